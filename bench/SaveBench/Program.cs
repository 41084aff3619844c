/*
 * Measures save and load costs and a few hot calls, in one of three modes chosen by the arguments.
 * With --seed it fills a folder with late-game records; with --cold-load it times one start-up
 * load and prints three numbers; otherwise it runs the whole bench. The whole bench seeds a
 * temporary folder, starts this same program again in --cold-load mode for each cold run, and
 * parses what the child prints. Warm loads, encoding, slot files and shared services are then
 * timed in this process, and the temporary folder is removed at the end.
 */
using System.Diagnostics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Logging;
using Shopfloor.Game.Progression.Customize;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Registry;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Game.Shell.Save;
using Shopfloor.Game.Shell.Shared;

// Save-file and shared-service figures: the largest record (1,000 unlock entries) written and read,
// the start-up load of all eleven records, and the per-call cost of the hot shared services.

if (args.Length == 2 && args[0] == "--seed")
{
    // The full bench seeds its start-up folder through the same function, so a folder made by hand
    // holds the same data.
    SeedFolder(args[1]);
    return;
}

// The printed line is read by ColdLoad in the parent process, so other text on standard output
// here would break its parsing.
if (args.Length == 2 && args[0] == "--cold-load")
{
    // A fresh process, as at a real start: first the engine's data assets (which boot loads before the
    // save records, and which warm the JSON library), then the shipped defaults, then the eleven files.
    using var w = new World(new WorldOptions { DataPath = args[1], Log = new Log() });
    // Started after the world is constructed, so that cost is in none of the three figures. Each
    // Restart below makes the next figure cover its own stage alone.
    var t = Stopwatch.StartNew();
    w.DataAssets.Get<Shopfloor.Game.Shell.Registry.GameConfig>("GameConfig");
    var assets = t.Elapsed.TotalMilliseconds;
    t.Restart();
    var c = DataSystemContainerSO.Get(w);
    var defaults = t.Elapsed.TotalMilliseconds;
    t.Restart();
    c.InitializeSaveLoad();
    var files = t.Elapsed.TotalMilliseconds;
    // The invariant culture keeps the decimal point a dot, as the parent's parser expects on any
    // machine.
    Console.WriteLine(string.Join(' ', new[] { assets, defaults, files }.Select(v => v.ToString("F2", System.Globalization.CultureInfo.InvariantCulture))));
    return;
}

