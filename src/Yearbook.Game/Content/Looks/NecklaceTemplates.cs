using System.Numerics;
using Yearbook.Game.Looks;
using Yearbook.Platform;
using static Yearbook.Game.Content.Looks.AccessoryParts;

namespace Yearbook.Game.Content.Looks;

/// <summary>
/// Necklaces, modelled round the axis of the neck at its base (a unit neck is 0.085 across); the fit moves them
/// from the rig's neck anchor, which sits on the front of the neck. Pendants hang at the front.
/// </summary>
public static class NecklaceTemplates
{
    private const CustomizeShopType Type = CustomizeShopType.NECKLACE;

    /// <summary>The necklaces with their prices, in shop order.</summary>
    public static (Prefab Template, int Price)[] All() =>
    [
        (Template("Silver Chain", Type, r => Chain(r, LooksColors.Silver, pendant: false)), 0),
        (Template("Heart Pendant", Type, HeartPendant), 300),
        (Template("Pearl Strand", Type, r => Strand(r, "Pearl", 12, 0.024f, LooksColors.Pearl)), 700),
        (Template("Gold Medal", Type, GoldMedal), 1200),
        (Template("Shell Choker", Type, ShellChoker), 2000),
        (Template("Diamond Collar", Type, DiamondCollar), 5000),
    ];

    // The loop lies on the shoulders round the neck's base, tilted so its front sits lower on the chest.
    private const float LoopY = 0.045f;
    private const float Tilt = 28f;

    // Where a pendant hangs: below the loop's front, clear of the chest.
    private static readonly Vector3 PendantAt = new(0, -0.028f, 0.112f);

    private static void Chain(SceneObject r, Rgba color, bool pendant = true)
    {
        Part(r, "Chain", Primitive.Torus, new Vector3(0, LoopY, 0), new Vector3(0.23f, 0.035f, 0.23f), color, new Vector3(Tilt, 0, 0));
        if (pendant) Part(r, "Drop", Primitive.Cylinder, new Vector3(0, -0.01f, 0.108f), new Vector3(0.003f, 0.03f, 0.003f), color);
    }

    // Beads strung round the same tilted loop.
    private static void Strand(SceneObject r, string name, int count, float bead, Rgba color, Rgba? alternate = null, float emission = 0)
    {
        var loop = new SceneObject(name + " Loop", r, new Vector3(0, LoopY, 0));
        loop.Transform.LocalRotation = MathUtil.FromEuler(Tilt, 0, 0);
        BeadRing(loop, name, count, 0.09f, 0, bead, color, alternate, emission);
    }

    private static void HeartPendant(SceneObject r)
    {
        Chain(r, LooksColors.Gold);
        Part(r, "Lobe", Primitive.Sphere, PendantAt + new Vector3(-0.008f, 0, 0), new Vector3(0.018f, 0.018f, 0.01f), LooksColors.Ruby);
        Part(r, "Lobe", Primitive.Sphere, PendantAt + new Vector3(0.008f, 0, 0), new Vector3(0.018f, 0.018f, 0.01f), LooksColors.Ruby);
        Part(r, "Point", Primitive.Cone, PendantAt + new Vector3(0, -0.014f, 0), new Vector3(0.026f, 0.022f, 0.01f), LooksColors.Ruby, new Vector3(0, 0, 180));
    }

    private static void GoldMedal(SceneObject r)
    {
        Chain(r, LooksColors.Gold);
        Part(r, "Medal", Primitive.Cylinder, PendantAt + new Vector3(0, -0.012f, 0), new Vector3(0.044f, 0.006f, 0.044f), LooksColors.Gold, new Vector3(90, 0, 0), 0.15f);
        Part(r, "Star", Primitive.Sphere, PendantAt + new Vector3(0, -0.012f, 0.004f), new Vector3(0.016f, 0.016f, 0.004f), LooksColors.Ruby);
    }

    private static void ShellChoker(SceneObject r)
    {
        // A choker sits up on the neck itself, above the shoulders.
        Part(r, "Band", Primitive.Torus, new Vector3(0, 0.066f, 0), new Vector3(0.11f, 0.1f, 0.11f), LooksColors.Tan);
        for (var i = -2; i <= 2; i++)
        {
            var a = i * 0.4f;
            Part(r, "Shell " + (i + 2), Primitive.Cone, new Vector3(MathF.Sin(a) * 0.05f, 0.05f, MathF.Cos(a) * 0.05f),
                new Vector3(0.016f, 0.018f, 0.008f), LooksColors.Pearl, new Vector3(0, a * 57.3f, 180));
        }
    }

    private static void DiamondCollar(SceneObject r)
    {
        Chain(r, LooksColors.Silver);
        Strand(r, "Diamond", 8, 0.02f, LooksColors.Diamond, LooksColors.Sky, 0.6f);
        Part(r, "Centre Stone", Primitive.Sphere, PendantAt, new Vector3(0.026f, 0.032f, 0.014f), LooksColors.Diamond, null, 0.8f);
    }
}
