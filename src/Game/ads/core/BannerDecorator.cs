/*
 * Lets banner behaviour be stacked: a layer is itself an IBannerAdapter, so calls travel down to
 * the wrapped adapter and its events travel up through the virtual handlers to this layer's own
 * listeners. A subclass changes either direction by overriding, and must call the base member to
 * keep the chain going. The constructor wires the adapter, so a layer relays events as soon as it
 * exists.
 */
namespace com.orlenta.ads.core;

/// <summary>
/// Base of banner layers: re-raises the wrapped banner's events and remembers the last load request,
/// so a layer above can repeat it. Replacing <see cref="Adapter"/> moves the subscriptions with it.
/// </summary>
public abstract class BannerDecorator : IBannerAdapter
{
    private readonly Action<AdError> _loadFailed;
    private readonly Action<AdPlacement?> _loadSucceeded;
    private readonly Action<ImpressionData> _impression;
    private IBannerAdapter _adapter;

    protected BannerDecorator(IBannerAdapter adapter)
    {
        ArgumentNullException.ThrowIfNull(adapter);
        // A delegate made from a virtual method runs the subclass override, so the layer's own
        // version hears the adapter's event.
        _loadFailed = LoadFailedHandler;
        _loadSucceeded = LoadSucceededHandler;
        _impression = ImpressionSuccessHandler;
        _adapter = adapter;
        Subscribe(adapter);
    }

    public event Action<AdError>? OnLoadFailed;
    public event Action<AdPlacement?>? OnLoadSucceeded;
    public event Action<ImpressionData>? OnImpressionSuccess;

    public IBannerAdapter Adapter
    {
        get => _adapter;
        set
        {
            // Null is rejected before anything changes, so a failed set leaves the old adapter
            // wired. The new adapter gets no replay of an earlier load.
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(value, _adapter)) return;
            Unsubscribe(_adapter);
            _adapter = value;
            Subscribe(value);
        }
    }

    /// <summary>The last load request; absent (and <see cref="HasLoadRequest"/> false) until the first.</summary>
    public AdPlacement? AdPlacement { get; private set; }
    public BannerSize AdSize { get; private set; }
    public BannerPosition AdPosition { get; private set; }
    /// <summary>
    /// Needed because AdSize and AdPosition read as Standard and Top before any load, just as they
    /// may after a real one.
    /// </summary>
    public bool HasLoadRequest { get; private set; }

    public virtual void Destroy() => _adapter.Destroy();

    public virtual void Load(AdPlacement placement, BannerSize size, BannerPosition position)
    {
        // Remembered before the call goes down, so a failure raised from inside Load already finds
        // this request to repeat.
        AdPlacement = placement;
        AdSize = size;
        AdPosition = position;
        HasLoadRequest = true;
        _adapter.Load(placement, size, position);
    }

    public virtual void Show() => _adapter.Show();

    public virtual void Hide() => _adapter.Hide();

    protected virtual void ImpressionSuccessHandler(ImpressionData impression) => AdEvents.Raise(OnImpressionSuccess, impression);

    protected virtual void LoadSucceededHandler(AdPlacement? placement) => AdEvents.Raise(OnLoadSucceeded, placement);

    protected virtual void LoadFailedHandler(AdError error) => AdEvents.Raise(OnLoadFailed, error);

    private void Subscribe(IBannerAdapter adapter)
    {
        adapter.OnLoadFailed += _loadFailed;
        adapter.OnLoadSucceeded += _loadSucceeded;
        adapter.OnImpressionSuccess += _impression;
    }

    private void Unsubscribe(IBannerAdapter adapter)
    {
        adapter.OnLoadFailed -= _loadFailed;
        adapter.OnLoadSucceeded -= _loadSucceeded;
        adapter.OnImpressionSuccess -= _impression;
    }
}
