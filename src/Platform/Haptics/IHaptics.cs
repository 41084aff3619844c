namespace Shopfloor.Platform.Haptics;

/// <summary>The device's vibration motor.</summary>
public interface IHaptics
{
    void Initialize();

    void Play(HapticPulse pulse);
}
