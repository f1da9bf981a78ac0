using Yearbook.Game.Level;
using Yearbook.Platform;

namespace Yearbook.Game.Activities.Paperwork;

/// <summary>
/// Poster designing on a level's root: every design action (a sticker, a title, a picture dropped on the poster)
/// is counted; the first ten count and the eleventh finishes the poster: its canvas goes a second later and the
/// level is complete.
/// </summary>
public sealed class PosterDesigning : Component, ILevelActivity
{
    private const int CountedActions = 10;

    /// <summary>Set by <see cref="StartDesigning"/>.</summary>
    public bool isDesigningStarted;

    private int counter;
    private bool _finished;
    private bool _ended;

    /// <summary>Design actions counted so far.</summary>
    public int Counter
    {
        get => counter;
        set => counter = value;
    }

    /// <summary>The poster's canvas.</summary>
    public SceneObject? designingCanvas;

    /// <summary>True once the eleventh action finished the poster.</summary>
    public bool IsFinished => _finished;

    /// <inheritdoc />
    public SceneObject? ActivityPanel => designingCanvas;

    /// <summary>Started and not finished: a finished poster's canvas must not come back after a pause.</summary>
    public bool ActivityStarted => isDesigningStarted && !_finished;

    /// <inheritdoc />
    public ActivityPanelRules PanelRules => ActivityPanelRules.None;

    /// <summary>Opens the poster canvas.</summary>
    public void StartDesigning()
    {
        if (_ended) return;
        isDesigningStarted = true;
        designingCanvas?.SetActive(true);
    }

    /// <summary>One design action: counted, or, past ten, the poster is finished.</summary>
    public void DoCount()
    {
        if (_ended || _finished) return;
        if (counter > CountedActions - 1)
        {
            _finished = true;
            var flow = GamePlayManager.instance;
            if (designingCanvas != null) flow?.DisableObject(designingCanvas);
            flow?.GameComplete(1);
            return;
        }
        counter += 1;
    }

    /// <inheritdoc />
    public void EndActivity() => _ended = true;
}
