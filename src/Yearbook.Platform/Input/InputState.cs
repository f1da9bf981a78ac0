using System.Numerics;

namespace Yearbook.Platform;

/// <summary>
/// Input of the current frame. A backend (or a test) fills <see cref="Next"/>; the host takes it at the start
/// of each frame and works out what was pressed and released since the previous frame.
/// </summary>
public sealed class InputState
{
    /// <summary>Creates the input of a host.</summary>
    public InputState() => Actions = new InputActions(this);

    /// <summary>The player's actions this frame: read these, not keys, for anything a control can do.</summary>
    public InputActions Actions { get; }

    private InputFrame _current;
    private InputFrame _previous;

    /// <summary>The raw input the next frame will see; backends and tests write here.</summary>
    public InputFrame Next;

    /// <summary>The raw input of this frame.</summary>
    public ref readonly InputFrame Current => ref _current;

    /// <summary>Pointer in reference-layout pixels.</summary>
    public Vector2 PointerPosition => _current.Pointer;

    /// <summary>True while the pointer is held.</summary>
    public bool PointerHeld => _current.PointerDown;

    /// <summary>True on the frame the pointer went down.</summary>
    public bool PointerPressed => _current.PointerDown && !_previous.PointerDown;

    /// <summary>True on the frame the pointer went up.</summary>
    public bool PointerReleased => !_current.PointerDown && _previous.PointerDown;

    /// <summary>Pointer movement since the previous frame.</summary>
    public Vector2 PointerDelta => _current.Pointer - _previous.Pointer;

    /// <summary>Camera turn this frame (drag outside widgets, right stick).</summary>
    public Vector2 Look => _current.Look + FreeDragDelta;

    /// <summary>Pointer movement of a drag that started outside every widget (set by the UI each frame).</summary>
    public Vector2 FreeDragDelta { get; internal set; }

    /// <summary>Text typed this frame, or empty.</summary>
    public string Typed => _current.Typed ?? string.Empty;

    /// <summary>True while a text field takes the keys: letters and arrows then drive no actions and no stick.</summary>
    public bool Typing { get; internal set; }

    /// <summary>Joystick value from the on-screen stick, arrows/WASD and a gamepad: x right, y forward, length ≤ 1.</summary>
    public Vector2 Joystick
    {
        get
        {
            var v = _current.Stick + ScreenStick;
            if (Typing) return v.Length() > 1 ? Vector2.Normalize(v) : v;
            if (KeyHeld(InputAction.MoveForward)) v.Y += 1;
            if (KeyHeld(InputAction.MoveBack)) v.Y -= 1;
            if (KeyHeld(InputAction.MoveRight)) v.X += 1;
            if (KeyHeld(InputAction.MoveLeft)) v.X -= 1;
            var len = v.Length();
            return len > 1 ? v / len : v;
        }
    }

    private bool KeyHeld(InputAction action)
    {
        var keys = InputBindings.Keys;
        for (var i = 0; i < keys.Length; i++)
            if (keys[i].Action == action && _current.IsDown(keys[i].Key)) return true;
        return false;
    }

    /// <summary>True when the gamepad was the device used last (its buttons or sticks), false for keyboard and mouse.</summary>
    public bool GamepadLast { get; private set; }

    private const ulong GamepadKeyBits = 1UL << (int)Key.GamepadA | 1UL << (int)Key.GamepadX | 1UL << (int)Key.GamepadRightTrigger
        | 1UL << (int)Key.GamepadStart | 1UL << (int)Key.GamepadLeftShoulder | 1UL << (int)Key.GamepadSticks;

    // Only a change counts: a key still held from before says nothing about the device used now.
    private void NoteDevice()
    {
        var pressed = _current.KeysDown & ~_previous.KeysDown;
        var gamepad = (pressed & GamepadKeyBits) != 0;
        // The gamepad's A also holds Enter for the menus, so Enter alone beside a gamepad key is the gamepad's.
        var keyboard = (pressed & ~GamepadKeyBits & ~(gamepad ? 1UL << (int)Key.Enter : 0)) != 0
            || (_current.PointerDown && !_previous.PointerDown) || _current.Pointer != _previous.Pointer;
        if (gamepad) GamepadLast = true;
        else if (keyboard) GamepadLast = false;
    }

    /// <summary>The value the on-screen joystick widget is dragged to this frame (set by the game's joystick).</summary>
    public Vector2 ScreenStick { get; set; }

    /// <summary>True while a key is held.</summary>
    public bool IsKeyDown(Key key) => _current.IsDown(key);

    /// <summary>True on the frame a key went down.</summary>
    public bool WasKeyPressed(Key key) => _current.IsDown(key) && !_previous.IsDown(key);

    /// <summary>True on the frame a key went up.</summary>
    public bool WasKeyReleased(Key key) => !_current.IsDown(key) && _previous.IsDown(key);

    /// <summary>Holds or releases a key from the next frame on.</summary>
    public void SetKey(Key key, bool down) => Next.SetKey(key, down);

    /// <summary>Moves the pointer and sets it held or not, from the next frame on.</summary>
    public void SetPointer(Vector2 position, bool down)
    {
        Next.Pointer = position;
        Next.PointerDown = down;
    }

    /// <summary>Sets the analog stick from the next frame on.</summary>
    public void SetStick(Vector2 value) => Next.Stick = value;

    /// <summary>Types text in the next frame.</summary>
    public void Type(string text) => Next.Typed = (Next.Typed ?? string.Empty) + text;

    private string? _injectedText;

    /// <summary>Types text in the next frame whatever the devices say (the demo player's typing).</summary>
    public void InjectText(string text) => _injectedText = (_injectedText ?? string.Empty) + text;

    private bool _pointerInjected;
    private Vector2 _injectedPointer;
    private bool _injectedDown;

    /// <summary>
    /// Puts the pointer somewhere for the next frame whatever the devices say (the demo player's taps); it holds
    /// for that one frame only.
    /// </summary>
    public void InjectPointer(Vector2 position, bool down)
    {
        _pointerInjected = true;
        _injectedPointer = position;
        _injectedDown = down;
    }

    internal void BeginFrame()
    {
        _previous = _current;
        _current = Next;
        if (_pointerInjected)
        {
            _pointerInjected = false;
            _current.Pointer = _injectedPointer;
            _current.PointerDown = _injectedDown;
        }
        if (_injectedText != null)
        {
            _current.Typed = (_current.Typed ?? string.Empty) + _injectedText;
            _injectedText = null;
        }
        NoteDevice();
        // Typed text and look deltas belong to one frame only.
        Next.Typed = null;
        Next.Look = Vector2.Zero;
        Actions.BeginFrame(_current, Joystick, Typing);
    }
}
