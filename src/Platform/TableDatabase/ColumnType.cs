namespace Shopfloor.Platform.TableDatabase;

/// <summary>
/// The kind of a column and so the type of its cells: <see cref="RowName"/> and <see cref="Text"/> hold
/// strings, <see cref="Int"/> ints, <see cref="Float"/> floats, <see cref="Bool"/> bools and
/// <see cref="TextList"/> lists of strings.
/// </summary>
public enum ColumnType
{
    RowName,
    Text,
    Int,
    Float,
    Bool,
    TextList,
}
