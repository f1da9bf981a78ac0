using System.Numerics;
using Yearbook.Platform;
using static Yearbook.Game.Content.Sets.SetPieces;

namespace Yearbook.Game.Content.Sets;

/// <summary>
/// The art room the week of the science fair: three easels in a row, a long paint table, shelves of clay pots,
/// drawings pinned on the walls and a banner counting down to Friday. Mia's easel, by the windows, holds a blank
/// poster board whose front faces the door (−Z). The door is in the south wall.
/// </summary>
public static class ArtRoomSet
{
    /// <summary>Where the lesson's people and props stand.</summary>
    public sealed record Marks(Vector3 Door, Vector3 EaselFront, Vector3 PresentSpot, Vector3 TeacherSpot,
        Vector3 ZoeSpot, Vector3 JakeSpot, SceneObject PosterBoard);

    private const float Height = 3.2f;
    private const float HalfWidth = 5f;
    private const float Depth = 12f;

    private static readonly Rgba Concrete = new(196, 198, 200);
    private static readonly Rgba WallSage = new(214, 228, 206);
    private static readonly Rgba Canvas = new(250, 248, 240);

    /// <summary>Board size of Mia's poster, in metres.</summary>
    public static readonly Vector2 PosterSize = new(0.9f, 1.2f);

    /// <summary>Builds the room under a parent.</summary>
    public static Marks Build(SceneObject parent)
    {
        var room = new SceneObject("Art Room", parent);
        Floor(room, "Floor", new Vector3(0, 0, Depth / 2), new Vector2(HalfWidth * 2, Depth), Concrete);
        // Old paint on the floor, the way art rooms are.
        var splats = new[] { (-2.6f, 3.2f, Palette.FabricPink), (1.1f, 5.4f, Palette.SchoolYellow), (3.4f, 2.1f, Palette.FabricBlue),
            (-0.4f, 8.6f, Palette.Leaf), (2.6f, 9.8f, Palette.LockerRed) };
        foreach (var (x, z, c) in splats)
            Cylinder(room, "Paint Splat", new Vector3(x, 0.001f, z), 0.35f, 0.005f, c);

        Wall(room, "Wall North", new Vector2(-HalfWidth, Depth), new Vector2(HalfWidth, Depth), Height, WallSage);
        Wall(room, "Wall West", new Vector2(-HalfWidth, 0), new Vector2(-HalfWidth, Depth), Height, WallSage);
        // East wall: low, under a band of windows.
        Wall(room, "Wall East", new Vector2(HalfWidth, 0), new Vector2(HalfWidth, Depth), 1.0f, WallSage);
        Box(room, "Window Band", new Vector3(HalfWidth, 1.0f, Depth / 2), new Vector3(0.1f, 1.6f, Depth), Palette.Glass);
        Box(room, "Window Top", new Vector3(HalfWidth, 2.6f, Depth / 2), new Vector3(0.2f, 0.6f, Depth), WallSage);
        // South wall with the door gap (x −1 … 1) and a low height, so the camera sees in from the door.
        Wall(room, "Wall South A", new Vector2(-HalfWidth, 0), new Vector2(-1, 0), 1.2f, WallSage);
        Wall(room, "Wall South B", new Vector2(1, 0), new Vector2(HalfWidth, 0), 1.2f, WallSage);

        // The banner over the board.
        Box(room, "Banner", new Vector3(0, 2.3f, Depth - 0.14f), new Vector3(5.2f, 0.6f, 0.04f), Palette.SchoolYellow);
        Sign(room, "Banner Text", "SCIENCE FAIR FRIDAY!", new Vector3(0, 2.45f, Depth - 0.18f), 0.32f, Palette.LockerRed);
        // Drawings pinned along the back and west walls.
        var drawings = new[] { Palette.FabricPink, Palette.FabricBlue, Palette.LeafLight, Palette.SchoolYellow, Palette.LockerRed };
        for (var i = 0; i < drawings.Length; i++)
        {
            Box(room, "Drawing", new Vector3(-4f + i * 2f, 1.2f, Depth - 0.12f), new Vector3(0.7f, 0.5f, 0.02f), drawings[i]);
            Box(room, "Drawing Frame", new Vector3(-4f + i * 2f, 1.15f, Depth - 0.1f), new Vector3(0.8f, 0.6f, 0.01f), Palette.Porcelain);
        }
        for (var i = 0; i < 3; i++)
            Box(room, "Sketch", new Vector3(-HalfWidth + 0.12f, 1.3f, 3f + i * 2.2f), new Vector3(0.02f, 0.6f, 0.8f), drawings[i + 1]);

        // The paint table down the middle of the west side, with pots and a jar of brushes.
        Box(room, "Paint Table", new Vector3(-2.6f, 0, 5.5f), new Vector3(1.4f, 0.78f, 4f), Palette.WoodLight, solid: true);
        var pots = new[] { Palette.LockerRed, Palette.SchoolYellow, Palette.FabricBlue, Palette.Leaf, Palette.FabricPink };
        for (var i = 0; i < pots.Length; i++)
            Cylinder(room, "Paint Pot", new Vector3(-2.9f + (i % 2) * 0.5f, 0.78f, 4.0f + i * 0.6f), 0.16f, 0.14f, pots[i]);
        Cylinder(room, "Brush Jar", new Vector3(-2.3f, 0.78f, 7.0f), 0.14f, 0.18f, Palette.Glass);
        for (var i = 0; i < 3; i++)
            Box(room, "Brush", new Vector3(-2.34f + i * 0.04f, 0.9f, 7.0f), new Vector3(0.015f, 0.26f, 0.015f), Palette.WoodDark);
        Box(room, "Stool", new Vector3(-1.6f, 0, 4.5f), new Vector3(0.38f, 0.6f, 0.38f), Palette.LockerRed, solid: true);

        // Shelves of clay pots along the west wall, and the teacher's desk at the front.
        Box(room, "Shelf", new Vector3(-HalfWidth + 0.35f, 0, 9.8f), new Vector3(0.5f, 1.9f, 2.6f), Palette.WoodDark, solid: true);
        for (var i = 0; i < 4; i++)
            Sphere(room, "Clay Pot", new Vector3(-HalfWidth + 0.35f, 1.05f + (i % 2) * 0.55f, 9.0f + i * 0.5f), 0.28f,
                new Rgba(196, 120, 84));
        Box(room, "Teacher Desk", new Vector3(1.2f, 0, Depth - 1.6f), new Vector3(1.8f, 0.78f, 0.8f), Palette.WoodDark, solid: true);
        Box(room, "Ribbon Box", new Vector3(1.6f, 0.78f, Depth - 1.6f), new Vector3(0.3f, 0.1f, 0.22f), Palette.FabricBlue);
        Box(room, "Sink", new Vector3(HalfWidth - 0.4f, 0, Depth - 0.6f), new Vector3(0.7f, 0.9f, 0.9f), Palette.Porcelain, solid: true);

        // Three easels in a row: Zoe's, Jake's, and Mia's blank board by the windows.
        Easel(room, "Zoe Easel", new Vector3(-0.4f, 0, 7.6f), Palette.FabricPink, out _);
        Easel(room, "Jake Easel", new Vector3(-0.8f, 0, 4.4f), Palette.FabricBlue, out _);
        var miaEasel = new Vector3(3.2f, 0, 7.2f);
        Easel(room, "Mia Easel", miaEasel, Canvas, out var board);

        for (var z = 3; z < Depth; z += 4)
            Piece(room, "Ceiling Light", Primitive.Cube, new Vector3(0, Height - 0.05f, z), new Vector3(3f, 0.06f, 0.5f),
                new Rgba(255, 250, 235), 0, emission: 0.9f);

        RoomShell.Close(room, "Art Room", new Vector2(-HalfWidth, 0), new Vector2(HalfWidth, Depth), Height, WallSage);
        // The way in is behind her: shut, so the room is all there is to walk in.
        SetEdges.ShutDoor(room, "Art Room Door", Vector3.Zero, 1.84f);
        return new Marks(
            Door: new Vector3(0, 0, 1.2f),
            EaselFront: miaEasel + new Vector3(0, 0, -0.9f),
            // Beside her easel, facing the room, as one presents a poster.
            PresentSpot: miaEasel + new Vector3(-0.85f, 0, -0.35f),
            TeacherSpot: new Vector3(0.6f, 0, Depth - 2.4f),
            ZoeSpot: new Vector3(-0.4f, 0, 6.8f),
            JakeSpot: new Vector3(-0.8f, 0, 3.6f),
            PosterBoard: board);
    }

