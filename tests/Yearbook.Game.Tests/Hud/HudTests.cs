/*
 * Drives the in-play HUD and the screens around it through a simulated game, by pressing named
 * buttons, setting keys or pointer positions, or calling the level manager directly. A test
 * usually builds a TestGame, plays a small hallway level and waits for play to begin before
 * acting, since the opening statement holds play back. Time moves only when the test steps frames
 * or seconds, so delays are checked by looking just before and just after the moment they should
 * end. Results are read from visible texts, object states and stored preferences. The tests cover
 * timing, pausing, rewards, payments, touch controls and the shop panel.
 */
using Yearbook.Game.Activities.Quiz;
using Yearbook.Game.Ads;
using Yearbook.Game.Content.Ui;
using Yearbook.Game.Level;
using Yearbook.Game.Progress;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Hud;

public class HudTests
{
    /// <summary>
    /// 60 letters plus a 40-character tail make exactly 100. The test checks that length first,
    /// because its time limits are meant for it.
    /// </summary>
    private static readonly string Statement100 = new string('a', 60) + " plus forty more letters to type, done!!";

    [Fact]
    public void A_100_character_statement_types_for_at_least_3_seconds_then_waits_3_more_before_play()
    {
        Assert.Equal(100, Statement100.Length);
        using var game = new TestGame();
        var manager = game.PlayLevel(TestLevels.Hallway(ctx => ctx.Manager._LevelsData.mode0_LevelStatements = [Statement100]));
        var started = game.Host.Time.GameTime;
        game.Until(() => game.Text("Objective Text") == Statement100, "the statement to be typed");
        // For 100 characters the limits of 3.0 and 4.2 s allow 0.03 to 0.042 s a character.
        var typing = game.Host.Time.GameTime - started;
        Assert.True(typing >= 3.0, $"typed in {typing} s");
        Assert.True(typing < 4.2, $"typed in {typing} s");
        // The wait is counted from the moment the whole text stands: at 2.9 s play must still be
        // held, and at 3.1 s it must have begun and the screen closed.
        game.Seconds(2.9f);
        Assert.False(manager.gameStartFlag);
        Assert.True(game.IsVisible("Objectives Screen"));
        game.Seconds(0.2f);
        Assert.True(manager.gameStartFlag);
        Assert.False(game.IsVisible("Objectives Screen"));
    }

    [Fact]
    public void A_second_notification_replaces_the_first_and_the_strip_hides_4_seconds_after_the_first()
    {
        using var game = new TestGame();
        var manager = game.PlayLevel(TestLevels.Hallway());
        game.UntilPlaying();
        manager._UIManager.ShowNotificationMsg("Backpack packed!");
        Assert.Equal("Backpack packed!", game.Text("Notification Text"));
        game.Seconds(2);
        manager._UIManager.ShowNotificationMsg("Bus is coming!");
        Assert.Equal("Bus is coming!", game.Text("Notification Text"));
        // The second message came at 2 s, so this looks at 3.9 s and the next step at 4.1 s after
        // the first. A hide timer restarted by the second message would keep the strip up until
        // about 6 s.
        game.Seconds(1.9f);
        Assert.True(game.IsVisible("Notification"));
        game.Seconds(0.2f);
        Assert.False(game.IsVisible("Notification"));
    }

