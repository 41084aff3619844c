using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Shell.Records;

/// <summary>The values of "GameValueData".</summary>
public struct SerializedSaveData
{
    /// <summary>The player's money. Nothing here bounds it.</summary>
    public int money;

    /// <summary>The store loaded at start; set by every store switch.</summary>
    public IdStore currentStore;

    /// <summary>The store whose arrival reward is armed; Store1 also means none.</summary>
    public IdStore currentRewardStore;

    /// <summary>Seconds left before the first interstitial ad may show.</summary>
    public float timeToStartInterstitialAds;

    /// <summary>Seconds of the booster interval.</summary>
    public float startBoosterIntervalTime;
}
