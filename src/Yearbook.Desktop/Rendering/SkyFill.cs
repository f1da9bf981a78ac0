using Raylib_cs;
using Yearbook.Platform;

namespace Yearbook.Desktop.Rendering;

/// <summary>
/// The sky behind the scene: a vertical gradient over the whole target, drawn opaque with a shader that only
/// passes the vertex colour on (the default one fetches a white texture for every pixel, which costs a lot on
/// software OpenGL over a full screen). In a 3D view it is drawn after the opaque set, at the far plane, so the
/// depth test leaves only the pixels nothing covered: inside a closed room it shades none.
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

    // Corners given in clip space, pinned to the far plane: no matrices, and depth 1 passes only where the
    // cleared depth was never covered.
    private const string FarVertexCode = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        out vec4 fragColor;
        void main() {
            fragColor = vertexColor;
            gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
        }
        """;

    private readonly Shader _shader = Raylib.LoadShaderFromMemory(VertexCode, FragmentCode);
    private readonly Shader _far = Raylib.LoadShaderFromMemory(FarVertexCode, FragmentCode);

    /// <summary>
    /// The colour to clear a frame with: the sky's at the horizon, so where the sky pass is skipped a pixel the set
    /// leaves open by a hair shows sky, not black.
    /// </summary>
    public static Color Backdrop(RenderSettings render, bool grade) =>
        StaticGeometry.ToColor((grade ? LitShader.Grade(render.SkyHorizon) : render.SkyHorizon) with { A = 255 });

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

    /// <summary>
    /// Fills what the 3D drawn so far left uncovered with the sky (call between a view's begin and end, after the
    /// opaque pieces and before anything blended).
    /// </summary>
    public void DrawBehind(RenderSettings render, bool grade)
    {
        var top = StaticGeometry.ToColor((grade ? LitShader.Grade(render.SkyTop) : render.SkyTop) with { A = 255 });
        var horizon = Backdrop(render, grade);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Raylib.BeginShaderMode(_far);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(top.R, top.G, top.B, 255);
        Rlgl.Vertex2f(-1, 1);
        Rlgl.Color4ub(horizon.R, horizon.G, horizon.B, 255);
        Rlgl.Vertex2f(-1, -1);
        Rlgl.Vertex2f(1, -1);
        Rlgl.Color4ub(top.R, top.G, top.B, 255);
        Rlgl.Vertex2f(1, 1);
        Rlgl.End();
        Raylib.EndShaderMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableColorBlend();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        Raylib.UnloadShader(_shader);
        Raylib.UnloadShader(_far);
    }
}
