/*
 * Keeps one truck's speed and capacity rows and answers cost queries from them through LevelRule.
 * Unlike the machine tables, it has no value getters, so callers read the rows themselves.
 */
namespace Shopfloor.Game.Shell.Tables;

/// <summary>The tables of one delivery truck: delivery interval and load/tray capacity.</summary>
public sealed class TruckDataUpgradeInfo : ICapacityDataUpgrade, ISpeedDataUpgrade, IMachineStatUpgrade
{
    public string idTruck = "";
    public List<LevelDataInfo<float>> valueSpeedUpgrade = new();
    public List<LevelDataInfo<CapacityData>> valueCapUpgrade = new();

    public int GetNextCapacityCost(int level) => LevelRule.NextCost(valueCapUpgrade, level);
    public int GetNextSpeedCost(int level) => LevelRule.NextCost(valueSpeedUpgrade, level);
    bool ICapacityDataUpgrade.AbleToUpgrade() => valueCapUpgrade.Count > 0;
    bool ISpeedDataUpgrade.AbleToUpgrade() => valueSpeedUpgrade.Count > 0;
    public string GetID() => idTruck;
    /// <summary>
    /// Gives the row count, not a price: three capacity rows return 3.
    /// </summary>
    public int GetMaxCapacityCost() => valueCapUpgrade.Count;
    public int GetMaxSpeedCost() => valueSpeedUpgrade.Count;
}
