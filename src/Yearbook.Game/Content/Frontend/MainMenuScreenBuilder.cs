/*
 * Builds the first menu screen and returns the parts its caller still needs: the screen, the
 * daily-reward badge and the daily button. Most buttons report to the menu controller by number,
 * through MainMenuScreenBtnClicked (0 play, 1 store, 2 achievements, 3 settings, 4 quit) or
 * OpenLinks (0 more games, 1 rate, 2 privacy), so these numbers must agree with the controller's.
 * Build does not switch the screen off at the end.
 */
using System.Numerics;
using Yearbook.Game.Content.Ui;
using Yearbook.Game.Frontend;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Frontend;

/// <summary>
/// Builds the main screen over the live school backdrop: counters, the calendar, settings and quit buttons, the
/// title, play and continue, store and achievements, and the links (more games, rate, privacy).
/// </summary>
public static class MainMenuScreenBuilder
{
    /// <summary>Makes "MainMenuScreen"; returns it and the calendar button's badge.</summary>
    public static (SceneObject Screen, SceneObject Badge, Button DailyButton) Build(MenuContext ctx)
    {
        var menu = ctx.Menu;
        var screen = UiKit.Screen(ctx.Canvas, "MainMenuScreen");
        ctx.Counters(screen);

        // Made without a click action; it is returned as DailyButton so that the caller can attach
        // one.
        var daily = UiKit.IconButton(screen, "DailyRewardsButton", MenuIcons.Gift, Anchor.TopRight, new Vector2(-184, 16), 68, UiKit.Pink);
        var badge = UiKit.Panel(daily.Object, "Badge", Anchor.TopRight, new Vector2(4, -4), new Vector2(26, 26), UiKit.Red, 1f);
        UiKit.Text(badge, "Mark", "!", 20, UiKit.Cream, Anchor.Center, Vector2.Zero, new Vector2(26, 26), bold: true);
        UiKit.IconButton(screen, "SettingsButton", MenuIcons.Gear, Anchor.TopRight, new Vector2(-100, 16), 68, UiKit.Blue,
            () => menu.MainMenuScreenBtnClicked(3));
        var exit = UiKit.IconButton(screen, "ExitButton", MenuIcons.Power, Anchor.TopRight, new Vector2(-16, 16), 68, UiKit.Red,
            () => menu.MainMenuScreenBtnClicked(4));
        // Depth 0 is the lowest, so Esc reaches the quit button only after the back buttons of
        // deeper screens.
        ctx.BackButtons.Add((0, exit));

        var plate = UiKit.Panel(screen, "TitlePlate", Anchor.Left, new Vector2(40, -150), new Vector2(470, 150), UiKit.Navy.WithAlpha(0.78f), 0.3f);
        var title = UiKit.Text(plate, "GameTitle", "Yearbook", 78, UiKit.Gold, Anchor.Top, new Vector2(0, 8), new Vector2(460, 96), bold: true);
        title.Shadow = true;
        UiKit.Text(plate, "Tagline", "Mia's high-school story", 26, UiKit.Cream, Anchor.Bottom, new Vector2(0, -12), new Vector2(460, 36));

        var column = UiKit.Panel(screen, "Buttons", Anchor.Right, new Vector2(-40, 60), new Vector2(400, 470), new Rgba(10, 16, 40, 120), 0.12f);
        var play = UiKit.Button(column, "PlayButton", "PLAY", Anchor.Top, new Vector2(0, 24), new Vector2(352, 100), UiKit.Green,
            () => menu.MainMenuScreenBtnClicked(0), 44);
        UiKit.Picture(play.Object, "PlayIcon", MenuIcons.Play, Anchor.Left, new Vector2(26, 0), new Vector2(52, 52));
        var continueButton = UiKit.Button(column, "ContinueButton", "Continue", Anchor.Top, new Vector2(0, 140), new Vector2(352, 64),
            UiKit.Sky, menu.ModeBtnClicked, 26);
        // The component gets the display names indexed by mode number, so their order must stay
        // that of the modes.
        continueButton.Object.AddComponent<ContinueButtonLabel>().modeNames = ModeNames.Display;
        // The four tiles form a grid: centres at -92 and 92 with a width of 168 leave a gap of 16,
        // and rows at 224 and 346 with a height of 108 leave 14. The lower row ends at 454, within
        // the column's 470.
        Tile(column, "StoreButton", "Store", MenuIcons.Store, new Vector2(-92, 224), UiKit.Purple, () => menu.MainMenuScreenBtnClicked(1));
        Tile(column, "AchievementsButton", "Achievements", MenuIcons.Medal, new Vector2(92, 224), UiKit.Gold, () => menu.MainMenuScreenBtnClicked(2));
        // Presses the round gift button instead of having an action of its own, so both entries do
        // the same thing, including handlers added to that button after Build returns.
        Tile(column, "DailyRewardsTile", "Daily Prize", MenuIcons.Gift, new Vector2(-92, 346), UiKit.Pink, () => daily.Press());
        Tile(column, "RateButton", "Rate Us", MenuIcons.Rate, new Vector2(92, 346), UiKit.Blue, () => menu.OpenLinks(1));

        var links = UiKit.Panel(screen, "Links", Anchor.BottomLeft, new Vector2(40, -84), new Vector2(470, 64), new Rgba(10, 16, 40, 140), 1f);
        UiKit.Button(links, "MoreGamesButton", "More Games", Anchor.Left, new Vector2(10, 0), new Vector2(220, 48), UiKit.Sky,
            () => menu.OpenLinks(0), 22);
        UiKit.Button(links, "PrivacyButton", "Privacy Policy", Anchor.Right, new Vector2(-10, 0), new Vector2(220, 48), UiKit.Grey,
            () => menu.OpenLinks(2), 22);
        return (screen, badge, daily);
    }

    /// <summary>
    /// Makes a button with an icon above its caption. The button's own text stays empty because the
    /// caption is a separate child placed at the bottom, clear of the icon.
    /// </summary>
    private static void Tile(SceneObject parent, string name, string text, Sprite icon, Vector2 position, Rgba color, Action click)
    {
        var b = UiKit.Button(parent, name, string.Empty, Anchor.Top, position, new Vector2(168, 108), color, click);
        UiKit.Picture(b.Object, "Icon", icon, Anchor.Top, new Vector2(0, 10), new Vector2(52, 52));
        // Gold tiles take dark text and the others cream: of the four tiles, Achievements is the
        // one with an ink caption.
        UiKit.Text(b.Object, "Label", text, 22, color == UiKit.Gold ? UiKit.Ink : UiKit.Cream, Anchor.Bottom, new Vector2(0, -8),
            new Vector2(160, 32), bold: true);
    }
}
