using System.Collections;
using System.Numerics;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Interaction;
using Yearbook.Game.Content.OnlineShop;
using Yearbook.Game.Content.Sets;
using Yearbook.Game.Content.Story;
using Yearbook.Game.Demo;
using Yearbook.Game.Player;
using Yearbook.Game.Story;
using Yearbook.Platform;
using static Yearbook.Game.Content.Levels.LevelSteps;

namespace Yearbook.Game.Content.Levels.Freshman;

/// <summary>
/// Freshman level 2, "Lunch Rush": Mia skipped breakfast and her hunger bar is running down. She orders two
/// lunches on the cafeteria's tablet (the online shop with her list), picks up the tray Mrs Diaz puts out,
/// and eats at Zoe's table, which fills her right up. Starving on the way fails the level.
/// </summary>
public static class LunchRushLevel
{
    /// <summary>The level in the registry.</summary>
    public static readonly StoryLevelRecord Record = new(0, 2, "Lunch Rush",
        "You skipped breakfast. Order lunch before your hunger runs out!",
        "Order two lunches at the kiosk, then eat at a table.")
    {
        Tasks =
        [
            new("kiosk", "Your tummy is rumbling! Order lunch at the tablet by the door."),
            new("order", "Buy the two lunches on your list."),
            new("tray", "Order up! Pick up your tray at the counter."),
            new("table", "Zoe saved you a seat. Sit down and dig in!"),
        ],
        Build = Build,
        Demo = ShoppingDemo.Plan,
    };

    /// <summary>The task texts, in the order the script shows them.</summary>
    public static readonly string[] Tasks = Record.TaskTexts();

    /// <summary>The two lunches on Mia's list.</summary>
    public static readonly string[] Lunches = [ShopCatalogue.PizzaSlice, ShopCatalogue.FruitSmoothie];

    /// <summary>Seconds the level's clock counts for the completion time (it shows no countdown).</summary>
    public const int ParTime = 150;

    /// <summary>Share of the hunger bar left when her stomach growls a warning.</summary>
    public const float GrowlShare = 0.3f;

    /// <summary>What Mrs Diaz calls out when the order is ready.</summary>
    public const string OrderUp = "Mrs Diaz: Order up! A pizza slice and a fruit smoothie for Mia!";

    /// <summary>The warning when hunger runs low.</summary>
    public const string Growl = "Grrrowl... Your stomach is not happy. Hurry!";

    /// <summary>When the shop is closed before the list is done.</summary>
    public const string ListNotDone = "Your order isn't finished. Use the tablet again to buy the rest.";

    /// <summary>After the meal.</summary>
    public const string Full = "Mmm, that hit the spot! Hunger bar full.";

    /// <summary>What Zoe and Mia say over lunch.</summary>
    public static readonly DialogueLine[] Lunchtime =
    [
        new(0, "Pizza AND a smoothie? Somebody skipped breakfast!"),
        new(1, "My alarm and I are not speaking today."),
        new(0, "Eat up. Coach Ramos is holding basketball tryouts after lunch."),
        new(1, "Tryouts are TODAY? Okay, one more bite and I'm ready."),
    ];

