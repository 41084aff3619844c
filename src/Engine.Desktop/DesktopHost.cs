using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Shopfloor.Engine.Audio;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Input;
using Shopfloor.Engine.Logging;
using EngineColor = Shopfloor.Engine.Core.Color;

namespace Shopfloor.Engine.Desktop;

/// <summary>
/// Runs a world in a window. Each frame: device state into <see cref="InputSystem.Raw"/>, focus and minimise
/// notices, one <see cref="World.Tick"/> of the real time since the last frame, audio, then the scene, the UI
/// (<see cref="UiRenderer"/>), <see cref="DrawOverlay"/> and the developer readout. F11 toggles full screen, F12 saves a PNG into the
/// data folder. When the window closes (or a frame/time limit is reached) the save hook runs, then
/// <see cref="World.Shutdown"/>.
/// </summary>
public sealed class DesktopHost
{
    private const int WarmUpFrames = 10;

    private readonly DesktopHostOptions _options;
    private readonly char[] _readout = new char[64];
    private bool _focused = true;
    private bool _minimised;
    private bool _captureRequested;
    private double _readoutInterval;
    private double _readoutWork;

    private readonly Task<World> _world;
    private readonly Log _log;

    public DesktopHost(World world, DesktopHostOptions? options = null)
        : this(Task.FromResult(world), world.Log, options) { }

    /// <summary>
    /// A host whose world is still being built (on a worker thread): the window opens meanwhile, and the
    /// world is waited for before the first frame. Only the window's thread runs the world after that.
    /// </summary>
    public DesktopHost(Task<World> world, Log log, DesktopHostOptions? options = null)
    {
        _world = world;
        _log = log;
        _options = options ?? new DesktopHostOptions();
    }

    /// <summary>The world; waits for it while it is still being built.</summary>
    public World World => _world.GetAwaiter().GetResult();

    /// <summary>Ready once the window is open (during <see cref="Run"/>).</summary>
    public TextRenderer? Text { get; private set; }

    public SceneRenderer Renderer { get; } = new();
    public UiRenderer Ui { get; } = new();
    public RaylibAudioOutput? Audio { get; private set; }

    /// <summary>The window's drawing area in pixels (valid while the window is open).</summary>
    public Vector2 ScreenSize => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Drawn each frame after the scene and the UI, in window pixels (developer drawings, ad screens).</summary>
    public Action? DrawOverlay { get; set; }

    /// <summary>While this answers true (a full-screen ad is up), the world gets no keys, pointer or stick.</summary>
    public Func<bool>? InputBlocked { get; set; }

    /// <summary>Opens the window and runs until it closes or a limit is reached.</summary>
    public DesktopRunResult Run()
    {
        var log = _log;
        if (DisplayProbe.Problem() is { } noDisplay)
        {
            log.Error(noDisplay);
            return new DesktopRunResult { WindowOpened = false, ScreenshotFailed = _options.ScreenshotPath != null };
        }
        RaylibLogBridge.Install(log);
        // The glyphs rasterise while the window opens.
        var fonts = TextRenderer.StartLoading();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(_options.Width, _options.Height, _options.Title);
        if (!Raylib.IsWindowReady())
        {
            fonts.Discard();
            log.Error("The window could not be opened (is there a display?).");
            RaylibLogBridge.Uninstall();
            return new DesktopRunResult { WindowOpened = false, ScreenshotFailed = _options.ScreenshotPath != null };
        }

        var completed = false;
        IAudioOutput? previousAudio = null;
        try
        {
            // Esc belongs to the game (settings), not to closing the window.
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(320, 180);
            Raylib.SetTargetFPS(_options.TargetFps);
            Renderer.Load(log);
            Text = fonts.Finish(log);
            Audio = RaylibAudioOutput.Open(log, static quiet => RaylibLogBridge.Quiet = quiet);
            previousAudio = World.Audio.Output;
            World.Audio.Output = Audio;
            Audio.PrepareInBackground(ClipsOf(World));
            log.Info($"Window open: {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, OpenGL {Rlgl.GetVersion()}.");
            _options.Opened?.Invoke();

            var result = Loop();
            completed = true;
            RunSaveHook();
            World.Shutdown();
            return result;
        }
        finally
        {
            if (!completed) log.Warning("The window loop stopped on an error; nothing was saved.");
            fonts.Discard();
            if (previousAudio != null) World.Audio.Output = previousAudio;
            Audio?.Dispose();
            Text?.Dispose();
            Renderer.Dispose();
            Raylib.CloseWindow();
            RaylibLogBridge.Uninstall();
        }
    }

