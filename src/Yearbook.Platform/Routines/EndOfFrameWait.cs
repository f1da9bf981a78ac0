/*
 * Ends at the first end-of-frame pass, because IsDone adds no delay.
 */
namespace Yearbook.Platform;

internal sealed class EndOfFrameWait : Wait
{
    internal override bool AtEndOfFrame => true;
    internal override bool IsDone(in WaitStart start, Time time) => true;
}
