using System.Numerics;
using Yearbook.Platform;
using static Yearbook.Game.Content.Sets.SetPieces;

namespace Yearbook.Game.Content.Sets;

/// <summary>
/// The school library in finals week: rows of tall bookshelves on the west side, study tables with green lamps
/// by the windows on the east, the librarian's desk at the front, a big clock and a "QUIET PLEASE" sign. The door
/// is in the south wall.
/// </summary>
public static class LibrarySet
{
    /// <summary>Where the study session's people and props stand.</summary>
    public sealed record Marks(Vector3 Door, Vector3 Seat, Vector3 SeatFront, Vector3 LibrarianSpot, Vector3 Table,
        Vector3[] Students);

    /// <summary>
    /// The east side adds up to this by hand (0.9 wall + 1.9 glass + 0.6 top = 3.4), so a new
    /// height needs those three changed too.
    /// </summary>
    private const float Height = 3.4f;
    private const float HalfWidth = 6f;
    /// <summary>
    /// Moves the north wall, front desk, clock and librarian's mark together; the shelf rows and
    /// study tables have fixed z values and stay put.
    /// </summary>
    private const float Depth = 14f;

    private static readonly Rgba Carpet = new(120, 62, 66);
    private static readonly Rgba WallPanel = new(226, 214, 190);
    private static readonly Rgba LampGreen = new(40, 130, 80);

