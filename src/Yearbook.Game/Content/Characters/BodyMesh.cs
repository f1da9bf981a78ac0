using System.Numerics;
using Yearbook.Platform;
using static Yearbook.Game.Content.Characters.BodyTemplate;

namespace Yearbook.Game.Content.Characters;

/// <summary>
/// The skin of a figure as one smooth mesh: a trunk running from the crotch through waist, chest and shoulders
/// into the neck, a head with ears and a nose, arms and legs whose rings blend between the bones across each
/// joint (so elbows and knees bend without a gap), shaped hands (palm, four fingers on two bones, a thumb) and
/// shoes. Each part is closed; arms, legs and neck start inside the trunk or head they join.
/// </summary>
internal static class BodyMesh
{
    /// <summary>Slot of the skin.</summary>
    public const byte SkinSlot = 0;

    /// <summary>Slot of the shoes.</summary>
    public const byte ShoeSlot = 3;

    /// <summary>Adds the body of a figure in a skin colour and shoe colour, in full or coarse detail.</summary>
    public static void Add(MeshBuilder m, BodyTemplate t, Rgba skin, Rgba shoes, bool coarse)
    {
        var round = coarse ? 7 : 14;
        Trunk(m, t, skin, round, 0f, SkinSlot, 0.84f, 1.6f, null);
        Head(m, t, skin, coarse);
        foreach (var side in new[] { -1f, 1f })
        {
            Arm(m, t, side, skin, coarse ? 6 : 10, 0f, SkinSlot, 0.905f, null);
            Hand(m, t, side, skin, coarse);
            Leg(m, t, side, skin, coarse ? 6 : 12, 0f, SkinSlot, 1.0f, 0.06f, null);
            Shoe(m, t, side, shoes, coarse ? 5 : 10);
        }
    }

    /// <summary>A bone mix from a height: wholly on <paramref name="below"/> under <paramref name="from"/>, wholly on <paramref name="above"/> over <paramref name="to"/>.</summary>
    public static BoneMix ByHeight(float y, float from, float to, int below, int above)
    {
        var t = Math.Clamp((y - from) / (to - from), 0f, 1f);
        return BoneMix.Blend(below, above, t * t * (3 - 2 * t));
    }

    /// <summary>
    /// The trunk from <paramref name="bottom"/> to <paramref name="top"/> (in height units), grown by <paramref name="grow"/>
    /// (clothes sit over it). Weighted hips, spine, chest, neck, head by height.
    /// </summary>
    public static void Trunk(MeshBuilder m, BodyTemplate t, Rgba color, int segments, float grow, byte slot, float bottom, float top,
        Func<int, int, Rgba, Rgba>? pattern, bool closed = true)
    {
        var f = t.Female;
        var s = t.Shoulder / t.W;
        // Height, half width, half depth (width units); the shoulder rings reach past the arm joints.
        (float Y, float X, float Z)[] shape =
        [
            (0.86f, 0.1f, 0.08f), (0.9f, f ? 0.158f : 0.148f, 0.1f), (0.97f, f ? 0.156f : 0.145f, 0.1f),
            (1.06f, f ? 0.132f : 0.148f, 0.092f), (1.16f, f ? 0.148f : 0.165f, f ? 0.1f : 0.098f),
            (1.26f, f ? 0.158f : 0.18f, f ? 0.112f : 0.106f), (1.36f, s + 0.005f, 0.098f), (1.43f, s + 0.018f, 0.085f),
            (1.455f, s + 0.0f, 0.075f), (1.475f, s * 0.72f, 0.066f), (1.5f, 0.056f, 0.056f), (1.56f, 0.05f, 0.052f), (1.6f, 0.045f, 0.045f),
        ];
        var rings = new List<Ring>();
        for (var i = 0; i < shape.Length - 1; i++)
        {
            // Two rings per span below the shoulders, so the waist and chest curve smoothly.
            var steps = shape[i].Y < 1.4f ? 2 : 1;
            for (var k = 0; k < steps; k++)
            {
                var a = shape[i];
                var b = shape[i + 1];
                var u = (float)k / steps;
                var e = u * u * (3 - 2 * u);
                var y = a.Y + (b.Y - a.Y) * u;
                if (y < bottom - 1e-4f || y > top + 1e-4f) continue;
                rings.Add(TrunkRing(t, y, a.X + (b.X - a.X) * e, a.Z + (b.Z - a.Z) * e, grow, color));
            }
        }
        var last = shape[^1];
        if (last.Y <= top + 1e-4f) rings.Add(TrunkRing(t, last.Y, last.X, last.Z, grow, color));
        m.Loft(rings, segments, Vector3.UnitX, Vector3.UnitZ, slot, pattern, closed);
    }

