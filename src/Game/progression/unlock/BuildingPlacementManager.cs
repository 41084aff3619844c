using com.orlenta.logger;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Registry;
using Shopfloor.Game.Shell.Save;

namespace Shopfloor.Game.Progression.Unlock;

/// <summary>
/// The store's building placement, started by <c>MapSystem.StartMap</c> through <see cref="Initialize"/>:
/// reads the store's layout and unlock table, adds the store's shipped unlock entries the save lacks,
/// repairs unlocks that were cut short, then spawns what is bought and places the pads. Its delayed work
/// (announcements, pad retirement, the joint saves) belongs to it, so it ends with the store; pending saves
/// are written at <see cref="EndPlacement"/> and when it goes away, never dropped.
/// </summary>
public sealed class BuildingPlacementManager : Component
{
    public Template? _areaUnlock;
    public GameValueDataSave? _gameValueDataSave;
    public UnlockData? _unlockData;
    public StringGameEvent? EV_Unlock;
    public IDataProcessor? buildingPlacementDataProcessor;

    /// <summary>The store whose folder is read; the scene builder sets it.</summary>
    public string storeId = "";

    /// <summary>The store's content; read from its folder at <see cref="Initialize"/> when not given.</summary>
    public StoreUnlockContent? content;

    private readonly Dictionary<string, List<SceneObject>> _gated = new();

    public IBuildingPlacementSystem? System { get; private set; }
    public UnlockPlacementContext? Context { get; private set; }
    public UnlockSaveBundle? Saves { get; private set; }
    public bool IsInitialized { get; private set; }

    protected override void Awake()
    {
        _areaUnlock ??= World.Assets.TryGet<Template>(UnlockTemplates.Pad, out var pad) ? pad : null;
        _gameValueDataSave ??= World.DataAssets.Get<GameValueDataSave>(DataSaveKey.GAME_VALUE_IDENTIFIER);
        _unlockData ??= World.DataAssets.Get<UnlockData>(DataSaveKey.UNLOCK_IDENTIFIER);
        EV_Unlock ??= EventChannels.Get<StringGameEvent>(World, EventChannels.EV_Unlock);
        Saves = new UnlockSaveBundle(World, this);
    }

    /// <summary>Keeps a store object hidden until the area <paramref name="unlockId"/> is bought.</summary>
    public void AddGatedObject(string unlockId, SceneObject obj)
    {
        if (!_gated.TryGetValue(unlockId, out var list)) _gated[unlockId] = list = new List<SceneObject>();
        list.Add(obj);
        obj.SetActive(false);
    }

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        if (string.IsNullOrEmpty(storeId)) storeId = _gameValueDataSave!.SerializedSaveData.currentStore.ToString();
        content ??= StoreUnlockContent.Load(World, storeId);
        buildingPlacementDataProcessor = content.Layout;
        var changed = Merge(content);
        changed |= RepairInterruptedUnlocks(content, _unlockData!);

        var config = World.DataAssets.Get<GameConfig>(ConfigManager.ResourceName);
        var context = new UnlockPlacementContext
        {
            World = World,
            Log = World.Log,
            Processor = content.Layout,
            Loader = new AddressableBuildingLoader(World, _areaUnlock),
            Order = content.Order,
            UnlockData = _unlockData!,
            Saves = Saves!,
            Owner = this,
            EV_Unlock = EV_Unlock,
            FocusCamera = t => World.FindObjectOfType<CameraController>()?.SetUnlockCamera(t, config.unlockMoveCameraSpeed, config.unlockMoveCameraDelay, null, null),
        };
        foreach (var (id, objects) in _gated)
        {
            if (content.Layout.IsContain(id)) context.GatedObjects[id] = objects;
            else
            {
                // A broken layout must not trap the player in the store.
                World.Log.Error($"{storeId}: no area '{id}' opens the travel pad; it is open from the start.");
                foreach (var obj in objects) obj.SetActive(true);
            }
        }
        Context = context;
        var core = new BuildingPlacementSystem(context);
        System = new BuildingPlacementLoggingDecorator(core, new EngineLogger(World.Log));
        System.Initialize();
        if (changed) Saves!.SaveAfter(UnlockBuildingDelayTime.SAVE_DATA_DELAY_TIME);
    }

    /// <summary>The store is ending: pending saves are written now, and the announcements and pad retirements still waiting are dropped.</summary>
    public void EndPlacement()
    {
        Saves?.Flush();
        Enabled = false;
    }

    protected override void OnDisable() => Saves?.Flush();

    /// <summary>Adds the store's shipped entries that the live record lacks.</summary>
    private bool Merge(StoreUnlockContent c)
    {
        var live = _unlockData!.SerializedUnlockSaveData.unlockInfos;
        var before = live.Count;
        _unlockData.UpdateContent(c.Shipped);
        return live.Count != before;
    }

    /// <summary>
    /// Opens every next area of a bought area, as its unlock would have, until nothing changes: an unlock cut
    /// short (a kill between its steps, an older save) leaves no area without its pad. Running it again
    /// changes nothing.
    /// </summary>
    public static bool RepairInterruptedUnlocks(StoreUnlockContent c, UnlockData data)
    {
        var infos = data.SerializedUnlockSaveData.unlockInfos;
        UnlockInfo? Find(string id) => infos.Find(x => x.unlockId == id);
        var changedAny = false;
        bool changed;
        do
        {
            changed = false;
            foreach (var id in c.Layout.AreaIds)
            {
                var info = Find(id);
                if (info is not { isOpen: true, price: <= 0 }) continue;
                foreach (var next in c.Order.GetNextObjectDataToUnlockByUnlockID(id))
                {
                    var n = Find(next.id);
                    if (n is null || n.isOpen || !c.Layout.IsContain(next.id)) continue;
                    n.isOpen = true;
                    changed = true;
                }
            }
            changedAny |= changed;
        } while (changed);
        return changedAny;
    }
}
