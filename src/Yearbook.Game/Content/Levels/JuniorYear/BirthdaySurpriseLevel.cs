using System.Collections;
using System.Numerics;
using Yearbook.Game.Animation;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Interaction;
using Yearbook.Game.Content.OnlineShop;
using Yearbook.Game.Content.Sets;
using Yearbook.Game.Content.Story;
using Yearbook.Game.Demo;
using Yearbook.Game.Player;
using Yearbook.Game.Story;
using Yearbook.Game.Vehicles;
using Yearbook.Platform;
using static Yearbook.Game.Content.Levels.LevelSteps;
using static Yearbook.Game.Content.Sets.SetPieces;

namespace Yearbook.Game.Content.Levels.JuniorYear;

/// <summary>
/// Junior year level 2, "Birthday Surprise": at the mall's gift kiosk Mia buys the three gifts on her list,
/// takes the wrapped box, pays Mr Okafor's taxi with her coins (short of coins, the fare is not taken, the coins
/// panel opens and the taxi waits for her to come back) and carries the box through Zoe's party to Zoe, who takes
/// it from her hands. The party ends with a photo: everyone holds their cheer while the picture is taken.
/// </summary>
public static class BirthdaySurpriseLevel
{
    /// <summary>The level in the registry.</summary>
    public static readonly StoryLevelRecord Record = new(2, 2, "Birthday Surprise",
        "It's Zoe's birthday. Buy the gifts on the list and bring them to her party.",
        "Buy three gifts, pay the taxi and carry the box to Zoe.")
    {
        Tasks =
        [
            new("kiosk", "Zoe's party is tonight! Order her gifts at the mall's gift kiosk."),
            new("gifts", "Buy the three gifts on your list."),
            new("box", "All wrapped up! Take the gift box from the kiosk counter."),
            new("taxi", "Take the taxi outside to Zoe's house. The fare is " + Fare + " coins."),
            new("zoe", "Surprise! Carry the gift box to Zoe in the garden."),
        ],
        Build = Build,
        Demo = ShoppingDemo.Plan,
    };

    /// <summary>The task texts, in the order the script shows them.</summary>
    public static readonly string[] Tasks = Record.TaskTexts();

    /// <summary>The three gifts on Mia's list.</summary>
    public static readonly string[] Gifts = [ShopCatalogue.TeddyBear, ShopCatalogue.FlowerBouquet, ShopCatalogue.FriendshipBracelet];

    /// <summary>Coins the taxi ride costs.</summary>
    public const int Fare = 150;

    /// <summary>Where the street the taxi drives down on the way to Zoe's is built, far from the mall and the garden.</summary>
    public static readonly Vector3 StreetOrigin = new(-300, 0, 0);

    /// <summary>Name of the taxi ride's cut-scene.</summary>
    public const string RideName = "Taxi Ride Drive";

    /// <summary>Seconds the level's clock counts for the completion time (it shows no countdown).</summary>
    public const int ParTime = 240;

    /// <summary>Where Zoe's garden is built, well away from the mall.</summary>
    public static readonly Vector3 GardenOrigin = new(80, 0, 0);

    /// <summary>When the kiosk is left before the list is done.</summary>
    public const string ListNotDone = "Some gifts are still missing. Use the kiosk again to finish the list.";

    /// <summary>Mr Okafor, once paid.</summary>
    public const string BuckleUp = "Mr Okafor: Buckle up! Next stop, Zoe's house.";

    /// <summary>Zoe's mum, with the camera, once the box is on the gift table.</summary>
    public const string SayCheese = "Zoe's mum: Everybody squeeze in for a photo! Say cheese!";

    /// <summary>When the photo is taken.</summary>
    public const string PhotoTaken = "Click! That one's going in the yearbook.";

    /// <summary>Seconds the party holds still for the photo.</summary>
    public const float PhotoHold = 1.2f;

    /// <summary>What Zoe and Mia say over the gift box.</summary>
    public static readonly DialogueLine[] Surprise =
    [
        new(1, "Happy birthday, Zoe! This one's from me."),
        new(0, "A teddy, flowers AND a friendship bracelet? Mia!"),
        new(1, "One for each year we've been best friends. Well, almost."),
        new(0, "Best birthday ever. Now come on, the cake won't eat itself!"),
    ];

