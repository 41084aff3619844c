/*
 * Joins a saved capacity level to its price table; the level is read from the holder at each call
 * and not copied here, so it follows changes made elsewhere.
 */
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Tables;

namespace Shopfloor.Game.Progression.Upgrade;

/// <summary>A capacity level: the saved entry's capacity level against a capacity table.</summary>
public sealed class UpgradedCapacity : UpgradedStat
{
    public ICapacityDataHolder capacityDataHolder;
    public ICapacityDataUpgrade capacityDataUpgrade;

    public UpgradedCapacity(ICapacityDataHolder holder, ICapacityDataUpgrade table, int maxStat)
    {
        capacityDataHolder = holder;
        capacityDataUpgrade = table;
        this.maxStat = maxStat;
        type = UpgradedStatType.Capacity;
    }

    /// <summary>
    /// Judges success by comparing the level before and after, so a holder that leaves the level
    /// alone at maxStat gives false.
    /// </summary>
    public override bool Upgrade()
    {
        var before = capacityDataHolder.GetCurrentCapacity();
        capacityDataHolder.UpgradeCapacity(maxStat);
        return capacityDataHolder.GetCurrentCapacity() != before;
    }

    public override int GetCurrentLevel() => capacityDataHolder.GetCurrentCapacity();

    public override int GetNextCost() => capacityDataUpgrade.GetNextCapacityCost(GetCurrentLevel());
}
