using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Registry;

namespace Shopfloor.Game.Shell.Runtime;

/// <summary>
/// The world the game's static ways-in (singletons, the shared tick, the pause flag, the booster events,
/// the pool) work in: the engine's current world of the calling thread (see <see cref="World.Current"/>
/// for the rule), unless it is shutting down. Each of them keeps its state on that world
/// (<see cref="StateOf{T}"/>), so two worlds in one process never hear each other.
/// </summary>
public static class GameWorld
{
    public static World? Current => World.Current is { IsQuitting: false } world ? world : null;

    /// <summary>
    /// Makes <paramref name="world"/> current on this thread (the composition root and test hosts do), and
    /// gives its data loader the game's compiled readers, the only way the game reads its data files.
    /// </summary>
    public static void Bind(World world)
    {
        world.DataAssets.AddJsonTypes(DataAssetJsonContext.Default);
        world.MakeCurrent();
    }

    /// <summary>True while the current world shuts down; asking for a manager then is normal, not an error.</summary>
    public static bool IsShuttingDown => World.Current is { IsQuitting: true };

    /// <summary>The current world's own <typeparamref name="T"/> (also while it shuts down), or none without a world.</summary>
    public static T? StateOf<T>() where T : class, new() => World.Current?.State<T>();

    /// <summary>Forgets the world on this thread if it is the current one.</summary>
    public static void Unbind(World world)
    {
        if (ReferenceEquals(World.Current, world)) World.ClearCurrent();
    }
}
