using System.Numerics;
using Yearbook.Game.Content.Materials;
using Yearbook.Platform;
using static Yearbook.Game.Content.Sets.SetPieces;

namespace Yearbook.Game.Content.Sets;

/// <summary>
/// A stretch of the town mall: a shiny concourse lined with shop fronts, the round gift kiosk in the middle,
/// benches, planters and a fountain, and the glass doors in the south wall out to the taxi rank on the kerb.
/// </summary>
public static class MallSet
{
    /// <summary>Where the story's things stand at the mall.</summary>
    public sealed record Marks(Vector3 Entrance, Vector3 KioskFront, Vector3 BoxOnCounter, Vector3 BoxPickUp, Vector3 TaxiRank,
        Vector3 TaxiDoor, Vector3 DriverSpot);

    /// <summary>
    /// North and South are z positions, not lengths. The hall is North - South = 15 deep and
    /// centred on z 1.5, so pieces that span it use (North + South) / 2.
    /// </summary>
    private const float HalfWidth = 10f, North = 9f, South = -6f, WallHeight = 4f;

    private static readonly Rgba Marble = new(236, 232, 240), MarbleDark = new(206, 200, 216), Kiosk = new(150, 90, 190);

    /// <summary>Builds the mall under a parent.</summary>
    public static Marks Build(SceneObject parent)
    {
        var mall = new SceneObject("Mall", parent);
        Floor(mall, "Concourse", new Vector3(0, 0, (North + South) / 2), new Vector2(HalfWidth * 2, North - South), Marble);
        for (var x = -9; x <= 9; x += 3)
            Box(mall, "Floor Stripe", new Vector3(x, 0, (North + South) / 2), new Vector3(0.3f, 0.01f, North - South), MarbleDark);
        Wall(mall, "Wall North", new Vector2(-HalfWidth, North), new Vector2(HalfWidth, North), WallHeight, Palette.WallCream);
        Wall(mall, "Wall West", new Vector2(-HalfWidth, South), new Vector2(-HalfWidth, North), WallHeight, Palette.HallWall);
        Wall(mall, "Wall East", new Vector2(HalfWidth, South), new Vector2(HalfWidth, North), WallHeight, Palette.HallWall);
        Wall(mall, "Wall South A", new Vector2(-HalfWidth, South), new Vector2(-1.6f, South), 1.4f, Palette.Glass);
        Wall(mall, "Wall South B", new Vector2(1.6f, South), new Vector2(HalfWidth, South), 1.4f, Palette.Glass);
        // On a board along the top of the glass beside the doorway: hung in the doorway, the camera walked through it.
        Box(mall, "Exit Board", new Vector3(3.8f, 1.4f, South), new Vector3(3.2f, 0.55f, 0.12f), new Rgba(30, 110, 60));
        Sign(mall, "Exit Sign", "EXIT  TAXIS", new Vector3(3.8f, 1.675f, South + 0.075f), 0.3f, Palette.Porcelain);

        // Shop fronts along the north wall, each with its window and sign.
        (string Name, Rgba Color)[] shops =
            [("Gift Galaxy", new(240, 120, 160)), ("Bloom & Co", new(110, 180, 110)), ("Sweet Tooth", new(230, 160, 70)),
             ("Toy Town", new(90, 150, 220))];
        for (var i = 0; i < shops.Length; i++)
        {
            var x = -7.5f + i * 5f;
            Box(mall, "Shop Front", new Vector3(x, 0, North - 0.3f), new Vector3(4.4f, 3f, 0.3f), shops[i].Color, solid: true);
            Piece(mall, "Shop Window", Primitive.Cube, new Vector3(x, 1.3f, North - 0.5f), new Vector3(3.4f, 1.6f, 0.05f),
                Palette.Glass, 0, emission: 0.35f);
            Sign(mall, "Shop Sign", shops[i].Name, new Vector3(x, 2.55f, North - 0.47f), 0.32f, Palette.Porcelain, yaw: 180);
        }

        // The gift kiosk: a round counter under a canopy, with its ordering screen facing the concourse.
        var kiosk = new Vector3(0, 0, 3.6f);
        Cylinder(mall, "Kiosk Counter", kiosk, 2.2f, 1f, Kiosk, solid: true);
        Cylinder(mall, "Kiosk Top", kiosk + new Vector3(0, 1f, 0), 2.4f, 0.06f, Palette.Porcelain);
        Cylinder(mall, "Kiosk Pole", kiosk + new Vector3(0, 1.06f, 0), 0.14f, 1.5f, Palette.Chrome);
        Cylinder(mall, "Kiosk Canopy", kiosk + new Vector3(0, 2.5f, 0), 2.8f, 0.25f, Palette.FabricPink);
        Sign(mall, "Kiosk Sign", "GIFT KIOSK", kiosk + new Vector3(0, 3.0f, 0), 0.3f, Palette.SchoolYellow, billboard: true);
        Piece(mall, "Kiosk Screen", Primitive.Cube, kiosk + new Vector3(0, 1.3f, -0.6f), new Vector3(0.6f, 0.42f, 0.05f),
            new Rgba(60, 150, 230), 0, emission: 0.6f);
        foreach (var (dx, color) in new[] { (-0.7f, Palette.LockerRed), (0.6f, Palette.FabricBlue), (0.2f, Palette.SchoolYellow) })
            Box(mall, "Display Gift", kiosk + new Vector3(dx, 1.06f, 0.4f), new Vector3(0.3f, 0.3f, 0.3f), color);

        // Benches, planters and a fountain for the shoppers.
        foreach (var x in new[] { -6f, 6f })
        {
            Box(mall, "Bench", new Vector3(x, 0, 0), new Vector3(2f, 0.45f, 0.6f), Palette.WoodLight, solid: true);
            Box(mall, "Planter", new Vector3(x, 0, 3.5f), new Vector3(1f, 0.6f, 1f), Palette.WoodDark, solid: true);
            Sphere(mall, "Planter Bush", new Vector3(x, 1f, 3.5f), 1.1f, Palette.Leaf);
        }
        Cylinder(mall, "Fountain", new Vector3(-6f, 0, -3.5f), 2f, 0.5f, Palette.Porcelain, solid: true);
        Cylinder(mall, "Fountain Water", new Vector3(-6f, 0.5f, -3.5f), 1.7f, 0.04f, Palette.Glass, material: SurfaceMaterials.Water);
        Cylinder(mall, "Fountain Jet", new Vector3(-6f, 0.5f, -3.5f), 0.12f, 1f, new Rgba(200, 230, 250));
        for (var i = -1; i <= 1; i++)
            Piece(mall, "Skylight", Primitive.Cube, new Vector3(i * 6f, WallHeight - 0.05f, 1.5f), new Vector3(3.5f, 0.06f, 2f),
                new Rgba(255, 252, 240), 0, emission: 0.9f);

        // Outside: pavement, kerb and road with the taxi rank.
        Floor(mall, "Pavement", new Vector3(0, 0.01f, -8f), new Vector2(HalfWidth * 2 + 10, 4f), Palette.Pavement);
        Box(mall, "Kerb", new Vector3(0, 0, -10f), new Vector3(HalfWidth * 2 + 10, 0.12f, 0.2f), Palette.Marking);
        Floor(mall, "Road", new Vector3(0, 0, -13f), new Vector2(HalfWidth * 2 + 10, 6f), Palette.Road);
        Sign(mall, "Taxi Rank Sign", "TAXI", new Vector3(7.6f, 2.1f, -7.4f), 0.35f, Palette.SchoolYellow, billboard: true);
        Cylinder(mall, "Taxi Sign Pole", new Vector3(7.6f, 0, -7.4f), 0.08f, 1.9f, Palette.Metal, solid: true);

        RoomShell.Close(mall, "Mall", new Vector2(-HalfWidth, South), new Vector2(HalfWidth, North), WallHeight, Palette.HallWall);
        // The taxi rank's stretch of street ends in hedges: across the road and at both ends.
        Floor(mall, "Verge", new Vector3(0, -0.01f, -17f), new Vector2(HalfWidth * 2 + 10, 2f), Palette.Grass);
        SetEdges.Hedge(mall, "Street Hedge", new Vector2(-HalfWidth - 5, -18f), new Vector2(HalfWidth + 5, South), north: false);
        foreach (var side in new[] { -1f, 1f })
            SetEdges.HedgeRun(mall, "Street Hedge Corner", new Vector2(side * HalfWidth, South - SetEdges.HedgeThickness / 2),
                new Vector2(side * (HalfWidth + 5), South - SetEdges.HedgeThickness / 2));
        return new Marks(
            Entrance: new Vector3(0, 0, -1.5f),
            KioskFront: kiosk + new Vector3(0, 0, -1.75f),
            BoxOnCounter: kiosk + new Vector3(0.75f, 1.06f, -0.6f),
            BoxPickUp: kiosk + new Vector3(1.4f, 0, -1.4f),
            TaxiRank: new Vector3(4f, 0, -8.5f),
            TaxiDoor: new Vector3(3.6f, 0, -6.9f),
            DriverSpot: new Vector3(6.6f, 0, -7.2f));
    }
}
