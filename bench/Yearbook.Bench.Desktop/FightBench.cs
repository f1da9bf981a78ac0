using Yearbook.Game;
using Yearbook.Game.Activities.Fight;
using Yearbook.Platform;

namespace Yearbook.Bench.Desktop;

/// <summary>The real fight scene with a shove under way: the gym, its crowd, both fighters locked in the grab.</summary>
public static class FightBench
{
    /// <summary>A host with the fight scene loaded, played up to the grab.</summary>
    public static GameHost Host()
    {
        var host = new GameHost(1f / 60f, 1);
        GameApp.Configure(host);
        host.Services.Prefs.SetInt("currentLevel", 0);
        host.Scenes.LoadNow(GameApp.FightScene);
        host.Step();
        if (!host.RunUntil(() => KarateManager.Instance?.grabBtn is { ActiveInHierarchy: true }, 60))
            throw new InvalidOperationException("The fight never offered the grab.");
        KarateManager.Instance!.GrabBtnClicked();
        return host;
    }

    /// <summary>Keeps the shove going, as a player tapping about eight times a second does.</summary>
    public static void Push(GameHost host)
    {
        var m = KarateManager.Instance;
        if (m != null && host.Time.FrameCount % 7 == 0 && m.currentProgress < 70) m.AddPower();
    }
}
