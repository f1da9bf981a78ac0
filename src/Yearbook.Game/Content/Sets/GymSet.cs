/*
 * Builds a school gym around the centre of its court and returns the places that other sets and
 * levels need. Build lays the floors, then calls a helper for each of the walls, court lines,
 * hoops, bleachers and scoreboard. Hoop and Bleachers also return positions, from which Build
 * works out the free-throw spot and fills in Marks. North is +Z, and the two ends are mirrored by
 * a side value of +1 or −1. GraduationStageSet and GymCrowd build on the result, so the public
 * sizes, the marks and the name "North Hoop" are relied on outside this class.
 */
using System.Numerics;
using Yearbook.Platform;
using static Yearbook.Game.Content.Sets.SetPieces;

namespace Yearbook.Game.Content.Sets;

/// <summary>
/// The school gym: a wooden court with its lines, a hoop at each end, bleachers along the west wall, the
/// scoreboard and ceiling lights. Built around the centre of the court; the north hoop is the one the
/// shoot-outs use. Crowds, banners and a ring can be added on top by the levels that need them.
/// </summary>
public static class GymSet
{
    /// <summary>Half the court's width (X) and length (Z).</summary>
    public static readonly Vector2 HalfCourt = new(7.5f, 12f);

    /// <summary>Half the hall's inside width and length.</summary>
    public static readonly Vector2 HalfHall = new(11f, 15f);

    /// <summary>Height of the rim above the floor.</summary>
    public const float RimHeight = 3.05f;

    /// <summary>Radius of the rim's ring.</summary>
    public const float RimRadius = 0.23f;

    /// <summary>Places in the gym that levels use.</summary>
    public sealed record Marks(
        Vector3 Entrance, Vector3 NorthRim, Vector3 SouthRim, Vector3 FreeThrowSpot, Vector3 CoachSpot,
        Vector3[] BleacherSeats, Vector3 BannerWallNorth, SceneObject Root);

    /// <summary>
    /// Besides the court paint, this colours the edges of the bleacher tiers and the team name on
    /// the scoreboard.
    /// </summary>
    private static readonly Rgba Line = new(250, 250, 245);
    private static readonly Rgba Key = new(40, 90, 170);
    private static readonly Rgba Board = new(245, 245, 250);
    private static readonly Rgba Rim = new(240, 110, 40);
    private static readonly Rgba Seat = new(70, 110, 190);
    private static readonly Rgba SeatDark = new(52, 84, 150);
    private static readonly Rgba WallLow = new(60, 96, 170);

    /// <summary>Builds the gym under a parent.</summary>
    public static Marks Build(SceneObject parent)
    {
        var gym = new SceneObject("Gym", parent);
        var hw = HalfHall.X;
        // Y of this Vector2 is a distance along Z, as it is for HalfCourt: the hall reaches x ±11
        // and z ±15.
        var hl = HalfHall.Y;
        Floor(gym, "Hall Floor", Vector3.Zero, new Vector2(hw * 2, hl * 2), Palette.WoodDark);
        Rooms.Room(gym, "Gym", Vector3.Zero, new Vector2(hw * 2, hl * 2));
        // The court lies 0.01 above the hall floor so that the two surfaces do not coincide; the
        // painted lines start a little higher still.
        Floor(gym, "Court", new Vector3(0, 0.01f, 0), new Vector2(HalfCourt.X * 2, HalfCourt.Y * 2), Palette.WoodFloor);
        Walls(gym, hw, hl);
        CourtLines(gym);
        // GraduationStageSet looks this object up by name to switch it off, so a rename must be
        // made there too.
        var north = Hoop(gym, "North Hoop", +1);
        var south = Hoop(gym, "South Hoop", -1);
        var seats = Bleachers(gym, hw);
        Scoreboard(gym, hl);
        // The painted band's inner face is 0.19 from the wall line (centre 0.17 plus half of
        // 0.04). The cabinet's position is counted from that face, then 0.25 further in.
        SchoolProps.TrophyCabinet(gym, new Vector3(hw - 0.19f - 0.25f, 0, 6f), 2.4f, 5);
        for (var i = -1; i <= 1; i++)
            for (var j = -1; j <= 1; j++)
                Piece(gym, "Ceiling Light", Primitive.Cube, new Vector3(i * 6f, 7.4f, j * 9f), new Vector3(2.6f, 0.08f, 0.9f),
                    new Rgba(255, 252, 240), 0, emission: 1f);
        // The north rim is at z 10.42, so this gives 6.17, just on the midcourt side of the line
        // painted at 6.2.
        var freeThrow = new Vector3(0, 0, north.Z - 4.25f);
        return new Marks(new Vector3(4f, 0, -6f), north, south, freeThrow, freeThrow + new Vector3(3.4f, 0, 1.6f),
            seats, new Vector3(0, 5.2f, hl - 0.15f), gym);
    }

