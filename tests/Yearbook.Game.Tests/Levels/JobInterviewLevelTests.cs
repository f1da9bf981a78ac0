/*
 * Drives the café interview level through its email, kiosk log-in, chat and handshake, once with
 * typed details and once with the help button. Both tests begin with StartLevel and then
 * ReachTheKiosk, which leaves the log-in form open, and they part ways from there. Sitting is a
 * geometric check that ReachTheKiosk samples while the email is being read. The first test
 * disposes the game before reading the saved files, while the second stays inside the running game
 * and concentrates on pausing and on whether the log-in counts as a first try.
 */
using System.Numerics;
using System.Text.Json;
using Yearbook.Game.Activities.Paperwork;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Content.Levels.JuniorYear;
using Yearbook.Game.Content.Ui;
using Yearbook.Game.Level;
using Yearbook.Game.Player;
using Yearbook.Game.Progress;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Levels;

public sealed class JobInterviewLevelTests : DataFolderFixture
{
    /// <summary>
    /// Picks the level through the preferences before loading the scene, as the load acts on them.
    /// The indices count from zero, so mode 2, level 1 is reported as "Mode JuniorYear Level 2".
    /// The caller owns the returned game and has to dispose it.
    /// </summary>
    private TestGame StartLevel()
    {
        var game = TestGame.WithDataFolder(DataFolder);
        game.Prefs.SetInt("StartingCutScene", 1);
        PlayerPrefsHandler.CurrentMode = 2;
        PlayerPrefsHandler.CurrentLevel = 1;
        PlayerPrefsHandler.Mode2_UnlockLevel = 2;
        game.Load(GameApp.GameplayScene);
        game.Until(() => GamePlayManager.instance!.gameStartFlag, "the level to start");
        game.Frame();
        return game;
    }

    private static string Task(int i) => JobInterviewLevel.Record.Tasks[i].Text;

    // Walks in, reads the email at the window table (returns what it said) and opens the kiosk's log-in.
    private static List<string> ReachTheKiosk(TestGame game)
    {
        game.Until(() => game.Text("Current Task Text") == Task(0), "the email task");
        game.WalkThrough(new Vector3(-1.5f, 0, 1.4f), new Vector3(-3.1f, 0, 1.6f), new Vector3(-3.1f, 0, 2.4f));
        game.Interact();
        var read = new List<string>();
        // Being seated is noted here because she is standing again later on; one sighting during
        // the wait is enough.
        var seated = false;
        // The condition does more than test for the end: each time it is evaluated it also samples
        // her pose and the dialogue line, so both are gathered while the email plays.
        game.Until(() =>
        {
            seated |= Sitting(GamePlayManager.instance!._CurrentPlayer!, "Stool");
            var line = game.Text(DialoguesScreenBuilder.LineTextName);
            // Lines are kept in the order they first appear, and a line still on screen at the
            // next check is not added twice. The caller compares the result with the whole email,
            // which works as long as no two email lines are equal.
            if (line != null && JobInterviewLevel.Email.Contains(line) && !read.Contains(line)) read.Add(line);
            return game.Text("Current Task Text") == Task(1);
        }, "the kiosk task", 60);
        Assert.True(seated, "she never sat on the stool to read the email");
        game.WalkThrough(new Vector3(-2.4f, 0, 4f), new Vector3(-3.0f, 0, 6.8f), new Vector3(-3.6f, 0, 7.8f));
        game.Interact();
        game.Until(() => game.IsVisible(InterviewScreen.UserNameField), "the log-in form");
        return read;
    }

