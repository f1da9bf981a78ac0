using Raylib_cs;
using Yearbook.Platform;

namespace Yearbook.Desktop.Rendering;

/// <summary>
/// The one shader of the 3D scene: a directional sun, ambient light and distance fog (the lighting of
/// <see cref="LightingGlsl"/>), in builds for plain, pictured and surface-material geometry. Geometry arrives in
/// world space, so no model matrix is needed.
/// </summary>
public sealed class LitShader : IDisposable
{
    // Two builds of the same program: software OpenGL runs both sides of a branch on a uniform, so
    // untextured geometry (nearly all of it) gets a build with no texture fetch at all.
    private const string VertexCode = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform float emission;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out float fogAmount;
        #ifdef SURFACES
        uniform float tileMetres[32];
        flat out float fragTile;
        out vec3 fragLight;
        #endif
        #ifdef SHADOWS
        out vec3 fragSun;
        out vec3 fragShadowAt;
        #endif
        void main() {
            vec3 n = normalize(vertexNormal);
        #ifdef SURFACES
            float e = vertexTexCoord.x;
            int tile = int(vertexTexCoord.y + 0.5);
            fragTexCoord = surfaceCoord(vertexPosition, n, tileMetres[tile]);
            fragTile = float(tile);
        #elif defined(TEXTURED)
            float e = emission;
            fragTexCoord = vertexTexCoord;
        #else
            float e = vertexTexCoord.x;
            fragTexCoord = vec2(0.5);
        #endif
            float occlusion = faceOcclusion(n);
        #ifdef SURFACES
            occlusion *= contactShade(n, vertexPosition.y);
        #endif
            vec3 sky = skyLight(n, occlusion);
        #ifdef SHADOWS
            // The sun's part is kept apart so each pixel can take it away where the set shades it.
            fragSun = sunLight(n) * (1.0 - clamp(e, 0.0, 1.0));
            fragLight = mix(sky, vec3(1.0), clamp(e, 0.0, 1.0));
            fragShadowAt = shadowAt(vertexPosition, n);
            fragColor = vertexColor;
        #elif defined(SURFACES)
            fragLight = mix(sky + sunLight(n), vec3(1.0), clamp(e, 0.0, 1.0));
            fragColor = vertexColor;
        #else
            fragColor = vec4(vertexColor.rgb * mix(sky + sunLight(n), vec3(1.0), clamp(e, 0.0, 1.0)), vertexColor.a);
        #endif
            fogAmount = fogAt(vertexPosition) * (1.0 - clamp(e, 0.0, 1.0) * 0.5);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentCode = """
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        #ifndef SURFACES
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in float fogAmount;
        #endif
        void main() {
        #ifdef SURFACES
            vec4 c = surfacePixel() * colDiffuse;
        #elif defined(TEXTURED)
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
        #else
            vec4 c = colDiffuse * fragColor;
        #endif
            finalColor = vec4(finish(c.rgb, fogAmount), c.a);
        }
        """;

    private readonly Build _plain;
    private readonly Build _textured;
    private readonly Build _surfaces;
    private readonly Build _shadowed;
    private readonly int _tileMetres, _shadowedTileMetres, _lightVp;

    /// <summary>Compiles the shader and makes its material.</summary>
    public LitShader()
    {
        _plain = new Build("");
        _textured = new Build("#define TEXTURED\n");
        _surfaces = new Build("#define SURFACES\n");
        _tileMetres = Raylib.GetShaderLocation(_surfaces.Shader, "tileMetres");
        _shadowed = new Build("#define SURFACES\n#define SHADOWS\n");
        _shadowedTileMetres = Raylib.GetShaderLocation(_shadowed.Shader, "tileMetres");
        _lightVp = Raylib.GetShaderLocation(_shadowed.Shader, "lightVP");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = _plain.Shader;
        DefaultTexture = MaterialTexture;
    }

    /// <summary>The compiled shader for untextured geometry.</summary>
    public Shader Shader => _plain.Shader;

    /// <summary>The material batches draw with.</summary>
    public Material Material;

    private unsafe Texture2D MaterialTexture
    {
        get => Material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        set => Material.Maps[(int)MaterialMapIndex.Albedo].Texture = value;
    }

    private Texture2D DefaultTexture { get; }

    /// <summary>Sets the frame's light, fog and camera.</summary>
    public void SetFrame(in FrameLight light)
    {
        _plain.SetFrame(light);
        _textured.SetFrame(light);
        _surfaces.SetFrame(light);
        _shadowed.SetFrame(light);
        Untextured();
    }

    /// <summary>Draws untextured geometry next (emission comes from the vertices).</summary>
    public void Untextured()
    {
        Material.Shader = _plain.Shader;
        MaterialTexture = DefaultTexture;
        ShadowTexture = default;
    }

    /// <summary>
    /// Draws geometry made of surface materials next: the atlas's tiles, numbered in the vertices; shaded by the
    /// sun's depth map when one is given.
    /// </summary>
    public unsafe void Surfaces(MaterialAtlas atlas, SunShadows? shadows = null)
    {
        atlas.Prepare();
        var build = shadows != null ? _shadowed : _surfaces;
        fixed (float* m = atlas.TileMetres)
            Raylib.SetShaderValueV(build.Shader, shadows != null ? _shadowedTileMetres : _tileMetres, m, ShaderUniformDataType.Float,
                atlas.TileMetres.Length);
        if (shadows != null)
        {
            Raylib.SetShaderValueMatrix(build.Shader, _lightVp, shadows.LightViewProjection);
            ShadowTexture = shadows.Map;
        }
        Material.Shader = build.Shader;
        MaterialTexture = atlas.Texture;
    }

    private unsafe Texture2D ShadowTexture
    {
        set => Material.Maps[(int)MaterialMapIndex.Metalness].Texture = value;
    }

    /// <summary>Draws geometry with a picture next, at an emission.</summary>
    public void Textured(Texture2D texture, float emission)
    {
        Raylib.SetShaderValue(_textured.Shader, _textured.Emission, emission, ShaderUniformDataType.Float);
        Material.Shader = _textured.Shader;
        MaterialTexture = texture;
    }

    /// <summary>The grading curve of the shader, for colours drawn without it (the sky).</summary>
    public static Rgba Grade(Rgba c)
    {
        static byte Channel(byte v, int channel) => (byte)Math.Clamp(MathF.Round(LightingGlsl.Grade(v / 255f, channel) * 255f), 0, 255);
        return new Rgba(Channel(c.R, 0), Channel(c.G, 1), Channel(c.B, 2), c.A);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        MaterialTexture = DefaultTexture;
        Material.Shader = _plain.Shader;
        _plain.Dispose();
        _textured.Dispose();
        _surfaces.Dispose();
        _shadowed.Dispose();
    }

    /// <summary>One compiled build of the program and where its uniforms live.</summary>
    private sealed class Build : IDisposable
    {
        private readonly FrameLightUniforms _light;

        public Build(string defines)
        {
            Shader = Raylib.LoadShaderFromMemory("#version 330\n" + defines + LightingGlsl.Vertex + LightingGlsl.SurfaceVertex + VertexCode,
                "#version 330\n" + defines + LightingGlsl.Fragment + LightingGlsl.SurfaceFragment + FragmentCode);
            _light = new FrameLightUniforms(Shader);
            Emission = Raylib.GetShaderLocation(Shader, "emission");
        }

        public Shader Shader { get; }

        public int Emission { get; }

        public void SetFrame(in FrameLight light) => _light.Set(light);

        public void Dispose() => Raylib.UnloadShader(Shader);
    }
}
