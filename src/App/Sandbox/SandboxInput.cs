using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Input;

namespace Shopfloor.App.Sandbox;

/// <summary>
/// The walking stick of the sandbox, from the raw device state the window puts into the world's
/// services (none when headless, unless a test puts one there). Goes once the input layer has its joystick.
/// </summary>
public static class SandboxInput
{
    /// <summary>Same key the desktop host files the frame's raw input under.</summary>
    public static readonly string ServiceKey = typeof(RawInput).FullName!;

    private const float GamepadDeadZone = 0.2f;

    public static RawInput? Find(World world) =>
        world.Services.TryGetValue(ServiceKey, out var value) ? value as RawInput : null;

    /// <summary>Right is +X, up (away from the viewer) is +Y; at most 1 long.</summary>
    public static Vector2 Stick(RawInput? raw)
    {
        if (raw is null) return Vector2.Zero;
        var keys = raw.KeysHeld;
        var x = 0f;
        var y = 0f;
        if (keys.Contains(Key.D) || keys.Contains(Key.Right)) x += 1f;
        if (keys.Contains(Key.A) || keys.Contains(Key.Left)) x -= 1f;
        if (keys.Contains(Key.W) || keys.Contains(Key.Up)) y += 1f;
        if (keys.Contains(Key.S) || keys.Contains(Key.Down)) y -= 1f;
        var stick = new Vector2(x, y);
        if (raw.GamepadConnected && raw.GamepadStick.Length() > GamepadDeadZone) stick += raw.GamepadStick;
        var length = stick.Length();
        return length > 1f ? stick / length : stick;
    }
}
