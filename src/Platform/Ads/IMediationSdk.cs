namespace Shopfloor.Platform.Ads;

/// <summary>
/// The mediation network's SDK as the game's adapters use it: banner, interstitial and rewarded
/// video. Every callback is queued by the SDK and runs on the main thread in the frame loop, never
/// inside the call that caused it.
/// </summary>
public interface IMediationSdk
{
    void Init(string appKey);
    void ShouldTrackNetworkState(bool track);
    void OnApplicationPause(bool paused);
    void SetConsent(bool consent);
    void SetMetaData(string key, string value);

    void LoadBanner(MediationBannerSize size, MediationBannerPosition position);
    void DisplayBanner();
    void HideBanner();
    void DestroyBanner();

    bool IsInterstitialReady();
    void LoadInterstitial();
    void ShowInterstitial(string placementName);

    /// <summary>The SDK keeps a rewarded video loaded by itself; there is no load call.</summary>
    bool IsRewardedVideoAvailable();
    void ShowRewardedVideo(string placementName);

    event Action<MediationAdInfo>? BannerAdLoaded;
    event Action<MediationError>? BannerAdLoadFailed;

    event Action<MediationError, MediationAdInfo>? InterstitialAdShowFailed;
    event Action<MediationError>? InterstitialAdLoadFailed;
    event Action<MediationAdInfo>? InterstitialAdShowSucceeded;
    event Action<MediationAdInfo>? InterstitialAdReady;
    event Action<MediationAdInfo>? InterstitialAdClosed;
    event Action<MediationAdInfo>? InterstitialAdClicked;

    event Action<MediationAdInfo>? RewardedVideoAdOpened;
    event Action<MediationAdInfo>? RewardedVideoAdClosed;
    event Action<MediationPlacement, MediationAdInfo>? RewardedVideoAdRewarded;
    event Action<MediationError, MediationAdInfo>? RewardedVideoAdShowFailed;
    event Action<MediationError>? RewardedVideoAdLoadFailed;
    event Action<MediationPlacement, MediationAdInfo>? RewardedVideoAdClicked;
    event Action<MediationAdInfo>? RewardedVideoAdAvailable;
}
