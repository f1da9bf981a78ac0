/*
 * Puts the task texts of the playable story levels one after another into the HUD's task line and
 * measures them against its box, at normal and at large text size. One running hallway level
 * supplies the label, so the story levels themselves are not played. Misfits are gathered and
 * reported together at the end.
 */
using Yearbook.Game.Content.Levels;
using Yearbook.Game.Content.Ui;
using Yearbook.Game.Level;
using Yearbook.Game.Progress;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Hud;

public class TaskLineFitTests
{
    // The timer sits right under the task line, so the box cannot grow: every task of every level reads whole inside it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_levels_every_task_reads_whole_inside_the_task_box(bool largeText)
    {
        using var game = new TestGame();
        game.PlayLevel(TestLevels.Hallway());
        game.UntilPlaying();
        PlayerPrefsHandler.LargeText = largeText;
        // Raised after the setting is stored, so that listeners read the new value.
        PlayerPrefsHandler.ReadingSettingsChanged.Raise();
        var ui = GamePlayManager.instance!._UIManager!;
        game.Until(() => game.IsVisible("Current Task Text"), "the task line");
        var label = game.Find<Label>("Current Task Text")!;
        var problems = new List<string>();
        var shrunk = 0;
        foreach (var record in StoryLevels.All.PlayableRecords())
            foreach (var task in record.Tasks)
            {
                ui.SetCurrentTaskText(task.Text);
                // The frame lets the label settle on its font size for the new text before it is
                // measured.
                game.Frame();
                var box = label.RestingRect;
                var height = FitTextToBox.Height(task.Text, label.FontSize, box.Width);
                if (height > box.Height || label.FontSize < 15)
                    problems.Add($"{record}: \"{task.Text}\" takes {height:0} of {box.Height:0} px at {label.FontSize:0}");
                // Counts tasks set below the normal size, which is 22, or 22 × 1.2 = 26.4 with
                // large text.
                if (label.FontSize < (largeText ? 22 * 1.2f : 22)) shrunk++;
            }
        // Put back before the asserts, so that a failing one cannot skip it.
        PlayerPrefsHandler.LargeText = false;
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        Assert.True(shrunk > 0, "no task was long enough to need a smaller size: the box fits them all anyway");
    }
}
