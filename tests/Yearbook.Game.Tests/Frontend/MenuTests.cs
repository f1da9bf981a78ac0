/*
 * Plays through the main menu: year and level choice, daily rewards, links, quitting and the
 * promotion panel. A test builds a MenuGame, optionally with stored preferences and a set clock,
 * presses buttons by object name, then checks what is visible, what was stored and what was
 * logged. Preferences must be passed to the constructor when the menu has to see them as it loads.
 * Rewarded videos take two steps: a button asks for one, then WatchVideo sits through it and
 * closes it, and the reward is checked after that.
 */
using Yearbook.Game.Ads;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Frontend;

public class MenuTests
{
    [Fact]
    public void On_a_fresh_store_only_freshman_is_open_and_the_fight_club_stays_locked()
    {
        using var m = new MenuGame();
        Assert.Equal(new[] { "GameStart" }, m.Game.Progressions("Start"));
        Assert.Equal("1000", m.Game.Text("Value"));
        m.Press("PlayButton");

        Assert.True(m.Game.IsVisible("ModeSelectionScreen"));
        Assert.False(m.Game.IsVisible("MainMenuScreen"));
        Assert.False(m.Active("MainMenuLiveScene"));
        // Index 0 is Freshman, the one year without a lock on a fresh store; the other four locks
        // must all show.
        Assert.Equal(new[] { false, true, true, true, true },
            Enumerable.Range(0, 5).Select(i => m.Game.IsVisible("Mode" + i + "Lock")).ToArray());

        m.Press("Mode0Button");
        // FindAny is used because the check reads lists that are not on screen: the button arrays
        // of all four years, though just one year was chosen.
        var levels = m.Game.Host.Scenes.Active.FindAny("LevelSelectionScreen")!.GetComponent<Yearbook.Game.Frontend.LevelSelectionScript>()!;
        foreach (var buttons in new[] { levels.mode0_levelsButtons, levels.mode1_levelsButtons, levels.mode2_levelsButtons, levels.mode3_levelsButtons })
        {
            Assert.Equal(new[] { true, false, false, false, false }, buttons.Select(b => b.Interactable).ToArray());
            // The second child of a level button is its lock, so it must be active exactly where
            // the button cannot be pressed.
            Assert.Equal(new[] { false, true, true, true, true }, buttons.Select(b => b.Object.GetChild(1).ActiveSelf).ToArray());
        }
    }

    [Fact]
    public void A_watched_video_on_a_locked_year_unlocks_it_at_once()
    {
        using var m = new MenuGame();
        m.Press("PlayButton");
        m.Press("Mode2Lock");
        Assert.Equal("Watch a video to unlock Junior Year?", m.Game.Text("UnlockConfirmMessage"));
        m.Press("UnlockConfirmYes");
        m.WatchVideo();
        Assert.Equal(1, m.Game.Pref("mode2"));
        Assert.False(m.Game.IsVisible("Mode2Lock"));
        // Unlocking a later year leaves the earlier one locked; years do not have to be opened in
        // order.
        Assert.True(m.Game.IsVisible("Mode1Lock"));
    }

