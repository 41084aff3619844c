/*
 * Pairs the numeric codes with the texts that both mediation implementations put into a
 * MediationError, so code and description stay in step.
 */
namespace Shopfloor.Platform.Ads;

/// <summary>The mediation SDK's error codes that the stand-ins report.</summary>
public static class MediationErrorCodes
{
    public const int NoAdsToShow = 509;
    public const int ServerResponseFailed = 510;
    public const int NoInternet = 520;
    public const int PlacementCapped = 524;
    public const int AdUnitCapped = 526;
    public const int ShowWhileShowing = 1036;
    public const int LoadWhileShowing = 1037;

    /// <summary>
    /// Accepts any number: 526 gives "Ad unit reached its daily cap", while 999 matches no arm and
    /// gives "Simulated failure". A new constant needs its own arm here to get its own text.
    /// </summary>
    public static string Describe(int code) => code switch
    {
        NoAdsToShow => "No ads to show",
        ServerResponseFailed => "Server response failed",
        NoInternet => "No internet connection",
        PlacementCapped => "Placement is capped",
        AdUnitCapped => "Ad unit reached its daily cap",
        ShowWhileShowing => "Another ad is showing",
        LoadWhileShowing => "Cannot load while an ad is showing",
        _ => "Simulated failure",
    };
}
