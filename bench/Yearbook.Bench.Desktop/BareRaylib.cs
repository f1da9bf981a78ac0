using System.Numerics;
using Raylib_cs;
using Yearbook.Desktop.Rendering;
using Yearbook.Platform;

namespace Yearbook.Bench.Desktop;

/// <summary>
/// The yardstick: raylib alone drawing the same meshes (the same vertex counts) of the same scene, one
/// DrawMesh call per object with a per-vertex lit shader, objects turning, no game running.
/// </summary>
public sealed unsafe class BareRaylib : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition; in vec3 vertexNormal;
        uniform mat4 mvp; uniform mat4 matModel; uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        out vec4 fragColor;
        void main() {
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            float sun = max(dot(n, normalize(vec3(0.4, 1.0, -0.3))), 0.0);
            fragColor = vec4(colDiffuse.rgb * (0.45 + 0.6 * sun), 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec4 fragColor; out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    private readonly Mesh[] _meshes = new Mesh[7];
    private readonly Material _material;
    private readonly List<(Primitive Mesh, Matrix4x4 World, Color Color, float Speed)> _objects = new();
    private readonly ViewCamera _view;

    /// <summary>Takes the meshes and the objects' places from the engine's scene.</summary>
    public BareRaylib(PrimitiveMeshes meshes, GameHost host)
    {
        foreach (var p in Enum.GetValues<Primitive>()) _meshes[(int)p] = Upload(meshes[p]);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        foreach (var root in host.Scenes.Active.Roots)
            foreach (var r in root.GetComponentsInChildren<MeshRenderer>())
            {
                var spin = r.GetComponent<Spin>();
                _objects.Add((r.Mesh, r.Transform.LocalToWorld, new Color(r.Color.R, r.Color.G, r.Color.B, r.Color.A), spin?.Speed ?? 0));
            }
        var cam = Camera.Main!;
        _view = ViewCamera.Create(cam.Transform.Position, cam.Transform.Rotation, cam.FieldOfView, cam.NearClip, cam.FarClip,
            Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    /// <summary>Draw calls a frame.</summary>
    public int DrawCalls => _objects.Count;

    /// <summary>Draws one frame at a time in seconds.</summary>
    public void Frame(float time)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(150, 190, 230, 255));
        _view.Begin();
        foreach (var (mesh, world, color, speed) in _objects)
        {
            var m = speed != 0 ? Matrix4x4.CreateRotationY(speed * time * MathF.PI / 180) * world : world;
            _material.Maps[0].Color = color;
            Raylib.DrawMesh(_meshes[(int)mesh], _material, Matrix4x4.Transpose(m));
        }
        ViewCamera.End();
        Raylib.EndDrawing();
    }

    private static Mesh Upload(MeshData data)
    {
        var n = data.VertexCount;
        var mesh = new Mesh { VertexCount = n, TriangleCount = data.IndexCount / 3 };
        mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(data.IndexCount * 2));
        for (var i = 0; i < data.IndexCount; i++) mesh.Indices[i] = data.Indices[i];
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(n * 12));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(n * 12));
        for (var i = 0; i < n; i++)
        {
            mesh.Vertices[i * 3] = data.Positions[i].X; mesh.Vertices[i * 3 + 1] = data.Positions[i].Y; mesh.Vertices[i * 3 + 2] = data.Positions[i].Z;
            mesh.Normals[i * 3] = data.Normals[i].X; mesh.Normals[i * 3 + 1] = data.Normals[i].Y; mesh.Normals[i * 3 + 2] = data.Normals[i].Z;
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var m in _meshes) Raylib.UnloadMesh(m);
        Raylib.UnloadShader(_material.Shader);
    }
}
