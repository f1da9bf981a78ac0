using Yearbook.Platform;

namespace Yearbook.Game.Level;

/// <summary>Counts frames over half-second periods of real time, so it keeps measuring while time is stopped.</summary>
public sealed class FPSCounter : Component
{
    /// <summary>Length of one measuring period in seconds.</summary>
    public const float fpsMeasurePeriod = 0.5f;

    /// <summary>Frames counted in the current period.</summary>
    public int m_FpsAccumulator;

    /// <summary>Real time since start when the current period ends.</summary>
    public double m_FpsNextPeriod;

    /// <summary>The last published frames-per-second figure; 0 until the first period ends.</summary>
    public int m_CurrentFps;

    /// <inheritdoc />
    protected override void OnStart() =>
        m_FpsNextPeriod = Engine.Time.RealTimeSinceStartup + fpsMeasurePeriod;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        m_FpsAccumulator++;
        if (Engine.Time.RealTimeSinceStartup > m_FpsNextPeriod)
        {
            m_CurrentFps = (int)(m_FpsAccumulator / fpsMeasurePeriod);
            m_FpsAccumulator = 0;
            m_FpsNextPeriod += fpsMeasurePeriod;
        }
    }
}
