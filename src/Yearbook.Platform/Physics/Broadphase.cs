using System.Numerics;

namespace Yearbook.Platform;

/// <summary>
/// A uniform grid over the ground plane (4 m cells in x and z) holding every active collider by its world box, so a
/// query looks at what stands near it instead of at the whole world. Colliders that cover very many cells (floors,
/// ground planes) sit in one list every query scans. A collider whose object moved is queued by its transform and
/// re-filed before the next query, so answers always follow the colliders' current boxes.
/// Candidates come back in activation order, the order a scan of the whole world would meet them in.
/// </summary>
internal sealed class Broadphase
{
    /// <summary>Side of a grid cell, metres.</summary>
    public const float CellSize = 4f;

    // A collider over more cells than this is scanned by every query instead.
    private const int MaxCellsPerCollider = 64;
    // Keeps cell coordinates in range for boxes far out or unbounded.
    private const float Limit = 1e6f;

    private static readonly Comparison<Collider> ByOrder = static (a, b) => a.Order.CompareTo(b.Order);

    private readonly Dictionary<long, List<Collider>> _cells = new();
    // Lists of cells that emptied, kept for the next cell something walks into: moving about allocates nothing.
    private readonly Stack<List<Collider>> _spare = new();
    private readonly List<Collider> _large = new();
    private readonly List<Collider> _moved = new();
    private readonly List<Collider> _all;
    private int _stamp;

    /// <summary>A grid over the world's list of active colliders (used when a query covers more cells than it holds).</summary>
    public Broadphase(List<Collider> all) => _all = all;

    /// <summary>Files a collider that became active.</summary>
    public void Insert(Collider c)
    {
        c.GridMoved = false;
        File(c, c.Bounds);
    }

    /// <summary>Takes out a collider that stopped being active.</summary>
    public void Remove(Collider c)
    {
        Unfile(c);
        c.GridMoved = false;
        _moved.Remove(c);
    }

    /// <summary>Queues a collider whose world box may have changed.</summary>
    public void Moved(Collider c)
    {
        if (c.GridMoved || !c.InWorld) return;
        c.GridMoved = true;
        _moved.Add(c);
    }

    /// <summary>Forgets every collider.</summary>
    public void Clear()
    {
        foreach (var list in _cells.Values)
        {
            list.Clear();
            _spare.Push(list);
        }
        _cells.Clear();
        _large.Clear();
        _moved.Clear();
    }

    /// <summary>
    /// Fills results (cleared first) with the colliders whose box may meet the given box, each once, in activation
    /// order. Callers still test each box exactly.
    /// </summary>
    public void Query(in Bounds box, List<Collider> results)
    {
        Refresh();
        results.Clear();
        CellRange(box, out var x0, out var z0, out var x1, out var z1, out var count);
        if (count > _cells.Count || count > MaxCellsPerCollider * 4)
        {
            // A box over most of the world: the plain list is quicker than the cells.
            results.AddRange(_all);
            return;
        }
        var stamp = ++_stamp;
        for (var i = 0; i < _large.Count; i++)
        {
            _large[i].GridStamp = stamp;
            results.Add(_large[i]);
        }
        for (var x = x0; x <= x1; x++)
            for (var z = z0; z <= z1; z++)
            {
                if (!_cells.TryGetValue(Key(x, z), out var list)) continue;
                for (var i = 0; i < list.Count; i++)
                {
                    var c = list[i];
                    if (c.GridStamp == stamp) continue;
                    c.GridStamp = stamp;
                    results.Add(c);
                }
            }
        if (results.Count > 1) results.Sort(ByOrder);
    }

    private void Refresh()
    {
        for (var i = 0; i < _moved.Count; i++)
        {
            var c = _moved[i];
            c.GridMoved = false;
            if (!c.InWorld) continue;
            var box = c.Bounds;
            CellRange(box, out var x0, out var z0, out var x1, out var z1, out var count);
            var large = count > MaxCellsPerCollider;
            if (large == c.GridLarge && (large || (x0 == c.GridX0 && z0 == c.GridZ0 && x1 == c.GridX1 && z1 == c.GridZ1))) continue;
            Unfile(c);
            File(c, box);
        }
        _moved.Clear();
    }

    private void File(Collider c, in Bounds box)
    {
        CellRange(box, out var x0, out var z0, out var x1, out var z1, out var count);
        c.GridX0 = x0; c.GridZ0 = z0; c.GridX1 = x1; c.GridZ1 = z1;
        c.GridLarge = count > MaxCellsPerCollider;
        if (c.GridLarge)
        {
            _large.Add(c);
            return;
        }
        for (var x = x0; x <= x1; x++)
            for (var z = z0; z <= z1; z++)
            {
                var key = Key(x, z);
                if (!_cells.TryGetValue(key, out var list))
                    _cells[key] = list = _spare.Count > 0 ? _spare.Pop() : new List<Collider>(4);
                list.Add(c);
            }
    }

    private void Unfile(Collider c)
    {
        if (c.GridLarge)
        {
            _large.Remove(c);
            return;
        }
        for (var x = c.GridX0; x <= c.GridX1; x++)
            for (var z = c.GridZ0; z <= c.GridZ1; z++)
            {
                var key = Key(x, z);
                if (!_cells.TryGetValue(key, out var list)) continue;
                list.Remove(c);
                if (list.Count > 0) continue;
                _cells.Remove(key);
                _spare.Push(list);
            }
    }

    private static void CellRange(in Bounds box, out int x0, out int z0, out int x1, out int z1, out long count)
    {
        x0 = Cell(box.Min.X, -Limit);
        z0 = Cell(box.Min.Z, -Limit);
        x1 = Cell(box.Max.X, Limit);
        z1 = Cell(box.Max.Z, Limit);
        if (x1 < x0) x1 = x0;
        if (z1 < z0) z1 = z0;
        count = (long)(x1 - x0 + 1) * (z1 - z0 + 1);
    }

    // A NaN edge counts as unbounded on its side.
    private static int Cell(float v, float unbounded) =>
        (int)MathF.Floor(Math.Clamp(float.IsNaN(v) ? unbounded : v, -Limit, Limit) / CellSize);

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;

    /// <summary>True when a ray from origin along unit dir meets the box within maxDistance (the slab test).</summary>
    public static bool RayMeetsBox(Vector3 origin, Vector3 dir, float maxDistance, in Bounds box)
    {
        // A hair of slack, so a ray grazing a face is left to the exact test.
        const float slack = 1e-3f;
        float near = 0, far = maxDistance + slack;
        return Slab(origin.X, dir.X, box.Min.X - slack, box.Max.X + slack, ref near, ref far) &&
               Slab(origin.Y, dir.Y, box.Min.Y - slack, box.Max.Y + slack, ref near, ref far) &&
               Slab(origin.Z, dir.Z, box.Min.Z - slack, box.Max.Z + slack, ref near, ref far);
    }

    private static bool Slab(float o, float d, float min, float max, ref float near, ref float far)
    {
        if (MathF.Abs(d) < 1e-9f) return o >= min && o <= max;
        var t1 = (min - o) / d;
        var t2 = (max - o) / d;
        if (t1 > t2) (t1, t2) = (t2, t1);
        if (t1 > near) near = t1;
        if (t2 < far) far = t2;
        return near <= far;
    }
}
