/*
 * Pins down what the do-nothing ad adapters report with no network behind them. The tests hook
 * handlers to an adapter, call it directly and compare what was recorded, so the events raised and
 * their order are both checked. No clock or world takes part: whatever an adapter reports must
 * arrive before the call returns. The last test covers a second, game-side pair whose behaviour is
 * the opposite, with no completion and a failed show.
 */
using com.orlenta.ads.core;
using Shopfloor.Game.Ads.Legacy;

namespace Shopfloor.Game.Tests.Ads;

public class NullAdapterTests
{
    [Fact]
    public void CoreNullAdapterReportsSuccessAtOnceAndHandsOutTheSharedNullFormats()
    {
        var adapter = new com.orlenta.ads.core.NullAdAdapter();
        // Starts as null so that the assertion below fails both when the callback is not run and
        // when it reports false.
        bool? result = null;

        adapter.Initialize(ok => result = ok);

        Assert.True(result);
        Assert.IsType<NullBannerAdapter>(adapter.Banner);
        Assert.IsType<NullInterstitialAdapter>(adapter.Interstitial);
        Assert.IsType<NullRewardVideoAdapter>(adapter.RewardVideo);
        Assert.IsType<NullAppOpenAdapter>(adapter.AppOpen);
        // Nothing is asserted afterwards: the check is that a null callback is accepted without
        // throwing.
        adapter.Initialize(null);
    }

    [Fact]
    public void NullRewardedVideoRaisesOnlyRewardedWithTheGivenPlacement()
    {
        var video = new NullRewardVideoAdapter();
        var heard = new List<string>();
        Action<AdPlacement?> rewarded = p => heard.Add("rewarded " + p?.Location);
        Action closed = () => heard.Add("closed");
        Action opened = () => heard.Add("opened");
        Action<AdError> failed = _ => heard.Add("show failed");
        video.OnRewarded += rewarded;
        video.OnVideoClosed += closed;
        video.OnVideoOpened += opened;
        video.OnShowFailed += failed;
        try
        {
            video.Load();
            video.Show(new AdPlacement("Income"));
        }
        finally
        {
            video.OnRewarded -= rewarded;
            video.OnVideoClosed -= closed;
            video.OnVideoOpened -= opened;
            video.OnShowFailed -= failed;
        }

        // Comparing the whole list also proves that opened, closed and show failed stayed silent
        // during both Load and Show.
        Assert.Equal(["rewarded Income"], heard);
        Assert.False(video.IsReady);
    }

    [Fact]
    public void NullInterstitialRaisesOnlyClosed()
    {
        var interstitial = new NullInterstitialAdapter();
        var heard = new List<string>();
        Action closed = () => heard.Add("closed");
        Action<AdPlacement?> shown = _ => heard.Add("shown");
        Action loaded = () => heard.Add("loaded");
        interstitial.OnClosed += closed;
        interstitial.OnShowSucceeded += shown;
        interstitial.OnLoadSucceeded += loaded;
        try
        {
            interstitial.Load();
            interstitial.Show(new AdPlacement("interstitial ads"));
        }
        finally
        {
            interstitial.OnClosed -= closed;
            interstitial.OnShowSucceeded -= shown;
            interstitial.OnLoadSucceeded -= loaded;
        }

        // The loaded handler was attached before Load, so its absence here shows that a load on
        // this adapter raises no success.
        Assert.Equal(["closed"], heard);
    }

    [Fact]
    public void NullAppOpenLoadSucceedsButNeverBecomesReadyAndAShowCloses()
    {
        var appOpen = new NullAppOpenAdapter();
        var heard = new List<string>();
        Action loaded = () => heard.Add("loaded");
        Action closed = () => heard.Add("closed");
        appOpen.OnLoadSucceeded += loaded;
        appOpen.OnClosed += closed;
        try
        {
            appOpen.Load();
            // Checked between the two calls: the loaded event has already been raised, yet
            // readiness stays false, and the Show that follows still ends in a close.
            Assert.False(appOpen.IsReady);
            appOpen.Show();
        }
        finally
        {
            appOpen.OnLoadSucceeded -= loaded;
            appOpen.OnClosed -= closed;
        }

        Assert.Equal(["loaded", "closed"], heard);
    }

    [Fact]
    public void OlderGameSideAdaptersNeverCompleteAndAlwaysFailAShow()
    {
        // Kept only for parity: nothing builds them, because waiting on this Initialize would hang.
        var legacy = new Shopfloor.Game.Ads.Legacy.NullAdAdapter();
        var completed = false;
        legacy.Initialize(_ => completed = true);
        // No frame runs here, so this shows that Initialize returned without calling back.
        Assert.False(completed);
        Assert.Null(legacy.AppOpen);

        AdError? error = null;
        Action<AdError> failed = e => error = e;
        // Instance is static and outlives the test, so the handler has to come off in the finally
        // even if Show throws.
        RewardAdsAlwaysFailAdapter.Instance.OnShowFailed += failed;
        try { RewardAdsAlwaysFailAdapter.Instance.Show(new AdPlacement("Test")); }
        finally { RewardAdsAlwaysFailAdapter.Instance.OnShowFailed -= failed; }

        Assert.NotNull(error);
        Assert.Equal(AdErrorCode.Unexpected, error.ErrorCode);
        Assert.Equal("Test", error.Placement?.Location);
        Assert.Equal("", error.Message);
    }
}
