/*
 * Plays scripted pointer gestures over a scene of two canvases and requires that input, layout and
 * reading the draw list allocate nothing once warm. Each scripted frame sets the raw input, then
 * runs BeginFrame, then Layout, then walks the draw list and the world labels. The click count at
 * the end shows that the script really reached the UI.
 */
using System.Numerics;
using Shopfloor.Engine.Input;
using Shopfloor.Engine.Tests.UI;
using Shopfloor.Engine.UI;

namespace Shopfloor.Engine.Tests.Input;

public class AllocationTests
{
    [Fact]
    public void BeginFrameLayoutAndTheDrawListAllocateNothingOnceWarm()
    {
        using var f = new UiFixture(1280, 720);
        var clicks = 0;
        var hud = f.AddCanvas(1);
        var back = f.AddCanvas(0);
        f.Button(hud, "button", 0, 0, 200, 100, () => clicks++).SceneObject.AddComponent<UiText>(t => t.Text = "Go");
        var track = f.Image(hud, "track", 0, 200, 400, 50);
        track.SceneObject.AddComponent<UiSlider>(s => s.Fill = f.Box(track, "fill", 0, 0, 0, 0));
        var panel = f.Image(back, "panel", 600, 0, 600, 600);
        panel.SceneObject.AddComponent<CanvasGroup>(g => g.Alpha = 0.8f);
        panel.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1);
        var content = f.Rect(panel, "content", Vector2.Zero, new Vector2(1, 0), Vector2.Zero, Vector2.Zero, Vector2.Zero);
        content.SceneObject.AddComponent<VerticalLayoutGroup>(g => { g.FitToChildren = true; g.ControlChildWidth = true; g.Spacing = 4; });
        // Twenty rows of 80 with 19 gaps of 4 make 1676, taller than the 600 panel, so the list
        // has something to scroll.
        for (var i = 0; i < 20; i++) f.Button(content, "row", 0, 0, 0, 80);
        panel.SceneObject.AddComponent<ScrollView>(v => v.Content = content);
        var grid = f.Box(back, "grid", 0, 300, 500, 300);
        grid.SceneObject.AddComponent<GridLayoutGroup>();
        for (var i = 0; i < 9; i++) f.Image(grid, "cell", 0, 0, 0, 0);
        f.World.CreateObject("label").AddComponent<WorldLabel>(l => l.Text = "1/3");
        f.Raw.KeysHeld.Add(Key.W);
        f.Raw.GamepadConnected = true;

        // An entry is one frame, and each gesture ends with the pointer up so that the next begins
        // as a new press.
        var script = new (float X, float Y, bool Held, float Wheel)[]
        {
            (50, 50, true, 0), (60, 55, true, 0), (60, 55, false, 0),          // click the button
            (100, 220, true, 0), (300, 225, true, 0), (300, 225, false, 0),    // drag the slider
            (700, 300, true, 0), (700, 200, true, 0), (700, 200, false, -1),   // drag the list, wheel
            (1000, 700, true, 0), (1100, 600, true, 0), (1100, 600, false, 0), // floating stick
        };
        void RunScript()
        {
            foreach (var s in script)
            {
                f.Raw.PointerPosition = new Vector2(s.X, s.Y);
                f.Raw.PointerHeld = s.Held;
                f.Raw.ScrollDelta = s.Wheel;
                f.World.Input.BeginFrame();
                f.World.Ui.Layout(f.Raw.ScreenSize);
                // Summing into a value that is asserted makes the loops read the items and fails
                // if nothing was listed.
                var alpha = 0f;
                foreach (ref readonly var item in f.World.Ui.DrawList) alpha += item.Alpha + item.Rect.Width;
                foreach (var label in f.World.Ui.WorldLabels) alpha += label.AnchorPosition.Y;
                Assert.True(alpha > 0);
            }
        }

        // Warm-up runs come before measuring, so that buffers that grow on first use don't count.
        RunScript();
        RunScript();
        var allocated = Allocations.LeastOf(() =>
        {
            for (var i = 0; i < 20; i++) RunScript();
        });

        Assert.Equal(0, allocated);
        // One click per run: 2 warm-up runs plus 60 measured, which is three calls of the 20-run
        // delegate. Changing either loop changes this number.
        Assert.Equal(62, clicks);
    }
}
