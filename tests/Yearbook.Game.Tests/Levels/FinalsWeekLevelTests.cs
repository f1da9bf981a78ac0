/*
 * Plays the senior-year finals level, where a practice quiz, a cut-scene and a typed essay follow
 * one another against a clock. Start loads the level and SitAndAnswer finishes the quiz, after
 * which the tests part: one types the essay to its end, the other stops typing and lets time run
 * out. The quiz and clock are read from the running level, so Start has to come first.
 */
using System.Text.Json;
using Yearbook.Game.Activities.Quiz;
using Yearbook.Game.Content.Levels.SeniorYear;
using Yearbook.Game.Content.Paperwork;
using Yearbook.Game.Level;
using Yearbook.Game.Progress;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Levels;

public sealed class FinalsWeekLevelTests : DataFolderFixture
{
    /// <summary>
    /// Index 3 is the fourth level, matching the unlock value 4, which counts from 1. These are set
    /// before loading so the scene opens on that level.
    /// </summary>
    private static TestGame Start(string folder)
    {
        var game = TestGame.WithDataFolder(folder);
        game.Prefs.SetInt("StartingCutScene", 1);
        PlayerPrefsHandler.CurrentMode = 3;
        PlayerPrefsHandler.CurrentLevel = 3;
        PlayerPrefsHandler.Mode3_UnlockLevel = 4;
        game.Load(GameApp.GameplayScene);
        game.UntilPlaying();
        game.Frame();
        return game;
    }

    private static void SitAndAnswer(TestGame game)
    {
        var root = GamePlayManager.instance!._CurrentLevel!.Object;
        game.WalkTo(root.FindDeep("Study Table Point")!.Transform.Position, 0.3f);
        game.Interact();
        game.Until(() => game.IsVisible("Quiz Question"), "the practice final");
        var quiz = root.GetComponent<Quiz>()!;
        // The question is read anew on each pass, since a tap is expected to move the quiz on.
        // Options are numbered from 1 on screen, so an answer at index 2 is tapped as "Quiz Option
        // 3". The loop has no limit of its own and relies on right answers to set the end flag.
        while (!quiz.quizEndFlag)
        {
            var q = quiz.questions[quiz.questionNo];
            game.Tap("Quiz Option " + (Array.IndexOf(q.options, q.answer) + 1));
        }
    }

    [Fact]
    public void The_quiz_then_the_essay_question_then_the_essay_typed_in_time_complete_finals()
    {
        using (var game = Start(DataFolder))
        {
            var timer = GamePlayManager.instance!._TimeController;
            SitAndAnswer(game);
            game.Until(() => game.IsVisible("DialoguesPanel"), "Mr Okafor's essay question");
            // Read once the dialogue is up, so time spent on the quiz is left out of the
            // comparison. One second of slack is allowed: from 100, a reading of 99 after the
            // scene still passes.
            var duringScene = timer.GetCurrentTime();
            game.Until(() => game.IsVisible(AssignmentScreen.TypeButtonName), "the essay screen", 60);
            // The clock stands while Mr Hale talks: only the quiz and the essay race it.
            Assert.True(timer.GetCurrentTime() >= duringScene - 1, $"the clock went from {duringScene} to {timer.GetCurrentTime()} under the cut-scene");
            // The clock that races the essay sits clear of the document, not over its title bar.
            var clock = game.Find<Widget>("Timer")!.ScreenRect;
            var monitor = game.Find<Widget>("Monitor")!.ScreenRect;
            // Two rectangles overlap only if they overlap both across and down, so all four
            // comparisons must hold for a fault. They are strict, so edges that merely touch pass.
            Assert.False(clock.X < monitor.X + monitor.Width && monitor.X < clock.X + clock.Width && clock.Y < monitor.Y + monitor.Height
                && monitor.Y < clock.Y + clock.Height, $"the timer at {clock} covers the essay at {monitor}");
            // Holding the key is what types the essay, so it stays down until the end panel shows.
            game.Host.Input.SetKey(Key.Space, true);
            game.Until(() => game.IsVisible(AssignmentScreen.EndPanelName), "the essay to be done", 90);
            Assert.Equal(FinalsWeekLevel.Essay, game.Text(AssignmentScreen.TextLabelName));
            game.Host.Input.SetKey(Key.Space, false);
            game.Until(() => game.IsVisible("Next Button"), "the level-complete screen");
        }

        var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataFolder, "prefs.json"))).RootElement;
        Assert.Equal(4, prefs.GetProperty("currentLevel").GetInt32());
        Assert.Equal(5, prefs.GetProperty("mode3_UnlockLevel").GetInt32());
        var events = File.ReadAllLines(Path.Combine(DataFolder, "analytics.jsonl"))
            .Select(l => JsonDocument.Parse(l).RootElement).ToList();
        // Single also fails if the completion was recorded twice.
        Assert.Single(events, e => e.GetProperty("type").GetString() == "progression"
            && e.GetProperty("name").GetString() == "Mode SeniorYear Level 4" && e.GetProperty("status").GetString() == "Complete");
    }

    [Fact]
    public void Closing_time_during_the_essay_fails_the_level_and_hides_the_essay()
    {
        using var game = Start(DataFolder);
        SitAndAnswer(game);
        game.Until(() => game.IsVisible(AssignmentScreen.TypeButtonName), "the essay screen", 60);
        game.Host.Input.SetKey(Key.Space, true);
        game.Seconds(3);
        game.Host.Input.SetKey(Key.Space, false);
        // The wait is the full time allowance, although the quiz and three seconds of typing have
        // already used some of it, so the clock is sure to run out.
        game.Seconds(FinalsWeekLevel.ClosingSeconds);
        game.Until(() => game.IsVisible("Retry Button"), "the level-failed screen");
        Assert.False(game.IsVisible(AssignmentScreen.TypeButtonName));
        Assert.Contains("Mode SeniorYear Level 4", game.Progressions("Fail"));
        // A failure must not also count as a completion, and the level index stays at 3 so that a
        // retry plays the same level.
        Assert.Empty(game.Progressions("Complete"));
        Assert.Equal(3, PlayerPrefsHandler.CurrentLevel);
    }
}
