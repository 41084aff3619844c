using Shopfloor.Engine.Logging;

namespace Shopfloor.Engine.IO;

/// <summary>
/// The game's data folder. Names are plain file names inside it: anything with a folder part or
/// "..", or a rooted path, is refused, so a name from a data file can never point elsewhere.
/// Only regular files are read, and never past a size cap, whatever the file claims. Writes are
/// atomic (temporary file, flush, rename): a crash mid-write leaves the old file whole. A folder that
/// cannot be written is reported once; later writes then fail quietly.
/// </summary>
public sealed class DataFolder
{
    /// <summary>The cap of <see cref="ReadBytes"/> and <see cref="ReadText"/>.</summary>
    public const int DefaultMaxReadBytes = 16 * 1024 * 1024;

    public const string TemporarySuffix = ".tmp";
    public const string SetAsideSuffix = ".bad";
    private const int MaxSetAsideCopies = 99;

    private const int MaxCachedPaths = 64;

    private static readonly System.Buffers.SearchValues<char> InvalidNameChars = System.Buffers.SearchValues.Create(Path.GetInvalidFileNameChars());

    private readonly Log _log;

    // Full and temporary paths of names already checked, so a record saved again and again builds no strings.
    private readonly Dictionary<string, (string Path, string Temp)> _paths = new(StringComparer.Ordinal);

    public DataFolder(string root, Log log, bool writable = true)
    {
        Root = Path.GetFullPath(root);
        _log = log;
        IsWritable = writable;
        if (!writable) return;
        try { Directory.CreateDirectory(Root); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { ReportUnwritable(e.Message); }
    }

    public string Root { get; }

    /// <summary>False once the folder turned out (or was said) to be unwritable; writes then return false.</summary>
    public bool IsWritable { get; private set; }

    /// <summary>Files written since the folder was made (tests count rewrites with it).</summary>
    public int WriteCount { get; private set; }

    /// <summary>Full path of a file in the folder, or null (with an error) for a name that would leave it.</summary>
    public string? PathOf(string name) => PathsOf(name)?.Path;

    private (string Path, string Temp)? PathsOf(string name)
    {
        if (name != null && _paths.TryGetValue(name, out var known)) return known;
        if (string.IsNullOrWhiteSpace(name) || name.Contains('/') || name.Contains('\\') || name == "." || name.Contains("..") ||
            Path.IsPathRooted(name) || name.AsSpan().IndexOfAny(InvalidNameChars) >= 0)
        {
            _log.Error($"Refused data file name '{name}'.");
            return null;
        }
        var path = Path.Combine(Root, name);
        var paths = (path, path + TemporarySuffix);
        if (_paths.Count < MaxCachedPaths) _paths[name] = paths;
        return paths;
    }

    /// <summary>True when something of that name is in the folder (a file or not).</summary>
    public bool Exists(string name)
    {
        var path = PathOf(name);
        return path != null && FileKind.Of(path) != FileKindResult.Missing;
    }

    /// <summary>True when the name is a regular file (a link to one counts).</summary>
    public bool IsRegularFile(string name)
    {
        var path = PathOf(name);
        return path != null && FileKind.Of(path) == FileKindResult.Regular;
    }

    /// <summary>
    /// Reads a regular file of at most <paramref name="maxBytes"/> bytes. Anything else is refused
    /// unopened (a folder, a device, a pipe, a link to one) or unread past the cap; nothing is logged.
    /// </summary>
    public DataReadResult TryRead(string name, int maxBytes, out byte[]? bytes, out string reason)
    {
        bytes = null;
        var path = PathOf(name);
        if (path is null)
        {
            reason = "the name is refused";
            return DataReadResult.Failed;
        }
        switch (FileKind.Of(path))
        {
            case FileKindResult.Missing:
                reason = "there is no such file";
                return DataReadResult.Missing;
            case FileKindResult.Directory:
                reason = "it is a folder, not a file";
                return DataReadResult.NotRegularFile;
            case FileKindResult.Special:
                reason = "it is a device, a pipe or a link to one, not a file";
                return DataReadResult.NotRegularFile;
            case FileKindResult.Unknown:
                reason = "its kind could not be read";
                return DataReadResult.Failed;
        }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            // The length is only a hint: one past the cap is read, so a file that grows or lies is still caught.
            var hint = stream.CanSeek ? Math.Min(stream.Length, (long)maxBytes + 1) : 4096;
            var buffer = new byte[Math.Max(1, (int)hint)];
            var total = 0;
            while (true)
            {
                if (total == buffer.Length)
                {
                    if (buffer.Length > maxBytes) break;
                    Array.Resize(ref buffer, (int)Math.Min((long)buffer.Length * 2, (long)maxBytes + 1));
                }
                var n = stream.Read(buffer, total, buffer.Length - total);
                if (n == 0) break;
                total += n;
            }
            if (total > maxBytes)
            {
                reason = $"it holds more than {maxBytes} bytes";
                return DataReadResult.TooLarge;
            }
            if (total != buffer.Length) Array.Resize(ref buffer, total);
            bytes = buffer;
            reason = "";
            return DataReadResult.Read;
        }
        catch (FileNotFoundException)
        {
            reason = "there is no such file";
            return DataReadResult.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            return DataReadResult.Failed;
        }
    }

