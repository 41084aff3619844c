using com.orlenta.ads.core;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Input;

namespace Shopfloor.Game.Ads;

/// <summary>
/// Developer keys (with <c>--dev</c>): F9 asks the rewarded entry for a video with the placement "Test",
/// F10 sends the engine's low-memory notice, F4 shows an interstitial at once with the placement "Test".
/// </summary>
public sealed class DevAdKeys : Component
{
    public const string TestPlacement = "Test";
    public Key rewardedKey = Key.F9;
    public Key lowMemoryKey = Key.F10;
    public Key interstitialKey = Key.F4;

    protected override void Update()
    {
        var input = World.Input;
        if (input.GetKeyDown(rewardedKey)) AskRewarded();
        if (input.GetKeyDown(lowMemoryKey))
        {
            World.Log.Info("Developer key: low memory.");
            World.NotifyLowMemory();
        }
        if (input.GetKeyDown(interstitialKey))
        {
            var interstitial = (AdsManager.Registered ?? World.FindObjectOfType<AdsManager>())?.ADAdapter.Interstitial;
            interstitial?.Show(new AdPlacement(TestPlacement));
        }
    }

    private void AskRewarded()
    {
        var controller = RewardAdsController.Instance;
        if (controller is null) return;
        var log = World.Log;
        controller.RequestRewardAds(TestPlacement,
            () => log.Info("Test rewarded video: reward granted."),
            () => log.Info("Test rewarded video: load failed."),
            () => log.Info("Test rewarded video: show failed."),
            () => log.Info("Test rewarded video: closed without reward."));
    }
}
