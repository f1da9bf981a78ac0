namespace Yearbook.Platform;

/// <summary>A key-value store of integers and strings that outlives the application.</summary>
public interface IPreferenceStore
{
    /// <summary>The integer at a key, or the default when absent (or not an integer).</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>Stores an integer.</summary>
    void SetInt(string key, int value);

    /// <summary>The string at a key, or the default when absent (or not a string).</summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>Stores a string.</summary>
    void SetString(string key, string value);

    /// <summary>True when the key holds a value.</summary>
    bool HasKey(string key);

    /// <summary>Removes a key.</summary>
    void DeleteKey(string key);

    /// <summary>Removes every key.</summary>
    void DeleteAll();

    /// <summary>Writes pending changes now (the host also does at the end of a frame that changed something).</summary>
    void Save();
}
