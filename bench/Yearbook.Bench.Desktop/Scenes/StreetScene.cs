using System.Numerics;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Content.Sets;
using Yearbook.Platform;
using static Yearbook.Game.Content.Sets.SetPieces;

namespace Yearbook.Bench.Desktop;

/// <summary>
/// A street at the scale the vehicle levels will have: the game's street outside Mia's home with more houses,
/// fences and parked cars to make 200 set pieces, a car driving up and down the road, two bicycles with riders
/// and ten people walking on the pavement, seen from above the pavement.
/// </summary>
public static class StreetScene
{
    /// <summary>Static set pieces in the street.</summary>
    public const int SetPieceCount = 200;

    /// <summary>People walking.</summary>
    public const int Walkers = 10;

    /// <summary>Builds the scene's objects.</summary>
    public static void Build()
    {
        var camera = new SceneObject("Camera");
        camera.Transform.Position = new Vector3(-27, 4.5f, -8.5f);
        camera.Transform.LookAt(new Vector3(4, 0.5f, -6.5f));
        camera.AddComponent<Camera>().FarClip = 90;

        var world = new SceneObject("World");
        StreetSet.Build(world);
        var pieces = world.GetComponentsInChildren<MeshRenderer>().Count;
        var extra = new SceneObject("More Street", world);
        // Fence posts along the far pavement, parked cars and hedges until the street holds its 200 pieces.
        for (var i = 0; pieces < SetPieceCount; i++)
        {
            var x = -24 + i % 26 * 2f;
            switch (i / 26)
            {
                case 0: Box(extra, "Fence Post", new Vector3(x, 0, -13.2f), new Vector3(0.12f, 0.9f, 0.12f), Palette.WoodLight); pieces++; break;
                case 1: Box(extra, "Hedge", new Vector3(x, 0, -2.2f), new Vector3(1.8f, 0.8f, 0.6f), Palette.Leaf); pieces++; break;
                default:
                    pieces += ParkedCar(extra, new Vector3(-22 + (i - 52) * 6.5f, 0, -12f), new Rgba((byte)(90 + i * 47 % 150), (byte)(90 + i * 31 % 150), 160));
                    break;
            }
        }

        var car = new SceneObject("Car");
        Car(car, new Rgba(200, 40, 50), moving: true);
        var drive = car.AddComponent<Pacer>();
        drive.From = new Vector3(-20, 0, -9.6f);
        drive.To = new Vector3(30, 0, -9.6f);
        drive.Speed = 6;
        drive.AnimationSpeed = 0;
        car.Transform.Position = drive.From;

        for (var i = 0; i < 2; i++)
        {
            var bike = Bicycle(i == 0 ? CharacterLibrary.Zoe : CharacterLibrary.Jake);
            var ride = bike.AddComponent<Pacer>();
            ride.From = new Vector3(-20 + i * 8, 0, -7.9f);
            ride.To = new Vector3(28 - i * 6, 0, -7.9f);
            ride.Speed = 3.5f;
            ride.AnimationSpeed = 0;
            bike.Transform.Position = ride.From + (ride.To - ride.From) * (0.3f + i * 0.4f);
        }

        var looks = CharacterLibrary.All;
        for (var i = 0; i < Walkers; i++)
        {
            var walker = CharacterFactory.Build(null, looks[i % looks.Count]);
            var pace = walker.AddComponent<Pacer>();
            var z = -5.5f - i % 2 * 0.9f;
            pace.From = new Vector3(-20 + i * 2.5f, 0, z);
            pace.To = new Vector3(12 + i * 1.5f, 0, z);
            pace.Speed = 1.1f + i % 3 * 0.15f;
            walker.Transform.Position = pace.From + (pace.To - pace.From) * (i / (float)Walkers);
        }
    }

    // A parked car: the same shape as the moving one, static; returns the pieces it added.
    private static int ParkedCar(SceneObject parent, Vector3 at, Rgba color)
    {
        var car = new SceneObject("Parked Car", parent);
        car.Transform.LocalPosition = at;
        car.Transform.LocalRotation = MathUtil.FromEuler(0, 90, 0);
        return Car(car, color, moving: false);
    }

