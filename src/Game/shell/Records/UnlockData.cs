using Shopfloor.Game.Shell.Save;

namespace Shopfloor.Game.Shell.Records;

/// <summary>Record "UnlockData": every unlockable area with its remaining price and open flag.</summary>
public sealed class UnlockData : SaveRecord, ISaveable<UnlockData>
{
    /// <summary>The one area whose shipped price was lowered after release; a saved price above it comes down.</summary>
    public const string MIGRATED_PRICE_ID = "S4_TreePaddy2";

    public SerializedUnlockSaveData SerializedUnlockSaveData = new();

    private List<UnlockInfo> Infos => (SerializedUnlockSaveData ??= new()).unlockInfos ??= new();

    public void Copy(UnlockData copyFrom)
    {
        SerializedUnlockSaveData = new SerializedUnlockSaveData
        {
            unlockInfos = RecordMerge.CloneAll(copyFrom.SerializedUnlockSaveData?.unlockInfos, static e => e.Clone()),
        };
    }

    public void UpdateContent(UnlockData updateContentFrom)
    {
        var shipped = updateContentFrom.Infos;
        RecordMerge.AppendMissing(Infos, shipped, static e => e.unlockId, static e => e.Clone());
        MigratePrice(shipped);
    }

    private void MigratePrice(List<UnlockInfo> shipped)
    {
        UnlockInfo? reference = null;
        foreach (var info in shipped)
        {
            if (info?.unlockId == MIGRATED_PRICE_ID)
            {
                reference = info;
                break;
            }
        }
        // A store set that does not have the area has nothing to migrate.
        if (reference is null) return;
        foreach (var info in Infos)
        {
            if (info.unlockId == MIGRATED_PRICE_ID && reference.price < info.price) info.price = reference.price;
        }
    }

    /// <summary>Empties the list; the inner record stays, so lookups keep working.</summary>
    public void ResetData() => SerializedUnlockSaveData = new SerializedUnlockSaveData();

    public UnlockData Get() => this;

    /// <summary>The first entry of that id, or none with an error logged.</summary>
    public UnlockInfo? GetUnlockInfo(string id)
    {
        foreach (var info in Infos)
        {
            if (info.unlockId == id) return info;
        }
        Logger.Error("There is no id " + id + " in unlock infos");
        return null;
    }

    /// <summary>True when an entry of that id has nothing left to pay.</summary>
    public bool CheckUnlock(string id)
    {
        foreach (var info in Infos)
        {
            if (info.unlockId == id && info.price <= 0) return true;
        }
        return false;
    }
}
