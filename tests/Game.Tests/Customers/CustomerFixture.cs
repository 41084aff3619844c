/*
 * Builds the world that the customer tests share and hands out its pieces through short helpers.
 * The constructor makes the FloorFixture first, since World, Registry and the save data are all
 * reached through it. Most spawn helpers go through Place and return the component that a test
 * works with. Time moves only when a test calls Step, RunFor, RunUntil or a helper such as Stock
 * that runs the clock itself.
 */
using System.Numerics;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Customers;
using Shopfloor.Game.Floor.Production;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Registry;
using Shopfloor.Game.Shell.Save;
using Shopfloor.Game.Shell.Shared;
using Shopfloor.Game.Shell.Store;
using Shopfloor.Game.Tests.Floor;

namespace Shopfloor.Game.Tests.Customers;

/// <summary>
/// The floor fixture with a walkable floor and the customer side's pieces: shelves, tables, the cashier and a
/// spawner, placed as a store layout would place them, and a stand-in producer of whatever food a test needs.
/// </summary>
internal sealed class CustomerFixture : IDisposable
{
    /// <summary>
    /// The table is passed on to FloorFixture and sets how much a player can carry; with { 1 } a
    /// player holding one item is already full.
    /// </summary>
    public CustomerFixture(int[]? capacityTable = null)
    {
        Floor = new FloorFixture(capacityTable ?? new[] { 10 });
        World.Navigation.SetFloor(-15, -15, 15, 15);
    }

    public FloorFixture Floor { get; }
    public World World => Floor.World;
    public SoRunTime Registry => Floor.Registry;
    public MapDataSave Map => DataSystemContainerSO.Get(World)._mapDataSave_Runtime;
    public GameValueDataSave GameValue => DataSystemContainerSO.Get(World)._gameValueDataSave_Runtime;
    public int Money => GameValue.SerializedSaveData.money;

    public void Step(int frames = 1) => Floor.Step(frames);
    public void RunFor(double seconds) => Floor.RunFor(seconds);
    public bool RunUntil(Func<bool> condition, int maxFrames) => Floor.Host.RunUntil(condition, maxFrames);

    /// <summary>
    /// Tests that place two shelves give them different ids, because the default id of SpawnShelf
    /// is the same for each call.
    /// </summary>
    public SceneObject Place(string key, Vector3 at, string id = "", float yaw = 0)
    {
        var template = World.Assets.Get<Template>(key)!;
        return StoreScenes.InstantiatePlaced(World, template, at, MathUtil.Euler(0, yaw, 0), id)!;
    }

    public ShelveBehavior SpawnShelf(IngredientType type, Vector3 at, string id = "shelf", bool door = false) =>
        Place(door ? ShelveTemplate.DoorKey(type) : ShelveTemplate.Key(type), at, id).GetComponent<ShelveBehavior>()!;

    public DinnerTable SpawnTable(Vector3 at) => Place(CustomerTemplates.DinnerTableKey, at).GetComponent<DinnerTable>()!;

    public CashierTable SpawnCashier(Vector3 at, string id = "cashier") => Place(CustomerTemplates.CashierKey, at, id).GetComponent<CashierTable>()!;

    /// <summary>
    /// The rule is stored in the data assets before the spawner is placed, and then set on the
    /// component too, so the spawner ends up with this rule whatever it read while being built. No
    /// customers are started here; a test that wants them calls Init on the result.
    /// </summary>
    public CustomerSpawn SpawnSpawner(Vector3 at, CustomerOrderRule rule)
    {
        World.DataAssets.Set("CustomerOrderRule_", rule);
        var spawn = Place(CustomerTemplates.SpawnerKey, at).GetComponent<CustomerSpawn>()!;
        spawn.customerOrderRule = rule;
        return spawn;
    }

    /// <summary>A producer of <paramref name="type"/>, listed as the stations and machines are.</summary>
    public FakeProducer Produce(IngredientType type)
    {
        var p = new FakeProducer(type);
        // Producers are enlisted by kind only. The fake makes no items, so a test must still fill
        // the shelves itself.
        Registry.standInProducers.Enlist(p);
        return p;
    }

    /// <summary>Puts <paramref name="count"/> items of the shelf's kind onto it, landed.</summary>
    public void Stock(ShelveBehavior shelf, int count)
    {
        for (var i = 0; i < count; i++) shelf.Add(Floor.SpawnItem(shelf.GetShelveInfo().IngredientType, shelf.Transform.Position));
        // Gives the items time to land. This moves the whole world on by 0.6 s, including any
        // customers already in it.
        RunFor(0.6);
    }

    /// <summary>Rules of one line from one shelf up, with every kind capped at <paramref name="cap"/>.</summary>
    public static CustomerOrderRule Rule(int maxCustomers, int cap = 1, params (int Num, int Percent)[] lines)
    {
        var rule = new CustomerOrderRule { maxCustomerInit = maxCustomers };
        // With no lines given, the single entry (1, 100) is used: a count of 1 at 100 percent.
        var percents = lines.Length == 0 ? new[] { (1, 100) } : lines;
        rule.numOrderByShelves.Add(new NumOrderByShelve
        {
            numShelve = 1,
            listNumberByPercents = new ListNumberByPercent
            {
                percentNumbers = percents.Select(p => new PercentNumber { num = p.Item1, percent = p.Item2 }).ToArray(),
            },
        });
        var row = new MaxAmountOrderInShevle();
        // Each kind in the enum gets an entry, so no food is left without a cap.
        foreach (var t in Enum.GetValues<IngredientType>()) row.maxAmountOrderIngredients.Add(new MaxAmountOrderIngredient { ingredientType = t, maxAmount = cap });
        rule.maxAmountOrderInShevles.Add(row);
        return rule;
    }

    public void Dispose()
    {
        // The flag is static and would outlast this world, so it is cleared here in case a test
        // fails while the pause is on.
        Pause.isPauseForReconnection = false;
        Floor.Dispose();
    }
}

/// <summary>
/// Reports a settable food kind and does nothing else, which is enough for the registry to list
/// that food as produced.
/// </summary>
internal sealed class FakeProducer : IFoodProducer
{
    public FakeProducer(IngredientType type) => Type = type;
    public IngredientType Type { get; set; }
    public IngredientType GetProductType() => Type;
}
