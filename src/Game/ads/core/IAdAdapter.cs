namespace com.orlenta.ads.core;

/// <summary>A mediation network: hands out one adapter per format. Every outcome arrives as an event.</summary>
public interface IAdAdapter
{
    IBannerAdapter Banner { get; }
    IInterstitialAdapter Interstitial { get; }
    IRewardVideoAdapter RewardVideo { get; }

    /// <summary>Absent only on an adapter that offers no app-open format at all.</summary>
    IAppOpenAdapter? AppOpen { get; }

    void Initialize(Action<bool>? onComplete);
    void SetPause(bool pause);
    void SetBanner(IBannerAdapter banner);
    void SetInterstitial(IInterstitialAdapter interstitial);
    void SetRewardVideo(IRewardVideoAdapter rewardVideo);
    void SetAppOpen(IAppOpenAdapter appOpen);
}
