namespace Shopfloor.Platform.TableDatabase;

/// <summary>A handle of one table. It stays valid until the table unloads (<see cref="IsLoaded"/>).</summary>
public interface IDbTable
{
    DbId Id { get; }

    string Name { get; }

    /// <summary>Rows in the table; a row's index runs from 0 to this minus one.</summary>
    int Count { get; }

    bool IsLoaded { get; }

    ITableDatabase Database { get; }

    /// <summary>The row-name cell of the row at that index, or "" when the table has no row-name column.</summary>
    string GetRowName(int index);
}
