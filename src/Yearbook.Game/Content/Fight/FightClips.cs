using Yearbook.Platform;
using static Yearbook.Game.Content.Characters.ClipMath;

namespace Yearbook.Game.Content.Fight;

/// <summary>
/// The karate clips of the fighters, with the animation events that drive the match: the greeting starts the
/// match, the grab drops the guard layer, the shove and the fall carry the hit sounds, slow motion, the camera
/// shake, the dust, the winner's camera move, the end of the round and, later, the start of the next one.
/// Angle conventions as in <see cref="Characters.CharacterClips"/>.
/// </summary>
public static class FightClips
{
    /// <summary>Seconds into the fall when the loser hits the mat.</summary>
    public const float MatHit = 0.95f;

    /// <summary>Seconds into the fall when the round ends (the knock-out cue follows).</summary>
    public const float RoundEndsAt = 1.7f;

    /// <summary>Seconds into the shove when the next round is asked for: after the round end's two-second cue.</summary>
    public const float NextRoundAt = 4.6f;

    /// <summary>Fighting stance: knees bent, weight bouncing lightly.</summary>
    public static readonly AnimationClip KarateIdle = new AnimationClip("KarateIdle", 1.2f, true, static (t, p) =>
    {
        var bob = Sine(t, 0.6f);
        p.Set(HumanBone.Spine, 8f, 10f);
        p.Set(HumanBone.Chest, 2f + bob, 5f);
        p.Set(HumanBone.Head, -6f, -14f);
        Fists(p, 0.5f * bob);
        p.Set(HumanBone.LeftUpperLeg, -22f, 0, -10f);
        p.Set(HumanBone.RightUpperLeg, 12f, 0, 10f);
        p.Set(HumanBone.LeftLowerLeg, 30f);
        p.Set(HumanBone.RightLowerLeg, 22f);
        p.Set(HumanBone.LeftFoot, -8f);
        p.HipsOffset.Y = -0.06f + 0.012f * bob;
    }).AddEvent(0.05f, "SetAnimatorMasking", 1);

    /// <summary>The bow: fist in palm, bend from the hips, up again; the match starts when the player's bow ends.</summary>
    public static readonly AnimationClip KarateGreet = new AnimationClip("KarateGreet", 2.2f, false, static (t, p) =>
    {
        var hands = Bump(t, 0f, 0.3f, 1.7f, 2.1f);
        var bow = Bump(t, 0.45f, 0.85f, 1.25f, 1.65f);
        p.Set(HumanBone.Spine, 34f * bow);
        p.Set(HumanBone.Chest, 8f * bow);
        p.Set(HumanBone.Head, 10f * bow);
        p.Set(HumanBone.RightUpperArm, -38f * hands, 0, 14f * hands);
        p.Set(HumanBone.RightLowerArm, -90f * hands, -30f * hands);
        p.Set(HumanBone.LeftUpperArm, -38f * hands, 0, -14f * hands);
        p.Set(HumanBone.LeftLowerArm, -90f * hands, 30f * hands);
        p.HipsOffset.Z = -0.04f * bow;
    }).AddEvent(0.05f, "SetAnimatorMasking", 0).AddEvent(2.1f, "StartMatch");

    /// <summary>
    /// Locked in the grab: leaning in, both hands on the rival's shoulders, legs braced and straining. One long clip
    /// rather than a loop, so its events (guard down, power button up) come once per grab.
    /// </summary>
    public static readonly AnimationClip Grab = new AnimationClip("Grab", 120f, false, static (t, p) =>
    {
        var strain = Sine(t, 0.5f);
        p.Set(HumanBone.Spine, 26f + 2f * strain);
        p.Set(HumanBone.Chest, 10f);
        p.Set(HumanBone.Head, -20f, 0, 3f * strain);
        p.Set(HumanBone.RightUpperArm, -80f + 3f * strain, 0, -8f);
        p.Set(HumanBone.RightLowerArm, -22f);
        p.Set(HumanBone.LeftUpperArm, -80f - 3f * strain, 0, 8f);
        p.Set(HumanBone.LeftLowerArm, -22f);
        p.Set(HumanBone.LeftUpperLeg, -36f, 0, -6f);
        p.Set(HumanBone.RightUpperLeg, 24f, 0, 6f);
        p.Set(HumanBone.LeftLowerLeg, 36f);
        p.Set(HumanBone.RightLowerLeg, 10f);
        p.Set(HumanBone.RightFoot, 16f);
        p.HipsOffset.Y = -0.08f;
        p.HipsOffset.Z = -0.08f;
    }).AddEvent(0.01f, "SetAnimatorMasking", 0).AddEvent(0.2f, "EnablePowerBtn");

