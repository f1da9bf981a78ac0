using Yearbook.Platform;
using static Yearbook.Game.Content.Characters.ClipMath;

namespace Yearbook.Game.Content.Characters;

/// <summary>
/// The procedural clips of the rig. Bone angles are degrees from the rest pose (standing straight, arms down):
/// upper arms and legs swing forward with negative pitch; elbows bend with negative pitch, knees with positive;
/// a right arm lifts sideways with positive roll, a left arm with negative; spine and head lean forward with
/// positive pitch and turn right with positive yaw. The clips hold no state, so every character shares them.
/// </summary>
public static class CharacterClips
{
    /// <summary>Standing, breathing, looking about a little.</summary>
    public static readonly AnimationClip Idle = new("Idle", 4f, true, static (t, p) =>
    {
        var breath = Sine(t, 4f);
        p.Set(HumanBone.Spine, 1f);
        p.Set(HumanBone.Chest, -1.5f + 1.5f * breath);
        p.Set(HumanBone.Head, 2f, 6f * Sine(t, 4f, 0.25f), 1.5f * Sine(t, 4f, 0.6f));
        p.Set(HumanBone.LeftUpperArm, 2f, 0, -7f - breath);
        p.Set(HumanBone.RightUpperArm, 2f, 0, 7f + breath);
        p.Set(HumanBone.LeftLowerArm, -12f);
        p.Set(HumanBone.RightLowerArm, -12f);
        // The weight shifts slowly from foot to foot, once each way in the clip.
        var shift = Sine(t, 4f, 0.1f);
        p.Set(HumanBone.Hips, 0, 0, 1.5f * shift);
        p.Set(HumanBone.LeftUpperLeg, -2f, 0, -2f - 1.5f * shift);
        p.Set(HumanBone.RightUpperLeg, 1f, 0, 2f - 1.5f * shift);
        p.Set(HumanBone.LeftLowerLeg, 4f + 3f * MathF.Max(0f, shift));
        p.Set(HumanBone.RightLowerLeg, 3f * MathF.Max(0f, -shift));
        p.HipsOffset.Y = -0.004f + 0.003f * breath;
        p.HipsOffset.X = 0.008f * shift;
    });

    /// <summary>A relaxed walk, one stride a second (about 1.4 m/s).</summary>
    public static readonly AnimationClip Walk = new("Walk", 1f, true, static (t, p) => Stride(t / 1f, p, legs: 26f, knees: 42f, arms: 22f, elbows: 18f, lean: 3f, bob: 0.022f));

    /// <summary>A run, three strides in two seconds.</summary>
    public static readonly AnimationClip Run = new("Run", 0.66f, true, static (t, p) => Stride(t / 0.66f, p, legs: 42f, knees: 85f, arms: 40f, elbows: 75f, lean: 11f, bob: 0.04f));

    /// <summary>Crouch, spring up with arms raised, tuck, land.</summary>
    public static readonly AnimationClip Jump = new("Jump", 0.9f, false, static (t, p) =>
    {
        // Two crouches in one weight: the wind-up before take-off, and a landing at 0.7 of its
        // depth, so the hips dip 0.17 first and about 0.12 on landing. The air window starts at
        // 0.22, before the wind-up ends at 0.3, and ends at 0.75, after the landing starts at
        // 0.68, so the poses cross-fade instead of passing through a straight stand.
        var crouch = Bump(t, 0f, 0.12f, 0.18f, 0.3f) + Bump(t, 0.68f, 0.78f, 0.8f, 0.9f) * 0.7f;
        var air = Bump(t, 0.22f, 0.4f, 0.55f, 0.75f);
        p.Set(HumanBone.Spine, 18f * crouch - 4f * air);
        p.Set(HumanBone.Head, -8f * crouch - 6f * air);
        // Thigh, knee and foot pitches add up down the leg. At full crouch -45 + 70 - 20 = 5
        // degrees, which keeps the soles almost level; change one and the others must follow.
        p.Set(HumanBone.LeftUpperLeg, -45f * crouch - 35f * air);
        p.Set(HumanBone.RightUpperLeg, -45f * crouch - 20f * air);
        p.Set(HumanBone.LeftLowerLeg, 70f * crouch + 60f * air);
        p.Set(HumanBone.RightLowerLeg, 70f * crouch + 35f * air);
        p.Set(HumanBone.LeftFoot, -20f * crouch + 25f * air);
        p.Set(HumanBone.RightFoot, -20f * crouch + 25f * air);
        p.Set(HumanBone.LeftUpperArm, 30f * crouch - 140f * air, 0, -15f * air);
        p.Set(HumanBone.RightUpperArm, 30f * crouch - 140f * air, 0, 15f * air);
        p.Set(HumanBone.LeftLowerArm, -20f * crouch - 15f * air);
        p.Set(HumanBone.RightLowerArm, -20f * crouch - 15f * air);
        p.HipsOffset.Y = -0.17f * crouch + 0.04f * air;
    });

