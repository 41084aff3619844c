/*
 * Adds the click sound to the volume handling inherited from SoundEFXBase.
 */
using Shopfloor.Engine.Audio;
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Hud;

namespace Shopfloor.Game.Shell.Settings;

/// <summary>The button click: played on every <c>EV_ClickButtonSound</c> while enabled.</summary>
public sealed class SoundUIEFX : SoundEFXBase
{
    public AudioClip? clickButton;
    public GameEvent? EV_ClickButtonSound;

    protected override void Awake()
    {
        // The base Awake finds the settings record and subscribes to volume changes; without it
        // the click would not follow the effect volume while enabled.
        base.Awake();
        EV_ClickButtonSound ??= EventChannels.Get<GameEvent>(World, HudChannels.EV_ClickButtonSound);
        this.ListenWhileEnabled(EV_ClickButtonSound, PlayButtonSound);
    }

    public void PlayButtonSound() => PlaySound(clickButton);
}
