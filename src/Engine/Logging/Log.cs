namespace Shopfloor.Engine.Logging;

public enum LogLevel { Info, Warning, Error }

/// <summary>A destination for log lines: the console, a file, or a test's list.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>
/// The engine's logger. Every line goes to each sink; <see cref="ErrorCount"/> lets hosts and CI
/// tell whether anything went wrong. Thread-safe, since outside services may log from their threads.
/// </summary>
public sealed class Log
{
    private readonly List<ILogSink> _sinks = new();
    private readonly object _gate = new();
    private List<ILogSink>? _failed;
    private int _errors;
    private int _warnings;

    public bool InfoEnabled { get; set; } = true;
    public int ErrorCount => Volatile.Read(ref _errors);
    public int WarningCount => Volatile.Read(ref _warnings);

    public void AddSink(ILogSink sink)
    {
        lock (_gate) _sinks.Add(sink);
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (_gate) _sinks.Remove(sink);
    }

    public void Info(string message)
    {
        if (InfoEnabled) Write(LogLevel.Info, message);
    }

    public void Warning(string message)
    {
        Interlocked.Increment(ref _warnings);
        Write(LogLevel.Warning, message);
    }

    public void Error(string message)
    {
        Interlocked.Increment(ref _errors);
        Write(LogLevel.Error, message);
    }

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            foreach (var sink in _sinks)
            {
                // A sink that fails (disk full) is dropped; the others keep working.
                try { sink.Write(level, message); }
                catch (Exception)
                {
                    _failed ??= new List<ILogSink>();
                    _failed.Add(sink);
                }
            }
            if (_failed is { Count: > 0 })
            {
                foreach (var f in _failed) _sinks.Remove(f);
                _failed.Clear();
            }
        }
    }
}

public sealed class ConsoleLogSink : ILogSink
{
    private readonly bool _warningsToError;

    /// <summary>Errors go to standard error; with <paramref name="warningsToError"/> warnings too, so standard output keeps only what a run prints on purpose.</summary>
    public ConsoleLogSink(bool warningsToError = false) => _warningsToError = warningsToError;

    public void Write(LogLevel level, string message)
    {
        var writer = level == LogLevel.Error || (_warningsToError && level == LogLevel.Warning) ? Console.Error : Console.Out;
        writer.WriteLine(level switch
        {
            LogLevel.Warning => "[warn] " + message,
            LogLevel.Error => "[error] " + message,
            _ => "[info] " + message,
        });
    }
}

/// <summary>Appends log lines to a file, flushing each so a crash keeps what came before it.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
    }

    public void Write(LogLevel level, string message)
    {
        _writer.WriteLine($"{level.ToString().ToLowerInvariant()}\t{message}");
    }

    public void Dispose() => _writer.Dispose();
}

/// <summary>Keeps lines in memory; tests read them.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get { lock (_lines) return _lines.ToArray(); }
    }

    public void Write(LogLevel level, string message)
    {
        lock (_lines) _lines.Add((level, message));
    }

    public bool Contains(LogLevel level, string fragment)
    {
        lock (_lines) return _lines.Exists(l => l.Level == level && l.Message.Contains(fragment, StringComparison.Ordinal));
    }
}
