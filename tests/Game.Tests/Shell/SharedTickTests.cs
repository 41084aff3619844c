/*
 * Checks the shared 0.2 s tick by stepping a headless world a known number of frames and looking
 * at which frames ticked and how much time each tick reported. A Recorder makes the tick object in
 * the host's world, subscribes to the static event and stores one entry per tick. Tests declare
 * the recorder after the host, so it unsubscribes before the world is disposed. Other tests call
 * the tick object directly, or use two worlds one after the other to show that no count or handler
 * carries over.
 */
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Tests.Shell;

public sealed class SharedTickTests
{
    private sealed class Recorder : IDisposable
    {
        public readonly List<(long frame, float seconds)> Ticks = new();
        private readonly ShellTestHost _host;

        public Recorder(ShellTestHost host)
        {
            _host = host;
            // Creating twice in one world leaves a single tick object, so several recorders can
            // share a host.
            TimeTickSystem.Create(host.World);
            TimeTickSystem.OnDecimalTick += OnTick;
        }

        private void OnTick(object? sender, OnFloatTickEventArgs e) => Ticks.Add((_host.World.Time.FrameCount, e.tick));

        public void Dispose() => TimeTickSystem.OnDecimalTick -= OnTick;
    }

    [Fact]
    public void AtSixtyFramesASecondATickComesEveryTwelfthOrThirteenthFrame()
    {
        using var host = new ShellTestHost();
        using var rec = new Recorder(host);

        // 600 frames are 10 s; a tick every 12 frames gives 50, every 13 gives 46.
        host.Host.Step(600);

        Assert.InRange(rec.Ticks.Count, 45, 50);
        for (var i = 1; i < rec.Ticks.Count; i++) Assert.InRange(rec.Ticks[i].frame - rec.Ticks[i - 1].frame, 12, 13);
        Assert.All(rec.Ticks, t => Assert.InRange(t.seconds, 0.2f - 1e-5f, 0.22f));
    }

    [Fact]
    public void OneLongFrameAddsNoMoreThanTheEngineClampAndTicksAtMostOncePerFrame()
    {
        using var host = new ShellTestHost();
        using var rec = new Recorder(host);

        // The 5 s frame counts as 1/3 s, and that whole third arrives in one tick, not split into
        // 0.2 s pieces.
        host.Host.StepFrame(5.0);
        Assert.Equal(1f / 3f, Assert.Single(rec.Ticks).seconds, 4);

        host.Host.Step(30);
        Assert.Equal(rec.Ticks.Count, rec.Ticks.Select(t => t.frame).Distinct().Count());
        // What the long frame left over (about 0.133 s) is reported again with the next frames' time.
        Assert.InRange(rec.Ticks[1].seconds, 0.2f - 1e-5f, 0.217f);
        // With 0.133 s carried over, only 0.067 s is missing, which is about 4 frames of 1/60 s.
        Assert.InRange(rec.Ticks[1].frame - rec.Ticks[0].frame, 4, 5);
    }

    [Fact]
    public void TheTickObjectIsMadeAgainForANewWorld()
    {
        using (var first = new ShellTestHost())
        {
            TimeTickSystem.Create(first.World);
            TimeTickSystem.Create(first.World);
            Assert.Single(first.World.Objects, o => o.Name == "TimeTickSystem");
            first.Host.Step(30);
            Assert.True(TimeTickSystem.GetTick() > 0);
        }
        using var second = new ShellTestHost();
        using var rec = new Recorder(second);
        Assert.Equal(0, TimeTickSystem.GetTick());
        var tickObject = Assert.Single(second.World.Objects, o => o.Name == "TimeTickSystem");
        Assert.True(tickObject.KeepAlive);
        second.Host.Step(13);
        Assert.Single(rec.Ticks);
    }

    [Fact]
    public void AHandlerThatThrowsIsLoggedAndTheOthersStillRun()
    {
        using var host = new ShellTestHost();
        using var rec = new Recorder(host);
        EventHandler<OnFloatTickEventArgs> bad = (_, _) => throw new InvalidOperationException("boom");
        TimeTickSystem.OnDecimalTick += bad;
        // Subscribed after the throwing handler, while rec came before it, so both sides of the
        // failure are covered.
        using var after = new Recorder(host);
        try
        {
            host.Host.Step(13);
            Assert.Single(rec.Ticks);
            Assert.Single(after.Ticks);
            Assert.True(host.Errors > 0);
        }
        finally
        {
            TimeTickSystem.OnDecimalTick -= bad;
        }
    }

    [Fact]
    public void TheTickAllocatesNothingPerCall()
    {
        using var host = new ShellTestHost();
        using var rec = new Recorder(host);
        // Room reserved up front keeps the list's own growth out of the measured allocations.
        rec.Ticks.Capacity = 10_000;
        var tick = host.World.FindObjectOfType<TimeTickSystemObject>()!;
        for (var i = 0; i < 100; i++) tick.Advance(0.05f);

        Assert.Equal(0, Allocations.LeastOf(() =>
        {
            // At 0.05 s a call a tick falls due about every fourth call, so some 1250 ticks are
            // measured.
            for (var i = 0; i < 5000; i++) tick.Advance(0.05f);
        }));
        Assert.True(rec.Ticks.Count > 1000);
    }

    [Fact]
    public void HandlersOfAnEarlierWorldDoNotHearTheNextWorldsTicks()
    {
        var stale = 0;
        using (var first = new ShellTestHost())
        {
            TimeTickSystem.Create(first.World);
            TimeTickSystem.OnDecimalTick += (_, _) => stale++;
            first.Host.RunFor(0.5);
            Assert.True(stale > 0);
        }
        // Cleared so that only ticks of the second world could raise it; the handler was never
        // unsubscribed.
        stale = 0;
        using var second = new ShellTestHost();
        TimeTickSystem.Create(second.World);
        second.Host.RunFor(1.0);
        Assert.Equal(0, stale);
    }
}
