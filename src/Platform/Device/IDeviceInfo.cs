namespace Shopfloor.Platform.Device;

/// <summary>What the game asks of the machine it runs on.</summary>
public interface IDeviceInfo
{
    /// <summary>System memory in megabytes.</summary>
    int SystemMemoryMb { get; }
}
