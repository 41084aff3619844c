using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Physics;

namespace Shopfloor.Engine.Navigation;

/// <summary>
/// The walkable floor (a rectangle on the plane y = <see cref="FloorHeight"/>, set by code), the
/// <see cref="NavObstacle"/> boxes on it, and paths over them. The floor is a grid of <see cref="CellSize"/> cells;
/// obstacles are carved out with a margin of <see cref="AgentRadius"/>, so a path keeps an agent's centre that far
/// from them. Any change of floor, settings or obstacles only marks the grid dirty; it is rebuilt before the next
/// query, and <see cref="Version"/> goes up so agents re-plan. A target that cannot be reached (inside an obstacle, off
/// the floor, or walled off) gives a path to the nearest point that can.
/// </summary>
public sealed class NavigationWorld
{
    /// <summary>A bigger grid would cost more memory than a walkable floor is worth; cells grow to stay under it.</summary>
    public const int MaxCells = 1 << 20;

    private readonly World _world;
    private readonly List<NavObstacle> _obstacles = new();
    private readonly List<FlatBox> _boxes = new();
    private readonly List<Vector2> _flat = new(64);
    private readonly NavGrid _grid = new();
    private Vector2 _floorMin;
    private Vector2 _floorMax;
    private float _cellSize = 0.25f;
    private float _agentRadius = 0.3f;
    private bool _dirty = true;
    private bool _warnedNoFloor;

    internal NavigationWorld(World world) => _world = world;

    public bool HasFloor { get; private set; }
    public Vector2 FloorMin => _floorMin;
    public Vector2 FloorMax => _floorMax;
    public float FloorHeight { get; private set; }

    /// <summary>Edge of a grid cell in metres (0.05..5); the grid may use bigger cells on a huge floor (see <see cref="MaxCells"/>).</summary>
    public float CellSize
    {
        get => _cellSize;
        set
        {
            var v = float.IsFinite(value) ? Math.Clamp(value, 0.05f, 5f) : 0.25f;
            if (v == _cellSize) return;
            _cellSize = v;
            _dirty = true;
        }
    }

    /// <summary>How far paths keep agents' centres from obstacles (the carve margin), in metres.</summary>
    public float AgentRadius
    {
        get => _agentRadius;
        set
        {
            var v = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
            if (v == _agentRadius) return;
            _agentRadius = v;
            _dirty = true;
        }
    }

    /// <summary>Goes up by one at every rebuild of the grid.</summary>
    public int Version { get; private set; }

    /// <summary>Obstacles registered now (enabled and active).</summary>
    public int ObstacleCount => _obstacles.Count;

    /// <summary>Sets the walkable rectangle; corners may be given in any order.</summary>
    public void SetFloor(float minX, float minZ, float maxX, float maxZ, float height = 0f)
    {
        if (!float.IsFinite(minX) || !float.IsFinite(minZ) || !float.IsFinite(maxX) || !float.IsFinite(maxZ) || !float.IsFinite(height))
        {
            _world.Log.Error($"Walkable floor ({minX}, {minZ})..({maxX}, {maxZ}) at {height} is not usable; the floor was left as it was.");
            return;
        }
        _floorMin = new Vector2(MathF.Min(minX, maxX), MathF.Min(minZ, maxZ));
        _floorMax = new Vector2(MathF.Max(minX, maxX), MathF.Max(minZ, maxZ));
        FloorHeight = height;
        HasFloor = true;
        _warnedNoFloor = false;
        _dirty = true;
    }

    public void ClearFloor()
    {
        HasFloor = false;
        _dirty = true;
    }

    /// <summary>True when an agent's centre may stand at the point (its height is ignored).</summary>
    public bool IsWalkable(Vector3 point)
    {
        EnsureBuilt();
        return IsFinite(point) && _grid.IsWalkablePoint(Flat(point));
    }

    /// <summary>The walkable point nearest to <paramref name="point"/>, reachable or not from anywhere in particular.</summary>
    public bool SamplePosition(Vector3 point, out Vector3 nearest)
    {
        nearest = point;
        if (!CanQuery(point)) return false;
        var p = Flat(point);
        if (_grid.TryPushClear(p, out var clear) && _grid.IsWalkablePoint(clear))
        {
            nearest = ToWorld(clear);
            return true;
        }
        var cell = _grid.FindNearestCell(p, -1);
        if (cell < 0) return false;
        nearest = ToWorld(_grid.CenterOf(cell));
        return true;
    }

    /// <summary>True when nothing blocks a straight walk from one point to the other.</summary>
    public bool HasLineOfSight(Vector3 from, Vector3 to)
    {
        if (!CanQuery(from) || !IsFinite(to)) return false;
        return _grid.HasLineOfSight(Flat(from), Flat(to));
    }

