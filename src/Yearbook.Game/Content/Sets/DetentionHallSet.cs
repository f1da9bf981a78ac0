/*
 * Builds an after-hours school wing in one shared coordinate space and sets the whole scene's sky,
 * fog and sun to match. Build changes the render settings, makes one root object, then calls a
 * helper for each of the hall, the detention room, the lounge and the side door. The rooms lean on
 * the hall: its west and south walls, with their door gaps, also close the detention room and the
 * lounge. Detention returns a Marks record that is only partly filled, and Build completes it
 * before handing it out.
 */
using System.Numerics;
using Yearbook.Platform;
using static Yearbook.Game.Content.Sets.SetPieces;

namespace Yearbook.Game.Content.Sets;

/// <summary>
/// The school after hours: the detention room off the west side of a hallway at dusk, low orange sun through the
/// windows and only a few lamps still on, the teachers' lounge behind the hall's south end and the side door out
/// at its north end. The hall runs along +Z from z 0 to 30, x −2.6 to 2.6.
/// </summary>
public static class DetentionHallSet
{
    /// <summary>Where things are in the set.</summary>
    public sealed record Marks(Vector3 DetentionDesk, Vector3 Drawer, Vector3 WallPhone, Vector3 DetentionDoor, Vector3 LoungePhone,
        Vector3 SideDoor, Vector3 Outside, SceneObject SideDoorLeaf, Vector3[] Patrol, Vector3[] StudentDesks);

    /// <summary>
    /// Height serves all three rooms. It must stay above 2.5, because the lintels and the strip
    /// over the east windows are sized as Height minus 2.3 or 2.5.
    /// </summary>
    private const float Height = 3.2f;
    private const float HalfWidth = 2.6f;
    private const float Length = 30f;

    private static readonly Rgba Dusk = new(255, 168, 96);
    private static readonly Rgba LampOn = new(255, 232, 170);
    private static readonly Rgba LampOff = new(120, 120, 118);

    /// <summary>Builds the set under a parent and turns the scene's light to dusk.</summary>
    public static Marks Build(SceneObject parent)
    {
        // These settings belong to the scene and not to the set, so they affect everything drawn
        // with it, and nothing here puts the old values back.
        var render = parent.Scene.Render;
        render.SkyTop = new Rgba(70, 64, 120);
        render.SkyHorizon = new Rgba(250, 150, 90);
        render.FogColor = new Rgba(120, 90, 110);
        render.Ambient = new Rgba(80, 70, 90);
        render.SunColor = Dusk;
        // Low in the west: long shadows across the hall floor.
        render.SunDirection = Vector3.Normalize(new Vector3(0.9f, -0.3f, 0.25f));

        var set = new SceneObject("After Hours", parent);
        Hall(set);
        var detention = Detention(set);
        Lounge(set);
        // What comes back is the hinge object, and it ends up in SideDoorLeaf. Turning it swings
        // the door about its edge, where turning the slab itself would spin it about its middle.
        var leaf = SideDoor(set);
        RoomShell.Close(set, "Hallway", new Vector2(-HalfWidth, 0), new Vector2(HalfWidth, Length), Height, Palette.HallWall);
        Box(set, "Outside Path", new Vector3(0, 0, Length + 3), new Vector3(3, 0.02f, 6), Palette.Pavement);
        SetPieces.Tree(set, "Tree", new Vector3(3.5f, 0, Length + 5), 0.9f);
        // The with expression copies the record and replaces the five fields Detention could not
        // know. The desk, drawer, wall phone, detention door and student desks pass through
        // unchanged. LoungePhone is a place to stand, 1.45 in front of the phone on the wall at z
        // −5.05.
        return detention with
        {
            LoungePhone = new Vector3(0.6f, 0, -3.6f),
            SideDoor = new Vector3(0, 0, Length - 0.9f),
            Outside = new Vector3(0, 0, Length + 2.2f),
            SideDoorLeaf = leaf,
            Patrol = [new Vector3(0.4f, 0, 9f), new Vector3(-0.4f, 0, 26.5f)],
        };
    }

