using Shopfloor.Engine.Core;
using Shopfloor.Engine.Data;
using Shopfloor.Engine.Scenes;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Shell.Boot;

/// <summary>
/// The address table from store id to the scene of that store (content/data/SceneReferenceSOData.json).
/// A store without an entry, or with an empty one, has no scene. The order of stores is the order of
/// their ids, whatever order the table lists them in.
/// </summary>
public sealed class SceneReferenceSOData : DataAsset
{
    public const string AssetKey = "SceneReferenceSOData";

    public Dictionary<IdStore, string?> SceneDictionary = new();

    public static SceneReferenceSOData Of(World world) => world.DataAssets.Get<SceneReferenceSOData>(AssetKey);

    /// <summary>The scene address of the store, or null when it has none.</summary>
    public string? GetAddress(IdStore idStore) =>
        SceneDictionary.TryGetValue(idStore, out var address) && !string.IsNullOrWhiteSpace(address) ? address : null;

    /// <summary>Whether the store has an address and the world knows a scene by it.</summary>
    public bool HasScene(World world, IdStore idStore) => world.Scenes.HasScene(GetAddress(idStore));

    /// <summary>The stores that have a scene address, in the order of their ids.</summary>
    public List<IdStore> GetStoresInOrder()
    {
        var stores = new List<IdStore>();
        foreach (var (id, address) in SceneDictionary)
        {
            if (!string.IsNullOrWhiteSpace(address)) stores.Add(id);
        }
        stores.Sort();
        return stores;
    }

    /// <summary>
    /// The store after <paramref name="current"/>: the next one in id order; the last store gives
    /// itself; a store that is not listed gives the first one (itself when nothing is listed).
    /// </summary>
    public IdStore GetNextStore(IdStore current)
    {
        var stores = GetStoresInOrder();
        var index = stores.IndexOf(current);
        if (index < 0) return stores.Count > 0 ? stores[0] : current;
        return index < stores.Count - 1 ? stores[index + 1] : current;
    }

    /// <summary>
    /// Starts loading the store's scene: <paramref name="callbackOnSceneLoad"/> runs at once with the
    /// operation, <paramref name="callbackOnSceneLoaded"/> when it has finished or failed. A store without
    /// a scene is refused with an error and neither callback runs; the result says whether a load began.
    /// </summary>
    public bool LoadScene(IdStore idStore, Action<SceneLoadOperation>? callbackOnSceneLoad, Action<SceneLoadOperation>? callbackOnSceneLoaded)
    {
        var world = GameWorld.Current;
        var address = GetAddress(idStore);
        if (world is null || address is null || !world.Scenes.HasScene(address))
        {
            var log = world?.Log ?? ShellLog.Fallback;
            log.Error(address is null
                ? $"Store {idStore} has no scene address; nothing is loaded."
                : $"Store {idStore} names the scene '{address}', which does not exist; nothing is loaded.");
            return false;
        }
        return AddressableSceneLoader.Instance.LoadScene(address, callbackOnSceneLoad, callbackOnSceneLoaded) != null;
    }
}
