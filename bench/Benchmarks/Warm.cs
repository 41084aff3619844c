using System.Diagnostics;
using Shopfloor.Engine.Hosting;
using Shopfloor.Game.Shell.Boot;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Benchmarks;

/// <summary>
/// Steady-state measuring: frames run for a few seconds of wall time first, so the runtime's tiered compiler
/// has replaced the first quick code with optimised code before anything is timed.
/// </summary>
public static class Warm
{
    public const double WarmSeconds = 4;

    /// <summary>Steps at least <paramref name="minFrames"/> and at least <see cref="WarmSeconds"/> of wall time.</summary>
    public static int Up(HeadlessHost host, int minFrames)
    {
        var watch = Stopwatch.StartNew();
        var frames = 0;
        while (frames < minFrames || watch.Elapsed.TotalSeconds < WarmSeconds)
        {
            host.Step(100);
            frames += 100;
        }
        return frames;
    }

    /// <summary>Boots the game into Store1 as it boots for a player; false when the store does not load.</summary>
    public static bool StartStore1(HeadlessHost host)
    {
        var world = host.World;
        ShopfloorGame.Register(world, new ShopfloorGameOptions { StartStore = IdStore.Store1 });
        ShopfloorGame.Start(world);
        var loaded = false;
        world.Scenes.LoadFinished += op => loaded |= op.Key == nameof(IdStore.Store1) && op.Succeeded;
        return host.RunUntil(() => loaded, 1000);
    }

    /// <summary>Times <paramref name="frames"/> frames and prints the per-frame cost and allocation.</summary>
    public static void Measure(HeadlessHost host, int frames, string label = "")
    {
        // Settle the collector so a collection left over from warming does not land in the timing.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        host.Step(frames);
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"{label}{frames} frames in {watch.Elapsed.TotalMilliseconds:F0} ms: {frames / watch.Elapsed.TotalSeconds:F0} frames/s, " +
                          $"{watch.Elapsed.TotalMilliseconds * 1000 / frames:F2} us/frame, {allocated / (double)frames:F1} bytes allocated/frame");
    }
}
