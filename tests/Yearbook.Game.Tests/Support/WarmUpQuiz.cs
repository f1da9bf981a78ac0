using Yearbook.Game.Level;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Support;

/// <summary>A quiz-like activity for tests: its panel hides on pause even before it starts, and on failure.</summary>
public sealed class WarmUpQuiz : Component, ILevelActivity
{
    /// <summary>The quiz's panel.</summary>
    public SceneObject? quizCanvas;

    /// <summary>Set once the first question shows.</summary>
    public bool started;

    /// <summary>Times its clock was paused and resumed.</summary>
    public int pauses, resumes;

    /// <inheritdoc />
    public SceneObject? ActivityPanel => quizCanvas;

    /// <inheritdoc />
    public bool ActivityStarted => started;

    /// <inheritdoc />
    public ActivityPanelRules PanelRules => ActivityPanelRules.HideOnPauseAlways | ActivityPanelRules.HideOnFailure;

    /// <inheritdoc />
    public void PauseActivity() => pauses++;

    /// <inheritdoc />
    public void ResumeActivity() => resumes++;
}
