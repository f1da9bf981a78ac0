/*
 * Exercises the simulated banner, interstitial and rewarded ads, the overlay that shows them and
 * the mediation layer on top. Host sets load time, fill rate and video length before it builds the
 * game host, and the tests then step simulated time, so no real waiting is involved. An ad must be
 * loaded and the host stepped before Show can display it. Tests close ads by pressing the
 * overlay's own buttons, then check events, availability and the restored game state.
 */
namespace Yearbook.Platform.Tests.Ads;

public class SimulatedAdsTests
{
    /// <summary>
    /// The settings are filled in before the host is constructed. Each Step advances 0.02 s, so the
    /// default 0.5 s load takes about 25 steps.
    /// </summary>
    private static GameHost Host(float loadSeconds = 0.5f, float fillRate = 1f, float videoSeconds = 5f)
    {
        var services = new Yearbook.Platform.Services();
        services.Settings.AdSimulation.LoadSeconds = loadSeconds;
        services.Settings.AdSimulation.FillRate = fillRate;
        services.Settings.AdSimulation.VideoSeconds = videoSeconds;
        return new GameHost(0.02f, 7, services);
    }

    [Theory]
    [InlineData(1f, "loaded")]
    [InlineData(0f, "failed: No fill")]
    public void Each_kind_of_ad_loads_after_the_load_time_or_fails_by_the_fill_rate(float fillRate, string outcome)
    {
        using var host = Host(fillRate: fillRate);
        // One list takes the events of all three ads, so the assertion checks their order as well
        // as their number.
        var heard = new List<string>();
        var banner = new BannerView("b");
        banner.Loaded += () => heard.Add("banner loaded");
        banner.FailedToLoad += m => heard.Add("banner failed: " + m);
        var interstitial = new InterstitialAd("i");
        interstitial.Loaded += () => heard.Add("interstitial loaded");
        interstitial.FailedToLoad += m => heard.Add("interstitial failed: " + m);
        var video = new RewardedAd("r");
        video.Loaded += () => heard.Add("video loaded");
        video.FailedToLoad += m => heard.Add("video failed: " + m);

        banner.Load();
        interstitial.Load();
        video.Load();
        // 0.4 s is short of the 0.5 s load time and nothing may be heard yet; the next 0.2 s
        // brings the total to 0.6 s and passes it.
        host.StepSeconds(0.4f);
        Assert.Empty(heard);
        host.StepSeconds(0.2f);

        Assert.Equal(["banner " + outcome, "interstitial " + outcome, "video " + outcome], heard);
        // The banner gets no Show call: loading alone makes it visible, while the other two only
        // become ready.
        Assert.Equal(fillRate > 0, interstitial.IsLoaded() && video.IsLoaded() && banner.IsVisible);
    }

    [Fact]
    public void A_fill_rate_between_finds_some_ads_and_misses_others()
    {
        using var host = Host(loadSeconds: 0f, fillRate: 0.5f);
        var filled = 0;
        for (var i = 0; i < 200; i++) AdSimulator.Current.Load(f => filled += f ? 1 : 0);
        host.Step();
        // About 100 of 200 loads should fill at a rate of 0.5. The spread is about 7, so 60 to 140
        // leaves wide room for chance while still ruling out all or nothing.
        Assert.InRange(filled, 60, 140);
    }

    [Theory]
    [InlineData(2.0f, false)]
    [InlineData(4.9f, false)]
    [InlineData(5.1f, true)]
    public void A_rewarded_video_rewards_only_when_watched_to_its_end(float watched, bool rewarded)
    {
        using var host = Host(loadSeconds: 0.1f);
        var heard = new List<string>();
        var video = new RewardedAd("r");
        video.Opened += () => heard.Add("opened");
        video.EarnedReward += () => heard.Add("earned");
        video.Closed += () => heard.Add("closed");
        video.Load();
        host.StepSeconds(0.2f);

        video.Show();
        var overlay = AdSimulator.Current.Overlay;
        // The text is taken before the first step, because the opening "Reward in 5 s" has to be
        // the first entry.
        var countdown = new List<string> { overlay.CountdownText };
        // At 0.02 s a step, 4.9 s is about 245 steps and 5.1 s about 255, either side of the 250
        // that a 5 s video needs.
        for (var t = 0f; t < watched; t += 0.02f)
        {
            host.Step();
            // Only changes are added, so the list holds one entry per text rather than one per
            // step.
            if (countdown[^1] != overlay.CountdownText) countdown.Add(overlay.CountdownText);
        }
        overlay.VideoCloseButton.Press();

        Assert.Equal(rewarded ? ["opened", "earned", "closed"] : ["opened", "closed"], heard);
        // Even the shortest run, 2 s, gets as far as the third text, so these three can be
        // expected in every case.
        Assert.Equal(["Reward in 5 s", "Reward in 4 s", "Reward in 3 s"], countdown.Take(3));
        Assert.Equal(rewarded, countdown[^1] == AdOverlay.EarnedText);
        Assert.False(overlay.IsShowingVideo);
        Assert.False(video.IsLoaded()); // a video plays once
    }