    /// <summary>Cheering: bouncing on the toes, both fists pumping overhead.</summary>
    public static readonly AnimationClip Happy = new("Happy", 1f, true, static (t, p) =>
    {
        // The absolute value turns one sine cycle into two bounces a loop. Zero is the top of a
        // bounce and 1 the bottom.
        var bounce = MathF.Abs(Sine(t, 1f));
        var pump = Sine(t, 0.5f);
        p.Set(HumanBone.Spine, -4f);
        p.Set(HumanBone.Chest, -6f, 5f * Sine(t, 1f));
        p.Set(HumanBone.Head, -12f, 0, 6f * Sine(t, 1f));
        p.Set(HumanBone.LeftUpperArm, -20f, 0, -150f - 12f * pump);
        p.Set(HumanBone.RightUpperArm, -20f, 0, 150f + 12f * pump);
        p.Set(HumanBone.LeftLowerArm, -35f - 20f * pump);
        p.Set(HumanBone.RightLowerArm, -35f - 20f * pump);
        p.Set(HumanBone.LeftUpperLeg, -8f * bounce);
        p.Set(HumanBone.RightUpperLeg, -8f * bounce);
        p.Set(HumanBone.LeftLowerLeg, 16f * bounce);
        p.Set(HumanBone.RightLowerLeg, 16f * bounce);
        // The feet point down as the hips rise: at bounce 0 they pitch 20 degrees with the hips at
        // +0.04, and at bounce 1 they are flat with the knees bent 16 and the hips at -0.02.
        p.Set(HumanBone.LeftFoot, 20f * (1f - bounce));
        p.Set(HumanBone.RightFoot, 20f * (1f - bounce));
        p.HipsOffset.Y = 0.06f * (1f - bounce) - 0.02f;
    });

    /// <summary>Sitting on a chair (seat about 0.47 m up), hands on the thighs, breathing.</summary>
    public static readonly AnimationClip Sit = new("Sit", 4f, true, static (t, p) =>
    {
        var breath = Sine(t, 4f);
        p.Set(HumanBone.Spine, -4f);
        p.Set(HumanBone.Chest, 4f + 1.5f * breath);
        p.Set(HumanBone.Head, 4f, 8f * Sine(t, 4f, 0.3f));
        p.Set(HumanBone.LeftUpperLeg, -90f, 0, -4f);
        p.Set(HumanBone.RightUpperLeg, -90f, 0, 4f);
        // Cancels the -90 of the thigh but for 2 degrees, so the shins hang nearly upright.
        p.Set(HumanBone.LeftLowerLeg, 88f);
        p.Set(HumanBone.RightLowerLeg, 88f);
        p.Set(HumanBone.LeftUpperArm, -28f, 0, -8f);
        p.Set(HumanBone.RightUpperArm, -28f, 0, 8f);
        p.Set(HumanBone.LeftLowerArm, -42f);
        p.Set(HumanBone.RightLowerArm, -42f);
        // Constant, so the seat height does not move with the breath. A 1.7 m figure has its hips
        // at 0.96, which this brings down to 0.50.
        p.HipsOffset = new System.Numerics.Vector3(0, -0.46f, -0.04f);
    });

