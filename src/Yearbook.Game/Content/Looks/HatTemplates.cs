/*
 * Stacks primitives into hats around the crown of the head, where negative Y goes down over the
 * skull and positive Y rises above it. Several brims and the beanie's cuff take their height from
 * BrimY, but crowns and bands have their own numbers, so changing BrimY alone pulls them apart.
 * Template adds the head-size fit after each builder has run, and the looks catalogue reads the
 * list by index, with the second hat on the category button.
 */
using System.Numerics;
using Yearbook.Game.Looks;
using Yearbook.Platform;
using static Yearbook.Game.Content.Looks.AccessoryParts;

namespace Yearbook.Game.Content.Looks;

/// <summary>Hats, modelled on the head-top anchor: the skull's crown is the origin, its centre 0.115 below
/// (a unit head is 0.2 across and 0.225 tall).</summary>
public static class HatTemplates
{
    private const CustomizeShopType Type = CustomizeShopType.HAT;

    // Brims sit at the widest part of the skull above the ears.
    private const float BrimY = -0.06f;

    /// <summary>The hats with their prices, in shop order.</summary>
    public static (Prefab Template, int Price)[] All() =>
    [
        (Template("Baseball Cap", Type, BaseballCap), 0),
        (Template("Beanie", Type, Beanie), 400),
        (Template("Cowboy Hat", Type, CowboyHat), 800),
        (Template("Bucket Hat", Type, BucketHat), 1000),
        (Template("Top Hat", Type, TopHat), 1500),
        (Template("Party Cone", Type, PartyCone), 2200),
        (Template("Royal Crown", Type, RoyalCrown), 5000),
    ];

    private static void BaseballCap(SceneObject r)
    {
        // The dome spans -0.125 to 0.035 and is wider than the 0.2 head, so it encloses the upper
        // skull. The button sits at its top, and the peak's back edge is buried in its front.
        Part(r, "Crown", Primitive.Sphere, new Vector3(0, -0.045f, -0.004f), new Vector3(0.25f, 0.16f, 0.25f), LooksColors.Sky);
        Part(r, "Peak", Primitive.Cube, new Vector3(0, -0.07f, 0.14f), new Vector3(0.17f, 0.01f, 0.1f), LooksColors.Denim, new Vector3(-8, 0, 0));
        Part(r, "Button", Primitive.Sphere, new Vector3(0, 0.034f, -0.004f), new Vector3(0.02f), LooksColors.Denim);
    }

    private static void Beanie(SceneObject r)
    {
        Part(r, "Dome", Primitive.Sphere, new Vector3(0, -0.04f, 0), new Vector3(0.25f, 0.19f, 0.25f), LooksColors.Ruby);
        Part(r, "Cuff", Primitive.Torus, new Vector3(0, BrimY - 0.02f, 0), new Vector3(0.26f, 0.1f, 0.26f), LooksColors.Wool);
        // Centred just above the dome's top at 0.055, so its lower half sinks in and no gap shows.
        Part(r, "Pompom", Primitive.Sphere, new Vector3(0, 0.06f, 0), new Vector3(0.06f), LooksColors.Wool);
    }

    private static void CowboyHat(SceneObject r)
    {
        Part(r, "Brim", Primitive.Cylinder, new Vector3(0, BrimY, 0), new Vector3(0.42f, 0.012f, 0.38f), LooksColors.Tan);
        Part(r, "Crown", Primitive.Cylinder, new Vector3(0, 0.005f, 0), new Vector3(0.2f, 0.12f, 0.22f), LooksColors.Tan);
        // Slightly wider than the crown, so it stands 0.0025 proud of it instead of sharing its
        // surface.
        Part(r, "Band", Primitive.Cylinder, new Vector3(0, -0.03f, 0), new Vector3(0.205f, 0.02f, 0.225f), LooksColors.HairBlack);
        // Primitives can only add shape, so the dent is a darker slab showing 0.006 above the
        // crown's top at 0.065.
        Part(r, "Dent", Primitive.Cube, new Vector3(0, 0.066f, 0), new Vector3(0.04f, 0.01f, 0.16f), new Rgba(150, 104, 60));
    }

