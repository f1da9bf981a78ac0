using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Yearbook.Platform;

namespace Yearbook.Desktop.Rendering;

/// <summary>
/// One or more <see cref="SkinnedMesh"/>es of one skeleton sent to the GPU once, one after the other in the same
/// buffers: one interleaved vertex buffer (bind-pose position and normal, colour, bones with their weights, slot)
/// and an index buffer wound for the mirrored view.
/// </summary>
public sealed unsafe class GpuSkinnedMesh : IDisposable
{
    [StructLayout(LayoutKind.Sequential, Pack = 1)]
    private struct Vertex
    {
        public Vector3 Position, Normal;
        public uint Color, Bones, Weights;
        public float Slot;
    }

    private readonly uint _vao, _vbo, _ebo;

    /// <summary>Uploads meshes of one skeleton together for a shader's attributes.</summary>
    public GpuSkinnedMesh(SkinnedMesh[] meshes, SkinnedShader shader)
    {
        var n = meshes.Sum(m => m.VertexCount);
        if (n > ushort.MaxValue) throw new ArgumentException($"{n} vertices are more than 16-bit indices reach.");
        var vertices = new Vertex[n];
        var indices = new List<ushort>();
        var at = 0;
        foreach (var mesh in meshes)
        {
            Fill(mesh, vertices, at);
            foreach (var i in Wound(mesh)) indices.Add((ushort)(i + at));
            at += mesh.VertexCount;
        }
        IndexCount = indices.Count;
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        var stride = sizeof(Vertex);
        fixed (Vertex* v = vertices) _vbo = Rlgl.LoadVertexBuffer(v, n * stride, false);
        Attribute(shader.Position, 3, 0x1406, false, stride, 0);
        Attribute(shader.Normal, 3, 0x1406, false, stride, 12);
        Attribute(shader.Color, 4, 0x1401, true, stride, 24);
        Attribute(shader.Bones, 4, 0x1401, false, stride, 28);
        Attribute(shader.Weights, 4, 0x1401, true, stride, 32);
        Attribute(shader.Slot, 1, 0x1406, false, stride, 36);
        var all = indices.ToArray();
        fixed (ushort* i = all) _ebo = Rlgl.LoadVertexBufferElement(i, all.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    private static void Fill(SkinnedMesh mesh, Vertex[] vertices, int at)
    {
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var c = mesh.Colors[i];
            vertices[at + i] = new Vertex
            {
                Position = mesh.Positions[i],
                Normal = mesh.Normals[i],
                Color = Pack(c.R, c.G, c.B, c.A),
                Bones = Pack(mesh.BoneIndices[i * 4], mesh.BoneIndices[i * 4 + 1], mesh.BoneIndices[i * 4 + 2], mesh.BoneIndices[i * 4 + 3]),
                Weights = Pack(mesh.BoneWeights[i * 4], mesh.BoneWeights[i * 4 + 1], mesh.BoneWeights[i * 4 + 2], mesh.BoneWeights[i * 4 + 3]),
                Slot = mesh.Slots[i],
            };
        }
    }

    /// <summary>Indices drawn.</summary>
    public int IndexCount { get; }

    /// <summary>Draws it with the palette already set.</summary>
    public void Draw()
    {
        Rlgl.EnableVertexArray(_vao);
        Rlgl.DrawVertexArrayElements(0, IndexCount, null);
        Rlgl.DisableVertexArray();
    }

    private static void Attribute(int location, int size, int type, bool normalized, int stride, int offset)
    {
        if (location < 0) return;
        Rlgl.SetVertexAttribute((uint)location, size, type, normalized, stride, offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }

    private static uint Pack(byte a, byte b, byte c, byte d) => a | (uint)b << 8 | (uint)c << 16 | (uint)d << 24;

    // Seen from outside a triangle turns clockwise in right-handed terms (the view's mirror shows it the other way).
    private static ushort[] Wound(SkinnedMesh mesh)
    {
        var idx = (ushort[])mesh.Indices.Clone();
        var p = mesh.Positions;
        var nor = mesh.Normals;
        for (var i = 0; i + 2 < idx.Length; i += 3)
        {
            var face = Vector3.Cross(p[idx[i + 1]] - p[idx[i]], p[idx[i + 2]] - p[idx[i]]);
            if (Vector3.Dot(face, nor[idx[i]] + nor[idx[i + 1]] + nor[idx[i + 2]]) <= 0) continue;
            (idx[i + 1], idx[i + 2]) = (idx[i + 2], idx[i + 1]);
        }
        return idx;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_vao);
        Rlgl.UnloadVertexBuffer(_vbo);
        Rlgl.UnloadVertexBuffer(_ebo);
    }
}
