namespace Shopfloor.Engine.IO;

/// <summary>How a read of a data file went.</summary>
public enum DataReadResult
{
    Read,
    Missing,

    /// <summary>The name is a folder, a device, a pipe or a link to one; it was not opened.</summary>
    NotRegularFile,

    /// <summary>The file holds more than the cap allows; nothing past the cap was read.</summary>
    TooLarge,

    /// <summary>The disk refused the read; the file may well be good.</summary>
    Failed,
}
