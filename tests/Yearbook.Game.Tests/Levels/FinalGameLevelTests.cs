/*
 * Plays the senior-year shoot-out and checks how the stored best score, the trophies and the
 * celebration follow from the number of goals. Each test sets the old best first, starts the
 * match, and lets Shoot use up the attempts with a chosen number of goals. One test beats the best
 * and follows the result into the saved files, while the other ties it or falls short and expects
 * nothing to change.
 */
using System.Text.Json;
using Yearbook.Game.Content.Levels.SeniorYear;
using Yearbook.Game.Level;
using Yearbook.Game.Progress;
using Yearbook.Game.Tests.Support;

namespace Yearbook.Game.Tests.Levels;

public sealed class FinalGameLevelTests : DataFolderFixture
{
    /// <summary>
    /// Aim 0 scores and aim 5 misses. The two loops share the attempts: with 7 attempts and 3
    /// goals, three shots go in and four miss, which ends the match. Goals must not exceed the
    /// attempts, or the first loop alone would shoot too often.
    /// </summary>
    private static void Shoot(TestGame game, int goals)
    {
        for (var i = 0; i < goals; i++) game.ShootAt(0f);
        for (var i = goals; i < FinalGameLevel.Attempts; i++) game.ShootAt(5f);
    }

    [Fact]
    public void Beating_the_record_in_seven_shots_is_announced_kept_and_paid_as_usual()
    {
        using (var game = TestGame.WithDataFolder(DataFolder))
        {
            // Set before the match starts, because the opening text must already show it.
            game.Prefs.SetInt("basketballBest", 2);
            game.StartShootOut(3, 1);
            var trophies = PlayerPrefsHandler.Trophies;
            Assert.Equal("Remaining Attemps: 7", game.Text("Attempts Text"));
            Assert.Equal("Best: 2", game.Text("Best Text"));
            Shoot(game, goals: 3);
            game.Until(() => game.IsVisible("Match Pop-up"), "the reward pop-up");
            Assert.True(game.IsVisible("New Record Badge"));
            Assert.Equal("Best: 3", game.Text("Best Text"));
            Assert.Equal("30", game.Text("Match Reward"));
            // The three goals are paid as soon as the pop-up shows, before the level's own reward
            // is added. The later check therefore expects 30 and 10, 40 in all, above the starting
            // count.
            Assert.Equal(trophies + 30, PlayerPrefsHandler.Trophies);
            Assert.Same(GamePlayManager.instance!._WinCelebration, GamePlayManager.instance._CurrentLevel!.Object.FindChild("Win Confetti"));
            Assert.True(GamePlayManager.instance._WinCelebration!.ActiveSelf);
            game.Until(() => game.IsVisible("Next Button"), "the level-complete screen");
            game.Frame();
            // The level's reward, and apart from it what the shoot-out paid: together what the store gained.
            Assert.Equal("10", game.Text("Trophies Reward Text"));
            Assert.Equal("Also won while playing: 30 trophies", game.Text("Play Earnings Text"));
            Assert.Equal(trophies + 30 + 10, PlayerPrefsHandler.Trophies);
        }

        var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataFolder, "prefs.json"))).RootElement;
        Assert.Equal(3, prefs.GetProperty("basketballBest").GetInt32());
        Assert.Equal(2, prefs.GetProperty("currentLevel").GetInt32());
        var events = File.ReadAllLines(Path.Combine(DataFolder, "analytics.jsonl")).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Contains(events, e => e.GetProperty("type").GetString() == "progression" &&
            e.GetProperty("name").GetString() == "Mode SeniorYear Level 2" && e.GetProperty("status").GetString() == "Complete");
    }

    /// <summary>
    /// With three goals scored, 3 is the tie and 5 the shortfall. The tie matters because a record
    /// must be beaten, not equalled: a comparison that let equal scores through would fail the
    /// first case.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void Matching_or_missing_the_record_keeps_it_and_says_nothing_of_a_record(int best)
    {
        using var game = new TestGame();
        game.Prefs.SetInt("basketballBest", best);
        game.StartShootOut(3, 1);
        Shoot(game, goals: 3);
        game.Until(() => game.IsVisible("Match Pop-up"), "the reward pop-up");
        Assert.False(game.IsVisible("New Record Badge"));
        Assert.Equal("Best: " + best, game.Text("Best Text"));
        Assert.Equal(best, PlayerPrefsHandler.BasketballBest);
        // The celebration object still exists without a record, so the check is that it stays
        // inactive.
        Assert.False(GamePlayManager.instance!._WinCelebration!.ActiveSelf, "confetti without a new best");
    }
}
