using System.Numerics;
using Raylib_cs;
using Yearbook.Platform;

namespace Yearbook.Desktop.Rendering;

/// <summary>
/// Real-time shadows of the sun from the static set, for the High quality levels and up: a depth map of the set
/// seen from the sun over a square around where the camera looks. The square moves in whole steps, so the map is
/// drawn again only when the view walks on, the sun turns or the set changes, and its edges do not shimmer.
/// Moving pieces keep their blob shadows; ceilings cast none, so rooms stay lit as they are at lower levels.
/// </summary>
public sealed class SunShadows : IDisposable
{
    private const int Size = 2048;
    private const float Extent = 48f;
    private const float StepSize = 4f;
    private const float Height = 60f;

    private const string VertexCode = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 lightVP;
        void main() {
            // Faces turned down (ceilings, undersides) cast nothing: the rooms keep the light that stands for
            // their lamps, and every box still casts from its other faces.
            gl_Position = vertexNormal.y < -0.7 ? vec4(2.0, 2.0, 2.0, 1.0) : vec4(vertexPosition, 1.0) * lightVP;
        }
        """;

    private const string FragmentCode = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    private readonly uint _framebuffer;
    private readonly uint _depth;
    private readonly Shader _shader;
    private readonly int _lightVp;
    private Material _material;
    private Vector3 _focus = new(float.NaN);
    private Vector3 _sun;

    /// <summary>Makes the depth map (needs the window); <see cref="Ready"/> is false when the driver cannot.</summary>
    public SunShadows()
    {
        _depth = Rlgl.LoadTextureDepth(Size, Size, false);
        _framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(_framebuffer, _depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Ready = _depth != 0 && Rlgl.FramebufferComplete(_framebuffer);
        if (!Ready) Log.Write("Sun shadows are off: the graphics driver cannot draw into a depth map.");
        _shader = Raylib.LoadShaderFromMemory(VertexCode, FragmentCode);
        _lightVp = Raylib.GetShaderLocation(_shader, "lightVP");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
    }

    /// <summary>Whether the depth map can be drawn.</summary>
    public bool Ready { get; }

    /// <summary>World to the map's clip space (row vectors, as System.Numerics multiplies).</summary>
    public Matrix4x4 LightViewProjection { get; private set; }

    /// <summary>The depth map, for the scene's shader.</summary>
    public Texture2D Map => new() { Id = _depth, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR32 };

    /// <summary>Times the map was drawn (a test reads it).</summary>
    public int Renders { get; private set; }

    /// <summary>
    /// Draws the map again if the square around a focus point moved, the sun turned or the set was merged again;
    /// true when it did. Call before the frame's 3D begins (it draws into its own target).
    /// </summary>
    public bool Update(Vector3 focus, Vector3 sunDirection, bool setChanged, StaticGeometry set, int mask)
    {
        if (!Ready) return false;
        var (snapped, sun) = Square(focus, sunDirection);
        if (!setChanged && snapped == _focus && sun == _sun) return false;
        _focus = snapped;
        _sun = sun;
        LightViewProjection = ViewProjection(snapped, sun);
        // Every cell over the square, seen from high above it.
        var cull = ViewCamera.Create(snapped + new Vector3(0, 200, 0), MathUtil.LookRotation(-Vector3.UnitY, Vector3.UnitZ),
            2 * MathF.Atan(Extent / 200f) * 180 / MathF.PI * 1.5f, 1f, 400f, Size, Size);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        // Whatever drew last may have left depth writes off, which would keep the old map (clearing included).
        Rlgl.EnableDepthMask();
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Raylib.SetShaderValueMatrix(_shader, _lightVp, LightViewProjection);
        set.Draw(cull, mask, _material);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Renders++;
        return true;
    }

    /// <summary>
    /// The square's centre for a focus point (in whole steps, on the ground) and the sun it is seen from (kept at
    /// least a little above the horizon): the map is drawn again only when either changes.
    /// </summary>
    public static (Vector3 Centre, Vector3 Sun) Square(Vector3 focus, Vector3 sunDirection)
    {
        var centre = new Vector3(MathF.Round(focus.X / StepSize) * StepSize, 0, MathF.Round(focus.Z / StepSize) * StepSize);
        var sun = sunDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(sunDirection) : -Vector3.UnitY;
        // A sun at the horizon would stretch the map over the whole world: keep it at least a little high.
        if (sun.Y > -0.25f) sun = Vector3.Normalize(new Vector3(sun.X, -0.25f, sun.Z));
        return (centre, sun);
    }

    /// <summary>World to the map's clip space for a square's centre and sun (row vectors).</summary>
    public static Matrix4x4 ViewProjection(Vector3 centre, Vector3 sun)
    {
        var up = MathF.Abs(sun.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        return Matrix4x4.CreateLookAt(centre - sun * Height, centre, up) * Matrix4x4.CreateOrthographic(Extent, Extent, 1f, Height * 2);
    }

    /// <summary>Texels across the map.</summary>
    public const int MapSize = Size;

    /// <summary>Metres across the square the map covers.</summary>
    public const float SquareSize = Extent;

    /// <summary>Forgets the map (a new scene draws it again).</summary>
    public void Invalidate() => _focus = new Vector3(float.NaN);

    /// <inheritdoc />
    public void Dispose()
    {
        Raylib.UnloadShader(_shader);
        if (_framebuffer != 0) Rlgl.UnloadFramebuffer(_framebuffer);
        if (_depth != 0) Rlgl.UnloadTexture(_depth);
    }
}