// The random suffix keeps runs going on at the same time out of each other's files.
var root = Path.Combine(Path.GetTempPath(), "shopfloor-savebench-" + Guid.NewGuid().ToString("N"));
try
{
    var log = new Log();
    Console.WriteLine("Shopfloor save bench");

    // Start-up load over a data folder as a late game leaves it, each run in a fresh process of this bench.
    var dataPath = Path.Combine(root, "startup");
    SeedFolder(dataPath);
    var cold = new List<double[]>();
    for (var i = 0; i < 7; i++) cold.Add(ColdLoad(dataPath));
    // Each part is sorted by itself, so the three medians may come from different runs. With seven
    // runs the index is 3, the fourth smallest.
    double Median(int part) => cold.Select(c => c[part]).Order().ElementAt(cold.Count / 2);
    double Worst(int part) => cold.Max(c => c[part]);
    Console.WriteLine($"start-up in a fresh process ({cold.Count} runs), median / worst:");
    Console.WriteLine($"  first data asset (JSON library start-up, paid by boot before the saves): {Median(0):F2} / {Worst(0):F2} ms");
    Console.WriteLine($"  shipped defaults of the 11 records read: {Median(1):F2} / {Worst(1):F2} ms");
    Console.WriteLine($"  the 11 save files read, copied and merged: {Median(2):F2} / {Worst(2):F2} ms");
    var warm = new List<double>();
    for (var i = 0; i < 20; i++) warm.Add(LoadAll(dataPath, log));
    // Sorted so that the middle and last elements can be read directly; with 20 loads the median
    // is index 10, the upper of the two middle values.
    warm.Sort();
    Console.WriteLine($"defaults and files loaded again in a warm process: median {warm[warm.Count / 2]:F2} ms, worst {warm[^1]:F2} ms");
    using (var flushWorld = new World(new WorldOptions { DataPath = dataPath, Log = log }))
    {
        var container = DataSystemContainerSO.Get(flushWorld);
        container.InitializeSaveLoad();
        // Lets any difference left by the load be written now, so the timed calls have nothing to
        // save; the 20 calls after it are warm-up.
        container.SaveChanged();
        for (var i = 0; i < 20; i++) container.SaveChanged();
        var flush = Stopwatch.StartNew();
        const int flushRounds = 200;
        for (var i = 0; i < flushRounds; i++) container.SaveChanged();
        Console.WriteLine($"flush of the 11 late-game records with nothing changed (nothing written): {flush.Elapsed.TotalMicroseconds / flushRounds:F1} us");
    }

    // The largest record: 1,000 unlock entries.
    var unlock = MakeUnlocks(1000);
    // These bytes are also the input of the decode rounds below.
    var bytes = SaveJson.Serialize(unlock, log, "bench");
    Console.WriteLine($"UnlockData with 1000 entries: {bytes.Length} bytes");
    const int rounds = 2000;
    // Untimed calls first, so the timed rounds leave out the cost of first use; the decode, write
    // and read timings do the same.
    for (var i = 0; i < 200; i++) SaveJson.Serialize(unlock, log, "bench");
    var sw = Stopwatch.StartNew();
    for (var i = 0; i < rounds; i++) SaveJson.Serialize(unlock, log, "bench");
    Console.WriteLine($"  encode: {sw.Elapsed.TotalMicroseconds / rounds:F1} us per write");
    for (var i = 0; i < 200; i++) SaveJson.TryDeserialize<UnlockData>(bytes, log, "bench", out _, out _);
    sw.Restart();
    for (var i = 0; i < rounds; i++) SaveJson.TryDeserialize<UnlockData>(bytes, log, "bench", out _, out _);
    Console.WriteLine($"  decode: {sw.Elapsed.TotalMicroseconds / rounds:F1} us per read");

    using (var world = new World(new WorldOptions { DataPath = Path.Combine(root, "slot"), Log = log }))
    {
        var live = new UnlockData();
        live.Copy(unlock);
        var slot = new SaveGeneric<UnlockData>(world, DataSaveKey.UNLOCK_IDENTIFIER, new UnlockData(), live);
        const int fileRounds = 200;
        // A changed record each round: an unchanged one is not written again (measured next).
        var first = live.SerializedUnlockSaveData.unlockInfos[0];
        for (var i = 0; i < 20; i++)
        {
            // Warm-up prices end at 19 and the timed ones run from 1000 to 1199, so each timed
            // record differs from the one written before it.
            first.price = i;
            slot.SaveData();
        }
        sw.Restart();
        for (var i = 0; i < fileRounds; i++)
        {
            first.price = 1000 + i;
            slot.SaveData();
        }
        Console.WriteLine($"  slot write (encode, temporary file, flush to disk, rename): {sw.Elapsed.TotalMicroseconds / fileRounds:F1} us");
        sw.Restart();
        // The last timed write left the price at 1199 and nothing has changed since, so each call
        // encodes and compares but does not write.
        for (var i = 0; i < fileRounds; i++) slot.SaveIfChanged();
        Console.WriteLine($"  unchanged record, write skipped (encode, compare): {sw.Elapsed.TotalMicroseconds / fileRounds:F1} us");
        for (var i = 0; i < 20; i++) slot.LoadDataSave();
        sw.Restart();
        for (var i = 0; i < fileRounds; i++) slot.LoadDataSave();
        Console.WriteLine($"  slot read (read file, decode, copy, merge): {sw.Elapsed.TotalMicroseconds / fileRounds:F1} us");
    }

    // Hot shared services: time and bytes per call once warm.
    var stat = new Stat(10f);
    // Two modifiers under different keys give GetValue something to combine with the base of 10.
    stat.AddModifier(BoosterConstant.PLAYER, 2f);
    stat.AddModifier(BoosterConstant.STAFF, 3f);
    Measure("Stat.GetValue", 1_000_000, () => stat.GetValue());

    var list = new RunTimeList<Probe>();
    // Types wrap after 33, so entries 33 to 39 repeat types 0 to 6.
    for (var i = 0; i < 40; i++) list.Enlist(new Probe((IngredientType)(i % 33)));
    // The wanted type is passed as an argument to a static lambda, so no closure is captured and
    // the bytes shown are not the bench's own.
    Measure("RunTimeList.FindFirst (40 listed)", 1_000_000, () => list.FindFirst(static (p, t) => p.Type == t, IngredientType.Donut));

    using (var world = new World(new WorldOptions { DataPath = Path.Combine(root, "tick"), Log = log }))
    {
        GameWorld.Bind(world);
        TimeTickSystem.Create(world);
        var heard = 0f;
        // A listener is attached so that the measured step includes delivering the event.
        TimeTickSystem.OnDecimalTick += (_, e) => heard += e.tick;
        // One frame is run before the tick object is looked up and stepped by hand.
        world.Tick(1 / 60.0);
        var tick = world.FindObjectOfType<TimeTickSystemObject>()!;
        // Four calls of 0.05 add up to the 0.2 that the label counts as one tick.
        Measure("shared tick step (one tick every 4 calls)", 1_000_000, () => tick.Advance(0.05f));
        GC.KeepAlive(heard);
    }
}
finally
{
    // A folder that cannot be deleted for an I/O reason is left behind, so the cleanup does not
    // hide the results.
    try { Directory.Delete(root, true); }
    catch (IOException) { }
}

