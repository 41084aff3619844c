/*
 * Drives the rewarded-ad controller through a fake video adapter whose events the tests raise by
 * hand. A request hands over four callbacks, the fake records the show, and the raised events
 * decide which callback runs; the outcomes land in one list of strings that the tests compare. The
 * constructor builds a fresh world, controller and fake for each case, so no pending request
 * carries over. Further tests cover the low-memory refusal, the no-ad text animation and the
 * adapter that rewards at once.
 */
using com.orlenta.ads.core;
using Shopfloor.Game.Ads;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Game.Tests.Ads.Fakes;

namespace Shopfloor.Game.Tests.Ads;

public sealed class RewardAdsControllerTests : IDisposable
{
    private readonly AdTestHost _host = AdTestHost.Create();
    private readonly FakeRewardVideoAdapter _video = new();
    private readonly RewardAdsController _controller;
    private readonly List<string> _calls = new();

    public RewardAdsControllerTests()
    {
        // The world is bound before the controller is created, and the adapter is in place before
        // the first frame is stepped.
        GameWorld.Bind(_host.World);
        var adapter = new NullAdAdapter();
        adapter.SetRewardVideo(_video);
        _controller = _host.World.CreateObject("RewardAdsController").AddComponent<RewardAdsController>();
        _controller.UseAdapter(adapter);
        _host.Step();
    }

    public void Dispose()
    {
        _host.Dispose();
        GameWorld.Unbind(_host.World);
    }

    /// <summary>
    /// The tag is put in front of the outcome, so a test with overlapping requests can tell whose
    /// callback ran.
    /// </summary>
    private void Request(string tag = "") =>
        _controller.RequestRewardAds("Test", () => _calls.Add(tag + "reward"), () => _calls.Add(tag + "load fail"),
            () => _calls.Add(tag + "show fail"), () => _calls.Add(tag + "close"));

    private static readonly AdError Error = new(null, AdErrorCode.NoAdToShow, "none");

