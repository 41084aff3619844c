using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Shell.Runtime;

/// <summary>
/// The shared tick for slow timers. Once a frame its object gathers the frame's scaled time; when
/// 0.2 s or more has gathered it raises <see cref="OnDecimalTick"/> with the whole gathered time,
/// subtracts 0.2, and counts a tick (<see cref="OnTick"/>). At most one tick happens per frame, and the
/// engine's frame clamp (1/3 s) bounds what one long frame adds. Handlers run in subscription order.
/// Each world has its own tick: the tick object, the count and the handlers are the current world's
/// (see <see cref="GameWorld"/>), so a handler hears only the ticks of the world it subscribed in.
/// </summary>
public static class TimeTickSystem
{
    public const float TICK_TIMER_MAX = 0.2f;

    public static event EventHandler<OnFloatTickEventArgs>? OnDecimalTick
    {
        add
        {
            if (value != null) Current("subscribe to")?.DecimalHandlers.Add(value);
        }
        remove
        {
            if (value != null) GameWorld.StateOf<TickState>()?.DecimalHandlers.Remove(value);
        }
    }

    public static event EventHandler<OnTickEventArgs>? OnTick
    {
        add
        {
            if (value != null) Current("subscribe to")?.TickHandlers.Add(value);
        }
        remove
        {
            if (value != null) GameWorld.StateOf<TickState>()?.TickHandlers.Remove(value);
        }
    }

    public static int DecimalTickListenerCount => GameWorld.StateOf<TickState>()?.DecimalHandlers.Count ?? 0;

    public static int tick
    {
        get => GameWorld.StateOf<TickState>()?.count ?? 0;
        internal set
        {
            if (GameWorld.StateOf<TickState>() is { } state) state.count = value;
        }
    }

    public static int GetTick() => tick;

    /// <summary>Makes the tick object in the current world when there is none (or it was destroyed).</summary>
    public static void Create()
    {
        var world = GameWorld.Current;
        if (world != null) Create(world);
    }

    /// <summary>Makes the tick object in <paramref name="world"/> unless a live one is already there. Every subscriber calls it first.</summary>
    public static void Create(World world)
    {
        if (world.IsQuitting) return;
        var state = world.State<TickState>();
        if (state.tickObject is { IsDestroyed: false }) return;
        var obj = world.CreateObject("TimeTickSystem");
        obj.KeepAlive = true;
        state.count = 0;
        state.tickObject = obj.AddComponent<TimeTickSystemObject>();
    }

    internal static void RaiseDecimal(float gathered, World world)
    {
        var state = world.State<TickState>();
        var args = state.DecimalArgs;
        args.tick = gathered;
        var handlers = state.DecimalHandlers;
        var items = handlers.Items;
        var version = handlers.Version;
        for (var i = 0; i < items.Length; i++)
        {
            var handler = items[i];
            if (handlers.Version != version && !handlers.Contains(handler)) continue;
            try { handler(null, args); }
            catch (Exception e) { world.Log.Error($"A shared tick handler failed: {e}"); }
        }
    }

    internal static void RaiseTick(World world)
    {
        var state = world.State<TickState>();
        state.count++;
        var args = state.TickArgs;
        args.tick = state.count;
        var handlers = state.TickHandlers;
        var items = handlers.Items;
        var version = handlers.Version;
        for (var i = 0; i < items.Length; i++)
        {
            var handler = items[i];
            if (handlers.Version != version && !handlers.Contains(handler)) continue;
            try { handler(null, args); }
            catch (Exception e) { world.Log.Error($"A shared tick handler failed: {e}"); }
        }
    }

    private static TickState? Current(string what)
    {
        var state = GameWorld.StateOf<TickState>();
        if (state is null) ShellLog.Fallback.Error($"The shared tick cannot {what} a handler: no game world is current.");
        return state;
    }

    private sealed class TickState
    {
        public TimeTickSystemObject? tickObject;
        public int count;
        public readonly OnFloatTickEventArgs DecimalArgs = new();
        public readonly OnTickEventArgs TickArgs = new();
        public readonly Events.ListenerList<EventHandler<OnFloatTickEventArgs>> DecimalHandlers = new();
        public readonly Events.ListenerList<EventHandler<OnTickEventArgs>> TickHandlers = new();
    }
}
