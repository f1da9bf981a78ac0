/*
 * Checks when the ping checker reports a connection and that checks do not overlap. One test sets
 * the checker's state by hand and passes PingFinished a completed probe; the other pings the
 * loopback address and steps frames until busy is cleared.
 */
using System.Diagnostics;
using Yearbook.Game.Ads;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Ads;

public class PingCheckTests
{
    private static CheckInternetPing_Korvane Checker()
    {
        var o = new SceneObject("Ping");
        return o.AddComponent<CheckInternetPing_Korvane>();
    }

    /// <summary>
    /// The limit lies just below 120 ms: 119 counts as connected and 120 does not.
    /// </summary>
    [Theory]
    [InlineData(40, 0f, true)]
    [InlineData(119, 0.5f, true)]
    [InlineData(120, 0f, false)]
    [InlineData(150, 0f, false)]
    [InlineData(40, 1f, false)] // the time-out ran out first
    [InlineData(-1, 0f, false)] // no reply is not a fast reply
    public void Only_a_quick_reply_within_the_time_out_counts_as_connected(int roundTripMs, float waited, bool connected)
    {
        using var game = new TestGame();
        var checker = Checker();
        checker.busy = true;
        checker.tempTime = waited;
        bool? reported = null;

        checker.PingFinished(new PingProbe("10.0.0.1", Task.FromResult(roundTripMs)), (c, _) => reported = c);

        // The value is nullable, so a callback that never ran fails here too, even where false is
        // expected.
        Assert.Equal(connected, reported);
        Assert.False(checker.busy);
        Assert.Equal(0f, checker.tempTime);
    }

    [Fact]
    public void A_second_check_while_one_runs_is_ignored()
    {
        using var game = new TestGame();
        game.Host.Services.Settings.PingTarget = "127.0.0.1";
        var checker = Checker();
        var calls = new List<string>();

        checker.CheckInternetConnection((_, p) => calls.Add("first " + p.Address));
        checker.CheckInternetConnection((_, _) => calls.Add("second"));
        var clock = Stopwatch.StartNew();
        while (checker.busy && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            game.Frame();
            Thread.Sleep(1);
        }
        // Gives a queued second check time to report before the list is compared.
        game.Frames(60);

        Assert.Equal(["first 127.0.0.1"], calls);
        Assert.False(checker.busy);
    }
}
