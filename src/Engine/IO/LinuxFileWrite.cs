using System.Runtime.InteropServices;

namespace Shopfloor.Engine.IO;

/// <summary>
/// Writes and syncs a whole file straight through the C library on Linux, so a save that is repeated often
/// makes no handle object each time. Failures throw as the .NET file calls do (a refusal as
/// <see cref="UnauthorizedAccessException"/>, the rest as <see cref="IOException"/>); false means the C
/// library is not there and the caller writes the ordinary way.
/// </summary>
internal static class LinuxFileWrite
{
    private const int O_WRONLY = 0x1;
    private const int O_CREAT = 0x40;
    private const int O_TRUNC = 0x200;
    private const int O_CLOEXEC = 0x80000;
    private const int CreateMode = 0x1B6; // 0666, less the process umask, as .NET creates files
    private const int EINTR = 4;
    private const int EPERM = 1;
    private const int EACCES = 13;
    private const int EROFS = 30;

    public static bool TryWriteAndSync(string path, ReadOnlySpan<byte> bytes)
    {
        if (!OperatingSystem.IsLinux()) return false;
        int fd;
        try
        {
            do fd = open(path, O_WRONLY | O_CREAT | O_TRUNC | O_CLOEXEC, CreateMode);
            while (fd < 0 && Marshal.GetLastPInvokeError() == EINTR);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException) { return false; }
        if (fd < 0) throw Failure(Marshal.GetLastPInvokeError(), path);
        try
        {
            var done = 0;
            while (done < bytes.Length)
            {
                var n = write(fd, ref MemoryMarshal.GetReference(bytes[done..]), bytes.Length - done);
                if (n < 0)
                {
                    var errno = Marshal.GetLastPInvokeError();
                    if (errno == EINTR) continue;
                    throw Failure(errno, path);
                }
                done += (int)n;
            }
            if (fsync(fd) != 0) throw Failure(Marshal.GetLastPInvokeError(), path);
        }
        finally
        {
            close(fd);
        }
        return true;
    }

    private static Exception Failure(int errno, string path)
    {
        var message = $"{Marshal.GetPInvokeErrorMessage(errno)} : '{path}'";
        return errno is EACCES or EPERM or EROFS ? new UnauthorizedAccessException(message) : new IOException(message, errno);
    }

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern nint write(int fd, ref byte buffer, nint count);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
