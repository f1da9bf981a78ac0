using System.Numerics;
using Yearbook.Game.Content.Ui;
using Yearbook.Game.Looks;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Looks;

/// <summary>
/// Builds the looks shop's widgets: the category column, the row of item buttons, the price with the two buy
/// buttons and the coin balance, and the <see cref="Customization"/> that runs them.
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

    /// <summary>
    /// Builds the shop on a full-screen parent (call from a scene builder; the parent may start hidden, and showing
    /// it opens the shop). Left: the category column; bottom: the item row; top right: price, balance and buying.
    /// The top-left and top-centre corners, the bottom-left corner, the right side below the buy panel and the
    /// bottom 64 pixels (banner adverts) are left free for the screen's own buttons.
    /// </summary>
    public static Customization Build(SceneObject parent, Transform? cam, PlayerCustomization? character)
    {
        var root = new SceneObject(ShopName, parent);
        var frame = root.AddComponent<Image>();
        frame.Anchor = Anchor.Stretch;
        frame.Color = Rgba.Clear;
        frame.RaycastTarget = false;

        var size = LooksCatalogue.CategorySize;
        var categories = UiKit.Panel(root, "Looks Categories", Anchor.Left, new Vector2(24, -20),
            new Vector2(size + 16, ShopIndex.Count * (size + 8) + 8), UiKit.Navy.WithAlpha(0.85f), 0.2f);
        var positions = new Vector2[ShopIndex.Count];
        for (var k = 0; k < positions.Length; k++) positions[k] = new Vector2(8, 8 + k * (size + 8));

        const int slots = 8;
        var item = LooksCatalogue.ItemSize;
        var rowWidth = slots * item + (slots - 1) * Customization.ItemSpacing;
        // Raised clear of the banner advert that runs along the bottom edge.
        var row = UiKit.Panel(root, "Looks Items", Anchor.Bottom, new Vector2(40, -72), new Vector2(rowWidth + 32, item + 28), UiKit.Navy.WithAlpha(0.85f), 0.2f);
        var elements = UiKit.Panel(row, "Looks Item Row", Anchor.Center, Vector2.Zero, new Vector2(rowWidth, item), Rgba.Clear, 0);
        elements.GetComponent<Image>()!.RaycastTarget = false;

        var buy = UiKit.Panel(root, "Looks Buy Panel", Anchor.TopRight, new Vector2(-24, 96), new Vector2(280, 300), UiKit.Navy.WithAlpha(0.85f), 0.12f);
        UiKit.Text(buy, "Looks Price Caption", "Price", 22, UiKit.Grey, Anchor.TopLeft, new Vector2(20, 14), new Vector2(120, 28), TextAlign.Left);
        var price = UiKit.Text(buy, PriceLabelName, string.Empty, 40, UiKit.Gold, Anchor.TopLeft, new Vector2(20, 42), new Vector2(130, 50), TextAlign.Left, bold: true);
        UiKit.Picture(buy, "Looks Coin Icon", CoinIcon, Anchor.TopRight, new Vector2(-112, 22), new Vector2(28, 28));
        var coins = UiKit.Text(buy, CoinsLabelName, string.Empty, 24, UiKit.Cream, Anchor.TopRight, new Vector2(-16, 20), new Vector2(92, 32), TextAlign.Right, bold: true);
        buy.AddComponent<LooksCoinCounter>().label = coins;

        // The shop runs on the screen it fills, so showing that screen opens the shop.
        var shop = parent.AddComponent<Customization>();
        var coinsButton = UiKit.Button(buy, CoinsButtonName, "Buy", Anchor.Top, new Vector2(0, 118), new Vector2(240, 68), UiKit.Gold,
            shop.OnBuyButtonPressCoins, 30);
        var videoButton = UiKit.Button(buy, VideoButtonName, "Free with a video", Anchor.Top, new Vector2(0, 204), new Vector2(240, 68), UiKit.Pink,
            shop.OnBuyButtonPressWatchVideo, 22);

        shop.cam = cam;
        shop.mainButtonParent = categories;
        shop.elementParent = elements.GetComponent<Image>();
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
