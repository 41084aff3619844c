/*
 * Audits a running world by reading its registry, save data and pools and comparing them with each
 * other. Observe works on differences between two snapshots, so it has to run after each frame or
 * changes are merged or missed. It builds two separate accounts, the food eaten and the money
 * moved, which a scenario can compare through PriceOfEaten and Earned. Census keeps no history: it
 * lists the places where each item object is found at that moment, then checks that list against
 * the item objects that exist in the world.
 */
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Customers;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Floor.Production;
using Shopfloor.Game.Shell.Registry;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Save;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Tests.Scenario;

/// <summary>
/// The books of a store floor, kept from outside: what the customers ate (an item that leaves a seat's food
/// is eaten; nothing else takes food off a seat), how the money moved, and a census that finds every item,
/// dish and bill in exactly one place: a pile (shelf, machine input or output, cooking spot, truck, tree,
/// carrier, washing machine, money pile), a seat, a flight into a sink, or its pool.
/// </summary>
internal sealed class FloorLedger
{
    private readonly World _world;
    private readonly SoRunTime _registry;
    private readonly GameValueDataSave _money;
    private readonly FoodData _prices;
    /// <summary>
    /// The food on the seats at the last Observe. The kind is stored with the item, so an item that
    /// has left can be counted without reading it again after it may have gone back to its pool.
    /// </summary>
    private Dictionary<Ingredient, IngredientType> _onSeats = new();
    /// <summary>
    /// Swapped with _onSeats at the end of each Observe, so the two dictionaries are reused instead
    /// of allocated every frame.
    /// </summary>
    private Dictionary<Ingredient, IngredientType> _scratch = new();
    private int _lastMoney;

    public FloorLedger(World world)
    {
        _world = world;
        _registry = SoRunTime.Of(world);
        _money = DataSystemContainerSO.Get(world)._gameValueDataSave_Runtime!;
        _prices = world.DataAssets.Get<FoodData>(FoodData.AssetKey);
        // The opening balance is the baseline, so money the store starts with is not counted as
        // earned.
        _lastMoney = _money.SerializedSaveData.money;
    }

    public readonly Dictionary<IngredientType, int> Eaten = new();
    public int Earned { get; private set; }
    public int Spent { get; private set; }

    /// <summary>The price of everything eaten so far, by the food data.</summary>
    public int PriceOfEaten
    {
        get
        {
            var sum = 0;
            // A kind without an entry in the food data adds nothing to the sum.
            foreach (var (kind, n) in Eaten) sum += n * (_prices.GetInfo(kind)?.price ?? 0);
            return sum;
        }
    }

    public int EatenCount => Eaten.Values.Sum();

    /// <summary>Called after every frame.</summary>
    public void Observe()
    {
        var money = _money.SerializedSaveData.money;
        // Only the net change between two calls is seen: 30 received and 10 paid in one frame
        // counts as 20 earned and nothing spent. An unchanged balance adds 0 to Spent.
        if (money > _lastMoney) Earned += money - _lastMoney;
        else Spent += _lastMoney - money;
        _lastMoney = money;

        // Still holds the snapshot from two calls ago, which must go before the current seats are
        // written.
        _scratch.Clear();
        foreach (var table in _registry.dinnerTables)
        {
            foreach (var seat in table.dinnerTableSlots)
            {
                foreach (var item in seat.collector!.Ingredients) _scratch[item] = item.ingredientType;
            }
        }
        foreach (var (item, kind) in _onSeats)
        {
            // All seats are gathered before this comparison, so an item that only changed seats is
            // still found and not counted. One that is gone is counted once, because after the
            // swap it is no longer in _onSeats.
            if (_scratch.ContainsKey(item)) continue;
            Eaten[kind] = Eaten.GetValueOrDefault(kind) + 1;
        }
        (_onSeats, _scratch) = (_scratch, _onSeats);
    }

    /// <summary>Every fault of the census, one line each; empty when every item is in exactly one place.</summary>
    private readonly List<Shopfloor.Game.Floor.Staff.CleanerStaffBehaviour> _cleaners = new();

