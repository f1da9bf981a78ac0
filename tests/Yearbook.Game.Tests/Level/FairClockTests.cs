/*
 * Checks that the countdown and hunger treat the player fairly: they stop under screens that cover
 * the game, the failure screen gives the level's own reason, and the limits leave a newcomer
 * enough time. The first two tests build a hallway level with the clocks they need, show a screen,
 * and read the time controller before, during and after. The other two play shipped levels, one
 * forced to fail by a nearly empty clock or a catch, one played through by the demo player. Clock
 * readings count only once play has begun, so the hallway tests wait for that first.
 */
using Yearbook.Game.Level;
using Yearbook.Game.Story;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Level;

public class FairClockTests
{
    // A panel of an activity on the level's root: a stand-in for the shop, the form and the poster.
    private sealed class PanelActivity : Component, ILevelActivity
    {
        public SceneObject? Panel;
        public SceneObject? ActivityPanel => Panel;
        /// <summary>
        /// Follows the panel's own switch, so showing the panel is all a test needs to start the
        /// activity; with no panel set it is false.
        /// </summary>
        public bool ActivityStarted => Panel is { ActiveSelf: true };
        public ActivityPanelRules PanelRules => ActivityPanelRules.None;
    }

    // what is up, whether the level races its panels → whether the clocks stop under it
    [Theory]
    [InlineData("dialogue", false, true)]
    [InlineData("hint", false, true)]
    [InlineData("shop", false, true)]
    [InlineData("panel", false, true)]
    [InlineData("cut-scene", false, true)]
    [InlineData("panel", true, false)]
    [InlineData("shop", true, false)]
    [InlineData("dialogue", true, true)]
    public void Countdown_and_hunger_stop_while_a_dialogue_cut_scene_or_panel_is_up(string kind, bool racesPanels, bool stops)
    {
        using var game = new TestGame();
        PanelActivity? activity = null;
        CutSceneManager? cut = null;
        var manager = game.PlayLevel(TestLevels.Hallway(ctx =>
        {
            ctx.Record.haveTimer = true;
            ctx.Record.haveHunger = true;
            // Lets the clocks run on under the shop and activity panels only; the last row shows
            // that a dialogue stops them even so.
            ctx.Record.clockRunsUnderPanels = racesPanels;
            activity = ctx.Root.AddComponent<PanelActivity>();
            activity.Panel = new SceneObject("Test Panel", ctx.Root);
            activity.Panel.SetActive(false);
            var scene = new SceneObject("Test Cut-scene", ctx.Root);
            cut = scene.AddComponent<CutSceneManager>();
            cut.cutSceneType = CutSceneType.Custom;
            // Long enough to be still playing while the clocks are read.
            cut.cutSceneStartWaitTime = 100;
            scene.SetActive(false);
        }));
        game.UntilPlaying();
        var clocks = manager._TimeController;
        var ui = manager._UIManager;
        // The dialogue, hint and shop are the game's own screens, while the panel and the
        // cut-scene are those built above; the cut-scene is the fallback case.
        var shown = kind switch
        {
            "dialogue" => ui._DialoguesScreen!,
            "hint" => ui._HintsScreen!,
            "shop" => ui._OnlinePurchasingScreen!,
            "panel" => activity!.Panel!,
            _ => cut!.Object,
        };
        // Lets both clocks run for a second first, so the readings below come from moving clocks.
        game.Seconds(1);
        var time = clocks.time;
        var hunger = clocks.currentHunger;
        shown.SetActive(true);
        game.Seconds(3);
        // The countdown's display goes with the countdown: stopped means hidden, running means
        // shown.
        Assert.Equal(stops, !clocks.startTimer);
        Assert.Equal(stops, !clocks.timerUI!.ActiveSelf);
        if (stops)
        {
            // Compared to one decimal, as a frame may pass between the reading and the stop. Where
            // the level races its panels, the same three seconds must take more than 2.5 off the
            // countdown.
            Assert.Equal(time, clocks.time, 1);
            Assert.Equal(hunger, clocks.currentHunger, 1);
        }
        else Assert.True(clocks.time < time - 2.5f, $"the countdown stood at {clocks.time} from {time} though the level races its panels");
        shown.SetActive(false);
        var before = clocks.time;
        game.Seconds(2);
        Assert.True(clocks.startTimer && clocks.hungerStart, "both clocks run again when it goes");
        Assert.True(clocks.time < before - 1.5f);
    }

