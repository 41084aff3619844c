/*
 * Connects the ad layer's rewarded format to the mediation SDK. The constructor subscribes to the
 * SDK's callbacks, Show records the placement and starts the video, and the private handlers raise
 * the matching public events. Opening a video also produces its impression. Reward and close
 * arrive as separate SDK callbacks and are forwarded as they come, without pairing or reordering.
 */
using com.orlenta.ads.core;
using Shopfloor.Platform.Ads;

namespace com.orlenta.ads.ironsource;

/// <summary>
/// The mediation network's rewarded video. The SDK keeps one loaded by itself, so <see cref="Load"/>
/// does nothing; rewards carry the placement the game passed to the last show, not the SDK's.
/// </summary>
public sealed class IronSourceRewardVideo : IRewardVideoAdapter
{
    private readonly IMediationSdk _sdk;

    public IronSourceRewardVideo(IMediationSdk sdk)
    {
        _sdk = sdk ?? throw new ArgumentNullException(nameof(sdk));
        sdk.RewardedVideoAdOpened += AdOpened;
        sdk.RewardedVideoAdClosed += AdClosed;
        sdk.RewardedVideoAdRewarded += AdRewarded;
        sdk.RewardedVideoAdShowFailed += AdShowFailed;
        sdk.RewardedVideoAdLoadFailed += AdLoadFailed;
        sdk.RewardedVideoAdClicked += AdClicked;
        sdk.RewardedVideoAdAvailable += AdAvailable;
    }

    public event Action<AdError>? OnLoadFailed;
    /// <summary>
    /// Raised when the SDK announces an available video, not in answer to Load.
    /// </summary>
    public event Action? OnLoadSucceeded;
    public event Action<AdError>? OnShowFailed;
    public event Action? OnVideoOpened;
    public event Action? OnVideoClicked;
    public event Action? OnVideoClosed;
    public event Action<AdPlacement?>? OnRewarded;
    public event Action<ImpressionData>? OnImpressionSuccess;

    /// <summary>The placement of the last show; absent before the first.</summary>
    public AdPlacement? AdPlacement { get; private set; }

    public bool IsReady => _sdk.IsRewardedVideoAvailable();

    public void Load() { }

    public void Show(AdPlacement placement)
    {
        // Set before the SDK call, so a reward or failure reported during ShowRewardedVideo
        // already finds this placement.
        AdPlacement = placement;
        _sdk.ShowRewardedVideo(placement.Location);
    }

    private void AdOpened(MediationAdInfo info)
    {
        // The impression follows the opened event and is still reported if an exception escapes
        // that event.
        try { AdEvents.Raise(OnVideoOpened); }
        finally
        {
            var impression = info.ToImpressionData();
            if (impression.AdFormat == AdFormat.RewardedVideo) AdEvents.Raise(OnImpressionSuccess, impression);
        }
    }

    private void AdClosed(MediationAdInfo info) => AdEvents.Raise(OnVideoClosed);

    /// <summary>
    /// The SDK's own placement argument is ignored; listeners get the object given to Show.
    /// </summary>
    private void AdRewarded(MediationPlacement placement, MediationAdInfo info) => AdEvents.Raise(OnRewarded, AdPlacement);

    private void AdShowFailed(MediationError error, MediationAdInfo info) => AdEvents.Raise(OnShowFailed, error.ToAdError(AdPlacement));

    /// <summary>
    /// A load failure can come before any show, and its error then has a null placement.
    /// </summary>
    private void AdLoadFailed(MediationError error) => AdEvents.Raise(OnLoadFailed, error.ToAdError(AdPlacement));

    private void AdClicked(MediationPlacement placement, MediationAdInfo info) => AdEvents.Raise(OnVideoClicked);

    private void AdAvailable(MediationAdInfo info) => AdEvents.Raise(OnLoadSucceeded);
}
