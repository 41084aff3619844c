namespace Shopfloor.Platform.RemoteConfig;

/// <summary>How the last fetch of a remote-configuration service ended.</summary>
public enum RemoteConfigFetchStatus
{
    /// <summary>No fetch has finished yet.</summary>
    Pending,
    Success,
    Failure,
}
