/*
 * Checks what the game does between launch and menu: choosing a quality from the device memory,
 * writing first-run defaults, asking for privacy consent, and holding back ads and analytics until
 * it is answered. Launch prepares a device and stored preferences and loads the startup scene; the
 * tests then step simulated time past the delays and press the panel's buttons. Stored preferences
 * decide the path, since FirstPlay suppresses the defaults and PrivacyPolicy at 1 skips the
 * question.
 */
using Yearbook.Game.Frontend;
using Yearbook.Game.Progress;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Frontend;

public class StartupTests
{
    /// <summary>
    /// The device and the stored preferences are put in place before the startup scene loads,
    /// because quality, defaults and consent are decided from them there. Without a stored callback
    /// the preferences stay empty, which makes it a first launch.
    /// </summary>
    private static TestGame Launch(int memoryMb = 8192, Action<MemoryPreferenceStore>? stored = null)
    {
        var game = new TestGame();
        game.Host.Services.Device = new FixedDeviceInfo("test-pc", memoryMb, Path.GetTempPath(), "com.yearbook.game");
        stored?.Invoke(game.Prefs);
        game.Load(GameApp.StartupScene);
        return game;
    }

    /// <summary>
    /// The values sit on the borders: 4000 MB is still Low, 4001 is already Medium, and 5000 is
    /// already High.
    /// </summary>
    [Theory]
    [InlineData(5000, GameQuality.High)]
    [InlineData(4000, GameQuality.Low)]
    [InlineData(4001, GameQuality.Medium)]
    [InlineData(16384, GameQuality.High)]
    public void A_first_launch_picks_the_quality_from_memory_and_writes_exactly_the_defaults(int memoryMb, GameQuality expected)
    {
        using var game = Launch(memoryMb);

        Assert.Equal(expected, PlayerPrefsHandler.QualityState);
        // The ordinal sort puts capitals before lower case, which fixes the order of the expected
        // list. Comparing the whole list also fails on an extra key, not just on a missing one.
        Assert.Equal(new[] { "FirstPlay", "Music", "Sound", "mode0", "playerHairsNo0" }, game.Prefs.Keys.Order(StringComparer.Ordinal));
        foreach (var key in game.Prefs.Keys) Assert.Equal(1, game.Pref(key));
        // The 1000 coins are not among the written keys, so they come from the value used when
        // nothing is stored.
        Assert.Equal(1000, PlayerPrefsHandler.Coins);
    }

    [Fact]
    public void A_later_launch_writes_nothing_so_sound_turned_off_stays_off()
    {
        using var game = Launch(stored: p =>
        {
            p.SetInt("FirstPlay", 1);
            p.SetInt("Sound", 0);
            p.SetInt("Music", 0);
        });
        game.Seconds(1.5f);

        Assert.Equal(0, game.Pref("Sound"));
        Assert.Equal(0, game.Pref("Music"));
        // A first launch would have written mode0, so its absence shows that the defaults were
        // skipped as a whole.
        Assert.False(game.Prefs.HasKey("mode0"));
        Assert.False(SoundController.instance!._bgAudioSource!.IsPlaying);
    }

    [Fact]
    public void Consent_is_asked_after_a_second_and_accepting_opens_the_menu_a_second_later()
    {
        using var game = Launch();
        // The two steps straddle the delay: nothing at 0.9 seconds, the panel at 1.1. The same
        // pair of steps is used after accepting to bracket the change to the menu.
        game.Seconds(0.9f);
        Assert.False(game.IsVisible("AcceptButton"));
        game.Seconds(0.2f);
        Assert.True(game.IsVisible("AcceptButton"));

        game.Press("ReadPolicyButton");
        Assert.Equal(new[] { game.Host.Services.Settings.PrivacyPolicyLink }, ((RecordingUrlOpener)game.Host.Services.Urls).Opened);
        // Reading the policy opens the link but is no answer, so the panel has to stay.
        Assert.True(game.IsVisible("AcceptButton"));

        game.Press("AcceptButton");
        game.Frame();
        Assert.False(game.IsVisible("AcceptButton"));
        Assert.Equal(1, game.Pref("PrivacyPolicy"));
        game.Seconds(0.9f);
        Assert.Equal(GameApp.StartupScene, game.SceneIndex);
        game.Seconds(0.2f);
        Assert.Equal(GameApp.MenuScene, game.SceneIndex);
        Assert.NotNull(SoundController.instance);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Declined_consent_is_asked_again_at_the_next_launch_but_accepted_consent_is_not(int privacyPolicy, bool asked)
    {
        using var game = Launch(stored: p =>
        {
            p.SetInt("FirstPlay", 1);
            p.SetInt("PrivacyPolicy", privacyPolicy);
        });
        // After 1.1 seconds one of two things has happened: the panel is up, or, with consent
        // already stored, the menu has been loaded.
        game.Seconds(1.1f);
        Assert.Equal(asked, game.IsVisible("AcceptButton"));
        if (asked)
        {
            // Declining still leads to the menu, but the preference stays 0, and that 0 is what
            // brings the question back next time.
            game.Press("DeclineButton");
            game.Seconds(1.1f);
            Assert.Equal(0, game.Pref("PrivacyPolicy"));
        }
        Assert.Equal(GameApp.MenuScene, game.SceneIndex);
    }

    [Fact]
    public void The_storage_permission_answer_is_logged()
    {
        using var game = Launch();
        Assert.True(Log.Contains("We have permission to access external storage!"));
    }

    [Theory]
    [InlineData("AcceptButton", true)]
    [InlineData("DeclineButton", false)]
    public void No_ad_is_asked_for_before_the_privacy_answer_and_analytics_are_written_only_after_accepting(
        string answer, bool analytics)
    {
        using var game = Launch(stored: p => p.SetInt("FirstPlay", 1));
        // Simulated ads load in a tenth of a second, so the three seconds spent on the unanswered
        // panel would be ample for a load to show up if one had been asked for.
        game.Host.Services.Settings.AdSimulation.LoadSeconds = 0.1f;
        game.Until(() => game.IsVisible(answer), "the consent panel");
        game.Seconds(3f);
        var ads = AdSimulator.Current;
        Assert.Equal(0, ads.PendingLoads);
        Assert.False(ads.Overlay.IsBannerVisible(AdSlot.NetworkBanner));
        Assert.False(ads.Overlay.IsBannerVisible(AdSlot.MediationBanner));
        Assert.Empty(game.Analytics.Events);

        game.Press(answer);
        game.Until(() => game.SceneIndex == GameApp.MenuScene, "the menu");
        // The extra second in the menu gives the banner time to load and analytics time to record
        // something.
        game.Seconds(1f);

        // The game plays either way, with ads once answered; analytics only with the policy accepted.
        Assert.True(ads.Overlay.IsBannerVisible(AdSlot.MediationBanner));
        Assert.Equal(analytics, game.Analytics.Events.Count > 0);
        Assert.Equal(analytics ? 1 : 0, game.Pref("PrivacyPolicy"));
    }
}
