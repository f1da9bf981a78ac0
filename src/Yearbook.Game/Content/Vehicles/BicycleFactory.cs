using System.Numerics;
using Yearbook.Game.Animation;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Content.Sets;
using Yearbook.Game.Vehicles;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Vehicles;

/// <summary>
/// Bicycles: the frame, wheels with spokes, cranks and level pedals, saddle and bars, and a rider sitting on it
/// with her hands on the grips, her right foot on its pedal and her left one on its pedal while she rides.
/// The player's bicycle rides on a drive with its own chase camera; the friend's follows it on a navigation
/// agent. Faces +Z; its origin is on the ground between the wheels.
/// </summary>
public static class BicycleFactory
{
    /// <summary>Width, height and length of the bicycle's body, metres.</summary>
    public static readonly Vector3 Size = new(0.6f, 1.6f, 1.75f);

    /// <summary>Name of the player's bicycle.</summary>
    public const string PlayerBicycleName = "Player Bicycle";

    /// <summary>
    /// Also the height of both hubs, so the tyres just touch the ground at y = 0, and the radius
    /// handed to BicycleWheels.
    /// </summary>
    private const float WheelRadius = 0.33f;
    /// <summary>
    /// Shared by the frame tubes, crank, pedals and stand, so they move together. The crank arms
    /// reach 0.17 from here, which leaves their lowest point 0.15 above the ground.
    /// </summary>
    private static readonly Vector3 CrankCentre = new(0, 0.32f, -0.06f);

    /// <summary>What one built bicycle is made of.</summary>
    public sealed record Parts(SceneObject Object, Animator Cycle, BicycleWheels Wheels, SceneObject? Rider,
        Animator? RiderAnimator, IKAnimation? RiderIk);

    /// <summary>The player's bicycle with its rider and chase camera, put away until riding starts.</summary>
    public static (PlayerBicycle Bicycle, SceneObject Camera) Rideable(SceneObject parent, Rgba color, CharacterLook rider)
    {
        var parts = Build(parent, PlayerBicycleName, color, rider);
        var o = parts.Object;
        var body = o.AddComponent<Rigidbody>();
        // The streets are flat: the bicycle keeps to the ground and is stopped by walls, hedges and cars.
        body.UseGravity = false;
        body.KeepHeight = true;
        body.Mass = 90;
        var box = o.AddComponent<BoxCollider>();
        box.Size = Size;
        box.Center = new Vector3(0, Size.Y / 2, 0);
        var drive = o.AddComponent<CarController>();
        drive.MaxSpeedKmh = 16;
        drive.MaxReverseSpeedKmh = 3;
        drive.Acceleration = 2.4f;
        drive.BrakeDeceleration = 6;
        drive.RollingDeceleration = 0.8f;
        drive.MaxSteerAngle = 26;
        drive.Wheelbase = 1.04f;
        // Turns at a walk, and gentler the faster it goes, so a first ride neither stalls at the kerb nor swerves.
        drive.MaxTurnRate = 90;
        drive.TurnEaseSpeed = 4.4f;
        drive.CrawlTurnRate = 45;
        o.AddComponent<VehicleInput>().forward = InputAction.Pedal;
        var bicycle = o.AddComponent<PlayerBicycle>();
        bicycle.drive = drive;
        bicycle.cycleAnimator = parts.Cycle;
        bicycle.riderAnimator = parts.RiderAnimator;
        bicycle.riderIk = parts.RiderIk;
        o.SetActive(false);
        var camera = ChaseCamera.Build("Bicycle Camera", o.Transform, distance: 4.6f, height: 1.5f, pitch: 14, farClip: 140);
        camera.SetActive(false);
        return (bicycle, camera);
    }

