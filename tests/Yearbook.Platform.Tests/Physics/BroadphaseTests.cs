/*
 * Builds random scenes and asks each question twice: once of the PhysicsWorld and once of a plain
 * loop over world.Colliders written here. A Case holds the pieces, the changes made to them and
 * the probes; Build makes the colliders, Apply alters them, and ScanRay, ScanSphere and
 * ScanDepenetrate give the reference answers. The loops use the colliders' own shape tests, so the
 * check is about which colliders get looked at and in what order, not about the geometry. Answers
 * are compared exactly, without a tolerance.
 */
using System.Numerics;

namespace Yearbook.Platform.Tests.Physics;

/// <summary>
/// The grid behind the world's queries answers what a scan of every collider answers, for random scenes in which
/// some colliders then move, grow, switch off, come back or are carried by a moving parent.
/// </summary>
public class BroadphaseTests
{
    private sealed record Piece(int Shape, Vector3 Position, Vector3 Euler, Vector3 Scale, bool Trigger, bool Kinematic, int Layer, bool Child);

    /// <summary>
    /// Piece is a raw draw that Apply wraps to the number of colliders; Kind picks the case in its
    /// switch.
    /// </summary>
    private sealed record Change(int Piece, int Kind, Vector3 Delta);

    /// <summary>
    /// Direction is not of unit length, so the world has to normalise it just as ScanRay does.
    /// </summary>
    private sealed record Probe(Vector3 Origin, Vector3 Direction, float Distance, float Radius, int Mask);

    private sealed record Case(Piece[] Pieces, Change[] Changes, Probe[] Probes);

    private static readonly Gen<float> Coordinate = Gen.Float[-30f, 30f];
    private static readonly Gen<Vector3> Place = Gen.Select(Coordinate, Gen.Float[-2f, 4f], Coordinate, (x, y, z) => new Vector3(x, y, z));
    private static readonly Gen<Vector3> Angles = Gen.Select(Gen.Float[0, 360], Gen.Float[0, 360], Gen.Float[0, 360], (x, y, z) => new Vector3(x, y, z));

    // Mostly small things, now and then a floor-sized slab that covers many cells.
    private static readonly Gen<Vector3> Scale = Gen.Frequency(
        (6, Gen.Select(Gen.Float[0.2f, 3f], Gen.Float[0.2f, 3f], Gen.Float[0.2f, 3f], (x, y, z) => new Vector3(x, y, z))),
        (1, Gen.Select(Gen.Float[20f, 120f], Gen.Float[0.2f, 1f], Gen.Float[20f, 120f], (x, y, z) => new Vector3(x, y, z))));

    /// <summary>
    /// One piece in six is a trigger, one in six gets a kinematic body and one in five asks for a
    /// parent; the layers run from 0 to 3.
    /// </summary>
    private static readonly Gen<Piece> PieceGen = Gen.Select(Gen.Int[0, 2], Place, Angles, Scale,
        Gen.Select(Gen.Int[0, 5], Gen.Int[0, 5], Gen.Int[0, 3], Gen.Int[0, 4], (t, k, l, c) => (t == 0, k == 0, l, c == 0)),
        (shape, pos, euler, scale, f) => new Piece(shape, pos, euler, scale, f.Item1, f.Item2, f.Item3, f.Item4));

    private static readonly Gen<Change> ChangeGen = Gen.Select(Gen.Int[0, 999], Gen.Int[0, 4],
        Gen.Select(Gen.Float[-12f, 12f], Gen.Float[-1f, 1f], Gen.Float[-12f, 12f], (x, y, z) => new Vector3(x, y, z)),
        (p, k, d) => new Change(p, k, d));

