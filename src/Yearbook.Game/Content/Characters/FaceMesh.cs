using System.Numerics;
using Yearbook.Platform;
using static Yearbook.Game.Content.Characters.BodyTemplate;

namespace Yearbook.Game.Content.Characters;

/// <summary>
/// The parts of a face that act, each on its face bone: eye whites with irises and pupils, lids that close over
/// them (the lid bone's height scale opens and shuts them), brows, lips on the jaw and the mouth's corners, and
/// the dark of the mouth between them that shows when the jaw drops.
/// </summary>
internal static class FaceMesh
{
    /// <summary>Slot of the face's moving parts.</summary>
    public const byte FaceSlot = 5;

    private static readonly Rgba White = new(248, 248, 244);
    private static readonly Rgba Lips = new(196, 104, 104);
    private static readonly Rgba Inside = new(70, 28, 34);

    /// <summary>Adds the face of a figure.</summary>
    public static void Add(MeshBuilder m, BodyTemplate t, Rgba skin, Rgba eyes, Rgba brows, bool coarse)
    {
        var head = Index(HumanBone.Head);
        var jaw = Index("Jaw");
        var seg = coarse ? 5 : 10;
        var stacks = coarse ? 3 : 7;
        foreach (var side in new[] { -1f, 1f })
        {
            var name = side < 0 ? "Left" : "Right";
            var lid = Index(name + "Lid");
            var eye = t.Face(side * 0.038f, 0.014f, 0.0895f);
            m.Ellipsoid(eye, new Vector3(0.019f, 0.017f, 0.0115f) * t.S, seg, stacks, White, FaceSlot, _ => BoneMix.On(head));
            if (!coarse)
                m.Ellipsoid(eye + new Vector3(0, -0.001f, 0.0092f) * t.S, new Vector3(0.0095f, 0.0105f, 0.0028f) * t.S, seg, 4, eyes, FaceSlot,
                _ => BoneMix.On(head));
            m.Ellipsoid(eye + new Vector3(0, -0.001f, 0.0113f) * t.S, new Vector3(coarse ? 0.008f : 0.0045f, coarse ? 0.009f : 0.005f, 0.0014f) * t.S, coarse ? 4 : 8, coarse ? 2 : 3, new Rgba(20, 16, 16),
                FaceSlot, _ => BoneMix.On(head));
            // The lid covers the whole eye; its bone squashes it up to the brow line when open.
            if (!coarse)
                m.Ellipsoid(eye + new Vector3(0, -0.002f, 0.0008f) * t.S, new Vector3(0.0205f, 0.0185f, 0.0135f) * t.S, seg, stacks, skin.Shade(0.82f),
                FaceSlot, _ => BoneMix.On(lid));
            var brow = Index(name + "Brow");
            m.Ellipsoid(t.Face(side * 0.04f, 0.047f, 0.091f), new Vector3(0.022f, 0.005f, 0.006f) * t.S, seg, coarse ? 2 : 4, brows, FaceSlot,
                _ => BoneMix.On(brow), d => 1f - 0.35f * MathF.Abs(d.X) * (side * d.X < 0 ? 0.3f : 1f));
        }
        var leftCorner = Index("LeftMouthCorner");
        var rightCorner = Index("RightMouthCorner");
        // Points past half the lip's width follow their corner.
        BoneMix Lip(Vector3 p, int middle)
        {
            var x = (p.X - t.HeadCentre.X) / (0.026f * t.S);
            var k = Math.Clamp((MathF.Abs(x) - 0.35f) / 0.65f, 0f, 1f);
            return BoneMix.Blend(middle, x < 0 ? leftCorner : rightCorner, k);
        }
        if (coarse)
        {
            // Seen small a mouth is one line of lip colour.
            m.Ellipsoid(t.Face(0, -0.058f, 0.092f), new Vector3(0.022f, 0.008f, 0.007f) * t.S, 5, 2, Lips.Shade(0.8f), FaceSlot, p => Lip(p, jaw));
            return;
        }
        m.Ellipsoid(t.Face(0, -0.059f, 0.089f), new Vector3(0.022f, 0.01f, 0.008f) * t.S, seg, 5, Inside, FaceSlot,
            p => p.Y > t.Face(0, -0.059f, 0).Y ? Lip(p, head) : Lip(p, jaw));
        m.Ellipsoid(t.Face(0, -0.053f, 0.093f), new Vector3(0.023f, 0.0045f, 0.0065f) * t.S, seg, 5, Lips, FaceSlot, p => Lip(p, head),
            d => 1f - 0.25f * d.X * d.X);
        m.Ellipsoid(t.Face(0, -0.064f, 0.092f), new Vector3(0.02f, 0.0055f, 0.0065f) * t.S, seg, 5, Lips.Shade(1.04f), FaceSlot,
            p => Lip(p, jaw), d => 1f - 0.3f * d.X * d.X);
    }
}
