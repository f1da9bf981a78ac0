using System.Collections;
using System.Numerics;
using Yearbook.Game.Ads;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Interaction;
using Yearbook.Game.Content.Sets;
using Yearbook.Game.Demo;
using Yearbook.Game.Player;
using Yearbook.Platform;
using static Yearbook.Game.Content.Levels.LevelSteps;

namespace Yearbook.Game.Content.Levels.JuniorYear;

/// <summary>
/// Junior level 3, "Detention Escape": after hours, Mia is the last one in detention and Mr Boyd patrols the hall
/// with his flashlight. She finds the side-door key in his desk, rings the teachers' lounge from the wall phone so
/// he has to go and answer it, and slips down the hall and out while his back is turned. If his light finds her,
/// she is caught: the level-fail scene, then the level-failed screen.
/// </summary>
public static class DetentionEscapeLevel
{
    /// <summary>The level in the registry.</summary>
    public static readonly StoryLevelRecord Record = new(2, 3, "Detention Escape",
        "Sneak out of detention without the hall monitor seeing you.",
        "Stay out of the monitor's sight and reach the exit.")
    {
        Tasks =
        [
            new("drawer", "Detention with Mr Boyd? Not today. His desk drawer might hold the side-door key."),
            new("phone", "Got the key! Now get Mr Boyd out of the hall: ring the teachers' lounge from the wall phone."),
            new(SneakTaskName, SneakTask),
            new("exit", "Unlocked! Slip outside before Mr Boyd hangs up."),
            new(AgainTaskName, "Mr Boyd hung up and is back on his round. Ring the lounge again from the wall phone."),
        ],
        Build = Build,
        Demo = DemoPlans.HoldUntilCue(SneakTask, AnswerCue),
    };

    private const string SneakTaskName = "sneak";

    /// <summary>The task while Mr Boyd is drawn away: wait for him to answer, then go.</summary>
    public const string SneakTask = "The lounge phone is ringing. Wait till Mr Boyd answers, then sneak to the side door. Stay out of his light!";

    /// <summary>Name of the task that sends Mia back to the phone when the call ended before she got out.</summary>
    public const string AgainTaskName = "again";

    /// <summary>The start of what Mr Boyd says when he picks up the lounge phone.</summary>
    public const string AnswerCue = "Mr Boyd, on the lounge phone:";

    /// <summary>Seconds Mr Boyd spends on the phone before he walks his round again.</summary>
    public const float CallSeconds = 26f;

    /// <summary>How far Mr Boyd's flashlight reaches, and half its opening in degrees.</summary>
    public const float SightRange = 6f;

    /// <summary>Half the opening of Mr Boyd's sight, in degrees.</summary>
    public const float SightHalfAngle = 35f;

    /// <summary>Builds the level under its root.</summary>
    public static void Build(LevelBuildContext ctx)
    {
        var root = ctx.Root;
        var set = DetentionHallSet.Build(root);

        var mia = ctx.Student(CharacterLibrary.Mia, set.DetentionDesk + new Vector3(0.3f, 0, 0), -90);
        var record = ctx.Record;
        record.endingCameraStateName = "Front";
        record.caughtReason = "Mr Boyd saw you in his flashlight.";

        var playArea = new SceneObject("Play Area", root);
        record.playArea = playArea;
        playArea.SetActive(false);
        var boyd = HallMonitor(playArea, set);

        var drawer = InteractionPoint.Create(playArea, "Drawer Point", set.Drawer, new Vector3(0.9f, 1.8f, 1.0f), "Search the drawer");
        drawer.Object.SetActive(false);
        var phone = InteractionPoint.Create(playArea, "Phone Point", set.WallPhone, new Vector3(1.0f, 1.8f, 0.8f), "Ring the lounge");
        phone.Object.SetActive(false);
        var door = InteractionPoint.Create(playArea, "Side Door Point", set.SideDoor, new Vector3(1.4f, 1.8f, 0.8f), "Unlock the door");
        door.Object.SetActive(false);
        var outside = PlayerTriggerZone.Create(playArea, "Outside", set.Outside, new Vector3(2.4f, 2f, 1.6f));
        outside.Object.SetActive(false);

        var ringer = playArea.AddComponent<AudioSource>();
        ringer.Clip = Ring();
        ringer.Loop = true;
        ringer.Volume = 0.5f;
        var chain = PhoneCall(playArea, ctx.Level, boyd, ringer, set.LoungePhone);
        ctx.Script(level => Script(level, mia, boyd, drawer, phone, door, outside, chain, set.SideDoorLeaf));
    }

    private sealed record Monitor(PatrolRoute Patrol, ViewCone Sight, Animator? Moves);

