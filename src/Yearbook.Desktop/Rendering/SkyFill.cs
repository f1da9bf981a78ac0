using Raylib_cs;
using Yearbook.Platform;

namespace Yearbook.Desktop.Rendering;

/// <summary>
/// The sky behind the scene: a vertical gradient over the whole target, drawn opaque with a shader that only
/// passes the vertex colour on (the default one fetches a white texture for every pixel, which costs a lot on
/// software OpenGL over a full screen).
/// </summary>
public sealed class SkyFill : IDisposable
{
    internal const string VertexCode = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main() {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    internal const string FragmentCode = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    private readonly Shader _shader = Raylib.LoadShaderFromMemory(VertexCode, FragmentCode);

    /// <summary>Fills a target of a size with the scene's sky, graded like the scene when asked.</summary>
    public void Draw(RenderSettings render, float width, float height, bool grade)
    {
        var top = grade ? LitShader.Grade(render.SkyTop) : render.SkyTop;
        var horizon = grade ? LitShader.Grade(render.SkyHorizon) : render.SkyHorizon;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.BeginShaderMode(_shader);
        Raylib.DrawRectangleGradientV(0, 0, (int)MathF.Ceiling(width), (int)MathF.Ceiling(height),
            StaticGeometry.ToColor(top with { A = 255 }), StaticGeometry.ToColor(horizon with { A = 255 }));
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    /// <inheritdoc />
    public void Dispose() => Raylib.UnloadShader(_shader);
}
