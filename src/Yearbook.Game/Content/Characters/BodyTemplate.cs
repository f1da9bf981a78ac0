using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Characters;

/// <summary>
/// The parametric figure every body, face, hand, hair style and outfit is measured from: the bind pose
/// (standing, arms down, facing +Z, feet on the ground) of a look's height, build, figure and head size, as
/// the place of each bone in the root's space. Heights are in units of <see cref="H"/> (a 1.7 m figure is 1),
/// widths in units of <see cref="W"/> (height times build), the face in units of <see cref="S"/>.
/// </summary>
internal sealed class BodyTemplate
{
    /// <summary>Names of the hand and face bones the factory adds under the rig's bones, after the human bones.</summary>
    public static readonly string[] ExtraBones =
    [
        "LeftFingers", "LeftFingerTips", "LeftThumb", "RightFingers", "RightFingerTips", "RightThumb",
        "Jaw", "LeftBrow", "RightBrow", "LeftLid", "RightLid", "LeftMouthCorner", "RightMouthCorner",
    ];

    private static readonly int HumanCount = Enum.GetValues<HumanBone>().Length;
    private readonly Vector3[] _bind;

    /// <summary>Measures a look.</summary>
    public BodyTemplate(CharacterLook look)
    {
        H = look.Height / 1.7f;
        W = look.Build * H;
        S = look.HeadSize * H;
        Female = look.Body == BodyType.Female;
        // Arms hang clear of the hips and thighs in the bind pose.
        Shoulder = (Female ? 0.178f : 0.198f) * W;
        HipX = (Female ? 0.086f : 0.08f) * W;
        _bind = new Vector3[HumanCount + ExtraBones.Length];
        void Set(HumanBone b, Vector3 at) => _bind[(int)b] = at;
        Set(HumanBone.Hips, new Vector3(0, 0.96f * H, 0));
        Set(HumanBone.Spine, new Vector3(0, 1.06f * H, 0));
        Set(HumanBone.Chest, new Vector3(0, 1.26f * H, 0));
        Set(HumanBone.Neck, new Vector3(0, 1.46f * H, 0));
        Set(HumanBone.Head, new Vector3(0, 1.54f * H, 0));
        foreach (var side in new[] { -1f, 1f })
        {
            var left = side < 0;
            Set(left ? HumanBone.LeftUpperArm : HumanBone.RightUpperArm, new Vector3(side * Shoulder, 1.43f * H, 0));
            Set(left ? HumanBone.LeftLowerArm : HumanBone.RightLowerArm, new Vector3(side * Shoulder, 1.15f * H, 0));
            Set(left ? HumanBone.LeftHand : HumanBone.RightHand, new Vector3(side * Shoulder, 0.90f * H, 0));
            Set(left ? HumanBone.LeftUpperLeg : HumanBone.RightUpperLeg, new Vector3(side * HipX, 0.91f * H, 0));
            Set(left ? HumanBone.LeftLowerLeg : HumanBone.RightLowerLeg, new Vector3(side * HipX, 0.49f * H, 0));
            Set(left ? HumanBone.LeftFoot : HumanBone.RightFoot, new Vector3(side * HipX, 0.07f * H, 0));
            var o = left ? 0 : 3;
            _bind[HumanCount + o] = Knuckles(side);
            _bind[HumanCount + o + 1] = Knuckles(side) - new Vector3(0, 0.03f * H, 0);
            _bind[HumanCount + o + 2] = new Vector3(side * Shoulder, 0.895f * H, 0.03f * H);
            _bind[Index(left ? "LeftBrow" : "RightBrow")] = Face(side * 0.04f, 0.047f, 0.091f);
            _bind[Index(left ? "LeftLid" : "RightLid")] = Face(side * 0.038f, 0.0305f, 0.0965f);
            _bind[Index(left ? "LeftMouthCorner" : "RightMouthCorner")] = Face(side * 0.026f, -0.058f, 0.092f);
        }
        _bind[Index("Jaw")] = Face(0, -0.03f, 0.02f);
        Skeleton = new Skeleton(Names, Parents, _bind);
    }

