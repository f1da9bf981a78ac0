/*
 * Assembles the online shop's widget tree and wires it to the shop component that runs it. Build
 * creates the hidden screen, attaches the component and gives it the inventory, then adds the
 * header, shopping list, one product panel per category, the tabs, a message box and the coins
 * panel. Widgets the component needs later are stored in its fields, while clicks go back to it
 * through callbacks. The inventory has to be assigned before the product panels are built, because
 * their cards are counted from its lists.
 */
using System.Numerics;
using Yearbook.Game.Activities.OnlineShop;
using Yearbook.Game.Content.Ui;
using Yearbook.Platform;

namespace Yearbook.Game.Content.OnlineShop;

/// <summary>Builds the online shop screen (hidden until a level opens it) with its shopping list and coins panel.</summary>
public static class OnlineShopBuilder
{
    /// <summary>
    /// The position here is the category number used throughout: 0 dresses, 1 lunches, 2 gifts.
    /// Singular, both switches in BuildCategory and the number passed to SelectProductToPurchase
    /// must keep the same order.
    /// </summary>
    private static readonly string[] Categories = ["Dresses", "Lunches", "Gifts"];
    private static readonly string[] Singular = ["Dress", "Lunch", "Gift"];
    private static readonly Rgba Page = new(244, 240, 250);

    /// <summary>Adds the shop screen under a canvas and returns its component.</summary>
    public static Activities.OnlineShop.OnlineShop Build(SceneObject canvas)
    {
        var screen = UiKit.Screen(canvas, "Online Shop Screen", Page, active: false);
        // The type is qualified with Activities because a plain OnlineShop here resolves to the
        // enclosing namespace, in spite of the using above.
        var shop = screen.AddComponent<Activities.OnlineShop.OnlineShop>();
        shop._Inventory = ShopCatalogue.Inventory();

        var header = UiKit.Panel(screen, "Shop Header", Anchor.Top, Vector2.Zero, new Vector2(1280, 90), UiKit.Navy, 0);
        UiKit.Text(header, "Shop Title", "Campus Mall Online", 40, UiKit.Gold, Anchor.Left, new Vector2(28, 0),
            new Vector2(520, 80), TextAlign.Left, bold: true);
        var pill = UiKit.Panel(header, "Shop Coins", Anchor.Right, new Vector2(-170, 0), new Vector2(230, 56), UiKit.Blue, 1f);
        shop._CoinsText = UiKit.Text(pill, "Shop Coins Text", "0", 28, UiKit.Cream, Anchor.Left, new Vector2(58, 0),
            new Vector2(120, 56), TextAlign.Left, bold: true);
        UiKit.Picture(pill, "Shop Coin Icon", ShopIcons.Coin(), Anchor.Left, new Vector2(8, 0), new Vector2(44, 44));
        UiKit.Button(pill, "Shop Coins Button", "+", Anchor.Right, new Vector2(-6, 0), new Vector2(44, 44), UiKit.Green,
            shop.StoreBtnClicked, 32).Roundness = 1f;
        // Closing only deactivates the screen, so the widgets and the component's state stay in
        // place for the next opening.
        UiKit.Button(header, "Shop Close", "Close", Anchor.Right, new Vector2(-20, 0), new Vector2(130, 56), UiKit.Red,
            () => screen.SetActive(false));

        BuildList(screen, shop);
        var panels = new SceneObject[3];
        for (var c = 0; c < 3; c++) panels[c] = BuildCategory(screen, shop, c);
        // Lets the component change category itself: raising this event with a category number
        // shows that panel and hides the other two.
        shop.onCategoryShown.Add(type =>
        {
            for (var k = 0; k < 3; k++) panels[k].SetActive(k == type);
        });
        for (var c = 0; c < 3; c++)
        {
            // Copied because the lambda captures the variable, not its value; with c itself, a
            // click on any tab would pass 3, the value left when the loop ends.
            var type = c;
            UiKit.Button(screen, Categories[c] + " Tab", Categories[c].ToUpperInvariant(), Anchor.TopLeft,
                new Vector2(340 + c * 216, 108), new Vector2(200, 56), c == 0 ? UiKit.Pink : UiKit.Purple, () =>
                {
                    shop.SelectProductToPurchase(type);
                    // Switches the panels here as well, so the tab does not depend on the call
                    // above raising onCategoryShown.
                    for (var k = 0; k < 3; k++) panels[k].SetActive(k == type);
                });
        }

        var message = UiKit.Panel(screen, "Shop Message", Anchor.Center, new Vector2(0, 40), new Vector2(640, 120),
            UiKit.Navy.WithAlpha(0.95f), 0.3f);
        UiKit.Text(message, "Shop Message Text", string.Empty, 30, UiKit.Gold, Anchor.Stretch, new Vector2(20, 10), Vector2.Zero,
            bold: true);
        message.GetComponent<Image>()!.Outline = UiKit.Gold;
        message.SetActive(false);
        shop.itemAlreadyUnlockedMsg = message;

        shop._BuyCoinsPanel = CoinsPanelBuilder.Build(screen).Object;
        return shop;
    }

