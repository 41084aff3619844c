using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Rendering;

namespace Shopfloor.App.Sandbox;

/// <summary>Walks the player with the keys or a gamepad, relative to where the camera looks.</summary>
public sealed class PlayerWalker : Component
{
    private SandboxMotor? _motor;

    protected override void Start() => _motor = GetComponent<SandboxMotor>();

    protected override void Update()
    {
        if (_motor is null) return;
        var stick = SandboxInput.Stick(SandboxInput.Find(World));
        if (stick == Vector2.Zero) return;
        // Up on the stick is away from the camera, along the ground.
        var yaw = Camera.Main(World)?.Transform.EulerAngles.Y ?? 0f;
        var turn = MathUtil.Euler(0, yaw, 0);
        var direction = Vector3.Transform(new Vector3(stick.X, 0, stick.Y), turn);
        _motor.Move(direction, World.Time.DeltaTime);
    }
}
