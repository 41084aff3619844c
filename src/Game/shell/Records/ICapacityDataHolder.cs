namespace Shopfloor.Game.Shell.Records;

/// <summary>A saved capacity level (0 first) that the upgrade model raises.</summary>
public interface ICapacityDataHolder
{
    string GetId();
    int GetCurrentCapacity();

    /// <summary>
    /// Raises the level by one while another row of the table is above it. <paramref name="maxCapacity"/>
    /// is the table's row count, so the level stays a row of the table.
    /// </summary>
    void UpgradeCapacity(int maxCapacity);
}
