using System.Numerics;
using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.Physics;

/// <summary>
/// Moves its object without dynamics. The body is an upright capsule of <see cref="Radius"/> and
/// <see cref="Height"/> standing at the object's position; seen from above it is a circle that slides along
/// non-trigger colliders on <see cref="CollisionMask"/>. Colliders no higher than <see cref="StepHeight"/> above its
/// feet (the floor) and its own colliders never block it.
/// <see cref="MovePosition"/> and <see cref="MoveRotation"/> apply at once, not at the next fixed step: the
/// position is final when the call returns, which keeps runs exact whatever the frame rate.
/// </summary>
public sealed class KinematicBody : Component
{
    private const int MaxPushPasses = 4;
    private readonly List<Collider> _blockers = new();

    public float Radius { get; set; } = 0.3f;
    public float Height { get; set; } = 1.8f;
    public float StepHeight { get; set; } = 0.1f;
    public LayerMask CollisionMask { get; set; } = LayerMask.Everything;

    /// <summary>True when the last <see cref="MovePosition"/> was held back or turned aside by a collider.</summary>
    public bool IsBlocked { get; private set; }

    /// <summary>
    /// Moves towards <paramref name="target"/> (its height is taken as given) and slides along whatever is in the way.
    /// The move is cut into steps of at most half the radius, so a fast body cannot jump through a thin wall.
    /// </summary>
    public void MovePosition(Vector3 target)
    {
        if (!float.IsFinite(target.X) || !float.IsFinite(target.Y) || !float.IsFinite(target.Z))
        {
            World.Log.Warning($"Kinematic body on '{Name}' was asked to move to {target}; the move was ignored.");
            return;
        }
        var start = Transform.Position;
        var radius = MathF.Max(0f, Radius);
        var from = new Vector2(start.X, start.Z);
        var to = new Vector2(target.X, target.Z);
        if (radius <= 0f || CollisionMask.Value == 0)
        {
            IsBlocked = false;
            Transform.Position = target;
            return;
        }

        // Pushing out can carry the body sideways, so look a little wider than the swept circle.
        var min = Vector2.Min(from, to) - new Vector2(radius * 2f);
        var max = Vector2.Max(from, to) + new Vector2(radius * 2f);
        var bottom = MathF.Min(start.Y, target.Y) + StepHeight;
        var top = MathF.Max(start.Y, target.Y) + MathF.Max(Height, StepHeight);
        World.Physics.GatherBlockers(min, max, bottom, top, CollisionMask, Transform, _blockers);

        var p = from;
        if (_blockers.Count > 0)
        {
            var delta = to - from;
            var steps = Math.Clamp((int)MathF.Ceiling(delta.Length() / (radius * 0.5f)), 1, 256);
            var step = delta / steps;
            for (var s = 0; s < steps; s++)
            {
                p += step;
                p = PushOut(p, radius);
            }
        }
        else
        {
            p = to;
        }
        IsBlocked = Vector2.DistanceSquared(p, to) > 1e-10f;
        Transform.Position = new Vector3(p.X, target.Y, p.Y);
        _blockers.Clear();
    }

    public void MoveRotation(Quaternion rotation)
    {
        if (!float.IsFinite(rotation.X) || !float.IsFinite(rotation.Y) || !float.IsFinite(rotation.Z) || !float.IsFinite(rotation.W) ||
            rotation.LengthSquared() < 1e-12f)
        {
            World.Log.Warning($"Kinematic body on '{Name}' was given an unusable rotation; it was ignored.");
            return;
        }
        Transform.Rotation = rotation;
    }

    private Vector2 PushOut(Vector2 p, float radius)
    {
        // Several passes settle a body wedged in a corner between two blockers.
        for (var pass = 0; pass < MaxPushPasses; pass++)
        {
            var moved = false;
            for (var i = 0; i < _blockers.Count; i++)
            {
                var q = _blockers[i].PushOutFlat(p, radius);
                if (q != p)
                {
                    p = q;
                    moved = true;
                }
            }
            if (!moved) break;
        }
        return p;
    }
}
