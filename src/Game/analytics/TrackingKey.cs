namespace Shopfloor.Game.Analytics;

/// <summary>The analytics vocabulary the game sends.</summary>
public static class TrackingKey
{
    public const string Unlock = "Unlock_";
    public const string Unlock_ID = "id";
    public const string Impression = "ad_impression";
}
