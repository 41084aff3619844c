namespace Shopfloor.Platform.Device;

/// <summary>This machine, as the runtime sees it: the memory available to the process.</summary>
public sealed class MachineDeviceInfo : IDeviceInfo
{
    public int SystemMemoryMb
    {
        get
        {
            var bytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
            return bytes <= 0 ? 0 : (int)Math.Min(int.MaxValue, bytes / (1024 * 1024));
        }
    }
}