    /// <summary>
    /// Fills <paramref name="corners"/> with the path from <paramref name="from"/> to <paramref name="to"/>, or to the
    /// point nearest <paramref name="to"/> that can be reached: the start first, the end last, all at
    /// <see cref="FloorHeight"/>. False (and an empty list) only when there is no floor or nothing walkable on it.
    /// A start off the walkable area first heads to the nearest walkable cell.
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        if (!CanQuery(from)) return false;
        if (!IsFinite(to))
        {
            _world.Log.Warning($"Path to {to} was asked for; the point is not usable.");
            return false;
        }
        if (!Plan(Flat(from), Flat(to))) return false;
        for (var i = 0; i < _flat.Count; i++) corners.Add(ToWorld(_flat[i]));
        return true;
    }

    /// <summary>Where a walk from <paramref name="from"/> towards <paramref name="to"/> ends: the target or the nearest reachable point.</summary>
    public bool FindReachablePoint(Vector3 from, Vector3 to, out Vector3 point)
    {
        point = from;
        if (!CanQuery(from) || !IsFinite(to)) return false;
        if (!ResolveStart(Flat(from), out var startCell, out _)) return false;
        ResolveEnd(Flat(to), _grid.RegionOf(startCell), out var end, out _);
        point = ToWorld(end);
        return true;
    }

    internal void Register(NavObstacle obstacle)
    {
        if (_obstacles.Contains(obstacle)) return;
        _obstacles.Add(obstacle);
        _dirty = true;
    }

    internal void Unregister(NavObstacle obstacle)
    {
        if (_obstacles.Remove(obstacle) && obstacle.InGrid) _dirty = true;
        obstacle.InGrid = false;
    }

    internal void MarkDirty() => _dirty = true;

    private long _scannedFrame = -1;

    /// <summary>Agents walking in one frame share one obstacle scan; explicit queries always scan.</summary>
    internal void EnsureBuiltThisFrame()
    {
        if (!_dirty && _scannedFrame == _world.Time.FrameCount) return;
        EnsureBuilt();
    }

    /// <summary>Rebuilds the grid when an obstacle or setting changed since the last build; cheap when nothing did.</summary>
    internal void EnsureBuilt()
    {
        _scannedFrame = _world.Time.FrameCount;
        for (var i = 0; i < _obstacles.Count; i++)
        {
            var o = _obstacles[i];
            var counts = o.Counts;
            if (counts != o.InGrid) _dirty = true;
            if (counts && o.Refresh()) _dirty = true;
        }
        if (!_dirty) return;
        _dirty = false;
        _boxes.Clear();
        for (var i = 0; i < _obstacles.Count; i++)
        {
            var o = _obstacles[i];
            o.InGrid = o.Counts;
            if (o.InGrid) _boxes.Add(o.Footprint);
        }
        if (HasFloor)
        {
            var size = _floorMax - _floorMin;
            var cell = _cellSize;
            var cells = (double)MathF.Max(size.X, cell) / cell * ((double)MathF.Max(size.Y, cell) / cell);
            if (cells > MaxCells)
            {
                cell = (float)Math.Sqrt(MathF.Max(size.X, cell) * (double)MathF.Max(size.Y, cell) / MaxCells) * 1.001f;
                _world.Log.Warning($"Walkable floor of {size.X} x {size.Y} m is too big for {_cellSize} m cells; using {cell:0.###} m.");
            }
            _grid.Build(_floorMin, _floorMax, cell, _agentRadius, _boxes);
        }
        else
        {
            _grid.Clear();
        }
        Version++;
    }

    private bool Plan(Vector2 s, Vector2 t)
    {
        _flat.Clear();
        if (!ResolveStart(s, out var startCell, out var offGrid)) return false;
        ResolveEnd(t, _grid.RegionOf(startCell), out var end, out var endCell);
        if (Vector2.DistanceSquared(s, end) < 1e-8f || (!offGrid && _grid.HasLineOfSight(s, end)))
        {
            _flat.Add(s);
            _flat.Add(end);
            return true;
        }
        if (_grid.FindPath(s, startCell, offGrid, end, endCell, _flat)) return true;
        // Start and end cells share a region, so this would be a fault of the grid itself.
        _world.Log.Error($"No path found from {s} to {end} although both are on one walkable area.");
        _flat.Clear();
        return false;
    }

    private bool ResolveStart(Vector2 s, out int cell, out bool offGrid)
    {
        cell = _grid.CellOf(s);
        offGrid = false;
        if (_grid.IsOnFloor(s) && _grid.IsWalkableCell(cell)) return true;
        offGrid = true;
        cell = _grid.FindNearestCell(s, -1);
        if (cell >= 0) return true;
        _world.Log.Warning("The walkable floor is fully covered by obstacles; no path can be found.");
        return false;
    }

    private void ResolveEnd(Vector2 t, int region, out Vector2 end, out int endCell)
    {
        if (_grid.TryPushClear(t, out var clear))
        {
            var c = _grid.CellOf(clear);
            if (_grid.IsWalkableCell(c) && _grid.RegionOf(c) == region)
            {
                end = clear;
                endCell = c;
                return;
            }
            var near = _grid.FindAdjacentCell(clear, region);
            if (near >= 0)
            {
                end = clear;
                endCell = near;
                return;
            }
        }
        endCell = _grid.FindNearestCell(t, region);
        end = _grid.CenterOf(endCell);
    }

    private bool CanQuery(Vector3 point)
    {
        if (!IsFinite(point))
        {
            _world.Log.Warning($"Navigation query at {point} was ignored; the point is not usable.");
            return false;
        }
        EnsureBuilt();
        if (!_grid.IsEmpty) return true;
        if (!_warnedNoFloor)
        {
            _warnedNoFloor = true;
            _world.Log.Warning("Navigation was asked for a path but no walkable floor is set.");
        }
        return false;
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);
    private Vector3 ToWorld(Vector2 p) => new(p.X, FloorHeight, p.Y);

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
