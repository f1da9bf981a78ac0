using Yearbook.Platform;

namespace Yearbook.Game.Frontend;

/// <summary>
/// Esc presses the back button of the screen on top: the buttons are listed from the topmost screen down, and the
/// first one that is visible and interactable is pressed. Nothing happens while a blocker shows: a screen on top
/// that has no back step of its own (the loading screen, the level's end screens).
/// </summary>
public sealed class BackKeyRouter : Component
{
    /// <summary>Back buttons, topmost screen first.</summary>
    public Button[] backButtons = Array.Empty<Button>();

    /// <summary>While one of these objects is shown, Esc does nothing.</summary>
    public SceneObject[] blockers = Array.Empty<SceneObject>();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (Engine.Input.Actions.WasPressed(InputAction.Pause)) Topmost()?.Press();
    }

    /// <summary>The back button Esc would press now, or null (a blocker shows, or no back button is visible).</summary>
    public Button? Topmost()
    {
        for (var i = 0; i < blockers.Length; i++)
            if (blockers[i].ActiveInHierarchy) return null;
        for (var i = 0; i < backButtons.Length; i++)
        {
            var b = backButtons[i];
            if (b.IsActiveAndEnabled && b.Interactable) return b;
        }
        return null;
    }
}
