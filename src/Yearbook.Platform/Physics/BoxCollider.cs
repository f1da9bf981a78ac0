/*
 * Answers collision questions about a box that turns and scales with its object: its world bounds,
 * distance to a point, inner capsule, ray hits and overlap with another box. The overrides take
 * centre, rotation and half size from the transform on each call, so the size is the one value
 * stored here. Point and ray tests undo the rotation, work where the box is axis-aligned, then
 * turn the normal back to world space. The static forms take plain values and need no collider.
 */
using System.Numerics;

namespace Yearbook.Platform;

/// <summary>A box of a size around the collider's centre, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Full size in local units.</summary>
    public Vector3 Size
    {
        get => _size;
        // Change the size through this setter, not the field, or ShapeChanged is not raised.
        set { _size = value; ShapeChanged = true; }
    }

    /// <summary>Half the size in world units.</summary>
    public Vector3 WorldHalfExtents => Vector3.Abs(_size * Transform.LossyScale) * 0.5f;

    internal override Bounds ComputeBounds() => BoundsOf(WorldCenter, Transform.Rotation, WorldHalfExtents);

    /// <summary>The world box around a turned box.</summary>
    internal static Bounds BoundsOf(Vector3 c, Quaternion rotation, Vector3 h)
    {
        // The matrix rows are the box's local axes in world space, so each sum below runs down a
        // column. Half sizes (2, 1, 1) turned 45 degrees about Y reach 0.707 * 2 + 0.707 * 1 =
        // 2.12 along world X.
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        // The box's corners reach this far along each world axis.
        var e = new Vector3(
            MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
            MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
            MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
        return new Bounds(c - e, c + e);
    }

    internal override float SignedDistance(Vector3 point, out Vector3 normal) =>
        SignedDistance(point, WorldCenter, Transform.Rotation, WorldHalfExtents, out normal);

    /// <summary>Signed distance from a point to a turned box (negative inside) and the outward normal there.</summary>
    internal static float SignedDistance(Vector3 point, Vector3 center, Quaternion rot, Vector3 h, out Vector3 normal)
    {
        // The conjugate undoes the rotation only for a unit quaternion.
        var p = Vector3.Transform(point - center, Quaternion.Conjugate(rot));
        // Each component is the distance past that pair of faces, negative between them. With half
        // sizes of 1, local point (3, 0.5, 0) gives (2, -0.5, -1), so the distance is 2 along +X.
        var q = Vector3.Abs(p) - h;
        var outside = Vector3.Max(q, Vector3.Zero);
        var outLen = outside.Length();
        Vector3 n;
        float d;
        // A point exactly on the surface has zero length and takes the other branch, which avoids
        // dividing by zero.
        if (outLen > 0)
        {
            // Abs dropped the side the point is on; the signs of p restore it.
            n = new Vector3(MathF.CopySign(outside.X, p.X), MathF.CopySign(outside.Y, p.Y), MathF.CopySign(outside.Z, p.Z)) / outLen;
            d = outLen;
        }
        else
        {
            // Inside: leave through the nearest face.
            if (q.X >= q.Y && q.X >= q.Z) { n = new Vector3(p.X >= 0 ? 1 : -1, 0, 0); d = q.X; }
            else if (q.Y >= q.Z) { n = new Vector3(0, p.Y >= 0 ? 1 : -1, 0); d = q.Y; }
            else { n = new Vector3(0, 0, p.Z >= 0 ? 1 : -1); d = q.Z; }
        }
        normal = Vector3.Transform(n, rot);
        return d;
    }

    /// <summary>
    /// The capsule lies along the longest axis and stays inside the box, since its radius is the
    /// smaller of the other two half sizes. Half sizes (3, 1, 2) give radius 1 and ends 2 from the
    /// centre along X; a cube gives a single point.
    /// </summary>
    internal override void GetCore(out Vector3 a, out Vector3 b, out float radius)
    {
        var h = WorldHalfExtents;
        Vector3 axis;
        float longest;
        if (h.X >= h.Y && h.X >= h.Z) { axis = Vector3.UnitX; longest = h.X; radius = MathF.Min(h.Y, h.Z); }
        else if (h.Y >= h.Z) { axis = Vector3.UnitY; longest = h.Y; radius = MathF.Min(h.X, h.Z); }
        else { axis = Vector3.UnitZ; longest = h.Z; radius = MathF.Min(h.X, h.Y); }
        var dir = Vector3.Transform(axis, Transform.Rotation) * MathF.Max(0, longest - radius);
        var c = WorldCenter;
        a = c - dir;
        b = c + dir;
    }

    internal override bool RayShape(Vector3 origin, Vector3 dir, float maxDistance, out float t, out Vector3 normal)
    {
        var rot = Transform.Rotation;
        var inv = Quaternion.Conjugate(rot);
        // Only rotation is undone, as the half sizes already include scale, so t stays in world
        // units.
        var o = Vector3.Transform(origin - WorldCenter, inv);
        var d = Vector3.Transform(dir, inv);
        var hit = Shapes.RayBox(o, d, WorldHalfExtents, out t, out var n);
        normal = Vector3.Transform(n, rot);
        return hit;
    }

    /// <summary>Exact overlap of two turned boxes by the separating-axis test.</summary>
    internal static bool BoxesOverlap(BoxCollider a, BoxCollider b) =>
        BoxesOverlap(a.WorldCenter, a.Transform.Rotation, a.WorldHalfExtents, b.WorldCenter, b.Transform.Rotation, b.WorldHalfExtents);

    /// <summary>Exact overlap of two turned boxes given by centre, rotation and half size.</summary>
    internal static bool BoxesOverlap(Vector3 ca, Quaternion ra, Vector3 ha, Vector3 cb, Quaternion rb, Vector3 hb)
    {
        Span<Vector3> ax = stackalloc Vector3[3];
        Span<Vector3> bx = stackalloc Vector3[3];
        ax[0] = Vector3.Transform(Vector3.UnitX, ra); ax[1] = Vector3.Transform(Vector3.UnitY, ra); ax[2] = Vector3.Transform(Vector3.UnitZ, ra);
        bx[0] = Vector3.Transform(Vector3.UnitX, rb); bx[1] = Vector3.Transform(Vector3.UnitY, rb); bx[2] = Vector3.Transform(Vector3.UnitZ, rb);
        var t = cb - ca;
        // Two boxes are apart exactly when one of 15 axes separates them: three face normals from
        // each, then nine edge cross products.
        for (var i = 0; i < 3; i++)
        {
            if (Separated(ax[i], t, ax, ha, bx, hb)) return false;
            if (Separated(bx[i], t, ax, ha, bx, hb)) return false;
        }
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(ax[i], bx[j]);
                // Nearly parallel edges give a cross product too short to point anywhere reliable.
                if (axis.LengthSquared() < 1e-8f) continue;
                if (Separated(axis, t, ax, ha, bx, hb)) return false;
            }
        return true;
    }

    private static bool Separated(Vector3 axis, Vector3 t, ReadOnlySpan<Vector3> ax, Vector3 ha, ReadOnlySpan<Vector3> bx, Vector3 hb)
    {
        // The axis need not be unit length, because both sides of the comparison scale with it.
        var projA = MathF.Abs(Vector3.Dot(ax[0], axis)) * ha.X + MathF.Abs(Vector3.Dot(ax[1], axis)) * ha.Y + MathF.Abs(Vector3.Dot(ax[2], axis)) * ha.Z;
        var projB = MathF.Abs(Vector3.Dot(bx[0], axis)) * hb.X + MathF.Abs(Vector3.Dot(bx[1], axis)) * hb.Y + MathF.Abs(Vector3.Dot(bx[2], axis)) * hb.Z;
        // Touching counts as overlap: unit half sizes with centres 2 apart give 2 > 1 + 1, which
        // is false.
        return MathF.Abs(Vector3.Dot(t, axis)) > projA + projB;
    }
}
