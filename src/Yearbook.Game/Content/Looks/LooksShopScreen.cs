using System.Numerics;
using Yearbook.Game.Content.Ui;
using Yearbook.Game.Looks;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Looks;

/// <summary>
/// Builds the looks shop's widgets on a screen: the category column, the row of item buttons, the price with
/// the two buy buttons and the coin balance, and the <see cref="Customization"/> that runs them.
/// Used by the menu's character-selection screen and by the in-level shop.
/// </summary>
public static class LooksShopScreen
{
    /// <summary>Name of the coin purchase button.</summary>
    public const string CoinsButtonName = "Buy With Coins Button";

    /// <summary>Name of the video purchase button.</summary>
    public const string VideoButtonName = "Buy With Video Button";

    /// <summary>Name of the price label.</summary>
    public const string PriceLabelName = "Looks Price";

    /// <summary>Name of the coin balance label.</summary>
    public const string CoinsLabelName = "Looks Coins";

    /// <summary>Builds the shop under a screen (call from a scene builder; the screen may start hidden).</summary>
    public static Customization Build(SceneObject screen, Transform? cam, PlayerCustomization? character)
    {
        var categories = UiKit.Panel(screen, "Looks Categories", Anchor.Left, new Vector2(24, -20), new Vector2(112, 600), UiKit.Navy.WithAlpha(0.85f), 0.2f);
        var positions = new Vector2[ShopIndex.Count];
        for (var k = 0; k < positions.Length; k++) positions[k] = new Vector2(10, 8 + k * 98);

        var row = UiKit.Panel(screen, "Looks Items", Anchor.Bottom, new Vector2(76, -16), new Vector2(1000, 136), UiKit.Navy.WithAlpha(0.85f), 0.2f);
        var elements = UiKit.Panel(row, "Looks Item Row", Anchor.Left, new Vector2(16, 0), new Vector2(968, LooksCatalogue.ItemSize), Rgba.Clear, 0);
        elements.GetComponent<Image>()!.RaycastTarget = false;

        var buy = UiKit.Panel(screen, "Looks Buy Panel", Anchor.TopRight, new Vector2(-24, 96), new Vector2(280, 300), UiKit.Navy.WithAlpha(0.85f), 0.15f);
        UiKit.Text(buy, "Looks Price Caption", "Price", 24, UiKit.Grey, Anchor.Top, new Vector2(0, 14), new Vector2(240, 30));
        var price = UiKit.Text(buy, PriceLabelName, string.Empty, 44, UiKit.Gold, Anchor.Top, new Vector2(0, 46), new Vector2(240, 56), bold: true);

        var wallet = UiKit.Panel(screen, "Looks Wallet", Anchor.TopRight, new Vector2(-24, 24), new Vector2(280, 56), UiKit.Navy.WithAlpha(0.85f), 0.5f);
        UiKit.Picture(wallet, "Looks Coin Icon", CoinIcon, Anchor.Left, new Vector2(12, 0), new Vector2(36, 36));
        var coins = UiKit.Text(wallet, CoinsLabelName, string.Empty, 30, UiKit.Cream, Anchor.Right, new Vector2(-16, 0), new Vector2(200, 44), TextAlign.Right, bold: true);
        wallet.AddComponent<LooksCoinCounter>().label = coins;

        var shop = screen.AddComponent<Customization>();
        var coinsButton = UiKit.Button(buy, CoinsButtonName, "Buy", Anchor.Top, new Vector2(0, 122), new Vector2(240, 64), UiKit.Gold,
            shop.OnBuyButtonPressCoins);
        var videoButton = UiKit.Button(buy, VideoButtonName, "Free with a video", Anchor.Top, new Vector2(0, 204), new Vector2(240, 64), UiKit.Pink,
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
