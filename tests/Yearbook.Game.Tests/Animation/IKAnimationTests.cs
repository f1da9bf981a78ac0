/*
 * Checks how IKAnimation pulls a character's hands, feet and head towards targets, and how its
 * weights move over time. The tests make a GameHost that steps at 1/60 s, mostly through Ava(),
 * set targets and weights on the component, step a counted number of frames and read bones or
 * weights back. Weights set by hand hold their value until a first request is made; after
 * AnimateViaIK or CompleteAnimationViaIK the hand, elbow and look weights ease frame by frame, so
 * the expected numbers are powers of a per-frame factor.
 */
using System.Numerics;
using Yearbook.Game.Animation;
using Yearbook.Game.Content.Characters;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Animation;

public class IKAnimationTests
{
    /// <summary>
    /// All frame counts below rest on this step: 60 frames are one second, and a weight rising at
    /// frame time closes 1/60 of its remaining gap in each frame.
    /// </summary>
    private const float Frame = 1f / 60f;

    // Ava standing at the origin facing +Z, with an IK component on her.
    private static (GameHost host, IKAnimation ik, Animator animator) Ava()
    {
        var host = new GameHost(Frame);
        var ava = CharacterFactory.Build(null, CharacterLibrary.Senior);
        var ik = ava.AddComponent<IKAnimation>();
        // One frame runs with the component in place before a test changes anything. The host
        // passes to the caller, which has to dispose it.
        host.Step();
        return (host, ik, ava.GetComponent<Animator>()!);
    }

    private static Transform Marker(string name, Vector3 at) => new SceneObject(name) { Transform = { Position = at } }.Transform;

    [Theory]
    [InlineData(1f)]   // elbow out to her right side
    [InlineData(-1f)]  // elbow tucked in towards her body
    public void A_right_hand_at_full_weight_ends_on_its_target_with_the_elbow_towards_the_hint(float side)
    {
        var (host, ik, animator) = Ava();
        using (host)
        {
            var target = Marker("Cup", new Vector3(-0.05f, 1.15f, 0.4f));
            // The hint lies 0.6 to either side of x = -0.15, so at 0.45 or -0.75. The hand target
            // stays the same in both cases, which leaves the hint as the only thing that can move
            // the elbow.
            var hint = Marker("Elbow Hint", new Vector3(-0.15f + side * 0.6f, 1.1f, 0.1f));
            ik.rightHandWeight = 1f;
            ik.rightElbowWeight = 1f;
            ik.SetRightHandObject(target);
            ik._IKPoints.rightElbowObj = hint;
            host.StepFrames(3);

            var hand = animator.GetBoneTransform(HumanBone.RightHand)!.Position;
            Assert.True(Vector3.Distance(hand, target.Position) < 0.01f, $"hand at {hand}, target {target.Position}");
            // The elbow leaves the shoulder-to-hand line on the side of the hint.
            var shoulder = animator.GetBoneTransform(HumanBone.RightUpperArm)!.Position;
            var elbow = animator.GetBoneTransform(HumanBone.RightLowerArm)!.Position;
            var axis = Vector3.Normalize(hand - shoulder);
            // Takes away the part of a point's offset that runs along the shoulder-to-hand line
            // and keeps the part at right angles to it. Only that part shows which way the elbow
            // is swung; a dot product above 0.95 between the two directions means they are within
            // about 18 degrees.
            Vector3 Off(Vector3 p) => (p - shoulder) - axis * Vector3.Dot(p - shoulder, axis);
            Assert.True(Vector3.Dot(Vector3.Normalize(Off(elbow)), Vector3.Normalize(Off(hint.Position))) > 0.95f);
        }
    }

