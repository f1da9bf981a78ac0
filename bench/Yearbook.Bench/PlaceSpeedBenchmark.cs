using System.Diagnostics;
using Yearbook.Game;
using Yearbook.Game.Content.Levels;
using Yearbook.Game.Level;
using Yearbook.Platform;

namespace Yearbook.Bench;

/// <summary>
/// How much faster than real time each place of the game runs headless: the menu standing, every story level played
/// by the demo player from the moment play starts, and the fight club with its demo fighter. One row per place.
/// </summary>
internal static class PlaceSpeedBenchmark
{
    private const int Warmup = 120;
    private const int Frames = 1200;
    private const int Block = 100;
    private const float FrameTime = 1f / 60f;

    // Whether the demo player plays (else the student stands still once play has started), and one place alone.
    private static bool Demo;
    private static string? Only;

    /// <summary>Runs every place (or the one named) and prints a table row for each.</summary>
    public static void Run(bool demo, string? only)
    {
        Demo = demo;
        Only = only;
        Console.WriteLine($"Headless speed, {(demo ? "the demo player playing" : "the student standing")}: up to {Frames} frames of {FrameTime * 1000:F1} ms after {Warmup} to settle, timed in blocks of {Block}");
        Console.WriteLine();
        Console.WriteLine("| place | frames | µs per frame, median block (range) | times real time | bytes per frame |");
        Console.WriteLine("|---|---:|---:|---:|---:|");
        // The first pass compiles every place's code to its final tier; the second is the one printed.
        for (var pass = 0; pass < 2; pass++)
        {
            var print = pass == 1;
            Measure("menu", GameApp.MenuScene, 0, 0, () => true, print);
            foreach (var r in StoryLevels.All.PlayableRecords())
                Measure(r.Title, GameApp.GameplayScene, r.Mode, r.Index, () => GamePlayManager.instance is { gameStartFlag: true }, print);
            Measure("fight club, rounds", GameApp.FightScene, 4, 0, () => true, print);
        }
    }

    private static void Measure(string name, int scene, int mode, int level, Func<bool> started, bool print)
    {
        if (Only != null && Only != name) return;
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("StartingCutScene", 1);
        prefs.SetInt("currentMode", mode);
        prefs.SetInt("currentLevel", level);
        prefs.SetInt("mode" + mode + "_UnlockLevel", level + 1);
        prefs.SetInt("UnlockMode", 4);
        prefs.SetInt("Coins", 100_000);
        using var host = new GameHost(FrameTime, 1, new Services { Prefs = prefs });
        GameApp.Configure(host);
        GameApp.Autoplay = Demo;
        host.Scenes.LoadNow(scene);
        host.RunUntil(started, 60f);
        host.StepFrames(Warmup);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var before = GC.GetTotalAllocatedBytes(precise: true);
        // Timed in blocks: on a shared machine the median block is what the place costs, the others what the machine did.
        var blocks = new List<double>();
        var frames = 0;
        while (frames < Frames && !Ended(scene))
        {
            var begun = Stopwatch.GetTimestamp();
            var n = 0;
            for (; n < Block && !Ended(scene); n++) host.Step();
            if (n == 0) break;
            blocks.Add(Stopwatch.GetElapsedTime(begun).TotalMicroseconds / n);
            frames += n;
        }
        var bytes = GC.GetTotalAllocatedBytes(precise: true) - before;
        GameApp.Autoplay = false;
        if (!print || blocks.Count == 0) return;
        blocks.Sort();
        var micros = blocks[blocks.Count / 2];
        Console.WriteLine($"| {name} | {frames} | {micros:F1} ({blocks[0]:F1}–{blocks[^1]:F1}) | {FrameTime * 1e6 / micros:N0}× | {bytes / (double)frames:F1} |");
    }

    // A level that ends stops the count where its end screen opens.
    private static bool Ended(int scene) =>
        scene == GameApp.GameplayScene && GamePlayManager.instance is { Flow: not LevelFlowState.Playing };
}
