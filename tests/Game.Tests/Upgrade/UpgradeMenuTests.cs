/*
 * Drives the upgrade menu as a player would, from the HUD button through tabs and rows to the buy
 * buttons, in a fully booted store. The constructor writes the saves, boots, attaches its
 * listeners and opens the menu, so each test starts with an open menu and empty upgrade events.
 * Results are read from the menu's texts, the live records, the raised events and the saved files.
 * Saving is delayed, so a test lets time run before it reads a file. Tests that need another
 * starting level or a restart build a second instance of this class.
 */
using com.orlenta.ads.core;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Logging;
using Shopfloor.Game.Ads;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Progression.Upgrade;
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Localization;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Save;
using Shopfloor.Game.Shell.Shared;
using Shopfloor.Game.Tests.Ads.Fakes;
using Shopfloor.Game.Tests.Boot;

namespace Shopfloor.Game.Tests.Upgrade;

/// <summary>The menu in a booted Store1 with its shipped rows; the areas and the money come from saves written before the boot.</summary>
public sealed class UpgradeMenuTests : IDisposable
{
    /// <summary>
    /// Start and porter have nothing left to pay and count as bought. The pickle machine's area
    /// still owes 500 and the cook's 40, so their rows start locked although isOpen is true for
    /// them as well.
    /// </summary>
    private const string Unlocks =
        "{\"SerializedUnlockSaveData\":{\"unlockInfos\":[" +
        "{\"unlockId\":\"S1_Start\",\"price\":0,\"isOpen\":true}," +
        "{\"unlockId\":\"S1_Cucumber3\",\"price\":500,\"isOpen\":true}," +
        "{\"unlockId\":\"S1_Porter\",\"price\":0,\"isOpen\":true}," +
        "{\"unlockId\":\"S1_Cook\",\"price\":40,\"isOpen\":true}]}}";

    private readonly BootTestHost _game;
    /// <summary>
    /// Steps reported to the tutorial, in order: 0 when the menu opens, 1 when a player level is
    /// bought, 2 when it closes.
    /// </summary>
    private readonly List<int> _tut = new();
    /// <summary>
    /// Ids announced after a purchase, one entry per level bought.
    /// </summary>
    private readonly List<string> _upgraded = new();

    public UpgradeMenuTests() : this(money: 1000) { }

