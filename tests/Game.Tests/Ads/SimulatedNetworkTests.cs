/*
 * Runs the ad adapters and their auto-reload layers against simulated and offline networks, with
 * time moved by hand through the test host. MediationStack wires the layers, records their events
 * as strings and requests the first loads once initialization calls back. A test then runs the
 * clock for a set time, drains the recorded strings with TakeHeard and compares them, often in
 * exact order. The overlay shows what would be on screen, and the network's settings force load or
 * show failures.
 */
using com.orlenta.ads.admob;
using com.orlenta.ads.core;
using com.orlenta.ads.extensions;
using com.orlenta.ads.ironsource;
using Shopfloor.Engine.Core;
using Shopfloor.Platform.Ads;

namespace Shopfloor.Game.Tests.Ads;

/// <summary>The stand-in networks driving the real adapters and auto-reload layers on the manual clock.</summary>
public class SimulatedNetworkTests
{
    private static readonly AdPlacement InterstitialPlacement = new("interstitial ads");

    /// <summary>The mediation stack wired as the game wires it: bare adapters under auto-reload layers.</summary>
    private sealed class MediationStack
    {
        /// <summary>
        /// The bare adapters talk to the network and the reload layers wrap them; the adapter is
        /// given the layers, so calls through it pass through the reload logic. A test may supply
        /// its own interstitial cooldown to make the waits grow.
        /// </summary>
        public MediationStack(World world, IMediationSdk sdk, ExponentialCooldown? interstitialCooldown = null)
        {
            Adapter = new IronSourceAdapter("0a1b2c3d4", sdk);
            // One instance serves both the banner and the video, so the two share their retry
            // state.
            var fixedCooldown = new FixedCooldown(world, 3);
            // With base 1 the wait stays at one second however many attempts fail, because 1 to
            // any power is 1.
            InterstitialCooldown = interstitialCooldown ?? new ExponentialCooldown(world, 3, 1);
            Interstitial = new AutoRequestInterstitial(InterstitialCooldown, new IronSourceInterstitial(sdk));
            Banner = new AutoRequestBanner(fixedCooldown, new IronSourceBanner(sdk));
            Video = new AutoRequestRewardVideo(fixedCooldown, new IronSourceRewardVideo(sdk));
            Adapter.SetInterstitial(Interstitial);
            Adapter.SetBanner(Banner);
            Adapter.SetRewardVideo(Video);

            // The handlers are attached before Initialize, so events from start-up and from the
            // first loads are recorded too.
            Banner.OnLoadFailed += e => Record("banner failed " + e.ErrorCode);
            Banner.OnLoadSucceeded += p => Record("banner loaded " + p?.Location);
            Banner.OnImpressionSuccess += i => Record($"banner impression {i.AdFormat} {i.Revenue}");
            Interstitial.OnLoadFailed += e => Record("interstitial load failed " + e.ErrorCode);
            Interstitial.OnLoadSucceeded += () => Record("interstitial loaded");
            Interstitial.OnShowFailed += e => Record($"interstitial show failed {e.ErrorCode} {e.Placement?.Location}");
            Interstitial.OnShowSucceeded += p => Record("interstitial shown " + p?.Location);
            Interstitial.OnImpressionSuccess += i => Record($"interstitial impression {i.AdFormat} {i.Revenue}");
            Interstitial.OnClosed += () => Record("interstitial closed");
            Video.OnLoadFailed += e => Record("video load failed " + e.ErrorCode);
            Video.OnLoadSucceeded += () => Record("video available");
            Video.OnShowFailed += e => Record($"video show failed {e.ErrorCode} {e.Placement?.Location}");
            Video.OnVideoOpened += () => Record("video opened");
            Video.OnImpressionSuccess += i => Record($"video impression {i.AdFormat} {i.Revenue}");
            Video.OnRewarded += p => Record("video rewarded " + p?.Location);
            Video.OnVideoClosed += () => Record("video closed");

            // Loads are requested from the completion callback, so nothing is asked of the network
            // before it reports that it has started.
            Adapter.Initialize(_ =>
            {
                Adapter.Banner.Load(new AdPlacement("Banner"), BannerSize.Standard, BannerPosition.Bottom);
                Adapter.Interstitial.Load();
                Adapter.RewardVideo.Load();
            });
        }

