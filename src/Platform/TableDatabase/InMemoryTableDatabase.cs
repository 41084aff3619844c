/*
 * Keeps tables, rows and the set of used row ids in memory. Table lookups and the public event hub
 * trigger loading; the other table operations take a handle and pass it through Require, which
 * turns it into a usable table or throws. A new row goes from NewRow through CreateRow to a
 * factory or the plain DbRow constructor, and that constructor calls back into RegisterRow, which
 * does the adding and announces the row. Nothing here takes a lock, so calls must stay on one
 * thread.
 */
namespace Shopfloor.Platform.TableDatabase;

/// <summary>
/// The table database held in memory. Its content is filled by <c>loadContent</c> on first use (a table
/// lookup or <see cref="Events"/>) and again after <see cref="Unload"/>; tests build tables in code, the
/// game can read them from JSON (<see cref="JsonTableContent"/>). Rows of a table are made by the row
/// factory registered under the class name that the code-generation settings give the table's name; with
/// none they are plain <see cref="DbRow"/>s.
/// </summary>
public sealed class InMemoryTableDatabase : ITableDatabase
{
    private readonly List<MemoryTable> _tables = new();
    /// <summary>
    /// Ids in use across all tables, not per table: two tables cannot hold rows with the same id.
    /// </summary>
    private readonly HashSet<DbId> _rowIds = new();
    private readonly RowFactoryRegistry _factories;
    private readonly Action<InMemoryTableDatabase>? _loadContent;
    private bool _loaded;
    /// <summary>
    /// True while the loader runs, so that its own lookups do not start a second load.
    /// </summary>
    private bool _loading;
    /// <summary>
    /// Last number tried for a generated id. Unloading does not reset it, so generated ids keep
    /// counting up after a reload.
    /// </summary>
    private ulong _lastRowId;

    public InMemoryTableDatabase(IDatabaseLog log, RowFactoryRegistry? factories = null, Action<InMemoryTableDatabase>? loadContent = null)
    {
        Log = log;
        _factories = factories ?? new RowFactoryRegistry();
        _loadContent = loadContent;
        Hub = new DbEvents(log);
    }

    public IDatabaseLog Log { get; }

    public DbEvents Events
    {
        get
        {
            EnsureLoaded();
            return Hub;
        }
    }

    /// <summary>Names the namespace and prefix of the row classes; content may set it while loading.</summary>
    public CodeGenerationSettings CodeGeneration { get; set; } = CodeGenerationSettings.Default;

    public bool IsLoaded => _loaded;

    public IReadOnlyList<MemoryTable> Tables => _tables;

    /// <summary>How many table lookups by id were asked for; row classes should ask once per table.</summary>
    public int TableLookups { get; private set; }

    public int ColumnLookups { get; private set; }

    /// <summary>
    /// The hub without the load that Events triggers; code in here uses this one, so raising or
    /// holding events never starts loading.
    /// </summary>
    internal DbEvents Hub { get; }

    /// <summary>Adds an empty table. A taken id or name is refused.</summary>
    public MemoryTable AddTable(string name, DbId id)
    {
        // Checked before anything is added, so a refused table leaves the list as it was. Names
        // compare case-sensitively. This does not trigger loading, which lets the loader and tests
        // call it freely.
        foreach (var t in _tables)
        {
            if (t.Id == id) throw Refuse(DbErrorKind.DuplicateId, $"A table with id {id} exists already ('{t.Name}').");
            if (t.Name == name) throw Refuse(DbErrorKind.DuplicateName, $"A table named '{name}' exists already.");
        }
        var table = new MemoryTable(this, name, id);
        _tables.Add(table);
        return table;
    }

    public IDbTable? GetTable(DbId id, Action? onUnload)
    {
        EnsureLoaded();
        TableLookups++;
        var table = FindTable(id);
        if (table is null)
        {
            Log.Error($"Table database: no table with id {id}.");
            return null;
        }
        table.AttachUnloadNotice(onUnload);
        return table;
    }

    public IDbColumn<T>? GetColumn<T>(IDbTable? table, DbId id, ColumnType type, Action? onUnload)
    {
        ColumnLookups++;
        var own = Require(table);
        var column = own.FindColumn(id);
        if (column is null)
        {
            Log.Error($"Table database: no column with id {id} in table '{own.Name}' ({own.Id}).");
            return null;
        }
        // Both tests are needed. A RowName column also holds strings, so asking for it as Text
        // would pass the cast and is caught only by the type comparison; the cast catches a T that
        // does not fit the column.
        if (column.Type != type || column is not IDbColumn<T> typed)
            throw Refuse(DbErrorKind.TypeMismatch, $"Column {id} ('{column.Name}') of table '{own.Name}' is of type {column.Type}, not {type}.");
        column.AttachUnloadNotice(onUnload);
        return typed;
    }

    public int Count(IDbTable? table) => Require(table).Count;

