using System.Numerics;

namespace Yearbook.Platform;

/// <summary>
/// The actions of the current frame, worked out once at its start from the keys, the stick, the pointer and
/// the on-screen controls. Actions outside <see cref="Enabled"/> (the control mode's set) read as idle.
/// </summary>
public sealed class InputActions
{
    /// <summary>Every action.</summary>
    public const uint All = uint.MaxValue;

    private uint _held;
    private uint _previous;
    private uint _screenHeld;

    /// <summary>The actions the current control mode listens to, one bit per <see cref="InputAction"/>.</summary>
    public uint Enabled { get; set; } = All;

    /// <summary>
    /// While true every action reads as idle, whatever the control mode: something outside the game (a full-screen
    /// ad) has the screen, and the game must not act on keys or sticks meant for it.
    /// </summary>
    public bool Suspended { get; set; }

    /// <summary>The move stick this frame (x right, y forward, length ≤ 1), zero when moving is not enabled.</summary>
    public Vector2 Move => !Suspended && (Enabled & Bit(InputAction.Move)) != 0 ? _input.Joystick : Vector2.Zero;

    /// <summary>The camera turn this frame, zero when looking is not enabled.</summary>
    public Vector2 Look => !Suspended && (Enabled & Bit(InputAction.Look)) != 0 ? _input.Look : Vector2.Zero;

    private readonly InputState _input;

    internal InputActions(InputState input) => _input = input;

    /// <summary>The bit of one action, to build an <see cref="Enabled"/> set.</summary>
    public static uint Bit(InputAction action) => 1u << (int)action;

    /// <summary>True while the action is held.</summary>
    public bool IsHeld(InputAction action) => (_held & Bit(action)) != 0;

    /// <summary>True on the frame the action started.</summary>
    public bool WasPressed(InputAction action) => (_held & ~_previous & Bit(action)) != 0;

    /// <summary>True on the frame the action ended.</summary>
    public bool WasReleased(InputAction action) => (~_held & _previous & Bit(action)) != 0;

    /// <summary>
    /// Holds or lets go of an action from an on-screen control. A press counts at once (the UI runs before the
    /// game's updates, so the tap acts this frame); a release counts from the next frame.
    /// </summary>
    public void SetScreenHeld(InputAction action, bool held)
    {
        if (held && !Suspended)
        {
            _screenHeld |= Bit(action);
            _held |= Bit(action) & Enabled;
        }
        else _screenHeld &= ~Bit(action);
    }

    internal void BeginFrame(in InputFrame frame, Vector2 stick, bool typing)
    {
        _previous = _held;
        var held = _screenHeld;
        var keys = InputBindings.Keys;
        for (var i = 0; i < keys.Length; i++)
            if (frame.IsDown(keys[i].Key) && (!typing || keys[i].Action == InputAction.Pause)) held |= Bit(keys[i].Action);
        if (stick.LengthSquared() > 0.0001f) held |= Bit(InputAction.Move);
        if (frame.Look.LengthSquared() > 0) held |= Bit(InputAction.Look);
        if (frame.PointerDown) held |= Bit(InputAction.Drag);
        _held = Suspended ? 0 : held & Enabled;
    }
}
