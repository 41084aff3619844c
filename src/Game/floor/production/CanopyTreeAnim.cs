using System.Numerics;
using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Floor.Production;

/// <summary>A tree visual that breathes its canopy while the tree grows ("Spawn") and rests when it is full ("Idle").</summary>
public sealed class CanopyTreeAnim : BaseTreeAnim
{
    public Transform? canopy;
    public float amount = 0.04f;
    public float speed = 5f;

    private bool _growing;
    private float _phase;

    public bool IsGrowing => _growing;

    public override void PlayIdle()
    {
        base.PlayIdle();
        _growing = false;
    }

    public override void PlayAnimate()
    {
        base.PlayAnimate();
        _growing = true;
    }

    protected override void Update()
    {
        if (canopy is null) return;
        if (!_growing && _phase == 0f) return;
        _phase += World.Time.DeltaTime * speed;
        var s = 1f + amount * MathF.Sin(_phase);
        // Settle back to full size before resting, so the canopy never stops swollen.
        if (!_growing && MathF.Abs(s - 1f) < amount * 0.1f)
        {
            _phase = 0f;
            s = 1f;
        }
        canopy.LocalScale = new Vector3(s);
    }
}
