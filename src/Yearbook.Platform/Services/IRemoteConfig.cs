namespace Yearbook.Platform;

/// <summary>Remotely configured values by key.</summary>
public interface IRemoteConfig
{
    /// <summary>The value at a key, or null when none is configured.</summary>
    string? GetValue(string key);
}
