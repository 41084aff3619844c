namespace Shopfloor.Platform.TableDatabase;

/// <summary>
/// A column with its cell type. Cells are addressed by the row's 0-based index; an index outside the
/// table, or a column that has unloaded, is refused with an error.
/// </summary>
public interface IDbColumn<T> : IDbColumn
{
    T Get(int rowIndex);

    /// <summary>Writes the cell and announces the change on the database's hub.</summary>
    void Set(int rowIndex, T value);
}
