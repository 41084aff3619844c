using System.Numerics;

namespace Shopfloor.Engine.Input;

public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Up, Down, Left, Right,
    Space, Enter, Escape, Tab, Backspace, LeftShift, LeftControl, Minus, Equal,
}

/// <summary>
/// The device state of one frame, filled by the window back end (or a test) before the frame runs.
/// Screen coordinates are pixels with the origin at the top left.
/// </summary>
public sealed class RawInput
{
    public Vector2 ScreenSize = new(1280, 720);
    public Vector2 PointerPosition;

    /// <summary>The left mouse button or a touch is down.</summary>
    public bool PointerHeld;

    /// <summary>Wheel notches since the last frame, positive away from the user.</summary>
    public float ScrollDelta;
    public bool GamepadConnected;

    /// <summary>Left stick, -1..1 each way; +Y is up on the stick.</summary>
    public Vector2 GamepadStick;

    public readonly HashSet<Key> KeysHeld = new();
}
