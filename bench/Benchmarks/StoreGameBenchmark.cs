using Shopfloor.Engine.Core;
using Shopfloor.Engine.Hosting;
using Shopfloor.Engine.Logging;
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Benchmarks;

/// <summary>
/// The first store as the game boots it headless (the boot scenes, the kept managers, the pool, the HUD
/// with its hidden panels), the player standing still. Prints simulated frames per second and bytes
/// allocated per frame once warm.
/// </summary>
public static class StoreGameBenchmark
{
    public static void Run(int frames)
    {
        using var host = new HeadlessHost(new WorldOptions { Seed = 3, Log = new Log() });
        var world = host.World;
        if (!Warm.StartStore1(host))
        {
            Console.WriteLine("store1 game: the store did not load");
            return;
        }

        var warmed = Warm.Up(host, 600);
        var inactive = 0;
        foreach (var o in world.Objects) if (!o.ActiveInHierarchy) inactive++;
        Warm.Measure(host, frames);
        Console.WriteLine($"store1 game: objects {world.Objects.Count} ({inactive} inactive), components {world.ComponentCount}, " +
                          $"warmed {warmed} frames, errors {world.Log.ErrorCount}");
        GameWorld.Unbind(world);
    }
}
