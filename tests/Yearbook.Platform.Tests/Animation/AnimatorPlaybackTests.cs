/*
 * Checks how the animator moves between states, blends poses, fires clip events, calls state
 * behaviours and mixes layers. Most clips hold one bone at a fixed pitch, so the angle read back
 * with TestRig.Pitch tells which state is showing and how far a blend has got. Controller builds a
 * graph driven by parameters, and Plain has two states without transitions for tests that call
 * Play or CrossFade themselves. With 0.1 s frames, the expected values follow from counting steps.
 */
using System.Numerics;

namespace Yearbook.Platform.Tests.Animation;

public class AnimatorPlaybackTests
{
    /// <summary>
    /// Idle, Wave and Jump pitch the spine to 0, 40 and -30 degrees. Waving moves between the first
    /// two over 0.2 s, and Jump can cut in from any state.
    /// </summary>
    private static AnimatorController Controller(out AnimatorState idle, out AnimatorState wave, out AnimatorState jump)
    {
        var c = new AnimatorController("Test");
        c.AddParameter("Jump", AnimatorParameterType.Trigger);
        c.AddParameter("Waving", AnimatorParameterType.Bool);
        c.AddParameter("Speed", AnimatorParameterType.Float);
        var layer = c.AddLayer("Base");
        idle = layer.AddState("Idle", TestRig.Hold("Idle", HumanBone.Spine, 0));
        wave = layer.AddState("Wave", TestRig.Hold("Wave", HumanBone.Spine, 40));
        jump = layer.AddState("Jump", TestRig.Hold("Jump", HumanBone.Spine, -30, length: 0.45f, loop: false));
        idle.AddTransition(wave, 0.2f).When("Waving", AnimatorConditionMode.If);
        wave.AddTransition(idle, 0.2f).When("Waving", AnimatorConditionMode.IfNot);
        layer.AddAnyStateTransition(jump, 0f).When("Jump", AnimatorConditionMode.If);
        // An exit time of 1 means the whole clip has played, so Jump returns to Idle by itself
        // after 0.45 s with no parameter involved.
        jump.AddTransition(idle, 0f).AfterExitTime(1f);
        return c;
    }

    /// <summary>
    /// No transitions are defined, so the state only changes when a test asks for it.
    /// </summary>
    private static AnimatorController Plain(out AnimatorState wave)
    {
        var c = new AnimatorController("Plain");
        var layer = c.AddLayer("Base");
        layer.AddState("Idle", TestRig.Hold("Idle", HumanBone.Spine, 0));
        wave = layer.AddState("Wave", TestRig.Hold("Wave", HumanBone.Spine, 40));
        return c;
    }

    [Fact]
    public void Crossfade_blends_from_the_last_pose_over_its_seconds()
    {
        using var host = new GameHost(frameTime: 0.1f);
        var a = TestRig.Build(new SceneObject("Figure"), Plain(out _));
        host.Step();
        Assert.Equal(0f, TestRig.Pitch(a, HumanBone.Spine), 2);
        a.CrossFade("Wave", 0.4f);
        // Two 0.1 s frames are half of the 0.4 s fade, so the pitch is half way from 0 to 40;
        // after two more the fade is over.
        host.StepFrames(2);
        Assert.True(a.IsInTransition());
        Assert.Equal(20f, TestRig.Pitch(a, HumanBone.Spine), 0);
        host.StepFrames(2);
        Assert.False(a.IsInTransition());
        Assert.Equal(40f, TestRig.Pitch(a, HumanBone.Spine), 1);
        // Play does not blend: one step later the pitch is already 0.
        a.Play("Idle");
        host.Step();
        Assert.Equal(0f, TestRig.Pitch(a, HumanBone.Spine), 1);
    }

    [Fact]
    public void Transitions_follow_bools_and_triggers_and_a_used_trigger_is_cleared()
    {
        using var host = new GameHost(frameTime: 0.1f);
        var a = TestRig.Build(new SceneObject("Figure"), Controller(out _, out _, out _));
        host.Step();
        a.SetBool("Waving", true);
        host.Step();
        // The 0.2 s blend is only half done here, so the target already counts as the current
        // state while blending.
        Assert.Equal("Wave", a.GetCurrentStateName());
        a.SetTrigger("Jump");
        // The trigger arrives while the blend into Wave is still running, and the any-state
        // transition must cut through it.
        host.Step();
        Assert.Equal("Jump", a.GetCurrentStateName());
        // GetBool also reads triggers; false means the transition used it up, otherwise Jump would
        // start again after its end.
        Assert.False(a.GetBool("Jump"));
        // Four more frames make about 0.4 s, still inside the 0.45 s clip; the fifth goes past its
        // end.
        host.StepFrames(4);
        Assert.Equal("Jump", a.GetCurrentStateName());
        host.Step();
        Assert.Equal("Idle", a.GetCurrentStateName());
        host.Step();
        Assert.Equal("Wave", a.GetCurrentStateName()); // the bool still holds
    }

    [Fact]
    public void Unknown_states_and_parameters_are_reported_once_and_change_nothing()
    {
        using var host = new GameHost();
        var a = TestRig.Build(new SceneObject("Figure"), Controller(out _, out _, out _));
        host.Step();
        a.Play("Dance");
        a.SetFloat("Sped", 3);
        // The same unknown name is set twice on purpose, since a repeat must not add a second log
        // line.
        a.SetFloat("Sped", 3);
        host.Step();
        Assert.Equal("Idle", a.GetCurrentStateName());
        Assert.True(Log.Contains("Animator 'Figure' has no state 'Dance'."));
        Assert.Single(Log.Lines, l => l.Contains("'Sped'"));
    }

