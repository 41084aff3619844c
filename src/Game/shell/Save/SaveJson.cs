using Shopfloor.Engine.Logging;

namespace Shopfloor.Game.Shell.Save;

/// <summary>
/// The save-file format, one reader and one writer for the save files and the shipped defaults alike.
/// See <see cref="SaveJsonWriter"/> and <see cref="SaveJsonReader"/> for the rules.
/// </summary>
public static class SaveJson
{
    /// <summary>A save file larger than this cannot be one of ours and is refused unread.</summary>
    public const int MaxFileBytes = 8 * 1024 * 1024;

    /// <summary>The record as file bytes (byte-order mark and compact JSON).</summary>
    public static byte[] Serialize(object record, Log log, string source = "save") =>
        new SaveJsonWriter(log, source).WriteRecord(record);

    /// <summary>Reads a new record of type <typeparamref name="T"/>; false, with the reason, when the bytes hold none.</summary>
    public static bool TryDeserialize<T>(ReadOnlyMemory<byte> bytes, Log log, string source, out T? record, out string error) where T : class =>
        TryDeserialize(bytes, log, source, out record, out error, out _);

    /// <summary>As above; <paramref name="problems"/> counts the values that were dropped (the record was read in part).</summary>
    public static bool TryDeserialize<T>(ReadOnlyMemory<byte> bytes, Log log, string source, out T? record, out string error, out int problems) where T : class
    {
        record = null;
        problems = 0;
        if (bytes.Length > MaxFileBytes)
        {
            error = $"it is {bytes.Length} bytes, more than a save file can be";
            return false;
        }
        try
        {
            var reader = new SaveJsonReader(log, source);
            if (!reader.TryRead(typeof(T), bytes, out var read, out error)) return false;
            problems = reader.Problems;
            record = (T)read!;
            return true;
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or ArgumentException or FormatException)
        {
            error = e.Message;
            return false;
        }
    }
}
