using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Characters;

/// <summary>
/// Builds the procedural humanoid every level uses: a skeleton of <see cref="HumanBone"/> bones sized to the
/// look, about twenty primitives parented to the bones (body, face, hair), the looks anchors, the hand pick
/// boxes and the gun mount, and an <see cref="Animator"/> playing <see cref="CharacterAnimations"/>.
/// The root stands on the ground at its origin, facing +Z.
/// </summary>
public static class CharacterFactory
{
    /// <summary>Builds a character standing at a world point, turned by a yaw in degrees.</summary>
    public static SceneObject Build(SceneObject? parent, CharacterLook look, System.Numerics.Vector3 at, float yaw)
    {
        var c = Build(parent, look);
        c.Transform.Position = at;
        c.Transform.Rotation = MathUtil.FromEuler(0, yaw, 0);
        return c;
    }

    /// <summary>Builds a character under a parent (or at the scene root) and returns its root.</summary>
    public static SceneObject Build(SceneObject? parent, CharacterLook look)
    {
        var root = new SceneObject(look.Name, parent);
        var animator = root.AddComponent<Animator>();
        var rig = root.AddComponent<CharacterRig>();
        rig.Look = look;
        rig.Animator = animator;

        var h = look.Height / 1.7f;
        var w = look.Build * h;
        var female = look.Body == BodyType.Female;
        var shoulder = (female ? 0.165f : 0.19f) * w;
        var hipWidth = (female ? 0.095f : 0.085f) * w;
        var skin = look.Skin;
        var sleeve = look.Top.Shade(0.95f);
        var legColor = look.Bottom;
        var shin = look.Skirt || look.Shorts ? skin : look.Bottom.Shade(0.95f);

        SceneObject Bone(HumanBone bone, SceneObject under, Vector3 at)
        {
            var o = new SceneObject(bone.ToString(), under, at);
            animator.SetBone(bone, o.Transform);
            return o;
        }

        var hips = Bone(HumanBone.Hips, root, new Vector3(0, 0.96f * h, 0));
        var spine = Bone(HumanBone.Spine, hips, new Vector3(0, 0.1f * h, 0));
        var chest = Bone(HumanBone.Chest, spine, new Vector3(0, 0.2f * h, 0));
        var neck = Bone(HumanBone.Neck, chest, new Vector3(0, 0.2f * h, 0));
        var head = Bone(HumanBone.Head, neck, new Vector3(0, 0.08f * h, 0));

        // Torso: the pelvis (or a skirt) at the hips, one rounded piece for belly and chest.
        if (look.Skirt)
            Part(hips, "Skirt", Primitive.Cone, new Vector3(0, -0.06f * h, 0), new Vector3(0.42f * w, 0.32f * h, 0.3f * w), look.Bottom);
        else
            Part(hips, "Pelvis", Primitive.Capsule, new Vector3(0, -0.02f * h, 0), new Vector3(0.3f * w, 0.2f * h, 0.19f * w), look.Bottom);
        Part(spine, "Torso", Primitive.Capsule, new Vector3(0, 0.19f * h, 0),
            new Vector3((female ? 0.3f : 0.34f) * w, 0.5f * h, (female ? 0.19f : 0.2f) * w), look.Top);
        Part(neck, "NeckMesh", Primitive.Cylinder, new Vector3(0, 0.03f * h, 0), new Vector3(0.085f * w, 0.1f * h, 0.085f * w), skin.Shade(0.96f));
        Anchor(chest, CharacterAnchors.Neck, new Vector3(0, 0.19f * h, 0.03f * w));

        BuildHead(rig, head, look, h);

        foreach (var side in new[] { -1f, 1f })
        {
            var left = side < 0;
            var upperArm = Bone(left ? HumanBone.LeftUpperArm : HumanBone.RightUpperArm, chest, new Vector3(side * shoulder, 0.17f * h, 0));
            var lowerArm = Bone(left ? HumanBone.LeftLowerArm : HumanBone.RightLowerArm, upperArm, new Vector3(0, -0.28f * h, 0));
            var hand = Bone(left ? HumanBone.LeftHand : HumanBone.RightHand, lowerArm, new Vector3(0, -0.25f * h, 0));
            Part(upperArm, "UpperArmMesh", Primitive.Capsule, new Vector3(0, -0.13f * h, 0), new Vector3(0.095f * w, 0.33f * h, 0.095f * w), sleeve);
            Part(lowerArm, "LowerArmMesh", Primitive.Capsule, new Vector3(0, -0.12f * h, 0), new Vector3(0.08f * w, 0.29f * h, 0.08f * w),
                look.LongSleeves ? sleeve : skin);
            Part(hand, "HandMesh", Primitive.Sphere, new Vector3(0, -0.045f * h, 0.005f), new Vector3(0.075f * w, 0.105f * h, 0.05f * w), skin);
            Anchor(lowerArm, left ? CharacterAnchors.LeftWrist : CharacterAnchors.RightWrist, new Vector3(0, -0.23f * h, 0));
            var pick = new SceneObject(left ? CharacterAnchors.LeftPickBox : CharacterAnchors.RightPickBox, hand, new Vector3(0, -0.06f * h, 0));
            pick.Transform.LocalScale = new Vector3(0.14f, 0.16f, 0.14f) * h;
            pick.AddComponent<BoxCollider>().IsTrigger = true;
            // Off until a level asks for them, so volumes the character walks through do not see its hands.
            pick.SetActive(false);
            if (left) rig.LeftPickBox = pick;
            else
            {
                rig.RightPickBox = pick;
                // The grip sits in the palm, barrel along the character's forward.
                rig.GunMount = new SceneObject(CharacterAnchors.GunMount, hand, new Vector3(0, -0.07f * h, 0.02f));
            }

            var upperLeg = Bone(left ? HumanBone.LeftUpperLeg : HumanBone.RightUpperLeg, hips, new Vector3(side * hipWidth, -0.05f * h, 0));
            var lowerLeg = Bone(left ? HumanBone.LeftLowerLeg : HumanBone.RightLowerLeg, upperLeg, new Vector3(0, -0.42f * h, 0));
            var foot = Bone(left ? HumanBone.LeftFoot : HumanBone.RightFoot, lowerLeg, new Vector3(0, -0.42f * h, 0));
            Part(upperLeg, "UpperLegMesh", Primitive.Capsule, new Vector3(0, -0.2f * h, 0), new Vector3(0.135f * w, 0.47f * h, 0.135f * w),
                look.Skirt ? skin : legColor);
            Part(lowerLeg, "LowerLegMesh", Primitive.Capsule, new Vector3(0, -0.2f * h, 0), new Vector3(0.105f * w, 0.45f * h, 0.105f * w), shin);
            Part(foot, "Shoe", Primitive.Cube, new Vector3(0, -0.045f * h, 0.045f * h), new Vector3(0.1f * w, 0.075f * h, 0.23f * h), look.Shoes);
        }

        animator.Controller = CharacterAnimations.CreateController();
        return root;
    }