    /// <summary>Bending down to take something from the floor and coming up holding it.</summary>
    public static readonly AnimationClip PickUp = new("PickUp", 1.4f, false, static (t, p) =>
    {
        // The bend releases between 0.7 and 1.2 while hold grows over the same span, so the arms
        // pass straight from reaching down to carrying. The right forearm goes from -10 at the
        // bottom to -70 at the end, and the last 0.2 s keep that carrying pose.
        var down = Bump(t, 0f, 0.5f, 0.7f, 1.2f);
        var hold = Ease(t, 0.7f, 1.2f);
        p.Set(HumanBone.Spine, 35f * down);
        p.Set(HumanBone.Chest, 25f * down);
        p.Set(HumanBone.Head, -10f * down + 6f * hold);
        // Leg pitches cancel on both sides (-55 + 80 - 25 and -40 + 60 - 20), so the feet stay
        // level at any depth of the bend.
        p.Set(HumanBone.LeftUpperLeg, -55f * down);
        p.Set(HumanBone.RightUpperLeg, -40f * down);
        p.Set(HumanBone.LeftLowerLeg, 80f * down);
        p.Set(HumanBone.RightLowerLeg, 60f * down);
        p.Set(HumanBone.LeftFoot, -25f * down);
        p.Set(HumanBone.RightFoot, -20f * down);
        p.Set(HumanBone.RightUpperArm, -50f * down - 25f * hold, 0, 6f);
        p.Set(HumanBone.RightLowerArm, -10f * down - 70f * hold);
        p.Set(HumanBone.LeftUpperArm, -25f * down - 25f * hold, 0, -6f);
        p.Set(HumanBone.LeftLowerArm, -20f * down - 70f * hold);
        p.HipsOffset = new System.Numerics.Vector3(0, -0.28f * down, -0.06f * down);
    });

    /// <summary>Reaching forward and up with the right hand, and holding there.</summary>
    public static readonly AnimationClip Reach = new("Reach", 1.2f, false, static (t, p) =>
    {
        // Full at 0.6 s, half the clip; the rest holds the pose. The controller leaves this state
        // on "EndAction", not on time, so the last frame has to look right for long.
        var r = Ease(t, 0f, 0.6f);
        // Spine and chest turn left by 14 degrees together, which brings the right shoulder
        // forward; the head turns back 5 of them.
        p.Set(HumanBone.Spine, 6f * r, -6f * r);
        p.Set(HumanBone.Chest, 6f * r, -8f * r);
        p.Set(HumanBone.Head, -6f * r, 5f * r);
        p.Set(HumanBone.RightUpperArm, -80f * r, 0, 8f);
        // Straightens from -20 to -12 degrees as the arm comes up.
        p.Set(HumanBone.RightLowerArm, -12f - 8f * (1f - r));
        p.Set(HumanBone.LeftUpperArm, -10f * r, 0, -10f);
        p.Set(HumanBone.LeftLowerArm, -25f);
        p.Set(HumanBone.LeftUpperLeg, -8f * r);
        p.Set(HumanBone.RightUpperLeg, 6f * r);
        p.Set(HumanBone.LeftLowerLeg, 10f * r);
    });

    /// <summary>Waving hello with the right hand raised.</summary>
    public static readonly AnimationClip Wave = new("Wave", 0.8f, true, static (t, p) =>
    {
        // Forearm and hand share one swing per loop. The clip sets no leg bones, which suits its
        // second use on the upper-body layer while the legs walk or idle.
        var swing = Sine(t, 0.8f);
        p.Set(HumanBone.Chest, -2f, 0, 3f);
        p.Set(HumanBone.Head, -4f, 0, 6f);
        p.Set(HumanBone.RightUpperArm, -25f, 0, 135f);
        p.Set(HumanBone.RightLowerArm, -20f, 0, 28f * swing);
        p.Set(HumanBone.RightHand, 0, 0, 10f * swing);
        p.Set(HumanBone.LeftUpperArm, 2f, 0, -8f);
        p.Set(HumanBone.LeftLowerArm, -12f);
    });

