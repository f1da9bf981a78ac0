using System.Globalization;
using Yearbook.Game.Progress;
using Yearbook.Game.Story;
using Yearbook.Platform;

namespace Yearbook.Game.Level;

/// <summary>Analytics of a level's progress, and the frame-rate rule.</summary>
public sealed partial class GamePlayManager
{
    /// <summary>The mode name for analytics: 0 "Freshman", 1 "Sophomore", 2 "JuniorYear", anything else "SeniorYear".</summary>
    public static string GetModeName()
    {
        var mode = PlayerPrefsHandler.CurrentMode;
        return GameModes.Names[mode is >= GameModes.Freshman and < GameModes.SeniorYear ? mode : GameModes.SeniorYear];
    }

    private static string LevelNumber => (PlayerPrefsHandler.CurrentLevel + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>Sends a progression event "Mode &lt;name&gt; Level &lt;n&gt;".</summary>
    public static void GAProgressEvent(ProgressionStatus status) =>
        Engine.Services.Analytics.Progression(status, "Mode " + GetModeName() + " Level " + LevelNumber);

    /// <summary>Sends the completion-time design event with the seconds used.</summary>
    public void GATimeCounterEvent() =>
        Engine.Services.Analytics.Design("Mode" + GetModeName() + "Level " + LevelNumber + " Complete Time",
            _TimeController.GetPassedTime());

    /// <summary>Sends the design event of a skipped cut-scene or dialogue.</summary>
    public void GASkipCutSceneEvent()
    {
        var type = "CutSceneManager";
        var placement = "Custom";
        var cutScene = _ActiveCutScene?.GetComponent<CutSceneManager>();
        if (cutScene != null) placement = cutScene.cutSceneType.ToString();
        else if (_ActiveCutScene?.GetComponent<DialoguesPoint>() != null) type = "DialoguesPoint";
        Engine.Services.Analytics.Design("Mode " + GetModeName() + " Level " + LevelNumber +
            " CutSceneType " + type + " CutScenePlacement " + placement);
    }

    /// <summary>Lowers the quality to Low when the frame rate is below 30.</summary>
    public void SetSettingsAccordingToFps()
    {
        if (_FPSCounter != null && _FPSCounter.m_CurrentFps < 30) PlayerPrefsHandler.QualityState = GameQuality.Low;
    }
}
