/*
 * Builds a counselor's office as a tree of simple shapes and tells the caller where its scenes
 * take place. Build makes one root object under the given parent, puts up walls and openings, then
 * places furniture around three floor-level anchors: desk, computer and printer. The returned
 * Marks are worked out from those same anchors, so moving an anchor moves both the furniture and
 * the spots beside it. The room spans x −4.5 to 4.5 and z 0 to 8, with the doorway centred on the
 * origin.
 */
using System.Numerics;
using Yearbook.Platform;
using static Yearbook.Game.Content.Sets.SetPieces;

namespace Yearbook.Game.Content.Sets;

/// <summary>
/// Ms Park's office, the college counselor's: her desk with a chair for visitors, a computer desk by the
/// window for applications, a printer, shelves of college brochures and pennants on the walls. The door is in
/// the south wall.
/// </summary>
public static class CounselorOfficeSet
{
    /// <summary>Where the story happens in the office.</summary>
    public sealed record Marks(Vector3 Door, Vector3 CounselorSpot, Vector3 DeskFront, Vector3 ComputerChair,
        Vector3 ComputerFront, Vector3 Printer, Vector3 PrinterFront, SceneObject PrintedPage);

    private const float Height = 3.1f;
    private const float HalfWidth = 4.5f;
    private const float Depth = 8f;

    /// <summary>
    /// This colour shares its name with the imported Wall helper. C# ignores a field that cannot be
    /// invoked when it resolves a call, so Wall(...) is the helper and a bare Wall is the colour; a
    /// method of that name added here would hide the helper.
    /// </summary>
    private static readonly Rgba Wall = new(214, 226, 236);
    private static readonly Rgba Carpet = new(120, 100, 140);
    private static readonly Rgba Pennant = new(200, 40, 60);

