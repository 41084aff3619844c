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
        Assert.Equal(started + SceneLoader.WaitBeforeLoadSeconds + 1, game.Lines.TimeOf("load store")!.Value, 2);
        Assert.Equal(1, game.Lines.Count("load store"));
    }

    [Fact]
    public void WithSimulatedNetworksTheAppOpenAdShowsBeforeTheStoreAndTheBannerOnceItIsIn()
    {
        using var game = new BootTestHost(options: new ShopfloorGameOptions { Ads = AdNetworkMode.Simulated });
        var overlay = ShopfloorGame.AdNetworksOf(game.World)!.Overlay;
        game.Boot();
        Assert.True(game.Host.RunUntil(() => overlay.Showing == AdOverlayKind.AppOpen, 600), game.Lines.Dump());
        Assert.Null(game.Lines.TimeOf("load store"));
        Assert.False(overlay.BannerVisible);

        game.RunUntilStarted(Shopfloor.Game.Shell.Shared.IdStore.Store1);
        Assert.Equal(1, game.Lines.Count("load store"));
        Assert.True(overlay.BannerVisible);
        Assert.Equal(MediationBannerPosition.Bottom, overlay.BannerPosition);
        Assert.Equal(0, game.Errors);
    }
}
