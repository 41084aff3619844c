using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Events;

namespace Shopfloor.Game.Shell.Hud;

/// <summary>The button click sound, as a listener buttons add to their click.</summary>
public static class HudClick
{
    public static Action Raise(World world)
    {
        var channel = EventChannels.Get<GameEvent>(world, HudChannels.EV_ClickButtonSound);
        return channel.Raise;
    }
}