        public IronSourceAdapter Adapter { get; }
        public ExponentialCooldown InterstitialCooldown { get; }
        public AutoRequestBanner Banner { get; }
        public AutoRequestInterstitial Interstitial { get; }
        public AutoRequestRewardVideo Video { get; }
        public List<string> Heard { get; } = new();

        /// <summary>
        /// Returns a copy and empties the list, so the next check sees just the events since this
        /// call. Calling it and ignoring the result discards the start-up events.
        /// </summary>
        public List<string> TakeHeard()
        {
            var heard = new List<string>(Heard);
            Heard.Clear();
            return heard;
        }

        private void Record(string what) => Heard.Add(what);
    }

    /// <summary>
    /// The caller owns the host and the networks and has to dispose both. The cast gives access to
    /// the settings and request counters of the simulated network.
    /// </summary>
    private static (AdTestHost Host, AdNetworks Networks, SimulatedMediationSdk Sdk) Simulated()
    {
        var host = AdTestHost.Create();
        var networks = AdNetworkFactory.Create(host.World, AdNetworkMode.Simulated);
        return (host, networks, (SimulatedMediationSdk)networks.Mediation!);
    }

    [Fact]
    public void TheSimulatedNetworkFillsEveryFormatAfterAShortWait()
    {
        var (host, networks, sdk) = Simulated();
        // These two are real variables despite their names. They are disposed in reverse order, so
        // the networks go before the host whose world they run on.
        using var _ = host;
        using var __ = networks;
        var stack = new MediationStack(host.World, sdk);
        Assert.Equal("0a1b2c3d4", sdk.AppKey);
        Assert.True(sdk.TracksNetworkState);

        // The fills land between 1.4 s and 1.6 s: nothing has been heard at the first mark and
        // everything at the second. Other tests therefore run 1.6 s to begin with loaded ads.
        host.RunFor(1.4);
        Assert.Empty(stack.Heard);
        Assert.False(stack.Adapter.Interstitial.IsReady || stack.Adapter.RewardVideo.IsReady);

        host.RunFor(0.2);
        // The network starts filling its rewarded video at start-up, before the game asks for anything.
        Assert.Equal(["video available", "banner loaded Banner", "banner impression Banner 0.0004", "interstitial loaded"], stack.TakeHeard());
        Assert.True(stack.Adapter.Interstitial.IsReady && stack.Adapter.RewardVideo.IsReady);
        // A loaded banner stays hidden until Show is called.
        Assert.False(networks.Overlay.BannerVisible);

        stack.Adapter.Banner.Show();
        Assert.True(networks.Overlay.BannerVisible);
        Assert.Equal((MediationBannerSize.Banner, MediationBannerPosition.Bottom), (networks.Overlay.BannerSize, networks.Overlay.BannerPosition));
        stack.Adapter.Banner.Hide();
        Assert.False(networks.Overlay.BannerVisible);
    }

    [Fact]
    public void AnInterstitialStaysOnScreenForItsSecondsThenClosesAndIsLoadedAgainAtOnce()
    {
        var (host, networks, sdk) = Simulated();
        using var _ = host;
        using var __ = networks;
        var stack = new MediationStack(host.World, sdk);
        host.RunFor(1.6);
        stack.TakeHeard();

        stack.Adapter.Interstitial.Show(InterstitialPlacement);
        host.Step();
        Assert.Equal((AdOverlayKind.Interstitial, "interstitial ads"), (networks.Overlay.Showing, networks.Overlay.Placement));
        Assert.Equal(["interstitial shown interstitial ads", "interstitial impression Interstitial 0.006"], stack.TakeHeard());
        // Showing uses up the loaded ad, so readiness drops while it is still on screen.
        Assert.False(stack.Adapter.Interstitial.IsReady);

        host.RunFor(3);
        Assert.Equal(["interstitial closed"], stack.TakeHeard());
        Assert.Equal(AdOverlayKind.None, networks.Overlay.Showing);
        // One load came from start-up and one from the close. A reload begun at the show would
        // have filled within these three seconds and put "interstitial loaded" in the list above.
        Assert.Equal(2, sdk.InterstitialLoadRequests);

        host.RunFor(1.6);
        Assert.Equal(["interstitial loaded"], stack.TakeHeard());
    }