    /// <summary>
    /// Works in three passes: the owners (piles, carriers, seats), then flights, sinks, trash cans
    /// and pools, and last a search of the whole world that turns zero or several places into a
    /// fault. The order matters, because flights are judged by what the owners already hold.
    /// </summary>
    public List<string> Census()
    {
        var places = new Dictionary<SceneObject, List<string>>();
        // Keyed by scene object rather than component, so an item reached as an Ingredient in one
        // place and as a moving element in another lands in the same list. Being listed twice in
        // one pile also gives two entries and so a fault.
        void Put(Component item, string where)
        {
            if (!places.TryGetValue(item.SceneObject, out var list)) places[item.SceneObject] = list = new List<string>();
            list.Add(where);
        }
        void Pile(IngredientCollector? pile, string where)
        {
            // A collector that is absent or has no collectorObject yet counts as holding nothing.
            if (pile?.collectorObject is null) return;
            foreach (var item in pile.collectorObject.items) Put(item, where);
        }
        void Carrier(CharacterCollector? pile, string where)
        {
            if (pile is null) return;
            foreach (var item in pile.Ingredients) Put(item, where);
            foreach (var dish in pile.DishesHeld) Put(dish, where);
        }

        var r = _registry;
        foreach (var shelf in r.shelveBehaviors) Pile(shelf.ingredientCollector, "shelf " + shelf.shelveInfo.id);
        foreach (var station in r.factoryCookingBehaviors)
        {
            foreach (var input in station.factoryTakeIngredient!.inputIngredients) Pile(input.ingredientCollector, "station input");
            Pile(station.factoryProvideFood!.outputFood, "station output");
            foreach (var item in station.factoryCookFood!.listIngredientCooking) Put(item, "station cooking");
        }
        foreach (var machine in r.foodMachines)
        {
            foreach (var input in machine.factoryTakeIngredient!.inputIngredients) Pile(input.ingredientCollector, "machine input");
            Pile(machine.factoryProvideFood!.outputFood, "machine output");
            foreach (var item in machine.factoryCook!.listIngredientCooking) Put(item, "machine cooking");
        }
        foreach (var truck in r.truckBehaviors)
        {
            Pile(truck.carIngredientCollector, "truck car");
            Pile(truck.trayIngredientCollector, "truck tray");
        }
        foreach (var tree in r.commonTreeBehaviors)
        {
            foreach (var item in ((CommonTree)tree.Tree!).productAmounts) Put(item, "tree");
        }
        foreach (var customer in r.customerControllers) Pile(customer.ingredientCollector, "customer");
        foreach (var staff in r.staffShipBehaviours) Pile(staff.ingredientCollector, "staff " + staff.Name);
        _cleaners.Clear();
        // Cleaners are searched for in the world, while the other staff piles come from the
        // registry lists.
        _world.FindObjectsOfType(_cleaners);
        foreach (var cleaner in _cleaners)
        {
            if (cleaner.collector is null) continue;
            foreach (var dish in cleaner.collector.items) Put(dish, "cleaner");
        }
        foreach (var table in r.dinnerTables)
        {
            foreach (var seat in table.dinnerTableSlots) Carrier(seat.collector, "seat");
        }
        if (r.washingMachine?.Model is { } washer)
        {
            foreach (var dish in washer._dishQueue) Put(dish, "washing machine");
        }
        if (r.cashierTable?.moneyCollector is { } bills)
        {
            foreach (var bill in bills.items) Put(bill, "money pile");
        }
        var player = _world.FindObjectOfType<CharacterBehaviour>()!;
        Carrier(player.collector, "player");

        var faults = new List<string>();
        // A copy taken once the owners are done and before flights are added. An item flying to
        // its slot already belongs to its pile, so listing the flight as well would report two
        // places for a normal move; only flights that no owner claims become a place.
        var inPile = new HashSet<SceneObject>(places.Keys);
        foreach (var e in r.elementsMove)
        {
            if (e is Component c && !inPile.Contains(c.SceneObject)) Put(c, "flight");
        }
        foreach (var e in r.elementsDestroy)
        {
            // Not filtered like the flights: an item heading into a sink must already have left
            // its pile, so finding it in both is a fault.
            if (e is Component c) Put(c, "sink");
        }
        foreach (var can in r.trashCans)
        {
            foreach (var item in can.ThrownItems) Put(item, "into the trash can");
        }

        // The pools of every kind of item.
        var templates = new List<Template>();
        foreach (var kind in Enum.GetValues<IngredientType>())
        {
            // Kinds with no registered template are skipped, since they have no pool to look
            // through.
            if (_world.Assets.TryGet<Template>(ItemTemplates.Key(kind), out var t)) templates.Add(t);
        }
        templates.Add(_world.Assets.Get<Template>(ItemTemplates.DishKey)!);
        templates.Add(_world.Assets.Get<Template>(ItemTemplates.MoneyKey)!);
        var pooled = new List<SceneObject>();
        foreach (var t in templates)
        {
            PoolManager.GetPooled(t, pooled);
            foreach (var obj in pooled)
            {
                if (obj.GetComponent<ElementMoveParabola>() is { } e) Put(e, "pool");
                // Inactive is the rule for a pooled object; an active one would stay visible in
                // the world while waiting to be handed out again.
                if (obj.ActiveSelf) faults.Add($"'{obj.Name}' is in its pool but active");
            }
        }

        // Every item object of the world, found or not.
        var all = new List<ElementMoveParabola>();
        // Inactive objects are included, because pooled items are inactive and lost ones may be
        // too.
        _world.FindObjectsOfType(all, includeInactive: true);
        foreach (var e in all)
        {
            var obj = e.SceneObject;
            if (obj.IsDestroyed) continue;
            var at = places.GetValueOrDefault(obj);
            if (at is null)
            {
                // The active and spawned flags show whether the lost item was still in play or had
                // been handed back without reaching its pool.
                faults.Add($"'{obj.Name}' (active {obj.ActiveInHierarchy}, spawned {PoolManager.IsSpawned(obj)}) is in no place");
                continue;
            }
            // For example, an item returned to its pool but left in a shelf's list shows up as
            // being in two places, with both names in the message.
            if (at.Count > 1) faults.Add($"'{obj.Name}' is in {at.Count} places: {string.Join(", ", at)}");
            var isPooled = at.Contains("pool");
            // Sinks are exempt, so an item there may already be switched off.
            if (!isPooled && !obj.ActiveSelf && !at.Contains("sink")) faults.Add($"'{obj.Name}' in {at[0]} is not active");
            // Anything outside a pool must be on record as given out by one; an object created
            // directly or returned too early fails here.
            if (!isPooled && !PoolManager.IsSpawned(obj)) faults.Add($"'{obj.Name}' in {at[0]} was not given out by a pool");
        }
        return faults;
    }
}
