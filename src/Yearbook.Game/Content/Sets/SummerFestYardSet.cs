/*
 * Builds a fenced yard of static primitives under one root and returns local positions for play.
 * Build lays the ground, then calls a helper for each kind of dressing; SchoolWall, Fountain,
 * Bunting, Bench and Balloons place pieces straight in yard space, while Stall makes its own
 * turned object and works in that frame. Stripes is shared by stalls, goods, guns, flags and
 * balloons. The splash stall's marks are worked out in yard space from its position, so they
 * depend on the yaw Build gives it.
 */
using System.Numerics;
using Yearbook.Game.Content.Materials;
using Yearbook.Platform;
using static Yearbook.Game.Content.Sets.SetPieces;

namespace Yearbook.Game.Content.Sets;

/// <summary>
/// The school yard on the day of the summer fest: the school's back wall with its banner, a paved yard round a
/// fountain, striped stalls on both sides (the splash stall among them), bunting overhead, benches, trees and
/// balloons. The yard is centred on the origin, the school to the north (+Z).
/// </summary>
public static class SummerFestYardSet
{
    /// <summary>Where the student starts, where the splash stall serves, and where the shooters wait.</summary>
    public sealed record Marks(Vector3 Entrance, Vector3 SplashStall, Vector3 StallCounter, Vector3[] ShooterSpots);

    private static readonly Rgba Paving = new(214, 200, 178);
    private static readonly Rgba PavingDark = new(190, 174, 150);
    private static readonly Rgba Stone = new(200, 196, 190);
    private static readonly Rgba Water = new(90, 170, 230, 220);
    /// <summary>
    /// At least five entries are needed: the east stalls index up to 2 + 2 and Balloons up to 4
    /// without wrapping. Goods and flags wrap by the array's length.
    /// </summary>
    private static readonly Rgba[] Stripes = [new(236, 84, 96), new(60, 150, 230), new(250, 190, 40), new(80, 190, 120), new(170, 100, 210)];

    /// <summary>Builds the yard under a parent.</summary>
    public static Marks Build(SceneObject parent)
    {
        var yard = new SceneObject("Summer Fest Yard", parent);
        Floor(yard, "Lawn", new Vector3(0, -0.01f, 0), new Vector2(70, 60), Palette.Grass);
        // The school grounds end in a hedge all round.
        SetEdges.Hedge(yard, "Boundary Hedge", new Vector2(-35, -30), new Vector2(35, 30));
        Floor(yard, "Yard Paving", new Vector3(0, 0.005f, 0), new Vector2(30, 26), Paving);
        for (var x = -14; x <= 14; x += 4)
            Box(yard, "Paving Line", new Vector3(x, 0.0f, 0), new Vector3(0.08f, 0.012f, 26f), PavingDark);

        SchoolWall(yard);
        Fountain(yard, Vector3.Zero);

        // Stalls down both sides, awnings facing the fountain; the splash stall first on the west side.
        var west = new[] { new Vector3(-12, 0, -6), new Vector3(-12, 0, 0), new Vector3(-12, 0, 6) };
        var east = new[] { new Vector3(12, 0, -6), new Vector3(12, 0, 0), new Vector3(12, 0, 6) };
        string[] westNames = ["SPLASH!", "LEMONADE", "BAKE SALE"];
        string[] eastNames = ["RING TOSS", "POPCORN", "FACE PAINT"];
        for (var i = 0; i < 3; i++)
        {
            // Yaw 90 turns a stall's front, its local +Z, to +X, and −90 turns it to −X, so both
            // rows face the fountain. Colours run 0 to 2 in the west and 2 to 4 in the east; only
            // the first west stall gets the water guns.
            Stall(yard, westNames[i], west[i], 90, Stripes[i], i == 0);
            Stall(yard, eastNames[i], east[i], -90, Stripes[i + 2], false);
        }

        Bunting(yard, new Vector3(-12, 3.6f, -9), new Vector3(12, 3.6f, -9), 0);
        Bunting(yard, new Vector3(-12, 3.6f, 9), new Vector3(12, 3.6f, 9), 2);
        Bunting(yard, new Vector3(-12, 3.8f, -9), new Vector3(12, 3.8f, 9), 1);
        Bunting(yard, new Vector3(12, 3.8f, -9), new Vector3(-12, 3.8f, 9), 3);
        foreach (var x in new[] { -12f, 12f })
            foreach (var z in new[] { -9f, 9f })
                Cylinder(yard, "Bunting Pole", new Vector3(x, 0, z), 0.12f, 4f, Palette.Metal, solid: true);

        foreach (var (x, z) in new[] { (-6f, -11f), (6f, -11f), (-6f, 11.5f), (6f, 11.5f) })
            Bench(yard, new Vector3(x, 0, z), z < 0 ? 0 : 180);
        Tree(yard, "Tree A", new Vector3(-19, 0, -12), 1.2f);
        Tree(yard, "Tree B", new Vector3(19, 0, -12), 1.1f);
        Tree(yard, "Tree C", new Vector3(-19, 0, 8), 1.3f);
        Tree(yard, "Tree D", new Vector3(19, 0, 8));
        Tree(yard, "Tree E", new Vector3(-8, 0, -19), 0.9f);
        Tree(yard, "Tree F", new Vector3(9, 0, -19), 1.2f);
        Balloons(yard, new Vector3(-14f, 0, -12.5f));
        Balloons(yard, new Vector3(14f, 0, 12.5f));

        // The stall offsets hold only for yaw 90, where the stall's local Z is the yard's X. The
        // counter mark sits on the counter's top (1.05) at its middle (0.9); the serving spot at
        // 1.9 is 0.65 m clear of the counter's front at 1.25.
        return new Marks(
            Entrance: new Vector3(0, 0, -12),
            SplashStall: west[0] + new Vector3(1.9f, 0, 0),
            StallCounter: west[0] + new Vector3(0.9f, 1.05f, 0),
            ShooterSpots: [new(8, 0, 9), new(-7, 0, 9.5f), new(8.5f, 0, -3), new(-4, 0, 4), new(4, 0, 5), new(-7.5f, 0, -2)]);
    }

