namespace Shopfloor.Engine.Time;

/// <summary>
/// The frame clock every component reads. Values change once per frame, at the start of
/// <see cref="Core.World.Tick"/>; inside fixed steps <see cref="DeltaTime"/> is the fixed step.
/// </summary>
public sealed class GameTime
{
    /// <summary>The longest frame the simulation accepts; a longer pause counts as this much.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    public float FixedDeltaTime { get; set; } = 0.02f;
    public int MaxFixedStepsPerFrame { get; set; } = 5;

    /// <summary>Frames per second the window back end aims at.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Multiplies scaled time; 0 freezes scaled time but not real-time delays.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Scaled seconds of this frame (or the fixed step inside FixedUpdate).</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    public float FrameDeltaTime { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>Scaled seconds since the world started.</summary>
    public double Time { get; internal set; }

    /// <summary>Unscaled seconds since the world started (clamped per frame like the rest).</summary>
    public double UnscaledTime { get; internal set; }

    /// <summary>Real seconds from the time source, not clamped.</summary>
    public double RealtimeSinceStartup { get; internal set; }

    public long FrameCount { get; internal set; }
    public bool InFixedStep { get; internal set; }
}
