/*
 * Checks the geometry of the sets in the playable levels: rooms are closed at the top, pieces rest
 * on or against something, and solid pieces do not run into each other. Each test loads a level
 * with SurfaceMaterialTests.Level, reduces its static pieces to Min/Max boxes with PieceBounds.Of
 * and compares those boxes with the private helpers at the end. Problems are collected over the
 * levels and asserted once, so a single run names them together.
 */
using System.Numerics;
using Yearbook.Game.Content.Levels;
using Yearbook.Game.Content.Sets;
using Yearbook.Platform;
using Yearbook.Game.Level;

namespace Yearbook.Game.Tests.Sets;

public class RoomTests
{
    [Fact]
    public void Every_room_of_every_level_is_closed_up_to_its_ceiling()
    {
        var open = new List<string>();
        var rooms = 0;
        foreach (var record in StoryLevels.All.PlayableRecords())
        {
            using var game = SurfaceMaterialTests.Level(record.Mode, record.Index);
            var boxes = SurfaceMaterialTests.Pieces(game).Select(PieceBounds.Of).ToList();
            foreach (var room in game.Host.Scenes.Active.Roots.SelectMany(r => r.GetComponentsInChildren<RoomBounds>(includeInactive: true)))
            {
                rooms++;
                var (min, max) = (room.Min, room.Max);
                var centre = (min + max) / 2;
                // A ceiling is a piece that reaches within 0.05 of the room's top, lies over its
                // centre and spans more than 90% of its width in X. In a room 6 wide, a beam of 5
                // does not count.
                if (!boxes.Any(b => b.Max.Y >= max.Y - 0.05f && b.Min.Y <= max.Y + 0.05f && Covers(b, centre.X, centre.Z) && b.Max.X - b.Min.X > (max.X - min.X) * 0.9f))
                    open.Add($"{record.Title}: {room.Object.Name} has no ceiling");
                // Just under the ceiling, every way out of the room meets a wall, a window's head or a door's.
                for (var i = 0; i < 36; i++)
                {
                    // Steps of 10 degrees round the full circle, starting towards +Z and turning
                    // towards +X.
                    var a = i * MathF.Tau / 36;
                    var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
                    var from = new Vector3(centre.X, max.Y - 0.15f, centre.Z);
                    // The extra 0.3 lets the ray reach a wall that stands on or just outside the
                    // room's bounds.
                    var reach = Exit(from, dir, min, max) + 0.3f;
                    if (!boxes.Any(b => Hits(b, from, dir, reach)))
                    {
                        open.Add($"{record.Title}: {room.Object.Name} is open towards {dir.X:0.0}, {dir.Z:0.0}");
                        // One gap is enough to report a room; the other directions would repeat
                        // it.
                        break;
                    }
                }
            }
        }
        // Without a minimum the test would pass with nothing checked if the levels stopped
        // describing their rooms.
        Assert.True(rooms >= 10, $"only {rooms} rooms are described");
        Assert.True(open.Count == 0, string.Join("; ", open));
    }

    [Fact]
    public void No_set_piece_floats_in_the_air()
    {
        var floating = new List<string>();
        foreach (var record in StoryLevels.All.PlayableRecords())
        {
            using var game = SurfaceMaterialTests.Level(record.Mode, record.Index);
            var pieces = SurfaceMaterialTests.Pieces(game).Select(r => (r, b: PieceBounds.Of(r))).ToList();
            // A piece whose underside is at most 0.03 high counts as standing on the ground, and
            // glowing pieces are exempt.
            foreach (var (r, b) in pieces)
            {
                // On the ground, or touching something that is (a shelf on a wall, a lamp on a ceiling, a book on a desk).
                if (b.Min.Y <= 0.03f || r.Emission > 0) continue;
                // The piece itself has to be left out, because its box touches itself and nothing
                // would ever be reported.
                var touches = pieces.Any(o => !ReferenceEquals(o.r, r) && Touch(b, o.b));
                if (!touches) floating.Add($"{record.Title}: {r.Object.Parent?.Name}/{r.Object.Name} at {b.Min.Y:0.00}");
            }
        }
        // Cuts the height off each entry so that equal pieces group into one line with a count.
        // Every entry was built with " at " before its height, so the search finds it, and the
        // last match is the right one even if a name contains the same text.
        Assert.True(floating.Count == 0, $"{floating.Count} floating: {string.Join("; ", floating.Select(f => f[..f.LastIndexOf(" at ")]).GroupBy(f => f).Select(g => $"{g.Key} x{g.Count()}"))}");
    }

