using System.Collections;
using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Level;

/// <summary>How a level ends: its end scene, completion with the unlocking arithmetic, and failure.</summary>
public sealed partial class GamePlayManager
{
    private bool _completionStarted;
    private bool _progressAdvanced;

    /// <summary>Mode of the level whose completion advanced the store, or −1.</summary>
    public int CompletedMode { get; private set; } = -1;

    /// <summary>Level whose completion advanced the store, or −1.</summary>
    public int CompletedLevel { get; private set; } = -1;

    /// <summary>Fades out and plays the level's end cut-scene, or completes the level.</summary>
    public void StartLevelEndScene() => StartRoutine(LevelEndScene());

    private IEnumerator LevelEndScene()
    {
        _TimeController.PauseTimer();
        _TimeController.PauseHunger();
        _UIManager.FadeImage(false);
        yield return Wait.Seconds(1);
        _CurrentLevel?.playArea?.SetActive(false);
        _UIManager._HumanControlsScreen?.SetActive(false);
        // A chat that just ended lives in the play area: put away with it, it never closed its panel, which then
        // hung over the end shot.
        _UIManager._DialoguesScreen?.SetActive(false);
        _UIManager.FadeImage(true);
        var endScene = _CurrentLevel?.levelEndCutScene;
        if (endScene != null)
        {
            DisableHumanPlayer(0);
            endScene.SetActive(true);
        }
        else
        {
            // She is what the end shot turns to and cheers: put away as the complete screen opens, not a second
            // before the celebration (which then showed a hidden student and a world clipped at 5 m).
            DisableHumanPlayer(CompletionLead + EndShotSeconds);
            GameComplete(EndShotSeconds);
        }
    }

    // Seconds from the completion's start to the end shot, and how long the end shot lasts before the complete screen.
    private const float CompletionLead = 1f, EndShotSeconds = 1f;

    /// <summary>Completes the level: celebration, unlocking, then the level-complete screen. Runs once per level.</summary>
    public void GameComplete(float delay)
    {
        // A second request (say, a cut-scene end after an activity already completed) must not pay or unlock again.
        if (_completionStarted)
        {
            Log.Write("GameComplete asked for again; the level is already completing.");
            return;
        }
        _completionStarted = true;
        EndLevelPlay("the level is complete");
        GAProgressEvent(ProgressionStatus.Complete);
        GATimeCounterEvent();
        StartRoutine(Completion(delay));
    }

    private IEnumerator Completion(float delay)
    {
        Log.Write("GameComplete");
        _UIManager._CutSceneSkipBtn?.SetActive(false);
        _TimeController.PauseTimer();
        _TimeController.PauseHunger();
        SetGameToPlay(3);
        _UIManager._HumanControlsScreen?.SetActive(false);
        _UIManager._VehicleControlsScreen?.SetActive(false);
        yield return Wait.Seconds(CompletionLead);
        SetPlayerFrontCameraView();
        _WinCelebration?.SetActive(true);
        yield return Wait.Seconds(delay);
        _WinCelebration?.SetActive(false);
        UnlockNextLevel();
        _UIManager._GameCompleteScreen?.SetActive(true);
    }

    /// <summary>Why the level failed, in the level's words, or empty when it did not say.</summary>
    public string FailReason { get; private set; } = string.Empty;

    /// <summary>Says why the level is failing, for the level-failed screen; the first reason given stands.</summary>
    public void NoteFailReason(string reason)
    {
        if (string.IsNullOrEmpty(FailReason)) FailReason = reason;
    }

    /// <summary>Fails the level and opens the level-failed screen.</summary>
    public void GameOver()
    {
        EndLevelPlay("the level failed");
        GAProgressEvent(ProgressionStatus.Fail);
        StartRoutine(Failure());
    }

    private IEnumerator Failure()
    {
        Log.Write("GameOver");
        SetGameToPlay(2);
        _UIManager._HumanControlsScreen?.SetActive(false);
        _UIManager._VehicleControlsScreen?.SetActive(false);
        _TimeController.PauseTimer();
        _TimeController.PauseHunger();
        _UIManager.HideActivityPanels(failing: true);
        yield return Wait.Seconds(1);
        _UIManager._GameOverScreen?.SetActive(true);
    }

    /// <summary>The player was caught: fades out, hides the player and plays the level-fail cut-scene.</summary>
    public void BabyCaught()
    {
        Log.Write("BabyCaught");
        NoteFailReason(_CurrentLevel?.caughtReason ?? FailReasons.Caught);
        EndLevelPlay("the player was caught");
        StartRoutine(Caught());
    }

