using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.Input;

/// <summary>The joystick, pointer and keys of the current frame.</summary>
public sealed class InputSystem
{
    private readonly World _world;

    internal InputSystem(World world) => _world = world;

    internal void BeginFrame() { }
}
