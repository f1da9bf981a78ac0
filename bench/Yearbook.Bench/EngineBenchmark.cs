/*
 * Times the frame loop of a headless host and reports microseconds and managed bytes per frame as
 * rows of a Markdown table. Each measurement creates its own host, loads one scene, steps it until
 * it settles and collects garbage, then reads the allocation counter and the clock on either side
 * of the counted frames. Run prints the rows while its measurements execute and keeps the notes
 * they return for after the table. RunCharacters uses Time, which prints nothing, so that it can
 * subtract the cost of an empty scene before it writes a row.
 */
using System.Diagnostics;
using Yearbook.Platform;

namespace Yearbook.Bench;

/// <summary>
/// Runs frames of a busy scene on the headless host and prints the time and the managed memory each frame
/// costs once the scene has settled.
/// </summary>
internal static class EngineBenchmark
{
    /// <summary>
    /// At 60 frames a second this is five simulated seconds, stepped before anything is counted.
    /// </summary>
    private const int Warmup = 300;
    /// <summary>
    /// Divides both the elapsed time and the byte total, so a change here alters how long is
    /// sampled, not the unit reported.
    /// </summary>
    private const int Frames = 1000;

    /// <summary>Runs every scene of the benchmark and prints a table row for each.</summary>
    public static void Run()
    {
        Console.WriteLine($"Engine frame loop, {Frames} frames after {Warmup} to settle (headless, 60 frames a second)");
        Console.WriteLine();
        Console.WriteLine("| scene | objects | µs per frame | bytes per frame |");
        Console.WriteLine("|---|---:|---:|---:|");
        // The initialiser runs the measurements in order, and each prints its row as it finishes.
        // Their notes wait in the list because text between rows would break the table.
        var notes = new List<string>
        {
            Measure("2,000 objects, 50 animated characters", 1940, 50),
            Measure("2,000 objects, no characters", 1990, 0),
            MeasureLevel(0, "first"),
            MeasureLevel(1, "second"),
        };
        Console.WriteLine();
        foreach (var n in notes) Console.WriteLine(n);
    }

    /// <summary>The same scene with a growing crowd: what each character costs should not grow with their number.</summary>
    public static void RunCharacters()
    {
        Console.WriteLine($"Characters walking through their motors, {Frames} frames after {Warmup} (headless, 60 frames a second)");
        Console.WriteLine();
        Console.WriteLine("| characters | µs per frame | µs per character | bytes per frame |");
        Console.WriteLine("|---:|---:|---:|---:|");
        // One untimed pass first, so the code being timed is compiled at its final tier.
        Time(200, 50, out _);
        // The same 200 props without characters give the baseline. If 50 characters take 1,200 µs
        // and the baseline is 200 µs, the row shows (1200 - 200) / 50 = 20.00 µs per character.
        var empty = Time(200, 0, out _);
        foreach (var n in new[] { 10, 25, 50, 100, 200 })
        {
            var micros = Time(200, n, out var bytes);
            Console.WriteLine($"| {n} | {micros:F0} | {(micros - empty) / n:F2} | {bytes / (double)Frames:F1} |");
        }
    }

    /// <summary>
    /// Returns microseconds per frame, but hands back the bytes as a total for all counted frames,
    /// so the caller does that division.
    /// </summary>
    private static double Time(int props, int characters, out long bytes)
    {
        using var host = new GameHost(frameTime: 1f / 60f);
        host.Scenes.Register(0, "bench", _ => BenchScene.Build(props, characters));
        host.Scenes.LoadNow(0);
        host.StepFrames(Warmup);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The counter covers allocations on every thread. It is read before the clock starts and
        // again after the clock stops, so the cost of a precise reading stays out of the time.
        var before = GC.GetTotalAllocatedBytes(precise: true);
        var started = Stopwatch.GetTimestamp();
        host.StepFrames(Frames);
        var elapsed = Stopwatch.GetElapsedTime(started);
        bytes = GC.GetTotalAllocatedBytes(precise: true) - before;
        return elapsed.TotalMicroseconds / Frames;
    }

