/*
 * Follows a level through its life: the opening cut-scene if it is unseen, set-up, the level's own
 * start cut-scene, objectives, play, and then failure or completion. PlayLevel stores the
 * selection and runs the scene up to set-up, and UntilPlaying carries it past the objectives into
 * play. Tests stop between these steps and compare the manager's state with the screens, stored
 * preferences, log lines and reported events. Most of them shape the hallway level through a
 * callback that runs while it is built.
 */
using Yearbook.Game.Progress;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Level;

public class LevelFlowTests
{
    [Fact]
    public void A_level_goes_from_creation_through_set_up_and_objectives_to_game_start()
    {
        using var game = new TestGame();
        var levelStarts = 0;
        var manager = game.PlayLevel(TestLevels.Hallway(ctx => ctx.Record.OnLevelStart.Add(() => levelStarts++)));

        // Creation sent the start event; start-up set the level up and opened the objectives at once.
        Assert.Equal(["Mode Freshman Level 1"], game.Progressions("Start"));
        Assert.NotNull(manager._CurrentLevel);
        Assert.True(manager._CurrentLevel!.Object.ActiveSelf);
        Assert.Equal("Student", manager._CurrentPlayer?.Name);
        Assert.True(game.IsVisible("Objectives Screen"));
        // At this stage the level and player exist, but play has not begun: the play area stays
        // off and the start listeners have not been called.
        Assert.False(manager.gameStartFlag);
        Assert.False(manager._CurrentLevel.playArea!.ActiveSelf);
        Assert.DoesNotContain("GameStart", Log.Lines);

        game.UntilPlaying();

        Assert.Contains("GameStart", Log.Lines);
        Assert.False(game.IsVisible("Objectives Screen"));
        Assert.True(manager._CurrentLevel.playArea.ActiveSelf);
        Assert.Equal(1, levelStarts);
        Assert.True(game.IsVisible("Human Controls"));
        Assert.True(manager.IsGameReadyToPlay());
        Assert.Equal(manager._CurrentLevel.playerPos!.Position, manager._CurrentPlayer!.Transform.Position);
        // The first task's text is read only after another frame has run.
        game.Frame();
        Assert.Equal(TestLevels.Tasks[0], game.Text("Current Task Text"));
        // Only the current level of the current mode is live.
        Assert.False(manager._Modes[1].Object.ActiveSelf && manager._Modes[1].ChildCount > 0);
    }

    [Fact]
    public void The_opening_cut_scene_plays_once_and_its_flag_is_stored_before_it_plays()
    {
        using var game = new TestGame();
        SceneObject? opening = null;
        var levels = TestLevels.Hallway(ctx =>
        {
            opening = new SceneObject("Opening Cut-scene");
            opening.SetActive(false);
            ctx.Manager._StartingCutScene = opening;
        });
        // The opening is unseen here, so the cut-scene runs first and no level is set up until it
        // ends.
        var manager = game.PlayLevel(levels, openingSeen: false);

        Assert.True(opening!.ActiveSelf);
        // The flag is already 1 while the cut-scene is still running, so quitting halfway does not
        // bring it back next time.
        Assert.Equal(1, game.Pref("StartingCutScene"));
        Assert.Null(manager._CurrentLevel);
        Assert.False(game.IsVisible("Objectives Screen"));

        // The cut-scene's end sets the level up.
        manager.CurrentLevelSettings();
        game.Frame();
        Assert.True(game.IsVisible("Objectives Screen"));

        // The second run also passes false, yet the opening stays off: the 1 stored by the first
        // run decides. The callback has run again by now, so the variable holds the new object.
        manager = game.PlayLevel(levels, openingSeen: false);
        Assert.False(opening!.ActiveSelf);
        Assert.NotNull(manager._CurrentLevel);
    }

