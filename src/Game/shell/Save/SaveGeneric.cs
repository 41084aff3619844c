using Shopfloor.Engine.Core;
using Shopfloor.Engine.IO;
using Shopfloor.Engine.Logging;

namespace Shopfloor.Game.Shell.Save;

/// <summary>
/// The save slot of one record: its file (the key followed by ".json"), the shipped default and the
/// live record. The record container owns the three-part slots and writes every record through them
/// (<see cref="DataSystemContainerSO.Save"/>); game code never makes a slot of its own. The two-part
/// form (no default) only writes, and knows nothing of what was loaded, so it is for tools and tests.
/// Writes are atomic, so a crash mid-write leaves the old file whole.
/// <para>
/// What the slot protects: only a regular file under the size cap is read. A file that cannot be read
/// is moved aside as "&lt;key&gt;.json.bad" (or ".2.bad" and on, never over an earlier one) and the record
/// starts from the shipped default. A file the disk refused to read, or one that could not be moved
/// aside, is left alone and never written over: the record is held for the session. A file read in
/// part (a value or an entry dropped) is copied aside before its first rewrite.
/// </para>
/// <para>
/// The slot remembers the bytes it last read or wrote, so a record that has not changed is not
/// written again: <see cref="SaveData"/> skips the write while the file still holds those bytes, and
/// <see cref="SaveIfChanged"/> while the record matches them.
/// </para>
/// </summary>
public sealed class SaveGeneric<T> : ISave, IRecordSlot where T : class, ISaveable<T>
{
    public const string POSTFIX = ".json";
    public const string BAD_POSTFIX = DataFolder.SetAsideSuffix;

    public readonly string identifier;
    private readonly ISaveable<T>? initData;
    private readonly ISaveable<T> runtimeData;
    private readonly DataFolder _files;
    private readonly Log _log;

    // What the file holds as far as this slot knows: the bytes last read or written. After a delete the
    // file holds nothing, and the bytes stand for the record as it was reset.
    // Kept in a buffer of its own that grows as needed (only the first _lastLength bytes count), and the
    // slot's writer is kept too, so a save that is repeated often allocates nothing.
    private byte[]? _lastBytes;
    private int _lastLength;
    private SaveJsonWriter? _writer;
    private bool _onDisk;
    private bool _held;
    private bool _heldReported;
    private bool _copyAsideBeforeWrite;

    public SaveGeneric(World world, string key, ISaveable<T> initData, ISaveable<T> runtimeData)
        : this(world.Files, world.Log, key, initData, runtimeData) { }

    public SaveGeneric(World world, string key, ISaveable<T> runtimeData)
        : this(world.Files, world.Log, key, null, runtimeData) { }

    public SaveGeneric(DataFolder files, Log log, string key, ISaveable<T>? initData, ISaveable<T> runtimeData)
    {
        _files = files;
        _log = log;
        Key = key;
        identifier = key + POSTFIX;
        this.initData = initData;
        this.runtimeData = runtimeData;
        if (runtimeData is SaveRecord live) live.Log ??= log;
        if (initData is SaveRecord shipped) shipped.Log ??= log;
    }

    public string Key { get; }

    /// <summary>True when the record did not load and its file is left alone: nothing is written over it.</summary>
    public bool IsHeld => _held;

    /// <summary>Whether the last write reached the disk.</summary>
    public bool LastWriteSucceeded { get; private set; }

    /// <summary>Files this slot wrote.</summary>
    public int WriteCount { get; private set; }

    /// <summary>Reads the file into the live record and merges what the shipped default added; with no file, writes the default.</summary>
    public void LoadDataSave()
    {
        if (initData is null)
        {
            _log.Error($"Save slot '{identifier}' has no shipped default; it can only write.");
            return;
        }
        _held = false;
        _copyAsideBeforeWrite = false;
        try { Load(initData); }
        catch (Exception e)
        {
            // Whatever went wrong, the file may be good: it is not written over this session.
            Hold($"Save record '{identifier}' failed to load ({e.GetType().Name}: {e.Message}); the file is left alone.");
        }
    }

    private void Load(ISaveable<T> initData)
    {
        var result = _files.TryRead(identifier, SaveJson.MaxFileBytes, out var bytes, out var reason);
        if (result == DataReadResult.TooLarge) reason = $"it holds more than a save file can be ({SaveJson.MaxFileBytes} bytes)";
        if (result != DataReadResult.Missing) _log.Info("Exist file save with key " + identifier + ", load to Scriptable Object");
        switch (result)
        {
            case DataReadResult.Missing:
                WriteRecord(initData.Get(), force: true);
                runtimeData.Copy(initData.Get());
                return;
            case DataReadResult.Failed:
                // The disk refused the read; writing anything now could destroy a good file.
                Hold($"Save file '{identifier}' could not be opened: {reason}. The record starts from the shipped default; the file is left alone and this session does not write over it.");
                return;
            case DataReadResult.Read:
                if (SaveJson.TryDeserialize<T>(bytes!, _log, identifier, out var loaded, out reason, out var problems))
                {
                    runtimeData.Copy(loaded!);
                    runtimeData.UpdateContent(initData.Get());
                    _lastBytes = bytes;
                    _lastLength = bytes!.Length;
                    _onDisk = true;
                    if (problems > 0)
                    {
                        _copyAsideBeforeWrite = true;
                        _log.Warning($"Save file '{identifier}' was read in part ({problems} value(s) left out); it is copied aside before it is next written.");
                    }
                    return;
                }
                break;
        }
        // Unreadable, not a regular file, or too large: set it aside, then start again from the default.
        var aside = _files.SetAside(identifier, copy: false);
        if (aside is null)
        {
            Hold($"Save file '{identifier}' could not be read: {reason}. It could not be moved aside; the record starts from the shipped default and the file is left alone.");
            return;
        }
        _log.Error($"Save file '{identifier}' could not be read: {reason}. It was moved aside as '{aside}'; the record starts from the shipped default.");
        WriteRecord(initData.Get(), force: true);
        runtimeData.Copy(initData.Get());
    }

