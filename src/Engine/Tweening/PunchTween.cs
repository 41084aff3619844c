/*
 * Startup stores the resting pose and Apply computes each pose from it, not from the previous
 * frame, so rounding does not build up. The offset is a sine wave whose half-swings shrink in
 * equal steps; it is added to position or scale, or turned into a rotation for the remaining
 * channel.
 */
using System.Numerics;
using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.Tweening;

/// <summary>
/// Punches a transform's local position, rotation (degrees) or scale towards <c>punch</c> and lets it spring
/// back: <c>vibrato</c> half-swings of falling size, the ones past the start shortened by <c>elasticity</c> (0..1).
/// It ends exactly where it started.
/// </summary>
internal sealed class PunchTween : Tween
{
    private readonly Transform _transform;
    private readonly TransformChannel _channel;
    private readonly Vector3 _punch;
    private readonly int _swings;
    private readonly float _elasticity;
    private Vector3 _origin;
    private Quaternion _originRotation;

    public PunchTween(TweenSystem system, Transform transform, TransformChannel channel, Vector3 punch, float duration,
        int vibrato, float elasticity)
        : base(system, transform, Ease.Linear)
    {
        _transform = transform;
        _channel = channel;
        _punch = punch;
        // At least one swing, because Apply divides by this.
        _swings = Math.Max(1, vibrato);
        _elasticity = Math.Clamp(float.IsNaN(elasticity) ? 1f : elasticity, 0f, 1f);
        SetDurationSeconds(duration);
    }

    private protected override void Startup()
    {
        _origin = _channel == TransformChannel.Position ? _transform.LocalPosition : _transform.LocalScale;
        _originRotation = _transform.LocalRotation;
    }

    private protected override void Apply(float eased)
    {
        var t = Math.Clamp(eased, 0f, 1f);
        var offset = Vector3.Zero;
        // Both ends skip the wave, so the stored pose is written back without the sine's rounding
        // error.
        if (t < 1f && t > 0f)
        {
            var x = t * _swings;
            // The size holds for a whole half-swing: with 4 swings, t = 0.375 gives x = 1.5, size
            // 0.75 and wave -1, so an elasticity of 0.5 leaves -0.375 of the punch.
            var size = (_swings - MathF.Floor(x)) / _swings;
            var wave = MathF.Sin(MathF.PI * x);
            if (wave < 0f) wave *= _elasticity;
            offset = _punch * (wave * size);
        }
        var rest = offset == Vector3.Zero;
        switch (_channel)
        {
            case TransformChannel.Position: _transform.LocalPosition = rest ? _origin : _origin + offset; break;
            case TransformChannel.Scale: _transform.LocalScale = rest ? _origin : _origin + offset; break;
            default: _transform.LocalRotation = rest ? _originRotation : _originRotation * MathUtil.Euler(offset); break;
        }
    }
}
