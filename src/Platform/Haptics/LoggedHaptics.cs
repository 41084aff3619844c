using Shopfloor.Engine.Logging;

namespace Shopfloor.Platform.Haptics;

/// <summary>
/// The desktop stand-in: a desktop has no motor, so pulses are counted and announced through
/// <see cref="Pulsed"/>, which the game may turn into a slight camera shake. Logging every pulse
/// would flood the log while money flows, so only the first is logged.
/// </summary>
public sealed class LoggedHaptics : IHaptics
{
    private readonly Log _log;

    public LoggedHaptics(Log log) => _log = log;

    public bool Initialized { get; private set; }
    public int PulseCount { get; private set; }

    public event Action<HapticPulse>? Pulsed;

    public void Initialize()
    {
        if (Initialized) return;
        Initialized = true;
        _log.Info("Haptics: ready (simulated).");
    }

    public void Play(HapticPulse pulse)
    {
        PulseCount++;
        if (PulseCount == 1) _log.Info($"Haptics: {pulse} (further pulses are counted, not logged).");
        Pulsed?.Invoke(pulse);
    }
}
