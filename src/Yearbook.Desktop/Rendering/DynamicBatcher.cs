using System.Numerics;
using Raylib_cs;
using Yearbook.Platform;

namespace Yearbook.Desktop.Rendering;

/// <summary>
/// Batches everything that moves, every frame: places in the batches are handed out in order on this thread
/// (with each piece's matrix read here, where the engine's transforms live), then the vertices are transformed
/// side by side on the batch workers, then each batch is uploaded and drawn with one call.
/// </summary>
public sealed class DynamicBatcher : IDisposable
{
    private readonly PrimitiveMeshes _meshes;
    private readonly BatchWorkers _workers = new();
    private readonly List<GpuBatch> _pool = new();
    private readonly Action<int, int> _write;
    private Piece[] _pieces = new Piece[256];

    private struct Piece
    {
        public MeshData Mesh;
        public GpuBatch Batch;
        public int Vertex, Index;
        public Matrix4x4 World;
        public Vector3 Scale;
        public Color Color;
        public float Emission;
    }

    /// <summary>Makes the batcher over the primitive meshes.</summary>
    public DynamicBatcher(PrimitiveMeshes meshes)
    {
        _meshes = meshes;
        _write = Write;
    }

    /// <summary>Draws the renderers with a material; returns the draw calls made.</summary>
    public int Draw(List<MeshRenderer> list, Material material)
    {
        if (list.Count == 0) return 0;
        if (_pieces.Length < list.Count) _pieces = new Piece[Math.Max(list.Count, _pieces.Length * 2)];
        var used = 0;
        var batch = Batch(used++);
        for (var k = 0; k < list.Count; k++)
        {
            var r = list[k];
            var mesh = _meshes[r.Mesh];
            if (!batch.Reserve(mesh, out var v, out var i))
            {
                batch = Batch(used++);
                batch.Reserve(mesh, out v, out i);
            }
            ref var p = ref _pieces[k];
            p.Mesh = mesh;
            p.Batch = batch;
            p.Vertex = v;
            p.Index = i;
            p.World = r.Transform.LocalToWorld;
            p.Scale = r.Transform.LossyScale;
            p.Color = StaticGeometry.ToColor(r.Color);
            p.Emission = r.Emission;
        }
        _workers.Run(list.Count, _write);
        for (var b = 0; b < used; b++)
        {
            _pool[b].Upload();
            _pool[b].Draw(material);
        }
        Array.Clear(_pieces, 0, list.Count);
        return used;
    }

    private GpuBatch Batch(int index)
    {
        while (_pool.Count <= index) _pool.Add(new GpuBatch(GpuBatch.MaxVertices, 196_608, dynamic: true));
        var b = _pool[index];
        b.Clear();
        return b;
    }

    private void Write(int from, int to)
    {
        for (var k = from; k < to; k++)
        {
            ref var p = ref _pieces[k];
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
