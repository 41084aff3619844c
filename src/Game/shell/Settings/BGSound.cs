/*
 * Copies the saved music volume to the audio engine on each enabling and on each settings event
 * raised while enabled, and starts the loop if needed.
 */
using Shopfloor.Engine.Audio;
using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Save;

namespace Shopfloor.Game.Shell.Settings;

/// <summary>The store's music: plays its loop while enabled, at the saved music volume, and follows every volume change.</summary>
public sealed class BGSound : Component
{
    public AudioClip? clip;
    public SettingData? settingData;
    public GameEvent? EV_SettingMusic;

    protected override void Awake()
    {
        settingData ??= World.DataAssets.Get<SettingData>(DataSaveKey.SETTINGDATA);
        EV_SettingMusic ??= EventChannels.Get<GameEvent>(World, EventChannels.EV_SettingMusic);
        this.ListenWhileEnabled(EV_SettingMusic, SetVolume);
    }

    protected override void OnEnable()
    {
        SetVolume();
        // A clip that is already the current music is left alone, so enabling the component again
        // does not ask for it anew.
        if (clip != null && World.Audio.CurrentMusic != clip) World.Audio.PlayMusic(clip);
    }

    /// <summary>
    /// Without a settings record the music plays at full volume, 1.
    /// </summary>
    public void SetVolume() => World.Audio.MusicVolume = settingData?.bgMusicValue ?? 1f;

    public void PlaySound(AudioClip? sound) => World.Audio.PlayOneShot(sound, settingData?.bgMusicValue ?? 1f);
}
