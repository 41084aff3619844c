/*
 * Reports a connection at all times and discards Changed subscriptions, since nothing ever
 * changes.
 */
namespace Shopfloor.Platform.Connectivity;

/// <summary>A network that never drops.</summary>
public sealed class AlwaysConnected : IConnectivityWatcher
{
    public bool IsConnected => true;

    public event Action<bool, string>? Changed
    {
        add { }
        remove { }
    }
}
