using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Characters;

/// <summary>
/// Builds the humanoid every level uses: a skeleton of <see cref="HumanBone"/> bones sized to the look (with
/// finger and face bones under the hands and head), one skinned mesh for the body, face and clothes and one for
/// the hair (see <see cref="CharacterMeshes"/>), the looks anchors, the hand pick boxes and the gun mount, an
/// <see cref="Animator"/> playing <see cref="CharacterAnimations"/>, and the face and hands that follow it.
/// The root stands on the ground at its origin, facing +Z.
/// </summary>
public static class CharacterFactory
{
    /// <summary>Builds a character standing at a world point, turned by a yaw in degrees.</summary>
    public static SceneObject Build(SceneObject? parent, CharacterLook look, Vector3 at, float yaw)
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
        var t = new BodyTemplate(look);
        var h = t.H;

        var bones = new SceneObject[BodyTemplate.Names.Length];
        SceneObject Bone(int index, SceneObject under)
        {
            var parentAt = t.Skeleton.Parents[index] < 0 ? Vector3.Zero : t.Bind(t.Skeleton.Parents[index]);
            var o = new SceneObject(BodyTemplate.Names[index], under, t.Bind(index) - parentAt);
            if (index <= (int)HumanBone.RightFoot) animator.SetBone((HumanBone)index, o.Transform);
            bones[index] = o;
            return o;
        }
        for (var i = 0; i < bones.Length; i++)
        {
            var p = t.Skeleton.Parents[i];
            Bone(i, p < 0 ? root : bones[p]);
        }
        SceneObject Of(HumanBone b) => bones[(int)b];

        var head = Of(HumanBone.Head);
        Anchor(Of(HumanBone.Chest), CharacterAnchors.Neck, new Vector3(0, 0.19f * h, 0.03f * t.W));
        Vector3 OnHead(float x, float y, float z) => t.Face(x, y, z) - t.Bind(HumanBone.Head);
        foreach (var side in new[] { -1f, 1f })
        {
            var left = side < 0;
            Anchor(head, left ? CharacterAnchors.LeftEar : CharacterAnchors.RightEar, OnHead(side * 0.102f, -0.005f, 0f));
            Anchor(Of(left ? HumanBone.LeftLowerArm : HumanBone.RightLowerArm), left ? CharacterAnchors.LeftWrist : CharacterAnchors.RightWrist,
                new Vector3(0, -0.23f * h, 0));
            var hand = Of(left ? HumanBone.LeftHand : HumanBone.RightHand);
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
        }
        Anchor(head, CharacterAnchors.NoseBridge, OnHead(0, 0.018f, 0.108f));
        Anchor(head, CharacterAnchors.HeadTop, OnHead(0, 0.115f, 0f));

        var body = new SceneObject("Body", root).AddComponent<SkinnedMeshRenderer>();
        body.SetMesh(CharacterMeshes.Body(look), root.Transform);
        body.Radius = 1.1f * h;
        body.CastsShadow = true;
        rig.Body = body;

        var hair = new SceneObject(CharacterAnchors.Hair, head, OnHead(0, 0, 0));
        rig.HairRoot = hair;
        rig.HairMesh = new SceneObject("HairMesh", hair).AddComponent<SkinnedMeshRenderer>();
        rig.HairMesh.Radius = 0.6f * h;
        body.Companion = rig.HairMesh;
        rig.SetHair(look.Hair, look.HairColor);

        // Open eyes in the bind pose, so a picture of a character that never updates is not asleep.
        foreach (var lid in new[] { "LeftLid", "RightLid" }) bones[BodyTemplate.Index(lid)].Transform.LocalScale = new Vector3(1f, 0.25f, 1f);
        root.AddComponent<CharacterFace>();
        root.AddComponent<CharacterHands>();
        root.AddComponent<CharacterTurnStep>();
        animator.Controller = CharacterAnimations.CreateController();
        return root;
    }

    private static void Anchor(SceneObject bone, string name, Vector3 at) => _ = new SceneObject(name, bone, at);
}
