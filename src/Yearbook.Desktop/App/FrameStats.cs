using System.Diagnostics;
using System.Globalization;
using Yearbook.Platform;

namespace Yearbook.Desktop.App;

/// <summary>
/// What frames cost, for <c>--stats</c>: frame time and 3D draw calls of every frame, and the bytes allocated on
/// every thread, summed over whole seconds. The allocation count is read once a second, not each frame, because
/// an exact count across threads briefly stops them all. Written to the log when the game ends.
/// </summary>
public sealed class FrameStats
{
    private long _windowStart = Stopwatch.GetTimestamp();
    private long _lastFrame = Stopwatch.GetTimestamp();
    private long _windowBytes = GC.GetTotalAllocatedBytes(precise: true);
    private Window _current;
    private Window _last;
    private int _seconds;
    private int _quietSeconds;

    private struct Window
    {
        public int Frames;
        public long Ticks;
        public long MaxTicks;
        public long DrawCalls;
        public long Bytes;
    }

    /// <summary>Milliseconds since the process started (for the first frame's time).</summary>
    public static double SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }

    /// <summary>Counts a frame that just ended, with the draw calls its 3D took.</summary>
    public void FrameEnded(int drawCalls)
    {
        var now = Stopwatch.GetTimestamp();
        var ticks = now - _lastFrame;
        _lastFrame = now;
        _current.Frames++;
        _current.Ticks += ticks;
        _current.MaxTicks = Math.Max(_current.MaxTicks, ticks);
        _current.DrawCalls += drawCalls;
        if (now - _windowStart < Stopwatch.Frequency) return;
        var bytes = GC.GetTotalAllocatedBytes(precise: true);
        _current.Bytes = bytes - _windowBytes;
        _windowBytes = bytes;
        _windowStart = now;
        _last = _current;
        _current = default;
        _seconds++;
        _quietSeconds = _last.Bytes > 0 ? 0 : _quietSeconds + 1;
    }

    /// <summary>The summary line: the last whole second, and how many whole seconds in a row, up to the end, allocated nothing.</summary>
    public string Summary()
    {
        var w = _last;
        if (w.Frames == 0)
        {
            // Less than a second ran: what there is.
            w = _current;
            w.Bytes = GC.GetTotalAllocatedBytes(precise: true) - _windowBytes;
        }
        if (w.Frames == 0) return "Frame stats: no frames were drawn.";
        var ms = w.Ticks * 1000.0 / Stopwatch.Frequency / w.Frames;
        var max = w.MaxTicks * 1000.0 / Stopwatch.Frequency;
        var calls = w.DrawCalls / (double)w.Frames;
        var bytes = w.Bytes / (double)w.Frames;
        return string.Create(CultureInfo.InvariantCulture,
            $"Frame stats over the last second: {w.Frames} frames, {ms:0.00} ms a frame on average (slowest {max:0.00} ms), {calls:0.#} 3D draw calls a frame, {bytes:0.#} bytes allocated a frame on all threads; the last {_quietSeconds} of {_seconds} whole seconds allocated nothing.");
    }

    /// <summary>Writes the summary to the log.</summary>
    public void Report() => Log.Write(Summary());
}
