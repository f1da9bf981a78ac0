/*
 * Guards two things about the warm-up quiz that can drift apart from the rest of the game: the
 * desk question's answer against the classroom as it is built, and the layout of the quiz widgets
 * against the level timer. The first is checked by building the room and counting its objects by
 * name, the second by showing the widgets together and comparing their screen rectangles.
 */
using System.Numerics;
using Yearbook.Game.Content.Levels.Freshman;
using Yearbook.Game.Content.Sets;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Levels;

public class WarmUpQuizTests
{
    /// <summary>
    /// Walks the whole tree below the object, itself included, and counts exact names only, so
    /// "Desk 1" would not count as "Desk".
    /// </summary>
    private static int Count(SceneObject o, string name)
    {
        var n = o.Name == name ? 1 : 0;
        for (var i = 0; i < o.ChildCount; i++) n += Count(o.GetChild(i), name);
        return n;
    }

    [Fact]
    public void The_desk_question_counts_the_desks_the_room_really_has()
    {
        using var game = new TestGame();
        var root = new SceneObject("Room");
        ClassroomSet.Build(root, Vector3.Zero);

        var desks = Count(root, "Desk");
        // The desk question has to stay first in the list. Changing the number of desks in the
        // room means changing its answer, and keeping that answer among the options.
        var (text, answer, options) = WarmUpQuiz.Questions[0];
        Assert.Contains("desks", text);
        Assert.Equal(desks, answer);
        Assert.Contains(answer, options);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely touch do not overlap: one ending at X
    /// 100 and another starting at 100 give false.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    [Fact]
    public void The_level_timer_covers_neither_the_quiz_title_nor_its_notification()
    {
        using var game = new TestGame();
        game.PlayLevel(TestLevels.Hallway(ctx => WarmUpQuiz.Build(ctx.Root)));
        game.UntilPlaying();
        var scene = game.Host.Scenes.Active;
        // The widgets are forced on together to test the worst case, and one frame runs before
        // their rectangles are read.
        foreach (var name in new[] { "Timer", "Quiz Board", "Quiz Notification" }) scene.FindAny(name)!.SetActive(true);
        game.Frame();

        var timer = scene.FindAny("Timer")!.GetComponent<Widget>()!.ScreenRect;
        var title = scene.FindAny("Quiz Title")!.GetComponent<Widget>()!.ScreenRect;
        var note = scene.FindAny("Quiz Notification")!.GetComponent<Widget>()!.ScreenRect;
        var board = scene.FindAny("Quiz Board")!.GetComponent<Widget>()!.ScreenRect;
        Assert.False(Overlap(timer, title), $"the timer {timer} covers the quiz title {title}");
        Assert.False(Overlap(timer, note), $"the timer {timer} covers the notification {note}");
        Assert.False(Overlap(note, title), $"the notification {note} covers the quiz title {title}");
        Assert.True(board.Y + board.Height <= UiRect.Screen.Height, "the board runs off the screen");
    }
}
