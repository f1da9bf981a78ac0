using System.Collections;
using System.Globalization;
using Yearbook.Game.Progress;
using Yearbook.Game.Story;
using Yearbook.Platform;

namespace Yearbook.Game.Level;

/// <summary>
/// The gameplay scene's screens and overlays: objectives panel, current task, counters, notifications, hints,
/// pause, end screens, loading screen, fades, the skip button, the control sets and the activities' progress bars.
/// It keeps no game state of its own: that is <see cref="GamePlayManager"/>'s.
/// </summary>
public sealed partial class GamePlayUIManager : Component
{
    /// <summary>Seconds between two typed characters of the objectives panel.</summary>
    public const float TypewriterDelay = 0.03f;

    /// <summary>Seconds the typed statement stays up before play starts.</summary>
    public const float ObjectiveHold = 3f;

    /// <summary>Seconds a notification stays up.</summary>
    public const float NotificationSeconds = 4f;

    /// <summary>Seconds the loading screen shows before a scene change.</summary>
    public const float LoadingSeconds = 1f;

    /// <summary>Coin counters shown on several screens.</summary>
    public Label[] _CoinsCounterText = [];

    /// <summary>Trophy counters, parallel to the coin counters.</summary>
    public Label[] _PacifiersCounterText = [];

    /// <summary>Text of the objectives panel.</summary>
    public Label? _ObjectiveText;

    /// <summary>Text of the hint panel.</summary>
    public Label? _HintsText;

    /// <summary>Notification strip; child 0 carries the text.</summary>
    public SceneObject? _Notification;

    /// <summary>Skip button of skippable cut-scenes and dialogues.</summary>
    public SceneObject? _CutSceneSkipBtn;

    /// <summary>Shoot button, shown when the player is armed.</summary>
    public SceneObject? _ShootBtn;

    /// <summary>Parking progress of the car.</summary>
    public Image? _ParkingImage;

    /// <summary>A second progress bar; its parent object is its container.</summary>
    public Image? _TestProgressImage;

    /// <summary>Current-task line; child 0 carries the text.</summary>
    public SceneObject? _CurrentTaskUI;

    /// <summary>Walking controls.</summary>
    public SceneObject? _HumanControlsScreen;

    /// <summary>Driving and riding controls.</summary>
    public SceneObject? _VehicleControlsScreen;

    /// <summary>Dialogue overlay.</summary>
    public SceneObject? _DialoguesScreen;

    /// <summary>Objectives panel.</summary>
    public SceneObject? _ObjectiveScreen;

    /// <summary>Hint panel.</summary>
    public SceneObject? _HintsScreen;

    /// <summary>Online shop screen, opened when a payment fails.</summary>
    public SceneObject? _OnlinePurchasingScreen;

    /// <summary>Pause screen.</summary>
    public SceneObject? _PauseScreen;

    /// <summary>Level-failed screen.</summary>
    public SceneObject? _GameOverScreen;

    /// <summary>Level-complete screen.</summary>
    public SceneObject? _GameCompleteScreen;

    /// <summary>Shown while a scene change is pending.</summary>
    public SceneObject? _LoadingScreen;

    /// <summary>The loading screen's timed switch to the menu (inactive until a way back to the menu is taken).</summary>
    public SceneObject? _MenuSwitch;

    /// <summary>In-level looks shop.</summary>
    public SceneObject? _LiveShop;

    /// <summary>Full-screen black panel used for fades.</summary>
    public Image? _FadePanel;

    /// <summary>Promotional panels of the level-complete screen; entry 5 is the cross-promotion panel.</summary>
    public SceneObject?[] _PromoPanels = [];

    private static GamePlayManager? Manager => GamePlayManager.instance;

    /// <summary>The current level's statement, from the level texts by the stored mode and level.</summary>
    public static string LevelStatement()
    {
        var data = Manager?._LevelsData;
        return data == null ? string.Empty : data.Statement(PlayerPrefsHandler.CurrentMode, PlayerPrefsHandler.CurrentLevel);
    }

    /// <summary>Types the statement into the objectives panel, waits, closes it and starts play.</summary>
    public void ShowObjectives() => StartRoutine(Objectives(LevelStatement()));

    private IEnumerator Objectives(string statement)
    {
        Manager?.EnterObjectives();
        _ObjectiveScreen?.SetActive(true);
        // Appends to what the label holds: the panel starts empty.
        var start = _ObjectiveText?.Text ?? string.Empty;
        var speed = PlayerPrefsHandler.TextSpeed;
        var step = Typewriter.CharactersPerStep(speed, statement.Length);
        for (var shown = 0; shown < statement.Length;)
        {
            shown = Math.Min(statement.Length, shown + step);
            if (_ObjectiveText != null) _ObjectiveText.Text = start + statement[..shown];
            yield return Wait.Seconds(TypewriterDelay * Typewriter.StepLength(speed));
        }
        yield return Wait.Seconds(ObjectiveHold);
        _ObjectiveScreen?.SetActive(false);
        Manager?.GameStart();
    }

