/*
 * Feeds the game promotion JSON, an ad key and data folders it can or cannot write to, and checks
 * what reaches the screen, the log and the disk. The name tests call CPManager.Parse directly,
 * while the others play a TestGame up to the moment in question. For saving, the file in
 * DataFolder is compared with the text shown to the player, once writable and once read-only, so
 * that the two cannot disagree.
 */
using System.Text.Json;
using Yearbook.Game.Ads;
using Yearbook.Game.Content.Fight;
using Yearbook.Game.Level;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Ads;

/// <summary>What comes from outside (the promotion file, the settings) neither costs a reward nor leaks a secret.</summary>
public class OutsideInputTests : DataFolderFixture
{
    [Theory]
    [InlineData(20_000, 64)]
    [InlineData(64, 64)]
    [InlineData(5, 5)]
    public void A_promoted_game_name_is_cut_to_64_characters_with_an_ellipsis(int letters, int shown)
    {
        var json = "{\"cp\": [{\"gameName\": \"" + new string('W', letters) + "\"}], \"CPIndex\": [0, 0, 0, 0]}";

        var name = CPManager.Parse(System.Text.Encoding.UTF8.GetBytes(json), out _)!.cp![0].gameName!;

        // The ellipsis counts towards the 64, so a longer name keeps 63 of its own characters; one
        // of exactly 64 stays whole.
        Assert.Equal(shown, name.Length);
        Assert.Equal(letters > 64, name.EndsWith('…'));
    }

    [Fact]
    public void A_cut_name_keeps_whole_letters_and_stays_on_one_line()
    {
        // An emoji (two chars) across the cut, and line breaks inside.
        var long_ = "Line\nbreak " + new string('a', 51) + "😀" + new string('b', 20);
        var json = JsonSerializer.Serialize(new { cp = new[] { new { gameName = long_ } }, CPIndex = new[] { 0, 0, 0, 0 } });

        var name = CPManager.Parse(System.Text.Encoding.UTF8.GetBytes(json), out _)!.cp![0].gameName!;

        Assert.DoesNotContain('\n', name);
        Assert.True(name.Length <= 64);
        Assert.False(char.IsHighSurrogate(name[^2]), "no half of the emoji before the ellipsis");
    }

    [Fact]
    public void The_mediation_app_key_is_never_logged_though_the_sdk_gets_it()
    {
        using var game = new TestGame();
        const string key = "secret-mediation-key-4711";
        game.Host.Services.Settings.MediationAppKey = key;
        game.Host.Services.Settings.JsonLink = "http://127.0.0.1:9/cp.json";
        game.Prefs.SetInt("PrivacyPolicy", 1);
        game.Load(0);
        game.Seconds(0.5f);

        // Without this check, the key's absence from the log could just mean that it was never
        // used.
        Assert.Equal(key, AdMediationSdk.Current.AppKey);
        // Shows that start-up did log its initialising line, so the search for the key runs over
        // the lines where it could appear.
        Assert.Contains(Log.Lines, l => l.StartsWith("MyAppStart: initialising", StringComparison.Ordinal));
        Assert.DoesNotContain(Log.Lines, l => l.Contains(key, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_level_reward_is_on_disk_before_the_complete_screen_is_drawn_or_the_screen_says_it_is_not_saved(bool readOnly)
    {
        using var game = TestGame.WithDataFolder(DataFolder, readOnly: readOnly);
        var prefs = Path.Combine(DataFolder, FilePreferenceStore.FileName);
        // Null until the reward is first drawn, then fixed: -1 for no file, 0 for a file without
        // Coins, otherwise the stored number.
        int? coinsOnDiskAtFirstDraw = null;
        game.Host.Draw += () =>
        {
            // The first frame that draws the screen's reward is the first that could lay out its promotion panel.
            if (coinsOnDiskAtFirstDraw != null || game.Text("Coins Reward Text") != "1000") return;
            coinsOnDiskAtFirstDraw = File.Exists(prefs)
                ? JsonDocument.Parse(File.ReadAllBytes(prefs)).RootElement.TryGetProperty("Coins", out var c) ? c.GetInt32() : 0
                : -1;
        };
        var manager = game.PlayLevel(TestLevels.Hallway());
        game.UntilPlaying();

        manager.StartLevelEndScene();
        game.Until(() => coinsOnDiskAtFirstDraw != null, "the level-complete screen drawn");

        // The reward is 1000 and the expected total 2000, so the file must already hold the old
        // coins and the new ones together. Read-only, no file may have been made.
        Assert.Equal(readOnly ? -1 : 2000, coinsOnDiskAtFirstDraw);
        Assert.Equal(readOnly ? GameCompleteScript.NotSavedText : "You earned", game.Text("Earned Label"));
    }

    [Fact]
    public void A_won_fight_in_a_window_that_cannot_save_says_its_reward_is_not_saved()
    {
        using var game = TestGame.WithDataFolder(DataFolder, readOnly: true);
        game.StartFight(0);
        // The fight is won in three rounds, and each knock-out's interstitial has to be dealt with
        // before the next round.
        for (var r = 0; r < 3; r++)
        {
            Assert.True(game.FightRound(6));
            game.KnockOutCueShowsInterstitial();
        }
        game.Until(() => game.IsVisible(FightScreensBuilder.CompleteScreen), "the complete screen");
        game.Frames(2);

        Assert.Equal(GameCompleteScript.NotSavedText, game.Text("Fight Earned Label"));
        Assert.False(File.Exists(Path.Combine(DataFolder, FilePreferenceStore.FileName)));
    }

    [Theory]
    [InlineData(false, "Your progress is saved.")]
    [InlineData(true, "Progress made in this window is not saved.")]
    public void The_quit_question_says_truly_whether_progress_is_saved(bool readOnly, string said)
    {
        using var game = TestGame.WithDataFolder(DataFolder, readOnly: readOnly);
        game.Prefs.SetInt("PrivacyPolicy", 1);
        game.Load(GameApp.StartupScene);
        // The start-up scene moves on to the menu by itself, and the exit button is looked for
        // after that.
        game.Until(() => game.SceneIndex == GameApp.MenuScene, "the menu");
        game.Frame();

        game.Press("ExitButton");

        // Only the opening sentence is compared; the message may go on after it.
        Assert.StartsWith(said, game.Text("Message"));
    }
}
