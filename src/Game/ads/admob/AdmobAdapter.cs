/*
 * Holds one adapter for each ad format and starts the app-open SDK. Every slot begins with a Null
 * adapter and can be replaced through its Set method. Initialize touches only the SDK: it neither
 * fills a slot nor loads an ad.
 */
using com.orlenta.ads.core;
using Shopfloor.Engine.Core;
using Shopfloor.Platform.Ads;

namespace com.orlenta.ads.admob;

/// <summary>The app-open network behind the ad layer; only its app-open format is real.</summary>
public sealed class AdmobAdapter : IAdAdapter
{
    private readonly IAppOpenSdk _sdk;
    private readonly World _world;

    public AdmobAdapter(IAppOpenSdk sdk, World world)
    {
        _sdk = sdk ?? throw new ArgumentNullException(nameof(sdk));
        _world = world ?? throw new ArgumentNullException(nameof(world));
    }

    public IBannerAdapter Banner { get; private set; } = new NullBannerAdapter();
    public IInterstitialAdapter Interstitial { get; private set; } = new NullInterstitialAdapter();
    public IRewardVideoAdapter RewardVideo { get; private set; } = new NullRewardVideoAdapter();
    /// <summary>
    /// Nullable by type, yet never null here: it starts filled and SetAppOpen rejects null.
    /// </summary>
    public IAppOpenAdapter? AppOpen { get; private set; } = new NullAppOpenAdapter();

    /// <summary>Completes with true on the main thread once the SDK says it has started, whatever its status.</summary>
    public void Initialize(Action<bool>? onComplete)
    {
        var world = _world;
        // The SDK's status is discarded, so onComplete cannot tell a poor start from a good one. A
        // null onComplete still starts the SDK.
        _sdk.Initialize(_ => world.MainThread.Post(() => onComplete?.Invoke(true)));
    }

    /// <summary>
    /// Pausing has no effect on this adapter.
    /// </summary>
    public void SetPause(bool pause) { }

    public void SetBanner(IBannerAdapter banner) => Banner = banner ?? throw new ArgumentNullException(nameof(banner));

    public void SetInterstitial(IInterstitialAdapter interstitial) => Interstitial = interstitial ?? throw new ArgumentNullException(nameof(interstitial));

    public void SetRewardVideo(IRewardVideoAdapter rewardVideo) => RewardVideo = rewardVideo ?? throw new ArgumentNullException(nameof(rewardVideo));

    public void SetAppOpen(IAppOpenAdapter appOpen) => AppOpen = appOpen ?? throw new ArgumentNullException(nameof(appOpen));
}
