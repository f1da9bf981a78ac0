using System.Collections;
using Yearbook.Platform;

namespace Yearbook.Game.Story;

/// <summary>
/// Runs a cut-scene's timing on its root: what happens when it starts, whether it may be skipped, the dialogue
/// sequence inside it, the fade at its end and the step of the level flow that comes next. The cut-scene's
/// cameras and characters are built into the root by the scene; this component decides start, end and hand-over.
/// The root is inactive until the level flow or a scene event activates it; the start-up runs on its first frame.
/// </summary>
public sealed class CutSceneManager : Component
{
    /// <summary>Offer the skip button and register as the level flow's active cut-scene.</summary>
    public bool userCanSkip;

    /// <summary>Which hand-over happens at the end.</summary>
    public CutSceneType cutSceneType = CutSceneType.GameStart;

    /// <summary>Seconds from the start to the dialogue sequence (or, without one, to the end request).</summary>
    public float cutSceneStartWaitTime = 1f;

    /// <summary>Seconds from the end request to the fade.</summary>
    public float cutSceneEndWaitTime = 1f;

    /// <summary>Seconds the screen stays black between fading out and fading back in.</summary>
    public float fadingWaitTime = 1f;

    /// <summary>The dialogue sequence of this cut-scene (on the same object), if any.</summary>
    public DialoguesSystem? dialoguesSystem;

    /// <summary>Called first when the cut-scene starts.</summary>
    public SceneEvent OnCutSceneStart = new();

    /// <summary>Called when the player skips the cut-scene.</summary>
    public SceneEvent OnSkip = new();

    /// <summary>Called at the end, before the hand-over.</summary>
    public SceneEvent OnEnds = new();

    /// <summary>True once the end has been requested; later requests change nothing.</summary>
    public bool IsEnding { get; private set; }

    /// <summary>True once the hand-over to the level flow has run.</summary>
    public bool HasHandedOver { get; private set; }

    /// <inheritdoc />
    protected override void OnStart() => StartRoutine(StartUp());

    private IEnumerator StartUp()
    {
        OnCutSceneStart.Invoke();
        if (userCanSkip) LevelLink.OfferSkip(Object);
        yield return Wait.Seconds(cutSceneStartWaitTime);
        // Skipped before its dialogues began: they would only show over the ending, so they never start.
        if (IsEnding) yield break;
        if (dialoguesSystem != null) dialoguesSystem.StartDialogues();
        else OnCutSceneEnd();
    }

    /// <summary>
    /// Requests the end: called by the dialogue sequence when it is done, the skip button, the start-up when there
    /// are no dialogues, and scene events. Only the first request ends the cut-scene, so the hand-over runs once.
    /// </summary>
    public void OnCutSceneEnd()
    {
        if (IsEnding)
        {
            Log.Write("CutSceneEnds again: already ending");
            return;
        }
        IsEnding = true;
        StartRoutine(WaitForTheEnding());
    }

    private IEnumerator WaitForTheEnding()
    {
        Log.Write("CutSceneEnds");
        LevelLink.HideSkipButton(Object);
        yield return Wait.Seconds(cutSceneEndWaitTime);
        if (dialoguesSystem != null) LevelLink.ShowDialoguesScreen(false);
        switch (cutSceneType)
        {
            case CutSceneType.LevelComplete:
            case CutSceneType.GameOver:
                // No fade, and the cut-scene stays on screen behind the end screens.
                OnEnds.Invoke();
                HandOver();
                break;
            default:
                LevelLink.Fade(false);
                OnEnds.Invoke();
                yield return Wait.Seconds(fadingWaitTime);
                LevelLink.Fade(true);
                HandOver();
                Object.SetActive(false);
                break;
        }
    }

    private void HandOver()
    {
        HasHandedOver = true;
        LevelLink.HandOver(cutSceneType);
    }

    /// <summary>For effects inside a cut-scene: fade in now, wait the fading time, then fade out.</summary>
    public void FadingInOut() => StartRoutine(WaitForFadingInOut());

    private IEnumerator WaitForFadingInOut()
    {
        LevelLink.Fade(true);
        yield return Wait.Seconds(fadingWaitTime);
        LevelLink.Fade(false);
    }

    /// <summary>Activates the first object and deactivates the second (either may be unset).</summary>
    public void ObjectsToEnableDisable(SceneObject? forEnabling, SceneObject? forDisabling)
    {
        forEnabling?.SetActive(true);
        forDisabling?.SetActive(false);
    }
}
