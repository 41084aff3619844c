/*
 * Boots the whole game on the offline ad network and measures how it copes when nothing fills.
 * Handlers on the manager's banner and interstitial decorators note the game time of load
 * failures, and the gaps between those times give the cooldowns. A rewarded request then goes
 * through the controller, and its callbacks, the no-ad panel and the running map are checked.
 */
using com.orlenta.ads.core;
using Shopfloor.Game.Ads;
using Shopfloor.Game.Shell.Boot;
using Shopfloor.Game.Tests.Boot;
using Shopfloor.Platform.Ads;

namespace Shopfloor.Game.Tests.Ads;

/// <summary>The game with <c>--ads offline</c>: every load fails, reloads follow the cooldowns, rewarded requests fail at once.</summary>
public sealed class OfflineAdsTests
{
    [Fact]
    public void OfflineLoadsRetryOnTheirCooldownsAndARewardedRequestFailsAtOnceWithTheNoAdText()
    {
        using var game = new BootTestHost(options: new ShopfloorGameOptions { Ads = AdNetworkMode.Offline });
        game.BootToStore();
        var manager = AdsManager.Registered!;
        var bannerFails = new List<double>();
        var interstitialFails = new List<double>();
        manager.bannerDecorator!.OnLoadFailed += e =>
        {
            Assert.Equal(AdErrorCode.NoInternet, e.ErrorCode);
            bannerFails.Add(game.Time);
        };
        manager.interstitialDecorator!.OnLoadFailed += _ => interstitialFails.Add(game.Time);
        game.RunFor(9.05);
        // The banner shares a 3 s wait; the interstitial's wait is 1^n = 1 s.
        Assert.Equal(3, bannerFails.Count);
        // Zipping the list with itself shifted by one pairs neighbouring failures: three times
        // give two gaps, each within 0.1 s of 3.
        Assert.All(bannerFails.Zip(bannerFails.Skip(1)), p => Assert.Equal(3, p.Second - p.First, 0.1));
        // About nine one-second waits fit in 9.05 s; the range absorbs frame rounding and the
        // phase left by the boot.
        Assert.InRange(interstitialFails.Count, 8, 10);
        Assert.Equal(AdOverlayKind.None, ShopfloorGame.AdNetworksOf(game.World)!.Overlay.Showing);

        var outcome = new List<string>();
        RewardAdsController.Instance!.RequestRewardAds("Test", () => outcome.Add("reward"), () => outcome.Add("load fail"), () => outcome.Add("show fail"), () => outcome.Add("close"));
        game.Step(2);
        // The failing loads do not surface as "load fail": the caller gets a single show failure.
        Assert.Equal(["show fail"], outcome);
        Assert.True(game.World.FindObjectOfType<UI_PanelNoAds>()!.isTweening);
        Assert.True(game.Map!.IsStarted);
        Assert.Equal(0, game.Errors);
    }
}
