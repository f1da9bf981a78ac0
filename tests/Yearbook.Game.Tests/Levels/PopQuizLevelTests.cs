/*
 * Tests a classroom quiz that can be answered by clicking numbers on a board or by walking up to a
 * stand. Both tests load the level from preset progress and walk past the teacher, whose warning
 * has to finish before the quiz task begins. The right option is worked out from the running quiz,
 * so no answers are written into the tests. One test answers everything and checks the completion;
 * the other lets the time run out and checks that nothing is paid.
 */
using Yearbook.Game.Activities.Quiz;
using Yearbook.Game.Content.Levels.Sophomore;
using Yearbook.Game.Level;
using Yearbook.Game.Progress;
using Yearbook.Game.Tests.Support;

namespace Yearbook.Game.Tests.Levels;

public sealed class PopQuizLevelTests : DataFolderFixture
{
    /// <summary>
    /// Mode 1 with level index 3 is reported as "Mode Sophomore Level 4". The preferences must be
    /// set before the scene loads, and the caller disposes the game.
    /// </summary>
    private TestGame StartLevel()
    {
        var game = TestGame.WithDataFolder(DataFolder);
        game.Prefs.SetInt("StartingCutScene", 1);
        PlayerPrefsHandler.CurrentMode = 1;
        PlayerPrefsHandler.CurrentLevel = 3;
        PlayerPrefsHandler.Mode1_UnlockLevel = 4;
        game.Load(GameApp.GameplayScene);
        game.UntilPlaying();
        game.Frame();
        return game;
    }

    private static void ReachTheBoard(TestGame game)
    {
        var root = GamePlayManager.instance!._CurrentLevel!.Object;
        game.Until(() => game.Text("Current Task Text") == PopQuizLevel.Record.Tasks[0].Text, "the first task");
        // Arriving at the last point is enough to start the teacher's warning; no key is pressed.
        game.WalkThrough(new(3.5f, 0, 2), new(3.5f, 0, 8.6f), root.FindDeep("Near Carter")!.Transform.Position);
        game.Until(() => game.IsVisible("DialoguesPanel"), "Mr Carter's warning");
        game.Until(() => game.Text("Current Task Text") == PopQuizLevel.Record.Tasks[1].Text, "the quiz task", 60);
        game.Frame();
    }

    private static Quiz QuizOf() => GamePlayManager.instance!._CurrentLevel!.GetComponent<Quiz>()!;

    /// <summary>
    /// Gives the 1-based number of the right option for the current question: an answer at array
    /// index 1 is option 2. It has to be called again after each right answer, because questionNo
    /// has moved on by then.
    /// </summary>
    private static int RightOption(Quiz quiz)
    {
        var q = quiz.questions[quiz.questionNo];
        return Array.IndexOf(q.options, q.answer) + 1;
    }

    [Fact]
    public void The_board_quiz_is_answered_by_clicking_and_walking_up_and_completes_the_level()
    {
        using (var game = StartLevel())
        {
            ReachTheBoard(game);
            var quiz = QuizOf();
            var board = GamePlayManager.instance!._CurrentLevel!.Object.FindDeep(PopQuizBoard.PictureName)!;
            // The board must show the very texture object of the current question, which is why it
            // is compared by reference.
            Assert.Same(quiz.questions[0].questionRender, board.GetComponent<Platform.MeshRenderer>()!.Texture);

            // A wrong click buzzes and keeps the question.
            var wrong = Array.FindIndex(quiz.questions[0].options, o => o != quiz.questions[0].answer) + 1;
            // The option is picked by looking for the first one that differs from the answer, so
            // the click is wrong whatever the order of the options.
            game.TapInScene(PopQuizBoard.NumberPrefix + wrong);
            Assert.Equal("WRONG ANSWER", game.Text("Quiz Notification Text"));
            Assert.Equal(0, quiz.questionNo);

            // The first right answer on foot: walk up to its stand and press E.
            var stand = GamePlayManager.instance._CurrentLevel.Object.FindDeep("Answer Point " + RightOption(quiz))!;
            game.WalkTo(stand.Transform.Position, 0.25f);
            game.Interact();
            // The question number moves from 0 to 1 on this right answer, and the board's picture
            // and numbers have to follow it.
            Assert.Equal(1, quiz.questionNo);
            Assert.Same(quiz.questions[1].questionRender, board.GetComponent<Platform.MeshRenderer>()!.Texture);
            Assert.Equal(quiz.questions[1].options[0].ToString(), game.Host.Scenes.Active.FindAny(PopQuizBoard.NumberPrefix + 1)!
                .GetComponent<Platform.WorldText>()!.Text);

            // The player goes back from the stand before the remaining questions are clicked. The
            // loop asks for the right option on each round, as every right answer brings up
            // another question or ends the quiz.
            game.WalkTo(GamePlayManager.instance._CurrentLevel.Object.FindDeep("Answering Spot")!.Transform.Position, 0.3f);
            while (!quiz.quizEndFlag) game.TapInScene(PopQuizBoard.NumberPrefix + RightOption(quiz));
            game.Until(() => game.IsVisible("Next Button"), "the level-complete screen");
            game.Frame();
            Assert.Equal(2 + 10, PlayerPrefsHandler.Trophies);
        }

        var prefs = SavedFiles.Prefs(DataFolder);
        // Completion moves the current level from index 3 to 4 and the unlock value from 4 to 5.
        Assert.Equal(4, prefs.GetProperty("currentLevel").GetInt32());
        Assert.Equal(5, prefs.GetProperty("mode1_UnlockLevel").GetInt32());
        Assert.True(SavedFiles.HasProgression(DataFolder, "Mode Sophomore Level 4", "Complete"));
    }

    [Fact]
    public void Time_up_at_the_board_fails_the_level_with_the_skip_offer_and_pays_nothing()
    {
        using (var game = StartLevel())
        {
            ReachTheBoard(game);
            // Noted before the first answer, so the later comparison also shows that one right
            // answer earns no coins when the level is lost.
            var coins = PlayerPrefsHandler.Coins;
            game.TapInScene(PopQuizBoard.NumberPrefix + RightOption(QuizOf()));
            // The quiz is already running here, so waiting its full length takes it past the end.
            game.Seconds(PopQuizLevel.QuizSeconds);
            game.Until(() => game.IsVisible("Retry Button"), "the level-failed screen");
            Assert.True(game.IsVisible("Skip Level Button"));
            Assert.False(game.IsVisible("Quiz Notification"));
            // A click on the board after the end changes nothing.
            var answered = QuizOf().questionNo;
            // Taps a fixed point of the screen, so the click is sent whether or not a number is
            // still there to be found.
            game.Host.Ui.Tap(new System.Numerics.Vector2(640, 300));
            Assert.Equal(answered, QuizOf().questionNo);
            Assert.Equal(coins, PlayerPrefsHandler.Coins);
            Assert.Equal(0, PlayerPrefsHandler.Trophies);
        }

        var prefs = SavedFiles.Prefs(DataFolder);
        // After a failure the current level stays at index 3, ready for a retry.
        Assert.Equal(3, prefs.GetProperty("currentLevel").GetInt32());
        Assert.True(SavedFiles.HasProgression(DataFolder, "Mode Sophomore Level 4", "Fail"));
    }
}
