/*
 * Checks what the player sees and hears when a reward is granted: a toast with the amount and,
 * where sound is switched on, the coin sound. Two tests watch a video in the menu's store, one to
 * its end and one not; the third grants a hint inside a level and then completes it. The play
 * counter is read before the reward, so that a new play can be told from an old one.
 */
using Yearbook.Game.Ads;
using Yearbook.Game.Content.Frontend;
using Yearbook.Game.Frontend;
using Yearbook.Game.Tests.Frontend;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Ads;

public class RewardFeedbackTests
{
    private static List<string> Toasts(TestGame game) => game.Host.Ui.Toasts.Select(t => t.Text).ToList();

    /// <summary>
    /// Looked up on each use, so the scene that creates the sound controller must be loaded first.
    /// </summary>
    private static AudioSource Chime => SoundController.instance!.GetComponent<GrantToasts>()!.source!;

    /// <summary>
    /// The clip alone proves little, as it stays set after an earlier play; the higher PlayVersion
    /// shows that it was started again.
    /// </summary>
    private static void AssertCoinSound(int playsBefore)
    {
        Assert.Same(SoundController.instance!.coinSound, Chime.Clip);
        Assert.True(Chime.PlayVersion > playsBefore, "the coin sound did not play");
    }

    [Fact]
    public void A_watched_store_video_says_what_it_paid_with_the_coin_sound()
    {
        using var menu = new MenuGame(p => p.SetInt("Sound", 1));
        menu.Menu.MainMenuScreenBtnClicked(1);
        menu.Game.Frame();
        menu.Game.Until(() => AdMediationSdk.Current.IsRewardedVideoAvailable(), "a video");
        var plays = Chime.PlayVersion;
        menu.Press(StoreScreenBuilder.VideoButtonName);
        menu.Game.Until(() => menu.Game.IsVisible("Ad Close Video"), "the video");
        // Long enough for the video to earn its reward here, whereas the 0.3 seconds in the next
        // test are too short.
        menu.Game.Seconds(1.5f);
        menu.Game.Press("Ad Close Video");
        menu.Game.Frame();

        Assert.Contains("+1000", Toasts(menu.Game));
        Assert.DoesNotContain(RewardedAdsController.ClosedEarlyText, Toasts(menu.Game));
        AssertCoinSound(plays);
    }

    [Fact]
    public void A_video_closed_before_its_end_pays_nothing_and_says_why()
    {
        using var menu = new MenuGame();
        menu.Menu.MainMenuScreenBtnClicked(1);
        menu.Game.Frame();
        menu.Game.Until(() => AdMediationSdk.Current.IsRewardedVideoAvailable(), "a video");
        menu.Press(StoreScreenBuilder.VideoButtonName);
        menu.Game.Until(() => menu.Game.IsVisible("Ad Close Video"), "the video");
        menu.Game.Seconds(0.3f);
        menu.Game.Press("Ad Close Video");
        menu.Game.Frame();

        // The starting balance, unchanged.
        Assert.Equal(1000, menu.Coins);
        Assert.Contains(RewardedAdsController.ClosedEarlyText, Toasts(menu.Game));
        Assert.DoesNotContain("+1000", Toasts(menu.Game));
    }

    [Fact]
    public void A_completed_level_says_both_of_its_prizes_and_a_hint_says_so_too()
    {
        using var game = new TestGame();
        game.Prefs.SetInt("Sound", 1);
        game.Load(GameApp.StartupScene);
        var manager = game.PlayLevel(TestLevels.Hallway());
        game.UntilPlaying();
        // The level must be playing before the reward is raised, because a reward without a
        // listener is lost and would show no toast.
        Data_Korvane.AdType = GamePlayUiNumbers.Hint;
        var plays = Chime.PlayVersion;
        Data_Korvane.RewardedAdWatched();
        Assert.Contains("+1 hint", Toasts(game));
        AssertCoinSound(plays);

        manager.GameComplete(1);
        game.Until(() => game.IsVisible("Game Complete Screen"), "the level-complete screen");
        game.Frame();
        Assert.Contains("+1000", Toasts(game));
        Assert.Contains("+10 trophies", Toasts(game));
    }

    private static class GamePlayUiNumbers
    {
        /// <summary>
        /// Refers to the level's own constant, so the test follows if that number changes.
        /// </summary>
        public const int Hint = Yearbook.Game.Level.GamePlayUIManager.HintRewardNo;
    }
}
