using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Scenes;
using Shopfloor.Game.Shell.Hud;
using Shopfloor.Game.Shell.Notify;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Game.Shell.Save;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Shell.Boot;

/// <summary>
/// The boot scene (the loader and the kept-alive loading screen) and the persistent-managers scene
/// (every save record loads as it is made, then the managers that outlive store scenes and the loader
/// of the first store).
/// </summary>
public static class BootScenes
{
    public const string BootKey = "Boot";
    public const string PersistentManagersKey = "PersistentManagers";

    /// <summary>
    /// Templates of further kept-alive managers (the ad layer, analytics), made in this order in the
    /// persistent-managers scene when they are registered; a missing one is skipped.
    /// </summary>
    public static readonly IReadOnlyList<string> ManagerTemplates = ["manager/AdsManager", "manager/InterstitialAdsController", "manager/TrackingEvent"];

    /// <summary>Registers both scenes; <paramref name="startStore"/> (from the command line) loads in place of the saved store.</summary>
    public static void Register(World world, IdStore? startStore = null)
    {
        world.Scenes.Register(BootKey, BuildBoot);
        world.Scenes.Register(PersistentManagersKey, (w, scene) => BuildPersistentManagers(w, scene, startStore));
    }

    private static IEnumerable<float> BuildBoot(World world, Scene scene)
    {
        var loading = world.CreateObject("LoadingScene");
        loading.AddComponent<LoadingScene>(l => l.loadingPanelTemplate = world.Assets.Get<Template>(ShellTemplates.LoadingPanel));
        yield return 0.5f;
        // Last: its Start (on the next frame) loads the next scene, and the boot load is over by then.
        world.CreateObject("InitializationLoader").AddComponent<InitializationLoader>();
    }

    private static IEnumerable<float> BuildPersistentManagers(World world, Scene scene, IdStore? startStore)
    {
        // Every record is read here, before any store exists.
        world.CreateObject("DataSystem").AddComponent<DataSystem>();
        yield return 0.5f;
        world.CreateObject("PoolManager").AddComponent<PoolManager>();
        world.CreateObject("LocalNotificationManager").AddComponent<LocalNotificationManager>();
        world.CreateObject("GameManager").AddComponent<GameManager>();
        foreach (var key in ManagerTemplates)
        {
            if (world.Assets.TryGet<Template>(key, out var template)) template.Instantiate(world);
        }
        yield return 0.8f;
        world.CreateObject("SceneLoader").AddComponent<SceneLoader>(s => s.storeOverride = startStore);
        yield return 1f;
    }
}
