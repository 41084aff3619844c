namespace com.orlenta.ads.core;

/// <summary>Ad formats; the value's name is the text analytics receives.</summary>
public enum AdFormat
{
    Unidentified = 0,
    Banner = 1,
    Interstitial = 2,
    RewardedVideo = 3,
    AppOpen = 4,
}
