/*
 * Lays out a street of static primitives under one root and returns local positions for the stop,
 * the neighbour and the bus. Build starts with thin ground layers told apart by small heights,
 * then adds houses through House, trees, lamps and the shelter. The shelter's pieces and two of
 * the marks hang off one stop vector, so they move as one. The scene's sky must be set before
 * Build runs, because Lamp reads it once, while building, to choose whether to glow.
 */
using System.Numerics;
using Yearbook.Platform;
using static Yearbook.Game.Content.Sets.SetPieces;

namespace Yearbook.Game.Content.Sets;

/// <summary>
/// The street outside Mia's home: lawn, pavement, road with markings, neighbours' houses, trees and the
/// yellow bus stop to the east. Runs along X, south of the home (−Z).
/// </summary>
public static class StreetSet
{
    /// <summary>Where the bus stop and the neighbour's door are.</summary>
    public sealed record Marks(Vector3 BusStop, Vector3 NeighbourDoor, Vector3 BusStart, Vector3 BusStopKerb);

    /// <summary>Builds the street under a parent.</summary>
    public static Marks Build(SceneObject parent)
    {
        var street = new SceneObject("Street", parent);
        // Tops are stacked by height: lawn −0.01, road 0, path 0.005, pavement 0.01. Where path
        // and pavement overlap (z −5.3 to −4.8) the pavement shows. The lawn's 80 by 48 m matches
        // the boundary hedge's corners.
        Floor(street, "Lawn", new Vector3(0, -0.01f, 0), new Vector2(80, 48), Palette.Grass);
        Floor(street, "Pavement", new Vector3(0, 0.01f, -6), new Vector2(80, 2.4f), Palette.Pavement);
        Floor(street, "Path", new Vector3(2.1f, 0.005f, -4.6f), new Vector2(1.4f, 1.4f), Palette.Pavement);
        Floor(street, "Road", new Vector3(0, 0.0f, -10), new Vector2(80, 5.4f), Palette.Road);
        for (var x = -38; x <= 38; x += 4)
            Box(street, "Marking", new Vector3(x, 0.0f, -10), new Vector3(2f, 0.012f, 0.15f), Palette.Marking);
        // Covers the 0.1 m strip between the road's edge at z −7.3 and the pavement's at −7.2.
        Box(street, "Kerb", new Vector3(0, 0, -7.25f), new Vector3(80, 0.12f, 0.2f), Palette.Marking);
        // The neighbourhood ends in hedges, past where the bus comes from.
        SetEdges.Hedge(street, "Boundary Hedge", new Vector2(-40, -24), new Vector2(40, 24));

        // Mia's house from outside: brick shell behind the cut-away rooms and a roof line.
        Box(street, "House Base", new Vector3(-0.5f, 0, -4.15f), new Vector3(9.2f, 0.3f, 0.1f), Palette.Brick);
        House(street, "Neighbour House", new Vector3(-11, 0, 0), Palette.FabricBlue);
        House(street, "Corner House", new Vector3(22, 0, 1), new Rgba(236, 200, 140));
        House(street, "House Across A", new Vector3(-6, 0, -17), new Rgba(200, 220, 180));
        House(street, "House Across B", new Vector3(10, 0, -17), new Rgba(230, 170, 150));

        Tree(street, "Tree A", new Vector3(-7, 0, -4.5f));
        Tree(street, "Tree B", new Vector3(7.5f, 0, -4.2f), 1.2f);
        Tree(street, "Tree C", new Vector3(16, 0, -4.4f), 0.9f);
        Tree(street, "Tree D", new Vector3(-16, 0, -13.5f), 1.1f);
        Tree(street, "Tree E", new Vector3(2, 0, -14), 1.3f);
        Tree(street, "Tree F", new Vector3(26, 0, -13.5f));
        for (var x = -20; x <= 28; x += 12)
        {
            Cylinder(street, "Lamp Post", new Vector3(x, 0, -7), 0.12f, 3.6f, Palette.Metal, solid: true);
            // Under a dark sky the lamp adds a pool of light 3.7 × 1.6 = 5.92 m wide, its top at
            // 0.017, so it lies over the pavement at 0.01.
            Lamp(street, "Lamp", new Vector3(x, 3.7f, -7), 0.35f, new Rgba(255, 240, 200));
        }
        Box(street, "Mailbox", new Vector3(0.6f, 0, -5.2f), new Vector3(0.3f, 1.0f, 0.3f), new Rgba(60, 110, 200), solid: true);

        // The bus stop: shelter, bench and sign.
        var stop = new Vector3(18, 0, -6.2f);
        Box(street, "Shelter Roof", stop + new Vector3(0, 2.3f, 0.2f), new Vector3(3, 0.12f, 1.4f), Palette.SchoolYellow);
        // The only solid part of the shelter, so the student can walk in from the road side. Glass
        // gets no surface material.
        Box(street, "Shelter Back", stop + new Vector3(0, 0, 0.85f), new Vector3(3, 2.3f, 0.08f), Palette.Glass, solid: true);
        Cylinder(street, "Shelter Post L", stop + new Vector3(-1.45f, 0, -0.4f), 0.1f, 2.3f, Palette.Metal);
        Cylinder(street, "Shelter Post R", stop + new Vector3(1.45f, 0, -0.4f), 0.1f, 2.3f, Palette.Metal);
        Box(street, "Bench", stop + new Vector3(0, 0, 0.5f), new Vector3(2.2f, 0.45f, 0.45f), Palette.WoodDark);
        Cylinder(street, "Sign Pole", stop + new Vector3(2.0f, 0, -0.6f), 0.08f, 2.6f, Palette.Metal);
        Box(street, "Sign Plate", stop + new Vector3(2.0f, 2.4f, -0.6f), new Vector3(0.6f, 0.6f, 0.05f), Palette.SchoolYellow);
        Sign(street, "Sign Text", "BUS", stop + new Vector3(2.0f, 2.75f, -0.65f), 0.22f, new Rgba(34, 36, 48));

        // Both bus marks lie on the road between its markings at z −10 and the kerb: the start at
        // z −9, the stop at −8.8 (−6.2 − 2.6).
        return new Marks(
            BusStop: stop + new Vector3(0, 0, -0.2f),
            NeighbourDoor: new Vector3(-9.5f, 0, -4.6f),
            BusStart: new Vector3(-30, 0, -9),
            BusStopKerb: stop + new Vector3(0, 0, -2.6f));
    }

    /// <summary>
    /// The given point is on the ground at the middle of the walls. There is no yaw: door and
    /// windows are on the −Z side, and only the walls are solid.
    /// </summary>
    private static void House(SceneObject parent, string name, Vector3 at, Rgba color)
    {
        var h = new SceneObject(name, parent);
        h.Transform.LocalPosition = at;
        Box(h, "Walls", Vector3.Zero, new Vector3(7, 3.2f, 6), color, solid: true);
        Piece(h, "Roof", Primitive.Cube, new Vector3(0, 3.6f, 0), new Vector3(7.6f, 0.8f, 6.6f), Palette.Roof, 0);
        // At −3.02 the 0.06 thick door sinks 1 cm into the wall, whose face is at −3, so no two
        // faces share a plane.
        Box(h, "Door", new Vector3(0, 0, -3.02f), new Vector3(1, 2, 0.06f), Palette.WoodDark);
        Box(h, "Window L", new Vector3(-2.2f, 1.3f, -3.02f), new Vector3(1.2f, 0.9f, 0.06f), Palette.Glass);
        Box(h, "Window R", new Vector3(2.2f, 1.3f, -3.02f), new Vector3(1.2f, 0.9f, 0.06f), Palette.Glass);
    }
}
