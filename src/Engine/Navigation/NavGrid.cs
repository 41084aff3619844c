/*
 * Lays a grid of cells over a floor rectangle and answers nearest-point, line-of-sight and path
 * queries on it. Build must run first: it marks open cells, carves out the obstacles and numbers
 * the connected areas, and queries read that result until the next Build or Clear. A path query
 * starts from cells the caller picked with CellOf, FindNearestCell or FindAdjacentCell; FindPath
 * then lets RunAStar fill the cell list and drops the corners that HasLineOfSight makes needless.
 * Searches share one set of score, mark and heap buffers, so two of them must not overlap.
 */
using System.Numerics;
using Shopfloor.Engine.Physics;

namespace Shopfloor.Engine.Navigation;

/// <summary>
/// The walkable cells of the floor and path finding over them: 8-way A* without cutting corners, then string
/// pulling by line of sight. Every buffer is kept between queries, so a warm query allocates nothing.
/// A cell is walkable when its centre is on the floor and at least the carve margin away from every obstacle.
/// </summary>
internal sealed class NavGrid
{
    /// <summary>
    /// Path costs are counted in cells, not metres: 1 for a straight step and this for a diagonal
    /// one.
    /// </summary>
    private const float Sqrt2 = 1.41421356f;
    /// <summary>
    /// Slack against float rounding, used both in cells (grid size) and in metres (floor edge and
    /// margin).
    /// </summary>
    private const float Epsilon = 1e-4f;

    /// <summary>
    /// Per-cell arrays are indexed by z * Width + x. They can be longer than CellCount after a
    /// smaller Build, so loops must stop at CellCount, not at Length.
    /// </summary>
    private bool[] _walkable = [];
    /// <summary>
    /// Number of the connected area a cell belongs to, or -1 for a blocked cell. Equal numbers mean
    /// a path exists, which lets RunAStar refuse a hopeless search at once.
    /// </summary>
    private int[] _region = [];
    private float[] _g = [];
    private float[] _f = [];
    private int[] _parent = [];
    /// <summary>
    /// A cell's _g, _f and _parent hold values of the current search only where this equals _stamp;
    /// anything else is left over from an earlier one.
    /// </summary>
    private int[] _seen = [];
    /// <summary>
    /// Equals _stamp once the cell has been expanded in the current search; such a cell is not
    /// opened again.
    /// </summary>
    private int[] _closed = [];
    private int[] _heap = [];
    /// <summary>
    /// Where each queued cell sits in _heap, so a cell whose cost drops can be moved without
    /// searching for it. Every move inside the heap must update it.
    /// </summary>
    private int[] _heapPos = [];
    private int[] _queue = [];
    private int _heapCount;
    private int _stamp;
    private readonly List<int> _cells = new(1024);
    /// <summary>
    /// Kept after carving for the exact point and segment tests, which are finer than the cells.
    /// </summary>
    private readonly List<FlatBox> _obstacles = new();

    public int Width { get; private set; }
    public int Depth { get; private set; }
    public float CellSize { get; private set; } = 0.25f;
    public float Margin { get; private set; }
    public Vector2 Min { get; private set; }
    public Vector2 Max { get; private set; }
    public bool IsEmpty => Width == 0;
    public int CellCount => Width * Depth;

    /// <summary>
    /// The cast to uint turns a negative index into a huge one, so a single comparison rejects both
    /// -1 and indexes past the end.
    /// </summary>
    public bool IsWalkableCell(int cell) => (uint)cell < (uint)CellCount && _walkable[cell];
    public int RegionOf(int cell) => (uint)cell < (uint)CellCount ? _region[cell] : -1;

    /// <summary>
    /// Zero size is what makes IsEmpty true; the buffers stay allocated for the next Build.
    /// </summary>
    public void Clear()
    {
        Width = 0;
        Depth = 0;
        _obstacles.Clear();
    }

