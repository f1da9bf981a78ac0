namespace Yearbook.Platform;

/// <summary>Opens web and store addresses outside the game.</summary>
public interface IUrlOpener
{
    /// <summary>Opens an address; false (with a log line) when refused or it failed.</summary>
    bool Open(string url);
}

/// <summary>Which addresses may be opened: only http, https and market, without spaces or control characters.</summary>
public static class UrlPolicy
{
    /// <summary>True when the address may be handed to the system.</summary>
    public static bool IsAllowed(string? url)
    {
        if (string.IsNullOrWhiteSpace(url)) return false;
        foreach (var ch in url) if (char.IsWhiteSpace(ch) || char.IsControl(ch)) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        return uri.Scheme is "http" or "https" or "market";
    }
}

/// <summary>Records opened addresses instead of opening them (tests, headless).</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    /// <summary>Addresses opened so far.</summary>
    public List<string> Opened { get; } = new();

    /// <inheritdoc />
    public bool Open(string url)
    {
        if (!UrlPolicy.IsAllowed(url))
        {
            Log.Write($"Refused to open '{url}': only http, https and market addresses are opened.");
            return false;
        }
        Opened.Add(url);
        return true;
    }
}
