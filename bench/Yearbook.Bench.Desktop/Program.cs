using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Yearbook.Bench.Desktop;
using Yearbook.Desktop.App;
using Yearbook.Desktop.Native;
using Yearbook.Platform;

// Frames per second at 1280x720 (software OpenGL under Xvfb here). Renderer table: the engine beside a fair bare
// raylib program drawing the same scene (300 lit objects and 10 animated characters), at every quality level.
// Scale table: a fight ring, a street, fifty skinned people and the largest story level. Each engine run is paired with its bare run
// and the two alternate, repeated, so both see the same load; medians are shown. Bytes are counted on every
// thread. Real table: the fight scene and three story levels (indoor, street, crowd), each beside a bare partner
// that also draws the pictures on faces, the world texts and the widgets as the game does. "allocations" instead
// runs the menu and both story levels and says what types their frames allocate.
// Usage: Yearbook.Bench.Desktop [frames per run] [repeats] [renderer|scale|fight|real|all|allocations [place]]
//        (fight and real take quality levels after them: "0,3,5" or "every"; High when none are named)
//        Yearbook.Bench.Desktop window (a bare window's first frame, for timing start-up from outside)
if (args.Length > 0 && args[0] == "window")
{
    // The start-up yardstick: a bare raylib window showing its first frame, then closing (timed from outside).
    Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    Raylib.InitWindow(1280, 720, "bare window");
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.SkyBlue);
    Raylib.EndDrawing();
    Console.WriteLine($"First frame shown {FrameStats.SinceProcessStart():0} ms after the process started.");
    Raylib.CloseWindow();
    return 0;
}
var frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 600;
var repeats = args.Length > 1 && int.TryParse(args[1], out var r) && r > 0 ? r : 3;
var which = args.Length > 2 ? args[2] : "all";
if (which is not ("renderer" or "scale" or "fight" or "real" or "all" or "allocations"))
{
    Console.Error.WriteLine($"unknown table '{which}': renderer, scale, fight, real, all or allocations");
    return 2;
}
// The fight and real tables run at High unless quality levels are named ("0,3,5" or "every").
var levels = new[] { 3 };
if (which is "fight" or "real" && args.Length > 3)
{
    levels = args[3] == "every" ? Enumerable.Range(0, QualitySettings.Names.Length).ToArray() : ParseLevels(args[3]);
    if (levels.Length == 0)
    {
        Console.Error.WriteLine($"unknown quality levels '{args[3]}': a list of 0 to {QualitySettings.Names.Length - 1} (\"0,3,5\") or \"every\"");
        return 2;
    }
}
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
Console.WriteLine($"{frames} frames a run, {repeats} runs each, at {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()}, " +
                  $"{Environment.ProcessorCount} cores");

if (which == "allocations")
{
    Allocations.Run(painter, frames, args.Length > 3 ? args[3] : null);
    painter.Dispose();
    Raylib.CloseWindow();
    return 0;
}

var objects = () => BenchHosts.Of(() => ObjectsScene.Build(false));
var cases = new List<Case>();
if (which == "fight")
    foreach (var level in levels)
        cases.Add(new($"the fight scene itself, fighters squaring up, quality {level} ({QualitySettings.Names[level]})", FightBench.Host, level, true, false));
