namespace Shopfloor.Platform.TableDatabase;

/// <summary>A handle of one column of one table, valid until the column unloads.</summary>
public interface IDbColumn
{
    DbId Id { get; }

    string Name { get; }

    ColumnType Type { get; }

    IDbTable Table { get; }

    bool IsLoaded { get; }
}
