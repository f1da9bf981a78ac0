/*
 * Checks how finishing a level moves the stored selection on, raises the mode's unlock count and
 * opens further modes. Each row stores a state, calls the progress step directly without loading a
 * level, and compares what is stored afterwards. For example, mode 0, level 3 with a count of 4
 * becomes level 4 with a count of 5, and mode 1 opens.
 */
using Yearbook.Game.Level;
using Yearbook.Game.Progress;
using Yearbook.Game.Tests.Support;

namespace Yearbook.Game.Tests.Level;

public class UnlockNextLevelTests
{
    // mode, level, unlock count of that mode, modes already open → stored mode, level, count, and which of modes 1–4 are open
    [Theory]
    [InlineData(0, 0, 1, "", 0, 1, 2, "")]
    [InlineData(0, 0, 3, "", 0, 1, 3, "")]
    [InlineData(0, 3, 4, "", 0, 4, 5, "1")]
    [InlineData(0, 4, 5, "1", 1, 0, 5, "1")]
    [InlineData(0, 4, 5, "", 0, 0, 5, "1")]
    [InlineData(1, 3, 4, "1", 1, 4, 5, "124")]
    [InlineData(1, 4, 5, "124", 2, 0, 5, "124")]
    [InlineData(2, 3, 4, "124", 2, 4, 5, "1234")]
    [InlineData(3, 4, 5, "1234", 0, 0, 5, "1234")]
    [InlineData(3, 2, 5, "1234", 3, 3, 5, "1234")]
    [InlineData(4, 4, 5, "1234", 0, 0, 5, "1234")]
    [InlineData(0, 2, 7, "", 0, 2, 7, "")]
    [InlineData(0, 0, 0, "", 0, 1, 2, "")]
    [InlineData(1, 0, -4, "1", 1, 1, 2, "1")]
    public void Completing_a_level_advances_the_selection_and_unlocks_by_the_exact_rules(
        int mode, int level, int unlockCount, string openBefore, int expectMode, int expectLevel, int expectCount, string openAfter)
    {
        using var game = new TestGame();
        PlayerPrefsHandler.CurrentMode = mode;
        PlayerPrefsHandler.CurrentLevel = level;
        // Mode 4 shares the count of mode 3, so both of their rows read and write the same key.
        var key = "mode" + Math.Min(mode, 3) + "_UnlockLevel";
        game.Prefs.SetInt(key, unlockCount);
        // Each digit is one mode to open: "124" opens 1, 2 and 4.
        foreach (var m in openBefore) PlayerPrefsHandler.UnlockMode = m - '0';

        GamePlayManager.AdvanceProgress();

        Assert.Equal(expectMode, PlayerPrefsHandler.CurrentMode);
        Assert.Equal(expectLevel, PlayerPrefsHandler.CurrentLevel);
        Assert.Equal(expectCount, game.Pref(key));
        var open = "";
        // Gathered in ascending order, so the expected strings must list their modes that way too.
        for (var m = 1; m <= 4; m++) if (PlayerPrefsHandler.IsModeUnlocked(m)) open += m;
        Assert.Equal(openAfter, open);
    }
}
