/*
 * Keeps three lists of item counts, which the merge, the reset and the lookups reach through
 * Inner. Copy takes clones from another record, UpdateContent adds shipped entries whose ids are
 * absent, and the three lookups find or create an entry by id. They hand out the live entry, so a
 * caller changes the record by writing to it.
 */
using Shopfloor.Game.Shell.Save;

namespace Shopfloor.Game.Shell.Records;

/// <summary>
/// Record "MapData": item counts of machines, shelves and cashier tables. A lookup of an id the
/// record lacks adds an entry for it, so what the caller writes into it is saved.
/// </summary>
public sealed class MapDataSave : SaveRecord, ISaveable<MapDataSave>
{
    public SerializedMapDataSave SerializedMapDataSave = new();

    /// <summary>
    /// A null record or list is replaced in the record itself, not just for the caller, so what is
    /// added afterwards stays part of it.
    /// </summary>
    private SerializedMapDataSave Inner
    {
        get
        {
            var inner = SerializedMapDataSave ??= new();
            inner.mapSaveData ??= new();
            inner.shelveSaveData ??= new();
            inner.cashierTableData ??= new();
            return inner;
        }
    }

    public void Copy(MapDataSave copyFrom)
    {
        // Read without Inner, so the source is left unchanged; CloneAll turns a missing list into
        // an empty one.
        var from = copyFrom.SerializedMapDataSave;
        SerializedMapDataSave = new SerializedMapDataSave
        {
            mapSaveData = RecordMerge.CloneAll(from?.mapSaveData, static e => e.Clone()),
            shelveSaveData = RecordMerge.CloneAll(from?.shelveSaveData, static e => e.Clone()),
            cashierTableData = RecordMerge.CloneAll(from?.cashierTableData, static e => e.Clone()),
        };
    }

    public void UpdateContent(MapDataSave updateContentFrom)
    {
        // An id found in both records keeps its live count: 3 stays 3 when the shipped entry holds
        // 0.
        var live = Inner;
        var shipped = updateContentFrom.Inner;
        RecordMerge.AppendMissing(live.mapSaveData, shipped.mapSaveData, static e => e.idMap, static e => e.Clone());
        RecordMerge.AppendMissing(live.shelveSaveData, shipped.shelveSaveData, static e => e.idShelve, static e => e.Clone());
        RecordMerge.AppendMissing(live.cashierTableData, shipped.cashierTableData, static e => e.IdCashier, static e => e.Clone());
    }

    public void ResetData()
    {
        // The lists are emptied in place, so an entry fetched before the reset is no longer in the
        // record and later writes to it are not saved.
        var inner = Inner;
        inner.mapSaveData.Clear();
        inner.shelveSaveData.Clear();
        inner.cashierTableData.Clear();
    }

    public MapDataSave Get() => this;

    /// <summary>
    /// Searches front to back, so the first of two entries with the same id wins. An unknown id
    /// gets an entry with count 0, and a second call returns that same object.
    /// </summary>
    public MapSaveInfo GetMapSaveData(string id)
    {
        var list = Inner.mapSaveData;
        foreach (var e in list) if (e.idMap == id) return e;
        var added = new MapSaveInfo { idMap = id };
        list.Add(added);
        return added;
    }

    public ShelveSaveInfo GetShelveSaveInfoByID(string id)
    {
        var list = Inner.shelveSaveData;
        foreach (var e in list) if (e.idShelve == id) return e;
        var added = new ShelveSaveInfo { idShelve = id };
        list.Add(added);
        return added;
    }

    /// <summary>
    /// Asking for a new id lengthens the list by a pile of 0 bills, so this is not a pure query.
    /// </summary>
    public CashierTableInfo GetCashierTableSaveData(string id)
    {
        var list = Inner.cashierTableData;
        foreach (var e in list) if (e.IdCashier == id) return e;
        var added = new CashierTableInfo { IdCashier = id };
        list.Add(added);
        return added;
    }
}
