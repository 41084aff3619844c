namespace Shopfloor.Game.Shell.Runtime;

/// <summary>
/// A manager that makes itself when asked for and absent: it logs "[Singleton] Class {0} not found!
/// Create empty instance" and adds itself to a new object named after its type.
/// </summary>
public abstract class SingletonFree<T> : SingletonMono<T> where T : SingletonFree<T>, new()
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
        if (world is null)
        {
            if (GameWorld.IsShuttingDown) return;
            ShellLog.Fallback.Error($"[Singleton] Class {typeof(T).Name} asked for with no running world.");
            return;
        }
        var found = world.FindObjectOfType<T>();
        if (found != null)
        {
            instance = found;
            return;
        }
        world.Log.Warning(string.Format("[Singleton] Class {0} not found! Create empty instance", typeof(T).Name));
        // Its Awake registers it.
        world.CreateObject(typeof(T).Name).AddComponent<T>();
    }
}
