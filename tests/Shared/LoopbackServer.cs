using System.Net;
using System.Net.Sockets;

namespace Yearbook.Tests.Shared;

/// <summary>A real HTTP server on 127.0.0.1 at a free port, answering each path with a fixed status, body and delay.</summary>
/// <remarks>Shared by the engine and game test projects (linked from both).</remarks>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Dictionary<string, (int Status, byte[] Body, int DelayMs)> _routes = new();
    private readonly HashSet<string> _chunked = new();
    private readonly Dictionary<string, string> _locations = new();
    private readonly CancellationTokenSource _stop = new();

    /// <summary>Starts listening at once on a free loopback port.</summary>
    public LoopbackServer()
    {
        Port = FreePort();
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        _ = Task.Run(Serve);
    }

    /// <summary>The port the server listens on.</summary>
    public int Port { get; }

    /// <summary>The full address of a path on this server.</summary>
    public string Url(string path) => $"http://127.0.0.1:{Port}/{path}";

    /// <summary>Answers a path with a status and body after a delay, optionally sent in chunks (no length).</summary>
    public LoopbackServer Answer(string path, int status, byte[] body, int delayMs = 0, bool chunked = false)
    {
        lock (_routes)
        {
            _routes["/" + path] = (status, body, delayMs);
            if (chunked) _chunked.Add("/" + path);
        }
        return this;
    }

    /// <summary>Answers a path with a redirect to any location, even one no browser would follow.</summary>
    public LoopbackServer Redirect(string path, string location, int status = 302)
    {
        lock (_routes) _locations["/" + path] = location;
        return Answer(path, status, []);
    }

    /// <summary>Answers a path with 200 and a text body.</summary>
    public LoopbackServer Answer(string path, string text) => Answer(path, 200, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>A port nothing listens on (taken and released at once).</summary>
    public static int FreePort()
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        var port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext ctx;
            try { ctx = await _listener.GetContextAsync(); }
            catch (Exception) { return; }
            _ = Task.Run(() => Reply(ctx));
        }
    }

    private async Task Reply(HttpListenerContext ctx)
    {
        (int Status, byte[] Body, int DelayMs) route;
        lock (_routes)
            if (!_routes.TryGetValue(ctx.Request.Url!.AbsolutePath, out route)) route = (404, "not here"u8.ToArray(), 0);
        try
        {
            if (route.DelayMs > 0) await Task.Delay(route.DelayMs, _stop.Token);
            ctx.Response.StatusCode = route.Status;
            bool chunked;
            lock (_routes) chunked = _chunked.Contains(ctx.Request.Url!.AbsolutePath);
            lock (_routes)
                if (_locations.TryGetValue(ctx.Request.Url!.AbsolutePath, out var location)) ctx.Response.Headers["Location"] = location;
            if (chunked) ctx.Response.SendChunked = true;
            else ctx.Response.ContentLength64 = route.Body.Length;
            await ctx.Response.OutputStream.WriteAsync(route.Body);
            ctx.Response.Close();
        }
        catch (Exception)
        {
            // The client gave up or the test ended.
        }
    }

    /// <summary>Stops listening and cancels pending delayed answers.</summary>
    public void Dispose()
    {
        _stop.Cancel();
        try { _listener.Stop(); _listener.Close(); } catch (ObjectDisposedException) { }
    }
}
