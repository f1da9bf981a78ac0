using System.Collections;
using System.Numerics;
using Yearbook.Game.Activities.Quiz;
using Yearbook.Game.Animation;
using Yearbook.Game.Player;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Demo;
using Yearbook.Game.Interaction;
using Yearbook.Game.Content.Sets;
using Yearbook.Game.Content.Story;
using Yearbook.Game.Story;
using Yearbook.Platform;
using static Yearbook.Game.Content.Levels.LevelSteps;

namespace Yearbook.Game.Content.Levels.Freshman;

/// <summary>
/// Freshman level 1, "Find Your Class": the hallway is huge and the bell is coming. Ava, a senior by the lockers,
/// gives directions (a skippable chat), Mia finds room 101 before the countdown ends, takes her seat and
/// answers Mr Carter's warm-up quiz, which ends the level.
/// </summary>
public static class FindYourClassLevel
{
    /// <summary>The level in the registry.</summary>
    public static readonly StoryLevelRecord Record = new(0, 1, "Find Your Class",
        "The school is huge. Find your classroom before the bell rings.",
        "Ask a senior for directions and find room 101 in time.")
    {
        Tasks =
        [
            new("ask", "The school is a maze! Ask the senior by the lockers for directions."),
            new("find", "Room 101: far end of the hall, on the right. Hurry before the bell!"),
            new("seat", "Take the empty seat in the front row, by the window."),
            new("quiz", "Answer Mr Carter's warm-up quiz."),
        ],
        Build = Build,
        Demo = DemoPlans.Quiz("Quiz Question", "Quiz Option ", WarmUpQuiz.AnswerOf),
    };

    /// <summary>The task texts, in the order the script shows them.</summary>
    public static readonly string[] Tasks = Record.TaskTexts();

    /// <summary>Seconds on the countdown before the bell rings.</summary>
    public const int BellSeconds = 120;

    /// <summary>What Ava and Mia say by the lockers.</summary>
    public static readonly DialogueLine[] Directions =
    [
        new(0, "Lost already? Don't worry, everybody is on day one."),
        new(1, "I'm looking for room 101. First period starts any minute!"),
        new(0, "Straight down the hall, past the trophy case, last door on the right."),
        new(0, "And walk fast. Mr Carter loves a pop question for latecomers!"),
        new(1, "Thanks, Ava! I owe you one."),
    ];

