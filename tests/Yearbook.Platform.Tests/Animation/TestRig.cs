using System.Numerics;

namespace Yearbook.Platform.Tests.Animation;

/// <summary>A bare humanoid skeleton: bones only, arms hanging, facing +Z.</summary>
internal static class TestRig
{
    /// <summary>Adds an animator and the skeleton's bones under a root, optionally with a controller.</summary>
    public static Animator Build(SceneObject root, AnimatorController? controller = null)
    {
        var animator = root.AddComponent<Animator>();
        SceneObject Bone(HumanBone b, SceneObject parent, Vector3 at)
        {
            var o = new SceneObject(b.ToString(), parent, at);
            animator.SetBone(b, o.Transform);
            return o;
        }
        var hips = Bone(HumanBone.Hips, root, new Vector3(0, 0.95f, 0));
        var spine = Bone(HumanBone.Spine, hips, new Vector3(0, 0.1f, 0));
        var chest = Bone(HumanBone.Chest, spine, new Vector3(0, 0.2f, 0));
        var neck = Bone(HumanBone.Neck, chest, new Vector3(0, 0.22f, 0));
        Bone(HumanBone.Head, neck, new Vector3(0, 0.1f, 0));
        foreach (var (side, x) in new[] { ("Left", -1f), ("Right", 1f) })
        {
            var upper = Bone(Enum.Parse<HumanBone>(side + "UpperArm"), chest, new Vector3(0.19f * x, 0.18f, 0));
            var lower = Bone(Enum.Parse<HumanBone>(side + "LowerArm"), upper, new Vector3(0, -0.28f, 0));
            Bone(Enum.Parse<HumanBone>(side + "Hand"), lower, new Vector3(0, -0.25f, 0));
            var thigh = Bone(Enum.Parse<HumanBone>(side + "UpperLeg"), hips, new Vector3(0.09f * x, -0.05f, 0));
            var shin = Bone(Enum.Parse<HumanBone>(side + "LowerLeg"), thigh, new Vector3(0, -0.42f, 0));
            Bone(Enum.Parse<HumanBone>(side + "Foot"), shin, new Vector3(0, -0.42f, 0));
        }
        animator.Controller = controller;
        return animator;
    }

    /// <summary>A clip holding one bone at a fixed pitch.</summary>
    public static AnimationClip Hold(string name, HumanBone bone, float pitch, float length = 1f, bool loop = true) =>
        new(name, length, loop, (_, p) => p.Set(bone, pitch));

    /// <summary>The pitch (degrees, -180..180) of a bone's local rotation about X, for poses that only pitch.</summary>
    public static float Pitch(Animator a, HumanBone bone) =>
        MathUtil.Wrap180(MathUtil.ToEuler(a.GetBoneTransform(bone)!.LocalRotation).X);
}
