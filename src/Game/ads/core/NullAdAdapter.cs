namespace com.orlenta.ads.core;

/// <summary>
/// The default mediation adapter when no ad network is present: the shared null formats, and an
/// <see cref="Initialize"/> that reports success at once so start-up never waits on it.
/// </summary>
public sealed class NullAdAdapter : IAdAdapter
{
    public IBannerAdapter Banner { get; private set; } = NullBannerAdapter.Instance;
    public IInterstitialAdapter Interstitial { get; private set; } = NullInterstitialAdapter.Instance;
    public IRewardVideoAdapter RewardVideo { get; private set; } = NullRewardVideoAdapter.Instance;
    public IAppOpenAdapter? AppOpen { get; private set; } = NullAppOpenAdapter.Instance;

    public void Initialize(Action<bool>? onComplete) => onComplete?.Invoke(true);

    public void SetPause(bool pause) { }

    public void SetBanner(IBannerAdapter banner) => Banner = banner ?? throw new ArgumentNullException(nameof(banner));

    public void SetInterstitial(IInterstitialAdapter interstitial) => Interstitial = interstitial ?? throw new ArgumentNullException(nameof(interstitial));

    public void SetRewardVideo(IRewardVideoAdapter rewardVideo) => RewardVideo = rewardVideo ?? throw new ArgumentNullException(nameof(rewardVideo));

    public void SetAppOpen(IAppOpenAdapter appOpen) => AppOpen = appOpen ?? throw new ArgumentNullException(nameof(appOpen));
}
