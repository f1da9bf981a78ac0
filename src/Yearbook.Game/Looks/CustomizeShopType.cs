namespace Yearbook.Game.Looks;

/// <summary>What a looks category dresses; the numbers are stable because catalogues store them.</summary>
public enum CustomizeShopType
{
    /// <summary>Dresses nothing.</summary>
    NONE = 0,
    /// <summary>Not a look; dresses nothing.</summary>
    FOOD = 1,
    /// <summary>Glasses on the nose bridge.</summary>
    GLASSES = 2,
    /// <summary>Earrings, one copy per ear.</summary>
    EARINGS = 3,
    /// <summary>Necklaces on the neck.</summary>
    NECKLACE = 4,
    /// <summary>Hats on the head top.</summary>
    HAT = 5,
    /// <summary>Not dressed by the looks shop.</summary>
    CLOTH = 6,
    /// <summary>Hair styles on the head.</summary>
    HAIRS = 7,
    /// <summary>Only selects the whole-body camera anchor.</summary>
    DOG_TEXTURE = 8,
    /// <summary>Bracelets on the wrist.</summary>
    BRACELET = 9,
}
