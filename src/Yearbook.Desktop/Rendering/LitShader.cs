using System.Numerics;
using Raylib_cs;
using Yearbook.Platform;

namespace Yearbook.Desktop.Rendering;

/// <summary>
/// The one shader of the 3D scene: a directional sun, ambient light and distance fog, lit per vertex (on
/// software OpenGL that ran at nearly twice the frame rate of per-pixel lighting). Geometry arrives in world
/// space, so no model matrix is needed.
/// </summary>
public sealed class LitShader : IDisposable
{
    private const string VertexCode = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 camPos;
        uniform vec2 fogRange;
        uniform float aoStrength;
        uniform float textured;
        uniform float emission;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out float fogAmount;
        void main() {
            vec3 n = normalize(vertexNormal);
            float e = textured > 0.5 ? emission : vertexTexCoord.x;
            float sun = max(dot(n, -sunDir), 0.0);
            // Sky light from above, less from below; occlusion darkens faces turned to the ground more.
            float hemi = 0.78 + 0.22 * n.y;
            float occlusion = 1.0 - aoStrength * (0.5 - 0.5 * n.y);
            // The sun is scaled so a lit top face in default light stays just under white.
            vec3 light = ambient * hemi * occlusion + sunColor * sun * 0.68;
            fragColor = vec4(vertexColor.rgb * mix(light, vec3(1.0), clamp(e, 0.0, 1.0)), vertexColor.a);
            float d = distance(vertexPosition, camPos);
            fogAmount = clamp((d - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0) * (1.0 - clamp(e, 0.0, 1.0) * 0.5);
            fragTexCoord = textured > 0.5 ? vertexTexCoord : vec2(0.5);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentCode = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in float fogAmount;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main() {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            finalColor = vec4(mix(c.rgb, fogColor, fogAmount), c.a);
        }
        """;

    private readonly int _sunDir, _sunColor, _ambient, _camPos, _fogRange, _fogColor, _ao, _textured, _emission;

    /// <summary>Compiles the shader and makes its material.</summary>
    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexCode, FragmentCode);
        _sunDir = Raylib.GetShaderLocation(Shader, "sunDir");
        _sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _camPos = Raylib.GetShaderLocation(Shader, "camPos");
        _fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _ao = Raylib.GetShaderLocation(Shader, "aoStrength");
        _textured = Raylib.GetShaderLocation(Shader, "textured");
        _emission = Raylib.GetShaderLocation(Shader, "emission");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
        DefaultTexture = MaterialTexture;
    }

    /// <summary>The compiled shader.</summary>
    public Shader Shader { get; }

    /// <summary>The material batches draw with.</summary>
    public Material Material;

    private unsafe Texture2D MaterialTexture
    {
        get => Material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        set => Material.Maps[(int)MaterialMapIndex.Albedo].Texture = value;
    }

    private Texture2D DefaultTexture { get; }

    /// <summary>Sets the frame's light, fog and camera.</summary>
    public void SetFrame(RenderSettings render, Vector3 cameraPosition, float fogStart, float fogEnd, float ambientOcclusion)
    {
        var sun = render.SunDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(render.SunDirection) : -Vector3.UnitY;
        Raylib.SetShaderValue(Shader, _sunDir, sun, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sunColor, ToVector(render.SunColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, ToVector(render.Ambient), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColor, ToVector(render.FogColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _camPos, cameraPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogRange, new Vector2(fogStart, fogEnd), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, _ao, ambientOcclusion, ShaderUniformDataType.Float);
        Untextured();
    }

    /// <summary>Draws untextured geometry next (emission comes from the vertices).</summary>
    public void Untextured()
    {
        Raylib.SetShaderValue(Shader, _textured, 0f, ShaderUniformDataType.Float);
        MaterialTexture = DefaultTexture;
    }

    /// <summary>Draws geometry with a picture next, at an emission.</summary>
    public void Textured(Texture2D texture, float emission)
    {
        Raylib.SetShaderValue(Shader, _textured, 1f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _emission, emission, ShaderUniformDataType.Float);
        MaterialTexture = texture;
    }

    private static Vector3 ToVector(Rgba c) => new(c.R / 255f, c.G / 255f, c.B / 255f);

    /// <inheritdoc />
    public void Dispose()
    {
        MaterialTexture = DefaultTexture;
        Raylib.UnloadShader(Shader);
    }
}