    [Fact]
    public void Pause_hides_a_quiz_that_has_not_started_and_resume_leaves_it_hidden()
    {
        using var game = new TestGame();
        Quiz? quiz = null;
        // The quiz is added while the level is being built, so it is already in the level when
        // play starts. Its started flag is left unset, which is the case the first half of the
        // test needs.
        var manager = game.PlayLevel(TestLevels.Hallway(ctx =>
        {
            quiz = ctx.Root.AddComponent<Quiz>();
            quiz.quizCanvas = UiKit.Canvas("Quiz Canvas", 15, ctx.Root);
        }));
        game.UntilPlaying();
        Assert.True(quiz!.quizCanvas!.ActiveInHierarchy);

        game.Press("Pause Button");
        // Pausing shows in four places that must agree: the time scale, the manager's flag, the
        // pause screen in place of the controls, and the quiz canvas.
        Assert.Equal(0, game.Host.Time.TimeScale);
        Assert.True(manager.gamePauseFlag);
        Assert.True(game.IsVisible("Pause Screen"));
        Assert.False(game.IsVisible("Human Controls"));
        Assert.False(quiz.quizCanvas.ActiveSelf);
        game.Frame();

        game.Press("Resume Button");
        Assert.Equal(1, game.Host.Time.TimeScale);
        Assert.True(manager.IsGameReadyToPlay());
        Assert.True(game.IsVisible("Human Controls"));
        // Resume turns the canvas on again only for a quiz whose QuizStartedFlag is set, so this
        // one stays off although it was visible before the pause.
        Assert.False(quiz.quizCanvas.ActiveSelf);

        // Once it runs, the same pause hides it and resume brings it back.
        quiz.QuizStartedFlag = true;
        // The earlier resume left the canvas off, so it has to be switched on by hand before the
        // next pause can be seen to hide it.
        quiz.quizCanvas.SetActive(true);
        game.Press("Pause Button");
        Assert.False(quiz.quizCanvas.ActiveSelf);
        game.Press("Resume Button");
        Assert.True(quiz.quizCanvas.ActiveSelf);

        // A failed level leaves no quiz on screen.
        manager.GameOver();
        Assert.False(quiz.quizCanvas.ActiveSelf);
    }

    [Fact]
    public void Pause_keeps_its_native_ad_slot_closed_and_main_menu_leaves_through_the_loading_screens_timed_switch()
    {
        using var game = new TestGame();
        game.PlayLevel(TestLevels.Hallway());
        game.UntilPlaying();
        var slot = game.Host.Scenes.Active.FindAny("Native Ad Panel")!;
        var native = slot.Parent!.GetComponent<Native_AdsController>()!;
        // The slot is opened first, so the check after the press shows that pausing closes it and
        // not merely that it was closed all along.
        slot.SetActive(true);

        game.Press("Pause Button");
        Assert.False(slot.ActiveSelf);
        Assert.Equal(Native_AdsController.AdStatus.FirstCall, native.adStatus);

        // FindAny also returns inactive objects, which is why the switch can be held here before
        // the menu button turns it on.
        var menuSwitch = game.Host.Scenes.Active.FindAny("Menu Switch")!;
        Assert.False(menuSwitch.ActiveInHierarchy);
        game.Press("Menu Button");
        game.Frame();
        Assert.True(menuSwitch.ActiveInHierarchy);
        Assert.True(game.IsVisible("Loading Title"));
        // Halfway through the loading time the gameplay scene must still be the current one; the
        // menu then has to arrive within the 3 s limit.
        game.Seconds(GamePlayUIManager.LoadingSeconds * 0.5f);
        Assert.Equal(GameApp.GameplayScene, game.SceneIndex);
        game.Until(() => game.SceneIndex == GameApp.MenuScene, "the menu", 3);
    }

    /// <summary>
    /// With sound 0 the audio is paused from the start of the level and resuming must not release
    /// it. With sound 1 it is paused only between the two button presses.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Resume_unpauses_audio_only_when_sound_is_on(int sound, bool pausedAfterResume)
    {
        using var game = new TestGame();
        // The preference has to be stored before the level starts, because the audio state is
        // checked straight after the start.
        game.Prefs.SetInt("Sound", sound);
        game.PlayLevel(TestLevels.Hallway());
        Assert.Equal(sound == 0, game.Host.Audio.Paused);
        game.UntilPlaying();
        game.Press("Pause Button");
        Assert.True(game.Host.Audio.Paused);
        game.Press("Resume Button");
        Assert.Equal(pausedAfterResume, game.Host.Audio.Paused);
    }

