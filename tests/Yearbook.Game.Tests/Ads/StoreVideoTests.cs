/*
 * Checks that the store pays 1000 coins for a watched video while it is open, and updates the
 * balance on screen.
 */
using Yearbook.Game.Content.Frontend;
using Yearbook.Game.Tests.Frontend;

namespace Yearbook.Game.Tests.Ads;

public class StoreVideoTests
{
    [Fact]
    public void The_store_pays_1000_coins_for_a_watched_video_only_while_it_is_open()
    {
        using var menu = new MenuGame();
        menu.Menu.MainMenuScreenBtnClicked(1);
        menu.Game.Frame();
        menu.Game.Until(() => Yearbook.Platform.AdMediationSdk.Current.IsRewardedVideoAvailable(), "a video");

        menu.Press(StoreScreenBuilder.VideoButtonName);
        menu.WatchVideo();

        Assert.Equal(2000, menu.Coins);
        Assert.Contains("2000", menu.Menu._CoinsTexts.Select(t => t.Text));
        Assert.Equal(["1000 Coins"], menu.Game.AdPlacements());

        // Raises the same reward again with the store closed. The balance stays at 2000, so the
        // store must not react to rewards while it is inactive.
        menu.Menu._StoreScreen!.SetActive(false);
        Yearbook.Game.Ads.Data_Korvane.AdType = 1;
        Yearbook.Game.Ads.Data_Korvane.RewardedAdWatched();
        Assert.Equal(2000, menu.Coins);
    }
}
