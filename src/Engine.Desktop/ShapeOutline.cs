using System.Numerics;
using Shopfloor.Engine.UI;

namespace Shopfloor.Engine.Desktop;

/// <summary>
/// Outlines of the flat sprite shapes in screen pixels (Y down) and the edge of a pie cut out of them, for radial
/// fills. Every outline starts at twelve o'clock (straight above the centre) and runs clockwise as seen on screen,
/// which <see cref="Pie"/> relies on. Nothing here allocates.
/// </summary>
public static class ShapeOutline
{
    /// <summary>Points <see cref="RoundedRect"/> writes for <paramref name="cornerSegments"/> segments a corner.</summary>
    public static int RoundedRectCount(int cornerSegments) => 1 + 4 * (Math.Max(1, cornerSegments) + 1);

    /// <summary>A rectangle: top middle, then the four corners from the top right.</summary>
    public static int Rect(UiRect rect, Span<Vector2> points)
    {
        points[0] = new Vector2(rect.Center.X, rect.Y);
        points[1] = new Vector2(rect.XMax, rect.Y);
        points[2] = new Vector2(rect.XMax, rect.YMax);
        points[3] = new Vector2(rect.X, rect.YMax);
        points[4] = new Vector2(rect.X, rect.Y);
        return 5;
    }

    /// <summary>A diamond touching the middle of each side: top, right, bottom, left.</summary>
    public static int Diamond(UiRect rect, Span<Vector2> points)
    {
        var c = rect.Center;
        points[0] = new Vector2(c.X, rect.Y);
        points[1] = new Vector2(rect.XMax, c.Y);
        points[2] = new Vector2(c.X, rect.YMax);
        points[3] = new Vector2(rect.X, c.Y);
        return 4;
    }

    /// <summary>A rectangle with corners rounded by <paramref name="radius"/> (at most half the shorter side).</summary>
    public static int RoundedRect(UiRect rect, float radius, int cornerSegments, Span<Vector2> points)
    {
        var r = Math.Clamp(float.IsFinite(radius) ? radius : 0f, 0f, MathF.Min(rect.Width, rect.Height) * 0.5f);
        var segments = Math.Max(1, cornerSegments);
        var n = 0;
        points[n++] = new Vector2(rect.Center.X, rect.Y);
        Arc(new Vector2(rect.XMax - r, rect.Y + r), r, -90f, segments, points, ref n);
        Arc(new Vector2(rect.XMax - r, rect.YMax - r), r, 0f, segments, points, ref n);
        Arc(new Vector2(rect.X + r, rect.YMax - r), r, 90f, segments, points, ref n);
        Arc(new Vector2(rect.X + r, rect.Y + r), r, 180f, segments, points, ref n);
        return n;
    }

    /// <summary>
    /// The edge of the part of <paramref name="outline"/> that a pie of <paramref name="amount"/> (0..1) x 360 degrees
    /// covers, from twelve o'clock clockwise (anticlockwise when asked): the first point is on the outline straight
    /// above <paramref name="centre"/>, the last where the pie ends, and the outline's corners in between. The fill is
    /// the fan of triangles from the centre over consecutive points. Writes at most the outline's count plus two
    /// points; none for an amount of 0 or less.
    /// </summary>
    public static int Pie(ReadOnlySpan<Vector2> outline, Vector2 centre, float amount, bool anticlockwise, Span<Vector2> result)
    {
        var count = outline.Length;
        if (count < 3 || !(amount > 0f)) return 0;
        var sweep = MathF.Min(amount, 1f) * MathF.Tau;
        var n = 0;
        result[n++] = outline[0];
        var previous = outline[0];
        for (var k = 1; k <= count; k++)
        {
            var vertex = outline[(anticlockwise ? count - k : k) % count];
            var angle = k == count ? MathF.Tau : AngleFromTop(vertex - centre, anticlockwise);
            if (angle < sweep)
            {
                result[n++] = vertex;
                previous = vertex;
                continue;
            }
            var end = new Vector2(MathF.Sin(sweep) * (anticlockwise ? -1f : 1f), -MathF.Cos(sweep));
            result[n++] = RayMeetsSegment(centre, end, previous, vertex);
            break;
        }
        return n;
    }

    /// <summary>Angle of <paramref name="offset"/> from straight up, 0..2pi, growing clockwise on screen (or anticlockwise).</summary>
    private static float AngleFromTop(Vector2 offset, bool anticlockwise)
    {
        var angle = MathF.Atan2(anticlockwise ? -offset.X : offset.X, -offset.Y);
        return angle < 0f ? angle + MathF.Tau : angle;
    }

    private static Vector2 RayMeetsSegment(Vector2 origin, Vector2 direction, Vector2 a, Vector2 b)
    {
        var edge = b - a;
        var denominator = Cross(direction, edge);
        if (MathF.Abs(denominator) < 1e-9f) return b;
        var u = Cross(a - origin, direction) / denominator;
        return a + edge * Math.Clamp(u, 0f, 1f);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static void Arc(Vector2 centre, float radius, float fromDegrees, int segments, Span<Vector2> points, ref int n)
    {
        for (var i = 0; i <= segments; i++)
        {
            var a = (fromDegrees + 90f * i / segments) * (MathF.PI / 180f);
            points[n++] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
    }
}
