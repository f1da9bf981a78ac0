/*
 * Supplies a sphere's bounds, signed distance, core and ray hit in world space, all from
 * WorldCenter and WorldRadius, so scale is applied in one place.
 */
using System.Numerics;

namespace Yearbook.Platform;

/// <summary>A ball of a radius around the collider's centre (scaled by the object's largest scale).</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    /// <summary>Radius in local units.</summary>
    public float Radius
    {
        get => _radius;
        // Flags the change of shape along with the new value.
        set { _radius = value; ShapeChanged = true; }
    }

    /// <summary>Radius in world units.</summary>
    public float WorldRadius => _radius * MaxAbsScale();

    internal override Bounds ComputeBounds()
    {
        var r = WorldRadius;
        return Bounds.FromCenterSize(WorldCenter, new Vector3(2 * r));
    }

    internal override float SignedDistance(Vector3 point, out Vector3 normal)
    {
        var d = point - WorldCenter;
        var len = d.Length();
        // At the centre no direction is defined, so up is used instead of dividing by zero.
        normal = len > 1e-6f ? d / len : Vector3.UnitY;
        // Negative inside: radius 0.5 and a point 0.2 from the centre give -0.3.
        return len - WorldRadius;
    }

    internal override void GetCore(out Vector3 a, out Vector3 b, out float radius)
    {
        // A sphere is a capsule whose segment has shrunk to a point.
        a = b = WorldCenter;
        radius = WorldRadius;
    }

    internal override bool RayShape(Vector3 origin, Vector3 dir, float maxDistance, out float t, out Vector3 normal) =>
        Shapes.RaySphere(origin, dir, WorldCenter, WorldRadius, out t, out normal);
}
