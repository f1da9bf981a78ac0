using System.Numerics;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Looks;

namespace Yearbook.Game.Content.Looks;

/// <summary>
/// Where accessories sit on each playable character (index = character number). Accessories are modelled for a
/// rig of unit proportions; a character's fit scales head pieces by its head size and neck and wrist pieces by
/// its build, and moves necklaces from the neck anchor (front of the neck) to round the neck.
/// </summary>
public static class CharacterFits
{
    /// <summary>The playable characters, by character number.</summary>
    public static readonly CharacterLook[] Playable = [CharacterLibrary.Mia, CharacterLibrary.Zoe];

    /// <summary>Number of characters with a fit.</summary>
    public static int Count => Playable.Length;

    /// <summary>Head scale of a look (the rig sizes the head by head size and height).</summary>
    public static float HeadScale(CharacterLook look) => look.HeadSize * look.Height / 1.7f;

    /// <summary>Body scale of a look (neck and arm thickness).</summary>
    public static float BodyScale(CharacterLook look) => look.Build * look.Height / 1.7f;

    /// <summary>The per-character placements for an accessory of a type.</summary>
    public static PropProperties.Properties[] For(CustomizeShopType type)
    {
        var list = new PropProperties.Properties[Playable.Length];
        for (var i = 0; i < list.Length; i++)
        {
            var look = Playable[i];
            var onHead = type is CustomizeShopType.HAT or CustomizeShopType.HAIRS or CustomizeShopType.GLASSES or CustomizeShopType.EARINGS;
            var s = onHead ? HeadScale(look) : BodyScale(look);
            list[i] = new PropProperties.Properties
            {
                // The rig's neck anchor sits on the front of the neck, 0.03 of a unit build forward of its axis.
                position = type == CustomizeShopType.NECKLACE ? new Vector3(0, 0, -0.03f * s) : Vector3.Zero,
                rotation = Quaternion.Identity,
                scale = new Vector3(s),
            };
        }
        return list;
    }
}
