/*
 * Lets the demo play whole matches in both modes, and checks that it wins while pressing no faster
 * than a person could.
 */
using Yearbook.Game.Content.Fight;
using Yearbook.Game.Tests.Support;

namespace Yearbook.Game.Tests.Fight;

public sealed class FightDemoTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_demo_fights_a_match_to_its_complete_screen_at_a_human_rate(int mode)
    {
        using var game = new TestGame();
        GameApp.Autoplay = true;
        var m = game.StartFight(mode);
        var presses = 0;
        // Infinite start values make the first press count as an endless gap, so only real pairs
        // set the minimum.
        var lastPress = double.NegativeInfinity;
        var fastest = double.PositiveInfinity;
        var powerWasHeld = false;
        while (!game.IsVisible(FightScreensBuilder.CompleteScreen))
        {
            game.Frame();
            var held = game.Host.Input.Actions.IsHeld(Yearbook.Platform.InputAction.Power);
            // Counts a press only on the frame where the button goes down; holding it adds
            // nothing.
            if (held && !powerWasHeld)
            {
                var now = game.Host.Time.RealTimeSinceStartup;
                fastest = Math.Min(fastest, now - lastPress);
                lastPress = now;
                presses++;
            }
            powerWasHeld = held;
            if (game.Host.Time.RealTimeSinceStartup > 900) Assert.Fail($"No end screen after 15 minutes ({m.girl1Wins}–{m.girl2Wins}).");
        }
        Assert.True(presses > 20);
        // At most eight presses a second, or 0.125 s apart, with a hair of tolerance for rounding.
        Assert.True(fastest >= 1.0 / 8 - 1e-6, $"The demo pressed twice within {fastest:0.000} s.");
        if (mode == 0) Assert.Equal(3, m.girl1Wins);
        else Assert.True(m.girl1Wins >= 4, $"The demo won only {m.girl1Wins} survival rounds.");
    }
}
