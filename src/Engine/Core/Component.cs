using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Shopfloor.Engine.Scheduling;

namespace Shopfloor.Engine.Core;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. The frame loop calls the hooks in this order:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the component is first active in the hierarchy (at once if it is added to an active object);</item>
/// <item><see cref="OnEnable"/> each time it becomes enabled and active;</item>
/// <item><see cref="Start"/> once, before its first <see cref="FixedUpdate"/> or <see cref="Update"/>;</item>
/// <item>every frame: <see cref="FixedUpdate"/> (zero or more fixed steps of 0.02 s), <see cref="Update"/>, then <see cref="LateUpdate"/>;</item>
/// <item><see cref="OnDisable"/> each time it stops being enabled and active, including at destroy and scene unload;</item>
/// <item><see cref="OnDestroy"/> once, at the end of the frame in which it was destroyed (only if Awake ran).</item>
/// </list>
/// Focus, pause and low-memory notices reach every live component whose object is active.
/// Routines, owned delays and owned delayed calls stop when the component is disabled or destroyed.
/// Which of the frame hooks a type overrides is looked up once by reflection, so its methods are kept
/// whole when the game is compiled natively.
/// </summary>
[DynamicallyAccessedMembers(ComponentHookCache.Members)]
public abstract class Component
{
    private SceneObject? _owner;
    private bool _enabled = true;
    private CancellationTokenSource? _lifetime;
    private List<IOwnedWork>? _ownedWork;
    private List<(Action Subscribe, Action Unsubscribe)>? _bindings;

    internal bool Awakened;
    internal bool Started;
    internal bool EnableCalled;
    internal bool QueuedForStart;
    internal ComponentHooks Hooks;

    public SceneObject SceneObject => _owner ?? throw new InvalidOperationException("The component is not attached.");
    internal SceneObject? SceneObjectOrNull => _owner;
    public Transform Transform => SceneObject.Transform;
    public World World => SceneObject.World;
    public string Name => SceneObject.Name;

    public bool IsDestroyed { get; internal set; }