    private static void BuildHead(CharacterRig rig, SceneObject head, CharacterLook look, float h)
    {
        var s = look.HeadSize * h;
        var centre = new Vector3(0, 0.075f * s, 0);
        Part(head, "HeadMesh", Primitive.Sphere, centre, new Vector3(0.2f, 0.225f, 0.215f) * s, look.Skin);
        Vector3 Face(float x, float y, float z) => centre + new Vector3(x, y, z) * s;
        foreach (var side in new[] { -1f, 1f })
        {
            // Cartoon eyes: a white oval with a dark pupil tinted by the iris colour, readable on every skin tone.
            Part(head, side < 0 ? "LeftEye" : "RightEye", Primitive.Sphere, Face(side * 0.04f, 0.014f, 0.098f), new Vector3(0.03f, 0.036f, 0.014f) * s,
                new Rgba(250, 250, 246));
            Part(head, side < 0 ? "LeftPupil" : "RightPupil", Primitive.Sphere, Face(side * 0.04f, 0.012f, 0.1045f), new Vector3(0.017f, 0.023f, 0.008f) * s,
                look.EyeColor.Shade(0.4f));
            Part(head, side < 0 ? "LeftBrow" : "RightBrow", Primitive.Cube, Face(side * 0.045f, 0.05f, 0.097f), new Vector3(0.048f, 0.011f, 0.012f) * s,
                look.HairColor.Shade(0.85f), MathUtil.FromEuler(0, 0, side * -6));
            Anchor(head, side < 0 ? CharacterAnchors.LeftEar : CharacterAnchors.RightEar, Face(side * 0.102f, -0.005f, 0f));
        }
        Part(head, "Nose", Primitive.Sphere, Face(0, -0.018f, 0.106f), new Vector3(0.03f, 0.042f, 0.035f) * s, look.Skin.Shade(0.93f));
        Part(head, "Mouth", Primitive.Capsule, Face(0, -0.058f, 0.095f), new Vector3(0.015f, 0.042f, 0.012f) * s, new Rgba(204, 98, 104),
            MathUtil.FromEuler(0, 0, 90));
        Anchor(head, CharacterAnchors.NoseBridge, Face(0, 0.018f, 0.108f));
        Anchor(head, CharacterAnchors.HeadTop, Face(0, 0.115f, 0f));
        var hair = new SceneObject(CharacterAnchors.Hair, head, centre);
        rig.HairRoot = hair;
        CharacterHair.Build(hair, look.Hair, look.HairColor, look.HeadSize * h);
    }

    private static void Anchor(SceneObject bone, string name, Vector3 at) => _ = new SceneObject(name, bone, at);

    // Of the body, only the torso casts a shadow.
    private static void Part(SceneObject bone, string name, Primitive mesh, Vector3 at, Vector3 size, Rgba color, Quaternion? rotation = null) =>
        CharacterPieces.Piece(bone, name, mesh, at, size, color, rotation).CastsShadow = name == "Torso";
}
