/*
 * Lays out a hidden screen whose card holds two tab panels of equal size, and wires it to a single
 * OnlineSelling component that receives the tab and watch clicks. The component is added before
 * the widgets because the click handlers capture it and the labels are stored in its fields as
 * they are made. The offers table drives the cards: a row's position sets the card's place, its
 * coin picture and its counter, while the row's AdType is what a click sends. The returned
 * component sits on the screen object itself, so a caller opens the panel by activating that
 * object, and Close deactivates it again.
 */
using System.Numerics;
using Yearbook.Game.Activities.OnlineShop;
using Yearbook.Game.Content.Ui;
using Yearbook.Platform;

namespace Yearbook.Game.Content.OnlineShop;

/// <summary>Builds the coins panel: one video for 1000 coins and three video packs with their progress.</summary>
public static class CoinsPanelBuilder
{
    /// <summary>
    /// Row order matters: the row at index k gets a counter out of k + 1, so its Videos text must
    /// name the same number. Row 2, for example, says "Watch 3 videos", shows "0/3" and sends
    /// AdType 5. Title and Videos are only displayed here; the component is told nothing but
    /// AdType, so changing a title does not change what a click asks for.
    /// </summary>
    private static readonly (string Title, string Videos, int AdType)[] Offers =
    [
        ("1000 COINS", "Watch 1 video", 1),
        ("3000 COINS", "Watch 2 videos", 2),
        ("5000 COINS", "Watch 3 videos", 5),
        ("10000 COINS", "Watch 4 videos", 6),
    ];

    /// <summary>The tips tab's text.</summary>
    public const string Tips = "Finish levels to earn coins and trophies.\nWin fights in the fight club.\n"
        + "Claim your daily reward in the menu.\nCollect achievement rewards.\nWatch a video after a level to double its reward.";

    /// <summary>Adds the (hidden) coins panel under a screen and returns its component.</summary>
    public static OnlineSelling Build(SceneObject parent)
    {
        // Created inactive, so adding the panel to a parent shows nothing until a caller activates
        // this object.
        var screen = UiKit.Screen(parent, "Buy Coins Panel", UiKit.Dim, active: false);
        var selling = screen.AddComponent<OnlineSelling>();
        var card = UiKit.Panel(screen, "Coins Card", Anchor.Center, Vector2.Zero, new Vector2(1000, 560), UiKit.Navy, 0.06f);
        card.GetComponent<Image>()!.Outline = UiKit.Gold;
        UiKit.Text(card, "Coins Title", "GET MORE COINS", 40, UiKit.Gold, Anchor.Top, new Vector2(0, 16), new Vector2(600, 56), bold: true);
        var pill = UiKit.Panel(card, "Coins Panel Balance", Anchor.TopLeft, new Vector2(24, 20), new Vector2(200, 50), UiKit.Blue, 1f);
        UiKit.Picture(pill, "Coins Panel Icon", ShopIcons.Coin(), Anchor.Left, new Vector2(6, 0), new Vector2(40, 40));
        // The label is kept in the component because nothing here reads the balance; it shows "0"
        // until it is written through this field.
        selling._CoinsText = UiKit.Text(pill, "Coins Panel Coins", "0", 26, UiKit.Cream, Anchor.Left, new Vector2(52, 0),
            new Vector2(140, 50), TextAlign.Left, bold: true);
        // Hides the screen instead of destroying it, so the component and its labels stay in place
        // for the next opening.
        UiKit.Button(card, "Coins Panel Close", "Close", Anchor.TopRight, new Vector2(-20, 18), new Vector2(130, 52), UiKit.Red,
            () => screen.SetActive(false));
        // The tab buttons only report a number, 0 for videos and 1 for tips; switching is left to
        // the component, so the numbers must match what it expects.
        UiKit.Button(card, "Videos Tab", "VIDEOS", Anchor.Top, new Vector2(-110, 84), new Vector2(200, 48), UiKit.Pink,
            () => selling.OnlineSellingScreenBtnClicked(0), 22);
        UiKit.Button(card, "Tips Tab", "TIPS", Anchor.Top, new Vector2(110, 84), new Vector2(200, 48), UiKit.Purple,
            () => selling.OnlineSellingScreenBtnClicked(1), 22);

        // The tips sit behind the videos panel: they show when it is hidden.
        var tips = UiKit.Panel(card, "Tips Panel", Anchor.Top, new Vector2(0, 150), new Vector2(960, 390), UiKit.Blue, 0.1f);
        UiKit.Text(tips, "Tips Text", Tips, 28, UiKit.Cream, Anchor.Stretch, new Vector2(40, 30), Vector2.Zero);
        // Opaque, so the tips behind it stay hidden until the videos tab is left.
        var videos = UiKit.Panel(card, "Watch Videos Panel", Anchor.Top, new Vector2(0, 150), new Vector2(960, 390), UiKit.Navy, 0);
        // Only this panel is handed over, as hiding or showing it is enough to switch tabs. That
        // works because it has the same position and size as the tips panel and is added after it;
        // moving or shrinking one alone would let the tips show round the edge.
        selling.watchVideosPanel = videos;
        for (var k = 0; k < Offers.Length; k++)
        {
            // Cards are 228 wide and start 244 apart, leaving gaps of 16. The fourth starts at 732
            // and ends at 960, exactly the panel's width, so a fifth row in the table would need a
            // new layout.
            var (title, count, adType) = Offers[k];
            var offer = UiKit.Panel(videos, "Offer " + adType, Anchor.TopLeft, new Vector2(k * 244, 0), new Vector2(228, 380),
                UiKit.Blue, 0.1f);
            // CoinStack draws one coin more than the height it is given, so the cards show 2, 3, 4
            // and 5 coins: a hint of the order of size, not of the amount.
            UiKit.Picture(offer, "Offer " + adType + " Icon", ShopIcons.CoinStack(k + 1), Anchor.Top, new Vector2(0, 16),
                new Vector2(130, 110));
            UiKit.Text(offer, "Offer " + adType + " Title", title, 30, UiKit.Gold, Anchor.Top, new Vector2(0, 136),
                new Vector2(220, 44), bold: true);
            UiKit.Text(offer, "Offer " + adType + " Videos", count, 22, UiKit.Cream, Anchor.Top, new Vector2(0, 184),
                new Vector2(220, 34));
            // A single video has no progress to count, so the first offer gets no counter.
            if (k > 0)
            {
                var counter = UiKit.Text(offer, "Pack " + k + " Counter", "0/" + (k + 1), 30, UiKit.Cream, Anchor.Top,
                    new Vector2(0, 226), new Vector2(220, 44), bold: true);
                // Skipping the first offer shifts the slots down by one: offers 1, 2 and 3 fill
                // slots 0, 1 and 2. The component's collection must already hold three slots, as
                // it is written by index.
                selling.videoCounterTexts[k - 1] = counter;
            }
            // Declared inside the loop body, so each handler captures its own value: the third
            // button sends 5 whenever it is clicked, not the last offer's 6.
            var type = adType;
            var watch = UiKit.Button(offer, "Watch Video " + adType, "WATCH", Anchor.Bottom, new Vector2(0, -18),
                new Vector2(180, 58), UiKit.Green, () => selling.WatchVideoForCoins(type));
            UiKit.Picture(watch.Object, "Watch Video " + adType + " Icon", ShopIcons.Video(), Anchor.Left, new Vector2(8, 0),
                new Vector2(34, 34));
        }

        return selling;
    }
}