    /// <summary>Shows the level statement in the hint panel, with the task at hand under it.</summary>
    public void ShowHints()
    {
        var task = ChildLabel(_CurrentTaskUI)?.Text;
        var statement = LevelStatement();
        if (_HintsText != null) _HintsText.Text = string.IsNullOrEmpty(task) ? statement : statement + "\n\nNow: " + task;
        _HintsScreen?.SetActive(true);
    }

    /// <inheritdoc />
    protected override void OnStart() => RefreshCoinsCounterTextValue();

    /// <summary>Sets the current-task line (shown from the first task on).</summary>
    public void SetCurrentTaskText(string taskString)
    {
        var label = ChildLabel(_CurrentTaskUI);
        if (label != null) label.Text = taskString;
        _CurrentTaskUI?.SetActive(true);
    }

    /// <summary>Kept for the scenes that call it; the task line stays as it is.</summary>
    public void SetCurrentTaskUI(bool flag) { }

    /// <summary>Shows a message on the notification strip for 4 seconds; a newer one replaces the text at once.</summary>
    public void ShowNotificationMsg(string msg) => StartRoutine(Notify(msg));

    private IEnumerator Notify(string msg)
    {
        var label = ChildLabel(_Notification);
        if (label != null) label.Text = msg;
        _Notification?.SetActive(true);
        yield return Wait.Seconds(NotificationSeconds);
        _Notification?.SetActive(false);
    }

    /// <summary>Rewrites every coin and trophy counter from the store.</summary>
    public void RefreshCoinsCounterTextValue()
    {
        var coins = PlayerPrefsHandler.Coins.ToString(CultureInfo.InvariantCulture);
        var trophies = PlayerPrefsHandler.Trophies.ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < _CoinsCounterText.Length; i++)
        {
            _CoinsCounterText[i].Text = coins;
            if (i < _PacifiersCounterText.Length) _PacifiersCounterText[i].Text = trophies;
        }
    }

    /// <summary>Fades from black (true) or to black (false) over about one second of game time.</summary>
    public void FadeImage(bool fadeAway)
    {
        if (_FadePanel != null) StartRoutine(Fade(_FadePanel, fadeAway));
    }

    private static IEnumerator Fade(Image panel, bool fadeAway)
    {
        panel.Object.SetActive(true);
        var a = fadeAway ? 1f : 0f;
        while (fadeAway ? a >= 0 : a <= 1)
        {
            panel.Color = new Rgba(0, 0, 0, (byte)MathF.Round(Math.Clamp(a, 0f, 1f) * 255));
            yield return null;
            a += fadeAway ? -Engine.Time.DeltaTime : Engine.Time.DeltaTime;
        }
        // Frame times rarely add up to exactly one second: end on the full value, so "black" means black.
        panel.Color = new Rgba(0, 0, 0, fadeAway ? (byte)0 : (byte)255);
    }

    /// <summary>True while the fade panel covers the screen completely.</summary>
    public bool IsFadedOut => _FadePanel is { IsActiveAndEnabled: true, Color.A: 255 };

    /// <summary>Shows or hides the control set that matches the current controls.</summary>
    public void ActivateControls(bool flag)
    {
        var m = Manager;
        if (m == null) return;
        if (m.currentControlsType == ControlsType.VehicleControls) _VehicleControlsScreen?.SetActive(flag);
        else if (m.currentControlsType == ControlsType.HumanControls)
        {
            // At the throwing line the walking controls stay away; the shoot-out has its own button.
            if (m.Controls.Current == ControlMode.Throwing) return;
            _HumanControlsScreen?.SetActive(flag);
        }
    }

    /// <summary>Fill of the parking bar.</summary>
    public void SetParkingProgress(float value)
    {
        if (_ParkingImage != null) _ParkingImage.FillAmount = value;
    }

    /// <summary>Fill of the parking bar.</summary>
    public float GetParkingProgress() => _ParkingImage?.FillAmount ?? 0;

    /// <summary>Fill of the second progress bar.</summary>
    public void SetTestProgress(float value)
    {
        if (_TestProgressImage != null) _TestProgressImage.FillAmount = value;
    }

    /// <summary>Fill of the second progress bar.</summary>
    public float GetTestProgress() => _TestProgressImage?.FillAmount ?? 0;

    /// <summary>Shows or hides the second progress bar's container.</summary>
    public void ActiveTestProgress(bool flag) => _TestProgressImage?.Object.Parent?.SetActive(flag);

    private static Label? ChildLabel(SceneObject? holder) =>
        holder != null && holder.ChildCount > 0 ? holder.GetChild(0).GetComponent<Label>() : null;
}
