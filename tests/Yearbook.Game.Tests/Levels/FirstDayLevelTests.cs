/*
 * Plays the opening level from start to finish through the shared PlayFirstDay helper, then checks
 * the reward, the step to the next level and the completion event.
 */
using Yearbook.Game.Level;
using Yearbook.Game.Progress;
using Yearbook.Game.Tests.Support;

namespace Yearbook.Game.Tests.Levels;

public class FirstDayLevelTests
{
    [Fact]
    public void The_student_washes_up_takes_the_backpack_and_catches_the_bus()
    {
        using var game = new TestGame();
        game.Prefs.SetInt("StartingCutScene", 1);
        game.Load(2);
        var coins = PlayerPrefsHandler.Coins;
        game.PlayFirstDay();
        var manager = GamePlayManager.instance!;
        // The backpack must hang under the player's own object, which is what makes it move with
        // her.
        Assert.Same(manager._CurrentPlayer!.Object, game.Host.Scenes.Active.FindAny("Backpack")!.Parent);
        Assert.Equal(coins + 1000, PlayerPrefsHandler.Coins);
        Assert.Equal(1, PlayerPrefsHandler.CurrentLevel);
        Assert.Contains("Mode Freshman Level 1", game.Progressions("Complete"));
    }
}
