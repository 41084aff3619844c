using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Save;
using Shopfloor.Game.Shell.Tables;

namespace Shopfloor.Game.Floor.Staff;

/// <summary>
/// The level binding of staff: the saved levels of the member's role entry in "StaffData", read as rows
/// of its staff upgrade table. A level past the table reads its last row and a negative one its first;
/// a member without a table or a save entry keeps what its data says (level 0 without an entry).
/// </summary>
public static class StaffLevels
{
    public static StaffDataSave Save(World world) => world.DataAssets.Get<StaffDataSave>(DataSaveKey.STAFF_IDENTIFIER);

    public static StaffDataUpgrade Table(World world) => world.DataAssets.Get<StaffDataUpgrade>(StaffDataUpgrade.AssetKey);

    public static StaffSaveInfo? Entry(StaffDataSave save, StaffRole role, string id) => role switch
    {
        StaffRole.Cook => save.GetCookSaveInfo(id),
        StaffRole.Cleaner => save.GetCleanerSaveInfo(id),
        StaffRole.Porter => save.GetPorterSaveData(id),
        StaffRole.Shelver => save.GetShelverSaveData(id),
        _ => null,
    };

    /// <summary>Writes the bound capacity and speed into <paramref name="info"/>; the cook's capacity row is not read.</summary>
    public static void Bind(World world, StaffRole role, StaffInfo info)
    {
        var table = Table(world).GetStaffDataUpgradeInfo(info.id);
        if (table is null) return;
        var entry = Entry(Save(world), role, info.id);
        if (role != StaffRole.Cook && Row(table.valueCapacityUpgrade, entry?.levelCapacity ?? 0) is { } cap && cap.value > 0) info.capacity = cap.value;
        if (Row(table.valueSpeedUpgrade, entry?.levelSpeed ?? 0) is { } speed && speed.value > 0f && float.IsFinite(speed.value))
            info.speed.baseValue = speed.value;
    }

    /// <summary>Row <paramref name="level"/>, clamped into the table; none for an empty table.</summary>
    public static LevelDataInfo<T>? Row<T>(List<LevelDataInfo<T>> rows, int level)
    {
        if (rows is null || rows.Count == 0) return null;
        return rows[Math.Clamp(level, 0, rows.Count - 1)];
    }
}
