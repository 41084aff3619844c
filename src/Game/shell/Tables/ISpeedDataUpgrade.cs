namespace Shopfloor.Game.Shell.Tables;

/// <summary>A table of speed levels.</summary>
public interface ISpeedDataUpgrade
{
    /// <summary>The cost of the row after <paramref name="level"/>, or <c>MAX_LEVEL</c> at the last row.</summary>
    int GetNextSpeedCost(int level);

    bool AbleToUpgrade();
}
