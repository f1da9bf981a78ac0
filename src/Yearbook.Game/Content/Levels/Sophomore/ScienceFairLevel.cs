using System.Collections;
using System.Numerics;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Interaction;
using Yearbook.Game.Content.Sets;
using Yearbook.Game.Content.Story;
using Yearbook.Game.Demo;
using Yearbook.Game.Level;
using Yearbook.Game.Player;
using Yearbook.Game.Story;
using Yearbook.Platform;
using static Yearbook.Game.Content.Levels.LevelSteps;

namespace Yearbook.Game.Content.Levels.Sophomore;

/// <summary>
/// Sophomore level 1, "Science Fair": the art room, two days before the fair. Ms Bloom sends Mia to her blank
/// board; on the poster screen Mia drags titles, pictures and stickers onto her volcano poster, each landing one
/// design action. The eleventh finishes the poster, which then stands finished on the easel beside her.
/// </summary>
public static class ScienceFairLevel
{
    /// <summary>The level in the registry.</summary>
    public static readonly StoryLevelRecord Record = new(1, 1, "Science Fair",
        "Design a poster for the science fair that wins the blue ribbon.",
        "Drop stickers and titles on the poster until it is done.")
    {
        Tasks =
        [
            new("teacher", "Science fair on Friday! Check in with Ms Bloom at the front of the art room."),
            new("easel", "Your blank poster board is on the easel by the windows. Start designing!"),
            new("design", "Drag the titles, pictures and stickers onto the poster. Make it pop!"),
        ],
        Build = Build,
        Demo = DemoPlans.DragAll(SciencePoster.PiecePrefix, SciencePoster.SpotName),
    };

    /// <summary>What Ms Bloom and Mia say at the teacher's desk.</summary>
    public static readonly DialogueLine[] CheckIn =
    [
        new(0, "Mia! The fair is on Friday and your board is still blank."),
        new(1, "I know! My volcano works, though. It erupted in our kitchen. Twice."),
        new(0, "Then make the poster erupt too: a big title, your drawings, a chart, some stickers."),
        new(0, "Blue-ribbon posters tell the whole story at a glance. Your easel is by the windows."),
        new(1, "On it, Ms Bloom!"),
    ];

    /// <summary>Builds the level under its root.</summary>
    public static void Build(LevelBuildContext ctx)
    {
        var root = ctx.Root;
        var room = ArtRoomSet.Build(root);

        var mia = ctx.Student(CharacterLibrary.Mia, room.Door, 0);
        var record = ctx.Record;
        record.endingCameraStateName = "Front";

        var teacher = CharacterFactory.Build(root, CharacterLibrary.ArtTeacher, room.TeacherSpot, 180);
        // Zoe and Jake at their easels, painting away.
        var zoe = CharacterFactory.Build(root, CharacterLibrary.Zoe);
        zoe.Transform.Position = room.ZoeSpot;
        var jake = CharacterFactory.Build(root, CharacterLibrary.Jake);
        jake.Transform.Position = room.JakeSpot;

        var playArea = new SceneObject("Play Area", root);
        record.playArea = playArea;
        playArea.SetActive(false);

        var screen = ctx.Level.Dialogues!;
        var chat = StoryKit.Point(playArea, "Bloom Check-in", userCanSkip: true, CheckIn,
            screen.AddParticipant("Ms Bloom", DialoguesSystem.VoiceGender.Female, Portraits.Of(CharacterLibrary.ArtTeacher), onRight: true),
            screen.AddParticipant("Mia", DialoguesSystem.VoiceGender.Female, Portraits.Of(CharacterLibrary.Mia), onRight: false));
        var nearTeacher = PlayerTriggerZone.Create(playArea, "Near Ms Bloom", room.TeacherSpot + new Vector3(0, 0, -1.3f),
            new Vector3(2.4f, 2f, 1.6f));
        var easelPoint = InteractionPoint.Create(playArea, "Easel Point", room.EaselFront, new Vector3(1.2f, 1.8f, 1.0f),
            "Start designing");
        easelPoint.Object.SetActive(false);
        var presentPose = Mark(root, "Poster Pose", room.PresentSpot, 180);

        var poster = SciencePoster.Build(root, room.PosterBoard, ArtRoomSet.PosterSize, mia.PlayPickUpSound);
        ctx.Script(level => Script(level, mia, teacher.GetComponent<Animator>(), chat, nearTeacher, easelPoint,
            presentPose, poster));
    }

    private static IEnumerator Script(LevelApi level, PlayerController mia, Animator? teacher, DialoguesPoint chat,
        PlayerTriggerZone nearTeacher, InteractionPoint easelPoint, Transform presentPose, SciencePoster.Screen poster)
    {
        level.Task("teacher");
        yield return level.Entered(nearTeacher);
        teacher?.SetBool("Talk", true);
        yield return level.Talk(chat);
        teacher?.SetBool("Talk", false);
        teacher?.SetTrigger("Wave");

        level.Task("easel");
        yield return level.Used(easelPoint);
        level.ShowControls(false);
        // She works beside the board, facing the room: the spot where she presents it when it is done.
        yield return level.GlideTo(presentPose);

        // The eleventh piece on the poster completes the level.
        level.Task("design");
        level.UseControls(ControlMode.Dragging);
        poster.Designing.StartDesigning();
        mia.animator?.SetTrigger("PickUp");
    }
}
