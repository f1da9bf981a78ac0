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
    /// <summary>
    /// Runs the menu, the fight and every story level (or only the place named) for a number of frames each and
    /// prints what they allocate.
    /// </summary>
    public static void Run(FramePainter painter, int frames, string? only = null)
    {
        using var sampler = new AllocationSampler();
        if (only is null or "menu") Measure("menu", BenchHosts.Menu(), painter, sampler, frames);
        if (only is null or "fight") Measure("fight", FightBench.Host(), painter, sampler, frames);
        foreach (var r in Yearbook.Game.Content.Levels.StoryLevels.All.PlayableRecords())
            if (only == null || only == r.Title) Measure(r.Title, BenchHosts.Story(r.Mode, r.Index), painter, sampler, frames);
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
