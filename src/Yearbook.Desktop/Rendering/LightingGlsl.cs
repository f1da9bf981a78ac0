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

    /// <summary>Declarations and the finishing step for a fragment shader: fog, then grading.</summary>
    public const string Fragment = """
        uniform vec3 fogColor;
        uniform float grade;
        vec3 finish(vec3 rgb, float fog) {
            rgb = mix(rgb, fogColor, fog);
            if (grade > 0.5) {
                // Colour grading: a warm tone curve with a gentle contrast lift.
                rgb = clamp(pow(rgb, vec3(0.96, 1.0, 1.06)) * vec3(1.05, 1.0, 0.94), 0.0, 1.0);
                rgb = mix(rgb, rgb * rgb * (3.0 - 2.0 * rgb), 0.25);
            }
            return rgb;
        }

        """;
}
