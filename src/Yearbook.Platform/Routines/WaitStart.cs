/*
 * Holds the starting frame and clock readings that waits compare with current time.
 */
namespace Yearbook.Platform;

internal readonly record struct WaitStart(int Frame, double GameTime, double RealTime);
