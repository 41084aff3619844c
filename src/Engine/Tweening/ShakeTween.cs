/*
 * Precomputes a table of random offsets at construction, then plays it as straight segments around
 * the transform's starting value. The base class calls Startup once to capture that value, then
 * Apply with eased progress, which blends two neighbouring entries. Each write is built from the
 * captured value, not the current one, so offsets never accumulate and other writes to the same
 * channel are overwritten.
 */
using System.Numerics;
using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.Tweening;

/// <summary>
/// Shakes a transform's local position, rotation (degrees) or scale through random offsets and ends exactly
/// where it started. The offsets are drawn from the world's seeded random source when the shake is made, so
/// runs repeat; each turns back from the one before by up to <c>randomness</c> degrees.
/// </summary>
internal sealed class ShakeTween : Tween
{
    private readonly Transform _transform;
    private readonly TransformChannel _channel;
    private readonly Vector3[] _offsets;
    private Vector3 _origin;
    private Quaternion _originRotation;

    public ShakeTween(TweenSystem system, Transform transform, TransformChannel channel, float duration, Vector3 strength,
        int vibrato, float randomness, bool fadeOut)
        : base(system, transform, Ease.Linear)
    {
        _transform = transform;
        _channel = channel;
        SetDurationSeconds(duration);
        // Needs the duration set above. Vibrato 10 over 0.5 s gives 5 steps and 6 entries; the
        // first and last stay zero, and the minimum of 2 leaves at least one swing between them.
        var steps = Math.Max(2, (int)MathF.Round(Math.Max(1, vibrato) * Duration));
        _offsets = new Vector3[steps + 1];
        var random = system.World.Random;
        var spread = Math.Clamp(float.IsNaN(randomness) ? 0f : randomness, 0f, 180f);
        var direction = RandomUnit(random);
        for (var k = 1; k < steps; k++)
        {
            if (k > 1) direction = TurnBack(direction, spread, random);
            // With 5 steps the fade runs 0.8, 0.6, 0.4, 0.2. It scales only the stored offset, so
            // direction stays a unit vector for the next turn.
            var fade = fadeOut ? (steps - k) / (float)steps : 1f;
            _offsets[k] = direction * strength * fade;
        }
    }

    private protected override void Startup()
    {
        _origin = _channel switch
        {
            TransformChannel.Position => _transform.LocalPosition,
            TransformChannel.Scale => _transform.LocalScale,
            _ => Vector3.Zero,
        };
        _originRotation = _transform.LocalRotation;
    }

    private protected override void Apply(float eased)
    {
        var f = Math.Clamp(eased, 0f, 1f) * (_offsets.Length - 1);
        var k = (int)f;
        // With 6 entries, progress 0.5 gives f = 2.5, halfway between entries 2 and 3. Progress 1
        // gives k = 5, which has no next entry.
        var offset = k >= _offsets.Length - 1 ? Vector3.Zero : TweenMath.Lerp(_offsets[k], _offsets[k + 1], f - k);
        switch (_channel)
        {
            case TransformChannel.Position: _transform.LocalPosition = offset == Vector3.Zero ? _origin : _origin + offset; break;
            case TransformChannel.Scale: _transform.LocalScale = offset == Vector3.Zero ? _origin : _origin + offset; break;
            default:
                _transform.LocalRotation = offset == Vector3.Zero ? _originRotation : _originRotation * MathUtil.Euler(offset);
                break;
        }
    }

    private static Vector3 RandomUnit(Random random)
    {
        var z = random.NextSingle() * 2f - 1f;
        var angle = random.NextSingle() * 2f * MathF.PI;
        // Rounding could push the difference below zero, and the root would be NaN.
        var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }

    private static Vector3 TurnBack(Vector3 previous, float spreadDegrees, Random random)
    {
        var back = -previous;
        var axis = Vector3.Cross(back, RandomUnit(random));
        // A random vector nearly parallel to back gives no usable axis, and normalizing it could
        // yield NaN.
        if (axis.LengthSquared() < 1e-8f) return back;
        var angle = (random.NextSingle() * 2f - 1f) * spreadDegrees * MathUtil.Deg2Rad;
        return Vector3.Transform(back, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle));
    }
}
