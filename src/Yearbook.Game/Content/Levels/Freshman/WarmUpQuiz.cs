using System.Numerics;
using Yearbook.Game.Activities.Quiz;
using Yearbook.Game.Content.Audio;
using Yearbook.Game.Content.Ui;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Levels.Freshman;

/// <summary>Mr Carter's warm-up quiz in room 101: five questions on a chalkboard screen, three numbers each.</summary>
public static class WarmUpQuiz
{
    /// <summary>The questions: text, right value, the three values offered.</summary>
    public static readonly (string Text, int Answer, int[] Options)[] Questions =
    [
        ("Room 101 has 3 rows of 3 desks. How many desks are there?", 9, [6, 9, 12]),
        ("The bell rings at 8:15 and you walked in at 8:07. How many minutes early were you?", 8, [7, 8, 9]),
        ("Your locker code is 3 × 12. What is the code?", 36, [36, 32, 42]),
        ("The cafeteria makes 15 sandwiches an hour for 3 hours. How many sandwiches is that?", 45, [40, 50, 45]),
        ("Your backpack holds 5 books of 400 g each. How many grams do they weigh?", 2000, [1800, 2000, 2400]),
    ];

    /// <summary>The answer to a question's text, as the option buttons write it; null for a text that is not a question.</summary>
    public static string? AnswerOf(string question) => AnswerOf(Questions, question);

    /// <summary>The answer to a question's text among some questions, as the option buttons write it; null if none.</summary>
    public static string? AnswerOf((string Text, int Answer, int[] Options)[] questions, string question)
    {
        foreach (var q in questions)
            if (q.Text == question) return q.Answer.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return null;
    }

    private static readonly Rgba Chalkboard = new(40, 78, 62);
    private static readonly Rgba Chalk = new(244, 244, 232);
    private static readonly Rgba Frame = new(150, 104, 64);

    /// <summary>Builds the quiz on the level root, with its screen (hidden until the student sits down).</summary>
    public static Quiz Build(SceneObject levelRoot) => Build(levelRoot, "Warm-up Quiz", Questions, "All right! Full marks!");

    /// <summary>Builds a chalkboard quiz with its own title, questions and end line on the level root, hidden.</summary>
    public static Quiz Build(SceneObject levelRoot, string title, (string Text, int Answer, int[] Options)[] questions,
        string doneLine)
    {
        var canvas = UiKit.Canvas("Quiz Canvas", sortOrder: 5, parent: levelRoot);
        // Below the level timer's pill at the top of the screen, so neither it nor the notification covers the title.
        var board = UiKit.Panel(canvas, "Quiz Board", Anchor.Center, new Vector2(0, 55), new Vector2(860, 470), Frame, 0.06f);
        var slate = UiKit.Panel(board, "Slate", Anchor.Stretch, new Vector2(16, 16), Vector2.Zero, Chalkboard, 0.04f);
        UiKit.Text(slate, "Quiz Title", title, 30, UiKit.Gold, Anchor.Top, new Vector2(0, 22), new Vector2(600, 40), bold: true);
        var question = UiKit.Text(slate, "Quiz Question", string.Empty, 32, Chalk, Anchor.Top, new Vector2(0, 90),
            new Vector2(720, 150));
        var buttons = new SceneObject[3];
        var quiz = levelRoot.AddComponent<Quiz>();
        for (var i = 0; i < 3; i++)
        {
            var no = i;
            var b = UiKit.Button(slate, "Quiz Option " + (i + 1), string.Empty, Anchor.Bottom, new Vector2((i - 1) * 230, -70),
                new Vector2(200, 90), UiKit.Cream, () => quiz.AnswerQuestion(no));
            UiKit.Text(b.Object, "Option Text", string.Empty, 38, UiKit.Ink, Anchor.Stretch, Vector2.Zero, Vector2.Zero, bold: true);
            b.Object.SetActive(false);
            buttons[i] = b.Object;
        }

        // On the board's top edge, between the timer's pill and the board's title.
        var note = UiKit.Panel(canvas, "Quiz Notification", Anchor.Top, new Vector2(0, 148), new Vector2(420, 64), UiKit.Navy, 0.4f);
        UiKit.Text(note, "Quiz Notification Text", string.Empty, 28, UiKit.Cream, Anchor.Stretch, Vector2.Zero,
            Vector2.Zero, bold: true);
        note.SetActive(false);

        var end = UiKit.Panel(canvas, "Quiz Done", Anchor.Center, Vector2.Zero, new Vector2(520, 240), UiKit.Green, 0.15f);
        UiKit.Text(end, "Quiz Done Text", doneLine, 36, UiKit.Cream, Anchor.Top, new Vector2(0, 50),
            new Vector2(480, 60), bold: true);
        UiKit.Text(end, "Quiz Done Reward", "+2 trophies", 30, UiKit.Gold, Anchor.Top, new Vector2(0, 130), new Vector2(480, 50),
            bold: true);
        end.SetActive(false);

        var buzzer = levelRoot.AddComponent<AudioSource>();
        buzzer.Clip = SoundEffects.WrongAnswer();
        buzzer.Volume = 0.7f;

        quiz.quizType = Quiz.QuizType.TwoDimentional;
        quiz.questionText = question;
        quiz.optionsButtons = buttons;
        quiz.notification = note;
        quiz.quizEndPopUp = end;
        quiz.quizCanvas = canvas;
        quiz.wrongAnswerBuzzer = buzzer;
        quiz.questions = Array.ConvertAll(questions, q => new Quiz.Question
        {
            questionString = q.Text, answer = q.Answer, options = q.Options,
        });
        canvas.SetActive(false);
        return quiz;
    }
}
