/*
 * Turns slider moves and button presses on the settings panel into changes of the shared settings
 * record. Awake binds the controls for as long as the panel is enabled, and Start copies the saved
 * values into the rows. Each handler updates the record and its row before it raises an event,
 * because listeners such as BGSound and VibrationSystem get no value with the event and read the
 * record instead.
 */
using Shopfloor.Engine.Core;
using Shopfloor.Engine.UI;
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Hud;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Save;

namespace Shopfloor.Game.Shell.Settings;

/// <summary>
/// The settings panel: music and effect volumes and the haptics switch. Changes go to the live
/// "SettingData" at once; the file is written when the panel is disabled (closed).
/// </summary>
public sealed class SettingControl : Component
{
    public UIScaleEffect? showEffect;
    public SettingData? settingData;
    public SettingItem? settingSoundEFX;
    public SettingItem? settingMusic;
    public SettingHaptic? settingHaptic;
    public GameEvent? EV_SettingHaptic;
    public GameEvent? EV_SettingMusic;
    public GameEvent? EV_PlaySoundButton;

    protected override void Awake()
    {
        settingData ??= World.DataAssets.Get<SettingData>(DataSaveKey.SETTINGDATA);
        EV_SettingHaptic ??= EventChannels.Get<GameEvent>(World, EventChannels.EV_SettingHaptic);
        EV_SettingMusic ??= EventChannels.Get<GameEvent>(World, EventChannels.EV_SettingMusic);
        EV_PlaySoundButton ??= EventChannels.Get<GameEvent>(World, HudChannels.EV_ClickButtonSound);
        Bind(settingSoundEFX?.sliderSetting?.OnValueChanged, SettingSoundEfx);
        Bind(settingSoundEFX?.buttonOnOff?.OnClick, ChangeSoundEFXButton);
        Bind(settingMusic?.sliderSetting?.OnValueChanged, SettingMusic);
        Bind(settingMusic?.buttonOnOff?.OnClick, ChangeMusicButton);
        Bind(settingHaptic?.btnVibration?.OnClick, SettingHaptic);
    }

    protected override void Start()
    {
        var data = settingData!;
        settingSoundEFX?.ChangeStateUi(data.soundEFXValue > 0, data.soundEFXValue);
        settingMusic?.ChangeStateUi(data.bgMusicValue > 0, data.bgMusicValue);
        UpdateButtonHaptic();
    }

    protected override void OnDisable() => DataSystemContainerSO.Get(World).Save(DataSaveKey.SETTINGDATA);

    public void Show()
    {
        showEffect?.Show();
        UpdateButtonHaptic();
    }

    public void Hide() => showEffect?.Hide();

    public void SettingSoundEfx(float x)
    {
        // Only the icon is set here, since the slider that reported x already stands there.
        settingSoundEFX?.ChangeStateUi(x > 0);
        settingData!.soundEFXValue = x;
        // Effect changes share the music event: SoundEFXBase listens to it to re-read
        // soundEFXValue.
        EV_SettingMusic?.Raise();
    }

    public void SettingMusic(float x)
    {
        settingMusic?.ChangeStateUi(x > 0);
        settingData!.bgMusicValue = x;
        EV_SettingMusic?.Raise();
    }

    public void ChangeMusicButton()
    {
        var data = settingData!;
        // Any volume above 0 counts as on. From 0.4 a press gives 0, and the next press gives 1,
        // not 0.4, as the earlier level is not kept.
        data.bgMusicValue = data.bgMusicValue > 0 ? 0 : 1;
        settingMusic?.ChangeStateUi(data.bgMusicValue > 0, data.bgMusicValue);
        EV_SettingMusic?.Raise();
        EV_PlaySoundButton?.Raise();
    }

    public void ChangeSoundEFXButton()
    {
        var data = settingData!;
        data.soundEFXValue = data.soundEFXValue > 0 ? 0 : 1;
        settingSoundEFX?.ChangeStateUi(data.soundEFXValue > 0, data.soundEFXValue);
        EV_SettingMusic?.Raise();
        // Raised after the volume event, so sound components are told of the new effect volume
        // before the click is requested.
        EV_PlaySoundButton?.Raise();
    }

    public void SettingHaptic()
    {
        var data = settingData!;
        data.isVibration = !data.isVibration;
        UpdateButtonHaptic();
        EV_SettingHaptic?.Raise();
        EV_PlaySoundButton?.Raise();
    }

    private void UpdateButtonHaptic() => settingHaptic?.ChangeState(settingData!.isVibration);

    private void Bind(UiEvent? e, Action listener)
    {
        // The event is null when the row or its control is not assigned; that control is then left
        // unbound and the rest of the panel still works.
        if (e != null) BindWhileEnabled(() => e.AddListener(listener), () => e.RemoveListener(listener));
    }

    private void Bind(UiEvent<float>? e, Action<float> listener)
    {
        if (e != null) BindWhileEnabled(() => e.AddListener(listener), () => e.RemoveListener(listener));
    }
}
