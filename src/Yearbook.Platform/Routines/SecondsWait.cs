namespace Yearbook.Platform;

internal sealed class SecondsWait(float seconds, bool real) : Wait
{
    // Frame times are summed in floating point; forgive rounding so 50 × 0.02 s counts as 1 s.
    private const double Slack = 1e-6;

    internal override bool IsDone(in WaitStart start, Time time)
    {
        if (time.FrameCount <= start.Frame) return false;
        var elapsed = real ? time.RealTimeSinceStartup - start.RealTime : time.GameTime - start.GameTime;
        return elapsed + Slack >= seconds;
    }
}
