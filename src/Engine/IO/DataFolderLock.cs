namespace Shopfloor.Engine.IO;

/// <summary>
/// One process per data folder: a lock file held open, exclusively, for as long as the process runs.
/// Two processes on one folder would share temporary file names and write over each other's saves.
/// The lock goes with the process, so a crash leaves nothing to clean up.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "instance.lock";

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream) => _stream = stream;

    public enum Outcome
    {
        Acquired,

        /// <summary>Another process holds the folder.</summary>
        HeldElsewhere,

        /// <summary>The lock file cannot be made: the folder cannot be written.</summary>
        Unwritable,
    }

    public static Outcome TryAcquire(string root, out DataFolderLock? held, out string reason)
    {
        held = null;
        reason = "";
        var path = Path.Combine(root, FileName);
        try
        {
            Directory.CreateDirectory(root);
            // FileShare.None is an exclusive advisory lock on Linux, dropped by the kernel when the process ends.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            held = new DataFolderLock(stream);
            return Outcome.Acquired;
        }
        catch (UnauthorizedAccessException e)
        {
            reason = e.Message;
            return Outcome.Unwritable;
        }
        catch (IOException e)
        {
            reason = e.Message;
            return IsSharingViolation(e) ? Outcome.HeldElsewhere : Outcome.Unwritable;
        }
    }

    // Linux reports the held lock as EWOULDBLOCK (11); Windows as a sharing or lock violation (32, 33).
    private static bool IsSharingViolation(IOException e) => (e.HResult & 0xFFFF) is 11 or 32 or 33;

    public void Dispose() => _stream.Dispose();
}
