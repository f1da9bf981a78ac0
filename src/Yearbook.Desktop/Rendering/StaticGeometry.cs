using System.Numerics;
using Raylib_cs;
using Yearbook.Platform;

namespace Yearbook.Desktop.Rendering;

/// <summary>
/// Static set pieces merged into one vertex buffer per 24-metre cell and render layer, so a classroom of
/// hundreds of boxes costs a handful of draw calls. When a static piece appears, disappears, moves or changes
/// colour, only the cells it left and joined are merged again; the others keep their buffers.
/// </summary>
public sealed class StaticGeometry : IDisposable
{
    private const float CellSize = 24f;
    private readonly Dictionary<(int, int, int), Cell> _cells = new();
    private readonly List<Cell> _drawn = new();
    private readonly Dictionary<MeshRenderer, Known> _known = new();
    private readonly List<(int, int, int)> _emptied = new();
    private bool _anyDirty;

    // What a piece was merged as, and the frame it was last seen (kept as a class: one lookup a frame).
    private sealed class Known
    {
        public int Version;
        public Rgba Color;
        public Primitive Mesh;
        public float Emission;
        public (int, int, int) Key;
        public int Seen;
    }

    private sealed class Cell(int layer)
    {
        public readonly int Layer = layer;
        public readonly List<MeshRenderer> Pieces = new();
        public readonly List<GpuBatch> Batches = new();
        public int Seen;
        public bool Dirty;
        public Vector3 Centre;
        public float Radius;
    }

    /// <summary>Number of merged buffers (cells, and parts of cells too big for one buffer).</summary>
    public int CellCount { get; private set; }

    /// <summary>Number of static pieces merged.</summary>
    public int PieceCount => _known.Count;

    /// <summary>Cells merged again by the last change (all of them on a new scene).</summary>
    public int LastRebuiltCells { get; private set; }

    private int _frame;

    /// <summary>
    /// Brings the merged cells up to date with the static pieces seen this frame (a new scene forgets all);
    /// their bounds become the ground for blob shadows. True when anything was merged again.
    /// </summary>
    public bool Update(List<MeshRenderer> seen, bool newScene, PrimitiveMeshes meshes, BlobShadows shadows)
    {
        if (newScene) Clear();
        _frame++;
        foreach (var cell in _cells.Values) cell.Seen = 0;
        for (var i = 0; i < seen.Count; i++)
        {
            var r = seen[i];
            var version = r.Transform.Version;
            if (!_known.TryGetValue(r, out var k)) _known[r] = k = new Known();
            else if (k.Version == version && k.Color == r.Color && k.Mesh == r.Mesh && k.Emission == r.Emission)
            {
                k.Seen = _frame;
                _cells[k.Key].Seen++;
                continue;
            }
            else MarkDirty(k.Key, k.Key.Item3);
            // New or changed: it leaves its old cell and joins the one it is in now.
            var key = KeyOf(r);
            MarkDirty(key, key.Item3);
            k.Version = version;
            k.Color = r.Color;
            k.Mesh = r.Mesh;
            k.Emission = r.Emission;
            k.Key = key;
            k.Seen = _frame;
            _cells[key].Seen++;
        }
        // Cells that saw fewer of their pieces than they hold lost some.
        foreach (var cell in _cells.Values)
            if (cell.Seen != cell.Pieces.Count) Dirty(cell);
        LastRebuiltCells = 0;
        if (!_anyDirty) return false;
        _anyDirty = false;
        Rebuild(meshes, shadows);
        return true;
    }

    private void MarkDirty((int, int, int) key, int layer)
    {
        if (!_cells.TryGetValue(key, out var cell)) _cells[key] = cell = new Cell(layer);
        Dirty(cell);
    }

    private void Dirty(Cell cell)
    {
        cell.Dirty = true;
        _anyDirty = true;
    }

    private static (int, int, int) KeyOf(MeshRenderer r)
    {
        var world = r.Transform.LocalToWorld;
        return ((int)MathF.Floor(world.M41 / CellSize), (int)MathF.Floor(world.M43 / CellSize), r.Object.Layer);
    }

