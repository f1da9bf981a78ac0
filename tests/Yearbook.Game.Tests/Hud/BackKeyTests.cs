/*
 * Checks that Esc cannot open the pause screen where it does not belong: on an end screen or
 * during a full-screen ad. Both tests bring a played level into that state, press Esc through the
 * simulated keyboard and look at which screens are visible. The ad test then closes the ad and
 * presses Esc again to show that normal pausing returns.
 */
using Yearbook.Game.Ads;
using Yearbook.Game.Level;
using Yearbook.Game.Tests.Ads;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Hud;

public class BackKeyTests
{
    /// <summary>
    /// The key is held for one frame and released for another, so a second call counts as a new
    /// press and not as the same key still held.
    /// </summary>
    private static void PressEscape(TestGame game)
    {
        game.Host.Input.SetKey(Key.Escape, true);
        game.Frame();
        game.Host.Input.SetKey(Key.Escape, false);
        game.Frame();
    }

    [Theory]
    [InlineData(true, "Game Complete Screen")]
    [InlineData(false, "Game Over Screen")]
    public void Esc_on_an_end_screen_opens_no_pause_screen_under_it(bool complete, string screen)
    {
        using var game = new TestGame();
        var manager = game.PlayLevel(TestLevels.Hallway());
        game.UntilPlaying();
        if (complete) manager.StartLevelEndScene();
        else manager.GameOver();
        game.Until(() => game.IsVisible(screen), screen);

        PressEscape(game);

        Assert.False(game.IsVisible("Pause Screen"));
        Assert.True(game.IsVisible(screen));
    }

    [Fact]
    public void A_full_screen_ad_takes_no_game_input_and_esc_afterwards_pauses_as_usual()
    {
        using var game = AdsTestGame.Start("Desktop PC", "admob");
        game.PlayLevel(TestLevels.Hallway());
        game.UntilPlaying();
        // The video can only be shown once a rewarded ad has loaded, so the test waits for that
        // before asking for it.
        game.Until(() => AdMob_Korvane.rewardedAd?.IsLoaded() == true, "a rewarded ad to load");
        Data_Korvane.WatchVideoBtnClicked(GamePlayUIManager.SkipLevelRewardNo);
        Assert.True(AdsTestGame.Overlay.IsShowingVideo);

        PressEscape(game);
        game.Host.Input.SetKey(Key.W, true);
        game.Frame();
        // W is still held here, so a zero move shows that the ad blocks the input itself.
        Assert.Equal(System.Numerics.Vector2.Zero, game.Host.Input.Actions.Move);
        game.Host.Input.SetKey(Key.W, false);
        Assert.False(game.IsVisible("Pause Screen"));

        game.Host.Ui.Tap(AdsTestGame.Overlay.VideoCloseButton.ScreenRect.Center);
        // Frames pass before the next Esc so that the tap is handled and the ad is gone.
        game.Frames(2);
        Assert.False(AdsTestGame.Overlay.IsShowingFullScreen);
        PressEscape(game);
        Assert.True(game.IsVisible("Pause Screen"));
    }
}
