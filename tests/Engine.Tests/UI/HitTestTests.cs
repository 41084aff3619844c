/*
 * Checks which graphic World.Ui.HitTest returns for a screen point. Each test builds overlapping
 * widgets through UiFixture, runs a layout so that their screen rectangles exist, and then probes
 * points by name. The fixture's default screen matches the reference resolution, so widget
 * coordinates and pointer coordinates are the same numbers. The cases cover order between
 * canvases, order within one canvas, and elements that let a press through.
 */
using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.UI;

namespace Shopfloor.Engine.Tests.UI;

public class HitTestTests
{
    [Theory]
    [InlineData(5, 0, "first")]
    [InlineData(0, 5, "second")]
    [InlineData(3, 3, "second")]
    public void HigherSortOrderWinsAndTiesGoToTheLaterCanvas(int firstOrder, int secondOrder, string expected)
    {
        using var f = new UiFixture();
        f.Image(f.AddCanvas(firstOrder), "first", 0, 0, 200, 200);
        f.Image(f.AddCanvas(secondOrder), "second", 100, 100, 200, 200);

        f.Layout();

        // The images overlap from 100 to 200 on both axes. (150, 150) is therefore contested, (50,
        // 50) lies in the first image alone, and (500, 500) lies in neither, which gives null.
        Assert.Equal(expected, f.World.Ui.HitTest(new Vector2(150, 150))?.Name);
        Assert.Equal("first", f.World.Ui.HitTest(new Vector2(50, 50))?.Name);
        Assert.Null(f.World.Ui.HitTest(new Vector2(500, 500)));
    }

    [Fact]
    public void ChildrenAndLaterSiblingsAreAboveTheirParentAndEarlierSiblings()
    {
        using var f = new UiFixture();
        var canvas = f.AddCanvas();
        var panel = f.Image(canvas, "panel", 0, 0, 400, 400);
        f.Image(panel, "early", 0, 0, 200, 200);
        f.Image(panel, "late", 100, 100, 200, 200);

        f.Layout();

        Assert.Equal("late", f.World.Ui.HitTest(new Vector2(150, 150))?.Name);
        Assert.Equal("early", f.World.Ui.HitTest(new Vector2(50, 50))?.Name);
        // Inside the panel but beyond both children, which end at 200 and 300, so the parent
        // itself takes the hit.
        Assert.Equal("panel", f.World.Ui.HitTest(new Vector2(350, 350))?.Name);
    }

    [Theory]
    [InlineData("object inactive")]
    [InlineData("image disabled")]
    [InlineData("colour transparent")]
    [InlineData("group transparent")]
    [InlineData("not a raycast target")]
    [InlineData("group lets raycasts through")]
    [InlineData("outside the scroll view")]
    [InlineData("text")]
    public void PressesFallThroughElementsThatCannotTakeThem(string why)
    {
        using var f = new UiFixture();
        var canvas = f.AddCanvas();
        f.Image(canvas, "background", 0, 0, 1000, 1000);
        // The viewport and holder carry no graphic, so they cannot take the hit themselves. Once
        // the top image is ruled out, the background is the only candidate left at (150, 150).
        var clip = f.Box(canvas, "viewport", 0, 0, 1000, 1000);
        clip.SceneObject.AddComponent<ScrollView>();
        var holder = f.Box(clip, "holder", 0, 0, 1000, 1000);
        var group = holder.SceneObject.AddComponent<CanvasGroup>();
        var top = f.Image(holder, "top", 100, 100, 100, 100);
        switch (why)
        {
            case "object inactive": top.SceneObject.SetActive(false); break;
            case "image disabled": top.Enabled = false; break;
            case "colour transparent": top.Alpha = 0; break;
            case "group transparent": group.Alpha = 0; break;
            case "not a raycast target": top.RaycastTarget = false; break;
            case "group lets raycasts through": group.BlocksRaycasts = false; break;
            // Cuts the clip to y 0..50 while the top image stays at 100..200, so the probed point
            // is outside the visible area.
            case "outside the scroll view": clip.SizeDelta = new Vector2(1000, 50); break;
            case "text":
                // The image is switched off first so that the text is the only graphic on this
                // object; otherwise the image would still take the press.
                top.Enabled = false;
                top.SceneObject.AddComponent<UiText>(t => t.Text = "label");
                break;
        }

        f.Layout();

        Assert.Equal("background", f.World.Ui.HitTest(new Vector2(150, 150))?.Name);
    }

    [Fact]
    public void DisabledCanvasIsNeitherDrawnNorHit()
    {
        using var f = new UiFixture();
        var canvas = f.AddCanvas();
        f.Image(canvas, "image", 0, 0, 100, 100);
        canvas.Enabled = false;

        f.Layout();

        Assert.Null(f.World.Ui.HitTest(new Vector2(50, 50)));
        Assert.Equal(0, f.World.Ui.DrawList.Length);
    }
}
