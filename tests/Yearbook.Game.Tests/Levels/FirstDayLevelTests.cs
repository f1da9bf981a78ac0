using System.Numerics;
using Yearbook.Game.Level;
using Yearbook.Game.Progress;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Levels;

public class FirstDayLevelTests
{
    [Fact]
    public void The_student_washes_up_takes_the_backpack_and_catches_the_bus()
    {
        using var game = new TestGame();
        game.Prefs.SetInt("StartingCutScene", 1);
        game.Load(2);
        game.Until(() => GamePlayManager.instance!.gameStartFlag, "the level to start");
        var manager = GamePlayManager.instance!;
        game.Frame();
        Assert.Equal("Rise and shine! Wash your face at the bathroom sink.", game.Text("Current Task Text"));

        game.WalkThrough(new Vector3(-1, 0, 1.9f), new Vector3(1.5f, 0, 1.9f), new Vector3(2.8f, 0, 2.5f));
        game.Interact();
        game.Seconds(4.5f);
        Assert.Equal("Mia", manager._CurrentPlayer!.Name);
        Assert.Equal("Grab your backpack from the desk.", game.Text("Current Task Text"));

        game.WalkThrough(new Vector3(1.5f, 0, 1.9f), new Vector3(-0.7f, 0, 2.4f));
        game.Interact();
        game.Seconds(1.5f);
        Assert.Same(manager._CurrentPlayer!.Object, game.Host.Scenes.Active.FindAny("Backpack")!.Parent);

        game.WalkThrough(new Vector3(-1, 0, 1.9f), new Vector3(1.5f, 0, 1.9f), new Vector3(1.5f, 0, 0), new Vector3(2.1f, 0, -3),
            new Vector3(2.1f, 0, -5.5f));
        Assert.Equal("Jake's racing you! Run to the bus stop.", game.Text("Current Task Text"));
        game.WalkTo(new Vector3(18, 0, -6.4f));
        game.Until(() => manager.gameCompleteFlag, "the level to complete");
        game.Until(() => game.IsVisible("Next Button"), "the level-complete screen");
        Assert.Equal(1000, PlayerPrefsHandler.Coins);
        Assert.Equal(1, PlayerPrefsHandler.CurrentLevel);
        Assert.Contains("Mode Freshman Level 1", game.Progressions("Complete"));
    }
}