    /// <summary>Talking: hands gesturing in turn, head nodding along.</summary>
    public static readonly AnimationClip Talk = new("Talk", 3f, true, static (t, p) =>
    {
        // The right arm follows a and the left arm b, the same rhythm shifted, so the hands take
        // turns. The periods 3, 1.5 and 0.75 all divide the 3 s length.
        var a = Sine(t, 1.5f);
        var b = Sine(t, 1.5f, 0.35f);
        p.Set(HumanBone.Chest, 2f, 5f * Sine(t, 3f));
        p.Set(HumanBone.Head, 4f * Sine(t, 0.75f), 8f * Sine(t, 3f, 0.2f), 4f * Sine(t, 1.5f, 0.1f));
        p.Set(HumanBone.RightUpperArm, -22f - 10f * a, 0, 12f);
        p.Set(HumanBone.RightLowerArm, -65f - 20f * a, 0, -10f);
        p.Set(HumanBone.RightHand, 0, 0, 15f * a);
        p.Set(HumanBone.LeftUpperArm, -15f - 8f * b, 0, -12f);
        p.Set(HumanBone.LeftLowerArm, -55f - 18f * b, 0, 10f);
        p.Set(HumanBone.LeftHand, 0, 0, -15f * b);
        p.Set(HumanBone.LeftUpperLeg, -2f);
        p.Set(HumanBone.RightLowerLeg, 4f);
    });

    /// <summary>Holding a water gun at the waist, ready.</summary>
    public static readonly AnimationClip ShootIdle = new("ShootIdle", 3f, true, static (t, p) =>
    {
        var breath = Sine(t, 3f);
        // Spine and chest turn 15 degrees left, and the head turns 14 back, so the body stands
        // side-on while the face looks ahead.
        p.Set(HumanBone.Spine, 3f, -10f);
        p.Set(HumanBone.Chest, 1.5f * breath, -5f);
        p.Set(HumanBone.Head, 3f, 14f);
        p.Set(HumanBone.RightUpperArm, -15f, 0, 12f);
        p.Set(HumanBone.RightLowerArm, -85f + 3f * breath);
        p.Set(HumanBone.LeftUpperArm, -35f, 0, -5f);
        p.Set(HumanBone.LeftLowerArm, -70f, 30f);
        p.Set(HumanBone.LeftUpperLeg, -10f, 0, -6f);
        p.Set(HumanBone.RightUpperLeg, 8f, 0, 6f);
        p.Set(HumanBone.LeftLowerLeg, 10f);
        p.Set(HumanBone.RightLowerLeg, 8f);
        p.HipsOffset.Y = -0.02f;
    });

    /// <summary>Aiming a water gun straight ahead with both hands, spraying.</summary>
    public static readonly AnimationClip ShootAiming = new("ShootAiming", 0.5f, true, static (t, p) =>
    {
        // Keeps only the positive half of the sine, giving two short kicks per loop with a still
        // pause between them.
        var kick = MathF.Max(0f, Sine(t, 0.25f));
        p.Set(HumanBone.Spine, 4f, -8f);
        p.Set(HumanBone.Chest, -2f * kick, -4f);
        // The 12 degrees right undo the spine's -8 and the chest's -4 exactly, so the head faces
        // along the aim.
        p.Set(HumanBone.Head, 6f, 12f);
        p.Set(HumanBone.RightUpperArm, -82f + 3f * kick, 0, 4f);
        p.Set(HumanBone.RightLowerArm, -6f);
        p.Set(HumanBone.LeftUpperArm, -78f, 25f, -4f);
        p.Set(HumanBone.LeftLowerArm, -35f, 20f);
        p.Set(HumanBone.LeftUpperLeg, -14f, 0, -6f);
        p.Set(HumanBone.RightUpperLeg, 10f, 0, 6f);
        p.Set(HumanBone.LeftLowerLeg, 14f);
        p.Set(HumanBone.RightLowerLeg, 6f);
        p.HipsOffset.Y = -0.03f;
    });

