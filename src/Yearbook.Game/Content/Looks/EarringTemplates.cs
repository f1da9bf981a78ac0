/*
 * Builds the earrings as small builders that hang primitives below a root through Part, and
 * Template then puts the per-character fit on that root. The looks catalogue copies templates and
 * prices from All by index and shows the second entry on the category button, so the order of the
 * list matters.
 */
using System.Numerics;
using Yearbook.Game.Looks;
using Yearbook.Platform;
using static Yearbook.Game.Content.Looks.AccessoryParts;

namespace Yearbook.Game.Content.Looks;

/// <summary>Earrings, modelled on an ear anchor (the lobe): one copy hangs from each ear, symmetric about it.</summary>
public static class EarringTemplates
{
    /// <summary>
    /// Selects the head-size fit in CharacterFits, so the lengths below are for a unit head.
    /// </summary>
    private const CustomizeShopType Type = CustomizeShopType.EARINGS;

    /// <summary>The earrings with their prices, in shop order.</summary>
    public static (Prefab Template, int Price)[] All() =>
    [
        (Template("Silver Studs", Type, r => Part(r, "Stud", Primitive.Sphere, Vector3.Zero, new Vector3(0.012f), LooksColors.Silver)), 0),
        (Template("Gold Hoops", Type, GoldHoops), 350),
        (Template("Pearl Drops", Type, r => Drop(r, LooksColors.Gold, LooksColors.Pearl, 0.018f)), 600),
        (Template("Star Danglers", Type, StarDanglers), 1100),
        (Template("Feather Drops", Type, FeatherDrops), 1800),
        (Template("Ruby Drops", Type, r => Drop(r, LooksColors.Silver, LooksColors.Ruby, 0.02f)), 3000),
        (Template("Diamond Studs", Type, r => Part(r, "Stud", Primitive.Sphere, Vector3.Zero, new Vector3(0.017f), LooksColors.Diamond, null, 0.8f)), 5000),
    ];

    private static void GoldHoops(SceneObject r) =>
        // Turned on its side so the hoop hangs in the plane of the ear.
        Part(r, "Hoop", Primitive.Torus, new Vector3(0, -0.018f, 0), new Vector3(0.04f, 0.05f, 0.04f), LooksColors.Gold, new Vector3(0, 0, 90));

    /// <summary>
    /// The hook runs from the lobe down to -0.016 and the stone's centre is half its size lower.
    /// The stone is 1.2 times as tall as wide, so it laps over the hook: size 0.02 puts its top at
    /// -0.014.
    /// </summary>
    private static void Drop(SceneObject r, Rgba hook, Rgba stone, float size)
    {
        Part(r, "Hook", Primitive.Cylinder, new Vector3(0, -0.008f, 0), new Vector3(0.003f, 0.016f, 0.003f), hook);
        Part(r, "Stone", Primitive.Sphere, new Vector3(0, -0.016f - size / 2, 0), new Vector3(size, size * 1.2f, size), stone, null, 0.2f);
    }

    private static void StarDanglers(SceneObject r)
    {
        Part(r, "Chain", Primitive.Cylinder, new Vector3(0, -0.012f, 0), new Vector3(0.002f, 0.024f, 0.002f), LooksColors.Silver);
        // Two flattened cones, one upside down and 0.006 lower, overlap into a star; the chain
        // ends at -0.024, inside the upper one.
        Part(r, "Star Up", Primitive.Cone, new Vector3(0, -0.026f, 0), new Vector3(0.02f, 0.02f, 0.006f), LooksColors.Gold, null, 0.3f);
        Part(r, "Star Down", Primitive.Cone, new Vector3(0, -0.032f, 0), new Vector3(0.02f, 0.02f, 0.006f), LooksColors.Gold, new Vector3(0, 0, 180), 0.3f);
    }

    private static void FeatherDrops(SceneObject r)
    {
        Part(r, "Ring", Primitive.Torus, new Vector3(0, -0.006f, 0), new Vector3(0.012f, 0.03f, 0.012f), LooksColors.Silver, new Vector3(0, 0, 90));
        Part(r, "Feather", Primitive.Sphere, new Vector3(0, -0.034f, 0), new Vector3(0.006f, 0.044f, 0.016f), LooksColors.Sky);
        // Reaches down to -0.059, just past the feather's end at -0.056, so the pink shows at the
        // bottom.
        Part(r, "Tip", Primitive.Sphere, new Vector3(0, -0.052f, 0), new Vector3(0.005f, 0.014f, 0.012f), LooksColors.Pink);
    }
}
