/*
 * Tests the translation between the game's ad interfaces and the mediation SDK, in both
 * directions, with FakeMediationSdk underneath. Calls on an adapter are checked through the text
 * entries in sdk.Calls. SDK events are raised on the fake, and what the adapter passes on is
 * collected in a list and compared in order. The adapters attach to the SDK when constructed, so
 * they must exist before an event is raised, and a placement must be given through Load or Show
 * before an event can carry it.
 */
using com.orlenta.ads.core;
using com.orlenta.ads.ironsource;
using Shopfloor.Game.Tests.Ads.Fakes;
using Shopfloor.Platform.Ads;

namespace Shopfloor.Game.Tests.Ads;

public class IronSourceAdapterTests
{
    /// <summary>
    /// The unit is the part that matters, since the impression format is derived from it; network
    /// and revenue are filler unless a test passes its own.
    /// </summary>
    private static MediationAdInfo Info(string unit, double? revenue = 0.25) => new("net", unit, revenue);

    /// <summary>
    /// Listed codes keep the SDK's text, while other codes become Unexpected with a fixed message
    /// in its place. The match is on exact values: 509 and 510 are mapped, but their neighbour 508
    /// is not.
    /// </summary>
    [Theory]
    [InlineData(509, AdErrorCode.NoAdToShow, "sdk text")]
    [InlineData(1023, AdErrorCode.NoAdToShow, "sdk text")]
    [InlineData(510, AdErrorCode.ServerResponseFailed, "sdk text")]
    [InlineData(520, AdErrorCode.NoInternet, "sdk text")]
    [InlineData(524, AdErrorCode.ReachPlacementCapLimit, "sdk text")]
    [InlineData(526, AdErrorCode.ReachAdUnitDailyCapLimit, "sdk text")]
    [InlineData(1022, AdErrorCode.CannotShowWhileOtherShowing, "sdk text")]
    [InlineData(1036, AdErrorCode.CannotShowWhileOtherShowing, "sdk text")]
    [InlineData(1037, AdErrorCode.CannotLoadWhileOtherShowing, "sdk text")]
    [InlineData(1, AdErrorCode.Unexpected, "Unexpected error")]
    [InlineData(0, AdErrorCode.Unexpected, "Unexpected error")]
    [InlineData(508, AdErrorCode.Unexpected, "Unexpected error")]
    [InlineData(-1, AdErrorCode.Unexpected, "Unexpected error")]
    public void SdkErrorCodesMapAsTabulatedAndCarryTheStoredPlacement(int sdkCode, AdErrorCode expected, string message)
    {
        var sdk = new FakeMediationSdk();
        var interstitial = new IronSourceInterstitial(sdk);
        var video = new IronSourceRewardVideo(sdk);
        var banner = new IronSourceBanner(sdk);
        var errors = new List<AdError>();
        // One list collects from all three adapters, so the order of entries follows the order in
        // which the events are raised below.
        interstitial.OnLoadFailed += errors.Add;
        interstitial.OnShowFailed += errors.Add;
        video.OnLoadFailed += errors.Add;
        video.OnShowFailed += errors.Add;
        banner.OnLoadFailed += errors.Add;
        // The SDK's errors hold no placement, so each adapter has to remember the one from its
        // last request. Three different names would reveal an adapter that used another's
        // placement.
        interstitial.Show(new AdPlacement("interstitial ads"));
        video.Show(new AdPlacement("Booster_Money"));
        banner.Load(new AdPlacement("Banner"), BannerSize.Standard, BannerPosition.Bottom);
        var error = new MediationError(sdkCode, "sdk text");

        // Load and show failures are both raised for the two full-screen formats, and a load
        // failure for the banner: 2 + 2 + 1 = 5 errors.
        sdk.RaiseInterstitialLoadFailed(error);
        sdk.RaiseInterstitialShowFailed(error, Info("interstitial"));
        sdk.RaiseRewardedLoadFailed(error);
        sdk.RaiseRewardedShowFailed(error, Info("rewarded_video"));
        sdk.RaiseBannerLoadFailed(error);

        Assert.Equal(5, errors.Count);
        Assert.All(errors, e => Assert.Equal((expected, message), (e.ErrorCode, e.Message)));
        // Interstitial and video load failures also carry the placement given to Show, even though
        // Load was not called on either.
        Assert.Equal(["interstitial ads", "interstitial ads", "Booster_Money", "Booster_Money", "Banner"],
            errors.Select(e => e.Placement!.Location));
    }