    [Fact]
    public void No_two_solid_set_pieces_stand_in_each_other()
    {
        var clashes = new List<string>();
        foreach (var record in StoryLevels.All.PlayableRecords())
        {
            using var game = SurfaceMaterialTests.Level(record.Mode, record.Index);
            // Solid furniture and fittings. A run of wall, fence, hedge or railing may end in another or in a post
            // (the joint takes half its thickness or more); a piece set a little way into a wall stands in it.
            var solids = SurfaceMaterialTests.Pieces(game)
                .Where(r => r.GetComponent<BoxCollider>() != null && r.Mesh == Primitive.Cube)
                .Select(r => (r, b: PieceBounds.Of(r))).ToList();
            // Starting j after i compares each pair once. The gap of -0.05 asks for an overlap of
            // at least 0.05 on all three axes, so pieces standing flush are no clash. Joint is
            // asked both ways because either piece may be the run.
            for (var i = 0; i < solids.Count; i++)
                for (var j = i + 1; j < solids.Count; j++)
                    if (Touch(solids[i].b, solids[j].b, -0.05f) && !Joint(solids[i].b, solids[j].b) && !Joint(solids[j].b, solids[i].b))
                        clashes.Add($"{record.Title}: {solids[i].r.Object.Name} in {solids[j].r.Object.Name}");
        }
        Assert.True(clashes.Count == 0, $"{clashes.Count}: {string.Join("; ", clashes.Distinct())}");
    }

    // Whether a run (long and thin) meets another piece across (at least half) its thickness: a corner or a post.
    private static bool Joint((Vector3 Min, Vector3 Max) run, (Vector3 Min, Vector3 Max) other)
    {
        var x = run.Max.X - run.Min.X;
        var z = run.Max.Z - run.Min.Z;
        // A run is at least three times as long as it is thick. A wall of 6.2 by 0.2 qualifies and
        // then needs an overlap of 0.09 across its thickness: a post covering 0.1 of it is a
        // joint, a cupboard 0.06 deep in it is not.
        if (MathF.Max(x, z) < 3 * MathF.Min(x, z)) return false;
        var thin = x < z;
        var overlap = thin
            ? MathF.Min(run.Max.X, other.Max.X) - MathF.Max(run.Min.X, other.Min.X)
            : MathF.Min(run.Max.Z, other.Max.Z) - MathF.Max(run.Min.Z, other.Min.Z);
        return overlap >= (thin ? x : z) * 0.45f;
    }

    /// <summary>
    /// A positive gap accepts boxes that far apart, while a negative one demands that much overlap
    /// on every axis.
    /// </summary>
    private static bool Touch((Vector3 Min, Vector3 Max) a, (Vector3 Min, Vector3 Max) b, float gap = 0.03f) =>
        a.Min.X <= b.Max.X + gap && a.Max.X >= b.Min.X - gap && a.Min.Y <= b.Max.Y + gap && a.Max.Y >= b.Min.Y - gap &&
        a.Min.Z <= b.Max.Z + gap && a.Max.Z >= b.Min.Z - gap;

    /// <summary>
    /// Looks at the ground plan only; the caller tests the height.
    /// </summary>
    private static bool Covers((Vector3 Min, Vector3 Max) b, float x, float z) => x >= b.Min.X && x <= b.Max.X && z >= b.Min.Z && z <= b.Max.Z;

    // How far a ray from inside a box goes before it leaves it.
    private static float Exit(Vector3 from, Vector3 dir, Vector3 min, Vector3 max)
    {
        // The nearest side crossed ends the ray. From the middle of a 6 by 4 room at 45 degrees, X
        // is left after about 4.24 and Z after 2.83, so the result is 2.83. The thresholds skip an
        // axis the ray hardly moves along, which avoids dividing by almost zero. Height is
        // ignored, as the rays are level.
        var t = float.MaxValue;
        if (dir.X > 1e-5f) t = MathF.Min(t, (max.X - from.X) / dir.X);
        if (dir.X < -1e-5f) t = MathF.Min(t, (min.X - from.X) / dir.X);
        if (dir.Z > 1e-5f) t = MathF.Min(t, (max.Z - from.Z) / dir.Z);
        if (dir.Z < -1e-5f) t = MathF.Min(t, (min.Z - from.Z) / dir.Z);
        return t;
    }

    private static bool Hits((Vector3 Min, Vector3 Max) b, Vector3 from, Vector3 dir, float reach)
    {
        // The ray is level, so one height check settles Y. On X and Z the stretch near..far
        // shrinks to the part inside the box. It starts as 0..reach, which rules out boxes behind
        // the start or beyond reach: a wall at 2.9..3.1 straight ahead is hit with a reach of 3.3
        // and missed with 2.5.
        if (from.Y < b.Min.Y || from.Y > b.Max.Y) return false;
        float near = 0, far = reach;
        foreach (var (o, d, lo, hi) in new[] { (from.X, dir.X, b.Min.X, b.Max.X), (from.Z, dir.Z, b.Min.Z, b.Max.Z) })
        {
            if (MathF.Abs(d) < 1e-6f)
            {
                // A ray parallel to this pair of sides never crosses them, so it must already
                // start between them.
                if (o < lo || o > hi) return false;
                continue;
            }
            var t1 = (lo - o) / d;
            var t2 = (hi - o) / d;
            // Min and Max order the two crossings, since a negative direction meets the high side
            // first.
            near = MathF.Max(near, MathF.Min(t1, t2));
            far = MathF.Min(far, MathF.Max(t1, t2));
        }
        return near <= far;
    }
}
