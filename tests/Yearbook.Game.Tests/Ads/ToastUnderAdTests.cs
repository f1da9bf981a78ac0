/*
 * Checks that a coin toast earned during a rewarded video is held back until the video closes and
 * then gets its full display time, by stepping a menu game through the store's video button.
 */
using Yearbook.Game.Content.Frontend;
using Yearbook.Game.Progress;
using Yearbook.Game.Tests.Frontend;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Ads;

public class ToastUnderAdTests
{
    [Fact]
    public void A_grant_told_while_a_full_screen_ad_is_up_waits_for_it_to_close_and_then_shows_its_whole_time()
    {
        using var menu = new MenuGame();
        var game = menu.Game;
        menu.Menu.MainMenuScreenBtnClicked(1);
        game.Frame();
        game.Until(() => AdMediationSdk.Current.IsRewardedVideoAvailable(), "a video");
        menu.Press(StoreScreenBuilder.VideoButtonName);
        game.Until(() => game.IsVisible("Ad Close Video"), "the video");

        PlayerPrefsHandler.AddCoins(50);
        // Three seconds is longer than a toast stays up, so one whose time ran on behind the ad
        // would be gone by the time the ad closes.
        game.Seconds(3);
        Assert.Empty(game.Host.Ui.Toasts);

        game.Press("Ad Close Video");
        game.Frame();
        Assert.Contains(game.Host.Ui.Toasts, t => t.Text == "+50");
        game.Seconds(2);
        Assert.Contains(game.Host.Ui.Toasts, t => t.Text == "+50");
        // Seen at 2 seconds and gone after 3, so the time is counted from the closing of the ad.
        game.Seconds(1);
        Assert.DoesNotContain(game.Host.Ui.Toasts, t => t.Text == "+50");
    }
}
