/*
 * Feeds the joystick pointer, keyboard, gamepad and scripted input and checks the axis, the source
 * it names and where the floating stick sits. Raw values take effect when a fixture call such as
 * Press, MoveTo, Release or Step runs a frame. The axis has Y up while the screen has Y down, so
 * dragging the pointer up gives a positive Y.
 */
using System.Numerics;
using Shopfloor.Engine.Input;
using Shopfloor.Engine.Tests.UI;

namespace Shopfloor.Engine.Tests.Input;

public class JoystickTests
{
    /// <summary>
    /// The axis is the drag divided by the radius, cut to length 1. A drag of (90, 120) is 150
    /// long; with a radius of 120 the knob stops at (72, 96) and the axis is (0.6, -0.8).
    /// </summary>
    [Theory]
    // screen       drag (pixels)   axis             knob offset (pixels)
    [InlineData(1920, 1080, 60, 0, 0.5f, 0, 60, 0)]
    [InlineData(1920, 1080, 0, -120, 0, 1, 0, -120)]
    [InlineData(1920, 1080, 300, 0, 1, 0, 120, 0)]
    [InlineData(1920, 1080, 90, 120, 0.6f, -0.8f, 72, 96)]
    // Radius is in reference pixels: half the screen, half the travel.
    [InlineData(960, 540, 30, 0, 0.5f, 0, 30, 0)]
    [InlineData(960, 540, 0, 200, 0, -1, 0, 60)]
    public void FloatingStickTurnsTheDragIntoAClampedAxis(float w, float h, float dx, float dy, float ax, float ay, float kx, float ky)
    {
        using var f = new UiFixture(w, h);
        f.Joystick.Radius = 120;
        f.Press(400, 300);
        Assert.True(f.Joystick.StickHeld);
        Assert.Equal(new Vector2(400, 300), f.Joystick.StickBase);

        f.MoveTo(400 + dx, 300 + dy);

        AssertVector(new Vector2(ax, ay), f.Joystick.Axis);
        AssertVector(new Vector2(400 + kx, 300 + ky), f.Joystick.StickKnob);
        Assert.Equal(JoystickSource.PointerStick, f.Joystick.Source);
        // The slack allows for float rounding when a long drag is cut to length 1.
        Assert.True(f.Joystick.Axis.Length() <= 1.0001f);

        f.Release(400 + dx, 300 + dy);
        Assert.False(f.Joystick.StickHeld);
        Assert.Equal(Vector2.Zero, f.Joystick.Axis);
    }

    /// <summary>
    /// Opposite keys cancel, two keys for the same direction count once, and diagonals are scaled
    /// to length 1. Letters and arrows can be mixed.
    /// </summary>
    [Theory]
    [InlineData("W", 0, 1)]
    [InlineData("W D", 0.70710677f, 0.70710677f)]
    [InlineData("Up Left", -0.70710677f, 0.70710677f)]
    [InlineData("S Left", -0.70710677f, -0.70710677f)]
    [InlineData("A D", 0, 0)]
    [InlineData("W S D", 1, 0)]
    [InlineData("W Up", 0, 1)]
    public void KeysGiveNormalisedDirections(string keys, float x, float y)
    {
        using var f = new UiFixture();
        // Names must match Key members, since Enum.Parse throws on others.
        foreach (var k in keys.Split(' ')) f.Raw.KeysHeld.Add(Enum.Parse<Key>(k));

        f.Step();

        AssertVector(new Vector2(x, y), f.Joystick.Axis);
    }

    /// <summary>
    /// The values fit a linear rescale past a dead zone of 0.2: (0.6 - 0.2) / 0.8 = 0.5. Gamepad Y
    /// keeps its sign, unlike pointer Y, and (1, 1) is cut to length 1.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0, 0, 0)]
    [InlineData(0.6f, 0, 0.5f, 0)]
    [InlineData(1, 0, 1, 0)]
    [InlineData(0, -0.6f, 0, -0.5f)]
    [InlineData(1, 1, 0.70710677f, 0.70710677f)]
    public void GamepadStickHasARescaledDeadZone(float sx, float sy, float x, float y)
    {
        using var f = new UiFixture();
        f.Raw.GamepadConnected = true;
        f.Raw.GamepadStick = new Vector2(sx, sy);

        f.Step();

        AssertVector(new Vector2(x, y), f.Joystick.Axis);
    }

    [Fact]
    public void ScriptedBeatsStickBeatsGamepadBeatsKeys()
    {
        // Keys point up, the gamepad right and the pointer drag down, so the axis tells which
        // source won. The test then removes them from the strongest down.
        using var f = new UiFixture();
        f.Raw.KeysHeld.Add(Key.W);
        f.Raw.GamepadConnected = true;
        f.Raw.GamepadStick = new Vector2(1, 0);
        f.Press(400, 300);
        f.MoveTo(400, 420);
        Assert.Equal(JoystickSource.PointerStick, f.Joystick.Source);

        // A scripted zero is still input and holds the axis at rest; only null hands control back.
        // The axis changes at once, without a frame.
        f.Joystick.SetScripted(Vector2.Zero);
        Assert.Equal(Vector2.Zero, f.Joystick.Axis);
        f.Step();
        Assert.Equal(JoystickSource.Scripted, f.Joystick.Source);
        // The length of (3, 4) is 5, so it is normalised to (0.6, 0.8).
        f.Joystick.SetScripted(new Vector2(3, 4));
        AssertVector(new Vector2(0.6f, 0.8f), f.Joystick.Axis);
        f.Joystick.SetScripted(null);

        f.Release(400, 420);
        Assert.Equal(JoystickSource.Gamepad, f.Joystick.Source);
        f.Raw.GamepadConnected = false;
        f.Step();
        Assert.Equal(JoystickSource.Keys, f.Joystick.Source);
        AssertVector(new Vector2(0, 1), f.Joystick.Axis);
    }

    [Fact]
    public void ADisabledJoystickReadsZeroAndPlacesNoStick()
    {
        using var f = new UiFixture();
        f.Raw.KeysHeld.Add(Key.D);
        f.Press(400, 300);
        f.MoveTo(500, 300);
        Assert.True(f.Joystick.StickHeld);

        // Disabling during a drag drops the stick on the next frame, and even a scripted axis then
        // reads zero.
        f.Joystick.Enabled = false;
        f.Joystick.SetScripted(Vector2.One);
        f.MoveTo(520, 300);
        Assert.False(f.Joystick.StickHeld);
        Assert.Equal(Vector2.Zero, f.Joystick.Axis);
        f.Release(520, 300);
        // With the joystick disabled, a new press places no stick but still counts as a world
        // press.
        f.Press(400, 300);
        Assert.False(f.Joystick.StickHeld);
        Assert.True(f.Input.PointerDownThisFrameOnWorld);

        f.Joystick.Enabled = true;
        // The script must be cleared first because it outranks D, which has been held since the
        // start.
        f.Joystick.SetScripted(null);
        f.Step();
        AssertVector(new Vector2(1, 0), f.Joystick.Axis);
    }

    private static void AssertVector(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
