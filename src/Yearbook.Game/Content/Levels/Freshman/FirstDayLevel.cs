using System.Collections;
using System.Numerics;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Interaction;
using Yearbook.Game.Content.Sets;
using Yearbook.Game.Player;
using Yearbook.Game.Animation;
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
    /// <summary>The level in the registry.</summary>
    public static readonly StoryLevelRecord Record = new(0, 0, "First Day",
        "Your first day of high school! Get ready and don't miss the bus.",
        "Wash up, grab your backpack and run to the bus stop.")
    {
        Tasks =
        [
            new("sink", "Rise and shine! Wash your face at the bathroom sink."),
            new("backpack", "Grab your backpack from the desk."),
            new("door", "Head out through the front door."),
            new("bus", "Jake's racing you! Run to the bus stop."),
        ],
        Build = Build,
    };

    /// <summary>The task texts, in the order the script shows them.</summary>
    public static readonly string[] Tasks = Record.TaskTexts();

    /// <summary>Seconds the level's clock counts for the completion time (it shows no countdown).</summary>
    public const int ParTime = 180;

    /// <summary>Builds the level under its root.</summary>
    public static void Build(LevelBuildContext ctx)
    {
        var root = ctx.Root;
        var home = HomeSet.Build(root, frontGarden: false);
        var street = StreetSet.Build(root);

        var sleepy = PlayerCharacterFactory.Build(root, CharacterLibrary.MiaPyjamas);
        var fresh = PlayerCharacterFactory.Build(root, CharacterLibrary.Mia);
        fresh.Object.SetActive(false);
        sleepy.Object.SetActive(false);

        var record = ctx.Record;
        record._Player = sleepy;
        record.playerPos = Mark(root, "Player Start", home.BedSide, 200);
        record.time = ParTime;
        record.playerWalksByDefault = false;
        record.endingCameraStateName = "Front";
        record.levelEndCutScene = FirstDayScenes.BusArrives(root, street);
        ctx.OpeningCutScene(FirstDayScenes.AlarmClock);

        var jake = CharacterFactory.Build(root, CharacterLibrary.Jake, street.NeighbourDoor, 90);
        var agent = jake.AddComponent<NavigationAgent>();
        agent.Speed = 3.6f;
        agent.StoppingDistance = 0.4f;
        var runner = jake.AddComponent<SimpleFollowingAI>();
        var jakeLooks = jake.AddComponent<IKAnimation>();
        // His wave at the stop keeps his eyes on Mia while it plays.
        jake.GetComponent<Animator>()?.Controller?.Layers[1].FindState("UpperBodyWave")?.AddBehaviour(new MessageBehaviour
        {
            firstMethodName = nameof(IKAnimation.CompleteAnimationViaIK), firstMethodDelay = JakeWaveLook,
        });
        var jakeSpot = Mark(root, "Jake At Stop", street.BusStop + new Vector3(-1.1f, 0, -0.3f), 180);
        // The race starts with both of them outside Mia's door.
        var startLine = Mark(root, "Race Start", home.FrontDoor + new Vector3(-1.2f, 0, -1.3f), 90);

        var playArea = new SceneObject("Play Area", root);
        record.playArea = playArea;
        playArea.SetActive(false);

        var sinkStand = Mark(root, "Sink Stand", home.Sink, 90);
        var tap = new SceneObject("Tap Target", root, home.SinkTap).Transform;
        var mirror = new SceneObject("Mirror Look", root, home.SinkTap + new Vector3(0.3f, 0.5f, 0)).Transform;
        var sink = InteractionPoint.Create(playArea, "Sink Point", home.Sink, new Vector3(1.2f, 1.8f, 1.4f), "Wash up");
        var backpack = InteractionPoint.Create(playArea, "Backpack Point", home.Backpack with { Y = 0, Z = home.Backpack.Z - 0.8f },
            new Vector3(1.4f, 1.8f, 1.2f), "Take the backpack");
        backpack.Object.SetActive(false);
        var door = PlayerTriggerZone.Create(playArea, "Front Door", home.FrontDoor, new Vector3(1.4f, 2f, 0.8f));
        var busStop = PlayerTriggerZone.Create(playArea, "Bus Stop", street.BusStop, new Vector3(3f, 2f, 2f));

        ctx.Script(level => Script(level, sleepy, fresh, home, runner, jakeLooks, new Race(startLine, jakeSpot), sink, backpack, door, busStop, sinkStand, tap, mirror));
    }

    private static IEnumerator Script(LevelApi level, PlayerController sleepy, PlayerController fresh, HomeSet.Marks home,
        SimpleFollowingAI jakeRunner, IKAnimation jake, Race race, InteractionPoint sink, InteractionPoint backpack,
        PlayerTriggerZone door, PlayerTriggerZone busStop, Transform sinkStand, Transform tap, Transform mirror)
    {
        level.Characters(fresh);

        level.Task("sink");
        yield return level.Used(sink);
        yield return level.GlideTo(sinkStand);
        sleepy.SetRightHandObject(tap);
        sleepy.SetLookAtObject(mirror);
        sleepy.CompleteAnimationViaIK(1.4f);
        yield return LevelApi.Seconds(1.5f);
        yield return level.BecomeCharacter(0);
        level.ReleasePlayer();

        level.Task("backpack");
        yield return level.Used(backpack);
        level.HoldPlayer();
        fresh.animator?.SetTrigger("PickUp");
        fresh.PlayPickUpSound();
        yield return LevelApi.Seconds(0.8f);
        // The backpack rides on her back from here on.
        var bag = home.BackpackObject;
        fresh.SetChild(bag.Transform);
        bag.Transform.LocalPosition = new Vector3(0, 1.05f, -0.2f);
        bag.Transform.LocalRotation = Quaternion.Identity;
        fresh.ObjectInHand = bag;
        level.ReleasePlayer();

        level.Task("door");
        level.Meanwhile(JakeComesToTheStartLine(jakeRunner, race.Start));
        yield return level.Entered(door);

        level.Task("bus");
        // Off they go together: Jake from the start line beside her, however far he got on his way to it.
        if (jakeRunner.agent is { } legs && Vector3.Distance(legs.Transform.Position, race.Start.Position) > 0.6f)
        {
            legs.Warp(race.Start.Position);
            legs.Transform.Rotation = race.Start.Rotation;
        }
        jakeRunner.MoveToTarget(race.Stop);
        jake.SetLookAtObject(level.PlayerHead);
        level.Meanwhile(JakeWavesAtTheStop(jakeRunner, jake, race.Stop));
        yield return level.Entered(busStop);
        level.Complete();
    }

    // Where the race to the bus stop starts and where Jake ends it.
    private sealed record Race(Transform Start, Transform Stop);

    // While Mia gets ready, Jake walks over from his door and waits for her outside hers.
    private static IEnumerator JakeComesToTheStartLine(SimpleFollowingAI runner, Transform start)
    {
        runner.MoveToTarget(start);
        yield return Wait.Until(() => runner.agent is not { HasPath: true });
        runner.PlayIdleAnimation();
        if (runner.agent is { } legs && Vector3.Distance(legs.Transform.Position, start.Position) < 0.6f)
            legs.Transform.Rotation = start.Rotation;
    }

    /// <summary>Seconds of each look Jake throws back over his shoulder on the way to the stop.</summary>
    public const float JakeGlance = 1.6f;

    /// <summary>Seconds Jake watches Mia come while he waves from the stop.</summary>
    public const float JakeWaveLook = 2.5f;

    // Once past her, he checks over his shoulder that Mia is coming, then waves her in from the stop.
    private static IEnumerator JakeWavesAtTheStop(SimpleFollowingAI runner, IKAnimation jake, Transform spot)
    {
        var sinceGlance = float.MaxValue;
        // Until he is there, or as near as the goal ring in front of the stop lets him come.
        while (Vector3.Distance(jake.Transform.Position, spot.Position) >= 0.6f && runner.agent is { HasPath: true })
        {
            sinceGlance += Engine.Time.DeltaTime;
            if (sinceGlance >= JakeGlance + 1.4f && jake._IKPoints.lookAtObject is { } mia
                && Vector3.Dot(jake.Transform.Forward, mia.Position - jake.Transform.Position) < 0f)
            {
                jake.CompleteAnimationViaIK(JakeGlance);
                sinceGlance = 0f;
            }
            yield return Wait.NextFrame;
        }
        runner.PlayIdleAnimation();
        jake.animator?.SetTrigger("Wave");
    }
}
