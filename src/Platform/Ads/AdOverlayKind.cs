namespace Shopfloor.Platform.Ads;

/// <summary>Which full-screen ad the stand-in networks have on screen.</summary>
public enum AdOverlayKind
{
    None = 0,
    Interstitial = 1,
    RewardedVideo = 2,
    AppOpen = 3,
}
