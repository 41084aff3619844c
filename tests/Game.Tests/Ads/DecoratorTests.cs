/*
 * Checks the decorator layers that wrap ad adapters: calls go down to the wrapped adapter, and its
 * events are raised again on the way up. Fakes sit at the bottom, where tests raise events and
 * count calls, while handlers at the top record what arrives. Replacing Adapter moves a layer's
 * subscriptions to the new object. The auto-reload layers add a Load after re-raising a close, so
 * the tests also pin down the order of subscriber and reload and what a throwing subscriber does
 * to both.
 */
using com.orlenta.ads.core;
using com.orlenta.ads.extensions;
using Shopfloor.Game.Tests.Ads.Fakes;

namespace Shopfloor.Game.Tests.Ads;

public class DecoratorTests
{
    private static readonly AdError Failure = new(null, AdErrorCode.NoAdToShow, "none");
    private static readonly ImpressionData Impression = new(AdPlatform.IronSource, "net", "interstitial", AdFormat.Interstitial, "USD", 0.5);

    /// <summary>
    /// These subclasses add nothing, so the tests see only the forwarding of the base classes.
    /// </summary>
    private sealed class PassInterstitial(IInterstitialAdapter adapter) : InterstitialDecorator(adapter);
    private sealed class PassRewardVideo(IRewardVideoAdapter adapter) : RewardVideoDecorator(adapter);
    private sealed class PassBanner(IBannerAdapter adapter) : BannerDecorator(adapter);

    [Fact]
    public void EachLayerReRaisesEveryInterstitialEventOnce()
    {
        var bare = new FakeInterstitialAdapter();
        // Two layers rather than one: a layer that subscribed or raised twice would put duplicates
        // in the list, and one that dropped an event would leave a gap.
        var top = new PassInterstitial(new PassInterstitial(bare));
        var heard = new List<string>();
        top.OnLoadFailed += e => heard.Add("load failed " + e.ErrorCode);
        top.OnLoadSucceeded += () => heard.Add("loaded");
        top.OnShowFailed += e => heard.Add("show failed " + e.ErrorCode);
        top.OnShowSucceeded += p => heard.Add("shown " + p?.Location);
        top.OnClicked += p => heard.Add("clicked " + p?.Location);
        top.OnClosed += () => heard.Add("closed");
        top.OnImpressionSuccess += i => heard.Add("impression " + i.Revenue);
        var placement = new AdPlacement("interstitial ads");

        bare.RaiseLoadFailed(Failure);
        bare.RaiseLoadSucceeded();
        bare.RaiseShowFailed(Failure);
        bare.RaiseShowSucceeded(placement);
        bare.RaiseClicked(placement);
        bare.RaiseClosed();
        bare.RaiseImpression(Impression);

        // Comparing the whole list checks count, order and the passed values in one go.
        Assert.Equal(
            ["load failed NoAdToShow", "loaded", "show failed NoAdToShow", "shown interstitial ads",
             "clicked interstitial ads", "closed", "impression 0.5"], heard);
    }

