/*
 * Keeps the stores' income entries in a list that Infos guards against null. Copy replaces the
 * list with clones, UpdateContent adds the shipped stores that are missing, and GetIncomeInfo only
 * tells whether a store has an entry.
 */
using Shopfloor.Game.Shell.Save;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Shell.Records;

/// <summary>Record "IncomeData": the income of every store.</summary>
public sealed class InComeDataSave : SaveRecord, ISaveable<InComeDataSave>
{
    public SerializedIncomeData SerializedIncomeData = new();

    /// <summary>
    /// Stores a new record or list in place of a null one, so an entry added through this property
    /// is kept.
    /// </summary>
    private List<IncomeInfo> Infos => (SerializedIncomeData ??= new()).incomeInfos ??= new();

    public void Copy(InComeDataSave copyFrom) =>
        SerializedIncomeData = new SerializedIncomeData
        {
            incomeInfos = RecordMerge.CloneAll(copyFrom.SerializedIncomeData?.incomeInfos, static e => e.Clone()),
        };

    public void UpdateContent(InComeDataSave updateContentFrom)
    {
        var infos = Infos;
        var present = new HashSet<IdStore>();
        foreach (var e in infos) present.Add(e.idStore);
        // Stores already present keep their live values. The set is not updated in this loop, so a
        // store listed twice in the shipped record and absent here comes in twice.
        foreach (var e in updateContentFrom.Infos)
        {
            if (e != null && !present.Contains(e.idStore)) infos.Add(e.Clone());
        }
    }

    public void ResetData() => Infos.Clear();

    public InComeDataSave Get() => this;

    /// <summary>True when the record has an entry for that store.</summary>
    public bool GetIncomeInfo(IdStore idStore)
    {
        foreach (var e in Infos)
        {
            if (e.idStore == idStore) return true;
        }
        return false;
    }
}
