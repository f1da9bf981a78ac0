using System.Collections;
using Yearbook.Game.Ads;
using Yearbook.Game.Frontend;
using Yearbook.Game.Looks;
using Yearbook.Game.Progress;
using Yearbook.Game.Story;
using Yearbook.Platform;

namespace Yearbook.Game.Level;

/// <summary>Pause, end-screen buttons, scene changes, the skip button, hints, shop and reward buttons.</summary>
public sealed partial class GamePlayUIManager
{
    /// <summary>Reward number of the level reward granted a second time.</summary>
    public const int DoubleRewardNo = 3;

    /// <summary>Reward number of the hint.</summary>
    public const int HintRewardNo = 8;

    /// <summary>Reward number of skipping a failed level.</summary>
    public const int SkipLevelRewardNo = 9;

    private readonly List<ILevelActivity> _activities = new();
    private bool _sceneChangeStarted;

    private static void ClickSound() => SoundController.instance?.PlayBtnClickSound();

    /// <inheritdoc />
    protected override void OnActivate()
    {
        Data_Korvane.OnHintReward.Subscribe(ShowHints);
        PlayerPrefsHandler.BalancesChanged.Subscribe(RefreshCoinsCounterTextValue);
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        Data_Korvane.OnHintReward.Unsubscribe(ShowHints);
        PlayerPrefsHandler.BalancesChanged.Unsubscribe(RefreshCoinsCounterTextValue);
    }

    /// <summary>Pauses: time stops, audio pauses, the countdown and hunger stop, controls and activity panels hide.</summary>
    public void PauseBtnClick()
    {
        ClickSound();
        Engine.Time.TimeScale = 0;
        _PauseScreen?.SetActive(true);
        var m = Manager;
        m?.SetGameToPlay(1);
        Engine.Audio.Paused = true;
        m?._TimeController.HoldForPause();
        _controlsShownBeforePause = ControlsShown();
        ActivateControls(false);
        foreach (var a in LevelActivities())
        {
            var started = a.ActivityStarted;
            if (!started && (a.PanelRules & ActivityPanelRules.HideOnPauseAlways) == 0) continue;
            a.ActivityPanel?.SetActive(false);
            if (started) a.PauseActivity();
        }
    }

    /// <summary>Pause screen buttons: 0 resume, 1 restart the level, anything else the main menu.</summary>
    public void PauseScreenBtnsClicked(int no)
    {
        Engine.Time.TimeScale = 1;
        if (PlayerPrefsHandler.GetBool(PlayerPrefsHandler.SoundKey)) Engine.Audio.Paused = false;
        ClickSound();
        if (no == 0) Resume();
        else if (no == 1) OpenScene(GameApp.GameplayScene);
        else
        {
            AdMob_Korvane.DestroyBanner();
            SoundController.instance?.MuteGamePlayBackgroundMusic();
            OpenScene(GameApp.MenuScene);
        }
    }

    private void Resume()
    {
        var m = Manager;
        m?.SetGameToPlay(0);
        m?._TimeController.ReleasePauseHold();
        foreach (var a in LevelActivities())
        {
            var started = a.ActivityStarted;
            if (!started && (a.PanelRules & ActivityPanelRules.ShowOnResumeAlways) == 0) continue;
            a.ActivityPanel?.SetActive(true);
            if (started) a.ResumeActivity();
        }
        // Controls the level had put away (a seat, a form) stay away.
        if (_controlsShownBeforePause) ActivateControls(true);
        _PauseScreen?.SetActive(false);
    }

    private bool _controlsShownBeforePause;

    private bool ControlsShown()
    {
        var m = Manager;
        if (m == null) return false;
        var screen = m.currentControlsType == ControlsType.VehicleControls ? _VehicleControlsScreen : _HumanControlsScreen;
        return screen is { ActiveSelf: true };
    }

    /// <summary>Hides the panels that a failed level must not leave on screen.</summary>
    internal void HideActivityPanels(bool failing)
    {
        foreach (var a in LevelActivities())
            if (!failing || (a.PanelRules & ActivityPanelRules.HideOnFailure) != 0) a.ActivityPanel?.SetActive(false);
    }

    private List<ILevelActivity> LevelActivities()
    {
        _activities.Clear();
        var root = Manager?._CurrentLevel?.Object;
        if (root == null) return _activities;
        foreach (var c in root.Components)
            if (c is ILevelActivity a) _activities.Add(a);
        return _activities;
    }

