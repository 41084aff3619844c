using Shopfloor.Engine.Core;
using Shopfloor.Game.Ads;
using Shopfloor.Engine.Scenes;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Save;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Shell.Boot;

/// <summary>
/// The persistent-managers scene's loader of the first store: 3 s after its start it loads the scene of
/// the saved current store, with the bar going from 0.3 to 1. A saved store that has no scene, or whose
/// load fails, falls back to the first store, so the boot never stays on the loading bar.
/// </summary>
public sealed class SceneLoader : Component
{
    public const float WaitBeforeLoadSeconds = 3f;

    public SceneReferenceSOData? _sceneReferenceSoData;
    public GameValueDataSave? _gameValueDataSave;

    /// <summary>A store the command line asked for, loaded in place of the saved one.</summary>
    public IdStore? storeOverride;

    protected override void Awake()
    {
        _sceneReferenceSoData ??= SceneReferenceSOData.Of(World);
        _gameValueDataSave ??= World.DataAssets.Get<GameValueDataSave>(DataSaveKey.GAME_VALUE_IDENTIFIER);
    }

    protected override void Start() => DelayedCall(WaitBeforeLoadSeconds, LoadMap);

    public void LoadMap()
    {
        // The ad manager's start-up app-open step runs first; without a manager the store loads at once.
        var ads = AdsManager.Registered ?? World.FindObjectOfType<AdsManager>();
        if (ads is null) LoadStore();
        else ads.RunStartupStep(this, LoadStore);
    }

    public void LoadStore()
    {
        var log = World.Log;
        log.Info("load store");
        var data = _gameValueDataSave!;
        if (storeOverride is { } wanted) data.SerializedSaveData.currentStore = wanted;
        var store = data.SerializedSaveData.currentStore;
        if (!_sceneReferenceSoData!.HasScene(World, store))
        {
            var fallback = FirstStore();
            log.Error($"The saved store {store} has no scene; {(fallback is { } f ? "loading " + f : "no store can load")} instead.");
            if (fallback is null)
            {
                LoadingScene.Registered?.EndLoad();
                return;
            }
            store = fallback.Value;
            data.SerializedSaveData.currentStore = store;
        }
        Load(World, _sceneReferenceSoData, store, data, retried: false);
    }

    private IdStore? FirstStore()
    {
        foreach (var s in _sceneReferenceSoData!.GetStoresInOrder())
        {
            if (_sceneReferenceSoData.HasScene(World, s)) return s;
        }
        return null;
    }

    // Static: the load outlives this component, whose scene the store replaces.
    private static void Load(World world, SceneReferenceSOData scenes, IdStore store, GameValueDataSave data, bool retried)
    {
        scenes.LoadScene(store,
            op => LoadingScene.Registered?.StartLoading(op, 1f, null),
            op => OnStoreLoaded(world, scenes, store, data, op, retried));
    }

    private static void OnStoreLoaded(World world, SceneReferenceSOData scenes, IdStore store, GameValueDataSave data, SceneLoadOperation op, bool retried)
    {
        if (!op.Succeeded)
        {
            var first = scenes.GetStoresInOrder();
            var fallback = first.Count > 0 ? first[0] : store;
            if (retried || fallback == store)
            {
                world.Log.Error($"Store {store} failed to load ({op.Error}); the game cannot show a store.");
                return;
            }
            world.Log.Error($"Store {store} failed to load ({op.Error}); loading {fallback} instead.");
            data.SerializedSaveData.currentStore = fallback;
            Load(world, scenes, fallback, data, retried: true);
            return;
        }
        RunStoreLoadedSteps(world);
    }

    /// <summary>
    /// The steps after the first store's load: the ATM value, the banner and the interstitial countdown
    /// of the managers that exist; each skips when its manager is absent.
    /// </summary>
    private static void RunStoreLoadedSteps(World world)
    {
        world.Log.Info("store loaded");
        AdsStoreLoadedSteps.Run(world);
    }
}