    /// <summary>
    /// The first value is the comma-separated order in which the fake raises its events; the second
    /// is the one callback expected to run. With "close,reward", the close settles the request and
    /// the later reward is dropped.
    /// </summary>
    public static TheoryData<string, string> Outcomes => new()
    {
        { "reward,close", "reward" },
        { "close,reward", "close" },
        { "show fail,close", "show fail" },
        { "load fail,reward", "load fail" },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void OnlyTheFirstOutcomeOfAVideoReachesTheCaller(string order, string expected)
    {
        var extension = 0;
        _controller.onShowFailExtension += () => extension++;
        Request();
        Assert.Equal("Test", Assert.Single(_video.Shows).Location);
        foreach (var step in order.Split(','))
        {
            switch (step)
            {
                case "reward": _video.RaiseRewarded(new AdPlacement("Test")); break;
                case "close": _video.RaiseClosed(); break;
                case "show fail": _video.RaiseShowFailed(Error); break;
                case "load fail": _video.RaiseLoadFailed(Error); break;
            }
        }
        Assert.Equal(new[] { expected }, _calls);
        // The extension hook belongs to the show failure alone; a reward, a close or a load
        // failure leaves the count at 0.
        Assert.Equal(expected == "show fail" ? 1 : 0, extension);
        Assert.False(_controller.IsPending);
    }

    [Fact]
    public void ASecondRequestWhileOneIsPendingIsRefusedThroughItsShowFailure()
    {
        Request("first ");
        Request("second ");
        Assert.Single(_video.Shows);
        // The refusal reaches the second caller at once, while the first request stays pending and
        // has heard nothing.
        Assert.Equal(new[] { "second show fail" }, _calls);
        _video.RaiseRewarded(null);
        // The reward has already settled the first request, so this close must add nothing to the
        // list.
        _video.RaiseClosed();
        Assert.Equal(new[] { "second show fail", "first reward" }, _calls);
        Request("third ");
        // Two shows are the first and the third request; the refused second one did not reach the
        // video adapter.
        Assert.Equal(2, _video.Shows.Count);
    }

    [Fact]
    public void ACallbackMayStartTheNextRequest()
    {
        // The reward callback makes a new request from inside the first one's completion. That
        // works if the controller drops its pending state before it calls back; clearing it
        // afterwards would refuse or lose the new request.
        _controller.RequestRewardAds("Test", () => Request("next "), null, null, null);
        _video.RaiseRewarded(null);
        Assert.True(_controller.IsPending);
        _video.RaiseRewarded(null);
        Assert.Equal(new[] { "next reward" }, _calls);
    }

    [Theory]
    [InlineData(59.9, true)]
    [InlineData(60.0, false)]
    public void ARequestSoonAfterLowMemoryIsRefusedThroughShowFailureAndTheNoAdText(double after, bool refused)
    {
        var extension = 0;
        _controller.onShowFailExtension += () => extension++;
        _host.World.CreateObject("DeviceControl").AddComponent<DeviceControl>();
        _host.RunFor(1);
        // The engine's notice reaches the device watcher at the next frame.
        _host.World.NotifyLowMemory();
        _host.Step();
        var at = DeviceControl.GetTimeLowMemory(_host.World);
        Assert.Equal(_host.Now, at, 3);
        // The small tolerance keeps summed frame times from missing the target by a rounding error
        // and running one frame too long; the second argument caps the wait.
        _host.RunUntil(() => _host.World.Time.Time - at >= after - 1e-6, 100_000);
        Request();
        Assert.Equal(refused ? 0 : 1, _video.Shows.Count);
        Assert.Equal(refused ? new[] { "show fail" } : Array.Empty<string>(), _calls);
        Assert.Equal(refused ? 1 : 0, extension);
    }

    [Fact]
    public void TheNoAdTextAnimatesOnceForTwoFailuresThenResets()
    {
        var canvas = _host.World.CreateObject("Canvas");
        canvas.AddComponent<Shopfloor.Engine.UI.Canvas>();
        var textObject = _host.World.CreateObject("NoAds", canvas.Transform);
        var rect = textObject.AddComponent<Shopfloor.Engine.UI.RectTransform>();
        // The text starts at Y 40 and travels to the end marker at Y -160 over one second, so
        // position and alpha show how far the animation has come.
        rect.AnchoredPosition = new System.Numerics.Vector2(0, 40);
        var text = textObject.AddComponent<Shopfloor.Engine.UI.UiText>();
        textObject.SetActive(false);
        var end = _host.World.CreateObject("End", canvas.Transform).AddComponent<Shopfloor.Engine.UI.RectTransform>();
        end.AnchoredPosition = new System.Numerics.Vector2(0, -160);
        var panel = canvas.AddComponent<UI_PanelNoAds>(p =>
        {
            p._noAdsText = text;
            p.endValue = end;
            p.duration = 1f;
            p._rewardAdsController = _controller;
        });
        _host.Step();

        Request();
        _video.RaiseShowFailed(Error);
        _host.RunFor(0.5);
        Assert.True(panel.isTweening && textObject.ActiveSelf);
        Assert.True(rect.AnchoredPosition.Y < 40 && text.Alpha < 1);
        var midway = rect.AnchoredPosition;
        // A second failure arrives halfway through. The null callbacks also show that a caller may
        // leave them out.
        _controller.RequestRewardAds("Test", null, null, null, null);
        _video.RaiseShowFailed(Error);
        _host.Step();
        // Y falls during the animation, so a value above the midway one would mean that the second
        // failure had restarted it from 40.
        Assert.True(rect.AnchoredPosition.Y <= midway.Y);

        // More than 1.1 s have now passed since the first failure but only about 0.6 s since the
        // second, so a restarted animation would still be running.
        _host.RunFor(0.6);
        Assert.False(panel.isTweening || textObject.ActiveSelf);
        // The starting position and full alpha are back, ready for the next failure.
        Assert.Equal((40f, 1f), (rect.AnchoredPosition.Y, text.Alpha));
    }

    [Fact]
    public void WithTheDoNothingAdapterTheRewardComesAtOnce()
    {
        // This adapter raises the reward inside Show, so the request is already settled when
        // Request returns and no frame has to be stepped.
        _controller.UseAdapter(new NullAdAdapter());
        Request();
        Assert.Equal(new[] { "reward" }, _calls);
        Assert.False(_controller.IsPending);
    }
}
