/*
 * Intersects rays with spheres, capsules and boxes and finds nearest points on segments, using
 * only its arguments. RayCapsule solves the cylinder side itself, then calls RaySphere for both
 * ends and keeps the smallest distance. Ray directions must have unit length, because the sphere
 * and capsule equations leave out the direction's squared length. A ray that starts inside a shape
 * hits at distance 0.
 */
using System.Numerics;

namespace Yearbook.Platform;

/// <summary>Ray and segment geometry shared by the collider shapes.</summary>
internal static class Shapes
{
    /// <summary>The point of segment a–b nearest to p.</summary>
    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        // A segment of almost no length would divide by about zero below, so either end will do.
        if (len2 < 1e-12f) return a;
        // Clamping keeps the result on the segment: with a = (0,0,0), b = (4,0,0), p = (6,1,0), 24
        // / 16 = 1.5 becomes 1, which gives b.
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Hit of a ray (origin, unit direction) on a sphere: distance and surface normal.</summary>
    public static bool RaySphere(Vector3 o, Vector3 d, Vector3 c, float r, out float t, out Vector3 normal)
    {
        t = 0;
        normal = default;
        var oc = o - c;
        var b = Vector3.Dot(oc, d);
        var cc = oc.LengthSquared() - r * r;
        // Outside and heading away: without this exit, the Max below would turn a sphere behind
        // the ray into a hit at 0.
        if (cc > 0 && b > 0) return false;
        var disc = b * b - cc;
        if (disc < 0) return false;
        // From 5 units away, aimed at the centre with r = 1: b = -5, cc = 24, disc = 1, so t = 4.
        t = MathF.Max(0, -b - MathF.Sqrt(disc));
        var p = o + d * t;
        normal = p - c;
        normal = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : -d;
        return true;
    }

    /// <summary>Hit of a ray on a capsule of segment a–b and radius r.</summary>
    public static bool RayCapsule(Vector3 o, Vector3 d, Vector3 a, Vector3 b, float r, out float t, out Vector3 normal)
    {
        var best = float.MaxValue;
        normal = default;
        t = 0;
        var ba = b - a;
        var baba = ba.LengthSquared();
        if (baba > 1e-12f)
        {
            // The side of the cylinder between the two ends.
            var oa = o - a;
            var bard = Vector3.Dot(ba, d);
            var baoa = Vector3.Dot(ba, oa);
            // Quadratic for the endless cylinder, scaled by baba so the axis needs no normalizing;
            // qa near 0 means the ray runs along the axis and can only enter through an end.
            var qa = baba - bard * bard;
            var qb = baba * Vector3.Dot(oa, d) - baoa * bard;
            var qc = baba * Vector3.Dot(oa, oa) - baoa * baoa - r * r * baba;
            // The origin is within the endless cylinder; beyond either end, the spheres decide.
            if (qc <= 0)
            {
                var s = baoa / baba;
                if (s >= 0 && s <= 1)
                {
                    t = 0;
                    var axisPoint = a + ba * s;
                    var n = o - axisPoint;
                    normal = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : -d;
                    return true;
                }
            }
            if (qa > 1e-12f)
            {
                var h = qb * qb - qa * qc;
                if (h >= 0)
                {
                    var tc = (-qb - MathF.Sqrt(h)) / qa;
                    // Position along the axis times baba, so 0 to baba lies between the ends.
                    var y = baoa + tc * bard;
                    if (tc >= 0 && y > 0 && y < baba)
                    {
                        best = tc;
                        var p = o + d * tc;
                        normal = Vector3.Normalize(p - (a + ba * (y / baba)));
                    }
                }
            }
        }
        if (RaySphere(o, d, a, r, out var ta, out var na) && ta < best) { best = ta; normal = na; }
        if (RaySphere(o, d, b, r, out var tb, out var nb) && tb < best) { best = tb; normal = nb; }
        if (best == float.MaxValue) return false;
        t = best;
        return true;
    }

    /// <summary>Hit of a ray on a box of half-size h centred at the origin, in the box's own frame.</summary>
    public static bool RayBox(Vector3 o, Vector3 d, Vector3 h, out float t, out Vector3 normal)
    {
        var tmin = float.NegativeInfinity;
        var tmax = float.PositiveInfinity;
        var axisMin = -1;
        var signMin = 0f;
        for (var i = 0; i < 3; i++)
        {
            var oi = i == 0 ? o.X : i == 1 ? o.Y : o.Z;
            var di = i == 0 ? d.X : i == 1 ? d.Y : d.Z;
            var hi = i == 0 ? h.X : i == 1 ? h.Y : h.Z;
            if (MathF.Abs(di) < 1e-9f)
            {
                // Parallel to this pair of faces, the ray misses unless it starts between them.
                if (oi < -hi || oi > hi) { t = 0; normal = default; return false; }
                continue;
            }
            var t1 = (-hi - oi) / di;
            var t2 = (hi - oi) / di;
            var sign = -1f;
            if (t1 > t2) { (t1, t2) = (t2, t1); sign = 1f; }
            // The latest entry over the axes is the hit and its axis gives the normal; entering
            // after the earliest exit is a miss.
            if (t1 > tmin) { tmin = t1; axisMin = i; signMin = sign; }
            if (t2 < tmax) tmax = t2;
            if (tmin > tmax) { t = 0; normal = default; return false; }
        }
        if (tmax < 0) { t = 0; normal = default; return false; }
        if (tmin < 0 || axisMin < 0)
        {
            // The ray starts inside.
            t = 0;
            normal = -d;
            return true;
        }
        t = tmin;
        normal = axisMin == 0 ? new Vector3(signMin, 0, 0) : axisMin == 1 ? new Vector3(0, signMin, 0) : new Vector3(0, 0, signMin);
        return true;
    }
}
