using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.Desktop;

/// <summary>How <see cref="DesktopHost"/> opens its window and when it stops.</summary>
public sealed class DesktopHostOptions
{
    public string Title { get; init; } = "Shopfloor";
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public int TargetFps { get; init; } = 60;

    /// <summary>Stop after this many frames.</summary>
    public int? MaxFrames { get; init; }

    /// <summary>Stop after this many seconds of real time.</summary>
    public double? MaxSeconds { get; init; }

    /// <summary>Save a PNG of frame <see cref="ScreenshotFrame"/> here.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The frame (counted from 1) whose picture <see cref="ScreenshotPath"/> gets.</summary>
    public int ScreenshotFrame { get; init; } = 90;

    /// <summary>Close once the screenshot is saved (frame and time limits still apply before that).</summary>
    public bool QuitAfterScreenshot { get; init; }

    /// <summary>Developer mode: a frame-time readout in the corner.</summary>
    public bool Dev { get; init; }

    /// <summary>Called once the window, the renderer, the fonts and the audio are ready, before the first frame.</summary>
    public Action? Opened { get; init; }

    /// <summary>Called after each frame is on screen (developer timing).</summary>
    public Action? FramePresented { get; init; }

    /// <summary>Called when the window closes, before the world shuts down.</summary>
    public Action<World>? Save { get; init; }
}
