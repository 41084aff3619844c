/*
 * Joins a saved speed level to its price table, reading the level from the holder at each call, so
 * no copy here can go stale.
 */
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Tables;

namespace Shopfloor.Game.Progression.Upgrade;

/// <summary>A speed level: the saved entry's speed level against a speed table.</summary>
public sealed class UpgradedSpeed : UpgradedStat
{
    public ISpeedDataHolder speedDataHolder;
    public ISpeedDataUpgrade speedDataUpgrade;

    public UpgradedSpeed(ISpeedDataHolder holder, ISpeedDataUpgrade table, int maxStat)
    {
        speedDataHolder = holder;
        speedDataUpgrade = table;
        this.maxStat = maxStat;
        type = UpgradedStatType.Speed;
    }

    /// <summary>
    /// The holder applies the limit maxStat; an unchanged level after the call means nothing was
    /// raised and gives false.
    /// </summary>
    public override bool Upgrade()
    {
        var before = speedDataHolder.GetCurrentSpeed();
        speedDataHolder.UpgradeSpeed(maxStat);
        return speedDataHolder.GetCurrentSpeed() != before;
    }

    public override int GetCurrentLevel() => speedDataHolder.GetCurrentSpeed();

    public override int GetNextCost() => speedDataUpgrade.GetNextSpeedCost(GetCurrentLevel());
}
