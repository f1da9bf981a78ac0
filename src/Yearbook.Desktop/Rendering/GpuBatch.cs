using System.Numerics;
using Raylib_cs;

namespace Yearbook.Desktop.Rendering;

/// <summary>
/// A vertex and index buffer filled on the CPU with world-space triangles and drawn in one call: how the
/// renderer keeps to a handful of draw calls a frame however many objects a scene has. Indices are 16-bit, so
/// one batch holds at most 65,535 vertices. Texture coordinates carry the emission of untextured geometry in
/// their first component and its material's atlas tile in the second.
/// </summary>
public sealed unsafe class GpuBatch : IDisposable
{
    private Mesh _mesh;
    private bool _uploaded;

    /// <summary>Most vertices one batch can hold.</summary>
    public const int MaxVertices = 65535;

    /// <summary>Allocates room for a number of vertices and indices.</summary>
    public GpuBatch(int capacity, int indexCapacity, bool dynamic)
    {
        Capacity = Math.Clamp(capacity, 3, MaxVertices);
        IndexCapacity = Math.Max(3, indexCapacity - indexCapacity % 3);
        Dynamic = dynamic;
        _mesh = new Mesh { VertexCount = Capacity, TriangleCount = IndexCapacity / 3 };
        _mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(IndexCapacity * sizeof(ushort)));
        _mesh.Vertices = (float*)Raylib.MemAlloc((uint)(Capacity * 3 * sizeof(float)));
        _mesh.Normals = (float*)Raylib.MemAlloc((uint)(Capacity * 3 * sizeof(float)));
        _mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(Capacity * 2 * sizeof(float)));
        _mesh.Colors = (byte*)Raylib.MemAlloc((uint)(Capacity * 4));
    }

    /// <summary>Most vertices it holds.</summary>
    public int Capacity { get; }

    /// <summary>Most indices it holds.</summary>
    public int IndexCapacity { get; }

    /// <summary>Indices written so far.</summary>
    public int IndexCount { get; private set; }

    /// <summary>Whether it is refilled every frame.</summary>
    public bool Dynamic { get; }

    /// <summary>Vertices written so far.</summary>
    public int Count { get; private set; }

    /// <summary>Lowest corner of what was written (world space; kept for static batches only).</summary>
    public Vector3 Min { get; private set; } = new(float.MaxValue);

    /// <summary>Highest corner of what was written.</summary>
    public Vector3 Max { get; private set; } = new(float.MinValue);

    /// <summary>Whether a mesh still fits.</summary>
    public bool Fits(MeshData mesh) => Count + mesh.VertexCount <= Capacity && IndexCount + mesh.IndexCount <= IndexCapacity;

    /// <summary>Starts refilling from empty.</summary>
    public void Clear()
    {
        Count = 0;
        IndexCount = 0;
        Min = new Vector3(float.MaxValue);
        Max = new Vector3(float.MinValue);
    }

    /// <summary>
    /// Appends a primitive placed by a world matrix, in a colour with an emission. For capsules the height
    /// ratio keeps the end caps round (see <see cref="ShapeBuilder.Capsule"/>). False when it does not fit.
    /// </summary>
    public bool Append(MeshData mesh, in Matrix4x4 world, Vector3 lossyScale, Color color, float emission, int tile = 0)
    {
        if (!Reserve(mesh, out var vertexStart, out var indexStart)) return false;
        var (min, max) = WriteAt(mesh, vertexStart, indexStart, world, lossyScale, color, emission, tile);
        Min = Vector3.Min(Min, min);
        Max = Vector3.Max(Max, max);
        return true;
    }

    /// <summary>Makes room for a mesh and says where it goes; false when it does not fit.</summary>
    public bool Reserve(MeshData mesh, out int vertexStart, out int indexStart)
    {
        vertexStart = Count;
        indexStart = IndexCount;
        if (!Fits(mesh)) return false;
        Count += mesh.VertexCount;
        IndexCount += mesh.IndexCount;
        return true;
    }

    /// <summary>
    /// Writes a mesh into room made by <see cref="Reserve"/>; different rooms can be written from different
    /// threads at once. Returns the piece's world bounds.
    /// </summary>
    public (Vector3 Min, Vector3 Max) WriteAt(MeshData mesh, int vertexStart, int indexStart, in Matrix4x4 world,
        Vector3 lossyScale, Color color, float emission, int tile = 0)
    {
        var n = mesh.VertexCount;
        var indices = mesh.Indices;
        ushort* iv = _mesh.Indices + indexStart;
        for (var i = 0; i < indices.Length; i++) iv[i] = (ushort)(indices[i] + vertexStart);
        // A piece scaled to nothing has no inverse; its normals then follow the matrix itself.
        var normalMatrix = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;
        var caps = mesh.CapSign;
        var k = 1f;
        if (caps != null)
        {
            var across = MathF.Min(MathF.Abs(lossyScale.X), MathF.Abs(lossyScale.Z));
            var high = MathF.Abs(lossyScale.Y);
            k = high > across && high > 1e-6f ? across / high : 1f;
        }
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        float* pv = _mesh.Vertices + vertexStart * 3;
        float* nv = _mesh.Normals + vertexStart * 3;
        float* tv = _mesh.TexCoords + vertexStart * 2;
        byte* cv = _mesh.Colors + vertexStart * 4;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var bounds = !Dynamic;
        for (var i = 0; i < n; i++)
        {
            var p = positions[i];
            var nn = normals[i];
            if (caps != null)
            {
                p.Y = p.Y * k + caps[i] * (0.5f - 0.5f * k);
                nn.Y /= k;
            }
            var wp = Vector3.Transform(p, world);
            // The shader normalises normals itself.
            var wn = Vector3.TransformNormal(nn, normalMatrix);
            if (bounds)
            {
                min = Vector3.Min(min, wp);
                max = Vector3.Max(max, wp);
            }
            pv[0] = wp.X; pv[1] = wp.Y; pv[2] = wp.Z; pv += 3;
            nv[0] = wn.X; nv[1] = wn.Y; nv[2] = wn.Z; nv += 3;
            tv[0] = emission; tv[1] = tile; tv += 2;
            cv[0] = color.R; cv[1] = color.G; cv[2] = color.B; cv[3] = color.A; cv += 4;
        }
        return (min, max);
    }

    /// <summary>Appends a primitive with its own texture coordinates (textured geometry).</summary>
    public bool AppendTextured(MeshData mesh, in Matrix4x4 world, Vector3 lossyScale, Color color)
    {
        var start = Count;
        if (!Append(mesh, world, lossyScale, color, 0)) return false;
        var uv = mesh.TexCoords;
        float* tv = _mesh.TexCoords + start * 2;
        for (var i = 0; i < uv.Length; i++, tv += 2)
        {
            tv[0] = uv[i].X;
            tv[1] = uv[i].Y;
        }
        return true;
    }

    /// <summary>Sends what was written to the GPU.</summary>
    public void Upload()
    {
        if (!_uploaded)
        {
            Raylib.UploadMesh(ref _mesh, Dynamic);
            _uploaded = true;
            if (!Dynamic) return;
        }
        if (Count == 0) return;
        Raylib.UpdateMeshBuffer(_mesh, 0, _mesh.Vertices, Count * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(_mesh, 1, _mesh.TexCoords, Count * 2 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(_mesh, 2, _mesh.Normals, Count * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(_mesh, 3, _mesh.Colors, Count * 4, 0);
        Raylib.UpdateMeshBuffer(_mesh, 6, _mesh.Indices, IndexCount * sizeof(ushort), 0);
    }

    /// <summary>
    /// Sends only a range of vertices and a range of indices (ends exclusive; an empty range sends nothing):
    /// what a refilled batch needs when most of it is as it was last frame.
    /// </summary>
    public void UploadRange(int vertexFrom, int vertexTo, int indexFrom, int indexTo)
    {
        if (!_uploaded)
        {
            Raylib.UploadMesh(ref _mesh, Dynamic);
            _uploaded = true;
            return;
        }
        var n = vertexTo - vertexFrom;
        if (n > 0)
        {
            Raylib.UpdateMeshBuffer(_mesh, 0, _mesh.Vertices + vertexFrom * 3, n * 3 * sizeof(float), vertexFrom * 3 * sizeof(float));
            Raylib.UpdateMeshBuffer(_mesh, 1, _mesh.TexCoords + vertexFrom * 2, n * 2 * sizeof(float), vertexFrom * 2 * sizeof(float));
            Raylib.UpdateMeshBuffer(_mesh, 2, _mesh.Normals + vertexFrom * 3, n * 3 * sizeof(float), vertexFrom * 3 * sizeof(float));
            Raylib.UpdateMeshBuffer(_mesh, 3, _mesh.Colors + vertexFrom * 4, n * 4, vertexFrom * 4);
        }
        var m = indexTo - indexFrom;
        if (m > 0) Raylib.UpdateMeshBuffer(_mesh, 6, _mesh.Indices + indexFrom, m * sizeof(ushort), indexFrom * sizeof(ushort));
    }

    /// <summary>Draws what was uploaded with a material (one draw call).</summary>
    public void Draw(Material material)
    {
        if (Count == 0 || !_uploaded) return;
        var m = _mesh;
        m.VertexCount = Count;
        m.TriangleCount = IndexCount / 3;
        Raylib.DrawMesh(m, material, Matrix4x4.Identity);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_mesh.Vertices == null) return;
        if (_uploaded) Raylib.UnloadMesh(_mesh);
        else
        {
            Raylib.MemFree(_mesh.Vertices);
            Raylib.MemFree(_mesh.Normals);
            Raylib.MemFree(_mesh.TexCoords);
            Raylib.MemFree(_mesh.Colors);
            Raylib.MemFree(_mesh.Indices);
        }
        _mesh = default;
    }
}
