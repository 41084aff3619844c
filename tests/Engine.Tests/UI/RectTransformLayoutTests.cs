using System.Numerics;
using Shopfloor.Engine.UI;

namespace Shopfloor.Engine.Tests.UI;

public class RectTransformLayoutTests
{
    [Theory]
    // screen        anchorMin  anchorMax  pivot      position    size          expected screen rect
    // Centred box: the same units at full size, half the pixels at half size, and a 2/3 scale at the window's first size.
    [InlineData(1920, 1080, .5f, .5f, .5f, .5f, .5f, .5f, 0, 0, 200, 100, 860, 490, 200, 100)]
    [InlineData(960, 540, .5f, .5f, .5f, .5f, .5f, .5f, 0, 0, 200, 100, 430, 245, 100, 50)]
    [InlineData(1280, 720, .5f, .5f, .5f, .5f, .5f, .5f, 0, 0, 300, 150, 540, 310, 200, 100)]
    // Upright window of the same area: same scale, the box still centred.
    [InlineData(720, 1280, .5f, .5f, .5f, .5f, .5f, .5f, 0, 0, 300, 150, 260, 590, 200, 100)]
    // Top-right corner, pushed in by (-20, +20): Y grows down.
    [InlineData(1920, 1080, 1, 0, 1, 0, 1, 0, -20, 20, 300, 80, 1600, 20, 300, 80)]
    [InlineData(960, 540, 1, 0, 1, 0, 1, 0, -20, 20, 300, 80, 800, 10, 150, 40)]
    // Full stretch with margins left 10, top 20, right 30, bottom 40.
    [InlineData(1920, 1080, 0, 0, 1, 1, .5f, .5f, -10, -10, -40, -60, 10, 20, 1880, 1020)]
    [InlineData(960, 540, 0, 0, 1, 1, .5f, .5f, -10, -10, -40, -60, 5, 10, 940, 510)]
    // A bar stretched along the bottom edge, 50 in from each side, 10 up.
    [InlineData(1920, 1080, 0, 1, 1, 1, .5f, 1, 0, -10, -100, 150, 50, 920, 1820, 150)]
    [InlineData(960, 540, 0, 1, 1, 1, .5f, 1, 0, -10, -100, 150, 25, 460, 910, 75)]
    public void ElementRectFollowsAnchorsPivotAndScreenSize(
        float screenW, float screenH, float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY, float x, float y, float w, float h)
    {
        using var f = new UiFixture(screenW, screenH);
        var canvas = f.AddCanvas();
        var rt = f.Rect(canvas, "box", new(minX, minY), new(maxX, maxY), new(pivotX, pivotY), new(posX, posY), new(sizeX, sizeY));

        f.Layout();

        AssertRect(new UiRect(x, y, w, h), rt.ScreenRect);
    }

    [Theory]
    [InlineData(1280, 720, .5f, 2f / 3f)]
    [InlineData(1920, 1080, 0f, 1f)]
    [InlineData(3840, 1080, 0f, 2f)]
    [InlineData(3840, 1080, 1f, 1f)]
    [InlineData(3840, 1080, .5f, 1.41421356f)]
    [InlineData(720, 1280, .5f, 2f / 3f)]
    [InlineData(0, 720, .5f, 1f)]
    public void ScaleFactorBlendsWidthAndHeightInLogSpace(float w, float h, float match, float expected) =>
        Assert.Equal(expected, Canvas.ComputeScaleFactor(new Vector2(w, h), Canvas.DefaultReferenceResolution, match), 4);

    [Fact]
    public void ChildrenLayOutInsideTheirParentAndFollowItsScale()
    {
        using var f = new UiFixture();
        var canvas = f.AddCanvas();
        var panel = f.Box(canvas, "panel", 100, 100, 400, 200);
        panel.Pivot = new Vector2(0.5f, 0.5f);
        panel.AnchoredPosition = new Vector2(300, 200); // pivot at (300, 200): the box still spans 100..500, 100..300
        // An object without a RectTransform passes its parent's rectangle through.
        var holder = f.World.CreateObject("holder", panel.Transform);
        var child = f.Rect(holder.AddComponent<CanvasGroup>(), "child", Vector2.Zero, Vector2.One, new(.5f, .5f), Vector2.Zero, new(-20, -20));

        f.Layout();
        AssertRect(new UiRect(110, 110, 380, 180), child.ScreenRect);

        // A pop-in scale of the panel shrinks it and its children around the panel's pivot, but not their layout.
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        f.Layout();
        AssertRect(new UiRect(200, 150, 200, 100), panel.ScreenRect);
        AssertRect(new UiRect(205, 155, 190, 90), child.ScreenRect);
        AssertRect(new UiRect(110, 110, 380, 180), child.Rect);
    }

    [Fact]
    public void OffsetsAndStretchHelpersAgreeWithTheRawValues()
    {
        using var f = new UiFixture();
        var canvas = f.AddCanvas();
        var rt = f.Rect(canvas, "box", Vector2.Zero, Vector2.Zero, new(.25f, .75f), Vector2.Zero, Vector2.Zero);
        rt.StretchToParent(10, 20, 30, 40);
        f.Layout();
        AssertRect(new UiRect(10, 20, 1880, 1020), rt.ScreenRect);
        Assert.Equal(new Vector2(10, 20), rt.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), rt.OffsetMax);
    }

    [Fact]
    public void AnchoredPositionForPutsThePivotOnAScreenPointUnderScaledParents()
    {
        using var f = new UiFixture(960, 540);
        var canvas = f.AddCanvas();
        var panel = f.Box(canvas, "panel", 200, 100, 400, 400);
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var token = f.Box(panel, "token", 40, 40, 20, 20);
        token.Pivot = new Vector2(0.5f, 0.5f);
        var target = f.Box(canvas, "target", 1700, 20, 100, 60);
        target.Pivot = new Vector2(0.5f, 0.5f);
        f.Layout();

        token.AnchoredPosition = token.AnchoredPositionFor(target.PivotScreenPosition);
        f.Layout();

        Assert.True(Vector2.Distance(target.PivotScreenPosition, token.PivotScreenPosition) < 0.01f,
            $"{target.PivotScreenPosition} vs {token.PivotScreenPosition}");
    }

    internal static void AssertRect(UiRect expected, UiRect actual)
    {
        Assert.True(
            MathF.Abs(expected.X - actual.X) < 0.01f && MathF.Abs(expected.Y - actual.Y) < 0.01f &&
            MathF.Abs(expected.Width - actual.Width) < 0.01f && MathF.Abs(expected.Height - actual.Height) < 0.01f,
            $"expected {expected}, got {actual}");
    }
}
