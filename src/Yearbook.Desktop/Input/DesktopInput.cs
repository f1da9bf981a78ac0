using System.Numerics;
using System.Text;
using Raylib_cs;
using Yearbook.Desktop.Ui;
using Yearbook.Platform;

namespace Yearbook.Desktop.Input;

/// <summary>
/// Reads the mouse, keyboard and first gamepad into the engine's input frame. The mouse acts as touch; WASD
/// and arrows are keys the engine turns into the joystick; Esc is the pause/back key; a gamepad's left stick
/// walks, its right stick turns the camera, and its buttons arrive as keys of their own (A also as Enter).
/// </summary>
public sealed class DesktopInput
{
    /// <summary>Camera turn of a fully tilted right stick, in reference pixels a second.</summary>
    public const float LookSpeed = 900f;

    private static readonly (KeyboardKey From, Key To)[] Keys =
    {
        (KeyboardKey.W, Key.W), (KeyboardKey.A, Key.A), (KeyboardKey.S, Key.S), (KeyboardKey.D, Key.D),
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.LeftShift),
        (KeyboardKey.E, Key.E), (KeyboardKey.F, Key.F), (KeyboardKey.Q, Key.Q), (KeyboardKey.R, Key.R), (KeyboardKey.X, Key.X),
        (KeyboardKey.H, Key.H), (KeyboardKey.M, Key.M), (KeyboardKey.P, Key.P),
        (KeyboardKey.One, Key.One), (KeyboardKey.Two, Key.Two), (KeyboardKey.Three, Key.Three),
        (KeyboardKey.Four, Key.Four), (KeyboardKey.Five, Key.Five),
        (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End),
        (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.RightControl, Key.LeftControl), (KeyboardKey.V, Key.V),
        (KeyboardKey.B, Key.B), (KeyboardKey.C, Key.C), (KeyboardKey.G, Key.G), (KeyboardKey.I, Key.I), (KeyboardKey.J, Key.J),
        (KeyboardKey.K, Key.K), (KeyboardKey.L, Key.L), (KeyboardKey.N, Key.N), (KeyboardKey.O, Key.O), (KeyboardKey.T, Key.T),
        (KeyboardKey.U, Key.U), (KeyboardKey.Y, Key.Y), (KeyboardKey.Z, Key.Z),
        (KeyboardKey.Six, Key.Six), (KeyboardKey.Seven, Key.Seven), (KeyboardKey.Eight, Key.Eight), (KeyboardKey.Nine, Key.Nine),
        (KeyboardKey.Zero, Key.Zero), (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.RightAlt, Key.LeftAlt),
    };

    // The gamepad's buttons arrive as keys of their own; what they do is the bindings' business.
    private static readonly (GamepadButton From, Key To)[] Buttons =
    {
        (GamepadButton.RightFaceDown, Key.GamepadA), (GamepadButton.RightFaceLeft, Key.GamepadX),
        (GamepadButton.RightTrigger2, Key.GamepadRightTrigger), (GamepadButton.MiddleRight, Key.GamepadStart),
        (GamepadButton.LeftTrigger1, Key.GamepadLeftShoulder),
    };

    private readonly StringBuilder _typed = new();
    private bool _backspaceRepeat;

    /// <summary>The input of this moment as an engine frame.</summary>
    public InputFrame Read(ScreenMapping map, float frameSeconds)
    {
        var f = new InputFrame
        {
            Pointer = map.ToReference(Raylib.GetMousePosition()),
            PointerDown = Raylib.IsMouseButtonDown(MouseButton.Left),
        };
        foreach (var (from, to) in Keys)
            if (Raylib.IsKeyDown(from)) f.SetKey(to, true);
        // A held backspace repeats: let go for one frame on each repeat so the field sees a new press.
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) _backspaceRepeat = !_backspaceRepeat;
        else if (!Raylib.IsKeyDown(KeyboardKey.Backspace)) _backspaceRepeat = false;
        if (_backspaceRepeat) f.SetKey(Key.Backspace, false);
        ReadGamepad(ref f, frameSeconds);
        _typed.Clear();
        for (var c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
            if (c >= 32 && Rune.IsValid(c)) _typed.Append(new Rune(c).ToString());
        // A paste arrives as typed text, so a recording replays it without the clipboard.
        if (Raylib.IsKeyPressed(KeyboardKey.V) && (Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)))
            _typed.Append(Raylib.GetClipboardText_());
        f.Typed = _typed.Length > 0 ? _typed.ToString() : null;
        return f;
    }

    private static void ReadGamepad(ref InputFrame f, float frameSeconds)
    {
        if (!Raylib.IsGamepadAvailable(0)) return;
        var stick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        // The d-pad walks like the stick, whatever keys the walk has.
        var pad = new Vector2(Pad(GamepadButton.LeftFaceRight) - Pad(GamepadButton.LeftFaceLeft), Pad(GamepadButton.LeftFaceUp) - Pad(GamepadButton.LeftFaceDown));
        f.Stick = pad != Vector2.Zero ? Vector2.Normalize(pad) : DeadZone(stick);
        var look = DeadZone(new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX), Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY)));
        f.Look = look * LookSpeed * frameSeconds;
        if (f.Stick != Vector2.Zero || look != Vector2.Zero) f.SetKey(Key.GamepadSticks, true);
        foreach (var (from, to) in Buttons)
            if (Raylib.IsGamepadButtonDown(0, from)) f.SetKey(to, true);
        // A also confirms in the menus.
        if (f.IsDown(Key.GamepadA)) f.SetKey(Key.Enter, true);
    }

    private static float Pad(GamepadButton button) => Raylib.IsGamepadButtonDown(0, button) ? 1 : 0;

    private static Vector2 DeadZone(Vector2 v)
    {
        var len = v.Length();
        if (len < 0.15f) return Vector2.Zero;
        return v / len * MathF.Min(1, (len - 0.15f) / 0.85f);
    }
}
