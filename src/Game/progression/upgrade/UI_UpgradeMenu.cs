/*
 * Builds the store's upgrade rows, binds them to entities of the upgrade model and passes each
 * purchase on to the rest of the game. Awake resolves the event channels, Start picks the menu
 * data and binds the player's row, and two delayed calls build the other rows through BuildRow. A
 * bought level comes back through the hooks set in Subscribe: one moves a focus camera and hides
 * the panel content meanwhile, the other raises the update events. Unlock events open locked rows
 * that are already built.
 */
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Hud;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Progression.Upgrade;

/// <summary>
/// The upgrade menu of a store: the player's row, a tab of machine rows and a tab of worker rows, built
/// from the store's menu data and the entities of <see cref="UpgradeDAO"/>. The player row is bound at
/// start, the machine rows 100 ms and the worker rows 200 ms later (both builds are dropped with the
/// scene). It reports to the upgrade tutorial through <see cref="actionTut"/>: 0 opened, 1 the player's
/// level bought, 2 closed.
/// </summary>
public sealed class UI_UpgradeMenu : SingletonBind<UI_UpgradeMenu>
{
    public const int TUT_OPEN = 0;
    public const int TUT_PLAYER_BOUGHT = 1;
    public const int TUT_CLOSE = 2;

    public Transform? workersLocationParent;
    public Transform? machinesLocationParent;
    public UpgradeDAO? upgradeDao;
    public UI_UpgradeTab? workerTab;
    public UI_UpgradeTab? machineTab;
    public Template? machineRowTemplate;
    public Template? workerRowTemplate;
    public UI_PlayerUpgradeItemBehavior? playerItemInstance;
    public SceneObject? UI_WorkerVerticalView;
    public SceneObject? UI_MachineVerticalView;
    public SceneObject? upgradePanelInnerContent;
    public SceneObject? blackBackdrop;
    public UIScaleEffect? uiScaleEffect;

    /// <summary>The rows of this store; when not set, the store's entry of the data asset "UpgradeMenuData".</summary>
    public UpgradeMenuData? upgradeMenuData;

    public ButtonStatusDictionary? buttonLooks;

    public GameEvent? EV_OpenUpgradeMenu;
    public StringGameEvent? EV_Unlock;
    public StringGameEvent? EV_UpdateUpgradedDataToEntity;
    public GameEvent? ev_SetingLanguage;
    public GameEvent? ev_UpgradeIncome;

    public readonly List<UI_UpgradeItemBehavior> machineItemList = new();
    public readonly List<UI_UpgradeItemBehavior> workerItemList = new();

    /// <summary>The tutorial hook: 0 the menu was opened, 1 the player's level was bought, 2 the menu was closed.</summary>
    public Action<int>? actionTut;

    private readonly HashSet<UpgradableEntity> _subscribed = new();
    /// <summary>
    /// Ids that already have a row, the player's included; the set spans both tabs, so an id can
    /// have a row on one of them only.
    /// </summary>
    private readonly HashSet<string> _rowIds = new(StringComparer.Ordinal);
    private readonly Action<string> _onUpgradeEntity;
    private readonly Action<string, UpgradedStatType> _onApplyEffect;
    private UpgradeFocusRegistry? _focus;
    /// <summary>
    /// Counts camera moves under way. With two started close together it goes 1, 2, then 1 when the
    /// first returns, and the content stays hidden until it reaches 0.
    /// </summary>
    private int _focusRunning;

    public UI_UpgradeMenu()
    {
        _onUpgradeEntity = OnUpgradeEntityCallback;
        _onApplyEffect = OnApplyUpgradeEffect;
    }

    public bool IsOpen => uiScaleEffect is { IsShown: true };

    /// <summary>True once the worker rows (the last ones) are built.</summary>
    public bool RowsBuilt { get; private set; }

