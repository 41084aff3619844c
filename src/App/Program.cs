using System.Globalization;
using Shopfloor.App.Sandbox;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Desktop;
using Shopfloor.Engine.Hosting;
using Shopfloor.Engine.IO;
using Shopfloor.Engine.Logging;
using Shopfloor.Game.Shell.Boot;
using Shopfloor.Game.Shell.Shared;
using Shopfloor.Platform.Ads;

namespace Shopfloor.App;

/// <summary>Parses the command line, builds the world and runs it in the window or headless.</summary>
public static class Program
{
    public const float HeadlessFrameSeconds = 1f / 60f;

    public static int Main(string[] args)
    {
        if (!AppOptions.TryParse(args, out var options, out var error) || options is null)
        {
            Console.Error.WriteLine("Shopfloor: " + error);
            Console.Error.WriteLine("Try --help for the list of options.");
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(AppOptions.HelpText);
            return 0;
        }

        var dataDir = DataDirectory.ResolveFromEnvironment(options.DataDir);
        if (DataDirectory.Problem(dataDir) is { } problem)
        {
            Console.Error.WriteLine("Shopfloor: " + problem);
            return 2;
        }
        // Held until the process ends: a second game on this folder would share its temporary files.
        var locked = DataFolderLock.TryAcquire(dataDir, out var folderLock, out var lockReason);
        using var heldLock = folderLock;
        if (locked == DataFolderLock.Outcome.HeldElsewhere)
        {
            Console.Error.WriteLine($"Shopfloor: another Shopfloor is already running on the data folder '{dataDir}'; close it first, or use --data-dir for another folder.");
            return 1;
        }
        var writable = locked == DataFolderLock.Outcome.Acquired;
        // The runtime's record of start-up code lives in the folder this game holds.
        if (writable) StartJitProfile(dataDir);
        using var logging = AppLogging.Open(dataDir, options.Headless ? LogLevel.Warning : LogLevel.Info, withFile: writable);
        var log = logging.Log;
        var split = options.Dev && !options.Sandbox ? new BootSplit(log) : null;
        AppDomain.CurrentDomain.UnhandledException += (_, e) => log.Error("Unhandled error: " + e.ExceptionObject);
        try
        {
            if (!writable) log.Error($"The data folder '{dataDir}' cannot be written ({lockReason}); the game runs, but nothing is saved.");
            else DataFolder.RemoveStaleTemporaryFiles(dataDir, log);
            log.Info($"Shopfloor starting; data in {dataDir}" + (logging.FilePath is null ? "" : $", log in {logging.FilePath}") + ".");
            return options.Headless ? RunHeadless(options, log, dataDir, !writable, split) : RunWindow(options, log, dataDir, !writable, split);
        }
        catch (Exception e)
        {
            log.Error("Unhandled error: " + e);
            return 1;
        }
    }

    /// <summary>
    /// Builds the world and starts the game (or the sandbox with <c>--scene sandbox</c>); the same for both
    /// hosts, so headless runs repeat the window's. Without a data folder the world keeps its files in a
    /// temporary one.
    /// </summary>
    public static World CreateWorld(AppOptions options, Log log, string? dataDir, bool dataReadOnly = false, BootSplit? split = null)
    {
        if (options.Sandbox) return CreateSandboxWorld(log, options.Seed, dataDir, options.OpenPanel, dataReadOnly);
        var world = new World(new WorldOptions { Log = log, Seed = options.Seed, DataPath = dataDir, DataReadOnly = dataReadOnly });
        split?.Attach(world, endOnLoad: options.Headless);
        ShopfloorGame.Register(world, new ShopfloorGameOptions
        {
            StartStore = options.Store is { } store && Enum.TryParse<IdStore>(store, out var id) ? id : null,
            Dev = options.Dev,
            Ads = options.Ads,
        });
        ShopfloorGame.Start(world);
        split?.Mark("setup");
        return world;
    }

    /// <summary>The engine's sandbox scene, with nothing of the game.</summary>
    public static World CreateSandboxWorld(Log log, int seed, string? dataDir, bool openPanel = false, bool dataReadOnly = false)
    {
        var world = new World(new WorldOptions { Log = log, Seed = seed, DataPath = dataDir, DataReadOnly = dataReadOnly });
        SandboxScene.Register(world, openPanel);
        world.Scenes.LoadSceneAsync(SandboxScene.Key);
        return world;
    }

