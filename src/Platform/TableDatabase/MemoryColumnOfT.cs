namespace Shopfloor.Platform.TableDatabase;

/// <summary>Cells of one type, one per row, in row order.</summary>
internal sealed class MemoryColumn<T> : MemoryColumn, IDbColumn<T>
{
    private readonly List<T> _cells = new();
    private readonly Func<T> _empty;
    private readonly Func<T, T> _copy;

    public MemoryColumn(MemoryTable table, string name, ColumnType type, DbId id, Func<T> empty, Func<T, T> copy)
        : base(table, name, type, id)
    {
        _empty = empty;
        _copy = copy;
    }

    public T Get(int rowIndex)
    {
        CheckCell(rowIndex);
        return _cells[rowIndex];
    }

    public void Set(int rowIndex, T value)
    {
        CheckCell(rowIndex);
        // A list is copied, so one the caller goes on changing is not the cell.
        _cells[rowIndex] = _copy(value);
        MemoryTable.Owner.Hub.RaiseCellChanged(this, rowIndex);
    }

    public override void AddCell() => _cells.Add(_empty());

    internal void Store(int rowIndex, T value) => _cells[rowIndex] = value;
}