    /// <summary>
    /// The balance starts at 1000. After day 2, day 3 pays 3000 coins and the video 3000 more,
    /// giving 7000. After day 6, day 7 pays 100 trophies and no coins; the video then pays 100
    /// coins, giving 1100, and leaves the trophies at 100.
    /// </summary>
    [Theory]
    [InlineData(2, 3000, 0, 3000)]
    [InlineData(6, 0, 100, 100)]
    public void Claiming_a_day_pays_its_prize_and_the_video_doubles_it_in_coins(int lastDay, int coins, int trophies, int doubled)
    {
        using var m = new MenuGame(p =>
        {
            // This is the day before MenuGame's default clock of 20 May 2026, so a prize is due
            // and the count goes on to the next day.
            p.SetString(DailyRewards.LastClaimDateKey, "2026-05-19");
            p.SetInt(DailyRewards.LastClaimedDayKey, lastDay);
        });
        Assert.True(m.Game.IsVisible("Badge"));
        m.Press("DailyRewardsButton");
        Assert.Equal("Claim day " + (lastDay + 1), m.Game.Find<Button>("DailyClaimButton")!.Text);
        Assert.False(m.Game.IsVisible("DailyDoubleButton"));
        var claim = m.Game.Find<Button>("DailyClaimButton")!;
        var card = claim.Object.Parent!.GetComponent<Widget>()!.ScreenRect;
        // While the double button is hidden, the claim button sits alone in the middle of its
        // card, within one unit.
        Assert.Equal(card.Center.X, claim.ScreenRect.Center.X, 1f);

        m.Press("DailyClaimButton");
        // Beside the double button, the two sit evenly about the middle.
        var pair = m.Game.Find<Button>("DailyDoubleButton")!.ScreenRect;
        Assert.Equal(card.Center.X - claim.ScreenRect.Center.X, pair.Center.X - card.Center.X, 1f);
        Assert.Equal(1000 + coins, m.Coins);
        Assert.Equal(trophies, m.Trophies);
        Assert.Equal((1000 + coins).ToString(), m.Game.Text("Value"));
        Assert.True(Log.Contains("Day=" + (lastDay + 1)));
        // The claim button goes dead after use, so the same day cannot be paid twice.
        Assert.False(m.Game.Find<Button>("DailyClaimButton")!.Interactable);

        m.Press("DailyDoubleButton");
        m.WatchVideo();
        Assert.Equal(1000 + coins + doubled, m.Coins);
        Assert.Equal(trophies, m.Trophies);
        Assert.False(m.Game.IsVisible("Badge"));
    }

    /// <summary>
    /// The first claim pays 1000. From 2147483000 that would pass the int limit, so the balance
    /// stops at 2147483647. A stored -500 counts as zero, which gives 1000 and not 500.
    /// </summary>
    [Theory]
    [InlineData(2147483000, 2147483647)]
    [InlineData(-500, 1000)]
    public void A_prize_on_a_balance_near_the_top_or_below_zero_ends_between_zero_and_the_top(int stored, int after)
    {
        using var m = new MenuGame(p => p.SetInt("Coins", stored), now: new DateTime(2026, 5, 20, 12, 0, 0));
        m.Press("DailyRewardsButton");
        m.Press("DailyClaimButton");
        Assert.Equal(after, m.Coins);
        Assert.Equal(after.ToString(), m.Game.Text("Value"));

        m.Press("DailyDoubleButton");
        m.WatchVideo();
        // The long literal keeps the test's own sum from overflowing. The full balance stays at
        // the top, while the other row goes from 1000 to 2000.
        Assert.Equal(Math.Min(after + 1000L, int.MaxValue), m.Coins);
    }

    [Fact]
    public void After_a_claim_the_next_prize_waits_for_the_next_calendar_day_even_with_the_menu_left_open()
    {
        // Two seconds before midnight, so the countdown can be checked exactly and the next day is
        // close.
        using var m = new MenuGame(now: new DateTime(2026, 5, 20, 23, 59, 58));
        m.Press("DailyRewardsButton");
        m.Press("DailyClaimButton");
        Assert.Equal(2000, m.Coins);
        Assert.Equal("Next prize in 00:00:02", m.Game.Text("DailyStatus"));
        m.Press("DailyCloseButton");
        Assert.False(m.Game.IsVisible("Badge"));

        // Just three seconds pass on the clock, yet a new prize is due: the calendar date decides,
        // not a span of 24 hours. Running the game for 1.1 seconds gives the open menu time to
        // notice and bring the badge back.
        m.Now = new DateTime(2026, 5, 21, 0, 0, 1);
        m.Game.Seconds(1.1f);
        Assert.True(m.Game.IsVisible("Badge"));
        m.Press("DailyRewardsButton");
        m.Press("DailyClaimButton");
        // Day 1 paid 1000 and day 2 pays 2000, on top of the starting 1000.
        Assert.Equal(4000, m.Coins);
        Assert.True(Log.Contains("Day=2"));
    }

