using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Production;
using Shopfloor.Game.Progression.Upgrade;
using Shopfloor.Game.Shell.Tables;

namespace Shopfloor.Game.Floor.Staff;

/// <summary>
/// The content check of the staff: the tuning's ids, the upgrade menu's worker rows against the staff of
/// the same id and role, and level rows that nothing reads (a cook's capacity rows: a cook carries nothing;
/// a cooking station's speed rows: its cook time is its cook's), which would sell levels that change nothing.
/// </summary>
public static class StaffContentCheck
{
    public static List<string> Check(World world)
    {
        var assets = world.DataAssets;
        var tables = RemoteValueUpgradeData.AllTables(world);
        return Check(assets.Get<StaffTuning>(StaffTuning.AssetKey), tables, assets.Get<MachineDataUpgrade>(MachineDataUpgrade.AssetKey),
            assets.Get<ProductionTuning>(ProductionTuning.AssetKey), assets.Get<UpgradeMenuDataSO>(UpgradeMenuDataSO.AssetKey));
    }

    public static List<string> Check(StaffTuning staff, IReadOnlyList<StaffDataUpgrade> tables, MachineDataUpgrade machines, ProductionTuning production,
        UpgradeMenuDataSO menu)
    {
        var problems = staff.Check();
        foreach (var e in staff.staff)
        {
            if (e.role != StaffRole.Cook) continue;
            foreach (var table in tables)
            {
                if (table.GetStaffDataUpgradeInfo(e.id) is { valueCapacityUpgrade.Count: > 0 })
                    problems.Add($"{table.AssetName}: the cook '{e.id}' has capacity rows, which nothing reads.");
            }
        }
        foreach (var station in production.cookingStations)
        {
            foreach (var m in machines.machineDataUpgradeInfos)
            {
                if (m != null && m.idMachine == station.id && m.valueSpeedUpgrade.Count > 0)
                    problems.Add($"MachineDataUpgrade: the cooking station '{station.id}' has speed rows, which nothing reads (its cook sets its cook time).");
            }
        }
        foreach (var store in menu.stores)
        {
            if (store is null) continue;
            foreach (var row in store.workerUpgradeItemDataList)
            {
                if (row is null) continue;
                var member = staff.Get(row.id);
                if (member is null) problems.Add($"UpgradeMenuData: the worker row '{row.id}' names no staff member.");
                else if (!string.Equals(row.role, member.role.ToString(), StringComparison.OrdinalIgnoreCase))
                    problems.Add($"UpgradeMenuData: the worker row '{row.id}' says '{row.role}', the staff member is a {member.role}.");
            }
        }
        return problems;
    }
}
