/*
 * Follows presses through the input phase and checks whether the UI or the world owns them, what
 * buttons do in response and how they are drawn. Ownership is settled where a press starts and
 * does not change when it is dragged elsewhere. Fixture calls such as Press, MoveTo and Release
 * each run a frame, so flags that last one frame must be read before the next call. Key edges and
 * the conversion to reference units are covered at the end.
 */
using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Input;
using Shopfloor.Engine.Tests.UI;
using Shopfloor.Engine.UI;
using static Shopfloor.Engine.Tests.UI.RectTransformLayoutTests;

namespace Shopfloor.Engine.Tests.Input;

public class PointerTests
{
    [Fact]
    public void ClickOnAButtonRunsOnClickOnceInTheInputPhaseAndNeverMovesTheJoystick()
    {
        using var f = new UiFixture();
        var clicks = 0;
        var frameOfClick = -1L;
        var button = f.Button(f.AddCanvas(), "button", 100, 100, 200, 100, () => { clicks++; frameOfClick = f.World.Time.FrameCount; });

        f.Press(150, 150);
        Assert.True(button.IsPressed);
        Assert.True(f.Input.PointerOverUi);
        Assert.False(f.Input.PointerDownThisFrameOnWorld);
        Assert.False(f.Joystick.StickHeld);
        f.MoveTo(250, 180);
        Assert.Equal(0, clicks);
        // Read before the release because the handler must see this same count: clicks run in the
        // input phase, before FrameCount moves on.
        var frameOfRelease = f.World.Time.FrameCount;
        f.Release(250, 180);

        Assert.Equal(1, clicks);
        Assert.Equal(frameOfRelease, frameOfClick);
        Assert.False(button.IsPressed);
        Assert.Equal(Vector2.Zero, f.Joystick.Axis);
        // Further frames with the pointer up must not repeat the click.
        f.Step(3);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void APressThatStartsOnTheUiStaysWithTheUiWhenDraggedOntoTheWorld()
    {
        using var f = new UiFixture();
        var clicks = 0;
        var button = f.Button(f.AddCanvas(), "button", 100, 100, 200, 100, () => clicks++);

        f.Press(150, 150);
        f.MoveTo(900, 600);
        Assert.True(button.IsPressed);
        Assert.False(button.IsHovered);
        // Nothing of the UI lies at (900, 600); the flag stays true because the UI owns the held
        // press.
        Assert.True(f.Input.PointerOverUi);
        Assert.Equal(Vector2.Zero, f.Joystick.Axis);
        f.Release(900, 600);

        Assert.Equal(0, clicks);
        // Ownership lasts through the frame of the release, so code running later in that frame
        // can still tell whose press it was. PointerOverUi falls at once, and the next frame
        // clears the ownership.
        Assert.True(f.Input.PressOwnedByUi);
        Assert.False(f.Input.PointerOverUi);
        f.Step();
        Assert.False(f.Input.PressOwnedByUi);
    }

    [Theory]
    [InlineData("button not interactable")]
    [InlineData("group not interactable")]
    public void ALockedButtonIgnoresPressesButStillKeepsThemFromTheWorld(string how)
    {
        using var f = new UiFixture();
        var canvas = f.AddCanvas();
        var clicks = 0;
        var button = f.Button(canvas, "button", 100, 100, 200, 100, () => clicks++);
        // The lock comes either from the button itself or from a group on its canvas, and both
        // must act alike.
        if (how == "button not interactable") button.Interactable = false;
        else canvas.SceneObject.AddComponent<CanvasGroup>(g => g.Interactable = false);

        f.Press(150, 150);
        Assert.False(button.IsPressed);
        // The locked button still absorbs the press, so it doesn't fall through to the world
        // behind.
        Assert.False(f.Input.PointerDownThisFrameOnWorld);
        f.Release(150, 150);

        Assert.Equal(0, clicks);
        // Calling Click from code is refused as well and reports it by returning false.
        Assert.False(button.Click());
        Assert.Equal(button.DisabledTint, f.World.Ui.DrawList[0].Color);
    }

    [Fact]
    public void AButtonIsTintedForHoverPressAndAPressDraggedOff()
    {
        using var f = new UiFixture();
        var button = f.Button(f.AddCanvas(), "button", 100, 100, 200, 100);
        // The back end lays out again before it draws, which picks up this frame's hover.
        Color Drawn()
        {
            f.Layout();
            return f.World.Ui.DrawList[0].Color;
        }

        f.MoveTo(150, 150);
        Assert.Equal(button.HoverTint, Drawn());
        f.Press(150, 150);
        Assert.Equal(button.PressedTint, Drawn());
        // Off the button the tint goes back to normal though the press is still held; moving back
        // on restores the pressed tint.
        f.MoveTo(900, 600);
        Assert.Equal(button.NormalTint, Drawn());
        f.MoveTo(160, 160);
        Assert.Equal(button.PressedTint, Drawn());
        f.Release(900, 600);
        Assert.Equal(button.NormalTint, Drawn());
    }

    [Fact]
    public void ThePressScaleShowsInTheDrawingOnlySoAPressNearTheEdgeStillClicks()
    {
        using var f = new UiFixture();
        var clicks = 0;
        var button = f.Button(f.AddCanvas(), "button", 100, 100, 200, 100, () => clicks++);
        // A centred pivot makes the press scale shrink the button evenly round its middle. The
        // position moves to (200, 150) so that the rectangle still starts at (100, 100).
        button.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0.5f);
        button.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(200, 150);

        // This point is inside the button's own rectangle but outside the shrunken one that is
        // drawn.
        f.Press(101, 101);
        f.Layout();
        // At a scale of 0.95 the 200 x 100 button is drawn 190 x 95, inset by 5 and 2.5 on each
        // side.
        AssertRect(new UiRect(105, 102.5f, 190, 95), f.World.Ui.DrawList[0].Rect);
        Assert.Equal(button.PressedTint, f.World.Ui.DrawList[0].Color);
        // The layout rectangle stays unscaled, which is why the release at the same point still
        // counts as a click.
        AssertRect(new UiRect(100, 100, 200, 100), button.SceneObject.GetComponent<RectTransform>()!.ScreenRect);
        f.Release(101, 101);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void APressOutsideTheUiIsAWorldPressForOneFrame()
    {
        using var f = new UiFixture();
        f.Button(f.AddCanvas(), "button", 100, 100, 200, 100);

        f.Press(800, 500);
        Assert.True(f.Input.PointerDown);
        Assert.True(f.Input.PointerDownThisFrameOnWorld);
        Assert.False(f.Input.PointerOverUi);
        f.MoveTo(150, 150);
        // PointerDown marks only the frame in which the press began, so it is false here while the
        // pointer is still held.
        Assert.False(f.Input.PointerDown);
        Assert.False(f.Input.PointerDownThisFrameOnWorld);
        // Dragging a world press over a button neither presses it nor hands the press over.
        Assert.Null(f.Input.PressedButton);
        // The stick placed by the world press stays held even with the pointer over a button.
        Assert.True(f.Joystick.StickHeld);
    }

    [Fact]
    public void KeyEdgesLastOneFrameAndPointerIsReportedInReferenceUnits()
    {
        using var f = new UiFixture(1280, 720);
        f.Raw.KeysHeld.Add(Key.Escape);
        // Moving the pointer runs the frame that also picks up the key.
        f.MoveTo(640, 360);
        Assert.True(f.Input.GetKeyDown(Key.Escape));
        Assert.True(f.Input.GetKey(Key.Escape));
        // The 1280 x 720 screen maps to reference units at a factor of 1.5, so (640, 360) becomes
        // (960, 540).
        Assert.Equal(960f, f.Input.PointerPositionUi.X, 3);
        Assert.Equal(540f, f.Input.PointerPositionUi.Y, 3);

        f.Step();
        Assert.False(f.Input.GetKeyDown(Key.Escape));
        Assert.True(f.Input.GetKey(Key.Escape));

        // The release edge shows on the next frame and is gone one frame later.
        f.Raw.KeysHeld.Remove(Key.Escape);
        f.Step();
        Assert.True(f.Input.GetKeyUp(Key.Escape));
        f.Step();
        Assert.False(f.Input.GetKeyUp(Key.Escape));
        // A key value of 999 reads as not held instead of throwing.
        Assert.False(f.Input.GetKey((Key)999));
    }
}
