using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Shell.Runtime;

/// <summary>
/// A manager of which one instance exists: it registers itself when it awakes, and a second instance
/// logs "[MonoSingleton] Class {0} is initialized multiple times" and removes its object at once.
/// An instance whose object was destroyed, or that belongs to a world that has ended, no longer counts.
/// Each world registers its own instance: <c>instance</c> and <c>Instance</c> are the current world's
/// (see <see cref="GameWorld"/>), and a component registers in the world it lives in.
/// </summary>
public abstract class SingletonMono<T> : Component where T : SingletonMono<T>
{
    /// <summary>The current world's registered instance (none without a world).</summary>
    protected static T? instance
    {
        get => GameWorld.StateOf<Slot>()?.instance;
        set
        {
            if (GameWorld.StateOf<Slot>() is { } slot) slot.instance = value;
        }
    }

    /// <summary>Whether the Alive bases keep the object across scene loads.</summary>
    protected virtual bool KeepAcrossLoads => false;

    /// <summary>The registered instance if it is still live in the current world, without searching.</summary>
    public static T? Registered => IsLive(instance) ? instance : null;

    protected override void Awake()
    {
        if (KeepAcrossLoads) SceneObject.KeepAlive = true;
        // Registration is by the component's own world; its hooks run with that world current.
        var slot = World.State<Slot>();
        if (!IsLive(slot.instance)) slot.instance = (T)this;
        if (!ReferenceEquals(slot.instance, this))
        {
            World.Log.Warning(string.Format("[MonoSingleton] Class {0} is initialized multiple times", typeof(T).Name));
            World.DestroyImmediate(SceneObject);
            return;
        }
        OnAwake();
    }

    /// <summary>The manager's own start-up, run after it registered.</summary>
    protected virtual void OnAwake() { }

    public virtual void PreLoad() { }

    protected override void OnDestroy()
    {
        var slot = World.State<Slot>();
        if (ReferenceEquals(slot.instance, this)) slot.instance = null;
    }

    protected static bool IsLive(T? candidate) =>
        candidate is { IsDestroyed: false } && !candidate.World.IsQuitting && ReferenceEquals(candidate.World, GameWorld.Current);

    private sealed class Slot
    {
        public T? instance;
    }
}
