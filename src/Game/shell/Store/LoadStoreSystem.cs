using System.Collections;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Scenes;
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
        var previous = _gameValueDataSave!.SerializedSaveData.currentStore;
        Load(World, _sceneReferenceSoData!, _gameValueDataSave, target, previous);
    }

    // Static: the load outlives this component, whose store it replaces.
    private static void Load(World world, SceneReferenceSOData scenes, GameValueDataSave data, IdStore target, IdStore? fallback)
    {
        var started = scenes.LoadScene(target,
            op =>
            {
                LoadingScene.Registered?.StartLoading(op, 1f, null);
                data.SerializedSaveData.currentStore = target;
                DataSystemContainerSO.Get(world).Save(DataSaveKey.GAME_VALUE_IDENTIFIER);
            },
            op => OnLoaded(world, scenes, data, target, fallback, op));
        if (!started) LoadingScene.Registered?.EndLoad();
    }

    private static void OnLoaded(World world, SceneReferenceSOData scenes, GameValueDataSave data, IdStore target, IdStore? fallback, SceneLoadOperation op)
    {
        if (op.Succeeded) return;
        if (fallback is not { } back || back == target || !scenes.HasScene(world, back))
        {
            world.Log.Error($"Store {target} failed to load ({op.Error}).");
            return;
        }
        world.Log.Error($"Store {target} failed to load ({op.Error}); going back to {back}.");
        Load(world, scenes, data, back, null);
    }
}
