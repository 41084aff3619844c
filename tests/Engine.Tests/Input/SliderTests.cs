/*
 * Drives UiSlider through simulated pointer input and through direct value changes. The dragging
 * theory builds a canvas in a UiFixture, presses, moves and releases on the track, then checks the
 * value, the change events and the fill's width. The range test needs no canvas and sets the value
 * on a bare slider.
 */
using System.Numerics;
using Shopfloor.Engine.Tests.UI;
using Shopfloor.Engine.UI;

namespace Shopfloor.Engine.Tests.Input;

public class SliderTests
{
    [Theory]
    // direction, whole numbers, press point, drag point, value after press, value after drag
    [InlineData(SliderDirection.LeftToRight, false, 200, 150, 400, 150, 2.5f, 7.5f)]
    [InlineData(SliderDirection.LeftToRight, false, 200, 150, 900, 150, 2.5f, 10f)]
    [InlineData(SliderDirection.LeftToRight, true, 200, 150, 50, 150, 3f, 0f)]
    [InlineData(SliderDirection.RightToLeft, false, 200, 150, 500, 150, 7.5f, 0f)]
    [InlineData(SliderDirection.BottomToTop, false, 300, 190, 300, 110, 1f, 9f)]
    public void DraggingMapsThePointerAlongTheSliderToItsValue(
        SliderDirection direction, bool whole, float px, float py, float dx, float dy, float afterPress, float afterDrag)
    {
        using var f = new UiFixture();
        var canvas = f.AddCanvas();
        // The track spans x 100 to 500 and y 100 to 200, so a press at x 200 is a quarter along:
        // 2.5 of 10, or 3 in whole numbers. BottomToTop measures from y 200 upwards, so y 190
        // gives 1.
        var track = f.Image(canvas, "track", 100, 100, 400, 100);
        var fill = f.Box(track, "fill", 0, 0, 0, 0);
        var slider = track.SceneObject.AddComponent<UiSlider>(s =>
        {
            s.MaxValue = 10;
            s.WholeNumbers = whole;
            s.Direction = direction;
            s.Fill = fill;
        });
        var changes = new List<float>();
        slider.OnValueChanged.AddListener(changes.Add);

        f.Press(px, py);
        Assert.Equal(afterPress, slider.Value, 3);
        Assert.True(slider.IsDragging);
        f.MoveTo(dx, dy);
        // The repeated move and the release at the same point must raise no further event; the
        // list below holds one entry for the press and one for the drag.
        f.MoveTo(dx, dy);
        f.Release(dx, dy);

        Assert.Equal(afterDrag, slider.Value, 3);
        Assert.False(slider.IsDragging);
        Assert.Equal(new[] { afterPress, afterDrag }, changes);
        // The slider keeps the pointer to itself, so the joystick must not react.
        Assert.Equal(Vector2.Zero, f.Joystick.Axis);
        f.Layout();
        var n = afterDrag / 10f;
        if (direction == SliderDirection.LeftToRight) Assert.Equal(n * 400, fill.ScreenRect.Width, 3);
    }

    [Fact]
    public void ValueStaysInRangeAndSetValueWithoutNotifyIsSilent()
    {
        using var f = new UiFixture();
        var slider = f.World.CreateObject("slider").AddComponent<UiSlider>();
        var changes = 0;
        slider.OnValueChanged.AddListener(_ => changes++);

        // The default range is 0 to 1, so 5 is clamped to 1, and NaN becomes 0.
        slider.Value = 5;
        Assert.Equal(1f, slider.Value);
        slider.Value = float.NaN;
        Assert.Equal(0f, slider.Value);
        slider.SetValueWithoutNotify(0.5f);
        Assert.Equal(0.5f, slider.Value);
        slider.Value = 0.5f;
        // Counts the changes to 1 and to 0; the silent set and assigning the value already held
        // add nothing.
        Assert.Equal(2, changes);
    }
}
