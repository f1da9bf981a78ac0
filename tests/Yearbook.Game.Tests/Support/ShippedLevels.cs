using Yearbook.Game.Content.Levels;

namespace Yearbook.Game.Tests.Support;

/// <summary>The game's own story levels, started the way the menu starts them.</summary>
public static class ShippedLevels
{
    /// <summary>Every playable level as (mode, level), for theories over all of them.</summary>
    public static TheoryData<int, int> Playable()
    {
        var data = new TheoryData<int, int>();
        foreach (var r in StoryLevels.All.PlayableRecords()) data.Add(r.Mode, r.Index);
        return data;
    }

    /// <summary>
    /// A shipped level played by the demo player, with the coins and unlocks a player has who got there (the
    /// gameplay scene alone shows no videos).
    /// </summary>
    public static TestGame Demo(int mode, int level, Action<TestGame>? before = null) => Start(mode, level, game =>
    {
        before?.Invoke(game);
        GameApp.Autoplay = true;
        game.Prefs.SetInt("mode" + mode + "_UnlockLevel", level + 1);
        game.Prefs.SetInt("Coins", 1000 * (mode * 5 + level + 1));
    });

    /// <summary>A game that has loaded the gameplay scene on a shipped level (the opening cut-scene already seen).</summary>
    public static TestGame Start(int mode, int level, Action<TestGame>? before = null)
    {
        var game = new TestGame();
        before?.Invoke(game);
        game.Prefs.SetInt("StartingCutScene", 1);
        game.Prefs.SetInt("currentMode", mode);
        game.Prefs.SetInt("currentLevel", level);
        game.Load(GameApp.GameplayScene);
        return game;
    }
}