    private static void Walls(SceneObject gym, float hw, float hl)
    {
        Wall(gym, "Wall North", new Vector2(-hw, hl), new Vector2(hw, hl), 8f, Palette.WallCream, 0.3f);
        Wall(gym, "Wall South", new Vector2(-hw, -hl), new Vector2(hw, -hl), 8f, Palette.WallCream, 0.3f);
        Wall(gym, "Wall West", new Vector2(-hw, -hl), new Vector2(-hw, hl), 8f, Palette.WallCream, 0.3f);
        Wall(gym, "Wall East", new Vector2(hw, -hl), new Vector2(hw, hl), 8f, Palette.WallCream, 0.3f);
        // A painted band round the lower walls, in the school's blue.
        Box(gym, "Band North", new Vector3(0, 0, hl - 0.17f), new Vector3(hw * 2, 1.4f, 0.04f), WallLow);
        Box(gym, "Band South", new Vector3(0, 0, -hl + 0.17f), new Vector3(hw * 2, 1.4f, 0.04f), WallLow);
        Box(gym, "Band East", new Vector3(hw - 0.17f, 0, 0), new Vector3(0.04f, 1.4f, hl * 2), WallLow);
        Box(gym, "Stripe East", new Vector3(hw - 0.17f, 1.4f, 0), new Vector3(0.04f, 0.16f, hl * 2), Palette.SchoolYellow);
        Box(gym, "Stripe North", new Vector3(0, 1.4f, hl - 0.17f), new Vector3(hw * 2, 0.16f, 0.04f), Palette.SchoolYellow);
        for (var i = 0; i < 4; i++)
            Box(gym, "Window", new Vector3(hw - 0.16f, 5.2f, -10.5f + i * 7f), new Vector3(0.04f, 1.6f, 4f), Palette.Glass);
        // At 0.06 thick and centred 0.18 in, the door stands 0.02 proud of the band it crosses and
        // so hides it.
        Box(gym, "Door", new Vector3(hw - 0.18f, 0, -11f), new Vector3(0.06f, 2.3f, 1.8f), Palette.WoodDark);
        Sign(gym, "Exit Sign", "EXIT", new Vector3(hw - 0.2f, 2.7f, -11f), 0.25f, new Rgba(90, 220, 120), yaw: -90);
        Box(gym, "Ceiling", new Vector3(0, 7.9f, 0), new Vector3(hw * 2, 0.1f, hl * 2), new Rgba(210, 206, 200));
    }

