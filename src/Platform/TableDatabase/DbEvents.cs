namespace Shopfloor.Platform.TableDatabase;

/// <summary>
/// The database-wide change events. While held back, events wait and are raised in order when the last
/// hold ends. A listener that throws is logged and the others still hear the event.
/// </summary>
public sealed class DbEvents
{
    private readonly IDatabaseLog _log;
    private readonly List<Pending> _held = new();
    private int _holds;

    internal DbEvents(IDatabaseLog log) => _log = log;

    /// <summary>A row was added to its table.</summary>
    public event Action<DbRow>? RowAdded;

    /// <summary>A cell was written: the column and the row index.</summary>
    public event Action<IDbColumn, int>? CellChanged;

    public bool IsHeldBack => _holds > 0;

    /// <summary>Content loading sets this: rows read from content are not changes.</summary>
    internal bool Muted { get; set; }

    internal void RaiseRowAdded(DbRow row)
    {
        if (Muted) return;
        if (_holds > 0) _held.Add(new Pending(row, null, row.Index));
        else Invoke(row);
    }

    internal void RaiseCellChanged(IDbColumn column, int rowIndex)
    {
        if (Muted) return;
        if (_holds > 0) _held.Add(new Pending(null, column, rowIndex));
        else Invoke(column, rowIndex);
    }

    internal void Hold() => _holds++;

    /// <summary>Ends one hold. The cell writes of <paramref name="created"/> are dropped: its one row-added event tells them.</summary>
    internal void Release(DbRow? created)
    {
        if (created is not null)
            _held.RemoveAll(p => p.Column is not null && ReferenceEquals(p.Column.Table, created.Table) && p.RowIndex == created.Index);
        if (--_holds > 0) return;
        _holds = 0;
        // A listener may write cells while we flush; those go straight out, after the ones that waited.
        var waiting = _held.ToArray();
        _held.Clear();
        foreach (var p in waiting)
        {
            if (p.Row is not null) Invoke(p.Row);
            else Invoke(p.Column!, p.RowIndex);
        }
    }

    private void Invoke(DbRow row)
    {
        if (RowAdded is not { } handlers) return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try { ((Action<DbRow>)handler)(row); }
            catch (Exception e) { _log.Error($"A row-added listener failed on row {row.Id} of table '{row.Table.Name}': {e.Message}"); }
        }
    }

    private void Invoke(IDbColumn column, int rowIndex)
    {
        if (CellChanged is not { } handlers) return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try { ((Action<IDbColumn, int>)handler)(column, rowIndex); }
            catch (Exception e) { _log.Error($"A cell-changed listener failed on column '{column.Name}' of table '{column.Table.Name}': {e.Message}"); }
        }
    }

    private readonly record struct Pending(DbRow? Row, IDbColumn? Column, int RowIndex);
}
