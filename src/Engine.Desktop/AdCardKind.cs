namespace Shopfloor.Engine.Desktop;

/// <summary>Which full-screen ad card the window draws.</summary>
public enum AdCardKind
{
    None = 0,
    Interstitial = 1,
    RewardedVideo = 2,
    AppOpen = 3,
}
