using System.Diagnostics;
using Yearbook.Game;
using Yearbook.Game.Content.Levels;
using Yearbook.Game.Content.Levels.Freshman;
using Yearbook.Game.Content.Scenes;
using Yearbook.Platform;

namespace Yearbook.Bench;

/// <summary>
/// How long each scene takes to build (the frame a scene change costs), headless: every scene is loaded a few times
/// to warm up, then timed over repeated loads; the first (cold) load, the median and the slowest load are printed.
/// </summary>
public static class SceneBuildBenchmark
{
    private const int Warmup = 3;
    private const int Loads = 15;

    /// <summary>Runs the benchmark and prints a table.</summary>
    public static void Run()
    {
        using var host = new GameHost(1f / 60f, 1, new Services());
        GameApp.Configure(host);
        host.Services.Prefs.SetInt("StartingCutScene", 1);
        Console.WriteLine("| scene | first load ms | median ms | slowest ms |");
        Console.WriteLine("|---|---:|---:|---:|");
        foreach (var (index, name) in new[] { (GameApp.StartupScene, "start-up"), (GameApp.MenuScene, "menu"), (GameApp.GameplayScene, "gameplay") })
        {
            var times = new List<double>();
            var first = 0.0;
            for (var i = 0; i < Warmup + Loads; i++)
            {
                var watch = Stopwatch.StartNew();
                host.Scenes.LoadNow(index);
                watch.Stop();
                host.Step();
                if (i == 0) first = watch.Elapsed.TotalMilliseconds;
                if (i >= Warmup) times.Add(watch.Elapsed.TotalMilliseconds);
            }
            times.Sort();
            Console.WriteLine($"| {name} | {first:0.0} | {times[times.Count / 2]:0.0} | {times[^1]:0.0} |");
        }
        TwentyLevels(host);
    }

    // Every place of the story filled (the shipped levels plus stand-ins that build the largest set), the largest
    // level chosen: the build must not grow with the number of levels in the game.
    private static void TwentyLevels(GameHost host)
    {
        var levels = new StoryLevelCatalog();
        foreach (var r in StoryLevels.All.Records())
            levels.Add(r.IsBuilt ? r : r with { Build = FindYourClassLevel.Build, Tasks = FindYourClassLevel.Record.Tasks });
        host.Scenes.Register(GameApp.GameplayScene, "Gameplay", scene => GameplaySceneBuilder.Build(scene, levels));
        foreach (var (mode, level, name) in new[] { (0, 1, "gameplay, 20 levels, Find Your Class"), (3, 4, "gameplay, 20 levels, the last") })
        {
            host.Services.Prefs.SetInt("currentMode", mode);
            host.Services.Prefs.SetInt("currentLevel", level);
            var times = new List<double>();
            for (var i = 0; i < Warmup + Loads; i++)
            {
                var watch = Stopwatch.StartNew();
                host.Scenes.LoadNow(GameApp.GameplayScene);
                watch.Stop();
                host.Step();
                if (i >= Warmup) times.Add(watch.Elapsed.TotalMilliseconds);
            }
            times.Sort();
            Console.WriteLine($"| {name} | – | {times[times.Count / 2]:0.0} | {times[^1]:0.0} |");
        }
        host.Scenes.Register(GameApp.GameplayScene, "Gameplay", GameplaySceneBuilder.Build);
    }
}
