/*
 * Ends once the frame count exceeds the one recorded at its start.
 */
namespace Yearbook.Platform;

internal sealed class NextFrameWait : Wait
{
    internal override bool IsDone(in WaitStart start, Time time) => time.FrameCount > start.Frame;
}
