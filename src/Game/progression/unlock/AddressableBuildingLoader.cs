using System.Numerics;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Store;

namespace Shopfloor.Game.Progression.Unlock;

/// <summary>
/// Makes a store's pads and area objects. Objects are made from the world's closed template catalogue by
/// key: a key it does not hold is logged and nothing is made; a key is never a path or a type name.
/// </summary>
public sealed class AddressableBuildingLoader
{
    private readonly World _world;
    public Template? loadedBuildingPlacement;

    public AddressableBuildingLoader(World world, Template? padTemplate)
    {
        _world = world;
        loadedBuildingPlacement = padTemplate;
    }

    /// <summary>A new pad, without parent; none (logged) when the store has no pad template.</summary>
    public SceneObject? GetBuildingPlacement()
    {
        if (loadedBuildingPlacement is null)
        {
            _world.Log.Error("The unlock pad template is missing; no pad is placed.");
            return null;
        }
        return loadedBuildingPlacement.Instantiate(_world, null);
    }

    /// <summary>
    /// Makes an area object; <paramref name="placementId"/> keys the saved state of one that keeps some and is
    /// handed over before its first Awake (one that needs an id and has none is logged and not made).
    /// </summary>
    public SceneObject? LoadAssetThenSpawn(string key, Vector3 position, Quaternion rotation, string placementId = "")
    {
        if (!_world.Assets.TryGet<Template>(key, out var template))
        {
            _world.Log.Error($"Area object template '{key}' is not registered; skipped.");
            return null;
        }
        return StoreScenes.InstantiatePlaced(_world, template, position, rotation, placementId);
    }
}