    // The real gameplay scene on a story level, the student walking in circles once play has started.
    private static string MeasureLevel(int level, string which)
    {
        // Preferences are held in memory and filled before the host exists, so each run starts
        // from the same chosen level and touches no saved progress.
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("currentMode", 0);
        prefs.SetInt("currentLevel", level);
        prefs.SetInt("mode0_UnlockLevel", level + 1);
        prefs.SetInt("StartingCutScene", 1);
        using var host = new GameHost(1f / 60f, 1, new Services { Prefs = prefs });
        Yearbook.Game.GameApp.Configure(host);
        host.Scenes.LoadNow(Yearbook.Game.GameApp.GameplayScene);
        var objects = BenchScene.CountObjects(host.Scenes.Active);
        // The wait has a limit, and its result goes into the note, so a reader can tell whether
        // the row was measured with play started.
        var playing = host.RunUntil(() => Yearbook.Game.Level.GamePlayManager.instance is { gameStartFlag: true }, 30f);
        var student = Yearbook.Game.Level.GamePlayManager.instance?._CurrentPlayer;
        host.StepFrames(Warmup);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var before = GC.GetTotalAllocatedBytes(precise: true);
        // Without a student both positions fall back to the origin, and the note then reports 0.0
        // m.
        var from = student?.Transform.Position ?? default;
        var started = Stopwatch.GetTimestamp();
        for (var f = 0; f < Frames; f++)
        {
            // The angle grows by 0.01 radians a frame, to 9.99 at the end, which is about 1.6
            // turns with the stick at full length.
            var a = f * 0.01f;
            host.Input.SetStick(new System.Numerics.Vector2(MathF.Sin(a), MathF.Cos(a)));
            host.Step();
        }
        var elapsed = Stopwatch.GetElapsedTime(started);
        var bytes = GC.GetTotalAllocatedBytes(precise: true) - before;
        Console.WriteLine($"| gameplay scene, {which} level, student walking | {host.Scenes.Active.Roots.Count:N0} ({objects:N0} with children) | {elapsed.TotalMicroseconds / Frames:F0} | {bytes / (double)Frames:F1} |");
        var moved = System.Numerics.Vector3.Distance(from, student?.Transform.Position ?? default);
        return $"gameplay scene, {which} level: {bytes} bytes in all; play started: {playing}; the student ended {moved:F1} m from where it began";
    }

    private static string Measure(string name, int props, int characters)
    {
        using var host = new GameHost(frameTime: 1f / 60f);
        host.Scenes.Register(0, "bench", _ => BenchScene.Build(props, characters));
        host.Scenes.LoadNow(0);
        var roots = host.Scenes.Active.Roots.Count;
        var objects = BenchScene.CountObjects(host.Scenes.Active);
        host.StepFrames(Warmup);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var before = GC.GetTotalAllocatedBytes(precise: true);
        var started = Stopwatch.GetTimestamp();
        for (var f = 0; f < Frames; f++)
        {
            // A drag across open ground turns the camera, so pointer dispatch and look input are measured too.
            host.Input.SetPointer(new System.Numerics.Vector2(400 + f % 60 * 5, 300), f % 120 < 100);
            // The pointer's x goes from 400 to 695 in steps of 5 and jumps back every 60 frames;
            // it is pressed for the first 100 of every 120. Frame 75 gives x 475, pressed.
            host.Step();
        }
        var elapsed = Stopwatch.GetElapsedTime(started);
        var bytes = GC.GetTotalAllocatedBytes(precise: true) - before;
        var micros = elapsed.TotalMicroseconds / Frames;
        Console.WriteLine($"| {name} | {roots:N0} ({objects:N0} with children) | {micros:F0} | {bytes / (double)Frames:F1} |");
        // The activity text is built after the counters are read, so its strings are not measured,
        // and before the host is disposed on return.
        return $"{name}: {bytes} bytes in all; {BenchScene.Activity(host.Scenes.Active)}";
    }
}
