/*
 * Checks when interstitials and their countdown panel appear, by booting the game and stepping its
 * clock. Pacing writes the remote values and, if asked, a saved record, boots until the store has
 * loaded, then swaps in a fake interstitial format. Run steps frames and notes panel and show
 * times measured from the store's load. Tests then raise a close or a failure on the fake, because
 * the fake never ends a show by itself. The last test leaves the boot out and drives the panel
 * alone in a small fixture.
 */
using com.orlenta.ads.core;
using Shopfloor.Engine.Core;
using Shopfloor.Game.Ads;
using Shopfloor.Game.Shell.Boot;
using Shopfloor.Game.Tests.Ads.Fakes;
using Shopfloor.Game.Tests.Boot;
using Shopfloor.Platform.RemoteConfig;

namespace Shopfloor.Game.Tests.Ads;

/// <summary>The interstitial pacing in the booted game, on the manual clock, with the remote values from a test file.</summary>
public sealed class InterstitialPacingTests
{
    /// <summary>A booted game whose remote start time and interval come from the test; its interstitials go to a fake.</summary>
    private sealed class Pacing : IDisposable
    {
        /// <summary>
        /// The file name holds a fresh GUID, so instances never share remote values; Dispose
        /// deletes the file.
        /// </summary>
        private readonly string _values;

        public Pacing(int interval, int start, float? savedStartValue = null, string? dataPath = null, int fetchDelayMs = 300, bool keepData = false)
        {
            _values = Path.Combine(Path.GetTempPath(), "shopfloor-remote-" + Guid.NewGuid().ToString("N") + ".json");
            // Doubled braces are literal in an interpolated string, so interval 30 and start 20
            // give {"INTERSTITIAL_ADS_INTERVAL_TIME":30,"INTERSTITIAL_ADS_START_TIME":20}.
            File.WriteAllText(_values, $"{{\"INTERSTITIAL_ADS_INTERVAL_TIME\":{interval},\"INTERSTITIAL_ADS_START_TIME\":{start}}}");
            Game = new BootTestHost(dataPath, beforeRegister: w => RemoteConfigServices.Install(w, new LocalRemoteConfigService(w, _values, fetchDelayMs)));
            KeepData = keepData;
            // The record must be on disk before Boot for the game to start from it. Without a
            // saved value nothing is written, and the game uses what the data path holds or its
            // shipped record. The invariant culture keeps the decimal point that JSON requires.
            if (savedStartValue is { } v)
                Game.WriteFile("GameValueData.json",
                    $"{{\"SerializedSaveData\":{{\"money\":0,\"currentStore\":\"Store1\",\"currentRewardStore\":\"Store1\",\"timeToStartInterstitialAds\":{v.ToString(System.Globalization.CultureInfo.InvariantCulture)},\"startBoosterIntervalTime\":0.0}}}}");
            Game.Boot();
            // Controller and StoreLoadedAt below depend on the store having loaded, so a boot that
            // does not get there fails here.
            Assert.True(Game.Host.RunUntil(() => Game.Lines.TimeOf("store loaded") != null, 2000));
            Controller = InterstitialAdsController.Registered!;
            var adapter = new NullAdAdapter();
            adapter.SetInterstitial(Interstitial);
            Controller.UseAdapter(adapter);
            // Taken from the time of the log line, not from the current clock, as the zero point
            // for the noted times.
            StoreLoadedAt = Game.Lines.TimeOf("store loaded")!.Value;
        }

        public BootTestHost Game { get; }
        public bool KeepData { get; }
        public InterstitialAdsController Controller { get; }
        public FakeInterstitialAdapter Interstitial { get; } = new();
        public double StoreLoadedAt { get; }
        public List<double> PanelShownAt { get; } = new();
        public List<double> ShowsAt { get; } = new();

        /// <summary>Runs frame by frame, noting (relative to the store's load) each time the panel appears and each show.</summary>
        public void Run(double seconds)
        {
            var end = Game.Time + seconds;
            var panel = AdsLoadingPanel.Registered;
            // Starts from the panel's present state, so a panel still up from an earlier Run is
            // not noted as a new one.
            var wasShowing = panel?.IsShowing ?? false;
            // The small tolerance keeps rounding in the summed frame times from adding one more
            // frame.
            while (Game.Time < end - 1e-9)
            {
                var shows = Interstitial.Shows.Count;
                Game.Step();
                // The panel may register only after Run has begun, so the lookup repeats until it
                // succeeds.
                panel ??= AdsLoadingPanel.Registered;
                var showing = panel?.IsShowing ?? false;
                // Only the change from hidden to showing is noted; a panel restarted while visible
                // adds no entry.
                if (showing && !wasShowing) PanelShownAt.Add(Game.Time - StoreLoadedAt);
                wasShowing = showing;
                if (Interstitial.Shows.Count > shows) ShowsAt.Add(Game.Time - StoreLoadedAt);
            }
        }

