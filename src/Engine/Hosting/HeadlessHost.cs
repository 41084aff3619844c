using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.Hosting;

/// <summary>
/// Steps a world on a synthetic clock: each frame advances a fixed time and nothing sleeps. Tests,
/// the headless app and benchmarks use it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly SynchronizationContext? _previousContext;

    /// <summary>
    /// Also makes the world current on this thread (<see cref="World.Current"/>) and its synchronization
    /// context current, so code a test calls between frames works in this world and resumes its awaits
    /// on the frame loop as game code does.
    /// </summary>
    public HeadlessHost(World world, float frameSeconds = 1f / 60f)
    {
        World = world;
        FrameSeconds = frameSeconds;
        world.MakeCurrent();
        _previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(world.SynchronizationContext);
    }

    public HeadlessHost(WorldOptions? options = null, float frameSeconds = 1f / 60f)
        : this(new World(options), frameSeconds) { }

    public World World { get; }
    public float FrameSeconds { get; set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Tick(FrameSeconds);
    }

    /// <summary>Runs one frame of a given length (for long-frame cases).</summary>
    public void StepFrame(double seconds) => World.Tick(seconds);

    public void RunFor(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / FrameSeconds - 1e-6);
        Step(frames);
    }

    /// <summary>Steps until <paramref name="condition"/> holds; returns false if it never did within the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            World.Tick(FrameSeconds);
        }
        return condition();
    }

    public void Dispose()
    {
        World.Dispose();
        if (SynchronizationContext.Current == World.SynchronizationContext) SynchronizationContext.SetSynchronizationContext(_previousContext);
    }
}
