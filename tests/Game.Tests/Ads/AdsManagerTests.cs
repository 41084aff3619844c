/*
 * Drives AdsManager with fake adapters and a hand-stepped clock, so an ad closes or fails only
 * when a test raises that event. The constructor binds the world, wires the fakes into two
 * adapters and runs a frame; the tests then begin the start-up step or raise app-state reports.
 * Each end callback stores the clock time in _ends, so its count and values show how often and
 * when callers were told.
 */
using System.Collections;
using com.orlenta.ads.core;
using Shopfloor.Engine.Core;
using Shopfloor.Game.Ads;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Game.Tests.Ads.Fakes;

namespace Shopfloor.Game.Tests.Ads;

/// <summary>The start-up app-open step and the return-to-game rule, over a hand-driven app-open format.</summary>
public sealed class AdsManagerTests : IDisposable
{
    private readonly AdTestHost _host = AdTestHost.Create();
    private readonly FakeAppOpenAdapter _appOpen = new();
    private readonly FakeRewardVideoAdapter _video = new();
    private readonly FakeInterstitialAdapter _interstitial = new();
    private readonly AdsManager _manager;
    private readonly Component _runner;
    private readonly List<double> _ends = new();

    public AdsManagerTests()
    {
        GameWorld.Bind(_host.World);
        _manager = _host.World.CreateObject("AdsManager").AddComponent<AdsManager>();
        // Both adapters start as null ones, and only the formats these tests need are replaced
        // with fakes.
        var mediation = new NullAdAdapter();
        mediation.SetRewardVideo(_video);
        mediation.SetInterstitial(_interstitial);
        var admob = new NullAdAdapter();
        admob.SetAppOpen(_appOpen);
        _manager.UseAdapters(mediation, admob);
        _runner = _host.World.CreateObject("Runner").AddComponent<Runner>();
        _host.Step();
    }

    public void Dispose()
    {
        _host.Dispose();
        GameWorld.Unbind(_host.World);
    }

    /// <summary>
    /// Does nothing itself; RunStartupStep just needs a component to be given.
    /// </summary>
    private sealed class Runner : Component { }

    private void StartStep() => _manager.RunStartupStep(_runner, () => _ends.Add(_host.Now));

    private int NotCheckLines => _host.Logs.Lines.Count(l => l.Message == "AOA not check");

    [Fact]
    public void WithNoAdReadyTheStepEndsOneSecondAfterItBeganAndLogsNotCheckTwice()
    {
        var began = _host.Now;
        StartStep();
        _host.RunFor(3);
        Assert.Equal(began + 1, Assert.Single(_ends), 1);
        Assert.Equal(0, _appOpen.Shows);
        Assert.Equal(2, NotCheckLines);
    }

    [Theory]
    [InlineData("close", 1)]
    [InlineData("fail", 0)]
    public void AShownAdEndsTheStepOnceWhenItClosesOrFails(string end, int notCheck)
    {
        _appOpen.IsReady = true;
        StartStep();
        _host.RunFor(1.1);
        Assert.Equal(1, _appOpen.Shows);
        // At 1.1 s the one-second wait is over and the ad is up, so from here the step must hang
        // on the ad's end.
        Assert.Empty(_ends);
        _host.RunFor(2);
        if (end == "close") _appOpen.RaiseClosed();
        else _appOpen.RaiseShowFailed(new AdError(null, AdErrorCode.Unexpected, "x"));
        Assert.Single(_ends);
        // A later app-open ad's close or failure does not end the step again, nor does the timeout.
        _appOpen.RaiseClosed();
        _appOpen.RaiseShowFailed(new AdError(null, AdErrorCode.Unexpected, "x"));
        _host.RunFor(AdsManager.AoaStepTimeoutSeconds + 1);
        Assert.Single(_ends);
        Assert.Equal(notCheck, NotCheckLines);
    }

    [Fact]
    public void AShownAdThatNeverEndsStopsHoldingTheStepAfterTheTimeout()
    {
        _appOpen.IsReady = true;
        var began = _host.Now;
        StartStep();
        _host.RunFor(AdsManager.AoaStepTimeoutSeconds + 0.5);
        Assert.Empty(_ends);
        _host.RunFor(1);
        // One second of waiting plus the timeout: the empty check above falls half a second before
        // that moment, this one half a second after.
        Assert.Equal(began + 1 + AdsManager.AoaStepTimeoutSeconds, Assert.Single(_ends), 1);
        _appOpen.RaiseClosed();
        Assert.Single(_ends);
    }

    [Fact]
    public void AskingForTheStepAgainRunsItOnceAndEachCallerHearsItsEndOnce()
    {
        StartStep();
        StartStep();
        _host.RunFor(2);
        Assert.Equal(2, _ends.Count);
        // The run has already ended, so this caller is answered inside the call, without a frame.
        // The two log lines counted below show that no second run began.
        StartStep();
        Assert.Equal(3, _ends.Count);
        _host.RunFor(2);
        Assert.Equal(3, _ends.Count);
        Assert.Equal(2, NotCheckLines);
    }

    // f = foreground report, b = background report, r = a rewarded video shown and closed.
    [Theory]
    [InlineData("f", 0)]
    [InlineData("ff", 1)]
    [InlineData("fbfbf", 2)]
    [InlineData("ffrf", 1)]
    [InlineData("ffrff", 2)]
    [InlineData("bbb", 0)]
    public void ReturningToTheGameShowsAnAppOpenAdByTheArmedFlag(string sequence, int shows)
    {
        var rewarded = _host.World.CreateObject("Rewarded").AddComponent<RewardAdsController>();
        rewarded.UseAdapter(_manager.ADAdapter);
        _host.Step();
        // The first foreground report only arms the flag and later ones show an ad, while a
        // rewarded video disarms it. For "ffrf" that is arm, show, disarm, arm: one show. A
        // further f, as in "ffrff", makes two, and background reports change nothing.
        foreach (var c in sequence)
        {
            switch (c)
            {
                case 'f': _appOpen.RaiseAppState(AppState.Foreground); break;
                case 'b': _appOpen.RaiseAppState(AppState.Background); break;
                case 'r':
                    rewarded.RequestRewardAds("Test", null, null, null, null);
                    _video.RaiseClosed();
                    break;
            }
        }
        Assert.Equal(shows, _appOpen.Shows);
    }
}
