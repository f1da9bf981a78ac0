using System.Collections;
using System.Numerics;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Content.Looks;
using Yearbook.Game.Interaction;
using Yearbook.Game.Content.Levels;
using Yearbook.Game.Content.Sets;
using Yearbook.Game.Content.Story;
using Yearbook.Game.Level;
using Yearbook.Game.Story;
using Yearbook.Platform;
using static Yearbook.Game.Content.Levels.LevelSteps;

namespace Yearbook.Game.Content.ShootOut;

/// <summary>
/// The shape of a gym shoot-out level: the coach's talk in the opening cut-scene, a walk to the free-throw line,
/// then the match, which ends the level itself. Each level brings its own lines, numbers and dressing.
/// </summary>
public static class ShootOutLevel
{
    /// <summary>Camera state behind the shooter, looking up at the hoop.</summary>
    public const string ShootingCameraState = "ShootOut";

    /// <summary>What differs between the shoot-out levels.</summary>
    public sealed record Setup(int Attempts, float SweepSpeed, bool ShowsRecord, DialogueLine[] CoachTalk,
        string LineTask, string ShootTask);

    /// <summary>What the level's builder gets back, to dress the gym further.</summary>
    public sealed record Built(GymSet.Marks Gym, ShootOutBuilder.Parts ShootOut, Animator? Coach, SceneObject CutSceneRoot);

    /// <summary>Builds the gym, the cast, the opening cut-scene, the match and the script.</summary>
    public static Built Build(LevelBuildContext ctx, Setup setup)
    {
        var root = ctx.Root;
        var gym = GymSet.Build(root);

        var mia = PlayerCharacterFactory.Build(root, CharacterLibrary.Mia);
        mia.Object.SetActive(false);
        var record = ctx.Record;
        record._Player = mia;
        record.playerPos = Mark(root, "Player Start", gym.Entrance, -20);
        record.endingCameraStateName = "Front";

        var coach = CharacterFactory.Build(root, CharacterLibrary.Coach, gym.CoachSpot, -110);
        var coachAnimator = coach.GetComponent<Animator>();

        var playArea = new SceneObject("Play Area", root);
        record.playArea = playArea;
        playArea.SetActive(false);
        var line = PlayerTriggerZone.Create(playArea, "Free Throw Line", gym.FreeThrowSpot, new Vector3(1.6f, 2f, 1.2f));

        var shootOut = ShootOutBuilder.Build(root, gym, mia, setup.Attempts, setup.SweepSpeed, setup.ShowsRecord);
        var cut = CoachTalk(ctx, gym, setup.CoachTalk);
        record.levelStartCutScene = cut.Object;
        ctx.Script(level => Script(level, setup, line, shootOut, coachAnimator));
        return new Built(gym, shootOut, coachAnimator, cut.Object);
    }

    private static IEnumerator Script(LevelApi level, Setup setup, PlayerTriggerZone line, ShootOutBuilder.Parts shootOut,
        Animator? coach)
    {
        level.Task(setup.LineTask);
        yield return level.Entered(line);
        coach?.SetTrigger("Wave");
        yield return level.GlideTo(shootOut.Stand);
        level.UseControls(ControlMode.Throwing);
        LookAtTheHoop(level);
        shootOut.Shooter.TakePosition();
        shootOut.Aim.Object.SetActive(true);
        level.Task(setup.ShootTask);
        var match = shootOut.Match;
        var ended = level.Fired(match.onMatchEnd);
        match.BeginMatch();
        yield return ended;
        shootOut.Aim.Object.SetActive(false);
        coach?.Play(match.goalCount > 0 ? "Happy" : "Talk");
    }

    // The camera swings in behind the shooter, a little higher, so the hoop is in the picture.
    private static void LookAtTheHoop(LevelApi level)
    {
        var input = level.Player?.GetComponent<ThirdPersonInput>();
        var camera = input?.Camera;
        if (input == null || camera == null) return;
        var state = camera.AddState(ShootingCameraState);
        state.FollowTargetYaw = true;
        state.Distance = 3.6f;
        state.Height = 2.3f;
        state.Pitch = 9f;
        state.FieldOfView = 55f;
        input.ChangeCameraState(ShootingCameraState);
    }

    // The coach sizes Mia up at the line; the camera drifts from the gym's door to the two of them.
    private static CutSceneManager CoachTalk(LevelBuildContext ctx, GymSet.Marks gym, DialogueLine[] lines)
    {
        var cut = StoryKit.CutScene(ctx.Root, "Coach Cut-Scene", CutSceneType.LevelStart, userCanSkip: true);
        var root = cut.Object;
        var mia = LooksRigging.Student(root, CharacterLibrary.Mia);
        var at = gym.CoachSpot + new Vector3(-1.3f, 0, -0.5f);
        mia.Transform.Position = at;
        mia.Transform.Rotation = MathUtil.FromEuler(0, 70, 0);
        var coach = gym.CoachSpot;
        CutSceneCamera.Create(root, "Coach Camera",
            new CameraShot(3.2f, gym.NorthRim, coach + new Vector3(0, 1.5f, 0),
                gym.Entrance + new Vector3(-2f, 2.6f, -3f), gym.Entrance + new Vector3(-3f, 2.2f, 1f)),
            new CameraShot(60f, coach + new Vector3(-0.6f, 1.5f, -0.2f), coach + new Vector3(-0.6f, 1.45f, -0.2f),
                coach + new Vector3(-0.8f, 1.7f, -3.6f), coach + new Vector3(-0.7f, 1.65f, -3.3f)));
        var screen = ctx.Level.Dialogues!;
        StoryKit.Dialogues(cut, lines,
            screen.AddParticipant("Coach Ramos", DialoguesSystem.VoiceGender.Male, Portraits.Of(CharacterLibrary.Coach), onRight: true),
            screen.AddParticipant("Mia", DialoguesSystem.VoiceGender.Female, Portraits.Of(CharacterLibrary.Mia), onRight: false));
        cut.cutSceneStartWaitTime = 2.5f;
        var miaAnimator = mia.GetComponent<Animator>();
        cut.OnCutSceneStart.Add(() => miaAnimator?.SetBool("Talk", true));
        cut.OnEnds.Add(() => miaAnimator?.SetBool("Talk", false));
        return cut;
    }
}
