using System.Numerics;
using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.Physics;

/// <summary>
/// Colliders on layers and the queries over them. Colliders register while enabled and active; queries skip
/// objects being destroyed and return colliders in creation order, so runs repeat exactly. Queries allocate
/// nothing (beyond growing a caller's list). There are no dynamics: <see cref="KinematicBody"/> is the only mover.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly World _world;

    // Sorted by creation order; a re-enabled collider goes back to its place.
    private readonly List<Collider> _colliders = new();

    internal PhysicsWorld(World world) => _world = world;

    /// <summary>Colliders registered now (enabled and active), including those of objects being destroyed this frame.</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>
    /// Clears <paramref name="results"/> and fills it with every collider on <paramref name="layerMask"/> that touches
    /// the sphere, in creation order. Returns the count.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, LayerMask layerMask, List<Collider> results, bool includeTriggers = true)
    {
        results.Clear();
        if (!IsUsable(center, radius)) return 0;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (Touches(c, center, radius, layerMask, includeTriggers)) results.Add(c);
        }
        return results.Count;
    }

    /// <summary>
    /// As the list overload, writing into <paramref name="results"/>; returns how many were written. Colliders past
    /// the end of the buffer are left out (the first ones in creation order are kept).
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, LayerMask layerMask, Collider[] results, bool includeTriggers = true)
    {
        var count = 0;
        if (!IsUsable(center, radius)) return 0;
        for (var i = 0; i < _colliders.Count && count < results.Length; i++)
        {
            var c = _colliders[i];
            if (Touches(c, center, radius, layerMask, includeTriggers)) results[count++] = c;
        }
        return count;
    }

    /// <summary>
    /// The nearest collider on <paramref name="layerMask"/> along the ray within <paramref name="maxDistance"/>.
    /// Colliders the ray starts inside are not hit. On equal distances the older collider wins.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, LayerMask layerMask, out RaycastHit hit, bool includeTriggers = true)
    {
        hit = default;
        var lenSq = direction.LengthSquared();
        if (!(lenSq > 1e-12f) || !float.IsFinite(lenSq) || !IsFinite(origin) || !(maxDistance >= 0)) return false;
        var dir = direction / MathF.Sqrt(lenSq);
        var best = maxDistance;
        Collider? bestCollider = null;
        var bestNormal = Vector3.Zero;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!c.IsQueryable || !layerMask.Contains(c.QueryLayer) || (c.IsTrigger && !includeTriggers)) continue;
            c.EnsureShape();
            if (!RayMeetsBounds(origin, dir, best, c.BoundsMin, c.BoundsMax)) continue;
            if (c.RaycastShape(origin, dir, best, out var d, out var n) && (bestCollider is null || d < best))
            {
                best = d;
                bestCollider = c;
                bestNormal = n;
            }
        }
        if (bestCollider is null) return false;
        hit = new RaycastHit(bestCollider, origin + dir * best, bestNormal, best);
        return true;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, LayerMask layerMask, out RaycastHit hit) =>
        Raycast(origin, direction, float.PositiveInfinity, layerMask, out hit);

    /// <summary>
    /// Where the ray meets the horizontal plane y = <paramref name="height"/> (the ground under a click). False when the
    /// ray runs parallel to the plane or points away from it.
    /// </summary>
    public static bool RaycastPlane(Vector3 origin, Vector3 direction, float height, out Vector3 point)
    {
        point = default;
        if (!IsFinite(origin) || !IsFinite(direction) || MathF.Abs(direction.Y) < 1e-9f) return false;
        var t = (height - origin.Y) / direction.Y;
        if (t < 0) return false;
        point = origin + direction * t;
        point.Y = height;
        return true;
    }

    internal void Register(Collider collider)
    {
        var lo = 0;
        var hi = _colliders.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (_colliders[mid].Order < collider.Order) lo = mid + 1;
            else hi = mid;
        }
        if (lo < _colliders.Count && ReferenceEquals(_colliders[lo], collider)) return;
        _colliders.Insert(lo, collider);
    }

    internal void Unregister(Collider collider)
    {
        var i = IndexOf(collider);
        if (i >= 0) _colliders.RemoveAt(i);
    }

    /// <summary>
    /// Non-trigger colliders on <paramref name="mask"/> whose bounds meet the flat rectangle and the height band, skipping
    /// those on <paramref name="self"/> or under it.
    /// </summary>
    internal void GatherBlockers(Vector2 min, Vector2 max, float bottom, float top, LayerMask mask, Transform self, List<Collider> results)
    {
        results.Clear();
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.IsTrigger || !c.IsQueryable || !mask.Contains(c.QueryLayer)) continue;
            c.EnsureShape();
            if (c.BoundsMax.X < min.X || c.BoundsMin.X > max.X || c.BoundsMax.Z < min.Y || c.BoundsMin.Z > max.Y) continue;
            if (c.BoundsMax.Y <= bottom || c.BoundsMin.Y >= top) continue;
            if (IsUnder(c.Transform, self)) continue;
            results.Add(c);
        }
    }

    private int IndexOf(Collider collider)
    {
        var lo = 0;
        var hi = _colliders.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (_colliders[mid].Order < collider.Order) lo = mid + 1;
            else hi = mid;
        }
        return lo < _colliders.Count && ReferenceEquals(_colliders[lo], collider) ? lo : -1;
    }

    private static bool Touches(Collider c, Vector3 center, float radius, LayerMask mask, bool includeTriggers)
    {
        if (!c.IsQueryable || !mask.Contains(c.QueryLayer) || (c.IsTrigger && !includeTriggers)) return false;
        c.EnsureShape();
        var min = c.BoundsMin;
        var max = c.BoundsMax;
        if (center.X + radius < min.X || center.X - radius > max.X ||
            center.Y + radius < min.Y || center.Y - radius > max.Y ||
            center.Z + radius < min.Z || center.Z - radius > max.Z) return false;
        return c.OverlapsSphere(center, radius);
    }

    private bool IsUsable(Vector3 center, float radius)
    {
        if (IsFinite(center) && radius >= 0 && float.IsFinite(radius)) return true;
        _world.Log.Warning($"Overlap query with an unusable sphere (centre {center}, radius {radius}) was ignored.");
        return false;
    }

    private static bool IsUnder(Transform t, Transform root)
    {
        for (var p = t; p != null; p = p.Parent)
        {
            if (ReferenceEquals(p, root)) return true;
        }
        return false;
    }

    private static bool RayMeetsBounds(Vector3 o, Vector3 d, float maxDistance, Vector3 min, Vector3 max)
    {
        var tMin = 0f;
        var tMax = maxDistance;
        for (var axis = 0; axis < 3; axis++)
        {
            var oa = o[axis];
            var da = d[axis];
            if (MathF.Abs(da) < 1e-9f)
            {
                if (oa < min[axis] || oa > max[axis]) return false;
                continue;
            }
            var t1 = (min[axis] - oa) / da;
            var t2 = (max[axis] - oa) / da;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > tMin) tMin = t1;
            if (t2 < tMax) tMax = t2;
            if (tMin > tMax) return false;
        }
        return true;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
