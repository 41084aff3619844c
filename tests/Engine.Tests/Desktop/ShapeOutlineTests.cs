/*
 * Checks the polygon outlines that ShapeOutline writes into arrays supplied by the caller, and the
 * pie slices it cuts from them. The Pie helper builds one outline, passes just its filled part on
 * with the centre of the rectangle, and returns only the points that were written. Tests then
 * compare those points directly or turn them into an area with the Area helper. Y grows downwards,
 * so twelve o'clock is the middle of the edge with the smallest Y.
 */
using System.Numerics;
using Shopfloor.Engine.Desktop;
using Shopfloor.Engine.UI;

namespace Shopfloor.Engine.Tests.Desktop;

public class ShapeOutlineTests
{
    private static readonly UiRect Square = new(0, 0, 100, 100);

    private static Vector2[] Pie(UiRect rect, float amount, bool anticlockwise, string shape = "rect")
    {
        // The three shapes share this buffer, so the rectangle and the diamond must also fit in
        // the count for a rounded rectangle.
        var outline = new Vector2[ShapeOutline.RoundedRectCount(6)];
        var n = shape switch
        {
            "diamond" => ShapeOutline.Diamond(rect, outline),
            "rounded" => ShapeOutline.RoundedRect(rect, 20, 6, outline),
            _ => ShapeOutline.Rect(rect, outline),
        };
        // The slice needs room for its start and end besides the outline: a full turn of the
        // square lists four corners and (50, 0) twice, six points.
        var result = new Vector2[n + 2];
        var count = ShapeOutline.Pie(outline.AsSpan(0, n), rect.Center, amount, anticlockwise, result);
        return result[..count];
    }

    /// <summary>
    /// The amount is a fraction of a full turn and the centre is not among the points. At 0.125 the
    /// cut falls on the corner (100, 0), which must appear once, not as both corner and cut.
    /// </summary>
    public static TheoryData<float, bool, Vector2[]> SquarePies => new()
    {
        { 0.25f, false, new Vector2[] { new(50, 0), new(100, 0), new(100, 50) } },
        { 0.5f, false, new Vector2[] { new(50, 0), new(100, 0), new(100, 100), new(50, 100) } },
        { 0.125f, false, new Vector2[] { new(50, 0), new(100, 0) } },
        { 0.25f, true, new Vector2[] { new(50, 0), new(0, 0), new(0, 50) } },
        { 0.75f, true, new Vector2[] { new(50, 0), new(0, 0), new(0, 100), new(100, 100), new(100, 50) } },
        { 1f, false, new Vector2[] { new(50, 0), new(100, 0), new(100, 100), new(0, 100), new(0, 0), new(50, 0) } },
    };

    [Theory]
    [MemberData(nameof(SquarePies))]
    public void PieRunsFromTwelveOClockRoundTheCorners(float amount, bool anticlockwise, Vector2[] expected)
    {
        var points = Pie(Square, amount, anticlockwise);
        // Comparing lengths first keeps the loop inside a short result and catches surplus points.
        Assert.Equal(expected.Length, points.Length);
        for (var i = 0; i < expected.Length; i++)
            Assert.True(Vector2.Distance(expected[i], points[i]) < 1e-3f, $"point {i}: expected {expected[i]}, got {points[i]}");
    }

    [Fact]
    public void PieOnAWideRectangleCutsAtTheTrueAngle()
    {
        // 45 degrees from the centre of a 200 x 100 box meets the top edge 50 px right of the middle.
        var points = Pie(new UiRect(0, 0, 200, 100), 0.125f, false);
        Assert.Equal(new[] { new Vector2(100, 0), new Vector2(150, 0) }, points);
        // Zero and NaN give an empty slice, not a lone start point.
        Assert.Empty(Pie(Square, 0f, false));
        Assert.Empty(Pie(Square, float.NaN, false));
    }

    [Theory]
    [InlineData("rect", 0.25f)]
    [InlineData("rect", 0.5f)]
    [InlineData("diamond", 0.25f)]
    [InlineData("diamond", 0.75f)]
    [InlineData("rounded", 0.5f)]
    [InlineData("rounded", 1f)]
    public void PieCoversItsShareOfTheShape(string shape, float amount)
    {
        // Shapes symmetric about both axes: a quarter turn covers a quarter of the area, either way round.
        var rect = new UiRect(10, 20, 160, 90);
        // The full slice serves as the reference area, so no formula per shape is needed, and the
        // tolerance scales with it.
        var whole = Area(rect.Center, Pie(rect, 1f, false, shape));
        foreach (var anticlockwise in new[] { false, true })
        {
            var part = Area(rect.Center, Pie(rect, amount, anticlockwise, shape));
            Assert.Equal(amount * whole, part, whole * 1e-4f);
        }
    }

    [Fact]
    public void RoundedOutlineStartsAtTheTopAndKeepsInsideWithItsCornersRounded()
    {
        // The short side is 80, so the radius of 500 passed below is cut to 40; the point count
        // must stay the same.
        var rect = new UiRect(0, 0, 200, 80);
        var points = new Vector2[ShapeOutline.RoundedRectCount(4)];
        Assert.Equal(points.Length, ShapeOutline.RoundedRect(rect, 500, 4, points));
        Assert.Equal(new Vector2(100, 0), points[0]);
        foreach (var p in points) Assert.True(p.X >= -1e-3f && p.X <= 200.001f && p.Y >= -1e-3f && p.Y <= 80.001f, $"{p} is outside");
        // The radius is cut to half the short side, so the ends are half circles round (40, 40) and (160, 40).
        Assert.DoesNotContain(points, p => Vector2.Distance(p, new Vector2(200, 0)) < 10f);
        Assert.Contains(points, p => Vector2.Distance(p, new Vector2(200, 40)) < 1e-3f);
    }

    /// <summary>Area of the fan of triangles from the centre over consecutive points.</summary>
    private static float Area(Vector2 centre, Vector2[] points)
    {
        // The fan is not closed from last point to first, so a full turn must repeat its start. A
        // quarter of the 100 square gives two triangles of 1250, or 2500. Abs makes the direction
        // of travel irrelevant.
        var area = 0f;
        for (var i = 0; i + 1 < points.Length; i++)
        {
            var a = points[i] - centre;
            var b = points[i + 1] - centre;
            area += MathF.Abs(a.X * b.Y - a.Y * b.X) * 0.5f;
        }
        return area;
    }
}
