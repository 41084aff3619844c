/*
 * Answers closest-point, overlap, ray and flat push-out queries for a sphere from a cached world
 * centre and radius. Setters call ShapeChanged, and the public world getters call EnsureShape
 * before reading the cache that ComputeWorldShape fills. The query overrides read that cache
 * directly, so it must be current before they run.
 */
using System.Numerics;

namespace Shopfloor.Engine.Physics;

/// <summary>A sphere around <see cref="Center"/> (local to the object); the object's largest scale axis scales the radius.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private Vector3 _worldCenter;
    private float _worldRadius;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    public float Radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }

    public Vector3 WorldCenter
    {
        get { EnsureShape(); return _worldCenter; }
    }

    public float WorldRadius
    {
        get { EnsureShape(); return _worldRadius; }
    }

    private protected override void ComputeWorldShape()
    {
        _worldCenter = Transform.TransformPoint(_center);
        var s = Vector3.Abs(Transform.LossyScale);
        // A negative radius counts as 0. Radius 0.5 under scale (1, -3, 2) gives 1.5.
        _worldRadius = MathF.Max(0f, _radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        var r = new Vector3(_worldRadius);
        BoundsMin = _worldCenter - r;
        BoundsMax = _worldCenter + r;
    }

    private protected override Vector3 ClosestPointOnShape(Vector3 point)
    {
        var d = point - _worldCenter;
        var len = d.Length();
        // Returning here for inside points also keeps a zero length out of the division below.
        if (len <= _worldRadius) return point;
        return _worldCenter + d / len * _worldRadius;
    }

    internal override bool OverlapsSphere(Vector3 center, float radius)
    {
        var r = radius + _worldRadius;
        return Vector3.DistanceSquared(center, _worldCenter) <= r * r;
    }

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        var m = origin - _worldCenter;
        var c = m.LengthSquared() - _worldRadius * _worldRadius;
        // A ray that starts inside the sphere reports no hit.
        if (c < 0) return false;
        var b = Vector3.Dot(m, direction);
        if (b > 0) return false;
        // Holds only for a unit direction: from 5 away, straight at radius 1, b is -5, c is 24 and
        // disc is 1, so t is 4.
        var disc = b * b - c;
        if (disc < 0) return false;
        var t = -b - MathF.Sqrt(disc);
        if (t > maxDistance) return false;
        distance = MathF.Max(0f, t);
        var hit = origin + direction * distance;
        // At radius 0 the hit lies on the centre, and normalizing a zero vector would give NaN.
        normal = _worldRadius > 0 ? Vector3.Normalize(hit - _worldCenter) : -direction;
        return true;
    }

    /// <summary>
    /// Works in the XZ plane, p.Y holding world Z; height is ignored, so the full radius counts at
    /// any level.
    /// </summary>
    internal override Vector2 PushOutFlat(Vector2 p, float radius)
    {
        var c = new Vector2(_worldCenter.X, _worldCenter.Z);
        var reach = radius + _worldRadius;
        var d = p - c;
        var lenSq = d.LengthSquared();
        if (lenSq >= reach * reach) return p;
        // Dead centre has no direction; pick one that repeats.
        if (lenSq < 1e-12f) return c + new Vector2(reach, 0);
        return c + d / MathF.Sqrt(lenSq) * reach;
    }
}
