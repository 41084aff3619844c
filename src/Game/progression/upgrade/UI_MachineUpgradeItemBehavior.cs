namespace Shopfloor.Game.Progression.Upgrade;

/// <summary>A row of a cooking station, food machine or delivery truck.</summary>
public sealed class UI_MachineUpgradeItemBehavior : UI_UpgradeItemBehavior
{
}