    // Mr Boyd with his route up and down the hall and the cone of his flashlight, drawn on the floor before him.
    private static Monitor HallMonitor(SceneObject parent, DetentionHallSet.Marks set)
    {
        var boyd = CharacterFactory.Build(parent, CharacterLibrary.HallMonitor);
        boyd.Transform.Position = set.Patrol[0];
        var agent = boyd.AddComponent<NavigationAgent>();
        agent.StoppingDistance = 0.2f;
        var patrol = boyd.AddComponent<PatrolRoute>();
        patrol.points = set.Patrol;
        var sight = boyd.AddComponent<ViewCone>();
        sight.range = SightRange;
        sight.halfAngle = SightHalfAngle;
        var cone = new SceneObject("View Cone", boyd);
        cone.Transform.LocalPosition = new Vector3(0, 0.05f, SightRange / 2);
        cone.Transform.LocalRotation = MathUtil.FromEuler(-90, 0, 0);
        cone.Transform.LocalScale = new Vector3(2 * SightRange * MathF.Tan(SightHalfAngle * MathUtil.Deg2Rad), SightRange, 0.02f);
        var light = cone.AddComponent<MeshRenderer>();
        light.Mesh = Primitive.Cone;
        light.Color = new Rgba(255, 236, 140, 80);
        light.Emission = 0.6f;
        SetPieces.MovingPart(boyd, "Flashlight", Primitive.Cube, new Vector3(0.25f, 1.03f, 0.3f), new Vector3(0.06f, 0.06f, 0.22f), Palette.Metal);
        return new Monitor(patrol, sight, boyd.GetComponent<Animator>());
    }

    private sealed record Chain(GenericActions Ring, GenericActions Answer, SceneEvent HungUp);

    // The distraction as a chain: the lounge phone rings and sends Mr Boyd off; he answers once he is there (a
    // flag his walk sets), and hangs up after a while to walk his round again.
    private static Chain PhoneCall(SceneObject parent, LevelApi level, Monitor boyd, AudioSource ringer, Vector3 loungePhone)
    {
        var hungUp = new SceneEvent();
        var hangUp = Step(parent, "Boyd Hangs Up", () =>
        {
            boyd.Moves?.SetBool("Talk", false);
            level.Notify("Mr Boyd: \"Kids and their prank calls...\"");
            boyd.Patrol.Resume();
            hungUp.Invoke();
        });
        var answer = Step(parent, "Boyd Answers", () =>
        {
            ringer.Stop();
            boyd.Moves?.SetBool("Talk", true);
            level.Notify(AnswerCue + " \"Lounge, Boyd speaking. Is my fridge WHAT? Running?!\"");
            Run(hangUp, CallSeconds);
        });
        boyd.Patrol.onArrivedAway.Add(() => answer.flag = true);
        var ring = Step(parent, "Lounge Phone Rings", () =>
        {
            ringer.Play();
            // Rung again after a call: he answers when he is there this time too, not at once.
            answer.flag = false;
            boyd.Patrol.GoTo(loungePhone, 180);
            answer.Object.SetActive(true);
            answer.LaunchFlagEvent();
        });
        return new Chain(ring, answer, hungUp);
    }

    private static IEnumerator Script(LevelApi level, PlayerController mia, Monitor boyd, InteractionPoint drawer,
        InteractionPoint phone, InteractionPoint door, PlayerTriggerZone outside, Chain chain, SceneObject sideDoor)
    {
        boyd.Sight.onSeen.Add(level.Caught);

        level.Task("drawer");
        yield return level.Used(drawer);
        level.HoldPlayer();
        mia.animator?.SetTrigger("PickUp");
        mia.PlayPickUpSound();
        yield return LevelApi.Seconds(0.9f);
        level.ReleasePlayer();
        level.Notify("A key tagged \"SIDE DOOR\". Mr Boyd labels everything.");

        level.Task("phone");
        var unlocked = false;
        door.onInteract.Add(() => unlocked = true);
        var callOver = false;
        chain.HungUp.Add(() => callOver = true);
        while (true)
        {
            yield return level.Used(phone);
            level.HoldPlayer();
            yield return LevelApi.Seconds(0.8f);
            level.ReleasePlayer();
            callOver = false;
            Run(chain.Ring, 0.6f);

            level.Task(SneakTaskName);
            door.Object.SetActive(true);
            yield return LevelApi.Until(() => unlocked || callOver);
            if (unlocked) break;
            // A missed chance is not a dead end: the phone can be rung again.
            door.Object.SetActive(false);
            level.Task(AgainTaskName);
        }
        level.HoldPlayer();
        mia.PlayPickUpSound();
        yield return LevelApi.Seconds(0.6f);
        sideDoor.Transform.LocalRotation = MathUtil.FromEuler(0, -100, 0);
        AppController_Korvane.CollidersOff([.. sideDoor.GetComponentsInChildren<BoxCollider>().Select(c => c.Object)], false);
        level.ReleasePlayer();

        level.Task("exit");
        yield return level.Entered(outside);
        level.Complete();
    }

    // An old two-tone phone bell: a quick warble, then a pause.
    private static AudioClip Ring()
    {
        const int rate = 22050;
        var samples = new float[rate * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)rate;
            var on = t < 0.9f;
            var tone = MathF.Sin(2 * MathF.PI * 880 * t) * (MathF.Sin(2 * MathF.PI * 20 * t) > 0 ? 1 : 0.4f);
            samples[i] = on ? 0.25f * tone : 0;
        }
        return new AudioClip("Phone Ring", samples, rate);
    }
}
