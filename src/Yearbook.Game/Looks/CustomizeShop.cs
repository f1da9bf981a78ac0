using Yearbook.Platform;

namespace Yearbook.Game.Looks;

/// <summary>One looks category: what it dresses, its button pictures, and its items as parallel arrays.</summary>
public sealed class CustomizeShop
{
    /// <summary>What the category dresses.</summary>
    public CustomizeShopType shopType;

    /// <summary>The category button's picture when not chosen.</summary>
    public Sprite? unselectedSprite;

    /// <summary>The category button's picture when chosen.</summary>
    public Sprite? selectedSprite;

    /// <summary>A locked category cannot be opened.</summary>
    public bool isLocked;

    /// <summary>Coin price of item i.</summary>
    public int[] price = [];

    /// <summary>Icon of item i; its length is the category's item count.</summary>
    public Sprite[] sprite = [];

    /// <summary>Accessory template of item i.</summary>
    public Prefab[] templates = [];

    /// <summary>Number of items in the category.</summary>
    public int Count => sprite.Length;
}
