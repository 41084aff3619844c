using Shopfloor.Game.Shell.Save;

namespace Shopfloor.Game.Shell.Records;

/// <summary>Record "KitchenMachineData": the levels of every machine and truck.</summary>
public sealed class KitchenMachineDataSave : SaveRecord, ISaveable<KitchenMachineDataSave>
{
    public SerializeKitchenSaveData SerializeKitchenSaveData = new();

    private List<KitchenMachineSaveInfo> Entries => (SerializeKitchenSaveData ??= new()).kitchenMachineSaveData ??= new();

    public void Copy(KitchenMachineDataSave copyFrom) =>
        SerializeKitchenSaveData = new SerializeKitchenSaveData
        {
            kitchenMachineSaveData = RecordMerge.CloneAll(copyFrom.SerializeKitchenSaveData?.kitchenMachineSaveData, static e => e.Clone()),
        };

    public void UpdateContent(KitchenMachineDataSave updateContentFrom) =>
        RecordMerge.AppendMissing(Entries, updateContentFrom.Entries, static e => e.idKitchenMachine, static e => e.Clone());

    /// <summary>Empties the list; the inner record stays, so lookups keep working.</summary>
    public void ResetData() => SerializeKitchenSaveData = new SerializeKitchenSaveData();

    public KitchenMachineDataSave Get() => this;

    /// <summary>The entry of that id, or none with an error logged.</summary>
    public KitchenMachineSaveInfo? GetKitchenMachineSaveInfoByID(string id)
    {
        foreach (var e in Entries)
        {
            if (e.idKitchenMachine == id) return e;
        }
        Logger.Error("There is no id " + id + " in kitchen machine");
        return null;
    }
}
