/*
 * Runs a dialogue point placed in a playable hallway and checks that the player loses control
 * during the talk and regains it once afterwards. Play builds the level, the two speakers and the
 * point, and returns them in a Hallway; each test then starts the point itself and measures game
 * time from there. HasControl is the shared definition of being back in control.
 */
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Content.Story;
using Yearbook.Game.Player;
using Yearbook.Game.Story;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Story;

public class DialoguesPointTests
{
    private const string Twenty1 = "Room 101? Go left...";
    private const string Twenty2 = "...then up the stair";

    /// <summary>
    /// Point and Mia are filled in by the level-building callback, so they are usable only after
    /// Play returns. AllComplete holds one game time per firing, so its length is the number of
    /// completions.
    /// </summary>
    private sealed class Hallway
    {
        public DialoguesPoint Point = null!;
        public PlayerController Mia = null!;
        public List<double> AllComplete = new();
    }

    // The hallway with Mia as a real player and a senior's dialogue point in its play area.
    private static Hallway Play(TestGame game, bool userCanSkip, params DialogueLine[] lines)
    {
        var h = new Hallway();
        game.PlayLevel(TestLevels.Hallway(ctx =>
        {
            h.Mia = PlayerCharacterFactory.Build(ctx.Root, CharacterLibrary.Mia);
            ctx.Record._Player = h.Mia;
            var screen = StoryTestKit.Screen(ctx);
            var senior = screen.AddParticipant("Ava", DialoguesSystem.VoiceGender.Female, new Sprite("ava face"), onRight: true);
            var mia = screen.AddParticipant("Mia", DialoguesSystem.VoiceGender.Female, new Sprite("mia face"), onRight: false);
            // The order of speakers matters: a line's first number is an index into them, so 0 is
            // Ava and 1 is Mia.
            h.Point = StoryKit.Point(ctx.Record.playArea!, "Senior Directions", userCanSkip, lines, senior, mia);
            h.Point.onAllDialoguesComplete.Add(() => h.AllComplete.Add(game.Now()));
        }));
        game.UntilPlaying();
        game.Frame();
        return h;
    }

    private static bool HasControl(TestGame game, Hallway h) =>
        !h.Mia.stopMovement && game.IsVisible("Human Controls") && !game.DialoguesShown();

    [Fact]
    public void Two_twenty_character_lines_at_60_fps_give_control_back_about_9_7_seconds_after_the_start()
    {
        using var game = new TestGame();
        // Set before the level runs, because typing takes one frame per character: 20 characters
        // last 20/60 s, about 0.33 s.
        game.Host.FrameTime = 1f / 60f;
        var h = Play(game, userCanSkip: false, new DialogueLine(0, Twenty1, 1f), new DialogueLine(1, Twenty2, 1f));
        Assert.True(HasControl(game, h));

        h.Point.StartDialogues();
        var start = game.Now();
        game.Until(() => game.DialoguesShown(), "the conversation");
        Assert.True(h.Mia.stopMovement);
        Assert.False(game.IsVisible("Human Controls"));
        Assert.True(game.IsVisible("Portrait Ava"));
        game.Until(() => game.IsVisible("Portrait Mia"), "Mia's answer");
        Assert.False(game.IsVisible("Portrait Ava"));

        var back = game.TimeWhen(() => HasControl(game, h), "control to come back") - start;
        // The sum is 1 s before the first line, then twice 0.33 s typing + 1 s duration + 2 s
        // pause, then 2 s before control returns: 1 + 6.67 + 2 = 9.67 s.
        Assert.InRange(back, 9.6, 9.8);
        Assert.False(h.Point.Object.ActiveSelf);
        Assert.Single(h.AllComplete);
        Assert.Equal(2, Log.Lines.Count(l => l == "OneDialogueComplete"));
    }

    [Fact]
    public void A_point_with_one_line_fires_all_complete_once_after_the_line_its_duration_and_the_pause()
    {
        using var game = new TestGame();
        var h = Play(game, userCanSkip: false, new DialogueLine(0, "Hi!", 1f));
        h.Point.StartDialogues();
        var start = game.Now();
        game.Until(() => !h.Point.Object.ActiveSelf, "the point to end");

        var fired = Assert.Single(h.AllComplete) - start;
        // Three characters at 0.02 s a frame give 1 + 0.06 + 1 + 2 = 4.06 s. The event time is
        // used, not the time the point switches off, which comes later.
        Assert.InRange(fired, 1 + 3 * 0.02 + 1 + 2 - 0.02, 1 + 3 * 0.02 + 1 + 2 + 0.1);
    }

    [Theory]
    [InlineData(1f, 2f)]
    // A short pause after a short line: the line's own end arrives while the skip's end is still waiting.
    [InlineData(0.5f, 0.5f)]
    public void Skipping_gives_control_back_two_seconds_later_and_ends_the_point_once(float duration, float pause)
    {
        // Left alone, the 20-character line would finish about 1 + 0.4 + 1 + 2 = 4.4 s after the
        // start in the first case, and 1 + 0.4 + 0.5 + 0.5 = 2.4 s in the second.
        using var game = new TestGame();
        var h = Play(game, userCanSkip: true, new DialogueLine(0, Twenty1, duration));
        h.Point.oneDialogueEndWait = pause;
        var tasksBefore = StoryTestKit.Flow.currentTaskNo;
        // Completion also moves the level's task on, so the single step checked at the end shows
        // that finishing had its effect once in the level flow too.
        h.Point.onAllDialoguesComplete.Add(() => StoryTestKit.Flow.SetCurrentTask(0));
        h.Point.StartDialogues();
        Assert.Same(h.Point.Object, StoryTestKit.Flow._ActiveCutScene);

        game.Until(() => game.IsVisible("Skip Button"), "the skip button");
        Assert.True(game.DialoguesShown());
        Assert.True(h.Mia.stopMovement);
        game.Press("Skip Button");
        var skipped = game.Now();
        Assert.False(game.IsVisible("Skip Button"));

        var back = game.TimeWhen(() => HasControl(game, h), "control to come back") - skipped;
        Assert.InRange(back, 1.98, 2.05);
        Assert.False(h.Point.Object.ActiveSelf);
        // Keeps running after control is back, so a late end from the line itself would add a
        // second completion.
        game.Seconds(3f);
        Assert.Single(h.AllComplete);
        Assert.Equal(tasksBefore + 1, StoryTestKit.Flow.currentTaskNo);
        Assert.Contains(game.DesignEvents(), e => e.Name == "Mode Freshman Level 1 CutSceneType DialoguesPoint CutScenePlacement Custom");
    }
}