    public T? GetRow<T>(IDbTable? table, DbId id) where T : DbRow
    {
        var own = Require(table);
        foreach (var row in own.Rows)
            if (row.Id == id) return As<T>(row);
        return null;
    }

    public T GetRow<T>(IDbTable? table, int index) where T : DbRow
    {
        var own = Require(table);
        // The unsigned cast covers negative indexes too: -1 becomes 4294967295, which is never
        // below the row count.
        if ((uint)index >= (uint)own.Count)
            throw Refuse(DbErrorKind.IndexOutOfRange, $"Row index {index} is outside table '{own.Name}' of {own.Count} rows.");
        return As<T>(own.Rows[index])!;
    }

    public T? GetRow<T>(IDbTable? table, string name) where T : DbRow
    {
        var own = Require(table);
        for (var i = 0; i < own.Rows.Count; i++)
            if (string.Equals(own.GetRowName(i), name, StringComparison.Ordinal)) return As<T>(own.Rows[i]);
        return null;
    }

    public T NewRow<T>(IDbTable? table) where T : DbRow => As<T>(CreateRow(Require(table), null))!;

    public T NewRow<T>(IDbTable? table, DbId id) where T : DbRow => As<T>(CreateRow(Require(table), id))!;

    public T NewRow<T>(IDbTable? table, Action<T> initialize) where T : DbRow
    {
        // Both refusals come before Hold, so they leave no hold behind.
        var own = Require(table);
        if (initialize is null) throw Refuse(DbErrorKind.MissingAction, $"A new row of table '{own.Name}' needs an initialiser.");
        // Stays null when creation itself fails; Release then has no cell events to drop.
        DbRow? row = null;
        Hub.Hold();
        try
        {
            row = CreateRow(own, null);
            initialize(As<T>(row)!);
        }
        finally
        {
            // Released even when the initialiser throws, or the hub would stay silent for good.
            Hub.Release(row);
        }
        return As<T>(row)!;
    }

    public T? FindFirst<T>(IDbTable? table, Predicate<T>? filter) where T : DbRow
    {
        var own = Require(table);
        foreach (var row in own.Rows)
            if (filter is null || filter(As<T>(row)!)) return row as T;
        return null;
    }

    public List<T> FindRows<T>(IDbTable? table, Predicate<T>? filter, List<T>? result, Comparison<T>? sort) where T : DbRow
    {
        var own = Require(table);
        result ??= new List<T>();
        // Emptied only after the table was accepted, so a refused table leaves the caller's list
        // untouched.
        result.Clear();
        foreach (var row in own.Rows)
        {
            // Cast before filtering: one row of another class throws, even if the filter would
            // have rejected it.
            var typed = As<T>(row)!;
            if (filter is null || filter(typed)) result.Add(typed);
        }
        if (sort is not null) SortStably(result, sort);
        return result;
    }

    public void ForEach<T>(IDbTable? table, Action<T> action, Predicate<T>? filter, Comparison<T>? sort) where T : DbRow
    {
        var own = Require(table);
        if (sort is not null)
        {
            // FindRows gives a separate list, so rows added by the action are not in it. All
            // filtering is done before the first action, unlike below, where each row is filtered
            // just before its turn and sees what earlier actions changed.
            foreach (var row in FindRows(own, filter, null, sort)) Visit(own, action, row);
            return;
        }
        // Fixed before the loop: with 3 rows, an action that adds more still visits only indexes 0
        // to 2.
        var count = own.Count;
        for (var i = 0; i < count; i++)
        {
            var typed = As<T>(own.Rows[i])!;
            if (filter is null || filter(typed)) Visit(own, action, typed);
        }
    }

    /// <summary>
    /// Called from the DbRow constructor, which stores the returned index and id. A duplicate id is
    /// refused before anything changes, so neither the id set nor the table keeps a trace of it.
    /// </summary>
    public int RegisterRow(DbRow row, IDbTable? table, DbId? id, out DbId rowId)
    {
        var own = Require(table);
        if (id is { } given)
        {
            if (_rowIds.Contains(given)) throw Refuse(DbErrorKind.DuplicateId, $"A row with id {given} exists already; table '{own.Name}' did not get a second.");
            rowId = given;
        }
        else
        {
            rowId = NewRowId();
        }
        _rowIds.Add(rowId);
        own.AddRow(row);
        var index = own.Count - 1;
        Hub.RaiseRowAdded(row);
        return index;
    }

    public void Unload()
    {
        // The state is cleared before any notice runs, so a notice that looks up a table starts a
        // fresh load instead of finding an old one. The copy keeps the loop apart from tables such
        // a load adds.
        var tables = _tables.ToArray();
        _tables.Clear();
        _rowIds.Clear();
        _loaded = false;
        foreach (var t in tables) t.Unload();
    }

    /// <summary>Unloads one table and its columns; a later lookup finds it only if content adds it again.</summary>
    public void UnloadTable(DbId id)
    {
        var table = FindTable(id);
        if (table is null) return;
        _tables.Remove(table);
        // Frees the ids, so the same rows can be added again without counting as duplicates. The
        // loaded flag stays set, so no reload follows.
        foreach (var row in table.Rows) _rowIds.Remove(row.Id);
        table.Unload();
    }

