namespace com.orlenta.ads.core;

/// <summary>
/// The default mediation adapter when no ad network is present: null formats of its own, and an
/// <see cref="Initialize"/> that reports success at once so start-up never waits on it.
/// </summary>
public sealed class NullAdAdapter : IAdAdapter
{
    public IBannerAdapter Banner { get; private set; } = new NullBannerAdapter();
    public IInterstitialAdapter Interstitial { get; private set; } = new NullInterstitialAdapter();
    public IRewardVideoAdapter RewardVideo { get; private set; } = new NullRewardVideoAdapter();
    public IAppOpenAdapter? AppOpen { get; private set; } = new NullAppOpenAdapter();

    public void Initialize(Action<bool>? onComplete) => onComplete?.Invoke(true);

    public void SetPause(bool pause) { }

    public void SetBanner(IBannerAdapter banner) => Banner = banner ?? throw new ArgumentNullException(nameof(banner));

    public void SetInterstitial(IInterstitialAdapter interstitial) => Interstitial = interstitial ?? throw new ArgumentNullException(nameof(interstitial));

    public void SetRewardVideo(IRewardVideoAdapter rewardVideo) => RewardVideo = rewardVideo ?? throw new ArgumentNullException(nameof(rewardVideo));

    public void SetAppOpen(IAppOpenAdapter appOpen) => AppOpen = appOpen ?? throw new ArgumentNullException(nameof(appOpen));
}
