using Shopfloor.Engine.Audio;
using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Save;

namespace Shopfloor.Game.Shell.Settings;

/// <summary>
/// Base of every sound-effect component: plays clips once, over whatever plays, at the saved effect
/// volume, which it re-reads when enabled and on every volume change while enabled.
/// </summary>
public abstract class SoundEFXBase : Component
{
    public SettingData? settingData;
    public GameEvent? EV_SettingMusic;

    /// <summary>The volume one-shots play at (the source's volume).</summary>
    public float volume = 1f;

    protected override void Awake()
    {
        settingData ??= World.DataAssets.Get<SettingData>(DataSaveKey.SETTINGDATA);
        EV_SettingMusic ??= EventChannels.Get<GameEvent>(World, EventChannels.EV_SettingMusic);
        this.ListenWhileEnabled(EV_SettingMusic, SetVolume);
    }

    public virtual void PlaySound(AudioClip? clip) => World.Audio.PlayOneShot(clip, volume);

    public virtual void SetVolume() => volume = settingData?.soundEFXValue ?? 1f;

    protected override void OnEnable() => SetVolume();
}
