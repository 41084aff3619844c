using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Audio;
using Shopfloor.Engine.Data;
using Shopfloor.Engine.Input;
using Shopfloor.Engine.IO;
using Shopfloor.Engine.Logging;
using Shopfloor.Engine.Navigation;
using Shopfloor.Engine.Physics;
using Shopfloor.Engine.Scenes;
using Shopfloor.Engine.Scheduling;
using Shopfloor.Engine.Time;
using Shopfloor.Engine.Tweening;
using Shopfloor.Engine.UI;

namespace Shopfloor.Engine.Core;

public sealed class WorldOptions
{
    public Log? Log { get; init; }
    public IWallClock? Clock { get; init; }
    public int Seed { get; init; } = 1;

    /// <summary>Where saves and preferences live; a world without one gets a temporary folder it deletes on dispose.</summary>
    public string? DataPath { get; init; }

    /// <summary>The data folder is known to be unwritable (and was said so): writes fail quietly.</summary>
    public bool DataReadOnly { get; init; }

    /// <summary>The folder that holds content/ data; defaults to "content" beside the program.</summary>
    public string? ContentPath { get; init; }
}

/// <summary>
/// Owns every object and service of a running game and steps them in a fixed order. One frame of
/// <see cref="Tick"/>: window events and input, the main-thread queue, fixed steps (0.02 s each, at most
/// <see cref="GameTime.MaxFixedStepsPerFrame"/>), Update, routines/delays/delayed calls that are due,
/// tweens, LateUpdate, then end-of-frame work (deferred destroys, end-of-frame callbacks). Drawing
/// happens after Tick returns. Objects run in creation order, so runs repeat exactly.
/// </summary>
public sealed class World : IDisposable
{
    [ThreadStatic] private static World? t_current;

