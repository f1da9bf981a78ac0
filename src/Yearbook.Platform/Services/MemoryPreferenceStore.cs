namespace Yearbook.Platform;

/// <summary>The preference store in memory: the test double, and the base of the file store.</summary>
public class MemoryPreferenceStore : IPreferenceStore
{
    /// <summary>Values by key: boxed int or string.</summary>
    protected readonly Dictionary<string, object> Values = new(StringComparer.Ordinal);

    /// <summary>True when something changed since the last save.</summary>
    public bool IsDirty { get; protected set; }

    /// <summary>Counts changes since the store opened, so a failed save can wait for the next one.</summary>
    public long Changes { get; private set; }

    /// <summary>Every key, for inspection.</summary>
    public IReadOnlyCollection<string> Keys => Values.Keys;

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(Check(key), out var v) && v is int i ? i : defaultValue;

    /// <inheritdoc />
    public void SetInt(string key, int value)
    {
        Check(key);
        if (Values.TryGetValue(key, out var old) && old is int i && i == value) return;
        Values[key] = value;
        Changed();
    }

    /// <inheritdoc />
    public string GetString(string key, string defaultValue = "") =>
        Values.TryGetValue(Check(key), out var v) && v is string s ? s : defaultValue;

    /// <inheritdoc />
    public void SetString(string key, string value)
    {
        Check(key);
        if (value == null) throw new PreferenceStoreException($"Preference '{key}': a string value cannot be null.");
        if (!IsWellFormed(value)) throw new PreferenceStoreException($"Preference '{key}': the text has a broken character and cannot be saved.");
        if (Values.TryGetValue(key, out var old) && old is string s && s == value) return;
        Values[key] = value;
        Changed();
    }

    /// <inheritdoc />
    public bool HasKey(string key) => Values.ContainsKey(Check(key));

    /// <inheritdoc />
    public void DeleteKey(string key)
    {
        if (Values.Remove(Check(key))) Changed();
    }

    /// <inheritdoc />
    public void DeleteAll()
    {
        if (Values.Count == 0) return;
        Values.Clear();
        Changed();
    }

    /// <inheritdoc />
    public virtual void Save() => IsDirty = false;

    /// <summary>The end-of-frame save: the file store skips it after a failure until something changes again.</summary>
    public virtual void SaveIfDue() => Save();

    private void Changed()
    {
        IsDirty = true;
        Changes++;
    }

    private static string Check(string key)
    {
        if (string.IsNullOrEmpty(key)) throw new PreferenceStoreException("A preference key cannot be empty.");
        if (!IsWellFormed(key)) throw new PreferenceStoreException("A preference key has a broken character.");
        return key;
    }

    // Lone surrogates cannot be written as UTF-8, so they would be lost on disk.
    internal static bool IsWellFormed(string s)
    {
        for (var i = 0; i < s.Length; i++)
        {
            if (char.IsHighSurrogate(s[i]))
            {
                if (i + 1 >= s.Length || !char.IsLowSurrogate(s[i + 1])) return false;
                i++;
            }
            else if (char.IsLowSurrogate(s[i])) return false;
        }
        return true;
    }
}