    private static Ring TrunkRing(BodyTemplate t, float y, float x, float z, float grow, Rgba color)
    {
        var hy = y * t.H;
        BoneMix mix;
        if (y < 1.0f) mix = ByHeight(y, 0.98f, 1.1f, Index(HumanBone.Hips), Index(HumanBone.Spine));
        else if (y < 1.22f) mix = y < 1.1f ? ByHeight(y, 0.98f, 1.1f, Index(HumanBone.Hips), Index(HumanBone.Spine))
            : ByHeight(y, 1.1f, 1.22f, Index(HumanBone.Spine), Index(HumanBone.Chest));
        else if (y < 1.5f) mix = ByHeight(y, 1.44f, 1.5f, Index(HumanBone.Chest), Index(HumanBone.Neck));
        else mix = ByHeight(y, 1.54f, 1.6f, Index(HumanBone.Neck), Index(HumanBone.Head));
        // The chest sits a little forward of the spine, the seat a little back.
        var forward = (y > 1.1f && y < 1.4f ? 0.012f : 0f) - (y < 1f ? 0.01f : 0f);
        return new Ring(new Vector3(0, hy, forward * t.W), x * t.W + grow, z * t.W + grow, mix, color);
    }

    private static void Head(MeshBuilder m, BodyTemplate t, Rgba skin, bool coarse)
    {
        var head = Index(HumanBone.Head);
        var c = t.HeadCentre;
        // A rounder skull, a narrower jaw and a chin a little forward.
        m.Ellipsoid(c, new Vector3(0.1f, 0.113f, 0.106f) * t.S, coarse ? 8 : 18, coarse ? 5 : 13, skin, SkinSlot, _ => BoneMix.On(head),
            d => d.Y < 0 ? 1f - 0.16f * d.Y * d.Y * (1f - MathF.Max(0, d.Z)) : 1f);
        if (coarse) return;
        foreach (var side in new[] { -1f, 1f })
            m.Ellipsoid(t.Face(side * 0.098f, -0.005f, -0.005f), new Vector3(0.018f, 0.034f, 0.024f) * t.S, 8, 5, skin.Shade(0.95f), SkinSlot,
                _ => BoneMix.On(head));
        m.Ellipsoid(t.Face(0, -0.02f, 0.1f), new Vector3(0.017f, 0.03f, 0.022f) * t.S, 8, 6, skin.Shade(0.96f), SkinSlot, _ => BoneMix.On(head),
            d => d.Y > 0 ? 1f - 0.35f * d.Y : 1f);
    }

