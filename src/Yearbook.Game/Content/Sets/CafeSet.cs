using System.Numerics;
using Yearbook.Platform;
using static Yearbook.Game.Content.Sets.SetPieces;

namespace Yearbook.Game.Content.Sets;

/// <summary>
/// The Bean There cafe: a warm room with the counter, the espresso machine and the cake case along the back,
/// round tables by the windows, and the hiring kiosk where job interviews start. The door is in the south wall.
/// </summary>
public static class CafeSet
{
    /// <summary>Where the story happens in the cafe.</summary>
    public sealed record Marks(Vector3 Entrance, Vector3 WindowSeat, Vector3 WindowTable, Vector3 Kiosk, Vector3 KioskStand,
        Vector3 BaristaSpot, Vector3 ManagerSpot, Vector3 HandshakeSpot);

    private const float Height = 3.4f;
    private const float HalfWidth = 6f;
    private const float Depth = 11f;

    private static readonly Rgba Coffee = new(92, 60, 42);
    private static readonly Rgba Latte = new(226, 196, 160);
    private static readonly Rgba Mint = new(150, 206, 186);
    private static readonly Rgba Brass = new(214, 170, 80);
    private static readonly Rgba Cake = new(250, 200, 210);

    /// <summary>Builds the cafe under a parent.</summary>
    public static Marks Build(SceneObject parent)
    {
        var cafe = new SceneObject("Cafe", parent);
        Floor(cafe, "Floor", new Vector3(0, 0, Depth / 2), new Vector2(HalfWidth * 2, Depth), Palette.WoodFloor);
        for (var x = -5; x <= 5; x += 2)
            Box(cafe, "Floor Board", new Vector3(x, 0.001f, Depth / 2), new Vector3(0.05f, 0.01f, Depth), Palette.WoodDark);
        Wall(cafe, "Wall North", new Vector2(-HalfWidth, Depth), new Vector2(HalfWidth, Depth), Height, Latte);
        Wall(cafe, "Wall East", new Vector2(HalfWidth, 0), new Vector2(HalfWidth, Depth), Height, Mint);
        // The west wall is mostly window, with a low sill.
        Wall(cafe, "Wall West Sill", new Vector2(-HalfWidth, 0), new Vector2(-HalfWidth, Depth), 0.9f, Mint);
        Box(cafe, "Window West", new Vector3(-HalfWidth, 0.9f, Depth / 2), new Vector3(0.08f, 1.7f, Depth), Palette.Glass);
        Box(cafe, "Window Head", new Vector3(-HalfWidth, 2.6f, Depth / 2), new Vector3(0.2f, 0.8f, Depth), Mint, solid: true);
        // South wall with the glass door in the middle.
        Wall(cafe, "Wall South A", new Vector2(-HalfWidth, 0), new Vector2(-1.2f, 0), Height, Mint);
        Wall(cafe, "Wall South B", new Vector2(1.2f, 0), new Vector2(HalfWidth, 0), Height, Mint);
        Box(cafe, "Door Lintel", new Vector3(0, 2.4f, 0), new Vector3(2.4f, 1.0f, 0.2f), Mint);
        Sign(cafe, "Door Sign", "OPEN", new Vector3(0, 2.6f, 0.15f), 0.3f, new Rgba(255, 120, 90), yaw: 180);

        // The counter along the back, with the till, the machine and the cake case.
        Box(cafe, "Counter", new Vector3(2.2f, 0, 8.6f), new Vector3(6.4f, 1.05f, 0.9f), Coffee, solid: true);
        Box(cafe, "Counter Top", new Vector3(2.2f, 1.05f, 8.6f), new Vector3(6.6f, 0.06f, 1.0f), Palette.WoodLight);
        Box(cafe, "Cake Case", new Vector3(0.2f, 1.11f, 8.5f), new Vector3(1.6f, 0.5f, 0.7f), Palette.Glass);
        for (var i = 0; i < 3; i++)
            Cylinder(cafe, "Cake", new Vector3(-0.3f + i * 0.5f, 1.15f, 8.5f), 0.32f, 0.18f, i == 1 ? new Rgba(120, 70, 50) : Cake);
        Box(cafe, "Till", new Vector3(2.4f, 1.11f, 8.5f), new Vector3(0.45f, 0.3f, 0.4f), Palette.Metal);
        Box(cafe, "Espresso Machine", new Vector3(4.2f, 1.11f, 8.7f), new Vector3(1.0f, 0.55f, 0.55f), Palette.Chrome);
        Box(cafe, "Machine Top", new Vector3(4.2f, 1.66f, 8.7f), new Vector3(0.9f, 0.08f, 0.45f), Brass);
        for (var i = 0; i < 4; i++)
            Cylinder(cafe, "Cup", new Vector3(3.4f + (i % 2) * 0.18f, 1.11f + (i / 2) * 0.12f, 8.35f), 0.12f, 0.12f, Palette.Porcelain);
        // Shelves of beans behind the counter and the chalk menu above them.
        Box(cafe, "Shelf", new Vector3(2.2f, 1.5f, Depth - 0.25f), new Vector3(5.5f, 0.06f, 0.35f), Palette.WoodDark);
        for (var i = 0; i < 8; i++)
            Box(cafe, "Bean Jar", new Vector3(-0.2f + i * 0.65f, 1.56f, Depth - 0.25f), new Vector3(0.28f, 0.4f, 0.28f),
                i % 2 == 0 ? Palette.Glass : Brass);
        Box(cafe, "Menu Board", new Vector3(2.2f, 2.0f, Depth - 0.14f), new Vector3(4.4f, 1.1f, 0.06f), Palette.Board);
        Sign(cafe, "Menu Title", "BEAN THERE CAFE", new Vector3(2.2f, 2.8f, Depth - 0.2f), 0.28f, Brass);
        Sign(cafe, "Menu Drinks", "Latte 3.50   Mocha 4.00   Cocoa 2.50", new Vector3(2.2f, 2.45f, Depth - 0.2f), 0.16f,
            Palette.Porcelain);
        Sign(cafe, "Menu Cakes", "Carrot cake 3.00   Brownie 2.00", new Vector3(2.2f, 2.15f, Depth - 0.2f), 0.16f,
            Palette.Porcelain);

        // Round tables with two stools each; the one at the front window is Mia's.
        var tables = new[] { new Vector3(-4.4f, 0, 2.4f), new Vector3(-4.4f, 0, 5.4f), new Vector3(-1.2f, 0, 3.6f), new Vector3(3.2f, 0, 3.2f) };
        foreach (var t in tables)
        {
            Cylinder(cafe, "Table Leg", t, 0.12f, 0.74f, Palette.Metal);
            Cylinder(cafe, "Table", t + new Vector3(0, 0.74f, 0), 1.0f, 0.05f, Palette.WoodLight, solid: true);
            Cylinder(cafe, "Table Base", t, 0.5f, 0.04f, Palette.Metal, solid: true);
            Cylinder(cafe, "Stool", t + new Vector3(0.75f, 0, 0), 0.42f, 0.46f, Palette.LockerRed);
            Cylinder(cafe, "Stool", t + new Vector3(-0.75f, 0, 0), 0.42f, 0.46f, Palette.LockerRed);
        }
        Cylinder(cafe, "Mug", tables[0] + new Vector3(0.15f, 0.79f, 0.1f), 0.12f, 0.12f, Palette.Porcelain);
        Box(cafe, "Phone", tables[0] + new Vector3(-0.15f, 0.79f, -0.1f), new Vector3(0.09f, 0.02f, 0.16f), Palette.Metal);

        // The hiring kiosk by the end of the counter: a stand with a screen and a sign.
        var kiosk = new Vector3(-3.6f, 0, 8.6f);
        Box(cafe, "Kiosk Stand", kiosk, new Vector3(0.35f, 1.1f, 0.35f), Palette.Metal, solid: true);
        Box(cafe, "Kiosk Screen", kiosk + new Vector3(0, 1.1f, 0), new Vector3(0.7f, 0.5f, 0.08f), UiNavy);
        Box(cafe, "Kiosk Glow", kiosk + new Vector3(0, 1.15f, -0.05f), new Vector3(0.6f, 0.4f, 0.01f), new Rgba(120, 200, 255));
        Box(cafe, "Hiring Board", new Vector3(-3.6f, 1.9f, Depth - 0.14f), new Vector3(1.8f, 0.8f, 0.05f), Palette.SchoolYellow);
        Sign(cafe, "Hiring Sign", "NOW HIRING!", new Vector3(-3.6f, 2.4f, Depth - 0.2f), 0.24f, Coffee);
        Sign(cafe, "Hiring Note", "Log in at the kiosk", new Vector3(-3.6f, 2.05f, Depth - 0.2f), 0.14f, Coffee);

        // Plants in the corners and lamps over the counter.
        foreach (var at in new[] { new Vector3(-5.4f, 0, 0.6f), new Vector3(5.4f, 0, 0.6f), new Vector3(5.4f, 0, 6.2f) })
        {
            Cylinder(cafe, "Plant Pot", at, 0.5f, 0.5f, new Rgba(200, 110, 80), solid: true);
            Sphere(cafe, "Plant", at + new Vector3(0, 0.95f, 0), 0.9f, Palette.Leaf);
        }
        for (var i = 0; i < 3; i++)
            Piece(cafe, "Lamp", Primitive.Sphere, new Vector3(0.4f + i * 1.8f, 2.7f, 8.4f), new Vector3(0.35f), new Rgba(255, 236, 190), 0,
                emission: 0.9f);

        RoomShell.Close(cafe, "Cafe", new Vector2(-HalfWidth, 0), new Vector2(HalfWidth, Depth), Height, Mint);
        // The way in is behind her: shut, so the room is all there is to walk in.
        SetEdges.ShutDoor(cafe, "Cafe Door", Vector3.Zero, 2.24f);
        return new Marks(
            Entrance: new Vector3(0, 0, 1.2f),
            WindowSeat: tables[0] + new Vector3(0.75f, 0, 0),
            WindowTable: tables[0],
            Kiosk: kiosk,
            KioskStand: kiosk + new Vector3(0, 0, -0.8f),
            BaristaSpot: new Vector3(2.4f, 0, 9.5f),
            ManagerSpot: new Vector3(-2.2f, 0, 8.0f),
            HandshakeSpot: new Vector3(-2.8f, 0, 6.8f));
    }

    private static readonly Rgba UiNavy = new(28, 42, 74);
}
