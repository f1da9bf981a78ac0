using System.Numerics;
using Raylib_cs;
using Yearbook.Platform;

namespace Yearbook.Desktop.Rendering;

/// <summary>
/// Static set pieces merged into one vertex buffer per 8-metre cell and render layer, so a classroom of
/// hundreds of boxes costs a handful of draw calls. When a static piece appears, disappears, moves or changes
/// colour, only the cells it left and joined are merged again; the others keep their buffers. A cell keeps its
/// rounded pieces (spheres, tubes, capsules) up to 0.4 m and up to 1.2 m in buffers of their own, drawn before the
/// rest; each of the three parts is also merged with the coarse builds of its rounded pieces, drawn while even the
/// biggest of them, at the nearest of them, is seen small (see <see cref="PrimitiveMeshes.SeenSmall"/>).
/// Cells are culled by their box against the view (and a cell split over several buffers, buffer by buffer) and
/// drawn nearest first, so software OpenGL's early depth test rejects what near walls hide behind them.
/// </summary>
public sealed class StaticGeometry : IDisposable
{
    private const float CellSize = 8f;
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
        public SurfaceMaterial? Material;
        public (int, int, int) Key;
        public int Seen;
    }

    private sealed class Cell(int layer)
    {
        public readonly int Layer = layer;
        public readonly List<MeshRenderer> Pieces = new();
        // Rounded pieces by size (heads and cups, then bodies and lamps), each size apart and drawn before the
        // rest, so each goes coarse by its own size and distance rather than waiting for the cell's biggest
        // rounded piece (a ring's rope) to.
        public readonly Part[] Parts = [new(), new(), new()];
        public int Seen;
        public bool Dirty;
        public Vector3 Min, Max;
        public int BufferCount => Parts[0].Batches.Count + Parts[1].Batches.Count + Parts[2].Batches.Count;
    }

    // Merged buffers of some of a cell's pieces, with their coarse twins.
    private sealed class Part
    {
        public readonly List<MeshRenderer> Pieces = new();
        public readonly List<GpuBatch> Batches = new();
        public readonly List<GpuBatch> Coarse = new();
        // Around the pieces that have a coarse build, and the longest side of the biggest of them.
        public Vector3 RoundCentre;
        public float RoundRadius, RoundSize;

        public void DisposeBuffers()
        {
            foreach (var b in Batches) b.Dispose();
            foreach (var b in Coarse) b.Dispose();
            Batches.Clear();
            Coarse.Clear();
        }
    }

    // Rounded pieces no longer than these on any side are merged in a cell's first and second parts.
    private const float SmallRound = 0.4f, MiddleRound = 1.2f;

    // The cells in view this frame, by their distance from the eye (reused: drawing allocates nothing).
    private readonly List<(float Distance, float Centre, Cell Cell)> _order = new();
    private static readonly Comparison<(float Distance, float Centre, Cell Cell)> NearestFirst = static (a, b) =>
        a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Centre.CompareTo(b.Centre);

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
            else if (k.Version == version && k.Color == r.Color && k.Mesh == r.Mesh && k.Emission == r.Emission && k.Material == r.Material)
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
            k.Material = r.Material;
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
            CellCount += cell.BufferCount;
        }
    }

    private readonly List<MeshRenderer> _stale = new();

    private static void Merge(Cell cell, PrimitiveMeshes meshes)
    {
        // Small pieces first, floors and walls last: software OpenGL tests depth before it shades, so the big
        // surfaces are not shaded where the things standing on and against them cover them.
        cell.Pieces.Sort(BySize);
        foreach (var part in cell.Parts) part.Pieces.Clear();
        foreach (var r in cell.Pieces)
        {
            var size = ReferenceEquals(meshes.Coarse(r.Mesh), meshes[r.Mesh]) ? float.MaxValue : Longest(r.Transform.LocalToWorld);
            cell.Parts[size <= SmallRound ? 0 : size <= MiddleRound ? 1 : 2].Pieces.Add(r);
        }
        cell.Min = new Vector3(float.MaxValue);
        cell.Max = new Vector3(float.MinValue);
        foreach (var part in cell.Parts)
        {
            var (min, max) = Merge(part, meshes);
            cell.Min = Vector3.Min(cell.Min, min);
            cell.Max = Vector3.Max(cell.Max, max);
        }
    }

    private static (Vector3 Min, Vector3 Max) Merge(Part part, PrimitiveMeshes meshes)
    {
        part.DisposeBuffers();
        var group = part.Pieces;
        var bounds = Fill(part.Batches, group, meshes, coarse: false);
        var roundMin = new Vector3(float.MaxValue);
        var roundMax = new Vector3(float.MinValue);
        part.RoundSize = 0;
        foreach (var r in group)
        {
            if (ReferenceEquals(meshes.Coarse(r.Mesh), meshes[r.Mesh])) continue;
            var m = r.Transform.LocalToWorld;
            var (lo, hi) = Bounds(m, r.Mesh);
            roundMin = Vector3.Min(roundMin, lo);
            roundMax = Vector3.Max(roundMax, hi);
            part.RoundSize = MathF.Max(part.RoundSize, Longest(m));
        }
        if (part.RoundSize == 0) return bounds;
        part.RoundCentre = (roundMin + roundMax) * 0.5f;
        part.RoundRadius = (roundMax - roundMin).Length() * 0.5f;
        Fill(part.Coarse, group, meshes, coarse: true);
        return bounds;
    }

    private static (Vector3 Min, Vector3 Max) Fill(List<GpuBatch> batches, List<MeshRenderer> group, PrimitiveMeshes meshes, bool coarse)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        // A cell past one batch's 16-bit indices is split into as many batches as it needs.
        var start = 0;
        while (start < group.Count)
        {
            int vertices = 0, indices = 0, end = start;
            for (; end < group.Count; end++)
            {
                var m = coarse ? meshes.Coarse(group[end].Mesh) : meshes[group[end].Mesh];
                if (vertices + m.VertexCount > GpuBatch.MaxVertices) break;
                vertices += m.VertexCount;
                indices += m.IndexCount;
            }
            var batch = new GpuBatch(vertices, indices, dynamic: false);
            for (var i = start; i < end; i++)
            {
                var r = group[i];
                batch.Append(coarse ? meshes.Coarse(r.Mesh) : meshes[r.Mesh], r.Transform.LocalToWorld, r.Transform.LossyScale,
                    ToColor(r.Color), r.Emission, MaterialAtlas.SlotOf(r.Material));
            }
            batch.Upload();
            min = Vector3.Min(min, batch.Min);
            max = Vector3.Max(max, batch.Max);
            batches.Add(batch);
            start = end;
        }
        return (min, max);
    }

    private static float Longest(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
        MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));

    private static readonly Comparison<MeshRenderer> BySize = static (a, b) => Area(a).CompareTo(Area(b));

    // The largest face of a piece's box: how much of the view it can cover.
    private static float Area(MeshRenderer r)
    {
        var m = r.Transform.LocalToWorld;
        var x = new Vector3(m.M11, m.M12, m.M13).Length();
        var y = r.Mesh == Primitive.Plane ? 0f : new Vector3(m.M21, m.M22, m.M23).Length();
        var z = new Vector3(m.M31, m.M32, m.M33).Length();
        return MathF.Max(x * y, MathF.Max(y * z, x * z));
    }

    /// <summary>Vertices of the cells drawn by the last <see cref="Draw"/>.</summary>
    public int DrawnVertices { get; private set; }

    /// <summary>Draws the cells the view sees on the layers of the mask, nearest first; returns the draw calls made.</summary>
    public int Draw(in ViewCamera view, int cullingMask, Material material)
    {
        var calls = 0;
        DrawnVertices = 0;
        Order(view, cullingMask);
        for (var i = 0; i < _order.Count; i++)
        {
            var c = _order[i].Cell;
            for (var p = 0; p < c.Parts.Length; p++) calls += DrawPart(c.Parts[p], view, material);
        }
        return calls;
    }

    private int DrawPart(Part part, in ViewCamera view, Material material)
    {
        var batches = part.Batches;
        if (part.RoundSize > 0)
        {
            var nearest = Vector3.Dot(part.RoundCentre - view.Position, view.Forward) - part.RoundRadius;
            if (nearest > 0 && part.RoundSize * view.PixelsPerMetre(nearest) < PrimitiveMeshes.CoarsePixels) batches = part.Coarse;
        }
        var calls = 0;
        for (var b = 0; b < batches.Count; b++)
        {
            var batch = batches[b];
            // A part past one buffer is culled buffer by buffer too.
            if (batches.Count > 1 && !view.SeesBox(batch.Min, batch.Max)) continue;
            batch.Draw(material);
            DrawnVertices += batch.Count;
            calls++;
        }
        return calls;
    }

    /// <summary>
    /// The boxes of the cells the view sees on the layers of the mask, in the order they are drawn (nearest first,
    /// by the distance from the eye to each box, then to its centre).
    /// </summary>
    public void DrawOrder(in ViewCamera view, int cullingMask, List<(Vector3 Min, Vector3 Max)> into)
    {
        Order(view, cullingMask);
        into.Clear();
        foreach (var (_, _, c) in _order) into.Add((c.Min, c.Max));
    }

    private void Order(in ViewCamera view, int cullingMask)
    {
        _order.Clear();
        for (var i = 0; i < _drawn.Count; i++)
        {
            var c = _drawn[i];
            if ((cullingMask & (1 << (c.Layer & 31))) == 0 || c.BufferCount == 0) continue;
            if (!view.SeesBox(c.Min, c.Max)) continue;
            _order.Add((view.DistanceTo(c.Min, c.Max), Vector3.DistanceSquared(view.Position, (c.Min + c.Max) * 0.5f), c));
        }
        _order.Sort(NearestFirst);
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
            foreach (var part in c.Parts) part.DisposeBuffers();
        _cells.Clear();
        _drawn.Clear();
        _known.Clear();
        CellCount = 0;
    }

    /// <inheritdoc />
    public void Dispose() => Clear();
}