    private static void SchoolWall(SceneObject yard)
    {
        Box(yard, "School Wall", new Vector3(0, 0, 14.5f), new Vector3(40, 7, 1), Palette.Brick, solid: true);
        Box(yard, "School Roof Edge", new Vector3(0, 7, 14.3f), new Vector3(40.6f, 0.5f, 1.6f), Palette.Roof);
        for (var x = -16; x <= 16; x += 4)
        {
            // A middle column would run into the back door (x ±1.2) and the banner.
            if (x == 0) continue;
            Box(yard, "Window", new Vector3(x, 1.2f, 13.98f), new Vector3(2.2f, 1.6f, 0.05f), Palette.Glass);
            Box(yard, "Window Upper", new Vector3(x, 4.3f, 13.98f), new Vector3(2.2f, 1.6f, 0.05f), Palette.Glass);
        }
        Box(yard, "Back Door", new Vector3(0, 0, 13.98f), new Vector3(2.4f, 2.6f, 0.06f), Palette.WoodDark);
        // Reaches x ±4.5, so it overlaps the upper windows at x ±4. Its depth, 13.905 to 13.955,
        // ends where the windows' front face is, which keeps the banner in front.
        Box(yard, "Banner", new Vector3(0, 3.4f, 13.93f), new Vector3(9, 1.4f, 0.05f), Palette.SchoolYellow);
        Sign(yard, "Banner Text", "SUMMER FEST", new Vector3(0, 4.1f, 13.85f), 0.8f, new Rgba(200, 50, 70), yaw: 180);
        Box(yard, "West Fence", new Vector3(-15.5f, 0, 0), new Vector3(0.15f, 1.2f, 28), Palette.WoodLight, solid: true);
        Box(yard, "East Fence", new Vector3(15.5f, 0, 0), new Vector3(0.15f, 1.2f, 28), Palette.WoodLight, solid: true);
        // The two halves leave x −2.5 to 2.5 open, with the entrance mark 2 m inside.
        Box(yard, "South Fence A", new Vector3(-9, 0, -14), new Vector3(13, 1.2f, 0.15f), Palette.WoodLight, solid: true);
        Box(yard, "South Fence B", new Vector3(9, 0, -14), new Vector3(13, 1.2f, 0.15f), Palette.WoodLight, solid: true);
    }

