using System.Collections;
using System.Numerics;
using Yearbook.Game.Activities.Paperwork;
using Yearbook.Game.Activities.Quiz;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Interaction;
using Yearbook.Game.Content.Levels.Freshman;
using Yearbook.Game.Content.Paperwork;
using Yearbook.Game.Content.Sets;
using Yearbook.Game.Content.Story;
using Yearbook.Game.Demo;
using Yearbook.Game.Level;
using Yearbook.Game.Player;
using Yearbook.Game.Story;
using Yearbook.Platform;
using static Yearbook.Game.Content.Levels.LevelSteps;

namespace Yearbook.Game.Content.Levels.SeniorYear;

/// <summary>
/// Senior level 3, "Finals Week": the library, one countdown until it closes. Mia takes a study table and
/// answers Mr Hale's practice final; he comes over with the essay question (a cut-scene), and she types the
/// essay. The essay's last word completes the level; the clock running out first fails it.
/// </summary>
public static class FinalsWeekLevel
{
    /// <summary>The practice final: text, right value, the three values offered.</summary>
    public static readonly (string Text, int Answer, int[] Options)[] Questions =
    [
        ("A car goes 180 km in 3 hours. How many km an hour is that?", 60, [50, 60, 90]),
        ("Solve for x: 4x + 6 = 30.", 6, [6, 8, 9]),
        ("How many degrees are in the three angles of a triangle?", 180, [90, 180, 360]),
        ("A $40 hoodie is 25% off. How many dollars does it cost now?", 30, [30, 32, 35]),
        ("The Declaration of Independence was signed in 17__. Which year?", 1776, [1776, 1789, 1812]),
    ];

    /// <summary>The level in the registry.</summary>
    public static readonly StoryLevelRecord Record = new(3, 3, "Finals Week",
        "Study hard: finish the essay and ace the last quiz before the clock runs out.",
        "Answer the quiz, then type the essay before time is up.")
    {
        Tasks =
        [
            new("table", "The library closes soon! Take the free study table by the window."),
            new("quiz", "Mr Hale's practice final: answer every question before time runs out."),
            new("essay", "Last one: hold the type button (or Space) and finish your essay before closing time!"),
        ],
        Build = Build,
        Demo = DemoPlans.Either(
            DemoPlans.Quiz("Quiz Question", "Quiz Option ", question => WarmUpQuiz.AnswerOf(Questions, question)),
            DemoPlans.HoldToType(AssignmentScreen.TypeButtonName)),
    };

    /// <summary>Seconds on the countdown until the library closes.</summary>
    public const int ClosingSeconds = 180;

    /// <summary>The essay Mia types, last full stop included.</summary>
    public const string Essay =
        "Why History Matters, by Mia. History is not just dates; it is the story of people making choices, good " +
        "and bad, and living with what came next. When we learn why a war started or how a law changed lives, we " +
        "learn to spot the same choices today. History also shows that ordinary people, like farmers, students and " +
        "nurses, changed the world more often than kings. So studying history is really studying ourselves. Also, " +
        "it is on the final.";

    /// <summary>What Mr Hale and Mia say when he brings the essay question.</summary>
    public static readonly DialogueLine[] EssayTopic =
    [
        new(0, "Practice final done? Nice work. Now the essay question, as promised.", 2.2f),
        new(0, "\"Why does history matter?\" One page. The library closes at noon, sharp.", 2.4f),
        new(1, "One page before noon. No problem. Probably.", 1.8f),
    ];

