/*
 * Keeps a box in world space and answers closest-point, sphere, ray and floor-plane queries
 * against it. Changing the centre or size only marks the shape stale; the base class's EnsureShape
 * later calls ComputeWorldShape, which refreshes all cached world values together. The query
 * overrides read that cache without refreshing it, so EnsureShape must run before them, as
 * PhysicsWorld does.
 */
using System.Numerics;

namespace Shopfloor.Engine.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/> (both local), turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;
    private Vector3 _worldCenter;
    private Quaternion _rotation = Quaternion.Identity;
    private Quaternion _inverse = Quaternion.Identity;
    private Vector3 _half;
    private FlatBox _footprint;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    public Vector3 Size
    {
        get => _size;
        set { _size = value; ShapeChanged(); }
    }

    public Vector3 WorldCenter
    {
        get { EnsureShape(); return _worldCenter; }
    }

    public Quaternion WorldRotation
    {
        get { EnsureShape(); return _rotation; }
    }

    /// <summary>Half the size in world units, along the box's own axes.</summary>
    public Vector3 WorldHalfExtents
    {
        get { EnsureShape(); return _half; }
    }

    private protected override void ComputeWorldShape()
    {
        _worldCenter = Transform.TransformPoint(_center);
        _rotation = Transform.Rotation;
        _inverse = Quaternion.Inverse(_rotation);
        // Abs keeps the half extents non-negative under a negative size or mirrored scale: size 2
        // at scale -3 gives 3. The clamp and the ray test rely on -half <= half.
        _half = Vector3.Abs(_size * Transform.LossyScale) * 0.5f;
        var ax = Vector3.Transform(Vector3.UnitX, _rotation);
        var ay = Vector3.Transform(Vector3.UnitY, _rotation);
        var az = Vector3.Transform(Vector3.UnitZ, _rotation);
        // Sums each turned axis's reach along the world axes. Half extents (1, 1, 1) turned 45
        // degrees about Y give about (1.41, 1, 1.41).
        var extent = Vector3.Abs(ax) * _half.X + Vector3.Abs(ay) * _half.Y + Vector3.Abs(az) * _half.Z;
        BoundsMin = _worldCenter - extent;
        BoundsMax = _worldCenter + extent;
        _footprint = FlatBox.FromWorldBox(_worldCenter, _rotation, _half);
    }

    private protected override Vector3 ClosestPointOnShape(Vector3 point)
    {
        var local = Vector3.Transform(point - _worldCenter, _inverse);
        var clamped = Vector3.Clamp(local, -_half, _half);
        // Returning the input itself avoids rounding from the rotation back, so a centre inside
        // the box is at distance exactly zero.
        if (clamped == local) return point;
        return _worldCenter + Vector3.Transform(clamped, _rotation);
    }

    internal override bool OverlapsSphere(Vector3 center, float radius) =>
        Vector3.DistanceSquared(ClosestPointOnShape(center), center) <= radius * radius;

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        var o = Vector3.Transform(origin - _worldCenter, _inverse);
        // Rotation preserves length, so distances found in box space are also world distances.
        var d = Vector3.Transform(direction, _inverse);
        var tEnter = float.NegativeInfinity;
        var tExit = float.PositiveInfinity;
        var enterAxis = -1;
        var enterSign = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var oa = o[axis];
            var da = d[axis];
            var h = _half[axis];
            // A ray parallel to this pair of faces never crosses them, so it misses unless it
            // starts between them.
            if (MathF.Abs(da) < 1e-9f)
            {
                if (oa < -h || oa > h) return false;
                continue;
            }
            var t1 = (-h - oa) / da;
            var t2 = (h - oa) / da;
            // Entry is through the -h face unless the ray runs backwards: oa = 5, da = -1, h = 1
            // gives 6 and 4, swapped to enter at 4 through +h.
            var sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            if (t1 > tEnter)
            {
                tEnter = t1;
                enterAxis = axis;
                enterSign = sign;
            }
            if (t2 < tExit) tExit = t2;
            if (tEnter > tExit) return false;
        }
        // A negative entry means the ray starts inside the box or beyond it.
        if (enterAxis < 0 || tEnter < 0 || tEnter > maxDistance) return false;
        distance = tEnter;
        var localNormal = Vector3.Zero;
        localNormal[enterAxis] = enterSign;
        normal = Vector3.Transform(localNormal, _rotation);
        return true;
    }

    internal override Vector2 PushOutFlat(Vector2 p, float radius) => _footprint.PushOut(p, radius);
}
