namespace Shopfloor.Game.Shell.Hud;

/// <summary>Channel names of the screen pieces, beside the shared ones of <see cref="Events.EventChannels"/>.</summary>
public static class HudChannels
{
    /// <summary>No payload: pulse the money counter.</summary>
    public const string EV_ScaleUp = "EV_ScaleUp";

    /// <summary>No payload: play the button click (the settings panel raises it as its EV_PlaySoundButton).</summary>
    public const string EV_ClickButtonSound = "EV_ClickButtonSound";
}
