namespace com.orlenta.ads.core;

/// <summary>Interstitial format with no network behind it: a show closes at once, so pacing carries on.</summary>
public sealed class NullInterstitialAdapter : IInterstitialAdapter
{
    // One per owner, never shared: its events must not reach another world's listeners.
    public NullInterstitialAdapter() { }

    public event Action? OnClosed;

    public event Action<AdError>? OnLoadFailed { add { } remove { } }
    public event Action? OnLoadSucceeded { add { } remove { } }
    public event Action<AdError>? OnShowFailed { add { } remove { } }
    public event Action<AdPlacement?>? OnShowSucceeded { add { } remove { } }
    public event Action<AdPlacement?>? OnClicked { add { } remove { } }
    public event Action<ImpressionData>? OnImpressionSuccess { add { } remove { } }

    public bool IsReady { get; set; }

    public void Load() { }

    public void Show(AdPlacement placement) => AdEvents.Raise(OnClosed);
}
