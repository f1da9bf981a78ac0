using System.Collections;
using System.Globalization;
using Yearbook.Game.Frontend;
using Yearbook.Game.Level;
using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Activities.Quiz;

/// <summary>
/// A multiple-choice quiz on a level's root: each question offers three numbers on three buttons. A wrong
/// pick buzzes and keeps the question; a right pick moves on; the last right answer ends the quiz with a
/// pop-up and a trophy reward, then calls <see cref="OnQuizEnd"/>. It cannot be failed.
/// </summary>
public sealed class Quiz : Component, ILevelActivity
{
    /// <summary>How a question is shown.</summary>
    public enum QuizType
    {
        /// <summary>As text on the quiz's screen canvas.</summary>
        TwoDimentional = 0,

        /// <summary>As a picture on a board in the 3D scene.</summary>
        ThreeDimentional = 1,
    }

    /// <summary>One question: its text or picture, the right value and the values offered.</summary>
    public sealed class Question
    {
        /// <summary>The question picture (3D quiz).</summary>
        public Sprite? questionRender;

        /// <summary>The question text (2D quiz).</summary>
        public string questionString = string.Empty;

        /// <summary>The right value.</summary>
        public int answer;

        /// <summary>The values offered; the first three are shown.</summary>
        public int[] options = Array.Empty<int>();
    }

    private const string WrongAnswer = "WRONG ANSWER";
    private const string CorrectAnswer = "CORRECT ANSWER";

    /// <summary>Set by the scene while the quiz runs; the HUD re-shows the quiz after a pause only then.</summary>
    public bool QuizStartedFlag { get; set; }

    /// <summary>Set once the last question is answered; later answers are ignored.</summary>
    public bool quizEndFlag;

    /// <summary>Index of the current question.</summary>
    public int questionNo;

    /// <summary>The questions, asked in order.</summary>
    public Question[] questions = Array.Empty<Question>();

    /// <summary>Trophies granted at the end.</summary>
    public int rewardTrophies = 2;

    /// <summary>Shows the question picture (3D quiz).</summary>
    public MeshRenderer? questionRenderer;

    /// <summary>Shows the question text (2D quiz).</summary>
    public Label? questionText;

    /// <summary>Message panel; its first child carries the text.</summary>
    public SceneObject? notification;

    /// <summary>The end pop-up.</summary>
    public SceneObject? quizEndPopUp;

    /// <summary>The three answer buttons; each one's first child carries its label.</summary>
    public SceneObject[] optionsButtons = Array.Empty<SceneObject>();

    /// <summary>The quiz's screen canvas.</summary>
    public SceneObject? quizCanvas;

    /// <summary>Plays the buzzer.</summary>
    public AudioSource? wrongAnswerBuzzer;

    /// <summary>How the question is shown.</summary>
    public QuizType quizType;

    /// <inheritdoc />
    public SceneObject? ActivityPanel => quizCanvas;

    /// <inheritdoc />
    public bool ActivityStarted => QuizStartedFlag;

    /// <inheritdoc />
    public ActivityPanelRules PanelRules => ActivityPanelRules.HideOnPauseAlways | ActivityPanelRules.HideOnFailure;

    /// <summary>Called when the quiz is over.</summary>
    public SceneEvent OnQuizEnd { get; } = new();

    /// <summary>The level ended: no more answers, no reward, no end event, and the board goes away.</summary>
    public void EndActivity()
    {
        quizEndFlag = true;
        QuizStartedFlag = false;
        if (Object.ActiveInHierarchy) StopAllRoutines();
        quizEndPopUp?.SetActive(false);
        quizCanvas?.SetActive(false);
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        AskQuestion();
        for (var i = 0; i < 3 && i < optionsButtons.Length; i++) optionsButtons[i].SetActive(true);
    }

    /// <summary>Shows the current question and its three options.</summary>
    public void AskQuestion()
    {
        if (questions.Length == 0) return;
        var q = questions[questionNo];
        if (quizType == QuizType.ThreeDimentional)
        {
            if (questionRenderer != null) questionRenderer.Texture = q.questionRender;
        }
        else if (questionText != null) questionText.Text = q.questionString;
        for (var i = 0; i < 3 && i < optionsButtons.Length; i++)
        {
            if (i >= q.options.Length || optionsButtons[i].ChildCount == 0) continue;
            // A screen button carries a label; a button standing in the 3D scene carries a sign.
            var first = optionsButtons[i].GetChild(0);
            var text = q.options[i].ToString(CultureInfo.InvariantCulture);
            if (first.GetComponent<Label>() is { } label) label.Text = text;
            else if (first.GetComponent<WorldText>() is { } sign) sign.Text = text;
        }
    }

    /// <summary>The answer button with that index was pressed.</summary>
    public void AnswerQuestion(int no)
    {
        if (quizEndFlag || questions.Length == 0) return;
        var q = questions[questionNo];
        if (no < 0 || no >= q.options.Length)
        {
            Log.Write($"Quiz: no option {no} on question {questionNo}.");
            return;
        }
        if (q.options[no] != q.answer)
        {
            wrongAnswerBuzzer?.Play();
            ShowNotification(WrongAnswer);
            return;
        }
        if (questionNo >= questions.Length - 1)
        {
            StartRoutine(WaitForTheQuizEnd());
            return;
        }
        ShowNotification(CorrectAnswer);
        questionNo += 1;
        AskQuestion();
        SoundController.instance?.PlayPickUpSound();
    }

    /// <summary>Shows a message in the notification panel for two seconds.</summary>
    public void ShowNotification(string msg) => StartRoutine(WaitForTheNotification(msg));

    private IEnumerator WaitForTheNotification(string msg)
    {
        if (notification == null) yield break;
        var label = notification.ChildCount > 0 ? notification.GetChild(0).GetComponent<Label>() : null;
        if (label != null) label.Text = msg;
        notification.SetActive(true);
        yield return Wait.Seconds(2f);
        notification.SetActive(false);
    }

    private IEnumerator WaitForTheQuizEnd()
    {
        quizEndFlag = true;
        quizEndPopUp?.SetActive(true);
        PlayerPrefsHandler.AddTrophies(rewardTrophies);
        GamePlayManager.instance?._UIManager?.RefreshCoinsCounterTextValue();
        yield return Wait.Seconds(2f);
        quizEndPopUp?.SetActive(false);
        quizCanvas?.SetActive(false);
        OnQuizEnd.Invoke();
    }
}