    private DesktopRunResult Loop()
    {
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        var frames = 0;
        double frameSum = 0, workSum = 0, worst = 0;
        var measured = 0;
        long allocatedAtWarmUp = 0;
        long allocatedByCaptures = 0;
        ScreenshotInfo? shot = null;
        var shotFailed = false;
        var wantShot = _options.ScreenshotPath != null;
        var shotFrame = Math.Max(1, _options.ScreenshotFrame);
        // The game may lower the frame rate for a machine with little memory.
        World.Time.TargetFrameRate = _options.TargetFps;
        var appliedFps = _options.TargetFps;

        while (!Raylib.WindowShouldClose())
        {
            var start = clock.Elapsed.TotalSeconds;
            var delta = frames == 0 ? 1.0 / Math.Max(1, _options.TargetFps) : start - last;
            last = start;

            HandleHostKeys();
            ReadWindowState();
            DesktopInput.Read(World.Input.Raw);
            if (InputBlocked?.Invoke() == true) DesktopInput.Clear(World.Input.Raw);
            World.Tick(delta);
            Audio?.Update();
            if (World.Time.TargetFrameRate != appliedFps && World.Time.TargetFrameRate > 0)
            {
                appliedFps = World.Time.TargetFrameRate;
                Raylib.SetTargetFPS(appliedFps);
            }

            Raylib.BeginDrawing();
            if (World.IsVisible)
            {
                Renderer.Draw(World);
                Ui.Draw(World, Text, ScreenSize);
                DrawOverlay?.Invoke();
                if (_options.Dev) DrawReadout();
            }
            else
            {
                Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
            }
            frames++;
            var beforeCaptures = GC.GetAllocatedBytesForCurrentThread();
            if (wantShot && frames == shotFrame)
            {
                shot = ScreenCapture.Save(_options.ScreenshotPath!, World.Log, countColors: true);
                shotFailed = shot is null;
                if (shot is { } s) World.Log.Info($"Screenshot saved to {s.Path}: {s.Width}x{s.Height}, {s.Colors} colours.");
            }
            if (_captureRequested)
            {
                _captureRequested = false;
                SaveF12Screenshot();
            }
            // Screenshots are asked for, not part of a frame's steady cost.
            if (frames > WarmUpFrames) allocatedByCaptures += GC.GetAllocatedBytesForCurrentThread() - beforeCaptures;
            var work = clock.Elapsed.TotalSeconds - start;
            Raylib.EndDrawing();
            _options.FramePresented?.Invoke();

            if (frames == WarmUpFrames) allocatedAtWarmUp = GC.GetAllocatedBytesForCurrentThread();
            Smooth(ref _readoutInterval, delta * 1000.0, frames);
            Smooth(ref _readoutWork, work * 1000.0, frames);
            if (frames > WarmUpFrames)
            {
                measured++;
                frameSum += delta;
                workSum += work;
                worst = Math.Max(worst, delta);
            }
            if (_options.MaxFrames is { } maxFrames && frames >= maxFrames) break;
            if (_options.MaxSeconds is { } maxSeconds && clock.Elapsed.TotalSeconds >= maxSeconds) break;
            if (_options.QuitAfterScreenshot && wantShot && frames >= shotFrame) break;
        }

        if (wantShot && shot is null && !shotFailed)
        {
            World.Log.Error($"The window closed before frame {shotFrame}; no screenshot was saved.");
            shotFailed = true;
        }
        return new DesktopRunResult
        {
            WindowOpened = true,
            Frames = frames,
            AverageFrameMs = measured == 0 ? 0 : frameSum / measured * 1000.0,
            AverageWorkMs = measured == 0 ? 0 : workSum / measured * 1000.0,
            WorstFrameMs = worst * 1000.0,
            AllocatedBytesPerFrame = measured == 0 ? 0 : (GC.GetAllocatedBytesForCurrentThread() - allocatedAtWarmUp - allocatedByCaptures) / (double)measured,
            Screenshot = shot,
            ScreenshotFailed = shotFailed,
        };
    }

