using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.Navigation;

/// <summary>The walkable floor, its obstacles and path finding over them.</summary>
public sealed class NavigationWorld
{
    private readonly World _world;

    internal NavigationWorld(World world) => _world = world;
}
