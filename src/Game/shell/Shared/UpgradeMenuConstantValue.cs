namespace Shopfloor.Game.Shell.Shared;

/// <summary>Price sentinels of the level tables and the player's entity id.</summary>
public static class UpgradeMenuConstantValue
{
    /// <summary>No next level: the entity stands at the last row of its table.</summary>
    public const int MAX_LEVEL = -100;

    /// <summary>A row cost that means the level is bought by watching a rewarded ad.</summary>
    public const int UPGRADE_BY_ADS = -1;

    public const string PLAYER_ID = "Player";

    /// <summary>Shown in place of the name and levels of a menu row whose area is not bought yet.</summary>
    public const string PRE_UNLOCK_TEXT = "???";
}
