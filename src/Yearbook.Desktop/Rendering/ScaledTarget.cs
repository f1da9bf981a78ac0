using Raylib_cs;

namespace Yearbook.Desktop.Rendering;

/// <summary>
/// The off-screen target the 3D is drawn into when the quality level lowers its resolution, and the pass that
/// stretches it over the window (filtered).
/// </summary>
public sealed class ScaledTarget : IDisposable
{
    private RenderTexture2D _target;
    private bool _hasTarget;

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

    /// <summary>Draws the off-screen image over the window.</summary>
    public static void Present(RenderTexture2D target, int windowWidth, int windowHeight)
    {
        var t = target.Texture;
        Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, -t.Height), new Rectangle(0, 0, windowWidth, windowHeight),
            System.Numerics.Vector2.Zero, 0, Color.White);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_hasTarget) Raylib.UnloadRenderTexture(_target);
        _hasTarget = false;
    }
}
