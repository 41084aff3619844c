namespace Shopfloor.Platform.TableDatabase;

/// <summary>
/// A database of tables and columns addressed by 128-bit ids. Lookups that find nothing log an error and
/// return none; operations handed a none table throw <see cref="TableDatabaseException"/> without
/// logging again, so that one failed access makes one log line. Every other refusal is logged and thrown.
/// Main thread only.
/// </summary>
public interface ITableDatabase
{
    IDatabaseLog Log { get; }

    /// <summary>The database-wide change-event hub; loads the content first.</summary>
    DbEvents Events { get; }

    /// <summary>
    /// The table with that id, or none (logged). Loads the content on first use. <paramref name="onUnload"/>
    /// runs when the found table unloads; the same callback is attached once however often it is passed.
    /// </summary>
    IDbTable? GetTable(DbId id, Action? onUnload);

    /// <summary>
    /// The column of that table with that id, or none (logged with the id and the table). A column of
    /// another type under the id is a type mismatch.
    /// </summary>
    IDbColumn<T>? GetColumn<T>(IDbTable? table, DbId id, ColumnType type, Action? onUnload);

    int Count(IDbTable? table);

    T? GetRow<T>(IDbTable? table, DbId id) where T : DbRow;

    /// <summary>The row at a 0-based index; an index outside the table is refused.</summary>
    T GetRow<T>(IDbTable? table, int index) where T : DbRow;

    /// <summary>The first row in table order with that row name, or none.</summary>
    T? GetRow<T>(IDbTable? table, string name) where T : DbRow;

    /// <summary>A new row with a new id, made by the table's row factory and added to the table.</summary>
    T NewRow<T>(IDbTable? table) where T : DbRow;

    T NewRow<T>(IDbTable? table, DbId id) where T : DbRow;

    /// <summary>
    /// A new row that <paramref name="initialize"/> fills while change events are held back; listeners then
    /// hear of the row once, already filled, and never of the cells the initialiser wrote.
    /// </summary>
    T NewRow<T>(IDbTable? table, Action<T> initialize) where T : DbRow;

    /// <summary>
    /// The first row in table order that the filter passes (every row when none), or none when there is no
    /// such row or it is not a <typeparamref name="T"/>.
    /// </summary>
    T? FindFirst<T>(IDbTable? table, Predicate<T>? filter) where T : DbRow;

    /// <summary>
    /// The passing rows in table order, or sorted (stably) by <paramref name="sort"/>, in
    /// <paramref name="result"/> after emptying it, or in a new list when none is given.
    /// </summary>
    List<T> FindRows<T>(IDbTable? table, Predicate<T>? filter, List<T>? result, Comparison<T>? sort) where T : DbRow;

    /// <summary>
    /// Runs the action on each passing row, in table order or sorted by <paramref name="sort"/>. Rows added
    /// by the action are not visited.
    /// </summary>
    void ForEach<T>(IDbTable? table, Action<T> action, Predicate<T>? filter, Comparison<T>? sort) where T : DbRow;

    /// <summary>
    /// Adds a row object that is being made to its table: a new id when none is given, otherwise the given
    /// one, which no other row may hold. Returns the row's index.
    /// </summary>
    int RegisterRow(DbRow row, IDbTable? table, DbId? id, out DbId rowId);

    /// <summary>Unloads every table and column, running their unload notices; the next access loads again.</summary>
    void Unload();
}