    [Fact]
    public void Weights_rise_at_frame_time_and_fall_three_times_as_fast_while_the_target_stays()
    {
        var (host, ik, _) = Ava();
        using (host)
        {
            var cup = Marker("Cup", new Vector3(0.2f, 1.1f, 0.4f));
            ik.SetRightHandObject(cup);
            ik.SetLookAtObject(cup);
            // No request below may move this foot weight, so it serves as the control value: it
            // must still be exactly 0.4 after a rise and a fall.
            ik.rightFootWeight = 0.4f;
            ik.AnimateViaIK(true);
            host.StepFrames(60);
            // One second in: 1 - (1 - 1/60)^60.
            Assert.InRange(ik.rightHandWeight, 0.63f, 0.64f);
            Assert.InRange(ik.lookAtWeight, 0.63f, 0.64f);
            Assert.InRange(ik.leftElbowWeight, 0.63f, 0.64f);
            var risen = ik.rightHandWeight;

            ik.AnimateViaIK(false);
            host.StepFrames(60);
            // One second out keeps (1 - 3/60)^60, about 5 %.
            Assert.InRange(ik.rightHandWeight, risen * 0.04f, risen * 0.05f);
            // Letting go lowers the weight only. The target stays set, so the next
            // AnimateViaIK(true) can lift the hand again without a new SetRightHandObject call.
            Assert.Same(cup, ik._IKPoints.rightHandObj);
            Assert.Equal(0.4f, ik.rightFootWeight);

            ik.AnimateViaIK(true);
            host.StepFrames(30);
            // The fall left about 0.03. Thirty rising frames shrink the gap to 1 by (1 - 1/60)^30,
            // about 0.60, which brings the weight to about 0.41.
            Assert.True(ik.rightHandWeight > 0.35f);
        }
    }

    [Fact]
    public void Complete_animation_rises_for_the_wait_then_lets_go()
    {
        var (host, ik, _) = Ava();
        using (host)
        {
            ik.SetLookAtObject(Marker("Mia", new Vector3(1f, 1.5f, 1f)));
            ik.CompleteAnimationViaIK(1.5f);
            // The wait of 1.5 s is 90 frames. Frame 88 is still inside it, with the weight at 1 -
            // (1 - 1/60)^88, about 0.77; the four frames that follow carry the test past the end.
            host.StepFrames(88);
            Assert.True(ik.ikActive);
            var peak = ik.lookAtWeight;
            Assert.InRange(peak, 0.76f, 0.78f);
            host.StepFrames(4);
            Assert.False(ik.ikActive);
            host.StepFrames(20);
            // Twenty frames of letting go keep (1 - 3/60)^20 or so of the peak.
            Assert.InRange(ik.lookAtWeight / peak, 0.3f, 0.38f);
            Assert.NotNull(ik._IKPoints.lookAtObject);
        }
    }

    /// <summary>
    /// Covers the two ways a weight can be set outside the easing: by hand before any request,
    /// where 30 frames leave 0.5 untouched, and by SetLookWeight, which puts it to zero without
    /// waiting for a frame.
    /// </summary>
    [Fact]
    public void Weights_rest_until_the_first_request_and_set_look_weight_drops_the_look_at_once()
    {
        var (host, ik, _) = Ava();
        using (host)
        {
            ik.lookAtWeight = 0.5f;
            host.StepFrames(30);
            Assert.Equal(0.5f, ik.lookAtWeight);
            ik.AnimateViaIK(true);
            host.StepFrames(30);
            ik.SetLookWeight();
            Assert.Equal(0f, ik.lookAtWeight);
            host.StepFrames(1);
            // The request is still active after the drop, so the next frame starts the rise again
            // from zero: one step of 1/60, about 0.0167.
            Assert.InRange(ik.lookAtWeight, 0.016f, 0.017f);
        }
    }

    [Fact]
    public void The_head_turns_to_the_look_target()
    {
        var (host, ik, animator) = Ava();
        using (host)
        {
            var friend = Marker("Friend", new Vector3(2f, 1.5f, 1f));
            // Full weight is set by hand and no request follows, so the weight stays at 1 and
            // three frames are enough. The limit of 0.9 allows the head to stop about 25 degrees
            // short of the friend.
            ik.lookAtWeight = 1f;
            ik.SetLookAtObject(friend);
            host.StepFrames(3);
            var head = animator.GetBoneTransform(HumanBone.Head)!;
            var toFriend = Vector3.Normalize(friend.Position - head.Position);
            Assert.True(Vector3.Dot(head.Forward, toFriend) > 0.9f);
        }
    }

