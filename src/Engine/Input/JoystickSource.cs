namespace Shopfloor.Engine.Input;

/// <summary>Which device set the joystick's axes this frame.</summary>
public enum JoystickSource { None, Scripted, PointerStick, Gamepad, Keys }
