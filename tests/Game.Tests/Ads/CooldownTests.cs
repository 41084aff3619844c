/*
 * Checks the retry pacing strategies and the auto-reload layers built on them. A layer turns a
 * load failure into a Request on its strategy; after the wait the strategy raises OnRequest, and
 * its subscribers load again. Closes and failed shows reload at once without that wait. Time moves
 * only when a test steps the host, so many assertions sit just before and just after a deadline,
 * with fakes counting the loads.
 */
using com.orlenta.ads.core;
using com.orlenta.ads.extensions;
using Shopfloor.Game.Tests.Ads.Fakes;

namespace Shopfloor.Game.Tests.Ads;

public class CooldownTests
{
    private static readonly AdError Failure = new(null, AdErrorCode.NoAdToShow, "none");

    /// <summary>Asks once and runs frames until the strategy fires; returns the wait in seconds.</summary>
    private static double MeasureWait(AdTestHost host, IRequestStrategy strategy)
    {
        var fired = false;
        Action onRequest = () => fired = true;
        strategy.OnRequest += onRequest;
        try
        {
            var start = host.Now;
            strategy.Request();
            // The frame limit makes a strategy that never fires fail the test instead of hanging
            // it.
            Assert.True(host.RunUntil(() => fired, 60 * 120));
            return host.Now - start;
        }
        finally
        {
            // Callers measure the same strategy repeatedly, so this handler must not stay
            // subscribed after its own measurement.
            strategy.OnRequest -= onRequest;
        }
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(0.3f)]
    public void FixedCooldownWaitsItsIntervalBeforeEveryReload(float interval)
    {
        using var host = AdTestHost.Create();
        var strategy = new FixedCooldown(host.World, interval);

        for (var i = 0; i < 3; i++)
        {
            strategy.MarkSuccess();
            Assert.Equal(interval, MeasureWait(host, strategy), 1);
        }
        Assert.False(strategy.IsWaiting);
    }

