/*
 * Checks the walking hint from both sides: when it shows and goes, and which keys it names. The
 * long test plays a shipped level until enough walking has dismissed the hint, then starts a
 * second game with the seen flag already stored and expects no hint. The short test needs no game,
 * as it rebinds a key and reads the line directly.
 */
using Yearbook.Game.Interaction;
using Yearbook.Game.Level;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Hud;

public class WalkHintTests
{
    [Fact]
    public void A_newcomer_is_told_the_walking_keys_until_she_has_walked_and_never_again()
    {
        using (var game = ShippedLevels.Start(0, 0))
        {
            game.UntilPlaying();
            game.Until(() => game.IsVisible("Walk Hint"), "the walk hint", 20);
            Assert.StartsWith("WASD  walk    Shift  run", game.Text("Walk Hint Text"));
            // Standing still does not dismiss it.
            game.Seconds(2);
            Assert.True(game.IsVisible("Walk Hint"));
            // Up and down the bedroom: walls stop a straight walk sooner than the hint's few metres.
            var walked = 0f;
            var mia = GamePlayManager.instance!._CurrentPlayer!.Transform;
            for (var leg = 0; leg < 10 && game.IsVisible("Walk Hint"); leg++)
            {
                // Even legs walk forward and odd legs back, 60 frames each, so she shuttles over
                // the same floor.
                var key = leg % 2 == 0 ? Key.W : Key.S;
                game.Host.Input.SetKey(key, true);
                for (var f = 0; f < 60; f++)
                {
                    // Measured frame by frame, because the legs cancel out and start-to-end
                    // distance would stay small.
                    var before = mia.Position;
                    game.Frame();
                    walked += System.Numerics.Vector3.Distance(before, mia.Position);
                }
                game.Host.Input.SetKey(key, false);
            }
            Assert.False(game.IsVisible("Walk Hint"));
            // The loop looks at the hint only between legs, so the last leg runs on after it goes;
            // the upper slack covers that.
            Assert.InRange(walked, WalkHint.WalkedEnough - 0.1f, WalkHint.WalkedEnough + 3f);
            Assert.Equal(1, game.Pref(WalkHint.SeenKey));
        }
        using (var again = ShippedLevels.Start(0, 1, g => g.Prefs.SetInt(WalkHint.SeenKey, 1)))
        {
            again.UntilPlaying();
            again.Seconds(3);
            Assert.False(again.IsVisible("Walk Hint"));
        }
    }

    [Fact]
    public void The_hint_names_the_keys_as_bound()
    {
        try
        {
            InputBindings.SetKeys(InputAction.MoveForward, [Key.I]);
            Assert.StartsWith("IASD  walk", WalkHint.Line());
        }
        finally
        {
            InputBindings.ResetToDefaults();
        }
    }
}
