/*
 * Wraps a headless world and an in-memory log for the ad tests: Create builds both, the step and
 * run methods forward to the host, and Dispose ends it.
 */
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Hosting;
using Shopfloor.Engine.Logging;

namespace Shopfloor.Game.Tests.Ads;

/// <summary>A headless world on the manual clock with its log kept in memory.</summary>
internal sealed class AdTestHost : IDisposable
{
    private AdTestHost(HeadlessHost host, MemoryLogSink logs)
    {
        Host = host;
        Logs = logs;
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public MemoryLogSink Logs { get; }

    /// <summary>Scaled seconds since the world started.</summary>
    public double Now => World.Time.Time;

    public static AdTestHost Create()
    {
        var log = new Log();
        var logs = new MemoryLogSink();
        // The sink is attached before the host is built, so anything the world logs during its own
        // construction is kept as well.
        log.AddSink(logs);
        return new AdTestHost(new HeadlessHost(new WorldOptions { Log = log }), logs);
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void RunFor(double seconds) => Host.RunFor(seconds);

    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000) => Host.RunUntil(condition, maxFrames);

    public void Dispose() => Host.Dispose();
}
