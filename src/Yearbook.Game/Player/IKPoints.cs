using Yearbook.Platform;

namespace Yearbook.Game.Player;

/// <summary>The nine IK targets of a character; an unset one is not driven. The record does not own them.</summary>
public sealed class IKPoints
{
    /// <summary>What the head turns to.</summary>
    public Transform? lookAtObject;
    /// <summary>Where the right hand goes.</summary>
    public Transform? rightHandObj;
    /// <summary>Where the left hand goes.</summary>
    public Transform? leftHandObj;
    /// <summary>Where the right elbow points.</summary>
    public Transform? rightElbowObj;
    /// <summary>Where the left elbow points.</summary>
    public Transform? leftElbowObj;
    /// <summary>Where the right foot goes.</summary>
    public Transform? rightFootObj;
    /// <summary>Where the left foot goes.</summary>
    public Transform? leftFootObj;
    /// <summary>Where the right knee points.</summary>
    public Transform? rightKneeObj;
    /// <summary>Where the left knee points.</summary>
    public Transform? leftKneeObj;
}
