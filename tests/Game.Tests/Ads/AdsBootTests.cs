/*
 * Boots the whole game headless and checks where the ad steps fall around the store load. The
 * tests step frames until a condition holds, then read the recorded lines, the ad overlay and the
 * map to compare order and timing. With simulated networks the app-open SDK must be flushed after
 * each frame, so that test uses its own local stepping loop.
 */
using Shopfloor.Game.Ads;
using Shopfloor.Game.Shell.Boot;
using Shopfloor.Game.Tests.Boot;
using Shopfloor.Platform.Ads;

namespace Shopfloor.Game.Tests.Ads;

/// <summary>The ad steps of the boot: the start-up app-open step before the store, the banner after it.</summary>
public sealed class AdsBootTests
{
    [Fact]
    public void WithNoAppOpenAdTheStoreLoadStartsOneSecondAfterTheLoaderAsksForIt()
    {
        using var game = new BootTestHost();
        game.Boot();
        Assert.True(game.Host.RunUntil(() => game.World.FindObjectOfType<SceneLoader>() != null));
        game.Step();
        var started = game.Time;
        Assert.True(game.Host.RunUntil(() => game.Lines.TimeOf("load store") != null, 400));
        // The expected time is the loader's own wait plus one second for the app-open step,
        // counted from one frame after the loader appears and compared to two decimals.
        Assert.Equal(started + SceneLoader.WaitBeforeLoadSeconds + 1, game.Lines.TimeOf("load store")!.Value, 2);
        Assert.Equal(1, game.Lines.Count("load store"));
    }

    [Fact]
    public void WithSimulatedNetworksTheAppOpenAdShowsBeforeTheStoreAndTheBannerOnceItIsIn()
    {
        using var game = new BootTestHost(options: new ShopfloorGameOptions { Ads = AdNetworkMode.Simulated });
        var networks = ShopfloorGame.AdNetworksOf(game.World)!;
        var overlay = networks.Overlay;
        var appOpen = (SimulatedAppOpenSdk)networks.AppOpen!;
        // The app-open network calls back on its own thread; letting it finish each frame keeps the run exact.
        bool RunUntil(Func<bool> condition, int maxFrames)
        {
            // The condition is tested before each frame and once more after the last, so success
            // on the final frame still counts.
            for (var i = 0; i < maxFrames; i++)
            {
                if (condition()) return true;
                game.Step();
                Assert.True(appOpen.Flush(TimeSpan.FromSeconds(5)));
            }
            return condition();
        }
        game.Boot();
        Assert.True(RunUntil(() => overlay.Showing == AdOverlayKind.AppOpen, 600), game.Lines.Dump());
        Assert.Null(game.Lines.TimeOf("load store"));
        Assert.False(overlay.BannerVisible);

        Assert.True(RunUntil(() => game.Map is { IsStarted: true }, 1200), game.Lines.Dump());
        Assert.Equal(1, game.Lines.Count("load store"));
        Assert.True(overlay.BannerVisible);
        Assert.Equal(MediationBannerPosition.Bottom, overlay.BannerPosition);
        Assert.Equal(0, game.Errors);
    }
}
