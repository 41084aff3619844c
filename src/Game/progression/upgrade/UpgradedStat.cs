namespace Shopfloor.Game.Progression.Upgrade;

/// <summary>
/// One stat of one entity: the binding between a saved level (0 first, also the table's row index) and
/// its level table. The base is the null stat: it never rises and costs nothing.
/// </summary>
public class UpgradedStat
{
    /// <summary>The row count of the stat's table; the saved level stays below it.</summary>
    public int maxStat;

    public UpgradedStatType type;

    /// <summary>Raises the saved level by one; false (and nothing changed) at the last row.</summary>
    public virtual bool Upgrade() => false;

    public virtual int GetCurrentLevel() => 0;

    /// <summary>The price of the next level, <c>UPGRADE_BY_ADS</c> for an ad level, <c>MAX_LEVEL</c> at the last row.</summary>
    public virtual int GetNextCost() => 0;
}
