using System.Numerics;
using Shopfloor.Engine.Scenes;

namespace Shopfloor.Engine.Core;

/// <summary>
/// A thing in the world: a name, a layer, an active flag, a <see cref="Core.Transform"/> and components.
/// Made by <see cref="World.CreateObject"/> or a <see cref="Assets.Template"/>; removed by <see cref="Destroy"/>,
/// which takes effect at the end of the frame.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new(2);
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private bool _keepAlive;
    private Scene? _scene;

    internal SceneObject(World world, string name, long id)
    {
        World = world;
        Name = name;
        Id = id;
        Transform = new Transform(this);
    }

    public World World { get; }

    /// <summary>Creation order; the frame loop and queries use it to keep a stable order.</summary>
    public long Id { get; }

    public string Name { get; set; }
    public int Layer { get; set; }
    public string Tag { get; set; } = "";
    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>True once the end-of-frame destroy has run. Guards stale references.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>
    /// True from the <see cref="Destroy"/> call on (of this object or a parent), the same frame included.
    /// A child moved out from under a parent being destroyed is no longer destroying.
    /// </summary>
    public bool IsDestroying => IsDestroyed || DestroyRequested || (Transform.Parent?.SceneObject.IsDestroying ?? false);

    internal bool DestroyRequested;

    /// <summary>The scene this object belongs to; a kept-alive root and its children belong to the kept scene.</summary>
    public Scene? Scene => Transform.Parent?.SceneObject.Scene ?? _scene;

    /// <summary>Kept objects (and their children) survive single-mode scene loads.</summary>
    public bool KeepAlive
    {
        get => _keepAlive || (Transform.Parent?.SceneObject.KeepAlive ?? false);
        set
        {
            if (value && Transform.Parent is { } parent && !parent.SceneObject.KeepAlive)
            {
                // Only a root (or a child of a kept object) survives a load; this one would go with its parent.
                World.Log.Warning($"'{Name}' is kept alive under '{parent.SceneObject.Name}', which is not; it goes when its parent goes.");
            }
            _keepAlive = value;
            _scene = value ? World.Scenes.KeptScene : World.Scenes.ActiveScene;
        }
    }

    internal void SetScene(Scene? scene) => _scene = scene;

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component, letting <paramref name="configure"/> set its fields before its Awake.</summary>
    public T AddComponent<T>(Action<T> configure) where T : Component, new()
    {
        var c = new T();
        configure(c);
        return AddComponent(c);
    }

    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        if (component.SceneObjectOrNull != null) throw new InvalidOperationException("The component already belongs to an object.");
        component.Attach(this);
        _components.Add(component);
        World.RegisterComponent(component);
        if (_activeInHierarchy) component.Activate();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed) return t;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed) results.Add(t);
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        GetComponents(results);
        for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Activates or deactivates this object. Components of objects that become active in the
    /// hierarchy get Awake (first time only) and OnEnable; those that stop being active get OnDisable.
    /// </summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        RefreshActive();
    }

    public void Destroy() => World.Destroy(this);

    /// <summary>World position shortcut.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    internal void OnParentChanged() => RefreshActive();

    internal void RefreshActive()
    {
        var parentActive = Transform.Parent?.SceneObject._activeInHierarchy ?? true;
        var now = _activeSelf && parentActive && !IsDestroyed;
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        // Iterate by index: a hook may add components to this object. A hook that flips this object's
        // state again has already brought every component to the new state; stop here.
        for (var i = 0; i < _components.Count && _activeInHierarchy == now; i++)
        {
            var c = _components[i];
            if (now) c.Activate();
            else c.Deactivate();
        }
        if (_activeInHierarchy != now) return;
        var count = Transform.ChildCount;
        if (count == 0) return;
        // A child's hook may move children around; walk the children as they were.
        var children = System.Buffers.ArrayPool<Transform>.Shared.Rent(count);
        for (var i = 0; i < count; i++) children[i] = Transform.GetChild(i);
        try
        {
            for (var i = 0; i < count; i++)
            {
                if (children[i].Parent == Transform) children[i].SceneObject.RefreshActive();
            }
        }
        finally
        {
            Array.Clear(children, 0, count);
            System.Buffers.ArrayPool<Transform>.Shared.Return(children);
        }
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>Makes this object, already attached to the world, start active in its hierarchy.</summary>
    internal void InitialiseActive()
    {
        _activeInHierarchy = false;
        RefreshActive();
    }

    internal void SetActiveSelfSilently(bool value) => _activeSelf = value;

    public override string ToString() => Name;
}