    private static void CourtLines(SceneObject gym)
    {
        var x = HalfCourt.X;
        var z = HalfCourt.Y;
        const float t = 0.06f;
        // Heights are layered so that paint does not fight for the same plane: the key's top is at
        // 0.013, below the ordinary lines' 0.017 and the free-throw line's 0.018.
        const float y = 0.012f;
        Box(gym, "Sideline West", new Vector3(-x, y, 0), new Vector3(t, 0.005f, z * 2), Line);
        Box(gym, "Sideline East", new Vector3(x, y, 0), new Vector3(t, 0.005f, z * 2), Line);
        Box(gym, "Baseline North", new Vector3(0, y, z), new Vector3(x * 2, 0.005f, t), Line);
        Box(gym, "Baseline South", new Vector3(0, y, -z), new Vector3(x * 2, 0.005f, t), Line);
        Box(gym, "Centre Line", new Vector3(0, y, 0), new Vector3(x * 2, 0.005f, t), Line);
        Ring(gym, "Centre Circle", Vector3.Zero, 1.8f, 24);
        foreach (var side in new[] { 1, -1 })
        {
            var baseline = side * z;
            var line = baseline - side * 5.8f;
            Box(gym, "Key", new Vector3(0, y - 0.003f, (baseline + line) / 2), new Vector3(4.9f, 0.004f, 5.8f), Key);
            Box(gym, "Free Throw Line", new Vector3(0, y + 0.001f, line), new Vector3(4.9f, 0.005f, t), Line);
            Ring(gym, "Free Throw Circle", new Vector3(0, 0, line), 1.8f, 20);
            // The arc's centre, z 10.4 at the north end, is all but under the rim at 10.42.
            Ring(gym, "Three Point Arc", new Vector3(0, 0, baseline - side * 1.6f), 6.6f, 40, side);
        }
    }

    // A circle (or, with a side, the half of it towards the court's middle) painted as short dashes of line.
    private static void Ring(SceneObject gym, string name, Vector3 centre, float radius, int pieces, int side = 0)
    {
        var length = MathF.Tau * radius / pieces * 1.05f;
        for (var i = 0; i < pieces; i++)
        {
            // The half step puts each piece in the middle of its share of the circle, measured
            // from +Z. With 40 pieces none falls on the line that cuts the circle in two, so a
            // half ring gets exactly 20.
            var a = MathF.Tau * (i + 0.5f) / pieces;
            var at = centre + new Vector3(MathF.Sin(a) * radius, 0.013f, MathF.Cos(a) * radius);
            // At the north end side is 1, so pieces with a greater Z than the centre are dropped
            // and the half facing midcourt stays. A side of 0 keeps the whole circle.
            if (side != 0 && (at.Z - centre.Z) * side > 0) continue;
            if (MathF.Abs(at.X) > HalfCourt.X) continue;
            Box(gym, name, at, new Vector3(length, 0.005f, 0.06f), Line, yaw: a * MathUtil.Rad2Deg + 90);
        }
    }

    // A hoop on its post behind the baseline: board, rim, net and the rim's solid ring for the ball to hit.
    private static Vector3 Hoop(SceneObject gym, string name, int side)
    {
        var hoop = new SceneObject(name, gym);
        var baseline = side * HalfCourt.Y;
        // Worked for the north end: baseline 12, board 10.8, rim 10.8 − 0.38 = 10.42, post 12.9.
        // The arm's length of 2.1 is the distance from post to board, written as a literal, so
        // moving either means changing it.
        var boardZ = baseline - side * 1.2f;
        var rim = new Vector3(0, RimHeight, boardZ - side * (RimRadius + 0.15f));
        Cylinder(hoop, "Post", new Vector3(0, 0, baseline + side * 0.9f), 0.22f, 3.6f, Palette.Metal, solid: true);
        Box(hoop, "Arm", new Vector3(0, 3.35f, (baseline + side * 0.9f + boardZ) / 2), new Vector3(0.14f, 0.14f, 2.1f), Palette.Metal);
        var board = Box(hoop, "Backboard", new Vector3(0, 2.9f, boardZ), new Vector3(1.8f, 1.05f, 0.06f), Board, solid: true);
        // The ! performs no check: this line would throw if the board had no MeshRenderer.
        board.GetComponent<MeshRenderer>()!.CastsShadow = true;
        Box(hoop, "Board Square", new Vector3(0, 3.12f, boardZ - side * 0.035f), new Vector3(0.59f, 0.45f, 0.01f), Rim);
        // The smaller square lies slightly nearer the court than the coloured one and covers its
        // middle, so only a thin border shows.
        Box(hoop, "Board Square Inside", new Vector3(0, 3.16f, boardZ - side * 0.04f), new Vector3(0.5f, 0.37f, 0.01f), Board);
        Box(hoop, "Board Edge", new Vector3(0, 2.88f, boardZ - side * 0.001f), new Vector3(1.86f, 0.04f, 0.07f), Rim);
        Box(hoop, "Rim Bracket", new Vector3(0, RimHeight - 0.08f, boardZ - side * 0.08f), new Vector3(0.12f, 0.08f, 0.16f), Rim);
        Piece(hoop, "Rim", Primitive.Torus, rim, new Vector3(0.62f, 0.16f, 0.62f), Rim, 0);
        Piece(hoop, "Net", Primitive.Cylinder, rim - new Vector3(0, 0.24f, 0), new Vector3(0.4f, 0.44f, 0.4f),
            new Rgba(250, 250, 250, 150), 0);
        // The rim as the ball feels it: a ring of small solid spheres.
        for (var i = 0; i < 16; i++)
        {
            // The centres lie 0.09 apart round the ring, and each sphere is 0.04 across. RimRadius
            // sizes this ring, but the visible torus has its own literal size, so the two must be
            // changed together.
            var a = MathF.Tau * i / 16;
            var o = new SceneObject("Rim Collider", hoop);
            o.Transform.Position = rim + new Vector3(MathF.Sin(a) * RimRadius, 0, MathF.Cos(a) * RimRadius);
            o.AddComponent<SphereCollider>().Radius = 0.02f;
        }
        return rim;
    }