else if (which is not ("scale" or "real"))
{
    cases.Add(new("objects turning, quality 3 (High)", objects, 3, true, true));
    cases.Add(new("drawing only (game not stepped), quality 3", objects, 3, false, true));
    cases.Add(new("objects static, quality 3 (High)", () => BenchHosts.Of(() => ObjectsScene.Build(true)), 3, true, true));
    foreach (var level in new[] { 0, 1, 2, 4, 5 })
        cases.Add(new($"objects turning, quality {level} ({QualitySettings.Names[level]})", objects, level, true, true));
}
if (which is "scale" or "all")
{
    cases.Add(new($"fight ring: 2 fighters, {FightRingScene.Spectators} spectators, ring and gym", () => BenchHosts.Of(FightRingScene.Build), 3, true, true));
    cases.Add(new($"street: a car, 2 bicycles with riders, {StreetScene.Walkers} walkers, {StreetScene.SetPieceCount} set pieces",
        () => BenchHosts.Of(StreetScene.Build), 3, true, true));
    cases.Add(new("the fight scene itself, fighters squaring up", FightBench.Host, 3, true, false));
    cases.Add(new($"crowd: {CrowdScene.People} skinned people walking in a yard", () => BenchHosts.Of(CrowdScene.Build), 3, true, true));
    cases.Add(new("story level \"Find Your Class\", student walking", () => BenchHosts.Story(1) ?? throw new InvalidOperationException("play did not start"),
        3, true, false));
}

if (which is "real" or "all")
{
    // The real scenes with everything on screen, both sides: pictures on faces, world texts, the HUD.
    foreach (var quality in levels)
    {
        var at = levels.Length > 1 || quality != 3 ? $", quality {quality} ({QualitySettings.Names[quality]})" : "";
        cases.Add(new($"the fight scene with its HUD, fighters locked in the shove{at}", FightBench.Host, quality, true, true, Full: true));
        foreach (var (mode, level, what) in new[] { (0, 1, "indoor"), (1, 2, "street"), (2, 4, "at night"), (3, 4, "crowd") })
        {
            var title = Yearbook.Game.Content.Levels.StoryLevels.All.Get(mode, level)?.Title ?? $"{mode}/{level}";
            cases.Add(new($"story level \"{title}\" ({what}) with its HUD, student walking{at}",
                () => BenchHosts.Story(mode, level) ?? throw new InvalidOperationException("play did not start"), quality, true, true, Full: true));
        }
    }
}

var results = cases.Select(_ => (Engine: new List<Run>(), Bare: new List<Run>())).ToList();
for (var rep = 0; rep < repeats; rep++)
    for (var i = 0; i < cases.Count; i++)
    {
        // Which of the pair goes first alternates, so neither always follows the other's leftovers.
        var c = cases[i];
        if (c.HasBare && rep % 2 == 1) results[i].Bare.Add(Measure(c, bare: true));
        results[i].Engine.Add(Measure(c, bare: false));
        if (c.HasBare && rep % 2 == 0) results[i].Bare.Add(Measure(c, bare: true));
    }

Console.WriteLine();
Console.WriteLine("| scene | bare frames/s | engine frames/s | engine over bare | ms/frame bare, engine | CPU ms/frame bare, engine | draw calls bare, engine | bytes/frame bare, engine (all threads) |");
Console.WriteLine("|---|---:|---:|---:|---:|---:|---:|---:|");
for (var i = 0; i < cases.Count; i++)
{
    var (engine, bare) = results[i];
    var e = Median(engine.Select(x => x.Fps));
    var es = $"{e:0.0} ({engine.Min(x => x.Fps):0}–{engine.Max(x => x.Fps):0})";
    var ebytes = engine.Max(x => x.Bytes);
    if (bare.Count == 0)
    {
        Console.WriteLine($"| {cases[i].Label} | — | {es} | — | —, {1000 / e:0.00} | —, {Median(engine.Select(x => x.Cpu)):0.0} | —, {engine[0].Calls} | —, {ebytes:0.#} |");
        continue;
    }
    var b = Median(bare.Select(x => x.Fps));
    // Overhead of each pair run side by side, then the median and range of those.
    var pairs = engine.Zip(bare, (x, y) => (y.Fps / x.Fps - 1) * 100).ToList();
    Console.WriteLine($"| {cases[i].Label} | {b:0.0} ({bare.Min(x => x.Fps):0}–{bare.Max(x => x.Fps):0}) | {es} | " +
                      $"{Median(pairs):+0;-0;0} % ({pairs.Min():+0;-0;0} to {pairs.Max():+0;-0;0}) | {1000 / b:0.00}, {1000 / e:0.00} | " +
                      $"{Median(bare.Select(x => x.Cpu)):0.0}, {Median(engine.Select(x => x.Cpu)):0.0} | " +
                      $"{bare[0].Calls}, {engine[0].Calls} | {bare.Max(x => x.Bytes):0.#}, {ebytes:0.#} |");
}
painter.Dispose();
Raylib.CloseWindow();
return 0;

