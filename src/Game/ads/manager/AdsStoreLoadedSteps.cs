using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Ads;

/// <summary>The ad steps once a store scene has loaded: show the banner and start the interstitial pacing; each skips when its manager is absent.</summary>
public static class AdsStoreLoadedSteps
{
    public static void Run(World world)
    {
        var ads = AdsManager.Registered ?? world.FindObjectOfType<AdsManager>();
        ads?.ADAdapter.Banner.Show();
        var pacing = InterstitialAdsController.Registered ?? world.FindObjectOfType<InterstitialAdsController>();
        // Only the first store starts the countdown; the controller ignores later calls.
        pacing?.StartCountdown();
    }
}
