/*
 * Checks the daily reward round: which day a claim pays, when the next claim opens, and what is
 * kept between sessions. Calendar joins a DailyRewards to an in-memory store and a clock that the
 * tests set, and collects the day numbers passed to its handler. The tests move the clock, claim,
 * and compare those numbers or the stored values.
 */
namespace Yearbook.Platform.Tests.Services;

public class DailyRewardsTests
{
    private sealed class Calendar
    {
        public DateTime Now = new(2026, 3, 9, 10, 0, 0);
        public readonly MemoryPreferenceStore Prefs = new();
        public readonly List<int> Claimed = new();
        public readonly DailyRewards Rewards;

        public Calendar()
        {
            // The lambda reads the field at each call, so setting Now moves the clock of a
            // DailyRewards that already exists.
            Rewards = new DailyRewards(Prefs, () => Now);
            Rewards.Subscribe(Claimed.Add);
        }

        // Claims once on each of the given days after the start (0 = the first day).
        public void ClaimOn(params int[] dayOffsets)
        {
            var start = new DateTime(2026, 3, 9, 10, 0, 0);
            foreach (var d in dayOffsets)
            {
                Now = start.AddDays(d);
                Rewards.Claim();
            }
        }
    }

    /// <summary>
    /// The rows cover a run of days, the wrap from day 7 back to 1, a missed day (offset 2) that
    /// restarts at 1, and a second claim on the same day, which sends no notification.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2 }, new[] { 1, 2, 3 })]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7 }, new[] { 1, 2, 3, 4, 5, 6, 7, 1 })]
    [InlineData(new[] { 0, 1, 3, 4 }, new[] { 1, 2, 1, 2 })]
    [InlineData(new[] { 0, 0, 1, 1 }, new[] { 1, 2 })]
    public void Consecutive_days_walk_the_round_and_a_missed_day_starts_it_again(int[] claimDays, int[] notified)
    {
        var c = new Calendar();
        c.ClaimOn(claimDays);
        Assert.Equal(notified, c.Claimed);
    }

    [Fact]
    public void Only_one_claim_per_local_calendar_day_and_the_next_day_opens_at_midnight()
    {
        var c = new Calendar { Now = new DateTime(2026, 3, 9, 0, 5, 0) };
        Assert.True(c.Rewards.Claim());
        c.Now = new DateTime(2026, 3, 9, 23, 59, 59);
        Assert.False(c.Rewards.CanClaim);
        Assert.False(c.Rewards.Claim());
        // From 23:59:59 it is one second to midnight. The wait depends on the calendar date and
        // not on 24 hours since the claim at 00:05.
        Assert.Equal(TimeSpan.FromSeconds(1), c.Rewards.UntilNextDay);
        c.Now = new DateTime(2026, 3, 10, 0, 0, 1);
        Assert.True(c.Rewards.CanClaim);
        // CurrentDay is the day that can be claimed now, while CollectedDays counts those already
        // claimed in this round.
        Assert.Equal(2, c.Rewards.CurrentDay);
        Assert.Equal(1, c.Rewards.CollectedDays);
    }

    [Fact]
    public void The_state_lives_in_the_store_so_a_new_calendar_continues_the_round()
    {
        var c = new Calendar();
        c.ClaimOn(0, 1);
        // The new object shares only the store with the old one. 11 March follows the last claim
        // on 10 March, so the round goes on with day 3.
        var later = new DailyRewards(c.Prefs, () => new DateTime(2026, 3, 11, 8, 0, 0));
        var days = new List<int>();
        later.Subscribe(days.Add);
        later.Claim();
        Assert.Equal(new[] { 3 }, days);
        Assert.Equal("2026-03-11", c.Prefs.GetString(DailyRewards.LastClaimDateKey));
        Assert.Equal(3, c.Prefs.GetInt(DailyRewards.LastClaimedDayKey));
    }

    /// <summary>
    /// The first row has a usable day but a date that can't be read. In the second the date is the
    /// day before the clock's, which would continue a round, but day 99 lies outside the round of
    /// seven.
    /// </summary>
    [Theory]
    [InlineData("yesterday", 4)]
    [InlineData("2026-03-08", 99)]
    public void An_unreadable_stored_state_starts_the_round_at_day_one(string storedDate, int storedDay)
    {
        var c = new Calendar();
        c.Prefs.SetString(DailyRewards.LastClaimDateKey, storedDate);
        c.Prefs.SetInt(DailyRewards.LastClaimedDayKey, storedDay);
        Assert.True(c.Rewards.Claim());
        Assert.Equal(new[] { 1 }, c.Claimed);
    }

    [Fact]
    public void An_unsubscribed_handler_hears_nothing()
    {
        var c = new Calendar();
        // This creates a new delegate, but delegates with the same target and method are equal, so
        // it matches the one subscribed in the constructor.
        c.Rewards.Unsubscribe(c.Claimed.Add);
        c.Rewards.Claim();
        Assert.Empty(c.Claimed);
        Assert.Equal(0, c.Rewards.HandlerCount);
    }
}
