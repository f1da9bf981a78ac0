using System.Numerics;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Content.Sets;
using Yearbook.Game.Player;
using Yearbook.Game.Vehicles;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Vehicles;

/// <summary>
/// The hatchback of the driving levels: body, cabin, wheels and lamps, a driver's door on a hinge, the driver
/// figure (and an optional passenger) in the seats, the get-out spot by the door, the parking sensor, and the chase
/// camera. Parked cars of the sets are the same body without the drive. Faces +Z; its origin is on the ground.
/// </summary>
public static class CarFactory
{
    /// <summary>Width, height and length of the body, metres.</summary>
    public static readonly Vector3 Size = new(1.8f, 1.45f, 4.2f);

    /// <summary>The steering wheel's middle from the driver's seat: in front of her chest, behind the dashboard.</summary>
    private static readonly Vector3 WheelFromSeat = new(0, 0.84f, 0.4f);

    /// <summary>Name of the drivable car's object.</summary>
    public const string CarName = "Player Car";

    /// <summary>Builds the drivable car at a place with its chase camera (inactive until driving starts).</summary>
    public static (MyCarController Car, SceneObject Camera) Build(SceneObject parent, Rgba color, CharacterLook driver,
        CharacterLook? passenger = null)
    {
        var o = new SceneObject(CarName, parent);
        Body(o, color, out var hinge);
        var body = o.AddComponent<Rigidbody>();
        // The lots are flat: the car keeps to the ground and is stopped by walls, posts and other cars.
        body.UseGravity = false;
        body.KeepHeight = true;
        body.Mass = 1200;
        var box = o.AddComponent<BoxCollider>();
        box.Size = Size;
        box.Center = new Vector3(0, Size.Y / 2, 0);
        var drive = o.AddComponent<CarController>();
        drive.MaxSpeedKmh = 30;
        drive.MaxReverseSpeedKmh = 10;
        drive.Acceleration = 4;
        drive.MaxSteerAngle = 34;
        var sound = o.AddComponent<CarEngineSound>();
        sound.Car = drive;
        o.AddComponent<VehicleInput>().forward = InputAction.Throttle;

        var sensorObject = new SceneObject("Parking Sensor", o);
        var sensor = sensorObject.AddComponent<BoxCollider>();
        sensor.Size = new Vector3(0.5f, 1f, 0.5f);
        sensor.Center = new Vector3(0, 0.5f, 0);
        sensor.IsTrigger = true;

        var doorObject = new SceneObject("Car Door", o);
        var door = doorObject.AddComponent<Animator>();
        door.Controller = DoorController();
        var swing = doorObject.AddComponent<CarDoorSwing>();
        swing.door = door;
        swing.hinge = hinge;

        var drivers = new SceneObject("Drivers", o);
        var seat = new SceneObject("Driver Seat", o, new Vector3(-0.38f, 0.12f, -0.15f));
        SteeringWheels.Build(o, seat.Transform.LocalPosition + WheelFromSeat, Quaternion.Identity, drive);
        var atTheWheel = Seated(drivers, driver, seat.Transform.LocalPosition);
        SteeringWheels.HandsOn(atTheWheel, o);
        atTheWheel.SetActive(false);
        if (passenger != null) Seated(o, passenger, new Vector3(0.38f, 0.12f, -0.15f));

        var car = o.AddComponent<MyCarController>();
        car.rb = body;
        car.carUserControl = drive;
        car.carAudio = sound;
        car._Drivers = drivers.Transform;
        car.driverIndex = 0;
        car.driverPos = seat.Transform;
        car.carDoor = door;
        // Beside the driver's side behind the door, out of its swing, facing the car's back.
        car.playerGetOutPos = new SceneObject("Get Out Spot", o, new Vector3(-1.55f, 0, -1.05f)).Transform;
        car.playerGetOutPos.LocalRotation = MathUtil.FromEuler(0, 180, 0);
        car.parkingSensor = sensor;
        car.footprint = new Vector2(Size.X, Size.Z);
        body.IsKinematic = true;
        var camera = ChaseCamera.Build("Vehicle Camera", o.Transform, distance: 7.5f, height: 1.6f, pitch: 16, farClip: 160);
        var exit = o.AddComponent<CarBoarding>();
        exit.car = car;
        exit.door = door;
        exit.spot = car.playerGetOutPos;
        exit.camera = camera.GetComponent<ThirdPersonCamera>();
        exit.cameraState = ChaseCamera.DriverSide(exit.camera!).Name;
        return (car, camera);
    }

