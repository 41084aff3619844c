namespace Shopfloor.Engine.Desktop;

/// <summary>What a window session did: frames, timing, and the screenshot if one was asked for.</summary>
public sealed class DesktopRunResult
{
    public bool WindowOpened { get; init; }
    public int Frames { get; init; }

    /// <summary>Mean real time between frames (ms), leaving out the first frames while things warm up.</summary>
    public double AverageFrameMs { get; init; }

    /// <summary>Mean time of a frame's own work (tick and draw, without waiting for the next frame), in ms.</summary>
    public double AverageWorkMs { get; init; }

    public double WorstFrameMs { get; init; }

    /// <summary>Managed bytes the main thread allocated per frame after warm-up (tick and draw; screenshots left out).</summary>
    public double AllocatedBytesPerFrame { get; init; }
    public ScreenshotInfo? Screenshot { get; init; }

    /// <summary>True when a screenshot was asked for and none was saved.</summary>
    public bool ScreenshotFailed { get; init; }
}