    /// <summary>
    /// Stacks five solid tiers, lowest nearest the court, and returns 60 seat points at tread
    /// height. The front tier is at x −7.6 with its top at 0.45; the back one is at −10.4 and 2.25.
    /// </summary>
    private static Vector3[] Bleachers(SceneObject gym, float hw)
    {
        var seats = new List<Vector3>();
        var stand = new SceneObject("Bleachers", gym);
        for (var tier = 0; tier < 5; tier++)
        {
            var x = -hw + 0.6f + (4 - tier) * 0.7f;
            var top = 0.45f + tier * 0.45f;
            Box(stand, "Tier", new Vector3(x, 0, 0), new Vector3(0.7f, top, 20f), tier % 2 == 0 ? Seat : SeatDark, solid: true);
            Box(stand, "Tier Edge", new Vector3(x + 0.35f, top - 0.05f, 0), new Vector3(0.04f, 0.05f, 20f), Line);
            // Odd tiers shift by 0.8, half a seat's spacing, so nobody sits directly behind
            // another. The list runs tier by tier, twelve at a time, and GymCrowd picks shirts and
            // gaps by index, so a new order changes the crowd's look.
            for (var s = 0; s < 12; s++) seats.Add(new Vector3(x, top, -8.8f + s * 1.6f + (tier % 2) * 0.8f));
        }
        Box(stand, "Rail", new Vector3(-hw + 0.6f + 4 * 0.7f + 0.4f, 0, 0), new Vector3(0.05f, 0.9f, 20f), Palette.Metal);
        return seats.ToArray();
    }

    /// <summary>
    /// Hangs the board on the south wall with its text 0.02 in front of its face. The zeros are
    /// fixed text, and no sign is returned, so a caller has only Root and the object names to reach
    /// them by.
    /// </summary>
    private static void Scoreboard(SceneObject gym, float hl)
    {
        var z = -hl + 0.2f;
        Box(gym, "Scoreboard", new Vector3(0, 4.6f, z), new Vector3(4.2f, 1.8f, 0.2f), new Rgba(30, 32, 40));
        Sign(gym, "Scoreboard Home", "HOME  00", new Vector3(-1f, 5.7f, z + 0.12f), 0.34f, new Rgba(255, 90, 70), yaw: 0);
        Sign(gym, "Scoreboard Guest", "GUEST  00", new Vector3(1.1f, 5.7f, z + 0.12f), 0.34f, new Rgba(255, 200, 60), yaw: 0);
        Sign(gym, "Scoreboard Name", "EAGLES", new Vector3(0, 5.05f, z + 0.12f), 0.42f, Line, yaw: 0);
    }
}