    private readonly List<SceneObject> _objects = new();
    private readonly List<Component> _components = new();
    private readonly List<Component> _updaters = new();
    private readonly List<Component> _fixedUpdaters = new();
    private readonly List<Component> _lateUpdaters = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _startScratch = new();
    private readonly List<SceneObject> _pendingDestroy = new();
    private readonly List<Component> _pendingComponentDestroy = new();
    private readonly List<Action> _endOfFrame = new();
    private readonly List<Action> _endOfFrameScratch = new();
    private readonly Dictionary<Type, object> _state = new();
    private readonly EngineSynchronizationContext _syncContext;
    private readonly string? _ownedDataPath;
    private long _nextId;
    private double _fixedAccumulator;
    private bool _structureDirty;
    private bool _disposed;
    private bool? _pendingFocus;
    private bool? _pendingPause;
    private bool _pendingLowMemory;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Log = options.Log ?? new Log();
        Clock = options.Clock ?? new SystemWallClock();
        Seed = options.Seed;
        Random = new Random(options.Seed);
        var dataPath = options.DataPath;
        if (dataPath is null)
        {
            dataPath = Path.Combine(Path.GetTempPath(), "shopfloor-" + Guid.NewGuid().ToString("N"));
            _ownedDataPath = dataPath;
        }
        Files = new DataFolder(dataPath, Log, !options.DataReadOnly);
        ContentPath = options.ContentPath ?? Path.Combine(AppContext.BaseDirectory, "content");
        Preferences = new Preferences(Files, Log);
        MainThread = new MainThreadQueue();
        _syncContext = new EngineSynchronizationContext(MainThread);
        Scheduler = new Scheduler(this);
        Scenes = new SceneManager(this);
        Tweens = new TweenSystem(this);
        Physics = new PhysicsWorld(this);
        Navigation = new NavigationWorld(this);
        Ui = new UiSystem(this);
        Input = new InputSystem(this);
        Audio = new AudioSystem(this);
        Assets = new AssetCatalog(Log);
        DataAssets = new DataAssetLoader(this);
    }

    public GameTime Time { get; } = new();
    public Log Log { get; }
    public IWallClock Clock { get; set; }
    public int Seed { get; }

    /// <summary>The world's seeded random source; game code draws from this and nothing else.</summary>
    public Random Random { get; private set; }

    public DataFolder Files { get; }
    public string ContentPath { get; }
    public Preferences Preferences { get; }
    public MainThreadQueue MainThread { get; }
    public Scheduler Scheduler { get; }
    public SceneManager Scenes { get; }
    public TweenSystem Tweens { get; }
    public PhysicsWorld Physics { get; }
    public NavigationWorld Navigation { get; }
    public UiSystem Ui { get; }
    public InputSystem Input { get; }
    public AudioSystem Audio { get; }
    public AssetCatalog Assets { get; }
    public DataAssetLoader DataAssets { get; }

    /// <summary>Services the game and the stand-ins install on this world, by key.</summary>
    public IDictionary<string, object> Services { get; } = new Dictionary<string, object>();

    /// <summary>
    /// The world that code on this thread works in, for the few static ways-in a game keeps (a pause
    /// flag, a shared tick, singletons); they hold their state on it (<see cref="State{T}"/>).
    /// The rule: a world's frame (<see cref="Tick"/>), its shutdown and every lifecycle hook of its
    /// components run with that world current on the calling thread, and put back the world that was
    /// current before when they return. Outside of those, a thread's current world is the one last made
    /// current there with <see cref="MakeCurrent"/>, which a host does when it takes a world. A disposed
    /// world is never current. Each world steps on one thread, so worlds on different threads never see
    /// each other, and worlds stepped in turn on one thread each see their own in their frames.
    /// </summary>
    public static World? Current => t_current is { _disposed: false } world ? world : null;

    /// <summary>Makes this world current on the calling thread until another is (see <see cref="Current"/>).</summary>
    public void MakeCurrent()
    {
        if (!_disposed) t_current = this;
    }

    /// <summary>Leaves the calling thread with no current world.</summary>
    public static void ClearCurrent() => t_current = null;

    /// <summary>Makes this world current until the returned scope is disposed, then puts back the one before.</summary>
    public CurrentWorldScope Enter()
    {
        var outer = t_current;
        t_current = this;
        return new CurrentWorldScope(outer);
    }

    internal static void RestoreCurrent(World? outer) => t_current = outer;

    /// <summary>This world's own instance of <typeparamref name="T"/>, made on first use: where static ways-in keep their state.</summary>
    public T State<T>() where T : class, new()
    {
        if (_state.TryGetValue(typeof(T), out var found)) return (T)found;
        var made = new T();
        _state.Add(typeof(T), made);
        return made;
    }

    /// <summary>All live objects in creation order.</summary>
    public IReadOnlyList<SceneObject> Objects => _objects;

    public int ComponentCount => _components.Count;

    /// <summary>Components enabled and waiting for their Start.</summary>
    internal int PendingStartCount => _pendingStart.Count;

    /// <summary>Posts continuations to the main-thread queue; current inside <see cref="Tick"/>.</summary>
    public SynchronizationContext SynchronizationContext => _syncContext;

    internal List<Rendering.Camera> CamerasScratch { get; } = new();
    public bool IsQuitting { get; private set; }

    /// <summary>True while <see cref="Tick"/> runs.</summary>
    public bool InFrame { get; private set; }

    /// <summary>Set by the window back end; false while the window is minimised.</summary>
    public bool IsVisible { get; set; } = true;

    public void Reseed(int seed) => Random = new Random(seed);

    /// <summary>Makes a new active object at the root (or under <paramref name="parent"/>) in the active scene.</summary>
    public SceneObject CreateObject(string name, Transform? parent = null, bool active = true)
    {
        var obj = new SceneObject(this, name, _nextId++);
        obj.SetScene(Scenes.ActiveScene);
        obj.SetActiveSelfSilently(active);
        _objects.Add(obj);
        if (parent != null) obj.Transform.SetParent(parent, false);
        else obj.InitialiseActive();
        return obj;
    }

    /// <summary>Destroys the object and its children at the end of this frame.</summary>
    public void Destroy(SceneObject? obj)
    {
        if (obj is null || obj.IsDestroyed || obj.DestroyRequested) return;
        MarkDestroying(obj);
        _pendingDestroy.Add(obj);
    }

    public void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed || component.PendingDestroy) return;
        component.PendingDestroy = true;
        _pendingComponentDestroy.Add(component);
    }

    /// <summary>Destroys at once. Use only where waiting for the frame's end would be wrong.</summary>
    public void DestroyImmediate(SceneObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        MarkDestroying(obj);
        DestroyNow(obj);
    }

    /// <summary>Runs <paramref name="action"/> at the end of this frame, after deferred destroys.</summary>
    public void AtEndOfFrame(Action action) => _endOfFrame.Add(action);

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed && (includeInactive || c.IsActiveAndEnabled)) return t;
        }
        return null;
    }

    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed && (includeInactive || c.IsActiveAndEnabled)) results.Add(t);
        }
    }

    public SceneObject? FindObject(string name)
    {
        foreach (var o in _objects)
        {
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.Name == name) return o;
        }
        return null;
    }

    /// <summary>Focus, pause and low-memory notices from the window; delivered at the start of the next frame.</summary>
    public void NotifyFocus(bool hasFocus) => _pendingFocus = hasFocus;
    public void NotifyPause(bool paused) => _pendingPause = paused;
    public void NotifyLowMemory() => _pendingLowMemory = true;

    /// <summary>Runs one frame of <paramref name="realDeltaSeconds"/> of real time (clamped to 1/3 s).</summary>
    public void Tick(double realDeltaSeconds)
    {
        if (_disposed) return;
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(_syncContext);
        var scope = Enter();
        InFrame = true;
        try
        {
            AdvanceTime(realDeltaSeconds);
            DeliverWindowNotices();
            Input.BeginFrame();
            MainThread.Drain(Log);
            RunPendingStarts();
            RunFixedSteps();
            RunPendingStarts();
            RunPhase(_updaters, static c => c.RunUpdate());
            Scheduler.Tick();
            Tweens.Tick();
            RunPhase(_lateUpdaters, static c => c.RunLateUpdate());
            EndOfFrame();
            Time.FrameCount++;
        }
        finally
        {
            InFrame = false;
            scope.Dispose();
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>Disables and destroys every object, as on quit.</summary>
    public void Shutdown()
    {
        if (IsQuitting) return;
        IsQuitting = true;
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(_syncContext);
        var scope = Enter();
        try
        {
            for (var i = _objects.Count - 1; i >= 0; i--)
            {
                var o = _objects[i];
                if (o.Transform.Parent is null && !o.IsDestroyed) DestroyImmediate(o);
            }
            Compact();
        }
        finally
        {
            scope.Dispose();
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        Shutdown();
        _disposed = true;
        if (ReferenceEquals(t_current, this)) t_current = null;
        _state.Clear();
        if (_ownedDataPath != null)
        {
            try { Directory.Delete(_ownedDataPath, true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }

    internal void RegisterComponent(Component c)
    {
        _components.Add(c);
        if ((c.Hooks & ComponentHooks.Update) != 0) _updaters.Add(c);
        if ((c.Hooks & ComponentHooks.FixedUpdate) != 0) _fixedUpdaters.Add(c);
        if ((c.Hooks & ComponentHooks.LateUpdate) != 0) _lateUpdaters.Add(c);
    }

    /// <summary>
    /// Queues the Start of a component that has just become enabled and active. Only these wait, so
    /// components of inactive objects (pooled items, hidden panels) cost nothing per frame.
    /// </summary>
    internal void QueueStart(Component c)
    {
        if (c.QueuedForStart) return;
        c.QueuedForStart = true;
        _pendingStart.Add(c);
    }

    /// <summary>Calls a lifecycle hook, logging instead of crashing when it throws.</summary>
    internal void Invoke(Component c, Action hook)
    {
        try { hook(); }
        catch (Exception e) { LogException(c, e); }
    }

    internal void LogException(Component? c, Exception e)
    {
        var where = c is null ? "" : $" in {c.GetType().Name} on '{c.SceneObjectOrNull?.Name}'";
        Log.Error($"Exception{where}: {e}");
    }

    private void AdvanceTime(double realDelta)
    {
        if (realDelta < 0) realDelta = 0;
        Time.RealtimeSinceStartup += realDelta;
        var clamped = (float)Math.Min(realDelta, GameTime.MaximumDeltaTime);
        Time.UnscaledDeltaTime = clamped;
        Time.FrameDeltaTime = clamped * Time.TimeScale;
        Time.UnscaledTime += clamped;
        Time.Time += Time.FrameDeltaTime;
    }

    private void DeliverWindowNotices()
    {
        // Kept free of closures: this runs every frame and must not allocate.
        if (_pendingFocus is { } focus)
        {
            _pendingFocus = null;
            BroadcastFocus(focus);
        }
        if (_pendingPause is { } pause)
        {
            _pendingPause = null;
            BroadcastPause(pause);
        }
        if (_pendingLowMemory)
        {
            _pendingLowMemory = false;
            Broadcast(static c => c.OnLowMemory());
        }
    }

    private void BroadcastFocus(bool focus) => Broadcast(c => c.OnApplicationFocus(focus));
    private void BroadcastPause(bool pause) => Broadcast(c => c.OnApplicationPause(pause));

    private void Broadcast(Action<Component> notice)
    {
        for (var i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            if (c.IsDestroyed || !c.IsActiveAndEnabled) continue;
            try { notice(c); }
            catch (Exception e) { LogException(c, e); }
        }
    }

    private void RunPendingStarts()
    {
        if (_pendingStart.Count == 0) return;
        // Starts may create or enable components; those wait for the next pass. One that was disabled
        // again before its turn leaves the queue and comes back when it is next enabled.
        _startScratch.Clear();
        _startScratch.AddRange(_pendingStart);
        _pendingStart.Clear();
        foreach (var c in _startScratch)
        {
            c.QueuedForStart = false;
            if (c.IsDestroyed || c.Started || !c.IsActiveAndEnabled) continue;
            c.RunStart();
        }
        _startScratch.Clear();
    }

    private void RunFixedSteps()
    {
        var step = Time.FixedDeltaTime;
        _fixedAccumulator += Time.FrameDeltaTime;
        var steps = 0;
        while (_fixedAccumulator >= step - 1e-7 && steps < Time.MaxFixedStepsPerFrame)
        {
            _fixedAccumulator -= step;
            steps++;
            Time.InFixedStep = true;
            try { RunPhase(_fixedUpdaters, static c => c.RunFixedUpdate()); }
            finally { Time.InFixedStep = false; }
        }
        // Drop what could not be simulated instead of spiralling on the next frames.
        if (steps == Time.MaxFixedStepsPerFrame && _fixedAccumulator > step) _fixedAccumulator = 0;
    }

    private void RunPhase(List<Component> list, Action<Component> run)
    {
        // Components added during the phase are appended; they have not started, so they are skipped.
        var count = list.Count;
        for (var i = 0; i < count && i < list.Count; i++)
        {
            var c = list[i];
            if (!c.Started || c.IsDestroyed || !c.IsActiveAndEnabled) continue;
            try { run(c); }
            catch (Exception e) { LogException(c, e); }
        }
    }

    private void EndOfFrame()
    {
        // Destroy hooks may destroy more; loop until nothing is pending.
        while (_pendingDestroy.Count > 0 || _pendingComponentDestroy.Count > 0)
        {
            if (_pendingComponentDestroy.Count > 0)
            {
                var comps = _pendingComponentDestroy.ToArray();
                _pendingComponentDestroy.Clear();
                foreach (var c in comps)
                {
                    if (c.IsDestroyed) continue;
                    c.RunDestroy();
                    c.SceneObjectOrNull?.RemoveComponent(c);
                    _structureDirty = true;
                }
            }
            if (_pendingDestroy.Count > 0)
            {
                var objs = _pendingDestroy.ToArray();
                _pendingDestroy.Clear();
                foreach (var o in objs)
                {
                    if (!o.IsDestroyed) DestroyNow(o);
                }
            }
        }
        if (_endOfFrame.Count > 0)
        {
            _endOfFrameScratch.AddRange(_endOfFrame);
            _endOfFrame.Clear();
            foreach (var a in _endOfFrameScratch)
            {
                try { a(); }
                catch (Exception e) { LogException(null, e); }
            }
            _endOfFrameScratch.Clear();
        }
        if (_structureDirty) Compact();
    }

    private static void MarkDestroying(SceneObject obj) => obj.DestroyRequested = true;

    private void DestroyNow(SceneObject obj)
    {
        // Children first, so a parent's OnDestroy sees its children gone, as an unload would.
        for (var i = obj.Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = obj.Transform.GetChild(i).SceneObject;
            if (!child.IsDestroyed) DestroyNow(child);
        }
        for (var i = 0; i < obj.Components.Count; i++) obj.Components[i].RunDestroy();
        obj.DestroyRequested = true;
        obj.IsDestroyed = true;
        obj.Transform.SetParent(null, true);
        _structureDirty = true;
    }

    private void Compact()
    {
        _structureDirty = false;
        _objects.RemoveAll(static o => o.IsDestroyed);
        _components.RemoveAll(static c => c.IsDestroyed);
        _updaters.RemoveAll(static c => c.IsDestroyed);
        _fixedUpdaters.RemoveAll(static c => c.IsDestroyed);
        _lateUpdaters.RemoveAll(static c => c.IsDestroyed);
        _pendingStart.RemoveAll(static c => c.IsDestroyed);
    }
}
