using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Input;
using Shopfloor.Engine.Physics;

namespace Shopfloor.Game.Floor.Player;

/// <summary>
/// Joystick walking, one step per physics step: the stick sets only the direction (a slight tilt walks as
/// fast as a full one), the step is the speed in world units per physics step, and the character turns
/// smoothly toward where it goes, or toward its cooking target while it cooks.
/// </summary>
public sealed class MoveByJoystick : Component
{
    public UnitCharacter? unitCharacter;
    public KinematicBody? rb;
    public Joystick? variableJoystick;
    public Vector3 vtVelocity;
    public Vector3 vtDirrectMove;
    public Transform? transf;
    public float smoothRotation = 0.25f;
    public float smoothMove = 1f;
    public float smoothRotationByTarget = 0.5f;

    protected override void Awake()
    {
        rb ??= GetComponent<KinematicBody>();
        transf ??= Transform;
        variableJoystick ??= World.Input.Joystick;
    }

    public float Horizontal => variableJoystick?.Horizontal ?? 0f;
    public float Vertical => variableJoystick?.Vertical ?? 0f;

    /// <summary>Whether the stick is off centre at all.</summary>
    public bool HasInput => Horizontal != 0f || Vertical != 0f;

    /// <summary>One physics step of walking and turning; <paramref name="lookTarget"/> is faced instead while cooking.</summary>
    public void Step(float speed, Transform? lookTarget)
    {
        var t = transf ??= Transform;
        float h = Horizontal, v = Vertical;
        var direction = MathUtil.Forward * v + MathUtil.Right * h;
        direction = direction.Length() > 1e-5f ? Vector3.Normalize(direction) : Vector3.Zero;
        vtDirrectMove = direction;

        var step = direction * World.Time.TimeScale * speed;
        var target = t.Position + MathUtil.Clamp01(smoothMove) * step;
        if (rb != null) rb.MovePosition(target);
        else t.Position = target;

        if (Flat(vtVelocity) != Vector3.Zero) t.Rotation = Blend(t.Rotation, MathUtil.LookRotation(vtVelocity), smoothRotation);

        if (lookTarget != null)
        {
            t.Rotation = Blend(t.Rotation, lookTarget.Rotation, smoothRotationByTarget);
            return;
        }
        // A kinematic body has no vertical velocity of its own.
        vtVelocity = new Vector3(speed * h, 0f, speed * v);
        if (vtVelocity.X != 0f || vtVelocity.Z != 0f)
        {
            vtVelocity.Y = 0f;
            t.Rotation = Blend(t.Rotation, MathUtil.LookRotation(vtVelocity), smoothRotation);
        }
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    /// <summary>The rotation a linear part of the way from a to b, normalised.</summary>
    private static Quaternion Blend(Quaternion a, Quaternion b, float k) => Quaternion.Normalize(Quaternion.Lerp(a, b, MathUtil.Clamp01(k)));
}
