/*
 * Startup fixes the two end rotations, in local or world space, and Apply writes a blend of them
 * back to the same space. A relative turn made from Euler degrees scales the degrees by the
 * progress instead, since two quaternions alone cannot show a full turn. Increment carries both
 * ends on by whole loops.
 */
using System.Numerics;
using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.Tweening;

/// <summary>
/// Turns a transform the shortest way to a rotation. Made relative from Euler degrees it turns by exactly
/// those degrees about its own axes instead, so a turn of 360 goes all the way round.
/// </summary>
internal sealed class RotateTween : Tween
{
    private readonly Transform _transform;
    private readonly bool _local;
    private readonly Quaternion _endRotation;
    private readonly Vector3 _endEuler;
    private readonly bool _byEuler;
    private Quaternion _from;
    private Quaternion _to;

    public RotateTween(TweenSystem system, Transform transform, bool local, Quaternion end, float duration)
        : base(system, transform, system.DefaultEase)
    {
        _transform = transform;
        _local = local;
        _endRotation = Quaternion.Normalize(end);
        SetDurationSeconds(duration);
    }

    public RotateTween(TweenSystem system, Transform transform, bool local, Vector3 endEulerDegrees, float duration)
        : this(system, transform, local, MathUtil.Euler(endEulerDegrees), duration)
    {
        _endEuler = endEulerDegrees;
        _byEuler = true;
    }

    private protected override void Startup()
    {
        _from = _local ? _transform.LocalRotation : _transform.Rotation;
        _to = IsRelative ? Quaternion.Normalize(_from * _endRotation) : _endRotation;
    }

    private protected override void Apply(float eased)
    {
        // For 360 degrees about one axis both ends are the same orientation, yet eased 0.5 still
        // gives a half turn here. At exactly 1 the blend is used, so the turn lands on _to.
        var q = IsRelative && _byEuler && eased != 1f
            ? _from * MathUtil.Euler(_endEuler * eased)
            : TweenMath.Slerp(_from, _to, eased);
        if (_local) _transform.LocalRotation = q;
        else _transform.Rotation = q;
    }

    private protected override void Increment(int loops)
    {
        // This is the turn as seen from _from, so _from * delta gives _to again.
        var delta = Quaternion.Normalize(Quaternion.Inverse(_from) * _to);
        for (var i = 0; i < loops; i++)
        {
            _from = _to;
            _to = Quaternion.Normalize(_to * delta);
        }
        // Negative loops undo the steps: _to takes the old _from before _from moves back.
        for (var i = 0; i > loops; i--)
        {
            _to = _from;
            _from = Quaternion.Normalize(_from * Quaternion.Inverse(delta));
        }
    }
}
