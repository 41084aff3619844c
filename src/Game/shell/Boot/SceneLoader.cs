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
/// load fails, falls back to the first store (<see cref="StoreLoading"/>), so the boot never stays on
/// the loading bar.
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
        World.Log.Info("load store");
        var data = _gameValueDataSave!;
        if (storeOverride is { } wanted) data.SerializedSaveData.currentStore = wanted;
        var world = World;
        var started = StoreLoading.Load(world, _sceneReferenceSoData!, data.SerializedSaveData.currentStore, FirstStore(),
            (store, op) =>
            {
                LoadingScene.Registered?.StartLoading(op, 1f, null);
                data.SerializedSaveData.currentStore = store;
            },
            _ => RunStoreLoadedSteps(world));
        if (!started) LoadingScene.Registered?.EndLoad();
    }

    private IdStore? FirstStore()
    {
        foreach (var s in _sceneReferenceSoData!.GetStoresInOrder())
        {
            if (_sceneReferenceSoData.HasScene(World, s)) return s;
        }
        return null;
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
