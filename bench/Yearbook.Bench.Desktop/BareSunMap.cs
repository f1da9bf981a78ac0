using System.Numerics;
using Raylib_cs;
using Yearbook.Desktop.Rendering;
using Yearbook.Platform;

namespace Yearbook.Bench.Desktop;

/// <summary>
/// The bare program's own sun shadow map, drawn with plain raylib calls: a depth texture the static pieces are
/// drawn into one DrawMesh each, seen from the sun over the same square as the engine's (the same centre, steps,
/// size and resolution), again only when the square moves or the sun turns, as the engine's is.
/// </summary>
public sealed unsafe class BareSunMap : IDisposable
{
    private const string VertexCode = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 lightVP;
        void main() {
            // Faces turned down cast nothing, as in the engine's map.
            vec3 n = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            gl_Position = n.y < -0.7 * length(n) ? vec4(2.0, 2.0, 2.0, 1.0) : vec4((matModel * vec4(vertexPosition, 1.0)).xyz, 1.0) * lightVP;
        }
        """;

    private const string FragmentCode = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    private readonly uint _depth, _framebuffer;
    private readonly Material _material;
    private readonly int _lightVp;
    private Vector3 _centre = new(float.NaN), _sun;

    /// <summary>Makes the depth texture and its program (needs the window).</summary>
    public BareSunMap()
    {
        _depth = Rlgl.LoadTextureDepth(SunShadows.MapSize, SunShadows.MapSize, false);
        _framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(_framebuffer, _depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = Raylib.LoadShaderFromMemory(VertexCode, FragmentCode);
        _lightVp = Raylib.GetShaderLocation(_material.Shader, "lightVP");
    }

    /// <summary>World to the map's clip space (row vectors).</summary>
    public Matrix4x4 LightViewProjection { get; private set; }

    /// <summary>The depth map.</summary>
    public Texture2D Texture => new() { Id = _depth, Width = SunShadows.MapSize, Height = SunShadows.MapSize, Mipmaps = 1, Format = PixelFormat.UncompressedR32 };

    /// <summary>
    /// Draws the map again when the square around the focus moved or the sun turned, each static piece over the
    /// square with its own DrawMesh (coarse where seen small from above, as the engine's cells are); returns the
    /// draw calls made.
    /// </summary>
    public int Update(Vector3 focus, Vector3 sunDirection, MeshRenderer[] statics, Mesh[] meshes, Mesh[] coarse)
    {
        var (centre, sun) = SunShadows.Square(focus, sunDirection);
        if (centre == _centre && sun == _sun) return 0;
        _centre = centre;
        _sun = sun;
        LightViewProjection = SunShadows.ViewProjection(centre, sun);
        var above = ViewCamera.Create(centre + new Vector3(0, 200, 0), MathUtil.LookRotation(-Vector3.UnitY, Vector3.UnitZ),
            2 * MathF.Atan(SunShadows.SquareSize / 200f) * 180 / MathF.PI * 1.5f, 1f, 400f, SunShadows.MapSize, SunShadows.MapSize);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, SunShadows.MapSize, SunShadows.MapSize);
        Rlgl.EnableDepthMask();
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Raylib.SetShaderValueMatrix(_material.Shader, _lightVp, LightViewProjection);
        var calls = 0;
        foreach (var r in statics)
        {
            var world = r.Transform.LocalToWorld;
            var (min, max) = StaticGeometry.Bounds(world, r.Mesh);
            if (!above.SeesBox(min, max)) continue;
            var mesh = (PrimitiveMeshes.SeenSmall(world, above) ? coarse : meshes)[(int)r.Mesh];
            Raylib.DrawMesh(mesh, _material, Matrix4x4.Transpose(world));
            calls++;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        return calls;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        Raylib.UnloadShader(_material.Shader);
        Rlgl.UnloadFramebuffer(_framebuffer);
        Rlgl.UnloadTexture(_depth);
    }
}
