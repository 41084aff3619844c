using System.Numerics;
using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Floor.Items;

/// <summary>The arc items fly on.</summary>
public sealed class ParabolaEffect : Component
{
    /// <summary>
    /// The point <paramref name="t"/> of the way from start to end (t clamped to 0..1), raised by
    /// 4·(height·t − height·t²), which peaks at <paramref name="height"/> half way. The rise uses t unclamped.
    /// </summary>
    public static Vector3 Parabola(Vector3 start, Vector3 end, float height, float t)
    {
        var rise = 4f * (height * t - height * t * t);
        var p = Vector3.Lerp(start, end, MathUtil.Clamp01(t));
        return new Vector3(p.X, p.Y + rise, p.Z);
    }

    public static Vector2 Parabola(Vector2 start, Vector2 end, float height, float t)
    {
        var rise = 4f * (height * t - height * t * t);
        var p = Vector2.Lerp(start, end, MathUtil.Clamp01(t));
        return new Vector2(p.X, p.Y + rise);
    }
}
