/*
 * Forwards pool calls to the static PoolManager, which looks up the current world's manager, so no
 * state is kept here. Call CreatePool before the first Spawn: copies of a template without a pool
 * are unrecorded, and Recycle destroys them instead of keeping them.
 */
using System.Numerics;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Shell.Runtime;

/// <summary>The pool's operations as calls on a template, a copy, or a component of a copy.</summary>
public static class ObjectPoolExtensions
{
    /// <summary>
    /// The default 0 still registers an empty pool, so later spawns are recorded. A second call for
    /// the same template changes nothing, even with a larger size.
    /// </summary>
    public static void CreatePool(this Template template, int initialPoolSize = 0) => PoolManager.CreatePool(template, initialPoolSize);

    public static SceneObject? Spawn(this Template template, Transform? parent = null) => PoolManager.Spawn(template, parent);

    public static SceneObject? Spawn(this Template template, Transform? parent, Vector3 position, Quaternion rotation) =>
        PoolManager.Spawn(template, parent, position, rotation);

    public static SceneObject? Spawn(this Template template, Vector3 position, Quaternion rotation) =>
        PoolManager.Spawn(template, null, position, rotation);

    /// <summary>Spawns a copy and gives its component of type <typeparamref name="T"/>.</summary>
    public static T? Spawn<T>(this Template template, Transform? parent, Vector3 position, Quaternion rotation) where T : class =>
        PoolManager.Spawn(template, parent, position, rotation)?.GetComponent<T>();

    public static T? Spawn<T>(this Template template, Transform? parent = null) where T : class =>
        PoolManager.Spawn(template, parent)?.GetComponent<T>();

    public static void Recycle(this SceneObject obj) => PoolManager.Recycle(obj);

    /// <summary>
    /// A destroyed component passes null instead of reading its SceneObject; PoolManager then logs
    /// an error and returns.
    /// </summary>
    public static void Recycle(this Component component) => PoolManager.Recycle(component.IsDestroyed ? null : component.SceneObject);

    public static void RecycleAll(this Template template) => PoolManager.RecycleAll(template);
    public static bool IsSpawned(this SceneObject obj) => PoolManager.IsSpawned(obj);
    public static int CountPooled(this Template template) => PoolManager.CountPooled(template);
    public static int CountSpawned(this Template template) => PoolManager.CountSpawned(template);
    public static void DestroyPooled(this Template template) => PoolManager.DestroyPooled(template);
    /// <summary>
    /// Spawned copies are recycled first, so they are in the pool when its contents are destroyed.
    /// The emptied pool stays registered.
    /// </summary>
    public static void DestroyAll(this Template template) => PoolManager.DestroyAll(template);
}
