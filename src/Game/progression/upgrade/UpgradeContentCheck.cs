/*
 * Gathers content problems as text lines in one list, so a single run reports them together
 * instead of stopping at the first. The overload that takes a world only fetches the assets and
 * staff tables; the other works on its arguments alone and creates the list that the private
 * helpers append to. It goes through the level tables' costs first, then the button looks, then
 * each store's machine and worker rows against those tables. Null entries in the tables, looks and
 * stores are passed over, while a null menu row is reported. An empty list means that these checks
 * found nothing.
 */
using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Shared;
using Shopfloor.Game.Shell.Tables;

namespace Shopfloor.Game.Progression.Upgrade;

/// <summary>
/// The content check of the upgrades: every menu row has a unique id, a level table that lists it and
/// colours that parse; every level table's costs are prices (0 or more) or one of the two sentinels.
/// The menu runs it when a store starts and logs what it finds; the tests run it on the shipped content.
/// </summary>
public static class UpgradeContentCheck
{
    public static List<string> Check(World world)
    {
        var assets = world.DataAssets;
        var staff = RemoteValueUpgradeData.AllTables(world);
        return Check(assets.Get<UpgradeMenuDataSO>(UpgradeMenuDataSO.AssetKey), assets.Get<PlayerDataUpgrade>(PlayerDataUpgrade.AssetKey),
            assets.Get<MachineDataUpgrade>(MachineDataUpgrade.AssetKey), assets.Get<TruckDataUpgrade>(TruckDataUpgrade.AssetKey), staff);
    }

    public static List<string> Check(UpgradeMenuDataSO menu, PlayerDataUpgrade player, MachineDataUpgrade machines, TruckDataUpgrade trucks,
        IReadOnlyList<StaffDataUpgrade> staffTables)
    {
        var problems = new List<string>();
        Costs(problems, "PlayerDataUpgrade", "Player", player.valueCapacityUpgrade);
        foreach (var m in machines.machineDataUpgradeInfos)
        {
            if (m is null) continue;
            Costs(problems, "MachineDataUpgrade", m.idMachine + " speed", m.valueSpeedUpgrade);
            Costs(problems, "MachineDataUpgrade", m.idMachine + " capacity", m.valueCapUpgrade);
        }
        foreach (var t in trucks.truckDataUpgradeInfos)
        {
            if (t is null) continue;
            Costs(problems, "TruckDataUpgrade", t.idTruck + " speed", t.valueSpeedUpgrade);
            Costs(problems, "TruckDataUpgrade", t.idTruck + " capacity", t.valueCapUpgrade);
        }
        foreach (var table in staffTables)
        {
            foreach (var s in table.staffDataUpgradeInfos)
            {
                if (s is null) continue;
                Costs(problems, table.AssetName, s.idStaff + " speed", s.valueSpeedUpgrade);
                Costs(problems, table.AssetName, s.idStaff + " capacity", s.valueCapacityUpgrade);
            }
        }

        foreach (var look in menu.buttonLooks)
        {
            // An entry without a look is skipped because GetButtonLooks ignores it too and keeps
            // the default look for that state.
            if (look?.look is null) continue;
            // Button colours are kept without the "#", as in "5aaa5a", so it is put in front here;
            // icon colours are passed on as they stand.
            if (!ButtonDataHolder.IsColor("#" + look.look.buttonBackgroundSpriteColorHex))
                problems.Add($"UpgradeMenuData: the {look.status} button colour '{look.look.buttonBackgroundSpriteColorHex}' does not parse.");
            Icon(problems, "the " + look.status + " button", look.look.iconImage);
        }

        var stores = new HashSet<IdStore>();
        foreach (var store in menu.stores)
        {
            if (store is null) continue;
            // A repeated store is reported and its rows are still checked, although GetStore
            // returns only the first entry.
            if (!stores.Add(store.store)) problems.Add($"UpgradeMenuData: {store.store} is listed twice.");
            // The set is new for each store, so two stores may share a row id. It starts with the
            // player's id, so a menu row that uses that id is reported as a duplicate.
            var ids = new HashSet<string>(StringComparer.Ordinal) { UpgradeMenuConstantValue.PLAYER_ID };
            foreach (var row in store.machineUpgradeItemDataList)
            {
                if (!Row(problems, store.store, row, ids)) continue;
                // Only the table that the row names is searched, so a truck id filed under the
                // machine table is reported, and so is an unknown table name.
                var found = row!.table switch
                {
                    MachineDataUpgrade.AssetKey => machines.machineDataUpgradeInfos.Exists(m => m?.idMachine == row.id),
                    TruckDataUpgrade.AssetKey => trucks.truckDataUpgradeInfos.Exists(t => t?.idTruck == row.id),
                    _ => false,
                };
                if (!found) problems.Add($"UpgradeMenuData {store.store}: machine row '{row.id}' is not in the table '{row.table}'.");
            }
            foreach (var row in store.workerUpgradeItemDataList)
            {
                if (!Row(problems, store.store, row, ids)) continue;
                if (!WorkerUpgradeItemData.IsRole(row!.role))
                    problems.Add($"UpgradeMenuData {store.store}: worker row '{row.id}' has the role '{row.role}', not cook, cleaner, porter or shelver.");
                // A worker has to be in each staff table passed in, since a remote value chooses
                // which rows are live. Missing from two tables adds two problems.
                foreach (var table in staffTables)
                {
                    if (table.GetStaffDataUpgradeInfo(row.id) is null)
                        problems.Add($"UpgradeMenuData {store.store}: worker row '{row.id}' is not in the staff table '{table.AssetName}'.");
                }
                foreach (var job in row.spritesItem) Icon(problems, $"{store.store} '{row.id}' job", job);
            }
        }
        return problems;
    }