    /// <summary>Losing balance backwards and landing sitting on the floor.</summary>
    public static readonly AnimationClip Fall = new("Fall", 1.2f, false, static (t, p) =>
    {
        // Three overlapping stages: the body tips back, then drops from 0.25 on, while the arms
        // flail and settle by 0.9. The final pose matters, since the controller gives Fall no
        // timed way out.
        var tip = Ease(t, 0f, 0.35f);
        var down = Ease(t, 0.25f, 0.8f);
        var flail = Bump(t, 0f, 0.25f, 0.5f, 0.9f);
        p.Set(HumanBone.Spine, -18f * tip + 8f * down);
        p.Set(HumanBone.Chest, -10f * tip + 12f * down);
        p.Set(HumanBone.Head, 10f * tip - 5f * down);
        p.Set(HumanBone.LeftUpperArm, -70f * flail + 25f * down, 0, -70f * flail - 20f * down);
        p.Set(HumanBone.RightUpperArm, -70f * flail + 25f * down, 0, 70f * flail + 20f * down);
        p.Set(HumanBone.LeftLowerArm, -30f * flail - 10f * down);
        p.Set(HumanBone.RightLowerArm, -30f * flail - 10f * down);
        p.Set(HumanBone.LeftUpperLeg, -30f * tip - 55f * down, 0, -6f * down);
        p.Set(HumanBone.RightUpperLeg, -15f * tip - 65f * down, 0, 6f * down);
        p.Set(HumanBone.LeftLowerLeg, 20f * tip + 35f * down);
        p.Set(HumanBone.RightLowerLeg, 10f * tip + 20f * down);
        // Takes most of the 0.96 hips height of a 1.7 m figure, leaving the hips just above the
        // floor and slightly behind the root.
        p.HipsOffset = new System.Numerics.Vector3(0, -0.8f * down, -0.15f * down);
    });

    // One gait for walking and running: legs swing opposite to arms, the knee folds as the leg swings
    // through, the body bobs twice a stride and twists against the hips.
    private static void Stride(float phase, AnimationPose p, float legs, float knees, float arms, float elbows, float lean, float bob)
    {
        var a = phase * Tau;
        var s = MathF.Sin(a);
        var c = MathF.Cos(a);
        p.Set(HumanBone.Spine, lean, -4f * s);
        p.Set(HumanBone.Chest, 0, -5f * s);
        p.Set(HumanBone.Head, -lean * 0.6f, 4f * s);
        p.Set(HumanBone.LeftUpperLeg, -legs * s);
        p.Set(HumanBone.RightUpperLeg, legs * s);
        p.Set(HumanBone.LeftLowerLeg, 5f + knees * MathF.Max(0f, c));
        p.Set(HumanBone.RightLowerLeg, 5f + knees * MathF.Max(0f, -c));
        p.Set(HumanBone.LeftFoot, 12f * MathF.Max(0f, -s) - 10f * MathF.Max(0f, c));
        p.Set(HumanBone.RightFoot, 12f * MathF.Max(0f, s) - 10f * MathF.Max(0f, -c));
        p.Set(HumanBone.LeftUpperArm, arms * s, 0, -6f);
        p.Set(HumanBone.RightUpperArm, -arms * s, 0, 6f);
        p.Set(HumanBone.LeftLowerArm, -elbows - 10f * MathF.Max(0f, -s));
        p.Set(HumanBone.RightLowerArm, -elbows - 10f * MathF.Max(0f, s));
        p.HipsOffset.Y = bob * (MathF.Cos(2f * a) - 1f) * 0.5f;
        // Weight over the standing foot: the hips sway towards it, the chest leans back over them.
        p.HipsOffset.X = bob * 0.5f * c;
        p.Set(HumanBone.Hips, 0, 5f * s, -2.5f * c);
    }
}
