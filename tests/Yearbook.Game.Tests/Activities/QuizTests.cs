/*
 * Tests the quiz on its own small scene instead of in a played level. QuizFixture builds the
 * panels, three option buttons and a buzzer, wires them into a Quiz and runs one frame so that the
 * first question is asked. The tests then call AnswerQuestion with an option's index and read the
 * message, question number, trophies and end count. A right answer moves on to the next question;
 * on the last one it gives two trophies and opens the end panel, and OnQuizEnd follows two seconds
 * later.
 */
using Yearbook.Game.Activities.Quiz;
using Yearbook.Game.Progress;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Activities;

public class QuizTests
{
    // A quiz on its own root with the panels a level gives it.
    private sealed class QuizFixture : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor's body, so the game exists before any
        /// scene object is made.
        /// </summary>
        public readonly TestGame Game = new();
        public readonly Quiz Quiz;
        public readonly Label Message;
        public readonly SceneObject Notification, EndPopUp, QuizCanvas;
        /// <summary>
        /// Three buttons whatever the number of options, so a fourth option has no place to show.
        /// </summary>
        public readonly SceneObject[] Buttons = new SceneObject[3];
        public readonly AudioSource Buzzer;
        /// <summary>
        /// A count and not a flag, so that a quiz ending twice is caught.
        /// </summary>
        public int Ended;

        public QuizFixture(params (int Answer, int[] Options)[] questions)
        {
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<Canvas>();
            QuizCanvas = new SceneObject("Quiz Canvas", canvas);
            Notification = new SceneObject("Notification", QuizCanvas);
            Message = new SceneObject("Text", Notification).AddComponent<Label>();
            Notification.SetActive(false);
            EndPopUp = new SceneObject("End", QuizCanvas);
            EndPopUp.SetActive(false);
            var question = new SceneObject("Question", QuizCanvas).AddComponent<Label>();
            for (var i = 0; i < 3; i++)
            {
                Buttons[i] = new SceneObject("Option " + i, QuizCanvas);
                Buttons[i].AddComponent<Button>();
                // Must stay the button's first child, because OptionText reads the label through
                // GetChild(0).
                new SceneObject("Label", Buttons[i]).AddComponent<Label>();
                // Hidden at first, so the start-up test proves that the quiz itself turns them on.
                Buttons[i].SetActive(false);
            }
            var root = new SceneObject("Level Root");
            Buzzer = root.AddComponent<AudioSource>();
            // Gives the buzzer a clip of some length, so that IsPlaying can tell whether a wrong
            // answer started it.
            Buzzer.Clip = new AudioClip("buzz", new float[2205]);
            Quiz = root.AddComponent<Quiz>();
            Quiz.questionText = question;
            Quiz.notification = Notification;
            Quiz.quizEndPopUp = EndPopUp;
            Quiz.quizCanvas = QuizCanvas;
            Quiz.optionsButtons = Buttons;
            Quiz.wrongAnswerBuzzer = Buzzer;
            Quiz.questions = questions.Select((q, i) => new Quiz.Question
            {
                questionString = "Question " + (i + 1), answer = q.Answer, options = q.Options,
            }).ToArray();
            Quiz.OnQuizEnd.Add(() => Ended++);
            // Runs the quiz's start-up, so it has to come after every field above is set.
            Game.Frame();
        }

        public string OptionText(int i) => Buttons[i].GetChild(0).GetComponent<Label>()!.Text;

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void Start_up_asks_the_first_question_and_shows_three_options()
    {
        // The first question has four options; the 6 is left out and the buttons show 3, 4 and 5.
        using var f = new QuizFixture((4, new[] { 3, 4, 5, 6 }), (9, new[] { 9, 8, 7 }));
        Assert.Equal("Question 1", f.Quiz.questionText!.Text);
        Assert.Equal(new[] { "3", "4", "5" }, Enumerable.Range(0, 3).Select(f.OptionText));
        Assert.All(f.Buttons, b => Assert.True(b.ActiveSelf));
    }