    [Fact]
    public void ARewardedVideoCountsDownThenRewardsItsPlacementAndClosesAndTheNetworkRefillsIt()
    {
        var (host, networks, sdk) = Simulated();
        using var _ = host;
        using var __ = networks;
        var stack = new MediationStack(host.World, sdk);
        host.RunFor(1.6);
        stack.TakeHeard();

        stack.Adapter.RewardVideo.Show(new AdPlacement("Booster_Money"));
        host.RunFor(2);
        Assert.Equal(AdOverlayKind.RewardedVideo, networks.Overlay.Showing);
        // Three seconds left after two have run means a five-second video; the comparison rounds
        // to one decimal.
        Assert.Equal(3, networks.Overlay.RemainingSeconds, 1);
        Assert.Equal(["video opened", "video impression RewardedVideo 0.012"], stack.TakeHeard());

        // Brings the total to 5.1 s, just past the end of the video. The reward must come before
        // the close, since a listener that settles on the first event would otherwise lose it.
        host.RunFor(3.1);
        Assert.Equal(["video rewarded Booster_Money", "video closed"], stack.TakeHeard());
        Assert.Equal(0, networks.Overlay.RemainingSeconds);
        Assert.False(stack.Adapter.RewardVideo.IsReady);

        // The test asks for no load here; the wait covers one more fill.
        host.RunFor(1.6);
        Assert.Equal(["video available"], stack.TakeHeard());
    }

    [Fact]
    public void ClosingARewardedVideoEarlyGrantsNoReward()
    {
        var (host, networks, sdk) = Simulated();
        using var _ = host;
        using var __ = networks;
        var stack = new MediationStack(host.World, sdk);
        host.RunFor(1.6);
        stack.TakeHeard();

        stack.Adapter.RewardVideo.Show(new AdPlacement("Income"));
        host.RunFor(1);
        networks.Overlay.Close();
        // Runs well beyond the moment the full five seconds would have ended, so a reward still
        // waiting on the old countdown would show up. The refill falls within the same time.
        host.RunFor(6);

        Assert.Equal(["video opened", "video impression RewardedVideo 0.012", "video closed", "video available"], stack.TakeHeard());
    }

    [Fact]
    public void FailedLoadsRetryOnTheGrowingCooldownUntilTheNetworkFillsAgain()
    {
        var (host, networks, sdk) = Simulated();
        using var _ = host;
        using var __ = networks;
        // Both settings are made before the stack is built, because its constructor starts the
        // first loads.
        sdk.FillSeconds = 0.5f;
        sdk.LoadFailureCode = MediationErrorCodes.ServerResponseFailed;
        // With base 2 the waits are 2 s and then 4 s. The first load fails at 0.5 s and is retried
        // at 2.5 s; that one fails at 3 s and is retried at 7 s.
        var stack = new MediationStack(host.World, sdk, new ExponentialCooldown(host.World, 3, 2));

        // The checks straddle each retry: one request at 2.4 s, two at 2.6 s, still two at 6.9 s
        // and three at 7.2 s.
        host.RunFor(2.4);
        Assert.Equal(1, sdk.InterstitialLoadRequests);
        Assert.Contains("interstitial load failed ServerResponseFailed", stack.Heard);
        host.RunFor(0.2);
        Assert.Equal(2, sdk.InterstitialLoadRequests);
        host.RunFor(4.3);
        Assert.Equal(2, sdk.InterstitialLoadRequests);
        // Cleared just before the third request goes out, so that one can fill.
        sdk.LoadFailureCode = null;
        host.RunFor(0.3);
        Assert.Equal(3, sdk.InterstitialLoadRequests);
        // Two failures have been counted; the third request is under way and has not yet changed
        // the count.
        Assert.Equal(2, stack.InterstitialCooldown.RetryAttempt);

        host.RunFor(0.6);
        Assert.True(stack.Adapter.Interstitial.IsReady);
        // The successful load, due at about 7.5 s, sets the count back to zero, so a later failure
        // starts again from the short wait.
        Assert.Equal(0, stack.InterstitialCooldown.RetryAttempt);
        Assert.Contains("interstitial loaded", stack.Heard);
    }

