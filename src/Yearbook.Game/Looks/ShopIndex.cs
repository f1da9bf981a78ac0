namespace Yearbook.Game.Looks;

/// <summary>The fixed position of each category in the looks catalogue.</summary>
public static class ShopIndex
{
    /// <summary>Glasses.</summary>
    public const int glassesShop = 0;
    /// <summary>Necklaces.</summary>
    public const int necklaceShop = 1;
    /// <summary>Hats.</summary>
    public const int hatShop = 2;
    /// <summary>Earrings.</summary>
    public const int earingsShop = 3;
    /// <summary>Hair styles.</summary>
    public const int hairsShop = 4;
    /// <summary>Bracelets.</summary>
    public const int braceletShop = 5;

    /// <summary>Number of categories.</summary>
    public const int Count = 6;

    /// <summary>The type a category at a position must have, or NONE outside the catalogue.</summary>
    public static CustomizeShopType TypeAt(int position) => position switch
    {
        glassesShop => CustomizeShopType.GLASSES,
        necklaceShop => CustomizeShopType.NECKLACE,
        hatShop => CustomizeShopType.HAT,
        earingsShop => CustomizeShopType.EARINGS,
        hairsShop => CustomizeShopType.HAIRS,
        braceletShop => CustomizeShopType.BRACELET,
        _ => CustomizeShopType.NONE,
    };
}
