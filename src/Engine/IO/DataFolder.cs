using Shopfloor.Engine.Logging;

namespace Shopfloor.Engine.IO;

/// <summary>
/// The game's data folder. Names are plain file names inside it: anything with a folder part or
/// "..", or a rooted path, is refused, so a name from a data file can never point elsewhere.
/// Writes are atomic (temporary file, flush, rename): a crash mid-write leaves the old file whole.
/// </summary>
public sealed class DataFolder
{
    private readonly Log _log;

    public DataFolder(string root, Log log)
    {
        Root = Path.GetFullPath(root);
        _log = log;
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    /// <summary>Full path of a file in the folder, or null (with an error) for a name that would leave it.</summary>
    public string? PathOf(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name.Contains('/') || name.Contains('\\') || name == "." || name.Contains("..") ||
            Path.IsPathRooted(name) || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
        {
            _log.Error($"Refused data file name '{name}'.");
            return null;
        }
        return Path.Combine(Root, name);
    }

    public bool Exists(string name)
    {
        var path = PathOf(name);
        return path != null && File.Exists(path);
    }

    public byte[]? ReadBytes(string name)
    {
        var path = PathOf(name);
        if (path is null || !File.Exists(path)) return null;
        try { return File.ReadAllBytes(path); }
        catch (IOException e) { _log.Error($"Could not read '{name}': {e.Message}"); return null; }
        catch (UnauthorizedAccessException e) { _log.Error($"Could not read '{name}': {e.Message}"); return null; }
    }

    public string? ReadText(string name)
    {
        var bytes = ReadBytes(name);
        return bytes is null ? null : System.Text.Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
    }

    /// <summary>Writes the whole file atomically. Returns false (with an error logged) when it could not.</summary>
    public bool WriteAtomic(string name, ReadOnlySpan<byte> bytes)
    {
        var path = PathOf(name);
        if (path is null) return false;
        var temp = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(true);
            }
            File.Move(temp, path, true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Could not write '{name}': {e.Message}");
            try { if (File.Exists(temp)) File.Delete(temp); }
            catch (IOException) { }
            return false;
        }
    }

    public bool WriteAtomic(string name, string text) => WriteAtomic(name, System.Text.Encoding.UTF8.GetBytes(text));

    public void Delete(string name)
    {
        var path = PathOf(name);
        if (path is null) return;
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { _log.Error($"Could not delete '{name}': {e.Message}"); }
    }

    /// <summary>Moves a file aside under a new name in the folder (used for files that cannot be read).</summary>
    public bool MoveAside(string name, string newName)
    {
        var from = PathOf(name);
        var to = PathOf(newName);
        if (from is null || to is null || !File.Exists(from)) return false;
        try
        {
            File.Move(from, to, true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Could not move '{name}' aside: {e.Message}");
            return false;
        }
    }
}