    [Fact]
    public void AFailedShowArrivesMappedWithItsPlacementAndReloadsAtOnce()
    {
        var (host, networks, sdk) = Simulated();
        using var _ = host;
        using var __ = networks;
        var stack = new MediationStack(host.World, sdk);
        host.RunFor(1.6);
        stack.TakeHeard();
        // Set after the fills, so both ads are ready and it is the show itself that fails.
        sdk.ShowFailureCode = MediationErrorCodes.PlacementCapped;

        stack.Adapter.Interstitial.Show(InterstitialPlacement);
        stack.Adapter.RewardVideo.Show(new AdPlacement("DailyOffer"));
        host.Step();

        Assert.Equal(["interstitial show failed ReachPlacementCapLimit interstitial ads", "video show failed ReachPlacementCapLimit DailyOffer"], stack.TakeHeard());
        // A single frame has passed, less than the one-second cooldown, so a failed show reloads
        // without waiting.
        Assert.Equal(2, sdk.InterstitialLoadRequests);
        Assert.Equal(AdOverlayKind.None, networks.Overlay.Showing);
    }

    [Fact]
    public void AShowWhileAnotherAdIsOnScreenFailsAsSuch()
    {
        var (host, networks, sdk) = Simulated();
        using var _ = host;
        using var __ = networks;
        var stack = new MediationStack(host.World, sdk);
        host.RunFor(1.6);
        stack.TakeHeard();

        // Both shows are requested in the same frame; the interstitial takes the screen and the
        // video finds it occupied.
        stack.Adapter.Interstitial.Show(InterstitialPlacement);
        stack.Adapter.RewardVideo.Show(new AdPlacement("Income"));
        host.Step();

        Assert.Contains("video show failed CannotShowWhileOtherShowing Income", stack.Heard);
        // A refused show does not use up the video, which can be shown later.
        Assert.True(stack.Adapter.RewardVideo.IsReady);
    }

    [Fact]
    public void OnTheOfflineNetworkEveryLoadFailsWithNoInternetAndNothingIsEverReady()
    {
        using var host = AdTestHost.Create();
        using var networks = AdNetworkFactory.Create(host.World, AdNetworkMode.Offline);
        var stack = new MediationStack(host.World, networks.Mediation!);

        host.Step();
        // The video failure comes first although the stack requests it last, because the network
        // tries to fill its video by itself at start-up.
        Assert.Equal(["video load failed NoInternet", "banner failed NoInternet", "interstitial load failed NoInternet"], stack.TakeHeard());

        host.RunFor(5);
        stack.Adapter.Banner.Show();
        stack.Adapter.Interstitial.Show(InterstitialPlacement);
        stack.Adapter.RewardVideo.Show(new AdPlacement("Income"));
        host.Step();

        var heard = stack.TakeHeard();
        // The filter keeps load failures and banner lines; the two show failures are left out
        // because they carry a different code.
        Assert.All(heard.Where(h => h.Contains("load failed") || h.Contains("banner")), h => Assert.EndsWith("NoInternet", h));
        // Base 1: the interstitial tries again about once a second; the banner every 3 s with the video's strategy.
        Assert.InRange(heard.Count(h => h == "interstitial load failed NoInternet"), 4, 5);
        Assert.Equal(1, heard.Count(h => h == "banner failed NoInternet"));
        // The lack of a connection is reported by the loads; a show reports that there is no ad.
        Assert.Contains("interstitial show failed NoAdToShow interstitial ads", heard);
        Assert.Contains("video show failed NoAdToShow Income", heard);
        Assert.False(stack.Adapter.Interstitial.IsReady || stack.Adapter.RewardVideo.IsReady || networks.Overlay.BannerVisible);
    }
}
