using Yearbook.Game.Activities.Fight;
using Yearbook.Platform;

namespace Yearbook.Game.Frontend;

/// <summary>
/// When the window loses focus during play, the game pauses the way a click on its pause button does: in a
/// level only while that button is what Esc would press (nothing else on top), in a fight while the fight runs.
/// Menus, the pause screen itself and the end screens are left as they are.
/// </summary>
public static class FocusPause
{
    /// <summary>Name of the story levels' pause button.</summary>
    public const string LevelPauseButton = "Pause Button";

    /// <summary>Name of the fights' pause button.</summary>
    public const string FightPauseButton = "Fight Pause Button";

    /// <summary>The window lost focus: pauses play if it is running; true when it paused.</summary>
    public static bool WindowLostFocus()
    {
        if (!Engine.HasHost) return false;
        if (SceneObject.Find("HUD Canvas")?.GetComponent<BackKeyRouter>()?.Topmost() is { } top && top.Object.Name == LevelPauseButton)
        {
            top.Press();
            return true;
        }
        if (KarateManager.Instance is { IsPaused: false, uiManager: { } ui } && !ui.IsChangingScene
            && ui.gameCompleteScreen is not { ActiveSelf: true } && ui.gameOverScreen is not { ActiveSelf: true }
            && SceneObject.Find(FightPauseButton)?.GetComponent<Button>() is { IsActiveAndEnabled: true, Interactable: true } pause)
        {
            pause.Press();
            return true;
        }
        return false;
    }
}
