using System.Numerics;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Looks;
using Yearbook.Platform;
using static Yearbook.Game.Content.Looks.AccessoryParts;

namespace Yearbook.Game.Content.Looks;

/// <summary>
/// Hair styles: each is a whole head of hair built round the head's centre, worn in place of the character's own.
/// The everyday styles come from the rig's own hair builder, so style 0 is the student's usual ponytail.
/// </summary>
public static class HairStyleTemplates
{
    private const CustomizeShopType Type = CustomizeShopType.HAIRS;

    /// <summary>The hair styles with their prices, in shop order.</summary>
    public static (Prefab Template, int Price)[] All()
    {
        var own = CharacterLibrary.Mia.HairColor;
        return
        [
            (Rig("Classic Ponytail", HairStyle.Ponytail, own), 0),
            (Rig("Short Cut", HairStyle.Short, own), 300),
            (Rig("Chin Bob", HairStyle.Bob, LooksColors.HairBlack), 600),
            (Rig("Top Bun", HairStyle.Bun, LooksColors.HairBlond), 900),
            (Rig("Long Hair", HairStyle.Long, own), 1400),
            (Rig("Pigtails", HairStyle.Pigtails, LooksColors.HairRed), 2000),
            (Template("Curly Top", Type, CurlyTop), 3000),
            (Template("Pink Mohawk", Type, Mohawk), 4000),
        ];
    }

    private static Prefab Rig(string name, HairStyle style, Rgba color) =>
        Template(name, Type, r => CharacterHair.Build(r, style, color, 1f));

    private static void CurlyTop(SceneObject r)
    {
        CharacterHair.Build(r, HairStyle.Buzz, LooksColors.HairRed, 1f);
        for (var i = 0; i < 9; i++)
        {
            var a = i * MathF.Tau / 9;
            Part(r, "Curl " + i, Primitive.Sphere, new Vector3(MathF.Sin(a) * 0.07f, 0.1f, MathF.Cos(a) * 0.06f - 0.01f),
                new Vector3(0.07f), LooksColors.HairRed);
        }
    }

    private static void Mohawk(SceneObject r)
    {
        CharacterHair.Build(r, HairStyle.Buzz, new Rgba(70, 50, 40), 1f);
        for (var i = 0; i < 5; i++)
        {
            var z = 0.06f - i * 0.04f;
            Part(r, "Spike " + i, Primitive.Cone, new Vector3(0, 0.14f - MathF.Abs(z + 0.02f) * 0.4f, z), new Vector3(0.03f, 0.08f, 0.04f),
                LooksColors.Pink, new Vector3(-z * 200, 0, 0));
        }
    }
}
