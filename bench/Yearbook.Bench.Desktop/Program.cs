using System.Diagnostics;
using Raylib_cs;
using Yearbook.Bench.Desktop;
using Yearbook.Desktop.App;
using Yearbook.Desktop.Native;

// Frames per second at 1280x720 (software OpenGL under Xvfb here): the engine running and drawing 300 lit objects
// and 10 animated characters, beside raylib alone drawing the same meshes. Runs are interleaved and repeated, and
// the median is shown, because a shared machine's load moves single runs by a fifth.
// Usage: Yearbook.Bench.Desktop [frames per run] [repeats]
var frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 600;
var repeats = args.Length > 1 && int.TryParse(args[1], out var r) && r > 0 ? r : 3;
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
Console.WriteLine($"{frames} frames a run, {repeats} runs each, at {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()}: " +
                  $"{BenchScene.Objects} objects + {BenchScene.Characters} characters");

var runs = new List<(string Label, Func<(double Fps, int Calls, double Bytes)> Run)>
{
    ("raylib alone, one DrawMesh per object", RunBare),
    ("engine, objects turning, quality 3 (High)", () => RunEngine(false, 3)),
    ("engine drawing only (game not stepped), quality 3", RunPaintOnly),
    ("engine, objects static, quality 3 (High)", () => RunEngine(true, 3)),
    ("engine, objects turning, quality 0 (Very Low)", () => RunEngine(false, 0)),
    ("engine, objects turning, quality 5 (Ultra)", () => RunEngine(false, 5)),
    ("fight scene, a shove under way, quality 3 (High)", RunFight),
};
var results = runs.Select(_ => new List<(double Fps, int Calls, double Bytes)>()).ToList();
for (var rep = 0; rep < repeats; rep++)
    for (var i = 0; i < runs.Count; i++) results[i].Add(runs[i].Run());

Console.WriteLine("| run | frames/s (median) | range | ms/frame | draw calls | bytes allocated/frame |");
Console.WriteLine("|---|---|---|---|---|---|");
var bareMedian = Median(results[0]);
for (var i = 0; i < runs.Count; i++)
{
    var fps = Median(results[i]);
    var overhead = i == 0 ? "" : $" ({(bareMedian / fps - 1) * 100:+0;-0} % over raylib alone)";
    Console.WriteLine($"| {runs[i].Label}{overhead} | {fps:0.0} | {results[i].Min(x => x.Fps):0}–{results[i].Max(x => x.Fps):0} | " +
                      $"{1000 / fps:0.00} | {results[i][0].Calls} | {results[i].Average(x => x.Bytes):0} |");
}
painter.Dispose();
Raylib.CloseWindow();
return 0;

(double, int, double) RunBare()
{
    using var host = BenchScene.Host(staticObjects: false);
    using var bare = new BareRaylib(painter.Scene.Meshes, host);
    for (var i = 0; i < 60; i++) bare.Frame(i / 60f);
    var sw = Stopwatch.StartNew();
    for (var i = 0; i < frames; i++) bare.Frame(i / 60f);
    return (frames / sw.Elapsed.TotalSeconds, bare.DrawCalls, 0);
}

(double, int, double) RunEngine(bool isStatic, int level)
{
    using var host = BenchScene.Host(isStatic);
    host.Quality.Level = level;
    // One frame of each kind of run is kept, to see what was measured.
    string? shot = Path.Combine(Path.GetTempPath(), $"yearbook-bench-{(isStatic ? "static" : "turning")}-q{level}.png");
    host.Draw += () =>
    {
        Raylib.BeginDrawing();
        painter.Paint(host);
        if (shot != null)
        {
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(image, shot);
            Raylib.UnloadImage(image);
            shot = null;
        }
        Raylib.EndDrawing();
    };
    for (var i = 0; i < 60; i++) host.Step();
    var before = GC.GetAllocatedBytesForCurrentThread();
    var sw = Stopwatch.StartNew();
    for (var i = 0; i < frames; i++) host.Step();
    var fps = frames / sw.Elapsed.TotalSeconds;
    return (fps, painter.Scene.DrawCalls, (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames);
}

(double, int, double) RunFight()
{
    using var host = FightBench.Host();
    host.Quality.Level = 3;
    host.Draw += () =>
    {
        Raylib.BeginDrawing();
        painter.Paint(host);
        Raylib.EndDrawing();
    };
    for (var i = 0; i < 60; i++) host.Step();
    var before = GC.GetAllocatedBytesForCurrentThread();
    var sw = Stopwatch.StartNew();
    for (var i = 0; i < frames; i++)
    {
        FightBench.Push(host);
        host.Step();
    }
    var fps = frames / sw.Elapsed.TotalSeconds;
    return (fps, painter.Scene.DrawCalls, (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames);
}

(double, int, double) RunPaintOnly()
{
    using var host = BenchScene.Host(staticObjects: false);
    void Frame()
    {
        Raylib.BeginDrawing();
        painter.Paint(host);
        Raylib.EndDrawing();
    }
    for (var i = 0; i < 60; i++) Frame();
    var before = GC.GetAllocatedBytesForCurrentThread();
    var sw = Stopwatch.StartNew();
    for (var i = 0; i < frames; i++) Frame();
    var fps = frames / sw.Elapsed.TotalSeconds;
    return (fps, painter.Scene.DrawCalls, (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames);
}

static double Median(List<(double Fps, int Calls, double Bytes)> list)
{
    var sorted = list.Select(x => x.Fps).OrderBy(x => x).ToArray();
    return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
}
