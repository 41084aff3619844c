/*
 * Checks the stores' content as data, without running a floor. Shipped stores are loaded through a
 * short-lived world and tested for load problems, earning, upgrade rows, reachable areas and
 * rising prices. The other tests write a tiny two-area store as text and pass it to
 * StoreUnlockContent.FromTexts, then spoil one thing at a time to see which problem is reported.
 * Loading and StoreEarningCheck both report through lists of problems, where an empty list means a
 * pass.
 */
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Logging;
using Shopfloor.Game.Floor.Production;
using Shopfloor.Game.Progression.Unlock;
using Shopfloor.Game.Shell.Shared;
using Shopfloor.Game.Shell.Store;
using Shopfloor.Game.Tests.Boot;

namespace Shopfloor.Game.Tests.Unlock;

public sealed class StoreUnlockContentTests
{
    public static TheoryData<IdStore> Stores => new(Enum.GetValues<IdStore>());

    /// <summary>
    /// For tests that have no use for the tuning.
    /// </summary>
    private static (StoreUnlockContent Content, MemoryLogSink Log, StoreLayout Layout) Load(IdStore store) => LoadWithTuning(store).Loaded;

    private static ((StoreUnlockContent Content, MemoryLogSink Log, StoreLayout Layout) Loaded, ProductionTuning Tuning) LoadWithTuning(IdStore store)
    {
        var sink = new MemoryLogSink();
        var log = new Log();
        // Attached before anything loads, so that messages logged during the load are caught.
        log.AddSink(sink);
        var world = new World(new WorldOptions { Log = log, ContentPath = Path.Combine(RepositoryRoot.Path, "content") });
        // Comes before the loads, since the keys named in the texts have to be registered to be
        // accepted.
        Shopfloor.Game.Shell.Boot.ShopfloorGame.Register(world);
        var content = StoreUnlockContent.Load(world, store.ToString());
        var layout = StoreLayoutReader.Load(world, store.ToString());
        var tuning = world.DataAssets.Get<ProductionTuning>(ProductionTuning.AssetKey);
        // Content, layout and tuning have been fetched by now; the tests read them after the world
        // is gone.
        Shopfloor.Game.Shell.Runtime.GameWorld.Unbind(world);
        world.Dispose();
        return ((content, sink, layout), tuning);
    }

    /// <summary>Our own stores: every text reads, every id is unique and priced, every key is registered, nothing is logged.</summary>
    [Theory]
    [MemberData(nameof(Stores))]
    public void EveryStoresLayoutAndUnlockTableAreSound(IdStore store)
    {
        var (content, sink, layout) = Load(store);
        Assert.True(content.Problems.Count == 0, string.Join("\n", content.Problems));
        // Stricter than counting errors: a warning fails as well.
        Assert.DoesNotContain(sink.Lines, l => l.Level != LogLevel.Info);
        Assert.Contains(BootTestHost.TravelAreaOf(store), content.Layout.AreaIds);
        // The travel area is named in two places, the unlock layout and the store file's travel
        // pad. Both must agree, or the pad would wait for an area that is never bought.
        Assert.Equal(BootTestHost.TravelAreaOf(store), layout.TravelPad!.UnlockId);
        // Area objects live in the layout texts only: the store file holds the camera and the floor's systems.
        Assert.All(layout.Objects, o => Assert.Contains(o.Template, new[] { "CameraRig", "FloorSystems" }));
    }

