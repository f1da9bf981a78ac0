namespace Yearbook.Platform;

/// <summary>Speeds of one way of moving (free or strafing): walking, running, turning, and whether it walks by default.</summary>
public sealed class MovementSpeed
{
    /// <summary>Walking speed in metres per second.</summary>
    public float WalkSpeed { get; set; } = 1.5f;

    /// <summary>Running speed in metres per second.</summary>
    public float RunSpeed { get; set; } = 3.5f;

    /// <summary>Turning speed in degrees per second.</summary>
    public float RotationSpeed { get; set; } = 540f;

    /// <summary>When set, a full stick walks and only the run switch runs; otherwise a full stick runs.</summary>
    public bool WalkByDefault { get; set; }
}
