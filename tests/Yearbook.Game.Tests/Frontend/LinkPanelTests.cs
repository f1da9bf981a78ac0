/*
 * Checks the panel that offers a link's address for copying when it cannot be opened. The tests
 * replace the host's Urls service with NoBrowser, and CopyAndClose takes the open panel from its
 * address through copying to closing. Links that open, and links the game refuses, must not bring
 * the panel up.
 */
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Frontend;

public class LinkPanelTests
{
    /// <summary>A machine with no browser: every address fails to open.</summary>
    private sealed class NoBrowser : IUrlOpener
    {
        public bool Open(string url) => false;
    }

    private static void CopyAndClose(TestGame game, string url)
    {
        Assert.True(game.IsVisible("LinkPanel"));
        Assert.Equal(url, game.Text("LinkAddress"));
        game.Press("LinkCopyButton");
        // The cast relies on the test host supplying a MemoryClipboard.
        Assert.Equal(url, ((MemoryClipboard)game.Host.Services.Clipboard).Text);
        Assert.StartsWith("Copied", game.Text("LinkStatus"));
        game.Press("LinkCloseButton");
        Assert.False(game.IsVisible("LinkPanel"));
    }

    [Theory]
    [InlineData("RateButton", "market://details?id=com.yearbook.game")]
    [InlineData("MoreGamesButton", "https://yearbook-game.example/games")]
    [InlineData("PrivacyButton", "https://yearbook-game.example/privacy")]
    public void A_link_no_browser_can_open_shows_its_address_to_copy(string button, string url)
    {
        using var m = new MenuGame();
        // Replacing the opener after the menu has loaded still works, because it is taken from
        // Services when a link is pressed.
        m.Game.Host.Services.Urls = new NoBrowser();
        m.Press(button);
        CopyAndClose(m.Game, url);
        Assert.True(m.Game.IsVisible("MainMenuScreen"));
    }

    [Fact]
    public void An_opened_link_or_a_refused_one_shows_no_panel()
    {
        using var m = new MenuGame();
        m.Press("MoreGamesButton");
        Assert.False(m.Game.IsVisible("LinkPanel"));
        m.Game.Host.Services.Urls = new NoBrowser();
        // The game refuses this kind of address itself, so even with no browser there is nothing
        // to offer for copying.
        m.Menu.moreGamesLink = "file:///etc/passwd";
        m.Press("MoreGamesButton");
        Assert.False(m.Game.IsVisible("LinkPanel"));
    }

    [Fact]
    public void The_consent_panels_policy_link_shows_its_address_over_the_question()
    {
        using var game = new TestGame();
        game.Host.Services.Urls = new NoBrowser();
        game.Load(GameApp.StartupScene);
        game.Until(() => game.IsVisible("ReadPolicyButton"), "the privacy question");

        game.Press("ReadPolicyButton");
        // Being visible does not prove the panel is on top. The hit test at the button's centre
        // shows that a tap reaches it and not the question underneath.
        var hit = game.Host.Ui.HitTest(game.Find<Button>("LinkCopyButton")!.ScreenRect.Center);
        Assert.Equal("LinkCopyButton", hit?.Object.Name);
        CopyAndClose(game, game.Host.Services.Settings.PrivacyPolicyLink);
        // Closing the panel must leave the question still waiting for an answer.
        Assert.True(game.IsVisible("AcceptButton"));
    }
}
