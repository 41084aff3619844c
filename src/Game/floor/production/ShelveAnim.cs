/*
 * Turns the door hinge a step each frame toward the angle chosen by the animator's Open bool, so
 * PlayAnimOpen only flips the bool and Update does the swinging.
 */
using System.Numerics;
using Shopfloor.Engine.Animation;
using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Floor.Production;

/// <summary>The door of an animated shelf: swings open while the animator's "Open" switch is on.</summary>
public sealed class ShelveAnim : Component
{
    public const string Open = "Open";

    public Animator? anim;
    public bool isHavePlayer;
    public Transform? door;
    public float openAngle = 100f;
    public float swingDegreesPerSecond = 400f;

    private float _angle;

    public void PlayAnimOpen(bool open) => anim?.SetBool(Open, open);

    protected override void Update()
    {
        if (door is null) return;
        var target = anim != null && anim.GetBool(Open) ? openAngle : 0f;
        if (_angle == target) return;
        // With the defaults, the full 100 degrees at 400 per second take 0.25 seconds, whatever
        // the frame rate.
        _angle = MathUtil.MoveTowards(_angle, target, swingDegreesPerSecond * World.Time.DeltaTime);
        door.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -_angle * MathF.PI / 180f);
    }
}
