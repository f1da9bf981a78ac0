using System.Collections;
using System.Numerics;
using Yearbook.Game.Interaction;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Content.Sets;
using Yearbook.Game.Content.Story;
using Yearbook.Game.Demo;
using Yearbook.Game.Story;
using Yearbook.Platform;
using static Yearbook.Game.Content.Levels.LevelSteps;

namespace Yearbook.Game.Content.Levels.Sophomore;

/// <summary>
/// Sophomore level 3, "Pop Quiz": Mr Carter springs a quiz on room 204. After his warning, the questions appear
/// one by one as chalk pictures on the blackboard, and Mia answers at the three buttons before it. Wrong answers
/// buzz and the question stays; the last right answer completes the level, and the clock running out fails it.
/// </summary>
public static class PopQuizLevel
{
    /// <summary>The level in the registry.</summary>
    public static readonly StoryLevelRecord Record = new(1, 3, "Pop Quiz",
        "Surprise quiz! Answer the questions on the board before time is up.",
        "Pick the right answers on the board before the clock ends.")
    {
        Tasks =
        [
            new("carter", "Mr Carter is smiling. That's never good. Go and see him at his desk."),
            new("quiz", "Pop quiz, against the clock! Click the right answer, or walk up to its button and use it."),
        ],
        Build = Build,
        Demo = DemoPlans.BoardQuiz(PopQuizBoard.PictureName, PopQuizBoard.NumberPrefix, PopQuizBoard.AnswerOf),
    };

    /// <summary>Seconds on the clock for the whole lesson.</summary>
    public const int QuizSeconds = 150;

    /// <summary>What Mr Carter and Mia say before the quiz.</summary>
    public static readonly DialogueLine[] Warning =
    [
        new(0, "Mia! Just in time for a little surprise."),
        new(1, "Please say it's cupcakes."),
        new(0, "Better. A pop quiz! Five questions, up on the board."),
        new(0, "Press the button with the right answer. Wrong ones only buzz, but the clock won't wait."),
        new(1, "No pressure, then."),
    ];

    /// <summary>Builds the level under its root.</summary>
    public static void Build(LevelBuildContext ctx)
    {
        var root = ctx.Root;
        var room = MathsRoomSet.Build(root);

        var mia = ctx.Student(CharacterLibrary.Mia, room.Door + new Vector3(0, 0, 0.4f), 20);
        var record = ctx.Record;
        record.haveTimer = true;
        record.time = QuizSeconds;
        record.clockRunsUnderPanels = true;
        record.timeUpReason = "The clock ran out before you answered every question.";
        record.endingCameraStateName = "Front";

        var carter = CharacterFactory.Build(root, CharacterLibrary.Teacher, room.TeacherSpot, 200);
        var seated = new List<Animator?>();
        CharacterLook[] classmates = [CharacterLibrary.Zoe, CharacterLibrary.Jake, CharacterLibrary.Neighbour];
        int[] desks = [1, 3, 8];
        for (var i = 0; i < classmates.Length; i++)
        {
            var kid = CharacterFactory.Build(root, classmates[i]);
            kid.Transform.Position = room.Desks[desks[i]] + new Vector3(0, 0.02f, -0.55f);
            seated.Add(kid.GetComponent<Animator>());
        }

        var playArea = new SceneObject("Play Area", root);
        record.playArea = playArea;
        playArea.SetActive(false);
        var screen = ctx.Level.Dialogues!;
        var chat = StoryKit.Point(playArea, "Carter Warning", userCanSkip: true, Warning,
            screen.AddParticipant("Mr Carter", DialoguesSystem.VoiceGender.Male, Portraits.Of(CharacterLibrary.Teacher), onRight: true),
            screen.AddParticipant("Mia", DialoguesSystem.VoiceGender.Female, Portraits.Of(CharacterLibrary.Mia), onRight: false));
        var nearCarter = PlayerTriggerZone.Create(playArea, "Near Carter", new Vector3(8.2f, 0, 9.1f), new Vector3(2.2f, 2f, 1.2f));
        var answeringSpot = Mark(root, "Answering Spot", room.FrontStrip + new Vector3(-0.95f, 0, -1.4f), 0);
        var board = PopQuizBoard.Build(root, room);

        var cast = new Cast(mia, carter.GetComponent<Animator>(), seated.ToArray());
        ctx.Script(level => Script(level, cast, chat, nearCarter, answeringSpot, board));
    }

    private sealed record Cast(Player.PlayerController Mia, Animator? Carter, Animator?[] Seated);

    private static IEnumerator Script(LevelApi level, Cast cast, DialoguesPoint chat, PlayerTriggerZone nearCarter,
        Transform answeringSpot, PopQuizBoard.Parts board)
    {
        foreach (var kid in cast.Seated) kid?.SetTrigger("Sit");

        level.Task("carter");
        yield return level.Entered(nearCarter);
        cast.Carter?.SetBool("Talk", true);
        yield return level.Talk(chat);
        // The chat closes its screen and hands the legs back a moment later; the glide comes after that.
        yield return LevelApi.Until(() => !chat.Object.ActiveSelf);
        cast.Carter?.SetBool("Talk", false);

        // Mia steps up before the buttons; the board swaps its greeting for the first question.
        yield return level.GlideTo(answeringSpot);
        level.ReleasePlayer();
        level.Task("quiz");
        var quiz = board.Quiz;
        var ended = level.Fired(quiz.OnQuizEnd);
        board.Cover.SetActive(false);
        board.Picture.SetActive(true);
        board.Stations.SetActive(true);
        quiz.QuizStartedFlag = true;
        quiz.quizCanvas?.SetActive(true);
        yield return ended;
        quiz.QuizStartedFlag = false;
        level.StopCountdown();
        board.Stations.SetActive(false);
        cast.Carter?.SetTrigger("Wave");
        level.Notify("Mr Carter: \"Five for five! Who taught you all that?\"");
        yield return LevelApi.Seconds(1.5f);
        level.Complete();
    }
}
