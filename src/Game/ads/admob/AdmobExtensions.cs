using com.orlenta.ads.core;
using Shopfloor.Platform.Ads;

namespace com.orlenta.ads.admob;

/// <summary>Converts the app-open SDK's errors and states into the ad layer's.</summary>
public static class AdmobExtensions
{
    /// <summary>The same for load and present errors.</summary>
    public static AdError ToAdError(this AppOpenAdError error, AdPlacement placement)
    {
        var code = error.Code switch
        {
            0 => AdErrorCode.ServerResponseFailed,
            2 => AdErrorCode.NoInternet,
            3 => AdErrorCode.NoAdToShow,
            _ => AdErrorCode.Unexpected,
        };
        return new AdError(placement, code, $"Message: {error.Message}\nCode: {error.Code}");
    }

    public static AppState ToAppState(this AppOpenAppState state) =>
        state == AppOpenAppState.Foreground ? AppState.Foreground : AppState.Background;
}
