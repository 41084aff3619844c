using Shopfloor.Engine.Core;
using Shopfloor.Engine.Scenes;
using Shopfloor.Game.Ads;
using Shopfloor.Game.Analytics;
using Shopfloor.Game.Floor;
using Shopfloor.Game.Progression.Unlock;
using Shopfloor.Game.Progression.Upgrade;
using Shopfloor.Game.Shell.Hud;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Registry;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Game.Shell.Save;
using Shopfloor.Game.Shell.Store;
using Shopfloor.Platform.Ads;

namespace Shopfloor.Game.Shell.Boot;

/// <summary>
/// The game's composition root: registers its sprites, sounds, templates and scenes (boot, persistent
/// managers, Store1 to Store6) with a world, then boots it.
/// </summary>
public static class ShopfloorGame
{
    private const string AdNetworksKey = "Shopfloor.AdNetworks";

    public static void Register(World world, ShopfloorGameOptions? options = null)
    {
        GameWorld.Bind(world);
        options ??= new ShopfloorGameOptions();
        ShellAssetTypes.Declare(world);
        world.Services[AdNetworksKey] = AdNetworkFactory.Create(world, options.Ads);
        ShellArt.Register(world);
        ShellTemplates.Register(world);
        // The options reach the content here, through its registration; nothing reads them back later.
        FloorContent.Register(world, options.Dev);
        UnlockTemplates.Register(world);
        UpgradeTemplates.Register(world);
        AdsTemplates.Register(world, options.Dev);
        AnalyticsTemplates.Register(world);
        BootScenes.Register(world, options.StartStore);
        StoreScenes.Register(world, options.Dev);
        var scenes = SceneReferenceSOData.Of(world);
        if (scenes.GetStoresInOrder().Count == 0) world.Log.Error("The scene address table lists no store; the game cannot leave the boot.");
    }

    /// <summary>Loads the boot scene; the rest of the start-up follows by itself.</summary>
    public static SceneLoadOperation Start(World world) => world.Scenes.LoadSceneAsync(BootScenes.BootKey);

    /// <summary>The ad networks chosen on the command line (none by default).</summary>
    public static AdNetworks? AdNetworksOf(World world) =>
        world.Services.TryGetValue(AdNetworksKey, out var n) ? n as AdNetworks : null;

    /// <summary>
    /// What quitting must not lose: the store's counts go into the map record, then every record that
    /// changed since its last write is written (the money and current store among them), and only
    /// those. The window and the headless run call this before the world shuts down.
    /// </summary>
    public static void SaveOnQuit(World world)
    {
        // Records exist once the persistent managers loaded them; before that there is nothing to keep.
        if (world.DataAssets.IsLoaded(DataSystemContainerSO.AssetKey) && DataSystemContainerSO.Get(world) is { IsLoaded: true } container)
        {
            world.FindObjectOfType<MapSystem>()?.WriteCounts();
            container.SaveChanged();
        }
        world.Preferences.Save();
    }
}
