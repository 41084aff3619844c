using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Customers;
using Shopfloor.Game.Shell.Registry;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Tests.Floor;

namespace Shopfloor.Benchmarks;

/// <summary>
/// The busiest Store1, booted as the game boots it: every area bought, three times the customers the store's
/// rules allow, and the scripted player working the whole loop (trees, truck, station, machine, shelves,
/// cashier, tables, washing machine). After a warm-up long enough for the game's pools to grow and the
/// runtime to optimise, prints one line with simulated frames per second and bytes allocated per frame.
/// </summary>
public static class BusyStoreBenchmark
{
    /// <summary>Ten simulated minutes: every pool has grown to what the loop needs.</summary>
    private const int WarmFrames = 36_000;

    public static void Run(int frames)
    {
        using var session = new Store1Session(seed: 5, allAreasBought: true);
        var world = session.World;
        if (!session.Started || session.Spawner is not { } spawner)
        {
            Console.WriteLine("busy: Store1 did not start");
            return;
        }
        var rule = spawner.customerOrderRule!;
        rule.maxCustomerInit *= 3;
        spawner.UpdateMax();
        var player = world.CreateObject("ScriptedPlayer").AddComponent<ScriptedPlayer>();
        var registry = SoRunTime.Of(world);

        Warm.Up(session.Host, WarmFrames);
        var served = spawner.SpawnedCount;
        var jobs = player.JobsDone;
        Warm.Measure(session.Host, frames, "busy: ");
        Console.WriteLine($"busy: customers {registry.customerControllers.Count}/{spawner.GetMaxCustomer()}, " +
                          $"served {spawner.SpawnedCount - served}, player jobs {player.JobsDone - jobs}, objects {world.Objects.Count}, errors {world.Log.ErrorCount}");
        GameWorld.Unbind(world);
    }
}
