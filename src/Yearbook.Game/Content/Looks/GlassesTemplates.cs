/*
 * Assembles eyewear from primitives around the nose bridge, with X to the sides and positive Z out
 * from the face. Most designs go through Frames, which draws rims, lenses and bridge and then
 * calls Temples; the others draw their own fronts and call Temples themselves. Template adds the
 * head-size fit afterwards, and the looks catalogue reads the list by index, taking the second
 * entry for the category button.
 */
using System.Numerics;
using Yearbook.Game.Looks;
using Yearbook.Platform;
using static Yearbook.Game.Content.Looks.AccessoryParts;

namespace Yearbook.Game.Content.Looks;

/// <summary>Glasses, modelled on the nose-bridge anchor: lenses just in front of it, temples back to the ears.</summary>
public static class GlassesTemplates
{
    private const CustomizeShopType Type = CustomizeShopType.GLASSES;

    /// <summary>The glasses with their prices, in shop order.</summary>
    public static (Prefab Template, int Price)[] All() =>
    [
        (Template("Round Specs", Type, r => Frames(r, LooksColors.Black, LooksColors.ClearLens, round: true, 0.026f)), 0),
        (Template("Square Frames", Type, r => Frames(r, LooksColors.Denim, LooksColors.ClearLens, round: false, 0.026f)), 250),
        (Template("Aviators", Type, Aviators), 500),
        (Template("Cat Eye", Type, CatEye), 900),
        (Template("Sport Shades", Type, SportShades), 1500),
        (Template("Nerd Goggles", Type, r => Frames(r, LooksColors.Black, LooksColors.ClearLens, round: true, 0.034f)), 2500),
        (Template("Diamond Shades", Type, DiamondShades), 5000),
    ];

    /// <summary>
    /// Shared by the designs here, so moving the arms moves them for the whole range. A unit head
    /// is 0.1 from centre to side, and the arms' inner faces at 0.101 just clear it.
    /// </summary>
    private static void Temples(SceneObject r, Rgba color)
    {
        // Stepping by 2 visits -1 and 1 only, giving one mirrored copy per side.
        for (var side = -1; side <= 1; side += 2)
        {
            // End pieces reach out past the cheeks; the arms run back along the sides of the head to the ears.
            Part(r, "End Piece", Primitive.Cube, new Vector3(side * 0.084f, 0.004f, 0.006f), new Vector3(0.04f, 0.006f, 0.006f), color);
            Part(r, "Temple", Primitive.Cube, new Vector3(side * 0.104f, 0.004f, -0.05f), new Vector3(0.006f, 0.006f, 0.11f), color);
        }
    }

    /// <summary>
    /// The size drives rim and lens together while the lens centres stay 0.036 from the middle, so
    /// a larger size also narrows the gap at the nose. A square rim of size 0.026 is 0.0546 wide
    /// and starts 0.0087 from the middle, within reach of the bridge's 0.01 half width.
    /// </summary>
    private static void Frames(SceneObject r, Rgba frame, Rgba lens, bool round, float size)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            var x = side * 0.036f;
            // Round pieces are turned 90 degrees about X to face forward. Scale applies before
            // that turn, so their Y size becomes depth and their Z size becomes height; the square
            // pieces are not turned.
            if (round)
                Part(r, "Rim", Primitive.Torus, new Vector3(x, 0, 0.012f), new Vector3(size * 2.2f, size * 1.4f, size * 2.2f), frame, new Vector3(90, 0, 0));
            else
                Part(r, "Rim", Primitive.Cube, new Vector3(x, 0, 0.01f), new Vector3(size * 2.1f, size * 1.6f, 0.006f), frame);
            // Smaller than the rim and slightly in front of it, so the rim shows as a border.
            Part(r, "Lens", round ? Primitive.Cylinder : Primitive.Cube, new Vector3(x, 0, 0.014f),
                round ? new Vector3(size * 1.7f, 0.003f, size * 1.7f) : new Vector3(size * 1.8f, size * 1.3f, 0.004f), lens,
                round ? new Vector3(90, 0, 0) : null);
        }
        Part(r, "Bridge", Primitive.Cube, new Vector3(0, 0.004f, 0.012f), new Vector3(0.02f, 0.005f, 0.005f), frame);
        Temples(r, frame);
    }

    private static void Aviators(SceneObject r)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            Part(r, "Lens", Primitive.Sphere, new Vector3(side * 0.036f, -0.006f, 0.014f), new Vector3(0.05f, 0.042f, 0.008f), LooksColors.Lens);
            // Turned like the round rims, so 0.048 is its height and 0.02 its depth, whereas the
            // unturned lens has its height in Y.
            Part(r, "Rim", Primitive.Torus, new Vector3(side * 0.036f, -0.006f, 0.012f), new Vector3(0.056f, 0.02f, 0.048f), LooksColors.Gold, new Vector3(90, 0, 0));
        }
        Part(r, "Top Bar", Primitive.Cube, new Vector3(0, 0.014f, 0.013f), new Vector3(0.04f, 0.003f, 0.003f), LooksColors.Gold);
        Part(r, "Bridge", Primitive.Cube, new Vector3(0, 0.002f, 0.013f), new Vector3(0.02f, 0.004f, 0.004f), LooksColors.Gold);
        Temples(r, LooksColors.Gold);
    }

    private static void CatEye(SceneObject r)
    {
        Frames(r, LooksColors.Pink, LooksColors.ClearLens, round: false, 0.025f);
        // The wings sit near the rims' upper outer corners, at about 0.062 across and 0.02 up for
        // size 0.025. The angle changes sign with the side to keep the pair mirrored.
        for (var side = -1; side <= 1; side += 2)
            Part(r, "Wing", Primitive.Cone, new Vector3(side * 0.064f, 0.022f, 0.01f), new Vector3(0.014f, 0.026f, 0.008f), LooksColors.Pink,
                new Vector3(0, 0, -side * 50));
    }

    private static void SportShades(SceneObject r)
    {
        // One piece spans both eyes, so there is no bridge; its edges at 0.075 overlap the end
        // pieces, which start at 0.064.
        Part(r, "Visor", Primitive.Cube, new Vector3(0, 0, 0.016f), new Vector3(0.15f, 0.038f, 0.008f), new Rgba(230, 80, 40, 200));
        Part(r, "Top Band", Primitive.Cube, new Vector3(0, 0.02f, 0.014f), new Vector3(0.152f, 0.008f, 0.01f), LooksColors.Black);
        Temples(r, LooksColors.Black);
    }

    private static void DiamondShades(SceneObject r)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            // A square turned 45 degrees stands on its corner and is about 1.41 times as wide: the
            // 0.045 rim spans some 0.064, reaching both the bridge and the end pieces.
            Part(r, "Lens", Primitive.Cube, new Vector3(side * 0.036f, 0, 0.014f), new Vector3(0.038f, 0.038f, 0.005f), LooksColors.Lens, new Vector3(0, 0, 45));
            Part(r, "Rim", Primitive.Cube, new Vector3(side * 0.036f, 0, 0.011f), new Vector3(0.045f, 0.045f, 0.004f), LooksColors.Gold, new Vector3(0, 0, 45));
            Part(r, "Gem", Primitive.Sphere, new Vector3(side * 0.06f, 0.024f, 0.016f), new Vector3(0.01f), LooksColors.Diamond, null, 0.7f);
        }
        Part(r, "Bridge", Primitive.Cube, new Vector3(0, 0.004f, 0.013f), new Vector3(0.02f, 0.005f, 0.005f), LooksColors.Gold);
        Temples(r, LooksColors.Gold);
    }
}
