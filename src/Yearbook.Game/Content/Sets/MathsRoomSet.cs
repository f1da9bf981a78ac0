using System.Numerics;
using Yearbook.Platform;
using static Yearbook.Game.Content.Sets.SetPieces;

namespace Yearbook.Game.Content.Sets;

/// <summary>
/// Room 204, Mr Carter's maths room: three columns of desks, a wide blackboard across the north wall, a clock,
/// posters, windows along the east wall and a clear strip before the board for answering at it. Built with its
/// south-west corner at the origin.
/// </summary>
public static class MathsRoomSet
{
    /// <summary>Where things happen in the room.</summary>
    public sealed record Marks(Vector3 Door, Vector3 TeacherSpot, Vector3 BoardCentre, Vector3[] Desks, Vector3 FrontStrip);

    /// <summary>Width (X) and depth (Z) of the room.</summary>
    public static readonly Vector2 Size = new(10, 12);

    private const float Height = 3.4f;

    /// <summary>Height of the middle of the blackboard.</summary>
    public const float BoardMiddle = 2.05f;

    /// <summary>Builds the room under a parent.</summary>
    public static Marks Build(SceneObject parent)
    {
        var room = new SceneObject("Room 204", parent);
        var w = Size.X;
        var d = Size.Y;
        Floor(room, "Floor", new Vector3(w / 2, 0, d / 2), Size, Palette.WoodFloor);
        Wall(room, "Wall North", new Vector2(0, d), new Vector2(w, d), Height, Palette.WallCream);
        Wall(room, "Wall West", new Vector2(0, 0), new Vector2(0, d), Height, Palette.WallCream);
        // The south wall has the door from the hall near its west end (x 0.8–2.2).
        Wall(room, "Wall South A", new Vector2(0, 0), new Vector2(0.8f, 0), Height, Palette.WallCream);
        Wall(room, "Wall South B", new Vector2(2.2f, 0), new Vector2(w, 0), Height, Palette.WallCream);
        Box(room, "Door Lintel", new Vector3(1.5f, 2.3f, 0), new Vector3(1.4f, Height - 2.3f, 0.2f), Palette.WallCream);
        Box(room, "Door", new Vector3(1.5f, 0, -0.12f), new Vector3(1.3f, 2.25f, 0.06f), Palette.WoodDark, solid: true);
        Sign(room, "Door Sign", "204", new Vector3(1.5f, 2.55f, 0.12f), 0.2f, Palette.Porcelain, yaw: 180);
        // Windows along the east wall: a low sill, glass, then wall to the ceiling.
        Wall(room, "Wall East", new Vector2(w, 0), new Vector2(w, d), 0.9f, Palette.WallCream);
        Piece(room, "Windows", Primitive.Cube, new Vector3(w, 1.75f, d / 2), new Vector3(0.08f, 1.7f, d - 0.4f),
            new Rgba(190, 225, 250), 0, emission: 0.5f);
        Box(room, "Wall East Top", new Vector3(w, 2.6f, d / 2), new Vector3(0.2f, Height - 2.6f, d), Palette.WallCream);
        for (var z = 2f; z < d; z += 2.5f)
            Box(room, "Window Bar", new Vector3(w - 0.05f, 0.9f, z), new Vector3(0.06f, 1.7f, 0.08f), Palette.Porcelain);

        // The blackboard, wide enough for a question with its picture, and a chalk ledge under it.
        Box(room, "Board Frame", new Vector3(w / 2, BoardMiddle - 0.9f, d - 0.12f), new Vector3(5.4f, 1.8f, 0.06f), Palette.WoodDark);
        Box(room, "Blackboard", new Vector3(w / 2, BoardMiddle - 0.82f, d - 0.16f), new Vector3(5.2f, 1.64f, 0.04f), Palette.Board);
        Box(room, "Chalk Ledge", new Vector3(w / 2, BoardMiddle - 0.95f, d - 0.25f), new Vector3(5.2f, 0.05f, 0.14f), Palette.WoodDark);
        Box(room, "Chalk", new Vector3(w / 2 + 1.6f, BoardMiddle - 0.9f, d - 0.25f), new Vector3(0.1f, 0.03f, 0.03f), Palette.Porcelain);
        Box(room, "Room Title Plate", new Vector3(w / 2, 2.98f, d - 0.12f), new Vector3(2.6f, 0.3f, 0.03f), Palette.SchoolYellow);
        Sign(room, "Room Title", "ROOM 204 - MATHS", new Vector3(w / 2, 3.04f, d - 0.15f), 0.2f, Palette.WoodDark);

        // A clock over the door's side of the board and two posters.
        Piece(room, "Clock", Primitive.Cylinder, new Vector3(1.3f, 2.6f, d - 0.13f), new Vector3(0.5f, 0.04f, 0.5f),
            Palette.Porcelain, 0).Transform.LocalRotation = MathUtil.FromEuler(90, 0, 0);
        Box(room, "Clock Hand", new Vector3(1.3f, 2.6f, d - 0.17f), new Vector3(0.03f, 0.18f, 0.01f), Palette.Metal);
        Box(room, "Poster Pi", new Vector3(0.12f, 1.3f, 8.5f), new Vector3(0.03f, 1.0f, 0.8f), Palette.SchoolYellow);
        Sign(room, "Pi", "3.14159...", new Vector3(0.16f, 1.8f, 8.5f), 0.14f, Palette.WoodDark, yaw: -90);
        Box(room, "Poster Times", new Vector3(0.12f, 1.3f, 4.5f), new Vector3(0.03f, 1.0f, 0.8f), Palette.FabricBlue);
        Sign(room, "Times", "7 x 8 = 56", new Vector3(0.16f, 1.8f, 4.5f), 0.14f, Palette.Porcelain, yaw: -90);

        // Mr Carter's desk by the windows, with his mug and the quiz papers.
        Box(room, "Teacher Desk", new Vector3(8.4f, 0, 10.2f), new Vector3(1.6f, 0.78f, 0.8f), Palette.WoodDark, solid: true);
        Box(room, "Mug", new Vector3(8.9f, 0.78f, 10.1f), new Vector3(0.1f, 0.12f, 0.1f), Palette.LockerRed);
        Box(room, "Papers", new Vector3(8.1f, 0.78f, 10.2f), new Vector3(0.35f, 0.04f, 0.26f), Palette.Porcelain);

        // Three columns of desks with their chairs, aisles between them.
        var desks = new List<Vector3>();
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
            {
                var at = new Vector3(2.0f + col * 3f, 0, 3f + row * 2.1f);
                Box(room, "Desk", at, new Vector3(1.1f, 0.72f, 0.6f), Palette.WoodLight, solid: true);
                Box(room, "Chair", at + new Vector3(0, 0, -0.65f), new Vector3(0.45f, 0.45f, 0.45f), Palette.FabricBlue);
                desks.Add(at);
            }
        Box(room, "Bookshelf", new Vector3(0.35f, 0, 1.9f), new Vector3(0.45f, 1.7f, 1.6f), Palette.WoodDark, solid: true);
        Piece(room, "Ceiling Light A", Primitive.Cube, new Vector3(w / 2, Height - 0.1f, 4), new Vector3(3f, 0.06f, 0.5f),
            new Rgba(255, 250, 235), 0, emission: 0.9f);
        Piece(room, "Ceiling Light B", Primitive.Cube, new Vector3(w / 2, Height - 0.1f, 8.5f), new Vector3(3f, 0.06f, 0.5f),
            new Rgba(255, 250, 235), 0, emission: 0.9f);
        RoomShell.Close(room, "Room 204", Vector2.Zero, new Vector2(w, d), Height, Palette.WallCream);
        return new Marks(new Vector3(1.5f, 0, 1.0f), new Vector3(8.6f, 0, 11.1f), new Vector3(w / 2, BoardMiddle - 0.02f, d - 0.19f),
            desks.ToArray(), new Vector3(w / 2, 0, 9.6f));
    }
}