    private IEnumerator Caught()
    {
        _TimeController.PauseTimer();
        _TimeController.PauseHunger();
        _UIManager.FadeImage(false);
        yield return Wait.Seconds(2);
        _CurrentPlayer?.Object.SetActive(false);
        _CurrentLevel?.playArea?.SetActive(false);
        _UIManager.FadeImage(true);
        _LevelFailCutScene?.SetActive(true);
    }

    /// <summary>Turns the camera to the level's ending view and plays the player's excitement.</summary>
    public void SetPlayerFrontCameraView()
    {
        var state = _CurrentLevel?.endingCameraStateName;
        if (!string.IsNullOrEmpty(state)) _CurrentPlayer?.GetComponent<ThirdPersonInput>()?.ChangeCameraState(state, true, true);
        _CurrentPlayer?.ShowExcitement();
    }

    /// <summary>Advances the stored level and unlock counts after a completion or a skip; once per level.</summary>
    public void UnlockNextLevel()
    {
        if (_progressAdvanced)
        {
            Log.Write("The stored progress was already advanced for this level.");
            return;
        }
        _progressAdvanced = true;
        CompletedMode = PlayerPrefsHandler.CurrentMode;
        CompletedLevel = PlayerPrefsHandler.CurrentLevel;
        AdvanceProgress();
    }

    /// <summary>The unlocking arithmetic on the store, exactly as the level flow defines it.</summary>
    internal static void AdvanceProgress()
    {
        var l = PlayerPrefsHandler.CurrentLevel;
        var u = UnlockCountOfCurrentMode;
        if (u < 5)
        {
            if (u == l + 1) u++;
            PlayerPrefsHandler.CurrentLevel = PlayerPrefsHandler.CurrentLevel + 1;
        }
        else if (u == 5)
        {
            var current = PlayerPrefsHandler.CurrentLevel;
            if (current == 4) PlayerPrefsHandler.CurrentLevel = 0;
            else if (current >= 0 && current <= 3) PlayerPrefsHandler.CurrentLevel = current + 1;
        }
        UnlockCountOfCurrentMode = u;
        if (l == 4 && u == 5)
        {
            var mode = PlayerPrefsHandler.CurrentMode;
            if (mode > 2) PlayerPrefsHandler.CurrentMode = 0;
            else if (PlayerPrefsHandler.IsModeUnlocked(mode + 1)) PlayerPrefsHandler.CurrentMode = mode + 1;
        }
        UnlockMode();
    }

    private static int UnlockCountOfCurrentMode
    {
        get => PlayerPrefsHandler.CurrentMode switch
        {
            0 => PlayerPrefsHandler.Mode0_UnlockLevel,
            1 => PlayerPrefsHandler.Mode1_UnlockLevel,
            2 => PlayerPrefsHandler.Mode2_UnlockLevel,
            _ => PlayerPrefsHandler.Mode3_UnlockLevel,
        };
        set
        {
            switch (PlayerPrefsHandler.CurrentMode)
            {
                case 0: PlayerPrefsHandler.Mode0_UnlockLevel = value; break;
                case 1: PlayerPrefsHandler.Mode1_UnlockLevel = value; break;
                case 2: PlayerPrefsHandler.Mode2_UnlockLevel = value; break;
                default: PlayerPrefsHandler.Mode3_UnlockLevel = value; break;
            }
        }
    }

    // A mode opens as soon as the fifth level of the mode before it becomes playable.
    private static void UnlockMode()
    {
        if (!PlayerPrefsHandler.IsModeUnlocked(1) && PlayerPrefsHandler.Mode0_UnlockLevel == 5) PlayerPrefsHandler.UnlockMode = 1;
        if (!PlayerPrefsHandler.IsModeUnlocked(2) && PlayerPrefsHandler.Mode1_UnlockLevel == 5)
        {
            PlayerPrefsHandler.UnlockMode = 2;
            PlayerPrefsHandler.UnlockMode = 4;
        }
        if (!PlayerPrefsHandler.IsModeUnlocked(3) && PlayerPrefsHandler.Mode2_UnlockLevel == 5) PlayerPrefsHandler.UnlockMode = 3;
    }

    /// <summary>The mode and level the replay button plays: the level just completed.</summary>
    public (int Mode, int Level) ReplaySelection()
    {
        var previous = PlayerPrefsHandler.CurrentLevel - 1;
        // After a mode's fifth level the selection already moved to level 0, so go back to the completed one.
        if (previous < 0 && CompletedLevel >= 0) return (CompletedMode, CompletedLevel);
        return (PlayerPrefsHandler.CurrentMode, previous);
    }
}
