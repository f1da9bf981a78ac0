using System.Collections;
using System.Globalization;
using Yearbook.Game.Level;
using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Activities.Paperwork;

/// <summary>
/// A form of multiple-choice fields on a level's root. The right choice of a field submits it and locks it; a
/// wrong one buzzes and leaves it open. The third submission finishes the form, whatever the number of fields:
/// a congratulation shows for two seconds, the form closes and the player's controls come back.
/// </summary>
public sealed partial class FinancialAidFormFilling : Component, ILevelActivity
{
    /// <summary>The message of a finished form.</summary>
    public const string FormDoneMessage = "You have submit your form, Congrats!";

    /// <summary>Submissions that finish the form.</summary>
    public const int SubmissionsNeeded = 3;

    /// <summary>Set once the form has been opened; never cleared.</summary>
    public bool isFillingStarted;

    /// <summary>The form; its parent is the form's enclosing object, which closes at the end.</summary>
    public SceneObject? formCanvas;

    /// <summary>Message panel; its first child carries the text.</summary>
    public SceneObject? notification;

    /// <summary>Shows the player's coins.</summary>
    public Label? coinsCounterText;

    /// <summary>The form's fields.</summary>
    public DataField[] dataFields = [];

    /// <summary>Fields submitted so far.</summary>
    public int counter;

    /// <summary>Sounds a wrong choice.</summary>
    public AudioSource? wrongAnswerBuzzer;

    /// <summary>True once the form has closed: it does not come back.</summary>
    public bool Finished { get; private set; }

    private bool _ended;
    private RoutineHandle? _closing;

    /// <summary>True while choices still count: open, and short of the submissions that finish it.</summary>
    public bool AcceptsAnswers => !_ended && !Finished && counter < SubmissionsNeeded;

    /// <inheritdoc />
    public SceneObject? ActivityPanel => formCanvas;

    /// <summary>True while the form is open: a closed form is not brought back by a resume.</summary>
    public bool ActivityStarted => isFillingStarted && !Finished;

    /// <inheritdoc />
    public ActivityPanelRules PanelRules => ActivityPanelRules.HideOnFailure;

    /// <summary>Opens the form with the coin count up to date.</summary>
    public void StartFilling()
    {
        if (_ended || Finished) return;
        isFillingStarted = true;
        RefreshCoinsCounterTextValue();
        formCanvas?.Parent?.SetActive(true);
        formCanvas?.SetActive(true);
    }

    /// <summary>The right choice of field <paramref name="index"/>: the field is submitted and locked.</summary>
    public void Submit(int index)
    {
        // Once the third submission is in, the form is closing: the fields left stay as they are.
        if (!AcceptsAnswers) return;
        if (index < 0 || index >= dataFields.Length)
        {
            Log.Write($"Financial-aid form: no field {index}.");
            return;
        }
        var field = dataFields[index];
        if (field.filledFlag) return;
        field.filledFlag = true;
        foreach (var b in field.buttons) b.Interactable = false;
        counter += 1;
        if (counter >= SubmissionsNeeded) StartNotification(FormDoneMessage);
    }

    /// <summary>A wrong choice: the buzzer, and the field stays open.</summary>
    public void WrongData()
    {
        if (!AcceptsAnswers) return;
        wrongAnswerBuzzer?.Play();
    }

    /// <summary>Shows a message, then closes the form and gives the controls back; the flag changes nothing.</summary>
    public void ShowNotificationMsg(string msg, bool gameOverFlag)
    {
        if (_ended || Finished) return;
        StartNotification(msg);
    }

    /// <summary>Shows the player's coins on the form.</summary>
    public void RefreshCoinsCounterTextValue()
    {
        if (coinsCounterText != null) coinsCounterText.Text = PlayerPrefsHandler.Coins.ToString(CultureInfo.InvariantCulture);
    }

    // A newer message replaces one still showing, so the form closes once, two seconds after the last.
    private void StartNotification(string msg)
    {
        StopRoutine(_closing);
        _closing = StartRoutine(WaitForTheNotification(msg));
    }

    private IEnumerator WaitForTheNotification(string msg)
    {
        var label = notification != null && notification.ChildCount > 0 ? notification.GetChild(0).GetComponent<Label>() : null;
        if (label != null) label.Text = msg;
        notification?.SetActive(true);
        yield return Wait.Seconds(2f);
        notification?.SetActive(false);
        formCanvas?.Parent?.SetActive(false);
        Finished = true;
        GamePlayManager.instance?.EnablePlayer();
    }

    /// <inheritdoc />
    public void EndActivity()
    {
        _ended = true;
        StopAllRoutines();
        notification?.SetActive(false);
    }
}