        public float StoredStartValue => Game.GameValue.SerializedSaveData.timeToStartInterstitialAds;

        public void Dispose()
        {
            // Saves as on quit before shutting the world down, so the next instance on the same
            // data path continues from this record.
            if (KeepData)
            {
                ShopfloorGame.SaveOnQuit(Game.World);
                Game.World.Shutdown();
            }
            else Game.Dispose();
            File.Delete(_values);
        }
    }

    /// <summary>
    /// The panel is due 5 s before the show: 90 - 5 = 85. Intervals of 5 s or less leave no room
    /// for that lead, so their panel is expected almost at once, at 0.2 s.
    /// </summary>
    [Theory]
    [InlineData(90, 85, 90, 2)]
    [InlineData(5, 0.2, 5, 2)]
    // A 5 s panel outlasts a 3 s interval: the next one restarts it while it is still up.
    [InlineData(3, 0.2, 3, 1)]
    public void EachIntervalShowsThePanelFiveSecondsAheadThenTheInterstitial(int interval, double panelAt, double showAt, int panels)
    {
        // A saved start value of 0 means the first-show delay is over, so the interval runs from
        // the store's load and the remote start time of 190 s plays no part.
        using var p = new Pacing(interval, 190, savedStartValue: 0f);
        p.Run(showAt + 0.5);
        Assert.Equal(panelAt, p.PanelShownAt[0], 0.25);
        Assert.Equal(showAt, Assert.Single(p.ShowsAt), 0.25);
        Assert.Equal("interstitial ads", p.Interstitial.Shows[0].Location);
        // Counting stays off while the ad is open; without the close below, no second show would
        // come.
        Assert.False(p.Controller.IsIntervalCounting);

        // The next interval starts when the ad closes, with its own panel.
        p.Interstitial.RaiseClosed();
        var closedAt = p.Game.Time - p.StoreLoadedAt;
        p.Run(interval + 0.3);
        Assert.Equal(2, p.ShowsAt.Count);
        Assert.Equal(closedAt + interval, p.ShowsAt[1], 0.3);
        Assert.Equal(panels, p.PanelShownAt.Count);
    }

    /// <summary>
    /// The first show comes at about 10 s and is failed at about 10.3 s. Counting resumes with no
    /// close event, and another 10.3 s is enough for the second show.
    /// </summary>
    [Fact]
    public void AFailedShowStartsTheIntervalOver()
    {
        using var p = new Pacing(10, 190, savedStartValue: 0f);
        p.Run(10.3);
        p.Interstitial.RaiseShowFailed(new AdError(null, AdErrorCode.NoAdToShow, "none"));
        Assert.True(p.Controller.IsIntervalCounting);
        p.Run(10.3);
        Assert.Equal(2, p.ShowsAt.Count);
    }

    /// <summary>
    /// Three runs share one data directory. The first uses 12 s of the 20 s delay, so the second
    /// shows after the remaining 8 s, with its panel at 8 - 5 = 3 s. The third finds the delay
    /// finished and shows at the 30 s interval, with its panel at 25 s.
    /// </summary>
    [Fact]
    public void TheFirstShowIsCountedAcrossRunsAndLaterRunsGoStraightToTheInterval()
    {
        var data = Path.Combine(Path.GetTempPath(), "shopfloor-pacing-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The shipped record starts the count at 190 s; the remote start time is 20 s of play.
            using (var first = new Pacing(30, 20, dataPath: data, keepData: true))
            {
                first.Run(12);
                Assert.Empty(first.ShowsAt);
                Assert.Equal(190 - 12, first.StoredStartValue, 0.5);
            }
            // The previous using block has ended by now, and its Dispose saved the record this run
            // starts from.
            using (var second = new Pacing(30, 20, dataPath: data, keepData: true))
            {
                second.Run(9);
                Assert.Equal(8, Assert.Single(second.ShowsAt), 0.3);
                // Shown only after its panel, 5 s ahead, and never again from the delay.
                Assert.Equal(3, second.PanelShownAt[0], 0.3);
                // Zero is the stored mark that the first show has been dealt with; the third run
                // relies on it.
                Assert.Equal(0f, second.StoredStartValue);
                Assert.Contains("\"timeToStartInterstitialAds\":0", second.Game.ReadFile("GameValueData.json"));
                second.Interstitial.RaiseClosed();
                second.Run(1);
                Assert.True(second.Controller.IsIntervalCounting);
            }
            using (var third = new Pacing(30, 20, dataPath: data))
            {
                third.Run(31);
                Assert.Equal(30, Assert.Single(third.ShowsAt), 0.3);
                Assert.Equal(25, third.PanelShownAt[0], 0.3);
            }
        }
        finally
        {
            // A directory that is already gone or still in use raises an IOException, which is
            // ignored so that clean-up cannot hide the test's own result.
            try { Directory.Delete(data, true); }
            catch (IOException) { }
        }
    }

