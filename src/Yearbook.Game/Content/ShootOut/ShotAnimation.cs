using Yearbook.Game.Activities.Basketball;
using Yearbook.Platform;
using static Yearbook.Game.Content.Characters.ClipMath;

namespace Yearbook.Game.Content.ShootOut;

/// <summary>
/// The shooter's stance and jump shot, added to a character's controller: the shot dips, rises and releases the
/// ball over the head, and its events drive the shot (release, attempt, end of push, reset for the next shot).
/// </summary>
public static class ShotAnimation
{
    /// <summary>Clip time of the release.</summary>
    public const float ReleaseTime = 0.45f;

    /// <summary>Clip time at which the shot is over and the next may start.</summary>
    public const float ResetTime = 2.3f;

    /// <summary>Physics steps the ball is pushed for after its release.</summary>
    public const int PushSteps = 14;

    /// <summary>Ready stance between shots: knees soft, ball held at the chest.</summary>
    public static readonly AnimationClip Stance = new(BasketBallPlayer.IdleState, 2.4f, true, static (t, p) =>
    {
        var breath = Sine(t, 2.4f);
        p.Set(HumanBone.Spine, 6f);
        p.Set(HumanBone.Chest, 1.5f * breath);
        p.Set(HumanBone.Head, -4f);
        p.Set(HumanBone.RightUpperArm, -55f, 0, 18f);
        p.Set(HumanBone.RightLowerArm, -75f);
        p.Set(HumanBone.LeftUpperArm, -55f, 0, -18f);
        p.Set(HumanBone.LeftLowerArm, -75f);
        p.Set(HumanBone.LeftUpperLeg, -16f, 0, -4f);
        p.Set(HumanBone.RightUpperLeg, -16f, 0, 4f);
        p.Set(HumanBone.LeftLowerLeg, 24f);
        p.Set(HumanBone.RightLowerLeg, 24f);
        p.HipsOffset.Y = -0.04f + 0.005f * breath;
    });

    /// <summary>The jump shot, with the events that run it.</summary>
    public static readonly AnimationClip Shot = new AnimationClip("BasketShot", 2.4f, false, static (t, p) =>
    {
        // 0 to 0.3 s dip, to the release rise and lift, then the follow-through held and let down slowly.
        var dip = t < 0.3f ? t / 0.3f : t < 0.45f ? 1f - (t - 0.3f) / 0.15f : 0f;
        var lift = t < 0.25f ? 0f : t < 0.45f ? (t - 0.25f) / 0.2f : t < 1.3f ? 1f : MathF.Max(0f, 1f - (t - 1.3f) / 0.7f);
        var wrist = t < 0.42f ? 0f : t < 0.6f ? (t - 0.42f) / 0.18f : lift;
        p.Set(HumanBone.Spine, 6f * dip - 4f * lift);
        p.Set(HumanBone.Head, -4f - 14f * lift);
        p.Set(HumanBone.RightUpperArm, -55f - 110f * lift, 0, 18f - 10f * lift);
        p.Set(HumanBone.RightLowerArm, -75f + 55f * wrist);
        p.Set(HumanBone.LeftUpperArm, -55f - 100f * lift, 0, -18f + 6f * lift);
        p.Set(HumanBone.LeftLowerArm, -75f + 45f * wrist);
        p.Set(HumanBone.LeftUpperLeg, -16f - 26f * dip, 0, -4f);
        p.Set(HumanBone.RightUpperLeg, -16f - 26f * dip, 0, 4f);
        p.Set(HumanBone.LeftLowerLeg, 24f + 44f * dip);
        p.Set(HumanBone.RightLowerLeg, 24f + 44f * dip);
        p.HipsOffset.Y = -0.04f - 0.1f * dip + 0.04f * lift;
    })
        .AddEvent(ReleaseTime, nameof(BasketBallPlayer.Shoot))
        .AddEvent(ReleaseTime + 0.05f, nameof(BasketBallPlayer.CountAttemp))
        // Well after the counted push has ended by itself: a safety stop, not the push's length.
        .AddEvent(ReleaseTime + PushSteps * Time.FixedDeltaTimeValue + 0.1f, nameof(BasketBallPlayer.StopBallForce))
        .AddEvent(ResetTime, nameof(BasketBallPlayer.SetDefault));

    /// <summary>Adds the stance, the shot and the "shoot" bool to a character's animator.</summary>
    public static void AddTo(Animator animator)
    {
        var controller = animator.Controller;
        if (controller == null) return;
        controller.AddParameter(BasketBallPlayer.ShootBool, AnimatorParameterType.Bool);
        var layer = controller.Layers[0];
        var stance = layer.AddState(BasketBallPlayer.IdleState, Stance);
        var shot = layer.AddState("BasketShot", Shot);
        stance.AddTransition(shot, 0.08f).When(BasketBallPlayer.ShootBool, AnimatorConditionMode.If);
        shot.AddTransition(stance, 0.3f).When(BasketBallPlayer.ShootBool, AnimatorConditionMode.IfNot);
        // The parameter list grew: set the controller again so the animator makes room for it.
        animator.Controller = controller;
    }
}