    /// <summary>Builds the library under a parent.</summary>
    public static Marks Build(SceneObject parent)
    {
        var lib = new SceneObject("Library", parent);
        Floor(lib, "Carpet", new Vector3(0, 0, Depth / 2), new Vector2(HalfWidth * 2, Depth), Carpet);
        Box(lib, "Aisle Runner", new Vector3(0.2f, 0.001f, Depth / 2), new Vector3(1.4f, 0.01f, Depth - 1), new Rgba(196, 160, 90));
        Wall(lib, "Wall North", new Vector2(-HalfWidth, Depth), new Vector2(HalfWidth, Depth), Height, WallPanel);
        Wall(lib, "Wall West", new Vector2(-HalfWidth, 0), new Vector2(-HalfWidth, Depth), Height, WallPanel);
        Wall(lib, "Wall East", new Vector2(HalfWidth, 0), new Vector2(HalfWidth, Depth), 0.9f, WallPanel);
        Box(lib, "Window Band", new Vector3(HalfWidth, 0.9f, Depth / 2), new Vector3(0.1f, 1.9f, Depth), Palette.Glass);
        Box(lib, "Window Top", new Vector3(HalfWidth, 2.8f, Depth / 2), new Vector3(0.2f, 0.6f, Depth), WallPanel);
        Wall(lib, "Wall South A", new Vector2(-HalfWidth, 0), new Vector2(-1, 0), 1.2f, WallPanel);
        Wall(lib, "Wall South B", new Vector2(1.4f, 0), new Vector2(HalfWidth, 0), 1.2f, WallPanel);

        // Four rows of shelves, each full of books in mixed colours.
        var spines = new[] { Palette.LockerRed, Palette.FabricBlue, Palette.Leaf, Palette.SchoolYellow, Palette.WoodDark, Palette.FabricPink };
        for (var row = 0; row < 4; row++)
        {
            var z = 3f + row * 2.6f;
            Box(lib, "Bookshelf", new Vector3(-3.4f, 0, z), new Vector3(3.6f, 2.2f, 0.5f), Palette.WoodDark, solid: true);
            for (var shelf = 0; shelf < 4; shelf++)
                for (var i = 0; i < 6; i++)
                    Box(lib, "Books", new Vector3(-4.9f + i * 0.6f, 0.1f + shelf * 0.52f, z - 0.2f),
                        new Vector3(0.5f, 0.38f, 0.12f), spines[(row + shelf + i) % spines.Length]);
        }

        // Study tables by the windows, each with two green lamps.
        var tables = new[] { new Vector3(3.6f, 0, 4.5f), new Vector3(3.6f, 0, 8.0f), new Vector3(3.6f, 0, 11.2f) };
        foreach (var t in tables)
        {
            Box(lib, "Study Table", t, new Vector3(1.4f, 0.76f, 2.2f), Palette.WoodLight, solid: true);
            foreach (var dz in new[] { -0.6f, 0.6f })
            {
                Box(lib, "Lamp Stand", t + new Vector3(0.45f, 0.76f, dz), new Vector3(0.04f, 0.3f, 0.04f), Palette.Chrome);
                Piece(lib, "Lamp Shade", Primitive.Cube, t + new Vector3(0.35f, 1.08f, dz), new Vector3(0.3f, 0.08f, 0.14f),
                    LampGreen, 0, emission: 0.5f);
            }
            Box(lib, "Book Stack", t + new Vector3(-0.3f, 0.76f, 0.4f), new Vector3(0.3f, 0.18f, 0.22f), Palette.FabricBlue);
        }
        // Mia's table: the middle one, seat on its west side.
        var table = tables[1];
        var seat = table + new Vector3(-1.0f, 0, 0);
        Box(lib, "Chair", seat, new Vector3(0.45f, 0.45f, 0.45f), Palette.WoodDark);
        Box(lib, "Laptop", table + new Vector3(-0.25f, 0.76f, 0), new Vector3(0.36f, 0.02f, 0.26f), Palette.Metal);
        Piece(lib, "Laptop Screen", Primitive.Cube, table + new Vector3(-0.05f, 0.9f, 0), new Vector3(0.02f, 0.24f, 0.34f),
            new Rgba(110, 170, 240), 0, emission: 0.8f);

        // The front: the librarian's desk, the clock and the sign.
        Box(lib, "Librarian Desk", new Vector3(0.2f, 0, Depth - 2.2f), new Vector3(2.6f, 0.95f, 0.8f), Palette.WoodDark, solid: true);
        Box(lib, "Returns Pile", new Vector3(-0.6f, 0.95f, Depth - 2.2f), new Vector3(0.4f, 0.3f, 0.3f), Palette.LockerRed);
        Cylinder(lib, "Desk Plant", new Vector3(1.2f, 0.95f, Depth - 2.2f), 0.2f, 0.2f, Palette.WoodLight);
        Sphere(lib, "Plant Leaves", new Vector3(1.2f, 1.3f, Depth - 2.2f), 0.4f, Palette.Leaf);
        Box(lib, "Clock Face", new Vector3(0.2f, 2.3f, Depth - 0.14f), new Vector3(0.7f, 0.7f, 0.04f), Palette.Porcelain);
        Sign(lib, "Clock Time", "11:55", new Vector3(0.2f, 2.6f, Depth - 0.18f), 0.2f, UiInk);
        Box(lib, "Quiet Board", new Vector3(0.2f, 1.55f, Depth - 0.14f), new Vector3(3.6f, 0.4f, 0.04f), Palette.Porcelain);
        Sign(lib, "Quiet Sign", "QUIET PLEASE - FINALS WEEK", new Vector3(0.2f, 1.75f, Depth - 0.18f), 0.22f, Palette.LockerRed);
        for (var z = 3; z < Depth; z += 4)
            Piece(lib, "Ceiling Light", Primitive.Cube, new Vector3(0, Height - 0.05f, z), new Vector3(3f, 0.06f, 0.5f),
                new Rgba(255, 250, 235), 0, emission: 0.9f);

        // The other students' chairs, so they sit on something.
        Vector3[] students = [tables[0] + new Vector3(-1.0f, 0, 0), tables[2] + new Vector3(-1.0f, 0, 0.5f)];
        foreach (var at in students) Box(lib, "Chair", at, new Vector3(0.45f, 0.45f, 0.45f), Palette.WoodDark);

        RoomShell.Close(lib, "Library", new Vector2(-HalfWidth, 0), new Vector2(HalfWidth, Depth), Height, WallPanel);
        // The way in is behind her: shut, so the room is all there is to walk in.
        SetEdges.ShutDoor(lib, "Library Door", new Vector3(0.2f, 0, 0), 2.24f);
        return new Marks(
            Door: new Vector3(0.2f, 0, 1.8f),
            Seat: seat,
            SeatFront: seat + new Vector3(-0.7f, 0, 0),
            LibrarianSpot: new Vector3(0.2f, 0, Depth - 3.0f),
            Table: table,
            Students: students);
    }

    private static readonly Rgba UiInk = new(34, 36, 48);
}
