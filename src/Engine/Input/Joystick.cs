using System.Numerics;

namespace Shopfloor.Engine.Input;

/// <summary>
/// The walking joystick: two axes, -1..1 each, +X right and +Y forward (up on the screen). Worked out in
/// the input phase at the start of every frame from, in order of priority:
/// <list type="number">
/// <item>a scripted value (<see cref="SetScripted"/>), which wins even when it is zero, so tests can hold the stick still;</item>
/// <item>the floating stick: a pointer press outside the UI puts its base there, the drag sets the axes as offset / <see cref="Radius"/>, and the release recentres it;</item>
/// <item>the gamepad's left stick, past <see cref="GamepadDeadZone"/>;</item>
/// <item>WASD and the arrow keys, diagonals normalised.</item>
/// </list>
/// The first device that is in use and off centre wins, rather than the largest: a held stick or pad
/// never fights a key someone rests on, and what moves the character stays predictable. While
/// <see cref="Enabled"/> is false the axes are zero and no stick is placed.
/// </summary>
public sealed class Joystick
{
    private bool _enabled = true;
    private Vector2? _scripted;
    private Vector2 _stickOffsetPixels;

    /// <summary>How far the floating stick's knob travels for a full tilt, in reference pixels.</summary>
    public float Radius = 120f;

    /// <summary>Stick travel (0..1) the gamepad ignores; beyond it the axes rise from 0 again.</summary>
    public float GamepadDeadZone = 0.2f;

    /// <summary>Whether the back end draws the floating stick while it is held; it works either way.</summary>
    public bool Visible = true;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!value) EndStick();
            Combine();
        }
    }

    public Vector2 Axis { get; private set; }
    public float Horizontal => Axis.X;
    public float Vertical => Axis.Y;
    public JoystickSource Source { get; private set; }

    public Vector2? Scripted => _scripted;

    /// <summary>Each device's own reading this frame, before priority.</summary>
    public Vector2 PointerStickAxis { get; private set; }
    public Vector2 GamepadAxis { get; private set; }
    public Vector2 KeysAxis { get; private set; }

    /// <summary>The floating stick is placed (a press outside the UI is held).</summary>
    public bool StickHeld { get; private set; }

    /// <summary>Where the stick's base sits, in screen pixels; valid while <see cref="StickHeld"/>.</summary>
    public Vector2 StickBase { get; private set; }

    /// <summary>Where the knob is drawn, in screen pixels: under the pointer, but never further than the radius from the base.</summary>
    public Vector2 StickKnob => StickBase + _stickOffsetPixels;

    /// <summary>The radius in screen pixels at the current screen size.</summary>
    public float RadiusPixels { get; private set; } = 80f;

    /// <summary>
    /// Drives the axes without devices (tests, cut scenes); null hands back to the devices. The value is
    /// clamped to length 1 and applies at once and on every frame until changed.
    /// </summary>
    public void SetScripted(Vector2? value)
    {
        if (value is { } v)
        {
            if (!float.IsFinite(v.X) || !float.IsFinite(v.Y)) v = Vector2.Zero;
            _scripted = ClampLength(v);
        }
        else _scripted = null;
        Combine();
    }

    /// <summary>Keys to axes; opposite keys cancel and a diagonal has length 1.</summary>
    public static Vector2 FromKeys(bool up, bool down, bool left, bool right)
    {
        var v = new Vector2((right ? 1 : 0) - (left ? 1 : 0), (up ? 1 : 0) - (down ? 1 : 0));
        return v.LengthSquared() > 1f ? Vector2.Normalize(v) : v;
    }

    /// <summary>Zero inside the dead zone; outside it the length is rescaled so it grows from 0 to 1.</summary>
    public static Vector2 ApplyDeadZone(Vector2 stick, float deadZone)
    {
        if (!float.IsFinite(stick.X) || !float.IsFinite(stick.Y)) return Vector2.Zero;
        var length = stick.Length();
        deadZone = Math.Clamp(float.IsFinite(deadZone) ? deadZone : 0f, 0f, 0.99f);
        if (length <= deadZone || length < 1e-6f) return Vector2.Zero;
        var scaled = MathF.Min(1f, (length - deadZone) / (1f - deadZone));
        return stick / length * scaled;
    }

    internal void SetRadiusPixels(float uiScale)
    {
        var r = Radius * uiScale;
        RadiusPixels = float.IsFinite(r) && r > 0 ? r : 1f;
    }

    internal void BeginStick(Vector2 screenPoint)
    {
        if (!_enabled) return;
        StickHeld = true;
        StickBase = screenPoint;
        MoveStick(screenPoint);
    }

    internal void MoveStick(Vector2 screenPoint)
    {
        if (!StickHeld) return;
        var offset = screenPoint - StickBase;
        var length = offset.Length();
        if (length > RadiusPixels) offset *= RadiusPixels / length;
        _stickOffsetPixels = offset;
        // Screen Y grows down; forward is up the screen.
        PointerStickAxis = ClampLength(new Vector2(offset.X, -offset.Y) / RadiusPixels);
    }

    internal void EndStick()
    {
        StickHeld = false;
        _stickOffsetPixels = Vector2.Zero;
        PointerStickAxis = Vector2.Zero;
    }

    internal void SetDevices(Vector2 keys, Vector2 gamepad)
    {
        KeysAxis = keys;
        GamepadAxis = gamepad;
        Combine();
    }

    private void Combine()
    {
        if (!_enabled) Set(Vector2.Zero, JoystickSource.None);
        else if (_scripted is { } s) Set(s, JoystickSource.Scripted);
        else if (StickHeld && PointerStickAxis != Vector2.Zero) Set(PointerStickAxis, JoystickSource.PointerStick);
        else if (GamepadAxis != Vector2.Zero) Set(GamepadAxis, JoystickSource.Gamepad);
        else if (KeysAxis != Vector2.Zero) Set(KeysAxis, JoystickSource.Keys);
        else Set(Vector2.Zero, JoystickSource.None);
    }

    private void Set(Vector2 axis, JoystickSource source)
    {
        Axis = axis;
        Source = source;
    }

    private static Vector2 ClampLength(Vector2 v)
    {
        var l = v.LengthSquared();
        return l > 1f ? v / MathF.Sqrt(l) : v;
    }
}
