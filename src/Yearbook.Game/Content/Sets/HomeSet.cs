/*
 * Builds Mia's home from simple pieces under one new object and returns the spots and objects the
 * story uses. Build works through floors, walls, furniture, garden and ceilings in one pass and
 * keeps no state, so a second call makes a second home. Positions are local to that object, and
 * Vector2 corners mean X and Z. Matching literal numbers hold the layout together, so moving
 * something means moving whatever stands on or beside it, and its mark.
 */
using System.Numerics;
using Yearbook.Platform;
using static Yearbook.Game.Content.Sets.SetPieces;

namespace Yearbook.Game.Content.Sets;

/// <summary>
/// Mia's home: bedroom (bed, alarm clock, desk with the backpack), bathroom (sink and mirror) and the hall
/// with the front door: rooms of full height under ceilings, the bedroom's west wall a window over the garden.
/// The street lies south (−Z).
/// </summary>
public static class HomeSet
{
    /// <summary>Where the story's props and marks stand in the home.</summary>
    public sealed record Marks(Vector3 BedSide, Vector3 AlarmClock, Vector3 Sink, Vector3 SinkTap, Vector3 Backpack,
        Vector3 FrontDoor, SceneObject BackpackObject, SceneObject AlarmObject);

    private const float WallHeight = 2.5f;
    /// <summary>
    /// Used for the bedroom's west wall alone, which stops here to leave room for the window above.
    /// </summary>
    private const float SillHeight = 0.9f;

