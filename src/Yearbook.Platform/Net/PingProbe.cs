using System.Net.NetworkInformation;

namespace Yearbook.Platform;

/// <summary>
/// One ping to an address, running off the main thread: poll <see cref="IsDone"/> from the frame loop, then read
/// <see cref="Time"/> (the round trip in milliseconds, or -1 when no reply came).
/// </summary>
public sealed class PingProbe
{
    private readonly Task<int> _roundTrip;

    /// <summary>A probe over a round trip that completes later (-1 for no reply).</summary>
    public PingProbe(string address, Task<int> roundTrip)
    {
        Address = address;
        _roundTrip = roundTrip;
    }

    /// <summary>The address pinged.</summary>
    public string Address { get; }

    /// <summary>True once the ping has an answer or gave up.</summary>
    public bool IsDone => _roundTrip.IsCompleted;

    /// <summary>Round trip in milliseconds; -1 while running or when no reply came.</summary>
    public int Time => _roundTrip.IsCompletedSuccessfully ? _roundTrip.Result : -1;

    /// <summary>Starts a ping with System.Net.NetworkInformation.Ping.</summary>
    public static PingProbe Start(string address, int timeoutMs = 1000) => new(address, Send(address, timeoutMs));

    private static async Task<int> Send(string address, int timeoutMs)
    {
        try
        {
            using var ping = new Ping();
            var reply = await ping.SendPingAsync(address, timeoutMs).ConfigureAwait(false);
            return reply.Status == IPStatus.Success ? (int)Math.Min(reply.RoundtripTime, int.MaxValue) : -1;
        }
        catch (Exception e) when (e is PingException or ArgumentException or InvalidOperationException
                                      or System.Net.Sockets.SocketException or NotSupportedException)
        {
            return -1;
        }
    }
}
