using System.Numerics;
using Yearbook.Game.Looks;
using Yearbook.Platform;
using static Yearbook.Game.Content.Looks.AccessoryParts;

namespace Yearbook.Game.Content.Looks;

/// <summary>Bracelets, modelled on a wrist anchor whose vertical axis runs along the forearm.</summary>
public static class BraceletTemplates
{
    private const CustomizeShopType Type = CustomizeShopType.BRACELET;

    /// <summary>The bracelets with their prices, in shop order.</summary>
    public static (Prefab Template, int Price)[] All() =>
    [
        (Template("Friendship Band", Type, r => Band(r, LooksColors.Pink, 0.024f)), 0),
        (Template("Beaded Bracelet", Type, r => BeadRing(r, "Bead", 12, 0.038f, 0, 0.014f, LooksColors.Sky, LooksColors.Pearl)), 250),
        (Template("Silver Bangle", Type, r => Band(r, LooksColors.Silver, 0.016f)), 500),
        (Template("Sports Watch", Type, SportsWatch), 900),
        (Template("Gold Cuff", Type, r => Band(r, LooksColors.Gold, 0.05f)), 1800),
        (Template("Charm Bracelet", Type, CharmBracelet), 3000),
        (Template("Diamond Tennis", Type, r => BeadRing(r, "Diamond", 16, 0.037f, 0, 0.011f, LooksColors.Diamond, null, 0.7f)), 5000),
    ];

    private static void Band(SceneObject r, Rgba color, float thickness) =>
        Part(r, "Band", Primitive.Torus, Vector3.Zero, new Vector3(0.088f, thickness * 4f, 0.088f), color);

    private static void SportsWatch(SceneObject r)
    {
        Band(r, LooksColors.HairBlack, 0.03f);
        Part(r, "Case", Primitive.Cylinder, new Vector3(0, 0, 0.036f), new Vector3(0.034f, 0.01f, 0.034f), LooksColors.Silver, new Vector3(90, 0, 0));
        Part(r, "Face", Primitive.Cylinder, new Vector3(0, 0, 0.042f), new Vector3(0.028f, 0.002f, 0.028f), LooksColors.Sky, new Vector3(90, 0, 0), 0.6f);
    }

    private static void CharmBracelet(SceneObject r)
    {
        Band(r, LooksColors.Silver, 0.012f);
        Part(r, "Heart", Primitive.Sphere, new Vector3(0.03f, -0.012f, 0.03f), new Vector3(0.014f), LooksColors.Ruby);
        Part(r, "Star", Primitive.Cone, new Vector3(-0.03f, -0.012f, 0.03f), new Vector3(0.014f, 0.016f, 0.006f), LooksColors.Gold);
        Part(r, "Moon", Primitive.Sphere, new Vector3(0, -0.012f, 0.044f), new Vector3(0.012f, 0.014f, 0.006f), LooksColors.Pearl);
    }
}