    private sealed class Listener : Component
    {
        public readonly List<float> Steps = new();
        /// <summary>
        /// Clip events find this method by its name, and the number given to AddEvent arrives as
        /// side.
        /// </summary>
        public void Footstep(float side) => Steps.Add(side);
    }

    [Fact]
    public void Clip_events_send_their_message_each_time_the_clip_passes_them()
    {
        using var host = new GameHost(frameTime: 0.1f);
        // The clips set no bones because only their events matter here.
        var walk = new AnimationClip("Walk", 1f, true, (_, _) => { });
        walk.AddEvent(0f, "Footstep", -1).AddEvent(0.5f, "Footstep", 1);
        var once = new AnimationClip("Sit", 0.5f, false, (_, _) => { }).AddEvent(0.3f, "Footstep", 7);
        var c = new AnimatorController("Events");
        var layer = c.AddLayer("Base");
        layer.AddState("Walk", walk);
        layer.AddState("Sit", once);
        var root = new SceneObject("Figure");
        var listener = root.AddComponent<Listener>();
        var a = TestRig.Build(root, c);
        host.StepFrames(24); // 2.4 s of walking: steps at 0, 0.5, 1, 1.5 and 2
        Assert.Equal(new[] { -1f, 1, -1, 1, -1 }, listener.Steps);
        listener.Steps.Clear();
        a.Play("Sit");
        // Two seconds are four times the length of this clip, but it does not loop, so its event
        // at 0.3 s may be sent only once.
        host.StepFrames(20);
        Assert.Equal(new[] { 7f }, listener.Steps);
    }

    /// <summary>
    /// Logs the calls in order, so a test can compare the whole sequence in one assertion.
    /// </summary>
    private sealed class Counting : StateBehaviour
    {
        public readonly List<string> Calls = new();
        public override void OnStateEnter(Animator animator, AnimatorState state, int layer) => Calls.Add("enter " + state.Name);
        public override void OnStateUpdate(Animator animator, AnimatorState state, int layer) => Calls.Add("update");
        public override void OnStateExit(Animator animator, AnimatorState state, int layer) => Calls.Add("exit " + state.Name);
    }

    [Fact]
    public void Behaviours_hear_enter_update_and_exit_of_their_state()
    {
        using var host = new GameHost(frameTime: 0.1f);
        var c = Plain(out var wave);
        var b = wave.AddBehaviour(new Counting());
        var a = TestRig.Build(new SceneObject("Figure"), c);
        host.Step();
        // The first step runs in Idle, and a behaviour attached to Wave must hear nothing of it.
        Assert.Empty(b.Calls);
        a.Play("Wave");
        host.StepFrames(2);
        a.CrossFade("Idle", 0.2f);
        host.Step();
        // Starting the fade ends the old state at once: the exit comes without a third update,
        // although Wave is still being blended out.
        Assert.Equal(new[] { "enter Wave", "update", "update", "exit Wave" }, b.Calls);
    }

    [Fact]
    public void The_upper_layer_moves_only_its_bones_by_its_weight()
    {
        using var host = new GameHost(frameTime: 0.1f);
        var c = new AnimatorController("Layers");
        c.AddLayer("Base").AddState("Stand", new AnimationClip("Stand", 1, true, (_, p) =>
        {
            p.Set(HumanBone.Chest, 10);
            p.Set(HumanBone.LeftUpperLeg, -20);
        }));
        // The layer starts at weight 0 and its mask limits it to the upper body, so the leg angle
        // in its clip must never show.
        var upper = c.AddLayer("Upper", 0f, AnimatorController.UpperBodyMask());
        // The first state added is the one the layer starts in, and with a null clip it
        // contributes no pose whatever the layer's weight.
        upper.AddState("Empty", null);
        upper.AddState("Point", new AnimationClip("Point", 1, true, (_, p) =>
        {
            p.Set(HumanBone.Chest, 50);
            p.Set(HumanBone.LeftUpperLeg, 80);
        }));
        var a = TestRig.Build(new SceneObject("Figure"), c);
        a.SetLayerWeight(1, 0.5f);
        host.Step();
        Assert.Equal(10f, TestRig.Pitch(a, HumanBone.Chest), 1); // empty state: the base shows through
        // No layer is named; the state is found in the upper layer while the base goes on playing
        // Stand.
        a.Play("Point");
        host.Step();
        // Half way from the base's 10 to the layer's 50 degrees is 30.
        Assert.Equal(30f, TestRig.Pitch(a, HumanBone.Chest), 1);
        // Without the mask the same weight would bring the leg to 30 degrees, half way between -20
        // and 80.
        Assert.Equal(-20f, TestRig.Pitch(a, HumanBone.LeftUpperLeg), 1);
        a.SetLayerWeight(1, 0f);
        host.Step();
        Assert.Equal(10f, TestRig.Pitch(a, HumanBone.Chest), 1);
    }

    [Fact]
    public void A_disabled_animator_holds_its_last_pose()
    {
        using var host = new GameHost(frameTime: 0.1f);
        var a = TestRig.Build(new SceneObject("Figure"), Plain(out _));
        a.Play("Wave");
        host.Step();
        a.Enabled = false;
        // The request is made while the animator is off, so three frames later the spine must
        // still be at Wave's 40 degrees.
        a.Play("Idle");
        host.StepFrames(3);
        Assert.Equal(40f, TestRig.Pitch(a, HumanBone.Spine), 1);
        // Neither clip sets the chest, so its rotation must still be the one it was built with.
        Assert.Equal(Quaternion.Identity, a.GetBoneTransform(HumanBone.Chest)!.LocalRotation);
    }
}
