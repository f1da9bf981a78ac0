using System.Numerics;
using Yearbook.Game.Looks;

namespace Yearbook.Game.Content.Looks;

/// <summary>
/// Where accessories sit on each playable character, by what they dress: accessories are modelled for
/// character 0's anchors; others get their offsets and sizes here (index = character number).
/// </summary>
public static class CharacterFits
{
    private readonly record struct Fit(float Head, float Body, float HeadLift);

    // Character 0 is the default student; 1 is the taller build with a slightly larger head.
    private static readonly Fit[] Characters =
    [
        new(1f, 1f, 0f),
        new(1.06f, 1.08f, 0.006f),
    ];

    /// <summary>Number of characters with a fit.</summary>
    public static int Count => Characters.Length;

    /// <summary>The per-character placements for an accessory of a type.</summary>
    public static PropProperties.Properties[] For(CustomizeShopType type)
    {
        var list = new PropProperties.Properties[Characters.Length];
        for (var i = 0; i < list.Length; i++)
        {
            var f = Characters[i];
            var onHead = type is CustomizeShopType.HAT or CustomizeShopType.HAIRS or CustomizeShopType.GLASSES or CustomizeShopType.EARINGS;
            var s = onHead ? f.Head : f.Body;
            list[i] = new PropProperties.Properties
            {
                position = onHead ? new Vector3(0, f.HeadLift, 0) : Vector3.Zero,
                rotation = Quaternion.Identity,
                scale = new Vector3(s),
            };
        }
        return list;
    }
}
