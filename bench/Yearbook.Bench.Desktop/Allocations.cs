using Raylib_cs;
using Yearbook.Desktop.App;
using Yearbook.Platform;

namespace Yearbook.Bench.Desktop;

/// <summary>
/// The real program's scenes drawn in the window, frame after frame: bytes allocated a frame on every thread,
/// and which types the allocations were (sampled by the runtime about every 100 KB).
/// </summary>
public static class Allocations
{
    /// <summary>Runs the menu and both story levels for a number of frames each and prints what they allocate.</summary>
    public static void Run(FramePainter painter, int frames)
    {
        using var sampler = new AllocationSampler();
        Measure("menu", BenchHosts.Menu(), painter, sampler, frames);
        Measure("First Day", BenchHosts.Story(0), painter, sampler, frames);
        Measure("Find Your Class", BenchHosts.Story(1), painter, sampler, frames);
    }

    private static void Measure(string name, GameHost? host, FramePainter painter, AllocationSampler sampler, int frames)
    {
        if (host == null)
        {
            Console.WriteLine($"{name}: play did not start");
            return;
        }
        using var _ = host;
        host.Draw += () =>
        {
            Raylib.BeginDrawing();
            painter.Paint(host);
            Raylib.EndDrawing();
        };
        host.StepFrames(300);
        var before = GC.GetTotalAllocatedBytes(precise: true);
        var thread = GC.GetAllocatedBytesForCurrentThread();
        sampler.On = true;
        host.StepFrames(frames);
        sampler.On = false;
        var all = GC.GetTotalAllocatedBytes(precise: true) - before;
        var main = GC.GetAllocatedBytesForCurrentThread() - thread;
        Console.WriteLine($"{name}: {all / (double)frames:0.0} bytes a frame on all threads, {main / (double)frames:0.0} on the frame's own thread");
        foreach (var (type, ticks) in sampler.Counts()) Console.WriteLine($"  {ticks,4} × {type}");
    }
}
