/*
 * Checks what the player meets where a level is missing or a year is locked: the level cards, the
 * level-complete screen, a skipped level and the question before an unlock video. Some tests take
 * their expectations from StoryLevels.All.Built(), so they still hold as levels are added; others
 * supply a small registry of their own to make a gap on purpose. Menu tests run through MenuGame,
 * and level tests through TestGame.PlayLevel.
 */
using Yearbook.Game.Ads;
using Yearbook.Game.Tests.Ads;
using Yearbook.Game.Content.Frontend;
using Yearbook.Game.Content.Levels;
using Yearbook.Game.Frontend;
using Yearbook.Game.Progress;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Frontend;

public class LevelsNotBuiltTests
{
    /// <summary>
    /// FindAny also finds inactive objects, which matters because one test needs the script before
    /// the screen is opened.
    /// </summary>
    private static LevelSelectionScript LevelScreen(MenuGame m) =>
        m.Game.Host.Scenes.Active.FindAny("LevelSelectionScreen")!.GetComponent<LevelSelectionScript>()!;

    /// <summary>
    /// Gives an empty string when no toast has been shown, so a missing message fails as a plain
    /// text comparison and not as an index error.
    /// </summary>
    private static string LastToast(TestGame game) => game.Host.Ui.Toasts.Count > 0 ? game.Host.Ui.Toasts[^1].Text : "";

    [Fact]
    public void Every_level_the_registry_has_not_built_shows_coming_soon_and_stays_shut_however_far_the_player_got()
    {
        var built = StoryLevels.All.Built();
        using var m = new MenuGame(p =>
        {
            // A count of 5 opens all five places of a year by progress, so only a missing level
            // can keep a card shut.
            for (var mode = 0; mode < 4; mode++) p.SetInt("mode" + mode + "_UnlockLevel", 5);
        });
        m.Press("PlayButton");
        m.Press("Mode0Button");
        var screen = LevelScreen(m);
        // The screen fills the cards of all four years, so the other arrays can be checked
        // although only mode 0 was chosen.
        var buttons = new[] { screen.mode0_levelsButtons, screen.mode1_levelsButtons, screen.mode2_levelsButtons, screen.mode3_levelsButtons };
        for (var mode = 0; mode < 4; mode++)
            for (var level = 0; level < 5; level++)
            {
                var b = buttons[mode][level];
                var isBuilt = built.IsBuilt(mode, level);
                Assert.Equal(isBuilt, b.Interactable);
                // Child 1 of a card is its lock, and child 1 of that lock is the object with the
                // caption. Reordering a card's children breaks these lookups.
                Assert.Equal(!isBuilt, b.Object.GetChild(1).ActiveSelf);
                if (!isBuilt) Assert.Equal("Coming soon", b.Object.GetChild(1).GetChild(1).GetComponent<Label>()!.Text);
            }
    }

