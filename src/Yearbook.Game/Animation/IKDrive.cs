using Yearbook.Game.Player;
using Yearbook.Platform;

namespace Yearbook.Game.Animation;

/// <summary>The steps every IK component takes in its IK pass, and the weight fade they share.</summary>
public static class IKDrive
{
    /// <summary>One frame of a weight fade: a clamped linear step from w towards the target.</summary>
    public static float Towards(float w, float target, float rate) => w + (target - w) * MathF.Min(1f, rate);

    /// <summary>Turns the head to a target this frame (body, eyes and clamp at the animator's defaults).</summary>
    public static void Look(Animator animator, float weight, Transform target)
    {
        animator.SetLookAtWeight(weight);
        animator.SetLookAtPosition(target.Position);
    }

    /// <summary>Sends a hand or foot to its target this frame, position and turn alike.</summary>
    public static void Reach(Animator animator, AvatarIKGoal goal, float weight, Transform target)
    {
        animator.SetIKPositionWeight(goal, weight);
        animator.SetIKRotationWeight(goal, weight);
        animator.SetIKPosition(goal, target.Position);
        animator.SetIKRotation(goal, target.Rotation);
    }

    /// <summary>Bends an elbow or knee towards its hint this frame.</summary>
    public static void Bend(Animator animator, AvatarIKHint hint, float weight, Transform target)
    {
        animator.SetIKHintPosition(hint, target.Position);
        animator.SetIKHintPositionWeight(hint, weight);
    }

    /// <summary>
    /// The first five steps of an IK pass, each only for a target that is set: look-at, right hand, right elbow,
    /// left hand, left elbow.
    /// </summary>
    public static void HeadAndArms(Animator animator, IKPoints points, float look, float rightHand, float rightElbow,
        float leftHand, float leftElbow)
    {
        if (points.lookAtObject is { } l) Look(animator, look, l);
        if (points.rightHandObj is { } rh) Reach(animator, AvatarIKGoal.RightHand, rightHand, rh);
        if (points.rightElbowObj is { } re) Bend(animator, AvatarIKHint.RightElbow, rightElbow, re);
        if (points.leftHandObj is { } lh) Reach(animator, AvatarIKGoal.LeftHand, leftHand, lh);
        if (points.leftElbowObj is { } le) Bend(animator, AvatarIKHint.LeftElbow, leftElbow, le);
    }
}
