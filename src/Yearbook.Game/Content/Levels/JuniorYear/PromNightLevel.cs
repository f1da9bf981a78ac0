using System.Collections;
using System.Numerics;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Interaction;
using Yearbook.Game.Level;
using Yearbook.Game.Content.OnlineShop;
using Yearbook.Game.Content.Sets;
using Yearbook.Game.Content.Story;
using Yearbook.Game.Content.Vehicles;
using Yearbook.Game.Demo;
using Yearbook.Game.Player;
using Yearbook.Game.Story;
using Yearbook.Game.Vehicles;
using Yearbook.Platform;
using static Yearbook.Game.Content.Levels.LevelSteps;
using static Yearbook.Game.Content.Sets.SetPieces;

namespace Yearbook.Game.Content.Levels.JuniorYear;

/// <summary>
/// JuniorYear level 5, "Prom Night": in her bedroom Mia orders the red prom gown on her phone (a gown she already
/// owns is only picked, free), changes into it, goes out to the car and drives up to Westbrook Hall, parks in the
/// bay kept for prom guests and walks up the red carpet, where Jake and Zoe are waiting for her.
/// </summary>
public static class PromNightLevel
{
    // The drive's plan keeps its own state (the goal it lined up for), so it is made once.
    private static readonly DemoPlan Parking = DrivingPlans.Park();

    /// <summary>The level in the registry.</summary>
    public static readonly StoryLevelRecord Record = new(2, 4, "Prom Night",
        "Pick a dress, drive to the prom and make an entrance.",
        "Buy a dress, drive to the venue and park the car.")
    {
        Tasks =
        [
            new("phone", "Prom is tonight and you have nothing to wear! Grab your phone from the bed."),
            new("shop", "Find the red prom gown in the shop and get it."),
            new("change", "It's here! Change into the gown by the wardrobe."),
            new("out", "Your car is out front. Head out through the front door."),
            new("park", "Drive up to Westbrook Hall and park in the bay lined in yellow."),
            new("carpet", "Step out and walk up the red carpet."),
        ],
        Build = Build,
        Demo = new DemoPlan(view => ShoppingDemo.Step(view) || Parking.PlayActivity(view)),
    };

    /// <summary>The gown on Mia's list.</summary>
    public static readonly string[] List = [ShopCatalogue.RedPromGown];

    /// <summary>Index of Mia in the gown among the level's characters.</summary>
    public const int Gowned = 1;

    /// <summary>When the gown arrives.</summary>
    public const string Delivery = "Express delivery! The gown is on your bed.";

    /// <summary>When the shop is closed before the gown is chosen.</summary>
    public const string ListNotDone = "You still need a gown! Pick up your phone again.";

    /// <summary>When the car is parked.</summary>
    public const string Parked = "Perfect parking. Time for your entrance!";

    /// <summary>What Jake, Zoe and Mia say at the doors.</summary>
    public static readonly DialogueLine[] Entrance =
    [
        new(0, "Mia? Wow. You look amazing."),
        new(2, "You clean up pretty well yourself, Jake."),
        new(1, "Red carpet, red gown. Somebody planned this!"),
        new(0, "Shall we? I hear the DJ takes requests."),
        new(2, "Then we're dancing till they turn the lights on."),
    ];

    // Far enough off that the bedroom's camera never sees it.
    private static readonly Vector3 VenueOffset = new(170, 0, -40);

    /// <summary>Where Maple Road, the street outside Mia's home that she drives down to the hall, is built.</summary>
    public static readonly Vector3 StreetOrigin = new(-300, 0, 0);

    /// <summary>Name of the drive down Maple Road's cut-scene.</summary>
    public const string DriveName = "Drive To The Hall";