    /// <summary>Deletes the file, then empties the live record. A held record is let go: the developer asked for it.</summary>
    public void Delete()
    {
        _files.Delete(identifier);
        runtimeData.ResetData();
        _held = false;
        _copyAsideBeforeWrite = false;
        _onDisk = false;
        _lastBytes = null;
    }

    /// <summary>Writes the whole live record to the file, unless the file already holds exactly that.</summary>
    public void SaveData() => WriteRecord(runtimeData.Get(), force: false);

    /// <summary>
    /// Writes the live record only when it changed since it was last read or written, or when its file
    /// has gone since this slot wrote or read it. True when it wrote.
    /// </summary>
    public bool SaveIfChanged()
    {
        if (_held) return false;
        if (!TrySerialize(runtimeData.Get(), out var bytes)) return false;
        if (MatchesLast(bytes) && (!_onDisk || _files.IsRegularFile(identifier))) return false;
        return Write(bytes);
    }

    /// <summary>Refills the live record from the shipped default; the file is not touched.</summary>
    public void ResetData()
    {
        if (initData is null)
        {
            _log.Error($"Save slot '{identifier}' has no shipped default to reset from.");
            return;
        }
        runtimeData.Copy(initData.Get());
        // After a delete, the reset record is what "unchanged" means until something changes it.
        if (_onDisk) return;
        if (TrySerialize(runtimeData.Get(), out var bytes)) Remember(bytes);
        else _lastBytes = null;
    }

    private void Hold(string message)
    {
        _log.Error(message);
        _held = true;
        _heldReported = false;
        _onDisk = false;
        _lastBytes = null;
        _lastLength = 0;
        try { runtimeData.Copy(initData!.Get()); }
        catch (Exception e) { _log.Error($"Save record '{identifier}' could not start from its shipped default: {e.Message}"); }
    }

    private void WriteRecord(T record, bool force)
    {
        LastWriteSucceeded = false;
        if (_held)
        {
            if (!_heldReported) _log.Warning($"'{identifier}' did not load, so it is not written over; changes to it this session are not saved.");
            _heldReported = true;
            return;
        }
        if (!TrySerialize(record, out var bytes)) return;
        if (!force && _onDisk && MatchesLast(bytes) && _files.IsRegularFile(identifier))
        {
            LastWriteSucceeded = true;
            return;
        }
        Write(bytes);
    }

    private bool Write(ReadOnlySpan<byte> bytes)
    {
        LastWriteSucceeded = false;
        if (_held) return false;
        if (_copyAsideBeforeWrite)
        {
            var copy = _files.SetAside(identifier, copy: true);
            if (copy is null)
            {
                _log.Error($"Save file '{identifier}' was read in part and could not be copied aside; it is not rewritten.");
                return false;
            }
            _log.Warning($"Save file '{identifier}' was read in part; the file as it was is kept as '{copy}'.");
            _copyAsideBeforeWrite = false;
        }
        if (!_files.WriteAtomic(identifier, bytes)) return false;
        Remember(bytes);
        _onDisk = true;
        WriteCount++;
        LastWriteSucceeded = true;
        return true;
    }

    private bool MatchesLast(ReadOnlySpan<byte> bytes) => _lastBytes != null && bytes.SequenceEqual(_lastBytes.AsSpan(0, _lastLength));

    private void Remember(ReadOnlySpan<byte> bytes)
    {
        if (_lastBytes is null || _lastBytes.Length < bytes.Length) _lastBytes = new byte[Math.Max(bytes.Length, (_lastBytes?.Length ?? 0) * 2)];
        bytes.CopyTo(_lastBytes);
        _lastLength = bytes.Length;
    }

    /// <summary>The record as file bytes in the slot's writer buffer, valid until the next serialize.</summary>
    private bool TrySerialize(T record, out ReadOnlySpan<byte> bytes)
    {
        try
        {
            bytes = (_writer ??= new SaveJsonWriter(_log, identifier)).Write(record);
            return true;
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            _log.Error($"Save file '{identifier}' could not be written: {e.Message}");
            bytes = default;
            return false;
        }
    }
}
