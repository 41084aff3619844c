/*
 * Plays a haptic pulse on request, subject to the player's switch and a minimum gap. The switch is
 * cached in isHaptic, read from the settings record at Start and again on each settings event, so
 * whoever changes the record must raise that event afterwards.
 */
using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Save;
using Shopfloor.Platform.Device;
using Shopfloor.Platform.Haptics;

namespace Shopfloor.Game.Shell.Settings;

/// <summary>
/// The haptic pulse of pickups and payments (<c>EV_Vibration</c>): one short pop while haptics are on,
/// at most one every <see cref="timeDisHaptic"/> seconds of game time.
/// </summary>
public sealed class VibrationSystem : Component
{
    public float timeDisHaptic = 0.15f;
    public double timeCount;
    public bool isHaptic;
    public SettingData? settingData;
    public GameEvent? EV_Vibration;
    public GameEvent? EV_SettingHaptic;

    private IHaptics? _haptics;

    protected override void Awake()
    {
        settingData ??= World.DataAssets.Get<SettingData>(DataSaveKey.SETTINGDATA);
        EV_Vibration ??= EventChannels.Get<GameEvent>(World, EventChannels.EV_Vibration);
        EV_SettingHaptic ??= EventChannels.Get<GameEvent>(World, EventChannels.EV_SettingHaptic);
        this.ListenWhileEnabled(EV_Vibration, Haptic);
        this.ListenWhileEnabled(EV_SettingHaptic, SettingHaptic);
    }

    protected override void Start()
    {
        _haptics = DeviceServices.Haptics(World);
        _haptics.Initialize();
        isHaptic = settingData!.isVibration;
    }

    public void SettingHaptic() => isHaptic = settingData!.isVibration;

    public void Haptic()
    {
        var now = World.Time.Time;
        // timeCount is the game time that must be passed before the next pulse. A pulse at 10.00
        // sets it to 10.15, so a request at 10.10 is dropped and one at 10.20 plays. Dropped
        // requests do not extend the wait.
        if (!isHaptic || timeCount >= now) return;
        (_haptics ?? DeviceServices.Haptics(World)).Play(HapticPulse.Pop);
        timeCount = now + timeDisHaptic;
    }
}
