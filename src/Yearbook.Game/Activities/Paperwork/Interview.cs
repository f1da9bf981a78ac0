using System.Collections;
using Yearbook.Game.Level;
using Yearbook.Platform;

namespace Yearbook.Game.Activities.Paperwork;

/// <summary>
/// A log-in form on a level's root: the user name and the password must match the level's values exactly
/// (case and spaces count). A match fires <see cref="OnLogin"/> and closes the form; a miss says so for two
/// seconds and keeps what was typed. Help fills both fields and locks them. What is typed is never logged.
/// </summary>
public sealed class Interview : Component, ILevelActivity
{
    /// <summary>The message of a log-in that does not match.</summary>
    public const string WrongLogInMessage = "UserName or Password is incorrect.";

    /// <summary>Set once the form has been opened; never cleared.</summary>
    public bool isInterviewStarted;

    /// <summary>The form's canvas.</summary>
    public SceneObject? interviewCanvas;

    /// <summary>Message panel; its first child carries the text.</summary>
    public SceneObject? notification;

    /// <summary>The user name the form accepts.</summary>
    public string requiredUserNameString = string.Empty;

    /// <summary>The password the form accepts.</summary>
    public string requiredPasswordString = string.Empty;

    /// <summary>Where the user name is typed.</summary>
    public InputField? userNameField;

    /// <summary>Where the password is typed.</summary>
    public InputField? passwordField;

    /// <summary>Fired on a log-in that matches.</summary>
    public SceneEvent OnLogin { get; } = new();

    /// <summary>True once a log-in has matched: the form is done and does not come back.</summary>
    public bool LoggedIn { get; private set; }

    private bool _ended;
    private RoutineHandle? _notice;

    /// <inheritdoc />
    public SceneObject? ActivityPanel => interviewCanvas;

    /// <summary>True while the form is open: a form already logged in is not brought back by a resume.</summary>
    public bool ActivityStarted => isInterviewStarted && !LoggedIn;

    /// <inheritdoc />
    public ActivityPanelRules PanelRules => ActivityPanelRules.None;

    /// <summary>Opens the form.</summary>
    public void StartInterview()
    {
        if (_ended || LoggedIn) return;
        isInterviewStarted = true;
        interviewCanvas?.SetActive(true);
    }

    /// <summary>Log-ins turned down before the one that went through.</summary>
    public int FailedTries { get; private set; }

    /// <summary>True once the help button filled the details in.</summary>
    public bool HelpUsed { get; private set; }

    /// <summary>True when the log-in went through on the first try, unhelped.</summary>
    public bool FirstTry => LoggedIn && FailedTries == 0 && !HelpUsed;

    /// <summary>The log-in button (or Enter in a field): compares both fields with the required values.</summary>
    public void LogIn()
    {
        if (_ended || LoggedIn || !isInterviewStarted) return;
        var user = userNameField?.Text ?? string.Empty;
        var password = passwordField?.Text ?? string.Empty;
        if (string.Equals(user, requiredUserNameString, StringComparison.Ordinal)
            && string.Equals(password, requiredPasswordString, StringComparison.Ordinal))
        {
            LoggedIn = true;
            Engine.Ui.Focus(null);
            OnLogin.Invoke();
            interviewCanvas?.SetActive(false);
            return;
        }
        FailedTries++;
        ShowNotificationMsg(WrongLogInMessage);
    }

    /// <summary>The help button: fills in the right details and locks both fields, so the next log-in goes through.</summary>
    public void Help()
    {
        if (_ended || LoggedIn) return;
        HelpUsed = true;
        if (userNameField != null)
        {
            userNameField.Text = requiredUserNameString;
            userNameField.Interactable = false;
        }
        if (passwordField != null)
        {
            passwordField.Text = requiredPasswordString;
            passwordField.Interactable = false;
        }
    }

    /// <summary>Shows a message in the notification for two seconds.</summary>
    public void ShowNotificationMsg(string msg)
    {
        // A second miss shows its own full two seconds instead of vanishing with the first one's.
        StopRoutine(_notice);
        _notice = StartRoutine(WaitForTheNotification(msg));
    }

    private IEnumerator WaitForTheNotification(string msg)
    {
        if (notification == null) yield break;
        var label = notification.ChildCount > 0 ? notification.GetChild(0).GetComponent<Label>() : null;
        if (label != null) label.Text = msg;
        notification.SetActive(true);
        yield return Wait.Seconds(2f);
        notification.SetActive(false);
    }

    /// <inheritdoc />
    public void EndActivity()
    {
        _ended = true;
        StopAllRoutines();
        notification?.SetActive(false);
        interviewCanvas?.SetActive(false);
    }
}
