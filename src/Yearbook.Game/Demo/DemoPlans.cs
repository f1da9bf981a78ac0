namespace Yearbook.Game.Demo;

/// <summary>Demo plans that several levels share.</summary>
public static class DemoPlans
{
    /// <summary>
    /// Answers an on-screen quiz like a student who did the reading: finds the question shown on the label, and
    /// taps the option button (named prefix + 1, 2, 3…) whose text is its answer. Busy while the quiz is up.
    /// </summary>
    public static DemoPlan Quiz(string questionLabel, string optionPrefix, Func<string, string?> answerOf) => new(view =>
    {
        var question = DemoView.Text(questionLabel);
        if (question == null) return false;
        if (view.IsTapping) return true;
        var answer = answerOf(question);
        if (answer == null) return true;
        foreach (var option in DemoView.Buttons(optionPrefix))
        {
            var label = option.Object.ChildCount > 0 ? option.Object.GetChild(0).GetComponent<Platform.Label>() : null;
            if (label?.Text == answer)
            {
                view.Tap(option);
                break;
            }
        }
        return true;
    });

    /// <summary>
    /// Answers a quiz drawn in the 3D scene: reads the first line written on the board picture (by object name),
    /// and taps the sign (named prefix + 1, 2, 3) that shows its answer where it stands. Busy while the board
    /// shows a question.
    /// </summary>
    public static DemoPlan BoardQuiz(string pictureName, string signPrefix, Func<string, string?> answerOf)
    {
        string? read = null;
        var readAt = 0.0;
        return new(view =>
    {
        var writing = DemoView.PictureText(pictureName);
        if (writing == null) return false;
        if (view.IsTapping) return true;
        // A question takes a moment to read (and the view to settle) before the answer is pressed.
        var now = Platform.Engine.Time.RealTimeSinceStartup;
        if (writing != read)
        {
            read = writing;
            readAt = now;
        }
        if (now - readAt < ReadingSeconds) return true;
        var line = writing.Split('\n')[0];
        var answer = answerOf(line);
        if (answer == null) return true;
        for (var i = 1; i <= 3; i++)
        {
            if (!DemoView.Sign(signPrefix + i, out var text, out var at) || text != answer) continue;
            view.TapAt(at);
            readAt = now;
            break;
        }
        return true;
    });
    }

    private const double ReadingSeconds = 0.8;

    /// <summary>
    /// Waits for its moment like a player hiding behind a door: while the task line reads <paramref name="task"/>,
    /// stands still until a notification starting with <paramref name="cue"/> has been on screen, then walks on.
    /// </summary>
    public static DemoPlan HoldUntilCue(string task, string cue)
    {
        var heard = false;
        return new(_ =>
        {
            if (DemoView.Text(TaskLine) != task)
            {
                heard = false;
                return false;
            }
            if (!heard && DemoView.Text(NotificationLine) is { } note && note.StartsWith(cue, StringComparison.Ordinal)) heard = true;
            return !heard;
        });
    }

    private const string TaskLine = "Current Task Text";
    private const string NotificationLine = "Notification Text";

    /// <summary>Tries each plan in turn each frame; busy when one of them is.</summary>
    public static DemoPlan Either(params DemoPlan[] plans) => new(view =>
    {
        foreach (var plan in plans)
            if (plan.PlayActivity(view)) return true;
        return false;
    });

    /// <summary>
    /// Drags every visible item whose name starts with a prefix and that still takes the pointer onto the drop
    /// place that lights up (by name) once it is held, one at a time. Busy while such items are on screen.
    /// </summary>
    public static DemoPlan DragAll(string itemPrefix, string dropPlaceName) => new(view =>
    {
        if (view.IsDragging) return true;
        foreach (var item in DemoView.Draggables(itemPrefix))
        {
            view.Drag(item, dropPlaceName);
            return true;
        }
        return false;
    });

    /// <summary>Holds the type action (as the on-screen button does) while that button is on screen.</summary>
    public static DemoPlan HoldToType(string typeButtonName) => new(_ =>
    {
        if (DemoView.IsVisible(typeButtonName))
        {
            DemoView.Hold(Platform.InputAction.Type);
            return true;
        }
        DemoView.Release(Platform.InputAction.Type);
        return false;
    });

    /// <summary>
    /// Plays a shoot-out like a keen but human player: watches the aim meter's needle and presses shoot when it is
    /// near the middle. How near counts as near changes from shot to shot (read off the attempts label), so some
    /// shots are dead centre and some are early or late. Busy while the meter is on screen.
    /// </summary>
    public static DemoPlan ShootOut(string meterName, string needleName, string shootButton, string attemptsLabel) => new(view =>
    {
        var meter = DemoView.Find<Platform.Image>(meterName);
        var needle = DemoView.Find<Platform.Image>(needleName);
        if (meter == null || needle == null) return false;
        if (view.IsTapping) return true;
        var box = meter.ScreenRect;
        if (box.Width <= 0) return true;
        var off = (needle.ScreenRect.Center.X - box.Center.X) / (box.Width / 2);
        var tolerance = 0.02f + 0.05f * (TrailingNumber(DemoView.Text(attemptsLabel)) * 3 % 5);
        if (MathF.Abs(off) <= tolerance) view.Tap(shootButton);
        return true;
    });

    // The number a label ends with ("Remaining Attemps: 7" → 7), or 0.
    private static int TrailingNumber(string? text)
    {
        if (text == null) return 0;
        var start = text.Length;
        while (start > 0 && char.IsAsciiDigit(text[start - 1])) start--;
        return start < text.Length && int.TryParse(text.AsSpan(start), out var n) ? n : 0;
    }
}
