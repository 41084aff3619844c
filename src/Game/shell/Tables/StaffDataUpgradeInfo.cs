/*
 * Keeps one staff member's capacity and speed rows and answers cost queries from them through
 * LevelRule, the two tables being independent of each other.
 */
namespace Shopfloor.Game.Shell.Tables;

/// <summary>The tables of one staff member: carrying capacity and speed.</summary>
public sealed class StaffDataUpgradeInfo : ICapacityDataUpgrade, ISpeedDataUpgrade
{
    public string idStaff = "";
    public List<LevelDataInfo<int>> valueCapacityUpgrade = new();
    public List<LevelDataInfo<float>> valueSpeedUpgrade = new();

    public int GetNextCapacityCost(int level) => LevelRule.NextCost(valueCapacityUpgrade, level);
    public int GetNextSpeedCost(int level) => LevelRule.NextCost(valueSpeedUpgrade, level);
    /// <summary>
    /// Explicit because both interfaces declare AbleToUpgrade: the interface the caller holds
    /// decides which table is tested.
    /// </summary>
    bool ICapacityDataUpgrade.AbleToUpgrade() => valueCapacityUpgrade.Count > 0;
    bool ISpeedDataUpgrade.AbleToUpgrade() => valueSpeedUpgrade.Count > 0;
    public int GetMaxCapacityCost() => valueCapacityUpgrade.Count;
    public int GetMaxSpeedCost() => valueSpeedUpgrade.Count;
}
