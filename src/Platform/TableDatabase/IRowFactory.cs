namespace Shopfloor.Platform.TableDatabase;

/// <summary>
/// Makes the row objects of one table as instances of its row class. The database finds it once per
/// table, by the class name made from its code-generation settings and the table's name.
/// </summary>
public interface IRowFactory
{
    /// <summary>A new row of that table with a new id.</summary>
    DbRow Create(IDbTable table);

    /// <summary>A new row of that table with the given id; rows read from content keep their ids this way.</summary>
    DbRow Create(IDbTable table, DbId id);
}
