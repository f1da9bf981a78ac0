/*
 * Runs WebRequests against a loopback server and checks what it saves, returns and refuses. A test
 * registers answers by path on the server, downloads from the matching address, then looks at the
 * result and at the temporary folder. xUnit creates a new instance for each test case, so server,
 * folder and client aren't shared between cases, and Dispose cleans up after each one.
 */
namespace Yearbook.Platform.Tests.Net;

public sealed class WebRequestsTests : IDisposable
{
    private readonly LoopbackServer _server = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("yearbook-web-").FullName;
    /// <summary>
    /// The timeout must stay well below the 3000 ms delay of the "slow" answer, or that case would
    /// no longer time out.
    /// </summary>
    private readonly WebRequests _web = new() { Timeout = TimeSpan.FromMilliseconds(500) };

    private string Saved => Path.Combine(_folder, "file.json");

    [Theory]
    [InlineData("fits", 1 << 20, false, true)]
    [InlineData("too big", (1 << 20) + 1, false, false)]
    [InlineData("too big, no declared length", (1 << 20) + 1, true, false)]
    public async Task A_file_is_saved_only_when_it_arrives_whole_within_its_cap(string what, int size, bool chunked, bool saved)
    {
        // An earlier file of 7 bytes is already in place, so a refused download can be shown to
        // leave it untouched while a good one replaces it.
        File.WriteAllText(Saved, "earlier");
        // The cap is 1 << 20, or 1,048,576 bytes. A body of that size fits and one more byte
        // doesn't. The chunked case declares no length, so the excess shows only while the body is
        // being read.
        _server.Answer("f", 200, new byte[size], chunked: chunked);

        var result = await _web.DownloadFile(_server.Url("f"), Saved);

        Assert.Equal(saved, result.Success);
        Assert.Equal(saved ? size : "earlier".Length, new FileInfo(Saved).Length);
        if (!saved) Assert.Contains("larger than", result.Error);
        // No temporary file may be left beside the target, whether the download succeeded or not.
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp-*"));
        _ = what;
    }

    [Theory]
    [InlineData("slow", "timed out")]
    [InlineData("status", "server answered 503")]
    [InlineData("scheme", "not an http or https address")]
    [InlineData("closed port", "")]
    public async Task Failures_come_back_as_results_with_a_reason(string failure, string reason)
    {
        _server.Answer("slow", 200, "{}"u8.ToArray(), delayMs: 3000).Answer("status", 503, "busy"u8.ToArray());
        // "slow" and "status" are paths on the server. The other two need addresses of their own,
        // one with a foreign scheme and one on a port where nothing listens.
        var url = failure switch
        {
            "scheme" => "file:///etc/passwd",
            "closed port" => $"http://127.0.0.1:{LoopbackServer.FreePort()}/x",
            _ => _server.Url(failure),
        };

        var result = await _web.DownloadFile(url, Saved);

        Assert.False(result.Success);
        Assert.Contains(reason, result.Error);
        Assert.False(File.Exists(Saved));
    }

    [Theory]
    [InlineData("file:///etc/passwd", "non-http address")]
    [InlineData("ftp://127.0.0.1/cp.json", "non-http address")]
    [InlineData("loop", "more than 5 redirects")]
    [InlineData("good", null)]
    public async Task Redirects_are_followed_only_to_http_addresses_and_only_so_often(string location, string? reason)
    {
        _server.Answer("good", "{\"cp\": []}").Redirect("loop", _server.Url("loop"));
        // "good" and "loop" are paths on the server, while the other locations are sent as they
        // stand. "loop" redirects to itself, so only the limit on redirects ends it.
        _server.Redirect("moved", location is "good" or "loop" ? _server.Url(location) : location);

        var file = await _web.DownloadFile(_server.Url("moved"), Saved);
        var picture = await _web.DownloadPicture(_server.Url("moved"), "Moved");

        Assert.Equal(reason == null, file.Success);
        // In the "good" case both calls follow the redirect. The JSON body is saved as a file, but
        // the picture call gets as far as its content and refuses that.
        if (reason != null)
        {
            Assert.Contains(reason, file.Error);
            Assert.Contains(reason, picture.Error);
            Assert.False(File.Exists(Saved));
        }
        else Assert.StartsWith("not a picture", picture.Error);
    }

    [Fact]
    public async Task A_picture_download_decodes_its_size_and_refuses_what_is_not_a_picture()
    {
        var png = Convert.FromBase64String(
            "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mNk+M9QDwADhgGAWjR9awAAAABJRU5ErkJggg==");
        // The picture cap is 4 << 20, or 4,194,304 bytes, and this body is one byte over it.
        _server.Answer("good.png", 200, png).Answer("bad.png", 200, "<html/>"u8.ToArray())
            .Answer("big.png", 200, new byte[(4 << 20) + 1]);

        var good = await _web.DownloadPicture(_server.Url("good.png"), "Good");
        var bad = await _web.DownloadPicture(_server.Url("bad.png"), "Bad");
        var big = await _web.DownloadPicture(_server.Url("big.png"), "Big");

        Assert.Equal(("Good", 1, 1), (good.Picture!.Name, good.Picture.Width, good.Picture.Height));
        Assert.Equal(png, good.Picture.Encoded);
        Assert.StartsWith("not a picture", bad.Error);
        Assert.Contains("larger than 4194304", big.Error);
    }

    public void Dispose()
    {
        _server.Dispose();
        // A folder that can't be deleted because of an IOException is left behind, so cleanup
        // doesn't fail a test that passed.
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }
}
