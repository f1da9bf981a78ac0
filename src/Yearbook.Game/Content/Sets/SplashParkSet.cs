/*
 * Builds a park of static primitives under one root object and hands back the few places play
 * needs. Build does it in a single pass, in the park's local space with Y up, and calls
 * PicnicTable for the tables. A piece blocks the student only where solid is passed, here or
 * inside helpers such as Tree and SetEdges.Hedge. The gun table and the cooler are each one vector
 * used by both dressing and mark, so the two move together. Marks are plain local numbers with no
 * parent transform applied.
 */
using System.Numerics;
using Yearbook.Platform;
using static Yearbook.Game.Content.Sets.SetPieces;

namespace Yearbook.Game.Content.Sets;

/// <summary>
/// The town park on the seniors' last sunny afternoon: a wide lawn crossed by gravel paths, a pond, a gazebo with
/// the class banner, picnic tables (the water guns on one, the snack cooler by another), hedges and trees round the
/// edge. Centred on the origin, the gazebo to the north (+Z).
/// </summary>
public static class SplashParkSet
{
    /// <summary>Where the student starts, the gun table, the snack cooler and the shooters' starting spots.</summary>
    public sealed record Marks(Vector3 Entrance, Vector3 GunTable, Vector3 Cooler, Vector3[] ShooterSpots);

    private static readonly Rgba Gravel = new(206, 192, 160);
    private static readonly Rgba Pond = new(70, 150, 200, 230);
    private static readonly Rgba Hedge = new(70, 140, 72);
    private static readonly Rgba Gazebo = new(245, 242, 232);
    private static readonly Rgba Blanket = new(226, 80, 90);
    private static readonly Rgba CoolerBlue = new(40, 120, 210);

    /// <summary>Builds the park under a parent.</summary>
    public static Marks Build(SceneObject parent)
    {
        var park = new SceneObject("Splash Park", parent);
        // Floor puts its top face at the given Y, so the lawn lies at −0.01 and the paths at 0.005
        // and 0.006. Its 70 by 60 m gives the ±35 and ±30 corners of the boundary hedge; change
        // both together.
        Floor(park, "Lawn", new Vector3(0, -0.01f, 0), new Vector2(70, 60), Palette.Grass);
        // The park's outer edge: a hedge all round, beyond the garden hedges.
        SetEdges.Hedge(park, "Boundary Hedge", new Vector2(-35, -30), new Vector2(35, 30));
        Floor(park, "Path North", new Vector3(0, 0.005f, 0), new Vector2(2.4f, 34), Gravel);
        // One millimetre above the north path, so the two do not share a plane and flicker where
        // they cross.
        Floor(park, "Path East", new Vector3(0, 0.006f, -2), new Vector2(34, 2.4f), Gravel);

        // The collider is a box, so it blocks the whole 7.4 m square (x −12.7 to −5.3, z 2.3 to
        // 9.7), not just the round rim.
        Cylinder(park, "Pond Edge", new Vector3(-9, 0, 6), 7.4f, 0.25f, new Rgba(170, 160, 140), solid: true);
        Cylinder(park, "Pond", new Vector3(-9, 0.25f, 6), 6.8f, 0.03f, Pond);
        for (var i = 0; i < 3; i++)
            Piece(park, "Lily Pad", Primitive.Cylinder, new Vector3(-10 + i * 1.2f, 0.3f, 5 + (i % 2) * 1.4f),
                new Vector3(0.6f, 0.02f, 0.6f), new Rgba(90, 170, 80), 0);

        // The gazebo with the class banner.
        var g = new Vector3(0, 0, 13);
        Cylinder(park, "Gazebo Floor", g, 7f, 0.3f, Palette.WoodLight, solid: true);
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.Tau / 6;
            Cylinder(park, "Gazebo Post", g + new Vector3(MathF.Cos(a) * 3f, 0.3f, MathF.Sin(a) * 3f), 0.2f, 2.8f, Gazebo);
        }
        // Post tops and the cone's underside meet at 3.1: posts 0.3 + 2.8, roof 3.9 − 1.6 / 2.
        Piece(park, "Gazebo Roof", Primitive.Cone, g + new Vector3(0, 3.9f, 0), new Vector3(7.6f, 1.6f, 7.6f), Palette.Roof, 0);
        Box(park, "Class Banner", g + new Vector3(0, 2.3f, -3.1f), new Vector3(5f, 0.8f, 0.05f), Palette.SchoolYellow);
        Sign(park, "Class Banner Text", "SENIORS SPLASH!", g + new Vector3(0, 2.72f, -3.15f), 0.42f, new Rgba(40, 60, 140), yaw: 180);

        var gunTable = new Vector3(6, 0, -8);
        PicnicTable(park, gunTable, 0);
        // The guns rest on the table top at 0.78 (0.72 + 0.06 in PicnicTable), at x −0.9, −0.3,
        // 0.3 and 0.9 from its middle.
        for (var i = 0; i < 4; i++)
            Box(park, "Table Gun", gunTable + new Vector3(-0.9f + i * 0.6f, 0.78f, 0), new Vector3(0.16f, 0.14f, 0.42f),
                i % 2 == 0 ? new Rgba(240, 90, 40) : new Rgba(80, 190, 120));

