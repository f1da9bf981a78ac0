using System.Numerics;
using Yearbook.Game.Content.Vehicles;
using Yearbook.Platform;
using static Yearbook.Game.Content.Sets.SetPieces;

namespace Yearbook.Game.Content.Sets;

/// <summary>
/// Westbrook Hall on prom night: a drive between hedges lined with lamp posts under strings of lights, a car park
/// of marked bays in front of the hall (one lined in yellow and kept free, the one beside it too, so the door
/// opens wide), and the hall itself with columns, a "PROM NIGHT" banner, lanterns and a red carpet up the steps.
/// Built under a parent at an offset; cars come up the drive facing +Z.
/// </summary>
public static class PromVenueSet
{
    /// <summary>Where the car starts, the free bay lined in yellow (its middle, facing in along +Z) and the red carpet.</summary>
    public sealed record Marks(Vector3 CarStart, Vector3 Bay, Vector3 Carpet);

    private static readonly Rgba[] ParkedColours =
    [
        new(30, 30, 36), new(235, 235, 230), new(120, 20, 40), new(70, 110, 190), new(160, 160, 170), new(40, 70, 60),
    ];

    private const float DriveEnd = 40f;
    private const float HallFront = 66f;

    /// <summary>Builds the venue with its drive's start at an offset.</summary>
    public static Marks Build(SceneObject parent, Vector3 offset)
    {
        var venue = new SceneObject("Westbrook Hall", parent);
        venue.Transform.LocalPosition = offset;
        var dusk = new Rgba(255, 214, 150);

        Floor(venue, "Lawns", new Vector3(0, -0.02f, 36), new Vector2(70, 96), Palette.Grass.Shade(0.8f));
        Floor(venue, "Drive", new Vector3(0, 0, DriveEnd / 2), new Vector2(7.2f, DriveEnd + 2), Palette.Road);
        Floor(venue, "Car Park", new Vector3(0, 0, (DriveEnd + HallFront) / 2), new Vector2(32, HallFront - DriveEnd), Palette.Road);
        for (var z = 3f; z < DriveEnd; z += 4)
            Box(venue, "Centre Line", new Vector3(0, 0, z), new Vector3(0.15f, 0.012f, 2f), Palette.Marking);

        // Hedges and fences keep the car on the drive and in the car park.
        Box(venue, "Hedge West", new Vector3(-4.6f, 0, DriveEnd / 2), new Vector3(1f, 1.3f, DriveEnd + 2), Palette.Leaf, solid: true);
        Box(venue, "Hedge East", new Vector3(4.6f, 0, DriveEnd / 2), new Vector3(1f, 1.3f, DriveEnd + 2), Palette.Leaf, solid: true);
        Wall(venue, "Gate Wall", new Vector2(-4.6f, -1), new Vector2(4.6f, -1), 1.2f, Palette.Brick, 0.4f);
        var fence = new Rgba(225, 225, 215);
        Wall(venue, "Fence South W", new Vector2(-16, DriveEnd + 1), new Vector2(-4.1f, DriveEnd + 1), 1.1f, fence);
        Wall(venue, "Fence South E", new Vector2(4.1f, DriveEnd + 1), new Vector2(16, DriveEnd + 1), 1.1f, fence);
        Wall(venue, "Fence West", new Vector2(-16, DriveEnd + 1), new Vector2(-16, HallFront), 1.1f, fence);
        Wall(venue, "Fence East", new Vector2(16, DriveEnd + 1), new Vector2(16, HallFront), 1.1f, fence);

        // Lamp posts along the drive with strings of lights between them.
        for (var z = 6f; z < DriveEnd; z += 10)
            foreach (var side in new[] { -1f, 1f })
            {
                Cylinder(venue, "Lamp Post", new Vector3(side * 4.0f, 0, z), 0.14f, 3.6f, Palette.Metal, solid: true);
                Lamp(venue, "Lamp", new Vector3(side * 4.0f, 3.75f, z), 0.42f, dusk);
                for (var i = 1; i < 10; i++)
                {
                    var sag = 0.5f * MathF.Sin(MathF.PI * i / 10f);
                    Piece(venue, "Fairy Light", Primitive.Sphere, new Vector3(side * 4.0f, 3.4f - sag, z + i), new Vector3(0.1f),
                        i % 2 == 0 ? dusk : new Rgba(255, 150, 200), 0, 1f);
                }
            }

        // The bays along the car park's middle, facing the hall.
        const float bayWidth = ParkingLotSet.BayWidth, bayDepth = ParkingLotSet.BayDepth;
        const float bayZ = 52f;
        for (var k = -5; k <= 6; k++)
            Box(venue, "Bay Line", new Vector3((k - 0.5f) * bayWidth, 0.005f, bayZ), new Vector3(0.12f, 0.012f, bayDepth), Palette.Marking);
        Box(venue, "Bay Back Line", new Vector3(0.5f * bayWidth, 0.005f, bayZ + bayDepth / 2), new Vector3(11 * bayWidth, 0.012f, 0.12f), Palette.Marking);
        for (var k = -5; k <= 5; k++)
        {
            // The yellow bay and the one on its driver's side stay free.
            if (k is 0 or 1) continue;
            CarFactory.Parked(venue, "Parked Car", offset + new Vector3(k * bayWidth + (k % 3) * 0.1f, 0, bayZ + 0.2f), (k & 1) * 180f + k,
                ParkedColours[(k + 5) % ParkedColours.Length]);
        }
        var bay = new Vector3(bayWidth, 0, bayZ);
        var yellow = new Rgba(255, 205, 40);
        Box(venue, "Prom Bay Left", bay + new Vector3(-bayWidth / 2 + 0.12f, 0.008f, 0), new Vector3(0.14f, 0.014f, bayDepth - 0.2f), yellow);
        Box(venue, "Prom Bay Right", bay + new Vector3(bayWidth / 2 - 0.12f, 0.008f, 0), new Vector3(0.14f, 0.014f, bayDepth - 0.2f), yellow);
        Box(venue, "Prom Bay Back", bay + new Vector3(0, 0.008f, bayDepth / 2 - 0.12f), new Vector3(bayWidth - 0.2f, 0.014f, 0.14f), yellow);


        // The hall.
        var walls = new Rgba(236, 226, 206);
        Box(venue, "Hall", new Vector3(0, 0, HallFront + 7), new Vector3(32.4f, 7, 14), walls, solid: true);
        Piece(venue, "Hall Roof", Primitive.Cube, new Vector3(0, 7.4f, HallFront + 7), new Vector3(33.4f, 0.8f, 15), Palette.Roof, 0);
        Piece(venue, "Pediment", Primitive.Cube, new Vector3(0, 6.6f, HallFront - 1.6f), new Vector3(10, 1.2f, 3.4f), walls, 0);
        for (var x = -4f; x <= 4f; x += 2.66f)
            Cylinder(venue, "Column", new Vector3(x, 0.6f, HallFront - 2.6f), 0.6f, 5.4f, Palette.Porcelain, solid: true);
        Box(venue, "Steps", new Vector3(0, 0, HallFront - 1.6f), new Vector3(10, 0.3f, 3.2f), Palette.Pavement, solid: true);
        Box(venue, "Top Step", new Vector3(0, 0.3f, HallFront - 1.1f), new Vector3(9, 0.3f, 2.2f), Palette.Pavement, solid: true);
        Box(venue, "Doors", new Vector3(0, 0.6f, HallFront - 0.02f), new Vector3(2.6f, 3f, 0.1f), Palette.WoodDark);
        Piece(venue, "Door Glow", Primitive.Cube, new Vector3(0, 2.1f, HallFront - 0.06f), new Vector3(2.2f, 2.4f, 0.02f), dusk, 0, 0.8f);
        foreach (var x in new[] { -9f, -6f, 6f, 9f })
            Piece(venue, "Hall Window", Primitive.Cube, new Vector3(x, 3f, HallFront - 0.02f), new Vector3(1.8f, 2.4f, 0.06f), dusk, 0, 0.7f);
        Box(venue, "Banner", new Vector3(0, 4.6f, HallFront - 0.05f), new Vector3(6.4f, 1f, 0.08f), new Rgba(120, 30, 110));
        Sign(venue, "Banner Text", "PROM NIGHT", new Vector3(0, 5.3f, HallFront - 0.1f), 0.6f, new Rgba(255, 220, 120), yaw: 180);
        Box(venue, "Red Carpet", new Vector3(0, 0.01f, HallFront - 5.5f), new Vector3(2.2f, 0.02f, 6f), new Rgba(180, 20, 40));
        foreach (var side in new[] { -1f, 1f })
            for (var z = HallFront - 8f; z < HallFront - 3f; z += 2.4f)
            {
                Cylinder(venue, "Rope Post", new Vector3(side * 1.5f, 0, z), 0.12f, 1f, new Rgba(212, 175, 55), solid: true);
                Sphere(venue, "Rope Post Top", new Vector3(side * 1.5f, 1.05f, z), 0.16f, new Rgba(212, 175, 55));
            }
        foreach (var x in new[] { -5.5f, 5.5f })
        {
            Cylinder(venue, "Lantern Pole", new Vector3(x, 0, HallFront - 4f), 0.12f, 2.6f, Palette.Metal, solid: true);
            Piece(venue, "Lantern", Primitive.Cube, new Vector3(x, 2.85f, HallFront - 4f), new Vector3(0.4f, 0.5f, 0.4f), dusk, 0, 0.9f);
        }
        Tree(venue, "Hall Tree W", new Vector3(-12, 0, HallFront - 2.5f), 1.3f);
        Tree(venue, "Hall Tree E", new Vector3(12, 0, HallFront - 2.5f), 1.2f);
        Tree(venue, "Drive Tree", new Vector3(-9, 0, 20), 1.4f);
        Tree(venue, "Drive Tree", new Vector3(9, 0, 28), 1.2f);

        return new Marks(
            CarStart: offset + new Vector3(0, 0, 3),
            Bay: offset + bay,
            Carpet: offset + new Vector3(0, 0, HallFront - 6.5f));
    }
}