    [Fact]
    public void The_overlay_draws_above_the_game_and_survives_scene_loads()
    {
        using var host = Host(loadSeconds: 0f);
        host.Scenes.Register(0, "a", _ => { });
        // A game screen covering everything.
        host.Scenes.Register(1, "b", _ =>
        {
            var screen = new SceneObject("Game Screen");
            screen.AddComponent<Canvas>().SortOrder = 30;
            screen.AddComponent<Image>().Anchor = Anchor.Stretch;
        });
        // The covering screen has to exist before the ad is created, otherwise the overlay would
        // not be the newcomer that must still rise above it.
        host.Scenes.LoadNow(1);
        host.Step();
        var ad = new InterstitialAd("i"); // the overlay is made now, after the game's canvases
        ad.Load();
        host.Step();
        var overlay = AdSimulator.Current.Overlay;

        ad.Show();
        host.Step();
        // The image stretches over the whole screen, so a hit on the close button at its centre
        // means the overlay lies above the image.
        Assert.Same(overlay.InterstitialCloseButton, host.Ui.HitTest(overlay.InterstitialCloseButton.ScreenRect.Center));
        host.Scenes.LoadNow(0);
        // Loading scene b again builds a fresh covering screen, this time newer than the overlay,
        // so both creation orders are tried.
        host.Scenes.LoadNow(1);
        host.Step();

        Assert.True(overlay.IsShowingInterstitial);
        Assert.Same(overlay.InterstitialCloseButton, host.Ui.HitTest(overlay.InterstitialCloseButton.ScreenRect.Center));
        Assert.Same(overlay.InterstitialCloseButton, host.Ui.VisibleWidgets[^1]);
    }

    /// <summary>
    /// The second case starts from half speed and paused audio, which shows that closing an ad
    /// restores the earlier values and not plain defaults of 1 and unpaused.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(0.5f, true)]
    public void Game_time_and_audio_are_held_while_a_full_screen_ad_shows(float scale, bool audioPaused)
    {
        using var host = Host(loadSeconds: 0f);
        host.Time.TimeScale = scale;
        host.Audio.Paused = audioPaused;
        var interstitial = new InterstitialAd("i");
        var video = new RewardedAd("r");
        interstitial.Load();
        video.Load();
        host.Step();
        var overlay = AdSimulator.Current.Overlay;

        // Both kinds run in turn on one host, so the second ad also depends on the first having
        // put the state back properly.
        foreach (var show in new Action[] { interstitial.Show, video.Show })
        {
            var gameTime = host.Time.GameTime;
            show();
            host.StepSeconds(1f);
            // A whole second is stepped while the ad shows, yet the game time must equal the value
            // read before it opened.
            Assert.Equal((0f, true, gameTime), (host.Time.TimeScale, host.Audio.Paused, host.Time.GameTime));
            (overlay.IsShowingVideo ? overlay.VideoCloseButton : overlay.InterstitialCloseButton).Press();
            Assert.Equal((scale, audioPaused), (host.Time.TimeScale, host.Audio.Paused));
        }
    }

    [Fact]
    public void A_second_full_screen_ad_waits_for_the_first_to_close()
    {
        using var host = Host(loadSeconds: 0f);
        var first = new InterstitialAd("a");
        var second = new RewardedAd("b");
        first.Load();
        second.Load();
        host.Step();

        first.Show();
        second.Show();

        Assert.True(AdSimulator.Current.Overlay.IsShowingInterstitial);
        Assert.False(AdSimulator.Current.Overlay.IsShowingVideo);
        // The refused Show does not use up the video: it stays loaded and can be shown later.
        Assert.True(second.IsLoaded());
    }

    [Fact]
    public void The_mediation_sdk_keeps_a_video_ready_after_each_one_and_tries_again_after_a_miss()
    {
        using var host = Host(loadSeconds: 0.1f, fillRate: 0f);
        var sdk = AdMediationSdk.Current;
        var rewards = 0;
        sdk.RewardedVideoRewarded += () => rewards++;
        sdk.Init("key");
        // With a fill rate of 0 and 0.1 s loads, a full second leaves the SDK with nothing but
        // misses.
        host.StepSeconds(1f);
        Assert.False(sdk.IsRewardedVideoAvailable());

        AdSimulator.Current.Settings.FillRate = 1f;
        // Init is not called again, so a video can only become available here through the SDK's
        // own retry, which must start and load within 0.3 s.
        host.StepSeconds(0.3f);
        Assert.True(sdk.IsRewardedVideoAvailable());
        sdk.ShowRewardedVideo();
        // 5.1 s is just past the 5 s video, so the reward is earned before the close button is
        // pressed.
        host.StepSeconds(5.1f);
        AdSimulator.Current.Overlay.VideoCloseButton.Press();
        host.StepSeconds(0.3f);

        Assert.Equal(1, rewards);
        Assert.True(sdk.IsRewardedVideoAvailable());
    }
}
