/*
 * Checks that at most one banner shows at a time, and that no button or text of the game lies
 * under it. Banners names the providers now showing one, and InTheStrip lists the game's widgets
 * that reach into the banner's area. One test follows a whole course from start-up through a level
 * and its end to the menu; the others open menu screens one by one. Screens that need the bottom
 * edge must hide the banner.
 */
using Yearbook.Game.Tests.Frontend;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Ads;

public class BannerStripTests
{
    /// <summary>
    /// The strip is centred at the bottom edge of the reference screen: half of the width left over
    /// lies on either side.
    /// </summary>
    private static readonly UiRect Strip = new((UiSystem.ReferenceWidth - AdOverlay.BannerStripWidth) / 2,
        UiSystem.ReferenceHeight - AdOverlay.BannerStripHeight, AdOverlay.BannerStripWidth, AdOverlay.BannerStripHeight);

    /// <summary>
    /// Joins the names, so two banners at once give "networkmediation" and fail each comparison
    /// with a single name.
    /// </summary>
    private static string Banners() =>
        (AdsTestGame.Overlay.IsBannerVisible(AdSlot.NetworkBanner) ? "network" : "")
        + (AdsTestGame.Overlay.IsBannerVisible(AdSlot.MediationBanner) ? "mediation" : "");

    // Buttons and texts of the game (not of the ads) that reach into the banner strip.
    private static List<string> InTheStrip(TestGame game)
    {
        var found = new List<string>();
        foreach (var w in game.Host.Ui.VisibleWidgets)
        {
            // The ads' own buttons and texts lie in the strip by design and are left out.
            if (w.Object.GetComponentInParent<AdOverlay>() != null) continue;
            // Buttons count even when they carry no text; labels count if there is something to
            // read in them.
            if (w is not Button && w is not Label { Text.Length: > 0 }) continue;
            var r = w.ScreenRect;
            // Two rectangles overlap when each begins before the other ends, on both axes. The
            // comparisons are strict, so a widget that just touches the strip's edge is not
            // reported.
            if (r.X < Strip.X + Strip.Width && r.X + r.Width > Strip.X && r.Y < Strip.Y + Strip.Height && r.Y + r.Height > Strip.Y)
                found.Add(w.Object.Name);
        }
        return found;
    }

    [Fact]
    public void One_banner_at_a_time_the_networks_in_play_and_none_over_screens_that_need_the_bottom()
    {
        using var game = AdsTestGame.Start();
        Assert.Equal("mediation", Banners()); // the start-up banner, before any level

        var manager = game.PlayLevel(TestLevels.Hallway());
        game.UntilPlaying();
        game.Seconds(0.3f);
        Assert.Equal("network", Banners());
        Assert.Empty(InTheStrip(game));

        var ui = manager._UIManager;
        ui._DialoguesScreen!.SetActive(true);
        // Read without a frame in between: the banner has to go at once when the screen opens, and
        // come back at once when it closes.
        Assert.Equal("", Banners());
        ui._DialoguesScreen.SetActive(false);
        Assert.Equal("network", Banners());

        // The loading screen's tip sits in the strip, so the banner makes way for it.
        ui._LoadingScreen!.SetActive(true);
        game.Frame();
        // Also shows that InTheStrip does find a widget there, which gives the empty results
        // elsewhere their meaning.
        Assert.Contains("Tip Text", InTheStrip(game));
        Assert.Equal("", Banners());
        ui._LoadingScreen.SetActive(false);

        ui.EnableShop(true);
        Assert.Equal("", Banners());
        ui.EnableShop(false);
        Assert.Equal("network", Banners());

        // The end screen destroys the network banner; the start-up one stays off while the screen shows.
        manager.StartLevelEndScene();
        game.Until(() => game.IsVisible("Game Complete Screen"), "the level-complete screen");
        game.Frame();
        Assert.Equal("", Banners());

        // Leaving the level hands the bottom of the screen back to the mediation's banner.
        game.Host.Scenes.LoadNow(GameApp.MenuScene);
        game.Frames(2);
        Assert.Equal("mediation", Banners());
    }

    /// <summary>
    /// The empty name stands for the menu as it first opens, with no button pressed.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("PlayButton")]
    [InlineData("SettingsButton")]
    public void The_menu_screens_that_show_a_banner_keep_its_strip_clear(string open)
    {
        using var m = new MenuGame();
        m.Game.Seconds(0.5f);
        if (open != "") m.Press(open);
        m.Game.Seconds(0.5f);
        Assert.Empty(InTheStrip(m.Game));
    }

    [Theory]
    [InlineData("AchievementsButton")]
    [InlineData("StoreButton")]
    public void Full_menu_screens_with_buttons_at_the_bottom_show_no_banner(string open)
    {
        using var m = new MenuGame();
        m.Game.Seconds(0.5f);
        // Makes sure a banner was up before the press, so that its absence afterwards is the
        // screen's doing.
        Assert.Equal("mediation", Banners());
        m.Press(open);
        m.Game.Seconds(0.5f);
        Assert.Equal("", Banners());
    }
}
