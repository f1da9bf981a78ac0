using Yearbook.Game.Frontend;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Vehicles;

/// <summary>
/// The camera behind a car or a bicycle, turning with it, and round it while the player drags, kept out of what is
/// solid; inactive until its control mode starts.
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
        // Tree tops, roofs, parked cars and people are solid to it as to the player camera.
        o.AddComponent<Player.RoomCamera>();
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

    /// <summary>The state that looks at a car's driver's side from behind its left shoulder, for getting out.</summary>
    public static CameraState DriverSide(ThirdPersonCamera camera)
    {
        var side = camera.AddState("Driver Side");
        side.FollowTargetYaw = true;
        // Turned 60 degrees from straight behind, so the camera stands off the car's left rear.
        side.YawOffset = 60;
        side.Distance = 6f;
        side.Height = 1.1f;
        side.Pitch = 12;
        side.FieldOfView = 55;
        return side;
    }
}
