using Yearbook.Platform;

namespace Yearbook.Game.Level;

/// <summary>Esc presses the back button of the topmost visible screen (or the pause button while playing).</summary>
public sealed class BackKeyHandler : Component
{
    /// <summary>Back buttons, topmost screen first; the first one visible is pressed.</summary>
    public readonly List<Button> backButtons = new();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!Engine.Input.Actions.WasPressed(InputAction.Pause)) return;
        for (var i = 0; i < backButtons.Count; i++)
        {
            var b = backButtons[i];
            if (b.IsActiveAndEnabled && b.Interactable)
            {
                b.Press();
                return;
            }
        }
    }
}
