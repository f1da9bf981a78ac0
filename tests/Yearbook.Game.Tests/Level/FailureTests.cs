/*
 * Follows one failure from the player being caught to the game-over screen. About two seconds
 * after BabyCaught, the player and play area are switched off and the fail cut-scene is switched
 * on. The test then calls GameOver itself, which sets its flag at once and shows the screen about
 * a second later.
 */
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Level;

public class FailureTests
{
    [Fact]
    public void Being_caught_hides_the_player_behind_a_fade_and_plays_the_fail_cut_scene()
    {
        using var game = new TestGame();
        SceneObject? caught = null;
        var manager = game.PlayLevel(TestLevels.Hallway(ctx =>
        {
            caught = new SceneObject("Caught By The Monitor");
            caught.SetActive(false);
            ctx.Manager._LevelFailCutScene = caught;
        }));
        game.UntilPlaying();
        manager.BabyCaught();
        Assert.Contains("BabyCaught", Log.Lines);
        // Checks at 1.9 and 2.1 seconds bracket the moment of the swap, so nothing may vanish
        // early.
        game.Seconds(1.9f);
        Assert.True(manager._CurrentPlayer!.Object.ActiveSelf);
        Assert.False(caught!.ActiveSelf);
        game.Seconds(0.2f);
        Assert.False(manager._CurrentPlayer.Object.ActiveSelf);
        Assert.False(manager._CurrentLevel!.playArea!.ActiveSelf);
        Assert.True(caught.ActiveSelf);
        // The cut-scene's end fails the level.
        manager.GameOver();
        Assert.True(manager.gameOverFlag);
        Assert.False(game.IsVisible("Game Over Screen"));
        game.Seconds(1.1f);
        Assert.True(game.IsVisible("Game Over Screen"));
        // Failing must leave the stored level at 0, so the same level is offered again.
        Assert.Equal(0, game.Pref("currentLevel"));
    }
}
