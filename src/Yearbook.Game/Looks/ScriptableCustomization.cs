using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Looks;

/// <summary>
/// The looks catalogue, a data asset shared by every shop: the two button templates, the categories in
/// <see cref="ShopIndex"/> order, and per-character icon sets for the hair styles.
/// </summary>
public sealed class ScriptableCustomization
{
    /// <summary>Category button template (an image with a button).</summary>
    public Prefab? mainButton;

    /// <summary>Item button template, with children "icon" and "selectionIcon".</summary>
    public Prefab? elementButton;

    /// <summary>The categories in <see cref="ShopIndex"/> order.</summary>
    public CustomizeShop[] shop = [];

    /// <summary>Per-character icon sets, indexed by character number.</summary>
    public DogSprites[] dogSprite = [];

    /// <summary>The category button template.</summary>
    public Prefab? GetMainButton() => mainButton;

    /// <summary>The item button template.</summary>
    public Prefab? GetElementButton() => elementButton;

    /// <summary>The categories.</summary>
    public CustomizeShop[] GetShop() => shop;

    /// <summary>The per-character icon sets.</summary>
    public DogSprites[] GetDogSprite() => dogSprite;

    /// <summary>Gives the hair-style category the icons of the selected character.</summary>
    public void AssignDogSprites()
    {
        var player = PlayerPrefsHandler.CurrentPlayerNo;
        if (shop.Length <= ShopIndex.hairsShop || player < 0 || player >= dogSprite.Length) return;
        shop[ShopIndex.hairsShop].sprite = dogSprite[player].sprites;
    }

    /// <summary>True when every category sits at the position its type belongs to and its arrays agree.</summary>
    public bool IsConsistent(out string problem)
    {
        for (var k = 0; k < shop.Length; k++)
        {
            var c = shop[k];
            if (c.shopType != ShopIndex.TypeAt(k)) { problem = $"category {k} is {c.shopType}, expected {ShopIndex.TypeAt(k)}"; return false; }
            if (c.price.Length != c.sprite.Length || c.templates.Length != c.sprite.Length)
            { problem = $"category {k} has {c.sprite.Length} icons, {c.price.Length} prices, {c.templates.Length} templates"; return false; }
        }
        problem = string.Empty;
        return true;
    }
}
