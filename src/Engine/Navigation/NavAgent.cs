using System.Numerics;
using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.Navigation;

/// <summary>
/// Walks its object along paths of <see cref="World.Navigation"/>, on the floor plane, in
/// <see cref="Component.Update"/> with scaled time. Paths are found at once (<see cref="PathPending"/> is always
/// false) and re-planned after a rebuild of the navigation grid that blocks the rest of the path, or at any rebuild
/// while the target itself is out of reach (it may have come within reach). The agent keeps its own height; distances are
/// measured on the floor plane. It faces where it goes, turning at <see cref="AngularSpeed"/>. A destination that
/// cannot be reached is replaced by the nearest point that can, so the agent always arrives somewhere.
/// Agents do not avoid each other. Following a path allocates nothing.
/// </summary>
public sealed class NavAgent : Component
{
    private readonly List<Vector3> _corners = new(16);
    private readonly List<float> _tail = new(16);
    private Vector3 _requested;
    private int _next;
    private int _pathVersion;
    private float _currentSpeed;

    /// <summary>Top speed in metres per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Turn rate in degrees per second while walking.</summary>
    public float AngularSpeed { get; set; } = 360f;

    /// <summary>Metres per second squared to reach <see cref="Speed"/> from standing; 0 or less reaches it at once.</summary>
    public float Acceleration { get; set; }

    /// <summary>The agent stops once the path left to walk is this short (metres on the floor plane).</summary>
    public float StoppingDistance { get; set; }

    /// <summary>While set, the agent keeps its path but does not move.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Whether walking also turns the object to face its way.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Where the agent is going: the requested point, or the nearest reachable point to it (at floor height).</summary>
    public Vector3 Destination { get; private set; }

    public bool HasPath => _corners.Count > 0;

    /// <summary>Always false: paths are found within <see cref="SetDestination"/>.</summary>
    public bool PathPending => false;

    /// <summary>Length left along the path on the floor plane; 0 without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (_next >= _corners.Count) return 0f;
            return MathUtil.FlatDistance(Transform.Position, _corners[_next]) + _tail[_next];
        }
    }

    /// <summary>True while the agent has a path and is within <see cref="StoppingDistance"/> of its end.</summary>
    public bool HasArrived => HasPath && RemainingDistance <= StoppingDistance;

    /// <summary>World velocity of the last frame's step (zero while standing).</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The path corners, start first; the renderer may draw them.</summary>
    public IReadOnlyList<Vector3> PathCorners => _corners;

    /// <summary>
    /// Plans a path to <paramref name="target"/> (or the nearest reachable point) from where the agent stands.
    /// False when there is no walkable floor or the point is unusable; the old path is then dropped.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        _requested = target;
        return Plan();
    }

    /// <summary>Moves the agent to <paramref name="position"/> at once and drops its path; true when the point is walkable.</summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        Transform.Position = position;
        Destination = position;
        return World.Navigation.IsWalkable(position);
    }

    /// <summary>Drops the path; the agent stands where it is.</summary>
    public void ResetPath()
    {
        _corners.Clear();
        _tail.Clear();
        _next = 0;
        _currentSpeed = 0;
        Velocity = Vector3.Zero;
        Destination = Transform.Position;
    }

    protected override void Awake() => Destination = Transform.Position;

    protected override void OnDisable()
    {
        Velocity = Vector3.Zero;
        _currentSpeed = 0;
    }

    protected override void Update()
    {
        if (_corners.Count == 0 || IsStopped)
        {
            Velocity = Vector3.Zero;
            _currentSpeed = 0;
            return;
        }
        var nav = World.Navigation;
        nav.EnsureBuiltThisFrame();
        if (nav.Version != _pathVersion && !StillClear(nav) && !Plan()) return;

        var dt = World.Time.DeltaTime;
        var position = Transform.Position;
        if (dt <= 0f || RemainingDistance <= MathF.Max(0f, StoppingDistance))
        {
            Velocity = Vector3.Zero;
            _currentSpeed = 0;
            return;
        }
        var speed = MathF.Max(0f, Speed);
        _currentSpeed = Acceleration > 0f ? MathUtil.MoveTowards(_currentSpeed, speed, Acceleration * dt) : speed;
        var budget = _currentSpeed * dt;
        var p = new Vector2(position.X, position.Z);
        var start = p;
        while (budget > 0f && _next < _corners.Count)
        {
            var c = _corners[_next];
            var corner = new Vector2(c.X, c.Z);
            var d = Vector2.Distance(p, corner);
            if (d <= budget)
            {
                p = corner;
                budget -= d;
                _next++;
            }
            else
            {
                p += (corner - p) * (budget / d);
                budget = 0f;
            }
        }
        var step = p - start;
        Velocity = new Vector3(step.X, 0, step.Y) / dt;
        Transform.Position = new Vector3(p.X, position.Y, p.Y);
        if (UpdateRotation && step.LengthSquared() > 1e-12f)
        {
            var facing = MathUtil.LookRotation(new Vector3(step.X, 0, step.Y));
            Transform.Rotation = MathUtil.RotateTowards(Transform.Rotation, facing, MathF.Max(0f, AngularSpeed) * dt);
        }
    }

    /// <summary>
    /// After a rebuild, a path whose remaining legs are still open is kept (re-planning every agent at once would
    /// cost a frame); one that was cut short of an unreachable target is always planned again, since the target
    /// may now be reachable.
    /// </summary>
    private bool StillClear(NavigationWorld nav)
    {
        if (MathUtil.FlatDistance(_requested, Destination) > 1e-3f) return false;
        var from = Transform.Position;
        for (var i = _next; i < _corners.Count; i++)
        {
            if (!nav.HasLineOfSight(from, _corners[i])) return false;
            from = _corners[i];
        }
        _pathVersion = nav.Version;
        return true;
    }

    private bool Plan()
    {
        var nav = World.Navigation;
        _next = 0;
        _tail.Clear();
        if (!nav.CalculatePath(Transform.Position, _requested, _corners))
        {
            _pathVersion = nav.Version;
            ResetPath();
            return false;
        }
        _pathVersion = nav.Version;
        Destination = _corners[^1];
        // Length from each corner to the end, so the distance left is one subtraction away.
        for (var i = 0; i < _corners.Count; i++) _tail.Add(0f);
        for (var i = _corners.Count - 2; i >= 0; i--)
        {
            _tail[i] = _tail[i + 1] + MathUtil.FlatDistance(_corners[i], _corners[i + 1]);
        }
        _next = _corners.Count > 1 ? 1 : 0;
        return true;
    }
}