    /// <summary>
    /// One ray in six is 10,000 long, far beyond the 30 or so that the scene reaches out to, so a
    /// walk through the grid must also cope with long empty stretches. The masks are all layers,
    /// the default ray layers, layer 1 alone, and layers 0 and 3 together.
    /// </summary>
    private static readonly Gen<Probe> ProbeGen = Gen.Select(Place,
        Gen.Select(Gen.Float[-1f, 1f], Gen.Float[-1f, 1f], Gen.Float[-1f, 1f], (x, y, z) => new Vector3(x, y, z)),
        Gen.Frequency((5, Gen.Float[0.1f, 30f]), (1, Gen.Const(10_000f))), Gen.Float[0.1f, 6f],
        Gen.Int[0, 3].Select(i => i switch { 0 => -1, 1 => PhysicsWorld.DefaultRaycastLayers, 2 => 1 << 1, _ => (1 << 0) | (1 << 3) }),
        (o, d, dist, r, m) => new Probe(o, d, dist, r, m));

    private static readonly Gen<Case> CaseGen = Gen.Select(PieceGen.Array[1, 60], ChangeGen.Array[0, 20], ProbeGen.Array[1, 12],
        (p, c, q) => new Case(p, c, q));

    [Fact]
    public void Rays_spheres_and_pushes_agree_with_a_scan_of_every_collider()
    {
        CaseGen.Sample(c =>
        {
            // Each case gets a host of its own, disposed before the next, so no collider is left
            // over from an earlier scene.
            using var host = new GameHost(frameTime: 0.02f);
            var colliders = Build(c.Pieces);
            host.Step();
            Apply(c.Changes, colliders);
            var world = host.Physics;
            var found = new List<Collider>();
            foreach (var p in c.Probes)
            {
                // Triggers are asked for only with the mask of all layers, so both settings get
                // tried.
                var ray = world.Raycast(p.Origin, p.Direction, p.Distance, out var hit, p.Mask, includeTriggers: p.Mask == -1);
                var scan = ScanRay(world, p.Origin, p.Direction, p.Distance, p.Mask, p.Mask == -1, out var scanHit);
                // The hit is compared on a miss too: the scan then leaves it at default, so the
                // world must report no collider and distance 0. With two colliders at the same
                // distance, both sides must pick the same one.
                if (ray != scan || hit.Collider != scanHit.Collider || hit.Distance != scanHit.Distance) return false;

                world.OverlapSphere(p.Origin, p.Radius, p.Mask, found);
                // SequenceEqual makes the order count: the world must list its finds in the order
                // of world.Colliders.
                if (!found.SequenceEqual(ScanSphere(world, p.Origin, p.Radius, p.Mask))) return false;
            }
            foreach (var self in colliders)
            {
                // Changes may have switched a collider off, and triggers are not pushed out of
                // anything.
                if (!self.InWorld || self.IsTrigger) continue;
                if (world.Depenetrate(self, null) != ScanDepenetrate(world, self)) return false;
            }
            return true;
        }, iter: 300, threads: 1);
    }

    private static List<Collider> Build(Piece[] pieces)
    {
        var colliders = new List<Collider>();
        SceneObject? carrier = null;
        foreach (var p in pieces)
        {
            var o = new SceneObject("piece", null, p.Position) { Layer = p.Layer };
            o.Transform.LocalEulerAngles = p.Euler;
            o.Transform.LocalScale = p.Scale;
            // The first piece becomes the carrier and finds none before it, so it stays at the top
            // itself; later pieces that ask for a parent all hang from it.
            if (p.Child && carrier != null) o.Transform.SetParent(carrier.Transform);
            if (p.Kinematic) o.AddComponent<Rigidbody>().IsKinematic = true;
            Collider c = p.Shape switch
            {
                0 => o.AddComponent<BoxCollider>(),
                1 => o.AddComponent<SphereCollider>(),
                _ => o.AddComponent<CapsuleCollider>(),
            };
            c.IsTrigger = p.Trigger;
            colliders.Add(c);
            carrier ??= o;
        }
        return colliders;
    }

