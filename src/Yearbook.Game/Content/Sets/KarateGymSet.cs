/*
 * Builds the gym for the fight night under one new object: the court and walls first, then the
 * ring, the two stands, the banners and the lamps. Build calls one helper for each part, and
 * Bleachers in turn calls Fan for each taken seat. The crowd looks random but comes from a fixed
 * seed for each stand, passed along as a plain number, so every build gives the same people. Ring
 * heights are worked out from MatHeight and its plan from RingHalf, so those two constants reshape
 * it.
 */
using System.Numerics;
using Yearbook.Platform;
using static Yearbook.Game.Content.Sets.SetPieces;

namespace Yearbook.Game.Content.Sets;

/// <summary>
/// The school gym on fight-club night: the basketball court with its lines, bleachers packed with a cheering
/// crowd on both long sides, the club's banners, hanging lamps, and the karate ring in the middle (a raised
/// platform with a red mat, white border, corner posts and ropes). Centred on the origin; the ring's mat is
/// <see cref="MatHeight"/> up, its long axis along X.
/// </summary>
public static class KarateGymSet
{
    /// <summary>Height of the ring's mat above the gym floor.</summary>
    public const float MatHeight = 0.45f;

    /// <summary>Half the ring's side.</summary>
    public const float RingHalf = 3.2f;

    private static readonly Rgba Court = new(214, 166, 110);
    private static readonly Rgba CourtLine = new(250, 248, 240);
    private static readonly Rgba Mat = new(196, 46, 52);
    private static readonly Rgba MatBorder = new(246, 242, 232);
    private static readonly Rgba Apron = new(34, 40, 70);
    private static readonly Rgba Rope = new(250, 250, 250);
    private static readonly Rgba Post = new(220, 190, 60);
    private static readonly Rgba Bleacher = new(120, 130, 150);
    private static readonly Rgba GymWall = new(226, 220, 206);
    private static readonly Rgba Lamp = new(255, 246, 220);
    private static readonly Rgba[] Shirts =
    [
        new(230, 70, 70), new(60, 120, 210), new(250, 200, 60), new(70, 170, 100), new(240, 240, 236), new(150, 80, 170),
        new(250, 140, 60), new(40, 40, 50), new(120, 200, 220),
    ];
    private static readonly Rgba[] Skins = [new(246, 208, 178), new(236, 188, 150), new(208, 150, 108), new(150, 100, 70), new(105, 68, 48)];
    private static readonly Rgba[] Hair = [new(30, 24, 20), new(110, 70, 40), new(220, 180, 90), new(60, 40, 30), new(160, 60, 30)];

    /// <summary>Builds the gym under a parent.</summary>
    public static void Build(SceneObject parent)
    {
        var gym = new SceneObject("Karate Gym", parent);
        Floor(gym, "Court", new Vector3(0, 0, 0), new Vector2(30, 22), Court);
        // Court markings sit 0.001 above the floor so that their undersides do not share its
        // plane.
        Box(gym, "Centre Line", new Vector3(0, 0.001f, 0), new Vector3(0.1f, 0.01f, 15), CourtLine);
        Box(gym, "Key West", new Vector3(-12, 0.001f, 0), new Vector3(5.8f, 0.01f, 4.8f), new Rgba(196, 92, 60));
        Box(gym, "Key East", new Vector3(12, 0.001f, 0), new Vector3(5.8f, 0.01f, 4.8f), new Rgba(196, 92, 60));
        Wall(gym, "Wall North", new Vector2(-15, 11), new Vector2(15, 11), 9, GymWall);
        Wall(gym, "Wall South", new Vector2(-15, -11), new Vector2(15, -11), 9, GymWall);
        Wall(gym, "Wall West", new Vector2(-15, -11), new Vector2(-15, 11), 9, GymWall);
        Wall(gym, "Wall East", new Vector2(15, -11), new Vector2(15, 11), 9, GymWall);
        Box(gym, "Wainscot North", new Vector3(0, 0, 10.85f), new Vector3(30, 1.2f, 0.1f), new Rgba(40, 60, 120));
        Box(gym, "Wainscot South", new Vector3(0, 0, -10.85f), new Vector3(30, 1.2f, 0.1f), new Rgba(40, 60, 120));

        Ring(gym);
        foreach (var side in new[] { -1f, 1f }) Bleachers(gym, side);
        Banners(gym);
        for (var x = -9; x <= 9; x += 6)
            for (var z = -5; z <= 5; z += 10)
            {
                // The cord's underside is at 6.6 and it is 2.4 long, so it reaches 9, the height
                // of the walls. The shade, centred at 6.4 and 0.5 high, covers its lower end.
                Box(gym, "Lamp Cord", new Vector3(x, 6.6f, z), new Vector3(0.04f, 2.4f, 0.04f), Palette.Metal);
                Piece(gym, "Lamp", Primitive.Cone, new Vector3(x, 6.4f, z), new Vector3(1.2f, 0.5f, 1.2f), Palette.Metal, 0);
                Piece(gym, "Lamp Glow", Primitive.Sphere, new Vector3(x, 6.15f, z), new Vector3(0.6f, 0.2f, 0.6f), Lamp, 0, emission: 1f);
            }
        // The ring's own spotlight.
        Piece(gym, "Ring Light", Primitive.Cube, new Vector3(0, 7.4f, 0), new Vector3(4f, 0.12f, 4f), Lamp, 0, emission: 1f);
    }