    /// <summary>Every bone name: the human bones in their order, then <see cref="ExtraBones"/>.</summary>
    public static readonly string[] Names = [.. Enum.GetNames<HumanBone>(), .. ExtraBones];

    private static readonly int[] Parents = MakeParents();

    /// <summary>Height unit.</summary>
    public float H { get; }

    /// <summary>Width unit.</summary>
    public float W { get; }

    /// <summary>Head unit.</summary>
    public float S { get; }

    /// <summary>A female figure (wider hips, narrower shoulders and waist).</summary>
    public bool Female { get; }

    /// <summary>Half the distance between the shoulder joints.</summary>
    public float Shoulder { get; }

    /// <summary>Half the distance between the hip joints.</summary>
    public float HipX { get; }

    /// <summary>The skeleton of this figure.</summary>
    public Skeleton Skeleton { get; }

    /// <summary>The centre of the head.</summary>
    public Vector3 HeadCentre => Bind(HumanBone.Head) + new Vector3(0, 0.075f * S, 0);

    /// <summary>A point of the face, in head units from the head's centre.</summary>
    public Vector3 Face(float x, float y, float z) => HeadCentre + new Vector3(x, y, z) * S;

    /// <summary>Where the fingers of a hand meet the palm.</summary>
    public Vector3 Knuckles(float side) => new(side * Shoulder, 0.848f * H, 0);

    /// <summary>Where a human bone sits in the bind pose.</summary>
    public Vector3 Bind(HumanBone bone) => _bind[(int)bone];

    /// <summary>Where a bone sits in the bind pose, by index.</summary>
    public Vector3 Bind(int bone) => _bind[bone];

    /// <summary>Index of a bone by name.</summary>
    public static int Index(string name) => Array.IndexOf(Names, name);

    /// <summary>Index of a human bone.</summary>
    public static int Index(HumanBone bone) => (int)bone;

    private static int[] MakeParents()
    {
        var p = new int[Names.Length];
        int Of(HumanBone b) => (int)b;
        p[Of(HumanBone.Hips)] = -1;
        p[Of(HumanBone.Spine)] = Of(HumanBone.Hips);
        p[Of(HumanBone.Chest)] = Of(HumanBone.Spine);
        p[Of(HumanBone.Neck)] = Of(HumanBone.Chest);
        p[Of(HumanBone.Head)] = Of(HumanBone.Neck);
        foreach (var (upper, lower, hand) in new[] { (HumanBone.LeftUpperArm, HumanBone.LeftLowerArm, HumanBone.LeftHand), (HumanBone.RightUpperArm, HumanBone.RightLowerArm, HumanBone.RightHand) })
        {
            p[Of(upper)] = Of(HumanBone.Chest);
            p[Of(lower)] = Of(upper);
            p[Of(hand)] = Of(lower);
        }
        foreach (var (upper, lower, foot) in new[] { (HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg, HumanBone.LeftFoot), (HumanBone.RightUpperLeg, HumanBone.RightLowerLeg, HumanBone.RightFoot) })
        {
            p[Of(upper)] = Of(HumanBone.Hips);
            p[Of(lower)] = Of(upper);
            p[Of(foot)] = Of(lower);
        }
        foreach (var side in new[] { "Left", "Right" })
        {
            var hand = Of(side == "Left" ? HumanBone.LeftHand : HumanBone.RightHand);
            p[Index(side + "Fingers")] = hand;
            p[Index(side + "FingerTips")] = Index(side + "Fingers");
            p[Index(side + "Thumb")] = hand;
            p[Index(side + "Brow")] = Of(HumanBone.Head);
            p[Index(side + "Lid")] = Of(HumanBone.Head);
            p[Index(side + "MouthCorner")] = Of(HumanBone.Head);
        }
        p[Index("Jaw")] = Of(HumanBone.Head);
        return p;
    }
}
