using System.Numerics;

namespace Shopfloor.Engine.Physics;

/// <summary>
/// A rectangle on the floor plane (X, Z), possibly turned: what a box covers seen from above. Bodies and
/// the navigation grid work on these.
/// </summary>
internal readonly struct FlatBox
{
    public readonly Vector2 Center;
    public readonly Vector2 AxisX;
    public readonly Vector2 AxisZ;
    public readonly Vector2 Half;

    public FlatBox(Vector2 center, Vector2 axisX, Vector2 axisZ, Vector2 half)
    {
        Center = center;
        AxisX = axisX;
        AxisZ = axisZ;
        Half = half;
    }

    /// <summary>
    /// The footprint of a world box. Boxes turned only about the vertical keep their turn; a tilted box
    /// falls back to its axis-aligned outline, which is never smaller than what it covers.
    /// </summary>
    public static FlatBox FromWorldBox(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var ax = Vector3.Transform(Vector3.UnitX, rotation);
        var az = Vector3.Transform(Vector3.UnitZ, rotation);
        var c = new Vector2(center.X, center.Z);
        if (MathF.Abs(ax.Y) < 1e-3f && MathF.Abs(az.Y) < 1e-3f)
        {
            var fx = Vector2.Normalize(new Vector2(ax.X, ax.Z));
            var fz = Vector2.Normalize(new Vector2(az.X, az.Z));
            return new FlatBox(c, fx, fz, new Vector2(halfExtents.X, halfExtents.Z));
        }
        var ay = Vector3.Transform(Vector3.UnitY, rotation);
        var hx = MathF.Abs(ax.X) * halfExtents.X + MathF.Abs(ay.X) * halfExtents.Y + MathF.Abs(az.X) * halfExtents.Z;
        var hz = MathF.Abs(ax.Z) * halfExtents.X + MathF.Abs(ay.Z) * halfExtents.Y + MathF.Abs(az.Z) * halfExtents.Z;
        return new FlatBox(c, Vector2.UnitX, Vector2.UnitY, new Vector2(hx, hz));
    }

    public Vector2 ClosestPoint(Vector2 p)
    {
        var d = p - Center;
        var x = Math.Clamp(Vector2.Dot(d, AxisX), -Half.X, Half.X);
        var z = Math.Clamp(Vector2.Dot(d, AxisZ), -Half.Y, Half.Y);
        return Center + AxisX * x + AxisZ * z;
    }

    public bool Contains(Vector2 p)
    {
        var d = p - Center;
        return MathF.Abs(Vector2.Dot(d, AxisX)) <= Half.X && MathF.Abs(Vector2.Dot(d, AxisZ)) <= Half.Y;
    }

    public float DistanceSquared(Vector2 p) => Vector2.DistanceSquared(p, ClosestPoint(p));

    /// <summary>
    /// Where <paramref name="p"/> must go to lie <paramref name="margin"/> away from the box: the direction away
    /// from the nearest point, or out through the nearest side when the point is inside.
    /// </summary>
    public Vector2 PushOut(Vector2 p, float margin)
    {
        var d = p - Center;
        var lx = Vector2.Dot(d, AxisX);
        var lz = Vector2.Dot(d, AxisZ);
        if (MathF.Abs(lx) <= Half.X && MathF.Abs(lz) <= Half.Y)
        {
            var outX = Half.X - MathF.Abs(lx);
            var outZ = Half.Y - MathF.Abs(lz);
            if (outX <= outZ)
            {
                var sx = lx < 0 ? -1f : 1f;
                return Center + AxisX * (sx * (Half.X + margin)) + AxisZ * lz;
            }
            var sz = lz < 0 ? -1f : 1f;
            return Center + AxisX * lx + AxisZ * (sz * (Half.Y + margin));
        }
        var closest = ClosestPoint(p);
        var away = p - closest;
        var len = away.Length();
        if (len >= margin) return p;
        return closest + away / len * margin;
    }

    /// <summary>Axis-aligned outline grown by <paramref name="margin"/>.</summary>
    public void GetBounds(float margin, out Vector2 min, out Vector2 max)
    {
        var ex = MathF.Abs(AxisX.X) * Half.X + MathF.Abs(AxisZ.X) * Half.Y + margin;
        var ez = MathF.Abs(AxisX.Y) * Half.X + MathF.Abs(AxisZ.Y) * Half.Y + margin;
        min = new Vector2(Center.X - ex, Center.Y - ez);
        max = new Vector2(Center.X + ex, Center.Y + ez);
    }

    public bool Equals(in FlatBox other) =>
        Center == other.Center && AxisX == other.AxisX && AxisZ == other.AxisZ && Half == other.Half;
}
