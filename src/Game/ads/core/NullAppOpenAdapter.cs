namespace com.orlenta.ads.core;

/// <summary>App-open format with no network behind it: loads "succeed" but nothing ever becomes ready.</summary>
public sealed class NullAppOpenAdapter : IAppOpenAdapter
{
    // One per owner, never shared: its events must not reach another world's listeners.
    public NullAppOpenAdapter() { }

    public event Action? OnLoadSucceeded;
    public event Action? OnClosed;

    // Never raised, so nothing is kept for them.
    public event Action<AdError>? OnLoadFailed { add { } remove { } }
    public event Action<AdError>? OnShowFailed { add { } remove { } }
    public event Action<AdPlacement>? OnShowSucceeded { add { } remove { } }
    public event Action<ImpressionData>? OnImpressionSuccess { add { } remove { } }
    public event Action<AppState>? OnAppStateChanged { add { } remove { } }

    public bool IsReady { get; set; }

    public void Load() => AdEvents.Raise(OnLoadSucceeded);

    public void Show() => AdEvents.Raise(OnClosed);
}