    private static void Ring(SceneObject gym)
    {
        var ring = new SceneObject("Karate Ring", gym);
        var h = RingHalf;
        Box(ring, "Ring Platform", Vector3.Zero, new Vector3(h * 2 + 0.6f, MatHeight - 0.03f, h * 2 + 0.6f), Apron, solid: true);
        // The layers add up to MatHeight: the platform ends at 0.42, this border at 0.44 and the
        // mat at 0.45. The mat's side is 6.2 against the border's 7, which leaves a white strip
        // 0.4 wide all round.
        Box(ring, "Mat Border", new Vector3(0, MatHeight - 0.03f, 0), new Vector3(h * 2 + 0.6f, 0.02f, h * 2 + 0.6f), MatBorder);
        Box(ring, "Mat", new Vector3(0, MatHeight - 0.01f, 0), new Vector3(h * 2 - 0.2f, 0.01f, h * 2 - 0.2f), Mat);
        Box(ring, "Start Line West", new Vector3(-0.9f, MatHeight, 0), new Vector3(0.08f, 0.005f, 0.9f), MatBorder);
        Box(ring, "Start Line East", new Vector3(0.9f, MatHeight, 0), new Vector3(0.08f, 0.005f, 0.9f), MatBorder);
        // The platform's south face is at −h − 0.3, so the text stands 0.02 in front of it.
        Sign(ring, "Apron Sign", "WILDCATS FIGHT CLUB", new Vector3(0, MatHeight * 0.5f, -h - 0.32f), 0.2f, Palette.SchoolYellow);
        Box(ring, "Steps", new Vector3(0, 0, -h - 0.75f), new Vector3(1.2f, 0.22f, 0.5f), Apron);
        // Listed in order around the square, so that neighbours in the array share a side; the
        // ropes below depend on this.
        var corners = new[] { new Vector2(-h, -h), new Vector2(h, -h), new Vector2(h, h), new Vector2(-h, h) };
        foreach (var c in corners)
            Cylinder(ring, "Corner Post", new Vector3(c.X, MatHeight, c.Y), 0.14f, 1.3f, Post, solid: true);
        for (var level = 0; level < 3; level++)
        {
            // Ropes run at 0.90, 1.25 and 1.60, below the post tops at 0.45 + 1.3 = 1.75.
            var y = MatHeight + 0.45f + level * 0.35f;
            for (var i = 0; i < 4; i++)
            {
                var a = corners[i];
                // The remainder joins the last corner back to the first, closing the square.
                var b = corners[(i + 1) % 4];
                var mid = (a + b) / 2;
                // Two corners with equal Y (world Z) make a side along X; this picks which way the
                // rope's long dimension goes.
                var horizontal = MathF.Abs(a.Y - b.Y) < 0.01f;
                Box(ring, "Rope", new Vector3(mid.X, y, mid.Y), horizontal ? new Vector3(h * 2, 0.04f, 0.04f) : new Vector3(0.04f, 0.04f, h * 2),
                    level == 1 ? Mat : Rope);
            }
        }
    }