    /// <summary>
    /// The placement is only set by a request, so a failure that arrives earlier is still passed
    /// on, with null in its place. Listeners must allow for that.
    /// </summary>
    [Fact]
    public void ErrorsBeforeAnyRequestCarryNoPlacement()
    {
        var sdk = new FakeMediationSdk();
        var interstitial = new IronSourceInterstitial(sdk);
        AdError? error = null;
        interstitial.OnLoadFailed += e => error = e;

        sdk.RaiseInterstitialLoadFailed(new MediationError(520, "offline"));

        Assert.NotNull(error);
        Assert.Null(error.Placement);
    }

    /// <summary>
    /// The names differ between the two sides: Standard becomes the SDK's Banner and Medium its
    /// Rectangle. The trailing number is the SDK position, 1 for top and 2 for bottom.
    /// </summary>
    [Theory]
    [InlineData(BannerSize.Standard, BannerPosition.Top, "loadBanner Banner 1")]
    [InlineData(BannerSize.Medium, BannerPosition.Bottom, "loadBanner Rectangle 2")]
    [InlineData(BannerSize.Large, BannerPosition.Top, "loadBanner Large 1")]
    [InlineData(BannerSize.Smart, BannerPosition.Bottom, "loadBanner Smart 2")]
    public void BannerSizesAndPositionsReachTheSdkAsTabulated(BannerSize size, BannerPosition position, string expectedCall)
    {
        var sdk = new FakeMediationSdk();
        var banner = new IronSourceBanner(sdk);

        banner.Load(new AdPlacement("Banner"), size, position);
        banner.Show();
        banner.Hide();
        banner.Destroy();

        Assert.Equal([expectedCall, "displayBanner", "hideBanner", "destroyBanner"], sdk.Calls);
        // The placement is still there after Destroy; hiding or destroying the banner does not
        // clear it.
        Assert.Equal("Banner", banner.AdPlacement?.Location);
    }

    /// <summary>
    /// The unit must match exactly, including case: "banner" is recognised, while "Banner", the
    /// shortened "rewarded" and an empty unit all give Unidentified and still produce an
    /// impression.
    /// </summary>
    [Theory]
    [InlineData("banner", AdFormat.Banner)]
    [InlineData("interstitial", AdFormat.Interstitial)]
    [InlineData("rewarded_video", AdFormat.RewardedVideo)]
    [InlineData("Banner", AdFormat.Unidentified)]
    [InlineData("rewarded", AdFormat.Unidentified)]
    [InlineData("", AdFormat.Unidentified)]
    public void AdInfoConvertsToAnImpressionWithTheFormatFromItsUnit(string unit, AdFormat format)
    {
        // The ad info of an event and the separate impression record go through different
        // conversions, which must agree on every field compared below.
        var fromInfo = new MediationAdInfo("unity", unit, 0.0125).ToImpressionData();
        var fromRecord = new MediationImpression("unity", unit, 0.0125).ToImpressionData();

        foreach (var impression in new[] { fromInfo, fromRecord })
        {
            Assert.Equal(
                (AdPlatform.IronSource, "unity", unit, format, "USD", 0.0125),
                (impression.AdPlatform, impression.AdNetwork, impression.AdUnit, impression.AdFormat, impression.Currency, impression.Revenue));
        }
        // The revenue is literal text in this expectation, so the output has to use a decimal
        // point and keep all four decimals.
        Assert.Equal($"Impression Data: unity {unit} {format} 0.0125 USD", fromInfo.ToString());
    }

    /// <summary>
    /// Revenue is optional in the SDK's ad info but a plain number in the impression, so a missing
    /// value becomes 0 and does not throw.
    /// </summary>
    [Fact]
    public void AnAdInfoWithoutRevenueGivesAnImpressionOfZero()
    {
        Assert.Equal(0, new MediationAdInfo("net", "banner", null).ToImpressionData().Revenue);
    }

