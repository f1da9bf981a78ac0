using System.Numerics;
using Raylib_cs;
using Yearbook.Platform;

namespace Yearbook.Desktop.Rendering;

/// <summary>
/// The scene's lighting (sun, sky light, occlusion, fog, grading, per vertex like <see cref="LitShader"/>) for
/// skinned meshes: the vertex shader blends each vertex between its bones from a palette of affine matrices
/// (three rows a bone) and tints it by its material slot; a slot tinted clear is dropped behind the far plane.
/// </summary>
public sealed unsafe class SkinnedShader : IDisposable
{
    private const string VertexCode = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec4 vertexBones;
        in vec4 vertexWeights;
        in float vertexSlot;
        uniform mat4 mvp;
        uniform vec4 palette[144];
        uniform vec4 tints[8];
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 camPos;
        uniform vec2 fogRange;
        uniform float aoStrength;
        out vec4 fragColor;
        out float fogAmount;
        void main() {
            // The two bones blended row by row: one affine matrix, then one transform (the generators use two bones a vertex).
            int a = int(vertexBones.x) * 3;
            int b = int(vertexBones.y) * 3;
            float wb = vertexWeights.y;
            vec4 r0 = mix(palette[a], palette[b], wb);
            vec4 r1 = mix(palette[a + 1], palette[b + 1], wb);
            vec4 r2 = mix(palette[a + 2], palette[b + 2], wb);
            vec4 p = vec4(vertexPosition, 1.0);
            vec3 world = vec3(dot(p, r0), dot(p, r1), dot(p, r2));
            vec3 n = normalize(vec3(dot(vertexNormal, r0.xyz), dot(vertexNormal, r1.xyz), dot(vertexNormal, r2.xyz)));
            vec4 tint = tints[int(vertexSlot)];
            float sun = max(dot(n, -sunDir), 0.0);
            float hemi = 0.78 + 0.22 * n.y;
            float occlusion = 1.0 - aoStrength * (0.5 - 0.5 * n.y);
            vec3 light = ambient * hemi * occlusion + sunColor * sun * 0.68;
            fragColor = vec4(vertexColor.rgb * tint.rgb * light, 1.0);
            float d = distance(world, camPos);
            fogAmount = clamp((d - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            gl_Position = tint.a < 0.5 ? vec4(0.0, 0.0, 2.0, 1.0) : mvp * vec4(world, 1.0);
        }
        """;

    private const string FragmentCode = """
        #version 330
        in vec4 fragColor;
        in float fogAmount;
        uniform vec3 fogColor;
        uniform float grade;
        out vec4 finalColor;
        void main() {
            vec3 rgb = mix(fragColor.rgb, fogColor, fogAmount);
            if (grade > 0.5) {
                rgb = clamp(pow(rgb, vec3(0.96, 1.0, 1.06)) * vec3(1.05, 1.0, 0.94), 0.0, 1.0);
                rgb = mix(rgb, rgb * rgb * (3.0 - 2.0 * rgb), 0.25);
            }
            finalColor = vec4(rgb, 1.0);
        }
        """;

    private readonly int _mvp, _palette, _tints, _sunDir, _sunColor, _ambient, _camPos, _fogRange, _fogColor, _ao, _grade;

    /// <summary>Compiles the program (needs the window).</summary>
    public SkinnedShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexCode, FragmentCode);
        _mvp = Raylib.GetShaderLocation(Shader, "mvp");
        _palette = Raylib.GetShaderLocation(Shader, "palette");
        _tints = Raylib.GetShaderLocation(Shader, "tints");
        _sunDir = Raylib.GetShaderLocation(Shader, "sunDir");
        _sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _camPos = Raylib.GetShaderLocation(Shader, "camPos");
        _fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _ao = Raylib.GetShaderLocation(Shader, "aoStrength");
        _grade = Raylib.GetShaderLocation(Shader, "grade");
        Position = Raylib.GetShaderLocationAttrib(Shader, "vertexPosition");
        Normal = Raylib.GetShaderLocationAttrib(Shader, "vertexNormal");
        Color = Raylib.GetShaderLocationAttrib(Shader, "vertexColor");
        Bones = Raylib.GetShaderLocationAttrib(Shader, "vertexBones");
        Weights = Raylib.GetShaderLocationAttrib(Shader, "vertexWeights");
        Slot = Raylib.GetShaderLocationAttrib(Shader, "vertexSlot");
    }

    /// <summary>The compiled program.</summary>
    public Shader Shader { get; }

    /// <summary>Attribute locations.</summary>
    public int Position { get; }

    /// <summary>Attribute location of the normals.</summary>
    public int Normal { get; }

    /// <summary>Attribute location of the colours.</summary>
    public int Color { get; }

    /// <summary>Attribute location of the bone indices.</summary>
    public int Bones { get; }

    /// <summary>Attribute location of the weights.</summary>
    public int Weights { get; }

    /// <summary>Attribute location of the material slot.</summary>
    public int Slot { get; }

    /// <summary>Starts drawing skinned meshes with the frame's light, fog and camera (after the view began).</summary>
    public void Begin(RenderSettings render, Vector3 cameraPosition, float fogStart, float fogEnd, float ambientOcclusion, bool grade)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableShader(Shader.Id);
        var mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.SetUniformMatrix(_mvp, mvp);
        var sun = render.SunDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(render.SunDirection) : -Vector3.UnitY;
        Vec3(_sunDir, sun);
        Vec3(_sunColor, LitShader.ToVector(render.SunColor));
        Vec3(_ambient, LitShader.ToVector(render.Ambient));
        Vec3(_fogColor, LitShader.ToVector(render.FogColor));
        Vec3(_camPos, cameraPosition);
        var fog = new Vector2(fogStart, fogEnd);
        Rlgl.SetUniform(_fogRange, &fog, (int)ShaderUniformDataType.Vec2, 1);
        Rlgl.SetUniform(_ao, &ambientOcclusion, (int)ShaderUniformDataType.Float, 1);
        var g = grade ? 1f : 0f;
        Rlgl.SetUniform(_grade, &g, (int)ShaderUniformDataType.Float, 1);
    }

    /// <summary>Sets the bones (three vec4 rows each) and the slot tints of the next draw.</summary>
    public void SetPalette(float* rows, int bones, float* tints)
    {
        Rlgl.SetUniform(_palette, rows, (int)ShaderUniformDataType.Vec4, bones * 3);
        Rlgl.SetUniform(_tints, tints, (int)ShaderUniformDataType.Vec4, SkinnedMesh.MaxSlots);
    }

    /// <summary>Ends drawing skinned meshes.</summary>
    public static void End() => Rlgl.DisableShader();

    private static void Vec3(int location, Vector3 v) => Rlgl.SetUniform(location, &v, (int)ShaderUniformDataType.Vec3, 1);

    /// <inheritdoc />
    public void Dispose() => Raylib.UnloadShader(Shader);
}
