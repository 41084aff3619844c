/*
 * Reloads by two paths: a close or a failed show calls Load directly, while a failed load goes to
 * the strategy, whose OnRequest later reaches Load through RequestHandler.
 */
using com.orlenta.ads.core;

namespace com.orlenta.ads.extensions;

/// <summary>Keeps an interstitial loaded: at once after a close or a failed show, paced after a failed load.</summary>
public class AutoRequestInterstitial : InterstitialDecorator
{
    public AutoRequestInterstitial(IRequestStrategy requestStrategy, IInterstitialAdapter adapter) : base(adapter)
    {
        RequestStrategy = requestStrategy ?? throw new ArgumentNullException(nameof(requestStrategy));
        requestStrategy.OnRequest += RequestHandler;
    }

    public IRequestStrategy RequestStrategy { get; }

    protected override void LoadFailedHandler(AdError error)
    {
        // The finally block asks for the retry even when a listener throws; the exception still
        // goes on to the caller.
        try { base.LoadFailedHandler(error); }
        finally { RequestStrategy.Request(); }
    }

    protected override void LoadSucceededHandler()
    {
        // Success resets a growing wait: ExponentialCooldown with base 2 and maximum 3 waits 2, 4,
        // 8, 8 seconds, then 2 again.
        try { base.LoadSucceededHandler(); }
        finally { RequestStrategy.MarkSuccess(); }
    }

    protected override void ShowFailedHandler(AdError error)
    {
        try { base.ShowFailedHandler(error); }
        finally { Load(); }
    }

    protected override void ClosedHandler()
    {
        try { base.ClosedHandler(); }
        finally { Load(); }
    }

    protected virtual void RequestHandler() => Load();
}
