using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Player;

/// <summary>
/// A room or corridor of a set: the floor rectangle the student walks in, centred on its object (turned with it).
/// The player camera stays inside the room she stands in, under its top, which is read from the set's colliders
/// (the walls round it and anything over it) or from its <see cref="Level.RoomBounds"/> where the set closed it up
/// to a ceiling, so a room built taller or with a ceiling needs no change here.
/// </summary>
public sealed class WalkableRoom : Component
{
    private static readonly List<WalkableRoom> Shown = [];
    private float _top = float.NaN;
    private int _topVersion = -1;

    static WalkableRoom() => StaticReset.Register(Shown.Clear);

    /// <summary>Width (local x) and depth (local z) of the floor, metres.</summary>
    public Vector2 Size { get; set; } = new(4, 4);

    /// <summary>The rooms of the level now in the scene.</summary>
    public static IReadOnlyList<WalkableRoom> All => Shown;

    /// <summary>Height of the floor.</summary>
    public float FloorY => Transform.Position.Y;

    /// <inheritdoc />
    protected override void OnActivate() => Shown.Add(this);

    /// <inheritdoc />
    protected override void OnDeactivate() => Shown.Remove(this);

    /// <summary>Whether a point stands on the floor (within a margin inside the rectangle, over the floor).</summary>
    public bool Contains(Vector3 point, float margin = 0f)
    {
        var p = Transform.InverseTransformPoint(point);
        return MathF.Abs(p.X) <= Size.X / 2 - margin && MathF.Abs(p.Z) <= Size.Y / 2 - margin && p.Y > -0.5f && p.Y < 2.5f;
    }

    /// <summary>
    /// The room whose floor a point stands on, or null outdoors: the one it was in while still on its floor (so a
    /// doorway does not flick between two rooms), else the smallest.
    /// </summary>
    public static WalkableRoom? At(Vector3 point, WalkableRoom? was = null)
    {
        if (was != null && was.IsActiveAndEnabled && was.Contains(point)) return was;
        WalkableRoom? best = null;
        for (var i = 0; i < Shown.Count; i++)
        {
            var r = Shown[i];
            if (!r.Contains(point)) continue;
            if (best == null || r.Size.X * r.Size.Y < best.Size.X * best.Size.Y) best = r;
        }
        return best;
    }

    /// <summary>
    /// How far a ray from a point inside goes before it comes within a margin of the rectangle's sides
    /// (never less than zero); the height is not limited here.
    /// </summary>
    public float FreeAlong(Vector3 from, Vector3 direction, float margin)
    {
        var p = Transform.InverseTransformPoint(from);
        var v = Transform.InverseTransformDirection(direction);
        var free = float.MaxValue;
        free = MathF.Min(free, Reach(p.X, v.X, Size.X / 2 - margin));
        free = MathF.Min(free, Reach(p.Z, v.Z, Size.Y / 2 - margin));
        return MathF.Max(0f, free);
    }

    private static float Reach(float p, float v, float half)
    {
        if (MathF.Abs(v) < 1e-6f) return float.MaxValue;
        return ((v > 0 ? half : -half) - p) / v;
    }

    /// <summary>
    /// The room's top: the highest wall standing round its floor, or lower where a ceiling or a fitting hangs
    /// over it (from the solid static colliders and the camera's overhead pieces). Kept until the set changes.
    /// </summary>
    public float Top(CameraObstacles? overhead)
    {
        var physics = Engine.Host.Physics;
        var version = physics.StaticVersion + (overhead?.Version ?? 0) * 7919;
        if (!float.IsNaN(_top) && version == _topVersion) return _top;
        _topVersion = version;
        var floor = FloorY;
        var area = WorldArea();
        var inner = new Bounds(area.Min + new Vector3(0.4f, 0, 0.4f), area.Max - new Vector3(0.4f, 0, 0.4f));
        var outer = area.Expand(0.4f);
        var walls = float.NaN;
        var ceiling = float.MaxValue;
        var colliders = physics.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.IsTrigger || !c.IsStatic || !c.IsActiveAndEnabled) continue;
            var b = c.Bounds;
            if (!OverlapsXZ(b, outer)) continue;
            if (b.Min.Y > floor + 1.8f)
            {
                if (OverlapsXZ(b, inner)) ceiling = MathF.Min(ceiling, b.Min.Y);
            }
            else if (b.Min.Y < floor + 1f && b.Max.Y > floor + 1f && !InsideXZ(b, inner))
                walls = float.IsNaN(walls) ? b.Max.Y : MathF.Max(walls, b.Max.Y);
        }
        if (overhead != null) ceiling = MathF.Min(ceiling, overhead.LowestOver(inner, floor + 1.8f));
        // A room the set closed up to its ceiling says how high it is (its walls are whole up there, solid or not);
        // a floor with nothing round it is open: the camera goes as high as it likes up to what hangs over it.
        var top = GetComponent<Level.RoomBounds>() is { } closed ? closed.Max.Y : float.IsNaN(walls) ? floor + 6f : walls;
        _top = MathF.Min(top, ceiling);
        return _top;
    }

    /// <summary>The floor rectangle as a world box one metre thick at floor height.</summary>
    public Bounds WorldArea()
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            var corner = Transform.TransformPoint(new Vector3((i & 1) == 0 ? -Size.X / 2 : Size.X / 2, 0,
                (i & 2) == 0 ? -Size.Y / 2 : Size.Y / 2));
            min = Vector3.Min(min, corner);
            max = Vector3.Max(max, corner);
        }
        return new Bounds(min, max + Vector3.UnitY);
    }

    private static bool OverlapsXZ(in Bounds a, in Bounds b) =>
        a.Min.X < b.Max.X && a.Max.X > b.Min.X && a.Min.Z < b.Max.Z && a.Max.Z > b.Min.Z;

    private static bool InsideXZ(in Bounds a, in Bounds b) =>
        a.Min.X >= b.Min.X && a.Max.X <= b.Max.X && a.Min.Z >= b.Min.Z && a.Max.Z <= b.Max.Z;
}
