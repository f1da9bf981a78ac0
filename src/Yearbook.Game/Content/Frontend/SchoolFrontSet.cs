/*
 * Builds the still scenery behind the main menu from simple solids, all under one root object that
 * Build returns. Build first sets up the camera with its drift, then calls one helper for each
 * part: ground, school, yard, bus and friends. The helpers share no state beyond the root and the
 * colour constants, but their positions depend on each other because they all use the same
 * coordinates. Z grows from the camera past the road, pavement and path to the school front, so a
 * smaller Z is nearer the viewer.
 */
using System.Numerics;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Content.Sets;
using Yearbook.Game.Frontend;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Frontend;

/// <summary>
/// The main menu's live backdrop: the school front on a sunny morning with its lawn, trees, flag, benches, lamps,
/// the yellow bus at the kerb and Mia chatting with her friends on the path.
/// </summary>
public static class SchoolFrontSet
{
    /// <summary>
    /// Used for the cornice, window frames, porch columns and porch roof, so changing it recolours
    /// all of that trim together.
    /// </summary>
    private static readonly Rgba Frame = new(245, 240, 228);
    private static readonly Rgba Stone = new(214, 206, 190);
    private static readonly Rgba BusYellow = new(250, 196, 40);

    /// <summary>Makes "MainMenuLiveScene" with its drifting camera.</summary>
    public static SceneObject Build()
    {
        var root = new SceneObject("MainMenuLiveScene");
        // The camera stands at z = -2, on the near side of the road, which covers z = 2 to 9.
        // Anything placed between it and the school at z = 18 can block the view.
        var camera = new SceneObject("Backdrop Camera", root, new Vector3(-3.5f, 2.3f, -2f));
        var cam = camera.AddComponent<Camera>();
        cam.FieldOfView = 50f;
        // The far clip must reach past the lawn's far corners, which are about 89 units from the
        // camera, or the ground would end in a visible cut.
        cam.FarClip = 160f;
        camera.AddComponent<GraphicsSettings>();
        // The drift is given a point on the entrance front, slightly right of the middle, so the
        // school stays the subject of the picture.
        camera.AddComponent<CameraDrift>().target = new Vector3(2.5f, 3.4f, 16f);

        Ground(root);
        Building(root);
        Yard(root);
        // The bus is built around its own origin, so this one vector moves all of it. Z = 5.5 is
        // the middle of the road.
        Bus(root, new Vector3(-13f, 0, 5.5f));
        Friends(root);
        return root;
    }

    /// <summary>
    /// The flat pieces overlap, so they are raised in steps of 0.01: lawn at 0, road at 0.01, then
    /// markings, pavement and path at 0.02. Surfaces at the same height would flicker against each
    /// other.
    /// </summary>
    private static void Ground(SceneObject root)
    {
        SetPieces.Floor(root, "Lawn", new Vector3(0, 0, 20), new Vector2(120, 80), Palette.Grass);
        SetPieces.Floor(root, "Road", new Vector3(0, 0.01f, 5.5f), new Vector2(120, 7), Palette.Road);
        // Gives 21 dashes, 6 units apart from x = -60 to 60, which matches the road's length of
        // 120.
        for (var i = -10; i <= 10; i++)
            SetPieces.Floor(root, "Road Mark " + i, new Vector3(i * 6f, 0.02f, 5.5f), new Vector2(2.5f, 0.2f), Palette.Marking);
        SetPieces.Floor(root, "Pavement", new Vector3(0, 0.02f, 9.8f), new Vector2(120, 1.8f), Palette.Pavement);
        SetPieces.Floor(root, "Path", new Vector3(0, 0.02f, 13.6f), new Vector2(3.4f, 6f), Palette.Pavement);
    }

