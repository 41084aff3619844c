namespace Shopfloor.Game.Shell.Save;

/// <summary>What the record container asks of a slot beyond <see cref="ISave"/>: its key and the write of a changed record.</summary>
public interface IRecordSlot : ISave
{
    string Key { get; }

    /// <summary>True when the record did not load and its file is left alone.</summary>
    bool IsHeld { get; }

    int WriteCount { get; }

    /// <summary>Writes the record only when it differs from what was last read or written; true when it wrote.</summary>
    bool SaveIfChanged();
}
