using Yearbook.Platform;

namespace Yearbook.Game.Level;

/// <summary>An on-screen button that holds an input action while pressed (run, interact, shoot…).</summary>
public sealed class ScreenActionButton : Component
{
    /// <summary>The action held while the button is down.</summary>
    public InputAction action = InputAction.Run;

    private bool _wired;

    // Wired when first shown rather than at start-up: a button tapped on the frame after it appears gets its
    // press before the start-ups of that frame run.
    /// <inheritdoc />
    protected override void OnActivate()
    {
        var b = GetComponent<Button>();
        if (b == null || _wired) return;
        _wired = true;
        b.Pressed.Add(() => Engine.Input.Actions.SetScreenHeld(action, true));
        b.Released.Add(() => Engine.Input.Actions.SetScreenHeld(action, false));
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        if (Engine.HasHost) Engine.Input.Actions.SetScreenHeld(action, false);
    }
}
