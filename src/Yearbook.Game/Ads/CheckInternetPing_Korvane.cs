using System.Collections;
using Yearbook.Platform;

namespace Yearbook.Game.Ads;

/// <summary>
/// A connectivity check by ping, one at a time through <see cref="CheckInternetConnection"/>: connected means a
/// reply within <see cref="timeOut"/> seconds with a round trip under 120 ms.
/// </summary>
public sealed class CheckInternetPing_Korvane : Component
{
    /// <summary>Longest round trip that counts as connected, in milliseconds.</summary>
    public const int MaxRoundTripMs = 120;

    /// <summary>The single instance.</summary>
    public static CheckInternetPing_Korvane? _instance;

    /// <summary>Seconds to wait for the reply.</summary>
    public float timeOut = 1f;

    /// <summary>Seconds waited so far.</summary>
    public float tempTime;

    /// <summary>True while a check runs.</summary>
    public bool busy;

    static CheckInternetPing_Korvane() => StaticReset.Register(() => _instance = null);

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (_instance == null || _instance.IsDestroyed) _instance = this;
    }

    /// <summary>Pings the configured target unless a check is running (then the action is never called).</summary>
    public void CheckInternetConnection(Action<bool, PingProbe> action)
    {
        if (busy) return;
        busy = true;
        StartPing(Engine.Services.Settings.PingTarget, action);
    }

    /// <summary>Pings an address, running or not.</summary>
    public void CheckPing(string ip, Action<bool, PingProbe> action) => StartPing(ip, action);

    /// <summary>Starts the ping routine.</summary>
    public void StartPing(string ip, Action<bool, PingProbe> action) =>
        StartRoutine(Ping(PingProbe.Start(ip, (int)Math.Max(1f, timeOut * 1000f)), action));

    /// <summary>Reports the ping's result to the action and makes the checker idle.</summary>
    public void PingFinished(PingProbe p, Action<bool, PingProbe> action)
    {
        // A ping with no reply has no round trip: it must not count as a fast one.
        var connected = timeOut > tempTime && p.IsDone && p.Time >= 0 && p.Time < MaxRoundTripMs;
        busy = false;
        tempTime = 0;
        action(connected, p);
    }

    private IEnumerator Ping(PingProbe p, Action<bool, PingProbe> action)
    {
        yield return Wait.EndOfFrame;
        while (!p.IsDone && tempTime < timeOut)
        {
            tempTime += Engine.Time.DeltaTime;
            yield return Wait.EndOfFrame;
        }
        PingFinished(p, action);
    }
}
