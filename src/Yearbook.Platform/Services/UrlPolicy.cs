namespace Yearbook.Platform;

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
