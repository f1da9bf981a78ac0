using System.Numerics;
using Raylib_cs;
using Yearbook.Platform;

namespace Yearbook.Desktop.Rendering;

/// <summary>
/// The seven primitive meshes, made once: unit-sized and centred (scale sets the size). Cube, sphere and plane
/// come from raylib's generators; cylinder, cone, capsule and the flat torus are built here with fewer triangles. Kept low-poly
/// because every vertex is transformed on the CPU into batches. Each also has a coarser build for pieces that
/// cover few pixels: software OpenGL sets up every triangle on one thread, so a crowd's eyes and hands in full
/// detail cost more than the rest of the frame.
/// </summary>
public sealed class PrimitiveMeshes
{
    private readonly MeshData[] _meshes = new MeshData[7];
    private readonly MeshData[] _coarse = new MeshData[7];

    /// <summary>Generates every primitive (needs the window's GL context).</summary>
    public PrimitiveMeshes()
    {
        _meshes[(int)Primitive.Cube] = FromRaylib(Raylib.GenMeshCube(1, 1, 1), Vector3.Zero);
        _meshes[(int)Primitive.Sphere] = FromRaylib(Raylib.GenMeshSphere(0.5f, 8, 12), Vector3.Zero);
        _meshes[(int)Primitive.Plane] = FromRaylib(Raylib.GenMeshPlane(1, 1, 1, 1), Vector3.Zero);
        _meshes[(int)Primitive.Cylinder] = ShapeBuilder.Tube(12, 0.5f).ForMirroredView();
        _meshes[(int)Primitive.Cone] = ShapeBuilder.Tube(12, 0).ForMirroredView();
        _meshes[(int)Primitive.Capsule] = ShapeBuilder.Capsule(10, 3).ForMirroredView();
        _meshes[(int)Primitive.Torus] = ShapeBuilder.Torus(14, 6, 0.375f, 0.125f).ForMirroredView();
        _coarse[(int)Primitive.Cube] = _meshes[(int)Primitive.Cube];
        _coarse[(int)Primitive.Plane] = _meshes[(int)Primitive.Plane];
        _coarse[(int)Primitive.Sphere] = FromRaylib(Raylib.GenMeshSphere(0.5f, 5, 7), Vector3.Zero);
        _coarse[(int)Primitive.Cylinder] = ShapeBuilder.Tube(7, 0.5f).ForMirroredView();
        _coarse[(int)Primitive.Cone] = ShapeBuilder.Tube(7, 0).ForMirroredView();
        _coarse[(int)Primitive.Capsule] = ShapeBuilder.Capsule(7, 2).ForMirroredView();
        _coarse[(int)Primitive.Torus] = ShapeBuilder.Torus(9, 4, 0.375f, 0.125f).ForMirroredView();
    }

    /// <summary>The mesh of a primitive.</summary>
    public MeshData this[Primitive p] => _meshes[(int)p];

    /// <summary>The coarse build of a primitive, for pieces seen small.</summary>
    public MeshData Coarse(Primitive p) => _coarse[(int)p];

    /// <summary>Size on screen, in pixels, below which a piece is drawn coarse.</summary>
    public const float CoarsePixels = 28f;

    /// <summary>True when a unit primitive placed by a matrix is seen under <see cref="CoarsePixels"/> across: its longest axis against the pixels a metre covers at its depth.</summary>
    public static bool SeenSmall(in Matrix4x4 m, in ViewCamera view)
    {
        var size = MathF.Max(new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
            MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared()));
        var pixels = view.PixelsPerMetre(Vector3.Dot(m.Translation - view.Position, view.Forward));
        return size * pixels * pixels < CoarsePixels * CoarsePixels;
    }

    private static unsafe MeshData FromRaylib(Mesh mesh, Vector3 offset)
    {
        var count = mesh.Indices != null ? mesh.TriangleCount * 3 : mesh.VertexCount;
        var pos = new Vector3[count];
        var nor = new Vector3[count];
        var uv = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            int v = mesh.Indices != null ? mesh.Indices[i] : i;
            pos[i] = new Vector3(mesh.Vertices[v * 3], mesh.Vertices[v * 3 + 1], mesh.Vertices[v * 3 + 2]) + offset;
            nor[i] = mesh.Normals != null
                ? new Vector3(mesh.Normals[v * 3], mesh.Normals[v * 3 + 1], mesh.Normals[v * 3 + 2])
                : Vector3.UnitY;
            uv[i] = mesh.TexCoords != null ? new Vector2(mesh.TexCoords[v * 2], mesh.TexCoords[v * 2 + 1]) : Vector2.Zero;
        }
        Raylib.UnloadMesh(mesh);
        return MeshData.FromTriangles(pos, nor, uv).ForMirroredView();
    }
}
