using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Hud;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Save;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Shell.Store;

/// <summary>
/// The one-time arrival reward: an unlock named by a reward entry arms that entry's store; when a scene
/// of the armed store is made, the reward panel shows, and collecting it clears the mark (Store1 means
/// none). Nothing is written here; the mark and the money reach the disk with the next money write.
/// </summary>
public sealed class CheckStoreReward : Component
{
    public Template? panelTakeMoneyPref;

    /// <summary>Where the panel goes; without one it is a screen of its own, above the store's.</summary>
    public Transform? panelParent;
    public GameValueDataSave? gameValueDataSave_Runtime;
    public RewardStoreData? rewardStoreData;
    public StringGameEvent? ev_Unlock;

    public PanelTakeMoney? ShownPanel { get; private set; }

    protected override void Awake()
    {
        gameValueDataSave_Runtime ??= World.DataAssets.Get<GameValueDataSave>(DataSaveKey.GAME_VALUE_IDENTIFIER);
        rewardStoreData ??= RewardStoreData.Of(World);
        ev_Unlock ??= EventChannels.Get<StringGameEvent>(World, EventChannels.EV_Unlock);
        this.ListenWhileEnabled(ev_Unlock, OnUnlock);
    }

    protected override void Start() => CheckReward();

    private void OnUnlock(string id)
    {
        foreach (var info in rewardStoreData!.rewardStoreInfos)
        {
            if (info != null && info.idStoreUnlock == id) gameValueDataSave_Runtime!.SerializedSaveData.currentRewardStore = info.idStore;
        }
    }

    /// <summary>Shows the reward panel when this store is the armed one and has a reward.</summary>
    public void CheckReward()
    {
        var data = gameValueDataSave_Runtime!;
        var current = data.SerializedSaveData.currentStore;
        if (current != data.SerializedSaveData.currentRewardStore || rewardStoreData!.GetMoneyReward(current) <= 0) return;
        if (panelTakeMoneyPref is null)
        {
            World.Log.Error("The arrival reward has no panel template; the reward stays armed.");
            return;
        }
        var panel = panelTakeMoneyPref.Instantiate(World, panelParent).GetComponent<PanelTakeMoney>();
        if (panel is null)
        {
            World.Log.Error($"Template '{panelTakeMoneyPref.Key}' has no PanelTakeMoney; the reward stays armed.");
            return;
        }
        panel.collectComplete = () => data.SerializedSaveData.currentRewardStore = IdStore.Store1;
        panel.Init(rewardStoreData.GetRewardStoreInfo(current)!.money);
        panel.SceneObject.SetActive(true);
        panel.Show();
        ShownPanel = panel;
    }
}