        var cooler = new Vector3(-6, 0, -6);
        PicnicTable(park, cooler + new Vector3(-2.4f, 0, 0.5f), 90);
        Box(park, "Picnic Blanket", cooler + new Vector3(0.4f, 0.005f, 1.8f), new Vector3(2.4f, 0.02f, 1.8f), Blanket);
        Box(park, "Cooler", cooler, new Vector3(0.9f, 0.55f, 0.55f), CoolerBlue, solid: true);
        Box(park, "Cooler Lid", cooler + new Vector3(0, 0.55f, 0), new Vector3(0.95f, 0.1f, 0.6f), Palette.Marking);
        // Painted on the cooler's long sides: a plate floating over it stood between the end shot and Mia.
        foreach (var side in new[] { 1f, -1f })
            Sign(park, "Cooler Sign", "SNACKS", cooler + new Vector3(0, 0.3f, side * 0.29f), 0.16f, new Rgba(255, 248, 232));
        PicnicTable(park, new Vector3(9, 0, 4), 90);
        PicnicTable(park, new Vector3(-3, 0, -13), 0);

        foreach (var x in new[] { -24f, 24f })
            Box(park, "Hedge", new Vector3(x, 0, 0), new Vector3(1.2f, 1.3f, 44), Hedge, solid: true);
        // The two south runs leave x −4 to 4 open in front of the entrance mark; beyond that gap
        // the boundary hedge stops the student.
        Box(park, "Hedge South A", new Vector3(-14, 0, -20), new Vector3(20, 1.3f, 1.2f), Hedge, solid: true);
        Box(park, "Hedge South B", new Vector3(14, 0, -20), new Vector3(20, 1.3f, 1.2f), Hedge, solid: true);
        Box(park, "Hedge North", new Vector3(0, 0, 22), new Vector3(49, 1.3f, 1.2f), Hedge, solid: true);
        var trees = new (float X, float Z, float S)[]
        {
            (-20, -16, 1.2f), (-18, 14, 1.3f), (19, -15, 1.1f), (20, 15, 1.4f), (-15, -4, 1f), (16, -2, 1.2f), (12, 17, 0.9f), (-13, 17, 1.1f),
        };
        for (var i = 0; i < trees.Length; i++) Tree(park, "Tree", new Vector3(trees[i].X, 0, trees[i].Z), trees[i].S);
        for (var x = -16; x <= 16; x += 16)
        {
            Cylinder(park, "Lamp Post", new Vector3(x, 0, -3.6f), 0.12f, 3.4f, Palette.Metal, solid: true);
            Sphere(park, "Lamp", new Vector3(x, 3.5f, -3.6f), 0.35f, new Rgba(255, 240, 200));
        }

        // The gun mark is 1.3 m from the table's middle, past the bench's outer edge at 0.95. The
        // shooter spots are free numbers: keep them clear of solid pieces, such as the pond's
        // square and the gazebo floor, when either moves.
        return new Marks(
            Entrance: new Vector3(0, 0, -17),
            GunTable: gunTable + new Vector3(0, 0, -1.3f),
            Cooler: cooler + new Vector3(0.9f, 0, -0.9f),
            ShooterSpots: [new(-4, 0, 9), new(5, 0, 9), new(12, 0, -8), new(-12, 0, -10), new(3, 0, 3), new(-3, 0, 1)]);
    }

    private static void PicnicTable(SceneObject park, Vector3 at, float yaw)
    {
        Box(park, "Picnic Table", at + new Vector3(0, 0.72f, 0), new Vector3(2.2f, 0.06f, 0.9f), Palette.WoodLight, yaw: yaw);
        // The table's legs are the one solid part; the top and the benches do not block.
        Box(park, "Picnic Table Legs", at, new Vector3(1.9f, 0.72f, 0.5f), Palette.WoodDark, solid: true, yaw: yaw);
        // Box turns a piece only about its own centre, so the bench offset has to be turned here:
        // at yaw 90 it runs along X instead of Z. Without this the benches would stay north and
        // south of a turned table.
        var side = Vector3.Transform(new Vector3(0, 0, 0.8f), MathUtil.FromEuler(0, yaw, 0));
        Box(park, "Picnic Bench", at + side + new Vector3(0, 0.42f, 0), new Vector3(2.2f, 0.05f, 0.3f), Palette.WoodLight, yaw: yaw);
        Box(park, "Picnic Bench", at - side + new Vector3(0, 0.42f, 0), new Vector3(2.2f, 0.05f, 0.3f), Palette.WoodLight, yaw: yaw);
        Box(park, "Picnic Bench Legs", at + side, new Vector3(1.9f, 0.42f, 0.16f), Palette.WoodDark, yaw: yaw);
        Box(park, "Picnic Bench Legs", at - side, new Vector3(1.9f, 0.42f, 0.16f), Palette.WoodDark, yaw: yaw);
    }
}
