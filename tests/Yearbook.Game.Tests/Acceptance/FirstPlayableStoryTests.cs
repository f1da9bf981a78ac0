/*
 * Plays a new player's first session through TestGame and checks it twice: in the running game by
 * coins, trophies and locks, then from the files left in the data folder. PlayFromSplashToMenu
 * calls back at named moments, which lets the test look at the state midway as well as at the end.
 */
using System.Text.Json;
using Yearbook.Game.Progress;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Acceptance;

public sealed class FirstPlayableStoryTests : DataFolderFixture
{
    [Fact]
    public void A_new_player_goes_from_the_splash_through_the_first_two_levels_and_back_to_the_menu()
    {
        using (var game = TestGame.WithDataFolder(DataFolder))
        {
            var startCoins = -1;
            game.PlayFromSplashToMenu(moment =>
            {
                // Taken at the menu, so the rewards are checked as gains over whatever a new
                // player starts with.
                if (moment == "menu") startCoins = PlayerPrefsHandler.Coins;
                if (moment != "first-day-complete") return;
                Assert.Equal(1, game.Pref("StartingCutScene"));
                Assert.Equal(startCoins + 1000, PlayerPrefsHandler.Coins);
                Assert.Equal(10, PlayerPrefsHandler.Trophies);
            });
            Assert.False(game.Find<Button>("Level2Button")!.Object.FindChild("Lock")!.ActiveSelf);
            Assert.True(game.Find<Button>("Level3Button")!.Object.FindChild("Lock")!.ActiveSelf);
            Assert.Equal(startCoins + 2000, PlayerPrefsHandler.Coins);
            Assert.Equal(10 + 2 + 10, PlayerPrefsHandler.Trophies);
        }

        // Read only after the using block has disposed the game, so the checks rest on what
        // reached the disk.
        var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataFolder, "prefs.json"))).RootElement;
        var reopened = new FilePreferenceStore(DataFolder);
        Assert.Equal(3, reopened.GetInt("mode0_UnlockLevel"));
        Assert.Equal(2, reopened.GetInt("currentLevel"));
        Assert.Equal(1, prefs.GetProperty("StartingCutScene").GetInt32());
        Assert.Equal(1, prefs.GetProperty("FirstPlay").GetInt32());

        var events = File.ReadAllLines(Path.Combine(DataFolder, "analytics.jsonl"))
            .Select(l => JsonDocument.Parse(l).RootElement).ToList();
        // A null status skips that check, so events without a status property can match. A given
        // status is read only from events whose type and name already fit, as GetProperty throws
        // on a missing property.
        bool Has(string type, string name, string? status = null) => events.Any(e =>
            e.GetProperty("type").GetString() == type && e.GetProperty("name").GetString() == name &&
            (status == null || e.GetProperty("status").GetString() == status));
        foreach (var level in new[] { "Mode Freshman Level 1", "Mode Freshman Level 2" })
        {
            Assert.True(Has("progression", level, "Start"), level + " Start");
            Assert.True(Has("progression", level, "Complete"), level + " Complete");
        }
        // These names have no space after Mode, unlike the progression names above, and the
        // comparison is exact.
        Assert.True(Has("design", "ModeFreshmanLevel 1 Complete Time"));
        Assert.True(Has("design", "ModeFreshmanLevel 2 Complete Time"));
    }
}
