/*
 * Checks the basketball tryouts: counting attempts and goals, paying trophies, ending the match,
 * and locking the shoot button during a shot. StartShootOut brings the game to the running match,
 * and Shoot then plays whole shots by waiting for the sweeping aim to reach a chosen offset. Tests
 * that need to look inside a single shot call PressShoot themselves and watch the shooter's state
 * between press, release and reset. The first test also reads back the saved preferences and the
 * analytics log once the game is disposed.
 */
using System.Text.Json;
using Yearbook.Game.Activities.Basketball;
using Yearbook.Game.Content.Levels.Freshman;
using Yearbook.Game.Progress;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Levels;

public sealed class TryoutsLevelTests : DataFolderFixture
{
    // Dead centre drops in; this far off the ball misses the rim altogether.
    private const float Centre = 0f;
    private const float WideMiss = 5f;

    /// <summary>
    /// Takes the goals first and the misses after them. A match ends only when the two add up to
    /// TryoutsLevel.Attempts; a smaller sum leaves it open for further shots.
    /// </summary>
    private static void Shoot(TestGame game, int goals, int misses)
    {
        for (var i = 0; i < goals; i++) game.ShootAt(Centre);
        for (var i = 0; i < misses; i++) game.ShootAt(WideMiss);
    }

    [Fact]
    public void Ten_shots_timed_on_the_sweeping_aim_pay_ten_trophies_a_basket_and_complete_the_level()
    {
        // Declared outside the using block because it is compared with the saved file after the
        // game is gone.
        int trophiesBefore;
        using (var game = TestGame.WithDataFolder(DataFolder))
        {
            // Mode 0, level 3, both counted from zero, is what the log calls "Mode Freshman Level
            // 4".
            var match = game.StartShootOut(0, 3);
            trophiesBefore = PlayerPrefsHandler.Trophies;
            Assert.Equal("Remaining Attemps: 10", game.Text("Attempts Text"));
            Assert.Equal("Goals: 0", game.Text("Goals Text"));
            Shoot(game, goals: 4, misses: 6);
            Assert.Equal("Remaining Attemps: 0", game.Text("Attempts Text"));
            Assert.Equal("Goals: 4", game.Text("Goals Text"));
            game.Until(() => game.IsVisible("Match Pop-up"), "the reward pop-up");
            // Four baskets at ten trophies each; the six misses pay nothing.
            Assert.Equal("40", game.Text("Match Reward"));
            game.Until(() => game.IsVisible("Next Button"), "the level-complete screen");
            Assert.False(game.IsVisible("Match Canvas"));
            Assert.Equal(4, match.goalCount);
            // Retired balls stay on the court, tagged as spent; none is left in flight.
            var balls = new List<BasketBall>();
            match.Object.GetComponentsInChildren(true, balls);
            Assert.Equal(TryoutsLevel.Attempts, balls.Count);
            // One ball fewer than the attempts carries the retired tag: with ten shots nine are
            // tagged, and the tenth stays untagged although it is no longer in flight.
            Assert.Equal(TryoutsLevel.Attempts - 1, balls.Count(b => b.Object.Tag == BasketBall.RetiredTag));
            Assert.DoesNotContain(balls, b => b.shootFlag);
        }

        var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataFolder, "prefs.json"))).RootElement;
        // Forty for the baskets, on top of the level-complete reward the end screen pays.
        Assert.True(prefs.GetProperty("Pacifier").GetInt32() >= trophiesBefore + 40);
        Assert.Equal(4, prefs.GetProperty("currentLevel").GetInt32());
        // The best score stores goals, not trophies, hence 4 and not 40.
        Assert.Equal(4, prefs.GetProperty("basketballBest").GetInt32());
        var events = File.ReadAllLines(Path.Combine(DataFolder, "analytics.jsonl")).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        foreach (var status in new[] { "Start", "Complete" })
            Assert.Contains(events, e => e.GetProperty("type").GetString() == "progression" &&
                e.GetProperty("name").GetString() == "Mode Freshman Level 4" && e.GetProperty("status").GetString() == status);
    }

    /// <summary>
    /// The first case misses all ten shots and must still complete the level with a reward of 0;
    /// the second scores four and misses six for 40.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 40)]
    public void The_reward_is_ten_trophies_a_goal_and_the_level_completes_either_way(int goals, int reward)
    {
        using var game = new TestGame();
        var match = game.StartShootOut(0, 3);
        var before = PlayerPrefsHandler.Trophies;
        Shoot(game, goals, TryoutsLevel.Attempts - goals);
        game.Until(() => game.IsVisible("Match Pop-up"), "the reward pop-up");
        Assert.Equal(reward.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Text("Match Reward"));
        // An exact match is possible here because the balance is read while the pop-up shows,
        // before the end screen adds its own level-complete reward.
        Assert.Equal(before + reward, PlayerPrefsHandler.Trophies);
        Assert.Equal(goals, match.goalCount);
        game.Until(() => game.IsVisible("Next Button"), "the level-complete screen");
        Assert.Contains("Mode Freshman Level 4", game.Progressions("Complete"));
    }

    [Fact]
    public void After_the_tenth_attempt_the_next_reset_ends_the_match_and_a_late_goal_moves_the_label_not_the_reward()
    {
        using var game = new TestGame();
        var match = game.StartShootOut(0, 3);
        var shooter = game.Shooter();
        // Nine misses leave one attempt, which is then shot by hand so that the moment between
        // counting it and ending the match can be observed.
        Shoot(game, 0, TryoutsLevel.Attempts - 1);
        // Presses only when the previous shot is over and the aim lies within 0.3 of the wide
        // miss, that is between 4.7 and 5.3.
        game.Until(() => !shooter.ShotUnderWay && MathF.Abs(game.Aim().Offset - WideMiss) < 0.3f, "the aim");
        game.PressShoot();
        game.Until(() => match.isAttempsCompleted, "the tenth attempt to count");
        Assert.Equal("Remaining Attemps: 0", game.Text("Attempts Text"));
        // Using up the attempts and ending the match are two separate steps: the label already
        // reads 0, but the match stays open and the pop-up hidden until the shooter resets.
        Assert.False(match.matchEndFlag);
        Assert.False(game.IsVisible("Match Pop-up"));
        game.Until(() => match.matchEndFlag, "the reset after the last shot");
        game.Until(() => game.IsVisible("Match Pop-up"), "the reward pop-up");
        var trophies = PlayerPrefsHandler.Trophies;
        // Scores directly on the match after the payout. The goals label follows the count to 1,
        // while the reward text and the trophy balance must stay as they were.
        match.Goal();
        Assert.Equal("Goals: 1", game.Text("Goals Text"));
        Assert.Equal("0", game.Text("Match Reward"));
        Assert.Equal(trophies, PlayerPrefsHandler.Trophies);
    }

    [Fact]
    public void A_press_while_a_shot_is_under_way_neither_reaims_it_nor_throws_another_ball()
    {
        using var game = new TestGame();
        var match = game.StartShootOut(0, 3);
        var shooter = game.Shooter();
        game.Until(() => MathF.Abs(game.Aim().Offset) < 0.3f, "the aim to point at the hoop");
        game.PressShoot();
        // The direction is fixed by the press, before the ball exists, so it is captured now and
        // compared after the extra presses.
        var aimed = shooter.tempDirection;
        game.Until(() => shooter.ball != null, "the release");
        var first = shooter.ball;
        // Each extra press must fall inside the same shot; the assertion in the loop proves that,
        // otherwise a press could rightly start a second shot.
        for (var i = 0; i < 20; i++)
        {
            game.PressShoot();
            Assert.True(shooter.ShotUnderWay);
        }
        Assert.Equal(aimed, shooter.tempDirection);
        Assert.Same(first, shooter.ball);
        // One attempt after twenty-one presses shows that the extra ones were ignored and not
        // queued up.
        Assert.Equal(1, match.currentAttempNo);
        Assert.False(game.Find<Button>("Match Shoot Button")!.Interactable);
        game.Until(() => !shooter.ShotUnderWay, "the reset");
        // The button is read one frame after the reset, which gives the screen an update in which
        // to enable it again.
        game.Frame();
        Assert.Equal(1, match.goalCount);
        Assert.True(game.Find<Button>("Match Shoot Button")!.Interactable);
    }

    [Fact]
    public void Pause_hides_the_match_screen_and_resume_brings_it_back_without_the_walking_controls()
    {
        using var game = new TestGame();
        game.StartShootOut(0, 3);
        game.Press("Pause Button");
        game.Frame();
        Assert.False(game.IsVisible("Match Canvas"));
        game.Press("Resume Button");
        game.Frame();
        Assert.True(game.IsVisible("Match Shoot Button"));
        // Resuming must return to the match controls, not to the joystick used for walking around
        // the level.
        Assert.False(game.IsVisible("Walk Joystick"));
    }
}
