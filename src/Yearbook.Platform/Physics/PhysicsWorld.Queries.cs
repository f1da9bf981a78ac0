using System.Numerics;

namespace Yearbook.Platform;

public sealed partial class PhysicsWorld
{
    /// <summary>Layers a ray sees unless asked otherwise: every layer but "Ignore Raycast" (2).</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    /// <summary>
    /// Fills results (cleared first) with the active colliders that touch a sphere and whose object's layer is in
    /// the mask; returns how many. Allocates nothing once the list has grown.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, int layerMask, List<Collider> results, bool includeTriggers = true)
    {
        results.Clear();
        var box = new Bounds(center - new Vector3(radius), center + new Vector3(radius));
        _grid.Query(box, _near);
        for (var i = 0; i < _near.Count; i++)
        {
            var c = _near[i];
            if (!includeTriggers && c.IsTrigger) continue;
            if (!LayerMask.Contains(layerMask, c.Object.Layer)) continue;
            if (!box.Intersects(c.Bounds)) continue;
            if (c.SignedDistance(center, out _) <= radius) results.Add(c);
        }
        return results.Count;
    }

    /// <summary>
    /// Fills results (cleared first) with the active solid colliders (triggers only when asked) on the mask's layers
    /// that a turned box overlaps, passing over everything on ignoreRoot and below it; returns how many. Allocates
    /// nothing once the list has grown.
    /// </summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask, List<Collider> results,
        bool includeTriggers = false, SceneObject? ignoreRoot = null)
    {
        results.Clear();
        var box = BoxCollider.BoundsOf(center, rotation, halfExtents);
        _grid.Query(box, _near);
        for (var i = 0; i < _near.Count; i++)
        {
            var c = _near[i];
            if (!includeTriggers && c.IsTrigger) continue;
            if (!LayerMask.Contains(layerMask, c.Object.Layer)) continue;
            if (!box.Intersects(c.Bounds)) continue;
            if (ignoreRoot != null && c.Transform.IsChildOf(ignoreRoot.Transform)) continue;
            if (c is BoxCollider b
                    ? BoxCollider.BoxesOverlap(center, rotation, halfExtents, b.WorldCenter, b.Transform.Rotation, b.WorldHalfExtents)
                    : CoreMeetsBox(c, center, rotation, halfExtents))
                results.Add(c);
        }
        return results.Count;
    }

    // A round shape (its segment and radius) against a turned box: the box's distance is convex along the segment.
    private static bool CoreMeetsBox(Collider c, Vector3 center, Quaternion rotation, Vector3 h)
    {
        c.GetCore(out var a, out var e, out var r);
        float lo = 0, hi = 1;
        for (var i = 0; i < 24; i++)
        {
            var m1 = lo + (hi - lo) / 3f;
            var m2 = hi - (hi - lo) / 3f;
            if (BoxCollider.SignedDistance(Vector3.Lerp(a, e, m1), center, rotation, h, out _) <
                BoxCollider.SignedDistance(Vector3.Lerp(a, e, m2), center, rotation, h, out _)) hi = m2;
            else lo = m1;
        }
        return BoxCollider.SignedDistance(Vector3.Lerp(a, e, (lo + hi) * 0.5f), center, rotation, h, out _) < r;
    }

    /// <summary>The nearest solid collider (triggers only when asked) a ray meets within a distance.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit,
        int layerMask = DefaultRaycastLayers, bool includeTriggers = false) =>
        Raycast(origin, direction, maxDistance, out hit, layerMask, includeTriggers, null);

    /// <summary>As the plain ray, but passing through everything on an object and below it (the one who looks).</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit,
        int layerMask, bool includeTriggers, SceneObject? ignoreRoot)
    {
        hit = default;
        var len = direction.Length();
        if (len < 1e-9f || maxDistance <= 0) return false;
        var dir = direction / len;
        var best = float.MaxValue;
        var end = origin + dir * maxDistance;
        _grid.Query(new Bounds(Vector3.Min(origin, end), Vector3.Max(origin, end)), _near);
        for (var i = 0; i < _near.Count; i++)
        {
            var c = _near[i];
            if (!includeTriggers && c.IsTrigger) continue;
            if (!LayerMask.Contains(layerMask, c.Object.Layer)) continue;
            // The box first: the exact shapes cost several times more.
            if (!Broadphase.RayMeetsBox(origin, dir, MathF.Min(maxDistance, best), c.Bounds)) continue;
            if (ignoreRoot != null && c.Transform.IsChildOf(ignoreRoot.Transform)) continue;
            if (!c.RayShape(origin, dir, maxDistance, out var t, out var n) || t > maxDistance || t >= best) continue;
            best = t;
            hit = new RaycastHit { Collider = c, Distance = t, Point = origin + dir * t, Normal = n };
        }
        return best != float.MaxValue;
    }
}
