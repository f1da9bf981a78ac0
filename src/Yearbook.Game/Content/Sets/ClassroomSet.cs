using System.Numerics;
using Yearbook.Platform;
using static Yearbook.Game.Content.Sets.SetPieces;

namespace Yearbook.Game.Content.Sets;

/// <summary>
/// Room 101: a bright classroom east of the hallway with rows of desks, the teacher's desk, a blackboard
/// and windows. Built from its south-west corner.
/// </summary>
public static class ClassroomSet
{
    /// <summary>Width along X and depth along Z of the room.</summary>
    public static readonly Vector2 Size = new(9, 12);

    /// <summary>Where Mia's desk (front row, by the windows) is, relative to the room's corner.</summary>
    public static readonly Vector3 MiaDesk = new(7.0f, 0, 7.0f);

    /// <summary>Where the teacher stands, relative to the room's corner.</summary>
    public static readonly Vector3 TeacherSpot = new(4.5f, 0, 10.9f);

    /// <summary>Builds the room with its corner at a point; returns that corner.</summary>
    public static Vector3 Build(SceneObject parent, Vector3 corner)
    {
        var room = new SceneObject("Room 101", parent);
        room.Transform.LocalPosition = corner;
        var w = Size.X;
        var d = Size.Y;
        Floor(room, "Floor", new Vector3(w / 2, 0, d / 2), Size, Palette.WoodFloor);
        Wall(room, "Wall South", new Vector2(0, 0), new Vector2(w, 0), 3.2f, Palette.WallCream);
        Wall(room, "Wall North", new Vector2(0, d), new Vector2(w, d), 3.2f, Palette.WallCream);
        Wall(room, "Wall East", new Vector2(w, 0), new Vector2(w, d), 1.0f, Palette.WallCream);
        Box(room, "Window Band", new Vector3(w, 1.0f, d / 2), new Vector3(0.1f, 1.6f, d), Palette.Glass);
        Box(room, "Window Top", new Vector3(w, 2.6f, d / 2), new Vector3(0.2f, 0.6f, d), Palette.WallCream);
        Box(room, "Blackboard", new Vector3(w / 2, 1.0f, d - 0.15f), new Vector3(4.5f, 1.5f, 0.06f), Palette.Board);
        Sign(room, "Board Text", "Welcome to Room 101!", new Vector3(w / 2, 2.05f, d - 0.2f), 0.22f, Palette.Porcelain);
        Sign(room, "Board Maths", "2 + 2 = ?", new Vector3(w / 2 - 1.2f, 1.5f, d - 0.2f), 0.2f, Palette.Porcelain);
        Box(room, "Teacher Desk", new Vector3(2.0f, 0, d - 2f), new Vector3(1.8f, 0.8f, 0.8f), Palette.WoodDark, solid: true);
        Box(room, "Apple", new Vector3(2.4f, 0.8f, d - 2f), new Vector3(0.12f, 0.12f, 0.12f), new Rgba(220, 50, 50));
        Box(room, "Books", new Vector3(1.6f, 0.8f, d - 2f), new Vector3(0.35f, 0.18f, 0.25f), Palette.FabricBlue);
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
            {
                var at = new Vector3(2.0f + col * 2.5f, 0, 3f + row * 2f);
                Box(room, "Desk", at, new Vector3(1.1f, 0.72f, 0.6f), Palette.WoodLight, solid: true);
                // Seats are solid, but for Mia's own: she glides onto it, and a solid one would push her off.
                Box(room, "Seat", at + new Vector3(0, 0, -0.65f), new Vector3(0.45f, 0.45f, 0.45f), Palette.LockerRed,
                    solid: at != MiaDesk);
            }
        Box(room, "Bookshelf", new Vector3(0.4f, 0, 2), new Vector3(0.5f, 1.8f, 2.2f), Palette.WoodDark, solid: true);
        Box(room, "Globe Stand", new Vector3(0.8f, 0, d - 1), new Vector3(0.1f, 0.9f, 0.1f), Palette.Metal);
        Sphere(room, "Globe", new Vector3(0.8f, 1.1f, d - 1), 0.45f, Palette.FabricBlue);
        Piece(room, "Ceiling Light", Primitive.Cube, new Vector3(w / 2, 3.1f, d / 2), new Vector3(3f, 0.06f, 0.5f),
            new Rgba(255, 250, 235), 0, emission: 0.9f);
        SchoolProps.PeriodicTable(room, new Vector3(w / 2, 1.2f, 0.1f), 1);
        RoomShell.Close(room, "Room 101", Vector2.Zero, new Vector2(w, d), 3.2f, Palette.WallCream);
        return corner;
    }
}
