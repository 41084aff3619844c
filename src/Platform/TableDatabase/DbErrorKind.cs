namespace Shopfloor.Platform.TableDatabase;

/// <summary>Why the table database refused an operation.</summary>
public enum DbErrorKind
{
    MissingTable,
    MissingColumn,
    TypeMismatch,
    IndexOutOfRange,
    DuplicateId,
    DuplicateName,
    WrongTable,
    UnloadedTable,
    MissingAction,
}
