using System.Numerics;
using Shopfloor.Engine.Animation;
using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Floor.Player;

/// <summary>Bobs the character's model while its animator's "Walk" switch is on, so a shape model reads as walking.</summary>
public sealed class WalkBob : Component
{
    public Animator? animator;
    public string walkKey = "Walk";
    public float height = 0.06f;
    public float stepsPerSecond = 2.2f;

    private float _phase;
    private Vector3 _rest;

    protected override void Awake() => _rest = Transform.LocalPosition;

    protected override void Update()
    {
        var walking = animator != null && animator.GetBool(walkKey);
        if (!walking && _phase == 0f) return;
        _phase += World.Time.DeltaTime * stepsPerSecond * MathF.PI;
        var lift = MathF.Abs(MathF.Sin(_phase)) * height;
        // Finish the step before standing still, so the model never rests in the air.
        if (!walking && lift < height * 0.1f)
        {
            _phase = 0f;
            lift = 0f;
        }
        Transform.LocalPosition = _rest + new Vector3(0, lift, 0);
    }
}
