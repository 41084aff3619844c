using Shopfloor.Engine.Core;
using Shopfloor.Engine.Logging;
using Shopfloor.Platform.TableDatabase;
using VelloData;

namespace Shopfloor.Game.Tests.Tables;

/// <summary>
/// A fresh in-memory database installed for one test in a world of its own (current on the test's
/// thread), its tables taken from the committed schema and bent where a test needs it. Disposing puts
/// the empty default back, which drops every cached handle, and ends the world.
/// </summary>
internal sealed class TableFixture : IDisposable
{
    public static readonly string ContentFolder = Path.Combine(AppContext.BaseDirectory, "content", "tables");

    private static readonly Lazy<TableSchema> LazySchema = new(() =>
    {
        var errors = new List<string>();
        var schema = TableSchema.Load(Path.Combine(ContentFolder, JsonTableContent.SchemaFileName), errors);
        Assert.Empty(errors);
        return schema!;
    });

    private readonly MemoryLogSink _sink = new();

    public TableFixture(Action<InMemoryTableDatabase> content, bool withFactories = true)
    {
        var log = new Log { InfoEnabled = false };
        log.AddSink(_sink);
        var factories = new RowFactoryRegistry();
        if (withFactories) TableRowFactories.RegisterAll(factories);
        Database = new InMemoryTableDatabase(new EngineDatabaseLog(log), factories, content);
        World = new World(new WorldOptions { Log = log });
        World.MakeCurrent();
        DatabaseRuntime.Install(World, Database);
    }

    public static TableSchema Schema => LazySchema.Value;

    public static SchemaTable Player => Table("Player");

    public InMemoryTableDatabase Database { get; }

    public World World { get; }

    public List<string> Errors
    {
        get
        {
            var errors = new List<string>();
            foreach (var (level, message) in _sink.Lines)
                if (level == LogLevel.Error) errors.Add(message);
            return errors;
        }
    }

    /// <summary>The Player table with a few named rows, values 10, 20, 30 and so on.</summary>
    public static TableFixture WithPlayers(params string[] names) => new(db =>
    {
        var table = AddTable(db, Player);
        foreach (var name in names) AddPlayer(db, table, name, 10 * (table.Count + 1));
    });

    public static SchemaTable Table(string name)
    {
        foreach (var t in Schema.Tables)
            if (t.Name == name) return t;
        throw new ArgumentException($"No table {name} in the schema.", nameof(name));
    }

    public static SchemaColumn Column(SchemaTable table, string name)
    {
        foreach (var c in table.Columns)
            if (c.Name == name) return c;
        throw new ArgumentException($"No column {name} in {table.Name}.", nameof(name));
    }

    /// <summary>Adds a table as the schema gives it, or under another name or id, or with columns changed.</summary>
    public static MemoryTable AddTable(InMemoryTableDatabase db, SchemaTable table, string? name = null, DbId? id = null, Func<SchemaColumn, SchemaColumn?>? column = null)
    {
        var added = db.AddTable(name ?? table.Name, id ?? table.Id);
        foreach (var c in table.Columns)
            if ((column is null ? c : column(c)) is { } kept) added.AddColumn(kept.Name, kept.Type, kept.Id);
        return added;
    }

    /// <summary>Adds a row the way content does, through the table's factory, and fills its name and value.</summary>
    public static DbRow AddPlayer(InMemoryTableDatabase db, MemoryTable table, string name, int value)
    {
        var row = db.NewRow<DbRow>(table);
        Cell<string>(table, "name").Set(row.Index, name);
        if (table.Columns.Any(c => c.Name == "value" && c.Type == ColumnType.Int)) Cell<int>(table, "value").Set(row.Index, value);
        return row;
    }

    public static IDbColumn<T> Cell<T>(MemoryTable table, string column)
    {
        foreach (var c in table.Columns)
            if (c.Name == column) return (IDbColumn<T>)c;
        throw new ArgumentException($"No column {column}.", nameof(column));
    }

    public void Dispose()
    {
        DatabaseRuntime.Install(World, null);
        World.Dispose();
    }
}
