using Shopfloor.Engine.Core;
using Shopfloor.Engine.Scenes;
using Shopfloor.Game.Floor;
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
    private const string OptionsKey = "Shopfloor.Options";
    private const string AdNetworksKey = "Shopfloor.AdNetworks";

    public static void Register(World world, ShopfloorGameOptions? options = null)
    {
        GameWorld.Bind(world);
        options ??= new ShopfloorGameOptions();
        world.Services[OptionsKey] = options;
        world.DataAssets.AddJsonTypes(DataAssetJsonContext.Default);
        world.Services[AdNetworksKey] = AdNetworkFactory.Create(world, options.Ads);
        ShellArt.Register(world);
        ShellTemplates.Register(world);
        FloorContent.Register(world);
        BootScenes.Register(world);
        StoreScenes.Register(world);
        var scenes = SceneReferenceSOData.Of(world);
        if (scenes.GetStoresInOrder().Count == 0) world.Log.Error("The scene address table lists no store; the game cannot leave the boot.");
    }

    /// <summary>Loads the boot scene; the rest of the start-up follows by itself.</summary>
    public static SceneLoadOperation Start(World world) => world.Scenes.LoadSceneAsync(BootScenes.BootKey);

    /// <summary>The ad networks chosen on the command line (none by default).</summary>
    public static AdNetworks? AdNetworksOf(World world) =>
        world.Services.TryGetValue(AdNetworksKey, out var n) ? n as AdNetworks : null;

    public static ShopfloorGameOptions OptionsOf(World world) =>
        world.Services.TryGetValue(OptionsKey, out var o) && o is ShopfloorGameOptions options ? options : new ShopfloorGameOptions();

    /// <summary>
    /// What quitting must not lose: the store's map record (what focus loss writes) and the money and
    /// current store. The game itself writes nothing on quit, so the window calls this before it closes.
    /// </summary>
    public static void SaveOnQuit(World world)
    {
        world.FindObjectOfType<MapSystem>()?.SaveData();
        // Records exist once the persistent managers loaded them; before that there is nothing to keep.
        if (world.DataAssets.IsLoaded(DataSystemContainerSO.AssetKey))
        {
            var data = world.DataAssets.Get<GameValueDataSave>(DataSaveKey.GAME_VALUE_IDENTIFIER);
            new SaveGeneric<GameValueDataSave>(world, DataSaveKey.GAME_VALUE_IDENTIFIER, data).SaveData();
        }
        world.Preferences.Save();
    }
}
