using System.Collections;
using Yearbook.Game.Activities.Paperwork;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Interaction;
using Yearbook.Game.Content.Sets;
using Yearbook.Game.Content.Story;
using Yearbook.Game.Demo;
using Yearbook.Game.Player;
using Yearbook.Game.Story;
using Yearbook.Platform;
using static Yearbook.Game.Content.Levels.LevelSteps;

namespace Yearbook.Game.Content.Levels.SeniorYear;

/// <summary>
/// SeniorYear level 0, "College Application": Ms Park, the college counselor, talks Mia through the
/// financial-aid form for Riverside State; Mia fills it in on the office computer, prints it and hands it in at
/// Ms Park's desk.
/// </summary>
public static class CollegeApplicationLevel
{
    /// <summary>The level in the registry.</summary>
    public static readonly StoryLevelRecord Record = new(3, 0, "College Application",
        "Fill in the financial-aid form for your dream college.",
        "Talk to the counselor, then fill in every field of the form.")
    {
        Tasks =
        [
            new("counselor", "Ms Park, the college counselor, is waiting for you. Go say hello."),
            new("form", "Sit at the computer by the window and fill in the financial-aid form."),
            new("print", "Form sent! Grab your printed copy from the printer by the door."),
            new("hand in", "Hand the form in at Ms Park's desk."),
        ],
        Build = Build,
        Demo = FillTheForm(),
    };

    /// <summary>What Ms Park and Mia say before the form.</summary>
    public static readonly DialogueLine[] Advice =
    [
        new(0, "Mia! Senior year already. Have you picked your dream college?"),
        new(1, "Riverside State! But it costs so much..."),
        new(0, "That's what financial aid is for. The form is open on my computer by the window."),
        new(0, "Your school, your family, your income, your job at the cafe: it's all easy questions."),
        new(1, "I keep my notes on my phone. I've got this!"),
    ];

    /// <summary>Ms Park, when the form is on her desk with every box filled in.</summary>
    public const string Thanks = "Perfect, every box filled in! I'll send it off to Riverside State today. Proud of you, Mia!";

    /// <summary>Ms Park, when the form is on her desk with boxes still empty.</summary>
    public const string ThanksWithGaps = "Good start! We'll fill in the last boxes with your parents, then it goes to Riverside State. Proud of you, Mia!";

    /// <summary>Builds the level under its root.</summary>
    public static void Build(LevelBuildContext ctx)
    {
        var root = ctx.Root;
        var office = CounselorOfficeSet.Build(root);

        var mia = ctx.Student(CharacterLibrary.Mia, office.Door, 0);
        var record = ctx.Record;
        record.time = 240;
        record.endingCameraStateName = "Front";

        var park = CharacterFactory.Build(root, CharacterLibrary.Counselor, office.CounselorSpot, 180);

        var playArea = new SceneObject("Play Area", root);
        record.playArea = playArea;
        playArea.SetActive(false);

        var screen = ctx.Level.Dialogues!;
        var parkTalks = screen.AddParticipant("Ms Park", DialoguesSystem.VoiceGender.Female, Portraits.Of(CharacterLibrary.Counselor),
            onRight: true);
        var miaTalks = screen.AddParticipant("Mia", DialoguesSystem.VoiceGender.Female, Portraits.Of(CharacterLibrary.Mia), onRight: false);
        var chat = StoryKit.Point(playArea, "Park Advice", userCanSkip: true, Advice, parkTalks, miaTalks);
        var thanks = new SceneObject("Park Thanks", root).AddComponent<Speaker>();
        thanks.entity = parkTalks;
        thanks.dialogue = new Dialouge(Thanks, 0);

        var nearPark = PlayerTriggerZone.Create(playArea, "Near Ms Park", office.DeskFront, new System.Numerics.Vector3(1.6f, 2f, 1.4f));
        var computer = InteractionPoint.Create(playArea, "Computer Point", office.ComputerFront, new System.Numerics.Vector3(1.2f, 1.8f, 1.4f), "Fill in the form");
        computer.Object.SetActive(false);
        var seatPose = Mark(root, "Computer Seat", office.ComputerChair, 90);
        var printer = InteractionPoint.Create(playArea, "Printer Point", office.PrinterFront, new System.Numerics.Vector3(1.2f, 1.8f, 1.2f), "Take the printout");
        printer.Object.SetActive(false);
        var desk = InteractionPoint.Create(playArea, "Desk Point", office.DeskFront, new System.Numerics.Vector3(1.4f, 1.8f, 1.2f), "Hand the form in");
        desk.Object.SetActive(false);
        var paper = office.PrintedPage;
        var form = AidForm.Build(root);
        // Form handed in, she turns to the room with Ms Park at her side: facing the desk, the end shot in front of
        // her stood behind Ms Park.
        var handedIn = Mark(root, "Handed In", office.DeskFront + new System.Numerics.Vector3(0.3f, 0, 0), 90);

        ctx.Script(level => Script(level, mia, park.GetComponent<Animator>(), chat, thanks, nearPark, computer, seatPose, printer,
            desk, paper, form, handedIn));
    }

