using System.Collections;
using System.Numerics;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Interaction;
using Yearbook.Game.Content.OnlineShop;
using Yearbook.Game.Content.Sets;
using Yearbook.Game.Content.Story;
using Yearbook.Game.Demo;
using Yearbook.Game.Level;
using Yearbook.Game.Player;
using Yearbook.Game.Story;
using Yearbook.Platform;
using static Yearbook.Game.Content.Levels.LevelSteps;
using static Yearbook.Game.Content.Sets.SetPieces;

namespace Yearbook.Game.Content.Levels.Sophomore;

/// <summary>
/// Sophomore level 0, "New Look": picture day is tomorrow. In her bedroom Mia shops on her laptop for a dress
/// and a gift for Zoe (the dress stays hers for good), changes into it by the wardrobe, and takes a selfie in
/// the mirror to send to Zoe. The complete screen shows the cross-promotion panel.
/// </summary>
public static class NewLookLevel
{
    /// <summary>The level in the registry.</summary>
    public static readonly StoryLevelRecord Record = new(1, 0, "New Look",
        "Picture day is coming. Buy a new outfit and a gift for your best friend.",
        "Shop for a dress and a gift, change, then take a selfie.")
    {
        Tasks =
        [
            new("laptop", "Nothing to wear for picture day! Open the laptop on your desk."),
            new("shop", "Buy the dress and Zoe's gift on your list."),
            new("change", "Your order is here! Change into the new dress by the wardrobe."),
            new("mirror", "Looking good! Strike a pose and take a selfie in the mirror."),
        ],
        Build = Build,
        Demo = ShoppingDemo.Plan,
    };

    /// <summary>The task texts, in the order the script shows them.</summary>
    public static readonly string[] Tasks = Record.TaskTexts();

    /// <summary>The dress and the gift on Mia's list.</summary>
    public static readonly string[] List = [ShopCatalogue.FloralSundress, ShopCatalogue.ChocolateBox];

    /// <summary>Index of Mia in the new dress among the level's characters.</summary>
    public const int DressedUp = 1;

    /// <summary>Seconds the level's clock counts for the completion time (it shows no countdown).</summary>
    public const int ParTime = 180;

    /// <summary>When the order arrives.</summary>
    public const string Delivery = "Ding-dong! Your parcel is on the bed.";

    /// <summary>When the laptop is closed before the list is done.</summary>
    public const string ListNotDone = "Your basket isn't done yet. Open the laptop again to finish.";

    /// <summary>The camera's click.</summary>
    public const string Click = "Click! That's the one for picture day.";

    /// <summary>Mia sends the selfie to Zoe.</summary>
    public static readonly DialogueLine[] Texts =
    [
        new(1, "Sending you my picture-day look... ta-da!"),
        new(0, "STOP. That dress is perfect on you!"),
        new(1, "And I got you a little something for tomorrow. Chocolate!"),
        new(0, "Best. Friend. Ever. See you at the photo line!"),
    ];

