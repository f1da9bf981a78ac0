using System.Collections;
using Yearbook.Game.Level;
using Yearbook.Platform;

namespace Yearbook.Game.Story;

/// <summary>
/// Every reach of the story components into the level flow and its HUD, in one place. Each call checks that the
/// gameplay scene's controller and its HUD exist, so a cut-scene or dialogue built into another scene (or a test
/// set) still runs its own timing.
/// </summary>
internal static class LevelLink
{
    // The level flow shows the skip button this long after a skippable cut-scene or dialogue point starts.
    private const float SkipButtonDelay = 2f;

    private static GamePlayManager? Flow => GamePlayManager.instance;

    private static GamePlayUIManager? Hud => GamePlayManager.instance?._UIManager;

    /// <summary>Shows or hides the HUD's dialogues screen; the play camera frames the chat while it shows.</summary>
    public static void ShowDialoguesScreen(bool visible)
    {
        Hud?._DialoguesScreen?.SetActive(visible);
        var camera = Flow?._PlayerCamera;
        if (camera == null) return;
        // Only from the everyday view or a selfie's close-up (she texts the picture), and back to the everyday one:
        // a level's own view (the front view of an ending) stays.
        var from = camera.CurrentState.Name;
        if (visible && (from == ThirdPersonCamera.DefaultStateName || from == GamePlayManager.SelfieCameraState))
            camera.ChangeState(GamePlayManager.ChatCameraState);
        else if (!visible && camera.CurrentState.Name == GamePlayManager.ChatCameraState) camera.ChangeState(ThirdPersonCamera.DefaultStateName);
    }

    /// <summary>Fades the screen from black (true) or to black (false).</summary>
    public static void Fade(bool fadeAway) => Hud?.FadeImage(fadeAway);

    /// <summary>Registers a skippable cut-scene or dialogue point and offers the skip button two seconds later.</summary>
    public static void OfferSkip(SceneObject cutScene)
    {
        var flow = Flow;
        if (flow == null) return;
        flow._ActiveCutScene = cutScene;
        var button = flow._UIManager?._CutSceneSkipBtn;
        if (button != null) flow.EnableObjectAfterTwoSeconds(button);
    }

    /// <summary>
    /// Hides the skip button of an ending cut-scene or dialogue point, now and once more after the level flow's
    /// delayed activation is due: that activation is not cancelled, and a cut-scene that ends before it fires would
    /// otherwise leave a skip button over the level.
    /// </summary>
    public static void HideSkipButton(SceneObject owner)
    {
        var flow = Flow;
        var button = flow?._UIManager?._CutSceneSkipBtn;
        if (flow == null || button == null) return;
        button.SetActive(false);
        if (flow._ActiveCutScene == owner && flow.IsActiveAndEnabled) flow.StartRoutine(HideLateSkipButton(flow, owner, button));
    }

    private static IEnumerator HideLateSkipButton(GamePlayManager flow, SceneObject owner, SceneObject button)
    {
        yield return Wait.Seconds(SkipButtonDelay);
        yield return Wait.NextFrame;
        if (flow._ActiveCutScene == owner) button.SetActive(false);
    }

    /// <summary>Takes movement, the walking controls and the task line away from the player.</summary>
    public static void TakeControl()
    {
        var flow = Flow;
        if (flow == null) return;
        flow.StopMovement(true);
        flow._UIManager?._HumanControlsScreen?.SetActive(false);
        flow._UIManager?.SetCurrentTaskUI(false);
    }

    /// <summary>Gives movement, the walking controls and the task line back to the player.</summary>
    public static void GiveControlBack()
    {
        var flow = Flow;
        if (flow == null) return;
        flow.StopMovement(false);
        flow._UIManager?._HumanControlsScreen?.SetActive(true);
        flow._UIManager?.SetCurrentTaskUI(true);
    }

    /// <summary>The hand-over at the end of a cut-scene, by its type.</summary>
    public static void HandOver(CutSceneType type)
    {
        var flow = Flow;
        if (flow == null)
        {
            Log.Write($"Cut-scene {type} ended with no level flow to hand over to.");
            return;
        }
        switch (type)
        {
            case CutSceneType.GameStart: flow.CurrentLevelSettings(); break;
            case CutSceneType.LevelStart: flow._UIManager?.ShowObjectives(); break;
            case CutSceneType.LevelComplete: flow.GameComplete(1f); break;
            case CutSceneType.GameOver: flow.GameOver(); break;
            default: flow.EnablePlayer(); break;
        }
    }
}
