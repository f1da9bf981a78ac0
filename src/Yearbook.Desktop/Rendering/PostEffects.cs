using Raylib_cs;

namespace Yearbook.Desktop.Rendering;

/// <summary>
/// The full-screen pass that puts the 3D image on screen when it was drawn off screen (render scale) or when
/// colour grading is on: a warm tone curve with a gentle contrast lift and a slight vignette.
/// </summary>
public sealed class PostEffects : IDisposable
{
    private const string GradeCode = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main() {
            vec4 c = texture(texture0, fragTexCoord);
            vec3 g = pow(c.rgb, vec3(0.96, 1.0, 1.06)) * vec3(1.05, 1.0, 0.94);
            g = mix(g, g * g * (3.0 - 2.0 * g), 0.25);
            vec2 d = fragTexCoord - 0.5;
            g *= 1.0 - 0.28 * dot(d, d);
            finalColor = vec4(clamp(g, 0.0, 1.0), 1.0) * colDiffuse;
        }
        """;

    private RenderTexture2D _target;
    private bool _hasTarget;

    /// <summary>Compiles the grading shader.</summary>
    public PostEffects() => Grade = FragmentOnly(GradeCode);

    private static unsafe Shader FragmentOnly(string code)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(code + "\0");
        fixed (byte* p = bytes) return Raylib.LoadShaderFromMemory(null, (sbyte*)p);
    }

    /// <summary>The colour-grading shader.</summary>
    public Shader Grade { get; }

    /// <summary>The off-screen target of a size, made again when the size changes.</summary>
    public RenderTexture2D Target(int width, int height)
    {
        if (_hasTarget && _target.Texture.Width == width && _target.Texture.Height == height) return _target;
        if (_hasTarget) Raylib.UnloadRenderTexture(_target);
        _target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        _hasTarget = true;
        return _target;
    }

    /// <summary>Draws the off-screen image over the window, graded when asked.</summary>
    public void Present(RenderTexture2D target, int windowWidth, int windowHeight, bool grade)
    {
        var t = target.Texture;
        if (grade) Raylib.BeginShaderMode(Grade);
        Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, -t.Height), new Rectangle(0, 0, windowWidth, windowHeight),
            System.Numerics.Vector2.Zero, 0, Color.White);
        if (grade) Raylib.EndShaderMode();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_hasTarget) Raylib.UnloadRenderTexture(_target);
        Raylib.UnloadShader(Grade);
    }
}
