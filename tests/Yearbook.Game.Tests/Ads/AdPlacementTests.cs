/*
 * Checks when the two ad providers, the network and the mediation, show a banner or an
 * interstitial. AdsTestGame.Start picks the device model, the provider variant and the fill rate
 * and loads the start-up scene; the tests then play a level or activate a screen that carries the
 * ad caller. Results are read from the ad overlay, the analytics events and the log. Both the
 * model and the variant decide whether an ad appears.
 */
using Yearbook.Game.Ads;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Ads;

public class AdPlacementTests
{
    [Theory]
    [InlineData("Desktop PC", true)]
    [InlineData("HONOR Magic5", false)]
    public void A_level_shows_the_network_banner_until_the_level_ends(string model, bool banner)
    {
        using var game = AdsTestGame.Start(model);
        var manager = game.PlayLevel(TestLevels.Hallway());
        game.Seconds(0.3f);
        Assert.Equal(banner, AdsTestGame.Overlay.IsBannerVisible(AdSlot.NetworkBanner));
        Assert.Equal(banner, game.IsVisible("Ad Banner"));

        // On a model with banners, a second request must destroy the old view and show a new one.
        // On the other model no such pair exists, so the expression is false, as expected.
        var first = AdMob_Korvane.bannerView;
        AdMob_Korvane.RequestBanner();
        game.Seconds(0.3f);
        Assert.Equal(banner, first is { IsDestroyed: true } && AdMob_Korvane.bannerView is { IsVisible: true });

        AdMob_Korvane.DestroyBanner();
        Assert.False(AdsTestGame.Overlay.IsBannerVisible(AdSlot.NetworkBanner));
    }

    /// <summary>
    /// The variant "both" goes to the mediation. The Huawei model still gets mediation ads, but
    /// with the network as its provider it gets none.
    /// </summary>
    [Theory]
    [InlineData("admob", "Desktop PC", "network")]
    [InlineData("both", "Desktop PC", "mediation")]
    [InlineData("mediation", "Huawei nova", "mediation")]
    [InlineData("admob", "Huawei nova", "")]
    public void A_screen_with_the_ad_caller_opens_with_an_interstitial_of_its_provider(string variant, string model, string provider)
    {
        using var game = AdsTestGame.Start(model, variant);
        var screen = new SceneObject("Screen With Interstitial");
        // Inactive while the ad caller is added, so that the activation below is what asks for the
        // interstitial.
        screen.SetActive(false);
        screen.AddComponent<Adscaller_Korvane>();
        // Taken before the screen opens: a mediation interstitial is recognised by its readiness
        // changing from true to false.
        var mediationReady = AdMediationSdk.Current.IsInterstitialReady();

        screen.SetActive(true);

        Assert.Equal(provider != "", AdsTestGame.Overlay.IsShowingInterstitial);
        // The network's interstitial sends an ad event and the mediation's does not. The text has
        // to match the placement name the game sends, letter for letter.
        Assert.Equal(provider == "network" ? ["interstital"] : [], game.AdPlacements());
        Assert.Equal(provider == "mediation", mediationReady && !AdMediationSdk.Current.IsInterstitialReady());
        if (provider == "") return;
        game.Press("Ad Close");
        // Longer than the 0.1 seconds a load takes in this set-up, so the next ad can be ready.
        game.Seconds(0.3f);
        Assert.False(AdsTestGame.Overlay.IsShowingFullScreen);
        // Each provider has the next interstitial ready again.
        if (provider == "network") Assert.True(AdMob_Korvane.interstitial!.IsLoaded());
        else Assert.True(AdMediationSdk.Current.IsInterstitialReady());
    }

    [Fact]
    public void With_no_network_interstitial_loaded_the_screen_opens_plainly_and_one_is_requested()
    {
        // A fill rate of 0 makes the loads fail with "No fill", so no interstitial is there when
        // the screen opens.
        using var game = AdsTestGame.Start("Desktop PC", "admob", fillRate: 0f);
        var screen = new SceneObject("Screen With Interstitial");
        screen.SetActive(false);
        screen.AddComponent<Adscaller_Korvane>();

        screen.SetActive(true);

        Assert.True(screen.ActiveSelf);
        Assert.False(AdsTestGame.Overlay.IsShowingFullScreen);
        Assert.True(Log.Contains("Admob Interstitial is not available"));
        Assert.True(Log.Contains("HandleInterstitialFailedToLoad event received with message: No fill"));
        // No time has passed since the screen opened, so the request it made is still waiting.
        Assert.True(AdSimulator.Current.PendingLoads > 0);
    }

    [Fact]
    public void Loading_the_start_up_scene_again_keeps_one_set_of_ad_objects()
    {
        using var game = AdsTestGame.Start();
        // Start has loaded this scene once already. Persistent objects outlive a scene load, so a
        // second set would show up beside the first.
        game.Load(0);
        game.Seconds(0.5f);

        Assert.Single(game.Host.Scenes.Persistent.Roots, r => r.Name == "AdMob_Korvane");
        Assert.Single(game.Host.Scenes.Persistent.Roots, r => r.Name == "CPManager");
        Assert.Equal(1, AdNetworkSdk.Current.InitializeCalls);
    }
}
