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

    /// <summary>
    /// Vertex functions of the sets' surfaces: where a point falls in its material's tile, the contact shade, and
    /// (with SHADOWS defined) where it falls in the sun's depth map.
    /// </summary>
    public const string SurfaceVertex = """
        // Box projection in world space: the surface repeats its tile at the material's size whatever the piece.
        vec2 surfaceCoord(vec3 world, vec3 n, float metres) {
            vec3 a = abs(n);
            vec2 w = a.y >= max(a.x, a.z) ? world.xz : (a.x >= a.z ? world.zy : world.xy);
            return w / metres;
        }
        // Contact shade of the sets: the sides of walls and furniture darken towards the floor they stand on.
        float contactShade(vec3 n, float height) { return 1.0 - aoStrength * 0.7 * (1.0 - abs(n.y)) * exp(-max(height, 0.0) * 2.0); }
        #ifdef SHADOWS
        uniform mat4 lightVP;
        vec3 shadowAt(vec3 world, vec3 n) {
            vec4 s = vec4(world + n * 0.04, 1.0) * lightVP;
            return s.xyz / s.w * 0.5 + 0.5;
        }
        #endif

        """;

    /// <summary>
    /// Fragment part of the sets' surfaces: the atlas (texture0, declared here for every build's own use too) and,
    /// with SURFACES defined, the inputs a surface's vertex shader gives and its pixel: a texel of the material's
    /// tile, tinted and lit, the sun taken away where (with SHADOWS defined) the sun's depth map (texture1) shades it.
    /// </summary>
    public const string SurfaceFragment = """
        uniform sampler2D texture0;
        #ifdef SURFACES
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in float fogAmount;
        flat in float fragTile;
        in vec3 fragLight;
        // The tile's mip level from the unwrapped coordinates (no seam where it repeats), kept to levels whose
        // texels stay inside the tile, and an inset of half a texel of the coarser level blended in, so filtering
        // never reads a neighbour.
        vec4 surfaceTexel(vec2 uv, float tile) {
            vec2 cell = vec2(mod(tile, 8.0), floor(tile / 8.0));
            vec2 g = max(abs(dFdx(uv)), abs(dFdy(uv))) * 256.0;
            float lod = clamp(log2(max(max(g.x, g.y), 0.0001)), 0.0, 4.0);
            float inset = 0.5 * exp2(ceil(lod)) / 256.0;
            vec2 st = clamp(fract(uv), inset, 1.0 - inset);
            return textureLod(texture0, (cell + st) * vec2(0.125, 0.25), lod);
        }
        #ifdef SHADOWS
        uniform sampler2D texture1;
        in vec3 fragSun;
        in vec3 fragShadowAt;
        float sunLit(vec3 at) {
            vec3 inside = clamp(at, 0.0, 1.0);
            return inside == at && texture(texture1, inside.xy).r < inside.z - 0.0003 ? 0.0 : 1.0;
        }
        #endif
        // The texel tinted by the piece's colour as far as the material says (mortar and lane paint keep their own).
        vec4 surfacePixel() {
            vec4 t = surfaceTexel(fragTexCoord, fragTile);
        #ifdef SHADOWS
            vec3 light = fragLight + fragSun * sunLit(fragShadowAt);
        #else
            vec3 light = fragLight;
        #endif
            return vec4(mix(t.rgb, t.rgb * fragColor.rgb, t.a) * light, fragColor.a);
        }
        #endif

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
