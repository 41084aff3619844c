/*
 * Pairs one capacity level with an id that starts as the shared player id, and offers both through
 * ICapacityDataHolder, so code that upgrades capacity can treat the player like any other holder.
 */
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Shell.Records;

/// <summary>The content of "PlayerData": the player's carry-capacity level and entity id.</summary>
public sealed class SerializedPlayerSave : ICapacityDataHolder
{
    public int levelCapacity;
    public string id = UpgradeMenuConstantValue.PLAYER_ID;

    public string GetId() => id;
    public int GetCurrentCapacity() => levelCapacity;
    public void UpgradeCapacity(int maxCapacity) => levelCapacity = LevelBound.Raise(levelCapacity, maxCapacity);

    public SerializedPlayerSave Clone() => new() { levelCapacity = levelCapacity, id = id };
}
