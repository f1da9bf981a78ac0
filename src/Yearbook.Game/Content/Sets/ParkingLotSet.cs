using System.Numerics;
using Yearbook.Game.Content.Vehicles;
using Yearbook.Platform;
using static Yearbook.Game.Content.Sets.SetPieces;

namespace Yearbook.Game.Content.Sets;

/// <summary>
/// The driving school's parking lot: an asphalt square inside a low fence, a row of marked bays along the north
/// side with cars in all but the lesson's bay (lined in yellow), a cone slalom in the south-east corner, lamp
/// posts, the school's office behind the fence and trees round it. Cars drive in from the south facing +Z.
/// </summary>
public static class ParkingLotSet
{
    /// <summary>Width of a bay across, metres.</summary>
    public const float BayWidth = 2.8f;

    /// <summary>Depth of a bay, metres.</summary>
    public const float BayDepth = 5.2f;

    /// <summary>Where the lesson starts, the lesson's bay (its middle, facing in along +Z) and the instructor's window.</summary>
    public sealed record Marks(Vector3 CarStart, Vector3 Bay, Vector3 OfficeDoor);

    private static readonly Rgba[] ParkedColours =
    [
        new(200, 60, 60), new(70, 110, 190), new(235, 235, 230), new(60, 60, 66), new(90, 160, 110),
        new(230, 180, 60), new(150, 90, 160), new(120, 130, 140),
    ];