    /// <summary>
    /// Returns false only for a row without an id, which the caller then skips; a duplicate id or
    /// missing label is reported but the row's remaining checks still run.
    /// </summary>
    private static bool Row(List<string> problems, IdStore store, UI_UpgradeItemData? row, HashSet<string> ids)
    {
        if (row is null || string.IsNullOrEmpty(row.id))
        {
            problems.Add($"UpgradeMenuData {store}: a row has no id.");
            return false;
        }
        // One id, one row: a second would run every upgrade hook of the id twice.
        if (!ids.Add(row.id)) problems.Add($"UpgradeMenuData {store}: '{row.id}' is listed more than once.");
        if (string.IsNullOrEmpty(row.label)) problems.Add($"UpgradeMenuData {store}: row '{row.id}' has no label term.");
        Icon(problems, $"{store} '{row.id}'", row.icon);
        return true;
    }

    private static void Icon(List<string> problems, string what, UpgradeIconData? icon)
    {
        // An absent icon is allowed and adds no problem.
        if (icon is null) return;
        if (!ButtonDataHolder.IsColor(icon.color)) problems.Add($"UpgradeMenuData: the colour '{icon.color}' of {what} does not parse.");
        if (!ButtonDataHolder.IsColor(icon.glyphColor)) problems.Add($"UpgradeMenuData: the glyph colour '{icon.glyphColor}' of {what} does not parse.");
    }

    private static void Costs<T>(List<string> problems, string table, string what, List<LevelDataInfo<T>>? rows)
    {
        if (rows is null) return;
        for (var i = 0; i < rows.Count; i++)
        {
            // A null row counts as cost 0 and passes. With costs 50, -1 and -5, only the last is
            // reported, as row 2, because rows count from 0.
            var cost = rows[i]?.cost ?? 0;
            if (cost is < 0 and not UpgradeMenuConstantValue.UPGRADE_BY_ADS and not UpgradeMenuConstantValue.MAX_LEVEL)
                problems.Add($"{table}: {what} row {i} costs {cost}, which is neither a price nor a sentinel (-1 ad, -100 max).");
        }
    }
}