    /// <summary>Builds the level under its root.</summary>
    public static void Build(LevelBuildContext ctx)
    {
        var root = ctx.Root;
        var home = HomeSet.Build(root);
        var venue = PromVenueSet.Build(root, VenueOffset);
        var props = new SceneObject("Bedroom Props", root);
        Box(props, "Phone", new Vector3(-3.1f, 0.66f, 2.2f), new Vector3(0.09f, 0.015f, 0.17f), new Rgba(30, 30, 40));
        Piece(props, "Phone Screen", Primitive.Cube, new Vector3(-3.1f, 0.676f, 2.2f), new Vector3(0.08f, 0.004f, 0.15f),
            new Rgba(240, 170, 210), 0, emission: 0.7f);
        var parcel = new SceneObject("Gown Box", props);
        Box(parcel, "Gown Box Lid", new Vector3(-3.9f, 0.66f, 3.0f), new Vector3(0.7f, 0.12f, 0.45f), Palette.Porcelain);
        Box(parcel, "Gown Box Ribbon", new Vector3(-3.9f, 0.78f, 3.0f), new Vector3(0.08f, 0.01f, 0.46f), new Rgba(206, 40, 60));
        parcel.SetActive(false);

        var mia = PlayerCharacterFactory.Build(root, CharacterLibrary.Mia);
        var gowned = PlayerCharacterFactory.Build(root, CharacterLibrary.MiaPromGown);
        mia.Object.SetActive(false);
        gowned.Object.SetActive(false);
        var (car, camera) = CarFactory.Build(root, new Rgba(240, 240, 245), CharacterLibrary.MiaPromGown);
        car.Object.SetActive(false);
        ctx.Vehicle(car, camera);

        var record = ctx.Record;
        record._Player = mia;
        record.playerPos = Mark(root, "Player Start", new Vector3(-1.2f, 0, 0.4f), -60);
        record.levelHaveVehicle = true;
        record.vehiclePos = Mark(root, "Car Start", venue.CarStart, 0);
        record.endingCameraStateName = "Front";
        record.levelEndCutScene = EntranceScene(ctx, venue).Object;
        // Her car waits at the kerb of Maple Road; the story's drive to the hall is shown on it.
        var drive = StreetDrive.Build(root, DriveName, StreetOrigin, car.Transform, roadInScene: false);
        // Its end stays black until the controls have switched to driving.
        drive.Scene.fadingWaitTime = DriveBlack;
        drive.Scene.OnCutSceneStart.Add(() =>
        {
            // At the wheel, the door shut: she is seen inside as the car pulls out.
            car.PlayCarDoorAnimation("CarDoorClose");
            if (car._Drivers is { ChildCount: > 0 } drivers) drivers.GetChild(car.driverIndex).Object.SetActive(true);
        });

        var playArea = new SceneObject("Play Area", root);
        record.playArea = playArea;
        playArea.SetActive(false);
        var phone = InteractionPoint.Create(playArea, "Phone Point", new Vector3(-2.5f, 0, 2.2f), new Vector3(1.2f, 1.8f, 1.2f),
            prompt: "Shop on your phone");
        var wardrobe = InteractionPoint.Create(playArea, "Wardrobe Point", new Vector3(-3.7f, 0, -2.6f), new Vector3(1.2f, 1.8f, 1.6f),
            prompt: "Change into the gown");
        wardrobe.Object.SetActive(false);
        var door = PlayerTriggerZone.Create(playArea, "Front Door", home.FrontDoor, new Vector3(1.4f, 2f, 0.8f));
        var spot = DrivingLessonsLevel.ParkingSpot(playArea, "Prom Bay", venue.Bay, 0);
        spot.Object.SetActive(false);
        var carpet = PlayerTriggerZone.Create(playArea, "Red Carpet", venue.Carpet, new Vector3(2.2f, 2f, 1.6f));

        var trip = ShoppingTrip.Attach(root, List);
        var arrival = record.vehiclePos;
        ctx.Script(level => Script(level, mia, gowned, trip, phone, wardrobe, parcel, door, car, spot, carpet, drive, arrival));
    }

    private static IEnumerator Script(LevelApi level, PlayerController mia, PlayerController gowned, ShoppingTrip trip,
        InteractionPoint phone, InteractionPoint wardrobe, SceneObject parcel, PlayerTriggerZone door, MyCarController car,
        ParkingPoint spot, PlayerTriggerZone carpet, StreetDrive.Drive drive, Transform arrival)
    {
        level.Characters(mia, gowned);
        yield return trip.ShopAt(level, phone, "phone", "shop", ListNotDone);

        parcel.SetActive(true);
        level.Notify(Delivery);
        level.Task("change");
        yield return level.Used(wardrobe);
        level.HoldPlayer();
        yield return level.WearLook(Gowned);
        gowned.ShowExcitement();
        level.ReleasePlayer();

        level.Task("out");
        yield return level.Entered(door);
        // Out of the door she is by her car at the kerb of Maple Road, and is seen getting in.
        level.HoldPlayer();
        yield return level.WhileFaded(() =>
        {
            drive.ParkAtKerb(car.Transform);
            if (level.Player is not { } she || car.playerGetOutPos is not { } side) return;
            // The walking student waits, hidden, where the one who gets in starts: the camera stays on her.
            she.Transform.Position = side.Position;
            she.Transform.Rotation = side.Rotation;
            she.Object.SetActive(false);
            car.Object.SetActive(true);
            // Seen from behind her left shoulder as she stands there: the car's driver's side and its door.
            if (GamePlayManager.instance?._PlayerCamera is { } view)
            {
                view.Yaw = car.Transform.EulerAngles.Y + 60f;
                view.Snap();
            }
        });
        level.ShowControls(false);
        yield return car.GetIn();
        level.ShowControls(true);
        spot.Object.SetActive(true);
        // The drive down Maple Road (skippable). Behind its end's fade the car is at the foot of the hall's drive
        // and the controls switch to driving in the same black.
        yield return level.CutScene(drive.Scene);
        level.Meanwhile(ArriveWhenBlack(car, arrival));
        yield return level.SwitchControls(1);

        level.Task("park");
        yield return level.Fired(spot.OnParking);
        level.Notify(Parked);
        yield return LevelApi.Seconds(1f);
        yield return car.GetOut();
        yield return level.SwitchControls(0);

        level.Task("carpet");
        yield return level.Entered(carpet);
        level.Complete();
    }

