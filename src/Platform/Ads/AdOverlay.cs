using Shopfloor.Engine.Time;

namespace Shopfloor.Platform.Ads;

/// <summary>
/// What the stand-in ad networks have on screen, for the window back end to draw: the banner strip
/// with its position and size, and at most one full-screen ad (interstitial, rewarded video with its
/// countdown, app-open) with a close button. Changed and read on the main thread only.
/// </summary>
public sealed class AdOverlay
{
    private readonly GameTime _time;
    private Action? _close;
    private double _endsAt;

    public AdOverlay(GameTime time) => _time = time ?? throw new ArgumentNullException(nameof(time));

    /// <summary>A banner has loaded and not been destroyed.</summary>
    public bool BannerLoaded { get; private set; }

    /// <summary>The game asked for the banner to be displayed.</summary>
    public bool BannerDisplayed { get; private set; }

    public bool BannerVisible => BannerLoaded && BannerDisplayed;
    public MediationBannerSize BannerSize { get; private set; }
    public MediationBannerPosition BannerPosition { get; private set; } = MediationBannerPosition.Bottom;

    public AdOverlayKind Showing { get; private set; }
    public bool IsShowingFullScreen => Showing != AdOverlayKind.None;

    /// <summary>The placement name the game passed to the show, if the network got one.</summary>
    public string? Placement { get; private set; }

    /// <summary>Real seconds until the full-screen ad ends by itself; 0 when none is showing.</summary>
    public float RemainingSeconds => Showing == AdOverlayKind.None ? 0f : (float)Math.Max(0, _endsAt - _time.UnscaledTime);

    /// <summary>The close button of the full-screen ad; a rewarded video closed early grants no reward.</summary>
    public void Close()
    {
        var close = _close;
        if (Showing == AdOverlayKind.None || close is null) return;
        close();
    }

    internal void SetBannerLoaded(MediationBannerSize size, MediationBannerPosition position)
    {
        BannerLoaded = true;
        BannerSize = size;
        BannerPosition = position;
    }

    internal void SetBannerDisplayed(bool displayed) => BannerDisplayed = displayed;

    internal void DestroyBanner()
    {
        BannerLoaded = false;
        BannerDisplayed = false;
    }

    internal void Begin(AdOverlayKind kind, string? placement, float seconds, Action close)
    {
        Showing = kind;
        Placement = placement;
        _endsAt = _time.UnscaledTime + Math.Max(0f, seconds);
        _close = close;
    }

    internal void End()
    {
        Showing = AdOverlayKind.None;
        Placement = null;
        _close = null;
    }
}
