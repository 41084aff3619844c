using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Shopfloor.Engine.Logging;

namespace Shopfloor.Engine.Desktop;

/// <summary>
/// Sends Raylib's own log lines (warnings and worse) to the game's log, and stops Raylib from writing
/// files by itself: its built-in F12 screenshot and Ctrl+F12 recording would land in the working
/// folder, while the host saves screenshots into the data folder.
/// </summary>
internal static unsafe class RaylibLogBridge
{
    private static Log? _log;
    private static bool _toldOfIgnoredWrite;

    /// <summary>While set, Raylib's lines are dropped (used while probing for an audio device).</summary>
    public static bool Quiet { get; set; }

    public static void Install(Log log)
    {
        _log = log;
        _toldOfIgnoredWrite = false;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnTrace);
        Raylib.SetSaveFileDataCallback(&OnSaveFile);
    }

    public static void Uninstall() => _log = null;

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnTrace(int level, sbyte* text, sbyte* args)
    {
        var log = _log;
        if (log is null || Quiet) return;
        try
        {
            var message = Raylib_cs.Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
            // Raylib reports its own screenshot as failed once OnSaveFile has turned it away.
            if (message.Contains("Screenshot could not be saved", StringComparison.Ordinal)) return;
            switch ((TraceLogLevel)level)
            {
                case TraceLogLevel.Error:
                case TraceLogLevel.Fatal:
                    log.Error("raylib: " + message);
                    break;
                case TraceLogLevel.Warning:
                    log.Warning("raylib: " + message);
                    break;
                default:
                    log.Info("raylib: " + message);
                    break;
            }
        }
        catch (Exception)
        {
            // An exception must not unwind into native code.
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static CBool OnSaveFile(sbyte* fileName, void* data, int size)
    {
        try
        {
            if (!_toldOfIgnoredWrite && _log != null)
            {
                _toldOfIgnoredWrite = true;
                _log.Info("Raylib's own file writes (such as its F12 screenshot into the working folder) are turned away: "
                          + Marshal.PtrToStringUTF8((IntPtr)fileName));
            }
        }
        catch (Exception)
        {
            // An exception must not unwind into native code.
        }
        return true;
    }
}
