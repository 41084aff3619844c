/*
 * Lets rewarded-video behaviour be layered, with a layer usable wherever an IRewardVideoAdapter is
 * expected. Load, Show and IsReady go to the wrapped adapter, while its events enter through the
 * protected handlers and leave as this layer's own. An override that skips its base handler hides
 * that event from the listeners above. Show returns nothing, so a grant is known only through
 * OnRewarded.
 */
namespace com.orlenta.ads.core;

/// <summary>
/// Base of rewarded-video layers: re-raises the wrapped adapter's events. Replacing
/// <see cref="Adapter"/> moves the subscriptions with it.
/// </summary>
public abstract class RewardVideoDecorator : IRewardVideoAdapter
{
    /// <summary>
    /// One stored delegate per event of the wrapped adapter. Subscribe and Unsubscribe must cover
    /// the same set: one missed in Unsubscribe would let a replaced adapter keep raising events
    /// through this layer.
    /// </summary>
    private readonly Action<AdError> _showFailed;
    private readonly Action _videoOpened;
    private readonly Action _videoClosed;
    private readonly Action<AdPlacement?> _rewarded;
    private readonly Action<AdError> _loadFailed;
    private readonly Action _loadSucceeded;
    private readonly Action _videoClicked;
    private readonly Action<ImpressionData> _impression;
    private IRewardVideoAdapter _adapter;

    protected RewardVideoDecorator(IRewardVideoAdapter adapter)
    {
        ArgumentNullException.ThrowIfNull(adapter);
        // Each delegate targets a virtual handler, so the subclass override runs even though the
        // binding happens in this base constructor.
        _showFailed = ShowFailedHandler;
        _videoOpened = VideoOpenedHandler;
        _videoClosed = VideoClosedHandler;
        _rewarded = RewardHandler;
        _loadFailed = LoadFailedHandler;
        _loadSucceeded = LoadSucceededHandler;
        _videoClicked = VideoClickHandler;
        _impression = ImpressionSuccessHandler;
        _adapter = adapter;
        Subscribe(adapter);
    }

    public event Action<AdError>? OnLoadFailed;
    public event Action? OnLoadSucceeded;
    public event Action<AdError>? OnShowFailed;
    public event Action? OnVideoOpened;
    public event Action? OnVideoClicked;
    public event Action? OnVideoClosed;
    public event Action<AdPlacement?>? OnRewarded;
    public event Action<ImpressionData>? OnImpressionSuccess;

    public IRewardVideoAdapter Adapter
    {
        get => _adapter;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(value, _adapter)) return;
            // The old adapter is let go before the new one is wired, so the layer listens to one
            // at a time. Nothing is loaded on the new adapter here; the caller has to ask for
            // that.
            Unsubscribe(_adapter);
            _adapter = value;
            Subscribe(value);
        }
    }

    public virtual bool IsReady => _adapter.IsReady;

    public virtual void Load() => _adapter.Load();

    public virtual void Show(AdPlacement placement) => _adapter.Show(placement);

    protected virtual void LoadSucceededHandler() => AdEvents.Raise(OnLoadSucceeded);

    protected virtual void ImpressionSuccessHandler(ImpressionData impression) => AdEvents.Raise(OnImpressionSuccess, impression);

    /// <summary>
    /// A subclass can intercept clicks here, unlike in InterstitialDecorator.
    /// </summary>
    protected virtual void VideoClickHandler() => AdEvents.Raise(OnVideoClicked);

    protected virtual void LoadFailedHandler(AdError error) => AdEvents.Raise(OnLoadFailed, error);

    /// <summary>
    /// A grant need not be followed by a close: NullRewardVideoAdapter raises OnRewarded alone. The
    /// placement is null if no show was made.
    /// </summary>
    protected virtual void RewardHandler(AdPlacement? placement) => AdEvents.Raise(OnRewarded, placement);

    protected virtual void VideoClosedHandler() => AdEvents.Raise(OnVideoClosed);

    protected virtual void VideoOpenedHandler() => AdEvents.Raise(OnVideoOpened);

    protected virtual void ShowFailedHandler(AdError error) => AdEvents.Raise(OnShowFailed, error);

    private void Subscribe(IRewardVideoAdapter adapter)
    {
        adapter.OnShowFailed += _showFailed;
        adapter.OnVideoOpened += _videoOpened;
        adapter.OnVideoClosed += _videoClosed;
        adapter.OnRewarded += _rewarded;
        adapter.OnLoadFailed += _loadFailed;
        adapter.OnLoadSucceeded += _loadSucceeded;
        adapter.OnVideoClicked += _videoClicked;
        adapter.OnImpressionSuccess += _impression;
    }

    private void Unsubscribe(IRewardVideoAdapter adapter)
    {
        adapter.OnShowFailed -= _showFailed;
        adapter.OnVideoOpened -= _videoOpened;
        adapter.OnVideoClosed -= _videoClosed;
        adapter.OnRewarded -= _rewarded;
        adapter.OnLoadFailed -= _loadFailed;
        adapter.OnLoadSucceeded -= _loadSucceeded;
        adapter.OnVideoClicked -= _videoClicked;
        adapter.OnImpressionSuccess -= _impression;
    }
}