    /// <summary>Level-failed screen buttons: 0 retry the same level, anything else the main menu.</summary>
    public void GameOverScreenBtnsClicked(int no)
    {
        Engine.Time.TimeScale = 1;
        ClickSound();
        if (no == 0) OpenScene(GameApp.GameplayScene);
        else
        {
            SoundController.instance?.MuteGamePlayBackgroundMusic();
            OpenScene(GameApp.MenuScene);
        }
    }

    /// <summary>Level-complete screen buttons: 0 next level, 1 replay the level just completed, anything else the menu.</summary>
    public void GameCompleteScreenBtnsClicked(int no)
    {
        Engine.Time.TimeScale = 1;
        ClickSound();
        if (no == 0 && Manager is { StoredLevelBuilt: false }) no = 2;
        if (no == 0) OpenScene(GameApp.GameplayScene);
        else if (no == 1)
        {
            var m = Manager;
            if (m != null)
            {
                var (mode, level) = m.ReplaySelection();
                PlayerPrefsHandler.CurrentMode = mode;
                PlayerPrefsHandler.CurrentLevel = level;
            }
            else PlayerPrefsHandler.CurrentLevel = PlayerPrefsHandler.CurrentLevel - 1;
            OpenScene(GameApp.GameplayScene);
        }
        else
        {
            SoundController.instance?.MuteGamePlayBackgroundMusic();
            OpenScene(GameApp.MenuScene);
        }
    }

    /// <summary>Shows the loading screen, waits a second and loads the scene; a change once begun is not cancelled.</summary>
    public void OpenScene(int sceneIndex)
    {
        // Two quick taps must not queue two loads.
        if (_sceneChangeStarted) return;
        _sceneChangeStarted = true;
        StartRoutine(LoadScene(sceneIndex));
    }

    private IEnumerator LoadScene(int sceneIndex)
    {
        _LoadingScreen?.SetActive(true);
        // The way back to the menu is the loading screen's own timed switch.
        if (sceneIndex == GameApp.MenuScene && _MenuSwitch != null)
        {
            _MenuSwitch.SetActive(true);
            yield break;
        }
        yield return Wait.Seconds(LoadingSeconds);
        Engine.Scenes.Load(sceneIndex);
    }

    /// <summary>Closes a panel and brings back the walking controls.</summary>
    public void OkBtnClicked(SceneObject ob)
    {
        ClickSound();
        // Back to the walking controls, unless the player is at the wheel or the throwing line.
        var m = Manager;
        if (m == null || (m.currentControlsType == ControlsType.HumanControls && m.Controls.Current != ControlMode.Throwing))
            _HumanControlsScreen?.SetActive(true);
        ob.SetActive(false);
    }

    /// <summary>Skips the running cut-scene or dialogue.</summary>
    public void CutSceneSkipBtnClicked()
    {
        var active = Manager?._ActiveCutScene;
        var cutScene = active?.GetComponent<CutSceneManager>();
        if (cutScene != null)
        {
            cutScene.OnCutSceneEnd();
            cutScene.OnSkip.Invoke();
        }
        else if (active?.GetComponent<DialoguesPoint>() is { } point)
        {
            point.onAllDialoguesComplete.Invoke();
            Manager?._CurrentPlayer?.GetComponentInChildren<Animator>()?.SetBool("EndAction", true);
        }
        _CutSceneSkipBtn?.SetActive(false);
        Manager?.GASkipCutSceneEvent();
    }

    /// <summary>Offers the level's promotional panel.</summary>
    public void ShowPromoPanel()
    {
        var level = Manager?._CurrentLevel;
        if (level is { levelWisePanel: PanelType.CrossPromotion } && _PromoPanels.Length > 5) _PromoPanels[5]?.SetActive(true);
    }

    /// <summary>Asks for a rewarded video that pays the given reward number.</summary>
    public void WatchVideoBtnClicked(int rewardNo) => Data_Korvane.WatchVideoBtnClicked(rewardNo);

    /// <summary>Opens or closes the in-level looks shop.</summary>
    public void EnableShop(bool flag)
    {
        ClickSound();
        // The shop dresses whoever is the player now.
        var shop = _LiveShop?.GetComponent<Customization>();
        if (flag && shop != null) shop._playerCustomization = Manager?._CurrentPlayer?.GetComponentInChildren<PlayerCustomization>(true);
        _LiveShop?.SetActive(flag);
        ActivateControls(!flag);
    }
}
