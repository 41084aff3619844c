using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Events;

namespace Shopfloor.Game.Analytics;

/// <summary>Sends "Unlock_" with the area's "id" for every unlock the unlock channel announces.</summary>
public sealed class UnlockTracking : Component
{
    public StringGameEvent? EV_Unlock;

    protected override void Awake()
    {
        EV_Unlock ??= EventChannels.Get<StringGameEvent>(World, EventChannels.EV_Unlock);
        this.ListenWhileEnabled(EV_Unlock, OnUnlock);
    }

    private void OnUnlock(string id) =>
        TrackingEvent.TrackingOf(World).NewEvent(TrackingKey.Unlock).AddStringParam(TrackingKey.Unlock_ID, id ?? "").Track();
}
