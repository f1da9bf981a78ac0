using System.Net.Http.Headers;

namespace Yearbook.Platform;

/// <summary>
/// Web requests over HTTP(S): a file download saved atomically and a picture download. Downloads are untrusted:
/// each has a size cap and a time-out, and any failure becomes a failed result rather than an exception. The
/// server may redirect five times, only to http or https addresses (and never from https down to http). The
/// work runs off the main thread; game code polls the returned task from the frame loop (for example with
/// <c>Wait.Until(() => task.IsCompleted)</c>), so results are used on the main thread. One per host.
/// </summary>
public sealed class WebRequests
{
    /// <summary>Largest file accepted: 1 MiB.</summary>
    public const int FileLimit = 1 << 20;

    /// <summary>Largest picture accepted: 4 MiB.</summary>
    public const int PictureLimit = 4 << 20;

    /// <summary>Largest side of a downloaded picture, in pixels: far beyond any panel, and 16 MiB when decoded.</summary>
    public const int MaxPictureSide = 2048;

    /// <summary>Redirects followed before a download fails.</summary>
    public const int MaxRedirects = 5;

    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        // Redirects are followed by hand, so that each target is checked like the first address.
        AllowAutoRedirect = false,
        ConnectTimeout = TimeSpan.FromSeconds(10),
    })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan, // each request carries its own time-out
    };

    /// <summary>The requests of the running host (made the first time).</summary>
    public static WebRequests Current => Engine.Services.GetOrAdd(() => new WebRequests());

    /// <summary>How long a whole request may take; 10 s unless changed.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>Downloads an address into a file, replacing it atomically only when the whole body arrived.</summary>
    public Task<WebResult> DownloadFile(string url, string path, int maxBytes = FileLimit) =>
        Task.Run(async () =>
        {
            var result = await Get(url, maxBytes).ConfigureAwait(false);
            if (!result.Success) return result;
            try
            {
                AtomicFile.WriteAllBytes(path, result.Body);
                return result;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return WebResult.Failed("could not save " + path + ": " + e.Message, result.StatusCode);
            }
        });

    /// <summary>Downloads a picture and checks that it is a whole image of at most <see cref="MaxPictureSide"/> a side.</summary>
    public Task<PictureResult> DownloadPicture(string url, string name, int maxBytes = PictureLimit) =>
        Task.Run(async () =>
        {
            var result = await Get(url, maxBytes).ConfigureAwait(false);
            if (!result.Success) return new PictureResult(null, result.Error);
            var bytes = result.Body!;
            if (!PictureHeader.TryReadSize(bytes, out var w, out var h))
                return new PictureResult(null, "not a picture (" + bytes.Length + " bytes)");
            // A small file can claim a huge picture, which decoding would turn into a gigabyte: refused from its header.
            if (w > MaxPictureSide || h > MaxPictureSide)
                return new PictureResult(null, $"a picture of {w}x{h}, larger than the {MaxPictureSide}x{MaxPictureSide} accepted");
            var missing = PictureData.Missing(bytes, w, h);
            if (missing != null) return new PictureResult(null, "not a whole picture: " + missing);
            return new PictureResult(new Sprite(name, w, h) { Encoded = bytes }, null);
        });

    /// <summary>Fetches an address's body within the size cap and time-out.</summary>
    public async Task<WebResult> Get(string url, int maxBytes)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !IsHttp(uri))
            return WebResult.Failed("not an http or https address: '" + Log.Excerpt(url ?? string.Empty, 200) + "'");
        using var cts = new CancellationTokenSource(Timeout);
        try
        {
            for (var redirects = 0; ; redirects++)
            {
                using var request = new HttpRequestMessage(HttpMethod.Get, uri);
                request.Headers.UserAgent.Add(new ProductInfoHeaderValue("Yearbook", "1.0"));
                using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cts.Token)
                    .ConfigureAwait(false);
                var status = (int)response.StatusCode;
                if (status is >= 300 and < 400 && response.Headers.Location is { } location)
                {
                    if (redirects >= MaxRedirects) return WebResult.Failed("more than " + MaxRedirects + " redirects", status);
                    var next = location.IsAbsoluteUri ? location : new Uri(uri, location);
                    if (!IsHttp(next)) return WebResult.Failed("redirected to a non-http address: '" + Log.Excerpt(next.OriginalString, 200) + "'", status);
                    if (uri.Scheme == Uri.UriSchemeHttps && next.Scheme != Uri.UriSchemeHttps)
                        return WebResult.Failed("redirected from https to plain http", status);
                    uri = next;
                    continue;
                }
                if (!response.IsSuccessStatusCode) return WebResult.Failed("server answered " + status, status);
                if (response.Content.Headers.ContentLength > maxBytes)
                    return WebResult.Failed("larger than " + maxBytes + " bytes", status);
                await using var stream = await response.Content.ReadAsStreamAsync(cts.Token).ConfigureAwait(false);
                var body = new MemoryStream();
                var buffer = new byte[16 * 1024];
                int read;
                while ((read = await stream.ReadAsync(buffer, cts.Token).ConfigureAwait(false)) > 0)
                {
                    if (body.Length + read > maxBytes) return WebResult.Failed("larger than " + maxBytes + " bytes", status);
                    body.Write(buffer, 0, read);
                }
                return new WebResult(true, status, null, body.ToArray());
            }
        }
        catch (OperationCanceledException)
        {
            return WebResult.Failed("timed out after " + Timeout.TotalSeconds + " s");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException or UriFormatException
                                      or ArgumentException or NotSupportedException or FormatException)
        {
            return WebResult.Failed(e.Message);
        }
    }

    private static bool IsHttp(Uri uri) => uri.IsAbsoluteUri && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