    [Fact]
    public void EachLayerReRaisesEveryRewardedAppOpenAndBannerEventOnce()
    {
        var video = new FakeRewardVideoAdapter();
        var videoTop = new PassRewardVideo(new PassRewardVideo(video));
        var appOpen = new FakeAppOpenAdapter();
        var appOpenTop = new AppOpenDecorator(new AppOpenDecorator(appOpen));
        var banner = new FakeBannerAdapter();
        var bannerTop = new PassBanner(new PassBanner(banner));
        // One list serves three formats, with v, a and b as prefixes, so an event raised under the
        // wrong name or format shows up as a mismatch.
        var heard = new List<string>();
        videoTop.OnLoadFailed += _ => heard.Add("v load failed");
        videoTop.OnLoadSucceeded += () => heard.Add("v loaded");
        videoTop.OnShowFailed += _ => heard.Add("v show failed");
        videoTop.OnVideoOpened += () => heard.Add("v opened");
        videoTop.OnVideoClicked += () => heard.Add("v clicked");
        videoTop.OnRewarded += p => heard.Add("v rewarded " + p?.Location);
        videoTop.OnVideoClosed += () => heard.Add("v closed");
        videoTop.OnImpressionSuccess += _ => heard.Add("v impression");
        appOpenTop.OnLoadFailed += _ => heard.Add("a load failed");
        appOpenTop.OnLoadSucceeded += () => heard.Add("a loaded");
        appOpenTop.OnShowFailed += _ => heard.Add("a show failed");
        appOpenTop.OnShowSucceeded += p => heard.Add("a shown " + p.Location);
        appOpenTop.OnClosed += () => heard.Add("a closed");
        appOpenTop.OnImpressionSuccess += _ => heard.Add("a impression");
        appOpenTop.OnAppStateChanged += s => heard.Add("a state " + s);
        bannerTop.OnLoadFailed += _ => heard.Add("b load failed");
        bannerTop.OnLoadSucceeded += p => heard.Add("b loaded " + p?.Location);
        bannerTop.OnImpressionSuccess += _ => heard.Add("b impression");

        // The raises follow the order of the expected list, since the handlers run synchronously
        // inside each call.
        video.RaiseLoadFailed(Failure);
        video.RaiseLoadSucceeded();
        video.RaiseShowFailed(Failure);
        video.RaiseOpened();
        video.RaiseClicked();
        video.RaiseRewarded(new AdPlacement("Income"));
        video.RaiseClosed();
        video.RaiseImpression(Impression);
        appOpen.RaiseLoadFailed(Failure);
        appOpen.RaiseLoadSucceeded();
        appOpen.RaiseShowFailed(Failure);
        appOpen.RaiseShowSucceeded(new AdPlacement("OpenApp"));
        appOpen.RaiseClosed();
        appOpen.RaiseImpression(Impression);
        appOpen.RaiseAppState(AppState.Foreground);
        banner.RaiseLoadFailed(Failure);
        banner.RaiseLoadSucceeded(new AdPlacement("Banner"));
        banner.RaiseImpression(Impression);

        Assert.Equal(
            ["v load failed", "v loaded", "v show failed", "v opened", "v clicked", "v rewarded Income", "v closed", "v impression",
             "a load failed", "a loaded", "a show failed", "a shown OpenApp", "a closed", "a impression", "a state Foreground",
             "b load failed", "b loaded Banner", "b impression"], heard);
    }

    [Fact]
    public void CallsPassDownThroughEveryLayer()
    {
        // IsReady is set on the bottom fake only, so reading true at the top means the property is
        // passed through both layers.
        var bare = new FakeInterstitialAdapter { IsReady = true };
        var top = new PassInterstitial(new PassInterstitial(bare));
        var banner = new FakeBannerAdapter();
        var bannerTop = new PassBanner(new PassBanner(banner));

        top.Load();
        top.Show(new AdPlacement("interstitial ads"));
        // The size, position and placement given here are read back from the top layer at the end,
        // after Hide and Destroy have also been passed down.
        bannerTop.Load(new AdPlacement("Banner"), BannerSize.Large, BannerPosition.Top);
        bannerTop.Show();
        bannerTop.Hide();
        bannerTop.Destroy();

        Assert.True(top.IsReady);
        Assert.Equal(1, bare.Loads);
        Assert.Equal("interstitial ads", Assert.Single(bare.Shows).Location);
        Assert.Equal(["Load", "Show", "Hide", "Destroy"], banner.Calls);
        Assert.Equal(BannerSize.Large, bannerTop.AdSize);
        Assert.Equal(BannerPosition.Top, bannerTop.AdPosition);
        Assert.Equal("Banner", bannerTop.AdPlacement?.Location);
    }

    [Fact]
    public void SubscribersAboveALayerHearACloseBeforeTheLayerReloads()
    {
        using var host = AdTestHost.Create();
        var bare = new FakeInterstitialAdapter();
        var auto = new AutoRequestInterstitial(new FixedCooldown(host.World, 3), bare);
        // Starts at -1 so that a handler that never ran can't be taken for one that saw no loads.
        var loadsSeenBySubscriber = -1;
        auto.OnClosed += () => loadsSeenBySubscriber = bare.Loads;

        bare.RaiseClosed();

        // Zero loads seen inside the handler and one afterwards: the layer tells its subscribers
        // first and loads second, so a subscriber still sees the state before the reload.
        Assert.Equal(0, loadsSeenBySubscriber);
        Assert.Equal(1, bare.Loads);
    }

    [Fact]
    public void UnsubscribingEveryoneDuringARaiseDoesNotStopThatRaise()
    {
        var bare = new FakeInterstitialAdapter();
        var top = new PassInterstitial(bare);
        var heard = new List<string>();
        Action second = () => heard.Add("second");
        Action third = () => heard.Add("third");
        // Declared before it is assigned because the lambda has to name itself in order to
        // unsubscribe.
        Action? first = null;
        first = () =>
        {
            heard.Add("first");
            // Delegates are immutable, so removing handlers builds a new list and leaves the one
            // being raised untouched. A raise that reread the event between handlers would lose
            // the second and third.
            top.OnClosed -= first;
            top.OnClosed -= second;
            top.OnClosed -= third;
        };
        top.OnClosed += first;
        top.OnClosed += second;
        top.OnClosed += third;

        bare.RaiseClosed();
        // The second raise finds no subscribers; it must add nothing and must not fail on the
        // empty event.
        bare.RaiseClosed();

        Assert.Equal(["first", "second", "third"], heard);
    }

