/*
 * Lays out a straight street along +Z from two end constants and a few offsets from the road's
 * middle. Build runs once from top to bottom: ground and hedges first, then repeated rows of
 * houses, trees and lamps, then props set at fixed spots. House makes each home as its own object,
 * and ParkGateSet closes the far end and supplies the park's marks. The returned Marks are plain
 * coordinates in the street's own space, so they take no account of a parent that has been moved
 * or turned.
 */
using System.Numerics;
using Yearbook.Game.Content.Vehicles;
using Yearbook.Platform;
using static Yearbook.Game.Content.Sets.SetPieces;

namespace Yearbook.Game.Content.Sets;

/// <summary>
/// Maple Road, from the turning circle by Mia's house to the gate of City Park: a two-lane road along +Z with
/// kerbs, pavements, lamp posts, parked cars, a zebra crossing, front gardens behind hedges and houses on both
/// sides. Hedges, railings and the turning circle's wall close it, so nothing rides off the street.
/// </summary>
public static class MapleRoadSet
{
    /// <summary>Half the road's width, metres.</summary>
    public const float HalfRoad = 3.6f;

    /// <summary>Where the street ends at the park's railings.</summary>
    public const float ParkZ = 84f;

    /// <summary>
    /// Road length, centre line, turning wall, bollards, trees and lamps follow this value. The
    /// house rows, zebra, parked cars and returned marks use their own z values and stay put if it
    /// changes.
    /// </summary>
    private const float Start = -10f;
    /// <summary>
    /// Distance from the road's middle to each hedge's middle. The hedge is 0.9 m thick, so it
    /// fills 8.15 to 9.05, leaving grass between it and the pavement's edge at 6.0.
    /// </summary>
    private const float Hedge = 8.6f;

    /// <summary>Mia's front path, her bicycle's place by the kerb, the friend's start and the park's entrance.</summary>
    public sealed record Marks(Vector3 MiaDoor, Vector3 BikeStand, Vector3 RideStart, Vector3 FriendStart,
        ParkGateSet.Marks Park);

    /// <summary>
    /// Picked by house number modulo the array's length, so colours can be added or removed freely,
    /// but an empty array would divide by zero.
    /// </summary>
    private static readonly Rgba[] HouseColours =
    [
        new(236, 200, 140), new(200, 220, 180), new(230, 170, 150), new(180, 200, 230), new(240, 230, 200),
        new(210, 180, 210), new(190, 215, 200), new(235, 190, 170),
    ];

