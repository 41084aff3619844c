using Shopfloor.Engine.Data;

namespace Shopfloor.Game.Shell.Tables;

/// <summary>
/// The level tables of every staff member (data asset "StaffDataUpgrade"). Two variants exist; the
/// remote value "UPGRADE_DATA" picks which one's list the live table uses.
/// </summary>
public sealed class StaffDataUpgrade : DataAsset
{
    public const string AssetKey = "StaffDataUpgrade";

    public List<StaffDataUpgradeInfo> staffDataUpgradeInfos = new();

    public override void OnAfterLoad(Engine.Logging.Log log)
    {
        staffDataUpgradeInfos = TableContent.WithoutNulls(staffDataUpgradeInfos, AssetName, nameof(staffDataUpgradeInfos), log);
        foreach (var info in staffDataUpgradeInfos)
        {
            info.valueCapacityUpgrade = TableContent.WithoutNulls(info.valueCapacityUpgrade, AssetName, info.idStaff + "." + nameof(info.valueCapacityUpgrade), log);
            info.valueSpeedUpgrade = TableContent.WithoutNulls(info.valueSpeedUpgrade, AssetName, info.idStaff + "." + nameof(info.valueSpeedUpgrade), log);
        }
    }

    /// <summary>The table of that staff id; none, without a message, when there is none.</summary>
    public StaffDataUpgradeInfo? GetStaffDataUpgradeInfo(string id)
    {
        foreach (var info in staffDataUpgradeInfos)
        {
            if (info.idStaff == id) return info;
        }
        return null;
    }
}
