/*
 * Plays karate matches through the game's own buttons and keys and checks rounds, drains, adverts,
 * rewards, pausing and the end screens. StartFight takes 0 for rounds mode and 1 for survival. A
 * round is a grab followed by a shove, which FightRound does in one call, and the knock-out cue is
 * then played through before the next grab. The tests split Grab from Shove where they need to
 * read the manager's state between the two.
 */
using Yearbook.Game.Activities.Fight;
using Yearbook.Game.Content.Fight;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Fight;

public sealed class KarateFightTests
{
    /// <summary>
    /// The rate given to FightRound and Shove; rounds played at it are won in these tests.
    /// </summary>
    private const int Fast = 6;
    private const int Steady = 10;
    /// <summary>
    /// No presses, so the bar drains to the bottom and the round is lost.
    /// </summary>
    private const int Idle = 0;

    [Fact]
    public void Rounds_mode_three_straight_wins_end_the_match_after_the_third_round_and_pay_once()
    {
        using var game = new TestGame();
        var m = game.StartFight(0);
        var ads = new List<bool>();
        for (var r = 0; r < 3; r++)
        {
            Assert.True(game.FightRound(Fast));
            ads.Add(game.KnockOutCueShowsInterstitial());
        }
        game.Until(() => game.IsVisible(FightScreensBuilder.CompleteScreen), "the complete screen");
        Assert.Equal(3, m.roundNo);
        Assert.Equal("player", m.IsThereAWinner());
        // Answers are kept in round order, so this fixes which knock-out brings the advert and not
        // just how many do.
        Assert.Equal([false, false, true], ads);
        Assert.Equal("ROUND WINS: 3", m.player.winsCounter!.Text);
        AssertWinnerBadge(game, FightScreensBuilder.CompleteScreen, "Fight Complete Winner", "WINNER", "Mia  3 – 0");
        game.Frames(2);
        Assert.Equal("1000", game.Text("Fight Coins Reward Text"));
        // The 1000 coins of the reward on top of the 1000 that a fresh purse counts as.
        Assert.Equal(2000, game.Pref("Coins", 1000));
        Assert.Equal(10, game.Pref("Pacifier"));
        Assert.True(game.IsVisible("Survival Mode Button"));
        Assert.False(game.IsVisible("Rounds Mode Button"));
        Assert.Equal(["Mode FightClub Level 1"], game.Progressions("Start"));
        game.Tap("Fight Complete Menu Button");
        game.Until(() => game.SceneIndex == GameApp.MenuScene, "the menu");
        Assert.Equal(["Mode FightClub Level 1"], game.Progressions("Complete"));
    }

    [Fact]
    public void Rounds_mode_at_two_all_goes_to_a_fifth_round_and_a_lost_decider_pays_nothing()
    {
        using var game = new TestGame();
        var m = game.StartFight(0);
        var drains = new List<float>();
        var ads = new List<bool>();
        // Two wins and two losses make it two all, and the last loss is the decider.
        foreach (var rate in new[] { Fast, Fast, Idle, Idle, Idle })
        {
            game.Grab();
            // Read between the grab and the shove, when the round's own drain is in place.
            drains.Add(m.defaultDecValue);
            game.Shove(rate);
            ads.Add(game.KnockOutCueShowsInterstitial());
            // roundNo may not pass the last index of fightingRounds, even after the deciding
            // round, where it ends at 4.
            Assert.True(m.roundNo <= m.fightingRounds.Length - 1);
        }
        Assert.Equal(FightTuning.RoundDrains, drains);
        Assert.Equal([false, false, true, false, true], ads);
        game.Until(() => game.IsVisible(FightScreensBuilder.GameOverScreen), "the game-over screen");
        Assert.Equal(4, m.roundNo);
        Assert.Equal((2, 3), (m.girl1Wins, m.girl2Wins));
        Assert.False(game.IsVisible(FightScreensBuilder.CompleteScreen));
        Assert.Equal(1000, game.Pref("Coins", 1000));
        Assert.Equal(["Mode FightClub Level 1"], game.Progressions("Fail"));
        // The winner's score comes first, so the rival's card reads 3 – 2 though the player's side
        // of the tally is 2.
        AssertWinnerBadge(game, FightScreensBuilder.GameOverScreen, "Fight Over Winner", "WINNER", m.opponentNameText!.Text + "  3 – 2");
    }