    private void Rebuild(PrimitiveMeshes meshes, BlobShadows shadows)
    {
        // Pieces not seen this frame are forgotten; the dirty cells gather their pieces anew.
        foreach (var cell in _cells.Values) if (cell.Dirty) cell.Pieces.Clear();
        shadows.ClearGround();
        _stale.Clear();
        foreach (var (r, k) in _known)
        {
            if (k.Seen != _frame)
            {
                _stale.Add(r);
                continue;
            }
            var cell = _cells[k.Key];
            if (cell.Dirty) cell.Pieces.Add(r);
            var (min, max) = Bounds(r.Transform.LocalToWorld, r.Mesh);
            shadows.AddGround(min, max);
        }
        foreach (var r in _stale) _known.Remove(r);
        _emptied.Clear();
        foreach (var (key, cell) in _cells)
        {
            if (!cell.Dirty) continue;
            cell.Dirty = false;
            Merge(cell, meshes);
            LastRebuiltCells++;
            if (cell.Pieces.Count == 0) _emptied.Add(key);
        }
        foreach (var key in _emptied) _cells.Remove(key);
        _drawn.Clear();
        CellCount = 0;
        foreach (var cell in _cells.Values)
        {
            _drawn.Add(cell);
            CellCount += cell.Batches.Count;
        }
    }

    private readonly List<MeshRenderer> _stale = new();

    private static void Merge(Cell cell, PrimitiveMeshes meshes)
    {
        foreach (var b in cell.Batches) b.Dispose();
        cell.Batches.Clear();
        var group = cell.Pieces;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        // A cell past one batch's 16-bit indices is split into as many batches as it needs.
        var start = 0;
        while (start < group.Count)
        {
            int vertices = 0, indices = 0, end = start;
            for (; end < group.Count; end++)
            {
                var m = meshes[group[end].Mesh];
                if (vertices + m.VertexCount > GpuBatch.MaxVertices) break;
                vertices += m.VertexCount;
                indices += m.IndexCount;
            }
            var batch = new GpuBatch(vertices, indices, dynamic: false);
            for (var i = start; i < end; i++)
            {
                var r = group[i];
                batch.Append(meshes[r.Mesh], r.Transform.LocalToWorld, r.Transform.LossyScale, ToColor(r.Color), r.Emission);
            }
            batch.Upload();
            min = Vector3.Min(min, batch.Min);
            max = Vector3.Max(max, batch.Max);
            cell.Batches.Add(batch);
            start = end;
        }
        cell.Centre = (min + max) * 0.5f;
        cell.Radius = (max - min).Length() * 0.5f;
    }

    /// <summary>Draws the cells the view sees on the layers of the mask; returns the draw calls made.</summary>
    public int Draw(in ViewCamera view, int cullingMask, Material material)
    {
        var calls = 0;
        for (var i = 0; i < _drawn.Count; i++)
        {
            var c = _drawn[i];
            if ((cullingMask & (1 << (c.Layer & 31))) == 0 || c.Batches.Count == 0) continue;
            if (!view.SeesSphere(c.Centre, c.Radius)) continue;
            for (var b = 0; b < c.Batches.Count; b++)
            {
                c.Batches[b].Draw(material);
                calls++;
            }
        }
        return calls;
    }

    /// <summary>World bounds of a unit primitive under a matrix (a plane has no thickness).</summary>
    public static (Vector3 Min, Vector3 Max) Bounds(in Matrix4x4 m, Primitive mesh)
    {
        var centre = m.Translation;
        var y = mesh == Primitive.Plane ? 0f : 0.5f;
        var ext = new Vector3(
            0.5f * MathF.Abs(m.M11) + y * MathF.Abs(m.M21) + 0.5f * MathF.Abs(m.M31),
            0.5f * MathF.Abs(m.M12) + y * MathF.Abs(m.M22) + 0.5f * MathF.Abs(m.M32),
            0.5f * MathF.Abs(m.M13) + y * MathF.Abs(m.M23) + 0.5f * MathF.Abs(m.M33));
        return (centre - ext, centre + ext);
    }

    /// <summary>The raylib colour of an engine colour.</summary>
    public static Color ToColor(Rgba c) => new(c.R, c.G, c.B, c.A);

    private void Clear()
    {
        foreach (var c in _cells.Values)
            foreach (var b in c.Batches) b.Dispose();
        _cells.Clear();
        _drawn.Clear();
        _known.Clear();
        CellCount = 0;
    }

    /// <inheritdoc />
    public void Dispose() => Clear();
}
