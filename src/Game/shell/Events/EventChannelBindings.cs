using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Shell.Events;

/// <summary>Listens to a channel only while a component is enabled; the unsubscribe can never be forgotten.</summary>
public static class EventChannelBindings
{
    public static void ListenWhileEnabled(this Component owner, GameEvent? channel, Action listener)
    {
        if (channel is null) return;
        owner.BindWhileEnabled(() => channel.AddListener(listener), () => channel.RemoveListener(listener));
    }

    public static void ListenWhileEnabled<T>(this Component owner, PayloadGameEvent<T>? channel, Action<T> listener)
    {
        if (channel is null) return;
        owner.BindWhileEnabled(() => channel.AddListener(listener), () => channel.RemoveListener(listener));
    }
}
