/*
 * Tests four helpers around the character animator: the layer-weight blend, the state behaviour
 * that calls methods by name, its use with an IK character, and the component that switches the
 * animator off. Each test builds a character in a bare GameHost, adds the component or behaviour,
 * and steps the host once before acting. Time passes just through Step and StepFrames, so results
 * depend on frame counts and not on the wall clock.
 */
using Yearbook.Game.Animation;
using Yearbook.Game.Content.Characters;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Animation;

public class AnimationStateToolsTests
{
    /// <summary>
    /// Sixty frames make one second, so StepFrames(10) is a sixth of a second.
    /// </summary>
    private const float Frame = 1f / 60f;

    // Hears the messages an animation state sends.
    private sealed class Listener : Component
    {
        /// <summary>
        /// Keeps names and numbers in call order. Ring and Count are found through the strings
        /// given to MessageBehaviour, so renaming either breaks the tests. Count takes an int,
        /// which shows that the behaviour's 3f is converted to the parameter's type.
        /// </summary>
        public readonly List<(string, float)> Heard = new();
        public void Ring(float delay) => Heard.Add(("Ring", delay));
        public void Count(int times) => Heard.Add(("Count", times));
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 0f)]
    public void A_masking_blend_lands_on_its_weight_in_about_four_thirds_of_a_second(int from, float to)
    {
        using var host = new GameHost(Frame);
        var ava = CharacterFactory.Build(null, CharacterLibrary.Senior);
        var masking = ava.AddComponent<AnimatorMasking>();
        var animator = ava.GetComponent<Animator>()!;
        host.Step();
        // Starts at the end opposite the target, so the weight has the full distance to travel.
        animator.SetLayerWeight(1, from);

        masking.SetAnimatorMasking((int)to);
        host.StepFrames(10);
        // Each frame moves the weight a growing fraction of the way: half-way after a sixth of a second...
        Assert.InRange(Math.Abs(animator.GetLayerWeight(1) - to), 0.3f, 0.7f);
        host.StepFrames(50);
        // ...all but there after one, while the blend itself runs on to its end.
        Assert.True(Math.Abs(animator.GetLayerWeight(1) - to) < 0.01f);
        // The fraction grows by about 0.75 a second: near 0.75 after 60 frames, 0.94 after 75, and
        // full at about 80.
        Assert.InRange(masking._fraction, 0.7f, 0.8f);
        host.StepFrames(15);
        Assert.True(masking._fraction > 0.9f);
        host.StepFrames(7);
        // By now 82 frames have passed. The weight must equal the target exactly, so the blend has
        // to finish on it and not merely approach it, and the fraction is back at 0 for the next
        // blend.
        Assert.Equal(to, animator.GetLayerWeight(1));
        Assert.Equal(0f, masking._fraction);
    }

    [Fact]
    public void A_message_state_calls_the_named_operations_with_their_numbers_once_per_entry()
    {
        using var host = new GameHost(Frame);
        var jake = CharacterFactory.Build(null, CharacterLibrary.Jake);
        var listener = jake.AddComponent<Listener>();
        var animator = jake.GetComponent<Animator>()!;
        animator.Controller!.Layers[0].FindState("Happy")!.AddBehaviour(new MessageBehaviour
        {
            firstMethodName = "Ring", firstMethodDelay = 0.5f, secondMethodName = "Count", secondMethodDelay = 3f,
        });
        host.Step();

        animator.SetTrigger("Happy");
        // The character may stay in the state for many frames, but the messages must go out on
        // entry alone.
        host.StepFrames(30);
        Assert.Equal([("Ring", 0.5f), ("Count", 3f)], listener.Heard);
        // Leaves the state so that playing it again is a second entry, which must send both
        // messages once more.
        animator.CrossFade("Idle", 0.1f);
        host.StepFrames(20);
        animator.Play("Happy");
        host.StepFrames(20);
        Assert.Equal([("Ring", 0.5f), ("Count", 3f), ("Ring", 0.5f), ("Count", 3f)], listener.Heard);
    }

    [Fact]
    public void Empty_names_and_operations_nobody_has_do_nothing_and_log_nothing()
    {
        using var host = new GameHost(Frame);
        var jake = CharacterFactory.Build(null, CharacterLibrary.Jake);
        var listener = jake.AddComponent<Listener>();
        var animator = jake.GetComponent<Animator>()!;
        // Here the first name is left empty and the second matches no method; the Wave state below
        // has both names empty.
        animator.Controller!.Layers[0].FindState("Happy")!.AddBehaviour(new MessageBehaviour { secondMethodName = "NoSuchOperation" });
        animator.Controller.Layers[0].FindState("Wave")!.AddBehaviour(new MessageBehaviour());
        host.Step();
        // Counted after the first step, so lines logged during start-up do not matter.
        var lines = Log.Lines.Count;

        animator.Play("Happy");
        host.StepFrames(5);
        animator.Play("Wave");
        host.StepFrames(5);
        Assert.Empty(listener.Heard);
        Assert.Equal(lines, Log.Lines.Count);
    }

    [Fact]
    public void A_message_state_reaches_the_operations_of_an_ik_character()
    {
        // The 0.5 passed to the IK method is how long the IK stays on: still active after 20
        // frames (0.33 s), off after 35 (0.58 s).
        using var host = new GameHost(Frame);
        var jake = CharacterFactory.Build(null, CharacterLibrary.Jake);
        var ik = jake.AddComponent<IKAnimation>();
        var animator = jake.GetComponent<Animator>()!;
        animator.Controller!.Layers[0].FindState("Happy")!.AddBehaviour(new MessageBehaviour
        {
            firstMethodName = nameof(IKAnimation.CompleteAnimationViaIK), firstMethodDelay = 0.5f,
        });
        host.Step();
        animator.Play("Happy");
        host.StepFrames(20);
        Assert.True(ik.ikActive);
        host.StepFrames(15);
        Assert.False(ik.ikActive);
    }

    [Fact]
    public void The_disablor_switches_the_controller_on_at_every_activation()
    {
        using var host = new GameHost(Frame);
        var zoe = CharacterFactory.Build(null, CharacterLibrary.Zoe);
        var animator = zoe.GetComponent<Animator>()!;
        var disablor = zoe.AddComponent<AnimatorDisablor>();
        host.Step();
        // Two rounds show that the animator is switched on at later activations too, not just the
        // first. While the object is inactive it must stay off.
        for (var round = 0; round < 2; round++)
        {
            disablor.DisableAnimator();
            Assert.False(animator.Enabled);
            zoe.SetActive(false);
            host.Step();
            Assert.False(animator.Enabled);
            zoe.SetActive(true);
            host.Step();
            Assert.True(animator.Enabled);
        }
    }
}