    /// <summary>A friend's bicycle with her on it, following the player's once told to.</summary>
    public static FriendOnCycleAI Friend(SceneObject parent, string name, Rgba color, CharacterLook rider)
    {
        var parts = Build(parent, name, color, rider);
        var agent = parts.Object.AddComponent<NavigationAgent>();
        // A little faster than the player's top speed, so she catches up; she stops near her place behind.
        agent.Speed = 5f;
        agent.AngularSpeed = 200;
        agent.StoppingDistance = 0.8f;
        agent.Radius = 0.45f;
        var friend = parts.Object.AddComponent<FriendOnCycleAI>();
        friend.playerIk = parts.RiderIk;
        friend.playerAnimator = parts.RiderAnimator;
        friend.cycleAnimator = parts.Cycle;
        friend.Idle();
        return friend;
    }

    /// <summary>A bicycle standing on its stand, nobody on it, solid.</summary>
    public static SceneObject Parked(SceneObject parent, string name, Vector3 position, float yaw, Rgba color)
    {
        var parts = Build(parent, name, color, null);
        var o = parts.Object;
        o.Transform.Position = position;
        o.Transform.Rotation = MathUtil.FromEuler(0, yaw, 0);
        // The end points are in the bicycle's own space, so the stand follows the position and yaw
        // set above. It runs from beside the crank down to 1 cm above the ground, out to the left.
        Tube(o, "Stand", CrankCentre + new Vector3(-0.08f, 0, -0.1f), new Vector3(-0.22f, 0.01f, -0.3f), 0.025f, Palette.Metal);
        var box = o.AddComponent<BoxCollider>();
        // Lower than Size because nobody sits on it; the centre is again half the height, which
        // rests the box on the ground.
        box.Size = new Vector3(0.5f, 1.1f, 1.7f);
        box.Center = new Vector3(0, 0.55f, 0);
        return o;
    }

    /// <summary>The bicycle itself, with a rider when one is given.</summary>
    public static Parts Build(SceneObject parent, string name, Rgba color, CharacterLook? rider)
    {
        var o = new SceneObject(name, parent);
        var cycle = o.AddComponent<Animator>();
        cycle.Controller = CycleController();
        var dark = new Rgba(34, 34, 38);

        var back = Wheel(o, "Back Wheel", new Vector3(0, WheelRadius, -0.52f));
        var front = Wheel(o, "Front Wheel", new Vector3(0, WheelRadius, 0.52f));
        var seatTop = new Vector3(0, 0.8f, -0.26f);
        var headTop = new Vector3(0, 0.9f, 0.38f);
        var headBottom = new Vector3(0, 0.64f, 0.43f);
        Tube(o, "Seat Tube", CrankCentre, seatTop, 0.045f, color);
        Tube(o, "Down Tube", CrankCentre, headBottom, 0.05f, color);
        Tube(o, "Top Tube", seatTop + new Vector3(0, -0.04f, 0.02f), headTop + new Vector3(0, -0.05f, 0), 0.042f, color);
        Tube(o, "Head Tube", headBottom, headTop, 0.05f, color);
        foreach (var x in new[] { -0.05f, 0.05f })
        {
            Tube(o, "Chain Stay", CrankCentre + new Vector3(x, 0, 0), new Vector3(x, WheelRadius, -0.52f), 0.03f, color);
            Tube(o, "Seat Stay", seatTop + new Vector3(x, -0.05f, 0), new Vector3(x, WheelRadius, -0.52f), 0.028f, color);
            Tube(o, "Fork", headBottom + new Vector3(x, 0, 0), new Vector3(x, WheelRadius, 0.52f), 0.03f, Palette.Chrome);
        }
        Tube(o, "Seat Post", seatTop, seatTop + new Vector3(0, 0.06f, -0.02f), 0.03f, Palette.Chrome);
        Part(o, "Saddle", Primitive.Capsule, seatTop + new Vector3(0, 0.08f, -0.03f), new Vector3(0.14f, 0.06f, 0.26f), dark,
            MathUtil.FromEuler(90, 0, 0));
        var barMiddle = headTop + new Vector3(0, 0.1f, -0.03f);
        Tube(o, "Stem", headTop, barMiddle, 0.035f, Palette.Chrome);
        Tube(o, "Handlebar", barMiddle + new Vector3(-0.3f, 0, 0), barMiddle + new Vector3(0.3f, 0, 0), 0.03f, Palette.Chrome);
        Tube(o, "Grip L", barMiddle + new Vector3(-0.32f, 0, 0), barMiddle + new Vector3(-0.22f, 0, 0), 0.04f, dark);
        Tube(o, "Grip R", barMiddle + new Vector3(0.22f, 0, 0), barMiddle + new Vector3(0.32f, 0, 0), 0.04f, dark);
        Part(o, "Basket", Primitive.Cube, headTop + new Vector3(0, 0.02f, 0.2f), new Vector3(0.34f, 0.22f, 0.26f), Palette.WoodLight);
        Part(o, "Lamp", Primitive.Sphere, headTop + new Vector3(0, -0.1f, 0.1f), new Vector3(0.08f, 0.08f, 0.06f), new Rgba(255, 250, 215), null, 0.8f);
        Part(o, "Mudguard", Primitive.Cube, new Vector3(0, WheelRadius + 0.36f, -0.56f), new Vector3(0.09f, 0.02f, 0.42f), color.Shade(0.85f));

        var crank = new SceneObject("Crank", o, CrankCentre);
        Part(crank, "Chainring", Primitive.Cylinder, new Vector3(0.07f, 0, 0), new Vector3(0.2f, 0.015f, 0.2f), Palette.Metal,
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2));
        Part(crank, "Crank Arm R", Primitive.Cube, new Vector3(0.1f, -0.085f, 0), new Vector3(0.02f, 0.17f, 0.03f), Palette.Metal);
        Part(crank, "Crank Arm L", Primitive.Cube, new Vector3(-0.1f, 0.085f, 0), new Vector3(0.02f, 0.17f, 0.03f), Palette.Metal);
        var rightPedal = Pedal(o, "Pedal R", 0.15f);
        var leftPedal = Pedal(o, "Pedal L", -0.15f);

