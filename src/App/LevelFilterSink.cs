using Shopfloor.Engine.Logging;

namespace Shopfloor.App;

/// <summary>Passes on only lines at or above a level (the headless run keeps its console to one line).</summary>
public sealed class LevelFilterSink : ILogSink
{
    private readonly ILogSink _inner;
    private readonly LogLevel _minimum;

    public LevelFilterSink(ILogSink inner, LogLevel minimum)
    {
        _inner = inner;
        _minimum = minimum;
    }

    public void Write(LogLevel level, string message)
    {
        if (level >= _minimum) _inner.Write(level, message);
    }
}
