using Yearbook.Game.Content.Levels.Freshman;
using Yearbook.Game.Level;
using Yearbook.Game.Progress;
using Yearbook.Game.Tests.Support;

namespace Yearbook.Game.Tests.Levels;

public class FindYourClassLevelTests
{
    private static TestGame StartLevel()
    {
        var game = new TestGame();
        game.Prefs.SetInt("StartingCutScene", 1);
        PlayerPrefsHandler.CurrentLevel = 1;
        PlayerPrefsHandler.Mode0_UnlockLevel = 2;
        game.Load(2);
        game.Until(() => GamePlayManager.instance!.gameStartFlag, "the level to start");
        game.Frame();
        return game;
    }

    [Fact]
    public void Directions_from_the_senior_lead_to_room_101_and_the_quiz_ends_the_level()
    {
        using var game = StartLevel();
        var manager = GamePlayManager.instance!;
        game.ReachTheQuiz();
        var timeLeft = manager._TimeController.GetCurrentTime();
        game.AnswerTheQuiz();
        Assert.Equal(timeLeft, manager._TimeController.GetCurrentTime());
        Assert.Equal(2, PlayerPrefsHandler.CurrentLevel);
        Assert.Equal(3, PlayerPrefsHandler.Mode0_UnlockLevel);
        Assert.Equal(2 + 10, PlayerPrefsHandler.Trophies);
    }

    [Fact]
    public void The_bell_fails_the_level_and_retry_plays_it_again()
    {
        using var game = StartLevel();
        game.Seconds(FindYourClassLevel.BellSeconds + 2);
        game.Until(() => game.IsVisible("Retry Button"), "the level-failed screen");
        Assert.Contains("Mode Freshman Level 2", game.Progressions("Fail"));
        game.Press("Retry Button");
        game.Until(() => GamePlayManager.instance is { gameStartFlag: true } m && m._TimeController.GetCurrentTime() > 100,
            "the level to start again");
        Assert.Equal(1, PlayerPrefsHandler.CurrentLevel);
        Assert.Equal(2, game.Progressions("Start").Count);
    }
}