    /// <summary>Builds the level under its root.</summary>
    public static void Build(LevelBuildContext ctx)
    {
        var root = ctx.Root;
        var home = HomeSet.Build(root);
        var props = new SceneObject("Bedroom Props", root);
        // The laptop on the desk, lid up, screen glowing with the shop.
        Box(props, "Laptop Base", new Vector3(-1.3f, 0.75f, 3.35f), new Vector3(0.42f, 0.03f, 0.3f), Palette.Metal);
        Piece(props, "Laptop Screen", Primitive.Cube, new Vector3(-1.3f, 0.93f, 3.5f), new Vector3(0.42f, 0.28f, 0.02f),
            new Rgba(240, 170, 210), 0, emission: 0.7f);
        // A tall mirror against the south wall.
        Box(props, "Mirror Frame", new Vector3(-2.6f, 0, -3.82f), new Vector3(0.8f, 1.7f, 0.08f), Palette.WoodDark, solid: true);
        Piece(props, "Mirror Glass", Primitive.Cube, new Vector3(-2.6f, 0.9f, -3.76f), new Vector3(0.66f, 1.5f, 0.02f),
            Palette.Glass, 0, emission: 0.25f);
        // The parcel that comes with the order: a dress box and the wrapped chocolates.
        var parcel = new SceneObject("Parcel", props);
        Box(parcel, "Dress Box", new Vector3(-3.7f, 0.7f, 1.9f), new Vector3(0.6f, 0.12f, 0.4f), Palette.Porcelain);
        Box(parcel, "Dress Box Ribbon", new Vector3(-3.7f, 0.82f, 1.9f), new Vector3(0.08f, 0.01f, 0.41f), Palette.FabricPink);
        Box(parcel, "Gift Box", new Vector3(-3.3f, 0.7f, 2.5f), new Vector3(0.24f, 0.16f, 0.24f), Palette.LockerRed);
        Box(parcel, "Gift Ribbon", new Vector3(-3.3f, 0.86f, 2.5f), new Vector3(0.25f, 0.02f, 0.05f), Palette.SchoolYellow);
        parcel.SetActive(false);

        var mia = PlayerCharacterFactory.Build(root, CharacterLibrary.Mia);
        var dressed = PlayerCharacterFactory.Build(root, CharacterLibrary.MiaSundress);
        mia.Object.SetActive(false);
        dressed.Object.SetActive(false);
        var record = ctx.Record;
        record._Player = mia;
        record.playerPos = Mark(root, "Player Start", home.BedSide, 160);
        record.time = ParTime;
        record.endingCameraStateName = "Front";
        record.levelWisePanel = PanelType.CrossPromotion;

        var playArea = new SceneObject("Play Area", root);
        record.playArea = playArea;
        playArea.SetActive(false);
        var laptop = InteractionPoint.Create(playArea, "Laptop Point", new Vector3(-1.9f, 0, 2.5f), new Vector3(1.2f, 1.8f, 1.2f), "Open the laptop");
        var wardrobe = InteractionPoint.Create(playArea, "Wardrobe Point", new Vector3(-3.7f, 0, -2.6f), new Vector3(1.2f, 1.8f, 1.6f), "Put on the dress");
        wardrobe.Object.SetActive(false);
        var mirror = InteractionPoint.Create(playArea, "Mirror Point", new Vector3(-2.6f, 0, -2.5f), new Vector3(1.2f, 1.8f, 1.1f), "Take a selfie");
        mirror.Object.SetActive(false);
        var mirrorPose = Mark(root, "Mirror Pose", new Vector3(-2.6f, 0, -2.55f), 180);

        var trip = ShoppingTrip.Attach(root, List);
        var screen = ctx.Level.Dialogues!;
        var call = Chat.Between(playArea, "Texting Zoe", screen, Texts, ("Zoe", CharacterLibrary.Zoe),
            ("Mia", CharacterLibrary.MiaSundress));

        ctx.Script(level => Script(level, mia, dressed, trip, laptop, wardrobe, mirror, mirrorPose, parcel, call));
    }

    private static IEnumerator Script(LevelApi level, PlayerController mia, PlayerController dressed, ShoppingTrip trip,
        InteractionPoint laptop, InteractionPoint wardrobe, InteractionPoint mirror, Transform mirrorPose, SceneObject parcel,
        DialoguesPoint call)
    {
        level.Characters(mia, dressed);
        yield return trip.ShopAt(level, laptop, "laptop", "shop", ListNotDone);

        parcel.SetActive(true);
        level.Notify(Delivery);
        level.Task("change");
        yield return level.Used(wardrobe);
        level.HoldPlayer();
        yield return level.WearLook(DressedUp);
        dressed.ShowExcitement();
        level.ReleasePlayer();

        level.Task("mirror");
        yield return level.Used(mirror);
        level.ShowControls(false);
        yield return level.GlideTo(mirrorPose);
        level.TakeSelfie();
        yield return LevelApi.Seconds(1.2f);
        dressed.animator?.SetTrigger("Wave");
        yield return LevelApi.Seconds(1f);
        level.Notify(Click);
        yield return LevelApi.Seconds(1.5f);
        yield return level.Talk(call);
        level.Complete();
    }
}