    protected override void OnAwake()
    {
        // A channel assigned beforehand is kept; all of them must be resolved before the listeners
        // below are attached.
        EV_OpenUpgradeMenu ??= EventChannels.Get<GameEvent>(World, UpgradeChannels.EV_OpenUpgradeMenu);
        EV_Unlock ??= EventChannels.Get<StringGameEvent>(World, EventChannels.EV_Unlock);
        EV_UpdateUpgradedDataToEntity ??= EventChannels.Get<StringGameEvent>(World, EventChannels.EV_UpdateUpgradedDataToEntity);
        ev_SetingLanguage ??= EventChannels.Get<GameEvent>(World, EventChannels.ev_SetingLanguage);
        ev_UpgradeIncome ??= EventChannels.Get<GameEvent>(World, EventChannels.ev_UpgradeIncome);
        upgradeDao ??= GetComponent<UpgradeDAO>();
        _focus = UpgradeFocusRegistry.Of(World);
        this.ListenWhileEnabled(EV_OpenUpgradeMenu, OpenUpgradePanel);
        this.ListenWhileEnabled(EV_Unlock, UnlockElementOnUpgradeMenu);
        this.ListenWhileEnabled(ev_SetingLanguage, LocalizeText);
    }

    protected override void Start()
    {
        // Data or looks assigned before Start win; the asset is read when at least one of them is
        // missing.
        if (upgradeMenuData is null || buttonLooks is null)
        {
            var asset = World.DataAssets.Get<UpgradeMenuDataSO>(UpgradeMenuDataSO.AssetKey);
            buttonLooks ??= asset.GetButtonLooks();
            upgradeMenuData ??= StoreOf(SceneObject) is { } store ? asset.GetStore(store) : null;
        }
        upgradeMenuData ??= new UpgradeMenuData();
        if (upgradeDao is null)
        {
            World.Log.Error("The upgrade menu has no upgrade model; it stays empty.");
            // Leaving here also skips the delayed builds, which is why BuildRow can rely on
            // upgradeDao being set; RowsBuilt then stays false.
            return;
        }
        // Content problems are logged and do not stop the build.
        foreach (var problem in UpgradeContentCheck.Check(World)) World.Log.Error(problem);
        LocalizeText();
        upgradeDao.Init(upgradeMenuData);
        SwitchToMachineTab();

        if (playerItemInstance != null)
        {
            var entities = upgradeDao.GetUpgradableEntityListByID(UpgradeMenuConstantValue.PLAYER_ID);
            playerItemInstance.itemName = UpgradeMenuConstantValue.PLAYER_ID;
            playerItemInstance.itemLabel = UpgradeMenuConstantValue.PLAYER_ID;
            playerItemInstance.upgradableEntities = entities;
            playerItemInstance.upgradeDao = upgradeDao;
            ApplyLooks(playerItemInstance);
            playerItemInstance.SetLabelText();
            // Comes after the fields and looks are set, because it reads the entities, hands the
            // model to each buy button and draws the prices with those looks.
            playerItemInstance.InitStatProfile();
            Subscribe(entities);
            // Reserves the player's id, so a machine or worker entry using it is rejected as a
            // duplicate.
            _rowIds.Add(UpgradeMenuConstantValue.PLAYER_ID);
        }

        // Owned by the menu: a store left within the first 200 ms drops them.
        DelayedCall(UIDelayTime.MACHINE_INITIALIZATION_TIME / 1000f, BuildMachineRows);
        // The float divisor matters: 200 / 1000f is 0.2 s, while integer division would give 0.
        // Running after the machine build, this pass loses an id that both lists contain.
        DelayedCall(UIDelayTime.WORKER_INITIALIZATION_TIME / 1000f, BuildWorkerRows);
    }

    /// <summary>
    /// The scene key must match an IdStore name, case included; a null or unknown key gives null,
    /// and Start falls back to empty menu data.
    /// </summary>
    private static IdStore? StoreOf(SceneObject obj) =>
        Enum.TryParse<IdStore>(obj.Scene?.Key, out var store) ? store : null;

    private void BuildMachineRows()
    {
        foreach (var data in upgradeMenuData!.machineUpgradeItemDataList)
        {
            var row = BuildRow<UI_MachineUpgradeItemBehavior>(data, machineRowTemplate, machinesLocationParent);
            if (row != null) machineItemList.Add(row);
        }
    }