    [Fact]
    public void Esc_pauses_and_resumes()
    {
        using var game = new TestGame();
        var manager = game.PlayLevel(TestLevels.Hallway());
        game.UntilPlaying();
        game.Host.Input.SetKey(Key.Escape, true);
        game.Frame();
        // The key is released for a frame so that the second Esc is a new press and not the first
        // one still held down.
        game.Host.Input.SetKey(Key.Escape, false);
        game.Frame();
        Assert.True(manager.gamePauseFlag);
        game.Host.Input.SetKey(Key.Escape, true);
        game.Frame();
        Assert.True(manager.IsGameReadyToPlay());
    }

    [Fact]
    public void The_level_complete_screen_pays_once_and_doubles_on_each_double_reward()
    {
        using var game = new TestGame();
        // The next level is built too, so "Next Level" leads on.
        var manager = game.PlayLevel(TestLevels.Hallway().Add(0, 1, TestLevels.BuildHallway));
        game.UntilPlaying();
        manager.StartLevelEndScene();
        game.Until(() => game.IsVisible("Game Complete Screen"), "the level-complete screen");
        game.Frame();
        // The reward is paid by the time the screen shows: the balance of 1000 coins and no
        // trophies becomes 2000 and 10.
        Assert.Equal("1000", game.Text("Coins Reward Text"));
        Assert.Equal("10", game.Text("Trophies Reward Text"));
        Assert.Equal(2000, PlayerPrefsHandler.Coins);
        Assert.Equal(10, PlayerPrefsHandler.Trophies);
        // The in-play counters close under the complete screen; its own totals show the new balance.
        Assert.Equal("2000", game.Text("Complete Coins Text"));
        // The two preferences count differently: after level 0 the current level is 1, while the
        // unlock value is 2.
        Assert.Equal(1, game.Pref("currentLevel"));
        Assert.Equal(2, game.Pref("mode0_UnlockLevel"));

        // A double reward doubles the figure shown and pays only the difference. The first goes
        // from 1000 to 2000 and adds 1000 coins (2000 to 3000); the second goes from 2000 to 4000
        // and adds 2000 (3000 to 5000).
        Data_Korvane.OnRewardCoins_2x.Raise();
        Assert.Equal("2000", game.Text("Coins Reward Text"));
        Assert.Equal("20", game.Text("Trophies Reward Text"));
        Assert.Equal(3000, PlayerPrefsHandler.Coins);
        Data_Korvane.OnRewardCoins_2x.Raise();
        Assert.Equal("4000", game.Text("Coins Reward Text"));
        Assert.Equal("40", game.Text("Trophies Reward Text"));
        Assert.Equal(5000, PlayerPrefsHandler.Coins);
        Assert.Equal(40, PlayerPrefsHandler.Trophies);

        game.Press("Next Button");
        Assert.True(game.IsVisible("Loading Screen"));
        // The first load was the level just played, so a count of 2 means that the next one has
        // loaded. The stored level must still be 1 then: completion already moved it on, and the
        // button must not do so again.
        game.Until(() => game.Host.Scenes.LoadCount == 2, "the next level to load");
        Assert.Equal(1, game.Pref("currentLevel"));
    }

    [Fact]
    public void Skipping_a_failed_level_for_a_video_unlocks_like_a_completion_and_loads_the_next_level()
    {
        using var game = new TestGame();
        // The unlock value 3 belongs to level 2, the one being played, so this is the furthest
        // level open and skipping it has something to unlock: the value becomes 4 and the current
        // level 3.
        game.Prefs.SetInt("mode0_UnlockLevel", 3);
        var manager = game.PlayLevel(TestLevels.Hallway(level: 2), level: 2);
        game.UntilPlaying();
        manager.GameOver();
        game.Until(() => game.IsVisible("Game Over Screen"), "the level-failed screen");
        game.Frame();
        // Read after the failure, so the later comparison covers the skip alone, which must unlock
        // without paying any coins.
        var coins = PlayerPrefsHandler.Coins;

        // RewardedAdWatched takes no argument, so the kind of reward has to be stored in AdType
        // before the call.
        Data_Korvane.AdType = GamePlayUIManager.SkipLevelRewardNo;
        Data_Korvane.RewardedAdWatched();

        Assert.Equal(4, game.Pref("mode0_UnlockLevel"));
        Assert.Equal(3, game.Pref("currentLevel"));
        Assert.Equal(coins, PlayerPrefsHandler.Coins);
        Assert.True(game.IsVisible("Loading Screen"));
        game.Until(() => game.Host.Scenes.LoadCount == 2, "the next level to load");
    }