    /// <summary>An arm from the shoulder to <paramref name="end"/> (height units), grown by <paramref name="grow"/>: blended chest to upper arm at the shoulder, upper to lower arm across the elbow, lower arm to hand at the wrist.</summary>
    public static void Arm(MeshBuilder m, BodyTemplate t, float side, Rgba color, int segments, float grow, byte slot, float end,
        Func<int, int, Rgba, Rgba>? pattern, bool closed = true, bool openEnd = false)
    {
        var left = side < 0;
        var chest = Index(HumanBone.Chest);
        var upper = Index(left ? HumanBone.LeftUpperArm : HumanBone.RightUpperArm);
        var lower = Index(left ? HumanBone.LeftLowerArm : HumanBone.RightLowerArm);
        var hand = Index(left ? HumanBone.LeftHand : HumanBone.RightHand);
        (float Y, float R)[] shape =
        [
            (1.47f, 0.036f), (1.45f, 0.047f), (1.41f, 0.05f), (1.33f, 0.047f), (1.24f, 0.045f), (1.18f, 0.04f), (1.15f, 0.038f),
            (1.12f, 0.038f), (1.06f, 0.04f), (0.98f, 0.033f), (0.925f, 0.027f), (0.905f, 0.025f),
        ];
        var rings = new List<Ring>();
        foreach (var (y, r) in shape)
        {
            if (y < end - 1e-4f) continue;
            BoneMix mix;
            // Above the joint the arm stays nearly rigid: the shoulder of the trunk covers it, and a blend there would crush it.
            if (y > 1.3f) mix = BoneMix.Blend(upper, chest, 0.25f * ByHeight(y, 1.44f, 1.5f, upper, chest).T);
            else if (y > 1.0f) mix = ByHeight(y, 1.11f, 1.19f, lower, upper);
            else mix = ByHeight(y, 0.9f, 0.94f, hand, lower);
            rings.Add(new Ring(new Vector3(side * t.Shoulder, y * t.H, 0), r * t.W + grow, r * t.W * 0.92f + grow, mix, color));
        }
        m.Loft(rings, segments, Vector3.UnitX, Vector3.UnitZ, slot, pattern, closed, openEnd);
    }

    private static void Hand(MeshBuilder m, BodyTemplate t, float side, Rgba skin, bool coarse)
    {
        var left = side < 0;
        var hand = Index(left ? HumanBone.LeftHand : HumanBone.RightHand);
        var fingers = Index((left ? "Left" : "Right") + "Fingers");
        var tips = Index((left ? "Left" : "Right") + "FingerTips");
        var thumb = Index((left ? "Left" : "Right") + "Thumb");
        var x = side * t.Shoulder;
        var h = t.H;
        // The palm: thin across (it faces the thigh), wide front to back.
        (float Y, float X, float Z)[] palm = [(0.915f, 0.013f, 0.022f), (0.89f, 0.016f, 0.036f), (0.865f, 0.015f, 0.04f), (0.848f, 0.012f, 0.038f)];
        var rings = new List<Ring>();
        foreach (var (y, px, pz) in palm) rings.Add(new Ring(new Vector3(x, y * h, 0), px * h, pz * h, BoneMix.On(hand), skin));
        m.Loft(rings, coarse ? 4 : 10, Vector3.UnitX, Vector3.UnitZ, BodyMesh.SkinSlot);
        if (coarse)
        {
            // Far away the fingers are one mitten.
            var mitt = new List<Ring>
            {
                new(new Vector3(x, 0.852f * h, 0), 0.011f * h, 0.036f * h, BoneMix.On(fingers), skin),
                new(new Vector3(x, 0.81f * h, 0), 0.009f * h, 0.03f * h, BoneMix.On(tips), skin),
            };
            m.Loft(mitt, 4, Vector3.UnitX, Vector3.UnitZ, SkinSlot);
            return;
        }
        // Index finger at the front, where the thumb is.
        (float Z, float Length)[] four = [(0.027f, 0.058f), (0.009f, 0.066f), (-0.009f, 0.063f), (-0.026f, 0.05f)];
        foreach (var (z, length) in four)
        {
            var finger = new List<Ring>();
            for (var k = 0; k <= 4; k++)
            {
                var u = k / 4f;
                var y = 0.853f - u * length;
                // The middle joint sits where the fingers' second bone starts.
                var mix = ByHeight(y, 0.826f, 0.81f, fingers, tips);
                var r = (0.0078f - 0.0018f * u) * h;
                finger.Add(new Ring(new Vector3(x, y * h, z * h), r, r, mix, skin));
            }
            m.Loft(finger, 6, Vector3.UnitX, Vector3.UnitZ, SkinSlot);
        }
        // The thumb leaves the palm's front edge, down and forward.
        var baseAt = new Vector3(x, 0.9f * h, 0.026f * h);
        var dir = Vector3.Normalize(new Vector3(-side * 0.25f, -0.75f, 0.6f));
        var across = Vector3.Normalize(Vector3.Cross(dir, Vector3.UnitX));
        var other = Vector3.Normalize(Vector3.Cross(dir, across));
        var rs = new List<Ring>();
        for (var k = 0; k <= 3; k++)
        {
            var u = k / 3f;
            var r = (0.0105f - 0.003f * u) * h;
            rs.Add(new Ring(baseAt + dir * (u * 0.055f * h), r, r, ByHeight(u, 0.1f, 0.4f, hand, thumb), skin));
        }
        m.Loft(rs, 6, other, across, SkinSlot);
    }

