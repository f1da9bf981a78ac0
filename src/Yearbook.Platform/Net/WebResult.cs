namespace Yearbook.Platform;

/// <summary>How a web request ended: success with its body, or an error (network, server status, size, time-out).</summary>
public sealed record WebResult(bool Success, int StatusCode, string? Error, byte[]? Body)
{
    /// <summary>A failed request with a reason for the log.</summary>
    public static WebResult Failed(string error, int statusCode = 0) => new(false, statusCode, error, null);
}
