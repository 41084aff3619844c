using System.Numerics;

namespace Shopfloor.Engine.Tweening;

/// <summary>Interpolation that returns the end points exactly, so no float drift shows at a tween's ends.</summary>
internal static class TweenMath
{
    public static float Lerp(float a, float b, float t) => t == 1f ? b : t == 0f ? a : a + (b - a) * t;
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => t == 1f ? b : t == 0f ? a : a + (b - a) * t;
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => t == 1f ? b : t == 0f ? a : a + (b - a) * t;

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) =>
        t == 1f ? b : t == 0f ? a : Quaternion.Normalize(Quaternion.Slerp(a, b, t));

    /// <summary>Keeps only the components picked by <paramref name="axes"/> from <paramref name="value"/>.</summary>
    public static Vector3 Merge(Vector3 current, Vector3 value, Axes axes) => axes == Axes.All
        ? value
        : new Vector3(
            (axes & Axes.X) != 0 ? value.X : current.X,
            (axes & Axes.Y) != 0 ? value.Y : current.Y,
            (axes & Axes.Z) != 0 ? value.Z : current.Z);

    public static float Distance(Vector3 a, Vector3 b, Axes axes)
    {
        var d = b - a;
        if ((axes & Axes.X) == 0) d.X = 0;
        if ((axes & Axes.Y) == 0) d.Y = 0;
        if ((axes & Axes.Z) == 0) d.Z = 0;
        return d.Length();
    }
}

/// <summary>Which components of a vector a tween writes; the others keep whatever they are.</summary>
[Flags]
internal enum Axes
{
    X = 1,
    Y = 2,
    Z = 4,
    All = X | Y | Z,
}