    [Fact]
    public void The_doubling_video_before_any_claim_in_this_visit_pays_nothing()
    {
        using var m = new MenuGame();
        // The reward callback is called directly, as if a video had just ended. With no claim made
        // in this visit there is no amount to double, so the balance stays at 1000.
        Data_Korvane.AdType = 3;
        Data_Korvane.RewardedAdWatched();
        Assert.Equal(1000, m.Coins);
    }

    [Fact]
    public void Choosing_a_year_and_a_level_stores_them_and_play_opens_the_level_behind_the_loading_screen()
    {
        using var m = new MenuGame(p =>
        {
            p.SetInt("mode1", 1);
            p.SetInt("mode1_UnlockLevel", 3);
        });
        m.Press("PlayButton");
        m.Press("Mode1Button");
        Assert.Equal(1, m.Game.Pref("currentMode"));
        Assert.True(m.Game.IsVisible("Mode1Levels"));
        Assert.False(m.Game.IsVisible("Mode0Levels"));

        // The first three are open, as far as they are built.
        var built = Yearbook.Game.Content.Levels.StoryLevels.All.Built();
        // A level needs both the stored progress and finished content to be open, so the expected
        // list is worked out from what is built instead of being fixed here.
        var expected = Enumerable.Range(0, 5).Select(i => i < 3 && built.IsBuilt(1, i)).ToArray();
        var open = Enumerable.Range(0, 5).Select(i => m.Game.Find<Button>("Level" + i + "Button")!.Interactable).ToArray();
        Assert.Equal(expected, open);
        var locks = Enumerable.Range(0, 5).Select(i => m.Game.Find<Button>("Level" + i + "Button")!.Object.GetChild(1).ActiveSelf).ToArray();
        Assert.Equal(expected.Select(e => !e).ToArray(), locks);

        // Going back and picking the other year must hide the first year's list; switching both
        // ways catches a list left active.
        m.Press("BackButton");
        m.Press("Mode0Button");
        Assert.True(m.Game.IsVisible("Mode0Levels"));
        Assert.False(m.Active("Mode1Levels"));
        m.Press("BackButton");
        m.Press("Mode1Button");

        // Takes the last open level. At least one of the first three has to be built, or the index
        // is -1 and no such button exists.
        var pick = Array.LastIndexOf(expected, true);
        m.Press("Level" + pick + "Button");
        Assert.Equal(pick, m.Game.Pref("currentLevel"));
        Assert.True(m.Game.IsVisible("CharacterSelectionScreen"));
        Assert.True(m.Active("CharacterSelectionLiveScene"));
        Assert.Equal(Yearbook.Game.Content.Levels.StoryLevels.All.Get(1, pick)!.Title, m.Game.Text("LevelName"));

        m.Press("StartLevelButton");
        Assert.True(m.Game.IsVisible("LoadingScreen"));
        Assert.StartsWith("TIP: ", m.Game.Text("TipText"));
        // The loading screen holds for about a second: after 0.9 the menu scene is still active,
        // and by 1.1 the level's scene has replaced it.
        m.Game.Seconds(0.9f);
        Assert.Equal(GameApp.MenuScene, m.Game.SceneIndex);
        m.Game.Seconds(0.2f);
        Assert.Equal(GameApp.GameplayScene, m.Game.SceneIndex);
    }

    [Fact]
    public void Continue_opens_the_stored_year_and_reports_the_mode_button()
    {
        using var m = new MenuGame(p => p.SetInt("currentMode", 0));
        m.Press("ContinueButton");
        Assert.True(m.Game.IsVisible("Mode0Levels"));
        // Continue skips the year selection but must report the same event as pressing the year's
        // button.
        Assert.Contains(m.Game.DesignEvents(), e => e.Name == "ModeBtnClicked: Freshman");
        m.Press("Level0Button");
        Assert.False(m.Active("MainMenuScreen"));
        // Back from the character screen returns to the level list, not to the main menu where
        // Continue was pressed.
        m.Press("BackButton");
        Assert.True(m.Game.IsVisible("Mode0Levels"));
        Assert.False(m.Active("CharacterSelectionScreen"));
    }