    /// <summary>
    /// The stone tiers stack: basin to 0.6, column to 1.9, bowl to 2.15. Only the basin is solid,
    /// and its collider is a 4.6 m square.
    /// </summary>
    private static void Fountain(SceneObject yard, Vector3 at)
    {
        Cylinder(yard, "Fountain Basin", at, 4.6f, 0.6f, Stone, solid: true);
        Cylinder(yard, "Fountain Water", at + new Vector3(0, 0.6f, 0), 4.2f, 0.04f, Water, material: SurfaceMaterials.Water);
        Cylinder(yard, "Fountain Column", at + new Vector3(0, 0.6f, 0), 0.6f, 1.3f, Stone);
        Cylinder(yard, "Fountain Bowl", at + new Vector3(0, 1.9f, 0), 1.8f, 0.25f, Stone);
        Cylinder(yard, "Fountain Bowl Water", at + new Vector3(0, 2.15f, 0), 1.6f, 0.03f, Water);
        Sphere(yard, "Fountain Spout", at + new Vector3(0, 2.6f, 0), 0.5f, new Rgba(170, 220, 255, 180));
        Piece(yard, "Fountain Jet", Primitive.Capsule, at + new Vector3(0, 2.9f, 0), new Vector3(0.14f, 0.9f, 0.14f), new Rgba(190, 230, 255, 170), 0);
    }

    /// <summary>
    /// Children are placed in the stall's own frame, +Z towards the customers, and inherit its yaw,
    /// so the boxes need none of their own.
    /// </summary>
    private static void Stall(SceneObject yard, string name, Vector3 at, float yaw, Rgba stripe, bool splash)
    {
        var stall = new SceneObject(name + " Stall", yard);
        stall.Transform.LocalPosition = at;
        stall.Transform.LocalRotation = MathUtil.FromEuler(0, yaw, 0);
        Box(stall, "Counter", new Vector3(0, 0, 0.9f), new Vector3(3.2f, 1.05f, 0.7f), Palette.WoodLight, solid: true);
        Box(stall, "Back", new Vector3(0, 0, -0.6f), new Vector3(3.2f, 2.6f, 0.1f), Palette.WoodDark, solid: true);
        foreach (var x in new[] { -1.55f, 1.55f })
        {
            Cylinder(stall, "Post", new Vector3(x, 0, 1.2f), 0.1f, 2.6f, Palette.WoodDark);
            Cylinder(stall, "Post", new Vector3(x, 0, -0.6f), 0.1f, 2.6f, Palette.WoodDark);
        }
        for (var i = 0; i < 5; i++)
            Box(stall, "Awning Stripe", new Vector3(-1.28f + i * 0.64f, 2.6f, 0.3f), new Vector3(0.64f, 0.12f, 2.1f),
                i % 2 == 0 ? stripe : Palette.Marking);
        Box(stall, "Sign Board", new Vector3(0, 2.64f, 1.3f), new Vector3(2.4f, 0.5f, 0.06f), Palette.Marking);
        Sign(stall, "Sign", name, new Vector3(0, 2.91f, 1.35f), 0.32f, stripe.Shade(0.7f), yaw: 180);
        if (!splash)
        {
            for (var i = 0; i < 3; i++)
                Sphere(stall, "Goods", new Vector3(-0.8f + i * 0.8f, 1.2f, 0.85f), 0.3f, Stripes[(i + 2) % Stripes.Length]);
            return;
        }
        // The splash stall: a rack of water guns and a tub of water.
        for (var i = 0; i < 4; i++)
        {
            Box(stall, "Rack Gun", new Vector3(-1.1f + i * 0.7f, 1.05f, 0.85f), new Vector3(0.18f, 0.16f, 0.45f), Stripes[i]);
            Box(stall, "Rack Gun Tank", new Vector3(-1.1f + i * 0.7f, 1.21f, 0.8f), new Vector3(0.14f, 0.12f, 0.16f), new Rgba(80, 170, 240));
        }
        Cylinder(stall, "Water Tub", new Vector3(1.2f, 0, 1.7f), 0.8f, 0.55f, new Rgba(60, 120, 200), solid: true);
        Cylinder(stall, "Tub Water", new Vector3(1.2f, 0.55f, 1.7f), 0.7f, 0.02f, Water);
    }

