namespace Shopfloor.Platform.TableDatabase;

/// <summary>A table of the in-memory database: rows in order, one cell list per column.</summary>
public sealed class MemoryTable : IDbTable
{
    private readonly InMemoryTableDatabase _database;
    private readonly List<MemoryColumn> _columns = new();
    private readonly List<Action> _unloadNotices = new();
    private MemoryColumn<string>? _rowNames;

    internal MemoryTable(InMemoryTableDatabase database, string name, DbId id)
    {
        _database = database;
        Name = name;
        Id = id;
    }

    public DbId Id { get; }

    public string Name { get; }

    public int Count => Rows.Count;

    public bool IsLoaded { get; private set; } = true;

    public ITableDatabase Database => _database;

    public IReadOnlyList<IDbColumn> Columns => _columns;

    internal List<DbRow> Rows { get; } = new();

    internal InMemoryTableDatabase Owner => _database;

    // Found once, before the first row is made (see InMemoryTableDatabase.CreateRow).
    internal bool FactoryResolved { get; set; }

    internal IRowFactory? Factory { get; set; }

    /// <summary>Adds a column; rows already in the table get its default cell. A taken id or name is refused.</summary>
    public IDbColumn AddColumn(string name, ColumnType type, DbId id)
    {
        foreach (var c in _columns)
        {
            if (c.Id == id) throw _database.Refuse(DbErrorKind.DuplicateId, $"Table '{Name}' has a column with id {id} already ('{c.Name}').");
            if (c.Name == name) throw _database.Refuse(DbErrorKind.DuplicateName, $"Table '{Name}' has a column named '{name}' already.");
        }
        var column = MemoryColumn.Create(this, name, type, id);
        for (var i = 0; i < Rows.Count; i++) column.AddCell();
        _columns.Add(column);
        if (type == ColumnType.RowName) _rowNames ??= (MemoryColumn<string>)column;
        return column;
    }

    public string GetRowName(int index) => _rowNames is null ? "" : _rowNames.Get(index);

    internal MemoryColumn? FindColumn(DbId id)
    {
        foreach (var c in _columns)
            if (c.Id == id) return c;
        return null;
    }

    internal MemoryColumn? FindColumn(string name)
    {
        foreach (var c in _columns)
            if (c.Name == name) return c;
        return null;
    }

    internal void AddRow(DbRow row)
    {
        Rows.Add(row);
        foreach (var c in _columns) c.AddCell();
    }

    internal void AttachUnloadNotice(Action? notice)
    {
        if (notice is not null && !_unloadNotices.Contains(notice)) _unloadNotices.Add(notice);
    }

    /// <summary>Columns first, then the table, so a row class never holds a column of a table it has dropped.</summary>
    internal void Unload()
    {
        if (!IsLoaded) return;
        IsLoaded = false;
        foreach (var c in _columns) c.Unload();
        var notices = _unloadNotices.ToArray();
        _unloadNotices.Clear();
        foreach (var notice in notices) _database.RunNotice(notice, $"table '{Name}'");
    }
}
