using System.Numerics;

namespace Yearbook.Platform;

/// <summary>
/// One pose of the rig: a rotation per bone relative to its rest pose, and an offset of the hips from their
/// rest position (metres on a 1.7 m figure; the animator scales it to the character). Preallocated and reused.
/// </summary>
public sealed class AnimationPose
{
    /// <summary>Number of bones in <see cref="HumanBone"/>.</summary>
    public const int BoneCount = (int)HumanBone.RightFoot + 1;

    /// <summary>Rotation of each bone relative to its rest pose, indexed by <see cref="HumanBone"/>.</summary>
    public readonly Quaternion[] Rotations = new Quaternion[BoneCount];

    /// <summary>Offset of the hips from their rest position, in the character's space.</summary>
    public Vector3 HipsOffset;

    /// <summary>Creates the rest pose.</summary>
    public AnimationPose() => Reset();

    /// <summary>Back to the rest pose.</summary>
    public void Reset()
    {
        for (var i = 0; i < BoneCount; i++) Rotations[i] = Quaternion.Identity;
        HipsOffset = Vector3.Zero;
    }

    /// <summary>Sets a bone's rotation from Euler degrees (pitch X, yaw Y, roll Z).</summary>
    public void Set(HumanBone bone, float pitch, float yaw = 0, float roll = 0) =>
        Rotations[(int)bone] = MathUtil.FromEuler(pitch, yaw, roll);

    /// <summary>Sets a bone's rotation.</summary>
    public void Set(HumanBone bone, Quaternion rotation) => Rotations[(int)bone] = rotation;

    /// <summary>A bone's rotation.</summary>
    public Quaternion Get(HumanBone bone) => Rotations[(int)bone];

    /// <summary>Copies another pose into this one.</summary>
    public void CopyFrom(AnimationPose other)
    {
        Array.Copy(other.Rotations, Rotations, BoneCount);
        HipsOffset = other.HipsOffset;
    }

    /// <summary>This pose becomes the blend from a towards b by t (0 = a, 1 = b); bones outside the mask keep a.</summary>
    public void Blend(AnimationPose a, AnimationPose b, float t, bool[]? mask = null)
    {
        t = Math.Clamp(t, 0f, 1f);
        for (var i = 0; i < BoneCount; i++)
        {
            var w = mask == null || mask[i] ? t : 0f;
            Rotations[i] = w <= 0f ? a.Rotations[i] : w >= 1f ? b.Rotations[i] : Quaternion.Slerp(a.Rotations[i], b.Rotations[i], w);
        }
        var hipsWeight = mask == null || mask[(int)HumanBone.Hips] ? t : 0f;
        HipsOffset = Vector3.Lerp(a.HipsOffset, b.HipsOffset, hipsWeight);
    }
}