    private static void Bunting(SceneObject yard, Vector3 from, Vector3 to, int colourShift)
    {
        var line = to - from;
        // Rounds down: 24 m gives 26 segments, a 30 m diagonal 33. A line under 0.9 m gives 0, so
        // nothing is drawn.
        var count = (int)(line.Length() / 0.9f);
        var yaw = MathF.Atan2(line.X, line.Z) * MathUtil.Rad2Deg;
        // The string sags in the middle; the flags hang from it.
        Vector3 On(float t) => Vector3.Lerp(from, to, t) - new Vector3(0, 0.6f * 4f * t * (1 - t), 0);
        // Neighbouring segments share a point of the curve, so the cord has no gaps. On drops by
        // 0.6 × 4t(1 − t): nothing at the ends, 0.45 m at a quarter, 0.6 m in the middle.
        for (var i = 0; i < count; i++)
        {
            var a = On(i / (float)count);
            var b = On((i + 1) / (float)count);
            var cord = Piece(yard, "Bunting Cord", Primitive.Cylinder, (a + b) / 2, new Vector3(0.02f, Vector3.Distance(a, b), 0.02f),
                Palette.Porcelain, 0);
            // The unit cylinder stands along +Y: turn it onto the segment.
            var d = Vector3.Normalize(b - a);
            // To swing +Y onto d, turn about their cross product by the arc cosine of d.Y. For a
            // level segment along +X that is 90° about −Z.
            var axis = Vector3.Cross(Vector3.UnitY, d);
            // A vertical segment has a zero axis, which Normalize would turn into NaN; the upright
            // cylinder already fits it. The clamp keeps rounding from pushing d.Y outside what
            // Acos accepts.
            if (axis.LengthSquared() > 1e-8f)
                cord.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(d.Y, -1f, 1f)));
        }
        // Starts at 1 and stops before count, so no flag hangs at a pole: 26 segments carry 25
        // flags.
        for (var i = 1; i < count; i++)
        {
            var t = i / (float)count;
            // Lowered by half the flag's 0.4 m height, so its top edge meets the cord.
            var p = On(t) - new Vector3(0, 0.2f, 0);
            var flag = Piece(yard, "Bunting Flag", Primitive.Cone, p, new Vector3(0.35f, -0.4f, 0.05f),
                Stripes[(i + colourShift) % Stripes.Length], yaw + 90);
            // These two lines replace the turn and the negative scale passed to Piece, so change
            // the flag's shape here. The 180 turns the cone point down, and yaw + 90 lays its wide
            // side along the line.
            flag.Transform.LocalRotation = MathUtil.FromEuler(180, yaw + 90, 0);
            flag.Transform.LocalScale = new Vector3(0.35f, 0.4f, 0.05f);
        }
    }

    private static void Bench(SceneObject yard, Vector3 at, float yaw)
    {
        Box(yard, "Bench Seat", at + new Vector3(0, 0.4f, 0), new Vector3(2f, 0.08f, 0.5f), Palette.WoodLight, yaw: yaw);
        Box(yard, "Bench Legs", at, new Vector3(1.8f, 0.4f, 0.35f), Palette.Metal, solid: true, yaw: yaw);
    }

    /// <summary>
    /// Expects a point at ground level (y 0): the string length top.Y − 1 counts from zero, not
    /// from the given point.
    /// </summary>
    private static void Balloons(SceneObject yard, Vector3 at)
    {
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.Tau / 5;
            var top = at + new Vector3(MathF.Cos(a) * 0.35f, 2.6f + (i % 2) * 0.3f, MathF.Sin(a) * 0.35f);
            Sphere(yard, "Balloon", top, 0.45f, Stripes[i]);
            // The string stands upright, midway between the weight's axis and the balloon. It
            // spans from the weight's top to the balloon's centre: 1 to 2.9 for i = 1.
            Piece(yard, "Balloon String", Primitive.Cylinder, Vector3.Lerp(at + new Vector3(0, 1f, 0), top, 0.5f),
                new Vector3(0.015f, top.Y - 1f, 0.015f), Palette.Marking, 0);
        }
        Box(yard, "Balloon Weight", at, new Vector3(0.25f, 1f, 0.25f), Palette.Metal);
    }
}