    // A small car facing +Z: body, cabin, windows, lights and four wheels; returns the pieces it added.
    private static int Car(SceneObject car, Rgba color, bool moving)
    {
        var n = 0;
        void Part(string name, Primitive mesh, Vector3 centre, Vector3 size, Rgba c, Quaternion rotation = default)
        {
            var o = new SceneObject(name, car);
            o.Transform.LocalPosition = centre;
            o.Transform.LocalScale = size;
            if (rotation != default) o.Transform.LocalRotation = rotation;
            var r = o.AddComponent<MeshRenderer>();
            r.Mesh = mesh;
            r.Color = c;
            r.IsStatic = !moving;
            r.CastsShadow = moving && name == "Body";
            if (moving && mesh == Primitive.Cylinder) o.AddComponent<Spin>().Speed = 400;
            n++;
        }
        Part("Body", Primitive.Cube, new Vector3(0, 0.65f, 0), new Vector3(1.7f, 0.7f, 3.8f), color);
        Part("Cabin", Primitive.Cube, new Vector3(0, 1.25f, -0.2f), new Vector3(1.5f, 0.6f, 2.0f), color.Shade(0.9f));
        Part("Windscreen", Primitive.Cube, new Vector3(0, 1.25f, 0.82f), new Vector3(1.4f, 0.5f, 0.05f), Palette.Glass);
        Part("Light L", Primitive.Sphere, new Vector3(-0.55f, 0.7f, 1.9f), new Vector3(0.2f), new Rgba(255, 250, 220));
        Part("Light R", Primitive.Sphere, new Vector3(0.55f, 0.7f, 1.9f), new Vector3(0.2f), new Rgba(255, 250, 220));
        // Wheels lie on their side, axle along X, and turn about it.
        var side = MathUtil.FromEuler(0, 0, 90);
        foreach (var x in new[] { -0.8f, 0.8f })
            foreach (var z in new[] { -1.2f, 1.2f })
                Part("Wheel", Primitive.Cylinder, new Vector3(x, 0.35f, z), new Vector3(0.7f, 0.25f, 0.7f), new Rgba(30, 30, 34), side);
        return n;
    }

    // A bicycle facing +Z with its rider seated on it.
    private static SceneObject Bicycle(CharacterLook look)
    {
        var bike = new SceneObject("Bicycle");
        void Part(string name, Primitive mesh, Vector3 centre, Vector3 size, Rgba c, Quaternion rotation = default, bool spins = false)
        {
            var o = new SceneObject(name, bike);
            o.Transform.LocalPosition = centre;
            o.Transform.LocalScale = size;
            if (rotation != default) o.Transform.LocalRotation = rotation;
            var r = o.AddComponent<MeshRenderer>();
            r.Mesh = mesh;
            r.Color = c;
            if (spins) o.AddComponent<Spin>().Speed = 400;
        }
        var side = MathUtil.FromEuler(0, 0, 90);
        Part("Wheel Back", Primitive.Torus, new Vector3(0, 0.35f, -0.55f), new Vector3(0.7f, 0.7f, 0.7f), new Rgba(30, 30, 34), side, spins: true);
        Part("Wheel Front", Primitive.Torus, new Vector3(0, 0.35f, 0.55f), new Vector3(0.7f, 0.7f, 0.7f), new Rgba(30, 30, 34), side, spins: true);
        Part("Frame", Primitive.Cube, new Vector3(0, 0.6f, 0), new Vector3(0.06f, 0.06f, 1.0f), Palette.LockerRed);
        Part("Seat Post", Primitive.Cube, new Vector3(0, 0.7f, -0.3f), new Vector3(0.06f, 0.5f, 0.06f), Palette.LockerRed);
        Part("Seat", Primitive.Cube, new Vector3(0, 0.95f, -0.3f), new Vector3(0.14f, 0.06f, 0.25f), new Rgba(30, 30, 34));
        Part("Handlebar", Primitive.Cube, new Vector3(0, 1.0f, 0.5f), new Vector3(0.55f, 0.06f, 0.06f), Palette.Metal);
        var rider = CharacterFactory.Build(bike, look);
        rider.Transform.LocalPosition = new Vector3(0, 0.25f, -0.3f);
        rider.GetComponent<Animator>()!.Play("Sit");
        return bike;
    }
}
