using System.Collections;
using Yearbook.Game.Ads;
using Yearbook.Game.Frontend;
using Yearbook.Game.Player;
using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Level;

/// <summary>
/// The spine of the gameplay scene: picks the current story level from the store, sets it up, hands over to the
/// objectives panel, starts play, advances the task texts, switches controls and ends the level as completed or
/// failed. Reached everywhere through <see cref="instance"/>. Order before play: creation → start-up → (opening
/// cut-scene, first installation only) → <see cref="CurrentLevelSettings"/> → (level start cut-scene) →
/// objectives panel → <see cref="GameStart"/>.
/// </summary>
public sealed partial class GamePlayManager : Component
{
    static GamePlayManager() => StaticReset.Register(() => instance = null);

    /// <summary>The single controller of the running gameplay scene.</summary>
    public static GamePlayManager? instance;

    /// <summary>Index of the item last bought in an online purchasing task.</summary>
    public int currentPurchasedItemNo;

    /// <summary>Price configured for a scene action.</summary>
    public int coinsDeductionValue;

    /// <summary>Where the level's flow stands; the four flags below read it.</summary>
    public LevelFlowState Flow { get; private set; } = LevelFlowState.SettingUp;

    /// <summary>Play has started and is running.</summary>
    public bool gameStartFlag => Flow == LevelFlowState.Playing;

    /// <summary>Play is paused.</summary>
    public bool gamePauseFlag => Flow == LevelFlowState.Paused;

    /// <summary>The level has been failed.</summary>
    public bool gameOverFlag => Flow == LevelFlowState.Failed;

    /// <summary>The level has been completed.</summary>
    public bool gameCompleteFlag => Flow == LevelFlowState.Completing;

    /// <summary>The level this scene was built for (read from the store once, by the scene's builder).</summary>
    public LevelSelection Selection { get; set; }

    /// <summary>The control modes and the one in use.</summary>
    public ControlModes Controls { get; } = new();

    /// <summary>Which story levels can be played; "Next Level" and a skip never lead into one that is not built.</summary>
    public BuiltLevels Levels { get; set; } = BuiltLevels.Every();

    /// <summary>True when the stored selection (after a completion, the next level) can be played.</summary>
    public bool StoredLevelBuilt => Levels.IsBuilt(PlayerPrefsHandler.CurrentMode, PlayerPrefsHandler.CurrentLevel);

    /// <summary>Said on the menu when a skipped level's next one is not built yet.</summary>
    public string MoreComingNotice { get; set; } = "More levels are coming soon!";

    /// <summary>Shown on the menu's level screen when the selection names no level that can be played.</summary>
    public string MissingLevelNotice { get; set; } = "That level could not be found. Pick another one.";

    /// <summary>Supplies the current frames-per-second figure.</summary>
    public FPSCounter? _FPSCounter;

    /// <summary>Per-mode level texts.</summary>
    public MissionObjectives _LevelsData = new();

    /// <summary>The gameplay HUD.</summary>
    public GamePlayUIManager _UIManager = null!;

    /// <summary>Countdown and hunger.</summary>
    public TimeController _TimeController = null!;

    /// <summary>Cut-scene played when the level is failed by being caught.</summary>
    public SceneObject? _LevelFailCutScene;

    /// <summary>Celebration shown during completion, when set.</summary>
    public SceneObject? _WinCelebration;

    /// <summary>The skippable cut-scene or dialogue point now running.</summary>
    public SceneObject? _ActiveCutScene;

    /// <summary>The character the player controls now.</summary>
    public PlayerController? _CurrentPlayer;

    /// <summary>Alternative characters (looks) that can replace the current one.</summary>
    public PlayerController[] _Characters = [];

    /// <summary>The drivable car.</summary>
    public Vehicles.MyCarController? _Vehicle;

    /// <summary>The third-person camera that follows the walking player.</summary>
    public ThirdPersonCamera? _PlayerCamera;

