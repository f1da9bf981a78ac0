using System.Collections;
using System.Numerics;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Interaction;
using Yearbook.Game.Content.Sets;
using Yearbook.Game.Content.Story;
using Yearbook.Game.Content.Vehicles;
using Yearbook.Game.Demo;
using Yearbook.Game.Level;
using Yearbook.Game.Story;
using Yearbook.Game.Vehicles;
using Yearbook.Platform;
using static Yearbook.Game.Content.Levels.LevelSteps;

namespace Yearbook.Game.Content.Levels.JuniorYear;

/// <summary>
/// JuniorYear level 1, "Driving Lessons": Mia starts at the wheel of the driving school's hatchback with Ms Rivera
/// beside her, drives across the lot into the bay lined in yellow and holds still until the parking bar fills;
/// the door opens, she steps out and walks round to the passenger window for Ms Rivera's verdict.
/// </summary>
public static class DrivingLessonsLevel
{
    /// <summary>The level in the registry.</summary>
    public static readonly StoryLevelRecord Record = new(2, 0, "Driving Lessons",
        "Your first driving lesson. Drive to the marked spot and park the car.",
        "Drive to the marked spot and hold still until the bar fills.")
    {
        Tasks =
        [
            new("park", "Ms Rivera points at the bay lined in yellow. Drive in slowly and hold still until the bar fills."),
            new("verdict", "Ms Rivera is waiting behind the car. Go and hear how you did."),
        ],
        Build = Build,
        Demo = DrivingPlans.Park(),
    };

    /// <summary>What Ms Rivera and Mia say after the lesson.</summary>
    public static readonly DialogueLine[] Verdict =
    [
        new(0, "Straight into the bay, and not a single cone knocked over!"),
        new(1, "I was holding the wheel so tight my hands hurt."),
        new(0, "That's normal on day one. Next week we try the road."),
        new(1, "The road? With other cars on it? I can't wait!"),
    ];

    /// <summary>Ms Rivera's first words when the car ran into something on the way.</summary>
    public const string VerdictAfterBumps = "In the bay at last! Those poor parked cars felt every bump, though.";

    /// <summary>Builds the level under its root.</summary>
    public static void Build(LevelBuildContext ctx)
    {
        var root = ctx.Root;
        var lot = ParkingLotSet.Build(root);

        var mia = PlayerCharacterFactory.Build(root, CharacterLibrary.Mia);
        mia.Object.SetActive(false);
        var (car, camera) = CarFactory.Build(root, new Rgba(230, 80, 60), CharacterLibrary.Mia, CharacterLibrary.Instructor);
        var passenger = car.Object.FindDeep(CharacterLibrary.Instructor.Name)!;
        car.Object.SetActive(false);
        ctx.Vehicle(car, camera);

        var record = ctx.Record;
        record._Player = mia;
        record.playerPos = Mark(root, "Player Start", lot.CarStart + new Vector3(-1.6f, 0, 0), 0);
        record.levelHaveVehicle = true;
        record.vehiclePos = Mark(root, "Car Start", lot.CarStart, 0);
        record.levelStartControlsType = ControlsType.VehicleControls;
        record.endingCameraStateName = "Front";

        var playArea = new SceneObject("Play Area", root);
        record.playArea = playArea;
        playArea.SetActive(false);
        var spot = ParkingSpot(playArea, "Lesson Bay", lot.Bay, 0);

        var screen = ctx.Level.Dialogues!;
        var chat = StoryKit.Point(playArea, "Instructor Verdict", userCanSkip: true, Verdict,
            screen.AddParticipant("Ms Rivera", DialoguesSystem.VoiceGender.Female, Portraits.Of(CharacterLibrary.Instructor), onRight: true),
            screen.AddParticipant("Mia", DialoguesSystem.VoiceGender.Female, Portraits.Of(CharacterLibrary.Mia), onRight: false));
        // Out of the car she waits in the lane behind it, for the verdict face to face.
        var rivera = CharacterFactory.Build(root, CharacterLibrary.Instructor, lot.Bay + new Vector3(1.3f, 0, -4.6f), -30);
        rivera.SetActive(false);
        var meet = PlayerTriggerZone.Create(playArea, "Meet Ms Rivera", lot.Bay + new Vector3(0.2f, 0, -3.9f), new Vector3(1.6f, 2f, 1.2f));
        // Where Mia stands for the verdict: a step in front of Ms Rivera, facing her (walked up to from any side of
        // the zone, she would otherwise stop wherever she was, up against her).
        var faceToFace = Mark(root, "Verdict Spot", rivera.Transform.Position + rivera.Transform.Forward * 1.15f, -30 + 180);
        // Then she turns to the lot, Ms Rivera at her side, so the end shot in front of her has her, not Ms Rivera's back.
        var turned = Mark(root, "Verdict Done", faceToFace.Position, -30 + 180 + 90);

        ctx.Script(level => Script(level, car, spot, new Instructor(passenger, rivera, faceToFace, turned), meet, chat));
    }

    /// <summary>
    /// A parking spot lying along a heading: its trigger box in the middle of the bay, a marker over it, and the
    /// lines of a standard bay that the car must stand inside.
    /// </summary>
    public static ParkingPoint ParkingSpot(SceneObject parent, string name, Vector3 middle, float yaw)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = middle;
        o.Transform.Rotation = MathUtil.FromEuler(0, yaw, 0);
        o.Tag = MyCarController.ParkingTag;
        var box = o.AddComponent<BoxCollider>();
        // The car's middle must be well inside the lines, not just its bumper over them.
        box.Size = new Vector3(1.2f, 2f, 2.2f);
        box.Center = new Vector3(0, 1f, 0);
        box.IsTrigger = true;
        InteractionMarker.Create(o, InteractionMarker.MaxHeight, 1.25f);
        var point = o.AddComponent<ParkingPoint>();
        point.width = ParkingLotSet.BayWidth;
        point.length = ParkingLotSet.BayDepth;
        return point;
    }

    // Ms Rivera in the passenger seat, and standing by the car once the lesson is over.
    private sealed record Instructor(SceneObject Seated, SceneObject Standing, Transform FaceToFace, Transform Turned);

    private static IEnumerator Script(LevelApi level, MyCarController car, ParkingPoint spot, Instructor rivera,
        PlayerTriggerZone meet, DialoguesPoint chat)
    {
        level.Task("park");
        yield return level.Fired(spot.OnParking);
        level.Notify("Parked! Switch off and step out.");
        yield return LevelApi.Seconds(1f);
        // She gets out, seen; Ms Rivera gets out behind the fade of the controls switch.
        yield return car.GetOut();
        level.Meanwhile(StepOut(rivera));
        yield return level.SwitchControls(0);

        // She speaks of the drive as it went.
        if (car.carUserControl is { Bumps: > 0 }) StoryKit.Rewrite(chat, 0, VerdictAfterBumps);
        level.Task("verdict");
        yield return level.Entered(meet);
        level.ShowControls(false);
        yield return level.GlideTo(rivera.FaceToFace);
        var animator = rivera.Standing.GetComponent<Animator>();
        animator?.SetBool("Talk", true);
        yield return level.Talk(chat);
        animator?.SetBool("Talk", false);
        animator?.SetTrigger("Wave");
        yield return level.GlideTo(rivera.Turned);
        level.Complete();
    }

    private static IEnumerator StepOut(Instructor rivera)
    {
        yield return LevelApi.Seconds(1.4f);
        rivera.Seated.SetActive(false);
        rivera.Standing.SetActive(true);
    }
}
