namespace Shopfloor.Game.Shell.Records;

/// <summary>The content of "MapData", one for all stores; entries are found by object id.</summary>
public sealed class SerializedMapDataSave
{
    public List<MapSaveInfo> mapSaveData = new();
    public List<ShelveSaveInfo> shelveSaveData = new();
    public List<CashierTableInfo> cashierTableData = new();
}
