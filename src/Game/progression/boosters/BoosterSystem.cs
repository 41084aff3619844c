using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Progression.Boosters;

/// <summary>
/// The booster system's announcements to the store floor: the start and the end of every buff, with the
/// booster id and the buff's own argument. Floor receivers subscribe while they are enabled. The
/// listeners are the current world's (see <see cref="GameWorld"/>), so a buff in one world reaches
/// no other; without a world nothing is subscribed or raised.
/// </summary>
public static class BoosterSystem
{
    public static event EventHandler<OnBuffCallbackEventArgs>? ApplyBuff
    {
        add
        {
            if (GameWorld.StateOf<Listeners>() is { } l) l.applyBuff += value;
        }
        remove
        {
            if (GameWorld.StateOf<Listeners>() is { } l) l.applyBuff -= value;
        }
    }

    public static event EventHandler<OnDeBuffCallbackEventArgs>? EndApplyBuff
    {
        add
        {
            if (GameWorld.StateOf<Listeners>() is { } l) l.endApplyBuff += value;
        }
        remove
        {
            if (GameWorld.StateOf<Listeners>() is { } l) l.endApplyBuff -= value;
        }
    }

    public static void RaiseApplyBuff(object? sender, OnBuffCallbackEventArgs args) => GameWorld.StateOf<Listeners>()?.applyBuff?.Invoke(sender, args);

    public static void RaiseEndApplyBuff(object? sender, OnDeBuffCallbackEventArgs args) => GameWorld.StateOf<Listeners>()?.endApplyBuff?.Invoke(sender, args);

    /// <summary>A buff started: <see cref="_id"/> is the booster id.</summary>
    public sealed class OnBuffCallbackEventArgs : EventArgs
    {
        public string _id = "";
        public OnBuffEventArgs? BuffEventArgs;
    }

    /// <summary>A buff ended.</summary>
    public sealed class OnDeBuffCallbackEventArgs : EventArgs
    {
        public string _id = "";
        public OnDeBuffEventArgs? BuffEventArgs;
    }

    private sealed class Listeners
    {
        public EventHandler<OnBuffCallbackEventArgs>? applyBuff;
        public EventHandler<OnDeBuffCallbackEventArgs>? endApplyBuff;
    }
}
