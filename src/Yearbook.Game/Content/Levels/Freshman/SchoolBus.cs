/*
 * Builds a bus out of primitive parts and drives it once to a stop point. Build places the root
 * object, hangs the parts on it, then adds the component and hands it the stop. Activation records
 * the start position and resets the clock, and each update moves the bus between those two points
 * until the time is used up.
 */
using System.Numerics;
using Yearbook.Game.Content.Sets;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Levels.Freshman;

/// <summary>The yellow school bus: drives from where it is built to a stop point, easing in, when activated.</summary>
public sealed class SchoolBus : Component
{
    private Vector3 _from;
    private float _elapsed;

    /// <summary>Where the bus comes to rest.</summary>
    public Vector3 stopAt;

    /// <summary>Seconds the drive takes.</summary>
    public float driveSeconds = 3.5f;

    /// <inheritdoc />
    protected override void OnActivate()
    {
        // The start is read here rather than passed in, so the object must be positioned before it
        // activates. A later activation starts a new drive from wherever the bus then stands.
        _from = Transform.Position;
        _elapsed = 0;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        // With a drive time of zero or less this returns at once and the bus stays put.
        if (_elapsed >= driveSeconds) return;
        _elapsed += Engine.Time.DeltaTime;
        // The cap makes a frame that overshoots the drive time land exactly on the stop.
        var t = MathF.Min(_elapsed / driveSeconds, 1f);
        // Ease out: fast down the road, gentle at the kerb.
        var eased = 1f - (1f - t) * (1f - t) * (1f - t);
        // Halfway through the time, t = 0.5 gives 1 - 0.125 = 0.875 of the distance.
        Transform.Position = Vector3.Lerp(_from, stopAt, eased);
    }

    /// <summary>Builds the bus at a position facing +X, ready to drive to the stop.</summary>
    public static SchoolBus Build(SceneObject parent, Vector3 position, Vector3 stopAt)
    {
        var bus = new SceneObject("School Bus", parent);
        bus.Transform.Position = position;
        // Parts are laid out with the nose along local +Z, which this yaw turns to +X.
        bus.Transform.Rotation = MathUtil.FromEuler(0, 90, 0);
        Part(bus, "Body", Primitive.Cube, new Vector3(0, 1.55f, 0), new Vector3(2.5f, 2.3f, 9f), Palette.SchoolYellow);
        Part(bus, "Bonnet", Primitive.Cube, new Vector3(0, 1.0f, 5.0f), new Vector3(2.4f, 1.2f, 1.2f), Palette.SchoolYellow);
        // Slightly larger than the body (2.54 against 2.5 wide), so its faces stand proud instead
        // of coinciding.
        Part(bus, "Stripe", Primitive.Cube, new Vector3(0, 1.15f, 0), new Vector3(2.54f, 0.12f, 9.02f), Rgba.Black);
        Part(bus, "Windows", Primitive.Cube, new Vector3(0, 2.05f, -0.3f), new Vector3(2.54f, 0.75f, 7.6f), Palette.Glass);
        Part(bus, "Windscreen", Primitive.Cube, new Vector3(0, 2.0f, 4.52f), new Vector3(2.2f, 0.9f, 0.05f), Palette.Glass);
        Part(bus, "Stop Sign", Primitive.Cylinder, new Vector3(-1.32f, 1.6f, 3.2f), new Vector3(0.5f, 0.04f, 0.5f), new Rgba(220, 40, 40),
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2));
        foreach (var z in new[] { -3f, 3.6f })
            foreach (var x in new[] { -1.2f, 1.2f })
                Part(bus, "Wheel", Primitive.Cylinder, new Vector3(x, 0.5f, z), new Vector3(1f, 0.35f, 1f), Palette.Metal,
                    Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2));
        Part(bus, "Lamp L", Primitive.Sphere, new Vector3(-0.9f, 0.9f, 5.62f), new Vector3(0.3f), new Rgba(255, 250, 210), emission: 1f);
        Part(bus, "Lamp R", Primitive.Sphere, new Vector3(0.9f, 0.9f, 5.62f), new Vector3(0.3f), new Rgba(255, 250, 210), emission: 1f);
        var drive = bus.AddComponent<SchoolBus>();
        // Activation does not read the stop, so setting it after adding the component is enough.
        drive.stopAt = stopAt;
        return drive;
    }

    private static void Part(SceneObject bus, string name, Primitive mesh, Vector3 at, Vector3 size, Rgba color,
        Quaternion? rotation = null, float emission = 0) =>
        SetPieces.MovingPart(bus, name, mesh, at, size, color, rotation, emission, castsShadow: name == "Body");
}
