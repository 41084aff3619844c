/*
 * Runs game components in headless worlds and checks what they append to the JSON-lines analytics
 * file. NewWorld points every world of a test at the same temporary data folder, so a second world
 * continues with the preferences and analytics the first one left. Lines rereads the file from
 * disk on each call, and the tests assert on the parsed objects. Dispose shuts the worlds down
 * before it deletes the folder.
 */
using System.Text.Json;
using com.orlenta.ads.core;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Hosting;
using Shopfloor.Engine.Logging;
using Shopfloor.Game.Ads;
using Shopfloor.Game.Analytics;
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Platform.Ads;
using Shopfloor.Platform.Analytics;

namespace Shopfloor.Game.Tests.Ads;

/// <summary>What reaches the analytics file: impressions with their fields in order, attribution revenue, unlocks, the first-run steps.</summary>
public sealed class AnalyticsTests : IDisposable
{
    /// <summary>
    /// A fresh folder name for each test instance keeps the lines of one test out of the counts of
    /// another.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "shopfloor-analytics-" + Guid.NewGuid().ToString("N"));
    private readonly List<HeadlessHost> _hosts = new();

    public void Dispose()
    {
        foreach (var h in _hosts) h.Dispose();
        // Catching IOException also covers a folder that was never created, since
        // DirectoryNotFoundException derives from it.
        try { Directory.Delete(_data, true); }
        catch (IOException) { }
    }

    private HeadlessHost NewWorld(MemoryLogSink? logs = null)
    {
        var log = new Log();
        if (logs != null) log.AddSink(logs);
        var host = new HeadlessHost(new WorldOptions { DataPath = _data, Log = log });
        GameWorld.Bind(host.World);
        _hosts.Add(host);
        return host;
    }

    /// <summary>
    /// A missing file counts as no lines, and a null kind returns them all. Clone detaches each
    /// element from its JsonDocument.
    /// </summary>
    private List<JsonElement> Lines(string? kind = null)
    {
        var path = Path.Combine(_data, JsonLinesAnalytics.FileName);
        var lines = File.Exists(path) ? File.ReadAllLines(path) : Array.Empty<string>();
        return lines.Select(l => JsonDocument.Parse(l).RootElement.Clone())
            .Where(e => kind is null || e.GetProperty("kind").GetString() == kind).ToList();
    }

    /// <summary>
    /// Enumeration follows the order in the JSON text, which lets callers assert field order.
    /// </summary>
    private static List<string> Names(JsonElement obj) => obj.EnumerateObject().Select(p => p.Name).ToList();