    /// <summary>
    /// Builds the home under a parent. Where no street is built outside, the front door opens onto a small front
    /// garden closed by a hedge, so there is ground beyond the door.
    /// </summary>
    public static Marks Build(SceneObject parent, bool frontGarden = true)
    {
        var home = new SceneObject("Home", parent);
        // The three floors tile the plan without overlap: bedroom X −5 to 0, Z −4 to 4; bathroom X
        // 0 to 4, Z 1 to 4; hall X 0 to 4, Z −4 to 1. The RoomShell calls below repeat these
        // rectangles, so resize both together.
        Floor(home, "Bedroom Floor", new Vector3(-2.5f, 0, 0), new Vector2(5, 8), Palette.WoodFloor);
        Floor(home, "Bathroom Floor", new Vector3(2, 0, 2.5f), new Vector2(4, 3), Palette.TileMint);
        Floor(home, "Hall Floor", new Vector3(2, 0, -1.5f), new Vector2(4, 5), Palette.WoodLight);
        Box(home, "Rug", new Vector3(-2.3f, 0, -0.5f), new Vector3(2.2f, 0.02f, 1.6f), Palette.FabricPink);

        // Outer walls, with the front door gap in the south wall of the hall.
        Wall(home, "Wall West", new Vector2(-5, -4), new Vector2(-5, 4), SillHeight, Palette.WallLilac);
        Wall(home, "Wall North", new Vector2(-5, 4), new Vector2(4, 4), WallHeight, Palette.WallLilac);
        Wall(home, "Wall East", new Vector2(4, 4), new Vector2(4, -4), WallHeight, Palette.WallCream);
        // Ends at X 1.4 while the next piece starts at 2.8: a door gap 1.4 wide, centred on 2.1.
        // The door frame, garden path and FrontDoor mark share that 2.1.
        Wall(home, "Wall South A", new Vector2(-5, -4), new Vector2(1.4f, -4), WallHeight, Palette.WallCream);
        Wall(home, "Wall South B", new Vector2(2.8f, -4), new Vector2(4, -4), WallHeight, Palette.WallCream);
        // Inner walls with door gaps: bedroom | rest, bathroom | hall.
        Wall(home, "Wall Bedroom A", new Vector2(0, 4), new Vector2(0, 2.6f), WallHeight, Palette.WallLilac);
        // The gap, Z 1.2 to 2.6, opens into the bathroom (Z 1 to 4), so the way from bed to front
        // door runs through the bathroom and out past the open end of its wall, X 0 to 1.6.
        Wall(home, "Wall Bedroom B", new Vector2(0, 1.2f), new Vector2(0, -4), WallHeight, Palette.WallLilac);
        Wall(home, "Wall Bathroom", new Vector2(1.6f, 1), new Vector2(4, 1), WallHeight, Palette.TileMint);
        Box(home, "Door Frame", new Vector3(2.1f, 0, -4), new Vector3(1.5f, 0.12f, 0.3f), Palette.WoodDark);

        // Bedroom.
        Box(home, "Bed Frame", new Vector3(-3.7f, 0, 2.6f), new Vector3(1.6f, 0.45f, 2.4f), Palette.WoodDark, solid: true);
        // A Box is placed by its underside: the mattress starts at the frame's top, 0.45, and ends
        // at 0.65, where the pillow starts.
        Box(home, "Mattress", new Vector3(-3.7f, 0.45f, 2.6f), new Vector3(1.5f, 0.2f, 2.3f), Palette.Porcelain);
        Box(home, "Blanket", new Vector3(-3.7f, 0.62f, 2.2f), new Vector3(1.55f, 0.08f, 1.5f), Palette.FabricPink);
        Box(home, "Pillow", new Vector3(-3.7f, 0.65f, 3.4f), new Vector3(0.9f, 0.15f, 0.45f), Palette.Porcelain);
        Box(home, "Nightstand", new Vector3(-4.5f, 0, 0.8f), new Vector3(0.6f, 0.55f, 0.6f), Palette.WoodLight, solid: true);
        var alarm = Box(home, "Alarm Clock", new Vector3(-4.5f, 0.55f, 0.8f), new Vector3(0.25f, 0.2f, 0.12f), new Rgba(230, 80, 80));
        // A digital clock: a dark display on its front, the time glowing on it.
        Piece(home, "Alarm Display", Primitive.Cube, new Vector3(-4.5f, 0.655f, 0.735f), new Vector3(0.2f, 0.12f, 0.012f),
            new Rgba(28, 26, 34), 0, emission: 0.15f);
        // Layered towards −Z so nothing hides the digits: the clock's front is at 0.74, the
        // display's at 0.735 − 0.006 = 0.729, and the text at 0.726.
        Sign(home, "Alarm Face", "7:00", new Vector3(-4.5f, 0.655f, 0.726f), 0.085f, new Rgba(255, 96, 84));
        Box(home, "Wardrobe", new Vector3(-4.6f, 0, -2.6f), new Vector3(0.7f, 1.45f, 1.6f), Palette.WoodLight, solid: true);
        Box(home, "Desk", new Vector3(-1.1f, 0, 3.4f), new Vector3(1.6f, 0.75f, 0.7f), Palette.WoodLight, solid: true);
        Box(home, "Desk Lamp", new Vector3(-1.7f, 0.75f, 3.5f), new Vector3(0.12f, 0.4f, 0.12f), Palette.SchoolYellow);
        Box(home, "Chair", new Vector3(-1.1f, 0, 2.6f), new Vector3(0.5f, 0.45f, 0.5f), Palette.WoodDark, solid: true);
        Box(home, "Poster", new Vector3(-2.6f, 0.6f, 3.88f), new Vector3(0.9f, 0.7f, 0.03f), Palette.FabricBlue);
        var backpack = new SceneObject("Backpack", home);
        backpack.Transform.LocalPosition = new Vector3(-0.7f, 0.75f, 3.3f);
        Piece(backpack, "Bag", Primitive.Cube, new Vector3(0, 0.22f, 0), new Vector3(0.38f, 0.45f, 0.2f), Palette.FabricBlue, 0);
        Piece(backpack, "Pocket", Primitive.Cube, new Vector3(0, 0.14f, -0.12f), new Vector3(0.3f, 0.2f, 0.06f), Palette.SchoolYellow, 0);
        // Must follow both Piece calls, as the search finds only renderers already under the
        // backpack. The bag is handed out as a prop, so its parts must not count as static
        // scenery.
        foreach (var r in backpack.GetComponentsInChildren<MeshRenderer>()) r.IsStatic = false;

        // Bathroom.
        Box(home, "Sink Cabinet", new Vector3(3.5f, 0, 2.5f), new Vector3(0.6f, 0.8f, 1f), Palette.Porcelain, solid: true);
        Box(home, "Basin", new Vector3(3.45f, 0.8f, 2.5f), new Vector3(0.45f, 0.08f, 0.6f), Palette.Chrome);
        Box(home, "Tap", new Vector3(3.68f, 0.88f, 2.5f), new Vector3(0.06f, 0.18f, 0.06f), Palette.Chrome);
        Box(home, "Mirror", new Vector3(3.9f, 1.0f, 2.5f), new Vector3(0.04f, 0.5f, 0.7f), Palette.Glass);
        Box(home, "Bathtub", new Vector3(2.3f, 0, 3.4f), new Vector3(1.6f, 0.55f, 0.8f), Palette.Porcelain, solid: true);
        Box(home, "Towel", new Vector3(1.7f, 0.6f, 1.12f), new Vector3(0.5f, 0.6f, 0.04f), Palette.FabricPink);

        // Hall.
        Box(home, "Shoe Rack", new Vector3(3.5f, 0, -3.2f), new Vector3(0.4f, 0.5f, 1f), Palette.WoodDark, solid: true);
        Box(home, "Plant Pot", new Vector3(0.5f, 0, -3.4f), new Vector3(0.4f, 0.4f, 0.4f), Palette.Brick, solid: true);
        Sphere(home, "Plant", new Vector3(0.5f, 0.7f, -3.4f), 0.6f, Palette.Leaf);
        Box(home, "Coat Hook", new Vector3(3.85f, 1.1f, -1.5f), new Vector3(0.08f, 0.3f, 0.8f), Palette.WoodDark);

        if (frontGarden)
        {
            // Covers the same rectangle as the hedge below. Grass lies at −0.01 and the path at
            // 0.005, so the path shows on top where they overlap.
            Floor(home, "Front Garden", new Vector3(-0.5f, -0.01f, -6.2f), new Vector2(9, 4.4f), Palette.Grass);
            Floor(home, "Front Path", new Vector3(2.1f, 0.005f, -5.9f), new Vector2(1.4f, 3.4f), Palette.Pavement);
            // The north side is left out because the house's south wall stands there, with the
            // front door in it.
            SetEdges.Hedge(home, "Garden Hedge", new Vector2(-5, -8.4f), new Vector2(4, -4), height: 1.1f, north: false);
        }
        RoomShell.Close(home, "Bedroom", new Vector2(-5, -4), new Vector2(0, 4), WallHeight, Palette.WallLilac);
        RoomShell.Close(home, "Bathroom", new Vector2(0, 1), new Vector2(4, 4), WallHeight, Palette.TileMint);
        RoomShell.Close(home, "Hall", new Vector2(0, -4), new Vector2(4, 1), WallHeight, Palette.WallCream);
        // A Piece is placed by its centre, unlike a Box, so this disc fills heights 2.43 to 2.49,
        // just under the ceiling.
        Piece(home, "Bedroom Light", Primitive.Cylinder, new Vector3(-2.5f, WallHeight - 0.04f, 0), new Vector3(0.6f, 0.06f, 0.6f),
            new Rgba(255, 246, 220), 0, emission: 0.9f);
        Piece(home, "Hall Light", Primitive.Cylinder, new Vector3(2, WallHeight - 0.04f, -1.5f), new Vector3(0.45f, 0.06f, 0.45f),
            new Rgba(255, 246, 220), 0, emission: 0.9f);
        // Standing marks are on the floor clear of their props: BedSide is 0.4 from the bed
        // frame's edge at X −2.9. AlarmClock and Backpack are copies of the positions at this
        // moment and do not follow the objects if they move later.
        return new Marks(
            BedSide: new Vector3(-2.5f, 0, 2.4f),
            AlarmClock: alarm.Transform.LocalPosition,
            Sink: new Vector3(2.9f, 0, 2.5f),
            SinkTap: new Vector3(3.6f, 0.95f, 2.5f),
            Backpack: backpack.Transform.LocalPosition,
            FrontDoor: new Vector3(2.1f, 0, -4.2f),
            BackpackObject: backpack,
            AlarmObject: alarm);
    }
}
