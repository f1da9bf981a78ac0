/*
 * Checks the order of callbacks within one frame and what becomes of routines when their owner is
 * deactivated, waits, or outlives a scene load. A recorder component logs its callbacks to a
 * static list and also serves as the owner of the routines. Frames are fixed at 0.02 s, so waits
 * and ticks can be counted in whole frames. Endless routines count their own resumes, which shows
 * whether they are still running.
 */
using System.Collections;

namespace Yearbook.Platform.Tests.Core;

public class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public static readonly List<string> Calls = new();
        /// <summary>
        /// Set by the test after AddComponent returns, so it is still empty when the create and
        /// activate calls are logged.
        /// </summary>
        public string Id = "";
        protected internal override void OnCreate() => Calls.Add(Id + ":create");
        protected internal override void OnActivate() => Calls.Add(Id + ":activate");
        protected internal override void OnDeactivate() => Calls.Add(Id + ":deactivate");
        protected internal override void OnStart() => Calls.Add(Id + ":start");
        protected internal override void OnUpdate() => Calls.Add(Id + ":update");
        protected internal override void OnPhysicsStep() => Calls.Add(Id + ":physics");
        protected internal override void OnIKPass() => Calls.Add(Id + ":ik");
        protected internal override void OnLateUpdate() => Calls.Add(Id + ":late");
        protected internal override void OnDestroy() => Calls.Add(Id + ":destroy");
    }

    [Fact]
    public void A_frame_runs_start_physics_update_ik_and_late_update_in_order()
    {
        using var host = new GameHost(frameTime: 0.02f);
        Recorder.Calls.Clear();
        var o = new SceneObject("thing");
        var r = o.AddComponent<Recorder>();
        r.Id = "r";
        host.Step();
        // The first two entries have no id because they ran inside AddComponent. The other five
        // come from the single step, where one frame of 0.02 s holds exactly one physics step.
        Assert.Equal(new[] { ":create", ":activate", "r:start", "r:physics", "r:update", "r:ik", "r:late" }, Recorder.Calls);
    }

    [Fact]
    public void Deactivation_reaches_children_and_ends_their_routines()
    {
        using var host = new GameHost(frameTime: 0.02f);
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent);
        var r = child.AddComponent<Recorder>();
        r.Id = "c";
        var ticks = 0;
        IEnumerator Count() { while (true) { ticks++; yield return null; } }
        host.Step();
        var handle = r.StartRoutine(Count());
        host.StepFrames(3);
        Recorder.Calls.Clear();
        parent.SetActive(false);
        // Taken after the deactivation, so any later tick would mean the routine had survived it.
        var before = ticks;
        host.StepFrames(3);
        Assert.Equal(before, ticks);
        Assert.True(handle.WasStopped);
        Assert.Contains("c:deactivate", Recorder.Calls);
        parent.SetActive(true);
        // The child comes back with its parent, though its own SetActive was never called.
        Assert.Contains("c:activate", Recorder.Calls);
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.1f, 5)]
    [InlineData(1f, 50)]
    public void A_wait_resumes_on_the_first_frame_after_its_seconds(float seconds, int frames)
    {
        using var host = new GameHost(frameTime: 0.02f);
        var o = new SceneObject("o");
        var r = o.AddComponent<Recorder>();
        host.Step();
        var resumedAt = -1;
        var startFrame = host.Time.FrameCount;
        // At 0.02 s a frame, 0.1 s takes 5 frames and 1 s takes 50. A wait of zero still costs one
        // frame, because a routine does not resume in the call that started it.
        IEnumerator W() { yield return Wait.Seconds(seconds); resumedAt = host.Time.FrameCount; }
        r.StartRoutine(W());
        host.StepFrames(60);
        Assert.Equal(startFrame + frames, resumedAt);
    }

    [Fact]
    public void Survivors_keep_their_routines_across_scene_loads()
    {
        using var host = new GameHost(frameTime: 0.02f);
        SceneObject? local = null;
        // The builder hands its object out through a captured variable, so the test can still ask
        // about it after the scene is gone.
        host.Scenes.Register(0, "a", _ => local = new SceneObject("local"));
        host.Scenes.Register(1, "b", _ => new SceneObject("other"));
        host.Scenes.LoadNow(0);
        var keeper = new SceneObject("keeper");
        keeper.DontDestroyOnLoad();
        var r = keeper.AddComponent<Recorder>();
        var ticks = 0;
        IEnumerator Count() { while (true) { ticks++; yield return null; } }
        host.Step();
        r.StartRoutine(Count());
        // Only queues the load; the swap happens inside the steps below, while the routine is
        // running.
        host.Scenes.Load(1);
        host.StepFrames(3);
        Assert.True(local!.IsDestroyed);
        Assert.Equal(1, host.Scenes.ActiveIndex);
        // One tick runs at once in StartRoutine and one in each of the three frames. The frame
        // that swaps the scenes therefore costs the keeper's routine no tick.
        Assert.Equal(4, ticks);
        Assert.Same(keeper, SceneObject.Find("keeper"));
    }
}
