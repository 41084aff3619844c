/*
 * Answers the mediation calls with failures and without touching any ad state. Load and show
 * requests each queue one failure event through Post, which hands it to the world's main-thread
 * queue, while both readiness queries return false at once. Consent, metadata, pause and the
 * banner display calls have no effect. Loads and shows don't look at the Init flag, so they answer
 * even before Init has run.
 */
using Shopfloor.Engine.Core;

namespace Shopfloor.Platform.Ads;

/// <summary>
/// A mediation network without a connection: every load fails with the no-internet code, nothing is
/// ever ready, and a show fails with "no ads to show". Callbacks come in a later frame on the main thread.
/// </summary>
public sealed class OfflineMediationSdk : IMediationSdk
{
    /// <summary>
    /// One immutable record serves every failed load, so handlers may keep it; its code is 520.
    /// </summary>
    private static readonly MediationError NoInternet = new(MediationErrorCodes.NoInternet, MediationErrorCodes.Describe(MediationErrorCodes.NoInternet));
    private static readonly MediationError NoAds = new(MediationErrorCodes.NoAdsToShow, MediationErrorCodes.Describe(MediationErrorCodes.NoAdsToShow));
    /// <summary>
    /// Revenue is null because no ad was served; the unit still tells a handler which kind of show
    /// failed.
    /// </summary>
    private static readonly MediationAdInfo InterstitialInfo = new("", SimulatedMediationSdk.InterstitialUnit, null);
    private static readonly MediationAdInfo RewardedInfo = new("", SimulatedMediationSdk.RewardedVideoUnit, null);

    private readonly World _world;
    private bool _initialized;

    /// <summary>
    /// A null world is rejected here instead of at the first Post.
    /// </summary>
    public OfflineMediationSdk(World world) => _world = world ?? throw new ArgumentNullException(nameof(world));

    public event Action<MediationError>? BannerAdLoadFailed;
    public event Action<MediationError, MediationAdInfo>? InterstitialAdShowFailed;
    public event Action<MediationError>? InterstitialAdLoadFailed;
    public event Action<MediationError, MediationAdInfo>? RewardedVideoAdShowFailed;
    public event Action<MediationError>? RewardedVideoAdLoadFailed;

    // Nothing ever loads or shows, so these never fire.
    public event Action<MediationAdInfo>? BannerAdLoaded { add { } remove { } }
    public event Action<MediationAdInfo>? InterstitialAdShowSucceeded { add { } remove { } }
    public event Action<MediationAdInfo>? InterstitialAdReady { add { } remove { } }
    public event Action<MediationAdInfo>? InterstitialAdClosed { add { } remove { } }
    public event Action<MediationAdInfo>? InterstitialAdClicked { add { } remove { } }
    public event Action<MediationAdInfo>? RewardedVideoAdOpened { add { } remove { } }
    public event Action<MediationAdInfo>? RewardedVideoAdClosed { add { } remove { } }
    public event Action<MediationPlacement, MediationAdInfo>? RewardedVideoAdRewarded { add { } remove { } }
    public event Action<MediationPlacement, MediationAdInfo>? RewardedVideoAdClicked { add { } remove { } }
    public event Action<MediationAdInfo>? RewardedVideoAdAvailable { add { } remove { } }

    public void Init(string appKey)
    {
        // A repeated Init returns early, so the start-up failure below is queued once per
        // instance.
        if (_initialized) return;
        _initialized = true;
        // The network's own attempt to fill a rewarded video fails once, as soon as it starts.
        Post(() => RewardedVideoAdLoadFailed?.Invoke(NoInternet));
    }

    public void ShouldTrackNetworkState(bool track) { }

    public void OnApplicationPause(bool paused) { }

    public void SetConsent(bool consent) { }

    public void SetMetaData(string key, string value) { }

    /// <summary>
    /// The event is read when the queued callback runs, not when the load is asked for: a handler
    /// added in between still gets the failure, and with no handler nothing happens.
    /// </summary>
    public void LoadBanner(MediationBannerSize size, MediationBannerPosition position) => Post(() => BannerAdLoadFailed?.Invoke(NoInternet));

    public void DisplayBanner() { }

    public void HideBanner() { }

    public void DestroyBanner() { }

    public bool IsInterstitialReady() => false;

    public void LoadInterstitial() => Post(() => InterstitialAdLoadFailed?.Invoke(NoInternet));

    /// <summary>
    /// Reports 509 rather than 520, since a show fails for want of a loaded ad; the placement name
    /// isn't passed on.
    /// </summary>
    public void ShowInterstitial(string placementName) => Post(() => InterstitialAdShowFailed?.Invoke(NoAds, InterstitialInfo));

    public bool IsRewardedVideoAvailable() => false;

    public void ShowRewardedVideo(string placementName) => Post(() => RewardedVideoAdShowFailed?.Invoke(NoAds, RewardedInfo));

    /// <summary>
    /// Queuing keeps handlers out of the call that caused them. A handler that loads again on
    /// failure would otherwise re-enter the load without end.
    /// </summary>
    private void Post(Action callback) => _world.MainThread.Post(callback);
}
