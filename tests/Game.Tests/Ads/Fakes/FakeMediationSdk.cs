/*
 * Sits below the mediation adapters in their tests. Calls from an adapter become short text
 * entries in one shared list, which lets a test compare both arguments and order with a single
 * assertion. In the other direction, each Raise method passes its arguments to the matching event,
 * and the handlers run before it returns. The two directions are not linked: a recorded load or
 * show raises nothing, and raising an event records nothing.
 */
using Shopfloor.Platform.Ads;

namespace Shopfloor.Game.Tests.Ads.Fakes;

/// <summary>A mediation SDK that records every call and raises its events when the test says.</summary>
internal sealed class FakeMediationSdk : IMediationSdk
{
    /// <summary>
    /// The exact wording of the entries is what the tests compare, so changing a format string
    /// below breaks their expected lists.
    /// </summary>
    public List<string> Calls { get; } = new();
    /// <summary>
    /// The answer IsInterstitialReady gives; raising InterstitialAdReady does not set it.
    /// </summary>
    public bool InterstitialReady { get; set; }
    /// <summary>
    /// The answer IsRewardedVideoAvailable gives, likewise independent of RaiseRewardedAvailable.
    /// </summary>
    public bool RewardedAvailable { get; set; }

    public event Action<MediationAdInfo>? BannerAdLoaded;
    public event Action<MediationError>? BannerAdLoadFailed;
    public event Action<MediationError, MediationAdInfo>? InterstitialAdShowFailed;
    public event Action<MediationError>? InterstitialAdLoadFailed;
    public event Action<MediationAdInfo>? InterstitialAdShowSucceeded;
    public event Action<MediationAdInfo>? InterstitialAdReady;
    public event Action<MediationAdInfo>? InterstitialAdClosed;
    public event Action<MediationAdInfo>? InterstitialAdClicked;
    public event Action<MediationAdInfo>? RewardedVideoAdOpened;
    public event Action<MediationAdInfo>? RewardedVideoAdClosed;
    public event Action<MediationPlacement, MediationAdInfo>? RewardedVideoAdRewarded;
    public event Action<MediationError, MediationAdInfo>? RewardedVideoAdShowFailed;
    public event Action<MediationError>? RewardedVideoAdLoadFailed;
    public event Action<MediationPlacement, MediationAdInfo>? RewardedVideoAdClicked;
    public event Action<MediationAdInfo>? RewardedVideoAdAvailable;

    public void Init(string appKey) => Calls.Add($"init {appKey}");
    /// <summary>
    /// A bool is formatted by .NET with a capital, so true is recorded as "track True".
    /// </summary>
    public void ShouldTrackNetworkState(bool track) => Calls.Add($"track {track}");
    public void OnApplicationPause(bool paused) => Calls.Add($"pause {paused}");
    public void SetConsent(bool consent) => Calls.Add($"consent {consent}");
    /// <summary>
    /// Both parts are strings and are recorded as passed, so a value of "true" stays in lower case
    /// here.
    /// </summary>
    public void SetMetaData(string key, string value) => Calls.Add($"meta {key}={value}");
    /// <summary>
    /// The position is written as its number and the size through its own text form: a standard
    /// banner at the top is recorded as "loadBanner Banner 1".
    /// </summary>
    public void LoadBanner(MediationBannerSize size, MediationBannerPosition position) => Calls.Add($"loadBanner {size} {(int)position}");
    public void DisplayBanner() => Calls.Add("displayBanner");
    public void HideBanner() => Calls.Add("hideBanner");
    public void DestroyBanner() => Calls.Add("destroyBanner");
    /// <summary>
    /// Readiness queries leave no entry in Calls, so checking readiness does not disturb an
    /// expected call list.
    /// </summary>
    public bool IsInterstitialReady() => InterstitialReady;
    public void LoadInterstitial() => Calls.Add("loadInterstitial");
    public void ShowInterstitial(string placementName) => Calls.Add($"showInterstitial {placementName}");
    public bool IsRewardedVideoAvailable() => RewardedAvailable;
    public void ShowRewardedVideo(string placementName) => Calls.Add($"showRewardedVideo {placementName}");

    public void RaiseBannerLoaded(MediationAdInfo i) => BannerAdLoaded?.Invoke(i);
    public void RaiseBannerLoadFailed(MediationError e) => BannerAdLoadFailed?.Invoke(e);
    public void RaiseInterstitialShowFailed(MediationError e, MediationAdInfo i) => InterstitialAdShowFailed?.Invoke(e, i);
    public void RaiseInterstitialLoadFailed(MediationError e) => InterstitialAdLoadFailed?.Invoke(e);
    public void RaiseInterstitialShowSucceeded(MediationAdInfo i) => InterstitialAdShowSucceeded?.Invoke(i);
    public void RaiseInterstitialReady(MediationAdInfo i) => InterstitialAdReady?.Invoke(i);
    public void RaiseInterstitialClosed(MediationAdInfo i) => InterstitialAdClosed?.Invoke(i);
    public void RaiseInterstitialClicked(MediationAdInfo i) => InterstitialAdClicked?.Invoke(i);
    public void RaiseRewardedOpened(MediationAdInfo i) => RewardedVideoAdOpened?.Invoke(i);
    public void RaiseRewardedClosed(MediationAdInfo i) => RewardedVideoAdClosed?.Invoke(i);
    /// <summary>
    /// The placement here is the SDK's own, which may differ from the one the game passed to
    /// ShowRewardedVideo; a test can pass a different name to tell them apart.
    /// </summary>
    public void RaiseRewarded(MediationPlacement p, MediationAdInfo i) => RewardedVideoAdRewarded?.Invoke(p, i);
    public void RaiseRewardedShowFailed(MediationError e, MediationAdInfo i) => RewardedVideoAdShowFailed?.Invoke(e, i);
    public void RaiseRewardedLoadFailed(MediationError e) => RewardedVideoAdLoadFailed?.Invoke(e);
    public void RaiseRewardedClicked(MediationPlacement p, MediationAdInfo i) => RewardedVideoAdClicked?.Invoke(p, i);
    public void RaiseRewardedAvailable(MediationAdInfo i) => RewardedVideoAdAvailable?.Invoke(i);
}