    /// <summary>
    /// Pairs three adapters with four units, giving 12 cases. Three of them expect a report, where
    /// the names are equal; "offerwall" belongs to none of the adapters and is never reported.
    /// </summary>
    public static TheoryData<string, string, bool> ImpressionFilterCases()
    {
        var data = new TheoryData<string, string, bool>();
        foreach (var adapter in new[] { "banner", "interstitial", "rewarded_video" })
        {
            foreach (var unit in new[] { "banner", "interstitial", "rewarded_video", "offerwall" })
                data.Add(adapter, unit, adapter == unit);
        }
        return data;
    }

    /// <summary>
    /// The unit filters the impression only. A banner adapter given an "interstitial" unit still
    /// raises its load event but reports no impression; with "banner" it raises both, the event
    /// first.
    /// </summary>
    [Theory]
    [MemberData(nameof(ImpressionFilterCases))]
    public void EachAdapterReportsOnlyImpressionsOfItsOwnFormat(string adapter, string unit, bool reported)
    {
        var sdk = new FakeMediationSdk();
        var banner = new IronSourceBanner(sdk);
        var interstitial = new IronSourceInterstitial(sdk);
        var video = new IronSourceRewardVideo(sdk);
        var heard = new List<string>();
        // These are the events from which each adapter derives its impression: a banner's load, an
        // interstitial's successful show and a video's opening.
        banner.OnLoadSucceeded += _ => heard.Add("event");
        interstitial.OnShowSucceeded += _ => heard.Add("event");
        video.OnVideoOpened += () => heard.Add("event");
        banner.OnImpressionSuccess += _ => heard.Add("impression");
        interstitial.OnImpressionSuccess += _ => heard.Add("impression");
        video.OnImpressionSuccess += _ => heard.Add("impression");

        switch (adapter)
        {
            case "banner": sdk.RaiseBannerLoaded(Info(unit)); break;
            case "interstitial": sdk.RaiseInterstitialShowSucceeded(Info(unit)); break;
            // Covers "rewarded_video", the only remaining adapter name in the cases.
            default: sdk.RaiseRewardedOpened(Info(unit)); break;
        }

        Assert.Equal(reported ? ["event", "impression"] : ["event"], heard);
    }

    /// <summary>
    /// The second Show replaces the placement of the first, so both the shown and the clicked event
    /// carry "interstitial ads". The SDK's ad info has no say in it.
    /// </summary>
    [Fact]
    public void InterstitialEventsCarryThePlacementOfTheLastShow()
    {
        var sdk = new FakeMediationSdk { InterstitialReady = true };
        var interstitial = new IronSourceInterstitial(sdk);
        var heard = new List<string>();
        interstitial.OnLoadSucceeded += () => heard.Add("loaded");
        interstitial.OnShowSucceeded += p => heard.Add("shown " + p?.Location);
        interstitial.OnClicked += p => heard.Add("clicked " + p?.Location);
        interstitial.OnClosed += () => heard.Add("closed");

        // True because the fake was created with InterstitialReady set; this check adds nothing to
        // the call list compared at the end.
        Assert.True(interstitial.IsReady);
        interstitial.Load();
        sdk.RaiseInterstitialReady(Info("interstitial"));
        interstitial.Show(new AdPlacement("first"));
        interstitial.Show(new AdPlacement("interstitial ads"));
        sdk.RaiseInterstitialShowSucceeded(Info("interstitial"));
        sdk.RaiseInterstitialClicked(Info("interstitial"));
        sdk.RaiseInterstitialClosed(Info("interstitial"));

        Assert.Equal(["loadInterstitial", "showInterstitial first", "showInterstitial interstitial ads"], sdk.Calls);
        Assert.Equal(["loaded", "shown interstitial ads", "clicked interstitial ads", "closed"], heard);
    }

