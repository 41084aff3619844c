using System.Numerics;
using Shopfloor.Engine.Core;

namespace Shopfloor.App.Sandbox;

/// <summary>
/// An upright box that the sandbox's walkers cannot enter, with its footprint centred on its object.
/// Stands in for physics colliders until the engine has them; the box must not be rotated.
/// </summary>
public sealed class SandboxObstacle : Component
{
    /// <summary>Half the footprint's width (X) and depth (Z), in metres.</summary>
    public Vector2 HalfExtents = new(0.5f, 0.5f);

    /// <summary>True when a circle at <paramref name="point"/> overlaps the footprint grown by <paramref name="margin"/>.</summary>
    public bool Contains(Vector3 point, float margin)
    {
        var c = Transform.Position;
        var dx = MathF.Max(MathF.Abs(point.X - c.X) - HalfExtents.X, 0f);
        var dz = MathF.Max(MathF.Abs(point.Z - c.Z) - HalfExtents.Y, 0f);
        return dx * dx + dz * dz < margin * margin || (dx == 0f && dz == 0f);
    }

    /// <summary>Moves a circle of <paramref name="radius"/> out of the footprint along the shortest way; returns whether it moved.</summary>
    public bool PushOut(ref Vector3 point, float radius)
    {
        var c = Transform.Position;
        var minX = c.X - HalfExtents.X;
        var maxX = c.X + HalfExtents.X;
        var minZ = c.Z - HalfExtents.Y;
        var maxZ = c.Z + HalfExtents.Y;
        var closestX = Math.Clamp(point.X, minX, maxX);
        var closestZ = Math.Clamp(point.Z, minZ, maxZ);
        var dx = point.X - closestX;
        var dz = point.Z - closestZ;
        var distSq = dx * dx + dz * dz;
        if (distSq >= radius * radius) return false;
        if (distSq > 1e-10f)
        {
            var dist = MathF.Sqrt(distSq);
            point.X = closestX + dx / dist * radius;
            point.Z = closestZ + dz / dist * radius;
            return true;
        }
        // The centre is inside: leave by the nearest side.
        var left = point.X - minX;
        var right = maxX - point.X;
        var back = point.Z - minZ;
        var front = maxZ - point.Z;
        var least = MathF.Min(MathF.Min(left, right), MathF.Min(back, front));
        if (least == left) point.X = minX - radius;
        else if (least == right) point.X = maxX + radius;
        else if (least == back) point.Z = minZ - radius;
        else point.Z = maxZ + radius;
        return true;
    }
}
