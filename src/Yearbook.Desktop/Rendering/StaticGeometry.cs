using System.Numerics;
using Raylib_cs;
using Yearbook.Platform;

namespace Yearbook.Desktop.Rendering;

/// <summary>
/// Static set pieces merged into one vertex buffer per 24-metre cell and render layer when a scene is built,
/// so a classroom of hundreds of boxes costs a handful of draw calls. Rebuilt when a static piece appears,
/// disappears, moves or changes colour.
/// </summary>
public sealed class StaticGeometry : IDisposable
{
    private const float CellSize = 24f;
    private readonly List<Cell> _cells = new();
    private readonly Dictionary<MeshRenderer, (int Version, Rgba Color, Primitive Mesh)> _known = new();
    private readonly Dictionary<(int, int, int), List<MeshRenderer>> _groups = new();

    private sealed class Cell(GpuBatch batch, int layer)
    {
        public readonly GpuBatch Batch = batch;
        public readonly int Layer = layer;
        public Vector3 Centre => (Batch.Min + Batch.Max) * 0.5f;
        public float Radius => (Batch.Max - Batch.Min).Length() * 0.5f;
    }

    /// <summary>Number of merged cells.</summary>
    public int CellCount => _cells.Count;

    /// <summary>Number of static pieces merged.</summary>
    public int PieceCount => _known.Count;

    /// <summary>True when the static pieces seen this frame differ from those merged.</summary>
    public bool Differs(List<MeshRenderer> seen)
    {
        if (seen.Count != _known.Count) return true;
        for (var i = 0; i < seen.Count; i++)
        {
            var r = seen[i];
            if (!_known.TryGetValue(r, out var k)) return true;
            if (k.Version != r.Transform.Version || k.Color != r.Color || k.Mesh != r.Mesh) return true;
        }
        return false;
    }

    /// <summary>Merges the given static pieces anew; their bounds become the ground for blob shadows.</summary>
    public void Rebuild(List<MeshRenderer> pieces, PrimitiveMeshes meshes, BlobShadows shadows)
    {
        DisposeCells();
        _known.Clear();
        foreach (var list in _groups.Values) list.Clear();
        shadows.ClearGround();
        foreach (var r in pieces)
        {
            _known[r] = (r.Transform.Version, r.Color, r.Mesh);
            var world = r.Transform.LocalToWorld;
            var (min, max) = Bounds(world, r.Mesh);
            shadows.AddGround(min, max);
            var key = ((int)MathF.Floor(world.M41 / CellSize), (int)MathF.Floor(world.M43 / CellSize), r.Object.Layer);
            if (!_groups.TryGetValue(key, out var group)) _groups[key] = group = new List<MeshRenderer>();
            group.Add(r);
        }
        foreach (var (key, group) in _groups)
        {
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
                _cells.Add(new Cell(batch, key.Item3));
                start = end;
            }
        }
    }

    /// <summary>Draws the cells the view sees on the layers of the mask; returns the draw calls made.</summary>
    public int Draw(in ViewCamera view, int cullingMask, Material material)
    {
        var calls = 0;
        for (var i = 0; i < _cells.Count; i++)
        {
            var c = _cells[i];
            if ((cullingMask & (1 << c.Layer)) == 0) continue;
            if (!view.SeesSphere(c.Centre, c.Radius)) continue;
            c.Batch.Draw(material);
            calls++;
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

    private void DisposeCells()
    {
        foreach (var c in _cells) c.Batch.Dispose();
        _cells.Clear();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        DisposeCells();
        _known.Clear();
    }
}