    private void BuildWorkerRows()
    {
        foreach (var data in upgradeMenuData!.workerUpgradeItemDataList)
        {
            var row = BuildRow<UI_WorkerUpgradeItemBehavior>(data, workerRowTemplate, workersLocationParent, data);
            if (row != null) workerItemList.Add(row);
        }
        // Set even when some worker entries were skipped.
        RowsBuilt = true;
    }

    /// <summary>
    /// Turns one data entry into a bound row, or logs the reason and returns null so the caller
    /// leaves it out of its list. The checks come before the spawn, so a rejected entry takes
    /// nothing from the pool.
    /// </summary>
    private T? BuildRow<T>(UI_UpgradeItemData? data, Template? template, Transform? parent, WorkerUpgradeItemData? worker = null)
        where T : UI_UpgradeItemBehavior
    {
        if (data is null || string.IsNullOrEmpty(data.id))
        {
            World.Log.Error("An upgrade menu row has no id; skipped.");
            return null;
        }
        // Add both tests and records the id, so it stays taken even if the spawn below fails.
        if (!_rowIds.Add(data.id))
        {
            // Subscribing a second row would run every hook of the id twice.
            World.Log.Error($"Upgrade menu row '{data.id}' is listed twice; the second one is skipped.");
            return null;
        }
        var obj = PoolManager.Spawn(template, parent);
        var row = obj?.GetComponent<T>();
        if (row is null)
        {
            World.Log.Error($"Upgrade menu row '{data.id}' could not be made from its template; skipped.");
            // The object was spawned but lacks the expected row component, so it goes back to the
            // pool instead of staying in the list as an unbound row.
            if (obj != null) PoolManager.Recycle(obj);
            return null;
        }
        var entities = upgradeDao!.GetUpgradableEntityListByID(data.id);
        Subscribe(entities);
        row.itemName = data.id;
        row.unlockID = data.unlockID ?? "";
        row.itemLabel = data.label ?? "";
        if (row.itemImage != null)
        {
            row.itemImage.Sprite = (data.icon ?? new UpgradeIconData()).ToSprite("upgrade/row/" + data.id);
            // White clears the black tint that SetUIPreUnlock puts on a row; a locked row is
            // tinted again below.
            row.itemImage.Color = Color.White;
        }
        if (row is UI_WorkerUpgradeItemBehavior w)
        {
            // Set before the virtual calls below, so an override can already read them.
            w.upgradeMenuData = upgradeMenuData;
            w.workerData = worker;
        }
        row.upgradableEntities = entities;
        row.upgradeDao = upgradeDao;
        ApplyLooks(row);
        var locked = !upgradeDao.IsUnlock(row.unlockID);
        // Must precede InitStatProfile, which reads IsLocked to put each line back into its locked
        // look after setting the price.
        if (locked) row.SetUIPreUnlock();
        row.SetLabelText();
        row.InitStatProfile();
        if (playerItemInstance != null) row.Transform.LocalScale = playerItemInstance.Transform.LocalScale;
        return row;
    }

    /// <summary>
    /// Every button gets the same dictionary object, so a change to it reaches them all at their
    /// next redraw. Call it before InitStatProfile, which draws the buttons.
    /// </summary>
    private void ApplyLooks(UI_UpgradeItemBehavior row)
    {
        if (buttonLooks is null) return;
        foreach (var line in row.uiUpgradeStatViewList)
        {
            if (line.uiUpgradeButton != null) line.uiUpgradeButton.data = buttonLooks;
        }
    }

    private void Subscribe(List<UpgradableEntity> entities)
    {
        foreach (var e in entities)
        {
            // An entity already hooked is passed over; a second subscription would start two
            // camera moves and raise the update events twice per level.
            if (!_subscribed.Add(e)) continue;
            e.applyUpgradeEffect += _onApplyEffect;
            e.onUpgradeCallback += _onUpgradeEntity;
        }
    }

    public void OpenUpgradePanel()
    {
        uiScaleEffect?.Show();
        // While a camera move is running this changes nothing, and the content appears when the
        // last move ends.
        ShowContent();
        actionTut?.Invoke(TUT_OPEN);
    }

