namespace com.orlenta.ads.core;

/// <summary>
/// Rewarded format with no network behind it: a show grants the reward at once and raises nothing
/// else (no close), so a feature's reward callback is the only one that runs.
/// </summary>
public sealed class NullRewardVideoAdapter : IRewardVideoAdapter
{
    // One per owner, never shared: its events must not reach another world's listeners.
    public NullRewardVideoAdapter() { }

    public event Action<AdPlacement?>? OnRewarded;

    public event Action<AdError>? OnLoadFailed { add { } remove { } }
    public event Action? OnLoadSucceeded { add { } remove { } }
    public event Action<AdError>? OnShowFailed { add { } remove { } }
    public event Action? OnVideoOpened { add { } remove { } }
    public event Action? OnVideoClicked { add { } remove { } }
    public event Action? OnVideoClosed { add { } remove { } }
    public event Action<ImpressionData>? OnImpressionSuccess { add { } remove { } }

    public bool IsReady { get; set; }

    public void Load() { }

    public void Show(AdPlacement placement) => AdEvents.Raise(OnRewarded, placement);
}