    /// <summary>
    /// Writes each row's widgets into the component's list arrays by slot, so those arrays must
    /// already exist with room for MaxItems entries.
    /// </summary>
    private static void BuildList(SceneObject screen, Activities.OnlineShop.OnlineShop shop)
    {
        var card = UiKit.Panel(screen, "Shopping List", Anchor.TopLeft, new Vector2(20, 108), new Vector2(300, 592), Rgba.White, 0.06f);
        card.GetComponent<Image>()!.Outline = UiKit.Grey;
        UiKit.Text(card, "Shopping List Title", "SHOPPING LIST", 28, UiKit.Ink, Anchor.Top, new Vector2(0, 14),
            new Vector2(280, 40), bold: true);
        for (var j = 0; j < PurchasingTasks.MaxItems; j++)
        {
            // Rows are 112 high at a pitch of 126. A fourth ends at 70 + 378 + 112 = 560, inside
            // the 592 card; a fifth would end at 686.
            var row = UiKit.Panel(card, "List Item " + j, Anchor.Top, new Vector2(0, 70 + j * 126), new Vector2(270, 112),
                Page, 0.15f);
            shop.listItemsImages[j] = UiKit.Picture(row, "List Item " + j + " Image", null, Anchor.Left, new Vector2(8, 0),
                new Vector2(92, 92));
            shop.listItemsNamesText[j] = UiKit.Text(row, "List Item " + j + " Name", OnlineShopEmpty, 22, UiKit.Ink,
                Anchor.Right, new Vector2(-8, 0), new Vector2(158, 100), TextAlign.Left);
            var tick = UiKit.Panel(row, "List Item " + j + " Tick", Anchor.TopRight, new Vector2(-4, 4), new Vector2(96, 30),
                UiKit.Green, 1f);
            UiKit.Text(tick, "List Item " + j + " Tick Text", TickText, 18, UiKit.Cream, Anchor.Stretch, Vector2.Zero, Vector2.Zero,
                bold: true);
            tick.SetActive(false);
            shop.listItemsTicks[j] = tick;
        }
    }

    /// <summary>The mark on a list item already bought.</summary>
    public const string TickText = "GOT IT";

    private const string OnlineShopEmpty = Activities.OnlineShop.OnlineShop.EmptySlotText;

    /// <summary>
    /// Makes one card per product in the category's list at build time, so a product added to the
    /// list later gets no card. Pictures, names and prices start blank.
    /// </summary>
    private static SceneObject BuildCategory(SceneObject screen, Activities.OnlineShop.OnlineShop shop, int category)
    {
        var panel = UiKit.Panel(screen, Categories[category] + " Panel", Anchor.TopLeft, new Vector2(340, 180),
            new Vector2(920, 520), Rgba.Clear, 0);
        var products = category switch
        {
            1 => shop._Inventory.lunchesList,
            2 => shop._Inventory.giftsList,
            _ => shop._Inventory.dressesList,
        };
        var images = new Image?[products.Count];
        var names = new Label?[products.Count];
        var prices = new Label?[products.Count];
        for (var i = 0; i < products.Count; i++)
        {
            // A per-card copy for the click lambda. BuyProduct receives only this list position,
            // so the category has to come from the shop's own state.
            var index = i;
            // Five cards to a row: product 7 lands at x = 2 * 182 = 364, y = 256. Two rows end at
            // 500 of the panel's 520, so an eleventh product would run past the bottom.
            var x = (i % 5) * 182;
            var y = (i / 5) * 256;
            var card = UiKit.Button(panel, "Buy " + Singular[category] + " " + i, string.Empty, Anchor.TopLeft, new Vector2(x, y),
                new Vector2(170, 244), Rgba.White, () => shop.BuyProduct(index));
            card.Roundness = 0.12f;
            card.Outline = UiKit.Grey;
            images[i] = UiKit.Picture(card.Object, Singular[category] + " " + i + " Image", null, Anchor.Top, new Vector2(0, 10),
                new Vector2(140, 130));
            names[i] = UiKit.Text(card.Object, Singular[category] + " " + i + " Name", string.Empty, 20, UiKit.Ink, Anchor.Top,
                new Vector2(0, 146), new Vector2(160, 52), bold: true);
            prices[i] = UiKit.Text(card.Object, Singular[category] + " " + i + " Price", string.Empty, 24, UiKit.Green,
                Anchor.Bottom, new Vector2(0, -10), new Vector2(160, 34), bold: true);
        }
        // Hands the arrays to the fields for this category; entry i belongs to product i of the
        // list chosen above.
        switch (category)
        {
            case 0: (shop.dressesImage, shop.dressesNameText, shop.dressesPriceText) = (images, names, prices); break;
            case 1: (shop.lunchesImage, shop.lunchesNameText, shop.lunchesPriceText) = (images, names, prices); break;
            default: (shop.giftsImage, shop.giftsNameText, shop.giftsPriceText) = (images, names, prices); break;
        }
        // Leaves only dresses showing at first, matching the tab coloured pink.
        panel.SetActive(category == 0);
        return panel;
    }
}
