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

    private static (StoreUnlockContent Content, MemoryLogSink Log, StoreLayout Layout) Load(IdStore store)
    {
        var sink = new MemoryLogSink();
        var log = new Log();
        log.AddSink(sink);
        var world = new World(new WorldOptions { Log = log, ContentPath = Path.Combine(RepositoryRoot.Path, "content") });
        Shopfloor.Game.Shell.Boot.ShopfloorGame.Register(world);
        var content = StoreUnlockContent.Load(world, store.ToString());
        var layout = StoreLayoutReader.Load(world, store.ToString());
        Shopfloor.Game.Shell.Runtime.GameWorld.Unbind(world);
        world.Dispose();
        return (content, sink, layout);
    }

    /// <summary>Our own stores: every text reads, every id is unique and priced, every key is registered, nothing is logged.</summary>
    [Theory]
    [MemberData(nameof(Stores))]
    public void EveryStoresLayoutAndUnlockTableAreSound(IdStore store)
    {
        var (content, sink, layout) = Load(store);
        Assert.True(content.Problems.Count == 0, string.Join("\n", content.Problems));
        Assert.DoesNotContain(sink.Lines, l => l.Level != LogLevel.Info);
        Assert.Contains(BootTestHost.TravelAreaOf(store), content.Layout.AreaIds);
        Assert.Equal(BootTestHost.TravelAreaOf(store), layout.TravelPad!.UnlockId);
        // Area objects live in the layout texts only.
        Assert.DoesNotContain(layout.Objects, o => o.Template.StartsWith("Tree/", StringComparison.Ordinal) || o.Template == TrashCanTemplate.Key);
    }

    /// <summary>From the free areas, following what each unlock opens, the player reaches every area and last the travel pad's.</summary>
    [Theory]
    [MemberData(nameof(Stores))]
    public void EveryStoresChainReachesEveryAreaFromItsFreeAreas(IdStore store)
    {
        var (content, _, _) = Load(store);
        var infos = content.Shipped.SerializedUnlockSaveData.unlockInfos;
        var reached = new HashSet<string>(infos.Where(i => i.isOpen && i.price <= 0).Select(i => i.unlockId));
        Assert.NotEmpty(reached);
        var frontier = new Queue<string>(reached);
        while (frontier.TryDequeue(out var id))
        {
            foreach (var next in content.Order.GetNextObjectToUnlockByUnlockID(id))
            {
                if (reached.Add(next)) frontier.Enqueue(next);
            }
        }
        Assert.Equal(content.Layout.AreaIds.Order(), reached.Order());
    }

    [Fact]
    public void PricesRiseStoreByStore()
    {
        var totals = Enum.GetValues<IdStore>().Select(s => Load(s).Content.Shipped.SerializedUnlockSaveData.unlockInfos.Sum(i => i.price)).ToList();
        for (var i = 1; i < totals.Count; i++) Assert.True(totals[i] > totals[i - 1], string.Join(", ", totals));
    }
}
