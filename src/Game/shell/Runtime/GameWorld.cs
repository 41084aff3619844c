using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Shell.Runtime;

/// <summary>
/// The world the game's process-wide statics (singletons, the shared tick, the pool) work in. The app
/// binds its world at boot and tests bind theirs; a singleton that registers binds its own world too.
/// A world that has shut down is no longer current, so nothing static outlives it.
/// </summary>
public static class GameWorld
{
    private static World? _current;

    public static World? Current => _current is { IsQuitting: false } world ? world : null;

    public static void Bind(World world) => _current = world;

    /// <summary>True while the bound world shuts down; asking for a manager then is normal, not an error.</summary>
    public static bool IsShuttingDown => _current is { IsQuitting: true };

    /// <summary>Forgets the world if it is the bound one.</summary>
    public static void Unbind(World world)
    {
        if (ReferenceEquals(_current, world)) _current = null;
    }
}
