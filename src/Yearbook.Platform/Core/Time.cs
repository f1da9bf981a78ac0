namespace Yearbook.Platform;

/// <summary>Frame time of the running host. Game time is scaled; real time is not.</summary>
public sealed class Time
{
    /// <summary>The fixed physics step: 50 steps a second.</summary>
    public const float FixedDeltaTimeValue = 0.02f;

    /// <summary>Longest frame the game sees, so a stall does not teleport things.</summary>
    public const float MaximumDeltaTime = 0.1f;

    /// <summary>Scaled seconds since the previous frame (the fixed step inside physics steps).</summary>
    public float DeltaTime { get; internal set; }

    /// <summary>Unscaled seconds since the previous frame.</summary>
    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>Scale of game time: 0 pauses game time and physics steps, 0.5 halves them.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? 0 : value;
    }
    private float _timeScale = 1f;

    /// <summary>The physics step length.</summary>
    public float FixedDeltaTime => FixedDeltaTimeValue;

    /// <summary>Scaled seconds since the host started.</summary>
    public double GameTime { get; internal set; }

    /// <summary>Real seconds since the host started.</summary>
    public double RealTimeSinceStartup { get; internal set; }

    /// <summary>Frames run so far; the first frame is 1.</summary>
    public int FrameCount { get; internal set; }

    /// <summary>Physics steps run so far.</summary>
    public long PhysicsStepCount { get; internal set; }

    /// <summary>True while the host is inside a physics step.</summary>
    public bool InPhysicsStep { get; internal set; }
}
