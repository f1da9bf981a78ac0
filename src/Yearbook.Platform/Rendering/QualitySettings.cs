namespace Yearbook.Platform;

/// <summary>
/// Engine quality level 0–5 and the two post-processing switches. The backend maps levels onto real
/// costs (shadows, fog distance, anti-aliasing, render scale); the game only picks them.
/// </summary>
public sealed class QualitySettings
{
    private int _level = 5;

    /// <summary>Names of the levels, lowest first.</summary>
    public static readonly string[] Names = { "Very Low", "Low", "Medium", "High", "Very High", "Ultra" };

    /// <summary>Current level 0–5.</summary>
    public int Level
    {
        get => _level;
        set => _level = Math.Clamp(value, 0, Names.Length - 1);
    }

    /// <summary>Ambient occlusion (contact darkening) on or off.</summary>
    public bool AmbientOcclusion { get; set; } = true;

    /// <summary>Colour grading (warm tone curve) on or off.</summary>
    public bool ColorGrading { get; set; } = true;
}
