using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Ads;

/// <summary>
/// Remembers when the device last reported low memory, so the interstitial and rewarded controllers hold
/// back their shows for a while after it. The engine's low-memory notice reaches it through
/// <see cref="OnLowMemory"/>; the time lives on the current world.
/// </summary>
public sealed class DeviceControl : Component
{
    private const string LowMemoryTimeKey = "Shopfloor.Ads.TimeLowMemory";

    /// <summary>Seconds of game time since launch at the last low-memory signal; 0 means never.</summary>
    public static float timeLowMemory
    {
        get => GameWorld.Current is { } world ? GetTimeLowMemory(world) : 0f;
        set
        {
            if (GameWorld.Current is { } world) world.Services[LowMemoryTimeKey] = value;
        }
    }

    public static float GetTimeLowMemory(World world) =>
        world.Services.TryGetValue(LowMemoryTimeKey, out var t) && t is float seconds ? seconds : 0f;

    /// <summary>True while a low-memory signal is fewer than <paramref name="holdSeconds"/> of game time old.</summary>
    public static bool IsHoldingBack(World world, int holdSeconds)
    {
        var at = GetTimeLowMemory(world);
        return at != 0f && world.Time.Time - at < holdSeconds;
    }

    public static float GetTimeLowMemory() => timeLowMemory;

    public void OnLowMemoryDevice()
    {
        // A signal in the very first instant of the run must not read as "never".
        var now = Math.Max((float)World.Time.Time, float.Epsilon);
        World.Services[LowMemoryTimeKey] = now;
        World.Log.Warning($"Low memory reported at {now:0.0} s; ads hold back for a while.");
    }

    protected override void OnLowMemory() => OnLowMemoryDevice();
}
