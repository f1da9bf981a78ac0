namespace Yearbook.Platform;

/// <summary>
/// A named placement of the third-person camera around its target: pivot height, distance, side offset, field of
/// view and how far it may tilt. A state that follows the target's yaw sits at a fixed angle to the character's
/// facing (180° looks at its front) and ignores look input.
/// </summary>
public sealed class CameraState
{
    /// <summary>Creates a state with a name.</summary>
    public CameraState(string name) => Name = name;

    /// <summary>The name states are asked for by.</summary>
    public string Name { get; }

    /// <summary>Height of the point looked at, above the target's origin.</summary>
    public float Height { get; set; } = 1.5f;

    /// <summary>Distance from that point.</summary>
    public float Distance { get; set; } = 3.5f;

    /// <summary>Sideways offset (positive to the right, over the shoulder).</summary>
    public float RightOffset { get; set; }

    /// <summary>
    /// How far above the middle of the picture the point looked at sits, as a share of half the picture's height
    /// (0 in the middle): a face kept high, clear of what covers the bottom of the screen.
    /// </summary>
    public float ScreenRaise { get; set; }

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 55f;

    /// <summary>Tilt when the state is entered and for fixed-angle states, degrees (positive looks down).</summary>
    public float Pitch { get; set; } = 12f;

    /// <summary>Lowest tilt look input may reach.</summary>
    public float MinPitch { get; set; } = -8f;

    /// <summary>Highest tilt look input may reach.</summary>
    public float MaxPitch { get; set; } = 60f;

    /// <summary>Degrees turned per reference pixel of look input.</summary>
    public float LookSensitivity { get; set; } = 0.2f;

    /// <summary>Whether the camera keeps a fixed angle to the target's facing instead of following look input.</summary>
    public bool FollowTargetYaw { get; set; }

    /// <summary>With <see cref="FollowTargetYaw"/>: whether look input turns the view round the target for a while.</summary>
    public bool LookAround { get; set; }

    /// <summary>The fixed angle to the target's facing, degrees (0 behind, 180 in front).</summary>
    public float YawOffset { get; set; }

    /// <summary>Takes every setting of another state (not its name), to vary a view from it.</summary>
    public void CopyFrom(CameraState other)
    {
        Height = other.Height;
        Distance = other.Distance;
        RightOffset = other.RightOffset;
        ScreenRaise = other.ScreenRaise;
        FieldOfView = other.FieldOfView;
        Pitch = other.Pitch;
        MinPitch = other.MinPitch;
        MaxPitch = other.MaxPitch;
        LookSensitivity = other.LookSensitivity;
        FollowTargetYaw = other.FollowTargetYaw;
        LookAround = other.LookAround;
        YawOffset = other.YawOffset;
    }
}