    /// <summary>
    /// Two shows are requested and the SDK then names its own placement, "DefaultRewardedVideo".
    /// The reward must still carry "Booster_Money_ATM", the last one the game asked for, because
    /// listeners identify the reward by the game's name.
    /// </summary>
    [Fact]
    public void RewardsCarryTheGamesLastPlacementNotTheSdks()
    {
        var sdk = new FakeMediationSdk { RewardedAvailable = true };
        var video = new IronSourceRewardVideo(sdk);
        var heard = new List<string>();
        video.OnLoadSucceeded += () => heard.Add("available");
        video.OnVideoOpened += () => heard.Add("opened");
        video.OnRewarded += p => heard.Add("rewarded " + p?.Location);
        video.OnVideoClicked += () => heard.Add("clicked");
        video.OnVideoClosed += () => heard.Add("closed");

        Assert.True(video.IsReady);
        video.Load();
        video.Show(new AdPlacement("DailyOffer"));
        video.Show(new AdPlacement("Booster_Money_ATM"));
        sdk.RaiseRewardedAvailable(Info("rewarded_video"));
        sdk.RaiseRewardedOpened(Info("rewarded_video"));
        sdk.RaiseRewardedClicked(new MediationPlacement("DefaultRewardedVideo"), Info("rewarded_video"));
        sdk.RaiseRewarded(new MediationPlacement("DefaultRewardedVideo"), Info("rewarded_video"));
        sdk.RaiseRewardedClosed(Info("rewarded_video"));

        // The network keeps a video loaded by itself: a load reaches nothing.
        Assert.Equal(["showRewardedVideo DailyOffer", "showRewardedVideo Booster_Money_ATM"], sdk.Calls);
        Assert.Equal(["available", "opened", "clicked", "rewarded Booster_Money_ATM", "closed"], heard);
    }

    /// <summary>
    /// A banner takes its placement from Load, as its Show has no argument. Listeners hear of the
    /// load before its impression, so they can rely on that order.
    /// </summary>
    [Fact]
    public void ABannerLoadReportsItsPlacementThenItsImpression()
    {
        var sdk = new FakeMediationSdk();
        var banner = new IronSourceBanner(sdk);
        var heard = new List<string>();
        banner.OnLoadSucceeded += p => heard.Add("loaded " + p?.Location);
        banner.OnImpressionSuccess += i => heard.Add("impression " + i.Revenue);
        banner.Load(new AdPlacement("Banner"), BannerSize.Standard, BannerPosition.Bottom);

        sdk.RaiseBannerLoaded(Info("banner", 0.5));

        Assert.Equal(["loaded Banner", "impression 0.5"], heard);
    }

    /// <summary>
    /// The compliance flag travels as lower-case text in the metadata, unlike the bools the fake
    /// formats itself, which appear as "True".
    /// </summary>
    [Theory]
    [InlineData(true, "meta do_not_sell=true")]
    [InlineData(false, "meta do_not_sell=false")]
    public void MediationAdapterStartsTheSdkAndCompletesBeforeReturning(bool compliance, string metaCall)
    {
        var sdk = new FakeMediationSdk();
        var adapter = new IronSourceAdapter("a1b2c3d4e", sdk);
        var completedDuringCall = false;

        // The flag becomes true only if the callback reports success at the moment exactly two
        // calls, init and track, have been recorded. A callback that came before them, or after
        // the later calls, would leave it false.
        adapter.Initialize(ok => completedDuringCall = ok && sdk.Calls.Count == 2);
        adapter.SetPause(true);
        adapter.SetGDPRConsent(true);
        adapter.SetCCPACompliance(compliance);

        Assert.True(completedDuringCall);
        Assert.Equal(["init a1b2c3d4e", "track True", "pause True", "consent True", metaCall], sdk.Calls);
    }

    /// <summary>
    /// Before anything is installed, each format property returns a null-object adapter, so callers
    /// get an object they can use without a null check. Installing a format replaces that object.
    /// </summary>
    [Fact]
    public void MediationAdapterStartsWithTheNullFormatsAndHandsOutWhatIsInstalled()
    {
        var sdk = new FakeMediationSdk();
        var adapter = new IronSourceAdapter("key", sdk);
        Assert.IsType<NullBannerAdapter>(adapter.Banner);
        Assert.IsType<NullInterstitialAdapter>(adapter.Interstitial);
        Assert.IsType<NullRewardVideoAdapter>(adapter.RewardVideo);
        Assert.IsType<NullAppOpenAdapter>(adapter.AppOpen);

        var banner = new IronSourceBanner(sdk);
        var interstitial = new IronSourceInterstitial(sdk);
        var video = new IronSourceRewardVideo(sdk);
        adapter.SetBanner(banner);
        adapter.SetInterstitial(interstitial);
        adapter.SetRewardVideo(video);

        // Compared by reference: the adapter must hand out the installed instance itself, so that
        // handlers attached through either reference reach the same object.
        Assert.Same(banner, adapter.Banner);
        Assert.Same(interstitial, adapter.Interstitial);
        Assert.Same(video, adapter.RewardVideo);
    }
}