    private static void Building(SceneObject root)
    {
        var school = new SceneObject("School", root);
        // Centre of the main block. With a depth of 8 its front wall is at z - 4, and the
        // entrance, 2.4 deep around z - 5, has its front at z - 6.2. Details on either wall are
        // set a few hundredths further out so they are not buried in it.
        var z = 22f;
        SetPieces.Box(school, "Main Block", new Vector3(0, 0, z), new Vector3(26, 7, 8), Palette.Brick);
        SetPieces.Box(school, "Roof", new Vector3(0, 7, z), new Vector3(26.6f, 0.5f, 8.6f), Palette.Roof);
        SetPieces.Box(school, "Cornice", new Vector3(0, 6.6f, z - 4.1f), new Vector3(26.4f, 0.4f, 0.3f), Frame);
        SetPieces.Box(school, "Entrance", new Vector3(0, 0, z - 5f), new Vector3(7, 9, 2.4f), Palette.Brick.Shade(1.08f));
        SetPieces.Box(school, "Entrance Roof", new Vector3(0, 9, z - 5f), new Vector3(7.6f, 0.4f, 3f), Palette.Roof);
        var gable = SetPieces.Piece(school, "Gable", Primitive.Cone, new Vector3(0, 10.4f, z - 5f), new Vector3(7.4f, 2.6f, 2.8f), Palette.Roof, 0);
        gable.GetComponent<MeshRenderer>()!.CastsShadow = false;
        var clock = SetPieces.Piece(school, "Clock", Primitive.Cylinder, new Vector3(0, 7.7f, z - 6.25f), new Vector3(1.5f, 0.1f, 1.5f), Rgba.White, 0);
        // A cylinder stands upright by default; the quarter turn about X makes its flat face look
        // towards the viewer as a dial.
        clock.Transform.LocalRotation = MathUtil.FromEuler(90, 0, 0);
        // A box is placed by the bottom of its height, so this hand rises from the dial's centre
        // at 7.7. The second hand is shifted by 0.18 to reach right from the same centre, and
        // together they show three o'clock.
        SetPieces.Box(school, "Clock Hand", new Vector3(0, 7.7f, z - 6.32f), new Vector3(0.08f, 0.6f, 0.02f), Palette.Roof);
        SetPieces.Box(school, "Clock Hand 2", new Vector3(0.18f, 7.7f, z - 6.32f), new Vector3(0.4f, 0.07f, 0.02f), Palette.Roof);
        SetPieces.Sign(school, "School Sign", "WESTBROOK HIGH", new Vector3(0, 4.82f, z - 7.66f), 0.3f, new Rgba(28, 42, 74));

        // Doors, steps and columns of the entrance.
        SetPieces.Box(school, "Door", new Vector3(0, 0.45f, z - 6.22f), new Vector3(2.6f, 2.9f, 0.1f), Palette.WoodDark);
        SetPieces.Box(school, "Door Glass", new Vector3(0, 1.9f, z - 6.28f), new Vector3(2.2f, 1.1f, 0.05f), Palette.Glass);
        // The steps climb towards the door: step 0 lies at z - 7.3 and is 5.2 wide, step 2 at z -
        // 6.6 and 4.4 wide. The top of step 2 is 0.3 + 0.15 = 0.45, the height at which the door
        // and columns start.
        for (var s = 0; s < 3; s++)
            SetPieces.Box(school, "Step " + s, new Vector3(0, s * 0.15f, z - 6.6f - (2 - s) * 0.35f), new Vector3(5.2f - s * 0.4f, 0.15f, 0.7f + (2 - s) * 0.0f), Stone);
        // The columns start at 0.45 and are 4.2 tall, so they end at 4.65, exactly where the porch
        // roof begins. Change these three numbers together.
        foreach (var x in new[] { -2.6f, -1.6f, 1.6f, 2.6f })
            SetPieces.Cylinder(school, "Column " + x, new Vector3(x, 0.45f, z - 6.8f), 0.4f, 4.2f, Frame);
        SetPieces.Box(school, "Porch Roof", new Vector3(0, 4.65f, z - 6.8f), new Vector3(6.4f, 0.35f, 1.6f), Frame);

        // Two floors of windows along the front.
        for (var row = 0; row < 2; row++)
            for (var col = 0; col < 10; col++)
            {
                var x = -11.5f + col * 2.55f;
                // Leaves out windows that would fall behind the entrance block, which reaches 3.5
                // to each side. Column 4 at x = -1.3 is skipped, while column 2 at x = -6.4 is
                // kept.
                if (MathF.Abs(x) < 3.8f) continue;
                var y = 1.3f + row * 2.9f;
                SetPieces.Box(school, $"Window Frame {row}-{col}", new Vector3(x, y - 0.1f, z - 4.03f), new Vector3(1.6f, 2f, 0.06f), Frame);
                // Unlike a box, a piece is placed by its centre, hence y + 0.9 here against y -
                // 0.1 for the frame. The pane covers y + 0.05 to y + 1.75 inside a frame from y -
                // 0.1 to y + 1.9.
                SetPieces.Piece(school, $"Window {row}-{col}", Primitive.Cube, new Vector3(x, y + 0.9f, z - 4.08f), new Vector3(1.3f, 1.7f, 0.05f),
                    Palette.Glass, 0, emission: 0.25f);
            }
        foreach (var row in new[] { 0, 1 })
            foreach (var x in new[] { -2.2f, 2.2f })
                SetPieces.Piece(school, $"Entrance Window {row} {x}", Primitive.Cube, new Vector3(x, 4.6f + row * 2.2f, z - 6.24f),
                    new Vector3(1.1f, 1.4f, 0.05f), Palette.Glass, 0, emission: 0.25f);
    }

