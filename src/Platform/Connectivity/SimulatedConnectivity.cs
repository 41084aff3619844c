using Shopfloor.Engine.Logging;

namespace Shopfloor.Platform.Connectivity;

/// <summary>
/// The desktop stand-in: connected, until a developer (or a test) simulates losing the network.
/// Each change is logged and reported once; setting the state it already has reports nothing.
/// </summary>
public sealed class SimulatedConnectivity : IConnectivityWatcher
{
    private readonly Log _log;

    public SimulatedConnectivity(Log log) => _log = log;

    public bool IsConnected { get; private set; } = true;

    public event Action<bool, string>? Changed;

    public void SetConnected(bool connected, string errorMessage = "")
    {
        if (connected == IsConnected) return;
        IsConnected = connected;
        _log.Info(connected ? "Network (simulated): back." : "Network (simulated): lost.");
        Changed?.Invoke(connected, errorMessage);
    }

    public void Toggle() => SetConnected(!IsConnected, IsConnected ? "simulated network loss" : "");
}
