using Raylib_cs;
using Yearbook.Desktop.Pictures;
using Yearbook.Desktop.Rendering;
using Yearbook.Desktop.Ui;
using Yearbook.Platform;

namespace Yearbook.Desktop.App;

/// <summary>
/// Paints one frame of a host into the window: the 3D scene (off screen when the quality level lowers its
/// resolution), texts in the world, then the widgets over it. Needs an open window.
/// </summary>
public sealed class FramePainter : IDisposable
{
    private readonly ScaledTarget _scaled;
    private readonly WorldTextPainter _worldText;

    /// <summary>Loads fonts, meshes and shaders from the assets folder.</summary>
    public FramePainter(string assetsFolder)
    {
        Fonts = new FontSet(assetsFolder);
        Pictures = new PictureCache(Fonts, () => Scene!);
        Scene = new SceneRenderer(s => Pictures.Get(s, canRenderNow: false));
        Ui = new UiPainter(Fonts, Pictures);
        _scaled = new ScaledTarget();
        _worldText = new WorldTextPainter(Fonts);
    }

    /// <summary>The fonts.</summary>
    public FontSet Fonts { get; }

    /// <summary>The picture textures.</summary>
    public PictureCache Pictures { get; }

    /// <summary>The 3D renderer.</summary>
    public SceneRenderer Scene { get; }

    /// <summary>The widget painter.</summary>
    public UiPainter Ui { get; }

    /// <summary>How the reference layout sits in the window this frame.</summary>
    public ScreenMapping Mapping { get; private set; } = ScreenMapping.For(UiSystem.ReferenceWidth, UiSystem.ReferenceHeight);

    /// <summary>Paints the host's frame between BeginDrawing and EndDrawing (the caller's).</summary>
    public void Paint(GameHost host)
    {
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        Mapping = ScreenMapping.For(width, height, host.Ui.UiScale);
        host.Ui.ScreenSize = new System.Numerics.Vector2(width, height);
        Pictures.BeginFrame();
        var quality = QualityProfile.For(host.Quality.Level);
        var offScreen = MathF.Abs(quality.RenderScale - 1) > 0.01f;
        var backdrop = SkyFill.Backdrop(host.Scenes.Active.Render, quality.ColorGrading(host.Quality));
        Raylib.ClearBackground(backdrop);
        if (offScreen)
        {
            var w = Math.Max(1, (int)(width * quality.RenderScale));
            var h = Math.Max(1, (int)(height * quality.RenderScale));
            var target = _scaled.Target(w, h);
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(backdrop);
            if (Scene.Render(host, w, h, quality, out var view)) _worldText.Draw(Scene.Texts, view, Scene.CameraRotation);
            Raylib.EndTextureMode();
            ScaledTarget.Present(target, width, height);
        }
        else if (Scene.Render(host, width, height, quality, out var view)) _worldText.Draw(Scene.Texts, view, Scene.CameraRotation);
        Ui.Draw(host, Mapping);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        _scaled.Dispose();
        Ui.Dispose();
        Scene.Dispose();
        Pictures.Dispose();
        Fonts.Dispose();
    }
}
