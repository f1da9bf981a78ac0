/*
 * Checks when cut-scenes end, what they hand over to, and that ending happens once even when a
 * skip and the dialogues both ask for it. Each test hooks its cut-scene into the level record
 * during building, then drives frames and reads the screen, the counters filled by event handlers,
 * and the log. Exact log lines matter here: the first end request and a repeated one are logged
 * with different texts.
 */
using Yearbook.Game.Content.Story;
using Yearbook.Game.Story;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Story;

public class CutSceneTests
{
    [Fact]
    public void A_level_start_cut_scene_requests_its_end_at_1_s_darkens_at_2_s_and_opens_the_objectives_at_3_s()
    {
        using var game = new TestGame();
        CutSceneManager cut = null!;
        // Game time does not go below zero, so -1 marks a cut-scene that has not started. The
        // handler must be attached during building, since the start event fires before PlayLevel
        // returns.
        double started = -1;
        var ends = 0;
        game.PlayLevel(TestLevels.Hallway(ctx =>
        {
            cut = StoryKit.CutScene(ctx.Root, "Hallway Intro", CutSceneType.LevelStart);
            cut.OnCutSceneStart.Add(() => started = game.Now());
            cut.OnEnds.Add(() => ends++);
            ctx.Record.levelStartCutScene = cut.Object;
        }));
        Assert.True(started >= 0, "the cut-scene started with the level's set-up");
        Assert.False(game.IsVisible("Objectives Screen"));

        var endRequested = game.TimeWhen(() => cut.IsEnding, "the end request") - started;
        Assert.Contains("CutSceneEnds", Log.Lines);
        var darkening = game.TimeWhen(() => game.FadeAlpha() > 0, "the fade to black") - started;
        Assert.Equal(1, ends);
        var objectives = game.TimeWhen(() => game.IsVisible("Objectives Screen"), "the objectives") - started;

        // With no dialogues the steps are one second apart: end request at 1 s, darkening at 2 s,
        // objectives at 3 s. The margins of a few hundredths absorb the frame on which each change
        // is noticed.
        Assert.InRange(endRequested, 0.98, 1.06);
        Assert.InRange(darkening, 1.98, 2.08);
        Assert.InRange(objectives, 2.98, 3.06);
        // The screen clears while the objectives come up, and the cut-scene has put itself away.
        var alpha = game.FadeAlpha();
        // Nearly black at the moment the objectives appear, then lower one frame later, proves
        // that the fade has turned round and is clearing.
        Assert.InRange(alpha, 0.9f, 1f);
        game.Frame();
        Assert.True(game.FadeAlpha() < alpha);
        Assert.False(cut.Object.ActiveSelf);
        Assert.True(cut.HasHandedOver);
        game.UntilPlaying();
        Assert.Equal(1, ends);
    }

