/*
 * Drives scene loads through World.Scenes on a HeadlessHost, where a load advances only when
 * host.Step runs a frame, so a test can say how far it has got. A scene is registered under a key
 * as an iterator that creates objects and yields floats: a plain number is progress, while
 * SceneStep.WaitFrame holds the rest back until the next frame. LoadSceneAsync returns an
 * operation at once, and the tests watch its Progress, IsDone, Succeeded and Completed between
 * steps. Small nested components record destruction or starting, or request another load from
 * Start.
 */
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Hosting;
using Shopfloor.Engine.Logging;

namespace Shopfloor.Engine.Tests.Core;

public sealed class SceneTests
{
    private sealed class Marker : Component
    {
        public bool Destroyed;
        protected override void OnDestroy() => Destroyed = true;
    }

    /// <summary>
    /// The objects are created through the world and the scene argument is left alone, yet they
    /// still belong to the scene being built: the first test reads the key "next" back from object
    /// "two".
    /// </summary>
    private static IEnumerable<float> ThreeStepScene(World world, Engine.Scenes.Scene scene)
    {
        world.CreateObject("one");
        yield return 0.3f;
        world.CreateObject("two");
        yield return 0.6f;
        world.CreateObject("three");
    }

    [Fact]
    public void SingleModeLoadDestroysAllButKeptObjectsAndProgressRunsToOne()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        world.Scenes.Register("next", ThreeStepScene);
        var old = world.CreateObject("old").AddComponent<Marker>();
        var kept = world.CreateObject("kept");
        kept.KeepAlive = true;
        // The child is not marked KeepAlive itself; it must survive because its parent is.
        var keptChild = world.CreateObject("keptChild", kept.Transform);

        var op = world.Scenes.LoadSceneAsync("next");
        // The list is seeded before any frame has run, which is why its first entry is expected to
        // be exactly 0.
        var progress = new List<float> { op.Progress };
        // Starts at -1, a value progress does not take here, so a Completed event that is never
        // raised fails the later check for 1.
        var completedAt = -1f;
        op.Completed += o => completedAt = o.Progress;
        while (!op.IsDone)
        {
            host.Step();
            progress.Add(op.Progress);
        }