    /// <summary>A leg from <paramref name="start"/> to <paramref name="end"/> (height units), grown by <paramref name="grow"/>: blended hips to thigh, thigh to shin across the knee, shin to foot at the ankle.</summary>
    public static void Leg(MeshBuilder m, BodyTemplate t, float side, Rgba color, int segments, float grow, byte slot, float start, float end,
        Func<int, int, Rgba, Rgba>? pattern, bool closed = true, bool openEnd = false)
    {
        var left = side < 0;
        var hips = Index(HumanBone.Hips);
        var upper = Index(left ? HumanBone.LeftUpperLeg : HumanBone.RightUpperLeg);
        var lower = Index(left ? HumanBone.LeftLowerLeg : HumanBone.RightLowerLeg);
        var foot = Index(left ? HumanBone.LeftFoot : HumanBone.RightFoot);
        var f = t.Female;
        (float Y, float R)[] shape =
        [
            (1.0f, 0.066f), (0.97f, 0.078f), (0.9f, f ? 0.08f : 0.078f), (0.8f, 0.074f), (0.68f, 0.065f), (0.57f, 0.056f),
            (0.52f, 0.053f), (0.49f, 0.052f), (0.46f, 0.05f), (0.4f, 0.053f), (0.3f, 0.046f), (0.2f, 0.035f), (0.12f, 0.03f),
            (0.06f, 0.028f),
        ];
        var rings = new List<Ring>();
        foreach (var (y, r) in shape)
        {
            if (y > start + 1e-4f || y < end - 1e-4f) continue;
            BoneMix mix;
            if (y > 0.7f) mix = BoneMix.Blend(upper, hips, 0.3f * ByHeight(y, 0.9f, 1.0f, upper, hips).T);
            else if (y > 0.25f) mix = ByHeight(y, 0.45f, 0.53f, lower, upper);
            else mix = ByHeight(y, 0.07f, 0.13f, foot, lower);
            // The calf is deeper than it is wide.
            var depth = y < 0.47f && y > 0.2f ? 1.1f : 1f;
            rings.Add(new Ring(new Vector3(side * t.HipX, y * t.H, 0), r * t.W + grow, r * t.W * depth + grow, mix, color));
        }
        m.Loft(rings, segments, Vector3.UnitX, Vector3.UnitZ, slot, pattern, closed, openEnd);
    }

    private static void Shoe(MeshBuilder m, BodyTemplate t, float side, Rgba shoes, int segments)
    {
        var foot = Index(side < 0 ? HumanBone.LeftFoot : HumanBone.RightFoot);
        var h = t.H;
        var sole = shoes.R + shoes.G + shoes.B > 450 ? shoes.Shade(0.55f) : new Rgba(235, 235, 230);
        // Along the foot, heel to toe: (forward, half width, half height, centre height).
        (float Z, float X, float Y, float C)[] shape =
        [
            (-0.045f, 0.034f, 0.036f, 0.04f), (0.0f, 0.042f, 0.046f, 0.046f), (0.06f, 0.045f, 0.036f, 0.036f),
            (0.12f, 0.042f, 0.028f, 0.028f), (0.152f, 0.034f, 0.021f, 0.023f),
        ];
        var rings = new List<Ring>();
        foreach (var (z, x, y, c) in shape)
            rings.Add(new Ring(new Vector3(side * t.HipX, c * h, z * h), x * h, y * h, BoneMix.On(foot), shoes));
        // The lowest vertices are the sole.
        m.Loft(rings, segments, Vector3.UnitX, Vector3.UnitY, ShoeSlot, (_, s, c) =>
        {
            var a = s * MathF.Tau / segments;
            return MathF.Cos(a) < -0.55f ? sole : c;
        });
    }
}
