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

    /// <summary>Resume after seconds of game time (scaled; paused by time scale 0).</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, real: false);

    /// <summary>Resume after real seconds, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, real: true);

    /// <summary>Resume on the first frame (after this one) on which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    /// <summary>Resume on the first frame (after this one) on which the condition no longer holds.</summary>
    public static Wait While(Func<bool> condition) => new UntilWait(() => !condition());

    internal virtual bool AtEndOfFrame => false;

    internal abstract bool IsDone(in WaitStart start, Time time);
}
