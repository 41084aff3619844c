using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Shell.Runtime;

/// <summary>
/// A manager of which one instance exists: it registers itself when it awakes, and a second instance
/// logs "[MonoSingleton] Class {0} is initialized multiple times" and removes its object at once.
/// An instance whose object was destroyed, or that belongs to a world that has ended, no longer counts.
/// </summary>
public abstract class SingletonMono<T> : Component where T : SingletonMono<T>
{
    protected static T? instance;

    /// <summary>Whether the Alive bases keep the object across scene loads.</summary>
    protected virtual bool KeepAcrossLoads => false;

    /// <summary>The registered instance if it is still live in the current world, without searching.</summary>
    public static T? Registered => IsLive(instance) ? instance : null;

    protected override void Awake()
    {
        if (KeepAcrossLoads) SceneObject.KeepAlive = true;
        GameWorld.Bind(World);
        if (!IsLive(instance)) instance = (T)this;
        if (!ReferenceEquals(instance, this))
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
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected static bool IsLive(T? candidate) =>
        candidate is { IsDestroyed: false } && !candidate.World.IsQuitting && ReferenceEquals(candidate.World, GameWorld.Current);
}