    [Fact]
    public void Retry_after_a_failure_keeps_the_stored_level()
    {
        using var game = new TestGame();
        var manager = game.PlayLevel(TestLevels.Hallway());
        game.UntilPlaying();
        manager.GameOver();
        game.Until(() => game.IsVisible("Retry Button"), "the level-failed screen");
        Assert.False(game.IsVisible("Human Controls"));
        game.Press("Retry Button");
        game.Until(() => game.Host.Scenes.LoadCount == 2, "the level to load again");
        // Neither failing nor retrying moves progress: the stored level stays 0 and the unlock
        // value stays 1.
        Assert.Equal(0, game.Pref("currentLevel"));
        Assert.Equal(1, PlayerPrefsHandler.Mode0_UnlockLevel);
    }

    /// <summary>
    /// The balance is 1000 coins, so a price of 1000 leaves 0 and a price of 1001 is refused with
    /// the balance untouched.
    /// </summary>
    [Theory]
    [InlineData(1000, 0, "You have done your Payment of 1000 Coins!")]
    [InlineData(1001, 1000, "You don't have enough money, First get some money!")]
    public void DeductMoney_pays_at_the_exact_balance_and_rolls_the_action_back_when_one_coin_short(int price, int coinsAfter,
        string message)
    {
        using var game = new TestGame();
        var manager = game.PlayLevel(TestLevels.Hallway());
        game.UntilPlaying();
        var current = new SceneObject("Pay Taxi Step");
        var next = new SceneObject("Ride Taxi Step");
        current.SetActive(false);
        manager.CurrentGenericAction = current;
        manager.NextGenericAction = next;

        manager.DeductMoney(price);

        Assert.Equal(coinsAfter, PlayerPrefsHandler.Coins);
        Assert.Equal(message, game.Text("Notification Text"));
        var failed = price > 1000;
        // A paid price leaves the current step off, turns the next one on and keeps both
        // references. A refused one turns the current step back on, the next one off, and clears
        // both references so that the step can be taken again.
        Assert.Equal(failed, current.ActiveSelf);
        Assert.Equal(!failed, next.ActiveSelf);
        Assert.Equal(failed, manager.CurrentGenericAction == null);
        Assert.Equal(failed, manager.NextGenericAction == null);
        if (!failed) Assert.Equal("0", game.Text("Coins Text"));
    }

    [Fact]
    public void EnableObject_and_DisableObjectAfterTwoSeconds_together_leave_the_object_inactive()
    {
        using var game = new TestGame();
        var manager = game.PlayLevel(TestLevels.Hallway());
        game.UntilPlaying();
        var locker = new SceneObject("Locker");
        locker.SetActive(false);
        manager.EnableObject(locker);
        manager.DisableObjectAfterTwoSeconds(locker);
        // Both calls run their own delay from the same moment. The object is still off at 0.9 s,
        // on at 1.1 s and off again at 2.1 s, so the enabling comes after about one second and the
        // disabling after two.
        game.Seconds(0.9f);
        Assert.False(locker.ActiveSelf);
        game.Seconds(0.2f);
        Assert.True(locker.ActiveSelf);
        game.Seconds(1);
        Assert.False(locker.ActiveSelf);
    }

    [Fact]
    public void A_fade_to_black_takes_about_a_second_and_the_way_back_reveals_the_scene()
    {
        using var game = new TestGame();
        var manager = game.PlayLevel(TestLevels.Hallway());
        game.UntilPlaying();
        var fade = game.Find<Image>("Fade")!;
        // The argument false fades towards opaque and true towards clear. An even fade over one
        // second stands near 127 of 255 at 0.5 s, which is the middle of the accepted range.
        manager._UIManager.FadeImage(false);
        game.Seconds(0.5f);
        Assert.InRange(fade.Color.A, 100, 160);
        game.Seconds(0.6f);
        Assert.Equal(255, fade.Color.A);
        manager._UIManager.FadeImage(true);
        game.Seconds(1.1f);
        Assert.True(fade.Color.A < 8);
    }

