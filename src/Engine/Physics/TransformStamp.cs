using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.Physics;

/// <summary>
/// Remembers a transform's parent chain and each link's <see cref="Transform.Version"/>, so a cached
/// world-space shape can tell without any maths whether it is still current. Any local change or
/// reparenting along the chain bumps a version, so the check is exact. The first two links are kept inline
/// (most objects are roots or one level down); queries over thousands of colliders spend their time here.
/// A mutable struct: keep it in a field and call it there, never copy it.
/// </summary>
internal struct TransformStamp
{
    private Transform? _t0;
    private Transform? _t1;
    private int _v0;
    private int _v1;
    private Transform?[]? _rest;
    private int[]? _restVersions;
    private int _length;

    public readonly bool IsCurrent(Transform transform)
    {
        if (!ReferenceEquals(_t0, transform) || _v0 != transform.Version) return false;
        var parent = transform.Parent;
        if (_length == 1) return parent is null;
        if (!ReferenceEquals(_t1, parent) || parent is null || _v1 != parent.Version) return false;
        var i = 0;
        for (var t = parent.Parent; t != null; t = t.Parent, i++)
        {
            if (i >= _length - 2 || !ReferenceEquals(_rest![i], t) || _restVersions![i] != t.Version) return false;
        }
        return i == _length - 2;
    }

    public void Record(Transform transform)
    {
        _t0 = transform;
        _v0 = transform.Version;
        var parent = transform.Parent;
        _t1 = parent;
        _v1 = parent?.Version ?? 0;
        if (parent is null)
        {
            _length = 1;
            return;
        }
        var i = 0;
        for (var t = parent.Parent; t != null; t = t.Parent, i++)
        {
            if (_rest is null || i == _rest.Length)
            {
                Array.Resize(ref _rest, Math.Max(4, i * 2));
                Array.Resize(ref _restVersions, Math.Max(4, i * 2));
            }
            _rest[i] = t;
            _restVersions![i] = t.Version;
        }
        if (_rest != null) Array.Clear(_rest, i, _rest.Length - i);
        _length = i + 2;
    }

    public void Invalidate() => _t0 = null;
}
