using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Player;

/// <summary>
/// What is solid to the camera without a collider: the set pieces that hang over the walkable space (tree tops,
/// roofs, ceilings and their lamps, backboards), tested as the unit shapes their meshes are, and the people
/// (anyone with a head bone), as upright capsules where they stand now. Gathered when the set changes.
/// </summary>
public sealed class CameraObstacles
{
    /// <summary>Lowest bottom, over the ground the scene stands on, of a piece that counts as overhead.</summary>
    public const float OverheadFrom = 1.6f;

    /// <summary>Smallest width of a piece that counts (thinner ones, a string of lights, are seen through).</summary>
    public const float SmallestWidth = 0.3f;

    private readonly List<Piece> _pieces = [];
    private readonly List<MeshRenderer> _scan = [];
    private readonly List<Animator> _animators = [];
    private readonly List<Transform> _heads = [];
    private readonly List<Vector3> _tops = [];
    private bool _held;
    private bool _noted;

    /// <summary>Radius of a person to the camera, round the line from their feet up through their head.</summary>
    public const float PersonRadius = 0.32f;

    /// <summary>Whoever the camera follows: never an obstacle to itself.</summary>
    public Transform? Ignore { get; set; }
    private int _staticVersion = -1;
    private int _rootCount = -1;
    private Scene? _scene;

    private readonly record struct Piece(Matrix4x4 ToLocal, Bounds World, bool Round);

    /// <summary>Goes up by one each time the pieces are gathered again.</summary>
    public int Version { get; private set; }

    /// <summary>How many pieces are solid to the camera now.</summary>
    public int Count => _pieces.Count;

