using Yearbook.Platform;

namespace Yearbook.Game.Content.Characters;

/// <summary>
/// The parts of a built character that other components reach for: its look, animator, bones, body and hair
/// meshes, hands, pick boxes, gun mount and looks anchors. Sits on the character's root.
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

    /// <summary>Parent of the hair mesh (hidden while a looks hair style is worn).</summary>
    public SceneObject HairRoot { get; internal set; } = null!;

    /// <summary>The skinned body: skin, face, clothes and shoes.</summary>
    public SkinnedMeshRenderer Body { get; internal set; } = null!;

    /// <summary>The skinned hair (no mesh when bald).</summary>
    public SkinnedMeshRenderer HairMesh { get; internal set; } = null!;

    /// <summary>Material slot of the top in <see cref="Body"/> (a soaked shirt tints it).</summary>
    public static int TopSlot => ClothesMesh.TopSlot;

    /// <summary>A bone of the rig.</summary>
    public Transform Bone(HumanBone bone) => Animator.GetBoneTransform(bone)!;

    /// <summary>An anchor by one of the <see cref="CharacterAnchors"/> names, or null.</summary>
    public Transform? Anchor(string name) => Transform.FindDeep(name);

    /// <summary>Replaces the hair with another style and colour.</summary>
    public void SetHair(HairStyle style, Rgba color)
    {
        var meshes = CharacterMeshes.Hair(Look, style, color);
        HairMesh.Enabled = meshes != null;
        if (meshes != null) HairMesh.SetMesh(meshes, Body.Bones);
        Look = Look with { Hair = style, HairColor = color };
    }
}
