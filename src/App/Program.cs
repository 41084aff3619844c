using System.Globalization;
using Shopfloor.App.Sandbox;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Desktop;
using Shopfloor.Engine.Hosting;
using Shopfloor.Engine.Logging;
using Shopfloor.Game.Shell.Boot;
using Shopfloor.Game.Shell.Shared;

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
        StartJitProfile(dataDir);
        using var logging = AppLogging.Open(dataDir, options.Headless ? LogLevel.Warning : LogLevel.Info);
        var log = logging.Log;
        var split = options.Dev && !options.Sandbox ? new BootSplit(log) : null;
        AppDomain.CurrentDomain.UnhandledException += (_, e) => log.Error("Unhandled error: " + e.ExceptionObject);
        try
        {
            log.Info($"Shopfloor starting; data in {dataDir}" + (logging.FilePath is null ? "" : $", log in {logging.FilePath}") + ".");
            return options.Headless ? RunHeadless(options, log, dataDir, split) : RunWindow(options, log, dataDir, split);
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
    public static World CreateWorld(AppOptions options, Log log, string? dataDir, BootSplit? split = null)
    {
        if (options.Sandbox) return CreateSandboxWorld(log, options.Seed, dataDir, options.OpenPanel);
        var world = new World(new WorldOptions { Log = log, Seed = options.Seed, DataPath = dataDir });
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
    public static World CreateSandboxWorld(Log log, int seed, string? dataDir, bool openPanel = false)
    {
        var world = new World(new WorldOptions { Log = log, Seed = seed, DataPath = dataDir });
        SandboxScene.Register(world, openPanel);
        world.Scenes.LoadSceneAsync(SandboxScene.Key);
        return world;
    }

    private static int RunHeadless(AppOptions options, Log log, string dataDir, BootSplit? split)
    {
        using var host = new HeadlessHost(CreateWorld(options, log, dataDir, split), HeadlessFrameSeconds);
        var frames = options.HeadlessFrameCount(HeadlessFrameSeconds);
        if (options.Sandbox) SandboxScript.Run(host, frames);
        else host.Step(frames);
        var hash = SceneStateHash.Compute(host.World);
        var seconds = host.World.Time.Time;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frames {frames}, simulated {seconds:0.000} s, hash {hash:x16}"));
        SaveOnExit(host.World);
        return 0;
    }

    private static int RunWindow(AppOptions options, Log log, string dataDir, BootSplit? split)
    {
        // The world is built on a worker while the window opens; only the window's thread runs it after.
        var building = Task.Run(() => CreateWorld(options, log, dataDir, split));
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
        var host = new DesktopHost(building, log, new DesktopHostOptions
        {
            MaxFrames = options.Frames,
            MaxSeconds = options.Seconds,
            ScreenshotPath = screenshot,
            ScreenshotFrame = options.ScreenshotFrame,
            QuitAfterScreenshot = options.Frames is null && options.Seconds is null,
            Dev = options.Dev,
            Save = SaveOnExit,
            Opened = split is null ? null : () => split.Mark("window"),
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
