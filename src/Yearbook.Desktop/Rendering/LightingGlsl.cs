using System.Globalization;

namespace Yearbook.Desktop.Rendering;

/// <summary>
/// The scene's lighting written once in GLSL, for every program that draws lit geometry to compose: the set's
/// builds (<see cref="LitShader"/>), the skinned people (<see cref="SkinnedShader"/>) and the benchmark's bare
/// program. The vertex part lights a face (per vertex: on software OpenGL that runs at nearly twice the frame rate
/// of per-pixel light) and measures its fog; the fragment part mixes the fog in and grades the colour. Their
/// uniforms are set by <see cref="FrameLightUniforms"/>.
/// </summary>
public static class LightingGlsl
{
    /// <summary>Declarations and functions for a vertex shader (after its #version and defines).</summary>
    public const string Vertex = """
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 camPos;
        uniform vec2 fogRange;
        uniform float aoStrength;
        // Occlusion darkens faces turned to the ground more.
        float faceOcclusion(vec3 n) { return 1.0 - aoStrength * (0.5 - 0.5 * n.y); }
        // Sky light from above, less from below.
        vec3 skyLight(vec3 n, float occlusion) { return ambient * (0.78 + 0.22 * n.y) * occlusion; }
        // The sun is scaled so a lit top face in default light stays just under white.
        vec3 sunLight(vec3 n) { return sunColor * max(dot(n, -sunDir), 0.0) * 0.68; }
        float fogAt(vec3 world) { return clamp((distance(world, camPos) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0); }

        """;

    // The warm tone curve, red lifted and blue lowered (x^0.96 × 1.05, x, x^1.06 × 0.94 on 0–1), as cubics fitted to
    // within a third of a colour level: pow costs a logarithm and an exponential a channel on software OpenGL, and the
    // grade runs on every pixel. Lowest power first, one row a channel.
    private static readonly float[][] Curve =
    [
        [0.001139f, 1.147333f, -0.177839f, 0.080524f],
        [0f, 1f, 0f, 0f],
        [-0.001174f, 0.820749f, 0.208322f, -0.089083f],
    ];

    /// <summary>Declarations and the finishing step for a fragment shader: fog, then grading.</summary>
    public static readonly string Fragment = $$"""
        uniform vec3 fogColor;
        uniform float grade;
        vec3 finish(vec3 rgb, float fog) {
            rgb = mix(rgb, fogColor, fog);
            if (grade > 0.5) {
                // Colour grading: the warm tone curve, then a gentle contrast lift (a quarter of the way to smoothstep).
                vec3 x = min(rgb, 2.0);
                rgb = clamp(((x * {{Powers(3)}} + {{Powers(2)}}) * x + {{Powers(1)}}) * x + {{Powers(0)}}, 0.0, 1.0);
                rgb = rgb * (0.75 + rgb * (0.75 - 0.5 * rgb));
            }
            return rgb;
        }

        """;

    /// <summary>The grade of one channel (0 red, 1 green, 2 blue) of a 0–1 colour, as the shaders grade it.</summary>
    public static float Grade(float value, int channel)
    {
        var c = Curve[channel];
        var x = MathF.Min(MathF.Max(value, 0f), 2f);
        var g = Math.Clamp(((c[3] * x + c[2]) * x + c[1]) * x + c[0], 0f, 1f);
        return g * (0.75f + g * (0.75f - 0.5f * g));
    }

    private static string Powers(int power) => string.Create(CultureInfo.InvariantCulture,
        $"vec3({Curve[0][power]:0.0#####}, {Curve[1][power]:0.0#####}, {Curve[2][power]:0.0#####})");
}