        Assert.True(op.Succeeded);
        Assert.Equal(0f, progress[0]);
        Assert.Equal(1f, progress[^1]);
        Assert.Equal(1f, completedAt);
        // Pairs each reading with the one after it. Equal neighbours pass, since a frame may go by
        // without new progress, but a drop fails.
        Assert.True(progress.Zip(progress.Skip(1)).All(p => p.First <= p.Second));
        Assert.True(old.Destroyed);
        Assert.False(kept.IsDestroyed);
        Assert.False(keptChild.IsDestroyed);
        // Survivors come first and the new objects follow in creation order; "old" is missing
        // because it was neither kept nor a child of a kept object.
        Assert.Equal(new[] { "kept", "keptChild", "one", "two", "three" }, world.Objects.Select(o => o.Name));
        Assert.Equal("next", world.FindObject("two")!.Scene!.Key);
    }

    private sealed class StartFlag : Component
    {
        public bool HasStarted;
        protected override void Start() => HasStarted = true;
    }

    /// <summary>
    /// "quick" takes three frames: one empties the world, one runs all its steps, and one starts
    /// the new components and completes the load. "paced" is done after four, because WaitFrame
    /// splits its build over two frames.
    /// </summary>
    [Fact]
    public void StepsRunInOneFrameUnlessOneAsksToWaitAndTheLoadEndsOnceTheSceneHasStarted()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        StartFlag? made = null;
        // Starts as true so that the later check for false also proves that the paced builder ran
        // and assigned it.
        var sawOldScene = true;
        world.Scenes.Register("quick", (w, _) => Quick(w));
        world.Scenes.Register("paced", (w, _) => Paced(w));

        var op = world.Scenes.LoadSceneAsync("quick");
        // The first frame ends what was there; the build follows on the next.
        host.Step();
        Assert.Empty(world.Objects);
        host.Step();
        Assert.Equal(new[] { "one", "two", "three" }, world.Objects.Select(o => o.Name));
        Assert.False(op.IsDone);
        // The builder assigns this variable in its last step, so reading it here relies on the
        // whole build having run in the second frame.
        Assert.False(made!.HasStarted);
        host.Step();
        Assert.True(op.Succeeded);
        Assert.True(made.HasStarted);

        var paced = world.Scenes.LoadSceneAsync("paced");
        host.Step();
        Assert.Empty(world.Objects);
        host.Step();
        Assert.Equal(new[] { "first" }, world.Objects.Select(o => o.Name));
        Assert.False(sawOldScene);
        // The builder had already yielded WaitFrame after 0.5, so the marker must not be taken as
        // a progress value.
        Assert.Equal(0.5f, paced.Progress);
        host.Step();
        Assert.Equal(new[] { "first", "second" }, world.Objects.Select(o => o.Name));
        host.Step();
        Assert.True(paced.Succeeded);

        IEnumerable<float> Quick(World w)
        {
            w.CreateObject("one");
            yield return 0.3f;
            w.CreateObject("two");
            yield return 0.6f;
            made = w.CreateObject("three").AddComponent<StartFlag>();
        }

        IEnumerable<float> Paced(World w)
        {
            // The scene being left is gone before the new one builds.
            sawOldScene = w.FindObject("three") is not null;
            w.CreateObject("first");
            yield return 0.5f;
            yield return Engine.Scenes.SceneStep.WaitFrame;
            w.CreateObject("second");
        }
    }

    /// <summary>
    /// Asks for the next scene from inside Start, while the load that created this component is
    /// still waiting for its own scene to start.
    /// </summary>
    private sealed class LoadNextOnStart : Component
    {
        protected override void Start() => World.Scenes.LoadSceneAsync("next");
    }

    [Fact]
    public void AStartThatLoadsTheNextSceneEndsItsOwnLoadAsDoneNotSuperseded()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        world.Scenes.Register("first", (w, _) => First(w));
        world.Scenes.Register("next", ThreeStepScene);
        var first = world.Scenes.LoadSceneAsync("first");
        // The first load uses three of these frames to clear, build and start; the rest let the
        // load requested from Start make "next" the active scene.
        host.Step(5);
        Assert.True(first.Succeeded);
        // Success alone is not enough: handing over to the next load must not log a warning
        // either.
        Assert.Equal(0, world.Log.WarningCount);
        Assert.Equal("next", world.Scenes.ActiveScene.Key);

        static IEnumerable<float> First(World w)
        {
            w.CreateObject("loader").AddComponent<LoadNextOnStart>();
            // Makes the method an iterator although it yields nothing, which also shows that a
            // builder without any progress value can succeed.
            yield break;
        }
    }

    /// <summary>
    /// An unregistered key does not throw. The caller gets an operation that ends unsuccessful, the
    /// reason goes to the log with the key in it, and the objects already in the world stay.
    /// </summary>
    [Fact]
    public void UnknownSceneFailsAtOnceAndKeepsTheCurrentOne()
    {
        var sink = new MemoryLogSink();
        var log = new Log();
        log.AddSink(sink);
        using var host = new HeadlessHost(new WorldOptions { Log = log });
        var current = host.World.CreateObject("current");
        var op = host.World.Scenes.LoadSceneAsync("Store9");
        host.Step(3);
        Assert.True(op.IsDone);
        Assert.False(op.Succeeded);
        Assert.False(current.IsDestroyed);
        Assert.True(sink.Contains(LogLevel.Error, "Store9"));
    }

    /// <summary>
    /// The exception must not escape from host.Step. The load catches it, ends as done but not
    /// succeeded, and logs exactly one error.
    /// </summary>
    [Fact]
    public void ABuilderThatThrowsEndsTheLoadAsFailed()
    {
        using var host = new HeadlessHost();
        host.World.Scenes.Register("broken", Broken);
        var op = host.World.Scenes.LoadSceneAsync("broken");
        host.Step(5);
        Assert.True(op.IsDone);
        Assert.False(op.Succeeded);
        Assert.Equal(1, host.World.Log.ErrorCount);

        static IEnumerable<float> Broken(World w, Engine.Scenes.Scene s)
        {
            yield return 0.5f;
            // Thrown on the second advance of the iterator, after a value was yielded, so the
            // failure comes in the middle of a build.
            throw new InvalidDataException("bad layout");
        }
    }
}
