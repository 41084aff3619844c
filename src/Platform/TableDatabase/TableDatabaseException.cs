namespace Shopfloor.Platform.TableDatabase;

/// <summary>
/// Thrown to the caller of a table-database operation that was refused. The database has logged the
/// cause already, except where a failed lookup logged it before (a table or column handle that is none).
/// </summary>
public sealed class TableDatabaseException : InvalidOperationException
{
    public TableDatabaseException(DbErrorKind kind, string message) : base(message) => Kind = kind;

    public DbErrorKind Kind { get; }
}
