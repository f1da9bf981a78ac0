using Raylib_cs;
using Yearbook.Desktop.App;
using Yearbook.Desktop.Native;
using Yearbook.Platform;

namespace Yearbook.Desktop.Tests.Support;

/// <summary>One real window for the tests of this process (raylib has one), with the game's painter.</summary>
public sealed class WindowFixture : IDisposable
{
    /// <summary>Window size.</summary>
    public const int Width = 1280, Height = 720;

    /// <summary>Opens the window; without a display the tests fail with the reason (./test.sh provides Xvfb).</summary>
    public WindowFixture()
    {
        var problem = X11Display.Problem();
        if (problem != null) throw new InvalidOperationException($"These tests need a display: {problem}. Run them with ./test.sh.");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Yearbook tests");
        Painter = new FramePainter(Path.Combine(AppContext.BaseDirectory, "assets"));
    }

    /// <summary>The painter under test.</summary>
    public FramePainter Painter { get; }

    /// <summary>Paints a host's frame and reads back what the window shows.</summary>
    public unsafe Screen Paint(GameHost host)
    {
        Raylib.BeginDrawing();
        Painter.Paint(host);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        var colors = Raylib.LoadImageColors(image);
        var pixels = new Color[image.Width * image.Height];
        for (var i = 0; i < pixels.Length; i++) pixels[i] = colors[i];
        Raylib.UnloadImageColors(colors);
        var screen = new Screen(image.Width, image.Height, pixels);
        Raylib.UnloadImage(image);
        return screen;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        Painter.Dispose();
        Raylib.CloseWindow();
    }
}

/// <summary>Tests that share the one window run one after another.</summary>
[CollectionDefinition("window")]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>;
