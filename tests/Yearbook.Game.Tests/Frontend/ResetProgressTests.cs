/*
 * Checks the reset of progress from the settings screen: it asks first, sets the old progress
 * aside, wipes it, keeps the settings and starts the game over. Menu prepares a game with both
 * progress and settings stored and swaps in an Archive, whose outcome the test chooses. Setting
 * aside has to succeed before anything is wiped, and the two tests cover both outcomes.
 */
using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Frontend;

public class ResetProgressTests
{
    /// <summary>
    /// Stands in for the real archive without writing a file: works decides whether it reports a
    /// kept name or a problem, and Calls counts the attempts.
    /// </summary>
    private sealed class Archive(bool works) : IProgressArchive
    {
        public int Calls;

        public bool SetAside(out string? keptAs, out string? problem)
        {
            Calls++;
            keptAs = works ? "prefs-before-reset-test.json" : null;
            problem = works ? null : "the disk is full";
            return works;
        }
    }

    private static MenuGame Menu(Archive archive)
    {
        var m = new MenuGame(p =>
        {
            p.SetInt("FirstPlay", 1);
            p.SetInt("Coins", 5000);
            p.SetInt("mode0_UnlockLevel", 4);
            p.SetInt("Sound", 0);
            p.SetInt(PlayerPrefsHandler.FrameCapKey, 144);
            p.SetString("Keys_Interact", "G");
        });
        // The services exist once the game is built, so the archive is swapped afterwards, before
        // a reset can be pressed.
        m.Game.Host.Services.Set<IProgressArchive>(archive);
        m.Press("SettingsButton");
        return m;
    }

    [Fact]
    public void Reset_asks_first_then_wipes_progress_keeps_settings_and_keys_and_starts_over()
    {
        var archive = new Archive(works: true);
        using var m = Menu(archive);
        m.Press("ResetProgressButton");
        Assert.True(m.Active("ResetProgressPanel"));
        m.Press("ResetCancelButton");
        Assert.False(m.Active("ResetProgressPanel"));
        Assert.Equal(5000, m.Coins);
        Assert.Equal(0, archive.Calls);

        m.Press("ResetProgressButton");
        m.Press("ResetConfirmButton");
        Assert.Equal(1, archive.Calls);
        Assert.Contains(m.Game.Host.Ui.Toasts, t => t.Text.Contains("prefs-before-reset-test.json", StringComparison.Ordinal));
        Assert.False(m.Game.Prefs.HasKey("mode0_UnlockLevel"));
        // Checked on the store itself, because Coins falls back to 1000 when the key is missing.
        Assert.False(m.Game.Prefs.HasKey("Coins"));
        // The default of -1 tells a kept 0 from a missing key.
        Assert.Equal(0, m.Game.Pref("Sound", -1));
        Assert.Equal(144, m.Game.Pref(PlayerPrefsHandler.FrameCapKey));
        Assert.Equal("G", m.Game.Prefs.GetString("Keys_Interact"));
        Assert.Equal(1, m.Game.Pref("PrivacyPolicy"));
        // The game starts again from its first launch.
        m.Game.Until(() => m.Game.SceneIndex == GameApp.MenuScene, "the menu after the first launch");
        Assert.Equal(1000, m.Coins);
        Assert.True(PlayerPrefsHandler.IsModeUnlocked(0));
        Assert.Equal(0, m.Game.Pref("Sound", -1));
    }

    [Fact]
    public void When_the_old_progress_cannot_be_kept_aside_nothing_is_wiped()
    {
        using var m = Menu(new Archive(works: false));
        m.Press("ResetProgressButton");
        m.Press("ResetConfirmButton");
        // The failed archive stops the reset: coins and level stay, the player is told the
        // problem, and the menu does not restart.
        Assert.Equal(5000, m.Coins);
        Assert.Equal(4, m.Game.Pref("mode0_UnlockLevel"));
        Assert.Contains(m.Game.Host.Ui.Toasts, t => t.Text.Contains("the disk is full", StringComparison.Ordinal));
        Assert.Equal(GameApp.MenuScene, m.Game.SceneIndex);
    }
}
