using System.Numerics;
using Yearbook.Game.Activities.Quiz;
using Yearbook.Game.Content.Levels.Freshman;
using Yearbook.Game.Level;

namespace Yearbook.Game.Tests.Support;

/// <summary>How a player gets through the first two levels, once they are under way: walks, interactions, answers.</summary>
public static class FreshmanWalkthrough
{
    /// <summary>Plays "First Day" from its first task to the level-complete screen; the moment "race" is told at the door.</summary>
    public static void PlayFirstDay(this TestGame game, Action<string>? moment = null)
    {
        var manager = GamePlayManager.instance!;
        game.Until(() => game.Text("Current Task Text") == FirstDayLevel.Tasks[0], "the first task");
        game.WalkThrough(new Vector3(-1, 0, 1.9f), new Vector3(1.5f, 0, 1.9f), new Vector3(2.8f, 0, 2.5f));
        game.Interact();
        game.Until(() => game.Text("Current Task Text") == FirstDayLevel.Tasks[1], "the backpack task");
        Assert.Equal("Mia", manager._CurrentPlayer!.Name);
        game.WalkThrough(new Vector3(1.5f, 0, 1.9f), new Vector3(-0.7f, 0, 2.4f));
        game.Interact();
        game.Until(() => game.Text("Current Task Text") == FirstDayLevel.Tasks[2], "the door task");
        game.WalkThrough(new Vector3(-1, 0, 1.9f), new Vector3(1.5f, 0, 1.9f), new Vector3(1.5f, 0, 0), new Vector3(2.1f, 0, -3),
            new Vector3(2.1f, 0, -5.5f));
        Assert.Equal(FirstDayLevel.Tasks[3], game.Text("Current Task Text"));
        moment?.Invoke("race");
        game.WalkTo(new Vector3(18, 0, -6.4f));
        game.Until(() => game.IsVisible("Next Button"), "the level-complete screen", 40);
        game.Frame();
    }

    /// <summary>Walks "Find Your Class" up to Mr Carter's quiz; the moment "chat" is told while Ava talks.</summary>
    public static void ReachTheQuiz(this TestGame game, Action<string>? moment = null)
    {
        game.Until(() => game.Text("Current Task Text") == FindYourClassLevel.Tasks[0], "the first task");
        game.WalkTo(new Vector3(0, 0, 12.5f));
        game.Until(() => game.IsVisible("DialoguesPanel"), "Ava's chat");
        game.Seconds(3);
        moment?.Invoke("chat");
        game.Until(() => game.Text("Current Task Text") == FindYourClassLevel.Tasks[1], "the directions", 60);
        game.WalkThrough(new Vector3(0, 0, 30.4f), new Vector3(3.4f, 0, 30.4f));
        Assert.Equal(FindYourClassLevel.Tasks[2], game.Text("Current Task Text"));
        game.WalkThrough(new Vector3(10.9f, 0, 30.4f), new Vector3(10.9f, 0, 27.75f), new Vector3(9.6f, 0, 27.75f));
        game.Interact();
        game.Until(() => game.IsVisible("Quiz Question"), "the quiz");
    }

    /// <summary>Answers every question of the quiz on screen right, tapping the buttons, and waits for the complete screen.</summary>
    public static void AnswerTheQuiz(this TestGame game)
    {
        var quiz = GamePlayManager.instance!._CurrentLevel!.GetComponent<Quiz>()!;
        while (!quiz.quizEndFlag)
        {
            var q = quiz.questions[quiz.questionNo];
            game.Tap("Quiz Option " + (Array.IndexOf(q.options, q.answer) + 1));
        }
        game.Until(() => game.IsVisible("Next Button"), "the level-complete screen");
        game.Frame();
    }

    /// <summary>
    /// A new player's first session: accepts the privacy notice, starts Freshman level 1 from the menu, watches the
    /// opening, plays both levels (next level from the complete screen) and goes back to the menu's level list.
    /// The moments it passes are told by name: "menu", "first-day", "first-day-complete", "find-your-class", "chat", "quiz".
    /// </summary>
    public static void PlayFromSplashToMenu(this TestGame game, Action<string>? moment = null)
    {
        game.Load(GameApp.StartupScene);
        game.Tap("AcceptButton");
        game.Until(() => game.SceneIndex == GameApp.MenuScene, "the menu");
        game.Seconds(1);
        moment?.Invoke("menu");
        game.Tap("PlayButton");
        game.Tap("Mode0Button");
        game.Tap("Level0Button");
        game.Tap("StartLevelButton");
        game.Until(() => game.SceneIndex == GameApp.GameplayScene, "the gameplay scene");
        game.Until(() => game.Host.Scenes.Active.FindAny("Opening Cut-Scene")?.ActiveInHierarchy == true, "the opening cut-scene");
        game.Until(() => game.IsVisible("Objectives Screen"), "the objectives", 20);
        game.Until(() => GamePlayManager.instance!.gameStartFlag, "play to start");
        game.Seconds(1);
        moment?.Invoke("first-day");
        game.PlayFirstDay();
        game.Seconds(1.5f);
        game.CloseInterstitial();
        game.Seconds(1);
        moment?.Invoke("first-day-complete");
        game.Tap("Next Button");
        game.Until(() => GamePlayManager.instance is { gameStartFlag: true } m && m._CurrentLevel!.Object.Name == "Level 1",
            "level 1 to start", 30);
        game.Seconds(1);
        moment?.Invoke("find-your-class");
        game.ReachTheQuiz(moment);
        game.Seconds(1);
        moment?.Invoke("quiz");
        game.AnswerTheQuiz();
        game.Tap("Complete Menu Button");
        game.Until(() => game.SceneIndex == GameApp.MenuScene, "the menu again");
        game.Tap("PlayButton");
        game.Tap("Mode0Button");
        game.Until(() => game.Find<Yearbook.Platform.Button>("Level2Button") is { Interactable: true },
            "level 3 of Freshman to show unlocked");
    }
}
