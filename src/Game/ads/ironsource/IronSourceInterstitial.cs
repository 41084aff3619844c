/*
 * Connects the ad layer's interstitial format to the mediation SDK. The constructor subscribes to
 * the SDK's callbacks, Load and Show forward to the SDK, and the private handlers raise the
 * matching public events. Show also records its placement, which the show, click and failure
 * handlers read when their callback arrives.
 */
using com.orlenta.ads.core;
using Shopfloor.Platform.Ads;

namespace com.orlenta.ads.ironsource;

/// <summary>The mediation network's interstitial; events carry the placement of the last show.</summary>
public sealed class IronSourceInterstitial : IInterstitialAdapter
{
    private readonly IMediationSdk _sdk;

    public IronSourceInterstitial(IMediationSdk sdk)
    {
        _sdk = sdk ?? throw new ArgumentNullException(nameof(sdk));
        sdk.InterstitialAdShowFailed += AdShowFailed;
        sdk.InterstitialAdLoadFailed += AdLoadFailed;
        sdk.InterstitialAdShowSucceeded += AdShowSucceeded;
        sdk.InterstitialAdReady += AdReady;
        sdk.InterstitialAdClosed += AdClosed;
        sdk.InterstitialAdClicked += AdClicked;
    }

    public event Action<AdError>? OnLoadFailed;
    public event Action? OnLoadSucceeded;
    public event Action<AdError>? OnShowFailed;
    public event Action<AdPlacement?>? OnShowSucceeded;
    public event Action<AdPlacement?>? OnClicked;
    public event Action? OnClosed;
    public event Action<ImpressionData>? OnImpressionSuccess;

    /// <summary>The placement of the last show; absent before the first.</summary>
    public AdPlacement? AdPlacement { get; private set; }

    /// <summary>
    /// Asks the SDK on each read; no ready flag is kept here that could go stale.
    /// </summary>
    public bool IsReady => _sdk.IsInterstitialReady();

    public void Load() => _sdk.LoadInterstitial();

    /// <summary>Passed to the SDK even when nothing is loaded; the SDK answers with a show failure.</summary>
    public void Show(AdPlacement placement)
    {
        // Set before the SDK call, because a failure reported during ShowInterstitial reads this
        // property.
        AdPlacement = placement;
        _sdk.ShowInterstitial(placement.Location);
    }

    private void AdShowFailed(MediationError error, MediationAdInfo info) => AdEvents.Raise(OnShowFailed, error.ToAdError(AdPlacement));

    /// <summary>
    /// Load takes no placement, so this error carries the last show's, or null before the first
    /// show.
    /// </summary>
    private void AdLoadFailed(MediationError error) => AdEvents.Raise(OnLoadFailed, error.ToAdError(AdPlacement));

    private void AdShowSucceeded(MediationAdInfo info)
    {
        // Listeners hear of the show before its impression, and the finally block reports the
        // impression even if an exception escapes the first event.
        try { AdEvents.Raise(OnShowSucceeded, AdPlacement); }
        finally
        {
            var impression = info.ToImpressionData();
            if (impression.AdFormat == AdFormat.Interstitial) AdEvents.Raise(OnImpressionSuccess, impression);
        }
    }

    private void AdReady(MediationAdInfo info) => AdEvents.Raise(OnLoadSucceeded);

    private void AdClosed(MediationAdInfo info) => AdEvents.Raise(OnClosed);

    private void AdClicked(MediationAdInfo info) => AdEvents.Raise(OnClicked, AdPlacement);
}