    /// <summary>
    /// Expects min not above max on either axis and a cellSize above zero, since the sizes are
    /// divided by it.
    /// </summary>
    public void Build(Vector2 min, Vector2 max, float cellSize, float margin, List<FlatBox> obstacles)
    {
        Min = min;
        Max = max;
        CellSize = cellSize;
        Margin = MathF.Max(0f, margin);
        // Rounds up so the cells cover the whole floor. With cells of 0.25, a width of 10.1 gives
        // 40.4 and so 41 columns; taking Epsilon off first keeps a quotient such as 40.00001 from
        // adding a needless column.
        Width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cellSize - Epsilon));
        Depth = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / cellSize - Epsilon));
        var n = Width * Depth;
        // Buffers only grow. When they are kept, _stamp must be kept too, because old marks are
        // told apart only by being lower than the next stamp; new arrays hold zeros, so counting
        // can restart and the first search uses 1.
        if (_walkable.Length < n)
        {
            _walkable = new bool[n];
            _region = new int[n];
            _g = new float[n];
            _f = new float[n];
            _parent = new int[n];
            _seen = new int[n];
            _closed = new int[n];
            _heap = new int[n];
            _heapPos = new int[n];
            _queue = new int[n];
            _stamp = 0;
        }
        // Copied because the caller refills its own list; the exact tests must see the same boxes
        // the cells were carved with.
        _obstacles.Clear();
        _obstacles.AddRange(obstacles);

        for (var z = 0; z < Depth; z++)
        {
            for (var x = 0; x < Width; x++)
            {
                var c = CenterOf(x, z);
                // The last row or column may stick out past the floor. In the 10.1 wide case, with
                // min at 0, column 40 has its centre at 10.125, beyond the edge, so it stays
                // closed.
                _walkable[z * Width + x] = c.X <= max.X + Epsilon && c.Y <= max.Y + Epsilon;
            }
        }
        foreach (var box in _obstacles)
        {
            box.GetBounds(Margin, out var bMin, out var bMax);
            // The bounds only narrow down which cells to test. A box wholly off the grid gives a
            // first index above the last, so its loops do not run.
            var x0 = Math.Max(0, (int)MathF.Floor((bMin.X - min.X) / cellSize));
            var x1 = Math.Min(Width - 1, (int)MathF.Floor((bMax.X - min.X) / cellSize));
            var z0 = Math.Max(0, (int)MathF.Floor((bMin.Y - min.Y) / cellSize));
            var z1 = Math.Min(Depth - 1, (int)MathF.Floor((bMax.Y - min.Y) / cellSize));
            for (var z = z0; z <= z1; z++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    var i = z * Width + x;
                    // Blocks has the final say, since the upright bounds of a turned box also take
                    // in cells that are clear of it.
                    if (_walkable[i] && Blocks(box, CenterOf(x, z), Margin)) _walkable[i] = false;
                }
            }
        }
        // Must come after all carving, as the areas depend on the final open cells.
        LabelRegions();
    }

    public Vector2 CenterOf(int x, int z) => new(Min.X + (x + 0.5f) * CellSize, Min.Y + (z + 0.5f) * CellSize);
    public Vector2 CenterOf(int cell) => CenterOf(cell % Width, cell / Width);

    public bool IsOnFloor(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;

    public Vector2 ClampToFloor(Vector2 p) => Vector2.Clamp(p, Min, Max);

    /// <summary>The cell under <paramref name="p"/>, or the nearest edge cell when it is off the grid.</summary>
    public int CellOf(Vector2 p)
    {
        // Needs a grid that is not empty: with Width 0 the upper limit would be -1, and Math.Clamp
        // throws when the limits are reversed.
        var x = Math.Clamp((int)MathF.Floor((p.X - Min.X) / CellSize), 0, Width - 1);
        var z = Math.Clamp((int)MathF.Floor((p.Y - Min.Y) / CellSize), 0, Depth - 1);
        return z * Width + x;
    }

    /// <summary>The exact test behind the cells: on the floor and clear of every obstacle by the margin.</summary>
    public bool IsWalkablePoint(Vector2 p)
    {
        // This can disagree with the cell under the point: the point may be clear while the cell's
        // centre is blocked. FindAdjacentCell serves an end point in that position.
        if (IsEmpty || !IsOnFloor(p)) return false;
        foreach (var box in _obstacles)
        {
            if (Blocks(box, p, Margin)) return false;
        }
        return true;
    }

    /// <summary>
    /// Moves a point off the floor onto it, then out of the obstacles it stands in, to the nearest point clear of them.
    /// Returns false when a few tries do not find such a point (it sits in a tight crowd of obstacles).
    /// </summary>
    public bool TryPushClear(Vector2 p, out Vector2 clear)
    {
        clear = ClampToFloor(p);
        // One push can land the point in a neighbouring box or be undone by the clamp, so each
        // round starts again from the first box that blocks.
        for (var attempt = 0; attempt < 4; attempt++)
        {
            var blocker = -1;
            for (var i = 0; i < _obstacles.Count; i++)
            {
                if (Blocks(_obstacles[i], clear, Margin))
                {
                    blocker = i;
                    break;
                }
            }
            if (blocker < 0) return IsOnFloor(clear);
            // Pushing slightly further than the margin keeps rounding from leaving the point still
            // blocked by the same box.
            clear = ClampToFloor(_obstacles[blocker].PushOut(clear, Margin + 1e-3f));
        }
        // The fourth push has not been checked yet.
        return IsWalkablePoint(clear);
    }

    /// <summary>
    /// The walkable cell whose centre is nearest to <paramref name="p"/>, in <paramref name="region"/> (any region when
    /// negative); -1 when there is none. Rings are searched outwards until no nearer cell can remain.
    /// </summary>
    public int FindNearestCell(Vector2 p, int region)
    {
        if (IsEmpty) return -1;
        var start = CellOf(p);
        var cx = start % Width;
        var cz = start / Width;
        var clamped = ClampToGrid(p);
        // Distance to the grid itself, zero for a point on it. It is part of the distance to every
        // cell, so the stop test below adds it.
        var baseD2 = Vector2.DistanceSquared(p, clamped);
        var best = -1;
        var bestD2 = float.PositiveInfinity;
        var maxRing = Math.Max(Width, Depth);
        for (var r = 0; r <= maxRing; r++)
        {
            if (best >= 0 && r > 0)
            {
                // A centre in ring r is at least r - 0.5 cells away along one axis, as the point
                // lies within half a cell of its own cell's centre. With cells of 0.25, ring 3
                // starts at 0.625; a best distance of 0.5 then ends the search, 0.39 being more
                // than 0.25 when squared. Stopping at the first hit would be wrong, since a ring's
                // corners are further off than the next ring's sides.
                var lb = (r - 0.5f) * CellSize;
                if (lb * lb + baseD2 > bestD2) break;
            }
            for (var z = cz - r; z <= cz + r; z++)
            {
                if ((uint)z >= (uint)Depth) continue;
                var edge = z == cz - r || z == cz + r;
                // Top and bottom rows are walked in full, the rows between only at their two ends.
                // Ring 2 thus visits 5 + 5 + 3 * 2 = 16 cells, none of them twice.
                var stepX = edge || r == 0 ? 1 : 2 * r;
                for (var x = cx - r; x <= cx + r; x += stepX)
                {
                    if ((uint)x >= (uint)Width) continue;
                    var i = z * Width + x;
                    if (!_walkable[i] || (region >= 0 && _region[i] != region)) continue;
                    var d2 = Vector2.DistanceSquared(p, CenterOf(x, z));
                    if (d2 < bestD2)
                    {
                        bestD2 = d2;
                        best = i;
                    }
                }
            }
        }
        return best;
    }

    /// <summary>A walkable cell next to (or under) <paramref name="p"/> in <paramref name="region"/> from which a straight step reaches it.</summary>
    public int FindAdjacentCell(Vector2 p, int region)
    {
        var cell = CellOf(p);
        var cx = cell % Width;
        var cz = cell / Width;
        var best = -1;
        var bestD2 = float.PositiveInfinity;
        for (var z = cz - 1; z <= cz + 1; z++)
        {
            for (var x = cx - 1; x <= cx + 1; x++)
            {
                if ((uint)x >= (uint)Width || (uint)z >= (uint)Depth) continue;
                var i = z * Width + x;
                if (!_walkable[i] || _region[i] != region) continue;
                var c = CenterOf(x, z);
                var d2 = Vector2.DistanceSquared(p, c);
                // Without the segment test, a nearer centre on the far side of a thin obstacle
                // could win, and the last step would go through it.
                if (d2 < bestD2 && !SegmentHitsObstacle(c, p))
                {
                    bestD2 = d2;
                    best = i;
                }
            }
        }
        return best;
    }

    /// <summary>True when the segment stays in walkable cells all the way, corners included.</summary>
    public bool HasLineOfSight(Vector2 a, Vector2 b)
    {
        // Works in cell units, so that cell borders fall on whole numbers. Indexes are not clamped
        // as in CellOf; Open refuses cells outside the grid.
        var ax = (a.X - Min.X) / CellSize;
        var az = (a.Y - Min.Y) / CellSize;
        var bx = (b.X - Min.X) / CellSize;
        var bz = (b.Y - Min.Y) / CellSize;
        var x = (int)MathF.Floor(ax);
        var z = (int)MathF.Floor(az);
        var xEnd = (int)MathF.Floor(bx);
        var zEnd = (int)MathF.Floor(bz);
        var dx = bx - ax;
        var dz = bz - az;
        var stepX = dx > 0 ? 1 : dx < 0 ? -1 : 0;
        var stepZ = dz > 0 ? 1 : dz < 0 ? -1 : 0;
        // Progress along the segment is measured from 0 at a to 1 at b. tDelta is the share needed
        // to cross one cell, tMax the share at which the next border is met. From x 0.5 to 2.5,
        // tDeltaX is 0.5 and tMaxX starts at 0.25, then goes to 0.75. An axis without movement
        // gets infinity and is not stepped.
        var tDeltaX = stepX != 0 ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        var tDeltaZ = stepZ != 0 ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        var tMaxX = stepX > 0 ? (x + 1 - ax) * tDeltaX : stepX < 0 ? (ax - x) * tDeltaX : float.PositiveInfinity;
        var tMaxZ = stepZ > 0 ? (z + 1 - az) * tDeltaZ : stepZ < 0 ? (az - z) * tDeltaZ : float.PositiveInfinity;
        // The walk needs at most one step per border between the two cells; the extra two allow
        // for rounding and the limit makes sure the loop ends.
        var guard = Math.Abs(xEnd - x) + Math.Abs(zEnd - z) + 2;
        for (var i = 0; i <= guard; i++)
        {
            if (!Open(x, z)) return false;
            if (x == xEnd && z == zEnd) return true;
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-6f)
            {
                // Through a corner exactly: both cells beside it must be open, as for a diagonal step.
                if (!Open(x + stepX, z) || !Open(x, z + stepZ)) return false;
                x += stepX;
                z += stepZ;
                tMaxX += tDeltaX;
                tMaxZ += tDeltaZ;
            }
            else if (tMaxX < tMaxZ)
            {
                x += stepX;
                tMaxX += tDeltaX;
            }
            else
            {
                z += stepZ;
                tMaxZ += tDeltaZ;
            }
            if (tMaxX > 1f + 1e-6f && tMaxZ > 1f + 1e-6f)
            {
                // The segment ends in this cell (rounding kept it from matching the end index).
                return Open(x, z);
            }
        }
        return true;
    }

    /// <summary>
    /// Finds a cell path with A* between two cells of one region and writes the smoothed corners, from
    /// <paramref name="start"/> to <paramref name="end"/>, into <paramref name="corners"/> (flat points).
    /// With <paramref name="startOffGrid"/> the path first goes to the centre of <paramref name="startCell"/>.
    /// </summary>
    public bool FindPath(Vector2 start, int startCell, bool startOffGrid, Vector2 end, int endCell, List<Vector2> corners)
    {
        corners.Clear();
        if (!RunAStar(startCell, endCell)) return false;
        corners.Add(start);
        var anchor = start;
        // A start outside the open cells would fail every sight test, so straightening begins from
        // the centre of its cell instead.
        if (startOffGrid)
        {
            anchor = CenterOf(startCell);
            corners.Add(anchor);
        }
        // Candidates: centres of the cells after the start cell, then the end point; keep one only where the
        // next cannot be seen from the last corner.
        var count = _cells.Count;
        // With cells S, A, B the candidates are A, B and the end point. If the start sees B but
        // not the end, B becomes a corner and the next tests are made from there.
        for (var i = 0; i < count - 1; i++)
        {
            var next = CandidateAt(i + 1, end);
            if (HasLineOfSight(anchor, next)) continue;
            anchor = CandidateAt(i, end);
            corners.Add(anchor);
        }
        // Skips a doubled last corner, but still adds the end when only the start is present, so a
        // found path has at least two corners.
        if (Vector2.DistanceSquared(corners[^1], end) > 1e-12f || corners.Count == 1) corners.Add(end);
        return true;
    }

    /// <summary>True when the segment crosses any obstacle itself (without the margin).</summary>
    public bool SegmentHitsObstacle(Vector2 a, Vector2 b)
    {
        foreach (var box in _obstacles)
        {
            if (SegmentHitsBox(box, a, b)) return true;
        }
        return false;
    }

    /// <summary>
    /// Shifted by one to leave out the start cell; the index after the last cell gives the exact
    /// end point rather than a centre.
    /// </summary>
    private Vector2 CandidateAt(int i, Vector2 end) => i + 1 < _cells.Count ? CenterOf(_cells[i + 1]) : end;

    private bool Open(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Depth && _walkable[z * Width + x];

    /// <summary>
    /// The grid can reach past Max by part of a cell, so this limit differs from ClampToFloor.
    /// </summary>
    private Vector2 ClampToGrid(Vector2 p) =>
        Vector2.Clamp(p, Min, new Vector2(Min.X + Width * CellSize, Min.Y + Depth * CellSize));

    /// <summary>
    /// A point exactly at the margin counts as clear. For a margin of about zero the test is
    /// strictly inside the box, so a point on its edge is clear as well.
    /// </summary>
    private static bool Blocks(in FlatBox box, Vector2 p, float margin)
    {
        if (margin > Epsilon)
        {
            var m = margin - Epsilon;
            return box.DistanceSquared(p) < m * m;
        }
        var d = p - box.Center;
        return MathF.Abs(Vector2.Dot(d, box.AxisX)) < box.Half.X && MathF.Abs(Vector2.Dot(d, box.AxisZ)) < box.Half.Y;
    }

    /// <summary>
    /// Turns the segment into the box's own axes, then keeps the stretch from t0 to t1 that lies
    /// between both pairs of sides. Merely touching an edge or a corner is no hit.
    /// </summary>
    private static bool SegmentHitsBox(in FlatBox box, Vector2 a, Vector2 b)
    {
        var da = a - box.Center;
        var db = b - box.Center;
        var p = new Vector2(Vector2.Dot(da, box.AxisX), Vector2.Dot(da, box.AxisZ));
        var q = new Vector2(Vector2.Dot(db, box.AxisX), Vector2.Dot(db, box.AxisZ));
        var d = q - p;
        var t0 = 0f;
        var t1 = 1f;
        for (var axis = 0; axis < 2; axis++)
        {
            var pa = axis == 0 ? p.X : p.Y;
            var dd = axis == 0 ? d.X : d.Y;
            var h = axis == 0 ? box.Half.X : box.Half.Y;
            // Parallel to these sides: dividing would fail, and the segment is either between them
            // all along or not at all.
            if (MathF.Abs(dd) < 1e-9f)
            {
                if (pa <= -h || pa >= h) return false;
                continue;
            }
            // With half size 1, a start at -3 and a length of 4, the sides are met at 0.5 and 1,
            // so the second half lies between them.
            var u0 = (-h - pa) / dd;
            var u1 = (h - pa) / dd;
            if (u0 > u1) (u0, u1) = (u1, u0);
            t0 = MathF.Max(t0, u0);
            t1 = MathF.Min(t1, u1);
            if (t0 >= t1) return false;
        }
        return true;
    }

    /// <summary>
    /// Flood fill through the four side neighbours only. That matches what RunAStar can reach,
    /// because its diagonal steps need both side cells open and could be walked as two straight
    /// ones.
    /// </summary>
    private void LabelRegions()
    {
        var n = CellCount;
        for (var i = 0; i < n; i++) _region[i] = -1;
        var next = 0;
        for (var i = 0; i < n; i++)
        {
            if (!_walkable[i] || _region[i] >= 0) continue;
            var head = 0;
            var tail = 0;
            _queue[tail++] = i;
            _region[i] = next;
            while (head < tail)
            {
                var c = _queue[head++];
                var x = c % Width;
                var z = c / Width;
                if (x > 0) Visit(c - 1);
                if (x < Width - 1) Visit(c + 1);
                if (z > 0) Visit(c - Width);
                if (z < Depth - 1) Visit(c + Width);
            }
            next++;

            void Visit(int cell)
            {
                if (!_walkable[cell] || _region[cell] >= 0) return;
                // Labelled when queued, not when taken out, so a cell enters the queue once and
                // the queue never outgrows the cell count.
                _region[cell] = next;
                _queue[tail++] = cell;
            }
        }
    }

    private bool RunAStar(int startCell, int endCell)
    {
        _cells.Clear();
        if (!IsWalkableCell(startCell) || !IsWalkableCell(endCell) || _region[startCell] != _region[endCell]) return false;
        // A new stamp makes all old marks void without clearing the arrays. They are cleared only
        // when the counter reaches its limit, before old stamps could come round again.
        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_closed);
            _stamp = 1;
        }
        var ex = endCell % Width;
        var ez = endCell / Width;
        _heapCount = 0;
        _g[startCell] = 0;
        _parent[startCell] = -1;
        _seen[startCell] = _stamp;
        _f[startCell] = Heuristic(startCell % Width, startCell / Width, ex, ez);
        Push(startCell);
        while (_heapCount > 0)
        {
            var c = Pop();
            // The estimate never exceeds the true cost, so the end's cost is final once it is
            // taken from the heap, not when it is first seen.
            if (c == endCell) break;
            _closed[c] = _stamp;
            var x = c % Width;
            var z = c / Width;
            for (var dz = -1; dz <= 1; dz++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0) continue;
                    var nx = x + dx;
                    var nz = z + dz;
                    if (!Open(nx, nz)) continue;
                    var diagonal = dx != 0 && dz != 0;
                    // A diagonal step past a blocked cell would cut its corner.
                    if (diagonal && (!Open(x + dx, z) || !Open(x, z + dz))) continue;
                    var nb = nz * Width + nx;
                    if (_closed[nb] == _stamp) continue;
                    var g = _g[c] + (diagonal ? Sqrt2 : 1f);
                    if (_seen[nb] == _stamp)
                    {
                        // Gains as small as rounding noise are ignored.
                        if (g >= _g[nb] - 1e-6f) continue;
                        _g[nb] = g;
                        _parent[nb] = c;
                        _f[nb] = g + Heuristic(nx, nz, ex, ez);
                        // The cost only went down, so the cell can only move towards the top; _f
                        // has to be updated before this.
                        SiftUp(_heapPos[nb]);
                    }
                    else
                    {
                        _seen[nb] = _stamp;
                        _g[nb] = g;
                        _parent[nb] = c;
                        _f[nb] = g + Heuristic(nx, nz, ex, ez);
                        Push(nb);
                    }
                }
            }
        }
        if (_seen[endCell] != _stamp) return false;
        // Follows the parents back to the start, whose parent is -1, hence the reversal. If start
        // and end are the same cell, the list holds just that one.
        for (var c = endCell; c >= 0; c = _parent[c]) _cells.Add(c);
        _cells.Reverse();
        return true;
    }

    /// <summary>
    /// Cost on an open grid: diagonals first, then straight steps. For 3 by 1 cells, 4 - 0.586 =
    /// 3.414, which is one diagonal and two straight steps.
    /// </summary>
    private static float Heuristic(int x, int z, int ex, int ez)
    {
        var dx = Math.Abs(x - ex);
        var dz = Math.Abs(z - ez);
        return dx + dz + (Sqrt2 - 2f) * Math.Min(dx, dz);
    }

    // Ties on f go to the cell further along (larger g), then the lower index, so paths repeat exactly.
    private bool Less(int a, int b)
    {
        var fa = _f[a];
        var fb = _f[b];
        if (fa != fb) return fa < fb;
        var ga = _g[a];
        var gb = _g[b];
        if (ga != gb) return ga > gb;
        return a < b;
    }

    private void Push(int cell)
    {
        _heap[_heapCount] = cell;
        _heapPos[cell] = _heapCount;
        _heapCount++;
        SiftUp(_heapCount - 1);
    }

    /// <summary>
    /// The heap must not be empty. The removed cell's _heapPos goes stale, which does no harm
    /// because it is closed or ends the search.
    /// </summary>
    private int Pop()
    {
        var top = _heap[0];
        _heapCount--;
        if (_heapCount > 0)
        {
            _heap[0] = _heap[_heapCount];
            _heapPos[_heap[0]] = 0;
            SiftDown(0);
        }
        return top;
    }

    /// <summary>
    /// Shifts parents down into the gap and writes the cell once at the end, keeping _heapPos in
    /// step for each one moved.
    /// </summary>
    private void SiftUp(int i)
    {
        var cell = _heap[i];
        while (i > 0)
        {
            var parent = (i - 1) >> 1;
            if (!Less(cell, _heap[parent])) break;
            _heap[i] = _heap[parent];
            _heapPos[_heap[i]] = i;
            i = parent;
        }
        _heap[i] = cell;
        _heapPos[cell] = i;
    }

    private void SiftDown(int i)
    {
        var cell = _heap[i];
        while (true)
        {
            var l = 2 * i + 1;
            if (l >= _heapCount) break;
            var r = l + 1;
            // Takes the child that comes first; moving up the other one would put it above a cell
            // that should precede it.
            var m = r < _heapCount && Less(_heap[r], _heap[l]) ? r : l;
            if (!Less(_heap[m], cell)) break;
            _heap[i] = _heap[m];
            _heapPos[_heap[i]] = i;
            i = m;
        }
        _heap[i] = cell;
        _heapPos[cell] = i;
    }
}