    /// <summary>
    /// A given dataPath means a restart on existing saves: nothing is written then, and money and
    /// playerLevel have no effect.
    /// </summary>
    private UpgradeMenuTests(int money, int playerLevel = 0, string? dataPath = null)
    {
        _game = new BootTestHost(dataPath);
        if (dataPath is null)
        {
            _game.SaveGameValue(money, IdStore.Store1);
            _game.WriteFile("UnlockData.json", Unlocks);
            _game.WriteFile("PlayerData.json", $"{{\"SerializedPlayerSave\":{{\"levelCapacity\":{playerLevel},\"id\":\"Player\"}}}}");
        }
        _game.BootToStore();
        _game.RunFor(0.3);
        // Both listeners have to be attached before the menu opens, or the opening step 0 would be
        // missed.
        Menu.actionTut += _tut.Add;
        _game.Channel<StringGameEvent>(EventChannels.EV_UpdateUpgradedDataToEntity).AddListener(_upgraded.Add);
        OpenFromHud();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up on each use, because a store switch or a test can replace the menu object.
    /// </summary>
    private UI_UpgradeMenu Menu => _game.World.FindObjectOfType<UI_UpgradeMenu>()!;
    /// <summary>
    /// GetRow returns null for an id the store does not list; a test that expects this calls GetRow
    /// itself.
    /// </summary>
    private UI_UpgradeItemBehavior Row(string id) => Menu.GetRow(id)!;
    /// <summary>
    /// Static, so that it also serves rows of a second instance.
    /// </summary>
    private static UI_Upgrade_Stat_View Line(UI_UpgradeItemBehavior row, UpgradedStatType type) => row.uiUpgradeStatViewList.First(l => l.type == type);
    private UI_UpgradeButton PlayerButton => Line(Row(UpgradeMenuConstantValue.PLAYER_ID), UpgradedStatType.Capacity).uiUpgradeButton!;
    private int Money => _game.GameValue.SerializedSaveData.money;
    private int PlayerLevel => _game.World.DataAssets.Get<PlayerDataSave>(DataSaveKey.PLAYER_IDENTIFIER).SerializedPlayerSave.levelCapacity;

    private void OpenFromHud()
    {
        var hud = _game.World.FindObjectOfType<UI_UpgradeMenuEnableButton>()!;
        Assert.True(hud.button!.Click());
        _game.RunFor(0.4);
    }

    [Fact]
    public void TheHudButtonOpensTheMenuAndTheTutorialHearsOpenPlayerBoughtAndClosed()
    {
        Assert.True(Menu.IsOpen);
        var player = _game.World.FindObjectOfType<CharacterBehaviour>()!;
        Assert.Equal(5, player.Capacity);

        Assert.True(PlayerButton.button!.Click());
        // The first player level costs 150. The saved level counts from 0 and the text from 1, so
        // level 1 reads as Lv. 2, and the button moves on to the next price, 400.
        Assert.Equal(1000 - 150, Money);
        Assert.Equal(1, PlayerLevel);
        Assert.Equal(6, player.Capacity);
        Assert.Equal(["Player"], _upgraded);
        Assert.Equal("Stack - Lv. 2", Line(Row("Player"), UpgradedStatType.Capacity).statLevelText!.Text);
        Assert.Equal("400", PlayerButton.priceText!.Text);

        Menu.Close();
        Assert.Equal([0, 1, 2], _tut);
        // The records are written a short while after the purchase, so the files are read only
        // after this wait.
        _game.RunFor(0.2);
        Assert.Contains("\"levelCapacity\":1", _game.ReadFile("PlayerData.json"));
        Assert.Contains("\"money\":850,", _game.ReadFile("GameValueData.json"));
        Assert.Equal(0, _game.Errors);
    }

    [Fact]
    public void BuyingAMachineLevelRaisesItsOwnIdOnlyAndNotThePlayersHook()
    {
        var pickle = Row("S1_Stove_AppleJuice");
        Assert.True(Line(pickle, UpgradedStatType.Speed).uiUpgradeButton!.button!.Click());
        Assert.Equal(1000 - 120, Money);
        Assert.Equal(["S1_Stove_AppleJuice"], _upgraded);
        // Only the opening step is there: buying for a machine must not move the tutorial on as a
        // player level does.
        Assert.Equal([0], _tut);
        _game.RunFor(0.2);
        Assert.Contains("{\"idKitchenMachine\":\"S1_Stove_AppleJuice\",\"levelCapacity\":0,\"levelSpeed\":1}", _game.ReadFile("KitchenMachineData.json"));
    }

    [Theory]
    [InlineData(0, ButtonStatus.UpgradeByCash, "0", true)]
    [InlineData(-1, ButtonStatus.UpgradeByAds, "Free", true)]
    [InlineData(-100, ButtonStatus.MaxLevel, "MAX", false)]
    [InlineData(-7, ButtonStatus.MaxLevel, "MAX", false)]
    public void ThePriceChoosesTheButtonsLookAndANegativeOtherThanTheSentinelsIsNeverBought(int price, ButtonStatus status, string text, bool interactable)
    {
        var video = InstallAds();
        var button = PlayerButton;
        button.SetPrice(price);
        Assert.Equal((status, text, interactable), (button.currentStatus, button.priceText!.Text, button.button!.Interactable));
        // The error belongs to -7 alone. The prices -1 and -100 have a meaning of their own and
        // must pass without a log entry.
        Assert.Equal(price == -7, _game.Lines.Contains(LogLevel.Error, "has the price -7"));

        // The result is not asserted, because the MAX cases leave the button without interaction.
        // What counts is that the click buys nothing there.
        button.button.Click();
        // A price of 0 is paid (nothing taken) and the level rises; the ad level waits for its reward.
        Assert.Equal(price == 0 ? 1 : 0, PlayerLevel);
        Assert.Equal(price == -1 ? 1 : 0, video.Shows.Count);
        Assert.Equal(1000, Money);
    }

    [Fact]
    public void NotEnoughMoneyChangesNothingButTheShortageSignal()
    {
        // Leaves 100, which is less than the 150 the first level costs.
        _game.GameValue.SpendMoney(900);
        var shortages = 0;
        _game.Channel<GameEvent>(EventChannels.EV_NotEnoughMoney).AddListener(() => shortages++);

        // The button accepts the press; the refusal comes afterwards in the payment, so the button
        // keeps its cash look and only the shortage event is raised.
        Assert.True(PlayerButton.button!.Click());

        Assert.Equal((100, 0, 1), (Money, PlayerLevel, shortages));
        Assert.Empty(_upgraded);
        Assert.Equal(ButtonStatus.UpgradeByCash, PlayerButton.currentStatus);
    }

    /// <summary>
    /// Needs a booted game, since the controller registers itself during the boot. The caller keeps
    /// the returned fake and decides through it when a video is rewarded, closed or failed.
    /// </summary>
    private FakeRewardVideoAdapter InstallAds()
    {
        // The boot builds the ad layer; its rewarded door gets a video that answers only when told.
        var video = new FakeRewardVideoAdapter();
        var adapter = new NullAdAdapter();
        adapter.SetRewardVideo(video);
        var controller = RewardAdsController.Registered;
        Assert.NotNull(controller);
        controller.UseAdapter(adapter);
        _game.Step();
        return video;
    }

    /// <summary>
    /// At saved level 3 the next player level is the one paid with a video, and it is also the
    /// last. The caller has to dispose the instance, which runs beside the one xUnit made for the
    /// test.
    /// </summary>
    private static UpgradeMenuTests AtAdLevel() => new(money: 1000, playerLevel: 3);

    [Fact]
    public void AnAdLevelRisesOnlyOnTheRewardAndRepeatedTapsWhileAVideoIsPendingBuyOneLevel()
    {
        using var t = AtAdLevel();
        var video = t.InstallAds();
        var button = t.PlayerButton;
        Assert.Equal(ButtonStatus.UpgradeByAds, button.currentStatus);

        button.button!.Click();
        button.button.Click();
        button.button.Click();
        // Three taps lead to one video, because the first leaves a request pending. The placement
        // carries the row's id.
        Assert.Equal("Player", Assert.Single(video.Shows).Location);
        Assert.Equal(3, t.PlayerLevel);

        // The reward grants the level; the close that follows must neither add a second one nor
        // take it back. Level 4 is the last row, so the text reads Lv. 5 and the button is used
        // up.
        video.RaiseRewarded(new AdPlacement("Player"));
        video.RaiseClosed();
        Assert.Equal((4, 1000), (t.PlayerLevel, t.Money));
        Assert.Equal(ButtonStatus.MaxLevel, button.currentStatus);
        Assert.False(button.button.Interactable);
        Assert.Equal("Stack - Lv. 5", Line(t.Row("Player"), UpgradedStatType.Capacity).statLevelText!.Text);
    }

    [Fact]
    public void AnAdClosedOrFailedWithoutItsRewardChangesNothingAndCanBeAskedAgain()
    {
        using var t = AtAdLevel();
        var video = t.InstallAds();
        var button = t.PlayerButton;

        button.button!.Click();
        // A close without a reward has to release the pending request, or the next tap would be
        // ignored. A failed show releases it too, which IsAdPending confirms at the end.
        video.RaiseClosed();
        button.button.Click();
        video.RaiseShowFailed(new AdError(null, AdErrorCode.NoAdToShow, "none"));

        Assert.Equal(2, video.Shows.Count);
        Assert.Equal((3, 1000), (t.PlayerLevel, t.Money));
        Assert.False(button.IsAdPending);
        Assert.Empty(t._upgraded);
    }

    [Fact]
    public void RowsStartLockedUntilTheirAreaIsBoughtAndAnUnlockLightsTheDots()
    {
        // The station opens with the first area, the machine with its own.
        var station = Row("S1_Stove_AppleJuice");
        var juice = Row("S1_Machine_PickledCucumber");
        Assert.False(station.IsLocked);
        Assert.Equal("Juice station", station.itemLabelText!.Text);
        Assert.True(Line(station, UpgradedStatType.Capacity).uiUpgradeButton!.SceneObject.ActiveSelf);

        Assert.True(juice.IsLocked);
        Assert.Equal("???", juice.itemLabelText!.Text);
        Assert.Equal(Engine.Core.Color.Black, juice.itemImage!.Color);
        Assert.All(juice.uiUpgradeStatViewList, l => Assert.Equal("???", l.statLevelText!.Text));
        Assert.All(juice.uiUpgradeStatViewList, l => Assert.False(l.uiUpgradeButton!.SceneObject.ActiveSelf));
        Assert.True(Row("S1_Porter").SceneObject.GetComponentInChildren<UI_ItemStaffWork>(true)!.init);
        Assert.False(Row("S1_Cook").SceneObject.GetComponentInChildren<UI_ItemStaffWork>(true)!.init);

        var hud = _game.World.FindObjectOfType<UI_UpgradeMenuEnableButton>()!;
        var unlock = _game.Channel<StringGameEvent>(EventChannels.EV_Unlock);
        // No row depends on this area, so the HUD dot lights up while both tabs stay dark.
        unlock.Raise("S1_SomeTable");
        Assert.True(hud.IsRedDotShown);
        Assert.False(Menu.machineTab!.IsRedDotShown || Menu.workerTab!.IsRedDotShown);

        // The event alone opens the row; the saved record still owes 500 at this point. It lights
        // the machine tab only, since the row stands there.
        unlock.Raise("S1_Cucumber3");
        Assert.False(juice.IsLocked);
        Assert.Equal("Pickle machine", juice.itemLabelText.Text);
        Assert.Equal(Engine.Core.Color.White, juice.itemImage.Color);
        Assert.Equal("Stack - Lv. 1", Line(juice, UpgradedStatType.Capacity).statLevelText!.Text);
        Assert.True(Menu.machineTab!.IsRedDotShown);
        Assert.False(Menu.workerTab!.IsRedDotShown);

        unlock.Raise("S1_Cook");
        Assert.True(Menu.workerTab.IsRedDotShown);
        Assert.True(Row("S1_Cook").SceneObject.GetComponentInChildren<UI_ItemStaffWork>(true)!.init);
        // The cook's table has speed rows only.
        Assert.False(Line(Row("S1_Cook"), UpgradedStatType.Capacity).SceneObject.ActiveSelf);

        // Each dot is cleared by its own button. The worker tab has not been visited, so its dot
        // has to outlast both clicks.
        hud.button!.Click();
        Menu.machineTab.button!.Click();
        Assert.False(hud.IsRedDotShown || Menu.machineTab.IsRedDotShown);
        Assert.True(Menu.workerTab.IsRedDotShown);
    }

    [Fact]
    public void ALanguageChangeTranslatesTheLinesAndKeepsLockedRowsLocked()
    {
        Assert.True(LocalizationManager.Get(_game.World).SetLanguage("Español"));
        // The test raises the language event itself after the switch. The refresh it causes must
        // not write real names into rows that are still locked.
        _game.Channel<GameEvent>(EventChannels.ev_SetingLanguage).Raise();

        Assert.Equal("Capacidad - Nv. 1", Line(Row("Player"), UpgradedStatType.Capacity).statLevelText!.Text);
        Assert.Equal("Estación de zumo", Row("S1_Stove_AppleJuice").itemLabelText!.Text);
        Assert.Equal("???", Row("S1_Machine_PickledCucumber").itemLabelText!.Text);
        Assert.All(Row("S1_Machine_PickledCucumber").uiUpgradeStatViewList, l => Assert.Equal("???", l.statLevelText!.Text));
    }

    [Fact]
    public void TheUpgradedPlayerIsFocusedWhileTheMenuContentHidesAndComesBack()
    {
        PlayerButton.button!.Click();
        _game.Step();
        // The menu stays open during the focus and hides just its inner content, so that the
        // camera's view of the player is free.
        Assert.True(Menu.IsFocusing);
        Assert.False(Menu.upgradePanelInnerContent!.ActiveSelf);
        Assert.True(CameraController.Instance!.isMoving);

        Assert.True(_game.Host.RunUntil(() => !Menu.IsFocusing, 400));
        Assert.True(Menu.upgradePanelInnerContent.ActiveSelf);
        Assert.True(Menu.IsOpen);
        Assert.Equal(0, _game.Errors);
    }

    [Fact]
    public void AStaffMemberIsFocusedWithARisingIconOnceItHasItsId()
    {
        var assets = _game.World.Assets;
        var member = _game.World.CreateObject("Porter");
        member.Transform.Position = new System.Numerics.Vector3(4, 0, 0);
        var focus = member.AddComponent<UpgradeStaffFocusCamera>(f =>
        {
            f.FloatingTextHolder = assets.Get<Template>(UpgradeTemplates.FloatingIcon);
            f.upgradeEffect = assets.Get<Template>(UpgradeTemplates.FocusEffect);
        });
        var porter = Row("S1_Porter");
        Assert.True(Menu.workerTab!.button!.Click());

        // Not initialised yet: its id is empty and it matches no entity.
        Assert.True(Line(porter, UpgradedStatType.Capacity).uiUpgradeButton!.button!.Click());
        Assert.False(Menu.IsFocusing);

        focus.SetID("S1_Porter");
        Assert.True(Line(porter, UpgradedStatType.Speed).uiUpgradeButton!.button!.Click());
        Assert.True(Menu.IsFocusing);
        Assert.True(_game.Host.RunUntil(() => focus.objectInstance != null, 200));
        // Kept in a local because the component clears its field when the focus ends, while the
        // test still has to see what became of the object.
        var holder = focus.objectInstance!;
        var icon = holder.GetComponentInChildren<FloatingTextObject>()!;
        // The second purchase was a speed level, so the rising icon has to show the speed sprite
        // and not the capacity one.
        Assert.Same(assets.Get<Engine.Assets.Sprite>(UpgradeTemplates.SpeedSprite), icon.spriteRenderer!.Sprite);
        Assert.NotNull(focus.instance);

        Assert.True(_game.Host.RunUntil(() => !Menu.IsFocusing, 400));
        Assert.Null(focus.objectInstance);
        // Either way of removal is accepted: destroyed, or switched off.
        Assert.True(holder.IsDestroying || !holder.ActiveSelf);
        Assert.True(Menu.upgradePanelInnerContent!.ActiveSelf);
        Assert.Equal(["S1_Porter", "S1_Porter"], _upgraded);
    }

    [Fact]
    public void LevelsSurviveAStoreSwitch()
    {
        PlayerButton.button!.Click();
        _game.RunFor(0.2);

        _game.Channel<IDStoreGameEvent>(EventChannels.ev_LoadStore).Raise(IdStore.Store2);
        _game.RunUntilStarted(IdStore.Store2);
        _game.RunFor(0.3);
        // This row belongs to the menu of Store2, found anew by the lookup, so the level has come
        // through the switch and not from the old row.
        Assert.Equal("Stack - Lv. 2", Line(Row("Player"), UpgradedStatType.Capacity).statLevelText!.Text);
        // Store2 lists its own machines, not Store1's; they stay locked until their areas are bought.
        Assert.Null(Menu.GetRow("S1_Stove_AppleJuice"));
        Assert.True(Row("S2_Machine_Tempura").IsLocked);
        Assert.Equal(0, _game.Errors);
    }

    [Fact]
    public void LevelsSurviveARestart()
    {
        // The machine first: the player's focus hides the menu's content while the camera moves.
        Assert.True(Line(Row("S1_Stove_AppleJuice"), UpgradedStatType.Capacity).uiUpgradeButton!.button!.Click());
        Assert.True(PlayerButton.button!.Click());
        _game.RunFor(0.2);

        // The second game boots on the same folder and reads what the first one wrote. The 0 for
        // money is not used.
        using var again = new UpgradeMenuTests(0, dataPath: _game.DataPath);
        Assert.Equal("Stack - Lv. 2", Line(again.Row("Player"), UpgradedStatType.Capacity).statLevelText!.Text);
        var pickle = Line(again.Row("S1_Stove_AppleJuice"), UpgradedStatType.Capacity);
        Assert.Equal("Stack - Lv. 2", pickle.statLevelText!.Text);
        Assert.Equal("400", pickle.uiUpgradeButton!.priceText!.Text);
    }

    [Fact]
    public void ADuplicateIdGetsOneRowAndOneSubscriptionAndBrokenRowsAreSkipped()
    {
        var fixture = new UpgradeMenuDataSO
        {
            stores =
            {
                new UpgradeMenuData
                {
                    // One id stands in both lists and each list holds a null. The machine list
                    // wins the duplicate, so the worker list ends up without a row.
                    store = IdStore.Store1,
                    machineUpgradeItemDataList =
                    {
                        new UI_UpgradeItemData { id = "S1_Stove_AppleJuice", label = "Juice station", unlockID = "S1_Stove_AppleJuice", table = "MachineDataUpgrade", icon = new UpgradeIconData { color = "#nothex" } },
                        null!,
                    },
                    workerUpgradeItemDataList = { null!, new WorkerUpgradeItemData { id = "S1_Stove_AppleJuice", label = "Cook", role = "cook" } },
                },
            },
        };
        // The asset has to be replaced before registration, so that the menu is built from this
        // fixture and not from the shipped rows.
        using var game = new BootTestHost(beforeRegister: w => w.DataAssets.Set(UpgradeMenuDataSO.AssetKey, fixture));
        game.BootToStore();
        game.RunFor(0.3);
        var menu = game.World.FindObjectOfType<UI_UpgradeMenu>()!;
        var raised = new List<string>();
        game.Channel<StringGameEvent>(EventChannels.EV_UpdateUpgradedDataToEntity).AddListener(raised.Add);

        Assert.Single(menu.machineItemList);
        Assert.Empty(menu.workerItemList);
        Assert.True(game.Lines.Contains(LogLevel.Error, "'S1_Stove_AppleJuice' is listed twice"));
        Assert.True(game.Lines.Contains(LogLevel.Error, "An upgrade menu row has no id; skipped."));
        // A colour that does not parse draws white; the row is still locked (its area is not bought).
        var row = menu.machineItemList[0];
        Assert.Equal(Engine.Core.Color.White, row.itemImage!.Sprite!.Fill);
        Assert.True(row.IsLocked);

        game.Channel<StringGameEvent>(EventChannels.EV_Unlock).Raise("S1_Stove_AppleJuice");
        // This game starts without the saves the constructor writes, so the money for the purchase
        // is added here.
        game.GameValue.AddMoney(500);
        menu.OpenUpgradePanel();
        Assert.True(Line(row, UpgradedStatType.Capacity).uiUpgradeButton!.button!.Click());
        // One entry for one click: a second subscription under the same id would have raised the
        // event twice.
        Assert.Equal(["S1_Stove_AppleJuice"], raised);
    }

    [Fact]
    public void RowBuildsPendingWhenTheMenuGoesAreDropped()
    {
        // The booted menu already has its rows, so a fresh one is needed to catch the moment
        // between initialisation and the row builds.
        Menu.SceneObject.Destroy();
        _game.Step();
        var menu = _game.World.Assets.Get<Template>(UpgradeTemplates.Menu)!.Instantiate(_game.World).GetComponent<UI_UpgradeMenu>()!;
        _game.Step();
        Assert.True(menu.upgradeDao!.IsInitialized);
        // Destroyed one frame after its start, with its upgrade data ready but no row built. The
        // wait that follows gives late builds the time to show up as rows or as a logged
        // exception.
        menu.SceneObject.Destroy();
        _game.RunFor(0.4);
        Assert.Empty(menu.machineItemList);
        Assert.Empty(menu.workerItemList);
        Assert.False(_game.Lines.Contains(LogLevel.Error, "Exception"));
    }
}
