/*
 * Accepts haptics calls and ignores them, with no logging or counting.
 */
namespace Shopfloor.Platform.Haptics;

public sealed class NullHaptics : IHaptics
{
    public void Initialize() { }

    public void Play(HapticPulse pulse) { }
}
