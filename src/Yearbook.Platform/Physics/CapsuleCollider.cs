using System.Numerics;

namespace Yearbook.Platform;

/// <summary>
/// A capsule: a segment with a radius, its full height (end to end, including the round ends) along one local axis.
/// A standing character's capsule has its centre at half its height.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleDirection _direction = CapsuleDirection.Y;

    /// <summary>Radius in local units.</summary>
    public float Radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged = true; }
    }

    /// <summary>Height end to end in local units (never less than twice the radius).</summary>
    public float Height
    {
        get => _height;
        set { _height = value; ShapeChanged = true; }
    }

    /// <summary>The local axis of the capsule's length.</summary>
    public CapsuleDirection Direction
    {
        get => _direction;
        set { _direction = value; ShapeChanged = true; }
    }

    internal override void GetCore(out Vector3 a, out Vector3 b, out float radius)
    {
        var s = Transform.LossyScale;
        var axis = _direction switch { CapsuleDirection.X => Vector3.UnitX, CapsuleDirection.Z => Vector3.UnitZ, _ => Vector3.UnitY };
        float along, across;
        switch (_direction)
        {
            case CapsuleDirection.X: along = MathF.Abs(s.X); across = MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)); break;
            case CapsuleDirection.Z: along = MathF.Abs(s.Z); across = MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)); break;
            default: along = MathF.Abs(s.Y); across = MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z)); break;
        }
        radius = _radius * across;
        var half = MathF.Max(0, _height * along * 0.5f - radius);
        var c = WorldCenter;
        var dir = Vector3.Transform(axis, Transform.Rotation);
        a = c - dir * half;
        b = c + dir * half;
    }

    internal override Bounds ComputeBounds()
    {
        GetCore(out var a, out var b, out var r);
        return new Bounds(Vector3.Min(a, b) - new Vector3(r), Vector3.Max(a, b) + new Vector3(r));
    }

    internal override float SignedDistance(Vector3 point, out Vector3 normal)
    {
        GetCore(out var a, out var b, out var r);
        var q = Shapes.ClosestOnSegment(a, b, point);
        var d = point - q;
        var len = d.Length();
        normal = len > 1e-6f ? d / len : Vector3.UnitY;
        return len - r;
    }

    internal override bool RayShape(Vector3 origin, Vector3 dir, float maxDistance, out float t, out Vector3 normal)
    {
        GetCore(out var a, out var b, out var r);
        return Shapes.RayCapsule(origin, dir, a, b, r, out t, out normal);
    }
}
