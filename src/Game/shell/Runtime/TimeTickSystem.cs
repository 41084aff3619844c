using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Shell.Runtime;

/// <summary>
/// The shared tick for slow timers. Once a frame its object gathers the frame's scaled time; when
/// 0.2 s or more has gathered it raises <see cref="OnDecimalTick"/> with the whole gathered time,
/// subtracts 0.2, and counts a tick (<see cref="OnTick"/>). At most one tick happens per frame, and the
/// engine's frame clamp (1/3 s) bounds what one long frame adds. Handlers run in subscription order.
/// </summary>
public static class TimeTickSystem
{
    public const float TICK_TIMER_MAX = 0.2f;

    private static TimeTickSystemObject? _tickObject;
    internal static readonly OnFloatTickEventArgs DecimalArgs = new();
    internal static readonly OnTickEventArgs TickArgs = new();

    private static readonly Events.ListenerList<EventHandler<OnFloatTickEventArgs>> DecimalHandlers = new();
    private static readonly Events.ListenerList<EventHandler<OnTickEventArgs>> TickHandlers = new();

    public static event EventHandler<OnFloatTickEventArgs>? OnDecimalTick
    {
        add { if (value != null) DecimalHandlers.Add(value); }
        remove { if (value != null) DecimalHandlers.Remove(value); }
    }

    public static event EventHandler<OnTickEventArgs>? OnTick
    {
        add { if (value != null) TickHandlers.Add(value); }
        remove { if (value != null) TickHandlers.Remove(value); }
    }

    public static int DecimalTickListenerCount => DecimalHandlers.Count;

    public static int tick { get; internal set; }

    public static int GetTick() => tick;

    /// <summary>Makes the tick object in the current world when there is none (or it went with its world).</summary>
    public static void Create()
    {
        var world = GameWorld.Current;
        if (world != null) Create(world);
    }

    /// <summary>Makes the tick object in <paramref name="world"/> unless a live one is already there. Every subscriber calls it first.</summary>
    public static void Create(World world)
    {
        GameWorld.Bind(world);
        if (_tickObject is { IsDestroyed: false } live && ReferenceEquals(live.World, world) && !world.IsQuitting) return;
        if (_tickObject != null && !ReferenceEquals(_tickObject.World, world))
        {
            // Handlers of an earlier world must not run on this one's ticks.
            DecimalHandlers.Clear();
            TickHandlers.Clear();
        }
        var obj = world.CreateObject("TimeTickSystem");
        obj.KeepAlive = true;
        tick = 0;
        _tickObject = obj.AddComponent<TimeTickSystemObject>();
    }

    internal static void RaiseDecimal(float gathered, World world)
    {
        DecimalArgs.tick = gathered;
        var items = DecimalHandlers.Items;
        var version = DecimalHandlers.Version;
        for (var i = 0; i < items.Length; i++)
        {
            var handler = items[i];
            if (DecimalHandlers.Version != version && !DecimalHandlers.Contains(handler)) continue;
            try { handler(null, DecimalArgs); }
            catch (Exception e) { world.Log.Error($"A shared tick handler failed: {e}"); }
        }
    }

    internal static void RaiseTick(World world)
    {
        tick++;
        TickArgs.tick = tick;
        var items = TickHandlers.Items;
        var version = TickHandlers.Version;
        for (var i = 0; i < items.Length; i++)
        {
            var handler = items[i];
            if (TickHandlers.Version != version && !TickHandlers.Contains(handler)) continue;
            try { handler(null, TickArgs); }
            catch (Exception e) { world.Log.Error($"A shared tick handler failed: {e}"); }
        }
    }
}
