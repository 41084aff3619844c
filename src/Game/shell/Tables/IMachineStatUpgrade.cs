namespace Shopfloor.Game.Shell.Tables;

/// <summary>The tables of one machine or truck, by id.</summary>
public interface IMachineStatUpgrade
{
    string GetID();

    /// <summary>The capacity rows' count: the bound given to the saved level.</summary>
    int GetMaxCapacityCost();

    /// <summary>The speed rows' count: the bound given to the saved level.</summary>
    int GetMaxSpeedCost();
}