    private static List<AudioClip> ClipsOf(World world)
    {
        var clips = new List<AudioClip>();
        foreach (var key in world.Assets.KeysOf<AudioClip>())
        {
            if (world.Assets.TryGet<AudioClip>(key, out var clip) && !clip.IsMade) clips.Add(clip);
        }
        return clips;
    }

    private void HandleHostKeys()
    {
        // Borderless full screen: no video mode change, and the window comes back at its old size.
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
        if (Raylib.IsKeyPressed(KeyboardKey.F12)) _captureRequested = true;
    }

    private void ReadWindowState()
    {
        var focused = (bool)Raylib.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            World.Log.Info(focused ? "The window has focus again." : "The window lost focus.");
            World.NotifyFocus(focused);
        }
        var minimised = (bool)Raylib.IsWindowMinimized();
        if (minimised != _minimised)
        {
            _minimised = minimised;
            World.Log.Info(minimised ? "The window was minimised; the game is paused." : "The window is back from minimised.");
            World.IsVisible = !minimised;
            World.NotifyPause(minimised);
        }
    }

    private void SaveF12Screenshot()
    {
        var stamp = $"screenshot-{World.Clock.Now:yyyyMMdd-HHmmss}";
        var name = stamp + ".png";
        // Several presses within a second get numbered rather than overwriting each other.
        for (var n = 2; World.Files.Exists(name); n++) name = $"{stamp}-{n}.png";
        var path = World.Files.PathOf(name);
        if (path is null) return;
        if (ScreenCapture.Save(path, World.Log, countColors: false) is { } s) World.Log.Info($"Screenshot saved to {s.Path}.");
    }

    private void RunSaveHook()
    {
        if (_options.Save is null) return;
        try { _options.Save(World); }
        catch (Exception e) { World.Log.Error($"Saving on close failed: {e}"); }
    }

    /// <summary>A running mean over about the last 30 frames; the first frame starts it.</summary>
    private static void Smooth(ref double mean, double value, int frames) =>
        mean = frames <= 1 ? value : mean + (value - mean) / 30.0;

    /// <summary>
    /// Frames a second, the time between frames and the frame's own work (tick and draw, without the wait
    /// for the next frame), at the top centre, clear of the HUD's corners.
    /// </summary>
    private void DrawReadout()
    {
        if (Text is null) return;
        Span<char> buffer = _readout;
        var n = 0;
        Raylib.GetFPS().TryFormat(buffer, out var w);
        n += w;
        Append(buffer, ref n, " fps  ");
        _readoutInterval.TryFormat(buffer[n..], out w, "0.0", System.Globalization.CultureInfo.InvariantCulture);
        n += w;
        Append(buffer, ref n, " ms, work ");
        _readoutWork.TryFormat(buffer[n..], out w, "0.00", System.Globalization.CultureInfo.InvariantCulture);
        n += w;
        Append(buffer, ref n, " ms");
        var width = Raylib.GetScreenWidth();
        var rect = new ScreenRect((width - 280) / 2f, 8, 280, 24);
        Raylib.DrawRectangleRounded(new Rectangle(rect.X - 4, rect.Y - 2, rect.Width + 8, rect.Height + 4), 0.4f, 6,
            new Raylib_cs.Color(0, 0, 0, 110));
        Text.DrawInRect(buffer[..n], rect, 18, EngineColor.White, HorizontalAlign.Center, VerticalAlign.Middle);
    }

    private static void Append(Span<char> buffer, ref int n, string text)
    {
        text.AsSpan().CopyTo(buffer[n..]);
        n += text.Length;
    }
}
