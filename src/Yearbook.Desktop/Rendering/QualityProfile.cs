using Yearbook.Platform;

namespace Yearbook.Desktop.Rendering;

/// <summary>
/// What each engine quality level costs and shows. 0 Very Low: 3D at half resolution, no shadows, fog and
/// the far clip pulled in to 50 %. 1 Low: 3D at 75 % resolution, no shadows, 70 % distance. 2 Medium: full
/// resolution, blob shadows for the nearest 24 casters, 85 % distance. 3 High: the sun's real-time shadows from
/// the set, 64 blob shadows for what moves, full distance. 4 Very High: 128 blob shadows with a dark contact core,
/// 115 % distance. 5 Ultra: 256 blob shadows, 130 % distance.
/// Ambient occlusion (faces turned to the ground darkened) and colour grading (a warm tone curve in the
/// scene's shader) follow the player's switches from level 2 up; below that they are off.
/// </summary>
public readonly record struct QualityProfile(
    float RenderScale, int MaxShadows, float DistanceScale, bool ContactShadows, bool EffectsAllowed)
{
    /// <summary>The profile of a level (clamped to 0–5).</summary>
    public static QualityProfile For(int level) => Math.Clamp(level, 0, 5) switch
    {
        0 => new(0.5f, 0, 0.5f, false, false),
        1 => new(0.75f, 0, 0.7f, false, false),
        2 => new(1f, 24, 0.85f, false, true),
        3 => new(1f, 64, 1f, false, true),
        4 => new(1f, 128, 1.15f, true, true),
        _ => new(1f, 256, 1.3f, true, true),
    };

    /// <summary>Whether the sun casts real-time shadows from the set (High and up; blob shadows only below).</summary>
    public bool SunShadows => MaxShadows >= 64;

    /// <summary>Whether ambient occlusion is on for these settings.</summary>
    public bool AmbientOcclusion(QualitySettings q) => EffectsAllowed && q.AmbientOcclusion;

    /// <summary>Whether colour grading is on for these settings.</summary>
    public bool ColorGrading(QualitySettings q) => EffectsAllowed && q.ColorGrading;
}
