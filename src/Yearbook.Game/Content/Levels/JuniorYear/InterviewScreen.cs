/*
 * Builds the kiosk's log-in form as a canvas under the level root and ties it to an Interview
 * component that holds the accepted details. Build nests the panels, has Field make both inputs,
 * points the inputs and buttons at the component's methods, and hides the form before returning
 * it. The level script later calls StartInterview and waits for OnLogin. JobInterviewDemo finds
 * the controls by the public object names, so each object must carry its constant.
 */
using System.Numerics;
using Yearbook.Game.Activities.Paperwork;
using Yearbook.Game.Content.Ui;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Levels.JuniorYear;

/// <summary>The cafe kiosk's staff log-in: user name, password, log in and help, on a tablet-like screen.</summary>
public static class InterviewScreen
{
    /// <summary>Object name of the user name field.</summary>
    public const string UserNameField = "Interview User Name";

    /// <summary>Object name of the password field.</summary>
    public const string PasswordField = "Interview Password";

    /// <summary>Object name of the log-in button.</summary>
    public const string LogInButton = "Interview Log In";

    /// <summary>Object name of the help button.</summary>
    public const string HelpButton = "Interview Help";

    /// <summary>Object name of the message label.</summary>
    public const string NotificationText = "Interview Notification Text";

    private static readonly Rgba Espresso = new(74, 48, 34);
    private static readonly Rgba Foam = new(252, 244, 230);

    /// <summary>Builds the form on the level root (hidden until the interview starts), accepting these details.</summary>
    public static Interview Build(SceneObject levelRoot, string userName, string password)
    {
        var canvas = UiKit.Canvas("Interview Canvas", sortOrder: 5, parent: levelRoot);
        UiKit.Screen(canvas, "Interview Dim", UiKit.Dim);
        var tablet = UiKit.Panel(canvas, "Interview Tablet", Anchor.Center, new Vector2(0, -20), new Vector2(700, 470), UiKit.Ink, 0.08f);
        var screen = UiKit.Panel(tablet, "Interview Screen", Anchor.Stretch, new Vector2(18, 18), Vector2.Zero, Foam, 0.05f);
        // The width follows from the tablet: 700 less an 18 inset on both sides is 664, so change
        // the three together.
        var header = UiKit.Panel(screen, "Interview Header", Anchor.Top, new Vector2(0, 0), new Vector2(664, 96), Espresso, 0.1f);
        UiKit.Text(header, "Interview Title", "Bean There Cafe", 34, UiKit.Gold, Anchor.Top, new Vector2(0, 12), new Vector2(600, 40),
            bold: true);
        UiKit.Text(header, "Interview Subtitle", "Staff interview - please log in", 22, UiKit.Cream, Anchor.Top, new Vector2(0, 56),
            new Vector2(600, 30));

        // The component sits on the level root, not on the canvas, so hiding the canvas leaves its
        // owner active.
        var interview = levelRoot.AddComponent<Interview>();
        // These must match what the email shows. The demo's pattern captures runs without white
        // space, so neither detail may contain a space.
        interview.requiredUserNameString = userName;
        interview.requiredPasswordString = password;
        interview.userNameField = Field(screen, UserNameField, "User name", 140, isPassword: false);
        interview.passwordField = Field(screen, PasswordField, "Password", 240, isPassword: true);
        interview.userNameField.Submitted.Add(_ => interview.LogIn());
        interview.passwordField.Submitted.Add(_ => interview.LogIn());

        // The two buttons form a centred row: this one spans -220 to 0 and Help 60 to 220.
        UiKit.Button(screen, LogInButton, "Log In", Anchor.Bottom, new Vector2(-110, -34), new Vector2(220, 70), UiKit.Green,
            interview.LogIn, fontSize: 30);
        UiKit.Button(screen, HelpButton, "Help", Anchor.Bottom, new Vector2(140, -34), new Vector2(160, 70), UiKit.Gold,
            interview.Help, fontSize: 28);
        UiKit.Text(screen, "Interview Hint", "Tab: next field   Enter: log in", 18, UiKit.Grey, Anchor.Bottom, new Vector2(0, -6),
            new Vector2(600, 24));

        var note = UiKit.Panel(canvas, "Interview Notification", Anchor.Top, new Vector2(0, 92), new Vector2(520, 64), UiKit.Red, 0.4f);
        UiKit.Text(note, NotificationText, string.Empty, 26, UiKit.Cream, Anchor.Stretch, Vector2.Zero, Vector2.Zero, bold: true);
        // Hiding the panel hides its label too; the demo taps Log In only while that label is not
        // visible.
        note.SetActive(false);
        interview.notification = note;
        interview.interviewCanvas = canvas;
        canvas.SetActive(false);
        return interview;
    }

    private static InputField Field(SceneObject parent, string name, string caption, float y, bool isPassword)
    {
        // With y = 140 the caption covers 108 to 138, ending 2 above the field. Centred on -150
        // and 300 wide, it starts at -300, level with the field's left edge.
        UiKit.Text(parent, name + " Caption", caption, 24, Espresso, Anchor.Top, new Vector2(-150, y - 32), new Vector2(300, 30),
            TextAlign.Left, bold: true);
        var o = new SceneObject(name, parent);
        var field = o.AddComponent<InputField>();
        field.Anchor = Anchor.Top;
        field.Position = new Vector2(0, y);
        field.Size = new Vector2(600, 60);
        field.FontSize = 28;
        // Both details must fit this limit to be typed in full; the level's are 7 characters each.
        field.CharacterLimit = 32;
        field.IsPassword = isPassword;
        field.Placeholder = isPassword ? "Your password" : "Your user name";
        return field;
    }
}