    /// <summary>A parked car: the same body, solid, standing still.</summary>
    public static SceneObject Parked(SceneObject parent, string name, Vector3 position, float yaw, Rgba color)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = position;
        o.Transform.Rotation = MathUtil.FromEuler(0, yaw, 0);
        Body(o, color, out _);
        SteeringWheels.Build(o, new Vector3(-0.38f, 0.12f, -0.15f) + WheelFromSeat, Quaternion.Identity, null, turns: false);
        var box = o.AddComponent<BoxCollider>();
        box.Size = Size;
        box.Center = new Vector3(0, Size.Y / 2, 0);
        return o;
    }

    private static SceneObject Seated(SceneObject parent, CharacterLook look, Vector3 at)
    {
        var figure = CharacterFactory.Build(parent, look);
        figure.Transform.LocalPosition = at;
        var animator = figure.GetComponent<Animator>();
        // Seated again each time the figure is shown.
        var sit = figure.AddComponent<ActivationEventTrigger>();
        sit.onActivatedEvent.Add(() => animator?.Play("Sit"));
        // Also played directly, so the pose does not depend on the activation event having fired,
        // for instance for a passenger that is never toggled.
        animator?.Play("Sit");
        return figure;
    }

    /// <summary>A door's animation controller: "Closed", "CarDoorOpen", "CarDoorClose".</summary>
    public static AnimatorController DoorController()
    {
        var c = new AnimatorController("Car Door");
        var layer = c.AddLayer("Base");
        layer.AddState("Closed", null);
        layer.AddState("CarDoorOpen", null);
        layer.AddState("CarDoorClose", null);
        return c;
    }

    // Body panels; the driver's door hangs on a hinge at its front edge.
    private static void Body(SceneObject car, Rgba color, out Transform hinge)
    {
        var trim = color.Shade(0.75f);
        Part(car, "Chassis", Primitive.Cube, new Vector3(0, 0.55f, 0), new Vector3(1.8f, 0.6f, 4.2f), color, shadow: true);
        Part(car, "Bonnet", Primitive.Cube, new Vector3(0, 0.9f, 1.35f), new Vector3(1.72f, 0.12f, 1.4f), color);
        // The cabin is pillars and tinted glass, so whoever sits inside can be seen.
        foreach (var z in new[] { 0.72f, -0.35f, -1.42f })
            foreach (var x in new[] { -0.8f, 0.8f })
                Part(car, "Pillar", Primitive.Cube, new Vector3(x, 1.15f, z), new Vector3(0.07f, 0.6f, 0.09f), trim);
        Part(car, "Belt", Primitive.Cube, new Vector3(0, 0.88f, -0.35f), new Vector3(1.66f, 0.06f, 2.2f), color);
        Part(car, "Window L", Primitive.Cube, new Vector3(-0.82f, 1.17f, -0.9f), new Vector3(0.02f, 0.46f, 1.02f), WindowGlass);
        Part(car, "Window R", Primitive.Cube, new Vector3(0.82f, 1.17f, -0.35f), new Vector3(0.02f, 0.46f, 2.1f), WindowGlass);
        Part(car, "Rear Window", Primitive.Cube, new Vector3(0, 1.17f, -1.44f), new Vector3(1.56f, 0.46f, 0.02f), WindowGlass);
        Part(car, "Windscreen", Primitive.Cube, new Vector3(0, 1.15f, 0.76f), new Vector3(1.5f, 0.5f, 0.05f), WindowGlass);
        Part(car, "Dashboard", Primitive.Cube, new Vector3(0, 0.95f, 0.62f), new Vector3(1.56f, 0.16f, 0.22f), new Rgba(40, 40, 46));
        foreach (var x in new[] { -0.38f, 0.38f })
            Part(car, "Seat Back", Primitive.Cube, new Vector3(x, 1.0f, -0.55f), new Vector3(0.5f, 0.55f, 0.1f), new Rgba(50, 52, 60));
        Part(car, "Back Seat", Primitive.Cube, new Vector3(0, 1.0f, -1.3f), new Vector3(1.5f, 0.5f, 0.12f), new Rgba(50, 52, 60));
        Part(car, "Roof", Primitive.Cube, new Vector3(0, 1.46f, -0.35f), new Vector3(1.62f, 0.06f, 2.1f), trim);
        Part(car, "Bumper Front", Primitive.Cube, new Vector3(0, 0.36f, 2.12f), new Vector3(1.84f, 0.22f, 0.12f), Palette.Metal);
        Part(car, "Bumper Back", Primitive.Cube, new Vector3(0, 0.36f, -2.12f), new Vector3(1.84f, 0.22f, 0.12f), Palette.Metal);
        Part(car, "Lamp L", Primitive.Sphere, new Vector3(-0.62f, 0.66f, 2.1f), new Vector3(0.32f, 0.2f, 0.1f), new Rgba(255, 250, 215), 1f);
        Part(car, "Lamp R", Primitive.Sphere, new Vector3(0.62f, 0.66f, 2.1f), new Vector3(0.32f, 0.2f, 0.1f), new Rgba(255, 250, 215), 1f);
        Part(car, "Tail Lamp L", Primitive.Cube, new Vector3(-0.66f, 0.7f, -2.11f), new Vector3(0.3f, 0.14f, 0.04f), new Rgba(220, 40, 40), 0.6f);
        Part(car, "Tail Lamp R", Primitive.Cube, new Vector3(0.66f, 0.7f, -2.11f), new Vector3(0.3f, 0.14f, 0.04f), new Rgba(220, 40, 40), 0.6f);
        Part(car, "Plate", Primitive.Cube, new Vector3(0, 0.5f, -2.19f), new Vector3(0.5f, 0.12f, 0.02f), Palette.Marking);
        var wheel = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        foreach (var z in new[] { -1.35f, 1.35f })
            foreach (var x in new[] { -0.86f, 0.86f })
            {
                Part(car, "Wheel", Primitive.Cylinder, new Vector3(x, 0.34f, z), new Vector3(0.68f, 0.24f, 0.68f), new Rgba(30, 30, 34), rotation: wheel);
                Part(car, "Hub", Primitive.Cylinder, new Vector3(x * 1.04f, 0.34f, z), new Vector3(0.34f, 0.22f, 0.34f), Palette.Chrome, rotation: wheel);
            }
        var h = new SceneObject("Door Hinge", car, new Vector3(-0.91f, 0, 0.55f));
        hinge = h.Transform;
        Part(h, "Door Panel", Primitive.Cube, new Vector3(0, 0.62f, -0.55f), new Vector3(0.05f, 0.62f, 1.1f), color.Shade(0.92f));
        Part(h, "Door Window", Primitive.Cube, new Vector3(0, 1.17f, -0.55f), new Vector3(0.03f, 0.46f, 1.06f), WindowGlass);
        Part(h, "Door Handle", Primitive.Cube, new Vector3(-0.04f, 0.8f, -0.9f), new Vector3(0.04f, 0.05f, 0.2f), Palette.Chrome);
    }

    // Tinted and see-through.
    private static readonly Rgba WindowGlass = Palette.Glass.WithAlpha(0.35f);

    /// <summary>
    /// Emission comes before rotation here but after it in MovingPart, so the lamps can pass their
    /// glow as a plain last argument. Keep the swap in mind when changing either signature.
    /// </summary>
    private static void Part(SceneObject parent, string name, Primitive mesh, Vector3 at, Vector3 size, Rgba color,
        float emission = 0, Quaternion? rotation = null, bool shadow = false) =>
        SetPieces.MovingPart(parent, name, mesh, at, size, color, rotation, emission, shadow);
}
