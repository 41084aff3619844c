/*
 * Counts layout passes to pin down who runs them. A window frame steps the host and then lays out
 * for the draw, and the next frame's input reuses that result. When no draw layout came before, or
 * the screen size has changed since, the input phase lays out itself. LayoutCount is compared as a
 * difference, so passes made during setup do not matter.
 */
using System.Numerics;
using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.Tests.UI;

public class LayoutOncePerFrameTests
{
    private sealed class ShowOnFrame : Component
    {
        public SceneObject? Target;
        public int Frame;
        protected override void Update()
        {
            if (World.Time.FrameCount == Frame) Target?.SetActive(true);
        }
    }

    /// <summary>As the window does it: a frame, then the layout for its draw.</summary>
    private static void WindowFrame(UiFixture f)
    {
        f.Host.Step();
        f.World.Ui.LayoutForDraw(f.Raw.ScreenSize);
    }

    [Fact]
    public void TheWindowLaysOutOnceAFrameAndPressesHitWhatWasDrawn()
    {
        using var f = new UiFixture();
        var clicks = 0;
        var button = f.Button(f.AddCanvas(), "button", 100, 100, 200, 100, () => clicks++);
        button.SceneObject.SetActive(false);
        f.World.CreateObject("show").AddComponent<ShowOnFrame>(s => { s.Target = button.SceneObject; s.Frame = 3; });
        // Run before counting starts, because this first frame has no earlier draw layout for its
        // input to reuse.
        WindowFrame(f);

        var before = f.World.Ui.LayoutCount;
        for (var i = 0; i < 10; i++) WindowFrame(f);
        Assert.Equal(before + 10, f.World.Ui.LayoutCount);

        // The button appeared during frame 3; the next frame's press goes to what that frame drew.
        f.Raw.PointerPosition = new Vector2(150, 150);
        // A click takes two frames, one with the pointer held and one with it released, both over
        // the button.
        f.Raw.PointerHeld = true;
        WindowFrame(f);
        f.Raw.PointerHeld = false;
        WindowFrame(f);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void HeadlessOrAfterAResizeTheInputPhaseLaysOutItself()
    {
        using var f = new UiFixture();
        f.Image(f.AddCanvas(), "panel", 0, 0, 100, 100);
        var before = f.World.Ui.LayoutCount;
        f.Host.Step(5);
        Assert.Equal(before + 5, f.World.Ui.LayoutCount);

        WindowFrame(f);
        // The last draw layout was made for the old size, so the next step must add one pass of
        // its own.
        f.Raw.ScreenSize = new Vector2(1280, 720);
        before = f.World.Ui.LayoutCount;
        f.Host.Step();
        Assert.Equal(before + 1, f.World.Ui.LayoutCount);
        Assert.Equal(new Vector2(1280, 720), f.World.Ui.ScreenSize);
    }
}
