using System.Numerics;
using Shopfloor.Engine.Core;

namespace Shopfloor.App;

/// <summary>
/// A fingerprint of where everything is: each live object's id, world position (to the millimetre) and
/// rotation (to 1e-4), in creation order. Two runs that did the same thing give the same value.
/// </summary>
public static class SceneStateHash
{
    private const ulong OffsetBasis = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    public static ulong Compute(World world)
    {
        var hash = OffsetBasis;
        var objects = world.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsDestroying) continue;
            Mix(ref hash, o.Id);
            var p = o.Transform.Position;
            Mix(ref hash, Round(p.X, 1000f));
            Mix(ref hash, Round(p.Y, 1000f));
            Mix(ref hash, Round(p.Z, 1000f));
            var q = o.Transform.Rotation;
            // q and -q are the same rotation.
            if (q.W < 0 || (q.W == 0 && q.X < 0)) q = Quaternion.Negate(q);
            Mix(ref hash, Round(q.X, 10000f));
            Mix(ref hash, Round(q.Y, 10000f));
            Mix(ref hash, Round(q.Z, 10000f));
            Mix(ref hash, Round(q.W, 10000f));
        }
        return hash;
    }

    private static long Round(float value, float scale) => float.IsFinite(value) ? (long)MathF.Round(value * scale) : long.MinValue;

    private static void Mix(ref ulong hash, long value)
    {
        var v = (ulong)value;
        for (var b = 0; b < 8; b++)
        {
            hash ^= (v >> (b * 8)) & 0xFF;
            hash *= Prime;
        }
    }
}