    /// <summary>Builds the level under its root.</summary>
    public static void Build(LevelBuildContext ctx)
    {
        var root = ctx.Root;
        var lib = LibrarySet.Build(root);

        var mia = ctx.Student(CharacterLibrary.Mia, lib.Door, 0);
        var record = ctx.Record;
        record.haveTimer = true;
        record.time = ClosingSeconds;
        record.clockRunsUnderPanels = true;
        record.timeUpReason = "The library closed before you finished.";
        record.endingCameraStateName = "Front";

        var librarian = CharacterFactory.Build(root, CharacterLibrary.Librarian, lib.LibrarianSpot, 180);
        // Other seniors cramming at the tables.
        var crammers = new[] { CharacterFactory.Build(root, CharacterLibrary.Jake), CharacterFactory.Build(root, CharacterLibrary.Zoe) };
        for (var i = 0; i < crammers.Length; i++)
        {
            crammers[i].Transform.Position = lib.Students[i];
            crammers[i].Transform.Rotation = MathUtil.FromEuler(0, 90, 0);
        }

        var playArea = new SceneObject("Play Area", root);
        record.playArea = playArea;
        playArea.SetActive(false);
        var tablePoint = InteractionPoint.Create(playArea, "Study Table Point", lib.SeatFront, new Vector3(1.0f, 1.8f, 1.2f), "Sit down");
        tablePoint.Object.SetActive(false);
        var seatPose = Mark(root, "Seat Pose", lib.Seat, 90);

        var quiz = WarmUpQuiz.Build(root, "Practice Final", Questions, "Practice final: aced!");
        var topic = EssayTopicScene(root, ctx, lib);
        var essay = AssignmentScreen.Build(root, "History final essay.doc", Essay, "Essay handed in. Finals: done!");
        var crammerAnimators = Array.ConvertAll(crammers, c => c.GetComponent<Animator>());
        ctx.Script(level => Script(level, mia, crammerAnimators, tablePoint, seatPose, quiz, topic, essay));
    }

    // Mr Hale walks over to the study table and gives the essay question; control comes back after it.
    private static CutSceneManager EssayTopicScene(SceneObject levelRoot, LevelBuildContext ctx, LibrarySet.Marks lib)
    {
        var cut = StoryKit.CutScene(levelRoot, "Essay Topic Cut-Scene", CutSceneType.Custom);
        var root = cut.Object;
        var mia = CharacterFactory.Build(root, CharacterLibrary.Mia, lib.Seat, 90);
        var hale = CharacterFactory.Build(root, CharacterLibrary.Librarian, lib.Table + new Vector3(-0.6f, 0, -1.5f), -20);
        var seat = lib.Seat;
        CutSceneCamera.Create(root, "Essay Topic Camera",
            new CameraShot(7f, seat + new Vector3(0.2f, 1.1f, -0.6f), seat + new Vector3(0.4f, 1.2f, -1.0f),
                seat + new Vector3(-1.6f, 1.7f, -2.8f), seat + new Vector3(-1.2f, 1.6f, -2.4f)));
        var screen = ctx.Level.Dialogues!;
        StoryKit.Dialogues(cut, EssayTopic,
            screen.AddParticipant("Mr Hale", DialoguesSystem.VoiceGender.Male, Portraits.Of(CharacterLibrary.Librarian), onRight: true),
            screen.AddParticipant("Mia", DialoguesSystem.VoiceGender.Female, Portraits.Of(CharacterLibrary.Mia), onRight: false));
        var miaAnimator = mia.GetComponent<Animator>();
        var haleAnimator = hale.GetComponent<Animator>();
        cut.OnCutSceneStart.Add(() =>
        {
            miaAnimator?.SetTrigger("Sit");
            haleAnimator?.SetBool("Talk", true);
        });
        return cut;
    }

    private static IEnumerator Script(LevelApi level, PlayerController mia, Animator?[] crammers, InteractionPoint tablePoint,
        Transform seatPose, Quiz quiz, CutSceneManager topic, Assignment essay)
    {
        foreach (var student in crammers) student?.SetTrigger("Sit");

        level.Task("table");
        yield return level.Used(tablePoint);
        level.ShowControls(false);
        yield return level.GlideTo(seatPose);
        mia.animator?.SetTrigger("Sit");
        yield return LevelApi.Seconds(1.2f);

        // The essay completes the level when it is typed, so the quiz comes first; one countdown runs over both.
        level.Task("quiz");
        var ended = level.Fired(quiz.OnQuizEnd);
        quiz.QuizStartedFlag = true;
        quiz.quizCanvas?.SetActive(true);
        yield return ended;
        quiz.QuizStartedFlag = false;

        yield return level.Play(topic);
        // Control came back on foot; she stays in her seat for the essay.
        level.HoldPlayer();
        mia.Transform.Position = seatPose.Position;
        mia.Transform.Rotation = seatPose.Rotation;
        mia.animator?.SetTrigger("Sit");

        level.Task("essay");
        level.UseControls(ControlMode.Dragging);
        essay.StartAssignment();
    }
}
