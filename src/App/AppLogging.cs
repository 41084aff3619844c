using Shopfloor.Engine.Logging;

namespace Shopfloor.App;

/// <summary>The game's log: the console, and a file in the data folder that the previous run's file is kept beside.</summary>
public sealed class AppLogging : IDisposable
{
    public const string FileName = "shopfloor.log";
    public const string PreviousFileName = "shopfloor.previous.log";

    private readonly FileLogSink? _file;

    private AppLogging(Log log, FileLogSink? file, string? path)
    {
        Log = log;
        _file = file;
        FilePath = path;
    }

    public Log Log { get; }

    /// <summary>The log file, or null when it could not be opened (the console still gets everything).</summary>
    public string? FilePath { get; }

    /// <summary>
    /// The console gets lines at or above <paramref name="consoleMinimum"/>, warnings and errors on
    /// standard error; the file gets everything, unless <paramref name="withFile"/> is false (a folder
    /// that cannot be written, which the caller reports).
    /// </summary>
    public static AppLogging Open(string dataDir, LogLevel consoleMinimum, bool withFile = true)
    {
        var log = new Log();
        log.AddSink(new LevelFilterSink(new ConsoleLogSink(warningsToError: true), consoleMinimum));
        if (!withFile) return new AppLogging(log, null, null);
        var path = Path.Combine(dataDir, FileName);
        try
        {
            Directory.CreateDirectory(dataDir);
            if (File.Exists(path)) File.Move(path, Path.Combine(dataDir, PreviousFileName), true);
            var file = new FileLogSink(path);
            log.AddSink(file);
            return new AppLogging(log, file, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"No log file in '{dataDir}': {e.Message}");
            return new AppLogging(log, null, null);
        }
    }

    public void Dispose() => _file?.Dispose();
}