    /// <summary>
    /// Both cases share the final checks, so skipping must leave the same progress, saved levels
    /// and screens as watching to the end. Only the repeated request in the log and the skip
    /// analytics event differ.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_level_complete_cut_scene_completes_the_level_once_without_a_fade_whether_skipped_or_not(bool skip)
    {
        using var game = new TestGame();
        CutSceneManager cut = null!;
        int ends = 0, skips = 0;
        game.PlayLevel(TestLevels.Hallway(ctx =>
        {
            cut = StoryKit.CutScene(ctx.Root, "Bus Stop Ending", CutSceneType.LevelComplete, userCanSkip: true);
            StoryKit.Dialogues(cut,
                [new DialogueLine(0, "Made it! The bus is right there.", 1f), new DialogueLine(1, "Hop on, freshman!", 1f)],
                StoryTestKit.MiaAndCoach(ctx));
            cut.OnEnds.Add(() => ends++);
            cut.OnSkip.Add(() => skips++);
            ctx.Record.levelEndCutScene = cut.Object;
        }));
        game.UntilPlaying();
        var flow = StoryTestKit.Flow;
        flow.StartLevelEndScene();
        game.Until(() => cut.Object.ActiveInHierarchy, "the end cut-scene");
        game.Until(() => game.Line()?.Length > 3, "the first line typing");
        // Read while the first line is typing, as the yardstick for the end: the fade may be lower
        // by then but not higher, which would mean a fade to black had begun.
        var fadeBeforeEnding = game.FadeAlpha();

        if (skip)
        {
            game.Until(() => game.IsVisible("Skip Button"), "the skip button");
            game.Press("Skip Button");
            Assert.Equal(1, skips);
            Assert.False(game.IsVisible("Skip Button"));
        }
        game.Until(() => game.IsVisible("Game Complete Screen"), "the level-complete screen");
        // Let the dialogue sequence finish by itself too: a skipped one asks for the end a second time.
        game.Until(() => Log.Contains("AllDialoguesComplete"), "the dialogues' own end");
        // Extra time after the dialogues' own end gives a second completion the chance to show up
        // in the counts below.
        game.Seconds(3f);

        Assert.Equal(1, ends);
        // The comparison is on the whole line, so "CutSceneEnds again" is not counted here and is
        // checked separately.
        Assert.Single(Log.Lines, l => l == "CutSceneEnds");
        Assert.Equal(skip, Log.Contains("CutSceneEnds again"));
        Assert.DoesNotContain(Log.Lines, l => l.StartsWith("GameComplete asked for again", StringComparison.Ordinal));
        Assert.Equal(["Mode Freshman Level 1"], game.Progressions("Complete"));
        Assert.Equal(1, game.Pref("currentLevel"));
        // The fallback of 1 differs from the expected 2, so a missing preference fails the check.
        Assert.Equal(2, game.Pref("mode0_UnlockLevel", 1));
        Assert.True(cut.Object.ActiveSelf, "the cut-scene stays behind the complete screen");
        Assert.False(game.DialoguesShown());
        Assert.True(game.FadeAlpha() <= fadeBeforeEnding, "no fade to black at the end");
        var skipEvents = game.DesignEvents().FindAll(e => e.Name.Contains("CutSceneType", StringComparison.Ordinal));
        if (skip) Assert.Equal("Mode Freshman Level 1 CutSceneType CutSceneManager CutScenePlacement LevelComplete", Assert.Single(skipEvents).Name);
        else Assert.Empty(skipEvents);
    }

    [Fact]
    public void A_cut_scene_skipped_before_its_dialogues_begin_never_shows_them_and_hands_over_once()
    {
        using var game = new TestGame();
        CutSceneManager cut = null!;
        var dialoguesStarted = 0;
        game.PlayLevel(TestLevels.Hallway(ctx =>
        {
            cut = StoryKit.CutScene(ctx.Root, "Long Intro", CutSceneType.LevelStart, userCanSkip: true);
            // The skip button comes up at 2 s, so a start wait of 2.5 s leaves half a second in
            // which to skip before the first dialogue is due.
            cut.cutSceneStartWaitTime = 2.5f;
            var system = StoryKit.Dialogues(cut, [new DialogueLine(0, "Welcome to the team.", 1f)], StoryTestKit.MiaAndCoach(ctx));
            system.onDialoguesStart.Add(() => dialoguesStarted++);
            ctx.Record.levelStartCutScene = cut.Object;
        }));
        game.Until(() => game.IsVisible("Skip Button"), "the skip button");
        game.Press("Skip Button");
        game.UntilPlaying();
        // Waits well past the time the dialogues would have begun, so a start that the skip failed
        // to cancel would be counted.
        game.Seconds(4f);

        Assert.Equal(0, dialoguesStarted);
        Assert.False(game.DialoguesShown());
        Assert.Single(Log.Lines, l => l == "CutSceneEnds");
        Assert.False(cut.Object.ActiveSelf);
        Assert.Contains("GameStart", Log.Lines);
    }

    /// <summary>
    /// Without dialogues the end is requested at 1 s and the button is due at 2 s, while the
    /// hand-over is still running. The button may therefore appear briefly, but must be gone once
    /// play has started.
    /// </summary>
    [Fact]
    public void A_skippable_cut_scene_that_ends_before_its_skip_button_is_due_leaves_no_skip_button_behind()
    {
        using var game = new TestGame();
        CutSceneManager cut = null!;
        game.PlayLevel(TestLevels.Hallway(ctx =>
        {
            cut = StoryKit.CutScene(ctx.Root, "Quick Intro", CutSceneType.LevelStart, userCanSkip: true);
            ctx.Record.levelStartCutScene = cut.Object;
        }));
        var sawSkip = false;
        game.Until(() =>
        {
            // Accumulated with |= because the button is visible for only part of the wait; a
            // single look at the end would miss it.
            sawSkip |= game.IsVisible("Skip Button");
            return StoryTestKit.Flow.gameStartFlag;
        }, "play to start");
        game.Seconds(3f);

        Assert.False(game.IsVisible("Skip Button"));
        Assert.True(sawSkip, "the button came up at 2 s while the ending ran");
    }
}
