namespace Yearbook.Platform;

/// <summary>The primitive meshes every renderer draws from, made once by the backend (unit size, centred).</summary>
public enum Primitive { Cube, Sphere, Cylinder, Capsule, Plane, Torus, Cone }
