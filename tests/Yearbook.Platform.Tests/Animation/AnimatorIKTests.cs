/*
 * Checks inverse kinematics on a bare skeleton: hands and feet reaching goals, elbows and knees
 * following hints, and the head turning to a point. TestRig supplies the bones, and small
 * components on the same object (Reacher, Looker, Limb) write their goals to the animator in
 * OnIKPass. A test sets a component's fields first and then steps the host, which runs the pass
 * and moves the bones. Only after that step do the bone positions read by the assertions reflect
 * the goals.
 */
using System.Numerics;

namespace Yearbook.Platform.Tests.Animation;

public class AnimatorIKTests
{
    /// <summary>
    /// Feeds the right hand's goal from a target transform on each IK pass, so a test can change
    /// Target, Weight or Hint between steps and see the effect on the next one.
    /// </summary>
    private sealed class Reacher : Component
    {
        public Animator? Animator;
        public Transform? Target;
        public Vector3? Hint;
        public float Weight = 1f;

        protected internal override void OnIKPass()
        {
            // Clearing Target makes the pass set no goal at all, which is how a test gets the
            // figure's plain pose back.
            if (Animator == null || Target == null) return;
            Animator.SetIKPosition(AvatarIKGoal.RightHand, Target.Position);
            Animator.SetIKPositionWeight(AvatarIKGoal.RightHand, Weight);
            Animator.SetIKRotation(AvatarIKGoal.RightHand, Target.Rotation);
            Animator.SetIKRotationWeight(AvatarIKGoal.RightHand, Weight);
            // Without a hint neither hint position nor hint weight is set, and the elbow's
            // direction is left to the solver.
            if (Hint is { } h)
            {
                Animator.SetIKHintPosition(AvatarIKHint.RightElbow, h);
                Animator.SetIKHintPositionWeight(AvatarIKHint.RightElbow, 1f);
            }
        }
    }

    // The target is placed in the figure's own space: right shoulder at (0.19, 1.43, 0), arm 0.53 m long.
    private static (GameHost host, Animator animator, Reacher reacher, SceneObject target) Setup(Vector3 targetAt)
    {
        var host = new GameHost();
        var root = new SceneObject("Figure");
        // The root is moved and turned 30 degrees so that the figure's own space and world space
        // differ; a solver that mixed them up would miss the target.
        root.Transform.Position = new Vector3(2, 0, -1);
        root.Transform.Rotation = MathUtil.FromEuler(0, 30, 0);
        var animator = TestRig.Build(root);
        var target = new SceneObject("Cup");
        // Callers give the target relative to the figure, and the IK goal takes a world position,
        // so the point is converted here.
        target.Transform.Position = root.Transform.TransformPoint(targetAt);
        target.Transform.Rotation = MathUtil.FromEuler(10, 70, -20);
        var reacher = root.AddComponent<Reacher>();
        reacher.Animator = animator;
        reacher.Target = target.Transform;
        return (host, animator, reacher, target);
    }

    /// <summary>
    /// Seen from the shoulder the four targets are about 0.39, 0.50, 0.38 and 0.32 m away, all
    /// within the arm's 0.53 m, so the hand can reach each of them exactly.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1.2f, 0.3f)]    // in front, at chest height
    [InlineData(0.15f, 0.95f, 0.15f)] // low, nearly at full stretch
    [InlineData(0.25f, 1.75f, 0.2f)]  // above the shoulder
    [InlineData(0.05f, 1.3f, 0.25f)]  // across the chest
    public void A_hand_with_full_weight_ends_on_its_target(float x, float y, float z)
    {
        var (host, animator, _, target) = Setup(new Vector3(x, y, z));
        using (host)
        {
            host.StepFrames(2);
            var hand = animator.GetBoneTransform(HumanBone.RightHand)!;
            Assert.True(Vector3.Distance(hand.Position, target.Transform.Position) < 0.01f,
                $"hand at {hand.Position}, target at {target.Transform.Position}");
            // A quaternion and its negative describe the same rotation, so a dot product near -1
            // is as good a match as one near 1.
            Assert.True(Quaternion.Dot(hand.Rotation, target.Transform.Rotation) is > 0.9999f or < -0.9999f);
        }
    }

