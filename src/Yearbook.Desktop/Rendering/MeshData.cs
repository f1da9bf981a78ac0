using System.Numerics;

namespace Yearbook.Desktop.Rendering;

/// <summary>
/// A primitive's shared vertices (positions, normals, texture coordinates) and triangles as indices, wound
/// for the engine's left-handed world (the view mirrors it onto OpenGL's right-handed one). Shared vertices
/// matter: software OpenGL shades each vertex once per draw, so an indexed sphere costs a fifth of a loose one.
/// </summary>
public sealed class MeshData
{
    /// <summary>Creates the mesh from shared vertices and triangle indices.</summary>
    public MeshData(Vector3[] positions, Vector3[] normals, Vector2[] texCoords, ushort[] indices, float[]? capSign = null)
    {
        Positions = positions;
        Normals = normals;
        TexCoords = texCoords;
        Indices = indices;
        CapSign = capSign;
    }

    /// <summary>Vertex positions.</summary>
    public Vector3[] Positions { get; }

    /// <summary>Vertex normals.</summary>
    public Vector3[] Normals { get; }

    /// <summary>Texture coordinates.</summary>
    public Vector2[] TexCoords { get; }

    /// <summary>Three vertex indices per triangle.</summary>
    public ushort[] Indices { get; }

    /// <summary>For capsules: which end cap a vertex belongs to (-1, +1), so caps stay round under scale.</summary>
    public float[]? CapSign { get; }

    /// <summary>Number of shared vertices.</summary>
    public int VertexCount => Positions.Length;

    /// <summary>Number of indices (three per triangle).</summary>
    public int IndexCount => Indices.Length;

    /// <summary>Builds an indexed mesh from loose triangles, merging vertices that are the same.</summary>
    public static MeshData FromTriangles(Vector3[] pos, Vector3[] nor, Vector2[] uv, float[]? cap = null)
    {
        var map = new Dictionary<(Vector3, Vector3, Vector2, float), ushort>();
        var p = new List<Vector3>();
        var n = new List<Vector3>();
        var t = new List<Vector2>();
        var c = new List<float>();
        var indices = new ushort[pos.Length];
        for (var i = 0; i < pos.Length; i++)
        {
            var key = (Round(pos[i]), Round(nor[i]), uv[i], cap?[i] ?? 0);
            if (!map.TryGetValue(key, out var index))
            {
                index = (ushort)p.Count;
                map[key] = index;
                p.Add(pos[i]);
                n.Add(nor[i]);
                t.Add(uv[i]);
                c.Add(cap?[i] ?? 0);
            }
            indices[i] = index;
        }
        return new MeshData(p.ToArray(), n.ToArray(), t.ToArray(), indices, cap != null ? c.ToArray() : null);
    }

    /// <summary>
    /// Winds every triangle for the mirrored view: seen from outside it must turn clockwise in right-handed
    /// terms (the view's mirror makes that counter-clockwise on screen, where back faces are culled).
    /// </summary>
    public MeshData ForMirroredView()
    {
        var idx = (ushort[])Indices.Clone();
        for (var i = 0; i + 2 < idx.Length; i += 3)
        {
            var a = idx[i];
            var b = idx[i + 1];
            var c = idx[i + 2];
            var face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
            if (Vector3.Dot(face, Normals[a] + Normals[b] + Normals[c]) <= 0) continue;
            idx[i + 1] = c;
            idx[i + 2] = b;
        }
        return new MeshData(Positions, Normals, TexCoords, idx, CapSign);
    }

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));
}
