using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Save;

namespace Shopfloor.Game.Progression.Upgrade;

/// <summary>A stat of a cooking station, food machine or delivery truck; its level lives in "KitchenMachineData".</summary>
public sealed class UpgradeMachine : UpgradableEntity
{
    public UpgradeMachine(World world, string entityID, UpgradedStat stat, KitchenMachineDataSave record)
        : base(world, entityID, stat, new RecordWriter(world, DataSaveKey.KITCHEN_MACHINE_IDENTIFIER))
    {
    }
}
