/*
 * Builds the store screen as three cards made by one helper, Offer, which differ only in their
 * texts, colours and click actions. The video card calls the StoreScript placed on the screen, the
 * daily card runs the action passed in by the caller, and the looks card leads to the menu's level
 * choice. The screen is filled first and then switched off, ready to be shown later.
 */
using System.Numerics;
using Yearbook.Game.Ads;
using Yearbook.Game.Content.Ui;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Frontend;

/// <summary>
/// Builds the store: free coins for a video (reward 1, paid by the store's reward handler), the daily prize,
/// and the way to the looks shop.
/// </summary>
public static class StoreScreenBuilder
{
    /// <summary>Name of the video offer's button.</summary>
    public const string VideoButtonName = "StoreVideoButton";

    /// <summary>Makes "StoreScreen" (inactive); the daily card opens the given action.</summary>
    public static SceneObject Build(MenuContext ctx, Action openDailyRewards)
    {
        var menu = ctx.Menu;
        var screen = UiKit.Screen(ctx.Canvas, "StoreScreen", Rgba.White, active: true);
        var store = screen.AddComponent<StoreScript>();
        screen.GetComponent<Image>()!.Picture = Backdrops.Sunset;
        UiKit.Panel(screen, "Shade", Anchor.Stretch, Vector2.Zero, Vector2.Zero, UiKit.Navy.WithAlpha(0.6f), 0);
        // The back action names this screen, so the menu knows which one is being left.
        ctx.Header(screen, "Store", () => menu.BackToMainMenu(screen), 10);

        // The amounts on the cards are plain text and nothing here ties them to what is paid, so a
        // changed reward needs its text changed too.
        Offer(screen, "FreeCoinsOffer", -400, UiKit.Pink, MenuIcons.Video, "Free Coins", "Watch a short video and get 1000 coins.",
            "+1000", VideoButtonName, "Watch", MenuContext.WithClick(store.WatchVideoForCoins));
        Offer(screen, "DailyOffer", 0, UiKit.Gold, MenuIcons.Gift, "Daily Prize", "Come back every day: up to 6000 coins and 100 trophies.",
            "7 days", "StoreDailyButton", "Open", MenuContext.WithClick(openDailyRewards));
        Offer(screen, "LooksOffer", 400, UiKit.Sky, MenuIcons.Store, "New Looks", "Glasses, hats, hair styles and more before every level.",
            "Shop", "StoreLooksButton", "Choose a level", () =>
            {
                // The store is hidden before the menu moves on, so it does not stay on top of the
                // screen that opens.
                screen.SetActive(false);
                menu.MainMenuScreenBtnClicked(0);
            });
        screen.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Draws one card. Cards are 360 wide and the callers place them 400 apart, which leaves gaps
    /// of 40; a fourth card would need new positions.
    /// </summary>
    private static void Offer(SceneObject screen, string name, float x, Rgba color, Sprite icon, string title, string text, string tag,
        string buttonName, string buttonText, Action click)
    {
        var card = UiKit.Panel(screen, name, Anchor.Center, new Vector2(x, 50), new Vector2(360, 470), UiKit.Cream, 0.1f);
        var banner = UiKit.Panel(card, "Banner", Anchor.Top, Vector2.Zero, new Vector2(360, 190), color, 0.18f);
        UiKit.Picture(banner, "Icon", icon, Anchor.Center, Vector2.Zero, new Vector2(120, 120));
        var pill = UiKit.Panel(banner, "Tag", Anchor.TopRight, new Vector2(-12, 12), new Vector2(110, 40), UiKit.Navy.WithAlpha(0.8f), 1f);
        UiKit.Text(pill, "TagText", tag, 22, UiKit.Gold, Anchor.Center, Vector2.Zero, new Vector2(110, 40), bold: true);
        UiKit.Text(card, "Title", title, 32, UiKit.Ink, Anchor.Top, new Vector2(0, 204), new Vector2(330, 44), bold: true);
        UiKit.Text(card, "Text", text, 22, UiKit.Ink.WithAlpha(0.8f), Anchor.Top, new Vector2(0, 252), new Vector2(310, 100));
        // The button takes the card's colour, except on a gold card, where it turns green. Of the
        // three offers, that applies only to the daily prize.
        UiKit.Button(card, buttonName, buttonText, Anchor.Bottom, new Vector2(0, -24), new Vector2(280, 68), color == UiKit.Gold ? UiKit.Green : color,
            click, 28);
    }
}
