using Yearbook.Platform;

namespace Yearbook.Game.Interaction;

/// <summary>
/// The one place that names the key for an action, as prompts and help say it: the first key bound to it, or
/// its gamepad button while the gamepad was the device used last. Names are constants, so asking costs nothing.
/// </summary>
public static class ActionKeys
{
    /// <summary>Changes whenever a name may have changed (a key rebound, the other device used), for texts that keep a copy.</summary>
    public static int Revision => InputBindings.Revision * 2 + (GamepadLast ? 1 : 0);

    private static bool GamepadLast => Engine.HasHost && Engine.Input.GamepadLast;

    /// <summary>What to press for the action now ("E", or "(A)" on a gamepad), or "" when nothing is bound.</summary>
    public static string For(InputAction action)
    {
        if (GamepadLast)
            foreach (var (a, k) in InputBindings.Gamepad)
                if (a == action) return Name(k);
        var keys = InputBindings.KeysOf(action);
        return keys.Count > 0 ? Name(keys[0]) : string.Empty;
    }

    /// <summary>How a key is written for a player.</summary>
    public static string Name(Key key) => key switch
    {
        Key.None => string.Empty,
        Key.Up => "Up", Key.Down => "Down", Key.Left => "Left", Key.Right => "Right",
        Key.Space => "Space", Key.Enter => "Enter", Key.Escape => "Esc", Key.Backspace => "Backspace", Key.Tab => "Tab",
        Key.LeftShift => "Shift", Key.LeftControl => "Ctrl", Key.LeftAlt => "Alt",
        Key.Delete => "Delete", Key.Home => "Home", Key.End => "End",
        Key.One => "1", Key.Two => "2", Key.Three => "3", Key.Four => "4", Key.Five => "5",
        Key.Six => "6", Key.Seven => "7", Key.Eight => "8", Key.Nine => "9", Key.Zero => "0",
        Key.GamepadA => "(A)", Key.GamepadX => "(X)", Key.GamepadRightTrigger => "RT", Key.GamepadStart => "Start",
        Key.GamepadLeftShoulder => "LB",
        _ => KeyLetters[(int)key] ??= key.ToString(),
    };

    private static readonly string?[] KeyLetters = new string?[64];
}
