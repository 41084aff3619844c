using com.orlenta.ads.core;

namespace com.orlenta.ads.extensions;

/// <summary>
/// Keeps an app-open ad loaded: reloads at once after a close or a failed show, and through the
/// strategy after a failed load. Subscribers above hear each event before the reload starts.
/// </summary>
public class AutoRequestAppOpen : AppOpenDecorator
{
    public AutoRequestAppOpen(IRequestStrategy requestStrategy, IAppOpenAdapter adapter) : base(adapter)
    {
        RequestStrategy = requestStrategy ?? throw new ArgumentNullException(nameof(requestStrategy));
        requestStrategy.OnRequest += RequestHandler;
    }

    public IRequestStrategy RequestStrategy { get; }

    protected override void LoadFailedHandler(AdError error)
    {
        try { base.LoadFailedHandler(error); }
        finally { RequestStrategy.Request(); }
    }

    protected override void LoadSucceededHandler()
    {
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

    private void RequestHandler() => Load();
}
