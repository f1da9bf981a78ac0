using System.Numerics;

namespace Yearbook.Platform;

/// <summary>
/// A walkability grid at one height for one agent size: a cell is blocked when a static solid collider reaches
/// into the agent's body (above its step height) standing there. Paths are found with A* over eight neighbours
/// (no corner cutting) and pulled straight where the line is clear. Reuses its arrays, so a search allocates nothing.
/// </summary>
internal sealed class NavigationGrid
{
    private const int MaxCells = 1_000_000;
    private bool[] _blocked = Array.Empty<bool>();
    private float[] _g = Array.Empty<float>();
    private int[] _parent = Array.Empty<int>();
    private int[] _openStamp = Array.Empty<int>();
    private int[] _closedStamp = Array.Empty<int>();
    private int[] _heap = Array.Empty<int>();
    private float[] _heapF = Array.Empty<float>();
    private int _heapCount;
    private int _stamp;
    private readonly List<int> _cells = new();

    /// <summary>A grid for agents of a radius and height standing at a floor height; empty until built.</summary>
    public NavigationGrid(float y, float radius, float height)
    {
        Y = y;
        Radius = radius;
        Height = height;
    }

    /// <summary>Floor height of the grid.</summary>
    public float Y { get; }
    /// <summary>Radius of the agents it serves.</summary>
    public float Radius { get; }
    /// <summary>Height of the agents it serves.</summary>
    public float Height { get; }
    /// <summary>The static-collider version it was built from.</summary>
    public int BuiltVersion { get; private set; } = int.MinValue;
    /// <summary>Cell size used (grown from the asked size when the area is large).</summary>
    public float Cell { get; private set; }
    /// <summary>Cell size asked for at the last build.</summary>
    public float BaseCell { get; private set; }
    /// <summary>World X of the grid's first column.</summary>
    public float OriginX { get; private set; }
    /// <summary>World Z of the grid's first row.</summary>
    public float OriginZ { get; private set; }
    /// <summary>Columns.</summary>
    public int Width { get; private set; }
    /// <summary>Rows.</summary>
    public int Depth { get; private set; }

    /// <summary>True when a point lies over the grid.</summary>
    public bool Covers(Vector3 p) =>
        p.X >= OriginX && p.Z >= OriginZ && p.X < OriginX + Width * Cell && p.Z < OriginZ + Depth * Cell;

