/*
 * Keeps two levels under one staff id; each upgrade passes its own level and the caller's maximum
 * to LevelBound.Raise and stores the result, so capacity and speed advance independently.
 */
namespace Shopfloor.Game.Shell.Records;

/// <summary>Capacity and speed level of one staff member.</summary>
public sealed class StaffSaveInfo : ICapacityDataHolder, ISpeedDataHolder
{
    public string idCharacter = "";
    public int levelCapacity;
    public int levelSpeed;

    public string GetId() => idCharacter;
    public int GetCurrentCapacity() => levelCapacity;
    public void UpgradeCapacity(int maxCapacity) => levelCapacity = LevelBound.Raise(levelCapacity, maxCapacity);
    public int GetCurrentSpeed() => levelSpeed;
    public void UpgradeSpeed(int maxSpeed) => levelSpeed = LevelBound.Raise(levelSpeed, maxSpeed);

    /// <summary>
    /// Copies all three fields; one added later must be listed here too.
    /// </summary>
    public StaffSaveInfo Clone() => new() { idCharacter = idCharacter, levelCapacity = levelCapacity, levelSpeed = levelSpeed };
}
