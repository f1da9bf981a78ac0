using System.Collections;
using System.Numerics;
using Yearbook.Game.Activities.Paperwork;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Interaction;
using Yearbook.Game.Content.Sets;
using Yearbook.Game.Content.Story;
using Yearbook.Game.Player;
using Yearbook.Game.Story;
using Yearbook.Platform;
using static Yearbook.Game.Content.Levels.LevelSteps;

namespace Yearbook.Game.Content.Levels.JuniorYear;

/// <summary>
/// JuniorYear level 1, "Job Interview": Mia walks into the Bean There cafe for her first job interview, reads the
/// cafe's email on her phone at the window table, logs in at the hiring kiosk with the details it gave her (or
/// asks for help), talks with Mr Rossi the manager and seals it with a handshake.
/// </summary>
public static class JobInterviewLevel
{
    /// <summary>The user name the email gives and the kiosk accepts (story text, not a secret).</summary>
    public const string UserName = "MiaCafe";

    /// <summary>The password the email gives and the kiosk accepts (story text, not a secret).</summary>
    public const string Password = "Latte42";

    /// <summary>The level in the registry.</summary>
    public static readonly StoryLevelRecord Record = new(2, 1, "Job Interview",
        "The cafe is hiring. Log in to the interview with the details from your email.",
        "Read your email, then log in with those details.")
    {
        Tasks =
        [
            new("email", "Your phone buzzed! Sit at the window table and read your email."),
            new("kiosk", "Log in at the hiring kiosk by the counter with the details from the email."),
            new("handshake", "You got the job! Shake hands with Mr Rossi to seal the deal."),
        ],
        Build = Build,
        Demo = JobInterviewDemo.Plan(),
    };

    /// <summary>The cafe's email, one line at a time on the phone.</summary>
    public static readonly string[] Email =
    [
        "New email from Bean There Cafe: \"Hi Mia! Thanks for applying. Your interview is today!\"",
        $"\"Log in at the kiosk by the counter. User name: {UserName}   Password: {Password}\"",
        "\"Don't be nervous, just be yourself. See you soon! - Marco Rossi, manager\"",
    ];

    /// <summary>Seconds each email line stays up after it is typed out.</summary>
    public const float EmailLineSeconds = 3.5f;

    /// <summary>Lily's greeting at the door.</summary>
    public const string Greeting = "Hi, welcome to Bean There! Take any table, I'll be right with you.";

    /// <summary>What Mr Rossi and Mia say after the log-in.</summary>
    public static readonly DialogueLine[] Interview =
    [
        new(0, "You must be Mia! Marco Rossi. Logged in on the first try, I see."),
        new(1, "Hi, Mr Rossi! I'm a little nervous, but I really want this job."),
        new(0, "Tell me, what would you do if a customer got the wrong order?"),
        new(1, "Smile, say sorry, and make them the right one. With a cookie on the house!"),
        new(0, "Ha! That's exactly the answer. Weekends, starting Saturday?"),
        new(1, "Yes! Thank you so much!"),
    ];

    /// <summary>Mr Rossi's greeting when the log-in took more than one try or the help button.</summary>
    public const string GreetingAfterTrouble = "You must be Mia! Marco Rossi. That kiosk gives everyone a hard time, don't worry.";

