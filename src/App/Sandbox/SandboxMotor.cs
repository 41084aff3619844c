using System.Numerics;
using Shopfloor.Engine.Core;

namespace Shopfloor.App.Sandbox;

/// <summary>Walks its object on the floor: keeps it inside the bounds and out of obstacles, and turns it to face its way.</summary>
public sealed class SandboxMotor : Component
{
    public float Speed = 4f;
    public float Radius = 0.4f;
    public float TurnDegreesPerSecond = 720f;

    /// <summary>Half the walkable floor's size; the floor is centred on the origin.</summary>
    public float HalfFloor = 11f;

    private readonly List<SandboxObstacle> _obstacles = new();

    /// <summary>Moves along <paramref name="direction"/> (its length, up to 1, scales the speed) for <paramref name="seconds"/>.</summary>
    public void Move(Vector3 direction, float seconds)
    {
        direction.Y = 0;
        var length = direction.Length();
        if (length < 1e-4f || seconds <= 0f) return;
        if (length > 1f)
        {
            direction /= length;
            length = 1f;
        }
        var position = Transform.Position + direction * (Speed * seconds);
        Resolve(ref position);
        Transform.Position = position;
        var facing = MathUtil.LookRotation(direction / length);
        Transform.Rotation = MathUtil.RotateTowards(Transform.Rotation, facing, TurnDegreesPerSecond * seconds);
    }

    /// <summary>True when a circle of this motor's radius fits at <paramref name="point"/>.</summary>
    public bool IsFree(Vector3 point)
    {
        if (MathF.Abs(point.X) > HalfFloor - Radius || MathF.Abs(point.Z) > HalfFloor - Radius) return false;
        Gather();
        foreach (var o in _obstacles)
        {
            if (o.Contains(point, Radius)) return false;
        }
        return true;
    }

    private void Resolve(ref Vector3 position)
    {
        Gather();
        // Two passes settle corners where two obstacles meet.
        for (var pass = 0; pass < 2; pass++)
        {
            foreach (var o in _obstacles) o.PushOut(ref position, Radius);
            var limit = HalfFloor - Radius;
            position.X = Math.Clamp(position.X, -limit, limit);
            position.Z = Math.Clamp(position.Z, -limit, limit);
        }
    }

    private void Gather()
    {
        _obstacles.Clear();
        World.FindObjectsOfType(_obstacles);
    }
}
