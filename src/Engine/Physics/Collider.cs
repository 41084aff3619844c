using System.Numerics;
using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.Physics;

/// <summary>
/// A shape on its object's <see cref="SceneObject.Layer"/> that <see cref="PhysicsWorld"/> queries see while the
/// collider is enabled and its object is active (and not being destroyed). Queries return colliders in
/// creation order. World-space shapes are cached and refreshed when a transform in the parent chain changes.
/// </summary>
public abstract class Collider : Component
{
    private static long _nextOrder;

    private TransformStamp _stamp;
    private Transform? _transform;
    private SceneObject? _object;
    private int _shapeVersion;
    private int _cachedShapeVersion = -1;

    internal readonly long Order;
    internal Vector3 BoundsMin;
    internal Vector3 BoundsMax;

    private protected Collider() => Order = Interlocked.Increment(ref _nextOrder);

    /// <summary>Triggers show up in overlap queries and raycasts but never block a <see cref="KinematicBody"/>.</summary>
    public bool IsTrigger { get; set; }

    public int Layer => SceneObject.Layer;

    /// <summary>The point of the collider nearest to <paramref name="point"/>; the point itself when it is inside.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        EnsureShape();
        return ClosestPointOnShape(point);
    }

    /// <summary>World-space axis-aligned bounds, as the queries see them now.</summary>
    public void GetBounds(out Vector3 min, out Vector3 max)
    {
        EnsureShape();
        min = BoundsMin;
        max = BoundsMax;
    }

    protected override void OnEnable()
    {
        _object = SceneObject;
        _transform = _object.Transform;
        World.Physics.Register(this);
    }

    protected override void OnDisable() => World.Physics.Unregister(this);

    // Queries only meet registered colliders, which have these set.
    internal bool IsQueryable => !_object!.IsDestroying;
    internal int QueryLayer => _object!.Layer;

    internal void EnsureShape()
    {
        var t = _transform ?? Transform;
        if (_cachedShapeVersion == _shapeVersion && _stamp.IsCurrent(t)) return;
        _stamp.Record(t);
        _cachedShapeVersion = _shapeVersion;
        ComputeWorldShape();
    }

    private protected void ShapeChanged() => _shapeVersion++;

    private protected abstract void ComputeWorldShape();
    private protected abstract Vector3 ClosestPointOnShape(Vector3 point);

    /// <summary>Exact test; the caller has already checked the bounds.</summary>
    internal abstract bool OverlapsSphere(Vector3 center, float radius);

    /// <summary>Entry distance along a unit direction; rays that start inside the shape do not hit it.</summary>
    internal abstract bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal);

    /// <summary>
    /// Where a circle of <paramref name="radius"/> at <paramref name="p"/> on the floor plane must move so it no
    /// longer overlaps this shape's footprint; <paramref name="p"/> itself when it does not.
    /// </summary>
    internal abstract Vector2 PushOutFlat(Vector2 p, float radius);
}
