/*
 * Checks the rectangles that the vertical, horizontal and grid layout groups give their children,
 * and the size a group takes when it fits itself to them. Each test sets up a group and its
 * children through UiFixture, calls Layout and compares ScreenRect values. The screen is at the
 * reference resolution, so canvas units equal pixels and the expected numbers can be worked out by
 * hand.
 */
using System.Numerics;
using Shopfloor.Engine.UI;
using static Shopfloor.Engine.Tests.UI.RectTransformLayoutTests;

namespace Shopfloor.Engine.Tests.UI;

public class LayoutGroupTests
{
    [Fact]
    public void VerticalGroupStacksActiveChildrenWithPaddingSpacingAndFit()
    {
        using var f = new UiFixture();
        var canvas = f.AddCanvas();
        var list = f.Box(canvas, "list", 100, 50, 400, 0);
        var group = list.SceneObject.AddComponent<VerticalLayoutGroup>(g =>
        {
            // The order is left, top, right, bottom. Children start at x 100 + 10 and y 50 + 20,
            // and their controlled width is 400 - 10 - 30 = 360.
            g.Padding = new UiPadding(10, 20, 30, 40);
            g.Spacing = 5;
            g.ControlChildWidth = true;
            g.FitToChildren = true;
        });
        var a = f.Box(list, "a", 0, 0, 50, 100);
        var hidden = f.Box(list, "hidden", 0, 0, 50, 999);
        // An inactive child must add neither its height of 999 nor a spacing gap, so b follows a
        // directly at 70 + 100 + 5 = 175.
        hidden.SceneObject.SetActive(false);
        var b = f.Box(list, "b", 0, 0, 50, 50);

        f.Layout();

        AssertRect(new UiRect(100, 50, 400, 20 + 100 + 5 + 50 + 40), list.ScreenRect);
        AssertRect(new UiRect(110, 70, 360, 100), a.ScreenRect);
        AssertRect(new UiRect(110, 175, 360, 50), b.ScreenRect);

        // Reversing swaps the stacking order but keeps padding and spacing: b moves to 70 and a to
        // 70 + 50 + 5 = 125. A new layout is needed before the rectangles show it.
        group.ReverseArrangement = true;
        f.Layout();
        AssertRect(new UiRect(110, 70, 360, 50), b.ScreenRect);
        AssertRect(new UiRect(110, 125, 360, 100), a.ScreenRect);
    }

    [Theory]
    [InlineData(UiAlignment.UpperLeft, 0, 0)]
    [InlineData(UiAlignment.MiddleCenter, 100, 70)]
    [InlineData(UiAlignment.LowerRight, 200, 140)]
    public void VerticalGroupPlacesLeftoverSpaceByChildAlignment(UiAlignment alignment, float x, float y)
    {
        using var f = new UiFixture();
        var canvas = f.AddCanvas();
        var list = f.Box(canvas, "list", 0, 0, 300, 300);
        // The children and the gap take 100 + 10 + 50 = 160 of 300, leaving 140 in height and 200
        // in width. Middle alignment puts half of that before the first child, (100, 70), and
        // lower right puts the whole of it there, (200, 140).
        list.SceneObject.AddComponent<VerticalLayoutGroup>(g => { g.ChildAlignment = alignment; g.Spacing = 10; });
        var first = f.Box(list, "a", 0, 0, 100, 100);
        f.Box(list, "b", 0, 0, 100, 50);

        f.Layout();

        AssertRect(new UiRect(x, y, 100, 100), first.ScreenRect);
    }

    [Fact]
    public void HorizontalGroupSharesTheWidthWhenItControlsChildSize()
    {
        using var f = new UiFixture();
        var canvas = f.AddCanvas();
        var row = f.Box(canvas, "row", 0, 0, 320, 100);
        row.SceneObject.AddComponent<HorizontalLayoutGroup>(g =>
        {
            g.Spacing = 10;
            g.ControlChildWidth = true;
            g.ChildAlignment = UiAlignment.MiddleCenter;
        });
        var cells = new[] { f.Box(row, "a", 0, 0, 1, 40), f.Box(row, "b", 0, 0, 1, 40), f.Box(row, "c", 0, 0, 1, 40) };

        f.Layout();

        // Two gaps of 10 leave 300 of the 320, so each cell is 100 wide and starts 110 after the
        // last. The height is not controlled: 40 in a row of 100, centred, starts at 30.
        for (var i = 0; i < 3; i++) AssertRect(new UiRect(i * 110, 30, 100, 40), cells[i].ScreenRect);
    }

    [Fact]
    public void GridFillsRowsAsWideAsFitsAndGrowsToItsRows()
    {
        using var f = new UiFixture();
        var canvas = f.AddCanvas();
        var grid = f.Box(canvas, "grid", 0, 0, 350, 0);
        grid.SceneObject.AddComponent<GridLayoutGroup>(g =>
        {
            g.CellSize = new Vector2(100, 50);
            g.Spacing = new Vector2(10, 20);
            g.FitToChildren = true;
        });
        var cells = new RectTransform[5];
        for (var i = 0; i < cells.Length; i++) cells[i] = f.Box(grid, "cell" + i, 0, 0, 1, 1);

        f.Layout();

        // (350 + 10) / 110 -> three columns, so five cells take two rows.
        AssertRect(new UiRect(0, 0, 350, 120), grid.ScreenRect);
        // Index 2 is the third column of the first row, x 2 * 110. Index 4 is the second column of
        // the second row, x 110 and y 50 + 20.
        AssertRect(new UiRect(220, 0, 100, 50), cells[2].ScreenRect);
        AssertRect(new UiRect(110, 70, 100, 50), cells[4].ScreenRect);
    }
}
