using System.Numerics;

namespace Yearbook.Platform;

/// <summary>Where a ray met a collider.</summary>
public struct RaycastHit
{
    /// <summary>The collider that was hit.</summary>
    public Collider Collider;

    /// <summary>The world point of the hit.</summary>
    public Vector3 Point;

    /// <summary>The surface normal at the hit, pointing back towards the ray.</summary>
    public Vector3 Normal;

    /// <summary>Distance from the ray's origin.</summary>
    public float Distance;

    /// <summary>The hit collider's transform.</summary>
    public readonly Transform Transform => Collider.Transform;
}
