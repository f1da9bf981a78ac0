using System.Numerics;
using Yearbook.Game.Activities.Paperwork;
using Yearbook.Game.Content.Ui;
using Yearbook.Game.Level;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Paperwork;

/// <summary>
/// The computer screen of typing homework: a word processor window with the text so far, a big button to hold
/// (Space or a gamepad's A do the same), and the done panel.
/// </summary>
public static class AssignmentScreen
{
    /// <summary>Name of the button held to type.</summary>
    public const string TypeButtonName = "Type Button";

    /// <summary>Name of the label with the text typed so far.</summary>
    public const string TextLabelName = "Assignment Text";

    /// <summary>Name of the panel shown when the text is done.</summary>
    public const string EndPanelName = "Assignment Done";

    /// <summary>Builds the assignment on the level root with its canvas, hidden until it starts.</summary>
    public static Assignment Build(SceneObject levelRoot, string fileName, string text, string doneLine)
    {
        var canvas = UiKit.Canvas("Assignment Canvas", sortOrder: 5, parent: levelRoot);
        UiKit.Screen(canvas, "Assignment Shade", UiKit.Dim);
        // Left of centre, so the button on the right stays clear; below the timer that races an essay against the
        // clock, and above the banner strip.
        var monitor = UiKit.Panel(canvas, "Monitor", Anchor.Center, new Vector2(-120, 32), new Vector2(820, 480),
            new Rgba(44, 48, 60), 0.05f);
        var window = UiKit.Panel(monitor, "Document", Anchor.Stretch, new Vector2(18, 18), Vector2.Zero, UiKit.Cream, 0.03f);
        var bar = UiKit.Panel(window, "Title Bar", Anchor.Top, Vector2.Zero, new Vector2(784, 44), UiKit.Blue, 0.02f);
        UiKit.Text(bar, "Document Name", fileName, 22, UiKit.Cream, Anchor.Stretch, new Vector2(16, 0), Vector2.Zero,
            TextAlign.Left, bold: true);
        var label = UiKit.Text(window, TextLabelName, string.Empty, 24, UiKit.Ink, Anchor.TopLeft, new Vector2(30, 64),
            new Vector2(724, 360), TextAlign.Left);
        label.VerticalAlign = VerticalAlign.Top;

        var button = UiKit.Button(canvas, TypeButtonName, "Hold to type", Anchor.Right, new Vector2(-40, 0),
            new Vector2(250, 120), UiKit.Green, fontSize: 30);
        button.Object.AddComponent<ScreenActionButton>().action = InputAction.Type;
        UiKit.Text(canvas, "Type Hint", "or hold Space (A on a gamepad)", 20, UiKit.Cream, Anchor.Right, new Vector2(-40, 90),
            new Vector2(250, 60));

        var end = UiKit.Panel(canvas, EndPanelName, Anchor.Center, Vector2.Zero, new Vector2(560, 220), UiKit.Green, 0.15f);
        UiKit.Text(end, "Assignment Done Title", "Done!", 44, UiKit.Cream, Anchor.Top, new Vector2(0, 40),
            new Vector2(500, 56), bold: true);
        UiKit.Text(end, "Assignment Done Line", doneLine, 28, UiKit.Cream, Anchor.Top, new Vector2(0, 120),
            new Vector2(520, 60));
        end.SetActive(false);

        var assignment = levelRoot.AddComponent<Assignment>();
        assignment.assignmentCanvas = canvas;
        assignment.endPanel = end;
        assignment.assignmentText = label;
        assignment.assignmentString = text;
        canvas.SetActive(false);
        return assignment;
    }
}