    /// <summary>
    /// Logs, then returns the exception for the caller to throw, so the compiler sees that the path
    /// ends there.
    /// </summary>
    internal TableDatabaseException Refuse(DbErrorKind kind, string message)
    {
        Log.Error("Table database: " + message);
        return new TableDatabaseException(kind, message);
    }

    /// <summary>
    /// Catches what the notice throws, so one failing notice does not break off the unloading that
    /// called it.
    /// </summary>
    internal void RunNotice(Action notice, string what)
    {
        try { notice(); }
        catch (Exception e) { Log.Error($"Table database: an unload notice of {what} failed: {e.Message}"); }
    }

    /// <summary>Loads the content now if it is not loaded; lookups do this on their own.</summary>
    public void EnsureLoaded()
    {
        if (_loaded || _loading) return;
        _loading = true;
        Hub.Muted = true;
        try
        {
            _loadContent?.Invoke(this);
        }
        catch (Exception e)
        {
            Log.Error($"Table database: loading the content failed, {_tables.Count} tables came in: {e.Message}");
        }
        finally
        {
            Hub.Muted = false;
            _loading = false;
            // Set even after a failure: the tables that came in stay usable, and lookups do not
            // retry until Unload clears the flag.
            _loaded = true;
        }
    }

    private MemoryTable? FindTable(DbId id)
    {
        foreach (var t in _tables)
            if (t.Id == id) return t;
        return null;
    }

    private MemoryTable Require(IDbTable? table)
    {
        // The lookup that gave none has logged it; one failed access makes one line.
        if (table is null) throw new TableDatabaseException(DbErrorKind.MissingTable, "No table: its lookup found none.");
        // The handle is the table object itself, so one kept from before an unload is refused even
        // when a table with the same id has been loaded since.
        if (table is not MemoryTable own || !ReferenceEquals(own.Owner, this))
            throw Refuse(DbErrorKind.WrongTable, $"Table '{table.Name}' ({table.Id}) belongs to another database.");
        if (!own.IsLoaded) throw Refuse(DbErrorKind.UnloadedTable, $"Table '{own.Name}' ({own.Id}) has unloaded.");
        return own;
    }

    /// <summary>
    /// Gives null only for a null row; a row of another class is logged and thrown. Callers that
    /// pass a real row can therefore rely on the result.
    /// </summary>
    private T? As<T>(DbRow? row) where T : DbRow
    {
        if (row is null) return null;
        if (row is T typed) return typed;
        throw Refuse(DbErrorKind.TypeMismatch, $"Row {row.Id} of table '{row.Table.Name}' is a {row.GetType().Name}, not a {typeof(T).Name}.");
    }

    private DbRow CreateRow(MemoryTable table, DbId? id)
    {
        // A separate flag, because a null factory is also a valid answer. The class name is looked
        // up once, at the table's first row: with the default settings, table "Items" asks for
        // "VelloData.DB_Items". Later changes to the settings do not affect that table.
        if (!table.FactoryResolved)
        {
            table.FactoryResolved = true;
            table.Factory = _factories.Find(CodeGeneration.FullClassName(table.Name));
        }
        if (table.Factory is { } factory)
        {
            try
            {
                // Only a wrong-table refusal falls back to plain rows, for this row and later
                // ones; other errors, such as a duplicate id, reach the caller.
                return id is { } given ? factory.Create(table, given) : factory.Create(table);
            }
            catch (TableDatabaseException e) when (e.Kind == DbErrorKind.WrongTable)
            {
                // The class of that name belongs to a table of another id; this table keeps plain rows.
                Log.Error($"Table database: table '{table.Name}' ({table.Id}) gets plain rows, its row class refused it.");
                table.Factory = null;
            }
        }
        return id is { } plainId ? new DbRow(table, plainId) : new DbRow(table);
    }

    private DbId NewRowId()
    {
        DbId id;
        // Skips numbers that given ids already use: with a counter at 0 and rows 0/1 and 0/2
        // present, the next id is 0/3.
        do id = new DbId(0, ++_lastRowId);
        while (_rowIds.Contains(id));
        return id;
    }

    private void Visit<T>(MemoryTable table, Action<T> action, T row)
    {
        // Checked for each visited row, so a missing action is refused only once a row passes.
        if (action is null) throw Refuse(DbErrorKind.MissingAction, $"Iterating table '{table.Name}' needs an action.");
        action(row);
    }

    private static void SortStably<T>(List<T> rows, Comparison<T> sort) where T : DbRow =>
        rows.Sort((a, b) =>
        {
            var order = sort(a, b);
            // List.Sort does not keep the order of equal items, so ties fall back to the row
            // index: equal rows 5 and 2 come out as 2, 5.
            return order != 0 ? order : a.Index.CompareTo(b.Index);
        });
}