    [Fact]
    public void Survival_drains_faster_every_round_meets_the_rivals_in_order_and_pays_for_each_win_on_the_first_loss()
    {
        using var game = new TestGame();
        var m = game.StartFight(1);
        var drains = new List<float>();
        var names = new List<string?>();
        var ads = new List<bool>();
        for (var round = 0; round < 6; round++)
        {
            game.Grab();
            drains.Add(m.defaultDecValue);
            names.Add(game.Text("Opponent Name"));
            // Rounds 0 to 4 are won and round 5 is lost, which ends the survival run with five
            // wins.
            game.Shove(round < 5 ? Fast : Idle);
            ads.Add(game.KnockOutCueShowsInterstitial());
        }
        // The value falls by 0.0005 a round: 0.0005 under the base in the first and 0.003 under it
        // in the sixth. The list counts from zero, hence n - 1.
        for (var n = 1; n <= 6; n++) Assert.Equal(FightTuning.SurvivalBaseDrain - 0.0005f * n, drains[n - 1], 5);
        // There are five rivals, so the sixth round starts again with the first.
        Assert.Equal(["Hana", "Brooke", "Tasha", "Rosa", "Vera", "Hana"], names);
        Assert.Equal([false, false, true, false, true, true], ads);
        game.Until(() => game.IsVisible(FightScreensBuilder.CompleteScreen), "the complete screen");
        // Six rounds have been played, yet roundNo stays at 4.
        Assert.Equal(4, m.roundNo);
        game.Frames(2);
        AssertWinnerBadge(game, FightScreensBuilder.CompleteScreen, "Fight Complete Winner", "SURVIVAL", "5 rivals beaten");
        // Five wins come to 500 coins and 10 trophies, which is 100 coins and 2 trophies for each.
        Assert.Equal("500", game.Text("Fight Coins Reward Text"));
        Assert.Equal("10", game.Text("Fight Trophies Reward Text"));
        Assert.Equal(1500, game.Pref("Coins", 1000));
        Assert.True(game.IsVisible("Rounds Mode Button"));
        Assert.Equal(["Mode FightClub Level 2"], game.Progressions("Complete"));
    }

    /// <summary>
    /// The second case loses its first survival round, so the reward is nothing and doubling must
    /// keep it at nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, 10)]
    [InlineData(1, 0, 0)]
    public void Each_doubling_video_pays_the_shown_reward_again_so_the_screen_shows_r_2r_4r(int mode, int reward, int trophies)
    {
        using var game = new TestGame();
        game.StartFight(mode);
        // Rounds mode needs three wins to reach the complete screen; in survival one loss is
        // enough.
        for (var r = 0; r < (mode == 0 ? 3 : 1); r++)
        {
            game.FightRound(mode == 0 ? Fast : Idle);
            game.KnockOutCueShowsInterstitial();
        }
        game.Until(() => game.IsVisible(FightScreensBuilder.CompleteScreen), "the complete screen");
        game.Frames(2);
        for (var times = 1; times <= 2; times++)
        {
            game.Tap("Fight Double Button");
            game.Until(() => game.IsVisible("Ad Close Video"), "the video");
            // Waits a little past the length of the video before tapping its close button.
            game.Seconds(game.Host.Services.Settings.AdSimulation.VideoSeconds + 0.2f);
            game.Tap("Ad Close Video");
            // A video pays what the screen shows at that moment: 1000 more makes 2000, then 2000
            // more makes 4000. With the starting 1000 the purse holds 3000 and then 5000. Trophies
            // go from 10 to 20 and 40 in the same way.
            var total = reward << times;
            Assert.Equal(total.ToString(), game.Text("Fight Coins Reward Text"));
            Assert.Equal((trophies << times).ToString(), game.Text("Fight Trophies Reward Text"));
            Assert.Equal(1000 + total, game.Pref("Coins", 1000));
            Assert.Equal(trophies << times, game.Pref("Pacifier"));
            game.Seconds(0.5f);
        }
    }

