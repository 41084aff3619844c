using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Physics;

namespace Shopfloor.Engine.Navigation;

/// <summary>
/// A box footprint that walkers go around, carved out of the floor with a margin of
/// <see cref="NavigationWorld.AgentRadius"/>. It counts while enabled and active (and not being destroyed);
/// appearing, moving, turning, resizing or going away makes the navigation rebuild before its next path query.
/// Only the turn about the vertical is used; a tilted box covers its upright outline.
/// </summary>
public sealed class NavObstacle : Component
{
    private TransformStamp _stamp;
    private Vector3 _center;
    private Vector3 _size = Vector3.One;
    private FlatBox _footprint;
    private bool _shapeDirty = true;

    /// <summary>Centre of the box, local to the object.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; MarkChanged(); }
    }

    /// <summary>Size of the box, local to the object (scaled with it); only X and Z matter for walking.</summary>
    public Vector3 Size
    {
        get => _size;
        set { _size = value; MarkChanged(); }
    }

    protected override void OnEnable() => World.Navigation.Register(this);

    protected override void OnDisable() => World.Navigation.Unregister(this);

    internal bool Counts => !SceneObject.IsDestroying;

    /// <summary>Whether the grid was last built with this obstacle in it.</summary>
    internal bool InGrid;

    /// <summary>True when the footprint differs from the one the grid was last built with.</summary>
    internal bool Refresh()
    {
        if (!_shapeDirty && _stamp.IsCurrent(Transform)) return false;
        _stamp.Record(Transform);
        _shapeDirty = false;
        var half = Vector3.Abs(_size * Transform.LossyScale) * 0.5f;
        var next = FlatBox.FromWorldBox(Transform.TransformPoint(_center), Transform.Rotation, half);
        if (next.Equals(in _footprint)) return false;
        _footprint = next;
        return true;
    }

    internal ref readonly FlatBox Footprint => ref _footprint;

    private void MarkChanged()
    {
        _shapeDirty = true;
        if (IsActiveAndEnabled) World.Navigation.MarkDirty();
    }
}
