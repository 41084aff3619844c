using System.Numerics;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Shell.Runtime;

/// <summary>
/// The object pool, keyed by template. Pooled copies wait inactive under the manager's object, which
/// survives scene loads; a spawned copy goes where it is told and belongs to that place's scene until
/// it is recycled. A copy returned twice is ignored (and logged) rather than destroyed.
/// </summary>
public sealed class PoolManager : SingletonFreeAlive<PoolManager>
{
    public StartupPoolMode startupPoolMode;
    public List<StartupPool> startupPools = new();
    public bool startupPoolsCreated;

    private readonly Dictionary<Template, List<SceneObject>> pooledObjects = new();
    private readonly Dictionary<SceneObject, Template> spawnedObjects = new();
    private readonly HashSet<SceneObject> _inPool = new();

    // Scratch space of the bulk operations; the manager's own, so each world has its own.
    private readonly List<SceneObject> tempList = new();

    protected override void Awake()
    {
        var registered = Registered;
        if (registered != null && !ReferenceEquals(registered, this))
        {
            // A manager placed in a later scene hands its startup pools to the one that lives on.
            if (startupPools.Count > 0)
            {
                if (startupPoolMode == StartupPoolMode.Awake) CreateStartupPools(startupPools);
                else registered.startupPools.AddRange(startupPools);
            }
            World.DestroyImmediate(SceneObject);
            return;
        }
        base.Awake();
    }

    protected override void OnAwake()
    {
        if (startupPoolMode == StartupPoolMode.Awake) CreateStartupPools();
    }

    protected override void Start()
    {
        if (startupPoolMode == StartupPoolMode.Start) CreateStartupPools();
    }

    /// <summary>Makes this manager's startup pools, once.</summary>
    public void CreateStartupPools()
    {
        if (startupPoolsCreated) return;
        startupPoolsCreated = true;
        CreateStartupPools(startupPools);
    }

    private static void CreateStartupPools(List<StartupPool> pools)
    {
        for (var i = 0; i < pools.Count; i++)
        {
            var p = pools[i];
            if (p?.template != null) CreatePool(p.template, p.size);
        }
    }

    /// <summary>Makes the template's pool once, with <paramref name="initialPoolSize"/> inactive copies.</summary>
    public static void CreatePool(Template? template, int initialPoolSize)
    {
        var pm = Instance;
        if (template is null || pm is null || pm.pooledObjects.ContainsKey(template)) return;
        var list = new List<SceneObject>(Math.Max(0, initialPoolSize));
        pm.pooledObjects.Add(template, list);
        if (initialPoolSize <= 0) return;
        var wasActive = template.ActiveSelf;
        template.ActiveSelf = false;
        try
        {
            while (list.Count < initialPoolSize)
            {
                var copy = template.Instantiate(pm.World, pm.Transform);
                list.Add(copy);
                pm._inPool.Add(copy);
            }
        }
        finally
        {
            template.ActiveSelf = wasActive;
        }
    }

    public static SceneObject? Spawn(Template? template) => Spawn(template, null, Vector3.Zero, Quaternion.Identity);
    public static SceneObject? Spawn(Template? template, Transform? parent) => Spawn(template, parent, Vector3.Zero, Quaternion.Identity);
    public static SceneObject? Spawn(Template? template, Vector3 position) => Spawn(template, null, position, Quaternion.Identity);
    public static SceneObject? Spawn(Template? template, Vector3 position, Quaternion rotation) => Spawn(template, null, position, rotation);
    public static SceneObject? Spawn(Template? template, Transform? parent, Vector3 position) => Spawn(template, parent, position, Quaternion.Identity);

    /// <summary>
    /// A copy under <paramref name="parent"/> at a world position and rotation: a pooled one when the
    /// template has a pool (a new one when the pool is empty), else a new unrecorded copy.
    /// </summary>
    public static SceneObject? Spawn(Template? template, Transform? parent, Vector3 position, Quaternion rotation)
    {
        if (template is null)
        {
            GameWorld.Current?.Log.Error("Spawn of an empty template.");
            return null;
        }
        var pm = Instance;
        if (pm is null) return null;
        if (!pm.pooledObjects.TryGetValue(template, out var list))
        {
            return template.Instantiate(pm.World, parent, position, rotation);
        }
        SceneObject? obj = null;
        while (list.Count > 0)
        {
            var candidate = list[0];
            list.RemoveAt(0);
            pm._inPool.Remove(candidate);
            if (!candidate.IsDestroying)
            {
                obj = candidate;
                break;
            }
        }
        if (obj != null)
        {
            obj.Transform.SetParent(parent, false);
            obj.Transform.Position = position;
            obj.Transform.Rotation = rotation;
            obj.SetActive(true);
        }
        else
        {
            obj = template.Instantiate(pm.World, parent, position, rotation);
        }
        pm.spawnedObjects[obj] = template;
        return obj;
    }

