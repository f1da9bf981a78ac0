namespace Yearbook.Game.Content.Characters;

/// <summary>
/// One expression as offsets of the face bones, in head units: how open the lids are (1 wide, 0 shut), the
/// brows' lift and tilt (degrees, inner ends up when positive), the mouth corners' lift and the jaw's drop.
/// </summary>
internal readonly record struct FacePose(float Lids, float BrowLift, float BrowTilt, float Corners, float Jaw)
{
    /// <summary>The pose of an expression.</summary>
    public static FacePose Of(FaceExpression e) => e switch
    {
        FaceExpression.Happy => new(0.7f, 0.006f, 0f, 0.009f, 0.004f),
        FaceExpression.Sad => new(0.5f, 0.002f, 14f, -0.008f, 0f),
        FaceExpression.Surprised => new(1.15f, 0.014f, 4f, -0.002f, 0.014f),
        FaceExpression.Angry => new(0.62f, -0.006f, -18f, -0.004f, 0f),
        _ => new(0.75f, 0f, 0f, 0f, 0f),
    };

    /// <summary>The pose partway to another.</summary>
    public FacePose Lerp(FacePose o, float t) => new(Lids + (o.Lids - Lids) * t, BrowLift + (o.BrowLift - BrowLift) * t,
        BrowTilt + (o.BrowTilt - BrowTilt) * t, Corners + (o.Corners - Corners) * t, Jaw + (o.Jaw - Jaw) * t);
}
