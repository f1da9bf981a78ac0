using System.Numerics;

namespace Yearbook.Platform;

/// <summary>
/// Colliders, rigid bodies and triggers of the running host. Each physics step moves the bodies (gravity, forces,
/// drag), pushes them out of static and kinematic colliders, then works out which triggers were entered or left.
/// A trigger notices another collider only when one of the two moves with a rigid body (kinematic counts).
/// Bodies do not collide with each other. Nothing here allocates in steady state.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly List<Collider> _colliders = new();
    private readonly List<Collider> _triggers = new();
    private readonly List<Rigidbody> _bodies = new();
    // Colliders that move with a rigid body: the only ones a static trigger can meet.
    private readonly List<Collider> _moving = new();
    private readonly Broadphase _grid;
    // Colliders near what a query or a push is looking at, one list per caller (filled by the grid).
    private readonly List<Collider> _near = new();
    private readonly List<Collider> _nearTrigger = new();
    private int _nextId;
    private long _nextOrder;

    // Made by the host only.
    internal PhysicsWorld() => _grid = new Broadphase(_colliders);

    /// <summary>Gravity acceleration, metres per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>The active colliders, in the order they became active.</summary>
    public IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>The active rigid bodies.</summary>
    public IReadOnlyList<Rigidbody> Bodies => _bodies;

    /// <summary>Changes whenever the set of static solid colliders changes (navigation rebuilds on it).</summary>
    public int StaticVersion { get; private set; }

    internal void Add(Collider c)
    {
        if (c.InWorld) return;
        if (c.Id == 0) c.Id = ++_nextId;
        c.InWorld = true;
        c.AttachedRigidbody = FindBody(c);
        c.AttachedRigidbody?.Attached.Add(c);
        if (c.AttachedRigidbody != null) _moving.Add(c);
        c.Order = ++_nextOrder;
        _colliders.Add(c);
        c.Transform.ColliderCount++;
        _grid.Insert(c);
        if (c.IsTrigger) _triggers.Add(c);
        else if (c.IsStatic) StaticVersion++;
    }

    internal void Remove(Collider c)
    {
        if (!c.InWorld) return;
        c.InWorld = false;
        _colliders.Remove(c);
        c.Transform.ColliderCount--;
        _grid.Remove(c);
        if (c.IsTrigger) _triggers.Remove(c);
        else if (c.IsStatic) StaticVersion++;
        c.AttachedRigidbody?.Attached.Remove(c);
        _moving.Remove(c);
        EndContactsOf(c);
    }

    internal void Changed(Collider c)
    {
        // The trigger flag flipped: a pair that no longer counts ends at the next step.
        if (c.IsTrigger) { if (!_triggers.Contains(c)) _triggers.Add(c); }
        else _triggers.Remove(c);
        if (c.IsStatic) StaticVersion++;
    }

    // A transform carrying colliders moved (its own or a parent's placement changed).
    internal void Moved(Transform t)
    {
        var list = t.Object.Components;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is Collider { InWorld: true } c) _grid.Moved(c);
    }

    // A collider's shape changed size or offset.
    internal void Moved(Collider c) => _grid.Moved(c);

    internal void Add(Rigidbody b)
    {
        if (b.InWorld) return;
        b.InWorld = true;
        _bodies.Add(b);
        Reattach();
    }

    internal void Remove(Rigidbody b)
    {
        if (!b.InWorld) return;
        b.InWorld = false;
        _bodies.Remove(b);
        Reattach();
    }

    private void Reattach()
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            var body = FindBody(c);
            if (body == c.AttachedRigidbody) continue;
            var wasStatic = c.IsStatic;
            c.AttachedRigidbody?.Attached.Remove(c);
            c.AttachedRigidbody = body;
            body?.Attached.Add(c);
            if (body == null) _moving.Remove(c);
            else if (!_moving.Contains(c)) _moving.Add(c);
            if (!c.IsTrigger && wasStatic != c.IsStatic) StaticVersion++;
        }
    }

    private static Rigidbody? FindBody(Collider c)
    {
        for (var o = c.Object; o != null; o = o.Parent)
        {
            var list = o.Components;
            for (var i = 0; i < list.Count; i++)
                if (list[i] is Rigidbody { InWorld: true } b) return b;
        }
        return null;
    }

    internal void Step(float dt)
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (!b.IsKinematic) Integrate(b, dt);
        }
        UpdateTriggers();
    }

    private void Integrate(Rigidbody b, float dt)
    {
        var v = b.Velocity;
        if (b.UseGravity) v += Gravity * dt;
        v += (b.TakeForce() + b.ConstantForce) / b.Mass * dt;
        if (b.Drag > 0) v /= 1 + b.Drag * dt;
        if (b.KeepHeight) v.Y = 0;
        var move = v * dt;
        // Small sub-steps, so a fast body cannot pass through a thin floor.
        var smallest = float.MaxValue;
        for (var i = 0; i < b.Attached.Count; i++)
        {
            if (b.Attached[i].IsTrigger) continue;
            b.Attached[i].GetCore(out _, out _, out var r);
            smallest = MathF.Min(smallest, r);
        }
        var grounded = false;
        if (smallest == float.MaxValue)
        {
            b.Transform.Position += move;
        }
        else
        {
            var limit = MathF.Max(0.05f, smallest * 0.5f);
            var steps = Math.Clamp((int)MathF.Ceiling(move.Length() / limit), 1, 16);
            var part = move / steps;
            for (var s = 0; s < steps; s++)
            {
                b.Transform.Position += part;
                var push = PushOut(b, ref v, ref grounded);
                if (push != Vector3.Zero) b.Transform.Position += push;
            }
        }
        b.Velocity = v;
        b.IsGrounded = grounded;
    }

    // How far the body must move to leave every static or kinematic collider it sinks into. Colliders are tried in
    // activation order; after each push the grid is asked again around the new place, going on past the last one tried.
    private Vector3 PushOut(Rigidbody b, ref Vector3 v, ref bool grounded)
    {
        var total = Vector3.Zero;
        for (var i = 0; i < b.Attached.Count; i++)
        {
            var own = b.Attached[i];
            if (own.IsTrigger) continue;
            own.GetCore(out var a, out var e, out var r);
            for (var pass = 0; pass < 3; pass++)
            {
                var moved = false;
                var box = CoreBox(a, e, r);
                _grid.Query(box, _near);
                var after = long.MinValue;
                for (var j = 0; j < _near.Count; j++)
                {
                    var other = _near[j];
                    if (other.Order <= after) continue;
                    if (other.IsTrigger || other.AttachedRigidbody == b) continue;
                    if (other.AttachedRigidbody is { IsKinematic: false }) continue;
                    if (!box.Intersects(other.Bounds)) continue;
                    if (!other.Penetration(a, e, r, out var n, out var depth)) continue;
                    if (b.KeepHeight && !Across(ref n, ref depth)) continue;
                    var push = n * (depth + 1e-4f);
                    a += push;
                    e += push;
                    total += push;
                    var into = Vector3.Dot(v, n);
                    if (into < 0) v -= n * into;
                    if (n.Y > 0.5f) grounded = true;
                    moved = true;
                    after = other.Order;
                    box = CoreBox(a, e, r);
                    _grid.Query(box, _near);
                    j = -1;
                }
                if (!moved) break;
            }
        }
        return total;
    }

    // A body that keeps its height is pushed back across the ground only: the push turns level, and grows so that
    // it still clears the overlap; what lies under it (a floor, a low kerb's top it already stands over) is no wall.
    private static bool Across(ref Vector3 n, ref float depth)
    {
        var level = new Vector3(n.X, 0, n.Z);
        var length = level.Length();
        if (length < 0.25f) return false;
        n = level / length;
        depth /= length;
        return true;
    }

    private static Bounds CoreBox(Vector3 a, Vector3 e, float r) =>
        new(Vector3.Min(a, e) - new Vector3(r), Vector3.Max(a, e) + new Vector3(r));

    /// <summary>
    /// How far a solid collider has to move to leave the static and kinematic colliders around it (characters
    /// moved by code use it). Colliders of the same rigid body and of ignoreRoot's hierarchy are skipped, and so
    /// are those whose top is below stepTop (a character steps onto them instead).
    /// </summary>
    internal Vector3 Depenetrate(Collider self, SceneObject? ignoreRoot, float stepTop = float.NegativeInfinity)
    {
        self.GetCore(out var a, out var e, out var r);
        var total = Vector3.Zero;
        for (var pass = 0; pass < 3; pass++)
        {
            var moved = false;
            var box = CoreBox(a, e, r);
            _grid.Query(box, _near);
            var after = long.MinValue;
            for (var j = 0; j < _near.Count; j++)
            {
                var other = _near[j];
                if (other.Order <= after) continue;
                if (other == self || other.IsTrigger) continue;
                if (self.AttachedRigidbody != null && other.AttachedRigidbody == self.AttachedRigidbody) continue;
                if (other.AttachedRigidbody is { IsKinematic: false }) continue;
                var bounds = other.Bounds;
                if (!box.Intersects(bounds) || bounds.Max.Y <= stepTop) continue;
                if (ignoreRoot != null && other.Transform.IsChildOf(ignoreRoot.Transform)) continue;
                if (!other.Penetration(a, e, r, out var n, out var depth)) continue;
                var push = n * (depth + 1e-4f);
                a += push;
                e += push;
                total += push;
                moved = true;
                after = other.Order;
                box = CoreBox(a, e, r);
                _grid.Query(box, _near);
                j = -1;
            }
            if (!moved) break;
        }
        return total;
    }

    internal void Clear()
    {
        for (var i = 0; i < _colliders.Count; i++) _colliders[i].Transform.ColliderCount--;
        _colliders.Clear();
        _grid.Clear();
        _moving.Clear();
        _triggers.Clear();
        _bodies.Clear();
        _contacts.Clear();
        _events.Clear();
    }
}
