/*
 * Tweens a transform's world position, local position or local scale between two vectors. Startup
 * reads the start value and derives the end from it; Apply then interpolates and hands the result
 * to Write. In speed mode the duration comes from the distance, so it is measured at construction,
 * again when the relative flag is assigned, and once more at the start unless a sequence is the
 * parent.
 */
using System.Numerics;
using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.Tweening;

internal enum TransformVector
{
    Position,
    LocalPosition,
    LocalScale,
}

/// <summary>Moves or scales a transform, on all axes or some, in a time or at a speed.</summary>
internal sealed class TransformVectorTween : Tween
{
    private readonly Transform _transform;
    private readonly TransformVector _property;
    private readonly Axes _axes;
    private readonly Vector3 _end;
    private readonly float _speed;
    private readonly bool _speedBased;
    private Vector3 _from;
    private Vector3 _to;

    public TransformVectorTween(TweenSystem system, Transform transform, TransformVector property, Vector3 end,
        float durationOrSpeed, bool speedBased, Axes axes = Axes.All)
        : base(system, transform, system.DefaultEase)
    {
        _transform = transform;
        _property = property;
        _end = end;
        _axes = axes;
        _speedBased = speedBased;
        if (!speedBased)
        {
            SetDurationSeconds(durationOrSpeed);
            return;
        }
        // The negated comparison also catches NaN, which a plain test for zero or less would let
        // through.
        if (!(durationOrSpeed > 0) || float.IsInfinity(durationOrSpeed))
        {
            // Arriving at once keeps callers that wait for the arrival going.
            World.Log.Warning($"Speed {durationOrSpeed} of a move is not positive; it arrives at once.");
            durationOrSpeed = 0;
        }
        _speed = durationOrSpeed;
        UpdateSpeedDuration(Read());
    }

    private protected override void Startup()
    {
        _from = Read();
        _to = EndFrom(_from);
        // Measured again from where the move really starts; inside a sequence the layout is already fixed.
        if (_speedBased && Parent is null) UpdateSpeedDuration(_from);
    }

    private protected override void Apply(float eased) => Write(TweenMath.Lerp(_from, _to, eased));

    private protected override void Increment(int loops)
    {
        // Taken before either end changes, so the span stays the same: 0 to 10 becomes 10 to 20
        // after one loop. A negative count, passed when playback jumps back, shifts both ends
        // back.
        var d = (_to - _from) * loops;
        _from += d;
        _to += d;
    }

    private protected override void RelativeChanged()
    {
        // The flag changes the distance: from 2 with end 5 at speed 1, the move takes 3 s, or 5 s
        // when relative.
        if (_speedBased) UpdateSpeedDuration(Read());
    }

    private Vector3 EndFrom(Vector3 from) => IsRelative ? TweenMath.Merge(from, from + _end, _axes) : TweenMath.Merge(from, _end, _axes);

    /// <summary>
    /// Distance counts only the selected axes, and the zero-speed branch avoids dividing by zero.
    /// </summary>
    private void UpdateSpeedDuration(Vector3 from) =>
        SetDurationSeconds(_speed > 0 ? TweenMath.Distance(from, EndFrom(from), _axes) / _speed : 0);

    private Vector3 Read() => _property switch
    {
        TransformVector.Position => _transform.Position,
        TransformVector.LocalPosition => _transform.LocalPosition,
        _ => _transform.LocalScale,
    };

    private void Write(Vector3 value)
    {
        // Rereads the current value on each write, so unselected axes keep what other code or a
        // tween on another axis has set.
        if (_axes != Axes.All) value = TweenMath.Merge(Read(), value, _axes);
        switch (_property)
        {
            case TransformVector.Position: _transform.Position = value; break;
            case TransformVector.LocalPosition: _transform.LocalPosition = value; break;
            default: _transform.LocalScale = value; break;
        }
    }
}
