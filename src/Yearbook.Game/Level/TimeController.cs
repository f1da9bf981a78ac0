using System.Globalization;
using Yearbook.Game.Ads;
using Yearbook.Platform;

namespace Yearbook.Game.Level;

/// <summary>
/// The level's countdown and hunger bar. Both advance once per physics step, so they run at the same speed on
/// every machine, and either ends the level through <see cref="GamePlayManager.GameOver"/> when it runs out.
/// Every start, pause, resume and close is a no-op on a level without that mechanism.
/// </summary>
public sealed class TimeController : Component
{
    /// <summary>Current hunger; 0 means starved.</summary>
    public float currentHunger = 100;

    /// <summary>Full hunger.</summary>
    public float maxHunger = 100;

    /// <summary>Amount passed to <see cref="UpdateHp"/> every physics step while hunger runs.</summary>
    public float defaultDecValue = -0.0002f;

    /// <summary>Extra drain factor applied on every decrease.</summary>
    public float exponentValue;

    /// <summary>The hunger bar's root; child 0 carries the fill image.</summary>
    public SceneObject? _LifeBarParent;

    /// <summary>The hunger bar's fill image, found at start-up.</summary>
    public Image? lifeBarImage;

    /// <summary>True while the hunger bar runs.</summary>
    public bool hungerStart;

    /// <summary>The countdown display.</summary>
    public Label? timeText;

    /// <summary>Remaining countdown time in seconds.</summary>
    public float time;

    /// <summary>True while the countdown runs.</summary>
    public bool startTimer;

    /// <summary>The countdown display's root.</summary>
    public SceneObject? timerUI;

    private Action<float>? _refill;
    private bool _refillSubscribed;

    private int _shownMinutes = -1;
    private int _shownSeconds = -1;

    private static LevelBasedParams? Level => GamePlayManager.instance?._CurrentLevel;

    private static bool LevelHasTimer => Level is { haveTimer: true };