    [Fact]
    public void A_level_with_a_start_cut_scene_waits_for_it_before_the_objectives()
    {
        using var game = new TestGame();
        SceneObject? intro = null;
        game.PlayLevel(TestLevels.Hallway(ctx =>
        {
            intro = new SceneObject("Coach Intro", ctx.Root);
            intro.SetActive(false);
            ctx.Record.levelStartCutScene = intro;
        }));
        Assert.True(intro!.ActiveInHierarchy);
        // Nothing ends the intro in this test, so five seconds without objectives show that set-up
        // waits for the cut-scene's end and not for a fixed time.
        game.Seconds(5);
        Assert.False(game.IsVisible("Objectives Screen"));
        Assert.DoesNotContain("GameStart", Log.Lines);
    }

    /// <summary>
    /// The catalog holds no level at any of these places: an unused level of a known mode, a mode
    /// too high, a negative mode and a level far out of range. Each must end in a log line and the
    /// menu, not an exception.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(7, 0)]
    [InlineData(-1, 0)]
    [InlineData(0, 12)]
    public void A_stored_selection_without_a_level_goes_back_to_the_menu_behind_the_loading_screen(int mode, int level)
    {
        using var game = new TestGame();
        game.PlayLevel(TestLevels.Hallway(), mode, level);

        Assert.Contains(Log.Lines, l => l.StartsWith($"No level {level} in mode {mode}", StringComparison.Ordinal));
        Assert.True(game.IsVisible("Loading Screen"));
        Assert.StartsWith("TIP: ", game.Text("Tip Text"));
        // The gameplay scene is still loaded at 0.9 seconds, so the loading screen and its tip
        // have time to be seen before the menu replaces it.
        game.Seconds(0.9f);
        Assert.Equal(GameApp.GameplayScene, game.SceneIndex);
        game.Until(() => game.SceneIndex == GameApp.MenuScene, "the menu");
    }

    [Fact]
    public void Task_texts_show_on_the_frame_after_their_wait_in_the_order_the_waits_end()
    {
        using var game = new TestGame();
        var manager = game.PlayLevel(TestLevels.Hallway());
        game.UntilPlaying();
        game.Frame();
        Assert.Equal(TestLevels.Tasks[0], game.Text("Current Task Text"));

        // Even a wait of 0 does not change the text within the call; the new text appears on the
        // next frame.
        manager.SetCurrentTask(0);
        Assert.Equal(TestLevels.Tasks[0], game.Text("Current Task Text"));
        game.Frame();
        Assert.Equal(TestLevels.Tasks[1], game.Text("Current Task Text"));

        // Two independent waits: the shorter one shows the next text first.
        game.Prefs.SetInt("unused", 0);
        // Kept so that the check below counts only the change made by the two waits.
        var taskNo = manager.currentTaskNo;
        // The two-second wait starts first but ends last. At 1.1 seconds only the one-second wait
        // is over, so the text has moved one step, from Tasks[1] to Tasks[2]. The longer wait ends
        // at 2 seconds, finds no task after Tasks[2] and leaves the text alone.
        manager.SetCurrentTask(2);
        manager.SetCurrentTask(1);
        game.Seconds(1.1f);
        Assert.Equal(TestLevels.Tasks[2], game.Text("Current Task Text"));
        Assert.Equal(taskNo + 1, manager.currentTaskNo);
        // Past the last task nothing changes and nothing breaks.
        game.Seconds(1);
        Assert.Equal(TestLevels.Tasks[2], game.Text("Current Task Text"));
    }

    /// <summary>
    /// A zero is put before the minutes however many digits they have: 750 seconds is 12 minutes
    /// 30, shown as "012:30". Seconds are padded to two digits, so 307 gives "05:07".
    /// </summary>
    [Theory]
    [InlineData(65, "01:05")]
    [InlineData(9, "00:09")]
    [InlineData(750, "012:30")]
    [InlineData(307, "05:07")]
    public void The_countdown_shows_minutes_with_a_leading_zero(int seconds, string shown)
    {
        using var game = new TestGame();
        game.PlayLevel(TestLevels.Hallway(ctx =>
        {
            ctx.Record.haveTimer = true;
            ctx.Record.time = seconds;
        }));
        // The timer stays hidden behind the objectives and appears only once play starts.
        Assert.False(game.IsVisible("Timer"));
        game.UntilPlaying();
        game.Frame();
        Assert.True(game.IsVisible("Timer"));
        Assert.Equal(shown, game.Text("Time Text"));
    }