    [Fact]
    public void Feet_follow_their_targets_at_the_weight_the_scene_set()
    {
        var (host, ik, animator) = Ava();
        using (host)
        {
            var pedal = Marker("Pedal", new Vector3(-0.1f, 0.35f, 0.3f));
            ik.leftFootWeight = 1f;
            ik.SetLeftFootObject(pedal);
            // Even a request to let go must leave the foot alone: its weight stays at 1 over the
            // ten frames and the foot still reaches the pedal.
            ik.AnimateViaIK(false);
            host.StepFrames(10);
            Assert.True(Vector3.Distance(animator.GetBoneTransform(HumanBone.LeftFoot)!.Position, pedal.Position) < 0.01f);
            Assert.Equal(1f, ik.leftFootWeight);
        }
    }

    [Fact]
    public void Unset_targets_leave_the_pose_as_animated_and_log_nothing()
    {
        using var host = new GameHost(Frame);
        // Both characters live in the same host and are animated over the same frames, so any
        // difference between their bones can come only from the IK component.
        var plain = CharacterFactory.Build(null, CharacterLibrary.Senior);
        var withIk = CharacterFactory.Build(null, CharacterLibrary.Senior);
        var ik = withIk.AddComponent<IKAnimation>();
        ik.lookAtWeight = ik.rightHandWeight = ik.leftHandWeight = ik.rightFootWeight = ik.leftKneeWeight = 1f;
        ik.AnimateViaIK(true);
        host.Step();
        // Counted after the first step, so lines logged while building or starting up do not
        // matter; only the 20 frames that follow have to be silent.
        var lines = Log.Lines.Count;
        host.StepFrames(20);
        foreach (var bone in new[] { HumanBone.Head, HumanBone.RightHand, HumanBone.LeftHand, HumanBone.RightFoot })
            Assert.True(Vector3.Distance(plain.GetComponent<Animator>()!.GetBoneTransform(bone)!.Position,
                withIk.GetComponent<Animator>()!.GetBoneTransform(bone)!.Position) < 1e-4f, bone.ToString());
        Assert.Equal(lines, Log.Lines.Count);
    }

    [Fact]
    public void A_state_plays_two_seconds_after_it_is_asked_for()
    {
        var (host, ik, animator) = Ava();
        using (host)
        {
            ik.PlayAnimationAfterDelay("Happy");
            // Two seconds are 120 frames. The state is checked at 115 and again at 125, which
            // leaves five frames of slack on either side.
            host.StepFrames(115);
            Assert.False(animator.IsInState("Happy"));
            host.StepFrames(10);
            Assert.True(animator.IsInState("Happy"));
        }
    }

    [Fact]
    public void Set_child_carries_an_object_where_it_is_and_animators_switch_on_and_off()
    {
        var (host, ik, _) = Ava();
        using (host)
        {
            var book = Marker("Book", new Vector3(0.3f, 1f, 0.2f));
            ik.SetChild(book);
            Assert.Same(ik.Transform, book.Parent);
            // The parent changes but the world position must not, so SetChild has to keep the
            // object where it stands.
            Assert.Equal(new Vector3(0.3f, 1f, 0.2f), book.Position);

            var friend = CharacterFactory.Build(null, CharacterLibrary.Zoe);
            var friendAnimator = friend.GetComponent<Animator>()!;
            ik.DisableAnimator(friend);
            Assert.False(friendAnimator.Enabled);
            ik.EnableAnimator(friend);
            Assert.True(friendAnimator.Enabled);
            // Neither a null object nor one that was given no Animator may make these calls throw.
            ik.DisableAnimator(null);
            ik.EnableAnimator(book.Object);
        }
    }
}