    /// <summary>Builds the lot under a parent.</summary>
    public static Marks Build(SceneObject parent)
    {
        var lot = new SceneObject("Parking Lot", parent);
        Floor(lot, "Grass", new Vector3(0, -0.02f, 0), new Vector2(80, 70), Palette.Grass);
        Floor(lot, "Asphalt", new Vector3(0, 0, 0), new Vector2(36, 30), Palette.Road);
        Floor(lot, "Pavement", new Vector3(0, 0.005f, 16.2f), new Vector2(36, 2.4f), Palette.Pavement);

        // The fence keeps the car on the lot; the gap to the north is the office's gate.
        var fence = new Rgba(225, 225, 215);
        Wall(lot, "Fence West", new Vector2(-18, -15), new Vector2(-18, 15), 1.1f, fence);
        Wall(lot, "Fence East", new Vector2(18, -15), new Vector2(18, 15), 1.1f, fence);
        Wall(lot, "Fence South", new Vector2(-18, -15), new Vector2(18, -15), 1.1f, fence);
        Wall(lot, "Kerb North", new Vector2(-18, 15), new Vector2(18, 15), 0.35f, Palette.Marking, 0.3f);

        // Bays along the north: ten of them, the seventh kept for the lesson.
        const int bays = 10;
        const int lesson = 6;
        var bayZ = 15 - 0.6f - BayDepth / 2;
        var firstX = -(bays - 1) * BayWidth / 2;
        for (var i = 0; i <= bays; i++)
            Box(lot, "Bay Line", new Vector3(firstX - BayWidth / 2 + i * BayWidth, 0.005f, bayZ), new Vector3(0.12f, 0.012f, BayDepth),
                Palette.Marking);
        Box(lot, "Bay Back Line", new Vector3(0, 0.005f, bayZ + BayDepth / 2), new Vector3(bays * BayWidth, 0.012f, 0.12f), Palette.Marking);
        for (var i = 0; i < bays; i++)
        {
            var x = firstX + i * BayWidth;
            if (i == lesson) continue;
            if (i == lesson - 1) continue; // The bay on the driver's side stays free, so the door opens wide.
            CarFactory.Parked(lot, "Parked Car", new Vector3(x + (i % 3 - 1) * 0.12f, 0, bayZ + 0.2f), (i % 2) * 180f + (i % 3 - 1) * 2f,
                ParkedColours[i % ParkedColours.Length]);
        }
        var bay = new Vector3(firstX + lesson * BayWidth, 0, bayZ);
        var yellow = new Rgba(255, 205, 40);
        Box(lot, "Lesson Bay Left", bay + new Vector3(-BayWidth / 2 + 0.12f, 0.008f, 0), new Vector3(0.14f, 0.014f, BayDepth - 0.2f), yellow);
        Box(lot, "Lesson Bay Right", bay + new Vector3(BayWidth / 2 - 0.12f, 0.008f, 0), new Vector3(0.14f, 0.014f, BayDepth - 0.2f), yellow);
        Box(lot, "Lesson Bay Back", bay + new Vector3(0, 0.008f, BayDepth / 2 - 0.12f), new Vector3(BayWidth - 0.2f, 0.014f, 0.14f), yellow);

        // Lane arrows down the middle.
        for (var z = -10; z <= 2; z += 6)
        {
            Box(lot, "Lane Arrow", new Vector3(0, 0.005f, z), new Vector3(0.3f, 0.012f, 2.2f), Palette.Marking);
            Box(lot, "Lane Arrow Head", new Vector3(0, 0.005f, z + 1.2f), new Vector3(0.9f, 0.012f, 0.3f), Palette.Marking);
        }

        // Practice slalom in the south-east corner; the cones are light, the car may brush them.
        var orange = new Rgba(250, 120, 30);
        for (var i = 0; i < 6; i++)
        {
            var at = new Vector3(8 + i * 1.6f, 0, -9 + (i % 2) * 2.4f);
            Piece(lot, "Cone", Primitive.Cone, at + new Vector3(0, 0.35f, 0), new Vector3(0.36f, 0.7f, 0.36f), orange, 0);
            Box(lot, "Cone Foot", at, new Vector3(0.46f, 0.04f, 0.46f), orange.Shade(0.8f));
        }
        Sign(lot, "Slalom Sign", "SLALOM", new Vector3(12, 1.6f, -13.2f), 0.5f, Palette.Marking, yaw: 180);
        Box(lot, "Slalom Board", new Vector3(12, 0.9f, -13.15f), new Vector3(2.4f, 1.0f, 0.08f), new Rgba(40, 90, 160));
        foreach (var x in new[] { 11f, 13f })
            Box(lot, "Slalom Leg", new Vector3(x, 0, -13.1f), new Vector3(0.08f, 0.9f, 0.08f), Palette.Metal);

        // Lamp posts on the edges, out of the way.
        foreach (var x in new[] { -16.8f, 16.8f })
            foreach (var z in new[] { -8f, 6f })
            {
                Cylinder(lot, "Lamp Post", new Vector3(x, 0, z), 0.16f, 4.2f, Palette.Metal, solid: true);
                Lamp(lot, "Lamp", new Vector3(x, 4.3f, z), 0.4f, new Rgba(255, 240, 200));
            }

        // The driving school's office across the pavement.
        var office = new SceneObject("Driving School", lot);
        office.Transform.LocalPosition = new Vector3(-4, 0, 21);
        Box(office, "Walls", Vector3.Zero, new Vector3(14, 3.6f, 6), new Rgba(238, 226, 200), solid: true);
        Piece(office, "Roof", Primitive.Cube, new Vector3(0, 3.8f, 0), new Vector3(14.6f, 0.4f, 6.6f), Palette.Roof, 0);
        Box(office, "Door", new Vector3(2, 0, -3.02f), new Vector3(1.4f, 2.2f, 0.06f), Palette.WoodDark);
        Box(office, "Window A", new Vector3(-3.5f, 1.2f, -3.02f), new Vector3(3f, 1.3f, 0.06f), Palette.Glass);
        Box(office, "Window B", new Vector3(5, 1.2f, -3.02f), new Vector3(2f, 1.3f, 0.06f), Palette.Glass);
        Box(office, "Sign Board", new Vector3(-1, 2.55f, -3.05f), new Vector3(6.5f, 0.8f, 0.08f), new Rgba(40, 90, 160));
        Sign(office, "Sign", "SAFE START DRIVING SCHOOL", new Vector3(-1, 2.75f, -3.12f), 0.38f, Palette.Marking, yaw: 180);
        Box(lot, "Parking Sign Pole", new Vector3(15.5f, 0, 13.8f), new Vector3(0.1f, 2.6f, 0.1f), Palette.Metal);
        Box(lot, "Parking Sign", new Vector3(15.5f, 2.2f, 13.75f), new Vector3(0.8f, 0.8f, 0.06f), new Rgba(40, 90, 180));
        Sign(lot, "Parking Sign Letter", "P", new Vector3(15.5f, 2.6f, 13.7f), 0.6f, Palette.Marking, yaw: 180);

        var trees = new[] { new Vector3(-24, 0, -12), new Vector3(-23, 0, 4), new Vector3(24, 0, -4), new Vector3(25, 0, 11),
            new Vector3(10, 0, -20), new Vector3(-8, 0, -21), new Vector3(12, 0, 21), new Vector3(-16, 0, 22) };
        for (var i = 0; i < trees.Length; i++) Tree(lot, "Tree", trees[i], 0.9f + (i % 3) * 0.2f);

        return new Marks(CarStart: new Vector3(-8, 0, -9), Bay: bay, OfficeDoor: new Vector3(-2, 0, 17.2f));
    }
}
