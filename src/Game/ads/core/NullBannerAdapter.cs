namespace com.orlenta.ads.core;

/// <summary>Banner format with no network behind it: every operation does nothing.</summary>
public sealed class NullBannerAdapter : IBannerAdapter
{
    // One per owner, never shared: its events must not reach another world's listeners.
    public NullBannerAdapter() { }

    public event Action<AdError>? OnLoadFailed { add { } remove { } }
    public event Action<AdPlacement?>? OnLoadSucceeded { add { } remove { } }
    public event Action<ImpressionData>? OnImpressionSuccess { add { } remove { } }

    public void Load(AdPlacement placement, BannerSize size, BannerPosition position) { }

    public void Show() { }

    public void Hide() { }

    public void Destroy() { }
}
