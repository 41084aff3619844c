/*
 * Drives a ScrollView with the wheel and with pointer drags, and checks how scrolling and row
 * clicks share the pointer. Both tests start from the nested List, which builds a viewport of ten
 * button rows and steps one frame so that the scroll range is known. Input is set on the raw state
 * and takes effect at the next step.
 */
using System.Numerics;
using Shopfloor.Engine.UI;

namespace Shopfloor.Engine.Tests.UI;

public class ScrollViewTests
{
    private sealed class List : IDisposable
    {
        public readonly UiFixture F = new();
        public readonly ScrollView View;
        public readonly RectTransform[] Rows = new RectTransform[10];
        /// <summary>
        /// Shared by the ten rows, so it tells that a row was clicked but not which.
        /// </summary>
        public int Clicks;

        public List()
        {
            var canvas = F.AddCanvas();
            var viewport = F.Image(canvas, "viewport", 100, 100, 400, 400);
            // Anchored across the viewport's top edge with zero size: the width follows the
            // viewport, and the layout group grows the height to 10 * 100 = 1000. With 400
            // visible, 600 is left to scroll.
            var content = F.Rect(viewport, "content", Vector2.Zero, new Vector2(1, 0), Vector2.Zero, Vector2.Zero, Vector2.Zero);
            content.SceneObject.AddComponent<VerticalLayoutGroup>(g => { g.FitToChildren = true; g.ControlChildWidth = true; });
            for (var i = 0; i < Rows.Length; i++)
            {
                Rows[i] = F.Button(content, "row" + i, 0, 0, 0, 100, () => Clicks++).SceneObject.GetComponent<RectTransform>()!;
            }
            View = viewport.SceneObject.AddComponent<ScrollView>(v => v.Content = content);
            F.Step();
        }

        public void Dispose() => F.Dispose();
    }

    [Fact]
    public void WheelOverTheViewScrollsTheContentWithinItsEnds()
    {
        using var list = new List();
        Assert.Equal(600f, list.View.MaxScroll);

        list.F.Raw.PointerPosition = new Vector2(200, 200);
        list.F.Raw.ScrollDelta = -1;
        list.F.Step();
        // ScreenRect is a result of layout, so it is refreshed before the row is read at its
        // scrolled place.
        list.F.Layout();
        Assert.Equal(60f, list.View.ScrollPosition);
        Assert.Equal(100f - 60f, list.Rows[0].ScreenRect.Y);

        // Far more than the range at 60 units a notch, so the position stops at the end, 600.
        list.F.Raw.ScrollDelta = -50;
        list.F.Step();
        Assert.Equal(600f, list.View.ScrollPosition);

        list.F.Raw.ScrollDelta = 3;
        // Right of the viewport, which ends at x 500, so the wheel must leave the position alone.
        list.F.Raw.PointerPosition = new Vector2(700, 200);
        list.F.Step();
        Assert.Equal(600f, list.View.ScrollPosition);
    }

    [Fact]
    public void DraggingScrollsAndCancelsThePressOnTheRowUnderThePointer()
    {
        using var list = new List();
        list.F.Press(200, 350);
        var row = list.F.Input.PressedButton;
        Assert.NotNull(row);

        // Five units is still a press; the move to 250 makes it a drag, and the scroll then covers
        // the full 100 from the press point.
        list.F.MoveTo(200, 345);
        Assert.True(row.IsPressed);
        list.F.MoveTo(200, 250);
        Assert.False(row.IsPressed);
        Assert.True(list.View.IsDragging);
        Assert.Equal(100f, list.View.ScrollPosition);
        list.F.Release(200, 250);

        Assert.Equal(0, list.Clicks);
        Assert.False(list.View.IsDragging);
        Assert.Equal(Vector2.Zero, list.F.Joystick.Axis);
        list.F.Press(200, 150);
        list.F.Release(200, 150);
        Assert.Equal(1, list.Clicks);
    }
}
