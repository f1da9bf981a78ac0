using System.Text.RegularExpressions;
using Yearbook.Game.Content.Ui;
using Yearbook.Game.Demo;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Levels.JuniorYear;

/// <summary>
/// How the demo player gets through the interview: it reads the user name and password off the email while the
/// email is on screen, types them into the kiosk's fields and logs in. Had it missed the email, it asks for help.
/// </summary>
public static partial class JobInterviewDemo
{
    [GeneratedRegex(@"User name: (\S+)\s+Password: (\S+?)""?$")]
    private static partial Regex Details();

    /// <summary>A fresh plan (it remembers what it read, so each run of the level gets its own).</summary>
    public static DemoPlan Plan()
    {
        string? user = null, password = null;
        return new DemoPlan(view =>
        {
            if (DemoView.Text(DialoguesScreenBuilder.LineTextName) is { } line && Details().Match(line) is { Success: true } m)
                (user, password) = (m.Groups[1].Value, m.Groups[2].Value);
            var userField = DemoView.Find<InputField>(InterviewScreen.UserNameField);
            var passwordField = DemoView.Find<InputField>(InterviewScreen.PasswordField);
            if (userField == null || passwordField == null) return false;
            if (view.IsTapping) return true;
            if (user == null || password == null)
            {
                if (userField.Interactable) return view.Tap(InterviewScreen.HelpButton) || true;
            }
            else if (view.TypeInto(userField, user) || view.TypeInto(passwordField, password)) return true;
            // A wrong log-in's message stays a moment; the next try waits until it is gone.
            if (!DemoView.IsVisible(InterviewScreen.NotificationText)) view.Tap(InterviewScreen.LogInButton);
            return true;
        });
    }
}
