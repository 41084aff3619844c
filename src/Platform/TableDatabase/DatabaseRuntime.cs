using Shopfloor.Engine.Core;
using Shopfloor.Engine.Logging;

namespace Shopfloor.Platform.TableDatabase;

/// <summary>
/// The database that the row classes reach: the current world's (see <see cref="World.Current"/>).
/// Until one is installed a world has an empty in-memory database that logs to the world's log, since
/// nothing in the game loads the design tables; without a world every access meets a fresh empty one.
/// </summary>
public static class DatabaseRuntime
{
    public static ITableDatabase Current
    {
        get
        {
            var world = World.Current;
            if (world is null) return CreateEmpty(ConsoleLog());
            var slot = world.State<Slot>();
            return slot.database ??= CreateEmpty(world.Log);
        }
    }

    /// <summary>
    /// Makes <paramref name="database"/> the current world's (none: back to an empty default). The one before
    /// is unloaded, so every cached table and column handle is dropped rather than left pointing at it.
    /// </summary>
    public static void Install(ITableDatabase? database)
    {
        var world = World.Current;
        if (world is null)
        {
            ConsoleLog().Error("Table database: no world is current to install a database in.");
            return;
        }
        Install(world, database);
    }

    public static void Install(World world, ITableDatabase? database)
    {
        var slot = world.State<Slot>();
        var previous = slot.database;
        if (ReferenceEquals(previous, database)) return;
        slot.database = null;
        previous?.Unload();
        slot.database = database;
    }

    private static InMemoryTableDatabase CreateEmpty(Log log) => new(new EngineDatabaseLog(log));

    private static Log ConsoleLog()
    {
        var log = new Log();
        log.AddSink(new ConsoleLogSink(warningsToError: true));
        return log;
    }

    private sealed class Slot
    {
        public ITableDatabase? database;
    }
}
