using Yearbook.Game.Progress;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Ads;

public class DoubleRewardVideoTests
{
    [Theory]
    [InlineData("mediation")]
    [InlineData("admob")]
    public void A_finished_level_doubles_its_coins_after_a_watched_video_and_its_interstitial(string variant)
    {
        using var game = AdsTestGame.Start("Desktop PC", variant);
        var manager = game.PlayLevel(TestLevels.Hallway());
        game.UntilPlaying();
        manager.StartLevelEndScene();
        game.Until(() => game.IsVisible("Game Complete Screen"), "the level-complete screen");
        game.Frame();
        Assert.Equal(2000, PlayerPrefsHandler.Coins);
        Assert.False(AdsTestGame.Overlay.IsBannerVisible(AdSlot.NetworkBanner)); // the screen destroyed the banner

        // The screen opens with an interstitial; the player taps it away, then taps the double-reward button.
        Assert.True(AdsTestGame.Overlay.IsShowingInterstitial);
        Tap(game, AdsTestGame.Overlay.InterstitialCloseButton);
        game.Seconds(0.5f); // the screen's pop-in ends
        Tap(game, game.Find<Button>("Double Reward Button")!);
        Assert.True(AdsTestGame.Overlay.IsShowingVideo);
        game.Seconds(5.1f);
        Assert.Equal(3000, PlayerPrefsHandler.Coins);
        Tap(game, AdsTestGame.Overlay.VideoCloseButton);

        Assert.False(AdsTestGame.Overlay.IsShowingFullScreen);
        Assert.Equal("2000", game.Text("Coins Reward Text"));
        // The totals on the screen follow the store, not the values they showed when it opened.
        Assert.Equal("3000", game.Text("Complete Coins Text"));
        Assert.Equal(PlayerPrefsHandler.Trophies.ToString(), game.Text("Complete Trophies Text"));
        Assert.Equal(20, PlayerPrefsHandler.Trophies);
        Assert.Contains("2x Coins", game.AdPlacements());
    }

    private static void Tap(TestGame game, Widget w) => game.Host.Ui.Tap(w.ScreenRect.Center);
}
