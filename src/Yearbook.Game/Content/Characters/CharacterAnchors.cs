namespace Yearbook.Game.Content.Characters;

/// <summary>Names of the child objects of every character that props and looks attach to.</summary>
public static class CharacterAnchors
{
    /// <summary>On top of the head (hats).</summary>
    public const string HeadTop = "HeadTop";

    /// <summary>Between the eyes (glasses).</summary>
    public const string NoseBridge = "NoseBridge";

    /// <summary>Base of the neck (necklaces).</summary>
    public const string Neck = "NeckAnchor";

    /// <summary>Left ear (earrings).</summary>
    public const string LeftEar = "LeftEar";

    /// <summary>Right ear (earrings).</summary>
    public const string RightEar = "RightEar";

    /// <summary>Left wrist (bracelets).</summary>
    public const string LeftWrist = "LeftWrist";

    /// <summary>Right wrist (bracelets).</summary>
    public const string RightWrist = "RightWrist";

    /// <summary>Pick-up volume in the right hand.</summary>
    public const string RightPickBox = "RightPickBox";

    /// <summary>Pick-up volume in the left hand.</summary>
    public const string LeftPickBox = "LeftPickBox";

    /// <summary>Where a held water gun sits in the right hand.</summary>
    public const string GunMount = "GunMount";

    /// <summary>Parent of the hair meshes, swapped when the style changes.</summary>
    public const string Hair = "Hair";
}
