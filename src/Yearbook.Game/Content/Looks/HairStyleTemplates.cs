using System.Numerics;
using Yearbook.Game.Looks;
using Yearbook.Platform;
using static Yearbook.Game.Content.Looks.AccessoryParts;

namespace Yearbook.Game.Content.Looks;

/// <summary>
/// Hair styles, modelled on the head-top anchor like hats: each is a whole head of hair that takes the place of
/// the character's own (style 0 is the everyday cut every student starts with).
/// </summary>
public static class HairStyleTemplates
{
    private const CustomizeShopType Type = CustomizeShopType.HAIRS;

    // The skull's centre, below the crown anchor.
    private static readonly Vector3 Skull = new(0, -0.11f, 0);

    /// <summary>The hair styles with their prices, in shop order.</summary>
    public static (Prefab Template, int Price)[] All() =>
    [
        (Template("Short Crop", Type, r => Cap(r, LooksColors.HairBrown, 1f)), 0),
        (Template("Side Part", Type, SidePart), 300),
        (Template("Ponytail", Type, Ponytail), 600),
        (Template("Curly Top", Type, CurlyTop), 1000),
        (Template("Mohawk", Type, Mohawk), 1600),
        (Template("Long Waves", Type, LongWaves), 2400),
        (Template("Space Buns", Type, SpaceBuns), 3500),
    ];

    // Covers the top and back of the skull, leaving the face free.
    private static void Cap(SceneObject r, Rgba color, float volume)
    {
        Part(r, "Cap", Primitive.Sphere, Skull + new Vector3(0, 0.02f, -0.012f), new Vector3(0.236f, 0.2f, 0.236f) * volume, color);
        Part(r, "Back", Primitive.Sphere, Skull + new Vector3(0, -0.02f, -0.04f), new Vector3(0.22f, 0.18f, 0.16f) * volume, color);
    }

    private static void SidePart(SceneObject r)
    {
        Cap(r, LooksColors.HairBlack, 1.02f);
        Part(r, "Sweep", Primitive.Capsule, Skull + new Vector3(-0.03f, 0.1f, 0.05f), new Vector3(0.14f, 0.05f, 0.06f), LooksColors.HairBlack, new Vector3(0, 0, 80));
    }

    private static void Ponytail(SceneObject r)
    {
        Cap(r, LooksColors.HairBlond, 1f);
        Part(r, "Tie", Primitive.Torus, Skull + new Vector3(0, 0.04f, -0.118f), new Vector3(0.04f, 0.05f, 0.04f), LooksColors.Pink, new Vector3(90, 0, 0));
        Part(r, "Tail", Primitive.Capsule, Skull + new Vector3(0, -0.04f, -0.15f), new Vector3(0.05f, 0.17f, 0.05f), LooksColors.HairBlond, new Vector3(-20, 0, 0));
    }

    private static void CurlyTop(SceneObject r)
    {
        Cap(r, LooksColors.HairRed, 1f);
        for (var i = 0; i < 9; i++)
        {
            var a = i * MathF.Tau / 9;
            Part(r, "Curl " + i, Primitive.Sphere, Skull + new Vector3(MathF.Sin(a) * 0.07f, 0.1f, MathF.Cos(a) * 0.06f - 0.01f),
                new Vector3(0.07f), LooksColors.HairRed);
        }
    }

    private static void Mohawk(SceneObject r)
    {
        Part(r, "Shave", Primitive.Sphere, Skull + new Vector3(0, 0.01f, -0.01f), new Vector3(0.228f, 0.2f, 0.228f), new Rgba(70, 50, 40));
        for (var i = 0; i < 5; i++)
        {
            var z = 0.06f - i * 0.04f;
            Part(r, "Spike " + i, Primitive.Cone, Skull + new Vector3(0, 0.13f - MathF.Abs(z + 0.02f) * 0.4f, z), new Vector3(0.03f, 0.08f, 0.04f),
                LooksColors.Pink, new Vector3(-z * 200, 0, 0));
        }
    }

    private static void LongWaves(SceneObject r)
    {
        Cap(r, LooksColors.HairBrown, 1.04f);
        Part(r, "Fall", Primitive.Capsule, Skull + new Vector3(0, -0.12f, -0.06f), new Vector3(0.22f, 0.3f, 0.1f), LooksColors.HairBrown);
        for (var side = -1; side <= 1; side += 2)
            Part(r, "Lock", Primitive.Capsule, Skull + new Vector3(side * 0.1f, -0.08f, 0.0f), new Vector3(0.05f, 0.2f, 0.06f), LooksColors.HairBrown);
    }

    private static void SpaceBuns(SceneObject r)
    {
        Cap(r, LooksColors.HairBlack, 1f);
        for (var side = -1; side <= 1; side += 2)
        {
            Part(r, "Bun", Primitive.Sphere, Skull + new Vector3(side * 0.08f, 0.11f, -0.02f), new Vector3(0.08f), LooksColors.HairBlack);
            Part(r, "Band", Primitive.Torus, Skull + new Vector3(side * 0.074f, 0.09f, -0.02f), new Vector3(0.06f, 0.05f, 0.06f), LooksColors.Sky,
                new Vector3(0, 0, side * 35));
        }
    }
}