    [Fact]
    public void Half_weight_stops_half_way_and_an_unset_goal_lets_the_pose_return()
    {
        var (host, animator, reacher, target) = Setup(new Vector3(0.3f, 1.2f, 0.3f));
        using (host)
        {
            // The first step runs without a goal to record where the hand rests; the half-way
            // point is measured from there.
            reacher.Target = null;
            host.Step();
            var hand = animator.GetBoneTransform(HumanBone.RightHand)!;
            var rest = hand.Position;
            reacher.Target = target.Transform;
            reacher.Weight = 0.5f;
            host.Step();
            // Weight 0.5 is expected to put the hand at the midpoint of the straight line from
            // rest to target.
            var half = Vector3.Lerp(rest, target.Transform.Position, 0.5f);
            Assert.True(Vector3.Distance(hand.Position, half) < 0.01f);
            reacher.Target = null;
            host.Step();
            // No goal was set in this pass, so the hand must be back at rest: neither the old goal
            // nor the bent arm may carry over from the step before.
            Assert.True(Vector3.Distance(hand.Position, rest) < 1e-4f);
        }
    }

    [Fact]
    public void An_out_of_reach_target_straightens_the_arm_towards_it()
    {
        // This target is about 1.65 m from the shoulder, roughly three times the arm's length.
        var (host, animator, _, target) = Setup(new Vector3(1.5f, 1.4f, 1f));
        using (host)
        {
            host.Step();
            var shoulder = animator.GetBoneTransform(HumanBone.RightUpperArm)!.Position;
            var elbow = animator.GetBoneTransform(HumanBone.RightLowerArm)!.Position;
            var hand = animator.GetBoneTransform(HumanBone.RightHand)!.Position;
            // Upper arm 0.28 m plus forearm 0.25 m gives 0.53 m, a distance the hand only has from
            // the shoulder when the arm is straight.
            Assert.Equal(0.53f, Vector3.Distance(shoulder, hand), 2);
            var toTarget = Vector3.Normalize(target.Transform.Position - shoulder);
            Assert.True(Vector3.Dot(Vector3.Normalize(hand - shoulder), toTarget) > 0.999f);
            // The elbow must lie on the same line as the hand, which rules out a bent arm that
            // merely points the right way.
            Assert.True(Vector3.Dot(Vector3.Normalize(elbow - shoulder), toTarget) > 0.999f);
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void The_elbow_bends_towards_its_hint(float upOrDown)
    {
        var (host, animator, reacher, target) = Setup(new Vector3(0.3f, 1.2f, 0.3f));
        using (host)
        {
            // The hint sits 1 m above or below the target, so the two cases ask for opposite bends
            // with the same hand position.
            var hint = target.Transform.Position + new Vector3(0, upOrDown, 0);
            reacher.Hint = hint;
            host.Step();
            var shoulder = animator.GetBoneTransform(HumanBone.RightUpperArm)!.Position;
            var elbow = animator.GetBoneTransform(HumanBone.RightLowerArm)!.Position;
            var hand = animator.GetBoneTransform(HumanBone.RightHand)!.Position;
            Assert.True(Vector3.Distance(hand, target.Transform.Position) < 0.01f);
            var axis = Vector3.Normalize(hand - shoulder);
            // Taking away the part of the elbow's offset that runs along the shoulder-to-hand line
            // leaves only the sideways bend, which is what the hint controls.
            var bend = elbow - shoulder - axis * Vector3.Dot(elbow - shoulder, axis);
            // Multiplying by +1 or -1 lets one comparison serve both cases: the bend must be over
            // 1 cm towards the hint.
            Assert.True(bend.Y * upOrDown > 0.01f, $"elbow bends {bend}");
        }
    }

    /// <summary>
    /// Passes a world point and a weight to the animator's look-at on each IK pass.
    /// </summary>
    private sealed class Looker : Component
    {
        public Animator? Animator;
        public Vector3 Point;
        public float Weight;
        protected internal override void OnIKPass()
        {
            Animator!.SetLookAtPosition(Point);
            Animator.SetLookAtWeight(Weight);
        }
    }

    [Theory]
    [InlineData(1f, 0.99f)]
    [InlineData(0f, -0.1f)]
    public void Look_at_turns_the_head_to_the_point_by_its_weight(float weight, float minAlignment)
    {
        using var host = new GameHost();
        var root = new SceneObject("Figure");
        var animator = TestRig.Build(root);
        var looker = root.AddComponent<Looker>();
        looker.Animator = animator;
        looker.Weight = weight;
        looker.Point = new Vector3(1.2f, 1.9f, 1.5f);
        host.Step();
        var head = animator.GetBoneTransform(HumanBone.Head)!;
        var alignment = Vector3.Dot(head.Forward, Vector3.Normalize(looker.Point - head.Position));
        Assert.True(alignment > minAlignment, $"alignment {alignment}");
        // At weight 0 the head should still face +Z, about 0.77 aligned with the point, which
        // easily clears the -0.1 bound; this line is what pins the head as unmoved.
        if (weight == 0f) Assert.True(Vector3.Dot(head.Forward, Vector3.UnitZ) > 0.9999f);
    }

    /// <summary>
    /// Drives any one limb at full weight, with goal and hint chosen by fields, so the same test
    /// body covers both arms and both legs.
    /// </summary>
    private sealed class Limb : Component
    {
        public Animator? Animator;
        public AvatarIKGoal Goal;
        public AvatarIKHint Hint;
        public Vector3 Target;
        public Vector3 HintAt;
        protected internal override void OnIKPass()
        {
            Animator!.SetIKPosition(Goal, Target);
            Animator.SetIKPositionWeight(Goal, 1f);
            Animator.SetIKHintPosition(Hint, HintAt);
            Animator.SetIKHintPositionWeight(Hint, 1f);
        }
    }

    /// <summary>
    /// Each row pairs an end bone with its middle joint. The sign of x follows the side, negative
    /// for left and positive for right, and the assertions rely on that.
    /// </summary>
    [Theory]
    [InlineData(AvatarIKGoal.LeftHand, AvatarIKHint.LeftElbow, HumanBone.LeftHand, HumanBone.LeftLowerArm, -0.3f, 1.2f, 0.3f)]
    [InlineData(AvatarIKGoal.RightHand, AvatarIKHint.RightElbow, HumanBone.RightHand, HumanBone.RightLowerArm, 0.3f, 1.2f, 0.3f)]
    [InlineData(AvatarIKGoal.LeftFoot, AvatarIKHint.LeftKnee, HumanBone.LeftFoot, HumanBone.LeftLowerLeg, -0.1f, 0.35f, 0.3f)]
    [InlineData(AvatarIKGoal.RightFoot, AvatarIKHint.RightKnee, HumanBone.RightFoot, HumanBone.RightLowerLeg, 0.1f, 0.35f, 0.3f)]
    public void Each_limb_reaches_its_goal_and_bends_its_middle_joint_towards_the_hint(
        AvatarIKGoal goal, AvatarIKHint hint, HumanBone end, HumanBone middle, float x, float y, float z)
    {
        using var host = new GameHost();
        var root = new SceneObject("Rider");
        var animator = TestRig.Build(root);
        var limb = root.AddComponent<Limb>();
        limb.Animator = animator;
        limb.Goal = goal;
        limb.Hint = hint;
        limb.Target = new Vector3(x, y, z);
        // Hint far out to the limb's own side, so the joint must swing sideways to follow it.
        limb.HintAt = new Vector3(x * 20f, y, z);
        host.Step();
        Assert.True(Vector3.Distance(animator.GetBoneTransform(end)!.Position, limb.Target) < 0.01f);
        // Multiplying by x handles both sides: for x = -0.3 the test means X < -0.3, for x = 0.3
        // it means X > 0.3, so the joint must lie further out than the target.
        Assert.True(animator.GetBoneTransform(middle)!.Position.X * x > x * x, "the joint bends outwards, towards its hint");
    }
}
