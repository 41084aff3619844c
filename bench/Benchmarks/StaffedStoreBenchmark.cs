using System.Text;
using System.Text.Json;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Hosting;
using Shopfloor.Engine.Logging;
using Shopfloor.Game.Floor.Staff;
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Benchmarks;

/// <summary>
/// Store1 booted from a save in which every area is bought, so every staff member is hired and the store
/// runs itself: customers, machines, the cashier, cook, cleaner, porter and shelver. Prints simulated
/// frames per second and bytes allocated per frame once warm (after a simulated minute, so every pool and
/// list has grown).
/// </summary>
public static class StaffedStoreBenchmark
{
    public static void Run(int frames)
    {
        var data = Path.Combine(Path.GetTempPath(), "shopfloor-bench-staffed-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            using var host = new HeadlessHost(new WorldOptions { Seed = 3, Log = new Log(), DataPath = data });
            var world = host.World;
            WriteEveryAreaBought(world, data);
            if (!Warm.StartStore1(host))
            {
                Console.WriteLine("store1 staffed: the store did not load");
                return;
            }
            host.RunFor(60);
            var warmed = Warm.Up(host, 600);
            Warm.Measure(host, frames);
            var staff = 0;
            foreach (var o in world.Objects)
            {
                if (o.GetComponent<StaffShipBehaviour>() != null || o.GetComponent<CleanerStaffBehaviour>() != null ||
                    o.GetComponent<CookStaffBehaviour>() != null || o.GetComponent<CashierStaffBehaviour>() != null) staff++;
            }
            Console.WriteLine($"store1 staffed: staff {staff}, objects {world.Objects.Count}, warmed {warmed} frames, errors {world.Log.ErrorCount}");
            GameWorld.Unbind(world);
        }
        finally
        {
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }

    private static void WriteEveryAreaBought(World world, string data)
    {
        var infos = new List<string>();
        using (var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(world.ContentPath, "stores", "Store1", "unlock.json"))))
        {
            foreach (var e in doc.RootElement.GetProperty("unlockInfos").EnumerateArray())
                infos.Add($"{{\"unlockId\":\"{e.GetProperty("unlockId").GetString()}\",\"price\":0,\"isOpen\":true}}");
        }
        var text = "\uFEFF{\"SerializedUnlockSaveData\":{\"unlockInfos\":[" + string.Join(",", infos) + "]}}";
        File.WriteAllBytes(Path.Combine(data, "UnlockData.json"), Encoding.UTF8.GetBytes(text));
    }
}