    public void Close()
    {
        uiScaleEffect?.Hide();
        actionTut?.Invoke(TUT_CLOSE);
    }

    public void SwitchToMachineTab()
    {
        UI_MachineVerticalView?.SetActive(true);
        UI_WorkerVerticalView?.SetActive(false);
        machineTab?.SetSelected(true);
        workerTab?.SetSelected(false);
    }

    public void SwitchToWorkerTab()
    {
        UI_WorkerVerticalView?.SetActive(true);
        UI_MachineVerticalView?.SetActive(false);
        workerTab?.SetSelected(true);
        machineTab?.SetSelected(false);
    }

    /// <summary>Opens the rows of that area and lights the red dot of each tab that got one.</summary>
    public void UnlockElementOnUpgradeMenu(string unlockId)
    {
        // Rows not built yet are not in these lists; they ask the model for their lock state when
        // built. An unlock at 150 ms thus opens a machine row here, while a worker row picks it up
        // at 200 ms.
        if (UnlockRows(workerItemList, unlockId)) workerTab?.EnableRedDot();
        if (UnlockRows(machineItemList, unlockId)) machineTab?.EnableRedDot();
    }

    private static bool UnlockRows(List<UI_UpgradeItemBehavior> rows, string unlockId)
    {
        var any = false;
        foreach (var row in rows)
        {
            // Rows already open do not count, so a repeated unlock does not light the dot again.
            if (row.unlockID != unlockId || !row.IsLocked) continue;
            row.SetDataPostUnlock();
            any = true;
        }
        return any;
    }

    public void LocalizeText()
    {
        foreach (var row in workerItemList) row.UpdateLocalize();
        foreach (var row in machineItemList) row.UpdateLocalize();
        playerItemInstance?.UpdateLocalize();
    }

    /// <summary>Kept for the focus cameras' old way in; they enlist themselves.</summary>
    public void AddToUpgradeList(UpgradeFocusCamera camera) => _focus?.cameras.Enlist(camera);

    /// <summary>Moves the camera to the upgraded object while the menu's content hides, and shows it again when the camera is back.</summary>
    private void OnApplyUpgradeEffect(string id, UpgradedStatType type)
    {
        var camera = _focus?.Find(id);
        // An id without a focus camera leaves the content visible and the count untouched.
        if (camera is null) return;
        // Counted before the camera is called, so a callback that comes back at once still finds
        // its own move in the count.
        _focusRunning++;
        upgradePanelInnerContent?.SetActive(false);
        blackBackdrop?.SetActive(false);
        camera.OnFocusCameraEffect(type == UpgradedStatType.Capacity, () =>
        {
            if (--_focusRunning <= 0)
            {
                // Guards against a surplus callback: from 0 it would leave -1, and the next move
                // would then count as 0 and not as running.
                _focusRunning = 0;
                ShowContent();
            }
        });
    }

    private void ShowContent()
    {
        if (_focusRunning > 0) return;
        upgradePanelInnerContent?.SetActive(true);
        blackBackdrop?.SetActive(true);
    }

    /// <summary>True while an upgrade's camera move hides the menu's content.</summary>
    public bool IsFocusing => _focusRunning > 0;

    public void OnUpgradeEntityCallback(string id)
    {
        World.Log.Info("On upgrade " + id + " callback");
        // The tutorial step is reported before the update events go out; those are raised for
        // every id, the player's included.
        if (id == UpgradeMenuConstantValue.PLAYER_ID) actionTut?.Invoke(TUT_PLAYER_BOUGHT);
        EV_UpdateUpgradedDataToEntity?.Raise(id);
        ev_UpgradeIncome?.Raise();
    }

    /// <summary>The row of that entity id, on either tab or the player's; none when there is none.</summary>
    public UI_UpgradeItemBehavior? GetRow(string id)
    {
        // Without a player row the left side is null, so a real id falls through to the lists. A
        // worker's id gives null until its row has been built.
        if (playerItemInstance?.itemName == id) return playerItemInstance;
        foreach (var row in machineItemList)
        {
            if (row.itemName == id) return row;
        }
        foreach (var row in workerItemList)
        {
            if (row.itemName == id) return row;
        }
        return null;
    }
}