    private static int RunHeadless(AppOptions options, Log log, string dataDir, bool dataReadOnly, BootSplit? split)
    {
        using var host = new HeadlessHost(CreateWorld(options, log, dataDir, dataReadOnly, split), HeadlessFrameSeconds);
        var frames = options.HeadlessFrameCount(HeadlessFrameSeconds);
        if (options.Sandbox) SandboxScript.Run(host, frames);
        else StepGame(host, frames);
        var hash = SceneStateHash.Compute(host.World);
        var seconds = host.World.Time.Time;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frames {frames}, simulated {seconds:0.000} s, hash {hash:x16}"));
        SaveOnExit(host.World);
        return 0;
    }

    /// <summary>
    /// Steps the game; with a simulated app-open network (which calls back on a thread of its own) each
    /// frame waits for its callbacks, so two runs with one seed still end alike.
    /// </summary>
    private static void StepGame(HeadlessHost host, int frames)
    {
        if (ShopfloorGame.AdNetworksOf(host.World)?.AppOpen is not SimulatedAppOpenSdk appOpen)
        {
            host.Step(frames);
            return;
        }
        for (var i = 0; i < frames; i++)
        {
            host.Step();
            if (!appOpen.Flush(TimeSpan.FromSeconds(5))) host.World.Log.Warning("The simulated app-open network did not answer within 5 s.");
        }
    }

    private static int RunWindow(AppOptions options, Log log, string dataDir, bool dataReadOnly, BootSplit? split)
    {
        // The world is built on a worker while the window opens; only the window's thread runs it after.
        var building = Task.Run(() => CreateWorld(options, log, dataDir, dataReadOnly, split));
        try { return RunWindow(options, building, log, split); }
        finally
        {
            // Also when the window never opened: the world may still be being built.
            try { building.GetAwaiter().GetResult().Dispose(); }
            catch (Exception e) { log.Error("The world could not be built: " + e); }
        }
    }

    private static int RunWindow(AppOptions options, Task<World> building, Log log, BootSplit? split)
    {
        var screenshot = options.ScreenshotPath is null ? null : Path.GetFullPath(options.ScreenshotPath);
        DesktopHost? host = null;
        host = new DesktopHost(building, log, new DesktopHostOptions
        {
            MaxFrames = options.Frames,
            MaxSeconds = options.Seconds,
            ScreenshotPath = screenshot,
            ScreenshotFrame = options.ScreenshotFrame,
            QuitAfterScreenshot = options.Frames is null && options.Seconds is null,
            Dev = options.Dev,
            Save = SaveOnExit,
            // The world is built once the window is open: only then are its ad networks known.
            Opened = () =>
            {
                split?.Mark("window");
                AdScreenBridge.Attach(host!, ShopfloorGame.AdNetworksOf(host!.World));
            },
            FramePresented = split is null ? null : split.FramePresented,
        });
        var result = host.Run();
        if (!result.WindowOpened) return 1;
        if (options.Dev)
        {
            var fps = result.AverageFrameMs > 0 ? 1000.0 / result.AverageFrameMs : 0;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"average frame time {result.AverageFrameMs:0.00} ms ({fps:0.0} fps), work {result.AverageWorkMs:0.00} ms, worst {result.WorstFrameMs:0.0} ms, {result.AllocatedBytesPerFrame:0} bytes allocated a frame, {result.Frames} frames"));
        }
        return result.ScreenshotFailed ? 1 : 0;
    }

    private static void SaveOnExit(World world) => ShopfloorGame.SaveOnQuit(world);

    /// <summary>
    /// Start-up compiles much code for the first time. The runtime records which methods it compiled into a
    /// small file in the data folder, and on the next start compiles them ahead on spare cores.
    /// </summary>
    private static void StartJitProfile(string dataDir)
    {
        try
        {
            if (!Directory.Exists(dataDir)) return;
            System.Runtime.ProfileOptimization.SetProfileRoot(dataDir);
            System.Runtime.ProfileOptimization.StartProfile(JitProfileFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException) { }
    }

    public const string JitProfileFile = "startup.jitprofile";
}