    [Fact]
    public void A_press_past_the_top_lands_exactly_on_it_and_wins_at_once_and_an_empty_bar_loses_on_the_physics_step()
    {
        using var game = new TestGame();
        var m = game.StartFight(0);
        Assert.True(game.FightRound(Fast));
        // Exact equality is meant: the press that crosses the top must be cut to 100, which also
        // puts the bar's 0 to 1 value at exactly 1.
        Assert.Equal(100f, m.currentProgress);
        Assert.Equal(1f, m.progressBar!.Value);
        Assert.False(m._startProgress);
        game.KnockOutCueShowsInterstitial();

        game.Grab();
        // Taken after the grab, so only the steps of the shove are counted.
        var steps = game.Host.Time.PhysicsStepCount;
        Assert.False(game.Shove(Idle));
        Assert.Equal(0f, m.currentProgress);
        Assert.False(m._isProgressionStarted);
        // Round two drains 0.2 points a step (0.19 and 0.01 more): from 50 the bottom (below 0.1) comes about the 250th step.
        Assert.InRange(game.Host.Time.PhysicsStepCount - steps, 248, 252);
    }

    [Fact]
    public void A_pause_during_a_shove_holds_it_and_a_resume_goes_on_from_there()
    {
        using var game = new TestGame();
        var m = game.StartFight(0);
        game.Grab();
        game.Seconds(1f);
        game.Tap(FightHudBuilder.PauseButton);
        // Read once the pause is on. Three seconds of frames then pass at time scale 0, and the
        // value must not change at all.
        var held = m.currentProgress;
        Assert.Equal(0f, game.Host.Time.TimeScale);
        Assert.False(game.IsVisible(FightHudBuilder.ShoveBar));
        game.Seconds(3f);
        Assert.Equal(held, m.currentProgress);
        game.Tap("Fight Resume Button");
        Assert.Equal(1f, game.Host.Time.TimeScale);
        Assert.True(game.IsVisible(FightHudBuilder.ShoveBar));
        // Nothing is pressed here, so a drop below the held value shows the drain is running
        // again.
        game.Seconds(0.5f);
        Assert.True(m.currentProgress < held);
        Assert.True(game.Shove(Fast));
    }

    [Fact]
    public void A_pause_while_waiting_for_the_grab_leaves_the_bar_hidden_and_the_grab_still_works()
    {
        using var game = new TestGame();
        var m = game.StartFight(0);
        game.Until(() => game.IsVisible(FightHudBuilder.GrabButton), "the grab button", 20);
        game.Tap(FightHudBuilder.PauseButton);
        game.Seconds(1f);
        game.Tap("Fight Resume Button");
        // Resuming may bring the shove bar back only if a shove was under way; here the grab has
        // not happened yet.
        Assert.False(game.IsVisible(FightHudBuilder.ShoveBar));
        Assert.False(m._startProgress);
        Assert.True(game.FightRound(Fast));
    }

    [Fact]
    public void The_keyboard_plays_the_fight_too_and_escape_pauses_and_resumes()
    {
        using var game = new TestGame();
        var m = game.StartFight(0);
        game.Until(() => game.IsVisible(FightHudBuilder.GrabButton), "the grab button", 20);
        game.PressKey(Key.E);
        Assert.True(m._startProgress);
        game.PressKey(Key.Escape);
        Assert.True(game.IsVisible(FightScreensBuilder.PauseScreen));
        game.PressKey(Key.Escape);
        Assert.False(game.IsVisible(FightScreensBuilder.PauseScreen));
        // Taps Space every few frames until the player's first win is counted. The limit on game
        // time turns a shove that is never won into a failure instead of an endless loop.
        while (m.girl1Wins == 0)
        {
            game.PressKey(Key.Space);
            game.Frames(4);
            if (game.Host.Time.GameTime > 120) Assert.Fail("Space never won the shove.");
        }
    }

