using System.Numerics;

namespace Yearbook.Platform;

/// <summary>
/// Where a third-person camera may stand: given the pivot it looks at and the way it looks, the space (a room, a
/// street) says where the camera goes and what it looks at, so the world can keep it in bounds.
/// </summary>
public interface ICameraSpace
{
    /// <summary>
    /// Places the camera that wants to be <paramref name="distance"/> behind the pivot along
    /// <paramref name="forward"/>: sets where it stands and the point it looks at.
    /// </summary>
    void Place(ThirdPersonCamera camera, Vector3 pivot, Vector3 forward, Vector3 right, float distance,
        out Vector3 position, out Vector3 lookAt);
}
