/*
 * Passes calls down to an inner adapter and events up from it. An inner OnClosed, for example,
 * runs the stored _closed delegate, which calls ClosedHandler, which raises this object's own
 * OnClosed. Subclasses can step in at either direction, since the calls and the handlers are
 * virtual. Callers subscribe to the decorator, so their subscriptions survive a change of inner
 * adapter.
 */
namespace com.orlenta.ads.core;

/// <summary>
/// Wraps an app-open adapter and re-raises each of its events to its own subscribers; layers that add
/// behaviour override the handlers. Replacing <see cref="Adapter"/> moves the subscriptions with it,
/// so the decorator always listens to the adapter it calls.
/// </summary>
public class AppOpenDecorator : IAppOpenAdapter
{
    /// <summary>
    /// One delegate per event, kept so that Subscribe and Unsubscribe use the same instances for
    /// every adapter.
    /// </summary>
    private readonly Action<AdError> _loadFailed;
    private readonly Action<AdError> _showFailed;
    private readonly Action<AdPlacement> _showSucceeded;
    private readonly Action<ImpressionData> _impression;
    private readonly Action _loadSucceeded;
    private readonly Action _closed;
    private readonly Action<AppState> _appStateChanged;
    private IAppOpenAdapter _adapter;

    public AppOpenDecorator(IAppOpenAdapter adapter)
    {
        ArgumentNullException.ThrowIfNull(adapter);
        // Bound once to the most derived handlers, so a subclass's override is what gets subscribed.
        _loadFailed = LoadFailedHandler;
        _showFailed = ShowFailedHandler;
        _showSucceeded = ShowSucceededHandler;
        _impression = ImpressionSuccessHandler;
        _loadSucceeded = LoadSucceededHandler;
        _closed = ClosedHandler;
        _appStateChanged = AppStateChangedHandler;
        _adapter = adapter;
        // Must come after the delegates are assigned, because adding a null delegate to an event
        // subscribes nothing. From here on an event can reach an override before the subclass's
        // constructor body has run.
        Subscribe(adapter);
    }

    public event Action<AdError>? OnLoadFailed;
    public event Action? OnLoadSucceeded;
    public event Action<AdError>? OnShowFailed;
    public event Action<AdPlacement>? OnShowSucceeded;
    public event Action? OnClosed;
    public event Action<ImpressionData>? OnImpressionSuccess;
    public event Action<AppState>? OnAppStateChanged;

    public IAppOpenAdapter Adapter
    {
        get => _adapter;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            // Setting the current adapter again changes nothing, not even the decorator's place
            // among that adapter's subscribers.
            if (ReferenceEquals(value, _adapter)) return;
            // The old adapter is let go first, so its later events no longer arrive here. Nothing
            // is carried over: IsReady answers for the new adapter at once, whatever the old one
            // had loaded.
            Unsubscribe(_adapter);
            _adapter = value;
            Subscribe(value);
        }
    }

    public virtual bool IsReady => _adapter.IsReady;

    public virtual void Load() => _adapter.Load();

    public virtual void Show() => _adapter.Show();

    /// <summary>
    /// An override that does not call the base method keeps the event from this decorator's
    /// subscribers.
    /// </summary>
    protected virtual void ClosedHandler() => AdEvents.Raise(OnClosed);

    protected virtual void LoadSucceededHandler() => AdEvents.Raise(OnLoadSucceeded);

    protected virtual void ImpressionSuccessHandler(ImpressionData impression) => AdEvents.Raise(OnImpressionSuccess, impression);

    protected virtual void ShowSucceededHandler(AdPlacement placement) => AdEvents.Raise(OnShowSucceeded, placement);

    protected virtual void ShowFailedHandler(AdError error) => AdEvents.Raise(OnShowFailed, error);

    protected virtual void LoadFailedHandler(AdError error) => AdEvents.Raise(OnLoadFailed, error);

    protected virtual void AppStateChangedHandler(AppState state) => AdEvents.Raise(OnAppStateChanged, state);

    /// <summary>
    /// Must list the same events as Unsubscribe; one missing there would keep a replaced adapter
    /// reporting through this object.
    /// </summary>
    private void Subscribe(IAppOpenAdapter adapter)
    {
        adapter.OnLoadFailed += _loadFailed;
        adapter.OnShowFailed += _showFailed;
        adapter.OnShowSucceeded += _showSucceeded;
        adapter.OnImpressionSuccess += _impression;
        adapter.OnLoadSucceeded += _loadSucceeded;
        adapter.OnClosed += _closed;
        adapter.OnAppStateChanged += _appStateChanged;
    }

    private void Unsubscribe(IAppOpenAdapter adapter)
    {
        adapter.OnLoadFailed -= _loadFailed;
        adapter.OnShowFailed -= _showFailed;
        adapter.OnShowSucceeded -= _showSucceeded;
        adapter.OnImpressionSuccess -= _impression;
        adapter.OnLoadSucceeded -= _loadSucceeded;
        adapter.OnClosed -= _closed;
        adapter.OnAppStateChanged -= _appStateChanged;
    }
}
