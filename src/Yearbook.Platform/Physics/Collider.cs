using System.Numerics;

namespace Yearbook.Platform;

/// <summary>
/// A collider shape on a scene object. Solid colliders block rigid bodies and characters; triggers only report
/// enter and exit (to the components of both objects). A collider without a <see cref="Rigidbody"/> on its object or
/// above is static: it never moves by physics, and navigation paths go around it.
/// </summary>
public abstract class Collider : Component
{
    private Bounds _bounds;
    private int _boundsVersion = int.MinValue;
    private bool _isTrigger;
    internal bool InWorld;
    internal int Id;
    // Activation order in the world (a later activation counts as newer), and the broadphase's bookkeeping.
    internal long Order;
    internal int GridX0, GridZ0, GridX1, GridZ1, GridStamp;
    internal bool GridLarge, GridMoved;

    /// <summary>Offset of the shape's centre from the object, in local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; ShapeChanged = true; }
    }
    private Vector3 _center;

    /// <summary>Whether it only reports overlaps instead of blocking.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            if (InWorld) Object.Host.Physics.Changed(this);
        }
    }

    /// <summary>The rigid body this collider moves with (on its object or above), or null when static.</summary>
    public Rigidbody? AttachedRigidbody { get; internal set; }

    /// <summary>True when no rigid body carries it.</summary>
    public bool IsStatic => AttachedRigidbody == null;

    /// <summary>The world box around the shape.</summary>
    public Bounds Bounds
    {
        get
        {
            var v = Transform.Version;
            if (v != _boundsVersion || ShapeChanged)
            {
                _bounds = ComputeBounds();
                _boundsVersion = Transform.Version;
                ShapeChanged = false;
            }
            return _bounds;
        }
    }

    /// <summary>Set by shapes when a size changes, so the cached bounds are rebuilt (and the collider re-filed).</summary>
    private protected bool ShapeChanged
    {
        get => _shapeChanged;
        set
        {
            _shapeChanged = value;
            if (value && InWorld) Object.Host.Physics.Moved(this);
        }
    }
    private bool _shapeChanged;

    /// <summary>The shape's centre in world space.</summary>
    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    /// <summary>The point of the shape nearest to a world point (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        var d = SignedDistance(point, out var n);
        return d <= 0 ? point : point - n * d;
    }

    /// <summary>Casts a ray against this collider alone.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var len = direction.Length();
        if (len < 1e-9f) return false;
        var dir = direction / len;
        if (!RayShape(origin, dir, maxDistance, out var t, out var normal) || t < 0 || t > maxDistance) return false;
        hit = new RaycastHit { Collider = this, Distance = t, Point = origin + dir * t, Normal = normal };
        return true;
    }

    internal abstract Bounds ComputeBounds();

    /// <summary>Signed distance from a world point to the shape (negative inside) and the outward normal there.</summary>
    internal abstract float SignedDistance(Vector3 point, out Vector3 normal);

    /// <summary>The shape as a segment with a radius (boxes give the capsule that fits inside them).</summary>
    internal abstract void GetCore(out Vector3 a, out Vector3 b, out float radius);

    internal abstract bool RayShape(Vector3 origin, Vector3 dir, float maxDistance, out float t, out Vector3 normal);

    /// <summary>
    /// How deep a sphere swept along segment a–b overlaps this shape; the normal points out of this shape.
    /// The signed distance to a convex shape is convex along a segment, so a ternary search finds the deepest point.
    /// </summary>
    internal bool Penetration(Vector3 a, Vector3 b, float radius, out Vector3 normal, out float depth)
    {
        float d;
        if (Vector3.DistanceSquared(a, b) < 1e-10f) d = SignedDistance(a, out normal);
        else
        {
            float lo = 0, hi = 1;
            for (var i = 0; i < 24; i++)
            {
                var m1 = lo + (hi - lo) / 3f;
                var m2 = hi - (hi - lo) / 3f;
                if (SignedDistance(Vector3.Lerp(a, b, m1), out _) < SignedDistance(Vector3.Lerp(a, b, m2), out _)) hi = m2;
                else lo = m1;
            }
            d = SignedDistance(Vector3.Lerp(a, b, (lo + hi) * 0.5f), out normal);
        }
        depth = radius - d;
        return depth > 0;
    }

    /// <summary>True when this collider and another overlap.</summary>
    internal bool Overlaps(Collider other)
    {
        if (!Bounds.Intersects(other.Bounds)) return false;
        if (this is BoxCollider ba && other is BoxCollider bb) return BoxCollider.BoxesOverlap(ba, bb);
        // Test the rounder shape's core against the exact other shape.
        if (this is BoxCollider)
        {
            other.GetCore(out var a, out var b, out var r);
            return Penetration(a, b, r, out _, out _);
        }
        GetCore(out var a2, out var b2, out var r2);
        return other.Penetration(a2, b2, r2, out _, out _);
    }

    internal float MaxAbsScale()
    {
        var s = Transform.LossyScale;
        return MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
    }

    /// <inheritdoc />
    protected internal override void OnActivate() => Object.Host.Physics.Add(this);

    /// <inheritdoc />
    protected internal override void OnDeactivate() => Object.Host.Physics.Remove(this);
}
