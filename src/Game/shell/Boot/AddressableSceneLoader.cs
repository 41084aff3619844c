using Shopfloor.Engine.Scenes;
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Shell.Boot;

/// <summary>
/// Loads scenes by address in single mode, for the world the game runs in. Every callback is
/// optional; completion callbacks run when the operation ends, whether it succeeded or failed (its
/// <see cref="SceneLoadOperation.Succeeded"/> tells which).
/// </summary>
public sealed class AddressableSceneLoader
{
    // It holds nothing: every load goes to the current world, so one instance serves every world.
    private static readonly AddressableSceneLoader _instance = new();

    private AddressableSceneLoader() { }

    public static AddressableSceneLoader Instance => _instance;

    /// <summary>Loads the scene; <paramref name="callback"/> when it completes.</summary>
    public SceneLoadOperation? LoadScene(string address, Action<SceneLoadOperation>? callback) => LoadScene(address, null, callback);

    /// <summary>
    /// Loads the scene: <paramref name="callbackOnSceneLoad"/> at once, after the completion handler is
    /// attached; <paramref name="callbackOnSceneLoaded"/> when the operation completes. Null without a world.
    /// </summary>
    public SceneLoadOperation? LoadScene(string address, Action<SceneLoadOperation>? callbackOnSceneLoad, Action<SceneLoadOperation>? callbackOnSceneLoaded)
    {
        var world = GameWorld.Current;
        if (world is null)
        {
            ShellLog.Fallback.Error($"Scene '{address}' cannot load: no game world is running.");
            return null;
        }
        var operation = world.Scenes.LoadSceneAsync(address, single: true);
        if (callbackOnSceneLoaded != null) operation.Completed += callbackOnSceneLoaded;
        callbackOnSceneLoad?.Invoke(operation);
        return operation;
    }
}
