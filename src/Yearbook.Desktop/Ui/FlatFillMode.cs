using Raylib_cs;
using Yearbook.Desktop.Rendering;

namespace Yearbook.Desktop.Ui;

/// <summary>
/// Switches the UI between its untextured fills (panels, dimmers, rounded buttons, bars) and everything that samples
/// a texture (text, pictures). Fills go through a shader that only passes the vertex colour on: the default one
/// fetches raylib's white texel for every pixel, which on software OpenGL costs as much as the pixel itself over a
/// full-screen dimmer. Switching flushes raylib's batch, so consecutive fills still share one draw call.
/// </summary>
public sealed class FlatFillMode : IDisposable
{
    private Shader _shader;
    private bool _loaded;
    private bool _on;

    /// <summary>Draws the following shapes with the colour-only shader (loaded on first use; needs the window).</summary>
    public void Fills()
    {
        if (_on) return;
        if (!_loaded)
        {
            _shader = Raylib.LoadShaderFromMemory(SkyFill.VertexCode, SkyFill.FragmentCode);
            _loaded = true;
        }
        Raylib.BeginShaderMode(_shader);
        _on = true;
    }

    /// <summary>Back to raylib's default shader, for text and pictures.</summary>
    public void Textured()
    {
        if (!_on) return;
        Raylib.EndShaderMode();
        _on = false;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        Textured();
        if (_loaded) Raylib.UnloadShader(_shader);
        _loaded = false;
    }
}
