namespace Yearbook.Platform;

/// <summary>The middle joints whose bending direction IK hints can steer.</summary>
public enum AvatarIKHint
{
    /// <summary>Left knee.</summary>
    LeftKnee,
    /// <summary>Right knee.</summary>
    RightKnee,
    /// <summary>Left elbow.</summary>
    LeftElbow,
    /// <summary>Right elbow.</summary>
    RightElbow,
}