    /// <summary>The winner's shove: both arms drive forward, then she steps back into her stance and raises a fist.</summary>
    public static readonly AnimationClip PushDown = new AnimationClip("PushDown", 5f, false, static (t, p) =>
    {
        var shove = Bump(t, 0f, 0.22f, 0.7f, 1.1f);
        var cheer = Ease(t, 1.3f, 1.8f);
        p.Set(HumanBone.Spine, 30f * shove + 4f * (1 - shove));
        p.Set(HumanBone.Chest, 8f * shove - 6f * cheer);
        p.Set(HumanBone.Head, -18f * shove - 8f * cheer);
        p.Set(HumanBone.RightUpperArm, -88f * shove - 150f * cheer * (1 - shove), 0, -6f * shove + 20f * cheer);
        p.Set(HumanBone.RightLowerArm, -4f * shove - 40f * cheer);
        p.Set(HumanBone.LeftUpperArm, -88f * shove - 20f * cheer, 0, 6f * shove - 14f * cheer);
        p.Set(HumanBone.LeftLowerArm, -4f * shove - 100f * cheer);
        p.Set(HumanBone.LeftUpperLeg, -40f * shove - 6f * cheer, 0, -6f);
        p.Set(HumanBone.RightUpperLeg, 26f * shove, 0, 6f);
        p.Set(HumanBone.LeftLowerLeg, 30f * shove + 8f * cheer);
        p.HipsOffset.Y = -0.08f * shove;
        p.HipsOffset.Z = 0.16f * shove;
    }).AddEvent(0.2f, "PlayGirlHitSound").AddEvent(0.25f, "ShowBlurEffect", 1).AddEvent(0.9f, "ShowBlurEffect", 0)
      .AddEvent(1.5f, "PlayCameraAnimation").AddEvent(NextRoundAt, "StartNextRound");

    /// <summary>The loser's fall: knocked back, arms flung out, flat on her back on the mat, and there she stays.</summary>
    public static readonly AnimationClip GetDown = new AnimationClip("GetDown", 5f, false, static (t, p) =>
    {
        var reel = Ease(t, 0f, 0.35f);
        var fall = Ease(t, 0.3f, MatHit);
        var flail = Bump(t, 0.05f, 0.4f, 0.8f, 1.3f);
        var settle = Bump(t, MatHit, 1.05f, 1.1f, 1.4f);
        p.Set(HumanBone.Hips, -88f * fall + 4f * settle);
        p.Set(HumanBone.Spine, -16f * reel * (1 - fall) + 6f * fall);
        p.Set(HumanBone.Head, 22f * reel * (1 - fall) + 14f * fall);
        p.Set(HumanBone.LeftUpperArm, -60f * flail - 20f * fall, 0, -80f * flail - 50f * fall);
        p.Set(HumanBone.RightUpperArm, -60f * flail - 20f * fall, 0, 80f * flail + 50f * fall);
        p.Set(HumanBone.LeftLowerArm, -30f * flail - 20f * fall);
        p.Set(HumanBone.RightLowerArm, -30f * flail - 20f * fall);
        p.Set(HumanBone.LeftUpperLeg, -30f * flail * (1 - fall) - 25f * fall);
        p.Set(HumanBone.RightUpperLeg, -10f * fall);
        p.Set(HumanBone.LeftLowerLeg, 40f * fall);
        p.Set(HumanBone.RightLowerLeg, 10f * fall);
        p.HipsOffset.Y = -0.8f * fall + 0.03f * settle;
        p.HipsOffset.Z = -0.35f * reel - 0.25f * fall;
    }).AddEvent(0.3f, "SetLookWeight").AddEvent(MatHit, "ShakeCamera").AddEvent(MatHit, "PlayGroundHitSound").AddEvent(MatHit, "ShowFallenParticles")
      .AddEvent(RoundEndsAt, "RoundEnded");

    /// <summary>Both fists up in front of the face, the guard the upper-body layer holds between grabs.</summary>
    public static readonly AnimationClip Guard = new("Guard", 1.2f, true, static (t, p) => Fists(p, 0.5f * Sine(t, 0.6f)));

    private static void Fists(AnimationPose p, float bob)
    {
        p.Set(HumanBone.RightUpperArm, -40f - 2f * bob, 0, 20f);
        p.Set(HumanBone.RightLowerArm, -115f, -20f);
        p.Set(HumanBone.LeftUpperArm, -55f + 2f * bob, 0, -18f);
        p.Set(HumanBone.LeftLowerArm, -105f, 20f);
    }
}
