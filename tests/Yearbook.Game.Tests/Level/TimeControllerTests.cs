/*
 * Checks the level's two gauges, the countdown and hunger, through the manager's TimeController. A
 * level turns them on in its record while it is being built, and the tests change them only after
 * UntilPlaying. The formatting test needs no game, since it calls a static method.
 */
using Yearbook.Game.Tests.Support;

namespace Yearbook.Game.Tests.Level;

public class TimeControllerTests
{
    // hunger before, refill value → hunger after, bar fill after (the bar starts at 0.9)
    [Theory]
    [InlineData(9.8f, 0.05f, 10f, 1f)]
    [InlineData(5f, 0.1f, 6f, 1f)]
    [InlineData(10f, 0.1f, 10f, 0.9f)]
    public void Refilling_hunger_moves_the_bar_with_it_and_never_past_full(float before, float value, float after, float fill)
    {
        using var game = new TestGame();
        var manager = game.PlayLevel(TestLevels.Hallway(ctx => ctx.Record.haveHunger = true));
        game.UntilPlaying();
        var time = manager._TimeController;
        // Stops the drain, so the value set next changes only through the refill.
        time.PauseHunger();
        time.currentHunger = before;
        time.lifeBarImage!.FillAmount = 0.9f;
        // The value is a share of a full 10: 0.1 adds 1, taking 5 to 6 and the bar from 0.9 to 1.
        // From 9.8, adding 0.05 would give 10.3, so hunger stops at 10 and the bar is filled. At
        // 10 already, nothing moves and the bar keeps its 0.9.
        time.UpdateHp(value);
        Assert.Equal(after, time.GetCurrentHp(), 3);
        Assert.Equal(fill, time.lifeBarImage.FillAmount, 3);
    }

    /// <summary>
    /// The zero before the minutes is fixed and not padding, so 12 minutes 3 seconds reads
    /// "012:03".
    /// </summary>
    [Theory]
    [InlineData(1, 49, "01:49")]
    [InlineData(0, 5, "00:05")]
    [InlineData(9, 59, "09:59")]
    [InlineData(12, 3, "012:03")]
    public void The_countdown_reads_minutes_after_a_zero_and_two_digit_seconds(int minutes, int seconds, string shown)
    {
        Assert.Equal(shown, Yearbook.Game.Level.TimeController.FormatCountdown(minutes, seconds));
        // The same text object each time, so a ticking timer makes no new strings.
        if (minutes < 10) Assert.Same(Yearbook.Game.Level.TimeController.FormatCountdown(minutes, seconds), Yearbook.Game.Level.TimeController.FormatCountdown(minutes, seconds));
    }

    [Fact]
    public void Adding_time_while_paused_keeps_the_countdown_paused_and_resume_shows_it_again()
    {
        using var game = new TestGame();
        var manager = game.PlayLevel(TestLevels.Hallway(ctx =>
        {
            ctx.Record.haveTimer = true;
            ctx.Record.time = 30;
        }));
        game.UntilPlaying();
        var time = manager._TimeController;
        game.Seconds(2);
        time.PauseTimer();
        time.AddTime(10);
        game.Seconds(3);
        // 37 is the 30 given plus the 10 added, less 3 counted off. Time added during a pause
        // counts, but must not set the clock going or show it.
        Assert.Equal(37, time.GetCurrentTime());
        Assert.False(game.IsVisible("Timer"));
        time.ResumeTimer();
        game.Seconds(1.02f);
        Assert.Equal(36, time.GetCurrentTime());
        Assert.True(game.IsVisible("Timer"));
        // Time used is the starting time less the time left: 30 - 36 = -6. Added time can
        // therefore make it negative.
        Assert.Equal(-6, time.GetPassedTime());
    }

    [Fact]
    public void A_level_without_countdown_or_hunger_shows_neither_and_reports_its_whole_time_as_used()
    {
        using var game = new TestGame();
        var manager = game.PlayLevel(TestLevels.Hallway());
        game.UntilPlaying();
        game.Seconds(5);
        Assert.False(game.IsVisible("Timer"));
        Assert.False(game.IsVisible("Hunger Bar"));
        // Nothing counts down in this level, so all of its 90 seconds are reported, although only
        // about 5 have been played.
        Assert.Equal(90, manager._TimeController.GetPassedTime());
        manager.GameComplete(0);
        Assert.Contains(game.DesignEvents(), e => e.Name == "ModeFreshmanLevel 1 Complete Time" && e.Value == 90);
    }
}
