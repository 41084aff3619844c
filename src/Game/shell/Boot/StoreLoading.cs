using Shopfloor.Engine.Core;
using Shopfloor.Engine.Scenes;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Shell.Boot;

/// <summary>
/// The one way a store's scene loads, at boot and on a switch, with one fallback rule: when the store
/// has no scene, or its load fails, the fallback store loads in its place, once (the boot passes the
/// first store, a switch the store it leaves). When the fallback is missing, is the same store, or fails
/// too, the error is logged and nothing more is tried.
/// </summary>
public static class StoreLoading
{
    /// <summary>
    /// Starts loading <paramref name="target"/>. <paramref name="onLoad"/> runs with the store and the
    /// operation as each load starts (the target's, then perhaps the fallback's); <paramref name="onLoaded"/>
    /// runs once a store has loaded. Returns false when no load could start.
    /// </summary>
    public static bool Load(World world, SceneReferenceSOData scenes, IdStore target, IdStore? fallback,
        Action<IdStore, SceneLoadOperation>? onLoad, Action<IdStore>? onLoaded)
    {
        if (scenes.HasScene(world, target)) return Start(world, scenes, target, fallback, onLoad, onLoaded);
        if (!CanFallBack(world, scenes, target, fallback))
        {
            world.Log.Error($"Store {target} has no scene and there is no other store to load.");
            return false;
        }
        world.Log.Error($"Store {target} has no scene; loading {fallback} instead.");
        return Start(world, scenes, fallback!.Value, null, onLoad, onLoaded);
    }

    private static bool CanFallBack(World world, SceneReferenceSOData scenes, IdStore target, IdStore? fallback) =>
        fallback is { } back && back != target && scenes.HasScene(world, back);

    private static bool Start(World world, SceneReferenceSOData scenes, IdStore store, IdStore? fallback,
        Action<IdStore, SceneLoadOperation>? onLoad, Action<IdStore>? onLoaded)
    {
        // The callbacks are static-safe: the load outlives the component that asked for it.
        return scenes.LoadScene(store,
            op => onLoad?.Invoke(store, op),
            op =>
            {
                if (op.Succeeded)
                {
                    onLoaded?.Invoke(store);
                    return;
                }
                if (!CanFallBack(world, scenes, store, fallback))
                {
                    world.Log.Error($"Store {store} failed to load ({op.Error}).");
                    return;
                }
                world.Log.Error($"Store {store} failed to load ({op.Error}); loading {fallback} instead.");
                Start(world, scenes, fallback!.Value, null, onLoad, onLoaded);
            });
    }
}
