/*
 * Checks World.Ui.DrawList after a layout pass, and World.Ui.WorldLabels, which needs none. The
 * first test builds two canvases, lays them out at half the default reference resolution and reads
 * back order, alpha, font size and clip. The second follows a label's anchor while its target
 * exists and after the target is destroyed.
 */
using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.UI;
using static Shopfloor.Engine.Tests.UI.RectTransformLayoutTests;

namespace Shopfloor.Engine.Tests.UI;

public class DrawListTests
{
    [Fact]
    public void DrawListRunsCanvasesInSortOrderThenHierarchyWithEffectiveAlphaAndClip()
    {
        // Half the default reference resolution gives a scale of 0.5, so font size 40 becomes 20
        // pixels and the viewport (100, 100, 200, 200) clips to (50, 50, 100, 100).
        using var f = new UiFixture(960, 540);
        // Created first but sorted last: order 10 puts its image after everything on the canvas of
        // order 0.
        var hud = f.AddCanvas(10, "hud");
        f.Image(hud, "hud image", 0, 0, 100, 100);
        var back = f.AddCanvas(0, "back");
        var panel = f.Image(back, "panel", 0, 0, 800, 800);
        panel.SceneObject.AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
        var inner = f.Box(panel, "inner", 0, 0, 800, 800);
        inner.SceneObject.AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
        var faded = inner.SceneObject.AddComponent<UiImage>(i => i.Color = Color.White.WithAlpha(0.8f));
        var label = f.Box(inner, "label", 0, 0, 200, 40).SceneObject.AddComponent<UiText>(t => t.FontSize = 40);
        var viewport = f.Box(back, "viewport", 100, 100, 200, 200);
        viewport.SceneObject.AddComponent<ScrollView>();
        f.Image(viewport, "inside", 0, 0, 100, 100);
        // Starts at y 300 in a viewport 200 high, so it lies wholly outside the clip and must be
        // missing from the list.
        f.Image(viewport, "outside", 0, 300, 100, 100);

        f.Layout();

        var items = f.World.Ui.DrawList;
        var names = new List<string>();
        foreach (ref readonly var item in items) names.Add(item.Graphic.Name);
        Assert.Equal(new[] { "panel", "inner", "label", "inside", "hud image" }, names);
        Assert.Equal(0.5f, items[0].Alpha, 3);
        // Nested group alphas multiply with the image's own: 0.5 * 0.5 * 0.8 = 0.2.
        Assert.Equal(0.2f, items[1].Alpha, 2);
        Assert.Same(faded, items[1].Graphic);
        Assert.Equal(Color.White.WithAlpha(0.2f), items[1].Color);
        Assert.Same(label, items[2].Text);
        Assert.Equal(20f, items[2].FontSizePixels, 3);
        Assert.False(items[0].IsClipped);
        Assert.True(items[3].IsClipped);
        AssertRect(new UiRect(50, 50, 100, 100), items[3].Clip);
        Assert.Same(back, items[0].Canvas);
        Assert.Same(hud, items[4].Canvas);
    }

    [Fact]
    public void WorldLabelsAreListedWhileEnabledAndFollowTheirTarget()
    {
        using var f = new UiFixture();
        var target = f.World.CreateObject("target");
        target.Position = new Vector3(1, 0, 2);
        var label = f.World.CreateObject("label").AddComponent<WorldLabel>(l =>
        {
            l.Text = "3/5";
            l.Follow = target.Transform;
            l.Offset = new Vector3(0, 2, 0);
        });

        Assert.Equal(new Vector3(1, 2, 2), label.AnchorPosition);
        Assert.Equal(1, f.World.Ui.WorldLabels.Length);

        target.Destroy();
        f.Step();
        // The target's (1, 0, 2) has dropped out of the sum, leaving the offset alone.
        Assert.Equal(new Vector3(0, 2, 0), label.AnchorPosition);

        label.SceneObject.SetActive(false);
        Assert.Equal(0, f.World.Ui.WorldLabels.Length);
    }
}
