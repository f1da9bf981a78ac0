/*
 * Flood-fills the ground around a level's start in half-metre steps and fails at the first
 * reachable point with no floor under it. The search begins at Mia's position, asks Blocked
 * whether a neighbouring cell is shut off by scenery, and asks Floored about each cell it takes
 * from the queue. Both checks read the loaded scene, so the level must be playing before the
 * floors are gathered.
 */
using System.Numerics;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Level;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Sets;

// Everywhere Mia can walk from where a level starts her has a floor drawn under it: a set is closed by its
// walls, hedges and fences, so nobody walks off the edge of the world into the sky.
public class WorldEdgeTests
{
    public static TheoryData<int, int> Levels() => ShippedLevels.Playable();

    private const float Step = 0.5f;
    /// <summary>
    /// Radius of the probe sphere in metres. It equals half a Step, so probes at neighbouring cells
    /// touch and leave no gap along the line between them.
    /// </summary>
    private const float Body = 0.25f;
    // Farther than this from the start the set is open, whatever is drawn there.
    private const float Reach = 150f;

    [Theory]
    [MemberData(nameof(Levels))]
    public void Nowhere_she_can_walk_is_past_the_edge_of_the_drawn_ground(int mode, int level)
    {
        using var game = ShippedLevels.Start(mode, level, g => g.Prefs.SetInt("mode" + mode + "_UnlockLevel", level + 1));
        game.UntilPlaying();
        game.Frames(2);
        var flow = GamePlayManager.instance!;
        var mia = flow._CurrentPlayer!.Object;
        var start = mia.Transform.Position;

        var floors = new List<MeshRenderer>();
        foreach (var r in game.InScene<MeshRenderer>())
            if (r.Mesh is Primitive.Cube or Primitive.Plane && !Under<CharacterRig>(r.Object)) floors.Add(r);

        var hits = new List<Collider>();
        bool Blocked(Vector3 p)
        {
            // Two heights, so both a low fence and something that starts above the knee stop her.
            foreach (var height in new[] { 0.5f, 1.2f })
            {
                hits.Clear();
                Physics.OverlapSphere(p + new Vector3(0, height, 0), Body, ~0, hits, includeTriggers: false);
                // Movable things and people don't count as walls, since they may not stay where
                // they are.
                foreach (var c in hits)
                    if (c.IsStatic && !Under<CharacterRig>(c.Object) && c.Object != mia) return true;
            }
            return false;
        }
        bool Floored(Vector3 p)
        {
            foreach (var f in floors)
            {
                Matrix4x4.Invert(f.Transform.LocalToWorld, out var toLocal);
                // A plane is flat, so its surface is at local 0; a cube's top face is at local
                // 0.5.
                var top = f.Transform.TransformPoint(new Vector3(0, f.Mesh == Primitive.Plane ? 0 : 0.5f, 0)).Y;
                // With her feet at 0, tops from -0.6 to 0.4 count, which leaves out ceilings and
                // table tops.
                if (top < p.Y - 0.6f || top > p.Y + 0.4f) continue;
                var local = Vector3.Transform(p, toLocal);
                if (MathF.Abs(local.X) <= 0.5f && MathF.Abs(local.Z) <= 0.5f) return true;
            }
            return false;
        }

        var seen = new HashSet<(int, int)> { (0, 0) };
        var open = new Queue<(int X, int Z)>();
        open.Enqueue((0, 0));
        while (open.Count > 0)
        {
            var (x, z) = open.Dequeue();
            var p = start + new Vector3(x * Step, 0, z * Step);
            Assert.True(Floored(p) && MathF.Abs(x * Step) < Reach && MathF.Abs(z * Step) < Reach,
                $"{mode}/{level}: she can walk from {start} to {p}, where no ground is drawn");
            foreach (var (dx, dz) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                var next = (x + dx, z + dz);
                // Marked before the blocked test, so a cell reached from several sides is probed
                // once.
                if (!seen.Add(next)) continue;
                if (!Blocked(start + new Vector3(next.Item1 * Step, 0, next.Item2 * Step))) open.Enqueue(next);
            }
        }
    }

    private static bool Under<T>(SceneObject o) where T : Component
    {
        for (var p = o; p != null; p = p.Parent)
            if (p.GetComponent<T>() != null) return true;
        return false;
    }
}
