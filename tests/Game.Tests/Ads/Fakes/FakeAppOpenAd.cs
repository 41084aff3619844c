/*
 * Stands in for a loaded app-open ad. Show only adds to a counter and leads to no event by itself;
 * the test fires each event through its Raise method. Listeners lets a test see whether an adapter
 * attached its handlers once, twice or not at all.
 */
using Shopfloor.Platform.Ads;

namespace Shopfloor.Game.Tests.Ads.Fakes;

internal sealed class FakeAppOpenAd : IAppOpenAd
{
    public event Action? Dismissed;
    public event Action<AppOpenAdError>? FailedToPresent;
    public event Action? Presented;
    public event Action? ImpressionRecorded;
    public event Action<AppOpenAdValue>? Paid;

    public int Shows { get; private set; }

    /// <summary>Listeners per event, summed over all five; an adapter that listens once has five.</summary>
    public int Listeners => Count(Dismissed) + Count(FailedToPresent) + Count(Presented) + Count(ImpressionRecorded) + Count(Paid);

    public void Show() => Shows++;

    public void RaiseDismissed() => Dismissed?.Invoke();
    public void RaiseFailedToPresent(AppOpenAdError e) => FailedToPresent?.Invoke(e);
    public void RaisePresented() => Presented?.Invoke();
    public void RaiseImpressionRecorded() => ImpressionRecorded?.Invoke();
    public void RaisePaid(AppOpenAdValue v) => Paid?.Invoke(v);

    /// <summary>
    /// An event without handlers is a null delegate and counts as 0; one handler added twice counts
    /// as 2.
    /// </summary>
    private static int Count(Delegate? d) => d?.GetInvocationList().Length ?? 0;
}
