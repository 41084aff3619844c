namespace Shopfloor.Game.Progression.Upgrade;

/// <summary>What a buy button offers.</summary>
public enum ButtonStatus
{
    UpgradeByCash = 0,
    UpgradeByAds = 1,
    MaxLevel = 2,
}
