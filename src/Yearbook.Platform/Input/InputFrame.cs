using System.Numerics;

namespace Yearbook.Platform;

/// <summary>The raw input of one frame, as recorded and replayed: pointer, keys held, text typed, camera drag.</summary>
public struct InputFrame
{
    /// <summary>Pointer position in reference-layout pixels (1280 × 720).</summary>
    public Vector2 Pointer;

    /// <summary>Whether the pointer (mouse button, touch) is held.</summary>
    public bool PointerDown;

    /// <summary>Keys held, one bit per <see cref="Key"/>.</summary>
    public ulong KeysDown;

    /// <summary>Analog stick beyond the keys (gamepad), x right, y forward.</summary>
    public Vector2 Stick;

    /// <summary>Camera turn from a drag outside widgets or the right stick, in reference pixels.</summary>
    public Vector2 Look;

    /// <summary>Text typed during the frame (null when none).</summary>
    public string? Typed;

    /// <summary>Whether a key is held in this frame.</summary>
    public readonly bool IsDown(Key key) => (KeysDown & (1UL << (int)key)) != 0;

    /// <summary>Sets a key held or released.</summary>
    public void SetKey(Key key, bool down)
    {
        if (down) KeysDown |= 1UL << (int)key;
        else KeysDown &= ~(1UL << (int)key);
    }
}
