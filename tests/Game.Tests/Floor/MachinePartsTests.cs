/*
 * Exercises the parts of production places on a simulated floor: a station's intake, a food
 * machine's piles, cooking and output, the tuning check and the scaling pad. Each test builds its
 * own fixture and advances its clock by hand, so flights, cook waits and pulses progress only
 * inside RunFor or RunUntil. Stations and machines come from ProductionKit, which writes their
 * level entries before spawning them. An upgrade takes two steps in order: rewrite the levels,
 * then raise the update event with the machine's id.
 */
using System.Numerics;
using Shopfloor.Engine.Logging;
using Shopfloor.Game.Floor.Production;
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Tests.Floor;

public sealed class MachinePartsTests
{
    /// <summary>
    /// Two counts differ while an item is in flight: CurrentNumItem includes it at once, the recipe
    /// check only after it has landed. The player holds two apples and one wheat, so one call moves
    /// one of each and leaves one apple in the stack.
    /// </summary>
    [Fact]
    public void AnInputTakesOneItemPerCallAndOnlyLandedItemsCountTowardTheRecipe()
    {
        using var f = new FloorFixture(new[] { 8 });
        var station = ProductionKit.Station(f, Vector3.Zero, ProductionKit.CakeStation());
        var player = f.SpawnPlayer(new Vector3(0, 0, -9));
        foreach (var k in new[] { IngredientType.Apple, IngredientType.Apple, IngredientType.Wheat }) player.Collect(f.SpawnItem(k, new Vector3(0, 0, -9)));
        f.RunFor(1);
        var take = station.factoryTakeIngredient!;

        take.AddIngredientFromCollector(player);
        Assert.Equal(1, take.GetInput(IngredientType.Apple)!.CurrentNumItem());
        Assert.Equal(1, take.GetInput(IngredientType.Wheat)!.CurrentNumItem());
        Assert.Single(player.collector!.Ingredients);
        var recipe = station.factoryCookingInfo.foodProduct.foodInfo;
        Assert.False(take.CheckEnoughIngredientToCook(recipe));
        // Only time passes between the two recipe checks, so the landing alone turns the answer.
        f.RunFor(1);
        Assert.True(take.CheckEnoughIngredientToCook(recipe));
    }

    /// <summary>
    /// Raises the capacity from row 0 (6) to row 1 (10) while six cucumbers lie in the machine. The
    /// bubble goes from 6/6 to 6/10 and the free room becomes 10 - 6 = 4.
    /// </summary>
    [Fact]
    public void ACapacityChangeReachesThePilesTheBubblesAndTheFreeRoomStaffSee()
    {
        using var f = new FloorFixture();
        var machine = ProductionKit.Machine(f, Vector3.Zero, ProductionKit.PickleMachine("T_Cap"), capacity: 6);
        // Paused so that no cucumber is cooked away and the pile stays at six.
        machine.isPause = true;
        for (var i = 0; i < 6; i++) machine.placeAICollect!.Add(f.SpawnItem(IngredientType.Cucumber, Vector3.Zero));
        var input = machine.factoryTakeIngredient!.GetInput(IngredientType.Cucumber)!;
        Assert.Equal("6/6", input.uiOrder!.Text);
        Assert.False(machine.placeAICollect!.CheckConditionAddItem(IngredientType.Cucumber));

        // Writing the save entry and the table raises nothing by itself, so the event has to
        // follow.
        ProductionKit.MachineLevels(f, "T_Cap", 1, 0, new[] { 6, 10 });
        EventChannels.Get<StringGameEvent>(f.World, EventChannels.EV_UpdateUpgradedDataToEntity).Raise("T_Cap");

        Assert.Equal("6/10", input.uiOrder.Text);
        Assert.Equal(4, machine.placeAICollect.CapacityEmptyInput(IngredientType.Cucumber));
        Assert.True(machine.placeAICollect.CheckConditionAddItem(IngredientType.Cucumber));
        // Corn is not in this machine's recipe, so there is no room for it whatever the capacity.
        Assert.Equal(0, machine.placeAICollect.CapacityEmptyInput(IngredientType.Corn));
    }

    /// <summary>
    /// One cucumber makes one pickled cucumber, so three go in and three come out. One is popped,
    /// and the output must still hold 3 - 1 = 2 long after the teardown.
    /// </summary>
    [Fact]
    public void AFoodMachineCooksByItselfHandsOutItsOldestLandedFoodAndNeverCooksAfterTheTeardown()
    {
        using var f = new FloorFixture();
        var machine = ProductionKit.Machine(f, Vector3.Zero, ProductionKit.PickleMachine(), capacity: 4, cookTime: 0.5f);
        var access = machine.placeAICollect!;
        for (var i = 0; i < 3; i++) access.Add(f.SpawnItem(IngredientType.Cucumber, new Vector3(0, 0, -3)));
        // No time has passed since the cucumbers were added, so no food has landed and the pop
        // gives null.
        Assert.Null(access.PopItem());
        Assert.True(f.Host.RunUntil(() => machine.factoryProvideFood!.ArrivedCount() == 3, 600));
        Assert.True(access.CheckConditionWaitingCollect());

        var oldest = machine.factoryProvideFood!.GetCollector()!.Items[0];
        // Food comes from its pool, so it goes back there rather than being destroyed.
        Assert.True(Shopfloor.Game.Shell.Runtime.PoolManager.IsSpawned(oldest.SceneObject));
        Assert.Same(oldest, access.PopItem());
        Assert.Equal(IngredientType.PickledCucumber, machine.GetProductType());

        // Gives the machine something to cook. Without it the count would stay at two even if
        // cooking went on after the teardown.
        access.Add(f.SpawnItem(IngredientType.Cucumber, Vector3.Zero));
        machine.DestroyBySystem();
        f.RunFor(3);
        Assert.Equal(2, machine.factoryProvideFood.ArrivedCount());
        Assert.False(machine.factoryCook!.IsCooking());
    }