    // Built places (mode 0), unlock count → which buttons open, and what a tap on each lock says.
    [Theory]
    [InlineData("0,1,2,3,4", 2, "11000", "", "", "Finish level 2 to open level 3.", "Finish level 3 to open level 4.", "Finish level 4 to open level 5.")]
    [InlineData("0,1,3", 5, "11010", "", "", "soon", "", "soon")]
    [InlineData("0,1,3", 1, "10000", "", "Finish level 1 to open level 2.", "soon", "Finish level 3 to open level 4.", "soon")]
    public void A_locked_level_says_how_it_opens_and_one_not_built_says_it_is_coming(string builtLevels, int unlocked, string open,
        string tap0, string tap1, string tap2, string tap3, string tap4)
    {
        using var m = new MenuGame(p => p.SetInt("mode0_UnlockLevel", unlocked));
        var screen = LevelScreen(m);
        // What a lock says depends on its own level being built, not the one before. With 0, 1 and
        // 3 built and a count of 1, card 3 asks for level 3 to be finished although that level is
        // missing, while card 2 says it is coming.
        var built = new BuiltLevels();
        foreach (var level in builtLevels.Split(',')) built.Mark(0, int.Parse(level, System.Globalization.CultureInfo.InvariantCulture));
        // Must be in place before the presses below, because opening the level screen sets up the
        // cards from it.
        screen.builtLevels = built;
        m.Press("PlayButton");
        m.Press("Mode0Button");

        Assert.Equal(open, string.Concat(screen.mode0_levelsButtons.Select(b => b.Interactable ? '1' : '0')));
        string[] taps = [tap0, tap1, tap2, tap3, tap4];
        for (var level = 0; level < 5; level++)
        {
            // An empty entry marks an open card. It is not tapped, since that would leave the
            // level screen and spoil the later taps.
            if (taps[level] == "") continue;
            // A real tap on the card: the lock over it takes it.
            m.Game.Host.Ui.Tap(screen.mode0_levelsButtons[level].ScreenRect.Center);
            m.Game.Frames(2);
            Assert.Equal(taps[level] == "soon" ? screen.comingSoonMessage : taps[level], LastToast(m.Game));
            // The lock must keep the tap to itself; if it reached the card below, the screen would
            // change.
            Assert.True(m.Game.IsVisible("LevelSelectionScreen"));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_complete_screen_leads_on_only_into_a_built_level_and_otherwise_says_more_is_coming(bool nextBuilt)
    {
        using var game = new TestGame();
        var levels = TestLevels.Hallway();
        // Adds the level at mode 0, place 1, which follows the one being played. Without it the
        // registry has nothing to lead on to.
        if (nextBuilt) levels.Add(0, 1, TestLevels.BuildHallway);
        var manager = game.PlayLevel(levels);
        game.UntilPlaying();
        manager.GameComplete(1);
        game.Until(() => game.IsVisible("Next Button"), "the level-complete screen");
        game.Frame();

        var next = game.Find<Button>("Next Button")!;
        Assert.Equal(nextBuilt, next.Interactable);
        Assert.Equal(nextBuilt ? "Next Level" : "Coming soon", next.Text);
        Assert.Equal(!nextBuilt, game.IsVisible("More Coming"));

        // Even asked for directly (a stale tap, a key), "Next Level" never starts a level that is not built.
        manager._UIManager.GameCompleteScreenBtnsClicked(0);
        game.Seconds(2);
        // With no next level the request ends in the menu, not in a gameplay scene with nothing to
        // play.
        Assert.Equal(nextBuilt ? GameApp.GameplayScene : GameApp.MenuScene, game.SceneIndex);
    }

    [Fact]
    public void Skipping_into_a_level_not_built_goes_back_to_the_level_screen_with_the_news()
    {
        using var game = new TestGame();
        var manager = game.PlayLevel(TestLevels.Hallway());
        game.UntilPlaying();
        manager.GameOver();
        game.Until(() => game.IsVisible("Skip Level Button"), "the level-failed screen");

        // AdType selects the reward that RewardedAdWatched hands out, so it has to be set first.
        // The two lines take the place of watching the skip video.
        Data_Korvane.AdType = 9;
        Data_Korvane.RewardedAdWatched();
        game.Until(() => game.SceneIndex == GameApp.MenuScene, "the menu");
        game.Frame();

        // The skip is still stored: currentLevel moves on to 1 although the registry has no such
        // level, and the player lands on that year's level page.
        Assert.Equal(1, game.Pref("currentLevel"));
        Assert.True(game.IsVisible("Mode0Levels"));
        Assert.Contains(game.Host.Ui.Toasts, t => t.Text == "More levels are coming soon!");
    }

    /// <summary>
    /// The year before is passed in because it is not simply mode minus one: mode 4 opens after
    /// mode 1, not after mode 3.
    /// </summary>
    [Theory]
    [InlineData(1, "Sophomore", 0)]
    [InlineData(2, "Junior Year", 1)]
    [InlineData(3, "Senior Year", 2)]
    [InlineData(4, "Fight Club", 1)]
    public void A_locked_year_asks_before_its_video_and_says_how_it_opens_by_play(int mode, string name, int yearBefore)
    {
        var built = StoryLevels.All.Built();
        // Opening by play is offered only when all five levels of the year before are built. If
        // one is missing, that year cannot be finished and the hint must be empty.
        var byPlay = Enumerable.Range(0, 5).All(level => built.IsBuilt(yearBefore, level))
            ? "Or finish every " + ModeNames.Display[yearBefore] + " level."
            : "";
        using var m = new MenuGame();
        m.Press("PlayButton");
        m.Press("Mode" + mode + "Lock");
        Assert.Equal("Watch a video to unlock " + name + "?", m.Game.Text("UnlockConfirmMessage"));
        // A hint label that is not found counts as an empty hint.
        Assert.Equal(byPlay, m.Game.Find<Label>("UnlockConfirmHint")?.Text ?? "");

        m.Press("UnlockConfirmNo");
        // MenuGame's videos load in 0.1 s, so one requested by mistake would be showing by now and
        // the checks below would catch it.
        m.Game.Seconds(1.5f);
        Assert.False(m.Game.IsVisible("UnlockConfirm"));
        Assert.False(m.Game.IsVisible("Ad Close Video"));
        Assert.Empty(m.Game.AdPlacements());
        Assert.True(m.Game.IsVisible("Mode" + mode + "Lock"));
    }
}