    [Fact]
    public void ExponentialWaitsGrowToTheMaximumAndStartOverAfterASuccess()
    {
        using var host = AdTestHost.Create();
        var strategy = new ExponentialCooldown(host.World, maxRetryAttempt: 3, baseValue: 2);

        var waits = new List<double>();
        for (var i = 0; i < 5; i++) waits.Add(Math.Round(MeasureWait(host, strategy), 1));
        // The wait is the base raised to the attempt number, which stops at three: 2, 4, 8, then 8
        // again.
        Assert.Equal([2, 4, 8, 8, 8], waits);
        // Held at the maximum rather than growing without end.
        Assert.Equal(3, strategy.RetryAttempt);

        strategy.MarkSuccess();
        Assert.Equal(2, MeasureWait(host, strategy), 1);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void ExponentialWithBaseOneWaitsOneSecondEveryTime(int maxRetryAttempt)
    {
        using var host = AdTestHost.Create();
        var strategy = new ExponentialCooldown(host.World, maxRetryAttempt, 1);

        // One to any power is one, so the attempt limit, zero included, has no effect on the wait.
        for (var i = 0; i < 5; i++) Assert.Equal(1, MeasureWait(host, strategy), 1);
    }

    [Fact]
    public void WaitsRunOnScaledGameTime()
    {
        using var host = AdTestHost.Create();
        var strategy = new FixedCooldown(host.World, 1);
        var fired = 0;
        strategy.OnRequest += () => fired++;
        host.World.Time.TimeScale = 0;

        strategy.Request();
        host.RunFor(3);
        Assert.Equal(0, fired);

        host.World.Time.TimeScale = 1;
        // None of the one-second wait passed while time stood still, so all of it is still owed.
        host.RunFor(1.05);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void TwoLoadFailuresWithinOneWaitLeadToOneReload()
    {
        using var host = AdTestHost.Create();
        var bare = new FakeInterstitialAdapter();
        // The layer needs no variable, because it is reached through the events of the fake and
        // the strategy.
        _ = new AutoRequestInterstitial(new FixedCooldown(host.World, 3), bare);

        bare.RaiseLoadFailed(Failure);
        host.RunFor(1);
        bare.RaiseLoadFailed(Failure);
        host.RunFor(1.9);
        // At 2.9 s after the first failure nothing has loaded. The reload comes by 3.1 s, so the
        // second failure at 1 s neither pushed the deadline to 4 s nor queued another.
        Assert.Equal(0, bare.Loads);

        host.RunFor(0.2);
        Assert.Equal(1, bare.Loads);
        host.RunFor(5);
        Assert.Equal(1, bare.Loads);
    }

    [Fact]
    public void ASharedStrategyReloadsBothUsersAndTheBannerRepeatsItsLastRequest()
    {
        using var host = AdTestHost.Create();
        var shared = new FixedCooldown(host.World, 3);
        var bareBanner = new FakeBannerAdapter();
        var bareVideo = new FakeRewardVideoAdapter();
        var banner = new AutoRequestBanner(shared, bareBanner);
        _ = new AutoRequestRewardVideo(shared, bareVideo);
        // Two different requests, so the assertion further down can tell the last one from the
        // first.
        banner.Load(new AdPlacement("Other"), BannerSize.Large, BannerPosition.Top);
        banner.Load(new AdPlacement("Banner"), BannerSize.Standard, BannerPosition.Bottom);

        bareVideo.RaiseLoadFailed(Failure);
        host.RunFor(1.5);
        bareBanner.RaiseLoadFailed(Failure);
        host.RunFor(1.4);
        // The two banner loads so far are the direct calls above; no retry has fired at 2.9 s.
        Assert.Equal(2, bareBanner.Loads.Count);
        Assert.Equal(0, bareVideo.Loads);

        host.RunFor(0.2);
        Assert.Equal(1, bareVideo.Loads);
        Assert.Equal(3, bareBanner.Loads.Count);
        var repeated = bareBanner.Loads[^1];
        Assert.Equal(("Banner", BannerSize.Standard, BannerPosition.Bottom), (repeated.Placement.Location, repeated.Size, repeated.Position));

        host.RunFor(5);
        Assert.Equal((1, 3), (bareVideo.Loads, bareBanner.Loads.Count));
    }

    [Fact]
    public void ASharedStrategyFiringBeforeAnyBannerRequestLoadsNoBanner()
    {
        using var host = AdTestHost.Create();
        var shared = new FixedCooldown(host.World, 3);
        var bareBanner = new FakeBannerAdapter();
        var bareVideo = new FakeRewardVideoAdapter();
        // This layer has had no Load call, so it has no request to repeat when the strategy fires.
        _ = new AutoRequestBanner(shared, bareBanner);
        _ = new AutoRequestRewardVideo(shared, bareVideo);

        bareVideo.RaiseLoadFailed(Failure);
        host.RunFor(3.1);

        Assert.Equal(1, bareVideo.Loads);
        Assert.Empty(bareBanner.Loads);
    }

    [Fact]
    public void ACloseReloadsAtOnceWhileAPacedRetryStillComesLater()
    {
        using var host = AdTestHost.Create();
        var bare = new FakeInterstitialAdapter();
        _ = new AutoRequestInterstitial(new FixedCooldown(host.World, 3), bare);

        bare.RaiseLoadFailed(Failure);
        host.RunFor(1);
        bare.RaiseClosed();
        Assert.Equal(1, bare.Loads);
        bare.RaiseShowFailed(Failure);
        Assert.Equal(2, bare.Loads);

        // The retry asked for at 0 s fires at 3 s regardless of the two immediate reloads, giving
        // the third load by 3.1 s.
        host.RunFor(2.1);
        Assert.Equal(3, bare.Loads);
    }

    [Fact]
    public void AutoReloadLayersReloadAfterClosesAndFailedShowsAndMarkSuccessOnLoads()
    {
        using var host = AdTestHost.Create();
        var strategy = new ExponentialCooldown(host.World, 3, 2);
        var appOpen = new FakeAppOpenAdapter();
        var video = new FakeRewardVideoAdapter();
        _ = new AutoRequestAppOpen(strategy, appOpen);
        _ = new AutoRequestRewardVideo(strategy, video);

        appOpen.RaiseClosed();
        appOpen.RaiseShowFailed(Failure);
        video.RaiseClosed();
        video.RaiseShowFailed(Failure);
        Assert.Equal((2, 2), (appOpen.Loads, video.Loads));

        // Both formats advance one shared count: the first failure waits 2 s, the second 4 s, and
        // a load success from either sets it back to zero.
        appOpen.RaiseLoadFailed(Failure);
        host.RunFor(2.1);
        video.RaiseLoadFailed(Failure);
        host.RunFor(4.1);
        Assert.Equal(2, strategy.RetryAttempt);
        video.RaiseLoadSucceeded();
        Assert.Equal(0, strategy.RetryAttempt);
        appOpen.RaiseLoadFailed(Failure);
        appOpen.RaiseLoadSucceeded();
        Assert.Equal(0, strategy.RetryAttempt);
    }

    [Fact]
    public void ACancelledStrategyAcceptsRequestsButNeverReloadsAgain()
    {
        using var host = AdTestHost.Create();
        var strategies = new IRequestStrategy[] { new FixedCooldown(host.World, 1), new ExponentialCooldown(host.World, 3, 1) };
        var fired = 0;
        foreach (var strategy in strategies)
        {
            strategy.OnRequest += () => fired++;
            strategy.Request();
            strategy.Cancel();
        }
        host.RunFor(2);
        // The first loop cancelled requests that were already waiting; these come after the cancel
        // and must lead to nothing too.
        foreach (var strategy in strategies) strategy.Request();
        host.RunFor(10);

        Assert.Equal(0, fired);
    }

    [Fact]
    public void AThrowingReloadOfOneUserStillReloadsTheOtherAndIsLogged()
    {
        using var host = AdTestHost.Create();
        var shared = new FixedCooldown(host.World, 1);
        var loads = 0;
        // The throwing handler is subscribed first, so the second one runs only if the strategy
        // keeps going after a failure. The exception ends up in the log and does not escape from
        // RunFor.
        shared.OnRequest += () => throw new InvalidOperationException("broken adapter");
        shared.OnRequest += () => loads++;

        shared.Request();
        host.RunFor(1.1);

        Assert.Equal(1, loads);
        Assert.Contains(host.Logs.Lines, l => l.Message.Contains("broken adapter", StringComparison.Ordinal));
        Assert.False(shared.IsWaiting);
    }
}
