namespace Shopfloor.Game.Shell.Records;

/// <summary>A saved speed level (0 first) that the upgrade model raises.</summary>
public interface ISpeedDataHolder
{
    string GetId();
    int GetCurrentSpeed();

    /// <summary>Raises the level by one while another row of the table is above it (<paramref name="maxSpeed"/> is the row count).</summary>
    void UpgradeSpeed(int maxSpeed);
}
