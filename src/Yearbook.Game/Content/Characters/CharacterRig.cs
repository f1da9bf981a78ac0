using Yearbook.Platform;

namespace Yearbook.Game.Content.Characters;

/// <summary>
/// The parts of a built character that other components reach for: its look, animator, bones, hands, pick
/// boxes, gun mount and looks anchors. Sits on the character's root.
/// </summary>
public sealed class CharacterRig : Component
{
    /// <summary>The look it was built from (hair style and colour follow <see cref="SetHair"/>).</summary>
    public CharacterLook Look { get; internal set; } = null!;

    /// <summary>The character's animation controller.</summary>
    public Animator Animator { get; internal set; } = null!;

    /// <summary>Pick-up volume in the right hand.</summary>
    public SceneObject RightPickBox { get; internal set; } = null!;

    /// <summary>Pick-up volume in the left hand.</summary>
    public SceneObject LeftPickBox { get; internal set; } = null!;

    /// <summary>Where a water gun is held (right hand).</summary>
    public SceneObject GunMount { get; internal set; } = null!;

    /// <summary>Parent of the hair meshes.</summary>
    public SceneObject HairRoot { get; internal set; } = null!;

    /// <summary>A bone of the rig.</summary>
    public Transform Bone(HumanBone bone) => Animator.GetBoneTransform(bone)!;

    /// <summary>An anchor by one of the <see cref="CharacterAnchors"/> names, or null.</summary>
    public Transform? Anchor(string name) => Transform.FindDeep(name);

    /// <summary>Replaces the hair with another style and colour.</summary>
    public void SetHair(HairStyle style, Rgba color)
    {
        for (var i = HairRoot.ChildCount - 1; i >= 0; i--) HairRoot.GetChild(i).Destroy();
        CharacterHair.Build(HairRoot, style, color, Look.HeadSize);
        Look = Look with { Hair = style, HairColor = color };
    }
}
