namespace Shopfloor.Game.Shell.Tables;

/// <summary>A table of capacity levels.</summary>
public interface ICapacityDataUpgrade
{
    /// <summary>The cost of the row after <paramref name="level"/>, or <c>MAX_LEVEL</c> at the last row.</summary>
    int GetNextCapacityCost(int level);

    /// <summary>True when the table has a row.</summary>
    bool AbleToUpgrade();
}
