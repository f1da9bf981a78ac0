/*
 * Follows dialogue lines from typing to hiding, for a sequence inside a cut-scene and for a lone
 * speaker. The sequence tests attach the dialogues to a level-start cut-scene during building,
 * then check that finishing the lines leads to the cut-scene's end request. Timing is measured
 * from events or from text seen on screen, and typing is counted in frames, so the expected
 * durations depend on the frame time.
 */
using Yearbook.Game.Content.Story;
using Yearbook.Game.Story;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;
using static Yearbook.Game.Story.DialoguesSystem;

namespace Yearbook.Game.Tests.Story;

public class DialoguesSystemTests
{
    private const string First = "Mia! You must be the new one.";
    private const string Second = "Tryouts start at three. Don't be late!";

    /// <summary>
    /// Two frame times show that typing speed follows frames and the waits follow seconds: the 38
    /// characters of the second line take 0.76 s at 0.02 s a frame and about 0.63 s at 1/60 s.
    /// </summary>
    [Theory]
    [InlineData(0.02f)]
    [InlineData(1f / 60f)]
    public void Two_lines_by_two_speakers_show_one_portrait_each_typed_a_character_a_frame_then_end_the_cut_scene(float frameTime)
    {
        using var game = new TestGame();
        game.Host.FrameTime = frameTime;
        CutSceneManager cut = null!;
        DialoguesSystem system = null!;
        DialogueEntity[] cast = null!;
        var allComplete = new List<double>();
        game.PlayLevel(TestLevels.Hallway(ctx =>
        {
            cut = StoryKit.CutScene(ctx.Root, "Coach Intro", CutSceneType.LevelStart);
            cast = StoryTestKit.MiaAndCoach(ctx);
            // The numbers index the cast, so the coach (1) speaks first and Mia (0) second, the
            // reverse of the cast's own order.
            system = StoryKit.Dialogues(cut, [new DialogueLine(1, First, 1f), new DialogueLine(0, Second, 1.5f)], cast);
            system.onAllDialoguesComplete.Add(() => allComplete.Add(game.Now()));
            ctx.Record.levelStartCutScene = cut.Object;
        }));
        bool Shows(string who) => game.IsVisible("Portrait " + who);

        game.Until(() => game.Line()?.Length > 0, "the first line");
        Assert.True(game.DialoguesShown());
        Assert.True(Shows("Coach"));
        Assert.False(Shows("Mia"));
        var coachVoice = cast[1]._AudioSource!;
        Assert.True(coachVoice.IsPlaying);
        // Same-instance comparison works because the voice for a given name and gender is handed
        // out as one shared clip.
        Assert.Same(VoiceBlip.For("Coach", VoiceGender.Male), coachVoice.Clip);

        // One character per frame: a line of n characters is typed in n frames.
        var frames = 1;
        while (game.Line()!.Length < First.Length)
        {
            game.Frame();
            frames++;
            Assert.Equal(First[..Math.Min(frames, First.Length)], game.Line());
        }
        Assert.Equal(First.Length, frames);

        // Waiting for exactly one character pins the start of the second line to its first typed
        // frame, which the timing below is measured from.
        game.Until(() => game.Line() == Second[..1], "the second line");
        Assert.True(Shows("Mia"));
        Assert.False(Shows("Coach"));
        Assert.True(cast[0]._AudioSource!.IsPlaying);
        var secondStarted = game.Now();
        game.Until(() => allComplete.Count > 0, "the end of the lines");
        Assert.InRange(allComplete[0] - secondStarted, Second.Length * frameTime + 1.5 - 0.05, Second.Length * frameTime + 1.5 + 0.05);
        // Completing the lines is not yet the end: the screen stays up and the cut-scene runs on
        // for 2 s more, then both change together.
        Assert.True(game.DialoguesShown());
        Assert.False(cut.IsEnding);

        var hidden = game.TimeWhen(() => !game.DialoguesShown(), "the dialogues screen to hide");
        Assert.InRange(hidden - allComplete[0], 1.98, 2.05);
        Assert.True(cut.IsEnding);
        game.UntilPlaying();
        // Checked only once play has begun, so that a repeat during the hand-over would be
        // included.
        Assert.Single(allComplete);
        Assert.Equal(2, Log.Lines.Count(l => l == "OneDialogueComplete"));
        Assert.Single(Log.Lines, l => l == "AllDialoguesComplete");
    }

    [Fact]
    public void An_empty_sequence_shows_nothing_but_still_fires_its_events_and_ends_the_cut_scene_after_its_two_waits()
    {
        using var game = new TestGame();
        CutSceneManager cut = null!;
        var events = new List<string>();
        double started = 0;
        game.PlayLevel(TestLevels.Hallway(ctx =>
        {
            cut = StoryKit.CutScene(ctx.Root, "Silent Intro", CutSceneType.LevelStart);
            cut.cutSceneStartWaitTime = 0.5f;
            var system = StoryKit.Dialogues(cut, [], StoryTestKit.MiaAndCoach(ctx));
            system.onDialoguesStart.Add(() => events.Add("start"));
            system.onOneDialogueComplete.Add(() => events.Add("one"));
            system.onAllDialoguesComplete.Add(() => events.Add("all"));
            cut.OnCutSceneStart.Add(() => started = game.Now());
            ctx.Record.levelStartCutScene = cut.Object;
        }));
        var ending = game.TimeWhen(() => cut.IsEnding, "the end request") - started;

        Assert.Equal(["start", "one", "all"], events);
        // The cut-scene's own 0.5 s start wait is followed by the sequence's waits of 1 s and 2 s,
        // so the end request is due at 3.5 s even though nothing is typed.
        Assert.InRange(ending, 0.5 + 1 + 2 - 0.02, 0.5 + 1 + 2 + 0.1);
        game.UntilPlaying();
        Assert.False(game.DialoguesShown());
    }

    [Fact]
    public void A_speaker_shows_its_line_and_portrait_then_hides_them_after_the_delay()
    {
        using var game = new TestGame();
        Speaker speaker = null!;
        game.PlayLevel(TestLevels.Hallway(ctx =>
        {
            speaker = new SceneObject("Phone Message", ctx.Root).AddComponent<Speaker>();
            speaker.entity = StoryTestKit.Screen(ctx).AddParticipant("Zoe", VoiceGender.Female, new Sprite("zoe face"), onRight: true);
            // The line's own duration is 0, so the 3 s measured below can come only from the delay
            // passed to StartDialogue.
            speaker.dialogue = new Dialouge("See you at the gate!", 0f);
        }));
        game.UntilPlaying();
        speaker.StartDialogue(3f);
        game.Frame();
        Assert.True(game.DialoguesShown());
        Assert.True(game.IsVisible("Portrait Zoe"));
        game.Until(() => game.Line() == "See you at the gate!", "the whole line");
        // Taken when the last character appears, because the delay runs from the end of typing and
        // not from the call.
        var typed = game.Now();

        var hidden = game.TimeWhen(() => !game.DialoguesShown(), "the line to hide");
        Assert.InRange(hidden - typed, 3.0, 3.06);
        Assert.False(speaker.entity.characterImage!.Object.ActiveSelf);
        Assert.Equal(string.Empty, speaker.entity.dialogueText!.Text);
    }
}
