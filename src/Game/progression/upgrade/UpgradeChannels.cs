namespace Shopfloor.Game.Progression.Upgrade;

/// <summary>Channel names of the upgrade menu, beside the shared ones.</summary>
public static class UpgradeChannels
{
    /// <summary>No payload: open the upgrade menu (the HUD button raises it).</summary>
    public const string EV_OpenUpgradeMenu = "EV_OpenUpgradeMenu";
}
