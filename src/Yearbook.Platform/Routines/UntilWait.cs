/*
 * Ends a wait once its condition holds; short-circuiting skips the condition on the starting
 * frame.
 */
namespace Yearbook.Platform;

internal sealed class UntilWait(Func<bool> condition) : Wait
{
    internal override bool IsDone(in WaitStart start, Time time) => time.FrameCount > start.Frame && condition();
}
