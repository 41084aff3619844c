/*
 * Moves a transform by turning eased progress into a distance, finding that distance in a table of
 * running lengths, and evaluating the segment it falls in. Build fills the points and the table
 * from a start position, so it has to run before Apply can sample. Startup builds from the
 * position at that moment; a speed-based path also builds in the constructor and when its relative
 * setting changes, because its duration comes from the length.
 */
using System.Numerics;
using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.Tweening;

/// <summary>
/// Moves a transform from where it stands through a list of world points at an even speed along the way,
/// straight or on a Catmull-Rom curve, optionally facing where it goes.
/// </summary>
internal sealed class PathTween : Tween
{
    private const int CurveSamples = 16;

    private readonly Transform _transform;
    private readonly Vector3[] _input;
    /// <summary>
    /// The start stands at index 0, so input point i is at i + 1 and there is one segment per input
    /// point.
    /// </summary>
    private readonly Vector3[] _points;
    private readonly float[] _lengths;
    private readonly PathType _type;
    private readonly int _samples;
    private readonly bool _lookAlong;
    private readonly float _speed;
    private readonly bool _speedBased;

    public PathTween(TweenSystem system, Transform transform, IReadOnlyList<Vector3>? points, float durationOrSpeed,
        bool speedBased, PathType type, bool lookAlongPath)
        : base(system, transform, system.DefaultEase)
    {
        _transform = transform;
        _type = type;
        _lookAlong = lookAlongPath;
        if (points is null || points.Count == 0)
        {
            World.Log.Warning("A path tween was given no points; the object stays where it is.");
            _input = Array.Empty<Vector3>();
        }
        else
        {
            _input = new Vector3[points.Count];
            for (var i = 0; i < _input.Length; i++) _input[i] = points[i];
        }
        _points = new Vector3[_input.Length + 1];
        // One chord measures a straight segment exactly; a curve's length is approximated by 16.
        _samples = type == PathType.Linear ? 1 : CurveSamples;
        _lengths = new float[_input.Length * _samples + 1];
        _speedBased = speedBased;
        if (!speedBased)
        {
            SetDurationSeconds(durationOrSpeed);
            return;
        }
        // The negated test catches NaN too.
        if (!(durationOrSpeed > 0) || float.IsInfinity(durationOrSpeed))
        {
            World.Log.Warning($"Speed {durationOrSpeed} of a path is not positive; it arrives at once.");
            durationOrSpeed = 0;
        }
        _speed = durationOrSpeed;
        Build(transform.Position);
        SetDurationSeconds(_speed > 0 ? TotalLength / _speed : 0);
    }

    private float TotalLength => _lengths[^1];

    private protected override void Startup()
    {
        Build(_transform.Position);
        // Inside a sequence the duration stays as it was, since the timeline was laid out by it; a
        // start that has moved then changes the speed instead.
        if (_speedBased && Parent is null) SetDurationSeconds(_speed > 0 ? TotalLength / _speed : 0);
    }

    private protected override void Apply(float eased)
    {
        var t = Math.Clamp(eased, 0f, 1f);
        var distance = t * TotalLength;
        var position = t == 1f ? _points[^1] : Sample(distance);
        _transform.Position = position;
        if (!_lookAlong || TotalLength <= 0f) return;

        var step = MathF.Max(TotalLength * 0.01f, 1e-3f);
        var direction = Sample(MathF.Min(distance + step, TotalLength)) - position;
        // At the end of the path the point ahead is the position itself, so the heading is taken
        // from a point behind.
        if (direction.LengthSquared() < 1e-10f) direction = position - Sample(MathF.Max(distance - step, 0f));
        if (direction.LengthSquared() >= 1e-10f) _transform.Rotation = MathUtil.LookRotation(direction);
    }

    private protected override void RelativeChanged()
    {
        if (!_speedBased) return;
        Build(_transform.Position);
        SetDurationSeconds(_speed > 0 ? TotalLength / _speed : 0);
    }

    private protected override void Increment(int loops)
    {
        // Shifting every point alike leaves the distances between them unchanged, so the length
        // table stays valid.
        var d = (_points[^1] - _points[0]) * loops;
        for (var i = 0; i < _points.Length; i++) _points[i] += d;
    }

    private void Build(Vector3 start)
    {
        _points[0] = start;
        for (var i = 0; i < _input.Length; i++) _points[i + 1] = IsRelative ? start + _input[i] : _input[i];
        _lengths[0] = 0f;
        var previous = start;
        for (var k = 1; k < _lengths.Length; k++)
        {
            // Counting from k - 1 keeps a segment's end in that segment: with 16 samples, k = 16
            // gives segment 0 at u = 1 and k = 17 gives segment 1 at u = 1/16.
            var p = Point((k - 1) / _samples, ((k - 1) % _samples + 1) / (float)_samples);
            _lengths[k] = _lengths[k - 1] + Vector3.Distance(previous, p);
            previous = p;
        }
    }

    /// <summary>The point <paramref name="distance"/> along the path, found in the table of sampled lengths.</summary>
    private Vector3 Sample(float distance)
    {
        if (_input.Length == 0) return _points[0];
        int lo = 0, hi = _lengths.Length - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) / 2;
            if (_lengths[mid] <= distance) lo = mid;
            else hi = mid;
        }
        var span = _lengths[hi] - _lengths[lo];
        var frac = span > 0f ? Math.Clamp((distance - _lengths[lo]) / span, 0f, 1f) : 0f;
        // With 16 samples, lo = 20 and frac = 0.5 give segment 1 at u = 4.5 / 16, about 0.28.
        return Point(lo / _samples, (lo % _samples + frac) / _samples);
    }

    private Vector3 Point(int segment, float u)
    {
        var last = _points.Length - 1;
        var p1 = _points[segment];
        var p2 = _points[Math.Min(segment + 1, last)];
        if (_type == PathType.Linear) return TweenMath.Lerp(p1, p2, u);
        // The first and last segments lack an outer neighbour, so the end point is used twice.
        var p0 = _points[Math.Max(segment - 1, 0)];
        var p3 = _points[Math.Min(segment + 2, last)];
        var u2 = u * u;
        var u3 = u2 * u;
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }
}