    /// <summary>Builds the level under its root.</summary>
    public static void Build(LevelBuildContext ctx)
    {
        var root = ctx.Root;
        var mall = MallSet.Build(root);
        var garden = PartyGardenSet.Build(root, GardenOrigin);

        var mia = ctx.Student(CharacterLibrary.Mia, mall.Entrance, 0);
        var record = ctx.Record;
        record.time = ParTime;
        record.endingCameraStateName = "Front";

        // The wrapped box that holds the three gifts, waiting on the counter once they are paid for.
        var box = GiftBox(root, "Gift Box");
        box.Transform.Position = mall.BoxOnCounter;
        var leftGrip = box.FindDeep(BoxLeftGrip)!.Transform;
        var rightGrip = box.FindDeep(BoxRightGrip)!.Transform;
        box.SetActive(false);

        var taxi = Taxi.Build(root, mall.TaxiRank);
        GettingOut(taxi);
        var driver = CharacterFactory.Build(root, CharacterLibrary.TaxiDriver, mall.DriverSpot, -90);
        var zoe = CharacterFactory.Build(root, CharacterLibrary.Zoe, garden.ZoeSpot, 180);
        var zoeHands = zoe.AddComponent<IKAnimation>();
        var friends = new[]
        {
            CharacterFactory.Build(root, CharacterLibrary.Jake, garden.FriendSpots[0], 150),
            CharacterFactory.Build(root, CharacterLibrary.Senior, garden.FriendSpots[1], 210),
            CharacterFactory.Build(root, CharacterLibrary.Neighbour, garden.FriendSpots[2], 170),
        };
        // Each friend can be held still for the party photo; the animator comes back whenever they are shown again.
        var poses = Array.ConvertAll(friends, f => f.AddComponent<AnimatorDisablor>());

        var playArea = new SceneObject("Play Area", root);
        record.playArea = playArea;
        playArea.SetActive(false);
        var kiosk = InteractionPoint.Create(playArea, "Gift Kiosk Point", mall.KioskFront, new Vector3(1.6f, 1.8f, 1.2f), "Order the gifts");
        var boxPoint = InteractionPoint.Create(playArea, "Gift Box Point", mall.BoxPickUp, new Vector3(1.2f, 1.8f, 1.2f), "Take the gift box");
        boxPoint.Object.SetActive(false);
        var taxiPoint = InteractionPoint.Create(playArea, "Taxi Point", mall.TaxiDoor, new Vector3(1.8f, 1.8f, 1.2f), "Take the taxi");
        taxiPoint.Object.SetActive(false);
        // Paying opens this step; a payment that falls short closes it again and the taxi point is back.
        var ride = Step(playArea, "Taxi Ride", () =>
        {
            driver.GetComponent<Animator>()?.SetTrigger("Wave");
            ctx.Level.Notify(BuckleUp);
        });
        // The zone comes on a beat after the garden fades in, so she is seen arriving before the hand-over starts.
        var gardenGate = new SceneObject("Garden Gate", playArea);
        gardenGate.SetActive(false);
        var nearZoe = PlayerTriggerZone.Create(playArea, "Near Zoe", garden.ZoeSpot + new Vector3(0, 0, -1.3f),
            new Vector3(2.4f, 2f, 1.6f));
        nearZoe.Object.SetActive(false);
        gardenGate.AddComponent<DelayStart>()._trigger = nearZoe.Object;
        var arrival = Mark(root, "Garden Arrival", garden.Arrival, 0);
        var giftSpot = Mark(root, "Gift On Table", garden.GiftTable, 0);
        // For the photo she steps to Zoe's side and faces the garden with her: face to face, the end shot stood behind Zoe.
        var photoSpot = Mark(root, "Photo Spot", garden.ZoeSpot + new Vector3(-0.75f, 0, 0), 180);

        var trip = ShoppingTrip.Attach(root, Gifts);
        var screen = ctx.Level.Dialogues!;
        var chat = Chat.Between(playArea, "Birthday Chat", screen, Surprise, ("Zoe", CharacterLibrary.Zoe),
            ("Mia", CharacterLibrary.Mia));

        var party = new Party(zoe, zoeHands, Array.ConvertAll(friends, f => f.GetComponent<Animator>()), poses, taxi, garden.TaxiStop);
        var places = new Places(kiosk, boxPoint, taxiPoint, ride, gardenGate, nearZoe, box, leftGrip, rightGrip, arrival, giftSpot,
            photoSpot);
        var drive = TaxiRide(root, mia, party, places);
        ctx.Script(level => Script(level, mia, party, places, trip, chat, drive));
    }

