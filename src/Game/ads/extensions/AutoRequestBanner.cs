using com.orlenta.ads.core;

namespace com.orlenta.ads.extensions;

/// <summary>Retries a failed banner load through the strategy, repeating the last placement, size and position.</summary>
public class AutoRequestBanner : BannerDecorator
{
    public AutoRequestBanner(IRequestStrategy requestStrategy, IBannerAdapter adapter) : base(adapter)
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

    protected override void LoadSucceededHandler(AdPlacement? placement)
    {
        try { base.LoadSucceededHandler(placement); }
        finally { RequestStrategy.MarkSuccess(); }
    }

    protected virtual void RequestHandler()
    {
        // A strategy shared with another format can fire before the game ever asked for a banner;
        // there is then nothing to repeat, and loading one with made-up settings would be wrong.
        if (!HasLoadRequest || AdPlacement is null) return;
        Load(AdPlacement, AdSize, AdPosition);
    }
}
