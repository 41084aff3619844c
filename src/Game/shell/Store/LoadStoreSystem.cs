using System.Collections;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Scheduling;
using Shopfloor.Game.Shell.Boot;
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Save;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Shell.Store;

/// <summary>
/// Switches stores on <c>ev_LoadStore</c>: the old store is torn down, the loading screen shows, and
/// 1 s later the target's scene loads and becomes the current store. A store without a scene is
/// refused before anything is torn down. Every record that changed is written as the switch begins,
/// and the new current store is written with the money at once, so quitting later loses nothing.
/// </summary>
public sealed class LoadStoreSystem : Component
{
    public const float SwitchDelaySeconds = 1f;

    public GameValueDataSave? _gameValueDataSave;
    public SceneReferenceSOData? _sceneReferenceSoData;
    public IDStoreGameEvent? ev_LoadStore;
    public MapSystem? mapSystem;

    private bool _switching;

    protected override void Awake()
    {
        _gameValueDataSave ??= World.DataAssets.Get<GameValueDataSave>(DataSaveKey.GAME_VALUE_IDENTIFIER);
        _sceneReferenceSoData ??= SceneReferenceSOData.Of(World);
        ev_LoadStore ??= EventChannels.Get<IDStoreGameEvent>(World, EventChannels.ev_LoadStore);
        this.ListenWhileEnabled(ev_LoadStore, LoadNextScene);
    }

    protected override void Start() => mapSystem ??= GetComponent<MapSystem>() ?? World.FindObjectOfType<MapSystem>();

    public void LoadNextScene(IdStore targetStoreID)
    {
        if (_switching)
        {
            World.Log.Warning($"A store switch is already under way; {targetStoreID} is not loaded.");
            return;
        }
        if (!_sceneReferenceSoData!.HasScene(World, targetStoreID))
        {
            World.Log.Error($"Store {targetStoreID} has no scene; the switch is refused and this store goes on.");
            return;
        }
        _switching = true;
        // The store being left keeps its counts, as a quit would.
        mapSystem?.WriteCounts();
        DataSystemContainerSO.Get(World).SaveChanged();
        mapSystem?.EndMap();
        LoadingScene.Instance?.Show();
        StartRoutine(Switch(targetStoreID));
    }

    private IEnumerator Switch(IdStore target)
    {
        yield return new WaitForSeconds(SwitchDelaySeconds);
        var data = _gameValueDataSave!;
        var world = World;
        // A target that fails to load gives way to the store being left (one fallback rule, see StoreLoading).
        var started = StoreLoading.Load(world, _sceneReferenceSoData!, target, data.SerializedSaveData.currentStore,
            (store, op) =>
            {
                LoadingScene.Registered?.StartLoading(op, 1f, null);
                data.SerializedSaveData.currentStore = store;
                DataSystemContainerSO.Get(world).Save(DataSaveKey.GAME_VALUE_IDENTIFIER);
            },
            null);
        if (!started) LoadingScene.Registered?.EndLoad();
    }
}