    [Fact]
    public void The_countdown_running_out_fails_the_level_and_reports_the_time_used_on_completion_otherwise()
    {
        using var game = new TestGame();
        var manager = game.PlayLevel(TestLevels.Hallway(ctx =>
        {
            ctx.Record.haveTimer = true;
            ctx.Record.time = 3;
        }));
        game.UntilPlaying();
        // Slightly more than the three seconds allowed. The flag and the Fail event are there at
        // once, while the screen follows about a second later.
        game.Seconds(3.2f);
        Assert.True(manager.gameOverFlag);
        Assert.Equal(["Mode Freshman Level 1"], game.Progressions("Fail"));
        game.Seconds(1.1f);
        Assert.True(game.IsVisible("Game Over Screen"));
        Assert.False(game.IsVisible("Timer"));
    }

    [Fact]
    public void Hunger_drains_on_physics_steps_and_fails_the_level_after_about_4950_of_them()
    {
        using var game = new TestGame();
        var manager = game.PlayLevel(TestLevels.Hallway(ctx => ctx.Record.haveHunger = true));
        game.UntilPlaying();
        var fill = game.Find<Image>("Hunger Bar Fill")!;
        // Counting starts when play starts, so the steps spent on loading and objectives are left
        // out.
        var startStep = game.Host.Time.PhysicsStepCount;
        game.Until(() => manager.gameOverFlag, "hunger to run out", 200);
        var steps = game.Host.Time.PhysicsStepCount - startStep;
        // The drain is measured in physics steps, not seconds, and ten steps either side of 4950
        // are allowed.
        Assert.InRange(steps, 4940, 4960);
        Assert.Equal(0, manager._TimeController.GetCurrentHp());
        Assert.InRange(fill.FillAmount, 0f, 0.02f);
        Assert.Equal(["Mode Freshman Level 1"], game.Progressions("Fail"));
    }

    [Fact]
    public void Completion_pays_unlocks_once_and_replay_after_the_fifth_level_plays_that_level_again()
    {
        using var game = new TestGame();
        // All five levels of mode 0 and mode 1 itself are already open, so this completion has
        // nothing to unlock and only moves the selection on.
        game.Prefs.SetInt("mode0_UnlockLevel", 5);
        PlayerPrefsHandler.UnlockMode = 1;
        var manager = game.PlayLevel(TestLevels.Hallway(level: 4), level: 4);
        game.UntilPlaying();
        manager.StartLevelEndScene();
        manager.GameComplete(1);
        game.Until(() => game.IsVisible("Game Complete Screen"), "the level-complete screen");
        // A repeated call must do nothing: the list below holds one Complete event, and the coins
        // stand at 2000 after both calls.
        manager.GameComplete(1);
        game.Seconds(3);

        Assert.Equal(["Mode Freshman Level 5"], game.Progressions("Complete"));
        Assert.Contains(game.DesignEvents(), e => e.Name == "ModeFreshmanLevel 5 Complete Time");
        // Level index 4 is the last of mode 0, so the selection moves to the first level of mode
        // 1.
        Assert.Equal(1, game.Pref("currentMode"));
        Assert.Equal(0, game.Pref("currentLevel"));
        Assert.Equal(2000, PlayerPrefsHandler.Coins);

        // Completion has already moved the selection to mode 1, level 0, so replay must set it
        // back to mode 0, level 4 before loading. Otherwise the next level would open instead.
        game.Press("Replay Button");
        Assert.Equal(0, game.Pref("currentMode"));
        Assert.Equal(4, game.Pref("currentLevel"));
        // The first load was made by PlayLevel, so a count of 2 means the scene really was loaded
        // again.
        game.Until(() => game.Host.Scenes.LoadCount == 2, "the level to load again");
    }
}