    [Fact]
    public void TheShippedProductionContentPassesItsCheckAndBadEntriesAreLoggedAndSkipped()
    {
        using var f = new FloorFixture();
        var shipped = f.World.DataAssets.Get<ProductionTuning>(ProductionTuning.AssetKey);
        var log = new Log { InfoEnabled = false };
        var sink = new MemoryLogSink();
        log.AddSink(sink);
        var ok = shipped.Check(log);
        // The sink is used again below, so being empty here also shows that the later errors come
        // from the bad tuning.
        Assert.Empty(sink.Lines);
        Assert.Equal(shipped.cookingStations.Count, ok.cookingStations.Count);

        // A new tuning already holds a station, a food machine and a truck, so an id can be
        // borrowed from it and its own entries appear in the counts below.
        var bad = new ProductionTuning();
        bad.cookingStations.Add(new CookingStationTuning { key = "Twin", id = bad.foodMachines[0].id, recipe = ProductionKit.Recipe((IngredientType.Apple, 1)) });
        bad.foodMachines.Add(new FoodMachineTuning { key = "NoRecipe", id = "X1" });
        // A batch of three corn cannot fit an input that holds two.
        bad.foodMachines.Add(new FoodMachineTuning { key = "TooBig", id = "X2", inputCapacity = 2, recipe = ProductionKit.Recipe((IngredientType.Corn, 3)) });
        bad.foodMachines.Add(new FoodMachineTuning { key = "TwoLines", id = "X3", recipe = ProductionKit.Recipe((IngredientType.Corn, 1), (IngredientType.Corn, 1)) });
        bad.trucks.Add(new TruckTuning { key = "Huge", id = "X4", maxTrayCapacity = 100_000 });
        var checkedBad = bad.Check(log);
        // The twin takes the food machine's id first, so the machine is the one skipped.
        Assert.Equal(2, checkedBad.cookingStations.Count);
        Assert.Empty(checkedBad.foodMachines);
        Assert.Single(checkedBad.trucks);
        foreach (var word in new[] { "used twice", "no lines", "holds 2", "both take Corn", "not between 1 and" })
        {
            Assert.Contains(sink.Lines, l => l.Level == LogLevel.Error && l.Message.Contains(word) && l.Message.Contains("ProductionTuning.json"));
        }
    }

    /// <summary>
    /// ScaleBack on a pad at rest changes nothing, and ScaleLarge ends at 1.2 times the size. The
    /// size is read 0.1 s into the pulse to catch it between the two ends.
    /// </summary>
    [Fact]
    public void ThePadPulsesOncePerEntryHoweverOftenItIsAsked()
    {
        using var f = new FloorFixture();
        var pad = f.World.CreateObject("Pad").AddComponent<ScaleObject>();
        pad.ScaleBack();
        Assert.False(pad.isScale);
        Assert.Equal(Vector3.One, pad.Transform.LocalScale);
        pad.ScaleLarge();
        f.RunFor(0.1);
        var midway = pad.Transform.LocalScale;
        // A second ask while pulsing does not start the pulse over.
        pad.ScaleLarge();
        Assert.Equal(midway, pad.Transform.LocalScale);
        f.RunFor(0.5);
        Assert.Equal(new Vector3(1.2f), pad.Transform.LocalScale);
        pad.ScaleBack();
        f.RunFor(0.5);
        Assert.Equal(Vector3.One, pad.Transform.LocalScale);
    }

    /// <summary>
    /// The upgrade from 2 s to 0.5 s arrives while the first cucumber is cooking. The first food
    /// still takes 0.3 + 2 + 0.35 = 2.65 s, and only the second gets the short wait.
    /// </summary>
    [Fact]
    public void ASpeedUpgradeShortensTheNextWaitAndLeavesTheRunningOne()
    {
        using var f = new FloorFixture();
        var machine = ProductionKit.Machine(f, Vector3.Zero, ProductionKit.PickleMachine("T_Speed"), capacity: 4, cookTime: 2f);
        for (var i = 0; i < 2; i++) machine.placeAICollect!.Add(f.SpawnItem(IngredientType.Cucumber, Vector3.Zero));
        Assert.True(f.Host.RunUntil(() => machine.factoryCook!.IsCooking(), 120));
        var started = f.World.Time.Time;
        f.RunFor(0.5);
        ProductionKit.MachineLevels(f, "T_Speed", 0, 1, new[] { 4 }, new[] { 2f, 0.5f });
        EventChannels.Get<StringGameEvent>(f.World, EventChannels.EV_UpdateUpgradedDataToEntity).Raise("T_Speed");
        // Another machine's id changes nothing here.
        EventChannels.Get<StringGameEvent>(f.World, EventChannels.EV_UpdateUpgradedDataToEntity).Raise("Someone_Else");

        Assert.True(f.Host.RunUntil(() => machine.factoryProvideFood!.ArrivedCount() == 1, 300));
        // Batch move 0.3 s, the wait, the food's flight into the output 0.35 s.
        Assert.InRange(f.World.Time.Time - started, 2.5, 2.9);
        var second = f.World.Time.Time;
        Assert.True(f.Host.RunUntil(() => machine.factoryProvideFood!.ArrivedCount() == 2, 300));
        // At most 0.3 + 0.5 + 0.35 = 1.15 s; the old wait of 2 s would already be too long by
        // itself.
        Assert.InRange(f.World.Time.Time - second, 0.7, 1.2);
        Assert.Equal(0.5f, machine.foodMachineData.cookingTimeInterval);
    }
}
