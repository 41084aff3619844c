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
    private double _closableAt;
    private double _rewardShownUntil = double.NegativeInfinity;

    /// <summary>Real seconds the "reward" note stays up after a rewarded video was watched to its end.</summary>
    public const float RewardNoteSeconds = 1.5f;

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

    /// <summary>Whether the full-screen ad may be closed now (its close button shows).</summary>
    public bool CanClose => Showing != AdOverlayKind.None && _close != null && _time.UnscaledTime >= _closableAt;

    /// <summary>A rewarded video was just watched to its end: the window shows its "reward" note.</summary>
    public bool IsShowingReward => _time.UnscaledTime < _rewardShownUntil;

    /// <summary>The close button of the full-screen ad; a rewarded video closed early grants no reward. Ignored before it may close.</summary>
    public void Close()
    {
        var close = _close;
        if (!CanClose || close is null) return;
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

    internal void Begin(AdOverlayKind kind, string? placement, float seconds, Action close, float closableAfterSeconds = 0f)
    {
        Showing = kind;
        Placement = placement;
        _startedAt = _time.UnscaledTime;
        _endsAt = _startedAt + Math.Max(0f, seconds);
        _closableAt = _startedAt + Math.Clamp(closableAfterSeconds, 0f, Math.Max(0f, seconds));
        _close = close;
    }

    /// <summary>The full-screen ad's share already shown, 0 to 1.</summary>
    public float Progress => Showing == AdOverlayKind.None || _endsAt <= _startedAt ? 0f
        : (float)Math.Clamp((_time.UnscaledTime - _startedAt) / (_endsAt - _startedAt), 0, 1);

    private double _startedAt;

    internal void MarkRewarded() => _rewardShownUntil = _time.UnscaledTime + RewardNoteSeconds;

    internal void End()
    {
        Showing = AdOverlayKind.None;
        Placement = null;
        _close = null;
    }
}
