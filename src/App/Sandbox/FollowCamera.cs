using System.Numerics;
using Shopfloor.Engine.Core;

namespace Shopfloor.App.Sandbox;

/// <summary>Keeps the camera at a fixed slant above a target, easing after it as it moves.</summary>
public sealed class FollowCamera : Component
{
    public Transform? Target;

    /// <summary>Degrees the camera looks down from the horizon.</summary>
    public float Pitch = 40f;

    public float Yaw;

    /// <summary>Distance back along the view; with an orthographic camera it only has to clear the scene.</summary>
    public float Distance = 30f;

    /// <summary>Higher follows more tightly; about the inverse of the lag in seconds.</summary>
    public float Sharpness = 6f;

    /// <summary>The point on the target the camera centres on.</summary>
    public Vector3 LookOffset = new(0, 0.8f, 0);

    protected override void Start()
    {
        Transform.Rotation = MathUtil.Euler(Pitch, Yaw, 0);
        Snap();
    }

    protected override void LateUpdate()
    {
        if (Target is null || Target.SceneObject.IsDestroyed) return;
        var t = 1f - MathF.Exp(-Sharpness * World.Time.DeltaTime);
        Transform.Position = Vector3.Lerp(Transform.Position, Desired(), t);
    }

    public void Snap()
    {
        if (Target != null) Transform.Position = Desired();
    }

    private Vector3 Desired() => Target!.Position + LookOffset - Transform.Forward * Distance;
}
