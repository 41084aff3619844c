using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.Physics;

/// <summary>Colliders on layers and the overlap queries over them.</summary>
public sealed class PhysicsWorld
{
    private readonly World _world;

    internal PhysicsWorld(World world) => _world = world;
}