    [Fact]
    public void The_joystick_writes_the_stick_and_the_run_button_holds_the_run_action()
    {
        using var game = new TestGame();
        game.PlayLevel(TestLevels.Hallway());
        game.UntilPlaying();
        var area = game.Find<PointerEvents>("Walk Joystick Area")!;
        var centre = area.ScreenRect.Center;
        // The pointer goes down at the centre first, so the next frame is a drag from there.
        // Screen Y grows downwards, so moving by -200 pushes the stick up and must read as a full
        // +1.
        game.Host.Input.SetPointer(centre, true);
        game.Frame();
        game.Host.Input.SetPointer(centre + new System.Numerics.Vector2(0, -200), true);
        game.Frame();
        Assert.Equal(1f, game.Host.Input.ScreenStick.Y, 3);
        // Letting go must bring the stick back to exactly zero, or the player would go on walking.
        game.Host.Input.SetPointer(centre, false);
        game.Frame();
        Assert.Equal(System.Numerics.Vector2.Zero, game.Host.Input.ScreenStick);

        var run = game.Find<Button>("Run Button")!;
        game.Host.Input.SetPointer(run.ScreenRect.Center, true);
        // Two frames are stepped after the press, and again after the release, before the run
        // action is read.
        game.Frames(2);
        Assert.True(game.Host.Input.Actions.IsHeld(InputAction.Run));
        game.Host.Input.SetPointer(run.ScreenRect.Center, false);
        game.Frames(2);
        Assert.False(game.Host.Input.Actions.IsHeld(InputAction.Run));
    }

    [Fact]
    public void The_side_panel_slides_open_and_its_button_opens_the_looks_shop()
    {
        using var game = new TestGame();
        game.PlayLevel(TestLevels.Hallway());
        game.UntilPlaying();
        var body = game.Find<Image>("Moving Panel Body")!;
        // A negative X means the panel is tucked away past the left edge; fully open it rests at
        // 0.
        Assert.True(body.Position.X < 0);
        game.Press("Moving Panel Button");
        game.Seconds(0.5f);
        Assert.Equal(0, body.Position.X, 1);
        game.Press("Looks Shop Button");
        Assert.True(game.IsVisible("Live Shop"));
        // Either control will do, as the shop may offer the look on show for coins or show its
        // price instead.
        Assert.True(game.IsVisible("Buy With Coins Button") || game.IsVisible("Looks Price"));
        Assert.False(game.IsVisible("Human Controls"));
        // Nothing presses the panel button again: opening the shop must slide the panel back by
        // itself within 1.1 s.
        game.Seconds(1.1f);
        Assert.True(body.Position.X < 0);

        // Esc closes the shop first and brings the controls back.
        game.Host.Input.SetKey(Key.Escape, true);
        game.Frame();
        Assert.False(game.IsVisible("Live Shop"));
        Assert.True(game.IsVisible("Human Controls"));
    }

    [Theory]
    [InlineData(PanelType.None, false)]
    [InlineData(PanelType.CrossPromotion, true)]
    public void The_level_complete_screen_offers_the_cross_promotion_only_on_levels_set_up_with_it(PanelType panel, bool shown)
    {
        using var game = new TestGame();
        // The panel type is written to the level's record while the level is built, so it is in
        // place before the complete screen reads it.
        var manager = game.PlayLevel(TestLevels.Hallway(ctx => ctx.Record.levelWisePanel = panel));
        game.UntilPlaying();
        manager.GameComplete(0);
        game.Until(() => game.IsVisible("Game Complete Screen"), "the level-complete screen");
        game.Frame();
        Assert.Equal(shown, game.IsVisible("Small CP"));
    }
}
