using System.Numerics;
using Yearbook.Platform;
using static Yearbook.Game.Content.Characters.BodyTemplate;

namespace Yearbook.Game.Content.Characters;

/// <summary>
/// Hair styles as meshes with volume: a shell over the skull whose hairline is carved per style (the shell
/// sinks under the skin where the face and neck show), grown where a style is full, plus the lengths that hang
/// (a curtain, a ponytail, bunches) weighted from the head down to the neck and chest, so they lag a little
/// behind a turn of the head.
/// </summary>
internal static class HairMesh
{
    /// <summary>Slot of the hair.</summary>
    public const byte Slot = 4;

    /// <summary>Builds a style in a colour (null for bald).</summary>
    public static SkinnedMesh? Build(BodyTemplate t, HairStyle style, Rgba color, bool coarse, string name)
    {
        if (style == HairStyle.Bald) return null;
        var m = new MeshBuilder { Decimate = coarse };
        var head = Index(HumanBone.Head);
        var neck = Index(HumanBone.Neck);
        var chest = Index(HumanBone.Chest);
        var seg = coarse ? 8 : 18;
        var stacks = coarse ? 5 : 12;
        var c = t.HeadCentre;
        var (grow, hairline, nape, sides) = style switch
        {
            HairStyle.Buzz => (1.03f, 0.62f, -0.35f, 1f),
            HairStyle.Short => (1.09f, 0.56f, -0.45f, 1.02f),
            HairStyle.Quiff => (1.07f, 0.6f, -0.45f, 0.98f),
            HairStyle.Bob => (1.13f, 0.5f, -0.62f, 1.1f),
            HairStyle.Long => (1.1f, 0.54f, -0.55f, 1.04f),
            _ => (1.07f, 0.56f, -0.55f, 1f),
        };
        // A darker underside and lighter crown read as volume under the one light.
        Rgba Paint(Vector3 d, Rgba col) => col.Shade(0.86f + 0.2f * Math.Clamp(d.Y, -0.5f, 1f));
        float Shape(Vector3 d)
        {
            var face = d.Z > 0.2f && d.Y < hairline;
            var below = d.Y < nape && !(style is HairStyle.Bob or HairStyle.Long && d.Z < 0.3f);
            var ear = MathF.Abs(d.X) > 0.75f && d.Y < 0.05f && d.Y > -0.4f && style is HairStyle.Buzz or HairStyle.Short or HairStyle.Quiff or HairStyle.Ponytail or HairStyle.Bun;
            if (face || below || ear) return 0.93f;
            var r = grow + (sides - 1f) * MathF.Abs(d.X);
            if (style == HairStyle.Quiff) r += 0.22f * MathF.Max(0, Vector3.Dot(d, Vector3.Normalize(new Vector3(0, 0.8f, 0.6f))) - 0.6f) * 2.5f;
            if (style == HairStyle.Bob && d.Y < 0) r += 0.06f * -d.Y;
            return r;
        }
        m.Ellipsoid(c + new Vector3(0, 0.004f, -0.006f) * t.S, new Vector3(0.1f, 0.113f, 0.106f) * t.S, seg, stacks, color, Slot,
            _ => BoneMix.On(head), Shape, Paint);
        var lengthSeg = coarse ? 6 : 10;
        switch (style)
        {
            case HairStyle.Long:
                Hang(m, t, c + new Vector3(0, -0.02f, -0.05f) * t.S, new Vector3(0, -1f, -0.12f), 0.3f * t.H, 0.1f * t.S, 0.045f * t.S, 0.85f, color,
                    lengthSeg, head, chest);
                break;
            case HairStyle.Ponytail:
                m.Ellipsoid(t.Face(0, 0.03f, -0.118f), new Vector3(0.035f, 0.035f, 0.035f) * t.S, 8, 5, color.Shade(0.9f), Slot, _ => BoneMix.On(head));
                Hang(m, t, t.Face(0, 0.01f, -0.13f), new Vector3(0, -1f, -0.35f), 0.2f * t.H, 0.034f * t.S, 0.03f * t.S, 0.3f, color, lengthSeg, head, neck);
                break;
            case HairStyle.Bun:
                m.Ellipsoid(t.Face(0, 0.118f, -0.055f), new Vector3(0.058f, 0.05f, 0.058f) * t.S, coarse ? 8 : 12, coarse ? 5 : 8, color, Slot,
                    _ => BoneMix.On(head), null, Paint);
                break;
            case HairStyle.Pigtails:
                foreach (var side in new[] { -1f, 1f })
                {
                    m.Ellipsoid(t.Face(side * 0.105f, 0.0f, -0.03f), new Vector3(0.03f, 0.03f, 0.03f) * t.S, 8, 5, color.Shade(0.9f), Slot, _ => BoneMix.On(head));
                    Hang(m, t, t.Face(side * 0.115f, -0.01f, -0.035f), new Vector3(side * 0.35f, -1f, -0.1f), 0.16f * t.H, 0.034f * t.S, 0.03f * t.S, 0.35f,
                        color, lengthSeg, head, neck);
                }
                break;
        }
        return m.Build(name, t.Skeleton);
    }

    // A tapering length of hair from a root along a direction, weighted from the head to a lower bone towards its end.
    private static void Hang(MeshBuilder m, BodyTemplate t, Vector3 root, Vector3 direction, float length, float wide, float deep, float end,
        Rgba color, int segments, int head, int lower)
    {
        var d = Vector3.Normalize(direction);
        var across = Vector3.Normalize(Vector3.Cross(Vector3.UnitZ, d));
        if (across.LengthSquared() < 0.5f) across = Vector3.UnitX;
        var depth = Vector3.Normalize(Vector3.Cross(d, across));
        var rings = new List<Ring>();
        const int steps = 5;
        for (var k = 0; k <= steps; k++)
        {
            var u = k / (float)steps;
            var taper = 1f - (1f - end) * u;
            var swell = 1f + 0.25f * MathF.Sin(u * MathF.PI);
            rings.Add(new Ring(root + d * (u * length), wide * taper * swell, deep * taper * swell, BoneMix.Blend(head, lower, u * 0.6f),
                color.Shade(1f - 0.12f * u)));
        }
        m.Loft(rings, segments, across, depth, Slot);
    }
}
