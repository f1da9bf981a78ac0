using Yearbook.Platform;

namespace Yearbook.Game.Progress;

/// <summary>The player's keys: one stored list of key names an action that differs from the defaults.</summary>
public static partial class PlayerPrefsHandler
{
    /// <summary>Prefix of an action's stored keys; the action's name follows ("Keys_Interact" = "G,E").</summary>
    public const string KeysPrefix = "Keys_";

    /// <summary>Gives the bindings the stored keys; an unreadable list keeps the action's defaults, with a log line.</summary>
    public static void LoadKeyBindings()
    {
        InputBindings.ResetToDefaults();
        foreach (var action in InputBindings.Rebindable)
        {
            var key = KeysPrefix + action;
            if (!Store.HasKey(key)) continue;
            var stored = Store.GetString(key);
            if (ParseKeys(stored) is { } keys && InputBindings.SetKeys(action, keys)) continue;
            Log.Write($"The setting {key} holds '{stored}', which is no list of keys; {action} keeps its default keys.");
        }
    }

    /// <summary>Stores the action's keys as they are bound now (dropping the entry when they are the defaults).</summary>
    public static void SaveKeyBindings(InputAction action)
    {
        var keys = InputBindings.KeysOf(action);
        if (keys.SequenceEqual(InputBindings.DefaultKeysOf(action))) Store.DeleteKey(KeysPrefix + action);
        else Store.SetString(KeysPrefix + action, string.Join(",", keys));
    }

    /// <summary>Every action back to its default keys, stored.</summary>
    public static void ResetKeyBindings()
    {
        foreach (var action in InputBindings.Rebindable) Store.DeleteKey(KeysPrefix + action);
        InputBindings.ResetToDefaults();
    }

    private static Key[]? ParseKeys(string text)
    {
        var parts = text.Split(',', StringSplitOptions.TrimEntries);
        var keys = new Key[parts.Length];
        for (var i = 0; i < parts.Length; i++)
            // Names only, as written: a number would name a key by its place in the list, which may change.
            if (!Enum.TryParse(parts[i], out keys[i]) || keys[i].ToString() != parts[i]) return null;
        return keys;
    }
}