    [Fact]
    public void The_dust_where_a_fighter_lands_fades_and_goes_within_a_second_and_a_half()
    {
        using var game = new TestGame();
        game.StartFight(0);
        var dust = new List<SceneObject>();
        // Gathered before the fight, while the dust may still be switched off; the loop below then
        // waits for one of them to become active.
        Collect(game.Host.Scenes.Active.FindAny("Opponent Fighter")!, "Fallen Dust", dust);
        Assert.NotEmpty(dust);
        game.Grab();
        while (!dust.Exists(d => d.ActiveInHierarchy))
        {
            game.PressKey(Key.Space);
            game.Frames(4);
            if (game.Host.Time.GameTime > 120) Assert.Fail("No dust where the rival landed.");
        }
        var shown = dust.Find(d => d.ActiveInHierarchy)!;
        var puff = shown.GetChild(0).GetComponent<MeshRenderer>()!;
        var thick = puff.Color.A;
        game.Seconds(0.7f);
        // After 0.7 s the alpha must have dropped but not to 0, so a puff that vanishes at once
        // fails as well as one that never fades. At 1.5 s the object itself must be off.
        Assert.InRange(puff.Color.A, 1, thick - 1);
        game.Seconds(0.8f);
        Assert.False(shown.ActiveInHierarchy, "the dust still lies on the mat");
    }

    private static void Collect(SceneObject o, string name, List<SceneObject> into)
    {
        // The starting object is tested too, and children are walked whether active or not.
        if (o.Name == name) into.Add(o);
        for (var i = 0; i < o.ChildCount; i++) Collect(o.GetChild(i), name, into);
    }

    [Fact]
    public void Restart_from_the_pause_screen_plays_the_same_mode_again()
    {
        using var game = new TestGame();
        game.StartFight(1);
        game.Tap(FightHudBuilder.PauseButton);
        game.Tap("Fight Restart Button");
        // A pause holds the time scale at 0, so asking for 1 along with an unstarted match keeps
        // the wait from ending on the paused one.
        game.Until(() => KarateManager.Instance is { isMatchStarted: false } && game.Host.Time.TimeScale == 1, "the new match");
        game.Frame();
        Assert.Equal(KarateFightMode.SurvivalMode, KarateManager.Instance!.karateFightMode);
        Assert.Equal(1, game.Pref("currentLevel"));
    }

    [Fact]
    public void Rounds_mode_draws_its_rival_from_all_but_the_survival_champion()
    {
        var seen = new HashSet<int>();
        // Each seed gets its own game, disposed before the next begins. Comparing whole sets
        // checks two things at once: each index from 0 to 3 turns up at least once, and no other
        // index does.
        for (var seed = 1; seed <= 24; seed++)
        {
            using var game = new TestGame(seed);
            game.StartFight(0);
            game.Frame();
            seen.Add(game.Host.Scenes.Active.FindAny("Opponent Fighter")!.GetComponent<KarateKid>()!.girlIndex);
        }
        Assert.Equal(new HashSet<int> { 0, 1, 2, 3 }, seen);
    }

    // The end screen's card names the winner; the fighters' corner cards, their ribbons and the cues are closed under it.
    private static void AssertWinnerBadge(TestGame game, string screen, string badge, string title, string line)
    {
        Assert.True(game.IsVisible(badge), $"no {badge} on {screen}");
        Assert.Equal((title, line), (game.Text(badge + " Title"), game.Text(badge + " Line")));
        Assert.NotNull(game.Host.Ui.Find<Image>(badge + " Portrait")!.Picture);
        game.Host.Ui.Collect();
        var hud = game.Host.Scenes.Active.FindAny("Fight HUD")!.Transform;
        // Lists the visible widgets that sit anywhere below the fight HUD; one left over fails the
        // test, and its name goes into the message.
        var under = game.Host.Ui.VisibleWidgets.Where(w => w.Object.Transform.IsChildOf(hud)).Select(w => w.Object.Name).ToList();
        Assert.True(under.Count == 0, $"under {screen}: {string.Join(", ", under)}");
    }
}
