/*
 * Forms one link in a chain of interstitial adapters. Requests go down: Load, Show and IsReady
 * forward to the wrapped adapter. Outcomes come up: the adapter's event calls a delegate stored
 * here, which runs a handler, which raises the same-named event on this layer. Subclasses such as
 * AutoRequestInterstitial override a handler to add work, and call the base version so that
 * listeners above still hear the event.
 */
namespace com.orlenta.ads.core;

/// <summary>
/// Base of interstitial layers: re-raises the wrapped adapter's events; clicks always pass straight
/// through. Replacing <see cref="Adapter"/> moves the subscriptions with it.
/// </summary>
public abstract class InterstitialDecorator : IInterstitialAdapter
{
    /// <summary>
    /// Held in fields so that Subscribe and Unsubscribe pass the very same delegates. A new event
    /// needs its field, its handler and a line in both methods.
    /// </summary>
    private readonly Action<AdError> _loadFailed;
    private readonly Action<AdError> _showFailed;
    private readonly Action<AdPlacement?> _showSucceeded;
    private readonly Action<AdPlacement?> _clicked;
    private readonly Action<ImpressionData> _impression;
    private readonly Action _loadSucceeded;
    private readonly Action _closed;
    private IInterstitialAdapter _adapter;

    protected InterstitialDecorator(IInterstitialAdapter adapter)
    {
        ArgumentNullException.ThrowIfNull(adapter);
        // The delegates are bound before Subscribe runs, since adding a null delegate to an
        // ordinary event does nothing and the event would be lost without an error.
        _loadFailed = LoadFailedHandler;
        _showFailed = ShowFailedHandler;
        _showSucceeded = ShowSucceededHandler;
        _clicked = ClickHandler;
        _impression = ImpressionSuccessHandler;
        _loadSucceeded = LoadSucceededHandler;
        _closed = ClosedHandler;
        _adapter = adapter;
        Subscribe(adapter);
    }

    public event Action<AdError>? OnLoadFailed;
    public event Action? OnLoadSucceeded;
    public event Action<AdError>? OnShowFailed;
    public event Action<AdPlacement?>? OnShowSucceeded;
    public event Action<AdPlacement?>? OnClicked;
    public event Action? OnClosed;
    public event Action<ImpressionData>? OnImpressionSuccess;

    public IInterstitialAdapter Adapter
    {
        get => _adapter;
        set
        {
            // The checks come before Unsubscribe: a null throws with the old adapter still wired,
            // and setting the current adapter again changes nothing.
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(value, _adapter)) return;
            Unsubscribe(_adapter);
            _adapter = value;
            Subscribe(value);
        }
    }

    public virtual bool IsReady => _adapter.IsReady;

    public virtual void Load() => _adapter.Load();

    public virtual void Show(AdPlacement placement) => _adapter.Show(placement);

    protected virtual void ClosedHandler() => AdEvents.Raise(OnClosed);

    protected virtual void LoadSucceededHandler() => AdEvents.Raise(OnLoadSucceeded);

    protected virtual void ImpressionSuccessHandler(ImpressionData impression) => AdEvents.Raise(OnImpressionSuccess, impression);

    protected virtual void ShowSucceededHandler(AdPlacement? placement) => AdEvents.Raise(OnShowSucceeded, placement);

    protected virtual void ShowFailedHandler(AdError error) => AdEvents.Raise(OnShowFailed, error);

    protected virtual void LoadFailedHandler(AdError error) => AdEvents.Raise(OnLoadFailed, error);

    /// <summary>
    /// Private and not virtual, unlike the handlers above, so a subclass cannot hold back or alter
    /// a click.
    /// </summary>
    private void ClickHandler(AdPlacement? placement) => AdEvents.Raise(OnClicked, placement);

    private void Subscribe(IInterstitialAdapter adapter)
    {
        adapter.OnLoadFailed += _loadFailed;
        adapter.OnShowFailed += _showFailed;
        adapter.OnShowSucceeded += _showSucceeded;
        adapter.OnClicked += _clicked;
        adapter.OnImpressionSuccess += _impression;
        adapter.OnLoadSucceeded += _loadSucceeded;
        adapter.OnClosed += _closed;
    }

    private void Unsubscribe(IInterstitialAdapter adapter)
    {
        adapter.OnLoadFailed -= _loadFailed;
        adapter.OnShowFailed -= _showFailed;
        adapter.OnShowSucceeded -= _showSucceeded;
        adapter.OnClicked -= _clicked;
        adapter.OnImpressionSuccess -= _impression;
        adapter.OnLoadSucceeded -= _loadSucceeded;
        adapter.OnClosed -= _closed;
    }
}
