/*
 * Plays the third SeniorYear level, a water-gun war with a hunger bar, in a simulated game. Both
 * tests start in StartAndArm, which writes the progress prefs, loads the gameplay scene, and picks
 * up the gun so that the war begins. One test then sprays and eats in turn until the war is won.
 * The other gives no further input until the level fails. The winning test disposes of its game
 * before it reads the saved prefs and analytics from the data folder.
 */
using System.Text.Json;
using Yearbook.Game.Activities.WaterGun;
using Yearbook.Game.Content.Levels;
using Yearbook.Game.Content.Levels.SeniorYear;
using Yearbook.Game.Level;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Levels;

public sealed class SeniorSplashLevelTests : DataFolderFixture
{
    public SeniorSplashLevelTests() => Directory.CreateDirectory(DataFolder);

    private static void StartAndArm(TestGame game)
    {
        // Level numbers in the prefs count from zero, so currentLevel 2 is the level that
        // analytics calls "Mode SeniorYear Level 3".
        game.Prefs.SetInt("StartingCutScene", 1);
        game.Prefs.SetInt("currentMode", 3);
        game.Prefs.SetInt("currentLevel", 2);
        game.Prefs.SetInt("mode3", 1);
        game.Prefs.SetInt("mode3_UnlockLevel", 3);
        game.Load(GameApp.GameplayScene);
        game.UntilPlaying();
        game.Frame();
        // Hunger waits for the task that names it.
        Assert.False(game.IsVisible("Hunger Bar"));
        game.WalkTo(Point("Gun Table Point").Position, within: 0.4f);
        game.Interact();
        game.Until(() => game.IsVisible(SplashRound.BarName), "the splash war to start");
        Assert.True(game.IsVisible("Hunger Bar"));
    }

    private static Transform Point(string name) =>
        GamePlayManager.instance!._CurrentLevel!.Object.Transform.FindDeep(name)!;

    /// <summary>
    /// A bar fill that can't be found reads as 1, which is not hungry, so the wait for a value
    /// under 0.3 simply goes on.
    /// </summary>
    private static float Hunger(TestGame game) => game.Find<Image>("Hunger Bar Fill")?.FillAmount ?? 1f;

    [Fact]
    public void A_snack_from_the_cooler_keeps_Mia_going_until_the_end_of_the_war()
    {
        using (var game = TestGame.WithDataFolder(DataFolder))
        {
            StartAndArm(game);
            // Spray until hungry, eat at the cooler, and again, until the end of the war.
            var snacks = 0;
            while (game.IsVisible(SplashRound.BarName))
            {
                game.Host.Input.SetKey(Key.F, true);
                // The war may end before she gets hungry again, so the wait accepts that too;
                // without it the last round would run into the limit of 60.
                game.Until(() => Hunger(game) < 0.3f || !game.IsVisible(SplashRound.BarName), "Mia to get hungry", 60);
                game.Host.Input.SetKey(Key.F, false);
                if (!game.IsVisible(SplashRound.BarName)) break;
                game.WalkTo(Point("Snack Cooler Point").Position, within: 0.4f);
                var before = Hunger(game);
                game.Interact();
                // With a fill of 0.28 before eating, the new fill must pass 0.23 + SnackRefill;
                // the 0.05 is slack.
                Assert.True(Hunger(game) > before + SeniorSplashLevel.SnackRefill - 0.05f);
                Assert.False(GamePlayManager.instance!._CurrentPlayer!.gunParticles!.ActiveSelf);
                snacks++;
                game.Seconds(3.5f);
            }
            // At least one snack proves that the refill was needed and used.
            Assert.InRange(snacks, 1, 3);
            game.Until(() => game.IsVisible("Next Button"), "the level-complete screen");
            var shooters = new List<ShooterAI>();
            GamePlayManager.instance!._CurrentLevel!.Object.GetComponentsInChildren(false, shooters);
            Assert.Equal(6, shooters.Count);
            Assert.All(shooters, s => Assert.True(s.endFlag));
            Assert.Equal(3, game.Pref("currentLevel"));
        }

        // Read after the using block has disposed of the game, so these checks see what reached
        // the disk.
        var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataFolder, "prefs.json"))).RootElement;
        Assert.Equal(4, prefs.GetProperty("mode3_UnlockLevel").GetInt32());
        var events = File.ReadAllLines(Path.Combine(DataFolder, "analytics.jsonl")).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Contains(events, e => e.GetProperty("type").GetString() == "progression" &&
                                     e.GetProperty("name").GetString() == "Mode SeniorYear Level 3" &&
                                     e.GetProperty("status").GetString() == "Complete");
    }

    [Fact]
    public void Without_a_snack_Mia_starves_and_the_level_fails()
    {
        using var game = new TestGame();
        StartAndArm(game);
        game.Until(() => game.IsVisible("Retry Button"), "the level-failed screen", 70);
        Assert.Contains("Mode SeniorYear Level 3", game.Progressions("Fail"));
        Assert.Empty(game.Progressions("Complete"));
        var shooters = new List<ShooterAI>();
        GamePlayManager.instance!._CurrentLevel!.Object.GetComponentsInChildren(false, shooters);
        Assert.All(shooters, s => Assert.True(s.endFlag));
        // A failed level leaves the selection on 2, where a win moves it to 3.
        Assert.Equal(2, game.Pref("currentLevel"));
    }
}
