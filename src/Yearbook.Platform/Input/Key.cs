namespace Yearbook.Platform;

/// <summary>Keys the game listens to (a gamepad maps onto the same ones).</summary>
public enum Key
{
    /// <summary>No key.</summary>
    None,

    /// <summary>The W key.</summary>
    W,

    /// <summary>The A key.</summary>
    A,

    /// <summary>The S key.</summary>
    S,

    /// <summary>The D key.</summary>
    D,

    /// <summary>The up arrow.</summary>
    Up,

    /// <summary>The down arrow.</summary>
    Down,

    /// <summary>The left arrow.</summary>
    Left,

    /// <summary>The right arrow.</summary>
    Right,

    /// <summary>The space bar.</summary>
    Space,

    /// <summary>Enter (return).</summary>
    Enter,

    /// <summary>Escape.</summary>
    Escape,

    /// <summary>Backspace.</summary>
    Backspace,

    /// <summary>Tab.</summary>
    Tab,

    /// <summary>The left shift key.</summary>
    LeftShift,

    /// <summary>The E key.</summary>
    E,

    /// <summary>The F key.</summary>
    F,

    /// <summary>The Q key.</summary>
    Q,

    /// <summary>The R key.</summary>
    R,

    /// <summary>The H key.</summary>
    H,

    /// <summary>The M key.</summary>
    M,

    /// <summary>The P key.</summary>
    P,

    /// <summary>The 1 key.</summary>
    One,

    /// <summary>The 2 key.</summary>
    Two,

    /// <summary>The 3 key.</summary>
    Three,

    /// <summary>The 4 key.</summary>
    Four,

    /// <summary>The 5 key.</summary>
    Five,

    /// <summary>Delete.</summary>
    Delete,

    /// <summary>Home.</summary>
    Home,

    /// <summary>End.</summary>
    End,

    /// <summary>Either control key.</summary>
    LeftControl,

    /// <summary>The V key.</summary>
    V,

    /// <summary>The X key (also the gamepad's X button).</summary>
    X,

    /// <summary>The gamepad's A button (which also presses E and Enter).</summary>
    GamepadA,
}