    private static bool LevelHasHunger => Level is { haveHunger: true };

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (_LifeBarParent != null && _LifeBarParent.ChildCount > 0)
            lifeBarImage = _LifeBarParent.GetChild(0).GetComponent<Image>();
    }

    /// <summary>Starts the countdown from the given seconds.</summary>
    public void StartTimerLevel(int numT)
    {
        if (!LevelHasTimer) return;
        timerUI?.SetActive(true);
        startTimer = true;
        time = numT;
    }

    /// <summary>Stops the countdown and hides it.</summary>
    public void PauseTimer()
    {
        // The level's own stop wins over a hold: the hold's end does not start it again.
        _timerHeldByPanel = false;
        StopTimer();
    }

    /// <summary>Lets the countdown run again and shows it.</summary>
    public void ResumeTimer()
    {
        if (!LevelHasTimer) return;
        startTimer = true;
        timerUI?.SetActive(true);
    }

    private void StopTimer()
    {
        if (!LevelHasTimer) return;
        startTimer = false;
        timerUI?.SetActive(false);
    }

    private bool _timerHeldByPause;
    private bool _hungerHeldByPause;
    private bool _panelHold;
    private bool _timerHeldByPanel;
    private bool _hungerHeldByPanel;

    /// <summary>True while a dialogue, a cut-scene or a panel holds the clocks.</summary>
    public bool HeldByPanel => _panelHold;

    /// <summary>Stops both clocks for the pause screen, remembering which of them were running.</summary>
    public void HoldForPause()
    {
        _timerHeldByPause = startTimer;
        _hungerHeldByPause = hungerStart;
        StopTimer();
        StopHunger();
    }

    /// <summary>After the pause screen, runs again only the clocks that were running: one the level stopped stays stopped.</summary>
    public void ReleasePauseHold()
    {
        if (_timerHeldByPause) ResumeTimer();
        if (_hungerHeldByPause) ResumeHunger();
        _timerHeldByPause = _hungerHeldByPause = false;
    }

    /// <summary>
    /// Stops both clocks while a dialogue, a cut-scene or a full-screen panel is up (the pause of this timer,
    /// which hides them too), remembering which were running.
    /// </summary>
    public void HoldForPanel()
    {
        if (_panelHold) return;
        _panelHold = true;
        _timerHeldByPanel = startTimer;
        _hungerHeldByPanel = hungerStart;
        StopTimer();
        StopHunger();
    }

    /// <summary>When the panel goes, runs again the clocks it stopped, unless the level stopped them meanwhile.</summary>
    public void ReleasePanelHold()
    {
        if (!_panelHold) return;
        _panelHold = false;
        if (_timerHeldByPanel) ResumeTimer();
        if (_hungerHeldByPanel) ResumeHunger();
        _timerHeldByPanel = _hungerHeldByPanel = false;
    }

    /// <summary>Ends the countdown and fails the level.</summary>
    public void CloseTimerLevel()
    {
        if (!LevelHasTimer) return;
        timerUI?.SetActive(false);
        startTimer = false;
        GamePlayManager.instance?.NoteFailReason(Level?.timeUpReason ?? string.Empty);
        GamePlayManager.instance?.GameOver();
    }

    /// <summary>Adds seconds to the countdown, running or not.</summary>
    public void AddTime(int ti) => time += ti;

    /// <summary>Remaining whole seconds.</summary>
    public int GetCurrentTime() => (int)time;

    /// <summary>Whole seconds used of the level's countdown length.</summary>
    public int GetPassedTime() => (Level?.time ?? 0) - (int)time;

    /// <summary>Starts the hunger bar full at the given value.</summary>
    public void StartHungerLevel(float hungerValue)
    {
        if (!LevelHasHunger) return;
        SubscribeRefill(true);
        hungerStart = true;
        currentHunger = maxHunger = hungerValue;
        _LifeBarParent?.SetActive(true);
    }

    /// <summary>Stops the hunger bar and hides it.</summary>
    public void PauseHunger()
    {
        _hungerHeldByPanel = false;
        StopHunger();
    }

    private void StopHunger()
    {
        if (!LevelHasHunger) return;
        _LifeBarParent?.SetActive(false);
        hungerStart = false;
    }

    /// <summary>Lets the hunger bar run again and shows it.</summary>
    public void ResumeHunger()
    {
        if (!LevelHasHunger) return;
        _LifeBarParent?.SetActive(true);
        hungerStart = true;
    }

    /// <summary>Ends the hunger bar and fails the level.</summary>
    public void CloseHungerLevel()
    {
        if (!LevelHasHunger) return;
        SubscribeRefill(false);
        hungerStart = false;
        _LifeBarParent?.SetActive(false);
        GamePlayManager.instance?.NoteFailReason(Level?.starvedReason ?? string.Empty);
        GamePlayManager.instance?.GameOver();
    }

    /// <summary>Changes hunger by a fraction of the maximum; the bar moves with it.</summary>
    public void UpdateHp(float value) => FractionBar.Step(ref currentHunger, maxHunger, value, exponentValue, lifeBarImage);

    /// <summary>Current hunger.</summary>
    public float GetCurrentHp() => currentHunger;

    // A power-up (a meal, a snack) refills hunger by its share of the maximum. Subscribed once, and dropped with
    // the scene too: a level that ends fed never reaches the close, and the hub outlives the scene.
    private void SubscribeRefill(bool on)
    {
        if (on == _refillSubscribed) return;
        _refill ??= UpdateHp;
        if (on) Data_Korvane.OnPowerUp.Subscribe(_refill);
        else Data_Korvane.OnPowerUp.Unsubscribe(_refill);
        _refillSubscribed = on;
    }

    /// <inheritdoc />
    protected override void OnDestroy() => SubscribeRefill(false);

    /// <inheritdoc />
    protected override void OnPhysicsStep()
    {
        if (hungerStart)
        {
            UpdateHp(defaultDecValue);
            if (currentHunger < 0.1f)
            {
                currentHunger = 0;
                hungerStart = false;
                CloseHungerLevel();
            }
        }
        if (startTimer) TickCountdown();
    }

    private void TickCountdown()
    {
        var seconds = (int)time % 60;
        var minutes = (int)MathF.Abs(time / 60f);
        time -= Time.FixedDeltaTimeValue;
        ShowCountdown(minutes, seconds);
        if (time < 0.1f)
        {
            time = 0;
            startTimer = false;
            if (GamePlayManager.instance is not { gameCompleteFlag: true }) CloseTimerLevel();
        }
    }

    // The text only changes once a second, so it is only built then.
    private void ShowCountdown(int minutes, int seconds)
    {
        if (timeText == null || (minutes == _shownMinutes && seconds == _shownSeconds)) return;
        _shownMinutes = minutes;
        _shownSeconds = seconds;
        timeText.Text = FormatCountdown(minutes, seconds);
    }

    // Every countdown under ten minutes, made on first use, so a ticking timer makes no garbage while played.
    private static string[]? _countdowns;

    /// <summary>The countdown as shown: "0" + minutes + ":" + seconds, seconds of 9 or less with a leading "0".</summary>
    public static string FormatCountdown(int minutes, int seconds)
    {
        if (minutes is < 0 or > 9 || seconds is < 0 or > 59) return BuildCountdown(minutes, seconds);
        if (_countdowns == null)
        {
            var all = new string[600];
            for (var i = 0; i < all.Length; i++) all[i] = BuildCountdown(i / 60, i % 60);
            _countdowns = all;
        }
        return _countdowns[minutes * 60 + seconds];
    }

    private static string BuildCountdown(int minutes, int seconds)
    {
        var m = minutes.ToString(CultureInfo.InvariantCulture);
        var s = seconds.ToString(CultureInfo.InvariantCulture);
        return "0" + m + ":" + (seconds <= 9 ? "0" + s : s);
    }
}