    private static IEnumerator Script(LevelApi level, PlayerController mia, Animator? park, DialoguesPoint chat, Speaker thanks,
        PlayerTriggerZone nearPark, InteractionPoint computer, Transform seatPose, InteractionPoint printer, InteractionPoint desk,
        SceneObject? paper, FinancialAidFormFilling form, Transform handedIn)
    {
        park?.SetTrigger("Wave");
        level.Task("counselor");
        yield return level.Entered(nearPark);
        park?.SetBool("Talk", true);
        yield return level.Talk(chat);
        park?.SetBool("Talk", false);

        level.Task("form");
        yield return level.Used(computer);
        level.ShowControls(false);
        yield return level.GlideTo(seatPose);
        mia.animator?.SetTrigger("Sit");
        yield return LevelApi.Seconds(0.8f);
        form.StartFilling();
        // The form gives the controls back itself when it closes.
        yield return LevelApi.Until(() => form.Finished);
        mia.animator?.SetTrigger("StandUp");

        level.Task("print");
        yield return level.Used(printer);
        level.HoldPlayer();
        mia.animator?.SetTrigger("PickUp");
        mia.PlayPickUpSound();
        yield return LevelApi.Seconds(0.8f);
        paper?.SetActive(false);
        level.Notify("Printed: your Riverside State financial-aid form.");
        level.ReleasePlayer();

        level.Task("hand in");
        yield return level.Used(desk);
        level.HoldPlayer();
        park?.SetTrigger("Wave");
        if (Array.Exists(form.dataFields, f => !f.filledFlag)) thanks.dialogue.dialogueString = ThanksWithGaps;
        thanks.StartDialogue(1.5f);
        yield return Wait.NextFrame;
        yield return LevelApi.Until(() => level.Dialogues?.Object.ActiveInHierarchy != true);
        yield return level.GlideTo(handedIn);
        level.Complete();
    }

    // Fills the form like a student with her notes: reads each question shown and taps the choice that answers it.
    private static DemoPlan FillTheForm() => new(view =>
    {
        // Sent: nothing more to fill while the form closes.
        if (DemoView.IsVisible(AidForm.NotificationText)) return true;
        // Tells a form on screen from no form at all: the plan returns false only when no question
        // label could be read.
        var shown = false;
        for (var i = 0; i < AidForm.Fields.Length; i++)
        {
            var question = DemoView.Text(AidForm.QuestionName(i));
            if (question == null) continue;
            shown = true;
            // Lets the tap in progress finish before another choice is picked.
            if (view.IsTapping) return true;
            var answer = AidForm.AnswerOf(question);
            // Matches by label text, not position: for the household question the answer "4" is
            // the third button. The "|| true" reports the step as handled whatever Tap returns,
            // and with no matching button the loop moves on to the next field.
            foreach (var choice in DemoView.Buttons(AidForm.ChoicePrefix(i)))
                if (choice.Text == answer) return view.Tap(choice) || true;
        }
        return shown;
    });
}
