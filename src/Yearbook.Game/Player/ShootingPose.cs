using Yearbook.Platform;

namespace Yearbook.Game.Player;

/// <summary>Puts a gun, its spray and the hand and elbow targets where a shooting pose says.</summary>
public static class ShootingPose
{
    /// <summary>Name of the gun's child the right hand holds.</summary>
    public const string RightGrip = "RightHandTarget";

    /// <summary>Name of the gun's child the left hand holds.</summary>
    public const string LeftGrip = "LeftHandTarget";

    /// <summary>Applies a pose (or, without one, only switches the spray).</summary>
    public static void Apply(IkPointsInventory? p, SceneObject? gun, SceneObject? spray, IKPoints points, bool sprayOn)
    {
        if (p == null)
        {
            spray?.SetActive(sprayOn);
            return;
        }
        if (gun != null)
        {
            gun.Transform.LocalPosition = p.gunOffset.position;
            gun.Transform.LocalRotation = MathUtil.FromEuler(p.gunOffset.rotation);
        }
        spray?.SetActive(sprayOn);
        if (points.rightHandObj is { } rightHand)
        {
            rightHand.LocalPosition = p.rightHandOffset.position;
            rightHand.LocalRotation = MathUtil.FromEuler(p.rightHandOffset.rotation);
        }
        if (points.rightElbowObj is { } rightElbow) rightElbow.LocalPosition = p.rightElbowOffset.position;
        if (points.leftHandObj is { } leftHand)
        {
            leftHand.LocalPosition = p.leftHandOffset.position;
            leftHand.LocalRotation = MathUtil.FromEuler(p.leftHandOffset.rotation);
        }
        if (points.leftElbowObj is { } leftElbow) leftElbow.LocalPosition = p.leftElbowOffset.position;
    }
}
