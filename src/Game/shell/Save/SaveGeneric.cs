using Shopfloor.Engine.Core;
using Shopfloor.Engine.IO;
using Shopfloor.Engine.Logging;

namespace Shopfloor.Game.Shell.Save;

/// <summary>
/// The save slot of one record: its file (the key followed by ".json"), the shipped default and the
/// live record. The start-up load uses the three-part form; features that only write use the
/// two-part form. Writes are atomic, so a crash mid-write leaves the old file whole. A file that
/// cannot be read is moved aside as "&lt;key&gt;.json.bad" and the record starts from the shipped default.
/// </summary>
public sealed class SaveGeneric<T> : ISave where T : class, ISaveable<T>
{
    public const string POSTFIX = ".json";
    public const string BAD_POSTFIX = ".bad";

    public readonly string identifier;
    private readonly ISaveable<T>? initData;
    private readonly ISaveable<T> runtimeData;
    private readonly DataFolder _files;
    private readonly Log _log;

    public SaveGeneric(World world, string key, ISaveable<T> initData, ISaveable<T> runtimeData)
        : this(world.Files, world.Log, key, initData, runtimeData) { }

    public SaveGeneric(World world, string key, ISaveable<T> runtimeData)
        : this(world.Files, world.Log, key, null, runtimeData) { }

    public SaveGeneric(DataFolder files, Log log, string key, ISaveable<T>? initData, ISaveable<T> runtimeData)
    {
        _files = files;
        _log = log;
        identifier = key + POSTFIX;
        this.initData = initData;
        this.runtimeData = runtimeData;
        if (runtimeData is SaveRecord live) live.Log ??= log;
        if (initData is SaveRecord shipped) shipped.Log ??= log;
    }

    /// <summary>Reads the file into the live record and merges what the shipped default added; with no file, writes the default.</summary>
    public void LoadDataSave()
    {
        if (initData is null)
        {
            _log.Error($"Save slot '{identifier}' has no shipped default; it can only write.");
            return;
        }
        if (_files.Exists(identifier))
        {
            _log.Info("Exist file save with key " + identifier + ", load to Scriptable Object");
            switch (TryReadFile(out var loaded, out var reason))
            {
                case ReadResult.Read:
                    runtimeData.Copy(loaded!);
                    runtimeData.UpdateContent(initData.Get());
                    return;
                case ReadResult.Unreadable:
                    var aside = _files.MoveAside(identifier, identifier + BAD_POSTFIX);
                    _log.Error($"Save file '{identifier}' could not be read: {reason}. " +
                               (aside ? $"It was moved aside as '{identifier + BAD_POSTFIX}'; " : "It could not be moved aside; ") +
                               "the record starts from the shipped default.");
                    if (!aside)
                    {
                        // Leave the file where it is rather than write over it.
                        runtimeData.Copy(initData.Get());
                        return;
                    }
                    break;
                case ReadResult.Failed:
                    // The disk refused the read; writing the default now could destroy a good file.
                    _log.Error($"Save file '{identifier}' could not be opened: {reason}. The record starts from the shipped default; the file is left alone.");
                    runtimeData.Copy(initData.Get());
                    return;
            }
        }
        WriteRecord(initData.Get());
        runtimeData.Copy(initData.Get());
    }

    /// <summary>Deletes the file, then empties the live record.</summary>
    public void Delete()
    {
        _files.Delete(identifier);
        runtimeData.ResetData();
    }

    /// <summary>Writes the whole live record to the file.</summary>
    public void SaveData() => WriteRecord(runtimeData.Get());

    /// <summary>Refills the live record from the shipped default; the file is not touched.</summary>
    public void ResetData()
    {
        if (initData is null)
        {
            _log.Error($"Save slot '{identifier}' has no shipped default to reset from.");
            return;
        }
        runtimeData.Copy(initData.Get());
    }

    /// <summary>Whether the last write reached the disk.</summary>
    public bool LastWriteSucceeded { get; private set; }

    private void WriteRecord(T record)
    {
        byte[] bytes;
        try { bytes = SaveJson.Serialize(record, _log, identifier); }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            _log.Error($"Save file '{identifier}' could not be written: {e.Message}");
            LastWriteSucceeded = false;
            return;
        }
        LastWriteSucceeded = _files.WriteAtomic(identifier, bytes);
    }

    private enum ReadResult { Read, Unreadable, Failed }

    private ReadResult TryReadFile(out T? record, out string reason)
    {
        record = null;
        var path = _files.PathOf(identifier);
        long length;
        try { length = path is null ? 0 : new FileInfo(path).Length; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            return ReadResult.Failed;
        }
        if (length > SaveJson.MaxFileBytes)
        {
            reason = $"it is {length} bytes, more than a save file can be";
            return ReadResult.Unreadable;
        }
        var bytes = _files.ReadBytes(identifier);
        if (bytes is null)
        {
            reason = "the read failed";
            return ReadResult.Failed;
        }
        return SaveJson.TryDeserialize(bytes, _log, identifier, out record, out reason) ? ReadResult.Read : ReadResult.Unreadable;
    }
}
