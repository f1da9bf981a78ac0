using System.Collections;
using Yearbook.Game.Level;
using Yearbook.Platform;

namespace Yearbook.Game.Activities.Paperwork;

/// <summary>
/// Typing homework on a level's root: while the type button (on screen, Space, or a gamepad's A) is held, the
/// text appears about ten characters a second. When the last character is typed the end panel shows, and two
/// seconds later the canvas closes and the level is complete.
/// </summary>
[UpdateOrder(UpdateOrderAttribute.Input)]
public sealed class Assignment : Component, ILevelActivity
{
    private const float CharacterSeconds = 0.1f;
    private const float EndPanelSeconds = 2f;

    /// <summary>Set by <see cref="StartAssignment"/>.</summary>
    public bool isAssignmentStarted;

    /// <summary>The type button is held.</summary>
    public bool textFillingFlag;

    /// <summary>The activity's canvas.</summary>
    public SceneObject? assignmentCanvas;

    /// <summary>Shown when the text is done.</summary>
    public SceneObject? endPanel;

    /// <summary>The text typed so far.</summary>
    public Label? assignmentText;

    /// <summary>The text to type; levels set their own.</summary>
    public string assignmentString = DefaultText;

    /// <summary>What a typing screen holds until its level gives it a text.</summary>
    public const string DefaultText =
        "A mobile operating system runs a phone or a tablet: it takes care of the battery, the touch screen and the radios, keeps each app in a sandbox of its own, and updates itself so the device stays safe.";

    /// <summary>Number of characters of the text, taken at start.</summary>
    public int stringLength;

    /// <summary>Index of the next character to type.</summary>
    public int characterIndex;

    /// <summary>The text split into characters at start.</summary>
    public char[] stringInChars = [];

    private RoutineHandle? _typing;
    private string[] _shown = [];
    private bool _finished;
    private bool _ended;

    /// <summary>True once the whole text is typed (the end panel is up or gone).</summary>
    public bool IsFinished => _finished;

    /// <inheritdoc />
    public SceneObject? ActivityPanel => assignmentCanvas;

    /// <summary>Started and not finished: a finished essay's canvas must not come back after a pause.</summary>
    public bool ActivityStarted => isAssignmentStarted && !_finished;

    /// <inheritdoc />
    public ActivityPanelRules PanelRules => ActivityPanelRules.HideOnFailure;

    /// <summary>Opens the canvas and takes the text to type.</summary>
    public void StartAssignment()
    {
        if (_ended) return;
        isAssignmentStarted = true;
        assignmentCanvas?.SetActive(true);
        stringInChars = assignmentString.ToCharArray();
        stringLength = stringInChars.Length;
        // Every stage of the text made once here, so typing allocates nothing.
        var before = assignmentText?.Text ?? string.Empty;
        _shown = new string[stringLength + 1];
        for (var i = 0; i <= stringLength; i++) _shown[i] = before + assignmentString[..i];
    }

    /// <summary>The type button went down (true) or up (false).</summary>
    public void TextFilling(bool flag)
    {
        textFillingFlag = flag;
        if (flag) StartFillText();
    }

    /// <summary>Starts typing, unless typing is already under way (a second chain would type twice as fast).</summary>
    public void StartFillText()
    {
        if (_ended || _finished || !isAssignmentStarted || _typing is { IsRunning: true }) return;
        _typing = StartRoutine(Typing());
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!isAssignmentStarted || _finished || _ended) return;
        var actions = Engine.Input.Actions;
        if (actions.WasPressed(InputAction.Type)) TextFilling(true);
        else if (actions.WasReleased(InputAction.Type)) TextFilling(false);
    }

    private IEnumerator Typing()
    {
        // The last character is typed too, and a finished text needs no further press.
        while (characterIndex < stringLength)
        {
            if (assignmentText != null) assignmentText.Text = _shown[characterIndex + 1];
            yield return Wait.NextFrame;
            characterIndex += 1;
            if (characterIndex >= stringLength) break;
            if (!textFillingFlag) yield break;
            // Already on its way: a release during this wait still lets one more character through.
            yield return Wait.Seconds(CharacterSeconds);
        }
        textFillingFlag = false;
        _finished = true;
        endPanel?.SetActive(true);
        yield return Wait.Seconds(EndPanelSeconds);
        assignmentCanvas?.SetActive(false);
        if (!_ended) GamePlayManager.instance?.GameComplete(0);
    }

    /// <inheritdoc />
    public void EndActivity()
    {
        _ended = true;
        textFillingFlag = false;
        StopRoutine(_typing);
    }
}
