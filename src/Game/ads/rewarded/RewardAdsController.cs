using com.orlenta.ads.core;
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Ads;

/// <summary>
/// The one door through which features show a rewarded video. A request names a placement and hands
/// over four callbacks; of them at most one runs, the one of the first outcome the video reports.
/// One request is pending at a time: a second one while a video is pending is refused through its own
/// show-failed callback, so no reward can be paid twice. A request within <see cref="timeCheckLowMemory"/>
/// seconds of a low-memory signal is refused the same way, and the no-ad text shows.
/// </summary>
public sealed class RewardAdsController : SingletonBind<RewardAdsController>
{
    public const int timeCheckLowMemory = 60;

    private IAdAdapter? _adAdapter;
    private IRewardVideoAdapter? _subscribed;
    private readonly Action<AdPlacement?> _rewardedHandler;
    private readonly Action<AdError> _loadFailedHandler;
    private readonly Action<AdError> _showFailedHandler;
    private readonly Action _closedHandler;

    public Action? onRewarded;
    public Action? onLoadFailed;
    public Action? onShowFailed;
    public Action? onVideoClosed;

    /// <summary>Extra listeners told after every rewarded show failure (the no-ad text); they outlive requests.</summary>
    public Action? onShowFailExtension;

    public RewardAdsController()
    {
        _rewardedHandler = OnRewarded;
        _loadFailedHandler = OnLoadFailed;
        _showFailedHandler = OnShowFailed;
        _closedHandler = OnVideoClosed;
    }

    /// <summary>A request is waiting for its video's first outcome.</summary>
    public bool IsPending => _subscribed != null;

    protected override void Start() => _adAdapter = AdsManager.Registered?.ADAdapter ?? _adAdapter;

    public void RequestRewardAds(string adPlacement, Action? onRewarded, Action? onLoadFailed, Action? onShowFailed, Action? onVideoClosed)
    {
        var placement = adPlacement ?? "";
        if (IsPending)
        {
            World.Log.Warning($"Rewarded video \"{placement}\" refused: another one is still showing.");
            Call(onShowFailed);
            return;
        }
        if (DeviceControl.IsHoldingBack(World, timeCheckLowMemory))
        {
            World.Log.Warning($"Rewarded video \"{placement}\" refused: low memory was reported less than {timeCheckLowMemory} s ago.");
            Call(onShowFailed);
            Call(onShowFailExtension);
            return;
        }
        var manager = AdsManager.Registered;
        if (manager != null) manager.conditionAos = false;
        this.onRewarded = onRewarded;
        this.onLoadFailed = onLoadFailed;
        this.onShowFailed = onShowFailed;
        this.onVideoClosed = onVideoClosed;
        var video = Adapter().RewardVideo;
        _subscribed = video;
        video.OnRewarded += _rewardedHandler;
        video.OnLoadFailed += _loadFailedHandler;
        video.OnShowFailed += _showFailedHandler;
        video.OnVideoClosed += _closedHandler;
        video.Show(new AdPlacement(placement));
    }

    /// <summary>Asks the rewarded adapter to load; loading is otherwise the auto-reload layer's job.</summary>
    public void LoadRewardAds() => Adapter().RewardVideo.Load();

    private IAdAdapter Adapter()
    {
        if (_adAdapter == null) _adAdapter = AdsManager.Registered?.ADAdapter;
        return _adAdapter ?? _nullAdapter;
    }

    /// <summary>Tests hand the controller its adapter directly.</summary>
    internal void UseAdapter(IAdAdapter adapter) => _adAdapter = adapter;

    private readonly IAdAdapter _nullAdapter = new NullAdAdapter();

    private void OnRewarded(AdPlacement? placement) => Call(End().rewarded);

    private void OnLoadFailed(AdError error) => Call(End().loadFailed);

    private void OnShowFailed(AdError error)
    {
        var callbacks = End();
        World.Log.Warning($"Rewarded video failed to show: {error}");
        Call(callbacks.showFailed);
        Call(onShowFailExtension);
    }

    private void OnVideoClosed() => Call(End().closed);

    // The request ends before any callback runs, so a callback may start the next request.
    private (Action? rewarded, Action? loadFailed, Action? showFailed, Action? closed) End()
    {
        var callbacks = (onRewarded, onLoadFailed, onShowFailed, onVideoClosed);
        if (_subscribed is { } video)
        {
            video.OnRewarded -= _rewardedHandler;
            video.OnLoadFailed -= _loadFailedHandler;
            video.OnShowFailed -= _showFailedHandler;
            video.OnVideoClosed -= _closedHandler;
            _subscribed = null;
        }
        onRewarded = onLoadFailed = onShowFailed = onVideoClosed = null;
        return callbacks;
    }

    private void Call(Action? callback)
    {
        if (callback is null) return;
        foreach (var handler in Delegate.EnumerateInvocationList(callback))
        {
            try { handler(); }
            catch (Exception e) { World.Log.Error($"A rewarded-video callback failed: {e}"); }
        }
    }

    protected override void OnDestroy()
    {
        End();
        base.OnDestroy();
    }
}