    private static void BucketHat(SceneObject r)
    {
        // A cone makes the brim slope down and outwards, unlike the flat cylinder brims.
        Part(r, "Brim", Primitive.Cone, new Vector3(0, BrimY - 0.01f, 0), new Vector3(0.34f, 0.05f, 0.34f), LooksColors.Green);
        Part(r, "Crown", Primitive.Cylinder, new Vector3(0, -0.005f, 0), new Vector3(0.23f, 0.09f, 0.23f), LooksColors.Green);
        Part(r, "Top", Primitive.Cylinder, new Vector3(0, 0.04f, 0), new Vector3(0.21f, 0.01f, 0.21f), new Rgba(56, 150, 84));
    }

    private static void TopHat(SceneObject r)
    {
        Part(r, "Brim", Primitive.Cylinder, new Vector3(0, BrimY + 0.01f, 0), new Vector3(0.32f, 0.01f, 0.32f), LooksColors.Black);
        // Spans -0.05 to 0.17, so its foot rests at mid-thickness of the brim; changing the height
        // means moving the centre by half as much.
        Part(r, "Crown", Primitive.Cylinder, new Vector3(0, 0.06f, 0), new Vector3(0.2f, 0.22f, 0.2f), LooksColors.Black);
        Part(r, "Ribbon", Primitive.Cylinder, new Vector3(0, -0.02f, 0), new Vector3(0.205f, 0.03f, 0.205f), LooksColors.Ruby);
    }

    private static void PartyCone(SceneObject r)
    {
        // The base sinks 0.04 below the crown of the head so the cone does not hover, and the
        // pompom covers the tip at 0.16.
        Part(r, "Cone", Primitive.Cone, new Vector3(0, 0.06f, 0), new Vector3(0.14f, 0.2f, 0.14f), LooksColors.Pink);
        Part(r, "Stripe", Primitive.Torus, new Vector3(0, 0.03f, 0), new Vector3(0.115f, 0.06f, 0.115f), LooksColors.Gold);
        Part(r, "Pompom", Primitive.Sphere, new Vector3(0, 0.165f, 0), new Vector3(0.04f), LooksColors.Sky);
    }

    private static void RoyalCrown(SceneObject r)
    {
        Part(r, "Band", Primitive.Cylinder, new Vector3(0, -0.015f, 0), new Vector3(0.2f, 0.05f, 0.2f), LooksColors.Gold, null, 0.2f);
        // Six points; gems only on the three that face forward, where they are seen.
        for (var i = 0; i < 6; i++)
        {
            // Angles start at the front, since sine feeds X and cosine feeds Z: point 0 faces +Z,
            // and each next one is 60 degrees further round.
            var a = i * MathF.Tau / 6;
            // The points stand just inside the band's 0.1 radius, with their bases 0.005 below its
            // top edge so they join it.
            var p = new Vector3(MathF.Sin(a) * 0.094f, 0.03f, MathF.Cos(a) * 0.094f);
            Part(r, "Point " + i, Primitive.Cone, p, new Vector3(0.034f, 0.05f, 0.034f), LooksColors.Gold, null, 0.2f);
            // Points 1 and 5 lie 60 degrees either side of the front, at Z 0.047, while 2, 3 and 4
            // have negative Z. The 1.05 factor moves a gem's centre out to 0.0987, almost on the
            // band's surface, so about half of it shows.
            if (i is 0 or 1 or 5)
                Part(r, "Gem " + i, Primitive.Sphere, new Vector3(p.X * 1.05f, -0.015f, p.Z * 1.05f), new Vector3(0.02f),
                    i == 0 ? LooksColors.Ruby : LooksColors.Diamond, null, 0.5f);
        }
    }
}
