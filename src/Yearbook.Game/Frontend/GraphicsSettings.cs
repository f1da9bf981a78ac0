using System.Collections;
using Yearbook.Game.Level;
using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Frontend;

/// <summary>
/// Turns the process-wide quality choice into the engine's quality level (Low 3, Medium 4, High 5) and the
/// camera's two effects: ambient occlusion only at High, colour grading always. In the gameplay scene it looks
/// again two seconds in, after the level flow had the chance to drop to Low on a slow frame rate.
/// </summary>
public sealed class GraphicsSettings : Component
{
    /// <summary>Whether this camera draws post effects; without them only the engine level is set.</summary>
    public bool postEffect = true;

    /// <summary>Engine quality level of each quality choice.</summary>
    public static int EngineLevelFor(GameQuality quality) => quality switch
    {
        GameQuality.High => 5,
        GameQuality.Medium => 4,
        GameQuality.Low => 3,
        _ => -1,
    };

    /// <inheritdoc />
    protected override void OnActivate() => SetGameQualityLevel();

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (GamePlayManager.instance != null) StartRoutine(CheckFrameRate());
    }

    /// <summary>Applies the current quality choice; an unknown value changes nothing.</summary>
    public void SetGameQualityLevel()
    {
        var quality = PlayerPrefsHandler.QualityState;
        var level = EngineLevelFor(quality);
        if (level < 0) return;
        if (Engine.Quality.Level != level) Engine.Quality.Level = level;
        if (!postEffect) return;
        Engine.Quality.AmbientOcclusion = quality == GameQuality.High;
        Engine.Quality.ColorGrading = true;
    }

    private IEnumerator CheckFrameRate()
    {
        yield return Wait.Seconds(2f);
        GamePlayManager.instance?.SetSettingsAccordingToFps();
        SetGameQualityLevel();
    }
}
