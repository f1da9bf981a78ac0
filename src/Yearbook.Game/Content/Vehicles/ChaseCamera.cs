using Yearbook.Game.Frontend;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Vehicles;

/// <summary>
/// The camera behind a car or a bicycle, turning with it, and round it while the player drags; inactive until its
/// control mode starts.
/// </summary>
public static class ChaseCamera
{
    /// <summary>Builds a chase camera at the scene's root following a vehicle from a distance and a height.</summary>
    public static SceneObject Build(string name, Transform vehicle, float distance, float height, float pitch, float farClip)
    {
        var o = new SceneObject(name);
        var camera = o.AddComponent<Camera>();
        camera.FarClip = farClip;
        o.AddComponent<GraphicsSettings>();
        var follow = o.AddComponent<ThirdPersonCamera>();
        var state = follow.DefaultState;
        state.FollowTargetYaw = true;
        // Dragging outside the controls looks round the vehicle.
        state.LookAround = true;
        state.Distance = distance;
        state.Height = height;
        state.Pitch = pitch;
        state.FieldOfView = 60;
        follow.Target = vehicle;
        return o;
    }
}
