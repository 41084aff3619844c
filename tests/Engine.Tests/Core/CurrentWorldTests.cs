/*
 * Checks that World.Current is a per-thread setting which a world takes over while it runs its own
 * hooks and frames, then puts back. Witness notes the current world inside each hook, so a test
 * can drive world b while a stays current outside. The other tests cover a second thread, disposal
 * of the current world, and the objects State hands out per world.
 */
using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.Tests.Core;

public sealed class CurrentWorldTests
{
    private sealed class Witness : Component
    {
        public readonly List<(string Hook, World? Current)> seen = new();

        protected override void Awake() => seen.Add(("Awake", World.Current));
        protected override void OnEnable() => seen.Add(("OnEnable", World.Current));
        protected override void Start() => seen.Add(("Start", World.Current));
        protected override void Update() => seen.Add(("Update", World.Current));
        protected override void OnDisable() => seen.Add(("OnDisable", World.Current));
        protected override void OnDestroy() => seen.Add(("OnDestroy", World.Current));
    }

    [Fact]
    public void HooksAndFramesRunInTheirOwnWorldAndPutBackTheOneBefore()
    {
        using var a = new World();
        using var b = new World();
        a.MakeCurrent();

        var witness = b.CreateObject("w").AddComponent<Witness>();
        Assert.Same(a, World.Current);
        b.Tick(0.02);
        Assert.Same(a, World.Current);
        witness.SceneObject.SetActive(false);
        witness.SceneObject.SetActive(true);
        b.Destroy(witness.SceneObject);
        b.Tick(0.02);

        Assert.Same(a, World.Current);
        // Start is listed once although the object is enabled twice, and the queued destroy yields
        // OnDisable and OnDestroy after the second tick's Update.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "OnDisable", "OnEnable", "Update", "OnDisable", "OnDestroy" }, witness.seen.Select(s => s.Hook));
        Assert.All(witness.seen, s => Assert.Same(b, s.Current));
    }

    [Fact]
    public void EachThreadHasItsOwnCurrentWorldAndADisposedWorldIsNeverCurrent()
    {
        using var mine = new World();
        mine.MakeCurrent();
        // Starts non-null, so the null check below proves the other thread ran and overwrote it.
        World? seenThere = mine;
        var other = new Thread(() => seenThere = World.Current);
        other.Start();
        other.Join();
        Assert.Null(seenThere);
        Assert.Same(mine, World.Current);

        var gone = new World();
        gone.MakeCurrent();
        gone.Dispose();
        Assert.Null(World.Current);
        // Disposing gone left null rather than going back to mine, and leaving Enter's scope
        // restores that null.
        using (mine.Enter()) Assert.Same(mine, World.Current);
        Assert.Null(World.Current);
    }

    [Fact]
    public void TheStateBagIsPerWorld()
    {
        using var a = new World();
        using var b = new World();
        a.State<List<int>>().Add(1);
        Assert.Same(a.State<List<int>>(), a.State<List<int>>());
        Assert.Empty(b.State<List<int>>());
    }
}