Run Measure(Case c, bool bare)
{
    using var host = c.Host();
    host.Quality.Level = c.Quality;
    using var yardstick = bare ? new BareRaylib(painter.Scene.Meshes, host, c.Full ? painter : null) : null;
    var shot = (string?)Path.Combine(Path.GetTempPath(), $"yearbook-bench-{Slug(c.Label)}-q{c.Quality}-{(bare ? "bare" : "engine")}.png");
    void Draw()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        if (yardstick != null) yardstick.Frame();
        else painter.Paint(host);
        if (shot != null)
        {
            // One frame of each run is kept, to see that both drew the same.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(image, shot);
            Raylib.UnloadImage(image);
            shot = null;
        }
        Raylib.EndDrawing();
    }
    host.Draw += Draw;
    var frame = 0;
    void Next()
    {
        // The student of a story level walks in slow circles.
        var a = frame++ * 0.01f;
        host.Input.SetStick(new Vector2(MathF.Sin(a), MathF.Cos(a)));
        if (c.Step) host.Step();
        else Draw();
    }
    for (var i = 0; i < 60; i++) Next();
    if (shot != null) Draw();
    GC.Collect();
    GC.WaitForPendingFinalizers();
    using var process = Process.GetCurrentProcess();
    var cpuBefore = process.TotalProcessorTime;
    var before = GC.GetTotalAllocatedBytes(precise: true);
    var own = GC.GetAllocatedBytesForCurrentThread();
    var started = Stopwatch.GetTimestamp();
    for (var i = 0; i < frames; i++) Next();
    var fps = frames / Stopwatch.GetElapsedTime(started).TotalSeconds;
    var ownBytes = GC.GetAllocatedBytesForCurrentThread() - own;
    var bytes = (GC.GetTotalAllocatedBytes(precise: true) - before) / (double)frames;
    process.Refresh();
    var cpu = (process.TotalProcessorTime - cpuBefore).TotalMilliseconds / frames;
    if (bytes > 0) Console.Error.WriteLine($"{c.Label} ({(bare ? "bare" : "engine")}): {bytes * frames:0} bytes on all threads, {ownBytes} on the frame's own");
    return new Run(fps, yardstick?.DrawCalls ?? painter.Scene.DrawCalls, bytes, cpu);
}

static int[] ParseLevels(string text)
{
    var parts = text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    var parsed = parts.Select(p => int.TryParse(p, out var v) && v >= 0 && v < QualitySettings.Names.Length ? v : -1).ToArray();
    return parsed.Length > 0 && parsed.All(v => v >= 0) ? parsed : [];
}

static string Slug(string label) =>
    new(label.TakeWhile(ch => ch != ',' && ch != ':').Select(ch => char.IsLetterOrDigit(ch) ? char.ToLowerInvariant(ch) : '-').ToArray());

static double Median(IEnumerable<double> values)
{
    var sorted = values.OrderBy(x => x).ToArray();
    return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
}

/// <summary>One measured scene: how to make its host, the quality level, whether the game is stepped, and whether a bare run is paired with it.</summary>
internal sealed record Case(string Label, Func<GameHost> Host, int Quality, bool Step, bool HasBare, bool Full = false);

/// <summary>What one run measured (CPU: milliseconds of processor time a frame over all the process's threads, the
/// driver's included: the work a frame takes, which a loaded machine stretches less than the frame rate).</summary>
internal readonly record struct Run(double Fps, int Calls, double Bytes, double Cpu);
