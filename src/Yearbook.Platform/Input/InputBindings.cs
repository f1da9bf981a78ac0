namespace Yearbook.Platform;

/// <summary>
/// The one table from keys to actions. A gamepad arrives as keys (the backend maps A to E and GamepadA, X to X, Y to H, Start to Escape), and
/// on-screen buttons hold actions directly, so this table is all there is to rebind.
/// </summary>
public static class InputBindings
{
    /// <summary>Every key binding, in no particular order; a key may serve several actions.</summary>
    public static readonly (InputAction Action, Key Key)[] Keys =
    [
        (InputAction.Run, Key.LeftShift),
        (InputAction.Interact, Key.E),
        (InputAction.Shoot, Key.F), (InputAction.Shoot, Key.Space),
        (InputAction.Throttle, Key.W), (InputAction.Throttle, Key.Up),
        (InputAction.Brake, Key.S), (InputAction.Brake, Key.Down), (InputAction.Brake, Key.Space),
        (InputAction.Steer, Key.A), (InputAction.Steer, Key.D), (InputAction.Steer, Key.Left), (InputAction.Steer, Key.Right),
        (InputAction.Pedal, Key.W), (InputAction.Pedal, Key.Up),
        (InputAction.Grab, Key.Q), (InputAction.Grab, Key.E), (InputAction.Grab, Key.X),
        (InputAction.Power, Key.R), (InputAction.Power, Key.Space), (InputAction.Power, Key.GamepadA),
        (InputAction.Pause, Key.Escape),
        (InputAction.Type, Key.Space), (InputAction.Type, Key.E),
        (InputAction.ShowWay, Key.Tab), (InputAction.ShowWay, Key.H),
    ];
}