    // An easel: two front legs, a back leg, a ledge and a board facing −Z. The board's object is centred on it,
    // its front face at local z = 0, so pieces pinned on it sit just in front.
    private static void Easel(SceneObject parent, string name, Vector3 at, Rgba boardColor, out SceneObject board)
    {
        var easel = new SceneObject(name, parent);
        easel.Transform.LocalPosition = at;
        Box(easel, "Leg Left", new Vector3(-0.4f, 0, 0), new Vector3(0.05f, 1.9f, 0.05f), Palette.WoodLight, solid: true);
        Box(easel, "Leg Right", new Vector3(0.4f, 0, 0), new Vector3(0.05f, 1.9f, 0.05f), Palette.WoodLight, solid: true);
        Box(easel, "Leg Back", new Vector3(0, 0, 0.45f), new Vector3(0.05f, 1.8f, 0.05f), Palette.WoodLight);
        Box(easel, "Ledge", new Vector3(0, 0.55f, -0.05f), new Vector3(1.0f, 0.04f, 0.12f), Palette.WoodDark);
        var size = PosterSize;
        Box(easel, "Board", new Vector3(0, 0.58f, 0), new Vector3(size.X, size.Y, 0.03f), boardColor);
        board = new SceneObject("Board Face", easel);
        board.Transform.LocalPosition = new Vector3(0, 0.58f + size.Y / 2, -0.016f);
    }
}
