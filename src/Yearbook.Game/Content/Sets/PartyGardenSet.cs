using System.Numerics;
using Yearbook.Platform;
using static Yearbook.Game.Content.Sets.SetPieces;

namespace Yearbook.Game.Content.Sets;

/// <summary>
/// Zoe's house on party night: the front of the house to the north, the garden with balloons, a birthday
/// banner, the cake table and the gift table, a fence along the street to the south where the taxi stops.
/// Built round its own origin, far from the other sets of a level.
/// </summary>
public static class PartyGardenSet
{
    /// <summary>Where the story's things stand in the garden (world positions).</summary>
    public sealed record Marks(Vector3 Arrival, Vector3 TaxiStop, Vector3 ZoeSpot, Vector3 GiftTable, Vector3[] FriendSpots);

    private static readonly Rgba[] Balloons =
        [new(240, 80, 110), new(90, 160, 240), new(250, 200, 60), new(140, 210, 120), new(200, 120, 230)];

    /// <summary>Builds the garden under a parent with its origin at a point.</summary>
    public static Marks Build(SceneObject parent, Vector3 origin)
    {
        var garden = new SceneObject("Party Garden", parent);
        garden.Transform.LocalPosition = origin;
        Floor(garden, "Lawn", new Vector3(0, -0.01f, 1), new Vector2(18, 14), Palette.Grass);
        Floor(garden, "Street", new Vector3(0, 0, -8.5f), new Vector2(30, 5), Palette.Road);
        Floor(garden, "Garden Path", new Vector3(0, 0.005f, -3.5f), new Vector2(1.4f, 5f), Palette.Pavement);

        // The house front with its door and lit windows.
        Box(garden, "House", new Vector3(0, 0, 8.5f), new Vector3(12, 3.6f, 0.4f), new Rgba(236, 200, 170), solid: true);
        Box(garden, "Roof", new Vector3(0, 3.6f, 8.7f), new Vector3(12.6f, 0.5f, 1.2f), Palette.Roof);
        Box(garden, "Front Door", new Vector3(0, 0, 8.25f), new Vector3(1.1f, 2.1f, 0.1f), Palette.WoodDark);
        foreach (var x in new[] { -3.8f, 3.8f })
            Piece(garden, "Window", Primitive.Cube, new Vector3(x, 1.7f, 8.26f), new Vector3(1.6f, 1.1f, 0.05f),
                new Rgba(255, 236, 170), 0, emission: 0.7f);
        Box(garden, "Banner Cloth", new Vector3(0, 2.83f, 8.28f), new Vector3(5.6f, 0.54f, 0.03f), new Rgba(255, 246, 220));
        Sign(garden, "Banner", "HAPPY BIRTHDAY ZOE!", new Vector3(0, 3.1f, 8.25f), 0.42f, Palette.LockerRed, yaw: 180);

        // The fence along the street, with a gap for the path.
        Box(garden, "Fence West", new Vector3(-5.25f, 0, -6f), new Vector3(8.5f, 0.8f, 0.1f), Palette.Porcelain, solid: true);
        Box(garden, "Fence East", new Vector3(5.25f, 0, -6f), new Vector3(8.5f, 0.8f, 0.1f), Palette.Porcelain, solid: true);

        // The cake table, the gift table and balloons.
        Box(garden, "Cake Table", new Vector3(-2.6f, 0, 3.5f), new Vector3(1.8f, 0.75f, 0.9f), Palette.Porcelain, solid: true);
        Cylinder(garden, "Cake", new Vector3(-2.6f, 0.75f, 3.5f), 0.5f, 0.3f, Palette.FabricPink);
        Cylinder(garden, "Cake Top", new Vector3(-2.6f, 1.05f, 3.5f), 0.34f, 0.16f, Palette.Porcelain);
        for (var i = 0; i < 5; i++)
            Cylinder(garden, "Candle", new Vector3(-2.75f + i * 0.08f, 1.21f, 3.5f), 0.025f, 0.1f, Palette.SchoolYellow);
        Box(garden, "Gift Table", new Vector3(2.4f, 0, 3.4f), new Vector3(1.4f, 0.75f, 0.8f), Palette.WoodLight, solid: true);
        Box(garden, "Little Gift", new Vector3(2.8f, 0.75f, 3.5f), new Vector3(0.25f, 0.2f, 0.25f), Palette.FabricBlue);
        for (var i = 0; i < 10; i++)
        {
            var x = -7.5f + (i % 5) * 3.75f;
            var z = i < 5 ? 6.8f : -5.2f;
            Cylinder(garden, "Balloon String", new Vector3(x, 0, z), 0.02f, 1.6f, Palette.Porcelain);
            Sphere(garden, "Balloon", new Vector3(x, 1.9f, z), 0.55f, Balloons[i % Balloons.Length]);
        }
        Tree(garden, "Garden Tree", new Vector3(-7f, 0, 2f), 1.1f);
        Tree(garden, "Street Tree", new Vector3(7.5f, 0, 0.5f), 0.9f);

        return new Marks(
            Arrival: origin + new Vector3(0, 0, -7f),
            TaxiStop: origin + new Vector3(3.5f, 0, -8.6f),
            ZoeSpot: origin + new Vector3(0.4f, 0.02f, 3.2f),
            GiftTable: origin + new Vector3(2.25f, 0.76f, 3.3f),
            FriendSpots: [origin + new Vector3(-1.4f, 0.02f, 2.6f), origin + new Vector3(2.3f, 0.02f, 1.7f), origin + new Vector3(-0.8f, 0.02f, 4.6f)]);
    }
}
