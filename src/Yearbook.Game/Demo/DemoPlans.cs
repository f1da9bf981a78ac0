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
}