    /// <summary>The camera used while driving.</summary>
    public SceneObject? _VehicleCamera;

    /// <summary>The rideable bicycle.</summary>
    public SceneObject? _Bicycle;

    /// <summary>The camera used while riding.</summary>
    public SceneObject? _BicycleCamera;

    /// <summary>One parent per story mode; its children are that mode's level roots in order.</summary>
    public Transform[] _Modes = [];

    /// <summary>The level being played.</summary>
    public LevelBasedParams? _CurrentLevel;

    /// <summary>Index in the level's tasks of the next task text to show.</summary>
    public int currentTaskNo;

    /// <summary>The opening cut-scene, shown once per installation, when set.</summary>
    public SceneObject? _StartingCutScene;

    /// <summary>What the player controls now.</summary>
    public ControlsType currentControlsType;

    /// <summary>Designer override of the stored mode and level.</summary>
    public bool isTestingOn;

    /// <summary>Mode forced when <see cref="isTestingOn"/> is set.</summary>
    public int modeNo;

    /// <summary>Level forced when <see cref="isTestingOn"/> is set.</summary>
    public int lvlNo;

    /// <summary>Written by the online shop.</summary>
    public int CurrentPurchasedItemNo { set => currentPurchasedItemNo = value; }

    /// <summary>A price stored by scene events.</summary>
    public int CoinsDeductiveValue { get => coinsDeductionValue; set => coinsDeductionValue = value; }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        instance = this;
        if (isTestingOn)
        {
            PlayerPrefsHandler.CurrentMode = modeNo;
            PlayerPrefsHandler.CurrentLevel = lvlNo;
            Selection = new LevelSelection(modeNo, lvlNo);
        }
        Engine.Audio.Paused = !PlayerPrefsHandler.GetBool(PlayerPrefsHandler.SoundKey);
        var sound = SoundController.instance;
        if (sound != null)
        {
            sound.MuteMainMenuBackgroundMusic();
            sound.PlayGamePlayBackgroundMusic();
            if (sound._gamePlayBgAudioSource != null) sound._gamePlayBgAudioSource.Volume = 0.8f;
        }
        AdMob_Korvane.RequestBanner();
        GAProgressEvent(ProgressionStatus.Start);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        ControlModes.ReleaseInput();
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (!PlayerPrefsHandler.GetBool(PlayerPrefsHandler.StartingCutSceneKey) && _StartingCutScene != null)
        {
            // Stored first, so a player who quits during the cut-scene never sees it again.
            PlayerPrefsHandler.SetBool(PlayerPrefsHandler.StartingCutSceneKey, true);
            Flow = LevelFlowState.Intro;
            _StartingCutScene.SetActive(true);
            return;
        }
        CurrentLevelSettings();
    }

    /// <summary>Writes the four game-state flags: 0 playing, 1 paused, 2 failed, anything else completed.</summary>
    public void SetGameToPlay(int no) => Flow = no switch
    {
        0 => LevelFlowState.Playing,
        1 => LevelFlowState.Paused,
        2 => LevelFlowState.Failed,
        _ => LevelFlowState.Completing,
    };

    /// <summary>True while playing and not paused, failed or completed.</summary>
    public bool IsGameReadyToPlay() => gameStartFlag && !gamePauseFlag && !gameOverFlag && !gameCompleteFlag;

    /// <summary>
    /// Sets up the selected level; a selection that names no level of the game sends the player back to the
    /// menu's level screen with <see cref="MissingLevelNotice"/>.
    /// </summary>
    public void CurrentLevelSettings()
    {
        var mode = Selection.Mode;
        var level = Selection.Level;
        var root = FindLevelRoot(mode, level);
        var record = root?.GetComponent<LevelBasedParams>();
        if (root == null || record == null)
        {
            Log.Write($"No level {level} in mode {mode}; back to the menu.");
            Frontend.MenuNotice.Post(MissingLevelNotice);
            _UIManager.OpenScene(GameApp.MenuScene);
            return;
        }
        _CurrentLevel = record;
        // An activity's panel (quiz, paperwork) needs the bottom of the screen: no banner over it.
        foreach (var c in root.Components)
            if (c is ILevelActivity { ActivityPanel: { } panel } a && (a.PanelRules & ActivityPanelRules.KeepsBannerStrip) == 0)
                BannerFreeScreen.On(panel);
        root.SetActive(true);
        SetCurrentPlayer(record._Player);
        if (record.levelHaveVehicle && _Vehicle != null)
        {
            MoveTo(_Vehicle.Object, record.vehiclePos);
            _Vehicle.Object.SetActive(true);
        }
        if (record.levelStartCutScene != null)
        {
            Flow = LevelFlowState.Intro;
            record.levelStartCutScene.SetActive(true);
        }
        else ShowObjectives();
    }

    /// <summary>Opens the objectives panel, which starts play when it closes.</summary>
    public void ShowObjectives() => _UIManager.ShowObjectives();

    internal void EnterObjectives() => Flow = LevelFlowState.Objectives;

    private SceneObject? FindLevelRoot(int mode, int level)
    {
        if (mode < 0 || mode >= _Modes.Length || _Modes[mode] == null) return null;
        var parent = _Modes[mode];
        return level >= 0 && level < parent.ChildCount ? parent.GetChild(level).Object : null;
    }

    /// <summary>Starts play: the play area, counters, first task, countdown, hunger, player and controls.</summary>
    public void GameStart()
    {
        Log.Write("GameStart");
        Flow = LevelFlowState.Playing;
        var level = _CurrentLevel;
        if (level == null) return;
        level.playArea?.SetActive(true);
        _UIManager.RefreshCoinsCounterTextValue();
        SetCurrentTask(0);
        _TimeController.StartTimerLevel(level.time);
        _TimeController.StartHungerLevel(10);
        _CurrentPlayer?.PlayerSettings();
        SetControls(level.levelStartControlsType);
        level.OnLevelStart.Invoke();
        level.GetComponent<LevelScript>()?.Begin();
    }

    /// <summary>
    /// The level is over (completed, failed or caught): its script's pending steps are dropped and its activities
    /// end, so nothing it started can still pay, advance a task or end the level a second way.
    /// </summary>
    private void EndLevelPlay(string why)
    {
        var root = _CurrentLevel?.Object;
        if (root == null) return;
        root.GetComponent<LevelScript>()?.Cancel(why);
        foreach (var c in root.Components)
            if (c is ILevelActivity activity) activity.EndActivity();
    }

    /// <summary>Shows the level's task text at an index now; the next task advance shows the one after it.</summary>
    public void ShowTask(int index)
    {
        if (_CurrentLevel?.TaskAt(index) == null)
        {
            TaskMissing(index);
            return;
        }
        // A named task says exactly what is next: advances still pending would step past it.
        foreach (var advance in _taskAdvances) StopRoutine(advance);
        _taskAdvances.Clear();
        Display(index);
    }

    /// <summary>Shows the next task text after the delay; pending calls each read the task number when they fire.</summary>
    public void SetCurrentTask(float delay) => _taskAdvances.Add(StartRoutine(ShowNextTask(delay)));

    private readonly List<RoutineHandle> _taskAdvances = [];

    private IEnumerator ShowNextTask(float delay)
    {
        yield return Wait.Seconds(delay);
        Display(currentTaskNo);
    }

    // Puts the task at an index on the task line; the next advance shows the one after it.
    private void Display(int index)
    {
        var text = _CurrentLevel?.TaskAt(index);
        if (text == null)
        {
            TaskMissing(index);
            return;
        }
        _UIManager.SetCurrentTaskText(text);
        currentTaskNo = index + 1;
    }

    private void TaskMissing(int index) =>
        Log.Write($"Task {index} asked for, but the level lists {_CurrentLevel?.tasks.Length ?? 0} tasks.");
}
