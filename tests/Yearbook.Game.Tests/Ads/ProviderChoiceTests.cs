/*
 * Checks which ad provider supplies a rewarded video for a given device model and test variant,
 * and when that video pays. Each test starts a game with both fixed, and most then subscribe to
 * the 1000-coin reward, request a video with WatchVideoBtnClicked(1) and step the game. Coins,
 * placements, toasts and log lines show which path was taken.
 */
using Yearbook.Game.Ads;
using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Ads;

public class ProviderChoiceTests
{
    /// <summary>
    /// The network serves just the "admob" variant here, and not on Huawei or Honor models, where
    /// that variant yields no video. Under "both", mediation comes first.
    /// </summary>
    [Theory]
    [InlineData("Desktop PC", "mediation", "mediation")]
    [InlineData("Desktop PC", "both", "mediation")]
    [InlineData("Desktop PC", "admob", "network")]
    [InlineData("Desktop PC", "none", "")]
    [InlineData("HUAWEI P30", "mediation", "mediation")]
    [InlineData("Huawei Mate", "both", "mediation")]
    [InlineData("HoNoR 9X", "admob", "")]
    [InlineData("honor 50", "none", "")]
    public void The_video_comes_from_the_provider_of_the_device_and_variant(string model, string variant, string expected)
    {
        using var game = AdsTestGame.Start(model, variant);
        Assert.Equal(variant, PlayerPrefsHandler.AdsAbTestingVariant);
        // The match ignores case, so "HoNoR 9X" is flagged as well. On a flagged device the
        // network SDK is not initialised and no network ad is loaded.
        var flagged = model.Contains("uawei", StringComparison.OrdinalIgnoreCase) || model.Contains("honor", StringComparison.OrdinalIgnoreCase);
        Assert.Equal(flagged, AdsIds_Korvane.isHuaweiDevice);
        Assert.Equal(flagged ? 0 : 1, AdNetworkSdk.Current.InitializeCalls);
        var mediation = AdMediationSdk.Current;
        Assert.True(mediation.IsRewardedVideoAvailable());
        Assert.Equal(!flagged, AdMob_Korvane.rewardedAd?.IsLoaded() ?? false);
        var coins = 0;
        Data_Korvane.OnRewardCoins_1000.Subscribe(() => coins += 1000);

        Data_Korvane.WatchVideoBtnClicked(1);

        Assert.Equal(expected != "", AdsTestGame.Overlay.IsShowingVideo);
        // Showing a video uses it up, so the provider that played it is the one with nothing left
        // to show. For the network, the ad must exist and be unloaded; a null ad does not count.
        Assert.Equal(expected == "mediation", !mediation.IsRewardedVideoAvailable());
        Assert.Equal(expected == "network", AdMob_Korvane.rewardedAd is { } ad && !ad.IsLoaded());
        // Just past the video's 5 seconds, so closing it now comes after the reward is earned.
        game.Seconds(5.2f);
        if (expected != "") game.Press("Ad Close Video");
        Assert.Equal(expected == "" ? 0 : 1000, coins);
        Assert.Equal(expected == "" ? [] : new[] { "1000 Coins" }, game.AdPlacements());
        Assert.Equal(expected == "network", game.Host.Ui.Toasts.Any(t => t.Text == "Reward hase added"));
    }

    [Fact]
    public void Without_an_Ads_value_the_variant_is_mediation()
    {
        using var game = AdsTestGame.Start();
        Assert.Equal("mediation", PlayerPrefsHandler.AdsAbTestingVariant);
        Assert.True(Log.Contains("AdsAbTesting: mediation"));
    }

    [Theory]
    [InlineData("admob", true)]
    [InlineData("both", false)]
    public void With_no_video_anywhere_the_network_path_says_so_and_grants_nothing(string variant, bool logsMissing)
    {
        // A fill rate of 0 leaves mediation without a video, and the null below does the same for
        // the network.
        using var game = AdsTestGame.Start("Desktop PC", variant, fillRate: 0f);
        AdMob_Korvane.rewardedAd = null; // as after a failed creation
        var coins = 0;
        Data_Korvane.OnRewardCoins_1000.Subscribe(() => coins += 1000);

        Data_Korvane.WatchVideoBtnClicked(1);
        game.Seconds(6f);

        Assert.False(AdsTestGame.Overlay.IsShowingVideo);
        Assert.Equal(0, coins);
        Assert.True(Log.Contains("Toast: Admob Video ad not available at this time"));
        // Both variants end in the same toast, but by different routes: "both" first logs that
        // mediation has nothing, while the missing network ad is logged for "admob" alone.
        Assert.Equal(logsMissing, Log.Contains("rewardedAd is null"));
        Assert.Equal(variant == "both", Log.Contains("Mediation Video Ad is not Available"));
    }

    [Theory]
    [InlineData("mediation")]
    [InlineData("admob")]
    public void A_video_closed_before_its_end_grants_nothing(string variant)
    {
        using var game = AdsTestGame.Start("Desktop PC", variant);
        var coins = 0;
        Data_Korvane.OnRewardCoins_1000.Subscribe(() => coins += 1000);

        Data_Korvane.WatchVideoBtnClicked(1);
        game.Seconds(2f);
        Assert.Equal("Reward in 3 s", AdsTestGame.Overlay.CountdownText);
        game.Press("Ad Close Video");
        // Runs past the moment the video would have ended, so a late reward would be caught.
        game.Seconds(6f);

        Assert.False(AdsTestGame.Overlay.IsShowingVideo);
        Assert.Equal(0, coins);
        Assert.Empty(game.AdPlacements());
        Assert.False(Log.Contains("Reward Received"));
    }
}
