using Raylib_cs;
using Yearbook.Desktop.App;
using Yearbook.Desktop.Native;
using Yearbook.Platform;

namespace Yearbook.Desktop.Tests.Support;

/// <summary>
/// One real window for the tests of this process (raylib has one), with the game's painter. Its GL context
/// belongs to one thread, so every use of the window runs on that thread.
/// </summary>
public sealed class WindowFixture : IDisposable
{
    private readonly System.Collections.Concurrent.BlockingCollection<Action> _work = new();
    private readonly Thread _thread;
    private FramePainter? _painter;

    /// <summary>Window size.</summary>
    public const int Width = 1280, Height = 720;

    /// <summary>Opens the window; without a display the tests fail with the reason (./test.sh provides Xvfb).</summary>
    public WindowFixture()
    {
        var problem = X11Display.Problem();
        if (problem != null) throw new InvalidOperationException($"These tests need a display: {problem}. Run them with ./test.sh.");
        _thread = new Thread(() =>
        {
            foreach (var work in _work.GetConsumingEnumerable()) work();
        }) { IsBackground = true, Name = "window" };
        _thread.Start();
        OnWindow(() =>
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.InitWindow(Width, Height, "Yearbook tests");
            _painter = new FramePainter(Path.Combine(AppContext.BaseDirectory, "assets"));
            return 0;
        });
    }

    /// <summary>The painter under test (use it inside <see cref="OnWindow{T}"/>).</summary>
    public FramePainter Painter => _painter!;

    /// <summary>Runs work on the window's thread and returns its result (exceptions come back too).</summary>
    public T OnWindow<T>(Func<T> work)
    {
        T result = default!;
        Exception? error = null;
        using var done = new ManualResetEventSlim();
        _work.Add(() =>
        {
            try { result = work(); }
            catch (Exception e) { error = e; }
            finally { done.Set(); }
        });
        done.Wait();
        if (error != null) throw new AggregateException(error);
        return result;
    }

    /// <summary>Paints a host's frame and reads back what the window shows.</summary>
    public Screen Paint(GameHost host) => OnWindow(() => PaintHere(host));

    private unsafe Screen PaintHere(GameHost host)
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
        OnWindow(() =>
        {
            _painter?.Dispose();
            Raylib.CloseWindow();
            return 0;
        });
        _work.CompleteAdding();
        _thread.Join();
    }
}
