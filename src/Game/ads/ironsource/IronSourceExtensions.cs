/*
 * Translates between the mediation SDK's types and the ad layer's, without keeping state. Banner
 * loads pass their size and position through it on the way in; SDK callbacks pass their ad info
 * and errors through it on the way out. Values without a mapping of their own get a fallback
 * instead of an exception.
 */
using com.orlenta.ads.core;
using Shopfloor.Platform.Ads;

namespace com.orlenta.ads.ironsource;

/// <summary>Converts the mediation SDK's records into the ad layer's.</summary>
public static class IronSourceExtensions
{
    public const string Currency = "USD";
    public const string UnexpectedErrorMessage = "Unexpected error";

    /// <summary>
    /// A missing revenue counts as 0, so the impression is still built.
    /// </summary>
    public static ImpressionData ToImpressionData(this MediationAdInfo info) =>
        new(AdPlatform.IronSource, info.AdNetwork, info.AdUnit, ToAdFormat(info.AdUnit), Currency, info.Revenue ?? 0);

    public static ImpressionData ToImpressionData(this MediationImpression impression) =>
        new(AdPlatform.IronSource, impression.AdNetwork, impression.AdUnit, ToAdFormat(impression.AdUnit), Currency, impression.Revenue ?? 0);

    /// <summary>
    /// The match is exact and case-sensitive: null or "Banner" gives Unidentified, and the format
    /// adapters then raise no impression.
    /// </summary>
    public static AdFormat ToAdFormat(string? adUnit) => adUnit switch
    {
        "banner" => AdFormat.Banner,
        "interstitial" => AdFormat.Interstitial,
        "rewarded_video" => AdFormat.RewardedVideo,
        _ => AdFormat.Unidentified,
    };

    /// <summary>
    /// A size without its own case, such as Standard, becomes the SDK's plain banner.
    /// </summary>
    public static MediationBannerSize ToMediationSize(this BannerSize size) => size switch
    {
        BannerSize.Medium => MediationBannerSize.Rectangle,
        BannerSize.Large => MediationBannerSize.Large,
        BannerSize.Smart => MediationBannerSize.Smart,
        _ => MediationBannerSize.Banner,
    };

    public static MediationBannerPosition ToMediationPosition(this BannerPosition position) =>
        position == BannerPosition.Top ? MediationBannerPosition.Top : MediationBannerPosition.Bottom;

    public static AdError ToAdError(this MediationError error, AdPlacement? placement)
    {
        // For example, 509 becomes NoAdToShow and keeps the SDK's description, while an unlisted
        // code such as 700 becomes Unexpected with the fixed message.
        var code = error.Code switch
        {
            509 or 1023 => AdErrorCode.NoAdToShow,
            510 => AdErrorCode.ServerResponseFailed,
            520 => AdErrorCode.NoInternet,
            524 => AdErrorCode.ReachPlacementCapLimit,
            526 => AdErrorCode.ReachAdUnitDailyCapLimit,
            1022 or 1036 => AdErrorCode.CannotShowWhileOtherShowing,
            1037 => AdErrorCode.CannotLoadWhileOtherShowing,
            _ => AdErrorCode.Unexpected,
        };
        var message = code == AdErrorCode.Unexpected ? UnexpectedErrorMessage : error.Description;
        return new AdError(placement, code, message);
    }
}
