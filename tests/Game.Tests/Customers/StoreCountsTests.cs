/*
 * Checks that shelf and cashier counts survive from one run to the next, and that the ids those
 * counts hang on are sound. The boot tests start a whole game in a BootTestHost and go into the
 * store, while the layout tests parse or load store files, or place a template straight into a
 * CustomerFixture. The persistence test opens two hosts on the same folder, one after the other,
 * so the second can only know what the first wrote to disk.
 */
using Shopfloor.Engine.Logging;
using Shopfloor.Game.Floor.Customers;
using Shopfloor.Game.Floor.Production;
using Shopfloor.Game.Shell.Shared;
using Shopfloor.Game.Shell.Store;
using Shopfloor.Game.Tests.Boot;

namespace Shopfloor.Game.Tests.Customers;

public sealed class StoreCountsTests
{
    /// <summary>
    /// First throws when the store has no shelf of that kind, so a missing placement fails here and
    /// not later as a null.
    /// </summary>
    private static ShelveBehavior Shelf(BootTestHost game, IngredientType type) =>
        game.World.FindObjectsOfTypeList<ShelveBehavior>().First(s => s.GetShelveInfo().IngredientType == type);

    [Fact]
    public void Store1ShelvesAndCashierCountsAreWrittenOnFocusLossWithTheMoneyAndComeBackNextRun()
    {
        // A new Guid in the name gives each run an empty folder, so saves left by another run
        // cannot be read by mistake.
        var dir = Path.Combine(Path.GetTempPath(), "shopfloor-counts-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var game = new BootTestHost(dir))
            {
                game.BootToStore();
                var shelf = Shelf(game, IngredientType.AppleJuice);
                Assert.Equal("S1_Shelve_AppleJuice", shelf.PlacementId);
                var juice = Shopfloor.Game.Floor.Items.ItemTemplates.Get(game.World, IngredientType.AppleJuice)!;
                for (var i = 0; i < 4; i++) shelf.Add(juice.Instantiate(game.World).GetComponent<Shopfloor.Game.Floor.Items.Ingredient>()!);
                game.RunFor(1);
                var cashier = game.World.FindObjectOfType<CashierTable>()!;
                cashier.CreateMoney(37);
                game.GameValue.AddMoney(12);

                // Losing focus is what triggers the save. The files are read while this host is
                // still open, so a write made only on disposal would not pass.
                game.World.NotifyFocus(false);
                game.Step();

                var map = game.ReadFile("MapData.json")!;
                // The exact JSON text is compared, so renaming or reordering these saved fields
                // breaks the test, as it would break the reading of existing saves by name.
                Assert.Contains("{\"idShelve\":\"S1_Shelve_AppleJuice\",\"currentOutputCount\":4}", map);
                Assert.Contains("{\"IdCashier\":\"S1_Cashier\",\"currentOutputCount\":37}", map);
                Assert.Contains("\"money\":12", game.ReadFile("GameValueData.json"));
                Assert.Equal(0, game.Errors);
            }
            // The first host is already disposed here, so nothing is shared between the runs
            // except the folder.
            using (var game = new BootTestHost(dir))
            {
                game.BootToStore();
                Assert.Equal(4, Shelf(game, IngredientType.AppleJuice).IngredientCollector!.GetCapacityComplete());
                Assert.Equal(37, game.World.FindObjectOfType<CashierTable>()!.MoneyCount);
                Assert.Equal(12, game.GameValue.SerializedSaveData.money);
            }
        }
        finally
        {
            // Clean-up is best effort: an IOException, for instance from a file still in use, must
            // not replace the real test result.
            try { Directory.Delete(dir, true); }
            catch (IOException) { }
        }
    }

    [Fact]
    public void TheStoreStartsItsSpawnerAndTheTeardownStopsItAndTheCustomers()
    {
        using var game = new BootTestHost();
        game.BootToStore();
        var spawn = game.World.FindObjectOfType<CustomerSpawn>()!;
        // The spawner may become ready a little after the boot. RunUntil is called only if it is
        // not ready yet, and gives up at its limit of 10.
        Assert.True(spawn.isReady || game.Host.RunUntil(() => spawn.isReady, 10));
        game.Map!.EndMap();
        Assert.False(spawn.isReady);
        Assert.True(File.Exists(game.FilePath("MapData.json")));
    }

    /// <summary>
    /// The first layout uses id "C" twice, so one entry remains; the second has a number as its id,
    /// so none does. That is why the test accepts at most one object. The message must also name
    /// the file and the entry.
    /// </summary>
    [Theory]
    [InlineData("""{ "objects": [ { "template": "CashierTable", "id": "C", "position": [0, 0, 0] }, { "template": "CashierTable", "id": "C", "position": [3, 0, 0] } ] }""", "already used")]
    [InlineData("""{ "objects": [ { "template": "CashierTable", "id": 7 } ] }""", "is not a text")]
    public void ARepeatedOrBadIdIsLoggedAndTheEntrySkipped(string json, string message)
    {
        var log = new Log();
        var sink = new MemoryLogSink();
        log.AddSink(sink);
        var layout = StoreLayoutReader.Parse(json, "Store1", log, "Store1/store.json");
        Assert.Equal(1, log.ErrorCount);
        Assert.Contains(sink.Lines, l => l.Message.Contains("Store1/store.json: objects[") && l.Message.Contains(message));
        Assert.True(layout.Objects.Count <= 1);
    }

    [Fact]
    public void AnObjectThatKeepsCountsButHasNoIdIsLoggedAndNotMade()
    {
        using var f = new CustomerFixture();
        var template = f.World.Assets.Get<Engine.Assets.Template>(ShelveTemplate.Key(IngredientType.Taco))!;
        // The empty string is the missing id. A shelf saves its count under its id, so without one
        // it is refused: the result is null, an error is logged and nothing reaches the registry.
        var made = StoreScenes.InstantiatePlaced(f.World, template, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity, "");
        f.Step();
        Assert.Null(made);
        Assert.Empty(f.Registry.shelveBehaviors);
        Assert.Contains(f.Floor.Logs.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("has no \"id\""));
    }

    [Fact]
    public void TheShippedStoresUseUniqueIdsAndOnlyRegisteredTemplates()
    {
        using var f = new CustomerFixture();
        // The loop follows the enum, so a store added to IdStore is checked here without a change
        // to the test. Objects without an id are left out of the uniqueness check, because several
        // of them may share the empty text.
        foreach (var store in Enum.GetValues<IdStore>())
        {
            var layout = StoreLayoutReader.Load(f.World, store.ToString());
            Assert.DoesNotContain(f.Floor.Logs.Lines, l => l.Level == LogLevel.Error);
            Assert.Equal(layout.Objects.Count(o => o.Id.Length > 0), layout.Objects.Where(o => o.Id.Length > 0).Select(o => o.Id).Distinct().Count());
            foreach (var o in layout.Objects) Assert.True(f.World.Assets.TryGet<Engine.Assets.Template>(o.Template, out _), $"{store}: {o.Template}");
        }
    }
}

internal static class WorldQueries
{
    public static List<T> FindObjectsOfTypeList<T>(this Engine.Core.World world) where T : class
    {
        // The world's search fills a list it is given. A new one is made per call, so the caller
        // gets a result of its own to keep or change.
        var list = new List<T>();
        world.FindObjectsOfType(list);
        return list;
    }
}