// Runs the call 10,000 times untimed, then reports averages. The time includes invoking the
// delegate, and the bytes count this thread alone. The Stopwatch object falls inside the byte
// count but vanishes when spread over a million calls.
static void Measure(string name, int calls, Action call)
{
    for (var i = 0; i < 10_000; i++) call();
    var before = GC.GetAllocatedBytesForCurrentThread();
    var sw = Stopwatch.StartNew();
    for (var i = 0; i < calls; i++) call();
    sw.Stop();
    var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
    Console.WriteLine($"{name}: {sw.Elapsed.TotalNanoseconds / calls:F1} ns per call, {(double)bytes / calls:F2} bytes per call");
}

// Returns the child's three times in milliseconds, in printed order: assets, defaults, files.
// Median and Worst pick them by that index.
static double[] ColdLoad(string dataPath)
{
    var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
    // When the process was started through another host, such as dotnet, that host needs the path
    // of this assembly as its first argument.
    if (!Environment.ProcessPath!.EndsWith("Shopfloor.SaveBench", StringComparison.Ordinal)) start.ArgumentList.Add(typeof(Probe).Assembly.Location);
    start.ArgumentList.Add("--cold-load");
    start.ArgumentList.Add(dataPath);
    using var child = Process.Start(start)!;
    // Output is drained before waiting, because a child blocked on a full pipe would never exit.
    var text = child.StandardOutput.ReadToEnd();
    child.WaitForExit();
    return text.Trim().Split(' ').Select(v => double.Parse(v, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
}

// Each call uses a fresh world, built before the clock starts, so the container is fetched for
// that world and loaded again.
static double LoadAll(string dataPath, Log log)
{
    using var world = new World(new WorldOptions { DataPath = dataPath, Log = log });
    // The shipped defaults are read as part of the start-up load.
    var sw = Stopwatch.StartNew();
    DataSystemContainerSO.Get(world).InitializeSaveLoad();
    return sw.Elapsed.TotalMilliseconds;
}

// Values follow from the index alone, so every run has the same record: entry 7 is S2_Area0007,
// price 259, not open.
static UnlockData MakeUnlocks(int count)
{
    var unlock = new UnlockData();
    for (var i = 0; i < count; i++)
        unlock.SerializedUnlockSaveData.unlockInfos.Add(new UnlockInfo { unlockId = $"S{i % 6 + 1}_Area{i:D4}", price = i * 37 % 5000, isOpen = i % 3 == 0 });
    return unlock;
}

// A data folder as a late game leaves it: every store's areas, machines, shelves, staff and hats.
static void SeedFolder(string dataPath)
{
    var log = new Log();
    using var world = new World(new WorldOptions { DataPath = dataPath, Log = log });
    var container = DataSystemContainerSO.Get(world);
    // The runtime records are loaded before they are edited; the closing SaveAllData is what
    // writes the edits to the folder.
    container.InitializeSaveLoad();
    container._unlockData_Runtime.Copy(MakeUnlocks(1000));
    for (var i = 0; i < 60; i++)
    {
        // Relies on these lookups giving back an entry for an id the record has not seen yet.
        container._mapDataSave_Runtime.GetMapSaveData("Machine" + i).currentOutputCount = i;
        container._mapDataSave_Runtime.GetShelveSaveInfoByID("Shelf" + i).currentOutputCount = i;
        container._kitchenMachineDataSave_Runtime.SerializeKitchenSaveData.kitchenMachineSaveData.Add(
            new KitchenMachineSaveInfo { idKitchenMachine = "Machine" + i, levelCapacity = i % 5, levelSpeed = i % 4 });
    }
    for (var i = 0; i < 6; i++) container._mapDataSave_Runtime.GetCashierTableSaveData("Cashier" + i).currentOutputCount = 40;
    var staff = container._staffDataSave_Runtime.SerializedStaffSaveData;
    for (var i = 0; i < 12; i++)
    {
        staff.cookSaveData.Add(new StaffSaveInfo { idCharacter = "Cook" + i, levelCapacity = 2 });
        staff.cleanerSaveData.Add(new StaffSaveInfo { idCharacter = "Cleaner" + i });
        staff.porterSaveData.Add(new StaffSaveInfo { idCharacter = "Porter" + i, levelSpeed = 3 });
        staff.shelverSaveData.Add(new StaffSaveInfo { idCharacter = "Shelver" + i });
    }
    for (var i = 0; i < 20; i++)
    {
        // Both kinds of entry share one list: Hat4 is a purchased plain item, Hat6 an unpurchased
        // one, and Hat5 an ads item with a count of 2.
        container._customizeDataSave_Runtime.SerializedCustomizeData.CustomizeItemDefinitions.Add(i % 2 == 0
            ? new CustomizeItemDefinitionSaveData { id = "Hat" + i, hasPurchased = i % 4 == 0 }
            : new AdsCustomizeItemDefinitionSaveData { id = "Hat" + i, currentAdsCount = i % 3 });
    }
    for (var i = 0; i < 10; i++) container.tutorialData_Save.SerializedTutorialData.tutorialComplete.Add((TutID)(i + 1));
    container.SaveAllData();
}

/// <summary>
/// Serves as the element type of the FindFirst measurement and, in ColdLoad, as the type through
/// which this program's assembly path is found.
/// </summary>
internal sealed record Probe(IngredientType Type);
