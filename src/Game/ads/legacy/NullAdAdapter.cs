using com.orlenta.ads.core;

namespace Shopfloor.Game.Ads.Legacy;

/// <summary>
/// An older do-nothing mediation adapter. Its <see cref="Initialize"/> never calls back and it has no
/// app-open format, so anything that waited on it would hang: nothing builds it. The default is
/// <see cref="com.orlenta.ads.core.NullAdAdapter"/>.
/// </summary>
public sealed class NullAdAdapter : IAdAdapter
{
    private IBannerAdapter banner;
    private IInterstitialAdapter interstitial;
    private IRewardVideoAdapter videoReward;
    private IAppOpenAdapter? appOpenAdapter;

    public NullAdAdapter()
    {
        banner = new NullBannerAdapter();
        interstitial = new NullInterstitialAdapter();
        videoReward = new NullRewardVideoAdapter();
    }

    public IBannerAdapter Banner => banner;
    public IInterstitialAdapter Interstitial => interstitial;
    public IRewardVideoAdapter RewardVideo => videoReward;
    public IAppOpenAdapter? AppOpen => appOpenAdapter;

    public void Initialize(Action<bool>? onComplete) { }

    public void SetPause(bool pause) { }

    public void SetBanner(IBannerAdapter banner) => this.banner = banner;

    public void SetInterstitial(IInterstitialAdapter interstitial) => this.interstitial = interstitial;

    public void SetRewardVideo(IRewardVideoAdapter rewardVideo) => videoReward = rewardVideo;

    public void SetAppOpen(IAppOpenAdapter appOpen) => appOpenAdapter = appOpen;
}