    /// <summary>
    /// Builds the corridor with three openings, each 1.6 wide and 2.3 high: lounge to the south,
    /// side door to the north, detention to the west. The other helpers place their parts to fit
    /// these gaps, so an opening cannot move alone.
    /// </summary>
    private static void Hall(SceneObject set)
    {
        var hall = new SceneObject("Hallway", set);
        Floor(hall, "Hall Floor", new Vector3(0, 0, Length / 2), new Vector2(HalfWidth * 2, Length), Palette.HallFloor);
        // Stripes fall at z 2, 6 and so on to 26, raised 0.001 so that their undersides do not
        // share a plane with the floor.
        for (var z = 2; z < Length; z += 4)
            Box(hall, "Floor Stripe", new Vector3(0, 0.001f, z), new Vector3(HalfWidth * 2, 0.01f, 0.3f), Palette.Locker);
        // South wall with the lounge door (x −0.8–0.8); north wall with the side door (x −0.8–0.8).
        Wall(hall, "Wall South A", new Vector2(-HalfWidth, 0), new Vector2(-0.8f, 0), Height, Palette.HallWall);
        Wall(hall, "Wall South B", new Vector2(0.8f, 0), new Vector2(HalfWidth, 0), Height, Palette.HallWall);
        Box(hall, "Lounge Lintel", new Vector3(0, 2.3f, 0), new Vector3(1.6f, Height - 2.3f, 0.2f), Palette.HallWall);
        Sign(hall, "Lounge Sign", "TEACHERS' LOUNGE", new Vector3(0, 2.55f, 0.12f), 0.16f, Palette.Porcelain, yaw: 180);
        Wall(hall, "Wall North A", new Vector2(-HalfWidth, Length), new Vector2(-0.8f, Length), Height, Palette.HallWall);
        Wall(hall, "Wall North B", new Vector2(0.8f, Length), new Vector2(HalfWidth, Length), Height, Palette.HallWall);
        Box(hall, "Side Door Lintel", new Vector3(0, 2.3f, Length), new Vector3(1.6f, Height - 2.3f, 0.2f), Palette.HallWall);
        Sign(hall, "Exit Sign", "EXIT", new Vector3(0, 2.6f, Length - 0.12f), 0.2f, new Rgba(90, 240, 120));
        Piece(hall, "Exit Light", Primitive.Cube, new Vector3(0, 2.6f, Length - 0.1f), new Vector3(0.6f, 0.25f, 0.02f),
            new Rgba(20, 90, 40), 0, emission: 0.8f);
        // West wall with the detention door (z 4–5.6).
        Wall(hall, "Wall West A", new Vector2(-HalfWidth, 0), new Vector2(-HalfWidth, 4), Height, Palette.HallWall);
        Wall(hall, "Wall West B", new Vector2(-HalfWidth, 5.6f), new Vector2(-HalfWidth, Length), Height, Palette.HallWall);
        // The middle of the gap between z 4 and 5.6 is 4.8, which the DetentionDoor mark repeats
        // as a literal.
        Box(hall, "Detention Lintel", new Vector3(-HalfWidth, 2.3f, 4.8f), new Vector3(0.2f, Height - 2.3f, 1.6f), Palette.HallWall);
        // The east wall has tall windows: the low sun comes through them in long bars.
        Wall(hall, "Wall East Low", new Vector2(HalfWidth, 0), new Vector2(HalfWidth, Length), 0.9f, Palette.HallWall);
        Box(hall, "Wall East High", new Vector3(HalfWidth, 2.5f, Length / 2), new Vector3(0.2f, Height - 2.5f, Length), Palette.HallWall);
        for (var z = 1f; z < Length; z += 3.5f)
        {
            // Pillars fill the band between the low wall at 0.9 and the high one at 2.5. Each is
            // 0.5 deep and the next is 3.5 further on, so a glow 3 long, centred 1.75 along,
            // exactly spans the space between two. The glow's y is its middle (1.7 for 0.9 to
            // 2.5), while the pillar's is its underside.
            Box(hall, "Window Pillar", new Vector3(HalfWidth, 0.9f, z), new Vector3(0.22f, 1.6f, 0.5f), Palette.HallWall, solid: true);
            Piece(hall, "Window Glow", Primitive.Cube, new Vector3(HalfWidth + 0.05f, 1.7f, z + 1.75f), new Vector3(0.04f, 1.6f, 3f),
                new Rgba(250, 170, 110), 0, emission: 0.7f);
            // Sunlight lying across the floor, stretched long by the low sun.
            Box(hall, "Sun Patch", new Vector3(0.4f, 0.004f, z + 2.1f), new Vector3(3.6f, 0.005f, 1.5f), new Rgba(236, 170, 110));
        }
        // Lockers down the west side, a trophy case and a bench on the east.
        for (var z = 7f; z < 27f; z += 0.6f)
        {
            // Each step of 0.6 raises the quotient by one, so one locker in five is red: z 7 gives
            // 70 / 6 = 11, remainder 1, and z 9.4 gives 94 / 6 = 15, remainder 0, the first red
            // one. Small rounding errors in z do no harm, since the truncated number sits well
            // inside its group of six.
            var color = ((int)(z * 10) / 6 % 5 == 0) ? Palette.LockerRed : Palette.Locker;
            Box(hall, "Locker", new Vector3(-HalfWidth + 0.35f, 0, z), new Vector3(0.5f, 2.0f, 0.56f), color, solid: true);
        }
        // The bench reaches in to x 1.95 and the lockers to −2.0, so the patrol points at x 0.4
        // and −0.4 have a clear lane between them.
        Box(hall, "Bench", new Vector3(HalfWidth - 0.4f, 0, 14), new Vector3(0.5f, 0.45f, 2.2f), Palette.WoodLight, solid: true);
        Box(hall, "Trophy Case", new Vector3(HalfWidth - 0.35f, 0, 21.5f), new Vector3(0.5f, 1.8f, 2f), Palette.Glass, solid: true);
        // Most lamps are off for the night; three still burn.
        for (var i = 0; i < 6; i++)
        {
            // Lamps hang at z 2.5, 7.5 and on to 27.5; the odd indexes put the lit ones at 7.5,
            // 17.5 and 27.5.
            var z = 2.5f + i * 5f;
            var on = i is 1 or 3 or 5;
            Piece(hall, on ? "Lamp On" : "Lamp Off", Primitive.Cube, new Vector3(0, Height - 0.03f, z), new Vector3(1.2f, 0.06f, 0.4f),
                on ? LampOn : LampOff, 0, emission: on ? 1f : 0f);
            // Only a lit lamp gets a pool, a thin glowing disc just above the floor, so the two
            // must be switched together.
            if (on)
                Piece(hall, "Lamp Pool", Primitive.Cylinder, new Vector3(0, 0.006f, z), new Vector3(2.6f, 0.004f, 2.6f),
                    new Rgba(255, 226, 160, 70), 0, emission: 0.4f);
        }
    }

