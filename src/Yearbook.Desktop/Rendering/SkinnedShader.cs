using Raylib_cs;
using Yearbook.Platform;

namespace Yearbook.Desktop.Rendering;

/// <summary>
/// The scene's lighting (<see cref="LightingGlsl"/>: sun, sky light, occlusion, fog, grading) for skinned meshes: the vertex shader blends each vertex between its bones from a palette of affine matrices
/// (three rows a bone) and tints it by its material slot; a slot tinted clear is dropped behind the far plane.
/// </summary>
public sealed unsafe class SkinnedShader : IDisposable
{
    private const string VertexCode = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec4 vertexBones;
        in vec4 vertexWeights;
        in float vertexSlot;
        uniform mat4 mvp;
        uniform vec4 palette[144];
        uniform vec4 tints[8];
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
            vec3 light = skyLight(n, faceOcclusion(n)) + sunLight(n);
            fragColor = vec4(vertexColor.rgb * tint.rgb * light, 1.0);
            fogAmount = fogAt(world);
            gl_Position = tint.a < 0.5 ? vec4(0.0, 0.0, 2.0, 1.0) : mvp * vec4(world, 1.0);
        }
        """;

    private const string FragmentCode = """
        in vec4 fragColor;
        in float fogAmount;
        out vec4 finalColor;
        void main() {
            finalColor = vec4(finish(fragColor.rgb, fogAmount), 1.0);
        }
        """;

    private readonly int _mvp, _palette, _tints;
    private readonly FrameLightUniforms _light;

    /// <summary>Compiles the program (needs the window).</summary>
    public SkinnedShader()
    {
        Shader = Raylib.LoadShaderFromMemory("#version 330\n" + LightingGlsl.Vertex + VertexCode, "#version 330\n" + LightingGlsl.Fragment + FragmentCode);
        _mvp = Raylib.GetShaderLocation(Shader, "mvp");
        _palette = Raylib.GetShaderLocation(Shader, "palette");
        _tints = Raylib.GetShaderLocation(Shader, "tints");
        _light = new FrameLightUniforms(Shader);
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
    public void Begin(in FrameLight light)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableShader(Shader.Id);
        var mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.SetUniformMatrix(_mvp, mvp);
        _light.Set(light);
    }

    /// <summary>Sets the bones (three vec4 rows each) and the slot tints of the next draw.</summary>
    public void SetPalette(float* rows, int bones, float* tints)
    {
        Rlgl.SetUniform(_palette, rows, (int)ShaderUniformDataType.Vec4, bones * 3);
        Rlgl.SetUniform(_tints, tints, (int)ShaderUniformDataType.Vec4, SkinnedMesh.MaxSlots);
    }

    /// <summary>Ends drawing skinned meshes.</summary>
    public static void End() => Rlgl.DisableShader();

    /// <inheritdoc />
    public void Dispose() => Raylib.UnloadShader(Shader);
}