    /// <summary>Builds the level under its root.</summary>
    public static void Build(LevelBuildContext ctx)
    {
        var root = ctx.Root;
        var cafe = CafeteriaSet.Build(root);

        var mia = ctx.Student(CharacterLibrary.Mia, cafe.Entrance, 0);
        var record = ctx.Record;
        record.haveHunger = true;
        record.starvedReason = "Your tummy won: you did not eat in time.";
        record.time = ParTime;
        record.endingCameraStateName = "Front";

        var cook = CharacterFactory.Build(root, CharacterLibrary.LunchLady, cafe.CookSpot, 180);
        var table = cafe.TableCentres[3];
        var zoe = Extras.Place(root, CharacterLibrary.Zoe, table + new Vector3(0.7f, 0.02f, 0.72f), 180);
        var jake = Extras.Place(root, CharacterLibrary.Jake, table + new Vector3(-0.6f, 0.02f, 0.72f), 180);
        var ava = Extras.Place(root, CharacterLibrary.Senior, cafe.TableCentres[0] + new Vector3(-0.6f, 0.02f, -0.72f), 0);
        var leo = Extras.Place(root, CharacterLibrary.Neighbour, cafe.TableCentres[1] + new Vector3(0.5f, 0.02f, 0.72f), 180);

        var playArea = new SceneObject("Play Area", root);
        record.playArea = playArea;
        playArea.SetActive(false);

        var kiosk = InteractionPoint.Create(playArea, "Kiosk Point", cafe.KioskFront, new Vector3(1.4f, 1.8f, 1.4f), "Order lunch");
        var pickUp = InteractionPoint.Create(playArea, "Pick-up Point", cafe.PickUp, new Vector3(1.4f, 1.8f, 1.2f), "Take the tray");
        pickUp.Object.SetActive(false);
        var seat = InteractionPoint.Create(playArea, "Seat Point", cafe.FreeSeat + new Vector3(0, 0, -0.65f),
            new Vector3(1.2f, 1.8f, 0.9f), "Sit down and eat");
        seat.Object.SetActive(false);
        var seatPose = Mark(root, "Seat Pose", cafe.FreeSeat, 0);
        var trayOnTable = Mark(root, "Tray On Table", table + new Vector3(0.7f, 0.76f, -0.2f), 0);

        var trip = ShoppingTrip.Attach(root, Lunches);
        var screen = ctx.Level.Dialogues!;
        var chat = Chat.Between(playArea, "Lunch Chat", screen, Lunchtime, ("Zoe", CharacterLibrary.Zoe),
            ("Mia", CharacterLibrary.Mia));

        var cast = new Cast(mia, cook.GetComponent<Animator>(), zoe, [zoe, jake, ava, leo]);
        var places = new Places(kiosk, pickUp, seat, seatPose, cafe.Tray, cafe.TrayLeftGrip, cafe.TrayRightGrip, trayOnTable);
        ctx.Script(level => Script(level, cast, places, trip, chat));
    }

    private sealed record Cast(PlayerController Mia, Animator? Cook, Animator? Zoe, Animator?[] Seated);

    private sealed record Places(InteractionPoint Kiosk, InteractionPoint PickUp, InteractionPoint Seat, Transform SeatPose,
        SceneObject Tray, Transform LeftGrip, Transform RightGrip, Transform TrayOnTable);

    private static IEnumerator Script(LevelApi level, Cast cast, Places at, ShoppingTrip trip, DialoguesPoint chat)
    {
        foreach (var a in cast.Seated) a?.SetTrigger("Sit");
        level.Meanwhile(StomachGrowls(level));

        yield return trip.ShopAt(level, at.Kiosk, "kiosk", "order", ListNotDone);

        at.Tray.SetActive(true);
        cast.Cook?.SetTrigger("Wave");
        level.Notify(OrderUp);
        level.Task("tray");
        yield return level.Used(at.PickUp);
        var mia = cast.Mia;
        yield return Carrying.PickUp(level, mia, at.Tray, at.LeftGrip, at.RightGrip, 0.34f);

        level.Task("table");
        yield return level.Used(at.Seat);
        level.ShowControls(false);
        yield return level.GlideTo(at.SeatPose);
        Carrying.PutDown(mia, at.Tray, at.TrayOnTable);
        mia.animator?.SetTrigger("Sit");
        cast.Zoe?.SetTrigger("Wave");
        yield return LevelApi.Seconds(1.2f);
        level.Eat(1f);
        level.Notify(Full);
        yield return level.Talk(chat);
        level.Complete();
    }

    private static IEnumerator StomachGrowls(LevelApi level)
    {
        var timer = level.Timer;
        yield return LevelApi.Until(() => timer.hungerStart && timer.GetCurrentHp() < timer.maxHunger * GrowlShare);
        level.Notify(Growl);
    }
}
