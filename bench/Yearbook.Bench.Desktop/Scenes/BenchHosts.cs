using Yearbook.Game;
using Yearbook.Game.Level;
using Yearbook.Platform;

namespace Yearbook.Bench.Desktop;

/// <summary>Hosts with a measured scene loaded and stepped once.</summary>
public static class BenchHosts
{
    /// <summary>A host running a scene made by a builder.</summary>
    public static GameHost Of(Action build)
    {
        var host = new GameHost(1f / 60f, 1);
        host.Scenes.Register(0, "bench", _ => build());
        host.Scenes.LoadNow(0);
        host.Step();
        return host;
    }

    /// <summary>The real menu scene a few seconds after it opened.</summary>
    public static GameHost Menu()
    {
        var host = new GameHost(1f / 60f, 1, new Services { Prefs = new MemoryPreferenceStore() });
        GameApp.Configure(host);
        host.Scenes.LoadNow(GameApp.MenuScene);
        host.StepSeconds(3);
        return host;
    }

    /// <summary>
    /// The real gameplay scene on a Freshman level (0 First Day, 1 Find Your Class) once play has started,
    /// the opening already seen; null when play did not start.
    /// </summary>
    public static GameHost? Story(int level) => Story(0, level);

    /// <summary>The real gameplay scene on a level of a school year once play has started; null when it did not.</summary>
    public static GameHost? Story(int mode, int level)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("currentMode", mode);
        prefs.SetInt("currentLevel", level);
        prefs.SetInt("mode" + mode + "_UnlockLevel", level + 1);
        prefs.SetInt("StartingCutScene", 1);
        var host = new GameHost(1f / 60f, 1, new Services { Prefs = prefs });
        GameApp.Configure(host);
        host.Scenes.LoadNow(GameApp.GameplayScene);
        if (host.RunUntil(() => GamePlayManager.instance is { gameStartFlag: true }, 30f)) return host;
        host.Dispose();
        return null;
    }
}