    [Theory]
    [InlineData("RateButton", "market://details?id=com.yearbook.game")]
    [InlineData("MoreGamesButton", "https://yearbook-game.example/games")]
    [InlineData("PrivacyButton", "https://yearbook-game.example/privacy")]
    public void The_link_buttons_open_their_addresses(string button, string url)
    {
        using var m = new MenuGame();
        m.Press(button);
        // The game gets a recording opener, so the address is noted and can be compared.
        Assert.Equal(new[] { url }, m.OpenedUrls);
    }

    [Fact]
    public void A_link_that_is_not_web_or_store_is_refused_with_a_log_line()
    {
        using var m = new MenuGame();
        // The link is changed on the live menu, so the check happens when the button is pressed.
        m.Menu.moreGamesLink = "file:///etc/passwd";
        m.Press("MoreGamesButton");
        Assert.Empty(m.OpenedUrls);
        Assert.True(Log.Contains("Refused to open 'file:///etc/passwd'"));
    }

    [Fact]
    public void Quitting_asks_first_and_esc_goes_back_from_the_screen_on_top()
    {
        using var m = new MenuGame();
        m.Press("SettingsButton");
        Assert.True(m.Game.IsVisible("SettingsScreen"));
        // Settings lies over the main menu, so Play stays visible; the quit question further down
        // hides it.
        Assert.True(m.Game.IsVisible("PlayButton"));
        PressEscape(m);
        Assert.False(m.Game.IsVisible("SettingsScreen"));
        Assert.True(m.Game.IsVisible("PlayButton"));

        // With nothing left on top, Esc opens the quit question, and a second Esc takes it back
        // without quitting.
        PressEscape(m);
        Assert.True(m.Game.IsVisible("ExitScreen"));
        Assert.False(m.Game.IsVisible("PlayButton"));
        PressEscape(m);
        Assert.True(m.Game.IsVisible("PlayButton"));
        Assert.True(m.Active("MainMenuLiveScene"));
        Assert.False(m.Game.Host.QuitRequested);

        m.Press("ExitButton");
        m.Press("ExitYesButton");
        Assert.True(m.Game.Host.QuitRequested);
    }

    [Fact]
    public void The_quit_question_shows_the_large_promotion_filled_as_it_opens_and_its_play_button_opens_that_game()
    {
        using var m = new MenuGame();
        // The panel is not on screen yet, so it is looked up by FindAny. It must pick its game and
        // report being shown when the question opens, not when the menu loads.
        var panel = m.Game.Host.Scenes.Active.FindAny("Large CP")!.GetComponent<CrossPromotion>()!;
        Assert.Equal(string.Empty, panel.currentBundleID);
        Assert.DoesNotContain("CP : LargeCPShown", m.Game.DesignEvents().Select(e => e.Name));

        m.Press("ExitButton");
        Assert.True(m.Game.IsVisible("Large CP"));
        Assert.Contains("CP : LargeCPShown", m.Game.DesignEvents().Select(e => e.Name));
        // The test cannot know which game was picked, so it looks it up by the panel's bundle id;
        // Single also fails if two built-in games share that id.
        var shown = Content.Promotion.PromotedGames.BuiltIn().Single(g => g.bundleID == panel.currentBundleID);
        Assert.Equal(shown.name.ToUpperInvariant(), panel.nameText!.Text);

        m.Press("Large CP Play");
        Assert.Equal(["market://details?id=" + shown.bundleID], m.OpenedUrls);
        // Opening the promoted game does not count as an answer to the quit question.
        Assert.False(m.Game.Host.QuitRequested);
    }

    /// <summary>
    /// Holds Esc for one frame and releases it for another, so that a second call counts as a new
    /// press.
    /// </summary>
    private static void PressEscape(MenuGame m)
    {
        m.Game.Host.Input.SetKey(Key.Escape, true);
        m.Game.Frame();
        m.Game.Host.Input.SetKey(Key.Escape, false);
        m.Game.Frame();
    }
}
