namespace Shopfloor.Platform.TableDatabase;

/// <summary>
/// A row of a table: its id, its table, its 0-based index and its name. Making one adds it to its table.
/// Cells live in the database; row classes reach them through column handles and the row's index.
/// </summary>
public class DbRow
{
    /// <summary>A row of that table with a new id.</summary>
    public DbRow(IDbTable? table) : this(table, (DbId?)null)
    {
    }

    /// <summary>A row of that table with the given id.</summary>
    public DbRow(IDbTable? table, DbId id) : this(table, (DbId?)id)
    {
    }

    private DbRow(IDbTable? table, DbId? id)
    {
        if (table is null)
            throw new TableDatabaseException(DbErrorKind.MissingTable, "A row needs a table, and the table lookup found none.");
        Table = table;
        Index = table.Database.RegisterRow(this, table, id, out var rowId);
        Id = rowId;
    }

    public DbId Id { get; }

    public IDbTable Table { get; }

    public int Index { get; }

    public string Name => Table.GetRowName(Index);

    /// <summary>
    /// Lets a row class refuse a table that is not its own: cells are addressed through the class's column
    /// handles, so a row of another table would read and write the wrong table's cells.
    /// </summary>
    protected static IDbTable? RequireOwnTable(IDbTable? table, DbId ownTableId, string className)
    {
        if (table is null || table.Id == ownTableId) return table;
        var message = $"{className} rows belong to table {ownTableId}; table '{table.Name}' ({table.Id}) was refused.";
        table.Database.Log.Error(message);
        throw new TableDatabaseException(DbErrorKind.WrongTable, message);
    }

    protected T GetCell<T>(IDbColumn<T>? column) => OwnColumn(column).Get(Index);

    protected void SetCell<T>(IDbColumn<T>? column, T value) => OwnColumn(column).Set(Index, value);

    private IDbColumn<T> OwnColumn<T>(IDbColumn<T>? column)
    {
        // The failed column lookup has logged already.
        if (column is null)
            throw new TableDatabaseException(DbErrorKind.MissingColumn, $"Row {Id} of table '{Table.Name}': the column lookup found none.");
        if (ReferenceEquals(column.Table, Table)) return column;

        // A row kept from before its table unloaded: the class's handles now point at the reloaded table,
        // where this index may be another row.
        var kind = Table.IsLoaded ? DbErrorKind.WrongTable : DbErrorKind.UnloadedTable;
        var message = $"Row {Id} of table '{Table.Name}' cannot use column '{column.Name}' of another table"
            + (Table.IsLoaded ? "." : "; its own table has unloaded.");
        Table.Database.Log.Error(message);
        throw new TableDatabaseException(kind, message);
    }
}
