using System.Numerics;

namespace Yearbook.Desktop.Rendering;

/// <summary>
/// A primitive's triangles on the CPU (no index buffer): positions, normals and texture coordinates, wound for
/// the engine's left-handed world (the view mirrors it onto OpenGL's right-handed one).
/// </summary>
public sealed class MeshData
{
    /// <summary>Creates the mesh from per-vertex arrays.</summary>
    public MeshData(Vector3[] positions, Vector3[] normals, Vector2[] texCoords, float[]? capSign = null)
    {
        Positions = positions;
        Normals = normals;
        TexCoords = texCoords;
        CapSign = capSign;
        var r = 0f;
        foreach (var p in positions) r = MathF.Max(r, p.Length());
        Radius = r;
    }

    /// <summary>Vertex positions.</summary>
    public Vector3[] Positions { get; }

    /// <summary>Vertex normals.</summary>
    public Vector3[] Normals { get; }

    /// <summary>Texture coordinates.</summary>
    public Vector2[] TexCoords { get; }

    /// <summary>For capsules: which end cap a vertex belongs to (-1, +1), so caps stay round under scale.</summary>
    public float[]? CapSign { get; }

    /// <summary>Number of vertices (three per triangle).</summary>
    public int VertexCount => Positions.Length;

    /// <summary>Distance of the farthest vertex from the centre.</summary>
    public float Radius { get; }

    /// <summary>
    /// Winds every triangle for the mirrored view: seen from outside it must turn clockwise in right-handed
    /// terms (the view's mirror makes that counter-clockwise on screen, where back faces are culled).
    /// </summary>
    public MeshData ForMirroredView()
    {
        var p = (Vector3[])Positions.Clone();
        var n = (Vector3[])Normals.Clone();
        var t = (Vector2[])TexCoords.Clone();
        var c = (float[]?)CapSign?.Clone();
        for (var i = 0; i + 2 < p.Length; i += 3)
        {
            var face = Vector3.Cross(p[i + 1] - p[i], p[i + 2] - p[i]);
            if (Vector3.Dot(face, n[i] + n[i + 1] + n[i + 2]) <= 0) continue;
            (p[i + 1], p[i + 2]) = (p[i + 2], p[i + 1]);
            (n[i + 1], n[i + 2]) = (n[i + 2], n[i + 1]);
            (t[i + 1], t[i + 2]) = (t[i + 2], t[i + 1]);
            if (c != null) (c[i + 1], c[i + 2]) = (c[i + 2], c[i + 1]);
        }
        return new MeshData(p, n, t, c);
    }
}