    /// <summary>Builds the level under its root.</summary>
    public static void Build(LevelBuildContext ctx)
    {
        var root = ctx.Root;
        var hall = HallwaySet.Build(root);

        var mia = ctx.Student(CharacterLibrary.Mia, hall.Entrance, 0);
        var record = ctx.Record;
        record.haveTimer = true;
        record.time = BellSeconds;
        record.endingCameraStateName = "Front";

        var ava = CharacterFactory.Build(root, CharacterLibrary.Senior);
        ava.Transform.Position = hall.SeniorSpot;
        // Half turned down the hall, the way she will send Mia; her head turns to Mia while they talk.
        ava.Transform.Rotation = MathUtil.FromEuler(0, 60, 0);
        var room = hall.ClassroomOrigin;
        var teacher = CharacterFactory.Build(root, CharacterLibrary.Teacher, room + ClassroomSet.TeacherSpot, 180);
        var zoe = CharacterFactory.Build(root, CharacterLibrary.Zoe);
        zoe.Transform.Position = room + new Vector3(4.3f, 0.02f, 4.5f);
        var classmate = CharacterFactory.Build(root, CharacterLibrary.Jake);
        // On the seat behind the front-left desk, not in the desk.
        classmate.Transform.Position = room + new Vector3(2.0f, 0.02f, 2.4f);

        var playArea = new SceneObject("Play Area", root);
        record.playArea = playArea;
        playArea.SetActive(false);

        // The chat with Ava, started by walking up to her.
        var screen = ctx.Level.Dialogues!;
        var chat = StoryKit.Point(playArea, "Ava Directions", userCanSkip: true, Directions,
            screen.AddParticipant("Ava", DialoguesSystem.VoiceGender.Female, Portraits.Of(CharacterLibrary.Senior), onRight: true),
            screen.AddParticipant("Mia", DialoguesSystem.VoiceGender.Female, Portraits.Of(CharacterLibrary.Mia), onRight: false));
        var nearAva = PlayerTriggerZone.Create(playArea, "Near Ava", hall.SeniorSpot + new Vector3(1.3f, 0, 0), new Vector3(2.4f, 2f, 2.4f));
        var door = PlayerTriggerZone.Create(playArea, "Room 101 Door", hall.Room101Door, new Vector3(1.2f, 2f, 2f));
        var seat = room + ClassroomSet.MiaDesk + new Vector3(0, 0, -0.65f);
        var seatPoint = InteractionPoint.Create(playArea, "Seat Point", seat + new Vector3(0, 0, -0.6f), new Vector3(1.4f, 1.8f, 0.9f), "Sit down");
        seatPoint.Object.SetActive(false);
        var seatPose = Mark(root, "Seat Pose", seat, 0);
        var quiz = WarmUpQuiz.Build(root);

        var cast = new Cast(mia, ava.GetComponent<Animator>(), ava.AddComponent<IKAnimation>(), teacher.GetComponent<Animator>(),
            teacher.AddComponent<IKAnimation>(), [zoe.GetComponent<Animator>(), classmate.GetComponent<Animator>()]);
        ctx.Script(level => Script(level, cast, chat, nearAva, door, seatPoint, seatPose, quiz));
    }

    private sealed record Cast(PlayerController Mia, Animator? Ava, IKAnimation AvaLooks, Animator? Teacher, IKAnimation TeacherLooks,
        Animator?[] Seated);

    /// <summary>Seconds Ava keeps her eyes on Mia after the chat, while she waves her off.</summary>
    public const float AvaWatchesAfterChat = 2.5f;

    private static IEnumerator Script(LevelApi level, Cast cast, DialoguesPoint chat, PlayerTriggerZone nearAva,
        PlayerTriggerZone door, InteractionPoint seatPoint, Transform seatPose, Quiz quiz)
    {
        foreach (var a in cast.Seated) a?.SetTrigger("Sit");

        level.Task("ask");
        yield return level.Entered(nearAva);
        cast.Ava?.SetBool("Talk", true);
        // She turns her head to the student for the whole chat.
        cast.AvaLooks.SetLookAtObject(level.PlayerHead);
        cast.AvaLooks.AnimateViaIK(true);
        // Played out or skipped, the chat hands back control on its own; the wave follows either way.
        yield return level.Talk(chat);
        cast.Ava?.SetBool("Talk", false);
        cast.Ava?.SetTrigger("Wave");
        cast.AvaLooks.CompleteAnimationViaIK(AvaWatchesAfterChat);

        level.Task("find");
        yield return level.Entered(door);

        level.Task("seat");
        yield return level.Used(seatPoint);
        // Sitting down stops the bell: the quiz is no race.
        level.StopCountdown();
        level.ShowControls(false);
        cast.Teacher?.SetTrigger("Wave");
        // Mr Carter keeps his eyes on his new student from her sit-down to the last question.
        cast.TeacherLooks.SetLookAtObject(level.PlayerHead);
        cast.TeacherLooks.AnimateViaIK(true);
        yield return level.GlideTo(seatPose);
        cast.Mia.animator?.SetTrigger("Sit");
        yield return LevelApi.Seconds(1.2f);

        level.Task("quiz");
        var ended = level.Fired(quiz.OnQuizEnd);
        quiz.QuizStartedFlag = true;
        quiz.quizCanvas?.SetActive(true);
        yield return ended;
        quiz.QuizStartedFlag = false;
        cast.TeacherLooks.AnimateViaIK(false);
        level.Complete();
    }
}
