namespace Shopfloor.Game.Shell.Runtime;

/// <summary>
/// A manager bound to the scene object of its type: the first <see cref="Instance"/> access searches the
/// loaded scenes; when none is there it logs "[Singleton] Class {0} must be added to scene before run!"
/// and yields none.
/// </summary>
public abstract class SingletonBind<T> : SingletonMono<T> where T : SingletonBind<T>
{
    public static T? Instance
    {
        get
        {
            if (!IsLive(instance)) Initialize();
            return IsLive(instance) ? instance : null;
        }
    }

    public static void Initialize()
    {
        if (IsLive(instance)) return;
        instance = null;
        var world = GameWorld.Current;
        var found = world?.FindObjectOfType<T>();
        if (found != null)
        {
            instance = found;
            return;
        }
        // Managers asked for while the game shuts down are simply gone.
        if (world is null && GameWorld.IsShuttingDown) return;
        var message = string.Format("[Singleton] Class {0} must be added to scene before run!", typeof(T).Name);
        if (world != null) world.Log.Error(message);
        else ShellLog.Fallback.Error(message);
    }
}