    // Seated on a seat of that name: her hips rest on its top, within it, her feet on the floor.
    internal static bool Sitting(PlayerController who, string seatName)
    {
        var animator = who.GetComponent<Animator>()!;
        // The pose is required as well as the position, so standing next to the seat does not
        // count.
        if (!animator.IsInState("Sit")) return false;
        // The hip bone is measured, not the character's origin, because the origin stays at floor
        // level; the last condition below uses it for the feet.
        var hips = animator.GetBoneTransform(HumanBone.Hips)!.Position;
        var level = GamePlayManager.instance!._CurrentLevel!.Object;
        foreach (var seat in level.GetComponentsInChildren<MeshRenderer>())
        {
            if (seat.Object.Name != seatName) continue;
            // The seat's origin is taken as its centre and its scale as its height, so the top
            // lies half the scale above. A seat centred at 0.40 with a height of 0.10 has its top
            // at 0.45, and hips from just over 0.43 to just under 0.70 are accepted.
            var top = seat.Transform.Position.Y + seat.Transform.LocalScale.Y / 2;
            var flat = new Vector2(hips.X - seat.Transform.Position.X, hips.Z - seat.Transform.Position.Z);
            // Several seats may share the name, so a miss on one moves on to the next and the
            // method returns false only after all of them have failed.
            if (flat.Length() < 0.35f && hips.Y > top - 0.02f && hips.Y < top + 0.25f && who.Transform.Position.Y < 0.1f) return true;
        }
        return false;
    }

    private static Interview TheInterview() => GamePlayManager.instance!._CurrentLevel!.GetComponent<Interview>()!;

