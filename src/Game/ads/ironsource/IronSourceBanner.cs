/*
 * Passes the game's banner requests to the mediation SDK and turns the SDK's banner callbacks into
 * the ad layer's events. The constructor subscribes to the SDK, Load records the placement, and
 * each later callback reports whichever placement is recorded at that moment. A successful load
 * raises the load event first and then the impression.
 */
using com.orlenta.ads.core;
using Shopfloor.Platform.Ads;

namespace com.orlenta.ads.ironsource;

/// <summary>The mediation network's banner. The placement stays in the game: the SDK only gets size and position.</summary>
public sealed class IronSourceBanner : IBannerAdapter
{
    private readonly IMediationSdk _sdk;

    public IronSourceBanner(IMediationSdk sdk)
    {
        _sdk = sdk ?? throw new ArgumentNullException(nameof(sdk));
        sdk.BannerAdLoaded += AdLoaded;
        sdk.BannerAdLoadFailed += AdLoadFailed;
    }

    public event Action<AdError>? OnLoadFailed;
    public event Action<AdPlacement?>? OnLoadSucceeded;
    public event Action<ImpressionData>? OnImpressionSuccess;

    /// <summary>The placement of the last load request; absent before the first.</summary>
    public AdPlacement? AdPlacement { get; private set; }

    public void Load(AdPlacement placement, BannerSize size, BannerPosition position)
    {
        // Stored before the SDK call, so a callback raised during LoadBanner already carries the
        // new placement.
        AdPlacement = placement;
        _sdk.LoadBanner(size.ToMediationSize(), position.ToMediationPosition());
    }

    public void Show() => _sdk.DisplayBanner();

    public void Hide() => _sdk.HideBanner();

    public void Destroy() => _sdk.DestroyBanner();

    private void AdLoaded(MediationAdInfo info)
    {
        // The finally block still reports the impression if an exception escapes the load event.
        try { AdEvents.Raise(OnLoadSucceeded, AdPlacement); }
        finally { RaiseImpression(info); }
    }

    private void AdLoadFailed(MediationError error) => AdEvents.Raise(OnLoadFailed, error.ToAdError(AdPlacement));

    private void RaiseImpression(MediationAdInfo info)
    {
        var impression = info.ToImpressionData();
        // An ad unit other than "banner" raises no impression here.
        if (impression.AdFormat == AdFormat.Banner) AdEvents.Raise(OnImpressionSuccess, impression);
    }
}