    [Fact]
    public void A_clock_the_level_stops_under_a_panel_stays_stopped_when_the_panel_goes()
    {
        using var game = new TestGame();
        var manager = game.PlayLevel(TestLevels.Hallway(ctx => ctx.Record.haveTimer = true));
        game.UntilPlaying();
        var clocks = manager._TimeController;
        manager._UIManager._DialoguesScreen!.SetActive(true);
        game.Frames(3);
        // The order matters: the dialogue has already stopped the countdown when the level pauses
        // it too. Closing the dialogue may lift only its own stop, so the level's pause must
        // outlast it.
        clocks.PauseTimer();
        manager._UIManager._DialoguesScreen.SetActive(false);
        game.Seconds(1);
        Assert.False(clocks.startTimer);
    }

    /// <summary>
    /// Which ending the test forces: an empty countdown, empty hunger, or being caught.
    /// </summary>
    public enum Cause { TimeUp, Starved, Caught }

    // mode, level, what ends it → what the level-failed screen says
    [Theory]
    [InlineData(0, 1, Cause.TimeUp, "The bell rang before you sat down.")]
    [InlineData(0, 2, Cause.Starved, "Your tummy won: you did not eat in time.")]
    [InlineData(1, 3, Cause.TimeUp, "The clock ran out before you answered every question.")]
    [InlineData(2, 3, Cause.Caught, "Mr Boyd saw you in his flashlight.")]
    [InlineData(3, 2, Cause.Starved, "Too hungry to keep spraying: grab a snack from the cooler when the bar runs low.")]
    [InlineData(3, 3, Cause.TimeUp, "The library closed before you finished.")]
    public void The_failed_screen_says_why_in_the_levels_words(int mode, int level, Cause cause, string reason)
    {
        using var game = new TestGame().StartStoryLevel(mode, level);
        var flow = GamePlayManager.instance!;
        var clocks = flow._TimeController;
        switch (cause)
        {
            case Cause.TimeUp:
                // Resumed first, since a held countdown would not use up the twentieth of a second
                // it is given next.
                clocks.ResumeTimer();
                clocks.time = 0.05f;
                break;
            case Cause.Starved:
                // Some levels hold hunger until the task that names it: let it run to the end here.
                clocks.ResumeHunger();
                clocks.currentHunger = 0.05f;
                break;
            default:
                flow.BabyCaught();
                break;
        }
        game.Until(() => game.IsVisible("Retry Button"), "the level-failed screen", 60);
        // The expected text goes through the same formatting as the screen's, so what is compared
        // is the reason itself.
        Assert.Equal(FailReasons.Message(reason), game.Text(GameOverScript.MessageName));
    }

    // Levels with a countdown, and Lunch Rush's hunger: the demo player uses at most two fifths of the clock, so a
    // newcomer has about two and a half times its pace.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 2)]
    [InlineData(1, 3)]
    [InlineData(3, 3)]
    public void Each_clock_gives_two_and_a_half_times_what_the_demo_player_needs(int mode, int level)
    {
        using var game = new TestGame();
        GameApp.Autoplay = true;
        // Coins grow with the level's place in the story, five levels to a mode: mode 1, level 3
        // gets 1000 * 8 = 8000. They are added before the level starts.
        Yearbook.Game.Progress.PlayerPrefsHandler.AddCoins(1000 * (mode * 5 + level));
        game.StartStoryLevel(mode, level);
        var flow = GamePlayManager.instance!;
        var clocks = flow._TimeController;
        var limit = flow._CurrentLevel!.time;
        // Starts above any real reading, so the first running frame replaces it.
        var least = float.MaxValue;
        var leastHunger = clocks.maxHunger;
        // The condition also takes the samples: each time it is asked, it keeps the lowest value
        // seen while that clock was running, until the level is complete.
        game.Until(() =>
        {
            if (clocks.startTimer) least = MathF.Min(least, clocks.time);
            if (clocks.hungerStart) leastHunger = MathF.Min(leastHunger, clocks.currentHunger);
            return game.IsVisible("Next Button");
        }, "the level-complete screen", 600);
        // Time used is the limit less the lowest reading. On a 100 s clock the demo player may use
        // 40 s, as 2.5 * 40 = 100.
        if (flow._CurrentLevel.haveTimer)
            Assert.True(limit >= 2.5f * (limit - least), $"{limit} s on the clock, the demo player used {limit - least:F1} s");
        // The same share put the other way round: at most two fifths eaten away leaves at least
        // 0.6 of the full bar.
        if (flow._CurrentLevel.haveHunger)
            Assert.True(leastHunger >= 0.6f * clocks.maxHunger, $"the demo player let hunger fall to {leastHunger:F2} of {clocks.maxHunger}");
    }
}
