using Shopfloor.Engine.Logging;

namespace Shopfloor.Platform.TableDatabase;

/// <summary>
/// The one database that the row classes reach. Until one is installed it is an empty in-memory
/// database that logs to the console, since nothing in the game loads the design tables.
/// </summary>
public static class DatabaseRuntime
{
    private static ITableDatabase? _current;

    public static ITableDatabase Current => _current ??= CreateEmpty();

    /// <summary>
    /// Makes <paramref name="database"/> the current one (none: back to an empty default). The one before
    /// is unloaded, so every cached table and column handle is dropped rather than left pointing at it.
    /// </summary>
    public static void Install(ITableDatabase? database)
    {
        var previous = _current;
        if (ReferenceEquals(previous, database)) return;
        _current = null;
        previous?.Unload();
        _current = database;
    }

    private static InMemoryTableDatabase CreateEmpty()
    {
        var log = new Log();
        log.AddSink(new ConsoleLogSink(warningsToError: true));
        return new InMemoryTableDatabase(new EngineDatabaseLog(log));
    }
}