    /// <summary>Builds the street and the park's entrance under a parent.</summary>
    public static Marks Build(SceneObject parent)
    {
        var street = new SceneObject("Maple Road", parent);
        var length = ParkZ - Start;
        var middle = (ParkZ + Start) / 2;
        // Lies 0.02 m below the road so the two surfaces don't share a height. With a length of
        // 134 m about z 43 it covers z -24 to 110, reaching past the street at both ends and under
        // the park's 18 m of grounds.
        Floor(street, "Lawns", new Vector3(0, -0.02f, middle + 6), new Vector2(60, length + 40), Palette.Grass);
        Floor(street, "Road", new Vector3(0, 0, middle), new Vector2(HalfRoad * 2, length), Palette.Road);
        foreach (var side in new[] { -1f, 1f })
        {
            Floor(street, "Pavement", new Vector3(side * (HalfRoad + 1.2f), 0.01f, middle), new Vector2(2.4f, length), Palette.Pavement);
            Box(street, "Kerb", new Vector3(side * (HalfRoad + 0.05f), 0, middle), new Vector3(0.2f, 0.12f, length), Palette.Marking);
            // Hedges keep riders and drivers on the street.
            Box(street, "Hedge", new Vector3(side * Hedge, 0, middle), new Vector3(0.9f, 1.2f, length), Palette.Leaf, solid: true);
        }
        // Dashes of 2 m every 4 m, centred at z -8 up to 76.
        for (var z = Start + 2; z < ParkZ - 4; z += 4)
            Box(street, "Centre Line", new Vector3(0, 0, z), new Vector3(0.15f, 0.012f, 2f), Palette.Marking);
        // Seven stripes, at x -3.1 to 2.9. They are 0.014 m high against the centre line's 0.012,
        // so the middle stripe covers the dash that also falls at z 44.
        for (var x = -HalfRoad + 0.5f; x < HalfRoad; x += 1f)
            Box(street, "Zebra Stripe", new Vector3(x, 0, 44), new Vector3(0.5f, 0.014f, 3f), Palette.Porcelain);
        // The turning circle by Mia's house: a low wall with bollards.
        Wall(street, "Turning Wall", new Vector2(-Hedge, Start), new Vector2(Hedge, Start), 0.9f, Palette.Brick, 0.4f);
        for (var x = -3f; x <= 3f; x += 1.5f)
            Cylinder(street, "Bollard", new Vector3(x, 0, Start + 0.8f), 0.2f, 0.9f, Palette.SchoolYellow, solid: true);

        // Houses behind the hedges, Mia's the first on the left.
        var i = 0;
        // Six rows, at z -2 to 68, with the east houses 7 m further on so that they face the gaps
        // opposite. The colour offset of 3 keeps a pair from matching: at i = 5 the west house
        // takes colour 5 and the east one (5 + 3) % 8 = 0.
        for (var z = -2f; z < ParkZ - 8; z += 14, i++)
        {
            House(street, i == 0 ? "Mia's House" : "House W" + i, new Vector3(-15, 0, z), HouseColours[i % HouseColours.Length], 90);
            House(street, "House E" + i, new Vector3(15, 0, z + 7), HouseColours[(i + 3) % HouseColours.Length], -90);
        }
        // Placed in the street's space, not the house's: the first house stands at x -15 with its
        // door 3.52 m in front, so this must be moved by hand if that house moves.
        Sign(street, "Mia Number", "12", new Vector3(-11.45f, 2.45f, -2f), 0.4f, new Rgba(34, 36, 48), yaw: 90);

        // The counter runs on from the houses, at 6, and rises twice a pass to vary the sizes: the
        // first pair are 1.0 and 1.0, the next 1.2 and 1.1. Changing the number of houses
        // therefore also changes the tree sizes.
        for (var z = Start + 6; z < ParkZ; z += 13)
        {
            Tree(street, "Street Tree", new Vector3(-(Hedge - 1.6f), 0, z), 1f + 0.1f * (i++ % 3));
            Tree(street, "Street Tree", new Vector3(Hedge - 1.6f, 0, z + 6), 1.1f - 0.1f * (i++ % 3));
        }
        for (var z = Start + 12; z < ParkZ - 4; z += 16)
            foreach (var side in new[] { -1f, 1f })
            {
                Cylinder(street, "Lamp Post", new Vector3(side * (HalfRoad + 0.7f), 0, z), 0.14f, 4.2f, Palette.Metal, solid: true);
                // Centred 0.5 m in from the post, the 1 m arm reaches from the post at 4.3 to 3.3,
                // just over the road, where the lamp hangs.
                Box(street, "Lamp Arm", new Vector3(side * (HalfRoad + 0.2f), 4.1f, z), new Vector3(1f, 0.1f, 0.12f), Palette.Metal);
                Lamp(street, "Lamp", new Vector3(side * (HalfRoad - 0.2f), 4.0f, z), 0.4f, new Rgba(255, 240, 200));
            }

        // Parked cars along the kerbs, out of the lane's middle.
        CarFactory.Parked(street, "Parked Car", new Vector3(HalfRoad - 1.2f, 0, 18), 0, new Rgba(70, 110, 190));
        // Cars on the -X side are turned by 180 degrees, so they point the opposite way to those
        // on the +X side.
        CarFactory.Parked(street, "Parked Car", new Vector3(-HalfRoad + 1.2f, 0, 31), 180, new Rgba(235, 235, 230));
        CarFactory.Parked(street, "Parked Car", new Vector3(HalfRoad - 1.2f, 0, 55), 0, new Rgba(90, 160, 110));
        CarFactory.Parked(street, "Parked Car", new Vector3(-HalfRoad + 1.2f, 0, 68), 180, new Rgba(230, 180, 60));

        // Street furniture.
        Box(street, "Mailbox", new Vector3(-HalfRoad - 2f, 0, 3.2f), new Vector3(0.35f, 1.05f, 0.35f), new Rgba(60, 110, 200), solid: true);
        Box(street, "Bin", new Vector3(HalfRoad + 1.9f, 0, 11), new Vector3(0.55f, 1f, 0.55f), new Rgba(60, 130, 80), solid: true);
        Box(street, "Bin", new Vector3(-HalfRoad - 1.9f, 0, 24), new Vector3(0.55f, 1f, 0.55f), new Rgba(60, 60, 66), solid: true);
        foreach (var side in new[] { -1f, 1f })
        {
            Cylinder(street, "Crossing Pole", new Vector3(side * (HalfRoad + 0.5f), 0, 41.8f), 0.1f, 2.6f, Palette.Metal, solid: true);
            Sphere(street, "Crossing Beacon", new Vector3(side * (HalfRoad + 0.5f), 2.75f, 41.8f), 0.4f, new Rgba(250, 170, 40));
        }
        Cylinder(street, "Sign Pole", new Vector3(HalfRoad + 0.6f, 0, 74), 0.08f, 2.6f, Palette.Metal, solid: true);
        Box(street, "Park Sign", new Vector3(HalfRoad + 0.6f, 2.1f, 74), new Vector3(0.06f, 0.6f, 1.6f), new Rgba(30, 90, 60));
        Sign(street, "Park Sign Text", "City Park", new Vector3(HalfRoad + 0.55f, 2.45f, 74), 0.26f, Palette.Porcelain, yaw: -90);
        Cylinder(street, "Street Name Pole", new Vector3(-HalfRoad - 1.2f, 0, Start + 1.34f), 0.08f, 2.0f, Palette.Metal, solid: true);
        // The lettering sits 0.04 m in front of the board's middle, which clears the face of the
        // 0.05 m thick board by 0.015 m. Move the two together or the text sinks into the board.
        Box(street, "Street Name Board", new Vector3(-HalfRoad - 1.2f, 2.02f, Start + 1.34f), new Vector3(1.9f, 0.36f, 0.05f),
            new Rgba(30, 90, 60));
        Sign(street, "Street Name", "MAPLE ROAD", new Vector3(-HalfRoad - 1.2f, 2.2f, Start + 1.3f), 0.28f, Palette.Porcelain);

        // The railings reach 20 m to each side, well beyond the hedges' outer faces at 9.05, so no
        // gap opens where hedge and railing meet.
        var park = ParkGateSet.Build(street, new Vector3(0, 0, ParkZ), halfWidth: 20f);
        // MiaDoor is a spot on the pavement at x -5.0, level with the first house, not the door
        // itself, which is beyond the hedge at about x -11.5.
        return new Marks(
            MiaDoor: new Vector3(-HalfRoad - 1.4f, 0, -2f),
            BikeStand: new Vector3(-HalfRoad - 0.9f, 0, 0.6f),
            RideStart: new Vector3(-1.6f, 0, 0.6f),
            FriendStart: new Vector3(1.4f, 0, -1.5f),
            Park: park);
    }

