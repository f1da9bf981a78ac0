namespace Yearbook.Platform;

/// <summary>Remote configuration from a fixed table (settings file, tests).</summary>
public sealed class FixedRemoteConfig(IReadOnlyDictionary<string, string>? values = null) : IRemoteConfig
{
    private readonly Dictionary<string, string> _values = values == null ? new() : new(values);

    /// <inheritdoc />
    public string? GetValue(string key) => _values.TryGetValue(key, out var v) ? v : null;

    /// <summary>Sets a value.</summary>
    public void Set(string key, string value) => _values[key] = value;
}
