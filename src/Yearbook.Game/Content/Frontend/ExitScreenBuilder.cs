/*
 * Assembles the quit dialog over a night backdrop: a dimming layer, a card with the question, and
 * a promotion panel to its right. Both answers go to the menu controller, Stay passing this screen
 * along so that BackToMainMenu knows which one is being left.
 */
using System.Numerics;
using Yearbook.Game.Content.Promotion;
using Yearbook.Game.Content.Ui;
using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Frontend;

/// <summary>Builds the quit confirmation: stay (back to the main screen) or quit, beside the large promotion panel.</summary>
public static class ExitScreenBuilder
{
    /// <summary>Makes "ExitScreen" (inactive).</summary>
    public static SceneObject Build(MenuContext ctx)
    {
        var menu = ctx.Menu;
        var screen = UiKit.Screen(ctx.Canvas, "ExitScreen", Rgba.White, active: true);
        // The null-forgiving mark relies on Screen having added an Image for the colour it was
        // given; without one this line would throw.
        screen.GetComponent<Image>()!.Picture = Backdrops.Night;
        UiKit.Panel(screen, "Shade", Anchor.Stretch, Vector2.Zero, Vector2.Zero, UiKit.Dim, 0);
        var card = UiKit.Panel(screen, "Card", Anchor.Center, new Vector2(-230, 0), new Vector2(620, 340), UiKit.Cream, 0.1f);
        UiKit.Panel(card, "Header", Anchor.Top, Vector2.Zero, new Vector2(620, 90), UiKit.Red, 0.2f);
        UiKit.Picture(card, "Icon", MenuIcons.Power, Anchor.TopLeft, new Vector2(30, 16), new Vector2(58, 58));
        UiKit.Text(card, "Title", "Leaving so soon?", 38, UiKit.Cream, Anchor.Top, new Vector2(20, 18), new Vector2(480, 54), bold: true);
        // The wording is picked once, while the screen is built, and does not follow a later
        // change of ProgressIsSaved.
        UiKit.Text(card, "Message", PlayerPrefsHandler.ProgressIsSaved
                ? "Your progress is saved. Do you really want to quit Yearbook?"
                : "Progress made in this window is not saved. Do you really want to quit Yearbook?", 26, UiKit.Ink, Anchor.Top,
            new Vector2(0, 112), new Vector2(540, 90));
        var stay = UiKit.Button(card, "ExitNoButton", "Stay", Anchor.Bottom, new Vector2(-140, -28), new Vector2(230, 68), UiKit.Green,
            () => menu.BackToMainMenu(screen), 30);
        UiKit.Button(card, "ExitYesButton", "Quit", Anchor.Bottom, new Vector2(140, -28), new Vector2(230, 68), UiKit.Red,
            menu.ExitYesBtnClicked, 30);
        // Esc is tied to Stay, so backing out of this dialog does not confirm quitting. Depth 60
        // puts it ahead of the controls screen's 55.
        ctx.BackButtons.Add((60, stay));
        screen.SetActive(false);
        // Built under the closed screen, so the panel counts as shown only when a player opens it.
        CrossPromotionPanel.Build(screen, large: true, Anchor.Center, new Vector2(322, 0));
        return screen;
    }
}