    private static void Yard(SceneObject root)
    {
        var yard = new SceneObject("Yard", root);
        // Each entry is x, z and the tree's scale. The x value also goes into the object's name,
        // so two trees with the same x would share a name.
        foreach (var (x, zz, s) in new[] { (-16f, 16f, 1.2f), (-9f, 14.5f, 1f), (9.5f, 14.5f, 1.05f), (16f, 17f, 1.3f), (-22f, 20f, 1.4f), (22f, 21f, 1.2f) })
            SetPieces.Tree(yard, "Tree " + x, new Vector3(x, 0, zz), s);
        for (var i = 0; i < 8; i++)
        {
            var x = -11f + i * 3.1f;
            // Keeps bushes off the steps and path: i = 3 (x = -1.7) and i = 4 (x = 1.4) are
            // skipped, which leaves six.
            if (MathF.Abs(x) < 3f) continue;
            SetPieces.Sphere(yard, "Bush " + i, new Vector3(x, 0.45f, 17.3f), 1.2f, Palette.Leaf.Shade(0.9f));
        }
        SetPieces.Cylinder(yard, "Flagpole", new Vector3(6.2f, 0, 13.5f), 0.12f, 8f, Palette.Chrome);
        // The flag is 1.4 wide and centred at 6.95, so its left edge at 6.25 meets the pole at
        // 6.2. Move the pole, flag and stripe together.
        SetPieces.Box(yard, "Flag", new Vector3(6.95f, 7f, 13.5f), new Vector3(1.4f, 0.9f, 0.04f), new Rgba(52, 92, 168));
        SetPieces.Box(yard, "Flag Stripe", new Vector3(6.95f, 7.3f, 13.47f), new Vector3(1.4f, 0.2f, 0.04f), Rgba.White);
        foreach (var x in new[] { -5.5f, 4.5f })
        {
            SetPieces.Box(yard, "Bench Seat " + x, new Vector3(x, 0.45f, 12.6f), new Vector3(1.8f, 0.1f, 0.5f), Palette.WoodLight);
            SetPieces.Box(yard, "Bench Back " + x, new Vector3(x, 0.6f, 12.85f), new Vector3(1.8f, 0.4f, 0.08f), Palette.WoodLight);
            // The legs are 0.45 tall, the height at which the seat starts.
            SetPieces.Box(yard, "Bench Leg L " + x, new Vector3(x - 0.8f, 0, 12.6f), new Vector3(0.08f, 0.45f, 0.45f), Palette.Chrome);
            SetPieces.Box(yard, "Bench Leg R " + x, new Vector3(x + 0.8f, 0, 12.6f), new Vector3(0.08f, 0.45f, 0.45f), Palette.Chrome);
        }
        foreach (var x in new[] { -8f, 8f, -20f, 20f })
        {
            SetPieces.Cylinder(yard, "Lamp Post " + x, new Vector3(x, 0, 10.6f), 0.14f, 3.6f, Palette.Roof);
            // The lamp hides the post's end: its centre is at 3.75 and its radius 0.225, so it
            // reaches just below the post's top at 3.6.
            SetPieces.Piece(yard, "Lamp " + x, Primitive.Sphere, new Vector3(x, 3.75f, 10.6f), new Vector3(0.45f), new Rgba(255, 240, 200), 0, emission: 0.9f);
        }
        SetPieces.Box(yard, "Bike Rack", new Vector3(-3.2f, 0, 16.4f), new Vector3(2.2f, 0.7f, 0.1f), Palette.Chrome);
    }

