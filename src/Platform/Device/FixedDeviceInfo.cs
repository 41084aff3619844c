namespace Shopfloor.Platform.Device;

/// <summary>A machine with the memory it is told to have (tests, and the phones the game once aimed at).</summary>
public sealed class FixedDeviceInfo : IDeviceInfo
{
    public FixedDeviceInfo(int systemMemoryMb) => SystemMemoryMb = systemMemoryMb;

    public int SystemMemoryMb { get; set; }
}
