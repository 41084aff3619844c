using Shopfloor.Engine.Logging;

namespace Shopfloor.Game.Shell.Runtime;

/// <summary>Where shared objects made outside a world (records, channels built in code) log until a world binds them.</summary>
internal static class ShellLog
{
    public static readonly Log Fallback = CreateFallback();

    private static Log CreateFallback()
    {
        var log = new Log();
        log.AddSink(new ConsoleLogSink(warningsToError: true));
        return log;
    }
}
