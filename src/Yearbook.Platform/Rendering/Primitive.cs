namespace Yearbook.Platform;

/// <summary>The primitive meshes every renderer draws from, made once by the backend (unit size, centred).</summary>
public enum Primitive
{
    /// <summary>A unit cube.</summary>
    Cube,

    /// <summary>A sphere one unit across.</summary>
    Sphere,

    /// <summary>An upright cylinder one unit across and tall.</summary>
    Cylinder,

    /// <summary>An upright capsule one unit across and tall.</summary>
    Capsule,

    /// <summary>A flat square in the XZ plane, facing up.</summary>
    Plane,

    /// <summary>A ring lying in the XZ plane.</summary>
    Torus,

    /// <summary>An upright cone, point up.</summary>
    Cone,
}
