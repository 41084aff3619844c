namespace Shopfloor.Platform.Ads;

/// <summary>The <c>--ads</c> option: which stand-in ad networks the game talks to.</summary>
public enum AdNetworkMode
{
    Simulated = 0,
    Offline = 1,
    None = 2,
}