    [Fact]
    public void EveryMediationImpressionReachesAnalyticsWithItsFieldsInOrderAndAttributionWithItsRevenue()
    {
        var host = NewWorld();
        var world = host.World;
        var overlay = new AdOverlay(world.Time);
        var sdk = new SimulatedMediationSdk(world, overlay);
        world.CreateObject("TrackingEvent").AddComponent<TrackingEvent>();
        var manager = world.CreateObject("AdsManager").AddComponent<AdsManager>(m => m.networks = new AdNetworks(AdNetworkMode.Simulated, overlay, sdk, null, null));
        // Long enough for the banner to load and report, which makes it the first of the two
        // impressions.
        host.RunFor(1.7);
        manager.ADAdapter.Interstitial.Show(new AdPlacement("interstitial ads"));
        host.RunFor(0.1);

        var impressions = Lines("event").Where(e => e.GetProperty("name").GetString() == "ad_impression").ToList();
        Assert.Equal(2, impressions.Count);
        foreach (var line in impressions)
        {
            var p = line.GetProperty("params");
            Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "currency", "value"], Names(p));
            Assert.Equal("ironSource", p.GetProperty("ad_platform").GetString());
            Assert.Equal("USD", p.GetProperty("currency").GetString());
        }
        var banner = impressions[0].GetProperty("params");
        Assert.Equal(("simulated", "banner", "Banner"), (banner.GetProperty("ad_source").GetString(), banner.GetProperty("ad_unit_name").GetString(), banner.GetProperty("ad_format").GetString()));
        // The analytics value passes through a float, so the expected revenue is narrowed the same
        // way; 0.1 would come back as about 0.1000000015. Attribution below keeps the full double.
        Assert.Equal((double)(float)sdk.BannerRevenue, banner.GetProperty("value").GetDouble());
        Assert.Equal("Interstitial", impressions[1].GetProperty("params").GetProperty("ad_format").GetString());

        var revenue = Lines("ad_revenue");
        Assert.Equal(["Banner", "Interstitial"], revenue.Select(r => r.GetProperty("placement").GetString()));
        Assert.All(revenue, r => Assert.Equal("ironsource_sdk", r.GetProperty("source").GetString()));
        Assert.Equal(sdk.InterstitialRevenue, revenue[1].GetProperty("revenue").GetDouble());
        // Analytics hears each impression before attribution does.
        var all = Lines();
        // Both kinds are known to be present by now, so neither index can be -1 and the comparison
        // means something.
        Assert.True(all.FindIndex(l => l.GetProperty("kind").GetString() == "event" && l.GetProperty("name").GetString() == "ad_impression")
            < all.FindIndex(l => l.GetProperty("kind").GetString() == "ad_revenue"));
    }

    [Fact]
    public void EveryUnlockSendsItsAreaId()
    {
        var host = NewWorld();
        host.World.CreateObject("TrackingEvent").AddComponent<UnlockTracking>();
        host.Step();
        var unlock = EventChannels.Get<StringGameEvent>(host.World, EventChannels.EV_Unlock);
        unlock.Raise("Shelf_1");
        unlock.Raise("Cashier");
        var sent = Lines("event").Where(e => e.GetProperty("name").GetString() == TrackingKey.Unlock).ToList();
        Assert.Equal(["Shelf_1", "Cashier"], sent.Select(e => e.GetProperty("params").GetProperty("id").GetString()));
    }

    [Fact]
    public void TheFirstRunReportsItsFiveStepsOfRealTimeAndLaterRunsNone()
    {
        var host = NewWorld();
        var tracker = host.World.CreateObject("FirstSession").AddComponent<TrackingFirstSession>();
        var sentAt = new List<(double Time, double Value)>();
        var seen = 0;
        // The game's time scale must not stretch the steps.
        host.World.Time.TimeScale = 0.5f;
        while (host.World.Time.UnscaledTime < 700)
        {
            host.Step(30);
            var lines = Lines("event");
            // The seen counter carries over between batches, so an event is stamped once, with the
            // time at the end of the 30-frame batch that wrote it.
            for (; seen < lines.Count; seen++)
                sentAt.Add((host.World.Time.UnscaledTime, lines[seen].GetProperty("params").GetProperty("Time").GetDouble()));
        }
        Assert.Equal([30.0, 60, 120, 180, 300], sentAt.Select(s => s.Value));
        // The steps run one after another: 30, 30 + 60 = 90, then 210, 390 and 690, so the loop's
        // 700 seconds just reach the last. The tolerance absorbs the batch size.
        Assert.Equal([30.0, 90, 210, 390, 690], sentAt.Select(s => s.Time), new ToleranceComparer(0.6));
        Assert.Equal(1, host.World.Preferences.GetInt(tracker.firstSession));
        // Saving puts the first-session mark on disk, where the second world, with the same data
        // folder, finds it.
        host.World.Preferences.Save();

        var second = NewWorld();
        second.World.CreateObject("FirstSession").AddComponent<TrackingFirstSession>();
        second.RunFor(40);
        // Forty seconds would be enough for the 30-second first step, so a count still at five
        // shows the second run sent nothing.
        Assert.Equal(5, Lines("event").Count);
    }

    [Fact]
    public void AFailedDependencyCheckIsLoggedByItsStatusAndEventsStillGoOut()
    {
        var logs = new MemoryLogSink();
        var host = NewWorld(logs);
        // Installed before TrackingEvent is added, so that component meets the failing check.
        AnalyticsServices.Install(host.World, new JsonLinesAnalytics(host.World) { CheckResult = AnalyticsDependencyStatus.UnavailableMissing });
        var tracking = host.World.CreateObject("TrackingEvent").AddComponent<TrackingEvent>();
        tracking.Tracking.NewEvent("Test Tracking").Track();
        host.Step(3);
        Assert.False(tracking.isInitFirebase);
        Assert.Contains(logs.Lines, l => l.Level == LogLevel.Error && l.Message == "Could not resolve all Firebase dependencies: UnavailableMissing");
        Assert.Single(Lines("event"));
    }

    private sealed class ToleranceComparer(double tolerance) : IEqualityComparer<double>
    {
        public bool Equals(double a, double b) => Math.Abs(a - b) <= tolerance;
        /// <summary>
        /// A constant hash keeps the rule that equal values share a hash, which closeness within a
        /// tolerance can't otherwise guarantee.
        /// </summary>
        public int GetHashCode(double d) => 0;
    }
}
