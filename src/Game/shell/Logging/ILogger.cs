namespace com.orlenta.logger;

/// <summary>A console logger with a master switch and one switch per level.</summary>
public interface ILogger
{
    bool IsLogEnabled { get; set; }
    bool IsInfoEnabled { get; set; }
    bool IsWarningEnabled { get; set; }
    bool IsErrorEnabled { get; set; }
    void Info(string text);
    void Warning(string text);
    void Error(string text);
}
