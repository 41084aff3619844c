/*
 * Runs whole stores through the real boot, with every area unlocked and no input from a player, to
 * see that the staff keeps a store going unaided. EveryAreaBought writes the save, boots the store
 * and lets it settle. The tests then run minutes or hours of game time and compare counters such
 * as deliveries, finished cooks and the money pile. The longest run also checks where each item
 * is, and the last test measures what the staff's searches allocate.
 */
using System.Text.Json;
using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Customers;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Floor.Production;
using Shopfloor.Game.Floor.Staff;
using Shopfloor.Game.Shell.Registry;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Game.Shell.Shared;
using Shopfloor.Game.Tests.Boot;

namespace Shopfloor.Game.Tests.Staff;

/// <summary>Store1 with every area bought and every role hired, nobody at the keys.</summary>
public sealed class StaffStoreTests
{
    /// <summary>A host booted into Store1 from a save whose "UnlockData" marks every area of the store bought.</summary>
    internal static BootTestHost EveryAreaBought(int money = 0, IdStore store = IdStore.Store1)
    {
        var game = new BootTestHost();
        game.SaveGameValue(money, store);
        var ids = new List<(string, int, bool)>();
        // The ids come from the store's own unlock.json, so an area added there is bought here
        // without touching the tests. Each becomes an entry with 0 and true, and the save has to
        // be complete before the boot reads it.
        using (var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(game.World.ContentPath, "stores", store.ToString(), "unlock.json"))))
        {
            foreach (var e in doc.RootElement.GetProperty("unlockInfos").EnumerateArray()) ids.Add((e.GetProperty("unlockId").GetString()!, 0, true));
        }
        game.SaveUnlocks(ids.ToArray());
        game.BootToStore(store);
        game.RunFor(2);
        return game;
    }

    /// <summary>
    /// Income passes through two stages, the cashier's pile and then the saved money. The staff can
    /// fill only the first, so the player is moved by hand for the second.
    /// </summary>
    [Fact]
    public void Store1WithEveryAreaBoughtEarnsMoneyOnItsOwn()
    {
        using var game = EveryAreaBought(money: 50);
        var start = game.GameValue.SerializedSaveData.money;
        var cashier = game.World.FindObjectOfType<CashierTable>()!;
        Assert.NotNull(game.World.FindObjectOfType<CashierStaffBehaviour>());
        game.RunFor(20 * 60);

        // The money of the visits waits on the cashier's pile, as it always does, until the player comes by once.
        Assert.True(cashier.MoneyCount > 200, $"only {cashier.MoneyCount} on the pile after 20 minutes");
        // Setting the position replaces walking. The 30 seconds that follow give the pile time to
        // pass to the player.
        var player = game.World.FindObjectOfType<CharacterBehaviour>()!;
        player.Transform.Position = cashier.posCollect.trans!.Position;
        game.RunFor(30);
        // The margin matches the pile check above: starting from 50, the money must end above 250.
        Assert.True(game.GameValue.SerializedSaveData.money > start + 200, $"money {game.GameValue.SerializedSaveData.money} from {start}");
        // The player leaves the pile before the save file is read, because the file and the money
        // in memory can only agree once collecting has stopped.
        player.Transform.Position = new System.Numerics.Vector3(0, 0, -8);
        game.RunFor(1);
        Assert.Contains("\"money\":" + game.GameValue.SerializedSaveData.money, game.ReadFile("GameValueData.json"));
        Assert.Equal(0, game.Errors);
    }

    /// <summary>
    /// Six minutes for each store must be enough for a delivery by porter and shelver, an arrival
    /// by cook and cashier, and one payment. Store1 is left to the longer tests around this one.
    /// </summary>
    [Theory]
    [InlineData(IdStore.Store2)]
    [InlineData(IdStore.Store3)]
    [InlineData(IdStore.Store4)]
    [InlineData(IdStore.Store5)]
    [InlineData(IdStore.Store6)]
    public void EveryStoreWithEveryAreaBoughtHasEachRoleAtWorkAndCustomersPaying(IdStore store)
    {
        using var game = EveryAreaBought(store: store);
        var world = game.World;
        var porter = world.FindObjectOfType<PorterStaffBehaviour>()!;
        var shelver = world.FindObjectOfType<ShelverStaffBehaviour>()!;
        var cleaner = world.FindObjectOfType<CleanerStaffBehaviour>()!;
        var cook = world.FindObjectOfType<CookStaffBehaviour>()!;
        var cashierStaff = world.FindObjectOfType<CashierStaffBehaviour>()!;
        game.RunFor(6 * 60);
        // Deliveries are used for these two because step counters also rise while a member finds
        // no work.
        Assert.True(porter.Deliveries > 0 && shelver.Deliveries > 0, $"porter {porter.Deliveries}, shelver {shelver.Deliveries}");
        Assert.True(cleaner.Steps > 0 && cook.IsReady() && cashierStaff.IsWorking);
        Assert.True(world.FindObjectOfType<CashierTable>()!.MoneyCount > 0);
        Assert.True(game.Errors == 0, game.Lines.Dump());
    }

    /// <summary>
    /// Twelve windows of ten minutes make the two hours. Progress is demanded in each window, so a
    /// role that gets stuck halfway fails in the window where it stopped and not unnoticed behind a
    /// good total.
    /// </summary>
    [Fact]
    public void TwoHoursOfStore1WithEveryRoleHiredKeepEveryRoleCyclingAndEveryItemInOnePlace()
    {
        using var game = EveryAreaBought();
        var world = game.World;
        var registry = SoRunTime.Of(world);
        var porter = world.FindObjectOfType<PorterStaffBehaviour>()!;
        var shelver = world.FindObjectOfType<ShelverStaffBehaviour>()!;
        var cleaner = world.FindObjectOfType<CleanerStaffBehaviour>()!;
        var cook = world.FindObjectOfType<CookStaffBehaviour>()!;
        var cashierStaff = world.FindObjectOfType<CashierStaffBehaviour>()!;
        var cashier = world.FindObjectOfType<CashierTable>()!;
        var washer = registry.washingMachine!;
        var station = registry.factoryCookingBehaviors[0];
        int madeByStation = 0;
        // The station itself is not asked for a total, so finished cooks are counted from its
        // event, starting after the boot has settled.
        station.factoryCookFood!.EndCook += () => madeByStation++;
        Assert.All(new object?[] { porter, shelver, cleaner, cook, cashierStaff }, Assert.NotNull);

        // Holds the totals at the end of the previous window. The comparisons below are strict, so
        // an unchanged total counts as idle. The pile can be treated like the other totals because
        // no player comes to collect it.
        var last = (porter: 0, shelver: 0, cleaner: 0, station: 0, pile: 0);
        for (var window = 0; window < 12; window++)
        {
            for (var minute = 0; minute < 10; minute++)
            {
                // Running minute by minute lets the money be checked 120 times, which would catch
                // a negative balance that later income hides.
                game.RunFor(60);
                Assert.True(game.GameValue.SerializedSaveData.money >= 0);
            }
            // Every role has worked in each ten minutes.
            Assert.True(porter.Deliveries > last.porter, $"porter idle in window {window}");
            Assert.True(shelver.Deliveries > last.shelver, $"shelver idle in window {window}");
            Assert.True(cleaner.Steps > last.cleaner, $"cleaner stopped in window {window}");
            Assert.True(madeByStation > last.station, $"cook idle in window {window}");
            Assert.True(cashier.MoneyCount > last.pile, $"no payment in window {window}");
            last = (porter.Deliveries, shelver.Deliveries, cleaner.Steps, madeByStation, cashier.MoneyCount);
            AssertEveryItemInOnePlace(world, registry);
        }
        Assert.True(cook.IsReady() && cashierStaff.IsWorking);
        Assert.True(washer.Model != null);
        Assert.Equal(0, game.Errors);
    }

    /// <summary>No item sits in two piles, no pile holds a pooled item, and a live item outside every pile is cooking, hanging on a tree or flying into a can.</summary>
    private static void AssertEveryItemInOnePlace(World world, SoRunTime registry)
    {
        // Inactive piles are included, since an item left in a switched-off pile and also held by
        // an active one would otherwise go unnoticed.
        var piles = new List<IngredientCollector>();
        world.FindObjectsOfType(piles, includeInactive: true);
        var holder = new Dictionary<Ingredient, IngredientCollector>();
        foreach (var pile in piles)
        {
            foreach (var item in pile.Items)
            {
                // TryAdd refuses an item that is already present, so this fails for two piles
                // sharing an item and also for one pile listing it twice.
                Assert.True(holder.TryAdd(item, pile), $"{item.Name} is in {pile.Name} and {(holder.TryGetValue(item, out var other) ? other.Name : "")}");
                // An inactive item is accepted only when its pile is inactive too, as then the
                // item may be off merely because its parent is.
                Assert.True(item.SceneObject.ActiveInHierarchy || !pile.SceneObject.ActiveInHierarchy, $"{pile.Name} holds a pooled item");
            }
        }
        var cooking = new HashSet<Ingredient>();
        for (var i = 0; i < registry.factoryCookingBehaviors.Count; i++) cooking.UnionWith(registry.factoryCookingBehaviors[i].factoryCookFood!.listIngredientCooking);
        var onTrees = new HashSet<Ingredient>();
        for (var i = 0; i < registry.commonTreeBehaviors.Count; i++)
        {
            if (registry.commonTreeBehaviors[i].Tree is CommonTree tree) onTrees.UnionWith(tree.productAmounts);
        }
        // The cans give only a number, not the items in flight, so thrown items cannot be excluded
        // one by one and serve as an allowance at the end.
        var thrown = 0;
        for (var i = 0; i < registry.trashCans.Count; i++) thrown += registry.trashCans[i].ThrownCount;
        var items = new List<Ingredient>();
        world.FindObjectsOfType(items);
        var loose = 0;
        var names = new List<string>();
        foreach (var item in items)
        {
            if (!item.SceneObject.ActiveInHierarchy) continue;
            if (holder.ContainsKey(item) || cooking.Contains(item) || onTrees.Contains(item)) continue;
            // Items can hang under a factory, a customer or a seat without being in any pile.
            // These three checks accept them by their parents, and an item without a parent passes
            // on to be counted as loose.
            if (item.Transform.Parent?.SceneObject.GetComponentInParent<FactoryBehaviour>() != null) continue;
            if (item.Transform.Parent?.SceneObject.GetComponentInParent<CustomerController>() != null) continue;
            if (item.Transform.Parent?.SceneObject.GetComponentInParent<DinnerTableSlot>() != null) continue;
            loose++;
            names.Add($"{item.Name} {item.ingredientType} under {item.Transform.Parent?.Parent?.Parent?.SceneObject.Name ?? "-"}/{item.Transform.Parent?.Parent?.SceneObject.Name ?? "-"}");
        }
        // With two items in flight, two loose ones are accepted and a third fails. The names list
        // all loose items, the flying ones among them.
        Assert.True(loose <= thrown, $"{loose} items in no place ({thrown} flying into cans): {string.Join("; ", names)}");
    }

    /// <summary>
    /// The searches run over and over for as long as a store is open, so even a small allocation in
    /// one of them would add up.
    /// </summary>
    [Fact]
    public void TheStaffsSearchesAllocateNothing()
    {
        using var game = EveryAreaBought();
        var world = game.World;
        var porter = world.FindObjectOfType<PorterStaffBehaviour>()!;
        var shelver = world.FindObjectOfType<ShelverStaffBehaviour>()!;
        // Half a minute of normal work comes first, so the searches are measured in a running
        // store with stock and jobs about.
        game.RunFor(30);
        var registry = SoRunTime.Of(world);
        var allocated = Shopfloor.Tests.Support.Allocations.LeastOf(() =>
        {
            // With 2000 rounds, an allocation that happens only now and then in a search still has
            // many chances to show.
            for (var i = 0; i < 2000; i++)
            {
                porter.FindTarget();
                porter.FindInputTarget(IngredientType.Apple);
                porter.FindOutput();
                shelver.FindTarget();
                porter.FindTrashBin();
            }
        });
        Assert.Equal(0, allocated);
    }
}