    /// <summary>
    /// Seconds the drive's end stays black: longer than the controls switch takes (1.5 s), so the picture comes
    /// back once, on the car at the wheel.
    /// </summary>
    public const float DriveBlack = 1.6f;

    // The end's fade takes a second: once it is black, the car is at the foot of the hall's drive.
    private static IEnumerator ArriveWhenBlack(MyCarController car, Transform? arrival)
    {
        yield return LevelApi.Seconds(1.1f);
        if (arrival == null) yield break;
        car.Transform.Position = arrival.Position;
        car.Transform.Rotation = arrival.Rotation;
    }

    // At the hall's doors: Jake and Zoe turn round as Mia comes up the carpet, and the three talk.
    private static CutSceneManager EntranceScene(LevelBuildContext ctx, PromVenueSet.Marks venue)
    {
        var cut = StoryKit.CutScene(ctx.Root, "Entrance Cut-Scene", CutSceneType.LevelComplete, userCanSkip: true);
        var root = cut.Object;
        // They meet at the top of the carpet: Mia facing the doors, Jake and Zoe turned to her.
        var meet = venue.Carpet + new Vector3(0, 0, 1.8f);
        var mia = Stand(root, CharacterLibrary.MiaPromGown, meet + new Vector3(0, 0, -0.9f), 0);
        var jake = Stand(root, CharacterLibrary.Jake, meet + new Vector3(0.7f, 0, 0.7f), 210);
        var zoe = Stand(root, CharacterLibrary.Zoe, meet + new Vector3(-0.75f, 0, 0.65f), 150);
        var look = meet + new Vector3(0, 1.3f, 0);
        CutSceneCamera.Create(root, "Entrance Camera",
            new CameraShot(3.2f, look + new Vector3(0, 0.8f, 0), look, meet + new Vector3(-2.2f, 3.2f, -8f), meet + new Vector3(-2.0f, 2.3f, -4.6f)),
            new CameraShot(60f, look, look + new Vector3(0, 0.05f, 0), meet + new Vector3(3.4f, 1.8f, -2.2f),
                meet + new Vector3(3.1f, 1.75f, -1.9f)));
        var screen = ctx.Level.Dialogues!;
        StoryKit.Dialogues(cut, Entrance,
            screen.AddParticipant("Jake", DialoguesSystem.VoiceGender.Male, Portraits.Of(CharacterLibrary.Jake), onRight: true),
            screen.AddParticipant("Zoe", DialoguesSystem.VoiceGender.Female, Portraits.Of(CharacterLibrary.Zoe), onRight: true),
            screen.AddParticipant("Mia", DialoguesSystem.VoiceGender.Female, Portraits.Of(CharacterLibrary.MiaPromGown), onRight: false));
        cut.cutSceneStartWaitTime = 2.5f;
        var jakeAnimator = jake.GetComponent<Animator>();
        var zoeAnimator = zoe.GetComponent<Animator>();
        var miaAnimator = mia.GetComponent<Animator>();
        // A cheer as she comes up to them, then her arms come down and she talks with them.
        var settle = Step(root, "Mia Settles", () =>
        {
            miaAnimator?.Play("Idle");
            miaAnimator?.SetBool("Talk", true);
        });
        cut.OnCutSceneStart.Add(() =>
        {
            jakeAnimator?.SetBool("Talk", true);
            zoeAnimator?.SetTrigger("Wave");
            miaAnimator?.SetTrigger("Happy");
            Run(settle, 2.5f);
        });
        cut.OnEnds.Add(() =>
        {
            jakeAnimator?.SetBool("Talk", false);
            miaAnimator?.SetBool("Talk", false);
        });
        return cut;
    }

    private static SceneObject Stand(SceneObject parent, CharacterLook look, Vector3 at, float yaw)
    {
        var figure = CharacterFactory.Build(parent, look, at, yaw);
        return figure;
    }
}
