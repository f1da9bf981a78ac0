using System.Numerics;
using Yearbook.Game.Looks;
using Yearbook.Platform;
using static Yearbook.Game.Content.Looks.AccessoryParts;

namespace Yearbook.Game.Content.Looks;

/// <summary>
/// Bracelets, modelled on a wrist anchor whose vertical axis runs along the forearm (0.04 thick on a unit build):
/// bands are short tubes a little wider than the arm, so only their rim shows round it.
/// </summary>
public static class BraceletTemplates
{
    private const CustomizeShopType Type = CustomizeShopType.BRACELET;

    /// <summary>The bracelets with their prices, in shop order.</summary>
    public static (Prefab Template, int Price)[] All() =>
    [
        (Template("Friendship Band", Type, r => Band(r, LooksColors.Pink, 0.024f)), 0),
        (Template("Beaded Bracelet", Type, r => BeadRing(r, "Bead", 10, 0.046f, 0, 0.014f, LooksColors.Sky, LooksColors.Pearl)), 250),
        (Template("Silver Bangle", Type, r => Band(r, LooksColors.Silver, 0.016f)), 500),
        (Template("Sports Watch", Type, SportsWatch), 900),
        (Template("Gold Cuff", Type, r => Band(r, LooksColors.Gold, 0.05f)), 1800),
        (Template("Charm Bracelet", Type, CharmBracelet), 3000),
        (Template("Diamond Tennis", Type, r => BeadRing(r, "Diamond", 10, 0.045f, 0, 0.011f, LooksColors.Diamond, null, 0.7f)), 5000),
    ];

    private static void Band(SceneObject r, Rgba color, float width) =>
        Part(r, "Band", Primitive.Cylinder, Vector3.Zero, new Vector3(0.094f, width, 0.094f), color);

    private static void SportsWatch(SceneObject r)
    {
        Band(r, LooksColors.HairBlack, 0.03f);
        Part(r, "Case", Primitive.Cylinder, new Vector3(0, 0, 0.048f), new Vector3(0.034f, 0.01f, 0.034f), LooksColors.Silver, new Vector3(90, 0, 0));
        Part(r, "Face", Primitive.Cylinder, new Vector3(0, 0, 0.054f), new Vector3(0.028f, 0.002f, 0.028f), LooksColors.Sky, new Vector3(90, 0, 0), 0.6f);
    }

    private static void CharmBracelet(SceneObject r)
    {
        Band(r, LooksColors.Silver, 0.012f);
        Part(r, "Heart", Primitive.Sphere, new Vector3(0.036f, -0.014f, 0.036f), new Vector3(0.014f), LooksColors.Ruby);
        Part(r, "Star", Primitive.Cone, new Vector3(-0.036f, -0.014f, 0.036f), new Vector3(0.014f, 0.016f, 0.006f), LooksColors.Gold);
        Part(r, "Moon", Primitive.Sphere, new Vector3(0, -0.014f, 0.052f), new Vector3(0.012f, 0.014f, 0.006f), LooksColors.Pearl);
    }
}