    /// <summary>
    /// Builds the room from z 1 to 9 against the hall's west side and returns the marks it knows.
    /// The other fields hold fillers (zero vectors, a null leaf, an empty patrol) that Build must
    /// overwrite before anyone reads them.
    /// </summary>
    private static Marks Detention(SceneObject set)
    {
        var room = new SceneObject("Detention Room", set);
        // The room runs from x −9.5 to the hall's west wall at −2.6, so it is 6.9 wide with its
        // middle at −6.05. Widening the hall narrows this room.
        const float x0 = -9.5f;
        const float x1 = -HalfWidth;
        Floor(room, "Floor", new Vector3((x0 + x1) / 2, 0, 5), new Vector2(x1 - x0, 8), Palette.WoodFloor);
        Rooms.Room(room, "Detention", new Vector3((x0 + x1) / 2, 0, 5), new Vector2(x1 - x0, 8));
        Wall(room, "Wall South", new Vector2(x0, 1), new Vector2(x1, 1), Height, Palette.WallCream);
        Wall(room, "Wall North", new Vector2(x0, 9), new Vector2(x1, 9), Height, Palette.WallCream);
        // No east wall is added, because the hall's west wall already stands on x1.
        Wall(room, "Wall West", new Vector2(x0, 1), new Vector2(x0, 9), Height, Palette.WallCream);
        Box(room, "Board", new Vector3(x0 + 0.12f, 1.0f, 5), new Vector3(0.05f, 1.3f, 3.4f), Palette.Board);
        Sign(room, "Board Lines", "I will not nap in chemistry.", new Vector3(x0 + 0.16f, 1.85f, 5), 0.16f, Palette.Porcelain, yaw: -90);
        Sign(room, "Board Lines 2", "I will not nap in chemistry.", new Vector3(x0 + 0.16f, 1.6f, 5), 0.16f, Palette.Porcelain, yaw: -90);
        Sign(room, "Board Title", "DETENTION", new Vector3(x0 + 0.16f, 2.15f, 5), 0.22f, Palette.SchoolYellow, yaw: -90);
        Box(room, "Clock", new Vector3(x0 + 0.1f, 2.5f, 7.5f), new Vector3(0.04f, 0.4f, 0.4f), Palette.Porcelain);
        // Mr Boyd's desk with its drawer, by the board.
        var desk = new Vector3(x0 + 1.6f, 0, 3.2f);
        Box(room, "Boyd Desk", desk, new Vector3(0.8f, 0.78f, 1.6f), Palette.WoodDark, solid: true);
        // The desk is 0.8 wide, so its east face is 0.4 from the middle; 0.41 lays the drawer
        // front on that face and 0.43 sets the knob proud of it.
        Box(room, "Drawer Front", desk + new Vector3(0.41f, 0.5f, 0.3f), new Vector3(0.02f, 0.18f, 0.6f), Palette.WoodLight);
        Box(room, "Drawer Knob", desk + new Vector3(0.43f, 0.58f, 0.3f), new Vector3(0.03f, 0.04f, 0.08f), Palette.Metal);
        Box(room, "Whistle Cup", desk + new Vector3(0, 0.78f, -0.5f), new Vector3(0.1f, 0.14f, 0.1f), Palette.LockerRed);
        // The wall phone, on the north wall away from the door.
        var phone = new Vector3(x0 + 1.6f, 0, 9 - 0.15f);
        Box(room, "Wall Phone", phone + new Vector3(0, 1.25f, 0), new Vector3(0.22f, 0.32f, 0.08f), Palette.Porcelain);
        Box(room, "Handset", phone + new Vector3(0, 1.3f, -0.06f), new Vector3(0.06f, 0.24f, 0.05f), Palette.Metal);
        var desks = new List<Vector3>();
        for (var row = 0; row < 2; row++)
            for (var col = 0; col < 2; col++)
            {
                // Desks stand at x −5.9 and −4.1, z 3 and 5.6, and are listed row by row, so
                // StudentDesks[2] is the first desk of the second row. The chair goes on the east
                // side, leaving the sitter facing the board.
                var at = new Vector3(x0 + 3.6f + col * 1.8f, 0, 3f + row * 2.6f);
                Box(room, "Student Desk", at, new Vector3(0.6f, 0.72f, 1.0f), Palette.WoodLight, solid: true);
                Box(room, "Chair", at + new Vector3(0.6f, 0, 0), new Vector3(0.45f, 0.45f, 0.45f), Palette.FabricBlue);
                desks.Add(at);
            }
        Piece(room, "Lamp", Primitive.Cube, new Vector3((x0 + x1) / 2, Height - 0.08f, 5), new Vector3(0.5f, 0.06f, 2f), LampOn, 0,
            emission: 1f);
        // Arguments go by position, in the order of the record. DetentionDesk is the first desk's
        // chair, at x −5.3, z 3, and not the desk itself. The null! only quiets the compiler; the
        // value really is null until Build replaces it.
        return new Marks(desks[0] + new Vector3(0.6f, 0, 0), desk + new Vector3(0.95f, 0, 0.3f), phone + new Vector3(0, 0, -0.7f),
            new Vector3(x1, 0, 4.8f), default, default, default, null!, [], desks.ToArray());
    }

