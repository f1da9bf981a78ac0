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

    /// <summary>The X key.</summary>
    X,

    /// <summary>The gamepad's A button (which also presses Enter for the menus).</summary>
    GamepadA,

    // Keys from here on were added after recordings began: a recording's bits of the ones above keep their meaning.

    /// <summary>The gamepad's X button.</summary>
    GamepadX,

    /// <summary>The gamepad's right trigger.</summary>
    GamepadRightTrigger,

    /// <summary>The gamepad's Start button.</summary>
    GamepadStart,

    /// <summary>The gamepad's left shoulder button.</summary>
    GamepadLeftShoulder,

    /// <summary>The B key.</summary>
    B,

    /// <summary>The C key.</summary>
    C,

    /// <summary>The G key.</summary>
    G,

    /// <summary>The I key.</summary>
    I,

    /// <summary>The J key.</summary>
    J,

    /// <summary>The K key.</summary>
    K,

    /// <summary>The L key.</summary>
    L,

    /// <summary>The N key.</summary>
    N,

    /// <summary>The O key.</summary>
    O,

    /// <summary>The T key.</summary>
    T,

    /// <summary>The U key.</summary>
    U,

    /// <summary>The Y key.</summary>
    Y,

    /// <summary>The Z key.</summary>
    Z,

    /// <summary>The 6 key.</summary>
    Six,

    /// <summary>The 7 key.</summary>
    Seven,

    /// <summary>The 8 key.</summary>
    Eight,

    /// <summary>The 9 key.</summary>
    Nine,

    /// <summary>The 0 key.</summary>
    Zero,

    /// <summary>Either alt key.</summary>
    LeftAlt,

    /// <summary>Held while either of the gamepad's sticks is tilted (the device in use is then the gamepad).</summary>
    GamepadSticks,
}
