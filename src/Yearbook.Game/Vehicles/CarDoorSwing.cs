using Yearbook.Platform;

namespace Yearbook.Game.Vehicles;

/// <summary>Swings a door on its hinge to follow the door's animation state: open on "CarDoorOpen", shut otherwise.</summary>
public sealed class CarDoorSwing : Component
{
    /// <summary>The door's animation controller.</summary>
    public Animator? door;

    /// <summary>The hinge turned about its vertical axis.</summary>
    public Transform? hinge;

    /// <summary>How far the door opens, degrees (negative swings it outwards on the left side).</summary>
    public float openAngle = -65f;

    /// <summary>Degrees per second.</summary>
    public float swingSpeed = 160f;

    private float _angle;

    /// <summary>How far the door stands open now, degrees (0 shut).</summary>
    public float Angle => _angle;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (door == null || hinge == null) return;
        var target = door.IsInState("CarDoorOpen") ? openAngle : 0f;
        if (_angle == target) return;
        _angle = MathUtil.MoveTowards(_angle, target, swingSpeed * Engine.Time.DeltaTime);
        hinge.LocalRotation = MathUtil.FromEuler(0, _angle, 0);
    }
}