    [Fact]
    public void Typing_the_emailed_details_logs_in_after_a_miss_and_the_handshake_completes_the_level()
    {
        using (var game = StartLevel())
        {
            var email = ReachTheKiosk(game);
            // Equality of the two lists demands every email line, in order, with none left out.
            Assert.Equal(JobInterviewLevel.Email, email);

            // A trailing space is not the password: the message shows, and what was typed stays.
            game.TypeInto(InterviewScreen.UserNameField, JobInterviewLevel.UserName);
            // Tab must carry the focus from the user name to the password, because the text that
            // follows goes to whichever field has it.
            game.PressKey(Key.Tab);
            game.Host.Input.Type(JobInterviewLevel.Password + " ");
            game.Frame();
            game.PressKey(Key.Enter);
            Assert.Equal(Interview.WrongLogInMessage, game.Text(InterviewScreen.NotificationText));
            Assert.Equal(JobInterviewLevel.UserName, game.Find<InputField>(InterviewScreen.UserNameField)!.Text);
            // The dump shows one bullet per typed character, so the extra bullet proves that the
            // trailing space was kept and the field was not cleared by the failed attempt.
            Assert.Equal(new string('•', JobInterviewLevel.Password.Length + 1),
                game.Find<InputField>(InterviewScreen.PasswordField)!.DumpText);
            // The message has to be gone by itself a little over two seconds after it appeared.
            game.Seconds(2.1f);
            Assert.False(game.IsVisible(InterviewScreen.NotificationText));

            game.TypeInto(InterviewScreen.PasswordField, "");
            // One Backspace takes off the trailing space and leaves exactly the password. This
            // attempt is sent with the button, where the first used Enter, so both ways of
            // submitting are covered.
            game.PressKey(Key.Backspace);
            game.Tap(InterviewScreen.LogInButton);
            Assert.False(game.IsVisible(InterviewScreen.UserNameField));

            // Not on the first try, and Mr Rossi does not say it was.
            game.Until(() => game.Text(DialoguesScreenBuilder.LineTextName) == JobInterviewLevel.GreetingAfterTrouble, "his greeting", 30);
            // Waits for the closing line of the chat, so the handshake task is looked for only
            // after the talk has run its course.
            game.Until(() => game.Text(DialoguesScreenBuilder.LineTextName) == JobInterviewLevel.Interview[^1].Text, "the interview chat", 60);
            game.Until(() => game.Text("Current Task Text") == Task(2), "the handshake task", 30);
            game.WalkTo(new Vector3(-2.4f, 0, 7.1f));
            game.Interact();
            game.Until(() => game.Host.Scenes.Active.FindAny("Handshake Cut-Scene")?.ActiveInHierarchy == true, "the handshake");
            // A handshake: both right hands on the grip between them while it pumps.
            game.Seconds(1f);
            var cut = game.Host.Scenes.Active.FindAny("Handshake Cut-Scene")!;
            var grip = cut.FindDeep(HandshakeScene.GripName)!.Transform.Position;
            foreach (var name in new[] { "Mia", CharacterLibrary.CafeManager.Name })
            {
                // Mia and the manager are looked up under the cut-scene, not the level, so the
                // hands measured are those of the figures shown shaking hands.
                var hand = cut.FindDeep(name)!.GetComponent<Animator>()!.GetBoneTransform(HumanBone.RightHand)!.Position;
                Assert.True(Vector3.Distance(hand, grip) < 0.12f, $"{name}'s right hand at {hand}, the grip at {grip}");
            }
            game.Until(() => game.IsVisible("Next Button"), "the level-complete screen", 30);
            Assert.False(game.IsVisible("Human Controls"));
            // Completion moves the selection from level 1 to 2 and the unlock mark from 2 to 3,
            // already in memory before the game closes.
            Assert.Equal(2, PlayerPrefsHandler.CurrentLevel);
            Assert.Equal(3, PlayerPrefsHandler.Mode2_UnlockLevel);
        }

        // Read after the using block has disposed the game, so this shows the new selection
        // reached the file.
        var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataFolder, "prefs.json"))).RootElement;
        Assert.Equal(2, prefs.GetProperty("currentLevel").GetInt32());
        var analytics = File.ReadAllText(Path.Combine(DataFolder, "analytics.jsonl"));
        Assert.Contains("\"Mode JuniorYear Level 2\"", analytics);
        Assert.Contains("\"Complete\"", analytics);
        // The password is story text, yet what goes into a password field is never written down.
        var log = Log.Lines.ToList();
        // Every captured log line is searched, and the failed attempt is covered too, since what
        // was typed then contains the password.
        Assert.DoesNotContain(log, l => l.Contains(JobInterviewLevel.Password, StringComparison.Ordinal));
    }

    [Fact]
    public void Help_fills_and_locks_both_fields_and_a_finished_log_in_does_not_come_back_after_a_pause()
    {
        using var game = StartLevel();
        ReachTheKiosk(game);
        // A partly typed name is left in the field so that the help is shown to replace the text,
        // not add to it.
        game.TypeInto(InterviewScreen.UserNameField, "mia");
        game.Tap(InterviewScreen.HelpButton);
        var user = game.Find<InputField>(InterviewScreen.UserNameField)!;
        var password = game.Find<InputField>(InterviewScreen.PasswordField)!;
        Assert.Equal((JobInterviewLevel.UserName, JobInterviewLevel.Password), (user.Text, password.Text));
        // The negated "or" requires both fields to be locked; either one still accepting input
        // fails. The key typed next confirms it by leaving the user name unchanged.
        Assert.False(user.Interactable || password.Interactable);
        game.Host.Input.Type("x");
        game.Frame();
        Assert.Equal(JobInterviewLevel.UserName, user.Text);

        // Paused before the log-in, the form hides and comes back.
        game.Tap("Pause Button");
        Assert.False(game.IsVisible(InterviewScreen.UserNameField));
        game.Tap("Resume Button");
        Assert.True(game.IsVisible(InterviewScreen.UserNameField));

        game.Tap(InterviewScreen.LogInButton);
        // LoggedIn and FirstTry are separate facts: the filled-in details do log her in, yet they
        // do not earn the first-try result.
        Assert.True(TheInterview().LoggedIn);
        Assert.False(TheInterview().FirstTry, "a log-in the help filled in is not a first try");
        game.Tap("Pause Button");
        game.Tap("Resume Button");
        // A few frames pass after resuming, so a form that came back late would be caught as well
        // as one that returned at once.
        game.Frames(3);
        Assert.False(game.IsVisible(InterviewScreen.UserNameField));
        game.Until(() => game.Text("Current Task Text") == Task(2), "the handshake task", 60);
        game.WalkTo(new Vector3(-2.4f, 0, 7.1f));
        game.Interact();
        game.Until(() => game.IsVisible("Next Button"), "the level-complete screen", 90);
    }
}
