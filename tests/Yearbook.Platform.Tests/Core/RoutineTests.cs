/*
 * Checks when routines start, wait, resume, stop and fail, and how the time scale affects waits
 * and physics steps. Most tests call Start for a stepped host and an owner, start a local iterator
 * on that owner, step the host a known number of frames, and compare frame counts or recorded
 * order. The host advances only when stepped, so results are exact to the frame. Each test
 * disposes its host when it ends.
 */
using System.Collections;

namespace Yearbook.Platform.Tests.Core;

public class RoutineTests
{
    private sealed class Owner : Component
    {
        /// <summary>
        /// The updates and the tests' own routines write to this one list, so its order is the
        /// order of events within a frame.
        /// </summary>
        public readonly List<string> Order = new();
        protected internal override void OnUpdate() => Order.Add("update");
        protected internal override void OnLateUpdate() => Order.Add("late");
    }

    /// <summary>
    /// Has no update methods: Owner's would add to its list each frame, and the growing list would
    /// spoil the allocation count.
    /// </summary>
    private sealed class Quiet : Component;

    private static (GameHost Host, Owner Owner) Start(float frameTime = 0.02f)
    {
        var host = new GameHost(frameTime: frameTime);
        var owner = new SceneObject("owner").AddComponent<Owner>();
        // This first step already writes to Order, so tests that compare the order clear the list
        // first.
        host.Step();
        return (host, owner);
    }

