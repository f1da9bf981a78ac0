using System.Numerics;

namespace Yearbook.Platform;

/// <summary>Physics queries on the running host's world (see <see cref="PhysicsWorld"/>).</summary>
public static class Physics
{
    /// <summary>The running host's physics world.</summary>
    public static PhysicsWorld World => Engine.Host.Physics;

    /// <summary>Gravity of the running world.</summary>
    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>Fills results with the colliders touching a sphere on the mask's layers; returns how many.</summary>
    public static int OverlapSphere(Vector3 center, float radius, int layerMask, List<Collider> results, bool includeTriggers = true) =>
        World.OverlapSphere(center, radius, layerMask, results, includeTriggers);

    /// <summary>Fills results with the solid colliders a turned box overlaps on the mask's layers; returns how many.</summary>
    public static int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask, List<Collider> results,
        bool includeTriggers = false, SceneObject? ignoreRoot = null) =>
        World.OverlapBox(center, halfExtents, rotation, layerMask, results, includeTriggers, ignoreRoot);

    /// <summary>The nearest solid collider a ray meets within a distance.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit,
        int layerMask = PhysicsWorld.DefaultRaycastLayers, bool includeTriggers = false) =>
        World.Raycast(origin, direction, maxDistance, out hit, layerMask, includeTriggers);
}
