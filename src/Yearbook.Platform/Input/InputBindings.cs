namespace Yearbook.Platform;

/// <summary>
/// The one table from keys to actions. Keyboard keys can be rebound, up to <see cref="SlotsPerAction"/> an
/// action; the gamepad's buttons arrive as keys of their own (A, X, the right trigger, Start, the left shoulder)
/// with fixed actions, so a rebound keyboard never takes the gamepad's controls away. On-screen buttons hold
/// actions directly. Steering follows the walk-left and walk-right keys. Every new host starts from the defaults.
/// </summary>
public static class InputBindings
{
    /// <summary>Most keyboard keys one action can have.</summary>
    public const int SlotsPerAction = 3;

    /// <summary>The actions a player can give keys to, in the order the controls screen lists them.</summary>
    public static readonly InputAction[] Rebindable =
    [
        InputAction.MoveForward, InputAction.MoveBack, InputAction.MoveLeft, InputAction.MoveRight, InputAction.Run,
        InputAction.Interact, InputAction.Shoot, InputAction.Throttle, InputAction.Brake, InputAction.Pedal,
        InputAction.Grab, InputAction.Power, InputAction.Type, InputAction.Pause,
    ];

    /// <summary>The keyboard's keys out of the box, in slot order per action.</summary>
    public static readonly (InputAction Action, Key Key)[] Defaults =
    [
        (InputAction.MoveForward, Key.W), (InputAction.MoveForward, Key.Up),
        (InputAction.MoveBack, Key.S), (InputAction.MoveBack, Key.Down),
        (InputAction.MoveLeft, Key.A), (InputAction.MoveLeft, Key.Left),
        (InputAction.MoveRight, Key.D), (InputAction.MoveRight, Key.Right),
        (InputAction.Run, Key.LeftShift),
        (InputAction.Interact, Key.E),
        (InputAction.Shoot, Key.F), (InputAction.Shoot, Key.Space),
        (InputAction.Throttle, Key.W), (InputAction.Throttle, Key.Up),
        (InputAction.Brake, Key.S), (InputAction.Brake, Key.Down), (InputAction.Brake, Key.Space),
        (InputAction.Pedal, Key.W), (InputAction.Pedal, Key.Up),
        (InputAction.Grab, Key.E), (InputAction.Grab, Key.Q), (InputAction.Grab, Key.X),
        (InputAction.Power, Key.Space), (InputAction.Power, Key.R),
        (InputAction.Type, Key.Space), (InputAction.Type, Key.E),
        (InputAction.Pause, Key.Escape),
    ];

    /// <summary>The gamepad's buttons and what they do; not rebindable.</summary>
    public static readonly (InputAction Action, Key Key)[] Gamepad =
    [
        (InputAction.Interact, Key.GamepadA), (InputAction.Power, Key.GamepadA), (InputAction.Type, Key.GamepadA),
        (InputAction.Grab, Key.GamepadX), (InputAction.Shoot, Key.GamepadRightTrigger),
        (InputAction.Run, Key.GamepadLeftShoulder), (InputAction.Pause, Key.GamepadStart),
    ];

    private static readonly Key[][] Bound = new Key[Enum.GetValues<InputAction>().Length][];

    static InputBindings()
    {
        ResetToDefaults();
        StaticReset.Register(ResetToDefaults);
    }

    /// <summary>Every binding in force, keyboard and gamepad; a key may serve several actions.</summary>
    public static (InputAction Action, Key Key)[] Keys { get; private set; } = [];

    /// <summary>Goes up whenever a binding changes, so texts naming keys know to look again.</summary>
    public static int Revision { get; private set; }

    /// <summary>The keyboard keys of an action, in slot order (steering: the walk-left then walk-right keys).</summary>
    public static IReadOnlyList<Key> KeysOf(InputAction action) => Bound[(int)action] ?? [];

    /// <summary>The action's keys out of the box.</summary>
    public static Key[] DefaultKeysOf(InputAction action)
    {
        var keys = new List<Key>();
        foreach (var (a, k) in Defaults)
            if (a == action) keys.Add(k);
        return keys.ToArray();
    }

    /// <summary>The gamepad buttons of an action (as their keys), possibly none.</summary>
    public static Key[] GamepadKeysOf(InputAction action)
    {
        var keys = new List<Key>();
        foreach (var (a, k) in Gamepad)
            if (a == action) keys.Add(k);
        return keys.ToArray();
    }

    /// <summary>True for a gamepad button's key.</summary>
    public static bool IsGamepadKey(Key key) => key is Key.GamepadA or Key.GamepadX or Key.GamepadRightTrigger or Key.GamepadStart
        or Key.GamepadLeftShoulder or Key.GamepadSticks;

    /// <summary>True for a key a player can put on an action (a keyboard key).</summary>
    public static bool CanBind(Key key) => key != Key.None && !IsGamepadKey(key) && Enum.IsDefined(key);

    /// <summary>True for an action a player can give keys to.</summary>
    public static bool IsRebindable(InputAction action) => Array.IndexOf(Rebindable, action) >= 0;

    /// <summary>
    /// Gives an action its keys (at most <see cref="SlotsPerAction"/>, at least one, no repeats, keyboard keys
    /// only); false and nothing changed when they are not such a list.
    /// </summary>
    public static bool SetKeys(InputAction action, IReadOnlyList<Key> keys)
    {
        if (!IsRebindable(action) || keys.Count == 0 || keys.Count > SlotsPerAction) return false;
        for (var i = 0; i < keys.Count; i++)
        {
            if (!CanBind(keys[i])) return false;
            for (var j = 0; j < i; j++)
                if (keys[j] == keys[i]) return false;
        }
        Bound[(int)action] = keys.ToArray();
        Rebuild();
        return true;
    }

    /// <summary>
    /// Puts a key in one of the action's slots (a slot past the last adds it); <see cref="Key.None"/> empties a
    /// slot, except the only one. A key already in another slot of the action moves. False when nothing changed.
    /// </summary>
    public static bool Bind(InputAction action, int slot, Key key)
    {
        if (!IsRebindable(action) || slot < 0 || slot >= SlotsPerAction) return false;
        var keys = new List<Key>(KeysOf(action));
        if (key == Key.None)
        {
            if (slot >= keys.Count) return false;
            keys.RemoveAt(slot);
            return SetKeys(action, keys);
        }
        if (!CanBind(key)) return false;
        var had = keys.IndexOf(key);
        if (had == slot) return false;
        if (had >= 0) keys.RemoveAt(had);
        if (slot < keys.Count) keys[slot] = key;
        else keys.Add(key);
        return SetKeys(action, keys);
    }

    /// <summary>Every action back to its keys out of the box.</summary>
    public static void ResetToDefaults()
    {
        foreach (var action in Rebindable) Bound[(int)action] = DefaultKeysOf(action);
        Rebuild();
    }

    private static void Rebuild()
    {
        var left = KeysOf(InputAction.MoveLeft);
        var right = KeysOf(InputAction.MoveRight);
        var steer = new List<Key>(left);
        foreach (var k in right)
            if (!steer.Contains(k)) steer.Add(k);
        Bound[(int)InputAction.Steer] = steer.ToArray();
        var table = new List<(InputAction, Key)>();
        for (var a = 0; a < Bound.Length; a++)
            if (Bound[a] != null)
                foreach (var k in Bound[a])
                    table.Add(((InputAction)a, k));
        table.AddRange(Gamepad);
        Keys = table.ToArray();
        Revision++;
    }
}
