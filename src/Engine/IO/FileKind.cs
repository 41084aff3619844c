using System.Runtime.InteropServices;

namespace Shopfloor.Engine.IO;

/// <summary>What a path names once links are followed. Only a regular file is ever opened for reading.</summary>
public enum FileKindResult
{
    Missing,
    Regular,
    Directory,

    /// <summary>A device, a pipe, a socket: opening one can block for ever or never end.</summary>
    Special,

    /// <summary>The kind could not be found out (the disk refused to say).</summary>
    Unknown,
}

/// <summary>
/// Finds out what kind of file a path names without opening it. .NET reports devices and pipes as
/// ordinary files, so on Linux this asks the kernel (statx, whose record has one layout on every
/// architecture); elsewhere the file attributes stand in.
/// </summary>
public static class FileKind
{
    private const int AtFdCwd = -100;
    private const uint StatxType = 0x1;
    private const int StatxModeOffset = 28;
    private const int ModeTypeMask = 0xF000;
    private const int ModeRegular = 0x8000;
    private const int ModeDirectory = 0x4000;
    private const int ENOENT = 2;
    private const int ENOTDIR = 20;

    public static FileKindResult Of(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                // On the stack: the kind is asked before every save's skip check and every read.
                Span<byte> buffer = stackalloc byte[256];
                if (statx(AtFdCwd, path, 0, StatxType, ref MemoryMarshal.GetReference(buffer)) != 0)
                {
                    var errno = Marshal.GetLastPInvokeError();
                    return errno is ENOENT or ENOTDIR ? FileKindResult.Missing : FileKindResult.Unknown;
                }
                var mode = BitConverter.ToUInt16(buffer[StatxModeOffset..]) & ModeTypeMask;
                return mode switch
                {
                    ModeRegular => FileKindResult.Regular,
                    ModeDirectory => FileKindResult.Directory,
                    _ => FileKindResult.Special,
                };
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
            {
                // An old C library without statx: the attributes are the best there is.
            }
        }
        return FromAttributes(path);
    }

    private static FileKindResult FromAttributes(string path)
    {
        try
        {
            if (Directory.Exists(path)) return FileKindResult.Directory;
            if (!File.Exists(path)) return FileKindResult.Missing;
            var attributes = File.GetAttributes(path);
            return (attributes & FileAttributes.Device) != 0 ? FileKindResult.Special : FileKindResult.Regular;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return FileKindResult.Unknown;
        }
    }

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, ref byte buffer);
}
