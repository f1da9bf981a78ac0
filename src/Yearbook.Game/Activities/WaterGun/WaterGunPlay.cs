using Yearbook.Game.Level;
using Yearbook.Platform;

namespace Yearbook.Game.Activities.WaterGun;

/// <summary>
/// The time bar of a water-gun game, on the level's root. It drains a fixed fraction of the whole bar every physics
/// step, so a round lasts the same number of steps whatever scale <see cref="StartTimeLevel"/> is given; when it runs
/// out it fires <see cref="OnTimerEnd"/>. The HUD pauses and resumes it with the pause screen once it has started.
/// </summary>
public sealed class WaterGunPlay : Component, ILevelActivity
{
    /// <summary>Set when the bar starts; pause and resume act only once it is.</summary>
    public bool isWaterGunPlayStarted;

    /// <summary>Remaining time on the bar's scale (0 to <see cref="maxTime"/>).</summary>
    public float currentTime = 100;

    /// <summary>Full scale, set by <see cref="StartTimeLevel"/>.</summary>
    public float maxTime = 100;

    /// <summary>Bar fraction added every physics step (negative: the drain).</summary>
    public float defaultDecValue = -0.0002f;

    /// <summary>Extra bar fraction added with every drain step.</summary>
    public float exponentValue;

    /// <summary>The bar's object; its first child carries the fill image.</summary>
    public SceneObject? _TimeBarParent;

    /// <summary>The fill image, found at start-up.</summary>
    public Image? timeBarImage;

    /// <summary>True while the bar drains.</summary>
    public bool timeStart;

    /// <summary>Fired when the bar runs out.</summary>
    public SceneEvent OnTimerEnd { get; } = new();

    /// <summary>The computer-controlled shooters of the game; they stop when the level ends.</summary>
    public List<ShooterAI> shooters = [];

    private bool _ended;
    private bool _drainingBeforePause;

    /// <inheritdoc />
    public SceneObject? ActivityPanel => null;

    /// <inheritdoc />
    public bool ActivityStarted => isWaterGunPlayStarted && !_ended;

    /// <inheritdoc />
    public ActivityPanelRules PanelRules => ActivityPanelRules.None;

    /// <summary>The bar's fill, 0 to 1 (1 before the bar is found).</summary>
    public float Fill => timeBarImage?.FillAmount ?? 1f;

    /// <inheritdoc />
    protected override void OnStart() => FindBarImage();

    private void FindBarImage()
    {
        if (timeBarImage == null && _TimeBarParent != null && _TimeBarParent.ChildCount > 0)
            timeBarImage = _TimeBarParent.GetChild(0).GetComponent<Image>();
    }

    /// <summary>Starts the bar full on a scale of <paramref name="timerValue"/>.</summary>
    public void StartTimeLevel(float timerValue)
    {
        FindBarImage();
        isWaterGunPlayStarted = true;
        timeStart = true;
        currentTime = maxTime = timerValue;
        _TimeBarParent?.SetActive(true);
    }

    /// <summary>Moves the bar by a fraction of the whole: negative drains, positive refills up to full.</summary>
    public void UpdateTime(float value) => FractionBar.Step(ref currentTime, maxTime, value, exponentValue, timeBarImage);

    /// <summary>Stops the drain, hides the bar and fires <see cref="OnTimerEnd"/>.</summary>
    public void CloseTimerLevel()
    {
        timeStart = false;
        _TimeBarParent?.SetActive(false);
        OnTimerEnd.Invoke();
    }

    /// <summary>Hides the bar and freezes the drain.</summary>
    public void PauseTimer()
    {
        _TimeBarParent?.SetActive(false);
        timeStart = false;
    }

    /// <summary>Shows the bar and lets it drain again.</summary>
    public void ResumeTimer()
    {
        _TimeBarParent?.SetActive(true);
        timeStart = true;
    }

    /// <inheritdoc />
    protected override void OnPhysicsStep()
    {
        if (!timeStart) return;
        UpdateTime(defaultDecValue);
        if (currentTime < 0.1f)
        {
            currentTime = 0;
            timeStart = false;
            CloseTimerLevel();
        }
    }

    /// <inheritdoc />
    public void PauseActivity()
    {
        _drainingBeforePause = timeStart;
        PauseTimer();
    }

    /// <inheritdoc />
    public void ResumeActivity()
    {
        // A bar that had already run out stays out: resuming it would fire the end a second time.
        if (_drainingBeforePause) ResumeTimer();
    }

    /// <inheritdoc />
    public void EndActivity()
    {
        // Won or lost, nothing may drain, fire or spray any more.
        _ended = true;
        timeStart = false;
        _TimeBarParent?.SetActive(false);
        foreach (var s in shooters) s.StopShooting();
    }
}