    private static void Lounge(SceneObject set)
    {
        var lounge = new SceneObject("Teachers Lounge", set);
        // The floor and room sizes are the literal 5.2, while the walls use HalfWidth, so a change
        // to the hall's width must be carried over here by hand.
        Floor(lounge, "Floor", new Vector3(0, 0, -2.6f), new Vector2(5.2f, 5.2f), Palette.TileMint);
        Rooms.Room(lounge, "Lounge", new Vector3(0, 0, -2.6f), new Vector2(5.2f, 5.2f));
        Wall(lounge, "Wall South", new Vector2(-HalfWidth, -5.2f), new Vector2(HalfWidth, -5.2f), Height, Palette.WallCream);
        Wall(lounge, "Wall West", new Vector2(-HalfWidth, -5.2f), new Vector2(-HalfWidth, 0), Height, Palette.WallCream);
        Wall(lounge, "Wall East", new Vector2(HalfWidth, -5.2f), new Vector2(HalfWidth, 0), Height, Palette.WallCream);
        Box(lounge, "Sofa", new Vector3(-1.6f, 0, -2.6f), new Vector3(0.9f, 0.7f, 2.2f), Palette.FabricPink, solid: true);
        Box(lounge, "Coffee Machine", new Vector3(1.9f, 0.9f, -1.6f), new Vector3(0.4f, 0.5f, 0.4f), Palette.Metal);
        Box(lounge, "Counter", new Vector3(1.9f, 0, -2.2f), new Vector3(0.6f, 0.9f, 2f), Palette.WoodDark, solid: true);
        Box(lounge, "Lounge Phone", new Vector3(0.6f, 1.25f, -5.05f), new Vector3(0.22f, 0.32f, 0.08f), Palette.LockerRed);
        Piece(lounge, "Lamp", Primitive.Cube, new Vector3(0, Height - 0.08f, -2.6f), new Vector3(1f, 0.06f, 1f), LampOn, 0, emission: 1f);
    }

    private static SceneObject SideDoor(SceneObject set)
    {
        var hinge = new SceneObject("Side Door Hinge", set);
        // The hinge sits on the west edge of the opening. The children are offset from it: a slab
        // 1.6 wide centred at 0.8 covers x −0.8 to 0.8, and its height of 2.3 meets the lintel.
        hinge.Transform.LocalPosition = new Vector3(-0.8f, 0, Length);
        var leaf = Box(hinge, "Side Door", new Vector3(0.8f, 0, 0), new Vector3(1.6f, 2.3f, 0.08f), new Rgba(150, 60, 50), solid: true);
        Box(hinge, "Push Bar", new Vector3(0.8f, 1.0f, -0.07f), new Vector3(1.2f, 0.06f, 0.05f), Palette.Metal);
        return hinge;
    }
}
