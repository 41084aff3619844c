/*
 * Sets up stations, machines, trucks and washers for the tests and supplies the save entries and
 * upgrade tables they work from. The level helpers write into the fixture's runtime save and data
 * assets, replacing what was there for the same id. Station and Machine call them before spawning;
 * Truck and Washer do not, so a truck's levels are written by the test beforehand. Each place is
 * built by ProductionTemplates inside a template that is instantiated at once.
 */
using System.Numerics;
using Shopfloor.Engine.Assets;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Floor.Production;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Save;
using Shopfloor.Game.Shell.Shared;
using Shopfloor.Game.Shell.Tables;

namespace Shopfloor.Game.Tests.Floor;

/// <summary>Builds production places in a floor fixture from tuning made in the test, with their level entries and tables.</summary>
internal static class ProductionKit
{
    /// <summary>
    /// Reuses the registered repository if there is one, so several places in one test share it.
    /// </summary>
    public static KitchenRepository Repository(FloorFixture f) =>
        KitchenRepository.Registered ?? f.World.CreateObject("KitchenRepository").AddComponent<KitchenRepository>();

    /// <summary>
    /// Keeps the order and any repeated ingredient, which lets a test build a recipe with two lines
    /// for the same kind.
    /// </summary>
    public static List<IngredientForFood> Recipe(params (IngredientType Type, int Amount)[] lines) =>
        lines.Select(l => new IngredientForFood { ingredientType = l.Type, amount = l.Amount }).ToList();

    /// <summary>Gives the id a level entry and a machine table whose capacity rows are <paramref name="capacities"/>.</summary>
    public static void MachineLevels(FloorFixture f, string id, int levelCapacity, int levelSpeed, int[] capacities, float[]? speeds = null)
    {
        var container = DataSystemContainerSO.Get(f.World);
        var entries = container._kitchenMachineDataSave_Runtime.SerializeKitchenSaveData.kitchenMachineSaveData;
        // Old entries for the id go first, so a second call replaces the levels instead of leaving
        // two entries for one id.
        entries.RemoveAll(e => e.idKitchenMachine == id);
        entries.Add(new KitchenMachineSaveInfo { idKitchenMachine = id, levelCapacity = levelCapacity, levelSpeed = levelSpeed });
        var tables = f.World.DataAssets.Get<MachineDataUpgrade>(MachineDataUpgrade.AssetKey);
        tables.machineDataUpgradeInfos.RemoveAll(t => t.idMachine == id);
        var info = new MachineDataUpgradeInfo { idMachine = id };
        // Both capacity values of a row get the same number, unlike in TruckLevels, where load and
        // tray differ.
        for (var i = 0; i < capacities.Length; i++) info.valueCapUpgrade.Add(new LevelDataInfo<CapacityData> { level = i, value = new CapacityData(capacities[i], capacities[i]) });
        foreach (var (s, i) in (speeds ?? new[] { 3f }).Select((s, i) => (s, i))) info.valueSpeedUpgrade.Add(new LevelDataInfo<float> { level = i, value = s });
        tables.machineDataUpgradeInfos.Add(info);
    }

    /// <summary>
    /// Truck entries go into the same save list as machine entries, so a truck and a machine must
    /// not share an id: writing one would remove the other's levels.
    /// </summary>
    public static void TruckLevels(FloorFixture f, string id, int levelCapacity, int levelSpeed, (int Load, int Tray)[] capacities, float[] intervals)
    {
        var container = DataSystemContainerSO.Get(f.World);
        var entries = container._kitchenMachineDataSave_Runtime.SerializeKitchenSaveData.kitchenMachineSaveData;
        entries.RemoveAll(e => e.idKitchenMachine == id);
        entries.Add(new KitchenMachineSaveInfo { idKitchenMachine = id, levelCapacity = levelCapacity, levelSpeed = levelSpeed });
        var tables = f.World.DataAssets.Get<TruckDataUpgrade>(TruckDataUpgrade.AssetKey);
        tables.truckDataUpgradeInfos.RemoveAll(t => t.idTruck == id);
        var info = new TruckDataUpgradeInfo { idTruck = id };
        for (var i = 0; i < capacities.Length; i++) info.valueCapUpgrade.Add(new LevelDataInfo<CapacityData> { level = i, value = new CapacityData(capacities[i].Load, capacities[i].Tray) });
        for (var i = 0; i < intervals.Length; i++) info.valueSpeedUpgrade.Add(new LevelDataInfo<float> { level = i, value = intervals[i] });
        tables.truckDataUpgradeInfos.Add(info);
    }

