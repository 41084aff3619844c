using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Save;
using Shopfloor.Game.Shell.Tables;

namespace Shopfloor.Game.Floor.Production;

/// <summary>
/// The level lookups of machines and trucks. A missing level entry reads as level 0, a level past its
/// table as the table's last row, each with a logged error; a missing table keeps the object's own values.
/// </summary>
public static class MachineLevels
{
    /// <summary>The saved capacity and speed levels of an entity; (0, 0) when it has no entry (the lookup logs it).</summary>
    public static (int capacity, int speed) Read(World world, string id)
    {
        var entry = DataSystemContainerSO.Get(world)._kitchenMachineDataSave_Runtime.GetKitchenMachineSaveInfoByID(id);
        return entry is null ? (0, 0) : (entry.levelCapacity, entry.levelSpeed);
    }

    public static MachineDataUpgradeInfo? MachineTable(World world, string id)
    {
        var tables = world.DataAssets.Get<MachineDataUpgrade>(MachineDataUpgrade.AssetKey);
        tables.Log ??= world.Log;
        return tables.GetMachineDataUpgrade(id);
    }

    public static TruckDataUpgradeInfo? TruckTable(World world, string id)
    {
        var tables = world.DataAssets.Get<TruckDataUpgrade>(TruckDataUpgrade.AssetKey);
        tables.Log ??= world.Log;
        return tables.GetTruckDataUpgrade(id);
    }

    /// <summary>The capacity row of a table at a level, clamped into the table with a log; none for an empty table.</summary>
    public static CapacityData? Capacity(World world, List<LevelDataInfo<CapacityData>>? rows, int level, string id) =>
        LevelRule.Row(rows, level, world.Log, "Out of bound capacity level in with id " + id + ", ")?.value;

    public static float? Speed(World world, List<LevelDataInfo<float>>? rows, int level, string id) =>
        LevelRule.Row(rows, level, world.Log, "Out of bound speed level in with id " + id + ", ")?.value;
}
