/*
 * Plays a full opening cut-scene from start to finish and checks what the player would see and
 * hear on the way. Build runs while the level is being made: it places the two characters, sets up
 * the camera shots and the dialogue, ties their events to animations, and hands the scene to the
 * level's record. The test then lets the game run and stops at each stage in turn: the wave, the
 * coach's line, Mia's answer, the objectives, and play.
 */
using System.Numerics;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Content.Levels;
using Yearbook.Game.Content.Story;
using Yearbook.Game.Story;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;
using static Yearbook.Game.Story.DialoguesSystem;

namespace Yearbook.Game.Tests.Story;

/// <summary>A whole cut-scene as a level builder makes one: the coach greets Mia before tryouts.</summary>
public class CoachIntroExampleTests
{
    /// <summary>
    /// Carries the built parts from the build callback to the test. The fields are null until
    /// PlayLevel has run Build.
    /// </summary>
    private sealed class Intro
    {
        public CutSceneManager Cut = null!;
        public CutSceneCamera Camera = null!;
        public Animator Coach = null!;
        public Animator Mia = null!;
    }

    private static void Build(LevelBuildContext ctx, Intro intro)
    {
        var cut = StoryKit.CutScene(ctx.Root, "Coach Intro", CutSceneType.LevelStart, userCanSkip: true);
        // The cast are children of the cut-scene object, so their local positions below are
        // offsets from this point.
        cut.Object.Transform.Position = new Vector3(0, 0, 4);
        var coach = CharacterFactory.Build(cut.Object, CharacterLibrary.Coach);
        coach.Transform.LocalPosition = new Vector3(0.8f, 0, 1.2f);
        coach.Transform.LocalRotation = MathUtil.FromEuler(0, 200, 0);
        var mia = CharacterFactory.Build(cut.Object, CharacterLibrary.Mia);
        mia.Transform.LocalPosition = new Vector3(-0.6f, 0, -0.4f);
        mia.Transform.LocalRotation = MathUtil.FromEuler(0, 30, 0);
        intro.Coach = coach.GetComponent<Animator>()!;
        intro.Mia = mia.GetComponent<Animator>()!;

        // A slow push-in on the two of them, then a close shot on the coach while he talks.
        intro.Camera = CutSceneCamera.Create(cut.Object, "Intro Camera",
            new CameraShot(2f, new Vector3(0, 1.4f, 0.4f), new Vector3(0.2f, 1.5f, 0.6f),
                new Vector3(-2.5f, 1.8f, -4f), new Vector3(-1.2f, 1.7f, -3f), new Vector3(-0.4f, 1.6f, -2.2f)),
            new CameraShot(6f, new Vector3(0.8f, 1.75f, 1.2f), new Vector3(0.8f, 1.7f, 1.2f), new Vector3(0.1f, 1.7f, -0.4f)));
        // Hooked up during the build, before the scene plays, so the start of shot 0 is not missed
        // and the coach waves as the scene opens.
        intro.Camera.OnShotStart.Add(shot =>
        {
            if (shot == 0) intro.Coach.SetTrigger("Wave");
        });

        var screen = StoryTestKit.Screen(ctx);
        var cast = new[]
        {
            screen.AddParticipant("Coach Ramos", VoiceGender.Male, Portraits.Of(CharacterLibrary.Coach), onRight: true),
            screen.AddParticipant("Mia", VoiceGender.Female, Portraits.Of(CharacterLibrary.Mia), onRight: false),
        };
        // The first number of a line is the speaker's index in the cast array, so 0 is the coach
        // and 1 is Mia; reordering the array would swap their lines.
        var system = StoryKit.Dialogues(cut,
        [
            new DialogueLine(0, "New face! Ten shots, and I'm watching every one.", 1.2f),
            new DialogueLine(1, "No pressure, then.", 1f),
        ], cast);
        // Talk is a switch and not a trigger, so it has to be cleared when a line is complete or
        // the coach would go on gesturing.
        system.onDialoguesStart.Add(() => intro.Coach.SetBool("Talk", true));
        system.onOneDialogueComplete.Add(() => intro.Coach.SetBool("Talk", false));
        cut.OnEnds.Add(() => intro.Mia.SetTrigger("Happy"));
        // Putting the scene in the record is what makes the level open with it.
        ctx.Record.levelStartCutScene = cut.Object;
        intro.Cut = cut;
    }

    [Fact]
    public void The_coach_greets_mia_through_his_own_camera_with_faces_and_voices_then_the_level_begins()
    {
        using var game = new TestGame();
        var intro = new Intro();
        game.PlayLevel(TestLevels.Hallway(ctx => Build(ctx, intro)));

        game.Frame();
        Assert.Same(intro.Camera.GetComponent<Camera>(), Camera.Main);
        // Layer 1 holds the upper body, so the wave is looked up there and not on the base layer.
        Assert.Equal("UpperBodyWave", intro.Coach.GetCurrentStateName(1));

        game.Until(() => game.Line()?.Length > 0, "the coach's line");
        var face = game.Find<Image>("Portrait Coach Ramos")!;
        Assert.NotNull(face.Picture!.Model);
        Assert.False(game.IsVisible("Portrait Mia"));
        Assert.Equal(1, intro.Camera.CurrentShot);
        // Asking for the same name and gender again must give the very same clip object, so this
        // also relies on the voice clips being reused.
        Assert.Same(VoiceBlip.For("Coach Ramos", VoiceGender.Male), intro.Cut.dialoguesSystem!.participants[0]._AudioSource!.Clip);
        game.Seconds(0.5f);
        Assert.Equal("UpperBodyTalk", intro.Coach.GetCurrentStateName(1));

        game.Until(() => game.IsVisible("Portrait Mia"), "Mia's answer");
        // The text appears letter by letter, and the wait ends as soon as Mia's portrait shows, so
        // just the N of her line is there.
        Assert.Equal("No pressure, then."[..1], game.Line());
        game.Until(() => game.IsVisible("Objectives Screen"), "the objectives");
        // When the scene is over its object is switched off, and its camera, a child of it, must
        // give way to another main camera.
        Assert.False(intro.Cut.Object.ActiveSelf);
        Assert.NotSame(intro.Camera.GetComponent<Camera>(), Camera.Main);
        game.UntilPlaying();
        // A scene that plays through without being skipped must leave no design event with
        // CutSceneType in its name.
        Assert.Empty(game.DesignEvents().FindAll(e => e.Name.Contains("CutSceneType", StringComparison.Ordinal)));
    }
}
