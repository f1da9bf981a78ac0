using System.Numerics;

namespace Yearbook.Platform;

/// <summary>
/// A mesh as plain data, bound to a <see cref="Skeleton"/>: shared vertices (positions and normals in the bind
/// pose, texture coordinates, colours, a material slot and up to four bone indices with weights each) and
/// triangles as indices. Made once by a generator and shared by every wearer; the renderer uploads it once.
/// </summary>
public sealed class SkinnedMesh
{
    /// <summary>Creates a mesh; every per-vertex array must have one entry per vertex (four for bones and weights).</summary>
    public SkinnedMesh(string name, Skeleton skeleton, Vector3[] positions, Vector3[] normals, Vector2[] texCoords, Rgba[] colors,
        byte[] slots, byte[] boneIndices, byte[] boneWeights, ushort[] indices)
    {
        var n = positions.Length;
        if (normals.Length != n || texCoords.Length != n || colors.Length != n || slots.Length != n ||
            boneIndices.Length != 4 * n || boneWeights.Length != 4 * n)
            throw new ArgumentException($"Mesh '{name}': every vertex needs a normal, UV, colour, slot and four bones and weights.");
        if (indices.Length % 3 != 0) throw new ArgumentException($"Mesh '{name}': indices come in threes.");
        foreach (var b in boneIndices)
            if (b >= skeleton.Count) throw new ArgumentException($"Mesh '{name}': bone {b} is not in its skeleton of {skeleton.Count}.");
        Name = name;
        Skeleton = skeleton;
        Positions = positions;
        Normals = normals;
        TexCoords = texCoords;
        Colors = colors;
        Slots = slots;
        BoneIndices = boneIndices;
        BoneWeights = boneWeights;
        Indices = indices;
    }

    /// <summary>Most material slots a mesh uses (each can be tinted or hidden by its wearer).</summary>
    public const int MaxSlots = 8;

    /// <summary>The name the mesh was asked for by.</summary>
    public string Name { get; }

    /// <summary>The bones it is bound to.</summary>
    public Skeleton Skeleton { get; }

    /// <summary>Bind-pose positions in the model root's space.</summary>
    public Vector3[] Positions { get; }

    /// <summary>Bind-pose normals.</summary>
    public Vector3[] Normals { get; }

    /// <summary>Texture coordinates, 0–1.</summary>
    public Vector2[] TexCoords { get; }

    /// <summary>Vertex colours (patterns are painted into them).</summary>
    public Rgba[] Colors { get; }

    /// <summary>Material slot of each vertex (skin, top, bottom and so on), below <see cref="MaxSlots"/>.</summary>
    public byte[] Slots { get; }

    /// <summary>Four bone indices per vertex.</summary>
    public byte[] BoneIndices { get; }

    /// <summary>Four weights per vertex, 0–255, summing to 255.</summary>
    public byte[] BoneWeights { get; }

    /// <summary>Three vertex indices per triangle.</summary>
    public ushort[] Indices { get; }

    /// <summary>Number of vertices.</summary>
    public int VertexCount => Positions.Length;

    /// <summary>Number of triangles.</summary>
    public int TriangleCount => Indices.Length / 3;

    /// <summary>Where a vertex lands under a palette (bind space to world, one matrix per bone): the CPU's skinning, for tests and bounds.</summary>
    public Vector3 Skin(int vertex, ReadOnlySpan<Matrix4x4> palette)
    {
        var p = Positions[vertex];
        var sum = Vector3.Zero;
        for (var k = 0; k < 4; k++)
        {
            var w = BoneWeights[vertex * 4 + k];
            if (w == 0) continue;
            sum += Vector3.Transform(p, palette[BoneIndices[vertex * 4 + k]]) * (w / 255f);
        }
        return sum;
    }
}
