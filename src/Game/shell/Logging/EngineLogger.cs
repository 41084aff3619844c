using Shopfloor.Engine.Logging;

namespace com.orlenta.logger;

/// <summary>
/// A switchable logger; every switch is on when it is made. It writes through the game's log when one
/// is given (so lines also reach the log file), else to the console.
/// </summary>
public sealed class EngineLogger : ILogger
{
    private readonly Log? _log;

    public EngineLogger(Log? log = null) => _log = log;

    public bool IsLogEnabled { get; set; } = true;
    public bool IsInfoEnabled { get; set; } = true;
    public bool IsWarningEnabled { get; set; } = true;
    public bool IsErrorEnabled { get; set; } = true;

    public void Info(string text)
    {
        if (!IsLogEnabled || !IsInfoEnabled) return;
        if (_log != null) _log.Info(text);
        else Console.Out.WriteLine(text);
    }

    public void Warning(string text)
    {
        if (!IsLogEnabled || !IsWarningEnabled) return;
        if (_log != null) _log.Warning(text);
        else Console.Out.WriteLine("[warn] " + text);
    }

    public void Error(string text)
    {
        if (!IsLogEnabled || !IsErrorEnabled) return;
        if (_log != null) _log.Error(text);
        else Console.Error.WriteLine("[error] " + text);
    }
}
