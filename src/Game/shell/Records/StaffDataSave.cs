/*
 * Keeps four lists of staff entries in one serialised object and reaches them through Inner, which
 * fills in missing lists first; only Copy reads the field directly. Copy replaces the whole
 * content, UpdateContent merges another record in role by role, and ResetData empties the lists.
 * The lookups by id and GetStaffSaveDataList hand out the stored entries themselves, so an upgrade
 * made on a result changes this record.
 */
using Shopfloor.Game.Shell.Save;

namespace Shopfloor.Game.Shell.Records;

/// <summary>Record "StaffData": the levels of every staff member, by role.</summary>
public sealed class StaffDataSave : SaveRecord, ISaveable<StaffDataSave>
{
    public SerializedStaffSaveData SerializedStaffSaveData = new();

    /// <summary>
    /// The public fields can be null, for example after loading. An empty object or list is stored
    /// in place of each null, so what a caller adds to a returned list stays in the record.
    /// </summary>
    private SerializedStaffSaveData Inner
    {
        get
        {
            var inner = SerializedStaffSaveData ??= new();
            inner.cookSaveData ??= new();
            inner.cleanerSaveData ??= new();
            inner.porterSaveData ??= new();
            inner.shelverSaveData ??= new();
            return inner;
        }
    }

    /// <summary>
    /// Reads the source without Inner, so a null list there is passed on as null and the source
    /// stays unchanged. Entries are cloned so that raising a level in one record leaves the other
    /// alone.
    /// </summary>
    public void Copy(StaffDataSave copyFrom)
    {
        var from = copyFrom.SerializedStaffSaveData;
        SerializedStaffSaveData = new SerializedStaffSaveData
        {
            cookSaveData = RecordMerge.CloneAll(from?.cookSaveData, static e => e.Clone()),
            cleanerSaveData = RecordMerge.CloneAll(from?.cleanerSaveData, static e => e.Clone()),
            porterSaveData = RecordMerge.CloneAll(from?.porterSaveData, static e => e.Clone()),
            shelverSaveData = RecordMerge.CloneAll(from?.shelverSaveData, static e => e.Clone()),
        };
    }

    /// <summary>
    /// Ids are compared within one role only, so a cook and a porter may carry the same id.
    /// </summary>
    public void UpdateContent(StaffDataSave updateContentFrom)
    {
        var live = Inner;
        var shipped = updateContentFrom.Inner;
        RecordMerge.AppendMissing(live.cookSaveData, shipped.cookSaveData, static e => e.idCharacter, static e => e.Clone());
        RecordMerge.AppendMissing(live.cleanerSaveData, shipped.cleanerSaveData, static e => e.idCharacter, static e => e.Clone());
        RecordMerge.AppendMissing(live.porterSaveData, shipped.porterSaveData, static e => e.idCharacter, static e => e.Clone());
        RecordMerge.AppendMissing(live.shelverSaveData, shipped.shelverSaveData, static e => e.idCharacter, static e => e.Clone());
    }

    public void ResetData()
    {
        var inner = Inner;
        inner.cookSaveData.Clear();
        inner.cleanerSaveData.Clear();
        inner.porterSaveData.Clear();
        inner.shelverSaveData.Clear();
    }

    public StaffDataSave Get() => this;

    public StaffSaveInfo? GetCookSaveInfo(string id) => Find(Inner.cookSaveData, id);
    public StaffSaveInfo? GetCleanerSaveInfo(string id) => Find(Inner.cleanerSaveData, id);
    public StaffSaveInfo? GetPorterSaveData(string id) => Find(Inner.porterSaveData, id);
    public StaffSaveInfo? GetShelverSaveData(string id) => Find(Inner.shelverSaveData, id);

    /// <summary>A new list of every entry (the entries themselves): cooks, cleaners, porters, then shelvers.</summary>
    public List<StaffSaveInfo> GetStaffSaveDataList()
    {
        var inner = Inner;
        // Sized to the exact total, such as 2 + 1 + 1 + 3 = 7, so the list does not grow while it
        // is filled.
        var all = new List<StaffSaveInfo>(inner.cookSaveData.Count + inner.cleanerSaveData.Count + inner.porterSaveData.Count +
                                          inner.shelverSaveData.Count);
        all.AddRange(inner.cookSaveData);
        all.AddRange(inner.cleanerSaveData);
        all.AddRange(inner.porterSaveData);
        all.AddRange(inner.shelverSaveData);
        return all;
    }

    /// <summary>
    /// The first match wins when an id occurs twice. The comparison is case-sensitive, and an
    /// unknown id gives null without a log entry.
    /// </summary>
    private static StaffSaveInfo? Find(List<StaffSaveInfo> list, string id)
    {
        foreach (var e in list)
        {
            if (e.idCharacter == id) return e;
        }
        return null;
    }
}