    internal bool PendingDestroy;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_owner is null || !_owner.ActiveInHierarchy || IsDestroyed) return;
            if (value) Activate();
            else Deactivate();
        }
    }

    /// <summary>True while the component is enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => EnableCalled;

    /// <summary>
    /// Whether routines, delays and tweens may belong to it now: enabled on an active object and not
    /// destroyed. True in Awake as well, so work can start there.
    /// </summary>
    public bool CanOwnWork => _enabled && !IsDestroyed && (_owner?.ActiveInHierarchy ?? false);

    /// <summary>Cancelled when this component is disabled or destroyed; a new one is made after re-enabling.</summary>
    public CancellationToken LifetimeToken
    {
        get
        {
            if (!CanOwnWork) return new CancellationToken(true);
            _lifetime ??= new CancellationTokenSource();
            return _lifetime.Token;
        }
    }

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnLowMemory() { }

    /// <summary>Starts a routine owned by this component; it runs at once up to its first yield.</summary>
    public Routine StartRoutine(IEnumerator routine) => World.Scheduler.StartRoutine(routine, this);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Waits on the frame loop; cancelled (with <see cref="OperationCanceledException"/>) when this component is disabled or destroyed.</summary>
    public Task Delay(int delayMs, bool realtime = false) => World.Scheduler.Delay(delayMs, LifetimeToken, realtime);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/>, unless this component is disabled or destroyed first.</summary>
    public DelayedCall DelayedCall(float seconds, Action action, bool realtime = false) =>
        World.Scheduler.DelayedCall(seconds, action, this, realtime);

    public void Destroy() => World.Destroy(this);

    /// <summary>
    /// Ties a subscription to the span this component is enabled: <paramref name="subscribe"/> runs now if
    /// it is enabled and before every later OnEnable, <paramref name="unsubscribe"/> after every OnDisable.
    /// Call it once, in Awake, so no one can forget the second half.
    /// </summary>
    public void BindWhileEnabled(Action subscribe, Action unsubscribe)
    {
        _bindings ??= new List<(Action, Action)>(2);
        _bindings.Add((subscribe, unsubscribe));
        if (EnableCalled) World.Invoke(this, subscribe);
    }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    internal void Attach(SceneObject owner)
    {
        _owner = owner;
        Hooks = ComponentHookCache.Get(GetType());
    }

    // Each hook runs with its own world current (see World.Current), even when another world's code
    // or a test creates, enables or destroys the object.
    internal void Activate()
    {
        if (IsDestroyed) return;
        var scope = World.Enter();
        try { ActivateHooks(); }
        finally { scope.Dispose(); }
    }

    private void ActivateHooks()
    {
        if (!Awakened)
        {
            Awakened = true;
            World.Invoke(this, Awake);
        }
        if (_enabled && !EnableCalled && _owner!.ActiveInHierarchy && !IsDestroyed)
        {
            EnableCalled = true;
            if (!Started) World.QueueStart(this);
            if (_bindings != null)
            {
                for (var i = 0; i < _bindings.Count; i++) World.Invoke(this, _bindings[i].Subscribe);
            }
            // Called directly, not through a delegate: pooled objects enable and disable all the time.
            try { OnEnable(); }
            catch (Exception e) { World.LogException(this, e); }
        }
    }

    internal void Deactivate()
    {
        if (!EnableCalled) return;
        var scope = World.Enter();
        try
        {
            EnableCalled = false;
            EndLifetime();
            try { OnDisable(); }
            catch (Exception e) { World.LogException(this, e); }
            if (_bindings != null)
            {
                for (var i = 0; i < _bindings.Count; i++) World.Invoke(this, _bindings[i].Unsubscribe);
            }
        }
        finally { scope.Dispose(); }
    }

    internal void RunStart()
    {
        Started = true;
        var scope = World.Enter();
        try { World.Invoke(this, Start); }
        finally { scope.Dispose(); }
    }

    internal void RunUpdate() => Update();
    internal void RunFixedUpdate() => FixedUpdate();
    internal void RunLateUpdate() => LateUpdate();

    internal void RunDestroy()
    {
        var scope = World.Enter();
        try
        {
            Deactivate();
            IsDestroyed = true;
            if (Awakened) World.Invoke(this, OnDestroy);
        }
        finally { scope.Dispose(); }
    }

    internal void Own(IOwnedWork work)
    {
        _ownedWork ??= new List<IOwnedWork>(2);
        _ownedWork.Add(work);
    }

    internal void Disown(IOwnedWork work) => _ownedWork?.Remove(work);

    private void EndLifetime()
    {
        if (_lifetime != null)
        {
            var cts = _lifetime;
            _lifetime = null;
            try { cts.Cancel(); }
            catch (AggregateException e) { World.LogException(this, e); }
            cts.Dispose();
        }
        if (_ownedWork is { Count: > 0 })
        {
            // Stopping may remove entries from the list; work on a snapshot.
            var work = _ownedWork.ToArray();
            _ownedWork.Clear();
            foreach (var w in work) w.StopByOwner();
        }
    }
}

/// <summary>Which per-frame hooks a component type overrides, found once per type.</summary>
[Flags]
internal enum ComponentHooks
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
}

internal static class ComponentHookCache
{
    public const DynamicallyAccessedMemberTypes Members = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private static readonly Dictionary<Type, ComponentHooks> Cache = new();

    public static ComponentHooks Get([DynamicallyAccessedMembers(Members)] Type type)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(type, out var hooks)) return hooks;
            hooks = ComponentHooks.None;
            if (Overrides(type, "Update")) hooks |= ComponentHooks.Update;
            if (Overrides(type, "FixedUpdate")) hooks |= ComponentHooks.FixedUpdate;
            if (Overrides(type, "LateUpdate")) hooks |= ComponentHooks.LateUpdate;
            Cache[type] = hooks;
            return hooks;
        }
    }

    private static bool Overrides([DynamicallyAccessedMembers(Members)] Type type, string name)
    {
        var m = type.GetMethod(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic |
                                     System.Reflection.BindingFlags.Public, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Component);
    }
}