    /// <summary>
    /// Each fetch takes 15 s here, longer than the store needs to load. After the interval value
    /// arrives, the start value takes another 15 s and the counted play 20 s, so the show is due 35
    /// s after readiness and a run of 36 s covers it.
    /// </summary>
    [Fact]
    public void AStoreThatLoadsBeforeTheIntervalValueArrivesStartsTheCountdownWhenItDoes()
    {
        using var p = new Pacing(30, 20, fetchDelayMs: 15_000);
        Assert.False(p.Controller.IsReady);
        Assert.True(p.Game.Host.RunUntil(() => p.Controller.IsReady, 2000));
        var readyAt = p.Game.Time - p.StoreLoadedAt;
        Assert.Equal(30, p.Controller.intervalTime);
        // The start value is fetched once the interval value is in; 20 s of counted play follow.
        p.Run(36);
        Assert.Equal(readyAt + 15 + 20, Assert.Single(p.ShowsAt), 0.5);
    }

    /// <summary>
    /// The refused attempt at 8 s reaches no adapter, yet it clears the stored start value and
    /// starts the 10 s interval. Tries then come about 10 s apart, so the first one after the 60 s
    /// guard falls within 60 to 71 s.
    /// </summary>
    [Fact]
    public void AFirstShowRefusedForLowMemoryStillStartsTheInterval()
    {
        using var p = new Pacing(10, 8);
        p.Game.World.FindObjectOfType<DeviceControl>()!.OnLowMemoryDevice();
        p.Run(8.5);
        Assert.Empty(p.ShowsAt);
        Assert.Equal(0f, p.StoredStartValue);
        Assert.True(p.Controller.IsIntervalCounting);
        // The guard holds 60 s; the interval keeps trying and shows once it has passed.
        p.Run(70);
        Assert.NotEmpty(p.ShowsAt);
        Assert.InRange(p.ShowsAt[0], 60, 71);
    }

    /// <summary>
    /// Runs the same countdown twice: the first round creates the texts, and the second is
    /// measured.
    /// </summary>
    [Fact]
    public void TheCountdownPanelShowsWholeSecondsAndItsFramesAllocateNothing()
    {
        using var f = new Floor.FloorFixture();
        var text = f.World.CreateObject("Seconds").AddComponent<Engine.UI.UiText>();
        var ring = f.World.CreateObject("Ring");
        var panel = f.World.CreateObject("Panel").AddComponent<AdsLoadingPanel>(p =>
        {
            p.txtMesh = text;
            p.ui = ring;
        });
        // The capacity is reserved up front so that adding texts inside the measured frames does
        // not grow the list and count as an allocation.
        var seen = new List<string>(8);
        for (var round = 0; round < 2; round++)
        {
            panel.LoadingUiAds(3f, null);
            Assert.Equal("03", text.Text);
            // A single run, because stepping moves the countdown on and a repeat would measure
            // different frames.
            var allocated = Allocations.LeastOf(() =>
            {
                for (var i = 0; i < 40; i++)
                {
                    f.Step();
                    // Consecutive equal texts are stored once, so the list holds the sequence of
                    // changes and not one entry per frame.
                    if (round == 1 && (seen.Count == 0 || seen[^1] != text.Text)) seen.Add(text.Text);
                }
            }, runs: 1);
            // The second countdown only shows texts it has made before.
            if (round == 1) Assert.Equal(0, allocated);
            // Lets the countdown run out, so the next round starts fresh and the panel is hidden
            // for the final check.
            f.RunFor(3);
        }
        Assert.Equal(["03", "02"], seen.Take(2));
        Assert.False(panel.IsShowing);
    }
}