    public static void SavedCount(FloorFixture f, string id, int count) =>
        DataSystemContainerSO.Get(f.World)._mapDataSave_Runtime.GetMapSaveData(id).currentOutputCount = count;

    /// <summary>
    /// The repository and the levels come before the template is instantiated, so both exist when
    /// the station's components start up. The capacity is the only row, at level 0.
    /// </summary>
    public static FactoryCookingBehavior Station(FloorFixture f, Vector3 at, CookingStationTuning t, int capacity = 4)
    {
        Repository(f);
        MachineLevels(f, t.id, 0, 0, new[] { capacity });
        var template = new Template("TestStation/" + t.id + at, root => ProductionTemplates.BuildStation(root, t));
        return template.Instantiate(f.World, null, at, Quaternion.Identity).GetComponent<FactoryCookingBehavior>()!;
    }

    /// <summary>
    /// cookTime becomes the speed row for level 0. Pass levels: false to keep entries the test has
    /// written itself, since they would otherwise be replaced by a single row at level 0.
    /// </summary>
    public static FoodMachineBehavior Machine(FloorFixture f, Vector3 at, FoodMachineTuning t, int capacity = 4, float cookTime = 2f, bool levels = true)
    {
        Repository(f);
        if (levels) MachineLevels(f, t.id, 0, 0, new[] { capacity }, new[] { cookTime });
        var template = new Template("TestMachine/" + t.id + at, root => ProductionTemplates.BuildMachine(root, t));
        return template.Instantiate(f.World, null, at, Quaternion.Identity).GetComponent<FoodMachineBehavior>()!;
    }

    /// <summary>
    /// Writes no level entry; call TruckLevels with the same id first when the truck needs one.
    /// </summary>
    public static CommonDeliveryTruckBehavior Truck(FloorFixture f, Vector3 at, TruckTuning t)
    {
        var template = new Template("TestTruck/" + t.id, root => ProductionTemplates.BuildTruck(root, t));
        return template.Instantiate(f.World, null, at, Quaternion.Identity).GetComponent<CommonDeliveryTruckBehavior>()!;
    }

    public static WashingMachineBehavior Washer(FloorFixture f, Vector3 at, WashingMachineData d)
    {
        var template = new Template("TestWasher", root => ProductionTemplates.BuildWashingMachine(root, d));
        return template.Instantiate(f.World, null, at, Quaternion.Identity).GetComponent<WashingMachineBehavior>()!;
    }

    /// <summary>
    /// Builds a new tuning on each call, so a test may change it freely. Two stations with the
    /// default id would share one level entry.
    /// </summary>
    public static CookingStationTuning CakeStation(string id = "T_Stove", float time = 1f) => new()
    {
        key = id,
        id = id,
        product = IngredientType.AppleCake,
        timeCooking = time,
        recipe = Recipe((IngredientType.Apple, 1), (IngredientType.Wheat, 1)),
    };

    /// <summary>
    /// One cucumber per batch, so the number of foods equals the number of cucumbers put in.
    /// </summary>
    public static FoodMachineTuning PickleMachine(string id = "T_Machine") => new()
    {
        key = id,
        id = id,
        product = IngredientType.PickledCucumber,
        cookingTimeInterval = 2f,
        recipe = Recipe((IngredientType.Cucumber, 1)),
    };
}
