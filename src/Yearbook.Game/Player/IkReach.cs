using Yearbook.Platform;

namespace Yearbook.Game.Player;

/// <summary>The two IK requests characters make: a hand to its grip point, an elbow towards its hint.</summary>
public static class IkReach
{
    /// <summary>A hand goes to its grip point, position and turn alike.</summary>
    public static void Hand(Animator animator, AvatarIKGoal hand, float weight, Transform target)
    {
        animator.SetIKPositionWeight(hand, weight);
        animator.SetIKRotationWeight(hand, weight);
        animator.SetIKPosition(hand, target.Position);
        animator.SetIKRotation(hand, target.Rotation);
    }

    /// <summary>An elbow bends towards its hint point.</summary>
    public static void Elbow(Animator animator, AvatarIKHint elbow, float weight, Transform target)
    {
        animator.SetIKHintPosition(elbow, target.Position);
        animator.SetIKHintPositionWeight(elbow, weight);
    }
}
