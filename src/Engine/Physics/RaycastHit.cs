using System.Numerics;

namespace Shopfloor.Engine.Physics;

/// <summary>What a ray met: the collider, the world point, the surface normal there and the distance from the origin.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);
