using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Shell.Store;

/// <summary>A store's arrival reward and the unlock that arms it.</summary>
public sealed class RewardStoreInfo
{
    public IdStore idStore;
    public string idStoreUnlock = "";
    public int money;
}
