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
