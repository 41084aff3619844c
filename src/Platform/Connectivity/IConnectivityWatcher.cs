namespace Shopfloor.Platform.Connectivity;

/// <summary>
/// Watches the network. <see cref="Changed"/> carries the new connected flag and an error text (empty
/// when none); it may be raised off the main thread, so listeners hand it to the main thread.
/// </summary>
public interface IConnectivityWatcher
{
    bool IsConnected { get; }

    event Action<bool, string>? Changed;
}
