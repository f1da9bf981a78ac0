using System.Diagnostics;
using Raylib_cs;
using Yearbook.Bench.Desktop;
using Yearbook.Desktop.App;
using Yearbook.Desktop.Native;
using Yearbook.Platform;

// Frames per second at 1280x720 (software OpenGL under Xvfb here): the engine drawing 300 lit objects and
// 10 characters, beside raylib alone drawing the same meshes. Usage: Yearbook.Bench.Desktop [frames].
var frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 600;
var problem = X11Display.Problem();
if (problem != null)
{
    Console.Error.WriteLine($"no display: {problem}");
    return 1;
}
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(1280, 720, "Yearbook desktop benchmark");
Raylib.SetTargetFPS(0);
var painter = new FramePainter(Path.Combine(AppContext.BaseDirectory, "assets"));
Console.WriteLine($"{frames} frames at {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()}, {BenchScene.Objects} objects + {BenchScene.Characters} characters");
foreach (var p in Enum.GetValues<Primitive>())
    Console.WriteLine($"mesh sizes: {p} {painter.Scene.Meshes[p].VertexCount} vertices, {painter.Scene.Meshes[p].IndexCount / 3} triangles");
Console.WriteLine("| run | frames/s | ms/frame | draw calls | bytes allocated/frame |");
Console.WriteLine("|---|---|---|---|---|");

double bareFps;
using (var host = BenchScene.Host(staticObjects: false))
using (var bare = new BareRaylib(painter.Scene.Meshes, host))
{
    for (var i = 0; i < 60; i++) bare.Frame(i / 60f);
    var sw = Stopwatch.StartNew();
    for (var i = 0; i < frames; i++) bare.Frame(i / 60f);
    bareFps = frames / sw.Elapsed.TotalSeconds;
    Row("raylib alone, one DrawMesh per object", bareFps, bare.DrawCalls, 0);
}

foreach (var (label, isStatic) in new[] { ("engine, objects turning", false), ("engine, objects static", true) })
{
    foreach (var (level, effects) in new[] { (3, true), (3, false), (5, true), (0, true) })
    {
        using var host = BenchScene.Host(isStatic);
        host.Quality.Level = level;
        host.Quality.ColorGrading = effects;
        host.Quality.AmbientOcclusion = effects;
        var paint = true;
        long paintTicks = 0, swapTicks = 0;
        // One frame of each run is kept, to see what was measured.
        string? shot = Path.Combine(Path.GetTempPath(), $"yearbook-bench-{(isStatic ? "static" : "turning")}-q{level}{(effects ? "" : "-plain")}.png");
        host.Draw += () =>
        {
            Raylib.BeginDrawing();
            var t0 = Stopwatch.GetTimestamp();
            if (paint) painter.Paint(host);
            if (shot != null)
            {
                Rlgl.DrawRenderBatchActive();
                var image = Raylib.LoadImageFromScreen();
                Raylib.ExportImage(image, shot);
                Raylib.UnloadImage(image);
                shot = null;
            }
            else Raylib.ClearBackground(Color.Black);
            Rlgl.DrawRenderBatchActive();
            var t1 = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            var t2 = Stopwatch.GetTimestamp();
            paintTicks += t1 - t0;
            swapTicks += t2 - t1;
        };
        for (var i = 0; i < 60; i++) host.Step();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) host.Step();
        var fps = frames / sw.Elapsed.TotalSeconds;
        Console.WriteLine($"|   upload {painter.Scene.UploadTicks * 1000.0 / Stopwatch.Frequency / (frames + 60):0.00} ms, draw {painter.Scene.DrawTicks * 1000.0 / Stopwatch.Frequency / (frames + 60):0.00}, batch {painter.Scene.BatchTicks * 1000.0 / Stopwatch.Frequency / (frames + 60):0.00} | | | | |");
        Console.WriteLine($"|   paint {paintTicks * 1000.0 / Stopwatch.Frequency / (frames + 60):0.00} ms, present {swapTicks * 1000.0 / Stopwatch.Frequency / (frames + 60):0.00} ms | | | | |");
        if (level == 3 && effects)
        {
            paint = false;
            var game = Stopwatch.StartNew();
            for (var i = 0; i < 120; i++) host.Step();
            Console.WriteLine($"|   the game alone (no painting) | | {game.Elapsed.TotalMilliseconds / 120:0.00} | | |");
            paint = true;
        }
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
        Row($"{label}, quality {level} ({QualitySettings.Names[level]}){(effects ? "" : ", no effects")}", fps, painter.Scene.DrawCalls, bytes);
        if (level == 3 && !effects) Console.WriteLine($"|   overhead over raylib alone | {(bareFps / fps - 1) * 100:+0;-0} % | | | |");
    }
}
painter.Dispose();
Raylib.CloseWindow();
return 0;

static void Row(string label, double fps, int calls, double bytes) =>
    Console.WriteLine($"| {label} | {fps:0.0} | {1000 / fps:0.00} | {calls} | {bytes:0} |");