    /// <summary>Builds the level under its root.</summary>
    public static void Build(LevelBuildContext ctx)
    {
        var root = ctx.Root;
        var cafe = CafeSet.Build(root);

        var mia = ctx.Student(CharacterLibrary.Mia, cafe.Entrance, 0);
        var record = ctx.Record;
        record.time = 240;
        record.endingCameraStateName = "Front";

        var lily = CharacterFactory.Build(root, CharacterLibrary.Barista, cafe.BaristaSpot, 180);
        var rossi = CharacterFactory.Build(root, CharacterLibrary.CafeManager, cafe.ManagerSpot, -120);
        var customer = CharacterFactory.Build(root, CharacterLibrary.Neighbour2, new Vector3(2.45f, 0.02f, 3.2f), -90);

        var playArea = new SceneObject("Play Area", root);
        record.playArea = playArea;
        playArea.SetActive(false);

        var screen = ctx.Level.Dialogues!;
        var rossiTalks = screen.AddParticipant("Mr Rossi", DialoguesSystem.VoiceGender.Male, Portraits.Of(CharacterLibrary.CafeManager),
            onRight: true);
        var miaTalks = screen.AddParticipant("Mia", DialoguesSystem.VoiceGender.Female, Portraits.Of(CharacterLibrary.Mia), onRight: false);
        var lilyTalks = screen.AddParticipant("Lily", DialoguesSystem.VoiceGender.Female, Portraits.Of(CharacterLibrary.Barista),
            onRight: true);
        var phone = screen.AddParticipant("Email", DialoguesSystem.VoiceGender.Male, PhoneIcon.Email(),
            onRight: false);
        var greeting = Speaker(root, "Lily Greets", lilyTalks, Greeting);
        var email = new Speaker[Email.Length];
        for (var i = 0; i < Email.Length; i++) email[i] = Speaker(root, "Email Line " + (i + 1), phone, Email[i]);
        var chat = StoryKit.Point(playArea, "Rossi Interview", userCanSkip: true, Interview, rossiTalks, miaTalks);

        var seat = cafe.WindowSeat;
        var seatPoint = InteractionPoint.Create(playArea, "Window Seat Point", seat + new Vector3(0.55f, 0, 0), new Vector3(1.4f, 1.8f, 1.4f));
        seatPoint.Object.SetActive(false);
        var seatPose = Mark(root, "Seat Pose", seat, -90);
        var kioskPoint = InteractionPoint.Create(playArea, "Kiosk Point", cafe.KioskStand, new Vector3(1.4f, 1.8f, 1.2f));
        kioskPoint.Object.SetActive(false);
        var kioskPose = Mark(root, "Kiosk Pose", cafe.KioskStand, 0);
        var interview = InterviewScreen.Build(root, UserName, Password);
        var handshake = HandshakeScene.Build(root, cafe, rossi);
        var shakePoint = InteractionPoint.Create(playArea, "Handshake Point", cafe.ManagerSpot + new Vector3(-0.2f, 0, -0.9f),
            new Vector3(1.2f, 1.8f, 1.0f));
        shakePoint.Object.SetActive(false);

        var cast = new Cast(mia, lily.GetComponent<Animator>(), rossi.GetComponent<Animator>(), customer.GetComponent<Animator>());
        ctx.Script(level => Script(level, cast, greeting, email, seatPoint, seatPose, kioskPoint, kioskPose, interview, chat, shakePoint, handshake));
    }

    private sealed record Cast(PlayerController Mia, Animator? Lily, Animator? Rossi, Animator? Customer);

    private static Speaker Speaker(SceneObject root, string name, DialogueEntity who, string line)
    {
        var speaker = new SceneObject(name, root).AddComponent<Speaker>();
        speaker.entity = who;
        speaker.dialogue = new Dialouge(line, 0);
        return speaker;
    }

    // One line spoken outside a chat; ends when the line has been typed, read and put away.
    private static IEnumerator Say(LevelApi level, Speaker speaker, float endDelay)
    {
        speaker.StartDialogue(endDelay);
        yield return Wait.NextFrame;
        yield return LevelApi.Until(() => level.Dialogues?.Object.ActiveInHierarchy != true);
    }

    private static IEnumerator Script(LevelApi level, Cast cast, Speaker greeting, Speaker[] email, InteractionPoint seatPoint,
        Transform seatPose, InteractionPoint kioskPoint, Transform kioskPose, Interview interview, DialoguesPoint chat,
        InteractionPoint shakePoint, CutSceneManager handshake)
    {
        cast.Customer?.SetTrigger("Sit");
        cast.Lily?.SetTrigger("Wave");

        level.Task("email");
        level.Meanwhile(Say(level, greeting, 2.5f));
        yield return level.Used(seatPoint);
        level.ShowControls(false);
        yield return level.GlideTo(seatPose);
        cast.Mia.animator?.SetTrigger("Sit");
        yield return LevelApi.Until(() => level.Dialogues?.Object.ActiveInHierarchy != true);
        foreach (var line in email) yield return Say(level, line, EmailLineSeconds);
        cast.Mia.animator?.SetTrigger("StandUp");
        yield return LevelApi.Seconds(1f);
        level.ShowControls(true);
        level.ReleasePlayer();

        level.Task("kiosk");
        yield return level.Used(kioskPoint);
        level.ShowControls(false);
        yield return level.GlideTo(kioskPose);
        var loggedIn = level.Fired(interview.OnLogin);
        interview.StartInterview();
        yield return loggedIn;

        // The log-in brings Mr Rossi in for the interview itself; he greets her as the log-in went.
        if (!interview.FirstTry) StoryKit.Rewrite(chat, 0, GreetingAfterTrouble);
        cast.Rossi?.SetTrigger("Wave");
        cast.Rossi?.SetBool("Talk", true);
        yield return level.Talk(chat);
        cast.Rossi?.SetBool("Talk", false);
        level.ShowControls(true);
        level.ReleasePlayer();

        level.Task("handshake");
        yield return level.Used(shakePoint);
        yield return level.CutScene(handshake);
        level.CompleteNow();
    }
}