    /// <summary>The bytes of a regular file of at most <see cref="DefaultMaxReadBytes"/>, or null (with an error unless it is missing).</summary>
    public byte[]? ReadBytes(string name)
    {
        var result = TryRead(name, DefaultMaxReadBytes, out var bytes, out var reason);
        if (result is not (DataReadResult.Read or DataReadResult.Missing)) _log.Error($"Could not read '{name}': {reason}.");
        return bytes;
    }

    public string? ReadText(string name)
    {
        var bytes = ReadBytes(name);
        return bytes is null ? null : System.Text.Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
    }

    /// <summary>Writes the whole file atomically. Returns false (with an error logged) when it could not.</summary>
    public bool WriteAtomic(string name, ReadOnlySpan<byte> bytes)
    {
        if (PathsOf(name) is not { } paths || !IsWritable) return false;
        var (path, temp) = paths;
        try
        {
            // No stream or buffer made and dropped per save; on Linux not even a handle object.
            if (!LinuxFileWrite.TryWriteAndSync(temp, bytes))
            {
                using var handle = File.OpenHandle(temp, FileMode.Create, FileAccess.Write, FileShare.None);
                RandomAccess.Write(handle, bytes, 0);
                RandomAccess.FlushToDisk(handle);
            }
            File.Move(temp, path, true);
            WriteCount++;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Refused a new file where nothing stood: the folder itself cannot be written.
            if (e is UnauthorizedAccessException && FileKind.Of(temp) == FileKindResult.Missing) ReportUnwritable(e.Message);
            else _log.Error($"Could not write '{name}': {e.Message}");
            try { if (File.Exists(temp)) File.Delete(temp); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
            return false;
        }
    }

    public bool WriteAtomic(string name, string text) => WriteAtomic(name, System.Text.Encoding.UTF8.GetBytes(text));

    public void Delete(string name)
    {
        var path = PathOf(name);
        if (path is null || !IsWritable) return;
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { _log.Error($"Could not delete '{name}': {e.Message}"); }
    }

    /// <summary>Moves a file aside under a new name in the folder, never over an existing file.</summary>
    public bool MoveAside(string name, string newName)
    {
        var from = PathOf(name);
        var to = PathOf(newName);
        if (from is null || to is null || !IsWritable || FileKind.Of(from) == FileKindResult.Missing) return false;
        try
        {
            if (FileKind.Of(from) == FileKindResult.Directory && !IsLink(from)) Directory.Move(from, to);
            else File.Move(from, to, false);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Could not move '{name}' aside: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Sets a bad file aside as "&lt;name&gt;.bad", or "&lt;name&gt;.2.bad" and on when that is taken, so a
    /// second quarantine never replaces the first. <paramref name="copy"/> keeps the original in place
    /// (for a file that was partly read). Returns the new name, or null when it could not.
    /// </summary>
    public string? SetAside(string name, bool copy)
    {
        if (PathOf(name) is not { } from || !IsWritable) return null;
        for (var n = 1; n <= MaxSetAsideCopies; n++)
        {
            var candidate = n == 1 ? name + SetAsideSuffix : name + "." + n + SetAsideSuffix;
            if (PathOf(candidate) is not { } to || FileKind.Of(to) != FileKindResult.Missing) continue;
            if (!copy) return MoveAside(name, candidate) ? candidate : null;
            try
            {
                File.Copy(from, to, false);
                return candidate;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log.Error($"Could not copy '{name}' aside: {e.Message}");
                return null;
            }
        }
        _log.Error($"'{name}' could not be set aside: {MaxSetAsideCopies} earlier copies are in the way.");
        return null;
    }

    /// <summary>
    /// Removes the temporary files that writes cut short by a crash left behind. Run only by the one
    /// process that holds the folder (<see cref="DataFolderLock"/>), before anything writes.
    /// </summary>
    public static int RemoveStaleTemporaryFiles(string root, Log log)
    {
        var removed = 0;
        try
        {
            foreach (var path in Directory.EnumerateFiles(root, "*" + TemporarySuffix))
            {
                if (FileKind.Of(path) != FileKindResult.Regular) continue;
                try
                {
                    File.Delete(path);
                    removed++;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    log.Warning($"Could not remove the stale temporary file '{Path.GetFileName(path)}': {e.Message}");
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { log.Warning($"Could not look for stale temporary files: {e.Message}"); }
        if (removed > 0) log.Info($"Removed {removed} stale temporary file(s) from the data folder.");
        return removed;
    }

    private static bool IsLink(string path)
    {
        try { return new FileInfo(path).LinkTarget != null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    private void ReportUnwritable(string reason)
    {
        if (!IsWritable) return;
        IsWritable = false;
        _log.Error($"The data folder '{Root}' cannot be written ({reason}); the game goes on, but nothing is saved.");
    }
}
