using System.Numerics;
using Yearbook.Game.Activities.Quiz;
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
        Assert.Equal(FindYourClassLevel.Tasks[0], game.Text("Current Task Text"));

        game.WalkTo(new Vector3(0, 0, 12.5f));
        game.Until(() => game.IsVisible("Dialogues Screen") || manager._UIManager._DialoguesScreen!.ActiveSelf, "the chat to open");
        game.Until(() => game.Text("Current Task Text") == FindYourClassLevel.Tasks[1], "the directions", 60);

        game.WalkThrough(new Vector3(0, 0, 30.4f), new Vector3(3.4f, 0, 30.4f));
        Assert.Equal(FindYourClassLevel.Tasks[2], game.Text("Current Task Text"));
        game.WalkThrough(new Vector3(10.9f, 0, 30.4f), new Vector3(10.9f, 0, 27.75f), new Vector3(9.6f, 0, 27.75f));
        game.Interact();
        game.Until(() => game.IsVisible("Quiz Question"), "the quiz");
        var timeLeft = manager._TimeController.GetCurrentTime();
        var quiz = manager._CurrentLevel!.GetComponent<Quiz>()!;
        for (var q = 0; q < FindYourClassLevel.Tasks.Length + 1; q++)
        {
            var right = Array.IndexOf(quiz.questions[quiz.questionNo].options, quiz.questions[quiz.questionNo].answer);
            game.Press("Quiz Option " + (right + 1));
            game.Frame();
        }
        game.Until(() => game.IsVisible("Next Button"), "the level-complete screen");
        game.Frame();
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
