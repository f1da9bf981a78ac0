using System.Numerics;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Content.Sets;
using Yearbook.Game.Content.Vehicles;
using Yearbook.Game.Player;
using Yearbook.Game.Vehicles;
using Yearbook.Platform;
using static Yearbook.Game.Content.Sets.SetPieces;

namespace Yearbook.Game.Content.Levels.JuniorYear;

/// <summary>The town taxi: a yellow car with its roof sign and chequered stripe, built facing +X.</summary>
public static class Taxi
{
    private static readonly Rgba Yellow = new(250, 200, 40), Tyre = new(30, 30, 34);

    // Tinted and see-through, like the hatchback's.
    private static readonly Rgba WindowGlass = Palette.Glass.WithAlpha(0.35f);

    /// <summary>Where the driver sits (the front seat on the taxi's left), in the taxi's own space.</summary>
    public static readonly Vector3 DriverSeat = new(0.22f, 0.3f, 0.36f);

    /// <summary>Where a passenger sits (the back seat behind the driver, seen from the kerb).</summary>
    public static readonly Vector3 BackSeat = new(-0.72f, 0.3f, 0.36f);

    /// <summary>Builds the taxi at a position; it moves with the story, so none of it is static.</summary>
    public static SceneObject Build(SceneObject parent, Vector3 position)
    {
        var taxi = new SceneObject("Taxi", parent);
        taxi.Transform.Position = position;
        Box(taxi, "Body", new Vector3(0, 0.3f, 0), new Vector3(3.8f, 0.7f, 1.6f), Yellow);
        // The cabin is corner pillars, a roof and tinted glass, with seats inside, so whoever rides can be seen.
        foreach (var x in new[] { -1.2f, -0.2f, 0.8f })
            foreach (var z in new[] { -0.7f, 0.7f })
                Box(taxi, "Pillar", new Vector3(x, 1.0f, z), new Vector3(0.08f, 0.55f, 0.08f), Yellow);
        Box(taxi, "Cabin Roof", new Vector3(-0.2f, 1.54f, 0), new Vector3(2.1f, 0.07f, 1.45f), Yellow);
        Box(taxi, "Window L", new Vector3(0.3f, 1.02f, 0.71f), new Vector3(1.0f, 0.5f, 0.02f), WindowGlass);
        BackDoor(taxi);
        Box(taxi, "Window R", new Vector3(-0.2f, 1.02f, -0.71f), new Vector3(2.0f, 0.5f, 0.02f), WindowGlass);
        Box(taxi, "Rear Window", new Vector3(-1.22f, 1.02f, 0), new Vector3(0.02f, 0.5f, 1.36f), WindowGlass);
        Box(taxi, "Windscreen", new Vector3(0.82f, 1.02f, 0), new Vector3(0.05f, 0.5f, 1.36f), WindowGlass);
        Box(taxi, "Dashboard", new Vector3(0.62f, 0.95f, 0), new Vector3(0.22f, 0.16f, 1.36f), new Rgba(40, 40, 46));
        foreach (var z in new[] { -0.36f, 0.36f })
            Box(taxi, "Seat Back", new Vector3(0.0f, 1.0f, z), new Vector3(0.1f, 0.5f, 0.5f), new Rgba(50, 52, 60));
        Box(taxi, "Back Seat", new Vector3(-1.0f, 1.0f, 0), new Vector3(0.12f, 0.48f, 1.3f), new Rgba(50, 52, 60));
        Box(taxi, "Stripe", new Vector3(0, 0.7f, 0), new Vector3(3.82f, 0.08f, 1.62f), Palette.Road);
        Box(taxi, "Roof Sign", new Vector3(-0.2f, 1.6f, 0), new Vector3(0.6f, 0.22f, 0.3f), Palette.Porcelain);
        Sign(taxi, "Roof Sign Text", "TAXI", new Vector3(-0.2f, 1.71f, 0), 0.14f, Palette.Road, billboard: true);
        foreach (var x in new[] { -1.2f, 1.2f })
            foreach (var z in new[] { -0.78f, 0.78f })
                Box(taxi, "Wheel", new Vector3(x, 0, z), new Vector3(0.62f, 0.62f, 0.22f), Tyre);
        Box(taxi, "Headlights", new Vector3(1.9f, 0.55f, 0), new Vector3(0.04f, 0.14f, 1.3f), Palette.Porcelain);
        // In front of the driver's seat, turning as the taxi turns.
        SteeringWheels.Build(taxi, DriverSeat + new Vector3(0.22f, 0.82f, 0), MathUtil.FromEuler(0, 90, 0), null);
        foreach (var r in taxi.GetComponentsInChildren<MeshRenderer>()) r.IsStatic = false;
        // Solid, so nobody walks into it; it moves only in the shown drive, behind the cut-scene's fades.
        var body = taxi.AddComponent<BoxCollider>();
        body.Size = new Vector3(3.8f, 1.4f, 1.6f);
        body.Center = new Vector3(0, 0.7f, 0);
        return taxi;
    }

    /// <summary>Name of the back door's object (on the kerb side, behind the driver), which carries its animation.</summary>
    public const string BackDoorName = "Back Door";

    /// <summary>Where the back seat's passenger stands once out, in the taxi's space: on the kerb, out of the door's swing.</summary>
    public static readonly Vector3 KerbSpot = new(-1.3f, 0, 1.75f);

    /// <summary>Just outside the back doorway, where the passenger stands up, in the taxi's space.</summary>
    public static readonly Vector3 BackDoorway = new(-0.85f, 0, 1.3f);

    // The kerb-side back door, hung at its front edge, swinging out towards the kerb.
    private static void BackDoor(SceneObject taxi)
    {
        var hinge = new SceneObject("Back Door Hinge", taxi, new Vector3(-0.2f, 0, 0.81f));
        Box(hinge, "Back Door Panel", new Vector3(-0.5f, 0.3f, 0), new Vector3(1.0f, 0.7f, 0.04f), Yellow.Shade(0.94f));
        Box(hinge, "Back Door Window", new Vector3(-0.5f, 1.02f, -0.1f), new Vector3(0.98f, 0.5f, 0.02f), WindowGlass);
        Box(hinge, "Back Door Handle", new Vector3(-0.8f, 0.8f, 0.03f), new Vector3(0.2f, 0.05f, 0.04f), Palette.Chrome);
        var door = new SceneObject(BackDoorName, taxi);
        var animator = door.AddComponent<Animator>();
        animator.Controller = CarFactory.DoorController();
        var swing = door.AddComponent<CarDoorSwing>();
        swing.door = animator;
        swing.hinge = hinge.Transform;
        // About the vertical, out towards +Z on this side.
        swing.openAngle = 65f;
    }

    /// <summary>Seats the driver, hands on the wheel.</summary>
    public static SceneObject SeatDriver(SceneObject taxi, CharacterLook look)
    {
        var driver = Seat(taxi, look, DriverSeat);
        SteeringWheels.HandsOn(driver, taxi);
        return driver;
    }

    /// <summary>Seats a figure in the taxi facing its front, sitting again each time it is shown.</summary>
    public static SceneObject Seat(SceneObject taxi, CharacterLook look, Vector3 seat)
    {
        var figure = CharacterFactory.Build(taxi, look);
        figure.Transform.LocalPosition = seat;
        figure.Transform.LocalRotation = MathUtil.FromEuler(0, 90, 0);
        var animator = figure.GetComponent<Animator>();
        var sit = figure.AddComponent<ActivationEventTrigger>();
        sit.onActivatedEvent.Add(() => animator?.Play("Sit"));
        animator?.Play("Sit");
        return figure;
    }
}
