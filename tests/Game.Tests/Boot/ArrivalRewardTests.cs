/*
 * Follows the reward for reaching a new store, from the unlock that arms it to the payment on
 * arrival. An unlock event writes the rewarded store into the save; when that store's scene is
 * created, a panel offers the amount, and collecting it adds the money and puts the armed store
 * back to Store1. The tests boot the full game, then check the saved values at once and the
 * visible counter, bills and panel after their delays.
 */
using Shopfloor.Engine.UI;
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Hud;
using Shopfloor.Game.Shell.Shared;
using Shopfloor.Game.Shell.Store;

namespace Shopfloor.Game.Tests.Boot;

public sealed class ArrivalRewardTests
{
    [Fact]
    public void AnUnlockArmsTheStoreOfEveryEntryThatNamesItTheLastOneWinning()
    {
        using var game = new BootTestHost();
        game.BootToStore();
        var rewards = RewardStoreData.Of(game.World).rewardStoreInfos;
        // Appended last, so it has to override any earlier entry with the same unlock name.
        rewards.Add(new RewardStoreInfo { idStore = IdStore.Store5, idStoreUnlock = "S1_Store2", money = 1 });
        var unlock = game.Channel<StringGameEvent>(EventChannels.EV_Unlock);

        unlock.Raise("S1_Tree");
        // No entry names this unlock, so the armed store stays at Store1, the value that also
        // stands for nothing armed.
        Assert.Equal(IdStore.Store1, game.GameValue.SerializedSaveData.currentRewardStore);

        unlock.Raise("S1_Store2");
        Assert.Equal(IdStore.Store5, game.GameValue.SerializedSaveData.currentRewardStore);
    }

    [Fact]
    public void TheArmedStorePaysOnceOnArrivalAndTheCounterFollowsWhenTheAmountTextHasGone()
    {
        using var game = new BootTestHost();
        // The save holds 100 money, with Store2 both as the current store and as the armed one, so
        // the panel appears on arrival.
        game.SaveGameValue(100, IdStore.Store2, reward: IdStore.Store2);
        game.BootToStore(IdStore.Store2);
        var check = game.World.FindObjectOfType<CheckStoreReward>()!;
        var panel = check.ShownPanel!;
        var counter = game.World.FindObjectOfType<UICashController>()!;
        Assert.Equal("500", panel.txt_Money!.Text);

        panel.btnCollect!.Click();
        panel.btnCollect.Click();
        // Three attempts in one frame, two by button and one direct: the balance must rise once,
        // from 100 to 600.
        panel.CollectMoney();

        Assert.Equal(600, game.GameValue.SerializedSaveData.money);
        Assert.Equal(IdStore.Store1, game.GameValue.SerializedSaveData.currentRewardStore);
        // The save changes at once while the counter keeps the old amount; it catches up between
        // 0.5 s and 0.7 s after the collection.
        Assert.Equal("100", counter.cashText!.Text);
        game.RunFor(0.5);
        Assert.Equal("100", counter.cashText.Text);
        game.RunFor(0.2);
        Assert.Equal("600", counter.cashText.Text);
        game.RunFor(0.5);
        Assert.True(panel.IsDestroyed);
    }

    [Fact]
    public void TheRewardBillsLandBeforeTheirEffectGoesBackToThePool()
    {
        using var game = new BootTestHost();
        game.BootToStore();
        var system = UI_RewardMoneySystem.Instance!;
        var called = 0;
        system.StartEffect(50, () => called++);
        game.Step();
        var effect = game.World.FindObjectOfType<UI_RewardMoneyController>()!;
        var bills = new List<RectTransform>();
        effect.SceneObject.GetComponentsInChildren(bills);
        // The search also returns the effect's own object and other parts, so everything not named
        // as a bill is dropped.
        bills.RemoveAll(b => b.SceneObject == effect.SceneObject || b.SceneObject.Name != "ui/Bill");
        Assert.Equal(7, bills.Count);

        game.RunFor(1);
        // The callback runs during the first second, while the effect is still active; the last
        // line confirms that it is not repeated when the effect is put away.
        Assert.Equal(1, called);
        Assert.True(effect.SceneObject.ActiveInHierarchy);

        game.RunFor(2.5);
        Assert.All(bills, b => Assert.False(b.SceneObject.ActiveInHierarchy));
        Assert.False(effect.SceneObject.ActiveInHierarchy);
        Assert.Equal(1, called);
    }

    [Fact]
    public void ARewardForTheFirstStoreIsPaidAtEveryCreationOfItsScene()
    {
        using var game = new BootTestHost();
        // Collecting resets the armed store to Store1, which is the very store rewarded here. The
        // reward therefore stays armed, and the panel returns whenever the scene is made again.
        RewardStoreData.Of(game.World).rewardStoreInfos.Add(new RewardStoreInfo { idStore = IdStore.Store1, idStoreUnlock = "x", money = 5 });
        game.BootToStore();
        game.World.FindObjectOfType<CheckStoreReward>()!.ShownPanel!.CollectMoney();
        game.Channel<IDStoreGameEvent>(EventChannels.ev_LoadStore).Raise(IdStore.Store1);
        game.RunUntilStarted(IdStore.Store1);
        Assert.NotNull(game.World.FindObjectOfType<CheckStoreReward>()!.ShownPanel);
    }
}
