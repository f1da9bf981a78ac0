namespace Yearbook.Platform;

/// <summary>Keys the game listens to (a gamepad maps onto the same ones).</summary>
public enum Key
{
    None, W, A, S, D, Up, Down, Left, Right, Space, Enter, Escape, Backspace, Tab, LeftShift,
    E, F, Q, R, H, M, P, One, Two, Three, Four, Five, Delete, Home, End,
}
