using Yearbook.Game.Interaction;
using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Frontend;

/// <summary>
/// The controls screen: every action with its keys and gamepad buttons. Clicking a key slot waits for the next
/// key: it takes the slot (moving from another slot of the same action), Esc cancels, Delete or Backspace
/// empties the slot (an action keeps at least one key). Every change is stored at once; Reset brings the
/// defaults back. While it waits, no key acts on the game, and it stays so until every key is let go.
/// </summary>
public sealed class ControlsScript : Component
{
    /// <summary>The key slot buttons, per row of <see cref="InputBindings.Rebindable"/>, <see cref="InputBindings.SlotsPerAction"/> a row.</summary>
    public Button[] slotButtons = Array.Empty<Button>();

    /// <summary>What the rows call their actions, in the order of <see cref="InputBindings.Rebindable"/>.</summary>
    public string[] actionNames = Array.Empty<string>();

    /// <summary>What the screen says at the bottom (how to rebind, or what it waits for).</summary>
    public Label? hintText;

    /// <summary>The hint shown while no slot waits.</summary>
    public const string IdleHint = "Click a key to change it, then press the new key. Esc cancels, Delete clears.";

    /// <summary>What an empty slot shows.</summary>
    public const string EmptySlot = "\u2013";

    /// <summary>What a waiting slot shows.</summary>
    public const string WaitingSlot = "Press a key\u2026";

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    private int _waiting = -1;
    private bool _holdUntilReleased;

    /// <summary>The slot waiting for a key (row × slots + slot), or -1.</summary>
    public int Waiting => _waiting;

    /// <inheritdoc />
    protected override void OnActivate()
    {
        _waiting = -1;
        Show();
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        _waiting = -1;
        if (_holdUntilReleased || Engine.Input.Actions.Suspended) Engine.Input.Actions.Suspended = false;
        _holdUntilReleased = false;
    }

    /// <summary>A slot was clicked: it waits for a key.</summary>
    public void SlotClicked(int index)
    {
        SoundController.instance?.PlayBtnClickSound();
        _waiting = index;
        // Keys go to the slot, not to Esc's back button or anything else listening.
        Engine.Input.Actions.Suspended = true;
        Show();
    }

    /// <summary>Every action back to its default keys.</summary>
    public void ResetClicked()
    {
        SoundController.instance?.PlayBtnClickSound();
        PlayerPrefsHandler.ResetKeyBindings();
        _waiting = -1;
        Show();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var input = Engine.Input;
        if (_holdUntilReleased)
        {
            if (AnyKeyboardKeyDown(input)) return;
            _holdUntilReleased = false;
            input.Actions.Suspended = false;
            return;
        }
        if (_waiting < 0) return;
        var pressed = PressedKey(input);
        if (pressed == Key.None) return;
        var action = InputBindings.Rebindable[_waiting / InputBindings.SlotsPerAction];
        var slot = _waiting % InputBindings.SlotsPerAction;
        if (pressed == Key.Escape) { }
        else if (pressed is Key.Delete or Key.Backspace)
        {
            if (InputBindings.Bind(action, slot, Key.None)) PlayerPrefsHandler.SaveKeyBindings(action);
        }
        else if (InputBindings.Bind(action, slot, pressed)) PlayerPrefsHandler.SaveKeyBindings(action);
        _waiting = -1;
        _holdUntilReleased = true;
        Show();
        if (pressed is not (Key.Escape or Key.Delete or Key.Backspace) && hintText != null && SharedWith(action, pressed) is { } other)
            hintText.Text = $"{ActionKeys.Name(pressed)} also does \u201c{other}\u201d: both happen when you press it.";
    }

    /// <summary>The name of another action that has the key too, or null (walking, driving and pedalling share theirs).</summary>
    public string? SharedWith(InputAction action, Key key)
    {
        var actions = InputBindings.Rebindable;
        for (var i = 0; i < actions.Length; i++)
            if (actions[i] != action && InputBindings.KeysOf(actions[i]).Contains(key) && !SameKeysByDesign(action, actions[i]))
                return i < actionNames.Length ? actionNames[i] : actions[i].ToString();
        return null;
    }

    // Walking, driving and pedalling share the same keys out of the box; each is used in its own kind of level.
    private static bool SameKeysByDesign(InputAction a, InputAction b)
    {
        static int Group(InputAction x) => x switch
        {
            InputAction.MoveForward or InputAction.Throttle or InputAction.Pedal => 1,
            InputAction.MoveBack or InputAction.Brake => 2,
            _ => 0,
        };
        return Group(a) != 0 && Group(a) == Group(b);
    }

    private static Key PressedKey(InputState input)
    {
        foreach (var k in AllKeys)
            // The gamepad's A also holds Enter for the menus; it binds nothing here.
            if (k != Key.None && !InputBindings.IsGamepadKey(k) && input.WasKeyPressed(k) && !(k == Key.Enter && input.IsKeyDown(Key.GamepadA)))
                return k;
        return Key.None;
    }

    private static bool AnyKeyboardKeyDown(InputState input)
    {
        foreach (var k in AllKeys)
            if (k != Key.None && !InputBindings.IsGamepadKey(k) && input.IsKeyDown(k)) return true;
        return false;
    }

    /// <summary>What slot i shows: its key, a dash, or the waiting prompt.</summary>
    public string SlotText(int index)
    {
        if (index == _waiting) return WaitingSlot;
        var keys = InputBindings.KeysOf(InputBindings.Rebindable[index / InputBindings.SlotsPerAction]);
        var slot = index % InputBindings.SlotsPerAction;
        return slot < keys.Count ? ActionKeys.Name(keys[slot]) : EmptySlot;
    }

    private void Show()
    {
        for (var i = 0; i < slotButtons.Length; i++) slotButtons[i].Text = SlotText(i);
        if (hintText != null) hintText.Text = _waiting >= 0 ? "Press the new key for this action (Esc cancels, Delete clears)." : IdleHint;
    }
}