    private const string BoxLeftGrip = "Box Left Grip", BoxRightGrip = "Box Right Grip";

    /// <summary>Seconds the taxi stands at Zoe's gate before its back door opens.</summary>
    public const float PullUpSeconds = 0.6f;

    // The wrapped box, its grips on its sides.
    private static SceneObject GiftBox(SceneObject parent, string name)
    {
        var box = new SceneObject(name, parent);
        Box(box, "Box", Vector3.Zero, new Vector3(0.5f, 0.38f, 0.4f), Palette.FabricPink);
        Box(box, "Ribbon Across", Vector3.Zero, new Vector3(0.51f, 0.39f, 0.08f), Palette.SchoolYellow);
        Box(box, "Ribbon Along", Vector3.Zero, new Vector3(0.08f, 0.39f, 0.41f), Palette.SchoolYellow);
        Sphere(box, "Bow", new Vector3(0, 0.42f, 0), 0.14f, Palette.SchoolYellow);
        foreach (var r in box.GetComponentsInChildren<MeshRenderer>()) r.IsStatic = false;
        new SceneObject(BoxLeftGrip, box, new Vector3(-0.25f, 0.15f, 0));
        new SceneObject(BoxRightGrip, box, new Vector3(0.25f, 0.15f, 0));
        return box;
    }

    // Mia in the taxi's back seat at Zoe's gate, the box on her lap held in both hands, and her getting out on the
    // kerb where the walking student then stands.
    private static CarBoarding GettingOut(SceneObject taxi)
    {
        var rider = Taxi.Seat(taxi, CharacterLibrary.Mia, Taxi.BackSeat);
        var box = GiftBox(rider, "Gift Box Held");
        // Where the student carries it, in front of her at her hands' height.
        box.Transform.LocalPosition = new Vector3(0, 0.93f, 0.4f);
        var hands = rider.AddComponent<IKAnimation>();
        hands.animator = rider.GetComponent<Animator>();
        hands.SetLeftHandObject(box.FindDeep(BoxLeftGrip)!.Transform);
        hands.SetRightHandObject(box.FindDeep(BoxRightGrip)!.Transform);
        hands.leftHandWeight = hands.rightHandWeight = 1;
        rider.SetActive(false);
        var exit = taxi.AddComponent<CarBoarding>();
        exit.door = taxi.FindDeep(Taxi.BackDoorName)!.GetComponent<Animator>();
        exit.rider = rider.Transform;
        exit.atTheWheel = false;
        exit.doorway = Taxi.BackDoorway;
        exit.spot = new SceneObject("Kerb Spot", taxi, Taxi.KerbSpot).Transform;
        return exit;
    }

    // She gets out at the gate, seen (the student waits hidden where the rider ends), and walks on from there.
    private static IEnumerator GetOutAtTheGate(LevelApi level, PlayerController mia, CarBoarding exit)
    {
        mia.Object.SetActive(false);
        exit.rider!.Object.SetActive(true);
        level.ShowControls(false);
        yield return LevelApi.Seconds(PullUpSeconds);
        yield return exit.GetOut();
        exit.rider.Object.SetActive(false);
        mia.Object.SetActive(true);
        level.ShowControls(true);
    }

    // The ride, shown: Mr Okafor's taxi with Mia in the back drives down a street; behind the end's fade the taxi
    // stands at Zoe's gate with her in the back, and the student waits on its kerb, the box in her hands.
    private static CutSceneManager TaxiRide(SceneObject root, PlayerController mia, Party party, Places at)
    {
        var taxi = Taxi.Build(root, Vector3.Zero);
        Taxi.SeatDriver(taxi, CharacterLibrary.TaxiDriver);
        Taxi.Seat(taxi, CharacterLibrary.Mia, Taxi.BackSeat);
        var drive = StreetDrive.Build(root, RideName, StreetOrigin, taxi.Transform, roadInScene: true, yawOffset: -90);
        // The taxi and its riders belong to the ride's scene, so they are shown only while it plays (the drive
        // starts it at the kerb; until then it waits where the two shots meet).
        taxi.Transform.SetParent(drive.Scene.Object.Transform, true);
        drive.Mover.PlaceAt(StreetDrive.FirstShot);
        drive.Scene.OnEnds.Add(() =>
        {
            party.Taxi.Transform.Position = party.TaxiStop;
            var kerb = party.Taxi.GetComponent<CarBoarding>()!.spot!;
            mia.Transform.Position = kerb.Position;
            mia.Transform.Rotation = kerb.Rotation;
        });
        return drive.Scene;
    }

