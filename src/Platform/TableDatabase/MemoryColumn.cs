/*
 * Holds what columns of every cell type share: identity, the loaded flag, the unload notices and
 * the index check, while the generic subclass keeps the cells. Create picks the subclass's type
 * argument from the ColumnType, and TrySetFromJson relies on that pairing when it casts the column
 * back. Cells match rows by index, because the table calls AddCell for each row it has or gets.
 * After Unload, CheckCell refuses access.
 */
using System.Text.Json;

namespace Shopfloor.Platform.TableDatabase;

/// <summary>A column of a <see cref="MemoryTable"/>; the typed cells are in <see cref="MemoryColumn{T}"/>.</summary>
internal abstract class MemoryColumn : IDbColumn
{
    private readonly List<Action> _unloadNotices = new();

    protected MemoryColumn(MemoryTable table, string name, ColumnType type, DbId id)
    {
        MemoryTable = table;
        Name = name;
        Type = type;
        Id = id;
    }

    public DbId Id { get; }

    public string Name { get; }

    public ColumnType Type { get; }

    public IDbTable Table => MemoryTable;

    public bool IsLoaded { get; private set; } = true;

    protected MemoryTable MemoryTable { get; }

    /// <summary>
    /// Each type gets a function for its default cell and one that Set applies to incoming values,
    /// which turns null into empty text or an empty list. The TextList default makes a new list per
    /// call; one shared list would let a change in one row show in the others.
    /// </summary>
    public static MemoryColumn Create(MemoryTable table, string name, ColumnType type, DbId id) => type switch
    {
        ColumnType.RowName or ColumnType.Text => new MemoryColumn<string>(table, name, type, id, static () => "", static v => v ?? ""),
        ColumnType.Int => new MemoryColumn<int>(table, name, type, id, static () => 0, static v => v),
        ColumnType.Float => new MemoryColumn<float>(table, name, type, id, static () => 0f, static v => v),
        ColumnType.Bool => new MemoryColumn<bool>(table, name, type, id, static () => false, static v => v),
        ColumnType.TextList => new MemoryColumn<List<string>>(table, name, type, id, static () => new List<string>(), static v => v is null ? new List<string>() : new List<string>(v)),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Unknown column type."),
    };

    public abstract void AddCell();

    /// <summary>Writes a cell from content without announcing it; false when the value does not fit the type.</summary>
    public bool TrySetFromJson(int rowIndex, JsonElement value)
    {
        // The JSON kind is tested first because TryGetInt32 and TryGetSingle throw on an element
        // that is not a number. Nothing is converted: an Int column takes 3, but 3.5, 3000000000
        // and "3" all end in the default case.
        switch (Type)
        {
            case ColumnType.RowName or ColumnType.Text when value.ValueKind == JsonValueKind.String:
                ((MemoryColumn<string>)this).Store(rowIndex, value.GetString()!);
                return true;
            case ColumnType.Int when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i):
                ((MemoryColumn<int>)this).Store(rowIndex, i);
                return true;
            // A number beyond the range of float, such as 1e40, can be read as infinity, so it is
            // turned away here.
            case ColumnType.Float when value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var f) && float.IsFinite(f):
                ((MemoryColumn<float>)this).Store(rowIndex, f);
                return true;
            case ColumnType.Bool when value.ValueKind is JsonValueKind.True or JsonValueKind.False:
                ((MemoryColumn<bool>)this).Store(rowIndex, value.GetBoolean());
                return true;
            case ColumnType.TextList when value.ValueKind == JsonValueKind.Array:
                // The list is filled completely before it is stored, so a non-string item leaves
                // the old cell as it was.
                var list = new List<string>();
                foreach (var item in value.EnumerateArray())
                {
                    if (item.ValueKind != JsonValueKind.String) return false;
                    list.Add(item.GetString()!);
                }
                ((MemoryColumn<List<string>>)this).Store(rowIndex, list);
                return true;
            default:
                return false;
        }
    }

    public void AttachUnloadNotice(Action? notice)
    {
        if (notice is not null && !_unloadNotices.Contains(notice)) _unloadNotices.Add(notice);
    }

    public void Unload()
    {
        if (!IsLoaded) return;
        // The flag falls before the notices run, so a notice that calls Unload again returns at
        // once. Copying and clearing the list first lets a notice attach another without
        // disturbing the loop.
        IsLoaded = false;
        var notices = _unloadNotices.ToArray();
        _unloadNotices.Clear();
        foreach (var notice in notices) MemoryTable.Owner.RunNotice(notice, $"column '{Name}' of table '{MemoryTable.Name}'");
    }

    protected void CheckCell(int rowIndex)
    {
        if (!IsLoaded)
            throw MemoryTable.Owner.Refuse(DbErrorKind.UnloadedTable, $"Column '{Name}' of table '{MemoryTable.Name}' has unloaded.");
        // The cast turns a negative index into a huge number, so one comparison covers both ends:
        // -1 becomes 4294967295. In an empty table every index is refused.
        if ((uint)rowIndex >= (uint)MemoryTable.Count)
            throw MemoryTable.Owner.Refuse(DbErrorKind.IndexOutOfRange, $"Row index {rowIndex} is outside table '{MemoryTable.Name}' of {MemoryTable.Count} rows.");
    }
}