    [Theory]
    // time scale, real seconds?, wait, frames until it resumes (frames of 0.02 s)
    [InlineData(1f, false, 0.5f, 25)]
    [InlineData(0.5f, false, 0.5f, 50)]
    [InlineData(1f, true, 0.5f, 25)]
    [InlineData(0.5f, true, 0.5f, 25)]
    [InlineData(0f, true, 0.5f, 25)]
    [InlineData(1f, false, 0.01f, 1)]
    public void Game_time_waits_follow_the_time_scale_and_real_time_waits_do_not(float scale, bool real, float seconds, int frames)
    {
        var (host, owner) = Start();
        using var _ = host;
        host.Time.TimeScale = scale;
        // Frames are counted from here. At scale 1 a 0.5 s wait takes 0.5 / 0.02 = 25 frames; at
        // scale 0.5 each frame brings only 0.01 s of game time, hence 50. Real waits take 25 at
        // any scale, even 0, and a wait shorter than a frame still takes one.
        var start = host.Time.FrameCount;
        var resumed = -1;
        IEnumerator R() { yield return real ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds); resumed = host.Time.FrameCount; }
        owner.StartRoutine(R());
        host.StepFrames(100);
        Assert.Equal(start + frames, resumed);
    }

    [Fact]
    public void A_routine_waiting_the_same_time_over_and_over_makes_nothing_once_running()
    {
        var host = new GameHost(frameTime: 0.02f);
        using var _ = host;
        var owner = new SceneObject("waiter").AddComponent<Quiet>();
        host.Step();
        var rounds = 0;
        IEnumerator R()
        {
            while (true)
            {
                yield return Wait.Seconds(0.1f);
                yield return Wait.RealSeconds(0.06f);
                rounds++;
            }
        }
        owner.StartRoutine(R());
        // Whatever is made once, on first use, is made in these frames, before the count begins.
        host.StepFrames(50);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.StepFrames(200);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // A round is 0.1 + 0.06 s, about 8 frames, so 250 frames give about 31 rounds. The lower
        // bound allows for waits ending a frame late, yet shows that the zero above was not
        // measured on a stalled routine.
        Assert.True(rounds >= 25, $"the routine kept going ({rounds} rounds)");
    }

    [Fact]
    public void Time_scale_zero_holds_game_time_waits_until_time_runs_again()
    {
        var (host, owner) = Start();
        using var _ = host;
        var resumed = false;
        IEnumerator R() { yield return Wait.Seconds(0.1f); resumed = true; }
        host.Time.TimeScale = 0;
        owner.StartRoutine(R());
        // Fifty times the length of the wait passes in host time while game time stands still.
        host.StepSeconds(5f);
        Assert.False(resumed);
        Assert.Equal(0f, host.Time.DeltaTime);
        host.Time.TimeScale = 1;
        host.StepSeconds(0.1f);
        Assert.True(resumed);
    }

    [Fact]
    public void A_routine_runs_at_once_to_its_first_wait_then_resumes_after_updates()
    {
        var (host, owner) = Start();
        using var _ = host;
        IEnumerator R()
        {
            owner.Order.Add("first step");
            yield return null;
            owner.Order.Add("second step");
            yield return Wait.NextFrame;
            owner.Order.Add("third step");
        }
        owner.Order.Clear();
        owner.StartRoutine(R());
        // No frame has been stepped yet, so StartRoutine itself ran the body up to its first
        // yield.
        Assert.Equal(new[] { "first step" }, owner.Order);
        host.StepFrames(2);
        Assert.Equal(new[] { "first step", "update", "second step", "late", "update", "third step", "late" }, owner.Order);
    }

    [Fact]
    public void End_of_frame_resumes_after_late_updates_of_the_same_frame()
    {
        var (host, owner) = Start();
        using var _ = host;
        IEnumerator R() { yield return Wait.EndOfFrame; owner.Order.Add("end of frame"); }
        owner.Order.Clear();
        // Drawing is recorded as well, because the end of the frame must come after it and not
        // just after the late updates.
        host.Draw += () => owner.Order.Add("draw");
        owner.StartRoutine(R());
        host.Step();
        Assert.Equal(new[] { "update", "late", "draw", "end of frame" }, owner.Order);
    }

    [Fact]
    public void Until_resumes_on_the_first_frame_the_condition_holds()
    {
        var (host, owner) = Start();
        using var _ = host;
        var go = false;
        var resumedAt = -1;
        IEnumerator R() { yield return Wait.Until(() => go); resumedAt = host.Time.FrameCount; }
        owner.StartRoutine(R());
        go = true;
        Assert.Equal(-1, resumedAt);
        host.StepFrames(3);
        // The condition already holds when stepping begins, so the routine resumes in the first of
        // the three frames, two before the current count.
        Assert.Equal(host.Time.FrameCount - 2, resumedAt);
    }

    [Fact]
    public void A_handle_stops_its_routine_and_a_stale_handle_stops_nothing()
    {
        var (host, owner) = Start();
        using var _ = host;
        int a = 0, b = 0;
        IEnumerator Count(Action tick) { while (true) { tick(); yield return null; } }
        IEnumerator Short() { yield return null; }
        var ha = owner.StartRoutine(Count(() => a++));
        var hb = owner.StartRoutine(Count(() => b++));
        var done = owner.StartRoutine(Short());
        host.StepFrames(2);
        Assert.True(done.IsFinished);
        // Stopping a finished routine or null does nothing, and WasStopped stays false for one
        // that ran to its end.
        owner.StopRoutine(done);
        owner.StopRoutine(null);
        Assert.False(done.WasStopped);
        owner.StopRoutine(ha);
        Assert.True(ha.WasStopped);
        Assert.False(ha.IsRunning);
        // The counts are taken after the stop: a must stay as it is while b gains one a frame,
        // since stopping one routine leaves the owner's others running.
        var (a0, b0) = (a, b);
        host.StepFrames(3);
        Assert.Equal(a0, a);
        Assert.Equal(b0 + 3, b);
        // The handle is stale now. Using it again must not hit the other routine, so b goes on to
        // b0 + 4.
        owner.StopRoutine(ha);
        host.Step();
        Assert.Equal(b0 + 4, b);
        Assert.True(hb.IsRunning);
    }

    [Fact]
    public void A_routine_can_wait_for_another_and_failures_are_reported()
    {
        var (host, owner) = Start();
        using var _ = host;
        var log = new List<string>();
        IEnumerator Inner() { yield return Wait.Seconds(0.1f); log.Add("inner done"); }
        // Yielding another iterator runs it to its end before the outer one goes on, which fixes
        // the order of the two entries.
        IEnumerator Outer() { yield return Inner(); log.Add("outer done"); }
        owner.StartRoutine(Outer());
        host.StepSeconds(0.2f);
        Assert.Equal(new[] { "inner done", "outer done" }, log);

        IEnumerator Broken() { yield return null; throw new InvalidOperationException("boom"); }
        var h = owner.StartRoutine(Broken());
        // The routine passed its first yield inside StartRoutine, so the exception comes out of
        // the next step and not out of the start.
        Assert.Throws<InvalidOperationException>(() => host.Step());
        Assert.True(h.WasStopped);
        // With this off the same failure no longer leaves Step: the routine still counts as
        // stopped, and the message goes to the log.
        host.RethrowRoutineErrors = false;
        var h2 = owner.StartRoutine(Broken());
        host.Step();
        Assert.True(h2.WasStopped);
        Assert.True(Platform.Log.Contains("boom"));
    }

    [Fact]
    public void An_inactive_owner_starts_no_routine()
    {
        var (host, owner) = Start();
        using var _ = host;
        owner.Object.SetActive(false);
        var ran = false;
        IEnumerator R() { ran = true; yield break; }
        // The body is never entered, and the caller still gets a handle, one that already reads as
        // stopped.
        var h = owner.StartRoutine(R());
        Assert.False(ran);
        Assert.True(h.WasStopped);
    }

    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.5f, 25)]
    [InlineData(0f, 0)]
    public void Physics_steps_run_for_the_scaled_time(float scale, int steps)
    {
        using var host = new GameHost(frameTime: 1f / 60f);
        host.Time.TimeScale = scale;
        // Sixty frames of 1/60 s make one real second. Fifty steps at scale 1 mean 0.02 s a step,
        // so half a second of game time gives 25, while the real clock reads 1 at every scale.
        host.StepFrames(60);
        Assert.Equal(steps, host.Time.PhysicsStepCount);
        Assert.Equal(1.0, host.Time.RealTimeSinceStartup, 4);
        Assert.Equal(scale, host.Time.GameTime, 4);
    }
}
