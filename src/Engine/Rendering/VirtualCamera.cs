using System.Numerics;
using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.Rendering;

/// <summary>
/// A view a <see cref="CameraRig"/> can blend to: it stands at <see cref="FollowOffset"/> from its
/// <see cref="Follow"/> target (or where its object is, without one), looks the way its object's rotation
/// faces, and has its own orthographic size. It draws nothing by itself.
/// </summary>
public sealed class VirtualCamera : Component
{
    public Transform? Follow;

    /// <summary>World offset from the target to the view's position.</summary>
    public Vector3 FollowOffset = new(0, 14, -12);

    public float OrthographicSize = 8f;

    /// <summary>Seconds the view takes to close most of the way to a moving target; 0 sticks to it.</summary>
    public float Damping;

    /// <summary>When set, the followed point is held inside <see cref="FollowMin"/>..<see cref="FollowMax"/> (x and z) before the offset.</summary>
    public bool ClampFollow;

    public Vector2 FollowMin;
    public Vector2 FollowMax;

    private bool _placed;

    /// <summary>Where the view stands now, after the last <see cref="Step"/>.</summary>
    public Vector3 ViewPosition { get; private set; }

    public Quaternion ViewRotation => Transform.Rotation;

    /// <summary>Moves the view toward its target; the rig calls it once a frame before blending.</summary>
    public void Step(float dt)
    {
        var goal = Follow is { SceneObject.IsDestroyed: false } f ? Clamped(f.Position) + FollowOffset : Transform.Position;
        if (!_placed || Damping <= 0f || dt <= 0f)
        {
            ViewPosition = goal;
            _placed = true;
            return;
        }
        // Exponential approach: frame-rate independent, and never overshoots.
        var k = 1f - MathF.Exp(-3f * dt / Damping);
        ViewPosition = Vector3.Lerp(ViewPosition, goal, k);
    }

    private Vector3 Clamped(Vector3 p)
    {
        if (!ClampFollow) return p;
        return new Vector3(Math.Clamp(p.X, FollowMin.X, MathF.Max(FollowMin.X, FollowMax.X)), p.Y,
            Math.Clamp(p.Z, FollowMin.Y, MathF.Max(FollowMin.Y, FollowMax.Y)));
    }

    /// <summary>Jumps to the target, as after a scene load.</summary>
    public void Snap() => _placed = false;
}
