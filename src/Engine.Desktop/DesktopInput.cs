using System.Numerics;
using Raylib_cs;
using Shopfloor.Engine.Input;

namespace Shopfloor.Engine.Desktop;

/// <summary>Reads the window's keyboard, mouse and first gamepad into a <see cref="RawInput"/>.</summary>
internal static class DesktopInput
{
    public static void Read(RawInput raw)
    {
        raw.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        raw.PointerPosition = Raylib.GetMousePosition();
        raw.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        raw.ScrollDelta = Raylib.GetMouseWheelMove();
        raw.GamepadConnected = Raylib.IsGamepadAvailable(0);
        // Raylib's stick Y grows downwards; ours grows upwards.
        raw.GamepadStick = raw.GamepadConnected
            ? new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY))
            : Vector2.Zero;
        raw.KeysHeld.Clear();
        foreach (var (key, raylibKey) in KeyMap.All)
        {
            if (Raylib.IsKeyDown(raylibKey)) raw.KeysHeld.Add(key);
        }
    }

    /// <summary>Leaves the window's size but drops every key, press and stick of the frame.</summary>
    public static void Clear(RawInput raw)
    {
        raw.PointerHeld = false;
        raw.ScrollDelta = 0f;
        raw.GamepadStick = Vector2.Zero;
        raw.KeysHeld.Clear();
    }
}
