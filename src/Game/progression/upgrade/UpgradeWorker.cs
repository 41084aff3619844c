using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Save;

namespace Shopfloor.Game.Progression.Upgrade;

/// <summary>A stat of a staff member; its level lives in "StaffData".</summary>
public sealed class UpgradeWorker : UpgradableEntity
{
    public UpgradeWorker(World world, string entityID, UpgradedStat stat, StaffDataSave record)
        : base(world, entityID, stat, new RecordWriter(world, DataSaveKey.STAFF_IDENTIFIER))
    {
    }
}