    /// <summary>Builds the office under a parent.</summary>
    public static Marks Build(SceneObject parent)
    {
        var office = new SceneObject("Counselor Office", parent);
        Floor(office, "Carpet", new Vector3(0, 0, Depth / 2), new Vector2(HalfWidth * 2, Depth), Carpet);
        Wall(office, "Wall North", new Vector2(-HalfWidth, Depth), new Vector2(HalfWidth, Depth), Height, Wall);
        Wall(office, "Wall West", new Vector2(-HalfWidth, 0), new Vector2(-HalfWidth, Depth), Height, Wall);
        // The east side is stacked from literals: sill 0 to 1.0, window 1.0 to 2.5, head 2.5 to
        // 3.1. The top equals Height only because 2.5 + 0.6 does, so a new Height needs a new
        // head.
        Wall(office, "Wall East Sill", new Vector2(HalfWidth, 0), new Vector2(HalfWidth, Depth), 1.0f, Wall);
        Box(office, "Window", new Vector3(HalfWidth, 1.0f, Depth / 2), new Vector3(0.08f, 1.5f, Depth - 2), Palette.Glass);
        Box(office, "Window Head", new Vector3(HalfWidth, 2.5f, Depth / 2), new Vector3(0.2f, 0.6f, Depth), Wall, solid: true);
        // Stopping both halves at x ±0.9 leaves a gap of 1.8, the width of the lintel that fills
        // it from 2.3 up to 3.1.
        Wall(office, "Wall South A", new Vector2(-HalfWidth, 0), new Vector2(-0.9f, 0), Height, Wall);
        Wall(office, "Wall South B", new Vector2(0.9f, 0), new Vector2(HalfWidth, 0), Height, Wall);
        Box(office, "Door Lintel", new Vector3(0, 2.3f, 0), new Vector3(1.8f, 0.8f, 0.2f), Wall);
        Sign(office, "Door Plate", "COLLEGE COUNSELING", new Vector3(0, 2.5f, 0.15f), 0.2f, Palette.Metal, yaw: 180);

        // Ms Park's desk faces the door, with a visitor's chair in front of it.
        var desk = new Vector3(-1.6f, 0, 5.6f);
        // The numbers give a box's y as its underside, so things on the desk start at 0.78, its
        // height. Negative z points to the door and the visitor.
        Box(office, "Counselor Desk", desk, new Vector3(2.2f, 0.78f, 0.9f), Palette.WoodDark, solid: true);
        Box(office, "Desk Lamp", desk + new Vector3(-0.8f, 0.78f, 0.2f), new Vector3(0.12f, 0.4f, 0.12f), Palette.SchoolYellow);
        Box(office, "In Tray", desk + new Vector3(0.6f, 0.78f, 0), new Vector3(0.4f, 0.08f, 0.32f), Palette.Metal);
        Box(office, "Name Plate", desk + new Vector3(0, 0.78f, -0.35f), new Vector3(0.5f, 0.1f, 0.06f), Palette.SchoolYellow);
        Box(office, "Counselor Chair", desk + new Vector3(0, 0, 0.85f), new Vector3(0.55f, 0.5f, 0.55f), Palette.FabricBlue);
        Box(office, "Visitor Chair", desk + new Vector3(0.2f, 0, -1.0f), new Vector3(0.5f, 0.46f, 0.5f), Palette.LockerRed);

        // The application computer on a desk under the window.
        var computer = new Vector3(3.5f, 0, 4.8f);
        Box(office, "Computer Desk", computer, new Vector3(0.8f, 0.74f, 1.6f), Palette.WoodLight, solid: true);
        Box(office, "Monitor", computer + new Vector3(0.15f, 0.74f, 0), new Vector3(0.08f, 0.45f, 0.7f), Palette.Metal);
        // The glow lies just west of the monitor's face, towards the chair, and is 0.08 smaller
        // each way, which leaves a dark frame of 0.04 all round.
        Box(office, "Monitor Glow", computer + new Vector3(0.1f, 0.78f, 0), new Vector3(0.01f, 0.37f, 0.62f), new Rgba(120, 200, 255));
        Box(office, "Keyboard", computer + new Vector3(-0.15f, 0.74f, 0), new Vector3(0.2f, 0.03f, 0.5f), Palette.Porcelain);
        var chair = computer + new Vector3(-0.75f, 0, 0);
        Box(office, "Computer Chair", chair, new Vector3(0.5f, 0.46f, 0.5f), Palette.FabricBlue);

        // The printer on a cabinet by the door.
        var printer = new Vector3(3.4f, 0, 1.0f);
        Box(office, "Printer Cabinet", printer, new Vector3(0.9f, 0.8f, 0.7f), Palette.WoodDark, solid: true);
        Box(office, "Printer", printer + new Vector3(0, 0.8f, 0), new Vector3(0.6f, 0.3f, 0.5f), Palette.Porcelain);
        var page = Box(office, "Paper", printer + new Vector3(0, 1.1f, -0.1f), new Vector3(0.3f, 0.01f, 0.4f), Rgba.White);

        // Shelves of brochures and college pennants.
        Box(office, "Bookshelf", new Vector3(-HalfWidth + 0.3f, 0, 2.5f), new Vector3(0.5f, 2.0f, 2.4f), Palette.WoodDark, solid: true);
        var brochures = new[] { Palette.FabricPink, Palette.FabricBlue, Palette.SchoolYellow, Palette.Leaf, Pennant };
        // Integer division picks the shelf and the remainder the place along it: i = 7 gives shelf
        // 1, place 2, so y 1.1 and z 2.5. With five colours and five places, both shelves repeat
        // the same colour order.
        for (var i = 0; i < 10; i++)
            Box(office, "Brochure", new Vector3(-HalfWidth + 0.4f, 0.4f + (i / 5) * 0.7f, 1.6f + (i % 5) * 0.45f),
                new Vector3(0.3f, 0.45f, 0.08f), brochures[i % brochures.Length]);
        var pennants = new[] { ("RIVERSIDE STATE", Pennant), ("NORTHFIELD TECH", Palette.FabricBlue), ("LAKEVIEW ART", Palette.Leaf) };
        for (var i = 0; i < pennants.Length; i++)
        {
            // The centres fall at x −2.8, −0.2 and 2.4; at 1.9 wide, the pennants stand 0.7 apart.
            var at = new Vector3(-2.8f + i * 2.6f, 2.0f, Depth - 0.14f);
            Box(office, "Pennant", at, new Vector3(1.9f, 0.5f, 0.04f), pennants[i].Item2);
            Sign(office, "Pennant Text", pennants[i].Item1, at + new Vector3(0, 0.25f, -0.05f), 0.15f, Rgba.White);
        }
        Sign(office, "Poster", "YOUR FUTURE STARTS HERE", new Vector3(-1.6f, 2.75f, Depth - 0.16f), 0.18f, Palette.Metal);
        Cylinder(office, "Plant Pot", new Vector3(-3.8f, 0, 7.2f), 0.5f, 0.5f, new Rgba(200, 110, 80), solid: true);
        Sphere(office, "Plant", new Vector3(-3.8f, 0.95f, 7.2f), 0.9f, Palette.Leaf);
        Piece(office, "Ceiling Light", Primitive.Cube, new Vector3(0, 3.0f, Depth / 2), new Vector3(2.5f, 0.06f, 0.5f),
            new Rgba(255, 250, 235), 0, emission: 0.9f);

        RoomShell.Close(office, "Counselor Office", new Vector2(-HalfWidth, 0), new Vector2(HalfWidth, Depth), Height, Wall);
        // The way in is behind her: shut, so the room is all there is to walk in.
        SetEdges.ShutDoor(office, "Office Door", Vector3.Zero, 1.64f);
        // Seven of the eight values are Vector3, so the names guard against a swap the compiler
        // would accept. All spots lie on the floor, Printer included. PrinterFront is at x 2.5,
        // which leaves 0.45 to the cabinet's face at 2.95.
        return new Marks(
            Door: new Vector3(0, 0, 0.8f),
            CounselorSpot: desk + new Vector3(0, 0, 0.85f),
            DeskFront: desk + new Vector3(0.6f, 0, -1.0f),
            ComputerChair: chair,
            ComputerFront: chair + new Vector3(-0.5f, 0, 0),
            Printer: printer,
            PrinterFront: printer + new Vector3(-0.9f, 0, 0),
            PrintedPage: page);
    }
}
