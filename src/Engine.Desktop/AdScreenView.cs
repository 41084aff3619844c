namespace Shopfloor.Engine.Desktop;

/// <summary>
/// What the stand-in ad networks have on screen this frame, as the window draws it. The app fills one
/// instance each frame from the networks' overlay; nothing here allocates.
/// </summary>
public sealed class AdScreenView
{
    public bool BannerVisible;
    public bool BannerAtTop;

    /// <summary>The banner's height in reference pixels of a 720-pixel-high window (50 for a standard banner).</summary>
    public float BannerHeight = 50f;

    public AdCardKind Card;
    public float RemainingSeconds;

    /// <summary>The share of the card's time already shown, 0 to 1.</summary>
    public float Progress;

    public bool CanClose;

    /// <summary>A rewarded video was just watched to its end.</summary>
    public bool ShowReward;

    public bool IsFullScreen => Card != AdCardKind.None;
}
