using System.Numerics;
using Yearbook.Platform;
using static Yearbook.Game.Content.Characters.BodyTemplate;

namespace Yearbook.Game.Content.Characters;

/// <summary>
/// Clothes over a body, skinned to the same bones with the same blends so they bend with it: a top (T-shirt or
/// long sleeves), trousers or shorts, a skirt, or a dress (top and skirt of one cloth). Each is a shell a little
/// larger than the skin, open at its hems, in the look's colours and pattern.
/// </summary>
internal static class ClothesMesh
{
    /// <summary>Slot of the top (a soaked shirt darkens it).</summary>
    public const byte TopSlot = 1;

    /// <summary>Slot of trousers, shorts and skirts.</summary>
    public const byte BottomSlot = 2;

    /// <summary>Adds a look's clothes (for a coarse build only the skirt or dress: the rest is <see cref="Paint"/>ed).</summary>
    public static void Add(MeshBuilder m, BodyTemplate t, CharacterLook look, bool coarse)
    {
        if (coarse)
        {
            if (look.Dress) Skirt(m, t, look.Top, 8, TopSlot, 0.5f, null);
            else if (look.Skirt) Skirt(m, t, look.Bottom, 8, BottomSlot, 0.58f, null);
            return;
        }
        var round = coarse ? 8 : 14;
        var limb = coarse ? 6 : 10;
        var grow = 0.009f * t.W;
        var top = Pattern(look.Pattern, look.Top, coarse);
        var hem = look.Dress ? 1.02f : 0.93f;
        BodyMesh.Trunk(m, t, look.Top, round, grow, TopSlot, hem, 1.475f, top, closed: false);
        foreach (var side in new[] { -1f, 1f })
            BodyMesh.Arm(m, t, side, look.Top.Shade(0.97f), limb, grow * 0.8f, TopSlot, look.LongSleeves ? 0.925f : 1.24f, top, openEnd: true);
        if (look.Dress) Skirt(m, t, look.Top, round, TopSlot, 0.5f, top);
        else if (look.Skirt) Skirt(m, t, look.Bottom, round, BottomSlot, 0.58f, null);
        else
        {
            BodyMesh.Trunk(m, t, look.Bottom, round, grow * 1.3f, BottomSlot, 0.86f, 1.06f, null, closed: false);
            foreach (var side in new[] { -1f, 1f })
                BodyMesh.Leg(m, t, side, look.Bottom.Shade(0.96f), coarse ? 6 : 12, grow, BottomSlot, 1.0f, look.Shorts ? 0.66f : 0.12f,
                    null, openEnd: true);
        }
    }

    /// <summary>Paints the clothes onto a range of skin vertices, each covered part in its garment's colour and slot.</summary>
    public static void Paint(MeshBuilder m, int from, int to, BodyTemplate t, CharacterLook look)
    {
        var hem = (look.Dress ? 1.02f : 0.93f) * t.H;
        var sleeve = (look.LongSleeves ? 0.925f : 1.24f) * t.H;
        var leg = (look.Skirt || look.Dress ? 1.06f : look.Shorts ? 0.66f : 0.12f) * t.H;
        m.Repaint(from, to, (p, slot) =>
        {
            if (slot != BodyMesh.SkinSlot) return null;
            var arm = MathF.Abs(p.X) > t.Shoulder - 0.03f * t.W && p.Y < 1.47f * t.H && p.Y > 0.84f * t.H;
            if (arm) return p.Y > sleeve ? (look.Top, TopSlot) : null;
            if (p.Y > hem && p.Y < 1.475f * t.H) return (look.Top, TopSlot);
            if (p.Y <= 1.06f * t.H && p.Y > leg && !(look.Skirt || look.Dress)) return (look.Bottom, BottomSlot);
            return null;
        });
    }

    // A flared cone from the waist; points on either side follow their thigh a little, so a stride moves the hem.
    private static void Skirt(MeshBuilder m, BodyTemplate t, Rgba color, int segments, byte slot, float hemY, Func<int, int, Rgba, Rgba>? pattern)
    {
        var hips = Index(HumanBone.Hips);
        var rings = new List<Ring>();
        var levels = 6;
        for (var k = 0; k <= levels; k++)
        {
            var u = k / (float)levels;
            var y = 1.06f + (hemY - 1.06f) * u;
            var rx = (t.Female ? 0.145f : 0.16f) + u * 0.12f + MathF.Sin(MathF.Min(u * 3f, 1.57f)) * 0.04f;
            var rz = 0.105f + u * 0.08f;
            rings.Add(new Ring(new Vector3(0, y * t.H, 0), rx * t.W, rz * t.W, BoneMix.On(hips), color));
        }
        var first = m.VertexCount;
        m.Loft(rings, segments, Vector3.UnitX, Vector3.UnitZ, slot, pattern, closed: false);
        m.Reweigh(first, m.VertexCount, p =>
        {
            var side = p.X < 0 ? HumanBone.LeftUpperLeg : HumanBone.RightUpperLeg;
            var down = Math.Clamp((1.0f * t.H - p.Y) / (0.45f * t.H), 0f, 1f);
            var across = Math.Clamp(MathF.Abs(p.X) / (0.2f * t.W), 0f, 1f);
            return BoneMix.Blend(hips, Index(side), down * across * 0.6f);
        });
    }

    /// <summary>The colour of a pattern at a ring and segment of a garment.</summary>
    public static Func<int, int, Rgba, Rgba>? Pattern(Outfit outfit, Rgba main, bool coarse)
    {
        var light = main.Lerp(new Rgba(250, 250, 245), 0.55f);
        var dark = main.Shade(0.6f);
        return outfit switch
        {
            Outfit.Stripes => (r, _, c) => r % 2 == 0 ? c : light,
            Outfit.Checks => coarse ? null : (r, s, c) => (r + s / 2) % 2 == 0 ? c : dark,
            Outfit.Trim => (r, _, c) => r == 0 ? dark : c,
            _ => null,
        };
    }
}
