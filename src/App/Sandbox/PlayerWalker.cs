using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Physics;
using Shopfloor.Engine.Rendering;

namespace Shopfloor.App.Sandbox;

/// <summary>
/// Walks the player with the world's joystick (keys, gamepad, the floating stick or a script), relative to where the
/// camera looks, through its <see cref="KinematicBody"/> so it slides along whatever it walks into.
/// </summary>
public sealed class PlayerWalker : Component
{
    public float Speed = 4f;
    public float TurnDegreesPerSecond = 720f;

    private KinematicBody? _body;

    protected override void Start() => _body = GetComponent<KinematicBody>();

    protected override void Update()
    {
        if (_body is null) return;
        var stick = World.Input.Joystick.Axis;
        var dt = World.Time.DeltaTime;
        if (stick == Vector2.Zero || dt <= 0f) return;
        // Up on the stick is away from the camera, along the ground.
        var yaw = Camera.Main(World)?.Transform.EulerAngles.Y ?? 0f;
        var direction = Vector3.Transform(new Vector3(stick.X, 0, stick.Y), MathUtil.Euler(0, yaw, 0));
        _body.MovePosition(Transform.Position + direction * (Speed * dt));
        var facing = MathUtil.LookRotation(Vector3.Normalize(direction));
        _body.MoveRotation(MathUtil.RotateTowards(Transform.Rotation, facing, TurnDegreesPerSecond * dt));
    }
}