    /// <summary>Marks the blocked cells over the static solids and the two points, with a margin round them.</summary>
    public void Build(PhysicsWorld world, NavigationWorld settings, Vector3 includeA, Vector3 includeB)
    {
        var minX = MathF.Min(includeA.X, includeB.X);
        var maxX = MathF.Max(includeA.X, includeB.X);
        var minZ = MathF.Min(includeA.Z, includeB.Z);
        var maxZ = MathF.Max(includeA.Z, includeB.Z);
        var colliders = world.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!IsObstacleCandidate(c, settings)) continue;
            var b = c.Bounds;
            minX = MathF.Min(minX, b.Min.X); maxX = MathF.Max(maxX, b.Max.X);
            minZ = MathF.Min(minZ, b.Min.Z); maxZ = MathF.Max(maxZ, b.Max.Z);
        }
        var margin = settings.Margin;
        minX -= margin; minZ -= margin; maxX += margin; maxZ += margin;
        var cell = settings.CellSize;
        BaseCell = cell;
        while ((long)Math.Ceiling((maxX - minX) / cell) * (long)Math.Ceiling((maxZ - minZ) / cell) > MaxCells) cell *= 2;
        Cell = cell;
        OriginX = minX;
        OriginZ = minZ;
        Width = Math.Max(1, (int)MathF.Ceiling((maxX - minX) / cell));
        Depth = Math.Max(1, (int)MathF.Ceiling((maxZ - minZ) / cell));
        var n = Width * Depth;
        if (_blocked.Length < n)
        {
            _blocked = new bool[n];
            _g = new float[n];
            _parent = new int[n];
            _openStamp = new int[n];
            _closedStamp = new int[n];
            _heap = new int[n];
            _heapF = new float[n];
            _stamp = 0;
        }
        else Array.Clear(_blocked, 0, n);
        var step = settings.StepHeight;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!IsObstacleCandidate(c, settings)) continue;
            var b = c.Bounds;
            if (b.Max.Y < Y + step || b.Min.Y > Y + Height) continue;
            var x0 = Math.Max(0, (int)MathF.Floor((b.Min.X - Radius - OriginX) / cell));
            var x1 = Math.Min(Width - 1, (int)MathF.Floor((b.Max.X + Radius - OriginX) / cell));
            var z0 = Math.Max(0, (int)MathF.Floor((b.Min.Z - Radius - OriginZ) / cell));
            var z1 = Math.Min(Depth - 1, (int)MathF.Floor((b.Max.Z + Radius - OriginZ) / cell));
            var bottom = Y + step + Radius;
            var top = MathF.Max(bottom, Y + Height - Radius);
            for (var z = z0; z <= z1; z++)
                for (var x = x0; x <= x1; x++)
                {
                    var idx = z * Width + x;
                    if (_blocked[idx]) continue;
                    var cx = OriginX + (x + 0.5f) * cell;
                    var cz = OriginZ + (z + 0.5f) * cell;
                    if (c.Penetration(new Vector3(cx, bottom, cz), new Vector3(cx, top, cz), Radius, out _, out _)) _blocked[idx] = true;
                }
        }
        BuiltVersion = world.StaticVersion;
    }

    private static bool IsObstacleCandidate(Collider c, NavigationWorld settings) =>
        !c.IsTrigger && c.IsStatic && LayerMask.Contains(settings.ObstacleMask, c.Object.Layer);

    private int CellOf(Vector3 p)
    {
        var x = Math.Clamp((int)MathF.Floor((p.X - OriginX) / Cell), 0, Width - 1);
        var z = Math.Clamp((int)MathF.Floor((p.Z - OriginZ) / Cell), 0, Depth - 1);
        return z * Width + x;
    }

    private Vector3 CenterOf(int idx) => new(OriginX + (idx % Width + 0.5f) * Cell, Y, OriginZ + (idx / Width + 0.5f) * Cell);

    /// <summary>True when an agent can stand at the point.</summary>
    public bool IsOpen(Vector3 p) => !Covers(p) || !_blocked[CellOf(p)];

    private int NearestOpen(int idx)
    {
        if (!_blocked[idx]) return idx;
        int cx = idx % Width, cz = idx / Width;
        for (var ring = 1; ring < 64; ring++)
        {
            var best = -1;
            var bestD = int.MaxValue;
            for (var dz = -ring; dz <= ring; dz++)
                for (var dx = -ring; dx <= ring; dx++)
                {
                    if (Math.Abs(dx) != ring && Math.Abs(dz) != ring) continue;
                    int x = cx + dx, z = cz + dz;
                    if (x < 0 || z < 0 || x >= Width || z >= Depth) continue;
                    var i = z * Width + x;
                    if (_blocked[i]) continue;
                    var d = dx * dx + dz * dz;
                    if (d < bestD) { bestD = d; best = i; }
                }
            if (best >= 0) return best;
        }
        return -1;
    }

    /// <summary>True when a straight walk between two points crosses no blocked cell.</summary>
    public bool Clear(Vector3 a, Vector3 b)
    {
        var d = new Vector2(b.X - a.X, b.Z - a.Z);
        var len = d.Length();
        var steps = Math.Max(1, (int)MathF.Ceiling(len / (Cell * 0.25f)));
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            var p = new Vector3(a.X + d.X * t, Y, a.Z + d.Y * t);
            if (Covers(p) && _blocked[CellOf(p)]) return false;
        }
        return true;
    }

    /// <summary>
    /// Fills corners (cleared first) with the turning points from start to goal, ending at the goal or, when it
    /// cannot be reached, at the reachable point nearest to it. False when no step can be made at all.
    /// </summary>
    public bool FindPath(Vector3 start, Vector3 goal, List<Vector3> corners)
    {
        corners.Clear();
        start.Y = Y;
        goal.Y = Y;
        var s = NearestOpen(CellOf(start));
        var gCell = CellOf(goal);
        var goalOpen = !_blocked[gCell];
        var gIdx = NearestOpen(gCell);
        if (s < 0 || gIdx < 0) return false;
        var end = goalOpen ? goal : CenterOf(gIdx);
        if (!_blocked[CellOf(start)] && Clear(start, end))
        {
            corners.Add(end);
            return true;
        }
        var reached = Search(s, gIdx);
        if (reached != gIdx) end = CenterOf(reached);
        _cells.Clear();
        for (var c = reached; c != s; c = _parent[c]) _cells.Add(c);
        _cells.Reverse();
        // Pull the cell path straight: keep only the points where the line of sight breaks.
        var from = _blocked[CellOf(start)] ? CenterOf(s) : start;
        if (from != start) corners.Add(from);
        var i = 0;
        while (i < _cells.Count)
        {
            var j = _cells.Count - 1;
            var target = end;
            while (j > i && !Clear(from, target)) target = CenterOf(_cells[--j]);
            if (j == i) target = j == _cells.Count - 1 ? end : CenterOf(_cells[j]);
            corners.Add(target);
            from = target;
            i = j + 1;
        }
        if (corners.Count == 0) corners.Add(end);
        return true;
    }

    // A* from s towards g; returns g, or the explored cell nearest to it when g cannot be reached.
    private int Search(int s, int g)
    {
        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_openStamp);
            Array.Clear(_closedStamp);
            _stamp = 1;
        }
        _heapCount = 0;
        _g[s] = 0;
        _parent[s] = s;
        _openStamp[s] = _stamp;
        Push(s, Heuristic(s, g));
        var best = s;
        var bestH = Heuristic(s, g);
        while (_heapCount > 0)
        {
            var cur = Pop();
            if (_closedStamp[cur] == _stamp) continue;
            _closedStamp[cur] = _stamp;
            if (cur == g) return g;
            var h = Heuristic(cur, g);
            if (h < bestH) { bestH = h; best = cur; }
            int cx = cur % Width, cz = cur / Width;
            for (var dz = -1; dz <= 1; dz++)
                for (var dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0) continue;
                    int x = cx + dx, z = cz + dz;
                    if (x < 0 || z < 0 || x >= Width || z >= Depth) continue;
                    var n = z * Width + x;
                    if (_blocked[n] || _closedStamp[n] == _stamp) continue;
                    // No cutting past the corner of a blocked cell.
                    if (dx != 0 && dz != 0 && (_blocked[cz * Width + x] || _blocked[z * Width + cx])) continue;
                    var cost = _g[cur] + (dx != 0 && dz != 0 ? 1.41421356f : 1f);
                    if (_openStamp[n] == _stamp && cost >= _g[n]) continue;
                    _openStamp[n] = _stamp;
                    _g[n] = cost;
                    _parent[n] = cur;
                    Push(n, cost + Heuristic(n, g));
                }
        }
        return best;
    }

    private float Heuristic(int a, int b)
    {
        float dx = Math.Abs(a % Width - b % Width), dz = Math.Abs(a / Width - b / Width);
        return MathF.Max(dx, dz) + 0.41421356f * MathF.Min(dx, dz);
    }

    private void Push(int cell, float f)
    {
        if (_heapCount == _heap.Length)
        {
            // A cell can be queued more than once; grow rarely.
            Array.Resize(ref _heap, _heap.Length * 2);
            Array.Resize(ref _heapF, _heapF.Length * 2);
        }
        var i = _heapCount++;
        while (i > 0)
        {
            var p = (i - 1) / 2;
            if (_heapF[p] <= f) break;
            _heap[i] = _heap[p];
            _heapF[i] = _heapF[p];
            i = p;
        }
        _heap[i] = cell;
        _heapF[i] = f;
    }

    private int Pop()
    {
        var top = _heap[0];
        var lastCell = _heap[--_heapCount];
        var lastF = _heapF[_heapCount];
        var i = 0;
        while (true)
        {
            var l = 2 * i + 1;
            if (l >= _heapCount) break;
            var r = l + 1;
            var m = r < _heapCount && _heapF[r] < _heapF[l] ? r : l;
            if (_heapF[m] >= lastF) break;
            _heap[i] = _heap[m];
            _heapF[i] = _heapF[m];
            i = m;
        }
        if (_heapCount > 0)
        {
            _heap[i] = lastCell;
            _heapF[i] = lastF;
        }
        return top;
    }
}