    /// <summary>
    /// Parts are laid out with the front towards local +Z, then the whole house is turned: 90 faces
    /// a west house to the road, -90 an east one.
    /// </summary>
    private static void House(SceneObject parent, string name, Vector3 at, Rgba color, float yaw)
    {
        var h = new SceneObject(name, parent);
        h.Transform.LocalPosition = at;
        h.Transform.LocalRotation = MathUtil.FromEuler(0, yaw, 0);
        Box(h, "Walls", Vector3.Zero, new Vector3(8, 3.4f, 7), color, solid: true);
        // Height here is the cube's middle, unlike the boxes, which stand on theirs: 3.8 - 0.4 =
        // 3.4, the top of the walls.
        Piece(h, "Roof", Primitive.Cube, new Vector3(0, 3.8f, 0), new Vector3(8.6f, 0.8f, 7.6f), Palette.Roof, 0);
        // Starts at 3.9, sunk 0.3 m into the roof, whose top is at 4.2.
        Piece(h, "Chimney", Primitive.Cube, new Vector3(2.6f, 4.5f, 1.5f), new Vector3(0.6f, 1.2f, 0.6f), Palette.Brick, 0);
        // The wall's face is at 3.5, so the door and windows stand out from it by 0.05 m and are
        // not hidden inside.
        Box(h, "Door", new Vector3(0, 0, 3.52f), new Vector3(1, 2.1f, 0.06f), Palette.WoodDark);
        Box(h, "Window L", new Vector3(-2.4f, 1.3f, 3.52f), new Vector3(1.3f, 1f, 0.06f), Palette.Glass);
        Box(h, "Window R", new Vector3(2.4f, 1.3f, 3.52f), new Vector3(1.3f, 1f, 0.06f), Palette.Glass);
        Box(h, "Path", new Vector3(0, 0.004f, 5.2f), new Vector3(1.2f, 0.01f, 3.4f), Palette.Pavement);
    }
}
