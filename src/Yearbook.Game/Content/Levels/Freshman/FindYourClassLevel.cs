using System.Numerics;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Content.Interaction;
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
    /// <summary>The task texts, in the order the chain shows them.</summary>
    public static readonly string[] Tasks =
    [
        "The school is a maze! Ask the senior by the lockers for directions.",
        "Room 101: far end of the hall, on the right. Hurry before the bell!",
        "Take the empty seat in the front row, by the window.",
        "Answer Mr Carter's warm-up quiz.",
    ];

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
        var record = ctx.Record;
        var manager = ctx.Manager;
        var hall = HallwaySet.Build(root);

        var mia = PlayerCharacterFactory.Build(root, CharacterLibrary.Mia);
        mia.Object.SetActive(false);
        record._Player = mia;
        record.playerPos = Mark(root, "Player Start", hall.Entrance, 0);
        record.tasks = Tasks;
        record.haveTimer = true;
        record.time = BellSeconds;
        record.endingCameraStateName = "Front";

        var ava = CharacterFactory.Build(root, CharacterLibrary.Senior);
        ava.Transform.Position = hall.SeniorSpot;
        ava.Transform.Rotation = MathUtil.FromEuler(0, 110, 0);
        var avaAnimator = ava.GetComponent<Animator>();
        var room = hall.ClassroomOrigin;
        var teacher = CharacterFactory.Build(root, CharacterLibrary.Teacher);
        teacher.Transform.Position = room + ClassroomSet.TeacherSpot;
        teacher.Transform.Rotation = MathUtil.FromEuler(0, 180, 0);
        var zoe = CharacterFactory.Build(root, CharacterLibrary.Zoe);
        zoe.Transform.Position = room + new Vector3(4.3f, 0.02f, 4.5f);
        var classmate = CharacterFactory.Build(root, CharacterLibrary.Jake);
        classmate.Transform.Position = room + new Vector3(2.3f, 0.02f, 3.0f);
        record.OnLevelStart.Add(() =>
        {
            zoe.GetComponent<Animator>()?.SetTrigger("Sit");
            classmate.GetComponent<Animator>()?.SetTrigger("Sit");
        });

        var playArea = new SceneObject("Play Area", root);
        record.playArea = playArea;
        playArea.SetActive(false);

        // The chat with Ava, started by walking up to her.
        var screen = ctx.Hud._DialoguesScreen!.GetComponent<DialoguesScreen>()!;
        var point = StoryKit.Point(playArea, "Ava Directions", userCanSkip: true, Directions,
            screen.AddParticipant("Ava", DialoguesSystem.VoiceGender.Female, Portraits.Of(CharacterLibrary.Senior), onRight: true),
            screen.AddParticipant("Mia", DialoguesSystem.VoiceGender.Female, Portraits.Of(CharacterLibrary.Mia), onRight: false));
        var nearAva = PlayerTriggerZone.Create(playArea, "Near Ava", hall.SeniorSpot + new Vector3(1.3f, 0, 0), new Vector3(2.4f, 2f, 2.4f));
        nearAva.Object.SetActive(true);
        var door = PlayerTriggerZone.Create(playArea, "Room 101 Door", hall.Room101Door, new Vector3(1.2f, 2f, 2f));
        var seat = room + ClassroomSet.MiaDesk + new Vector3(0, 0, -0.65f);
        var seatPoint = InteractionPoint.Create(playArea, "Seat Point", seat + new Vector3(0, 0, -0.6f), new Vector3(1.4f, 1.8f, 0.9f));
        seatPoint.Object.SetActive(false);

        nearAva.onEnter.Add(() =>
        {
            avaAnimator?.SetBool("Talk", true);
            point.StartDialogues();
        });
        // Launched by the chat's end and by its skip alike; a step fires once however often it is launched.
        var afterChat = Step(playArea, "After Directions", () =>
        {
            avaAnimator?.SetBool("Talk", false);
            avaAnimator?.SetTrigger("Wave");
            manager.SetCurrentTask(0);
            door.Object.SetActive(true);
        });
        point.onAllDialoguesComplete.Add(() => Run(afterChat, 2.2f));

        door.onEnter.Add(() =>
        {
            manager.SetCurrentTask(0);
            seatPoint.Object.SetActive(true);
        });

        // Sitting down stops the bell: the quiz is no race.
        var seatRef = Mark(root, "Seat Pose", seat, 0);
        var quiz = WarmUpQuiz.Build(root);
        var startQuiz = Step(playArea, "Start Quiz", () =>
        {
            manager.SetCurrentTask(0);
            quiz.QuizStartedFlag = true;
            quiz.quizCanvas?.SetActive(true);
        });
        var sitDown = Step(playArea, "Sit Down", () => mia.animator?.SetTrigger("Sit"));
        seatPoint.onInteract.Add(() =>
        {
            manager._TimeController.PauseTimer();
            mia.StopMovement(true);
            manager._UIManager.ActivateControls(false);
            mia.SetPositionToAnimate(seatRef);
            teacher.GetComponent<Animator>()?.SetTrigger("Wave");
            Run(sitDown, 0.6f);
            Run(startQuiz, 1.8f);
        });
        quiz.OnQuizEnd.Add(() =>
        {
            quiz.QuizStartedFlag = false;
            manager.StartLevelEndScene();
        });
    }
}