    /// <summary>Gathers the pieces again when the scene or its static colliders changed.</summary>
    public void Refresh(SceneObject owner)
    {
        var scene = owner.Scene;
        var version = Engine.Host.Physics.StaticVersion;
        if (scene == _scene && version == _staticVersion && scene.Roots.Count == _rootCount) return;
        _scene = scene;
        _staticVersion = version;
        _rootCount = scene.Roots.Count;
        _pieces.Clear();
        _heads.Clear();
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            _scan.Clear();
            roots[i].GetComponentsInChildren(false, _scan);
            foreach (var r in _scan)
            {
                if (!r.IsStatic || r.Mesh is Primitive.Plane || r.GetComponent<Collider>() != null) continue;
                var world = r.Transform.LocalToWorld;
                var bounds = UnitBounds(world);
                var size = bounds.Size;
                if (bounds.Min.Y < OverheadFrom || MathF.Min(size.X, size.Z) < SmallestWidth) continue;
                if (!Matrix4x4.Invert(world, out var toLocal)) continue;
                _pieces.Add(new Piece(toLocal, bounds, r.Mesh is Primitive.Sphere));
            }
            _animators.Clear();
            // People too who come on later (the play area's), each tested only while shown.
            roots[i].GetComponentsInChildren(true, _animators);
            foreach (var a in _animators)
                if (a.GetBoneTransform(HumanBone.Head) is { } head) _heads.Add(head);
        }
        Version++;
    }

    /// <summary>How far a ray goes before it meets a piece (at most the given distance).</summary>
    public float Unblocked(Vector3 from, Vector3 direction, float distance)
    {
        var end = from + direction * distance;
        var ray = new Bounds(Vector3.Min(from, end), Vector3.Max(from, end));
        for (var i = 0; i < _pieces.Count; i++)
        {
            var p = _pieces[i];
            if (!ray.Intersects(p.World)) continue;
            var o = Vector3.Transform(from, p.ToLocal);
            var v = Vector3.TransformNormal(direction, p.ToLocal);
            var t = p.Round ? SphereHit(o, v) : BoxHit(o, v);
            if (t >= 0 && t < distance) distance = t;
        }
        return distance;
    }

    /// <summary>
    /// Notes where the people's heads are now, for the many <see cref="Inside"/> tests of one camera placement
    /// (nobody moves during it), until <see cref="EndPlacement"/>.
    /// </summary>
    public void BeginPlacement()
    {
        _held = true;
        _noted = false;
    }

    /// <summary>Back to finding the heads at each test.</summary>
    public void EndPlacement() => _held = false;

    // At the placement's first test, not before: a placement that tests nothing reads no bone.
    private void NoteHeads()
    {
        _tops.Clear();
        for (var i = 0; i < _heads.Count; i++)
            if (Shown(_heads[i])) _tops.Add(_heads[i].Position);
        _noted = true;
    }

    private bool Shown(Transform head) => head.Object.ActiveInHierarchy && (Ignore == null || !head.IsChildOf(Ignore));

    /// <summary>Whether a point is inside a piece or a person (but the one followed).</summary>
    public bool Inside(Vector3 point)
    {
        if (_held)
        {
            if (!_noted) NoteHeads();
            for (var i = 0; i < _tops.Count; i++)
                if (InPerson(point, _tops[i])) return true;
        }
        else
        {
            for (var i = 0; i < _heads.Count; i++)
                if (Shown(_heads[i]) && InPerson(point, _heads[i].Position)) return true;
        }
        for (var i = 0; i < _pieces.Count; i++)
        {
            var p = _pieces[i];
            if (!p.World.Contains(point)) continue;
            var o = Vector3.Transform(point, p.ToLocal);
            if (p.Round ? o.LengthSquared() <= 0.25f : MathF.Max(MathF.Abs(o.X), MathF.Max(MathF.Abs(o.Y), MathF.Abs(o.Z))) <= 0.5f)
                return true;
        }
        return false;
    }

    private static bool InPerson(Vector3 point, Vector3 top)
    {
        if (point.Y > top.Y + 0.2f || point.Y < top.Y - 1.9f) return false;
        var d = new Vector2(point.X - top.X, point.Z - top.Z);
        return d.LengthSquared() < PersonRadius * PersonRadius;
    }

    /// <summary>The lowest bottom of a piece over an area (its floor box) above a height, or no limit.</summary>
    public float LowestOver(in Bounds area, float above)
    {
        var lowest = float.MaxValue;
        for (var i = 0; i < _pieces.Count; i++)
        {
            var b = _pieces[i].World;
            if (b.Min.Y <= above || b.Min.X >= area.Max.X || b.Max.X <= area.Min.X || b.Min.Z >= area.Max.Z || b.Max.Z <= area.Min.Z) continue;
            lowest = MathF.Min(lowest, b.Min.Y);
        }
        return lowest;
    }

    // The world box round a unit mesh placed by a matrix.
    private static Bounds UnitBounds(in Matrix4x4 world)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var c = Vector3.Transform(new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f), world);
            min = Vector3.Min(min, c);
            max = Vector3.Max(max, c);
        }
        return new Bounds(min, max);
    }

    // Ray parameter where a ray meets the unit box (-0.5..0.5), 0 when it starts inside, -1 when it misses.
    private static float BoxHit(Vector3 o, Vector3 v)
    {
        var tMin = float.MinValue;
        var tMax = float.MaxValue;
        for (var axis = 0; axis < 3; axis++)
        {
            var p = axis == 0 ? o.X : axis == 1 ? o.Y : o.Z;
            var d = axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
            if (MathF.Abs(d) < 1e-8f)
            {
                if (p < -0.5f || p > 0.5f) return -1;
                continue;
            }
            var t1 = (-0.5f - p) / d;
            var t2 = (0.5f - p) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return -1;
        }
        if (tMax < 0) return -1;
        return MathF.Max(0, tMin);
    }

    // Ray parameter where a ray meets the unit sphere (radius 0.5), 0 when it starts inside, -1 when it misses.
    private static float SphereHit(Vector3 o, Vector3 v)
    {
        var a = Vector3.Dot(v, v);
        var b = Vector3.Dot(o, v);
        var c = Vector3.Dot(o, o) - 0.25f;
        if (c <= 0) return 0;
        var disc = b * b - a * c;
        if (disc < 0 || a < 1e-12f) return -1;
        var t = (-b - MathF.Sqrt(disc)) / a;
        return t < 0 ? -1 : t;
    }
}
