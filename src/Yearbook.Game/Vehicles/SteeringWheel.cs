using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Vehicles;

/// <summary>
/// A steering wheel that turns with the steering: the rim's pivot turns about its own axis, clockwise (as the driver
/// sees it) for a right turn, easing towards the angle the steering asks for. The driver's hands hold grips on the
/// rim, so they go round with it. Without a drive (a car moved by a scene) it follows how fast the car turns.
/// </summary>
public sealed class SteeringWheel : Component
{
    /// <summary>The drive whose steering it shows, or null.</summary>
    public CarController? drive;

    /// <summary>The rim's pivot; its up axis points at the driver.</summary>
    public Transform? rim;

    /// <summary>The car, whose turning it follows when there is no drive.</summary>
    public Transform? vehicle;

    /// <summary>Wheel degrees at full lock.</summary>
    public float lockAngle = 90f;

    /// <summary>How fast the wheel turns, degrees per second.</summary>
    public float turnSpeed = 300f;

    /// <summary>A scene-driven car's turn rate, degrees per second, that counts as full lock.</summary>
    public float fullLockTurnRate = 35f;

    private float _angle;
    private float _lastYaw = float.NaN;

    /// <summary>How far the wheel is turned, degrees, positive to the right.</summary>
    public float Angle => _angle;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (rim == null) return;
        var dt = Engine.Time.DeltaTime;
        if (dt <= 0) return;
        float steer;
        if (drive != null) steer = drive.SteerInput;
        else if (vehicle != null)
        {
            var yaw = vehicle.EulerAngles.Y;
            steer = float.IsNaN(_lastYaw) ? 0 : Math.Clamp(MathUtil.Wrap180(yaw - _lastYaw) / dt / fullLockTurnRate, -1f, 1f);
            _lastYaw = yaw;
        }
        else steer = 0;
        var target = steer * lockAngle;
        if (target == _angle) return;
        _angle = MathUtil.MoveTowards(_angle, target, turnSpeed * dt);
        // Clockwise as the driver sees it (the world's +X is her right): about the axis that points at her, a right
        // turn is a positive angle.
        rim.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _angle * MathUtil.Deg2Rad);
    }

    /// <inheritdoc />
    protected override void OnActivate() => _lastYaw = float.NaN;
}
