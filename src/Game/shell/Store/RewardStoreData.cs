using Shopfloor.Engine.Core;
using Shopfloor.Engine.Data;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Shell.Store;

/// <summary>The arrival rewards of the stores (content/data/RewardStoreData.json).</summary>
public sealed class RewardStoreData : DataAsset
{
    public const string AssetKey = "RewardStoreData";

    public List<RewardStoreInfo> rewardStoreInfos = new();

    public static RewardStoreData Of(World world) => world.DataAssets.Get<RewardStoreData>(AssetKey);

    /// <summary>The money of the store's first entry; 0 when it has none.</summary>
    public int GetMoneyReward(IdStore idStore) => GetRewardStoreInfo(idStore)?.money ?? 0;

    public RewardStoreInfo? GetRewardStoreInfo(IdStore idStore)
    {
        foreach (var info in rewardStoreInfos)
        {
            if (info != null && info.idStore == idStore) return info;
        }
        return null;
    }
}