    // Moves, turns, resizes, switches off and on, changed after the grid has filed everything.
    private static void Apply(Change[] changes, List<Collider> colliders)
    {
        foreach (var ch in changes)
        {
            // The index is drawn from 0 to 999 before the number of pieces is known: with 40
            // colliders, 125 picks number 5.
            var c = colliders[ch.Piece % colliders.Count];
            var t = c.Transform;
            switch (ch.Kind)
            {
                case 0: t.Position += ch.Delta; break;
                case 1: t.LocalEulerAngles += ch.Delta * 10; break;
                case 2: c.Center += ch.Delta * 0.2f; break;
                // Flips the state, so a piece drawn twice for this kind is switched off and then
                // on again.
                case 3: c.Object.SetActive(!c.Object.ActiveSelf); break;
                // For a child this moves the carrier, and with it the other children, though
                // nothing on their own transforms was set.
                default: (t.Parent ?? t).Position += ch.Delta; break;
            }
            // Ask in between, so some moves land on a grid that was already brought up to date.
            _ = c.Object.Host.Physics.Raycast(t.Position, Vector3.UnitY, 1f, out _);
        }
    }

    private static bool ScanRay(PhysicsWorld world, Vector3 origin, Vector3 direction, float max, int mask, bool triggers, out RaycastHit hit)
    {
        hit = default;
        var len = direction.Length();
        // A direction without length or a reach of zero or less hits nothing, and dividing by that
        // length would spoil dir.
        if (len < 1e-9f || max <= 0) return false;
        var dir = direction / len;
        var best = float.MaxValue;
        foreach (var c in world.Colliders)
        {
            if (!triggers && c.IsTrigger) continue;
            if (!LayerMask.Contains(mask, c.Object.Layer)) continue;
            // Of two equal distances the first in world.Colliders stays, since a later one must be
            // strictly nearer.
            if (!c.RayShape(origin, dir, max, out var t, out var n) || t > max || t >= best) continue;
            best = t;
            hit = new RaycastHit { Collider = c, Distance = t, Point = origin + dir * t, Normal = n };
        }
        return best != float.MaxValue;
    }

    /// <summary>
    /// Touching counts as overlap, and triggers are included. A collider must pass the bounds test
    /// as well as the distance test, and the list keeps the order of world.Colliders.
    /// </summary>
    private static List<Collider> ScanSphere(PhysicsWorld world, Vector3 center, float radius, int mask) =>
        world.Colliders.Where(c => LayerMask.Contains(mask, c.Object.Layer) &&
            new Bounds(center - new Vector3(radius), center + new Vector3(radius)).Intersects(c.Bounds) &&
            c.SignedDistance(center, out _) <= radius).ToList();

    /// <summary>
    /// Pushes a copy of the collider's core, the points a and e with radius r, out of its
    /// neighbours and returns the summed push; the collider itself stays put. Each push applies at
    /// once, so the next neighbour is tested from the new place and the result depends on the
    /// order.
    /// </summary>
    private static Vector3 ScanDepenetrate(PhysicsWorld world, Collider self)
    {
        self.GetCore(out var a, out var e, out var r);
        var total = Vector3.Zero;
        // Leaving one collider can lead into another, so the round is repeated, at most three
        // times.
        for (var pass = 0; pass < 3; pass++)
        {
            var moved = false;
            foreach (var other in world.Colliders)
            {
                if (other == self || other.IsTrigger) continue;
                // The null check matters: without it, two colliders that both have no body would
                // count as sharing one and be skipped.
                if (self.AttachedRigidbody != null && other.AttachedRigidbody == self.AttachedRigidbody) continue;
                if (other.AttachedRigidbody is { IsKinematic: false }) continue;
                // Built anew for each neighbour, because a and e may just have moved.
                var box = new Bounds(Vector3.Min(a, e) - new Vector3(r), Vector3.Max(a, e) + new Vector3(r));
                if (!box.Intersects(other.Bounds)) continue;
                if (!other.Penetration(a, e, r, out var n, out var depth)) continue;
                // The extra 0.0001 leaves a small gap, so rounding does not keep the pair in
                // contact: a depth of 0.2 gives a push of 0.2001.
                var push = n * (depth + 1e-4f);
                a += push;
                e += push;
                total += push;
                moved = true;
            }
            if (!moved) break;
        }
        return total;
    }
}