    /// <summary>
    /// Positions here are relative to the bus, whose length runs along X. The stripe, side windows
    /// and sign are only on the -Z side, the one the camera sees, so turning the bus round would
    /// show a bare side.
    /// </summary>
    private static void Bus(SceneObject root, Vector3 at)
    {
        var bus = new SceneObject("School Bus", root, at);
        SetPieces.Box(bus, "Body", new Vector3(0, 0.5f, 0), new Vector3(9f, 2.4f, 2.5f), BusYellow);
        SetPieces.Box(bus, "Hood", new Vector3(5f, 0.5f, 0), new Vector3(1.2f, 1.3f, 2.4f), BusYellow);
        // The body's near side is at z = -1.25. The stripe, windows and sign follow at -1.26,
        // -1.27 and -1.28 so that each stays visible over the one behind.
        SetPieces.Box(bus, "Stripe", new Vector3(0, 1.4f, -1.26f), new Vector3(9f, 0.12f, 0.02f), Rgba.Black);
        for (var i = 0; i < 6; i++)
            SetPieces.Box(bus, "Bus Window " + i, new Vector3(-3.6f + i * 1.35f, 1.8f, -1.27f), new Vector3(1.1f, 0.8f, 0.02f), Palette.Glass.Shade(0.8f));
        SetPieces.Box(bus, "Windscreen", new Vector3(4.42f, 1.7f, 0), new Vector3(0.04f, 0.9f, 2.1f), Palette.Glass.Shade(0.8f));
        foreach (var x in new[] { -3f, 3.4f })
            foreach (var zz in new[] { -1.25f, 1.25f })
            {
                var wheel = SetPieces.Piece(bus, $"Wheel {x} {zz}", Primitive.Cylinder, new Vector3(x, 0.5f, zz), new Vector3(1f, 0.3f, 1f), Rgba.Black, 0);
                // Turns the cylinder's axis from upright to across the bus. The wheel is 1 in
                // diameter with its centre at 0.5, so it just touches the ground.
                wheel.Transform.LocalRotation = MathUtil.FromEuler(90, 0, 0);
            }
        SetPieces.Sign(bus, "Bus Sign", "SCHOOL BUS", new Vector3(0, 2.35f, -1.28f), 0.35f, Rgba.Black);
    }

    private static void Friends(SceneObject root)
    {
        var friends = new SceneObject("Friends", root);
        // The three stand on the path, which is 3.4 wide. Zoe and Jake are turned towards Mia, so
        // moving one of them means working out the angles again.
        Place(friends, CharacterLibrary.Mia, new Vector3(0.2f, 0, 12.2f), 200f);
        Place(friends, CharacterLibrary.Zoe, new Vector3(1.3f, 0, 12.9f), 250f);
        Place(friends, CharacterLibrary.Jake, new Vector3(-0.9f, 0, 13f), 130f);
    }

    private static void Place(SceneObject parent, CharacterLook look, Vector3 at, float yaw)
    {
        // The factory attaches the character to the parent; its place and turn are set afterwards.
        // The parent is at the origin, so these local positions are also scene positions.
        var c = CharacterFactory.Build(parent, look);
        c.Transform.LocalPosition = at;
        c.Transform.LocalRotation = MathUtil.FromEuler(0, yaw, 0);
    }
}
