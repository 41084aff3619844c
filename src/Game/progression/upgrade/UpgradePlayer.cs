using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Save;

namespace Shopfloor.Game.Progression.Upgrade;

/// <summary>A stat of the player's carry capacity; its level lives in "PlayerData".</summary>
public sealed class UpgradePlayer : UpgradableEntity
{
    public UpgradePlayer(World world, string entityID, UpgradedStat stat, PlayerDataSave record)
        : base(world, entityID, stat, new RecordWriter(world, DataSaveKey.PLAYER_IDENTIFIER))
    {
    }
}