    /// <summary>Each store's first area can start earning, every food has its shelf and every recipe its supply.</summary>
    [Theory]
    [MemberData(nameof(Stores))]
    public void EveryStoresEconomyPassesTheEarningCheck(IdStore store)
    {
        var ((content, _, _), tuning) = LoadWithTuning(store);
        var problems = StoreEarningCheck.Check(content, tuning);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>Every machine and truck row of a store's upgrade menu opens with an area of that store that holds it.</summary>
    [Theory]
    [MemberData(nameof(Stores))]
    public void EveryMachineRowOfTheUpgradeMenuOpensWithTheAreaThatHoldsItsMachine(IdStore store)
    {
        var ((content, _, _), tuning) = LoadWithTuning(store);
        var menu = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(RepositoryRoot.Path, "content", "data", "UpgradeMenuData.json")));
        // Single throws if the store is missing from the menu or listed twice.
        var rows = menu.RootElement.GetProperty("stores").EnumerateArray().Single(s => s.GetProperty("store").GetString() == store.ToString())
            .GetProperty("machineUpgradeItemDataList").EnumerateArray().ToList();
        // Without this, a store with no rows would pass, as the loop below would check nothing.
        Assert.NotEmpty(rows);
        // Maps each production id to the template key that a layout uses for it. Stations,
        // machines and trucks share this one map, so their ids must differ from each other.
        var keyOf = tuning.cookingStations.ToDictionary(s => s.id, s => ProductionTemplates.StationKey(s.key));
        foreach (var m in tuning.foodMachines) keyOf[m.id] = ProductionTemplates.MachineKey(m.key);
        foreach (var t in tuning.trucks) keyOf[t.id] = ProductionTemplates.TruckKey(t.key);
        foreach (var row in rows)
        {
            var id = row.GetProperty("id").GetString()!;
            var area = row.GetProperty("unlockID").GetString()!;
            Assert.True(content.Layout.ProcessedBuildingPlacementDefinitionList.TryGetValue(area, out var holds), $"{id}: '{area}' is no area of {store}");
            // An id that the tuning does not know throws at the lookup, so a misspelt row fails
            // too.
            Assert.Contains(holds.buildingList, o => o.prefabPath == keyOf[id]);
        }
    }

    /// <summary>
    /// A is free and open, which makes it the first area; B costs 10 and follows A.
    /// </summary>
    private const string Unlock = """
        { "unlockInfos": [ { "unlockId": "A", "price": 0, "isOpen": true }, { "unlockId": "B", "price": 10, "isOpen": false } ],
          "PostUnlockEntityDictionary": { "A": [ { "id": "B", "efxValue": 1 } ] } }
        """;

    /// <summary>
    /// Both arguments are object texts already joined by commas; an empty string gives an area
    /// without objects.
    /// </summary>
    private static string Areas(string first, string second) =>
        "{ \"map\": [ { \"id\": \"A\", \"scale\": [1, 1, 1], \"objectsToUnlock\": [" + first + "] }," +
        " { \"id\": \"B\", \"scale\": [1, 1, 1], \"objectsToUnlock\": [" + second + "] } ] }";

    /// <summary>
    /// Without an id the property is left out altogether, which is the case the "shelf id" row
    /// needs.
    /// </summary>
    private static string O(string key, string? id = null) =>
        "{ \"prefabPath\": \"" + key + "\"" + (id is null ? "" : ", \"id\": \"" + id + "\"") + ", \"scale\": [1, 1, 1] }";

    /// <summary>
    /// Five objects in one string, so they fill a single place in the lists below. The spawn stands
    /// before the cashier because the check looks at that order.
    /// </summary>
    private static readonly string Door = O("CustomerSpawn") + "," + O("CashierTable", "C") + "," + O("DinnerTable") + "," + O("WashingMachine") + "," + O("TrashCan");

    [Theory]
    // A sound store: the juice station, its apples and its shelf come first, the pickle machine and its supply later.
    [InlineData("sound", "", "")]
    // The first area's station has no apples there: they only come later.
    [InlineData("late supply", "Tree/Apple", "cannot start earning")]
    // No cashier in the first area.
    [InlineData("no cashier", "cashier", "does not hold the cashier")]
    // No washing machine in the first area: its tables would fill with dishes.
    [InlineData("no washer", "washer", "does not hold the washing machine")]
    // The pickles have no shelf anywhere.
    [InlineData("no shelf", "pickle shelf", "PickledCucumber, which has no shelf")]
    // A shelf without the id its saved count needs.
    [InlineData("no id", "shelf id", "needs an \"id\"")]
    // The cashier listed before the door it sends paid customers to.
    [InlineData("door last", "door last", "the cashier comes before the door")]
    public void TheEarningCheckFindsAFirstAreaThatCannotEarnAndAFoodWithoutAShelf(string name, string cut, string expected)
    {
        // The positions matter to the cuts below: index 0 is the tree and the last entry is the
        // Door group.
        var first = new List<string> { O("Tree/Apple"), O("CookingStation/AppleJuice"), cut == "shelf id" ? O("Shelve/AppleJuice") : O("Shelve/AppleJuice", "S"), Door };
        var second = new List<string> { O("FoodMachine/PickledCucumber"), O("Truck/Cucumber") };
        if (cut != "pickle shelf") second.Add(O("Shelve/PickledCucumber", "P"));
        // The supply is moved, not dropped: it still exists in the store, only too late for the
        // first area's station.
        if (cut == "Tree/Apple")
        {
            first.RemoveAt(0);
            second.Add(O("Tree/Apple"));
        }
        // Replaces the whole Door group, here with all its objects but the cashier.
        if (cut == "cashier") first[^1] = O("CustomerSpawn") + "," + O("DinnerTable") + "," + O("WashingMachine") + "," + O("TrashCan");
        if (cut == "washer") first[^1] = O("CustomerSpawn") + "," + O("CashierTable", "C") + "," + O("DinnerTable") + "," + O("TrashCan");
        // The same five objects as in Door, with the spawn moved to the end, so only the order can
        // cause the problem.
        if (cut == "door last") first[^1] = O("CashierTable", "C") + "," + O("DinnerTable") + "," + O("WashingMachine") + "," + O("TrashCan") + "," + O("CustomerSpawn");
        var log = new Log();
        // Every key is accepted, so no templates need registering.
        var content = StoreUnlockContent.FromTexts("StoreX", new LayoutText("buildings", Areas(string.Join(",", first), string.Join(",", second))),
            new LayoutText("staff", "{ \"map\": [] }"), new LayoutText("unlock", Unlock), _ => true, log);
        // The spoiled stores still load cleanly; what is wrong with them is for the earning check
        // alone to find.
        Assert.Empty(content.Problems);

        // Uses the tuning's built-in defaults, so these cases do not depend on the shipped tuning.
        var problems = StoreEarningCheck.Check(content, new ProductionTuning());

        // A sound store must have no problem at all; a spoiled one must report the expected
        // problem and may report others.
        if (expected.Length == 0) Assert.True(problems.Count == 0, name + ": " + string.Join("\n", problems));
        else Assert.Contains(problems, p => p.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void AnObjectIdThatIsNotATextOrIsGivenTwiceIsLoggedAndTheEntrySkipped()
    {
        var log = new Log();
        var sink = new MemoryLogSink();
        log.AddSink(sink);
        // Area A uses the id S twice; area B has a number where a text is needed.
        var content = StoreUnlockContent.FromTexts("StoreX",
            new LayoutText("buildings", Areas(O("Shelve/AppleJuice", "S") + "," + O("CashierTable", "S"), "{ \"prefabPath\": \"DinnerTable\", \"id\": 7, \"scale\": [1, 1, 1] }")),
            new LayoutText("staff", "{ \"map\": [] }"), new LayoutText("unlock", Unlock), _ => true, log);

        var areas = content.Layout.ProcessedBuildingPlacementDefinitionList;
        // The first holder of an id keeps it; the second object is dropped.
        Assert.Equal("S", Assert.Single(areas["A"].buildingList).placementId);
        // Only the bad object is skipped: its area remains, with an empty list.
        Assert.Empty(areas["B"].buildingList);
        Assert.Equal(2, log.ErrorCount);
        Assert.Contains(content.Problems, p => p.Contains("the object id 'S' is already used", StringComparison.Ordinal));
        Assert.Contains(content.Problems, p => p.Contains("\"id\" is not a text", StringComparison.Ordinal));
    }

    /// <summary>From the free areas, following what each unlock opens, the player reaches every area and last the travel pad's.</summary>
    [Theory]
    [MemberData(nameof(Stores))]
    public void EveryStoresChainReachesEveryAreaFromItsFreeAreas(IdStore store)
    {
        var (content, _, _) = Load(store);
        var infos = content.Shipped.SerializedUnlockSaveData.unlockInfos;
        // Starts from the areas that are open with nothing left to pay.
        var reached = new HashSet<string>(infos.Where(i => i.isOpen && i.price <= 0).Select(i => i.unlockId));
        Assert.NotEmpty(reached);
        var frontier = new Queue<string>(reached);
        while (frontier.TryDequeue(out var id))
        {
            foreach (var next in content.Order.GetNextObjectToUnlockByUnlockID(id))
            {
                // Add is false for an area already reached, so each is queued once and a loop in
                // the chain still ends.
                if (reached.Add(next)) frontier.Enqueue(next);
            }
        }
        // Compared as whole sets: an area that cannot be reached fails, and so does a chain id
        // that has no area.
        Assert.Equal(content.Layout.AreaIds.Order(), reached.Order());
    }

    [Fact]
    public void PricesRiseStoreByStore()
    {
        // Sums each store's shipped prices, in enum order. Store1's pads come to 40 + 80 + 150 +
        // 200 + 300 = 770, so Store2 must total more than that.
        var totals = Enum.GetValues<IdStore>().Select(s => Load(s).Content.Shipped.SerializedUnlockSaveData.unlockInfos.Sum(i => i.price)).ToList();
        for (var i = 1; i < totals.Count; i++) Assert.True(totals[i] > totals[i - 1], string.Join(", ", totals));
    }
}
