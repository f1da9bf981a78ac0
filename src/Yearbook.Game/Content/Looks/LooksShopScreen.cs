using System.Numerics;
using Yearbook.Game.Content.Ui;
using Yearbook.Game.Looks;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Looks;

/// <summary>
/// Builds the looks shop's widgets inside an area of about 420 × 520: the category strip, the item grid, the
/// price with the two buy buttons and the coin balance, and the <see cref="Customization"/> that runs them.
/// Used by the menu's character-selection screen and by the in-level shop.
/// </summary>
public static class LooksShopScreen
{
    /// <summary>Name of the object holding the shop's widgets.</summary>
    public const string ShopName = "LooksShop";

    /// <summary>Name of the coin purchase button.</summary>
    public const string CoinsButtonName = "Buy With Coins Button";

    /// <summary>Name of the video purchase button.</summary>
    public const string VideoButtonName = "Buy With Video Button";

    /// <summary>Name of the price label.</summary>
    public const string PriceLabelName = "Looks Price";

    /// <summary>Name of the coin balance label.</summary>
    public const string CoinsLabelName = "Looks Coins";

    /// <summary>Size of the area the shop fills.</summary>
    public static readonly Vector2 AreaSize = new(420, 520);

    private const int Columns = 4;

    /// <summary>
    /// Builds the shop in a parent widget (call from a scene builder; the parent may start hidden). The shop is
    /// <see cref="AreaSize"/> large, hung on the parent's right edge unless told otherwise.
    /// </summary>
    public static Customization Build(SceneObject parent, Transform? cam, PlayerCustomization? character,
        Anchor anchor = Anchor.Right, Vector2 position = default)
    {
        var root = new SceneObject(ShopName, parent);
        var frame = root.AddComponent<Image>();
        frame.Anchor = anchor;
        frame.Position = position;
        frame.Size = AreaSize;
        frame.Color = Rgba.Clear;
        frame.RaycastTarget = false;

        var categories = UiKit.Panel(root, "Looks Categories", Anchor.Top, Vector2.Zero, new Vector2(AreaSize.X, 78), UiKit.Navy.WithAlpha(0.85f), 0.25f);
        var positions = new Vector2[ShopIndex.Count];
        var step = (AreaSize.X - 16 - LooksCatalogue.CategorySize) / (ShopIndex.Count - 1);
        for (var k = 0; k < positions.Length; k++) positions[k] = new Vector2(8 + k * step, 8);

        var gridHeight = 2 * LooksCatalogue.ItemSize + Customization.ItemSpacing;
        var row = UiKit.Panel(root, "Looks Items", Anchor.Top, new Vector2(0, 88), new Vector2(AreaSize.X, gridHeight + 24), UiKit.Navy.WithAlpha(0.85f), 0.12f);
        var gridWidth = Columns * LooksCatalogue.ItemSize + (Columns - 1) * Customization.ItemSpacing;
        var elements = UiKit.Panel(row, "Looks Item Row", Anchor.Center, Vector2.Zero, new Vector2(gridWidth, gridHeight), Rgba.Clear, 0);
        elements.GetComponent<Image>()!.RaycastTarget = false;

        var buy = UiKit.Panel(root, "Looks Buy Panel", Anchor.Bottom, Vector2.Zero, new Vector2(AreaSize.X, 190), UiKit.Navy.WithAlpha(0.85f), 0.12f);
        UiKit.Text(buy, "Looks Price Caption", "Price", 22, UiKit.Grey, Anchor.TopLeft, new Vector2(20, 14), new Vector2(120, 28), TextAlign.Left);
        var price = UiKit.Text(buy, PriceLabelName, string.Empty, 40, UiKit.Gold, Anchor.TopLeft, new Vector2(20, 42), new Vector2(170, 50), TextAlign.Left, bold: true);
        UiKit.Picture(buy, "Looks Coin Icon", CoinIcon, Anchor.TopRight, new Vector2(-150, 20), new Vector2(30, 30));
        var coins = UiKit.Text(buy, CoinsLabelName, string.Empty, 26, UiKit.Cream, Anchor.TopRight, new Vector2(-18, 20), new Vector2(126, 32), TextAlign.Right, bold: true);
        buy.AddComponent<LooksCoinCounter>().label = coins;

        // The shop runs on the screen it fills, so showing that screen opens the shop.
        var shop = parent.AddComponent<Customization>();
        var coinsButton = UiKit.Button(buy, CoinsButtonName, "Buy", Anchor.BottomLeft, new Vector2(16, -16), new Vector2(180, 64), UiKit.Gold,
            shop.OnBuyButtonPressCoins, 30);
        var videoButton = UiKit.Button(buy, VideoButtonName, "Free with video", Anchor.BottomRight, new Vector2(-16, -16), new Vector2(196, 64), UiKit.Pink,
            shop.OnBuyButtonPressWatchVideo, 22);

        shop.cam = cam;
        shop.mainButtonParent = categories;
        shop.elementParent = elements.GetComponent<Image>();
        shop.itemColumns = Columns;
        shop.priceText = price;
        shop.coinsButton = coinsButton.Object;
        shop.watchVideoButton = videoButton.Object;
        shop.scriptableCustomization = LooksCatalogue.Asset;
        shop.categoryBtnsPos = positions;
        shop._playerCustomization = character;
        return shop;
    }

    private static readonly Sprite CoinIcon = new Sprite("Coin", 64, 64)
        .Circle(0.5f, 0.5f, 0.48f, UiKit.Gold)
        .Ring(0.5f, 0.5f, 0.36f, 0.06f, new Rgba(214, 150, 30))
        .Text("C", 0.5f, 0.52f, 0.5f, new Rgba(150, 96, 10));
}
