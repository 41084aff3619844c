namespace Shopfloor.Game.Shell.Records;

/// <summary>The content of "StaffData", one list per role.</summary>
public sealed class SerializedStaffSaveData
{
    public List<StaffSaveInfo> cookSaveData = new();
    public List<StaffSaveInfo> cleanerSaveData = new();
    public List<StaffSaveInfo> porterSaveData = new();
    public List<StaffSaveInfo> shelverSaveData = new();
}
