namespace Shopfloor.Game.Shell.Shared;

/// <summary>Booster ids and the rewarded-ad placement names built from them.</summary>
public static class BoosterConstant
{
    public const string BOOSTER_PREFIX = "Booster_";
    public const string MONEY = "Money";
    public const string MONEY_ATM = "Money_ATM";
    public const string PLAYER = "Player";
    public const string MACHINE = "Machine";
    public const string STAFF = "Staff";
    public const string CUSTOMER = "Customer";

    /// <summary>The rewarded-ad placement of a booster: "Booster_" followed by its id.</summary>
    public static string GetBoosterEventKey(string id) => BOOSTER_PREFIX + id;
}
