using System.Numerics;
using Raylib_cs;
using Yearbook.Platform;

namespace Yearbook.Desktop.Rendering;

/// <summary>
/// Batches everything that moves, every frame: places in the batches are handed out in order on this thread
/// (with each piece's matrix read here, where the engine's transforms live), then the vertices are transformed
/// side by side on the batch workers, then each batch is uploaded and drawn with one call. A piece that sits
/// where it sat last frame, with the same transform version, colour and emission, is neither rewritten nor
/// sent again: only the range of each batch that changed goes to the GPU. A piece seen small is drawn with the
/// coarse build of its primitive (see <see cref="PrimitiveMeshes.SeenSmall"/>).
/// </summary>
public sealed class DynamicBatcher : IDisposable
{
    private readonly PrimitiveMeshes _meshes;
    private readonly BatchWorkers _workers = new();
    private readonly List<GpuBatch> _pool = new();
    private readonly Action<int, int> _write;
    private Piece[] _pieces = new Piece[256];
    private Drawn[] _last = new Drawn[256];
    private int _lastCount;
    private Range[] _dirty = new Range[4];

    private struct Drawn
    {
        public MeshRenderer? Renderer;
        public MeshData? Mesh;
        public int Version;
        public Color Color;
        public float Emission;
    }

    private struct Range
    {
        public int VertexFrom, VertexTo, IndexFrom, IndexTo;
    }

    private struct Piece
    {
        public MeshData Mesh;
        public GpuBatch Batch;
        public int Vertex, Index;
        public Matrix4x4 World;
        public Vector3 Scale;
        public Color Color;
        public float Emission;
        public bool Write;
    }

    /// <summary>Makes the batcher over the primitive meshes.</summary>
    public DynamicBatcher(PrimitiveMeshes meshes)
    {
        _meshes = meshes;
        _write = Write;
    }

    /// <summary>Draws the renderers seen from a view with a material; returns the draw calls made.</summary>
    public int Draw(List<MeshRenderer> list, Material material, in ViewCamera view)
    {
        if (list.Count == 0) return 0;
        if (_pieces.Length < list.Count) _pieces = new Piece[Math.Max(list.Count, _pieces.Length * 2)];
        if (_last.Length < list.Count) Array.Resize(ref _last, Math.Max(list.Count, _last.Length * 2));
        var used = 0;
        var batch = Batch(used++);
        // Places stay as they were while the sequence of meshes is the same as last frame's.
        var samePlaces = true;
        for (var k = 0; k < list.Count; k++)
        {
            var r = list[k];
            var world = r.Transform.LocalToWorld;
            var mesh = PrimitiveMeshes.SeenSmall(world, view) ? _meshes.Coarse(r.Mesh) : _meshes[r.Mesh];
            if (!batch.Reserve(mesh, out var v, out var i))
            {
                batch = Batch(used++);
                batch.Reserve(mesh, out v, out i);
            }
            ref var last = ref _last[k];
            if (k >= _lastCount || !ReferenceEquals(last.Mesh, mesh)) samePlaces = false;
            ref var p = ref _pieces[k];
            p.Mesh = mesh;
            p.Batch = batch;
            p.Vertex = v;
            p.Index = i;
            p.World = world;
            p.Scale = r.Transform.LossyScale;
            p.Color = StaticGeometry.ToColor(r.Color);
            p.Emission = r.Emission;
            var version = r.Transform.Version;
            p.Write = !samePlaces || !ReferenceEquals(last.Renderer, r) || last.Version != version ||
                      !SameColor(last.Color, p.Color) || last.Emission != p.Emission;
            if (p.Write)
            {
                ref var d = ref _dirty[used - 1];
                d.VertexFrom = Math.Min(d.VertexFrom, v);
                d.VertexTo = Math.Max(d.VertexTo, v + mesh.VertexCount);
                if (!samePlaces)
                {
                    d.IndexFrom = Math.Min(d.IndexFrom, i);
                    d.IndexTo = Math.Max(d.IndexTo, i + mesh.IndexCount);
                }
            }
            last.Renderer = r;
            last.Mesh = mesh;
            last.Version = version;
            last.Color = p.Color;
            last.Emission = p.Emission;
        }
        for (var k = list.Count; k < _lastCount; k++) _last[k] = default;
        _lastCount = list.Count;
        _workers.Run(list.Count, _write);
        for (var b = 0; b < used; b++)
        {
            var d = _dirty[b];
            _pool[b].UploadRange(d.VertexFrom, d.VertexTo, d.IndexFrom, d.IndexTo);
            _pool[b].Draw(material);
        }
        Array.Clear(_pieces, 0, list.Count);
        return used;
    }

    private static bool SameColor(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    private GpuBatch Batch(int index)
    {
        while (_pool.Count <= index) _pool.Add(new GpuBatch(GpuBatch.MaxVertices, 196_608, dynamic: true));
        if (_dirty.Length <= index) Array.Resize(ref _dirty, _dirty.Length * 2);
        _dirty[index] = new Range { VertexFrom = int.MaxValue, IndexFrom = int.MaxValue };
        var b = _pool[index];
        b.Clear();
        return b;
    }

    private void Write(int from, int to)
    {
        for (var k = from; k < to; k++)
        {
            ref var p = ref _pieces[k];
            if (!p.Write) continue;
            p.Batch.WriteAt(p.Mesh, p.Vertex, p.Index, p.World, p.Scale, p.Color, p.Emission);
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        _workers.Dispose();
        foreach (var b in _pool) b.Dispose();
        _pool.Clear();
    }
}
