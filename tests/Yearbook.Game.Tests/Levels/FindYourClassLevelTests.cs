/*
 * Plays the second freshman level, in which the student must find room 101 before the bell and
 * then take a quiz. StartLevel brings each test to the point where play begins, and ReachTheQuiz
 * and AnswerTheQuiz cover the rest of the route. The tests turn on the countdown, which runs until
 * she sits down and must stay stopped afterwards, even through a pause. They also check that a
 * failure is final once it has happened.
 */
using Yearbook.Game.Content.Levels.Freshman;
using Yearbook.Game.Level;
using Yearbook.Game.Progress;
using Yearbook.Game.Tests.Support;

namespace Yearbook.Game.Tests.Levels;

public class FindYourClassLevelTests
{
    /// <summary>
    /// The level index counts from 0 and the unlock value from 1, so 1 and 2 both mean the second
    /// level. Both must be set before Load.
    /// </summary>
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
        // Exact equality is intended: the clock stopped at the seat, so no time may pass during
        // the quiz.
        Assert.Equal(timeLeft, manager._TimeController.GetCurrentTime());
        Assert.Equal(2, PlayerPrefsHandler.CurrentLevel);
        Assert.Equal(3, PlayerPrefsHandler.Mode0_UnlockLevel);
        Assert.Equal(2 + 10, PlayerPrefsHandler.Trophies);
    }

    [Fact]
    public void The_bell_fails_the_level_and_retry_plays_it_again()
    {
        using var game = StartLevel();
        // Two seconds beyond the bell make sure that the countdown has run out.
        game.Seconds(FindYourClassLevel.BellSeconds + 2);
        game.Until(() => game.IsVisible("Retry Button"), "the level-failed screen");
        Assert.Contains("Mode Freshman Level 2", game.Progressions("Fail"));
        game.Press("Retry Button");
        // During the reload the manager may be missing or still be the old one. A null instance
        // fails the pattern, and the clock above 100 rules out the failed level, whose time is
        // used up.
        game.Until(() => GamePlayManager.instance is { gameStartFlag: true } m && m._TimeController.GetCurrentTime() > 100,
            "the level to start again");
        Assert.Equal(1, PlayerPrefsHandler.CurrentLevel);
        Assert.Equal(2, game.Progressions("Start").Count);
    }

    [Fact]
    public void Pausing_at_the_quiz_never_restarts_the_bell_the_seat_stopped()
    {
        using var game = StartLevel();
        game.ReachTheQuiz();
        var left = GamePlayManager.instance!._TimeController.GetCurrentTime();
        game.Press("Pause Button");
        game.Frame();
        game.Press("Resume Button");
        // Waits five seconds longer than the clock had left, so a countdown restarted by the
        // resume would have failed the level by now.
        game.Seconds(left + 5);
        Assert.Empty(game.Progressions("Fail"));
        Assert.False(game.IsVisible("Human Controls"), "the seat put the walking controls away; resume keeps them away");
        game.AnswerTheQuiz();
        Assert.Contains("Mode Freshman Level 2", game.Progressions("Complete"));
    }

    [Fact]
    public void A_level_that_fails_during_the_quiz_pays_nothing_more_and_never_completes()
    {
        using var game = StartLevel();
        game.ReachTheQuiz();
        var manager = GamePlayManager.instance!;
        var quiz = manager._CurrentLevel!.GetComponent<Yearbook.Game.Activities.Quiz.Quiz>()!;
        // The last answer pays and starts the quiz's ending; the level fails before that ending arrives.
        while (quiz.questionNo < quiz.questions.Length - 1)
        {
            var q = quiz.questions[quiz.questionNo];
            game.Tap("Quiz Option " + (Array.IndexOf(q.options, q.answer) + 1));
        }
        var last = quiz.questions[quiz.questionNo];
        game.Tap("Quiz Option " + (Array.IndexOf(last.options, last.answer) + 1));
        // Read after the last answer has paid and before the failure, so any later change would
        // come from the quiz's ending.
        var trophies = PlayerPrefsHandler.Trophies;
        manager.GameOver();
        // Long enough for the pending ending to arrive if the failure had not cancelled its
        // effect.
        game.Seconds(30);
        Assert.Equal(trophies, PlayerPrefsHandler.Trophies);
        Assert.Empty(game.Progressions("Complete"));
        Assert.True(game.IsVisible("Retry Button"));
        Assert.False(game.IsVisible("Quiz Option 1"));
    }
}