    [Fact]
    public void A_single_question_goes_straight_to_the_end_without_a_correct_message()
    {
        using var f = new QuizFixture((7, new[] { 7, 8, 9 }));
        // The question is also the last, so the end panel opens at once in place of the message,
        // and the trophies are given before the wait.
        f.Quiz.AnswerQuestion(0);
        Assert.False(f.Notification.ActiveSelf);
        Assert.True(f.EndPopUp.ActiveSelf);
        Assert.Equal(2, PlayerPrefsHandler.Trophies);
        // Brackets the two-second end routine: nothing has ended at 1.9 seconds, and at 2.1 it
        // has.
        f.Game.Seconds(1.9f);
        Assert.Equal(0, f.Ended);
        f.Game.Seconds(0.2f);
        Assert.Equal(1, f.Ended);
        Assert.False(f.EndPopUp.ActiveSelf);
        Assert.False(f.QuizCanvas.ActiveSelf);
    }

    [Fact]
    public void Wrong_answers_buzz_every_time_and_keep_the_question()
    {
        using var f = new QuizFixture((5, new[] { 1, 5, 9 }), (2, new[] { 2, 3, 4 }));
        for (var i = 0; i < 4; i++)
        {
            // Alternates between options 0 and 2, the values 1 and 9, which are both wrong for the
            // answer 5.
            f.Quiz.AnswerQuestion(i % 2 == 0 ? 0 : 2);
            Assert.True(f.Buzzer.IsPlaying);
            Assert.Equal("WRONG ANSWER", f.Message.Text);
            Assert.Equal(0, f.Quiz.questionNo);
            f.Game.Frame();
        }
        f.Quiz.AnswerQuestion(1);
        Assert.Equal("CORRECT ANSWER", f.Message.Text);
        Assert.Equal(1, f.Quiz.questionNo);
        Assert.Equal("Question 2", f.Quiz.questionText!.Text);
        // Trophies belong to the end of the quiz, and the second question is still open.
        Assert.Equal(0, PlayerPrefsHandler.Trophies);
    }

    /// <summary>
    /// The choice is judged by its value and not its position: the answer 6 stands at 0 and at 2,
    /// and either moves the quiz on.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Two_options_with_the_answers_value_both_count(int pick)
    {
        using var f = new QuizFixture((6, new[] { 6, 1, 6 }), (1, new[] { 1, 2, 3 }));
        f.Quiz.AnswerQuestion(pick);
        Assert.Equal(1, f.Quiz.questionNo);
    }

    [Fact]
    public void An_answer_during_the_end_routine_is_ignored_and_the_quiz_ends_once()
    {
        using var f = new QuizFixture((3, new[] { 1, 2, 3 }));
        f.Quiz.AnswerQuestion(2);
        // Halfway through the two-second end routine, a right and a wrong answer both have to do
        // nothing: no message, no further trophies and no second end.
        f.Game.Seconds(1f);
        f.Quiz.AnswerQuestion(2);
        f.Quiz.AnswerQuestion(0);
        Assert.False(f.Notification.ActiveSelf);
        f.Game.Seconds(3f);
        Assert.Equal(1, f.Ended);
        Assert.Equal(2, PlayerPrefsHandler.Trophies);
    }

    [Fact]
    public void A_second_message_replaces_the_first_and_the_panel_closes_two_seconds_after_the_first()
    {
        using var f = new QuizFixture((5, new[] { 1, 5, 9 }), (2, new[] { 2, 3, 4 }));
        f.Quiz.AnswerQuestion(0);
        f.Game.Seconds(1f);
        f.Quiz.AnswerQuestion(1);
        Assert.Equal("CORRECT ANSWER", f.Message.Text);
        // The first message came at 0 seconds and the second at 1, so this is 2.02 seconds after
        // the first. The second message does not restart the wait and is seen for about one
        // second.
        f.Game.Seconds(1.02f);
        Assert.False(f.Notification.ActiveSelf);
    }
}
