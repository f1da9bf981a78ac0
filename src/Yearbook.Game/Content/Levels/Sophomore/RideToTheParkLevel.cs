using System.Collections;
using System.Numerics;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Interaction;
using Yearbook.Game.Content.Sets;
using Yearbook.Game.Content.Story;
using Yearbook.Game.Content.Vehicles;
using Yearbook.Game.Demo;
using Yearbook.Game.Story;
using Yearbook.Game.Vehicles;
using Yearbook.Platform;
using static Yearbook.Game.Content.Levels.LevelSteps;

namespace Yearbook.Game.Content.Levels.Sophomore;

/// <summary>
/// Sophomore level 3, "Ride to the Park": Zoe waits on her bike outside Mia's house. Mia gets on hers and rides
/// down Maple Road with Zoe following (she stops when she is close and pedals when she falls behind); at the
/// park gate the two wait for each other, chat, and Mia gets off.
/// </summary>
public static class RideToTheParkLevel
{
    /// <summary>The level in the registry.</summary>
    public static readonly StoryLevelRecord Record = new(1, 2, "Ride to the Park",
        "Ride your bike to the park with Zoe. Stay together!",
        "Hop on your bike and ride with Zoe to the park gate.")
    {
        Tasks =
        [
            new("bike", "Zoe is already on her bike! Get on yours by the kerb."),
            new("ride", "Ride down Maple Road to the park gate. Zoe will follow you."),
            new("wait", "Zoe fell behind! Wait for her at the gate."),
        ],
        Build = Build,
        Demo = DrivingPlans.Ride(),
    };

    /// <summary>How close Zoe must be for the two to count as together at the gate, metres.</summary>
    public const float Together = 6f;

    /// <summary>Said when Mia gets on.</summary>
    public const string Off = "Off we go! Pedal with W or the stick, steer left and right.";

    /// <summary>What Zoe and Mia say at the park gate.</summary>
    public static readonly DialogueLine[] AtTheGate =
    [
        new(0, "Made it! And you only nearly hit one parked car."),
        new(1, "That car moved. I'm sure it moved."),
        new(0, "Sure it did. Race you to the ice-cream cart?"),
        new(1, "Bikes in the rack first. Then you're on!"),
    ];

    /// <summary>Builds the level under its root.</summary>
    public static void Build(LevelBuildContext ctx)
    {
        var root = ctx.Root;
        var street = MapleRoadSet.Build(root);

        var mia = PlayerCharacterFactory.Build(root, CharacterLibrary.Mia);
        var (bike, camera) = BicycleFactory.Rideable(root, new Rgba(220, 70, 110), CharacterLibrary.Mia);
        ctx.Bicycle(bike, camera);
        var parked = BicycleFactory.Parked(root, "Mia's Bicycle", street.BikeStand, 0, new Rgba(220, 70, 110));
        var zoe = BicycleFactory.Friend(root, "Zoe's Bicycle", new Rgba(60, 160, 200), CharacterLibrary.Zoe);
        zoe.Transform.Position = street.FriendStart;

        var record = ctx.Record;
        record._Player = mia;
        record.playerPos = Mark(root, "Player Start", street.MiaDoor, 90);
        record.vehiclePos = Mark(root, "Ride Start", street.RideStart, 0);
        record.endingCameraStateName = "Front";

        var playArea = new SceneObject("Play Area", root);
        record.playArea = playArea;
        playArea.SetActive(false);
        var getOn = InteractionPoint.Create(playArea, "Get On The Bike", street.BikeStand + new Vector3(0.3f, 0, 0),
            new Vector3(1.6f, 2f, 2.2f), prompt: "Get on the bike");
        getOn.Object.SetActive(false);
        var gate = BicycleTriggerZone.Create(playArea, "Park Gate", street.Park.StopInFront,
            new Vector3(ParkGateSet.Opening, 2f, 2.5f));

        var screen = ctx.Level.Dialogues!;
        var chat = StoryKit.Point(playArea, "Gate Chat", userCanSkip: true, AtTheGate,
            screen.AddParticipant("Zoe", DialoguesSystem.VoiceGender.Female, Portraits.Of(CharacterLibrary.Zoe), onRight: true),
            screen.AddParticipant("Mia", DialoguesSystem.VoiceGender.Female, Portraits.Of(CharacterLibrary.Mia), onRight: false));

        ctx.Script(level => Script(level, bike, parked, zoe, getOn, gate, chat));
    }

    private static IEnumerator Script(LevelApi level, PlayerBicycle bike, SceneObject parked, FriendOnCycleAI zoe,
        InteractionPoint getOn, BicycleTriggerZone gate, DialoguesPoint chat)
    {
        level.Task("bike");
        yield return level.Used(getOn);
        getOn.Object.SetActive(false);
        level.HoldPlayer();
        // The parked bicycle goes as the ridden one comes out, behind the fade.
        level.Meanwhile(SwapWhenOut(bike.Object, parked, comingOut: true));
        yield return level.SwitchControls(2);
        zoe.Follow = true;
        level.Notify(Off);

        level.Task("ride");
        gate.Object.SetActive(true);
        yield return level.Fired(gate.onEnter);
        bike.Stop();
        if (!Close(bike, zoe))
        {
            level.Task("wait");
            yield return LevelApi.Until(() => Close(bike, zoe));
        }
        // She rolls up beside Mia before they talk.
        zoe.Follow = false;
        var beside = bike.Transform.Position + bike.Transform.Right * 1.4f + bike.Transform.Forward * 0.3f;
        zoe.agent!.StoppingDistance = 0.2f;
        zoe.agent.SetDestination(beside);
        zoe.Move();
        yield return LevelApi.Until(() => !zoe.agent.HasPath);
        zoe.Idle();
        yield return level.Talk(chat);

        // Off the bicycle; it stands by her on the side away from Zoe, who rolled up on her right.
        var at = bike.Transform;
        parked.Transform.Position = at.Position - at.Right * 0.9f;
        parked.Transform.Rotation = at.Rotation;
        level.Meanwhile(SwapWhenOut(bike.Object, parked, comingOut: false));
        yield return level.SwitchControls(3);
        level.Complete();
    }

    // Zoe's within reach of the gate's chat.
    private static bool Close(PlayerBicycle bike, FriendOnCycleAI zoe) =>
        Vector3.Distance(bike.Transform.Position, zoe.Transform.Position) <= Together;

    private static IEnumerator SwapWhenOut(SceneObject ridden, SceneObject parked, bool comingOut)
    {
        yield return LevelApi.Until(() => ridden.ActiveSelf == comingOut);
        parked.SetActive(!comingOut);
    }
}