    private sealed record Party(SceneObject Zoe, IKAnimation ZoeHands, Animator?[] Friends, AnimatorDisablor[] FriendPoses,
        SceneObject Taxi, Vector3 TaxiStop);

    private sealed record Places(InteractionPoint Kiosk, InteractionPoint BoxPoint, InteractionPoint TaxiPoint, GenericActions Ride,
        SceneObject GardenGate, PlayerTriggerZone NearZoe, SceneObject Box, Transform LeftGrip, Transform RightGrip, Transform Arrival, Transform GiftSpot,
        Transform PhotoSpot);

    private static IEnumerator Script(LevelApi level, PlayerController mia, Party party, Places at, ShoppingTrip trip,
        DialoguesPoint chat, CutSceneManager drive)
    {
        yield return trip.ShopAt(level, at.Kiosk, "kiosk", "gifts", ListNotDone);

        at.Box.SetActive(true);
        level.Task("box");
        yield return level.Used(at.BoxPoint);
        // She carries it up to the taxi she takes, which may touch it.
        yield return Carrying.PickUp(level, mia, at.Box, at.LeftGrip, at.RightGrip, 0.4f, inUse: party.Taxi);

        level.Task("taxi");
        while (true)
        {
            yield return level.Used(at.TaxiPoint);
            var ridden = level.Fired(at.Ride.CustomEvent);
            if (!level.Pay(Fare, at.TaxiPoint.Object, at.Ride.Object)) continue;
            LaunchStep(at.Ride);
            yield return ridden;
            break;
        }
        level.HoldPlayer();
        yield return LevelApi.Seconds(1.2f);
        yield return level.Play(drive);
        foreach (var f in party.Friends) f?.SetTrigger("Wave");
        yield return GetOutAtTheGate(level, mia, party.Taxi.GetComponent<CarBoarding>()!);
        level.ReleasePlayer();

        level.Task("zoe");
        at.GardenGate.SetActive(true);
        yield return level.Fired(at.NearZoe.onEnter);
        at.GardenGate.SetActive(false);
        level.HoldPlayer();
        yield return HandOver(mia, party, at);
        yield return level.Talk(chat);

        // Zoe sets the box on the gift table, and the party poses for the yearbook.
        party.ZoeHands.AnimateViaIK(false);
        Carrying.SetOn(at.Box, at.GiftSpot);
        yield return level.GlideTo(at.PhotoSpot);
        level.Notify(SayCheese);
        var zoeMoves = party.Zoe.GetComponent<Animator>();
        zoeMoves?.Play("Happy");
        foreach (var f in party.Friends) f?.Play("Happy");
        yield return LevelApi.Seconds(0.6f);
        foreach (var pose in party.FriendPoses) pose.DisableAnimator();
        party.ZoeHands.DisableAnimator(party.Zoe);
        mia.PlayPickUpSound();
        level.Notify(PhotoTaken);
        yield return LevelApi.Seconds(PhotoHold);
        party.ZoeHands.EnableAnimator(party.Zoe);
        level.Complete();
    }

    // Zoe reaches for the box with both hands and it glides from Mia's grip into hers; she cheers a moment later.
    private static IEnumerator HandOver(PlayerController mia, Party party, Places at)
    {
        var zoe = party.ZoeHands;
        zoe.SetLookAtObject(at.Box.Transform);
        zoe.SetRightHandObject(at.RightGrip);
        zoe.SetLeftHandObject(at.LeftGrip);
        zoe.AnimateViaIK(true);
        yield return LevelApi.Seconds(0.5f);
        mia.AnimateViaIK(false);
        mia.ObjectInHand = null;
        zoe.SetChild(at.Box.Transform);
        var from = at.Box.Transform.LocalPosition;
        var to = new Vector3(0, 1.0f, 0.42f);
        const float glide = 0.5f;
        for (var t = 0f; t < glide; t += Engine.Time.DeltaTime)
        {
            at.Box.Transform.LocalPosition = Vector3.Lerp(from, to, t / glide);
            at.Box.Transform.LocalRotation = Quaternion.Identity;
            yield return LevelApi.Seconds(0);
        }
        at.Box.Transform.LocalPosition = to;
        zoe.PlayAnimationAfterDelay("Happy");
        yield return LevelApi.Seconds(0.5f);
    }

    private static void LaunchStep(GenericActions step) => Run(step, 0.3f);
}
