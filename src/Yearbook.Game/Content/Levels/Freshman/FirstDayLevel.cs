using System.Numerics;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Content.Interaction;
using Yearbook.Game.Content.Sets;
using Yearbook.Game.Player;
using Yearbook.Game.Progress;
using Yearbook.Platform;
using static Yearbook.Game.Content.Levels.LevelSteps;

namespace Yearbook.Game.Content.Levels.Freshman;

/// <summary>
/// Freshman level 0, "First Day": Mia wakes up, washes up at the sink (a reach for the tap, then fresh
/// clothes), takes her backpack, and runs out to the bus stop while the neighbour's kid races her there.
/// The bus pulls in during the level's end cut-scene.
/// </summary>
public static class FirstDayLevel
{
    /// <summary>The task texts, in the order the chain shows them.</summary>
    public static readonly string[] Tasks =
    [
        "Rise and shine! Wash your face at the bathroom sink.",
        "Grab your backpack from the desk.",
        "Head out through the front door.",
        "Jake's racing you! Run to the bus stop.",
    ];

    /// <summary>Seconds the level's clock counts for the completion time (it shows no countdown).</summary>
    public const int ParTime = 180;

    /// <summary>Builds the level under its root.</summary>
    public static void Build(LevelBuildContext ctx)
    {
        var root = ctx.Root;
        var record = ctx.Record;
        var manager = ctx.Manager;
        var home = HomeSet.Build(root);
        var street = StreetSet.Build(root);

        var sleepy = PlayerCharacterFactory.Build(root, CharacterLibrary.MiaPyjamas);
        var fresh = PlayerCharacterFactory.Build(root, CharacterLibrary.Mia);
        fresh.Object.SetActive(false);
        sleepy.Object.SetActive(false);

        var start = Mark(root, "Player Start", home.BedSide, 200);
        record._Player = sleepy;
        record.playerPos = start;
        record.tasks = Tasks;
        record.time = ParTime;
        record.playerWalksByDefault = false;
        record.endingCameraStateName = "Front";
        record.OnLevelStart.Add(() => manager._Characters = [fresh]);

        var jake = CharacterFactory.Build(root, CharacterLibrary.Jake);
        jake.Transform.Position = street.NeighbourDoor;
        jake.Transform.Rotation = MathUtil.FromEuler(0, 90, 0);
        var agent = jake.AddComponent<NavigationAgent>();
        agent.Speed = 3.6f;
        agent.StoppingDistance = 0.4f;
        var runner = jake.AddComponent<SimpleFollowingAI>();
        var jakeSpot = Mark(root, "Jake At Stop", street.BusStop + new Vector3(-1.1f, 0, -0.3f), 180);

        var playArea = new SceneObject("Play Area", root);
        record.playArea = playArea;
        playArea.SetActive(false);

        // Step 1: the sink.
        var sinkStand = Mark(root, "Sink Stand", home.Sink, 90);
        var tap = new SceneObject("Tap Target", root);
        tap.Transform.Position = home.SinkTap;
        var mirror = new SceneObject("Mirror Look", root);
        mirror.Transform.Position = home.SinkTap + new Vector3(0.3f, 0.5f, 0);
        var sink = InteractionPoint.Create(playArea, "Sink Point", home.Sink, new Vector3(1.2f, 1.8f, 1.4f));

        var backpackPoint = InteractionPoint.Create(playArea, "Backpack Point", home.Backpack with { Y = 0, Z = home.Backpack.Z - 0.8f },
            new Vector3(1.4f, 1.8f, 1.2f));
        backpackPoint.Object.SetActive(false);
        var door = PlayerTriggerZone.Create(playArea, "Front Door", home.FrontDoor, new Vector3(1.4f, 2f, 0.8f));
        var busStop = PlayerTriggerZone.Create(playArea, "Bus Stop", street.BusStop, new Vector3(3f, 2f, 2f));

        var getFresh = Step(playArea, "Get Fresh", () => manager.PlayerGetFresh());
        var afterWash = Step(playArea, "After Wash", () =>
        {
            fresh.StopMovement(false);
            manager.SetCurrentTask(0);
            backpackPoint.Object.SetActive(true);
        });
        var reach = Step(playArea, "Reach For Tap", () =>
        {
            sleepy.SetRightHandObject(tap.Transform);
            sleepy.SetLookAtObject(mirror.Transform);
            sleepy.CompleteAnimationViaIK(1.4f);
            Run(getFresh, 1.5f);
            Run(afterWash, 3.2f);
        });
        sink.onInteract.Add(() =>
        {
            sleepy.StopMovement(true);
            sleepy.SetPositionToAnimate(sinkStand);
            Run(reach, 0.6f);
        });

        // Step 2: the backpack rides on her back from here on.
        var wearBackpack = Step(playArea, "Wear Backpack", () =>
        {
            var bag = home.BackpackObject;
            fresh.SetChild(bag.Transform);
            bag.Transform.LocalPosition = new Vector3(0, 1.05f, -0.2f);
            bag.Transform.LocalRotation = Quaternion.Identity;
            fresh.ObjectInHand = bag;
            fresh.StopMovement(false);
            manager.SetCurrentTask(0);
            door.Object.SetActive(true);
        });
        backpackPoint.onInteract.Add(() =>
        {
            fresh.StopMovement(true);
            fresh.animator?.SetTrigger("PickUp");
            fresh.PlayPickUpSound();
            Run(wearBackpack, 0.8f);
        });

        // Step 3: out of the door; Jake bolts for the bus stop.
        var jakeArrives = Step(playArea, "Jake Arrives", () =>
        {
            runner.PlayIdleAnimation();
            jake.GetComponent<Animator>()?.SetTrigger("Wave");
        });
        door.onEnter.Add(() =>
        {
            manager.SetCurrentTask(0);
            runner.MoveToTarget(jakeSpot);
            Run(jakeArrives, 8f);
            busStop.Object.SetActive(true);
        });

        // Step 4: the bus stop ends the level through its end cut-scene.
        busStop.onEnter.Add(() => manager.StartLevelEndScene());
        record.levelEndCutScene = FirstDayScenes.BusArrives(root, street);
        // The opening plays once per installation: once seen, its bedroom copy is not built again.
        if (!PlayerPrefsHandler.GetBool(PlayerPrefsHandler.StartingCutSceneKey)) manager._StartingCutScene ??= FirstDayScenes.AlarmClock();
    }
}