    [Fact]
    public void AThrowingSubscriberNeitherSilencesTheOthersNorStopsTheReload()
    {
        using var host = AdTestHost.Create();
        var bare = new FakeInterstitialAdapter();
        var auto = new AutoRequestInterstitial(new FixedCooldown(host.World, 3), bare);
        var laterHeard = false;
        // The throwing handler comes first. A plain multicast call would stop there, skipping the
        // later handler and the reload.
        auto.OnClosed += () => throw new InvalidOperationException("listener bug");
        auto.OnClosed += () => laterHeard = true;

        // The exception still reaches whoever raised the event, here the fake's RaiseClosed, but
        // only after the other handler and the reload have run.
        var thrown = Assert.Throws<InvalidOperationException>(bare.RaiseClosed);

        Assert.Equal("listener bug", thrown.Message);
        Assert.True(laterHeard);
        Assert.Equal(1, bare.Loads);
    }

    [Fact]
    public void ReplacingTheWrappedAdapterMovesTheSubscriptionsWithIt()
    {
        var oldInterstitial = new FakeInterstitialAdapter();
        var newInterstitial = new FakeInterstitialAdapter();
        var interstitial = new PassInterstitial(oldInterstitial);
        var oldVideo = new FakeRewardVideoAdapter();
        var newVideo = new FakeRewardVideoAdapter();
        var video = new PassRewardVideo(oldVideo);
        var oldAppOpen = new FakeAppOpenAdapter();
        var newAppOpen = new FakeAppOpenAdapter();
        var appOpen = new AppOpenDecorator(oldAppOpen);
        var oldBanner = new FakeBannerAdapter();
        var newBanner = new FakeBannerAdapter();
        var banner = new PassBanner(oldBanner);
        var heard = new List<string>();
        // The handlers are attached to the layers once, before the swap, so hearing the new
        // adapters depends on the layers resubscribing.
        interstitial.OnClosed += () => heard.Add("interstitial");
        video.OnVideoClosed += () => heard.Add("video");
        appOpen.OnClosed += () => heard.Add("app open");
        banner.OnLoadFailed += _ => heard.Add("banner");

        interstitial.Adapter = newInterstitial;
        video.Adapter = newVideo;
        appOpen.Adapter = newAppOpen;
        banner.Adapter = newBanner;
        oldInterstitial.RaiseClosed();
        oldVideo.RaiseClosed();
        oldAppOpen.RaiseClosed();
        oldBanner.RaiseLoadFailed(Failure);
        // Checked before the new adapters raise anything, so a leftover subscription to an old one
        // can't hide among the expected entries.
        Assert.Empty(heard);

        newInterstitial.RaiseClosed();
        newVideo.RaiseClosed();
        newAppOpen.RaiseClosed();
        newBanner.RaiseLoadFailed(Failure);
        interstitial.Load();
        video.Load();
        appOpen.Load();
        banner.Load(new AdPlacement("Banner"), BannerSize.Standard, BannerPosition.Bottom);

        Assert.Equal(["interstitial", "video", "app open", "banner"], heard);
        // Each pair is (old, new): a load must reach the new adapter and leave the old one alone.
        Assert.Equal((0, 1), (oldInterstitial.Loads, newInterstitial.Loads));
        Assert.Equal((0, 1), (oldVideo.Loads, newVideo.Loads));
        Assert.Equal((0, 1), (oldAppOpen.Loads, newAppOpen.Loads));
        Assert.Equal((0, 1), (oldBanner.Loads.Count, newBanner.Loads.Count));
    }

    [Fact]
    public void AnAutoReloadLayerKeepsReloadingAfterItsAdapterIsReplaced()
    {
        using var host = AdTestHost.Create();
        var first = new FakeAppOpenAdapter();
        var second = new FakeAppOpenAdapter();
        // An object initializer runs after the constructor, so the layer wraps the first fake and
        // is then moved to the second.
        var auto = new AutoRequestAppOpen(new ExponentialCooldown(host.World, 2, 1), first) { Adapter = second };

        first.RaiseClosed();
        second.RaiseClosed();
        second.RaiseLoadFailed(Failure);
        host.RunFor(1.05);

        Assert.Equal(0, first.Loads);
        // The close reloads at once and the failed load retries after 1 s, base one to the first
        // power, which makes two. The close on the replaced adapter counts for nothing.
        Assert.Equal(2, second.Loads);
        Assert.Same(second, auto.Adapter);
    }
}
