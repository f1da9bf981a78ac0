using System.Collections.Concurrent;

namespace Yearbook.Platform;

/// <summary>
/// What a delayed routine waits for. A wait always lasts at least until the next frame; a wait of n seconds
/// resumes on the first frame after n seconds (of game time, or real time) have passed.
/// </summary>
public abstract class Wait
{
    /// <summary>Resume on the next frame.</summary>
    public static readonly Wait NextFrame = new NextFrameWait();

    /// <summary>Resume at the end of this frame, after drawing.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    // Waits hold only their length, so one is shared by every routine waiting that long: a routine that waits the
    // same time again and again (a camera shake, a letter at a time) then makes nothing. Bounded, for lengths that
    // are never the same twice.
    private const int KeptLengths = 256;
    private static readonly ConcurrentDictionary<float, Wait> GameSeconds = new(), RealSecondsKept = new();

    /// <summary>Resume after seconds of game time (scaled; paused by time scale 0).</summary>
    public static Wait Seconds(float seconds) => Kept(GameSeconds, seconds, real: false);

    /// <summary>Resume after real seconds, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => Kept(RealSecondsKept, seconds, real: true);

    private static Wait Kept(ConcurrentDictionary<float, Wait> kept, float seconds, bool real)
    {
        if (kept.TryGetValue(seconds, out var wait)) return wait;
        wait = new SecondsWait(seconds, real);
        if (kept.Count < KeptLengths) kept.TryAdd(seconds, wait);
        return wait;
    }

    /// <summary>Resume on the first frame (after this one) on which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    /// <summary>Resume on the first frame (after this one) on which the condition no longer holds.</summary>
    public static Wait While(Func<bool> condition) => new UntilWait(() => !condition());

    internal virtual bool AtEndOfFrame => false;

    internal abstract bool IsDone(in WaitStart start, Time time);
}