        var wheels = o.AddComponent<BicycleWheels>();
        wheels.cycleAnimator = cycle;
        wheels.frontWheel = front;
        wheels.backWheel = back;
        wheels.crank = crank.Transform;
        wheels.rightPedal = rightPedal;
        wheels.leftPedal = leftPedal;
        wheels.wheelRadius = WheelRadius;
        wheels.Pedals();

        if (rider == null) return new Parts(o, cycle, wheels, null, null, null);
        var figure = CharacterFactory.Build(o, rider);
        figure.Transform.LocalPosition = new Vector3(0, 0, seatTop.Z + 0.1f);
        var animator = figure.GetComponent<Animator>()!;
        animator.Controller = RiderAnimations.CreateController();
        var ik = figure.AddComponent<IKAnimation>();
        ik.animator = animator;
        // Hands on the grips and knees over the pedals the whole ride; the right foot always on its pedal.
        ik.SetLeftHandObject(Grip(o, "Grip Hold L", barMiddle + new Vector3(-0.26f, 0, 0)));
        ik.SetRightHandObject(Grip(o, "Grip Hold R", barMiddle + new Vector3(0.26f, 0, 0)));
        ik.leftHandWeight = 1;
        ik.rightHandWeight = 1;
        ik.SetRightFootObject(rightPedal);
        ik.SetLeftFootObject(leftPedal);
        ik.rightFootWeight = 1;
        ik._IKPoints.leftKneeObj = new SceneObject("Knee Hint L", o, new Vector3(-0.14f, 0.7f, 0.3f)).Transform;
        ik._IKPoints.rightKneeObj = new SceneObject("Knee Hint R", o, new Vector3(0.14f, 0.7f, 0.3f)).Transform;
        ik.leftKneeWeight = 1;
        ik.rightKneeWeight = 1;
        return new Parts(o, cycle, wheels, figure, animator, ik);
    }

    /// <summary>
    /// Neither state has a clip, so this controller poses nothing itself; it gives the animator
    /// named idle and moving states to be in.
    /// </summary>
    private static AnimatorController CycleController()
    {
        var c = new AnimatorController("Bicycle");
        var layer = c.AddLayer("Base");
        layer.AddState(BicycleWheels.IdleState, null);
        layer.AddState(BicycleWheels.MoveState, null);
        return c;
    }

    /// <summary>
    /// Every piece is centred on the returned hub, so spinning that transform about X turns the
    /// wheel in place. The cylinders stand along Y and are laid over onto X by the axle rotation.
    /// </summary>
    private static Transform Wheel(SceneObject bike, string name, Vector3 at)
    {
        var hub = new SceneObject(name, bike, at);
        var axle = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        Part(hub, "Tyre", Primitive.Cylinder, Vector3.Zero, new Vector3(WheelRadius * 2, 0.05f, WheelRadius * 2), new Rgba(28, 28, 30), axle);
        // Each smaller disc is slightly wider than the one around it (0.05, 0.056, 0.06), so its
        // face stands proud instead of being hidden inside or flickering against the larger one.
        Part(hub, "Rim", Primitive.Cylinder, Vector3.Zero, new Vector3(WheelRadius * 1.7f, 0.056f, WheelRadius * 1.7f), new Rgba(200, 204, 210), axle);
        Part(hub, "Inner", Primitive.Cylinder, Vector3.Zero, new Vector3(WheelRadius * 1.55f, 0.06f, WheelRadius * 1.55f), new Rgba(70, 74, 80), axle);
        // Each bar passes right through the centre, so three of them 60 degrees apart read as six
        // spokes. At 0.065 they are wider than the inner disc and show on both sides.
        for (var i = 0; i < 3; i++)
        {
            var spoke = Quaternion.CreateFromAxisAngle(Vector3.UnitX, i * MathF.PI / 3);
            Part(hub, "Spoke", Primitive.Cube, Vector3.Zero, new Vector3(0.065f, WheelRadius * 1.5f, 0.018f), Palette.Chrome, spoke);
        }
        Part(hub, "Hub", Primitive.Cylinder, Vector3.Zero, new Vector3(0.07f, 0.08f, 0.07f), Palette.Metal, axle);
        return hub.Transform;
    }

    private static Transform Pedal(SceneObject bike, string name, float x)
    {
        // The returned pivot is the rider's foot target; the plate hangs a little below it,
        // leaving room for the sole.
        var pedal = new SceneObject(name, bike, CrankCentre + new Vector3(x, 0, 0));
        Part(pedal, name + " Plate", Primitive.Cube, new Vector3(0, -0.03f, 0.02f), new Vector3(0.1f, 0.025f, 0.08f), new Rgba(40, 40, 44));
        return pedal.Transform;
    }

    // Where a hand holds on: the palm over the grip, fingers forward and down round it.
    private static Transform Grip(SceneObject bike, string name, Vector3 at)
    {
        var hold = new SceneObject(name, bike, at + new Vector3(0, 0.03f, -0.02f));
        hold.Transform.LocalRotation = MathUtil.FromEuler(-80, 0, 0);
        return hold.Transform;
    }

    // A round bar from one point to another.
    private static void Tube(SceneObject parent, string name, Vector3 from, Vector3 to, float thickness, Rgba color)
    {
        var along = to - from;
        var length = along.Length();
        var turn = length > 1e-5f ? MathUtil.FromUp(along / length) : Quaternion.Identity;
        Part(parent, name, Primitive.Cylinder, (from + to) / 2, new Vector3(thickness, length, thickness), color, turn);
    }


    private static void Part(SceneObject parent, string name, Primitive mesh, Vector3 at, Vector3 size, Rgba color,
        Quaternion? rotation = null, float emission = 0) =>
        SetPieces.MovingPart(parent, name, mesh, at, size, color, rotation, emission);
}
