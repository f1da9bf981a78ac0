namespace Yearbook.Platform;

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
