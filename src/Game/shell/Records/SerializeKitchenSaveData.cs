namespace Shopfloor.Game.Shell.Records;

/// <summary>The content of "KitchenMachineData".</summary>
public sealed class SerializeKitchenSaveData
{
    public List<KitchenMachineSaveInfo> kitchenMachineSaveData = new();
}
