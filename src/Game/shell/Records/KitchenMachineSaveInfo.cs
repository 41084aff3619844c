/*
 * Holds the two levels of one machine and serves capacity and speed upgrades through one interface
 * each, with LevelBound deciding whether a level rises.
 */
namespace Shopfloor.Game.Shell.Records;

/// <summary>Capacity and speed level of a cooking station, food machine or delivery truck.</summary>
public sealed class KitchenMachineSaveInfo : ICapacityDataHolder, ISpeedDataHolder
{
    public string idKitchenMachine = "";
    public int levelCapacity;
    public int levelSpeed;

    public string GetId() => idKitchenMachine;
    public int GetCurrentCapacity() => levelCapacity;
    /// <summary>
    /// With 4 rows, level 2 rises to 3, and level 3 stays because 3 &lt; 4 - 1 is false.
    /// </summary>
    public void UpgradeCapacity(int maxCapacity) => levelCapacity = LevelBound.Raise(levelCapacity, maxCapacity);
    public int GetCurrentSpeed() => levelSpeed;
    public void UpgradeSpeed(int maxSpeed) => levelSpeed = LevelBound.Raise(levelSpeed, maxSpeed);

    public KitchenMachineSaveInfo Clone() =>
        new() { idKitchenMachine = idKitchenMachine, levelCapacity = levelCapacity, levelSpeed = levelSpeed };
}
