using System.Numerics;
using Yearbook.Game.Content.Ui;
using Yearbook.Game.Looks;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Looks;

/// <summary>
/// The looks catalogue every shop and character shares: six categories in shop order, each item an accessory
/// template with its price and an icon rendered from the template. Built once per run.
/// </summary>
public static class LooksCatalogue
{
    private static ScriptableCustomization? _asset;

    static LooksCatalogue() => StaticReset.Register(() => _asset = null);

    /// <summary>The catalogue asset.</summary>
    public static ScriptableCustomization Asset => _asset ??= Build();

    /// <summary>Names of the categories in shop order, for button labels and the ui dump.</summary>
    public static readonly string[] CategoryNames = ["Glasses", "Necklaces", "Hats", "Earrings", "Hair", "Bracelets"];

    /// <summary>Builds a fresh catalogue.</summary>
    public static ScriptableCustomization Build()
    {
        var asset = new ScriptableCustomization
        {
            mainButton = CategoryButton(),
            elementButton = ItemButton(),
            shop =
            [
                Category(CustomizeShopType.GLASSES, GlassesTemplates.All(), new IconView(new(0, 0, 0), 0.26f, 0.05f)),
                Category(CustomizeShopType.NECKLACE, NecklaceTemplates.All(), new IconView(new(0, 0.01f, 0.03f), 0.4f, 0.2f)),
                Category(CustomizeShopType.HAT, HatTemplates.All(), new IconView(new(0, -0.01f, 0), 0.55f, 0.2f)),
                Category(CustomizeShopType.EARINGS, EarringTemplates.All(), new IconView(new(0, -0.022f, 0), 0.14f, 0.02f)),
                Category(CustomizeShopType.HAIRS, HairStyleTemplates.All(), new IconView(new(0, 0.01f, 0), 0.6f, 0.12f)),
                Category(CustomizeShopType.BRACELET, BraceletTemplates.All(), new IconView(new(0, 0, 0), 0.17f, 0.07f)),
            ],
        };
        asset.dogSprite = HairIconSets(asset.shop[ShopIndex.hairsShop]);
        return asset;
    }

    /// <summary>How an item's icon is shot: the point looked at, the distance, and how high above it the camera is.</summary>
    private readonly record struct IconView(Vector3 Target, float Distance, float Height);

    private static CustomizeShop Category(CustomizeShopType type, (Prefab Template, int Price)[] items, IconView view)
    {
        var c = new CustomizeShop
        {
            shopType = type,
            price = new int[items.Length],
            sprite = new Sprite[items.Length],
            templates = new Prefab[items.Length],
        };
        for (var i = 0; i < items.Length; i++)
        {
            c.templates[i] = items[i].Template;
            c.price[i] = items[i].Price;
            c.sprite[i] = Icon(items[i].Template, view, Rgba.Clear);
        }
        // The category buttons show the category's second item, on the game's panel colours.
        var face = items[Math.Min(1, items.Length - 1)].Template;
        var name = CategoryNames[Array.IndexOf(TypesInOrder, type)];
        c.unselectedSprite = Icon(face, view, UiKit.Blue, name);
        c.selectedSprite = Icon(face, view, UiKit.Gold, name + " Selected");
        return c;
    }

    private static readonly CustomizeShopType[] TypesInOrder =
    [
        CustomizeShopType.GLASSES, CustomizeShopType.NECKLACE, CustomizeShopType.HAT,
        CustomizeShopType.EARINGS, CustomizeShopType.HAIRS, CustomizeShopType.BRACELET,
    ];

    private static Sprite Icon(Prefab template, IconView view, Rgba background, string? name = null) => new(name ?? template.Name, 128, 128)
    {
        Model = template,
        ModelCameraTarget = view.Target,
        ModelCameraOffset = view.Target + new Vector3(view.Distance * 0.35f, view.Height, view.Distance),
        ModelBackground = background,
    };

    // Each character gets the hair icons on its own backdrop colour, so the set in use is recognisable.
    private static DogSprites[] HairIconSets(CustomizeShop hairs)
    {
        Rgba[] backdrops = [Rgba.Clear, UiKit.Sky.WithAlpha(0.35f)];
        var sets = new DogSprites[CharacterFits.Count];
        for (var p = 0; p < sets.Length; p++)
        {
            var icons = new Sprite[hairs.Count];
            for (var i = 0; i < icons.Length; i++)
            {
                var s = hairs.sprite[i];
                icons[i] = p == 0 ? s : new Sprite(s.Name, s.Width, s.Height)
                {
                    Model = s.Model,
                    ModelCameraTarget = s.ModelCameraTarget,
                    ModelCameraOffset = s.ModelCameraOffset,
                    ModelBackground = backdrops[p % backdrops.Length],
                };
            }
            sets[p] = new DogSprites { sprites = icons };
        }
        return sets;
    }

    private static Prefab CategoryButton() => new("Category Button", o =>
    {
        var b = o.AddComponent<Button>();
        b.Anchor = Anchor.TopLeft;
        b.Size = new Vector2(CategorySize, CategorySize);
        b.Color = Rgba.White;
        b.Roundness = 0.3f;
        b.PreserveAspect = true;
    });

    private static Prefab ItemButton() => new("Item Button", o =>
    {
        var b = o.AddComponent<Button>();
        b.Anchor = Anchor.TopLeft;
        b.Size = new Vector2(ItemSize, ItemSize);
        b.Color = UiKit.Cream;
        b.Roundness = 0.25f;
        var icon = UiKit.Picture(o, "icon", null, Anchor.Center, Vector2.Zero, new Vector2(ItemSize - 16, ItemSize - 16));
        icon.RaycastTarget = false;
        var mark = new Sprite("Worn Mark", 64, 64)
            .Circle(0.5f, 0.5f, 0.5f, UiKit.Green)
            .Line(new Vector2(0.26f, 0.52f), new Vector2(0.44f, 0.7f), 0.1f, UiKit.Cream)
            .Line(new Vector2(0.44f, 0.7f), new Vector2(0.76f, 0.32f), 0.1f, UiKit.Cream);
        UiKit.Picture(o, "selectionIcon", mark, Anchor.TopRight, new Vector2(6, -6), new Vector2(32, 32));
        // "Owned" or "Worn", set by the shop.
        var owned = UiKit.Panel(o, "ownedMark", Anchor.Bottom, new Vector2(0, -4), new Vector2(ItemSize - 12, 24), UiKit.Navy.WithAlpha(0.8f), 1f);
        owned.GetComponent<Image>()!.RaycastTarget = false;
        UiKit.Text(owned, "ownedMarkText", string.Empty, 17, UiKit.Cream, Anchor.Center, Vector2.Zero, new Vector2(ItemSize - 12, 24), bold: true);
        owned.SetActive(false);
    });

    /// <summary>Width and height of a category button.</summary>
    public const float CategorySize = 62;

    /// <summary>Width and height of an item button.</summary>
    public const float ItemSize = 92;
}
