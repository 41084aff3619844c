namespace Shopfloor.Game.Progression.Upgrade;

/// <summary>The player's row, placed in the menu itself.</summary>
public sealed class UI_PlayerUpgradeItemBehavior : UI_UpgradeItemBehavior
{
}
