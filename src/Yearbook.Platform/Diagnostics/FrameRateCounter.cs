namespace Yearbook.Platform;

/// <summary>
/// Counts frames over windows of real time and publishes the frames per second of the last full window
/// (0 until the first one ends). Real time keeps it measuring while the game is paused.
/// </summary>
public sealed class FrameRateCounter : Component
{
    private int _frames;
    private double _windowStart;
    private bool _started;

    /// <summary>Length of a measuring window, seconds of real time.</summary>
    public float MeasurePeriod { get; set; } = 0.5f;

    /// <summary>Frames per second over the last full window.</summary>
    public int CurrentFps { get; private set; }

    /// <inheritdoc />
    protected internal override void OnUpdate()
    {
        var now = Object.Host.Time.RealTimeSinceStartup;
        if (!_started)
        {
            // The first frame only opens the window: its own length came before.
            _started = true;
            _windowStart = now;
            return;
        }
        _frames++;
        var elapsed = now - _windowStart;
        if (elapsed + 1e-9 < MeasurePeriod) return;
        CurrentFps = (int)Math.Round(_frames / elapsed);
        _frames = 0;
        _windowStart = now;
    }
}