    // Five rows of benches stepping up towards a long wall, every seat taken.
    private static void Bleachers(SceneObject gym, float side)
    {
        var stand = new SceneObject(side < 0 ? "Bleachers South" : "Bleachers North", gym);
        // Different starting seeds keep the two stands from being copies of each other.
        var seed = side < 0 ? 3 : 11;
        for (var row = 0; row < 5; row++)
        {
            // Rows are 0.8 apart and 0.8 deep, so they meet without gaps, from 6.0 at the front to
            // 10.0 at the back on either side.
            var z = side * (6.4f + row * 0.8f);
            var y = row * 0.5f;
            Box(stand, "Bleacher Step", new Vector3(0, 0, z), new Vector3(24, y + 0.45f, 0.8f), Bleacher.Shade(1f - row * 0.04f), solid: true);
            Box(stand, "Bleacher Seat", new Vector3(0, y + 0.45f, z), new Vector3(24, 0.05f, 0.8f), Palette.WoodLight);
            // Gives 23 places a row, from −11.2 to 10.8, so 115 in a stand before the empty ones
            // are taken out.
            for (var x = -11.2f; x <= 11.2f; x += 1.0f)
            {
                // Steps once for each place, empty or not, and relies on int overflow wrapping.
                // The addition is done before the mask, which clears the sign bit: Fan uses
                // remainders of the seed as array indexes, and a negative one would throw. From 3
                // the first result is 1163064432.
                seed = seed * 1103515245 + 12345 & 0x7fffffff;
                // Multiples of 7 leave the place empty, about one in seven.
                if (seed % 7 == 0) continue;
                // The shift of 0 to 0.2 along the bench breaks up the even spacing. Passing −side
                // turns the fan towards the ring at Z 0.
                Fan(stand, new Vector3(x + (seed % 5) * 0.05f, y + 0.5f, z), -side, seed);
            }
        }
        Box(stand, "Bleacher Back", new Vector3(0, 0, side * 10.5f), new Vector3(24, 3.2f, 0.2f), Bleacher.Shade(0.8f), solid: true);
    }

    // A seated fan facing the ring, some with an arm up: few, cheap pieces, as a stand holds two hundred of them.
    private static void Fan(SceneObject stand, Vector3 seat, float facing, int seed)
    {
        // Each trait divides the seed by a different number first, so that they vary separately.
        // Seed 1163064432 gives shirt 3, skin 1, hair 4 and tall 0.9 + 4 × 0.04 = 1.06. Adding a
        // colour to an array changes the picks across the crowd.
        var shirt = Shirts[seed % Shirts.Length];
        var skin = Skins[seed / 7 % Skins.Length];
        var hair = Hair[seed / 13 % Hair.Length];
        var tall = 0.9f + seed / 17 % 5 * 0.04f;
        Piece(stand, "Fan Body", Primitive.Cylinder, seat + new Vector3(0, 0.32f * tall, 0), new Vector3(0.34f, 0.6f * tall, 0.26f), shirt, 0);
        Piece(stand, "Fan Legs", Primitive.Cube, seat + new Vector3(0, 0.06f, facing * 0.22f), new Vector3(0.3f, 0.14f, 0.42f), shirt.Shade(0.5f), 0);
        Sphere(stand, "Fan Head", seat + new Vector3(0, 0.73f * tall, 0), 0.24f, skin);
        Piece(stand, "Fan Hair", Primitive.Cube, seat + new Vector3(0, 0.87f * tall, -facing * 0.03f), new Vector3(0.25f, 0.08f, 0.24f), hair, 0);
        // Since 3 divides the nine shirts, raised arms come only with shirts 0, 3 and 6.
        if (seed % 3 == 0)
            Piece(stand, "Fan Arm", Primitive.Cube, seat + new Vector3(0.2f, 0.85f * tall, facing * 0.05f), new Vector3(0.08f, 0.5f, 0.08f), shirt, 0);
    }

    private static void Banners(SceneObject gym)
    {
        Box(gym, "Banner West", new Vector3(-14.85f, 4.2f, 0), new Vector3(0.06f, 1.6f, 7), new Rgba(40, 60, 140));
        // Text is placed by its middle: the banner spans 4.2 to 5.8, so 5.0 centres it.
        Sign(gym, "Banner West Text", "GO WILDCATS!", new Vector3(-14.8f, 5.0f, 0), 0.7f, Palette.SchoolYellow, yaw: 90);
        Box(gym, "Banner East", new Vector3(14.85f, 4.2f, 0), new Vector3(0.06f, 1.6f, 7), Palette.SchoolYellow);
        Sign(gym, "Banner East Text", "FIGHT CLUB", new Vector3(14.8f, 5.0f, 0), 0.7f, new Rgba(40, 60, 140), yaw: -90);
        for (var i = 0; i < 6; i++)
        {
            // Six centres from −12.5 to 12.5, even about the middle of the wall.
            var x = -12.5f + i * 5f;
            Box(gym, "Pennant", new Vector3(x, 6.2f, 10.8f), new Vector3(1.6f, 1.1f, 0.05f), i % 2 == 0 ? Palette.LockerRed : Palette.Locker);
        }
        Box(gym, "Scoreboard", new Vector3(0, 5.2f, 10.8f), new Vector3(5, 1.8f, 0.2f), new Rgba(24, 26, 32));
        Sign(gym, "Scoreboard Text", "HOME  VS  GUEST", new Vector3(0, 5.9f, 10.65f), 0.36f, new Rgba(255, 120, 60), yaw: 180);
    }
}