    /// <summary>Returns a spawned copy to its pool; a copy that no pool gave out is destroyed.</summary>
    public static void Recycle(SceneObject? obj)
    {
        var pm = Instance;
        if (pm is null) return;
        if (obj is null || obj.IsDestroying)
        {
            // A copy that went with its scene is forgotten, so the record does not grow with every store.
            if (obj != null) pm.spawnedObjects.Remove(obj);
            pm.World.Log.Error("NullReference key on Recycle");
            return;
        }
        if (pm._inPool.Contains(obj))
        {
            pm.World.Log.Warning($"'{obj.Name}' is already back in its pool; the second return is ignored.");
            return;
        }
        if (pm.spawnedObjects.TryGetValue(obj, out var template))
        {
            pm.Return(obj, template);
            return;
        }
        obj.Destroy();
    }

    private void Return(SceneObject obj, Template template)
    {
        if (!pooledObjects.TryGetValue(template, out var list))
        {
            list = new List<SceneObject>();
            pooledObjects.Add(template, list);
        }
        list.Add(obj);
        _inPool.Add(obj);
        spawnedObjects.Remove(obj);
        obj.Transform.SetParent(Transform, false);
        obj.SetActive(false);
    }

    public static void RecycleAll(Template template)
    {
        var pm = Instance;
        if (pm is null) return;
        pm.ForgetDestroyed();
        foreach (var (obj, t) in pm.spawnedObjects)
        {
            if (t == template) pm.tempList.Add(obj);
        }
        pm.RecycleTemp();
    }

    public static void RecycleAll()
    {
        var pm = Instance;
        if (pm is null) return;
        pm.ForgetDestroyed();
        pm.tempList.AddRange(pm.spawnedObjects.Keys);
        pm.RecycleTemp();
    }

    /// <summary>Drops records of copies destroyed with their scene.</summary>
    private void ForgetDestroyed()
    {
        tempList.Clear();
        foreach (var obj in spawnedObjects.Keys)
        {
            if (obj.IsDestroyed) tempList.Add(obj);
        }
        foreach (var obj in tempList) spawnedObjects.Remove(obj);
        tempList.Clear();
    }

    private void RecycleTemp()
    {
        for (var i = 0; i < tempList.Count; i++) Recycle(tempList[i]);
        tempList.Clear();
    }

    public static bool IsSpawned(SceneObject obj) => Instance?.spawnedObjects.ContainsKey(obj) ?? false;

    public static int CountPooled(Template? template) =>
        template != null && Instance is { } pm && pm.pooledObjects.TryGetValue(template, out var list) ? list.Count : 0;

    public static int CountSpawned(Template? template)
    {
        var pm = Instance;
        if (pm is null || template is null) return 0;
        var count = 0;
        foreach (var (obj, t) in pm.spawnedObjects)
        {
            if (t == template && !obj.IsDestroyed) count++;
        }
        return count;
    }

    public static int CountAllPooled()
    {
        var pm = Instance;
        if (pm is null) return 0;
        var count = 0;
        foreach (var list in pm.pooledObjects.Values) count += list.Count;
        return count;
    }

    public static List<SceneObject> GetPooled(Template? template, List<SceneObject>? list = null, bool appendList = false)
    {
        list ??= new List<SceneObject>();
        if (!appendList) list.Clear();
        if (template != null && Instance is { } pm && pm.pooledObjects.TryGetValue(template, out var pooled)) list.AddRange(pooled);
        return list;
    }

    public static List<SceneObject> GetSpawned(Template template, List<SceneObject>? list = null, bool appendList = false)
    {
        list ??= new List<SceneObject>();
        if (!appendList) list.Clear();
        if (Instance is { } pm)
        {
            foreach (var (obj, t) in pm.spawnedObjects)
            {
                if (t == template) list.Add(obj);
            }
        }
        return list;
    }

    /// <summary>Destroys the template's waiting copies and empties its pool.</summary>
    public static void DestroyPooled(Template? template)
    {
        var pm = Instance;
        if (pm is null || template is null || !pm.pooledObjects.TryGetValue(template, out var list)) return;
        for (var i = 0; i < list.Count; i++)
        {
            pm._inPool.Remove(list[i]);
            list[i].Destroy();
        }
        list.Clear();
    }

    public static void DestroyAll(Template template)
    {
        RecycleAll(template);
        DestroyPooled(template);
    }
}
